using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// What every stage of the greenhouse pie builds on: the pie's controller, the three canvases
/// (the stove at the back, the pie in its tin over it, tools and hints on top) and where the
/// pie stands on the potting bench, in canvas pixels from the middle (108 a world unit).
/// </summary>
public sealed class BerryPieKit : RecipeKit
{
    public BerryPieKit(World world, ApplePieMake pie, Canvas stove, Canvas dish, Canvas top) : base(world, top)
    {
        Pie = pie;
        StoveCanvas = stove;
        DishCanvas = dish;
    }

    public ApplePieMake Pie { get; }

    /// <summary>The wood stove, under its flames (world pictures) and the pie that bakes in it.</summary>
    public Canvas StoveCanvas { get; }

    /// <summary>The pie, its tin and the plate: under the egg wash (a world picture) and the tools.</summary>
    public Canvas DishCanvas { get; }

    /// <summary>The sorting orders of the layers under the top canvas, on the UI layer.</summary>
    public const int StoveOrder = -40;
    public const int DishOrder = -20;
    public const int WashOrder = -10;

    /// <summary>Where the pie stands while it is made and served: the middle of the bench.</summary>
    public static readonly Vector2 PiePlace = new(0f, -270f);

    /// <summary>The crust's rim, in the pie's pixels: the crimps go round it.</summary>
    public const float RimX = 258f;
    public const float RimY = 141f;

    /// <summary>A finished stage: a sparkle, and the phone gives a little buzz.</summary>
    public static void StageDone(Vector3? at = null)
    {
        ParticlesObj.ins.BigStarBurst(at);
        GameVibration.Pop();
    }
}
