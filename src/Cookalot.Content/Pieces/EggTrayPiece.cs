using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The tray of two eggs: each tap sends the next egg onto its place in the bowl, where the
/// cracked egg shows. The tray slides off to the left once it is empty.
/// </summary>
public static class EggTrayPiece
{
    const float SlideAwayX = -12f;

    /// <summary>
    /// A tray at <paramref name="position"/>; <paramref name="cracked"/> are the hidden cracked
    /// eggs in the bowl, one per egg, in the order they are sent. Returns the tray's collider.
    /// </summary>
    public static Collider2D Build<TTray>(World world, Transform parent, Vector2 position, GameObject[] cracked)
        where TTray : EggTray, new()
    {
        var obj = Props.SortedGroup(world, parent, "Egg Tray", position, CounterOrder.Tool, scale: 1.2f);
        var collider = Props.Tappable(obj, new Vector2(2.4f, 1.7f), new Vector2(0f, 0.1f));
        Props.Picture(world, obj.Transform, "Tray", "mode10/egg_tray", Vector2.Zero, order: 1);
        var eggs = Props.Group(world, obj.Transform, "Eggs", Vector2.Zero);
        // Each egg stands in its cup: over the tray, under the cup's front rim, which hides its foot.
        Props.Picture(world, eggs.Transform, "Egg 1", "mode10/egg", new Vector2(-0.48f, 0.45f), order: 2);
        Props.Picture(world, eggs.Transform, "Egg 2", "mode10/egg", new Vector2(0.48f, 0.45f), order: 2);
        Props.Picture(world, obj.Transform, "Cup Fronts", "mode10/egg_tray_cups_front", Vector2.Zero, order: 3);
        ShadowPiece.Add(world, obj.Transform, -0.7f, 2.6f);

        var tool = obj.AddComponent<TTray>();
        tool.totalEggs = cracked.Length;
        tool.targetObj = cracked;
        tool.targetPos = cracked.Select(c => c.Transform).ToArray();
        tool.xPos = SlideAwayX;
        return collider;
    }
}
