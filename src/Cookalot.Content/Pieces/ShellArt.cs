using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>Colours, sizes and sprite look-ups the menu screens share, so they read as one set.</summary>
public static class ShellArt
{
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Butter = Color.FromHex("#FFD966");
    public static readonly Color Tomato = Color.FromHex("#F25C54");
    public static readonly Color Orange = Color.FromHex("#F79D4A");
    public static readonly Color Leaf = Color.FromHex("#7BC950");
    public static readonly Color Mint = Color.FromHex("#5CC8B4");
    public static readonly Color Outline = Color.FromHex("#5B3A29");
    public static readonly Color Dim = new(0.2f, 0.12f, 0.08f, 0.55f);

    public const float TitleSize = 96f;
    public const float LabelSize = 30f;

    /// <summary>Makes sure the world knows the game's sprites and clips (a builder may run first).</summary>
    public static void EnsureAssets(World world)
    {
        if (world.Rendering.Sprites.Count == 0)
            SpriteCatalog.Register(world);
        ClipCatalog.EnsureRegistered(world);
    }

    public static Sprite Sprite(World world, string id) => world.Rendering.Sprites.Get(id);

    /// <summary>The orthographic main camera every menu scene has.</summary>
    public static Camera MainCamera(World world, Color background)
    {
        var obj = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>The kitchen wall behind a menu, filling the canvas.</summary>
    public static Image Background(Canvas canvas)
    {
        var rect = UiFactory.Fill(canvas.Transform, "Background");
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite(canvas.World, "common/kitchen_background");
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round button with an icon on it.</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Vector2 position, Action onClick,
        float size = 140f, Vector2? anchor = null)
    {
        var world = parent.World;
        var button = UiFactory.Button(parent, name, Sprite(world, "ui/button_round"), position, new Vector2(size), onClick, anchor: anchor);
        UiFactory.Image(button.Transform, "Icon", Sprite(world, icon), Vector2.Zero, new Vector2(size * 0.62f), raycastTarget: false);
        return button;
    }

    /// <summary>A wide button with a label in the game's font.</summary>
    public static Button WideButton(Transform parent, string name, string sprite, string label, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiFactory.Button(parent, name, Sprite(parent.World, sprite), position, size, onClick);
        // Lifted a little: the lower part of the button sprite is its shaded rim.
        UiFactory.Text(button.Transform, "Label", label, new Vector2(0f, size.Y * 0.04f), size, size.Y * 0.42f, color: Color.White);
        return button;
    }

    /// <summary>A horizontal bar; returns the filled image, empty at first.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var world = parent.World;
        var back = UiFactory.Image(parent, name, Sprite(world, "ui/progress_bar_back"), position, size, raycastTarget: false);
        var fill = UiFactory.Image(back.Transform, "Fill", Sprite(world, "ui/progress_bar_fill"), Vector2.Zero, size, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The logo badge with the game's name on its ribbon; <paramref name="width"/> in canvas pixels.</summary>
    public static Image Badge(Transform parent, Vector2 centre, float width)
    {
        var size = new Vector2(width, width * 2f / 3f);
        var badge = UiFactory.Image(parent, "Badge", Sprite(parent.World, "ui/logo_badge"), centre, size, raycastTarget: false);
        // The ribbon band of the badge picture: 64 % of its width, centred 27 % of its height below the middle.
        var ribbon = new Vector2(0f, -0.2725f * size.Y);
        Title(badge.Transform, "Title", "Cookalot", ribbon + new Vector2(0f, size.Y * 0.01f), width * 0.105f, Color.White);
        BringToLife(badge, width / 840f);
        return badge;
    }

    // Badge-local places at its 840 px size: steam over the pan's egg, twinkles around the rim.
    static readonly Vector2[] SteamPlaces = [new(-28f, 40f), new(8f, 50f), new(40f, 36f)];
    static readonly (Vector2 At, float Size)[] TwinklePlaces = [(new(-330f, 170f), 54f), (new(345f, 120f), 46f), (new(-300f, -70f), 38f), (new(290f, -95f), 50f)];

    /// <summary>The badge breathes, its pan steams and stars glint around it, so a waiting screen is never still.</summary>
    static void BringToLife(Image badge, float scale)
    {
        var world = badge.World;
        Motion(badge.GameObject, AmbientMotionKind.Breathe, period: 2.4f, amount: 0.025f);
        for (int i = 0; i < SteamPlaces.Length; i++)
        {
            var puff = UiFactory.Image(badge.Transform, "Steam", Sprite(world, "common/smoke_puff"), SteamPlaces[i] * scale,
                new Vector2(78f, 60f) * scale, raycastTarget: false);
            puff.Alpha = 0.8f;
            var motion = Motion(puff.GameObject, AmbientMotionKind.Rise, period: 1.8f, phase: i / (float)SteamPlaces.Length);
            motion.rise = 130f * scale;
        }
        for (int i = 0; i < TwinklePlaces.Length; i++)
        {
            var (at, size) = TwinklePlaces[i];
            var star = UiFactory.Image(badge.Transform, "Twinkle", Sprite(world, "common/star_sparkle"), at * scale, new Vector2(size * scale),
                raycastTarget: false);
            Motion(star.GameObject, AmbientMotionKind.Twinkle, period: 1.3f + 0.2f * i, amount: 0.35f, phase: 0.27f * i);
        }
    }

    public static AmbientMotion Motion(GameObject obj, AmbientMotionKind kind, float period, float amount = 0.06f, float phase = 0f)
    {
        var motion = obj.AddComponent<AmbientMotion>();
        motion.kind = kind;
        motion.period = period;
        motion.amount = amount;
        motion.phase = phase;
        return motion;
    }

    /// <summary>Text with a soft darker copy behind it, so it stays readable on the busy kitchen wall.</summary>
    public static Text Title(Transform parent, string name, string content, Vector2 position, float size, Color color)
    {
        var box = new Vector2(1600f, size * 1.4f);
        UiFactory.Text(parent, name + " Shadow", content, position + new Vector2(4f, -5f), box, size, color: Outline);
        return UiFactory.Text(parent, name, content, position, box, size, color: color);
    }
}
