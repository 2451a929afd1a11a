using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Whenever the hand shows, it shows something the player can touch right then.</summary>
public sealed class HandGuideTests
{
    /// <summary>Moments of a hand over nothing shorter than this are a target changing hands within a beat.</summary>
    const float Grace = 0.4f;

    /// <summary>How far from a touchable thing the fingertip may rest (the hand bobs).</summary>
    const float Reach = 0.45f;

    /// <summary>The modes place the hand from exactly on its target to 0.8 above it.</summary>
    const float HighestAbove = 0.8f;

    [Theory]
    [MemberData(nameof(PlayableScenes.Names), MemberType = typeof(PlayableScenes))]
    public void The_hand_never_points_at_something_that_cannot_be_touched(string name)
    {
        using var game = new GameWorld();
        var world = game.World;
        GameObject? hand = null;

        double since = -1;
        double worst = 0;
        string? at = null;
        void Look()
        {
            // The scene is loaded by the play itself.
            if (!hand.Exists())
                hand = world.Scenes.AllObjects().FirstOrDefault(o => o.Name == HandPointerPiece.Name);
            if (hand is null || !hand.ActiveInHierarchy || !hand.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Enabled)
            {
                since = -1;
                return;
            }
            var tip = hand.Transform.Position;
            if (Touchable(world, tip))
            {
                since = -1;
                return;
            }
            if (since < 0)
                since = world.Clock.Time;
            if (world.Clock.Time - since > worst)
            {
                worst = world.Clock.Time - since;
                at = $"{tip.X:0.0}, {tip.Y:0.0} at {since:0.0} s";
            }
        }
        world.FrameEnded += Look;
        PlayToEnd(game, name, monkeySeed: null, ads: false);
        world.FrameEnded -= Look;

        Assert.True(worst <= Grace, $"{name}: the hand pointed at nothing to touch for {worst:0.00} s ({at})");
    }

    static bool Touchable(World world, Vector3 tip)
    {
        var corners = new Vector3[4];
        foreach (var obj in world.Scenes.AllObjects())
        {
            if (!obj.ActiveInHierarchy)
                continue;
            foreach (var collider in obj.GetComponents<Collider2D>())
                if (collider.IsActiveAndEnabled && Near(collider.Bounds.Min, collider.Bounds.Max, tip))
                    return true;
            if (obj.GetComponent<Button>() is { IsInteractableInHierarchy: true, Transform: RectTransform rect })
            {
                rect.GetWorldCorners(corners);
                if (Near(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y), tip))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether a box lies within reach of the hand's target, somewhere between the hand and <see cref="HighestAbove"/> below it.</summary>
    static bool Near(Vector2 min, Vector2 max, Vector3 hand) =>
        hand.X > min.X - Reach && hand.X < max.X + Reach && hand.Y - HighestAbove < max.Y + Reach && hand.Y > min.Y - Reach;
}
