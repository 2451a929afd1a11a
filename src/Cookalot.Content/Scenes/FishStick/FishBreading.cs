using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.FishStick;

/// <summary>
/// The breading, on the left of the counter: the raw fillet waits on its plate until the oil is
/// hot; the player carries it into the egg bowl, where it takes a dunk and slides on to the crumb
/// tray. There the crumb scoop is rubbed over it until it is coated, it turns over and the other
/// side is coated the same way; coated, it hops into the pan.
/// </summary>
static class FishBreading
{
    const string EggWashed = "fishshack/fillet_egg_washed";
    const float BowlScale = 1.4f;
    const float TrayScale = 1.25f;
    static readonly Vector2 ScoopPlace = new(2.3f, -0.4f);

    // On the UI layer with the station canvas: the raw side under its coat of crumbs.
    const int EggyOrder = -11;
    const int CrumbOrder = -10;

    /// <summary>The way in, opened once the oil is hot.</summary>
    public sealed record Parts(DropOnTarget Fillet, GameObject Hint);

    /// <param name="coated">Runs when the coated fillet lies in the pan.</param>
    public static Parts Build(FishKit kit, Action coated)
    {
        var world = kit.World;
        Props.Picture(world, null, "Plate", "kitchen/plate_round", FishKit.PlatePlace, 1f, order: 2);
        var bowl = Props.Picture(world, null, "Egg Bowl", "kitchen/bowl_small", FishKit.EggBowlPlace, BowlScale, order: 3);
        Props.Picture(world, bowl.Transform, "Egg", "fishshack/egg_wash", new Vector2(0f, -0.16f), 0.95f, order: 4);
        var eggSpot = Props.Place(world, bowl.Transform, "Dunk", new Vector2(0f, 0.3f));
        var tray = Props.Picture(world, null, "Crumb Tray", "fishshack/crumb_tray", FishKit.TrayPlace, TrayScale, order: 3);
        var traySpot = FishKit.TrayPlace + new Vector2(0f, 0.45f);

        var (crumbing, surface) = CrumbingFillet(kit, traySpot);
        var station = crumbing.AddComponent<BreadingStation>();
        station.Surface = surface;
        station.Fillet = crumbing.Transform;
        var scoop = Scoop(kit, surface);
        // The tray is this scene's board and the scoop its tool: the controller sends the tray off.
        kit.Pan.Bowl = bowl.GameObject;
        kit.Pan.MatBoard = tray.GameObject;
        kit.Pan.Knife = scoop.GameObject;
        kit.Pan.BoardHand = scoop.Transform.GetChild(scoop.num).GameObject;

        // The raw fillet, carried on the station canvas.
        var fillet = kit.Picture(kit.Station.Transform, "Fillet", "food/fish_fillet", FishKit.ToCanvas(FishKit.PlatePlace + new Vector2(0f, 0.2f)),
            kit.FilletUiScale, raycast: true);
        var hint = kit.Hint(fillet.Transform, "Hint", new Vector2(10f, -10f));
        hint.Transform.LocalScale = new Vector3(1f / kit.FilletUiScale, 1f / kit.FilletUiScale, 1f);
        var drop = fillet.GameObject.AddComponent<DropOnTarget>();
        drop.canvas = kit.Station;
        drop.Target = eggSpot;
        drop.Reach = 1.3f;
        drop.Hint = hint.GameObject;
        drop.Enabled = false;
        drop.Delivered.AddListener(() =>
        {
            // A dunk in the egg, then along to the crumbs.
            var t = fillet.Transform;
            float s = kit.FilletUiScale;
            ParticlesObj.ins.CutParticlesAt(eggSpot.Position);
            RecipeSound.Play(SceneSlots.EggWhisk);
            fillet.Sprite = kit.Sprite(EggWashed);
            t.Scale(new Vector3(s * 1.08f, s * 0.85f, 1f), 0.2f).SetDelay(DropOnTarget.SettleSeconds).SetLoops(2, LoopType.Yoyo);
            t.Jump(new Vector3(traySpot, 0f), 0.8f, 1, 0.7f).SetDelay(DropOnTarget.SettleSeconds + 0.6f).OnComplete(() =>
            {
                fillet.GameObject.SetActive(false);
                // Woken only now: a surface set up early would show its crumbs before any were rubbed on.
                crumbing.SetActive(true);
                crumbing.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.Color = Color.White;
                station.Begin();
                scoop.GameObject.SetActive(true);
                scoop.Transform.LocalMoveX(FishKit.ToCanvas(ScoopPlace).X, 0.5f).SetEase(Ease.OutBack);
            });
        });

        // The other side up: the hand comes back to the scoop.
        station.Turned.AddListener(() =>
        {
            scoop.obj = true;
            scoop.Transform.GetChild(scoop.num).GameObject.SetActive(true);
        });
        station.Coated.AddListener(() =>
        {
            RecipeSound.Stop(SceneSlots.Dragging);
            ParticlesObj.ins.ObjectParticlesAt(crumbing.Transform.Position);
            scoop.Enabled = false;
            scoop.GameObject.SlideX(ScratchCard.ToolExitX, ScratchCard.ToolExitSeconds, Ease.InBack).OnComplete(() => scoop.GameObject.SetActive(false));
            // The painted coat stays where its mask is: a plain coated fillet makes the hop.
            crumbing.Transform.GetChild(0).GameObject.SetActive(false);
            surface.GameObject.SetActive(false);
            crumbing.Transform.GetChild(2).GameObject.SetActive(true);
            crumbing.Transform.Jump(new Vector3(FishPan.InPan, 0f), 1.8f, 1, 0.9f).SetDelay(0.3f).OnComplete(() =>
            {
                crumbing.SetActive(false);
                // The egg is done with; the crumb tray leaves with the controller.
                bowl.GameObject.SlideX(-14f, 0.6f, Ease.InBack);
                coated();
            });
        });
        return new Parts(drop, hint.GameObject);
    }

