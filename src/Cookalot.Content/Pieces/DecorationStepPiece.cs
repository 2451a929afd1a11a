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

    /// <summary>The same for a panel whose every item has its own picture on <paramref name="dish"/>.</summary>
    public static TPanel BuildWithPictures<TPanel>(World world, TaskStep step, ModeSequencer mode, Transform canvas, Transform dish,
        PanelCategory[] categories, PanelLayout layout)
        where TPanel : SpriteRendererPanel, new()
    {
        var panel = Panel<TPanel>(world, step, mode);
        step.stepColliders = [DecorationPanelPiece.BuildWithPictures(world, canvas, panel, dish, categories, layout)];
        // These panels do not raise their own tabs: the tabs come and go with the panel's object.
        ShownWith.Add(step.stepObjects.GameObject, panel.GameObject, panel.leftBar!.GameObject);
        return panel;
    }

    static TPanel Panel<TPanel>(World world, TaskStep step, ModeSequencer mode)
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
