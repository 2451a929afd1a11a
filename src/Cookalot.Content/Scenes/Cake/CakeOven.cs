using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// The oven, in the middle of the counter: the tray slides in, a tap on the knob closes the door
/// and starts the clock; when it rings, a tap on the door opens it, the baked cake comes out onto
/// its stand and the oven goes down out of the way.
/// </summary>
static class CakeOven
{
    static readonly Vector2 OvenPlace = new(-0.4f, -0.75f);
    static readonly Vector2 ClockPlace = new(4.9f, 1.3f);

    /// <summary>The rack inside the open oven, in the oven's units.</summary>
    static readonly Vector2 Rack = new(0f, -0.62f);

    const int Oven = 30;
    const int Above = 40;

    /// <summary>On the UI layer between the cake's canvas and the wipe cover.</summary>
    const int CakeOnStandOrder = -15;

    /// <summary>Builds the oven; returns its controls, to be shown when the tray is on its way (they take taps meant for the counter otherwise).</summary>
    public static GameObject Build(CakeKit kit, Action cakeComesOut)
    {
        var world = kit.World;
        var cake = kit.Cake;
        var oven = Props.SortedGroup(world, null, "Oven", OvenPlace, Oven, active: false);
        var body = Props.Group(world, oven.Transform, "Body", Vector2.Zero);
        var b = body.Transform;
        Props.Picture(world, b, "Open", "kitchen/oven_open", Vector2.Zero, order: 0);
        Props.Picture(world, b, "Closed", "kitchen/oven_closed", Vector2.Zero, order: 0, active: false);
        Props.Picture(world, b, "Baking", "kitchen/oven_baking", Vector2.Zero, order: 0, active: false);
        var inside = Props.Group(world, b, "Tray Inside", Rack, 0.9f, active: false);
        Props.Picture(world, inside.Transform, "Tray", "kitchen/oven_tray", Vector2.Zero, order: 1);
        Props.Picture(world, inside.Transform, "Batter", "cake/tray_batter", Vector2.Zero, order: 2);
        Props.Picture(world, inside.Transform, "Cake", "cake/tray_cake", Vector2.Zero, order: 2, active: false);
        CakeKit.Animate(oven, CakeKit.States("oven",
            CakeKit.Rest("idle"),
            new AnimationClip("bake", 0.5f)
                .Active("Body/Open", (0f, false))
                .Active("Body/Closed", (0f, true), (0.35f, false))
                .Active("Body/Baking", (0f, false), (0.35f, true)),
            new AnimationClip("open", 2.4f)
                .Active("Body/Baking", (0f, false))
                .Active("Body/Open", (0f, true))
                .Active("Body/Tray Inside", (0f, true), (0.3f, false))
                .Active("Body/Tray Inside/Batter", (0f, false))
                .Active("Body/Tray Inside/Cake", (0f, true))
                .PositionY("Body", (1.2f, 0f), (2.2f, -9f))));
        cake.Oven = oven;
        cake.silvertrayonoven = inside;

        // The tray from the counter slides in and settles on the rack.
        var tray = Props.SortedGroup(world, null, "Tray Going In", new Vector2(10f, -1.6f), Above, 0.9f, active: false);
        Props.Picture(world, tray.Transform, "Tray", "kitchen/oven_tray", Vector2.Zero, order: 0);
        Props.Picture(world, tray.Transform, "Batter", "cake/tray_batter", Vector2.Zero, order: 1);
        var rack = OvenPlace + Rack;
        CakeKit.Keyframed(tray, CakeKit.States("tray in",
            new AnimationClip("in", 1.3f)
                .Position("", (0f, new Vector2(10f, rack.Y)), (1.1f, rack))
                .Event(1.1f, nameof(ForAni.ObjectInsoundPlay))
                .Event(1.3f, nameof(ForAni.ovenhandon))));
        cake.SilverTrayIn = tray;

        var clock = Clock(kit);
        var controls = OvenButtons(kit, oven, clock, cakeComesOut);
        Baked(kit);
        return controls;
    }

