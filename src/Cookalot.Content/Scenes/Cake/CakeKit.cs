using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// What every part of the cake scene builds on: the controller and the choice buttons it fills
/// in, and the three canvases the stages draw on; the helpers are the recipe scenes' own.
/// </summary>
public sealed class CakeKit : RecipeKit
{
    public CakeKit(World world, CakeMake cake, ColorSelect colors, Canvas jugCanvas, Canvas cakeCanvas, Canvas top) : base(world, top)
    {
        Cake = cake;
        Colors = colors;
        JugCanvas = jugCanvas;
        CakeCanvas = cakeCanvas;
    }

    public CakeMake Cake { get; }

    public ColorSelect Colors { get; }

    /// <summary>The blender jug and what goes into it, drawn over the counter's props.</summary>
    public Canvas JugCanvas { get; }

    /// <summary>The decorated cake, under the wipe cover (a world sprite) and the tools.</summary>
    public Canvas CakeCanvas { get; }

    /// <summary>The keyframe receiver and the animator of one of the cake's animated objects.</summary>
    public static Animator Keyframed(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        obj.AddComponent<ForAni>();
        return Animate(obj, controller, enabled);
    }
}
