/*
 * Runs one timing test over three burners that need no second object to finish cooking. The test
 * builds the burner named by the row, taps it twice, and checks that its loop is playing early on.
 * It then measures the time to the report and checks that the channel is silent, the food has
 * changed and no further report follows.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

/// <summary>Burners that cook by themselves after the press and stop their own loop before reporting.</summary>
public sealed class CookingBurnerTests
{
    /// <summary>
    /// Each row gives the burner, the channel its loop uses and the seconds from press to report.
    /// The name also selects the branch that builds the burner and the final food checks.
    /// </summary>
    [Theory]
    [InlineData(nameof(StoveOn), LoopChannel.Pour, 3f)]
    [InlineData(nameof(OnStove_M11), LoopChannel.Burner, 2f)]
    [InlineData(nameof(OnStove2_M11), LoopChannel.Burner, 3.5f)]
    public void A_cooking_burner_loops_while_it_cooks_then_stops_its_loop_and_reports_once(string burner, int channel, float seconds)
    {
        PressAppliance stove = null!;
        SpriteRenderer raw = null!, cooked = null!;
        // Runs while the scene is being made and hands the burner back through the captured
        // variable, so stove is null until the scene exists.
        void Content(KitchenScene s)
        {
            raw = s.Renderer("Raw");
            cooked = s.Renderer("Cooked");
            cooked.Alpha = 0f;
            var at = new Vector3(0f, -2f, 0f);
            switch (burner)
            {
                case nameof(StoveOn):
                    var grill = s.Target<StoveOn>("Stove", at);
                    grill.thisRenderer = s.Renderer("Knob");
                    grill.fireEffect = s.Object("Flame", active: false);
                    grill.cookedFishCollider = s.Object("Fish").AddComponent<BoxCollider2D>();
                    grill.cookedgrilSprite = cooked;
                    cooked.GameObject.SetActive(false);
                    grill.toCookAnimator = s.Object("Sizzle").AddComponent<Animator>();
                    stove = grill;
                    break;
                case nameof(OnStove_M11):
                    var bbq = s.Target<OnStove_M11>("Grill", at);
                    bbq.thisRenderer = s.Renderer("Knob");
                    bbq.fireClip = new AudioClip("fireClip", 1f);
                    bbq.animationEffect = s.Object("Flames", active: false);
                    bbq.renderersToOff = [raw];
                    stove = bbq;
                    break;
                // Catches every name not listed above, so a new row needs a case of its own or it
                // will test OnStove2_M11.
                default:
                    var second = s.Target<OnStove2_M11>("Burner", at);
                    second.thisRenderer = s.Renderer("Knob");
                    second.fireObj = s.Object("Flame", active: false);
                    second.smokeEffect = s.Object("Smoke", active: false);
                    second.stove = s.Object("StoveTop").Transform;
                    second.toShowRenderers = [cooked];
                    second.toHideRenderers = [raw];
                    stove = second;
                    break;
            }
        }
        using var scene = burner == nameof(StoveOn) ? KitchenScene.M1(Content) : KitchenScene.M11(Content);
        var collider = stove.GetComponent<Collider2D>()!;
        scene.RunUntilOpen(collider);
        // This burner also waits for the task counter to rise; a tap before that would come too
        // early in its task.
        if (burner == nameof(StoveOn))
            scene.RunUntil(() => scene.Task.taskCounter > 0, 5f, "the hand on the stove");

        scene.Tap(collider);
        float pressed = scene.Now;
        // The second tap comes while the burner is already cooking and must not add a report or
        // restart the time.
        scene.Tap(collider);
        scene.Run(0.3f);
        Assert.NotNull(scene.OnChannel(channel));
        Assert.Equal(0, scene.Reports);

        scene.RunUntil(() => scene.Reports > 0, 6f, "the report");
        // For a 3 second burner the report may come from 2.98 to 3.07 seconds after the first tap,
        // which leaves room for whole simulation steps.
        Assert.InRange(scene.Now - pressed, seconds - 0.02f, seconds + 0.07f);
        Assert.Null(scene.OnChannel(channel));
        // Each burner changes the food its own way: the cooked look fades in, the raw look out.
        if (burner != nameof(OnStove_M11))
            Assert.Equal(1f, cooked.Alpha, 2);
        // StoveOn is never given the raw picture, just as OnStove_M11 is never given the cooked
        // one, so each is left out of that check.
        if (burner != nameof(StoveOn))
            Assert.Equal(0f, raw.Alpha, 2);
        // An extra second gives a wrong second report, for instance from the repeated tap, time to
        // show up.
        scene.Run(1f);
        Assert.Equal(1, scene.Reports);
    }
}
