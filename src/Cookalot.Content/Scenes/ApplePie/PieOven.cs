using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.ApplePie;

/// <summary>
/// The hearth: the pie slides into the open oven; a tap on the door closes it and starts the
/// timer; when it rings, a tap opens it, the golden pie comes out onto the checked towel and the
/// oven goes down out of the way.
/// </summary>
static class PieOven
{
    static readonly Vector2 OvenPlace = new(0f, -170f);
    const float OvenScale = 1.05f;
    static readonly Vector2 Rack = new(0f, -230f);
    static readonly Vector2 TowelPlace = new(0f, -270f);
    static readonly Vector2 ClockPlace = new(560f, 60f);
    static readonly Vector2 DoorButton = new(0f, -210f);

    /// <summary>Builds the oven stage; returns the towel with the finished pie, which the finish presents.</summary>
    public static GameObject Build(PieKit kit, Transform stage)
    {
        var pie = kit.Pie;
        var towel = kit.Picture(stage, "End Romal", "applepie/tea_towel", TowelPlace, 1.1f);
        kit.Picture(towel.Transform, "Pie", "applepie/pie_baked", new Vector2(0f, 50f), 1.25f, active: false);
        CakeKit.Preset(towel.GameObject, PresetTweenKind.Scale, 0.4f, Ease.OutBack, end: new Vector3(1.2f, 1.2f, 1f));
        pie.EndRomal = towel.GameObject;

        var oven = CakeKit.Group(stage, "Oven", OvenPlace);
        oven.LocalScale = new Vector3(OvenScale, OvenScale, 1f);
        kit.Picture(oven, "Open", "kitchen/oven_open", Vector2.Zero);
        kit.Picture(oven, "Closed", "kitchen/oven_closed", Vector2.Zero, active: false);
        kit.Picture(oven, "Baking", "kitchen/oven_baking", Vector2.Zero, active: false);
        CakeKit.Animate(oven.GameObject, CakeKit.States("oven",
            CakeKit.Rest("idle"),
            new AnimationClip("bake", 0.5f)
                .Active("Open", (0f, false))
                .Active("Closed", (0f, true), (0.35f, false))
                .Active("Baking", (0f, false), (0.35f, true)),
            new AnimationClip("open", 0.3f)
                .Active("Baking", (0f, false))
                .Active("Closed", (0f, false))
                .Active("Open", (0f, true))));
        CakeKit.Preset(oven.GameObject, PresetTweenKind.MoveLocalY, 0.8f, Ease.InBack, endFloat: -1400f);
        pie.Oven = oven.GameObject;

        // Child 1 of child 0 is the pie itself, where the burst goes as it comes out.
        var before = CakeKit.Group(stage, "Apple Pie Before", Rack);
        var tray = CakeKit.Group(before, "Tray", Vector2.Zero);
        kit.Picture(tray, "Tray", "kitchen/oven_tray", Vector2.Zero, 0.9f);
        var inDish = CakeKit.Group(tray, "Pie", new Vector2(0f, 35f));
        kit.Picture(inDish, "Raw", "applepie/pie_raw", Vector2.Zero, 0.95f);
        kit.Picture(inDish, "Baked", "applepie/pie_baked", Vector2.Zero, 0.95f, active: false);
        var onTowel = TowelPlace + new Vector2(0f, 50f) - Rack;
        PieKit.Keyframed(before.GameObject, CakeKit.States("apple pie",
            new AnimationClip("in", 1.2f)
                .PositionX("Tray", (0f, 1400f), (0.8f, 0f))
                .Event(0.85f, nameof(ForAniApple.PlayParticle))
                .Event(1.1f, nameof(ForAniApple.OnOvnBtn)),
            new AnimationClip("AppleBaked", 3.6f)
                .Active("Tray", (0f, true), (0.35f, false))
                .Active("Tray/Pie/Raw", (0f, true), (3f, false))
                .Active("Tray/Pie/Baked", (0f, false), (3f, true))
                .Event(3.5f, nameof(ForAniApple.OnOvnBtn2)),
            new AnimationClip("apleout", 2.4f)
                .Active("Tray", (0f, true), (1.75f, false))
                .Position("Tray", (0f, Vector2.Zero), (0.5f, new Vector2(0f, 160f)), (1.3f, new Vector2(0f, 160f)), (1.7f, onTowel))
                .Event(0.6f, nameof(ForAniApple.OvnOut))
                .Event(1.75f, nameof(ForAniApple.EndApplOn))
                .Event(2.1f, nameof(ForAniApple.EndParticle))));
        pie.ApplePieBefore = before.GameObject;

        var clock = CakeKit.Group(stage, "Clock", ClockPlace, active: false);
        kit.Picture(clock, "Face", "kitchen/timer_clock", Vector2.Zero, 0.9f);
        kit.Picture(clock, "Hand", "kitchen/timer_clock_hand", Vector2.Zero, 0.9f);
        CakeKit.Animate(clock.GameObject, CakeKit.States("clock",
            // Only the hand turns: the clock's own scale belongs to its preset, which takes it away.
            new AnimationClip("tick", 3.4f).RotationZ("Hand", (0f, 0f), (3.4f, -360f))));
        CakeKit.Preset(clock.GameObject, PresetTweenKind.Scale, 0.35f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        pie.Clock = clock.GameObject;

        Door(kit, stage, oven.GameObject, clock.GameObject);
        return towel.GameObject;
    }

    /// <summary>Two invisible buttons over the oven's door, each handed over by a keyframe with its pointing hand.</summary>
    static void Door(PieKit kit, Transform stage, GameObject oven, GameObject clock)
    {
        var pie = kit.Pie;
        // The second lies under the first, which goes when it is pressed: a switched-off button still takes the presses over it.
        Button? open = null;
        open = Invisible(kit, stage, "Oven Button 2", () =>
        {
            open!.GameObject.SetActive(false);
            pie.Clockoff();
            pie.OvenDoor();
            pie.playsound();
            oven.Plays("open");
            pie.AppleOut();
        });
        pie.OvenBtn2 = open.GameObject;

        Button? close = null;
        close = Invisible(kit, stage, "Oven Button", () =>
        {
            close!.GameObject.SetActive(false);
            pie.OvenDoor();
            pie.ClockOn();
            oven.Plays("bake");
            clock.SetActive(true);
            pie.Applebaked();
        });
        pie.OvenBtn = close.GameObject;
    }

    static Button Invisible(PieKit kit, Transform stage, string name, Action onClick)
    {
        var button = UiFactory.Button(stage, name, ShellArt.Sprite(kit.World, "kitchen/tap_circle"), DoorButton, new Vector2(440f, 300f), onClick);
        button.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);
        button.GameObject.AddComponent<DemoButton>();
        button.Enabled = false;
        kit.Hint(button.Transform, "Hand", new Vector2(60f, 0f));
        return button;
    }
}
