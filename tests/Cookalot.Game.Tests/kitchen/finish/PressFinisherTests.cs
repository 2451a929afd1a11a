/*
 * Follows the sandwich press and the waffle iron from sliding in, through the press and the
 * countdown, to the lid opening, and the sandwich on to its plate. The generic Build wires one
 * appliance into the scene of a given mode, and the Build that takes a name picks the mode and
 * type for the theory. The finisher's canClick separates the phases: tests wait for it before they
 * tap, and one presses earlier to show that nothing happens. Times are measured on the scene's
 * clock from the moment of the tap.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class PressFinisherTests
{
    /// <summary>
    /// The tests recognise the lid's state by comparing references, so the finisher must be given
    /// these very instances.
    /// </summary>
    static readonly Sprite Closed = new("closed", 100f, 100f);
    static readonly Sprite Open = new("open", 100f, 100f);

    /// <summary>The press group at the right, its appliance with open content (raw look, cooked sandwich) and a timer display.</summary>
    static KitchenScene Build<T>(Func<Action<KitchenScene>, KitchenScene> mode, out T finisher) where T : PressFinisher, new()
    {
        T made = null!;
        var scene = mode(s =>
        {
            // Inactive and off at x = 12, so both the reveal and the slide have to happen before
            // the appliance takes a press.
            var main = s.Object("PressGroup", s.StepObjects, active: false, at: new Vector3(12f, 0f, 0f));
            made = main.AddComponent<T>();
            made.main = main.Transform;
            var collider = main.AddComponent<BoxCollider2D>();
            collider.Size = new Vector2(2f, 2f);
            made.thisCollider = collider;
            made.bakerRenderer = s.Renderer("Press", main.Transform);
            // Child order matters: a test reaches Cooked as child 0 of the press, then child 1 of
            // that, so a new child placed ahead of either would break the lookup.
            var content = s.Object("OpenContent", made.bakerRenderer.Transform);
            s.Object("Raw", content.Transform);
            var cooked = s.Object("Cooked", content.Transform, active: false);
            s.Object("Crumbs", cooked.Transform, active: false);
            s.Object("Timer", made.bakerRenderer.Transform, active: false);
            made.breadRenderer = s.Renderer("Bread");
            made.bakerCloseSprite = Closed;
            made.bakerOpenSprite = Open;
            made.counter = UiFactory.Text(s.Canvas.Transform, "Counter", "", Vector2.Zero, new Vector2(100f, 100f));
            made.offAnimators = [s.Object("Idle").AddComponent<Animator>()];
            if (made is FinishSandwich sandwich)
            {
                sandwich.objectsToSlide = [s.Object("Board").Transform];
                sandwich.finalPlete = s.Object("Plate", active: false, at: new Vector3(4f, -2f, 0f)).Transform;
            }
        });
        finisher = made;
        return scene;
    }

    public static TheoryData<string> Finishers => new() { nameof(FinishSandwich), nameof(FinishWaffles_M15) };

    [Theory]
    [MemberData(nameof(Finishers))]
    public void The_countdown_shows_5_at_the_press_and_0_after_2_5_s_and_the_lid_opens_at_3_2_s(string which)
    {
        using var scene = Build(which, out var finisher);

        scene.RunUntil(() => finisher.canClick, 10f, "the appliance sliding in");
        Assert.True(scene.HandRenderer.Enabled);
        Assert.All(finisher.offAnimators, a => Assert.False(a.Enabled));

        scene.Tap(finisher.thisCollider);
        float pressed = scene.Now;
        Assert.Equal("5", finisher.counter!.Content);
        Assert.Same(Closed, finisher.bakerRenderer.Sprite);
        Assert.Equal("clockticking", scene.OnChannel(LoopChannel.Oven));

        // The extra half frame, about 0.008 s, keeps rounding in the clock from deciding which
        // frame the check falls on. Going from 5 to 0 in 2.5 s averages half a second a number.
        scene.RunUntil(() => scene.Now - pressed >= 2.5f + 0.5f / 60f);
        Assert.Equal("0", finisher.counter.Content);
        // The count is over but the lid stays shut for about another 0.7 s, until 3.2 s.
        Assert.Same(Closed, finisher.bakerRenderer.Sprite);

        scene.RunUntil(() => finisher.bakerRenderer.Sprite == Open, 2f, "the lid opening");
        Assert.InRange(scene.Now - pressed, 3.2f - 0.02f, 3.2f + 0.06f);
        Assert.Null(scene.OnChannel(LoopChannel.Oven));
        Assert.Equal(1, scene.Played("ovenCompete"));
    }

    [Fact]
    public void A_press_before_the_press_has_slid_in_is_ignored_and_the_sandwich_is_served_before_the_task_ends()
    {
        using var scene = Build<FinishSandwich>(KitchenScene.M9, out var press);
        scene.RunUntil(() => press.GameObject.ActiveInHierarchy, 5f, "the reveal");
        scene.Run(0.5f);
        Assert.False(scene.HandRenderer.Enabled);
        // Called directly, not through a tap, so it is the finisher's own refusal that is tested;
        // the counter keeps the empty text it was built with.
        press.OnPointerPress();
        Assert.Equal("", press.counter!.Content);

        scene.RunUntil(() => press.canClick, 3f, "the press sliding in");
        // Fetched before the tap, because serving moves the sandwich under finalPlete and this
        // path would no longer lead to it.
        var sandwich = press.bakerRenderer.Transform.GetChild(0).GetChild(1);
        scene.Tap(press.thisCollider);
        scene.RunUntil(() => scene.Celebrations > 0, 10f, "the celebration");
        scene.Run(0.6f);

        Assert.Same(press.finalPlete, sandwich.Parent);
        Assert.Equal(0f, press.finalPlete.Position.X, 1);
        Assert.Equal(1, scene.Played("jumpSound"));
        // The sandwich finisher ends in a celebration and never goes through a report.
        Assert.Equal(0, scene.Reports);
    }

    /// <summary>
    /// An out argument must have exactly the parameter's type, so each branch receives its own
    /// finisher type in a local and then assigns it to the base type.
    /// </summary>
    static KitchenScene Build(string which, out PressFinisher finisher)
    {
        if (which == nameof(FinishSandwich))
        {
            var sandwichScene = Build<FinishSandwich>(KitchenScene.M9, out var press);
            finisher = press;
            return sandwichScene;
        }
        var waffleScene = Build<FinishWaffles_M15>(KitchenScene.M15, out var iron);
        finisher = iron;
        return waffleScene;
    }
}
