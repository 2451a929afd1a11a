using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// A review scene for the renderer: one example of each thing it must get right, side by side
/// with a caption — flips, rotation, tint and fade, a sprite mask (inside and outside), image
/// fills of every method, particles in the world and confetti on the UI, a wiped surface in
/// erase and in restore mode, a panel with a star-shaped hole cut out of it, and the normal,
/// pressed and disabled looks of a button (the normal one pops when clicked).
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static void Build(World world)
    {
        if (world.Rendering.Sprites.Count == 0)
            SpriteCatalog.Register(world);
        var sprites = world.Rendering.Sprites;
        Sprite Pick(string id, string fallback) => sprites.Contains(id) ? sprites.Get(id) : sprites.Get(fallback);
        var dish = Pick("menu/dish_burger", "test/tomato");
        var star = Pick("common/star_sparkle", "test/star");
        var button = Pick("common/next_arrow_button", "test/button_green");
        var ink = Color.FromHex("#5B3A29");

        var cameraObject = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#EAF6F1");
        var canvas = UiFactory.Canvas(world);

        void Caption(string text, Vector2 world) =>
            UiFactory.Text(canvas.Transform, "Caption " + text, text, world * 108f, new Vector2(300, 40), fontSize: 24f, color: ink);

        SpriteRenderer Put(string name, Sprite sprite, Vector2 at, float size, Action<SpriteRenderer>? setup = null)
        {
            var o = new GameObject(world, name);
            float fit = size / Math.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
            o.Transform.Position = new Vector3(at, 0);
            o.Transform.LocalScale = new Vector3(fit, fit, 1);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            setup?.Invoke(r);
            return r;
        }

        // Top row: the sprite as drawn, flipped, rotated, tinted and faded, stretched.
        float y = 3.2f;
        Put("plain", dish, new Vector2(-7, y), 2f);
        Caption("plain", new Vector2(-7, y - 1.3f));
        Put("flip x", dish, new Vector2(-4.5f, y), 2f, r => r.FlipX = true);
        Caption("flip x", new Vector2(-4.5f, y - 1.3f));
        Put("rotated", dish, new Vector2(-2, y), 2f).Transform.EulerAngles = new Vector3(0, 0, 30);
        Caption("rotated 30", new Vector2(-2, y - 1.3f));
        Put("tinted", dish, new Vector2(0.5f, y), 2f, r => r.Color = new Color(0.5f, 0.7f, 1f, 0.5f));
        Caption("tint + alpha", new Vector2(0.5f, y - 1.3f));
        Put("stretched", dish, new Vector2(3, y), 2f).Transform.LocalScale *= new Vector3(1.3f, 0.6f, 1);
        Caption("stretched", new Vector2(3, y - 1.3f));
        Put("missing", sprites.Get("no/such_sprite"), new Vector2(6, y), 1.5f);
        Caption("missing", new Vector2(6, y - 1.3f));

        // Middle row: a star-shaped mask; one dish shows inside it, one outside.
        y = 0f;
        var mask = new GameObject(world, "mask");
        mask.Transform.Position = new Vector3(-5.5f, y, 0);
        float starFit = 2.2f / Math.Max(star.WorldSize.X, star.WorldSize.Y);
        mask.Transform.LocalScale = new Vector3(starFit, starFit, 1);
        mask.AddComponent<SpriteMask>().Sprite = star;
        Put("inside", dish, new Vector2(-5.5f, y), 2.4f, r => r.MaskInteraction = MaskInteraction.VisibleInsideMask);
        Caption("inside mask", new Vector2(-5.5f, y - 1.4f));
        var mask2 = new GameObject(world, "mask 2");
        mask2.Transform.Position = new Vector3(-1.5f, y, 0);
        mask2.Transform.LocalScale = new Vector3(starFit, starFit, 1);
        mask2.AddComponent<SpriteMask>().Sprite = star;
        Put("outside", dish, new Vector2(-1.5f, y), 2.4f, r => r.MaskInteraction = MaskInteraction.VisibleOutsideMask);
        Caption("outside mask", new Vector2(-1.5f, y - 1.4f));

        // Particles in the world, and confetti thrown from a UI element.
        var sparks = new GameObject(world, "particles");
        sparks.Transform.Position = new Vector3(2.5f, y, 0);
        var system = sparks.AddComponent<ParticleSystem>();
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 0.6f;
        system.EmissionRate = 60f;
        system.StartLifetime = new FloatRange(1f, 1.6f);
        system.StartSpeed = new FloatRange(0.4f, 1.2f);
        system.StartSize = new FloatRange(0.12f, 0.3f);
        system.StartColors = new[] { Color.FromHex("#F25C54"), Color.FromHex("#FFD966"), Color.FromHex("#6EC6F0"), Color.FromHex("#7BC950") };
        system.SimulationSpace = ParticleSpace.World;
        Caption("particles", new Vector2(2.5f, y - 1.4f));
        var thrower = UiFactory.Rect(canvas.Transform, "confetti", new Vector2(4.6f, y - 0.9f) * 108f, new Vector2(20, 20));
        var confetti = thrower.GameObject.AddComponent<UiParticlePlayer>();
        confetti.PieceCount = 60;
        confetti.Speed = new FloatRange(500f, 900f);
        confetti.PlayOnAwake = true;
        Caption("confetti", new Vector2(4.6f, y - 1.4f));

        // Bottom row: image fills.
        y = -3.1f;
        void Fill(string caption, float x, FillMethod method, int origin, float amount)
        {
            var image = UiFactory.Image(canvas.Transform, caption, dish, new Vector2(x, y) * 108f, new Vector2(190, 190), raycastTarget: false);
            image.PreserveAspect = true;
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = amount;
            Caption(caption, new Vector2(x, y - 1.2f));
        }
        Fill("horizontal 0.6", -7f, FillMethod.Horizontal, 0, 0.6f);
        Fill("vertical 0.4", -4.5f, FillMethod.Vertical, 0, 0.4f);
        Fill("radial 0.7", -2f, FillMethod.Radial360, 0, 0.7f);
        Fill("radial 0.3 right", 0.5f, FillMethod.Radial360, 1, 0.3f);

        // Bottom right: wipe surfaces, stroked over their left half in the first frames.
        // Erase: a pizza base as the cover, wiped off the dish under it.
        var pizzaBase = Pick("food/pizza_base", "test/bowl");
        Put("under the cover", dish, new Vector2(2.2f, y), 1.5f);
        var cover = Put("cover", pizzaBase, new Vector2(2.2f, y), 1.5f);
        cover.SortingOrder = 1;
        cover.GameObject.AddComponent<MaskWipeSurface>().EraseMode = true;
        cover.GameObject.AddComponent<WipeLeftHalf>();
        Caption("wiped (erase)", new Vector2(2.2f, y - 1.2f));
        Put("under sauce", pizzaBase, new Vector2(3.9f, y), 1.5f);
        var sauce = Put("sauce", Pick("food/sauce_red_pool", "test/tomato"), new Vector2(3.9f, y), 1.5f);
        sauce.SortingOrder = 1;
        sauce.GameObject.AddComponent<MaskWipeSurface>().EraseMode = false;
        sauce.GameObject.AddComponent<WipeLeftHalf>();
        Caption("painted (restore)", new Vector2(3.9f, y - 1.2f));

        // A dark panel with a star cut out of it, over a dish: the dish shows through the hole.
        var shown = UiFactory.Image(canvas.Transform, "through the hole", dish, new Vector2(5.6f, y) * 108f, new Vector2(150, 150), raycastTarget: false);
        shown.PreserveAspect = true;
        var hole = UiFactory.Image(canvas.Transform, "hole", star, new Vector2(5.6f, y) * 108f, new Vector2(110, 110), raycastTarget: false);
        hole.Color = Color.White with { A = 0f };
        hole.GameObject.AddComponent<RectMask>();
        var panel = UiFactory.Image(hole.Transform, "cutout panel", null, Vector2.Zero, new Vector2(170, 170), raycastTarget: false);
        panel.Color = new Color(0.16f, 0.12f, 0.2f, 0.85f);
        panel.CutoutOfMask = true;
        Caption("cutout", new Vector2(5.6f, y - 1.2f));

        // Right: button states. The pressed one is held down by the pointer from the first frame.
        var normal = UiFactory.Button(canvas.Transform, "normal", button, new Vector2(7.3f, 1.3f) * 108f, new Vector2(150, 150));
        Caption("button", new Vector2(7.3f, 0.3f));
        var pressed = UiFactory.Button(canvas.Transform, "pressed", button, new Vector2(7.3f, -1.3f) * 108f, new Vector2(150, 150));
        Caption("pressed", new Vector2(7.3f, -2.3f));
        var disabled = UiFactory.Button(canvas.Transform, "disabled", button, new Vector2(7.3f, -3.6f) * 108f, new Vector2(150, 150));
        disabled.Interactable = false;
        Caption("disabled", new Vector2(7.3f, -4.6f));
        var pop = world.Audio.Clips.Contains("sfx/pop") ? world.Audio.Clips.Get("sfx/pop") : world.Audio.Clips.Register("sfx/pop", 0.25f);
        var speaker = normal.GameObject.AddComponent<AudioSource>();
        normal.OnClick.AddListener(() => speaker.PlayOneShot(pop));
        pressed.GameObject.AddComponent<HoldPointer>();
    }

    /// <summary>
    /// Strokes the left half of its object's wipe surface, one row a frame (so the host updates the
    /// mask texture piece by piece); a restore surface starts empty.
    /// </summary>
    sealed class WipeLeftHalf : Component, IUpdatable
    {
        float row = float.NaN;

        public void Update()
        {
            if (GetComponent<MaskWipeSurface>() is not { } surface)
                return;
            if (surface.Mask is null)
                surface.Initialise();
            var (min, max) = surface.Bounds;
            if (float.IsNaN(row))
            {
                if (!surface.EraseMode)
                    surface.FillInstantly();
                surface.BrushRadius = (max.Y - min.Y) * 0.08f;
                row = min.Y;
            }
            if (row > max.Y)
                return;
            // Odd widths on purpose: each row is its own small upload.
            surface.StampAt(new Vector2(min.X, row));
            surface.StrokeTo(new Vector2((min.X + max.X) * 0.5f, row));
            surface.EndStroke();
            row += surface.BrushRadius * 1.1f;
        }
    }

    /// <summary>Presses the pointer on its own element once and never lets go.</summary>
    sealed class HoldPointer : Component, IUpdatable
    {
        bool done;

        public void Update()
        {
            if (done || Transform is not RectTransform rect)
                return;
            done = true;
            World.Input.Press(rect.ScreenCenter);
        }
    }
}
