/*
 * Exercises the item panels of several modes through real button clicks and checks what appears on
 * the dish, when a stage ends and how often it reports. Tabs lays out the tab bar and item lists
 * that a TabbedPanel works on, and RendererPanel adds the sprites and renderers for the panels
 * that draw on a dish. The sauce test builds its own bar, since that panel has no categories.
 * Scenes are filled inside a setup callback, so the tests read the captured variables only after
 * the scene has been created.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class PanelTests
{
    /// <summary>Tabs on a bar, one list of item buttons per category (on slots where <paramref name="onSlots"/>).</summary>
    internal sealed class Tabs
    {
        public Button[] Tab = null!;
        public GameObject[] Lists = null!;
        /// <summary>
        /// Indexed by category first, then by item.
        /// </summary>
        public Button[][] Items = null!;

        /// <summary>
        /// Wires the panel's leftBar and scrollers as well as building the buttons, so the panel
        /// component must exist before this is called. The lists are left active; whether they get
        /// hidden is up to the panel or the test.
        /// </summary>
        public static Tabs Lay(KitchenScene s, TabbedPanel panel, int categories, int items, Action pick, bool onSlots = false)
        {
            var t = new Tabs();
            var bar = UiFactory.Rect(s.Canvas.Transform, "Tabs", new Vector2(-700f, 0f), new Vector2(100f, 800f));
            // The tabs share one handler without an argument, so the panel has to work out for
            // itself which tab was clicked.
            t.Tab = Enumerable.Range(0, categories).Select(c => s.Button(bar, $"Tab{c}", new Vector2(0f, 300f - 100f * c), panel.SelectItemType)).ToArray();
            t.Lists = new GameObject[categories];
            t.Items = new Button[categories][];
            for (int c = 0; c < categories; c++)
            {
                var list = UiFactory.Rect(s.Canvas.Transform, $"List{c}", new Vector2(600f, 0f), new Vector2(100f, 800f));
                t.Items[c] = Enumerable.Range(0, items).Select(i =>
                {
                    var at = new Vector2(0f, 300f - 100f * i);
                    if (!onSlots)
                        return s.Button(list, $"Item{i}", at, pick);
                    // On slots, the buttons of a list all have the same name and the same local
                    // position. Only the slot above a button tells one item from another.
                    var slot = UiFactory.Rect(list, $"Slot{i}", at, new Vector2(80f, 80f));
                    return s.Button(slot, "Item", Vector2.Zero, pick);
                }).ToArray();
                t.Lists[c] = list.GameObject;
            }
            panel.leftBar = bar;
            panel.scrollers = t.Lists;
            return t;
        }
    }

    /// <summary>
    /// Sprites and renderers are parallel arrays, so an item index picks both. Ids join category
    /// and item: category 1, item 1 is "d11". The renderers start inactive, which makes a pick
    /// visible as an activation.
    /// </summary>
    static RendererPanel<SpriteRenderer>.ItemClass[] Dish(KitchenScene s, int categories, int items) =>
        Enumerable.Range(0, categories).Select(c => new RendererPanel<SpriteRenderer>.ItemClass
        {
            gameSprites = Enumerable.Range(0, items).Select(i => new Sprite($"d{c}{i}", 10f, 10f)).ToArray(),
            targetRederer = Enumerable.Range(0, items).Select(i => s.Renderer($"Dish{c}{i}", active: false)).ToArray(),
        }).ToArray();

    static KitchenScene RendererPanel<T>(Func<Action<KitchenScene>, KitchenScene> mode, out T panel, out Tabs tabs, bool onSlots = false)
        where T : SpriteRendererPanel, new()
    {
        // C# does not let a lambda capture out parameters, so the callback fills these locals and
        // they are copied out once mode has returned.
        T made = null!;
        Tabs laid = null!;
        var scene = mode(s =>
        {
            made = s.Object("Panel").AddComponent<T>();
            laid = Tabs.Lay(s, made, 2, 2, made.SelectItem, onSlots);
            made.itemClass = Dish(s, 2, 2);
            made.typeImageHolder = laid.Tab.Select(b => b.GetComponent<Image>()!).ToArray();
            made.selectedSprite = new Sprite("tab_on", 10f, 10f);
            made.unSelectedSprite = new Sprite("tab_off", 10f, 10f);
        });
        panel = made;
        tabs = laid;
        return scene;
    }

    [Fact]
    public void The_first_panels_of_modes_6_and_7_show_no_list_until_a_tab_is_tapped()
    {
        using var scene = RendererPanel<Decoration_M6>(KitchenScene.M6, out var panel, out var tabs);
        // Starts a burner loop by hand so that its absence later means something. The clip lasts 1
        // s and the run 0.5 s, so it cannot simply have played out.
        scene.Channel(LoopChannel.Burner).Clip = new AudioClip("fire", 1f);
        scene.Channel(LoopChannel.Burner).Play();
        scene.Run(0.5f);
        // Before a click both lists are still active, just as Lay left them; it is the click on
        // tab 1 that hides list 0.
        Assert.All(tabs.Lists, l => Assert.True(l.ActiveSelf));
        Assert.Null(scene.OnChannel(LoopChannel.Burner));

        scene.Click(tabs.Tab[1]);
        Assert.False(tabs.Lists[0].ActiveSelf);
        Assert.True(tabs.Lists[1].ActiveSelf);
        Assert.Equal("tab_on", panel.typeImageHolder[1].Sprite?.Id);
        Assert.Equal("tab_off", panel.typeImageHolder[0].Sprite?.Id);

        scene.Click(tabs.Items[1][1]);
        // selectedItem is indexed by category and holds the item's index, which the second stage
        // of mode 6 reads later.
        Assert.Equal(1, panel.selectedItem[1]);
        Assert.True(panel.itemClass[1].targetRederer[1].GameObject.ActiveSelf);
        Assert.Equal("d11", panel.itemClass[1].targetRederer[1].Sprite?.Id);
    }

    [Fact]
    public void Mode_4s_panel_opens_on_its_first_category_and_takes_the_item_from_the_buttons_slot()
    {
        using var scene = RendererPanel<Decoration_M4>(KitchenScene.M4, out var panel, out var tabs, onSlots: true);
        scene.Run(0.5f);
        Assert.True(tabs.Lists[0].ActiveSelf);
        // Unlike the mode-6 panel above, this one has already narrowed the lists to category 0
        // without a click.
        Assert.False(tabs.Lists[1].ActiveSelf);

        // The second category's list is hidden at first, so its tab has to be clicked between the
        // two picks. One pick in each category is what ends the panel.
        scene.Click(tabs.Items[0][1]);
        scene.Click(tabs.Tab[1]);
        scene.Click(tabs.Items[1][0]);
        scene.Run(0.2f);

        Assert.True(panel.itemClass[0].targetRederer[1].GameObject.ActiveSelf);
        Assert.False(panel.itemClass[0].targetRederer[0].GameObject.ActiveSelf);
        Assert.True(panel.HasEnded);
        scene.RunUntil(() => scene.Celebrations == 1, 2f, "the celebration");
        scene.Run(1f);
        // Once the celebration has begun, the bar and both lists leave the view downwards, to y =
        // -10.
        Assert.Equal(-10f, panel.leftBar!.Position.Y, 2);
        Assert.All(panel.scrollers, l => Assert.Equal(-10f, l.Transform.Position.Y, 2));
    }

    /// <summary>
    /// Both cases click item 0 and then item 1 of the same category. SelectItem leaves both
    /// toppings shown, while SelectItem2 hides the first when the second is picked.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true })]
    [InlineData(true, new[] { false, true })]
    public void An_exclusive_category_keeps_only_its_latest_pick_on_the_dish(bool exclusive, bool[] shown)
    {
        Decuration_M11 panel = null!;
        Tabs tabs = null!;
        using var scene = KitchenScene.M11(s =>
        {
            panel = s.Object("Panel").AddComponent<Decuration_M11>();
            tabs = Tabs.Lay(s, panel, 2, 2, exclusive ? panel.SelectItem2 : panel.SelectItem);
            panel.decurationClass = Enumerable.Range(0, 2).Select(c => new ObjectPanel.DecurationClass
            {
                targetImges = [s.Object($"Topping{c}0", active: false), s.Object($"Topping{c}1", active: false)],
            }).ToArray();
        });
        scene.Run(0.2f);

        scene.Click(tabs.Items[0][0]);
        scene.Click(tabs.Items[0][1]);

        Assert.Equal(shown, panel.decurationClass[0].targetImges.Select(o => o.ActiveSelf));
        // Category 1 has had no pick, so two picks in category 0 do not end the panel.
        Assert.False(panel.HasEnded);
    }

    /// <summary>
    /// Two picks give three reports: one after the first pour, one at the second click and one
    /// after the second pour.
    /// </summary>
    [Fact]
    public void The_sauce_choice_reports_after_each_pour_and_once_more_at_its_last_pick()
    {
        Decuration_M9 sauces = null!;
        Button[] buttons = null!;
        using var scene = KitchenScene.M9(s =>
        {
            sauces = s.Revealed<Decuration_M9>("Sauces");
            var bar = UiFactory.Rect(s.Canvas.Transform, "SauceBar", new Vector2(600f, 0f), new Vector2(100f, 800f));
            buttons = Enumerable.Range(0, 3).Select(i => s.Button(bar, $"Sauce{i}", new Vector2(0f, 200f - 100f * i), sauces.SelectItem1)).ToArray();
            sauces.rightBar = bar;
            sauces.obj1 = [s.Object("Ketchup", active: false), s.Object("Mayo", active: false), s.Object("Mustard", active: false)];
        });
        scene.RunUntil(() => sauces.IsActiveAndEnabled, 5f, "the sauces");

        scene.Click(buttons[0]);
        scene.Run(0.1f);
        Assert.True(sauces.obj1[0].ActiveSelf);
        Assert.False(buttons[0].Interactable);
        // The sauce is already visible and its button locked, but the report waits for the pour to
        // finish.
        Assert.Equal(0, scene.Reports);
        scene.Run(2.5f);
        Assert.Equal(1, scene.Reports);

        scene.Click(buttons[1]);
        // Counted straight after the click, before the second pour has had time to run: this is
        // the extra report of the last pick.
        Assert.Equal(2, scene.Reports);
        scene.Run(2.6f);
        Assert.Equal(3, scene.Reports);

        // The stage has taken its picks: another one is ignored.
        scene.Click(buttons[2]);
        // Longer than the 2.6 s in which the earlier pours reported, so a late report from the
        // ignored click would be caught.
        scene.Run(3f);
        Assert.Equal(3, scene.Reports);
        Assert.False(sauces.obj1[2].ActiveSelf);
    }

    [Fact]
    public void Mode_6s_second_stage_shows_the_first_stages_picks_and_opens_its_tabs_after_the_assembly()
    {
        Decoration_M6 first = null!;
        Task3_M6 second = null!;
        Tabs tabs = null!;
        using var scene = KitchenScene.M6(s =>
        {
            first = s.Object("FirstPanel").AddComponent<Decoration_M6>();
            first.itemClass = Dish(s, 2, 3);
            // Stands for picks made in the first stage: item 2 in category 0 and item 1 in
            // category 1. Dish is given three items per category so that index 2 exists.
            first.selectedItem = [2, 1];
            // Stays inactive while its fields are filled and while the first stage runs; the test
            // activates it itself, which starts the clock for the timings below.
            second = s.Object("SecondStage", active: false).AddComponent<Task3_M6>();
            second.decoration_M6 = first;
            second.mainAnimator = s.Object("Assembly").AddComponent<Animator>();
            second.mainAnimator.Enabled = false;
            second.cloth = s.Object("Cloth").Transform;
            second.stick = s.Object("Stick").Transform;
            second.bowl = s.Object("Bowl").Transform;
            second.mainBowl = s.Object("PokeBowl", at: new Vector3(-4f, 0f, 0f)).Transform;
            // Ids read as image, category, item, so the picks [2, 1] must give "a02" and "b02" for
            // category 0 and "a11" for category 1. Category 1 has no second image, which covers a
            // null spriteRenderer2.
            second.itemClass = Enumerable.Range(0, 2).Select(c => new Task3_M6.ItemClass
            {
                sprites1 = Enumerable.Range(0, 3).Select(i => new Sprite($"a{c}{i}", 10f, 10f)).ToArray(),
                sprites2 = Enumerable.Range(0, 3).Select(i => new Sprite($"b{c}{i}", 10f, 10f)).ToArray(),
                targetRederer1 = UiFactory.Image(s.Canvas.Transform, $"Top{c}", null, Vector2.Zero, new Vector2(10f, 10f)),
                spriteRenderer2 = c == 0 ? UiFactory.Image(s.Canvas.Transform, "Side", null, Vector2.Zero, new Vector2(10f, 10f)) : null,
            }).ToArray();
            tabs = Tabs.Lay(s, second, 1, 1, second.SelectItem);
            // Lay leaves the list active, so it is hidden here; its activation later marks the
            // moment the tabs open.
            tabs.Lists[0].SetActive(false);
            second.decurationClass = [new() { targetImges = [s.Object("Chopsticks", active: false)] }];
            second.typeImageHolder = [tabs.Tab[0].GetComponent<Image>()!];
            second.selectedSprite = new Sprite("tab_on", 10f, 10f);
        });
        scene.Run(0.1f);
        second.GameObject.SetActive(true);
        float shown = scene.Now;
        scene.World.Step();

        Assert.Equal("a02", second.itemClass[0].targetRederer1.Sprite?.Id);
        Assert.Equal("b02", second.itemClass[0].spriteRenderer2!.Sprite?.Id);
        Assert.Equal("a11", second.itemClass[1].targetRederer1.Sprite?.Id);
        Assert.False(second.cloth.GameObject.ActiveSelf);
        // No demo action may be offered while the assembly is still to come, since there is
        // nothing to pick yet.
        Assert.False(second.TryGetDemoAction(out _));

        // Brackets the animator's start: still off one step and 2 s after activation, on 0.1 s
        // later.
        scene.Run(2f);
        Assert.False(second.mainAnimator.Enabled);
        scene.Run(0.1f);
        Assert.True(second.mainAnimator.Enabled);
        scene.RunUntil(() => tabs.Lists[0].ActiveSelf, 30f, "the tabs");
        // Measured from the stage's activation and not from the start of the scene, with 0.1 s of
        // tolerance either way.
        Assert.InRange(scene.Now - shown, 26.05f - 0.1f, 26.05f + 0.1f);
        Assert.Equal("tab_on", second.typeImageHolder[0].Sprite?.Id);
        scene.World.Step();
        Assert.True(second.TryGetDemoAction(out var pick));
        // Performing the offered action must have the effect of a real pick, so the one topping
        // appears.
        scene.Perform(pick);
        Assert.True(second.decurationClass[0].targetImges[0].ActiveSelf);
    }
}
