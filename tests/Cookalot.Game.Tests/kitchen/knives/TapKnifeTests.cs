using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class TapKnifeTests
{
    /// <summary>What the food looks like once the knife has reported.</summary>
    public enum Closing
    {
        /// <summary>The cutting animation gives way to the cut food.</summary>
        MeatShown,

        /// <summary>The cutting animation stays on the dish.</summary>
        AnimationStays,
    }

    /// <summary>
    /// One row per knife: seconds from the press to the first slice, the gaps between slices,
    /// seconds from the last slice to the report, the pops felt, and the dish it leaves.
    /// </summary>
    internal sealed record Row(Func<Action<KitchenScene>, KitchenScene> Scene, Func<KitchenScene, Vector3, TapKnife> Add,
        float Lead, float[] Gaps, float AfterLast, int Pops, Closing Closing);

    static readonly float[] Half4 = [0.5f, 0.5f, 0.5f, 0.5f];
    static readonly float[] Half5 = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
    static readonly float[] Half6 = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f];

    static readonly Dictionary<string, Row> Rows = new()
    {
        ["Knife_M3"] = new(KitchenScene.M3, (s, at) => s.Target<Knife_M3>("Knife", at), 0.9f, Half5, 2.5f, 0, Closing.MeatShown),
        ["KnifeController_M4"] = new(KitchenScene.M4, (s, at) => s.Target<KnifeController_M4>("Knife", at), 0.5f, [0.4f, 0.5f, 0.5f, 0.5f, 0.5f], 2f, 2, Closing.AnimationStays),
        ["KnifeController_M5"] = new(KitchenScene.M5, (s, at) => s.Target<KnifeController_M5>("Knife", at), 0.5f, [0.4f, 0.5f, 0.5f, 0.5f], 1f, 0, Closing.AnimationStays),
        ["Knife_M7"] = new(KitchenScene.M7, (s, at) => s.Target<Knife_M7>("Knife", at), 0.9f, Half6, 2.6f, 2, Closing.MeatShown),
        ["Knife_M8"] = new(KitchenScene.M8, (s, at) => s.Target<Knife_M8>("Knife", at), 0.6f, [], 1.6f, 2, Closing.AnimationStays),
        ["Knife_M11"] = new(KitchenScene.M11, (s, at) => s.Target<Knife_M11>("Knife", at), 0.5f, Half4, 0.6f, 2, Closing.AnimationStays),
        ["Knife_M14"] = new(KitchenScene.M14, (s, at) => s.Target<Knife_M14>("Knife", at), 0.9f, Half6, 2.6f, 2, Closing.MeatShown),
    };

    public static TheoryData<string> Knives => new(Rows.Keys);

    /// <summary>Each wait may end up to a frame late.</summary>
    const float Frame = 1f / 60f;

    [Theory]
    [MemberData(nameof(Knives))]
    public void A_tap_plays_the_knifes_beats_and_closing_and_reports_once(string knife)
    {
        var row = Rows[knife];
        TapKnife cutter = null!;
        GameObject cutAnimation = null!, cutFood = null!;
        Animator foodAnimator = null!;
        using var scene = row.Scene(s =>
        {
            cutter = row.Add(s, new Vector3(-3f, 0f, 0f));
            cutter.targetPos = s.Object("OnTheFood", at: new Vector3(2f, 0f, 0f)).Transform;
            cutter.knieSound = new AudioClip("knieSound", 0.2f);
            cutAnimation = s.Object("CutAnimation", active: false);
            cutFood = s.Object("CutFood", active: false);
            foodAnimator = cutAnimation.AddComponent<Animator>();
            foodAnimator.Enabled = false;
            SetCutObjects(cutter, cutAnimation, cutFood, foodAnimator, s);
        });
        var collider = cutter.GetComponent<Collider2D>()!;
        scene.RunUntilOpen(collider);

        scene.Tap(collider);
        float pressed = scene.Now;
        // The finger comes back at once, and a second tap lands on a knife that is already cutting.
        scene.Tap(collider);
        // Pops are counted up to the frame of the report: some modes' tasks pop at a report too.
        int knifePops = 0;
        scene.RunUntil(() =>
        {
            if (scene.Reports == 0)
                knifePops = scene.Pops;
            return scene.Reports > 0;
        }, 15f, "the report");
        float reported = scene.Now;
        scene.Run(1f);

        var slices = scene.TimesOf("knieSound");
        Assert.Equal(row.Gaps.Length + 1, slices.Length);
        Assert.InRange(slices[0] - pressed, row.Lead - Frame, row.Lead + 3 * Frame);
        for (int i = 0; i < row.Gaps.Length; i++)
            Assert.InRange(slices[i + 1] - slices[i], row.Gaps[i] - Frame, row.Gaps[i] + 2 * Frame);
        Assert.InRange(reported - slices[^1], row.AfterLast - Frame, row.AfterLast + 4 * Frame);

        Assert.Equal(1, scene.Reports);
        Assert.False(cutter.GameObject.ActiveSelf);
        Assert.Equal(row.Pops, knifePops);
        if (row.Closing == Closing.MeatShown)
        {
            Assert.False(cutAnimation.ActiveSelf);
            Assert.True(cutFood.ActiveSelf);
        }
        else
        {
            Assert.True(cutAnimation.ActiveSelf || foodAnimator.Enabled);
            Assert.False(cutFood.ActiveSelf);
        }
    }

    /// <summary>Each member names its cut objects its own way.</summary>
    static void SetCutObjects(TapKnife knife, GameObject animation, GameObject food, Animator animator, KitchenScene s)
    {
        switch (knife)
        {
            case Knife_M3 k: k.targetObj = animation; k.meatParts = food; break;
            case SlicingKnife k: k.targetObj = animation; k.meatParts = food; break;
            case KnifeController_M4 k: k.targetObj = animation; k.targetAnimator = animator; break;
            case KnifeController_M5 k: k.targetObj = animation; k.targetAnimator = animator; k.toOff = s.Object("Garnish"); break;
            case Knife_M8 k: k.targetObj = animation; k.meatParts = food; break;
            case Knife_M11 k: animation.SetActive(true); k.targetObj = animator; break;
        }
    }
}