    /// <summary>The fillet on the tray: its egg-washed side, and over it the crumbs the scoop paints in.</summary>
    static (GameObject Fillet, ScratchCard Surface) CrumbingFillet(FishKit kit, Vector2 at)
    {
        var world = kit.World;
        float s = kit.FilletScale;
        var group = Props.Group(world, null, "Crumbing Fillet", at, active: false);
        var eggy = Props.Picture(world, group.Transform, "Eggy Side", EggWashed, Vector2.Zero, s, order: EggyOrder, layer: SortingLayers.UI);
        eggy.Color = new Color(1f, 1f, 1f, 0f);
        var crumbs = Props.Picture(world, group.Transform, "Crumbs", "fishshack/fillet_breaded", Vector2.Zero, s, order: CrumbOrder,
            layer: SortingLayers.UI);
        crumbs.Color = new Color(1f, 1f, 1f, 0f);
        var surface = crumbs.GameObject.AddComponent<ScratchCard>();
        surface.InputEnabled = false;
        Props.Picture(world, group.Transform, "Coated", "fishshack/fillet_breaded", Vector2.Zero, s, order: CrumbOrder,
            layer: SortingLayers.UI, active: false);
        return (group, surface);
    }

    /// <summary>The crumb scoop, waiting off to the right until the fillet lies on the tray.</summary>
    static DragDropObj Scoop(FishKit kit, ScratchCard surface)
    {
        var top = kit.Top.Transform;
        var start = FishKit.ToCanvas(ScoopPlace) + new Vector2(900f, 0f);
        var scoop = kit.Picture(top, "Crumb Scoop", "fishshack/crumb_scoop", start, 1.2f, active: false, raycast: true);
        // The crumbs fall from the middle of the scoop's bowl.
        var tip = CakeKit.Group(scoop.Transform, "Tip", new Vector2(-40f, 0f));
        kit.Hint(scoop.Transform, "Hint", new Vector2(40f, -10f), active: true);
        var drag = scoop.GameObject.AddComponent<DragDropObj>();
        drag.obj = true;
        drag.num = 1;
        drag.canvas = kit.Top;
        drag.DemoSurface = surface;
        surface.multipleTexuterWorkings =
        [
            // One stage a side; the brush keeps its size for the second.
            new MultipleTexuterWorking { SourceCard = surface.GameObject, brushScale = 1.8f, isEraseMode = false, PaintedPos = tip },
            new MultipleTexuterWorking { SourceCard = surface.GameObject, brushScale = 1f, isEraseMode = false, PaintedPos = tip },
        ];
        return drag;
    }
}
