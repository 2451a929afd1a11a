/*
 * Runs the same late click against six decoration stages from different modes. A table maps each
 * stage's name to a method that builds a small scene and returns it as a Case, with the buttons to
 * press and a way to see whether the late choice showed. The shared test presses the ending
 * buttons, waits half a second, presses the late one and then counts celebrations and finished
 * tasks. To cover another stage, write a method returning a Case and add it to the table.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

/// <summary>
/// A stage that has ended its task sends its bars away over a second; a choice made in that
/// second must not end the task again (a second celebration would skip the mode's next task).
/// </summary>
public sealed class LateChoiceTests
{
    /// <summary>A stage ready for choosing: the picks that end it, one more, and whether that one showed.</summary>
    internal sealed record Case(KitchenScene Scene, Button[] Ending, Button Late, Func<bool> LateShown);

    /// <summary>
    /// Holds methods rather than finished scenes, so a test run builds only the stage it asks for
    /// and gets a fresh one.
    /// </summary>
    static readonly Dictionary<string, Func<Case>> Stages = new()
    {
        [nameof(Task5Handler)] = Mode1Stage,
        [nameof(Docoration_M2)] = Mode2Stage,
        [nameof(Decoration_M5)] = RendererPanel,
        [nameof(Decuration_M10)] = ObjectPanel,
        [nameof(Decoration_M3)] = Mode3Picker,
        [nameof(Decuration_M8)] = Mode8Picker,
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry becomes a test case without further changes.
    /// </summary>
    public static TheoryData<string> StageNames => new(Stages.Keys);

    [Theory]
    [MemberData(nameof(StageNames))]
    public void A_choice_after_the_stage_has_ended_is_ignored_and_the_task_ends_once(string stage)
    {
        var c = Stages[stage]();
        // The Case doesn't dispose its scene; the test takes that over here.
        using var scene = c.Scene;
        scene.Run(0.5f);

        // One pick is enough for five of the stages; the mode 8 picker needs two.
        foreach (var pick in c.Ending)
            scene.Click(pick);
        // Half a second puts the late click inside the second in which the bars leave. The
        // celebration count is checked first, to be sure the stage has really ended.
        scene.Run(0.5f);
        Assert.Equal(1, scene.Celebrations);
        scene.Click(c.Late);
        // Long enough for the bars to be gone and for a wrongly repeated ending to be counted.
        scene.Run(6f);

        Assert.False(c.LateShown());
        Assert.Equal(1, scene.Celebrations);
        // The counter must have moved on by one task; 2 would mean the next task was skipped.
        Assert.Equal(1, scene.Sequencer.taskHandlerCounter);
    }

    /// <summary>
    /// With a single category of two items, the first pick completes the stage and the second item
    /// is left for the late click.
    /// </summary>
    static Case Mode1Stage()
    {
        TwoBarFixture<Task5Handler> f = null!;
        Image dish = null!;
        var scene = KitchenScene.M1(s =>
        {
            f = TwoBarFixture<Task5Handler>.Lay(s, [2], 2);
            dish = UiFactory.Image(s.Canvas.Transform, "Dish", null, Vector2.Zero, new Vector2(50f, 50f));
            f.Stage.itemClass = [new() { itemSprite = TwoBarFixture<Task5Handler>.Pictures("sauce", 2), targetImage = dish }];
            f.Stage.plate = s.Object("Plate").Transform;
            foreach (var slot in f.Slots)
            {
                var locker = slot.GameObject.AddComponent<ItemLocker>();
                locker.task5Handler = f.Stage;
                // Every item is unlocked, so a late click can be refused only because the stage
                // has ended and not because of a padlock.
                locker.isUnLocked = true;
            }
        });
        // The dish is one image whose picture changes, so the late choice would show as sauce1.
        // The check reads it when called, after the late click.
        return new(scene, [f.SlotButton(0)], f.SlotButton(1), () => dish.Sprite?.Id == "sauce1");
    }

    /// <summary>
    /// Built like the mode 1 stage, but each item has a dish renderer of its own, so the late
    /// choice would show as the second one becoming active.
    /// </summary>
    static Case Mode2Stage()
    {
        TwoBarFixture<Docoration_M2> f = null!;
        SpriteRenderer[] dish = null!;
        var scene = KitchenScene.M2(s =>
        {
            f = TwoBarFixture<Docoration_M2>.Lay(s, [2], 2);
            dish = [s.Renderer("Dish0", active: false), s.Renderer("Dish1", active: false)];
            f.Stage.itemClass = [new() { itemSprite = TwoBarFixture<Docoration_M2>.Pictures("c", 2), gameSprites = TwoBarFixture<Docoration_M2>.Pictures("d", 2), targetRederer = dish }];
            f.Stage.typeImageHolder = [f.Categories[0].GetComponent<Image>()!];
            f.Stage.itemBtns = f.Slots.Select(i => i.GetComponent<Button>()!).ToArray();
            foreach (var slot in f.Slots)
            {
                var locker = slot.GameObject.AddComponent<ItemLock4>();
                locker.task5Handler = f.Stage;
                locker.isUnLocked = true;
            }
        });
        return new(scene, [f.SlotButton(0)], f.SlotButton(1), () => dish[1].GameObject.ActiveSelf);
    }

    /// <summary>A list of <paramref name="count"/> item buttons, each on a slot of its own when <paramref name="onSlots"/>.</summary>
    static Button[] List(KitchenScene s, Transform parent, int count, bool onSlots, Action pick) =>
        Enumerable.Range(0, count).Select(i =>
        {
            // Places the buttons from the top down, 100 apart: items 0, 1 and 2 get y = 200, 100
            // and 0.
            var at = new Vector2(0f, 200f - 100f * i);
            // Without slots the buttons are direct children of the list, so their own order gives
            // the item number. With slots each button sits alone in its slot, and the slot's order
            // gives it.
            if (!onSlots)
                return s.Button(parent, $"Item{i}", at, pick);
            var slot = UiFactory.Rect(parent, $"Slot{i}", at, new Vector2(80f, 80f));
            return s.Button(slot, "Item", Vector2.Zero, pick);
        }).ToArray();

    /// <summary>
    /// A panel with one tab and one list of two items, so a single pick leaves no category open.
    /// SelectItem takes no argument, so the buttons don't pass an item number.
    /// </summary>
    static Case RendererPanel()
    {
        Button[] items = null!;
        SpriteRenderer[] dish = null!;
        var scene = KitchenScene.M5(s =>
        {
            var panel = s.Object("Panel").AddComponent<Decoration_M5>();
            var tabs = UiFactory.Rect(s.Canvas.Transform, "Tabs", new Vector2(-700f, 0f), new Vector2(100f, 600f));
            var tab = s.Button(tabs, "Tab0", Vector2.Zero, panel.SelectItemType);
            var list = UiFactory.Rect(s.Canvas.Transform, "List0", new Vector2(600f, 0f), new Vector2(100f, 600f));
            items = List(s, list, 2, onSlots: true, panel.SelectItem);
            dish = [s.Renderer("Dish0", active: false), s.Renderer("Dish1", active: false)];
            panel.leftBar = tabs;
            // One list for the one tab; scrollers, typeImageHolder and itemClass each hold one
            // entry, in matching order.
            panel.scrollers = [list.GameObject];
            panel.typeImageHolder = [tab.GetComponent<Image>()!];
            panel.itemClass = [new() { gameSprites = TwoBarFixture<Task5Handler>.Pictures("d", 2), targetRederer = dish }];
        });
        return new(scene, [items[0]], items[1], () => dish[1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Like the renderer panel, but the dish is made of whole objects that are switched on, and the
    /// buttons sit directly on the list.
    /// </summary>
    static Case ObjectPanel()
    {
        Button[] items = null!;
        GameObject[] dish = null!;
        var scene = KitchenScene.M10(s =>
        {
            var panel = s.Object("Panel").AddComponent<Decuration_M10>();
            var tabs = UiFactory.Rect(s.Canvas.Transform, "Tabs", new Vector2(-700f, 0f), new Vector2(100f, 600f));
            s.Button(tabs, "Tab0", Vector2.Zero, panel.SelectItemType);
            var list = UiFactory.Rect(s.Canvas.Transform, "List0", new Vector2(600f, 0f), new Vector2(100f, 600f));
            items = List(s, list, 2, onSlots: false, panel.SelectItem);
            dish = [s.Object("Egg", active: false), s.Object("Bacon", active: false)];
            panel.leftBar = tabs;
            panel.scrollers = [list.GameObject];
            panel.decurationClass = [new() { targetImges = dish }];
        });
        return new(scene, [items[0]], items[1], () => dish[1].ActiveSelf);
    }

    /// <summary>
    /// This picker has no tabs: its one bar holds the items themselves, and that bar is the one
    /// sent away at the end.
    /// </summary>
    static Case Mode3Picker()
    {
        Button[] items = null!;
        SpriteRenderer[] dish = null!;
        var scene = KitchenScene.M3(s =>
        {
            var picker = s.Object("Picker").AddComponent<Decoration_M3>();
            var bar = UiFactory.Rect(s.Canvas.Transform, "Bar", new Vector2(600f, 0f), new Vector2(100f, 600f));
            items = List(s, bar, 2, onSlots: true, picker.SelectItem);
            dish = [s.Renderer("Dish0", active: false), s.Renderer("Dish1", active: false)];
            picker.leftBar = bar;
            // The buttons are also handed over as an array, in the same order as the dish
            // renderers.
            picker.itemBtns = items;
            picker.effectPosObj = s.Object("Cheer").Transform;
            picker.itemClass = [new() { gameSprites = TwoBarFixture<Task5Handler>.Pictures("d", 2), targetRederer = dish }];
        });
        return new(scene, [items[0]], items[1], () => dish[1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Needs three items because two picks end this stage, which leaves the third clove for the
    /// late click.
    /// </summary>
    static Case Mode8Picker()
    {
        Button[] items = null!;
        GameObject[] dish = null!;
        var scene = KitchenScene.M8(s =>
        {
            var picker = s.Object("Picker").AddComponent<Decuration_M8>();
            var bar = UiFactory.Rect(s.Canvas.Transform, "Row1", new Vector2(600f, 0f), new Vector2(100f, 600f));
            items = List(s, bar, 3, onSlots: false, picker.SelectItem1);
            dish = [s.Object("Clove0", active: false), s.Object("Clove1", active: false), s.Object("Clove2", active: false)];
            picker.leftBar = bar;
            picker.obj1 = dish;
        });
        // Both ending picks are clicked in turn with no time between them; the third clove must
        // then stay inactive.
        return new(scene, [items[0], items[1]], items[2], () => dish[2].ActiveSelf);
    }
}
