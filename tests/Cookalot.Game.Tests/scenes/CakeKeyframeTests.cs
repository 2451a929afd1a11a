/*
 * Drives the cake scene's ForAni methods by hand and checks what they do to CakeMake: cutting
 * strawberries, adding eggs, handing over the jam knife and pouring sugar. The Cake helper builds
 * both components and steps once, and tests then arrange the few objects they watch. Cut and egg
 * progress is kept in counters on CakeMake, so repeated calls in one test depend on the calls
 * before them.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class CakeKeyframeTests
{
    /// <summary>
    /// Ownership of the rig passes to the caller, which has to dispose it; the tests do so with a
    /// using declaration on the returned rig.
    /// </summary>
    static (RecipeRig Rig, CakeMake Cake, ForAni Keys) Cake()
    {
        CakeMake? cake = null;
        ForAni? keys = null;
        var rig = new RecipeRig(r =>
        {
            cake = r.Add<CakeMake>();
            keys = r.Add<ForAni>();
        });
        rig.Step();
        return (rig, cake!, keys!);
    }

    [Fact]
    public void Strawberries_are_cut_in_turn_and_the_third_is_cut_again_by_later_calls()
    {
        var (rig, cake, keys) = Cake();
        using var _ = rig;
        var states = new[] { "OutStrwabry", "OutStrwabry2", "OutStrwabry3" };
        // Each berry gets its own exit state, so a state played on the wrong berry would show.
        var berries = cake.StartStrwaberies.Take(3).Select((b, i) => RecipeRig.States(b, "idle", states[i])).ToList();

        var seen = new List<(int Count, string? Third)>();
        for (int call = 0; call < 4; call++)
        {
            // Put back to idle before each call, otherwise a replay of the third cut could not be
            // told from the state left by the call before.
            berries[2].Play("idle");
            keys.CutStrwbry();
            seen.Add((cake.CutCount, berries[2].CurrentStateName));
        }

        // CutCount starts at 1 and names the next berry. Calls one and two raise it to 2 and 3,
        // call three cuts the third berry, and call four cuts it again because the count stays at
        // 3.
        Assert.Equal([(2, "idle"), (3, "idle"), (3, "OutStrwabry3"), (3, "OutStrwabry3")], seen);
        Assert.True(berries[0].IsInState("OutStrwabry") && berries[1].IsInState("OutStrwabry2"));
        Assert.All(cake.TopsStrwaberies.Take(3), t => Assert.True(t.GetComponent<Animator>()!.Enabled));
        Assert.Equal(4, rig.Played(SceneSlots.Cutting));
    }

    [Fact]
    public void Two_eggs_go_in_and_a_third_call_changes_nothing()
    {
        var (rig, cake, keys) = Cake();
        using var _ = rig;
        var tray = RecipeRig.Prop("EggTray");
        cake.Egg1.Transform.SetParent(tray.Transform);
        cake.Egg2.Transform.SetParent(tray.Transform);
        cake.Egg1.Hide();
        cake.Egg2.Hide();
        cake.Doughsugar.Hide();

        keys.OnEgg();
        Assert.Equal((1, true, false), (cake.eggCount, cake.Egg1.ActiveSelf, cake.Egg2.ActiveSelf));
        keys.OnEgg();
        // The third call must leave eggCount at 2. The single sparkle asserted below is the total
        // over all three calls.
        keys.OnEgg();

        Assert.Equal((2, true, true), (cake.eggCount, cake.Egg2.ActiveSelf, cake.Doughsugar.ActiveSelf));
        Assert.Equal(1, rig.Played(SceneSlots.Sparkle));
    }

    [Fact]
    public void The_jam_knife_is_handed_over_draggable_with_the_surface_taking_strokes()
    {
        var (rig, cake, keys) = Cake();
        using var _ = rig;
        var drag = keys.GameObject.AddComponent<DragDropObj>();
        // Dragging and surface input both start off, so KnifeColr has to enable them itself.
        drag.Enabled = false;
        cake.ScratchCardObj.InputEnabled = false;

        keys.KnifeColr();

        Assert.True(drag.Enabled);
        Assert.True(cake.ScratchCardObj.InputEnabled);
        Assert.False(keys.GetComponent<Animator>()!.Enabled);
        Assert.True(cake.ColorBowl.GetComponent<PresetTween>()!.IsPlaying);
    }

    [Fact]
    public void Sugar_pours_for_two_seconds_then_the_bag_leaves()
    {
        var (rig, cake, keys) = Cake();
        using var _ = rig;
        var bag = RecipeRig.States(cake.Sugar, "idle", "sugarout");

        keys.SugaronJug();
        // The checks at 1.9 s and 2.1 s bracket the two-second pour, so sound and particles must
        // stop between them.
        rig.Run(1.9f);
        Assert.True(rig.Sounding(SceneSlots.Sugar) && cake.sugarParticl.ActiveSelf);
        rig.Run(0.2f);

        Assert.False(rig.Sounding(SceneSlots.Sugar) || cake.sugarParticl.ActiveSelf);
        Assert.True(bag.IsInState("sugarout"));
    }
}
