using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Burger;

/// <summary>
/// What every part of the burger scene builds on: the controller, the choice buttons, the
/// particle hub, and the three canvases: the stages' props, the burger itself (on the UI layer,
/// so the finish can present it), and the buttons and hints above everything.
/// </summary>
public sealed class BurgerKit : RecipeKit
{
    public BurgerKit(World world, BurgerMake burger, BurgerBtns buttons, Canvas stage, Canvas dish, Canvas top)
        : base(world, top)
    {
        Burger = burger;
        Buttons = buttons;
        Stage = stage;
        Dish = dish;
    }

    public BurgerMake Burger { get; }

    public BurgerBtns Buttons { get; }

    /// <summary>The pan, the board, the plates: what the stages put on the counter.</summary>
    public Canvas Stage { get; }

    /// <summary>The burger on its serving board.</summary>
    public Canvas Dish { get; }

    /// <summary>The keyframe receiver and the animator of one of the burger's animated objects.</summary>
    public static Animator Keyframed(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        obj.AddComponent<ForAniBurgir>();
        return Animate(obj, controller, enabled);
    }
}
