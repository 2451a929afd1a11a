using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// What every part of the cake scene builds on: the controller and the choice buttons it fills
/// in, the three canvases the stages draw on, and small helpers for pictures, hints, animators
/// and preset tweens. UI positions are canvas pixels from the parent's centre (108 a world unit);
/// world positions are units.
/// </summary>
public sealed class CakeKit : RecipeKit
{
    public CakeKit(World world, CakeMake cake, ColorSelect colors, Canvas jugCanvas, Canvas cakeCanvas, Canvas top)
        : base(world)
    {
        Cake = cake;
        Colors = colors;
        JugCanvas = jugCanvas;
        CakeCanvas = cakeCanvas;
        Top = top;
    }

    public CakeMake Cake { get; }

    public ColorSelect Colors { get; }

    /// <summary>The blender jug and what goes into it, drawn over the counter's props.</summary>
    public Canvas JugCanvas { get; }

    /// <summary>The decorated cake, under the wipe cover (a world sprite) and the tools.</summary>
    public Canvas CakeCanvas { get; }

    /// <summary>Tools, buttons and hints above everything else.</summary>
    public Canvas Top { get; }

    /// <summary>The keyframe receiver and the animator of one of the cake's animated objects.</summary>
    public static Animator Keyframed(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        obj.AddComponent<ForAni>();
        return Animate(obj, controller, enabled);
    }
}
