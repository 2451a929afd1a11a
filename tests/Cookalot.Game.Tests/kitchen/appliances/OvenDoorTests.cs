/*
 * Tests the four jobs an oven door object can have, using one builder that sets its flags and
 * trays for the chosen role. One test times the single report of each role; the other follows the
 * closing role through its bake, looking at sounds and trays halfway and again at the end. The
 * closing test runs for both the mode 8 and the mode 2 door, which differ in the finishing sound
 * and the pop.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class OvenDoorTests
{
    public enum Role { Opener, Closer, TrayIn, TrayOut }

    /// <summary>
    /// The door passes through a local variable because C# doesn't let a local function use an out
    /// parameter. It is copied out after the scene is built, when Content has filled it.
    /// </summary>
    static KitchenScene Oven(Role role, out OvenDoor door, bool mode8 = true)
    {
        OvenDoor made = null!;
        void Content(KitchenScene s)
        {
            made = mode8
                ? s.Target<OvenDoor_M8>("Oven", new Vector3(0f, -1f, 0f))
                : s.Target<OvenDoor_M2>("Oven", new Vector3(0f, -1f, 0f));
            made.ovenGateAnimaotr = s.Object("Door").AddComponent<Animator>();
            made.bakeAnimation = s.Object("Baking", active: false);
            made.isOpener = role == Role.Opener;
            made.closer = role == Role.Closer;
            // Both tray roles set isTray and only isBaked tells them apart; the opener and the
            // closer leave both false.
            made.isTray = role is Role.TrayIn or Role.TrayOut;
            made.isBaked = role == Role.TrayOut;
            made.targetTray = s.Object("InTheOven", at: new Vector3(3f, 0f, 0f)).Transform;
            made.targetTray.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            made.innerTray = s.Object("InnerTray").Transform;
            s.Object("Baked", made.innerTray, active: false);
            made.outerTray = s.Object("OuterTray").Transform;
            s.Object("Raw", made.outerTray);
        }
        var scene = mode8 ? KitchenScene.M8(Content) : KitchenScene.M2(Content);
        door = made;
        return scene;
    }

    /// <summary>
    /// The closer takes 5 seconds because its time includes the bake; the other roles take 1.
    /// </summary>
    [Theory]
    [InlineData(Role.Opener, 1f)]
    [InlineData(Role.Closer, 5f)]
    [InlineData(Role.TrayIn, 1f)]
    [InlineData(Role.TrayOut, 1f)]
    public void Each_part_of_the_oven_reports_once_after_its_own_time(Role role, float seconds)
    {
        using var scene = Oven(role, out var door);
        var collider = door.GetComponent<Collider2D>()!;
        scene.RunUntilOpen(collider);

        scene.Tap(collider);
        float pressed = scene.Now;
        // A second tap right after the first must neither delay the report nor cause another.
        scene.Tap(collider);
        scene.RunUntil(() => scene.Reports > 0, 8f, "the report");

        Assert.InRange(scene.Now - pressed, seconds - 0.02f, seconds + 0.05f);
        scene.Run(1f);
        Assert.Equal(1, scene.Reports);
    }

    /// <summary>
    /// Only the mode 8 door plays the finishing sound, so the expected count is 1 there and 0 in
    /// mode 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Closing_bakes_with_the_clock_and_the_oven_on_their_channels_then_swaps_the_trays(bool mode8, int bakeDoneSounds)
    {
        using var scene = Oven(Role.Closer, out var door, mode8);
        var collider = door.GetComponent<Collider2D>()!;
        scene.RunUntilOpen(collider);
        scene.Tap(collider);

        // At 1.1 seconds the bake is under way, with almost 4 of the closer's 5 seconds left.
        scene.Run(1.1f);
        Assert.Equal("clockticking", scene.OnChannel(LoopChannel.Pour));
        Assert.Equal("ovenSound", scene.OnChannel(LoopChannel.Oven));
        Assert.True(door.bakeAnimation.ActiveSelf);
        // The baked food must stay hidden during the bake, so that its appearance later marks the
        // end.
        Assert.False(door.innerTray.GetChild(0).GameObject.ActiveSelf);

        // The wait may last until 6.1 seconds after the tap, enough for a report due at 5.
        scene.RunUntil(() => scene.Reports > 0, 5f, "the bake");
        Assert.Null(scene.OnChannel(LoopChannel.Pour));
        Assert.Null(scene.OnChannel(LoopChannel.Oven));
        Assert.True(door.innerTray.GetChild(0).GameObject.ActiveSelf);
        Assert.False(door.outerTray.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(bakeDoneSounds, scene.Played("ovenComplete"));
        Assert.Equal(mode8 ? 1 : 0, scene.Pops);
    }
}
