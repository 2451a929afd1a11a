using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// The decoration, on the cake stand: choose the frosting's colour and spread it with the jam
/// knife (wiping the plain sponge away shows the colour); the cake glides to the middle; choose
/// the piping's colour, hold the cream cone down while it pipes a ring of cream, and crown it
/// with a topping. The buttons of each choice come one group at a time on the right.
/// </summary>
static class CakeDecoration
{
    /// <summary>Where the decoration's holder starts, left of the middle, so the colour bowl fits beside the cake.</summary>
    static readonly Vector2 HolderStart = new(-330f, -40f);

    /// <summary>The cake's place in its holder: its foot on the stand's plate.</summary>
    static readonly Vector2 CakeInHolder = new(0f, -10f);

    const float CakeScale = 0.9f;

    /// <summary>The holder's own scale: the dish is the reward, shown large.</summary>
    const float HolderScale = 1.3f;

    /// <summary>The cake on the stand before it moves to the middle, in canvas pixels, and its scale on the canvas.</summary>
    public static readonly Vector2 CakeOnStandCanvas = HolderStart + CakeInHolder * HolderScale;

    public const float CakeScaleOnCanvas = CakeScale * HolderScale;

    static readonly Vector2 BowlPlace = new(170f, -150f);
    const float BowlScale = 1.1f;
    static readonly Vector2 KnifeReady = new(230f, 170f);
    const float KnifeScale = 1.25f;

    /// <summary>The right-hand column of choice buttons.</summary>
    static readonly Vector2[] ChoicePlaces = [new(760f, 230f), new(760f, 40f), new(760f, -150f)];

    static readonly string[] Colours = ["pink", "chocolate", "mint"];
    static readonly string[] Toppings = ["candles", "cherries", "sprinkles"];
    static readonly string[] Mixers = ["pink", "sky", "butter"];
    static readonly string[] LayerParts = ["top", "foot", "ribbon", "drips"];
    const int CreamDollops = 8;

    public static Action Build(CakeKit kit, ScratchCard surface)
    {
        var cake = kit.Cake;
        var colors = kit.Colors;
        var canvas = kit.CakeCanvas.Transform;
        var holder = CakeKit.Group(canvas, "Decoration", HolderStart);
        holder.LocalScale = new Vector3(HolderScale, HolderScale, 1f);
        cake.MovObj = holder.GameObject;
        var glide = CakeKit.Preset(holder.GameObject, PresetTweenKind.MoveWorld, 0.7f, Ease.InOutQuad, end: Vector3.Zero);
        glide.Completed.AddListener(cake.SetPlatePos);

        var stand = kit.Picture(holder, "Stand", "cake/cake_stand", new Vector2(0f, -150f), 0.95f, active: false);
        var drop = CakeKit.Preset(stand.GameObject, PresetTweenKind.MoveLocalY, 0.5f, Ease.OutBack, endFloat: -150f);
        drop.PlayOnStart = true;
        stand.Transform.LocalPosition = new Vector3(0f, 560f, 0f);
        cake.CakePlateObj = stand.GameObject;

        // The sponge from the oven lands on the stand, then belongs to the holder (second, over the stand).
        const float s = CakeScaleOnCanvas;
        var sponge = kit.Picture(canvas, "Sponge", "cake/cake_sponge", CakeOnStandCanvas, s, active: false);
        CakeKit.Keyframed(sponge.GameObject, CakeKit.States("sponge",
            new AnimationClip("land", 0.6f)
                .Scale("", (0f, s), (0.15f, s * 1.06f), (0.35f, s))
                .Event(0.6f, nameof(ForAni.OnCakebtns))));
        cake.baked2 = sponge.GameObject;

        Frosting(kit, holder);
        Layers(kit, holder);
        var topping = kit.Picture(holder, "Topping", "cake/topping_candles", CakeInHolder, CakeScale, active: false);
        CakeKit.Animate(topping.GameObject, CakeKit.States("topping",
            new AnimationClip("drop", 0.6f).PositionY("", (0f, CakeInHolder.Y + 260f), (0.4f, CakeInHolder.Y - 8f), (0.6f, CakeInHolder.Y))));
        colors.TopingObj = topping.GameObject;
        colors.Topings = Toppings.Select(t => kit.Sprite($"cake/topping_{t}")).ToList();

        JamBowlAndKnife(kit, surface);
        ChoiceGroups(kit);

        return () => stand.GameObject.SetActive(true);
    }

