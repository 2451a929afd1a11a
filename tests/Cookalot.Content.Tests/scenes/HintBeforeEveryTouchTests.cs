using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// Whenever the player is about to touch something, a pointing hand on screen already shows it.
/// The demo player looks at a new target for half a second before it touches it, so that is
/// the grace a hand has to appear; its touch is then checked against every hand drawn.
/// </summary>
public sealed class HintBeforeEveryTouchTests
{
    const string HandSprite = "common/hand_pointer";

    /// <summary>How far the fingertip may rest from the touch, or from the edge of what is touched: the hand bobs and sits beside its target.</summary>
    const float Reach = 1.2f;

    /// <summary>Larger than this, a touched thing is a whole stage or panel: only the touch point itself counts.</summary>
    const float LargestTarget = 6f;

    /// <summary>A hand fainter than this is still fading in or out.</summary>
    const float Seen = 0.3f;

    [Theory]
    [MemberData(nameof(PlayableScenes.Names), MemberType = typeof(PlayableScenes))]
    public void A_hand_points_at_whatever_the_player_touches_next(string name)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(name);
        var run = new Autoplay(world, [name], new StringWriter());
        var misses = new List<string>();
        WatchHints(world, run.Player, misses);

        Assert.True(run.RunToEnd(maxSeconds: 600) == 0, run.Failure);

        Assert.True(misses.Count == 0, $"{name}: the player was about to touch something no hand pointed at\n" + string.Join("\n", misses));
    }

    /// <summary>Adds a line to <paramref name="misses"/> for every action of the player that no hand on screen points at.</summary>
    internal static void WatchHints(World world, DemoPlayer player, List<string> misses) =>
        player.Acting += (action, asker) =>
        {
            var tips = Fingertips(world);
            var targets = Targets(world, action.From, asker);
            if (tips.Any(tip => targets.Any(box => Distance(box, tip) <= Reach)))
                return;
            string hands = tips.Count == 0 ? "no hand on screen"
                : "hands at " + string.Join(", ", tips.Select(t => $"({t.X:0.0}, {t.Y:0.0})"));
            misses.Add($"{world.Clock.Time:0.0} s: {Describe(action, asker)}; {hands}");
        };

    static string Describe(DemoAction action, Component? asker) =>
        $"{action.Kind.ToString().ToLowerInvariant()} at ({action.From.X:0.0}, {action.From.Y:0.0}) asked by "
        + (asker is null ? "an overlay's button" : $"{asker.GetType().Name} on '{asker.Name}'");

    /// <summary>
    /// The boxes a hand may point at for a touch at <paramref name="at"/>: the point itself, the
    /// thing touched (the button there, else the asker's own box) and, where that is one of a row
    /// of choices, every choice of the row: a hand on the row shows them all.
    /// </summary>
    static List<(Vector2 Min, Vector2 Max)> Targets(World world, Vector2 at, Component? asker)
    {
        var boxes = new List<(Vector2, Vector2)> { (at, at) };
        var hit = world.Input.RaycastUi(world.Input.WorldToScreen(at));
        Button? button = null;
        for (var t = hit?.Transform; t is not null && button is null; t = t.Parent)
            button = t.GameObject.GetComponent<Button>();
        if (button is not null)
        {
            AddIfSmall(boxes, Box(button.Transform));
            if (button.Transform.Parent is { } row)
            {
                var choices = row.Children.Select(c => c.GameObject.GetComponent<Button>()).OfType<Button>()
                    .Where(b => b.GameObject.ActiveInHierarchy).ToList();
                if (choices.Count > 1)
                    foreach (var choice in choices)
                        AddIfSmall(boxes, Box(choice.Transform));
            }
        }
        else if (asker is not null)
            AddIfSmall(boxes, Box(asker.Transform));
        return boxes;
    }

    static void AddIfSmall(List<(Vector2, Vector2)> boxes, (Vector2 Min, Vector2 Max)? box)
    {
        if (box is { } b && b.Max.X - b.Min.X <= LargestTarget && b.Max.Y - b.Min.Y <= LargestTarget)
            boxes.Add(b);
    }

    /// <summary>A thing's box in the world: its collider, else its rect on a canvas.</summary>
    static (Vector2 Min, Vector2 Max)? Box(Transform t)
    {
        if (t.GameObject.GetComponent<Collider2D>() is { } collider)
            return collider.Bounds;
        if (t is RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        }
        return null;
    }

    static float Distance((Vector2 Min, Vector2 Max) box, Vector2 p) => Vector2.Distance(Vector2.Clamp(p, box.Min, box.Max), p);

    /// <summary>The world positions of the fingertips of every hand drawn on screen.</summary>
    static List<Vector2> Fingertips(World world)
    {
        var tips = new List<Vector2>();
        var camera = world.Rendering.MainCamera!;
        var centre = camera.Transform.Position;
        var half = camera.ViewSize / 2f;
        foreach (var obj in world.Scenes.AllObjects())
        {
            if (!obj.ActiveInHierarchy)
                continue;
            Vector3? tip = null;
            // The fingertip is at (40, 146) of the 120×150 picture, whether drawn in the world or on a canvas.
            if (obj.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true, Sprite.Id: HandSprite } sprite && sprite.Alpha >= Seen)
                tip = obj.Transform.TransformPoint(new Vector3(sprite.FlipX ? 0.2f : -0.2f, -0.71f, 0f));
            else if (obj.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite.Id: HandSprite } image
                && image.Canvas is { IsActiveAndEnabled: true } && image.Alpha * GroupAlpha(obj.Transform) >= Seen
                && obj.Transform is RectTransform rect)
            {
                var r = rect.LocalRect;
                tip = rect.TransformPoint(new Vector3(r.Center.X - r.Width / 6f, r.Center.Y - r.Height * 71f / 150f, 0f));
            }
            if (tip is { } t && MathF.Abs(t.X - centre.X) <= half.X && MathF.Abs(t.Y - centre.Y) <= half.Y)
                tips.Add(new Vector2(t.X, t.Y));
        }
        return tips;
    }

    static float GroupAlpha(Transform t)
    {
        float alpha = 1f;
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }
}
