using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// The home button sits in the bottom-left corner over the counter: whatever a mode puts down on
/// the counter and leaves there must stand clear of it, or the button hides part of the dish.
/// </summary>
public sealed class HomeCornerClearTests
{
    /// <summary>Pictures have soft edges and round shapes inside their boxes: this much of each side is taken as margin.</summary>
    const float Margin = 0.15f;

    /// <summary>Seen resting this long (in checks a quarter of a second apart), a thing is not just passing by.</summary>
    const int RestingChecks = 8;

    [Theory]
    [MemberData(nameof(ModeScenes))]
    public void Nothing_a_mode_leaves_on_the_counter_rests_under_the_home_button(string name)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(name);
        var run = new Autoplay(world, [name], new StringWriter());
        var resting = new Dictionary<SpriteRenderer, (Vector2 Min, int Checks)>();
        var under = new SortedDictionary<string, double>();
        int frame = 0;
        world.FrameEnded += () =>
        {
            if (++frame % 15 != 0 || world.Scenes.AllObjects().FirstOrDefault(o => o.Name == HomeButtonPiece.Name) is not { ActiveInHierarchy: true } home)
                return;
            var corners = new Vector3[4];
            ((RectTransform)home.Transform).GetWorldCorners(corners);
            var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
            float radius = (corners[2].X - corners[0].X) / 2f;
            foreach (var obj in world.Scenes.AllObjects())
            {
                if (!obj.ActiveInHierarchy || obj.GetComponent<SpriteRenderer>() is not { IsActiveAndEnabled: true, Sprite: not null } picture
                    || picture.Alpha < 0.3f || picture.SortingOrder <= ModeStage.BackgroundOrder
                    // A shadow reaches out beyond what casts it; the thing itself is what counts.
                    || picture.Sprite.Id == ShadowPiece.Sprite)
                    continue;
                var (min, max) = picture.Bounds;
                var inset = (max - min) * Margin;
                if (Vector2.Distance(Vector2.Clamp(centre, min + inset, max - inset), centre) >= radius)
                {
                    resting.Remove(picture);
                    continue;
                }
                int checks = resting.TryGetValue(picture, out var seen) && Vector2.Distance(seen.Min, min) < 0.01f ? seen.Checks + 1 : 1;
                resting[picture] = (min, checks);
                if (checks >= RestingChecks)
                    under.TryAdd($"{obj.Transform.Parent?.GameObject.Name}/{obj.Name}", world.Clock.Time);
            }
        };

        Assert.True(run.RunToEnd(maxSeconds: 600) == 0, run.Failure);

        Assert.True(under.Count == 0, $"{name}: under the home button: {string.Join(", ", under.Select(u => $"{u.Key} from {u.Value:0} s"))}");
    }

    public static TheoryData<string> ModeScenes() =>
        new(PlayableScenes.All.Select(s => s.Scene).Where(s => s.StartsWith("Mode", StringComparison.Ordinal)));
}
