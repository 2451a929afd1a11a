using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// A task's decoration step: the tabbed panel on the canvas, its items on the dish, and the
/// guide that keeps the hand on the next choice. The step's target is the first item.
/// </summary>
public static class DecorationStepPiece
{
    /// <summary>Builds the step with the items as hidden pictures on <paramref name="dish"/>; returns the panel.</summary>
    public static TPanel Build<TPanel>(World world, TaskStep step, ModeSequencer mode, Transform canvas, Transform dish,
        PanelCategory[] categories, PanelLayout layout)
        where TPanel : ObjectPanel, new()
    {
        var panel = Panel<TPanel>(world, step, mode);
        step.stepColliders = [DecorationPanelPiece.Build(world, canvas, panel, dish, categories, layout)];
        return panel;
    }

    /// <summary>The same with the items made by <paramref name="place"/>, for a dish that is not a sprite.</summary>
    public static TPanel Build<TPanel>(World world, TaskStep step, ModeSequencer mode, Transform canvas,
        PanelCategory[] categories, PanelLayout layout, Func<PanelItem, int, GameObject> place)
        where TPanel : ObjectPanel, new()
    {
        var panel = Panel<TPanel>(world, step, mode);
        step.stepColliders = [DecorationPanelPiece.Build(world, canvas, panel, categories, layout, place)];
        return panel;
    }

    /// <summary>
    /// A step of a panel whose picks land on dish pictures of their own (<paramref name="targets"/>: category,
    /// item). Its tabs and lists stand on a canvas of the panel's own, so they come up with the step.
    /// <paramref name="onSlots"/> puts each list item's button on a slot of its own, for the panels
    /// that read the item from the button's parent.
    /// </summary>
    public static TPanel Build<TPanel, TTarget>(World world, TaskStep step, ModeSequencer mode,
        PanelCategory[] categories, PanelLayout layout, Func<int, int, TTarget> targets, bool onSlots = false)
        where TPanel : RendererPanel<TTarget>, new()
        where TTarget : Component
    {
        var panel = Panel<TPanel>(world, step, mode);
        var canvas = CanvasProps.TaskCanvas(world, panel.Transform, "Panel Canvas");
        var target = DecorationPanelPiece.Build(world, canvas, panel, categories, layout, targets, onSlots);
        var guide = panel.GetComponent<PanelGuide>()!;
        guide.paintTabs = false;
        guide.waitFor = target;
        step.stepColliders = [target];
        TargetGate.Add(panel.leftBar!, target, mode.pointingHand);
        return panel;
    }

    /// <summary>The panel's object in the step, with the guide that keeps the hand on the next choice.</summary>
    public static TPanel Panel<TPanel>(World world, TaskStep step, ModeSequencer mode)
        where TPanel : TabbedPanel, new()
    {
        var decoration = Props.Group(world, step.stepObjects, "Decoration", Vector2.Zero);
        var panel = decoration.AddComponent<TPanel>();
        var guide = decoration.AddComponent<PanelGuide>();
        guide.panel = panel;
        guide.sequencer = mode;
        guide.tabSelected = ShellArt.Sprite(world, "ui/tab_button_selected");
        guide.tabPlain = ShellArt.Sprite(world, "ui/tab_button");
        return panel;
    }
}
