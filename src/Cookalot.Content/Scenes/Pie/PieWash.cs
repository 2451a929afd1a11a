using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The egg wash: the pastry brush comes in from the right and is painted over the whole top of
/// the pie (lattice and crimps too) until it shines; then the brush goes and the gloss stays on
/// the pie for the oven.
/// </summary>
static class PieWash
{
    static readonly Vector2 BrushPlace = new(560f, -200f);
    const float BrushScale = 1.15f;

    /// <param name="washed">Runs when the whole top shines.</param>
    public static Action Build(BerryPieKit kit, PieShell shell, Action washed)
    {
        var world = kit.World;
        // The wash is a world picture over the pie's canvas, as big as the gloss it becomes.
        var at = RecipeKit.ToWorld(BerryPieKit.PiePlace);
        var wash = Props.Picture(world, null, "Egg Wash", "pie/egg_wash_gloss", at, 100f / RecipeKit.PixelsPerUnit, order: BerryPieKit.WashOrder,
            layer: SortingLayers.UI, active: false);
        // Clear until the surface has set itself up: a wash that showed before any was brushed on would give it away.
        wash.Color = new Color(1f, 1f, 1f, 0f);
        var surface = wash.GameObject.AddComponent<ScratchCard>();
        surface.InputEnabled = false;

        var start = BrushPlace + new Vector2(700f, 0f);
        var brush = kit.Picture(kit.Top.Transform, "Pastry Brush", "pie/pastry_brush", start, BrushScale, active: false, raycast: true);
        // The wash goes on from the middle of the bristles.
        var tip = RecipeKit.Group(brush.Transform, "Tip", new Vector2(-82f, 0f));
        // The hand stays on the brush while it paints: the player may lift and carry on at any time.
        kit.Hint(brush.Transform, "Hint", new Vector2(40f, -5f), active: true);
        var drag = brush.GameObject.AddComponent<DragDropObj>();
        drag.canvas = kit.Top;
        drag.DemoSurface = surface;
        surface.multipleTexuterWorkings =
        [
            new MultipleTexuterWorking { SourceCard = surface.GameObject, brushScale = 2.6f, isEraseMode = false, PaintedPos = tip },
        ];

        bool done = false;
        surface.Completed += () =>
        {
            if (done)
                return;
            done = true;
            surface.InputEnabled = false;
            drag.Enabled = false;
            brush.GameObject.SlideX(ScratchCard.ToolExitX, ScratchCard.ToolExitSeconds, Ease.InBack).OnComplete(() => brush.GameObject.Hide());
            // The painted wash gives way to the gloss that goes into the oven with the pie.
            wash.GameObject.Hide();
            shell.Gloss.Show();
            BerryPieKit.StageDone(shell.Centre.Position);
            washed();
        };

        return () =>
        {
            wash.GameObject.Show();
            surface.ChangeTroughBtn();
            brush.GameObject.Show();
            // Strokes count only once the brush is in and the wash is set up: the finger that pressed the
            // last crimp may still be down on the pie.
            brush.Transform.LocalMoveX(BrushPlace.X, 0.5f).SetEase(Ease.OutBack).OnComplete(() => surface.InputEnabled = true);
        };
    }
}
