using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Lasagna;

/// <summary>
/// The oven rolls in where the board was. A tap on the dish slides it in and the timer runs; when
/// it rings, a tap on the door brings the lasagna out golden and bubbling, back onto the counter.
/// </summary>
static class LasagnaOven
{
    const float OvenScale = 0.75f;
    static readonly Vector2 ClockPlace = new(3.2f, 1.4f);
    /// <summary>The rack, in the oven's own units.</summary>
    static readonly Vector2 Rack = new(0f, -0.6f);

    const int Oven = 30;

    public sealed record Parts(GameObject Oven, GameObject Crust, Button DishButton, GameObject DishHint);

    /// <param name="dish">The layered dish on the counter; it goes in raw and comes back baked.</param>
    public static Parts Build(PastaKit kit, GameObject dish)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var oven = Props.SortedGroup(world, null, "Oven", LasagnaPlaces.Oven + new Vector2(9f, 0f), Oven, OvenScale, active: false);
        var o = oven.Transform;
        ShadowPiece.Add(world, o, -2.4f, 6.4f);
        // Child 0 of the picture group: the raw dish behind the glass while it bakes.
        var inside = Props.Group(world, o, "Dish Inside", Rack, 0.55f, active: false);
        kit.Picture(inside.Transform, "Dish", "lasagna/baking_dish", Vector2.Zero, order: 1);
        kit.Picture(inside.Transform, "Top", "lasagna/layer_white", new Vector2(0f, 0.39f), order: 2);
        kit.Picture(o, "Open", "kitchen/oven_open", Vector2.Zero, order: 0);
        kit.Picture(o, "Closed", "kitchen/oven_closed", Vector2.Zero, order: 5, active: false);
        kit.Picture(o, "Baking", "kitchen/oven_baking", Vector2.Zero, order: 5, active: false);

        // The bake, coming out onto the counter where the dish stood.
        var counter = (LasagnaPlaces.Dish - LasagnaPlaces.Oven) / OvenScale;
        float counterScale = LasagnaPlaces.DishScale / OvenScale;
        var baked = Props.Group(world, o, "Baked Dish", Rack, 0.55f, active: false);
        kit.Picture(baked.Transform, "Dish", "lasagna/baking_dish", Vector2.Zero, order: 3);
        kit.Picture(baked.Transform, "Top", "lasagna/baked_top", new Vector2(0f, 0.39f), order: 4);
        PastaKit.Keyframed(baked, RecipeKit.States("baked", new AnimationClip("out", 1.4f)
            .Position("", (0f, Rack), (0.5f, Rack + new Vector2(0f, 1.2f)), (1.3f, counter))
            .Scale("", (0.5f, 0.55f), (1.3f, counterScale))
            .Event(1.4f, nameof(ForAniPasta.SpoonEnd))), enabled: false);
        pasta.PastaPanBaked = baked;

        PastaOvenParts.Clips(oven);
        pasta.Oven = oven;

        var crust = Crust(kit, dish);
        var clock = PastaOvenParts.Clock(kit, ClockPlace, Oven + 10, 0.8f);
        var door = PastaOvenParts.Door(kit, oven, clock, LasagnaPlaces.Oven + new Vector2(0f, -0.4f), new Vector2(400f, 280f));
        var (dishButton, dishHint) = DishIn(kit, oven, dish, crust, clock);
        pasta.EndPanObjects.Add(clock);
        return new Parts(oven, crust, dishButton, dishHint);
    }

    /// <summary>The oven rolls in from the right; then the dish takes a tap.</summary>
    public static void Arrive(PastaKit kit, Parts parts)
    {
        parts.Oven.SetActive(true);
        kit.Pasta.OvenDoor();
        parts.Oven.Transform.LocalMoveX(LasagnaPlaces.Oven.X, 0.7f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            parts.DishButton.GameObject.SetActive(true);
            parts.DishHint.SetActive(true);
        });
    }

    /// <summary>The golden top the dish comes back with, bubbling and steaming; hidden until then.</summary>
    static GameObject Crust(PastaKit kit, GameObject dish)
    {
        var world = kit.World;
        var well = dish.Transform.Find("Well")!;
        var crust = Props.Group(world, well, "Crust", Vector2.Zero, active: false);
        Props.Picture(world, crust.Transform, "Top", "lasagna/baked_top", Vector2.Zero, order: LasagnaPlaces.CrustOrder, layer: SortingLayers.UI);
        var bubbles = SimmerPiece.Bubbles(world, crust.Transform, Vector2.Zero, 3f, 0);
        bubbles.SortingLayerName = SortingLayers.UI;
        bubbles.SortingOrder = LasagnaPlaces.CrustOrder + 1;
        bubbles.StartColors = [new Color(1f, 0.85f, 0.5f, 1f)];
        var steam = SimmerPiece.Steam(world, crust.Transform, new Vector2(0f, 0.3f), 3f, 0, rate: 3f);
        steam.SortingLayerName = SortingLayers.UI;
        steam.SortingOrder = LasagnaPlaces.CrustOrder + 2;
        return crust;
    }

    /// <summary>A tap on the dish slides it into the oven; it comes back with its crust in place of the cheese.</summary>
    static (Button, GameObject) DishIn(PastaKit kit, GameObject oven, GameObject dish, GameObject crust, GameObject clock)
    {
        var pasta = kit.Pasta;
        var hint = kit.Hint(dish.Transform, "Oven Hint", new Vector2(0.4f, 0.3f));
        Button? tap = null;
        tap = kit.Over(kit.Top.Transform, "Dish Button", LasagnaPlaces.Well, new Vector2(420f, 220f), () =>
        {
            tap!.GameObject.SetActive(false);
            hint.SetActive(false);
            pasta.Sounddrg();
            var rack = LasagnaPlaces.Oven + Rack * OvenScale;
            dish.Transform.Move(new Vector3(rack, 0f), 0.8f).SetEase(Ease.InOutQuad);
            dish.Transform.Scale(0.55f * OvenScale, 0.8f).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                dish.SetActive(false);
                dish.Transform.Position = new Vector3(LasagnaPlaces.Dish, 0f);
                dish.Transform.LocalScale = new Vector3(LasagnaPlaces.DishScale, LasagnaPlaces.DishScale, 1f);
                // The cheese melts into the crust.
                foreach (var cheese in pasta.Salts)
                    cheese.SetActive(false);
                crust.SetActive(true);
                pasta.playsound();
                pasta.OvenDoor();
                pasta.ClockOn();
                oven.Plays("bake");
                clock.SetActive(true);
            });
        });
        pasta.FinalBaked = dish;
        pasta.GreenbowlPasta = dish;
        return (tap, hint);
    }
}