    /// <summary>The cake in the chosen colour: it fades in under the sponge cover, which the knife then wipes away.</summary>
    static void Frosting(CakeKit kit, RectTransform holder)
    {
        var colors = kit.Colors;
        var frosted = CakeKit.Group(holder, "Cake", CakeInHolder, active: false);
        frosted.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        // The cover appears a moment after the choice; until then the colour stays hidden.
        CakeKit.Animate(frosted.GameObject, CakeKit.States("frosting",
            new AnimationClip("appear", 0.5f).Alpha("", (0f, 0f), (0.35f, 0f), (0.45f, 1f))));
        var image = kit.Picture(frosted, "Frosting", "cake/cake_pink", Vector2.Zero, CakeScale);
        colors.CakeObj = image.GameObject;
        colors.AllCakes = Colours.Select(c => kit.Sprite($"cake/cake_{c}")).ToList();
    }

    /// <summary>
    /// The piping (four parts, coloured by the layer choice) and the cream stage: while the
    /// finger is down the cone travels round the top and the dollops appear under its nozzle.
    /// </summary>
    static void Layers(CakeKit kit, RectTransform holder)
    {
        var colors = kit.Colors;
        var layers = CakeKit.Group(holder, "Layers", CakeInHolder, active: false);
        var parts = new GameObject[LayerParts.Length];
        // Drawn back to front: the drips and ribbon under the piping.
        foreach (int i in new[] { 3, 2, 1, 0 })
            parts[i] = kit.Picture(layers, "Layer " + LayerParts[i], $"cake/layer_red_{LayerParts[i]}", Vector2.Zero, CakeScale).GameObject;
        colors.CakeLayersObj = [.. parts, layers.GameObject];
        colors.Red = LayerSprites(kit, "red");
        colors.Orange = LayerSprites(kit, "orange");
        colors.Green = LayerSprites(kit, "green");

        const float length = 4f;
        var cakeLayers = new AnimationClip(PlayAnimationOnMouse.LayersState, length);
        var coneClip = new AnimationClip(PlayAnimationOnMouse.ConeState, length);
        var coneKeys = new List<(float, Vector2)>();
        // The nozzle's tip is 99 px below the cone picture's centre.
        var nozzle = new Vector2(0f, 108f);
        for (int k = 0; k < CreamDollops; k++)
        {
            float angle = MathF.PI * (1f + 2f * k / CreamDollops);
            var at = new Vector2(150f * MathF.Cos(angle), 45f * MathF.Sin(angle)) * CakeScale + new Vector2(0f, 58f * CakeScale);
            var dollop = kit.Picture(layers, $"Cream {k + 1}", "food/whipped_cream", at, 0.01f);
            float t = (k + 0.5f) * length / (CreamDollops + 0.5f);
            cakeLayers.Scale(dollop.Name, (t - 0.15f, 0.01f), (t + 0.1f, 0.5f), (t + 0.2f, 0.45f));
            coneKeys.Add((t - 0.15f, at + nozzle));
            coneKeys.Add((t + 0.15f, at + nozzle));
        }
        cakeLayers.Event(length, nameof(PlayAnimationOnMouse.Offcone));

        var cone = kit.Picture(layers, "Cream Cone", "cake/cream_cone", coneKeys[0].Item2, CakeScale);
        coneClip.Position("", [(0f, coneKeys[0].Item2), .. coneKeys, (length, coneKeys[^1].Item2 + new Vector2(0f, 60f))]);
        // On the cake, which is held, not on the travelling cone.
        var coneHint = kit.Hint(layers, "Hint", new Vector2(0f, 20f), active: true);
        var coneAnimator = CakeKit.Animate(cone.GameObject, CakeKit.States("cone", coneClip), enabled: false);
        CakeKit.Preset(cone.GameObject, PresetTweenKind.MoveLocalY, 0.6f, Ease.InBack, endFloat: 900f);

        CakeKit.Animate(layers.GameObject, CakeKit.States("cake layers", cakeLayers), enabled: false);
        var box = layers.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(420f, 320f);
        var hold = layers.GameObject.AddComponent<PlayAnimationOnMouse>();
        hold.animatorCone = coneAnimator;
        hold.Hand = coneHint.GameObject;
    }

    static List<Sprite> LayerSprites(CakeKit kit, string colour) =>
        LayerParts.Select(p => kit.Sprite($"cake/layer_{colour}_{p}")).ToList();