    /// <summary>The kitchen timer: one turn of its hand while the cake bakes, then it rings and goes.</summary>
    static GameObject Clock(CakeKit kit)
    {
        var world = kit.World;
        var clock = Props.SortedGroup(world, null, "Clock", ClockPlace, Above, active: false);
        Props.Picture(world, clock.Transform, "Face", "kitchen/timer_clock", Vector2.Zero, order: 0);
        Props.Picture(world, clock.Transform, "Hand", "kitchen/timer_clock_hand", Vector2.Zero, order: 1);
        CakeKit.Keyframed(clock, CakeKit.States("clock",
            new AnimationClip("clock1", 3.2f)
                .Scale("", (0f, 0.2f), (0.25f, 1.1f), (0.35f, 1f))
                .RotationZ("Hand", (0.35f, 0f), (3.2f, -360f))
                .Event(3.2f, nameof(ForAni.AfterBake)),
            new AnimationClip("clock2", 0.8f)
                .RotationZ("", (0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 12f), (0.4f, -12f), (0.5f, 12f), (0.6f, -12f), (0.8f, 0f))));
        CakeKit.Preset(clock, PresetTweenKind.Scale, 0.35f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        kit.Cake.Clock = clock;
        return clock;
    }

    /// <summary>
    /// The oven's knob and door take the taps, through invisible buttons over them: both stay
    /// switched off until the scene hands them over, each with its pointing hand.
    /// </summary>
    static GameObject OvenButtons(CakeKit kit, GameObject oven, GameObject clock, Action cakeComesOut)
    {
        var cake = kit.Cake;
        var top = CakeKit.Group(kit.Top.Transform, "Oven Controls", Vector2.Zero, active: false);
        // The right-hand knob of the oven's panel, and the middle of its door, in canvas pixels.
        var knob = (OvenPlace + new Vector2(1.2f, 1.84f)) * CakeKit.PixelsPerUnit;
        var door = (OvenPlace + new Vector2(0f, -0.55f)) * CakeKit.PixelsPerUnit;

        Button? start = null;
        start = kit.Button(top, "Oven Knob", knob, 130f, () =>
        {
            start!.Interactable = false;
            start.Transform.GetChild(0).GameObject.SetActive(false);
            cake.ovenDoorSound();
            cake.ClockPlay();
            oven.Plays("bake");
            clock.SetActive(true);
        }, enabled: false);
        var knobHand = kit.Hint(start.Transform, "Hand", Vector2.Zero);
        cake.ovenHand = knobHand.GameObject;

        Button? open = null;
        open = kit.Button(top, "Oven Door", door, 300f, () =>
        {
            top.GameObject.SetActive(false);
            cake.ovenDoorSound();
            cake.Clockoff();
            oven.Plays("open");
            cake.Baked.SetActive(true);
            cakeComesOut();
        }, enabled: false);
        ((RectTransform)open.Transform).SizeDelta = new Vector2(420f, 230f);
        kit.Hint(open.Transform, "Hand", new Vector2(60f, 0f));
        cake.btn2 = open.GameObject;
        return top.GameObject;
    }

    /// <summary>The baked cake on its tray: it lifts out of the oven and glides to the stand, where the decoration's cake takes over.</summary>
    static void Baked(CakeKit kit)
    {
        var world = kit.World;
        var baked = Props.SortedGroup(world, null, "Baked Cake", OvenPlace + Rack, Above, 0.9f, active: false);
        // It lands on the stand, which is on the cake's canvas: it draws over that canvas, under the wipe cover.
        var group = baked.GetComponent<SortingGroup>()!;
        group.SortingLayerName = SortingLayers.UI;
        group.SortingOrder = CakeOnStandOrder;
        var lift = Props.Group(world, baked.Transform, "Lift", Vector2.Zero);
        Props.Picture(world, lift.Transform, "Tray", "kitchen/oven_tray", Vector2.Zero, order: 0);
        Props.Picture(world, lift.Transform, "Cake", "cake/tray_cake", Vector2.Zero, order: 1);
        var onStand = CakeKit.ToWorld(CakeDecoration.CakeOnStandCanvas);
        CakeKit.Preset(baked, PresetTweenKind.MoveWorld, 0.8f, Ease.InOutQuad, end: new Vector3(onStand, 0f));
        CakeKit.Keyframed(baked, CakeKit.States("baked",
            new AnimationClip("out", 1.7f)
                .PositionY("Lift", (0f, 0f), (0.5f, 0.9f))
                .Scale("Lift", (0.5f, 1f), (1.4f, 0.8f))
                .Event(0.5f, nameof(ForAni.AfterCakeOut))
                .Event(1.5f, nameof(ForAni.CakeonPlate))));
        kit.Cake.Baked = baked;
    }
}