    /// <summary>The bowl of the chosen colour and the knife that dips in it, then waits to be dragged over the cake.</summary>
    static void JamBowlAndKnife(CakeKit kit, ScratchCard surface)
    {
        var cake = kit.Cake;
        var colors = kit.Colors;
        var top = kit.Top.Transform;

        var bowl = CakeKit.Group(top, "Colour Bowl", BowlPlace, active: false);
        bowl.LocalScale = new Vector3(BowlScale, BowlScale, 1f);
        var picture = kit.Picture(bowl, "Bowl", "kitchen/bowl_small", Vector2.Zero);
        var cream = kit.Picture(picture.Transform, "Cream", "cake/bowl_cream_pink", Vector2.Zero);
        CakeKit.Animate(bowl.GameObject, CakeKit.States("colour bowl",
            new AnimationClip("in", 0.5f).PositionX("Bowl", (0f, 900f), (0.45f, 0f))));
        CakeKit.Preset(bowl.GameObject, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: 1300f);
        colors.ColorBowl = cake.ColorBowl = bowl.GameObject;
        colors.KnifBowlColr = cream.GameObject;
        colors.BowlsColors = Colours.Select(c => kit.Sprite($"cake/bowl_cream_{c}")).ToList();

        var start = new Vector2(1150f, 260f);
        var knife = kit.Picture(top, "Jam Knife", "cake/jam_knife_pink", start, KnifeScale, active: false, raycast: true);
        var tip = CakeKit.Group(knife.Transform, "Tip", new Vector2(-128f, -2f));
        CakeKit.Group(knife.Transform, "Grip", new Vector2(90f, 0f));
        kit.Hint(knife.Transform, "Hint", new Vector2(95f, -6f));
        var drag = knife.GameObject.AddComponent<DragDropObj>();
        drag.obj = true;
        drag.num = 2;
        drag.canvas = kit.Top;
        drag.DemoSurface = surface;
        // Handed over by the knife's own clip once it has dipped.
        drag.Enabled = false;

        // The tip dips into the cream: the knife's centre sits its tip's length right of the bowl's middle.
        var bowlMiddle = BowlPlace + new Vector2(0f, 10f * BowlScale);
        var dip = bowlMiddle + new Vector2(128f * KnifeScale, 18f);
        CakeKit.Keyframed(knife.GameObject, CakeKit.States("jam knife",
            new AnimationClip("dip", 1.6f)
                .Position("", (0f, start), (0.5f, dip + new Vector2(0f, 40f)), (0.65f, dip), (0.85f, dip + new Vector2(0f, 50f)),
                    (1.4f, KnifeReady))
                .RotationZ("", (0.5f, 0f), (0.65f, 12f), (0.85f, 0f))
                .Event(1.6f, nameof(ForAni.KnifeColr))));
        colors.JamKnife = colors.knifeObj = knife.GameObject;
        colors.KniesLayers = Colours.Select(c => kit.Sprite($"cake/jam_knife_{c}")).ToList();

        surface.multipleTexuterWorkings =
        [
            // Until the colour is chosen the stage only keeps the cover out of sight.
            new MultipleTexuterWorking { SourceCard = surface.GameObject, brushScale = 1f, isEraseMode = false, PaintedPos = tip },
            new MultipleTexuterWorking { SourceCard = surface.GameObject, brushScale = 2.4f, isEraseMode = true, PaintedPos = tip },
        ];
    }

    /// <summary>The four groups of choice buttons, each shown by the stage before it, with a hand on its first button.</summary>
    static void ChoiceGroups(CakeKit kit)
    {
        var cake = kit.Cake;
        var colors = kit.Colors;
        var top = kit.Top.Transform;

        var colour = Group(kit, top, "Colour Choice", Colours.Select(c => $"cake/cake_{c}").ToArray(), 0.27f, i =>
        {
            colors.SetCakeColor(i);
            cake.ScratchNext();
        });
        var layers = Group(kit, top, "Layer Choice", new[] { "red", "orange", "green" }.Select(c => $"cake/layer_icon_{c}").ToArray(), 1f,
            i => colors.SetCakeLayers(i + 1));
        var toppings = Group(kit, top, "Topping Choice", Toppings.Select(t => $"cake/topping_icon_{t}").ToArray(), 1f, i =>
        {
            // The cone went up out of the view; it is no part of the finished dish.
            colors.CakeLayersObj[LayerParts.Length].Transform.Find("Cream Cone")?.GameObject.SetActive(false);
            colors.SetCakeToping(i);
            cake.EndParticlesCall();
        });
        var mixers = Group(kit, top, "Mixer Choice", Mixers.Select(m => $"cake/mixer_body_{m}").ToArray(), 0.5f,
            i => colors.MixtureColor(i));
        colors.AllBtnsParent = [colour, layers, toppings, mixers];
        colors.machines = Mixers.Select(m => kit.Sprite($"cake/mixer_body_{m}")).ToList();
    }

    static GameObject Group(CakeKit kit, Transform top, string name, string[] icons, float iconScale, Action<int> choose,
        string[]? looks = null)
    {
        var group = CakeKit.Group(top, name, Vector2.Zero, active: false);
        for (int i = 0; i < icons.Length; i++)
        {
            int choice = i;
            kit.Choice(group, $"{name} {i + 1}", ChoicePlaces[i], icons[i], iconScale, () => choose(choice), looks?[i] ?? "ui/button_round_blue");
        }
        kit.Hint(group, "Hand", ChoicePlaces[0] + new Vector2(-60f, -45f), active: true);
        return group.GameObject;
    }
}
