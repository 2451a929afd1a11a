using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>What a pouring tool looks like over the container: tipped over, a stream running while it pours.</summary>
public sealed record PourTool(string Sprite, Vector2 At, float Scale, float Tilt, string? Stream = null, Vector2 StreamAt = default,
    float StreamScale = 1f, bool Shakes = false);

/// <summary>
/// The look of a tool pouring into a container. A tapped tool hides its own picture over the
/// container and shows what it poured; this is that result: a tipped copy of the tool with its
/// stream, which leaves once the pour is over, and the poured contents, which grow into place and
/// stay. An animation plays it as soon as the tool shows it.
/// </summary>
public static class PourLookPiece
{
    const float StreamStarts = 0.15f;
    const float GrowStarts = 0.1f;
    const float ShakeBeat = 0.25f;

    /// <summary>
    /// A hidden group under <paramref name="container"/> (in its units) holding <paramref name="tool"/>
    /// for <paramref name="pourTime"/> seconds and the contents, which <paramref name="contents"/>
    /// builds around <paramref name="contentsAt"/>, the point they grow from.
    /// </summary>
    public static GameObject Build(World world, Transform container, string name, PourTool tool, float pourTime, int order,
        Vector2 contentsAt, Action<Transform> contents)
    {
        var look = Props.Group(world, container, name, Vector2.Zero, active: false);
        Props.Picture(world, look.Transform, "Tool", tool.Sprite, tool.At, tool.Scale, order: order + 2, rotation: tool.Tilt);
        if (tool.Stream is { } stream)
            Props.Picture(world, look.Transform, "Stream", stream, tool.StreamAt, tool.StreamScale, order: order + 1);
        var grown = Props.Group(world, look.Transform, "Contents", contentsAt);
        contents(grown.Transform);

        var clip = new AnimationClip("pour", pourTime + 0.1f)
            .Active("Tool", (0f, true), (pourTime, false))
            .Scale("Contents", (0f, 0.3f), (GrowStarts, 0.3f), (pourTime * 0.8f, 1f));
        foreach (var poured in grown.Transform.Children)
            clip.Alpha("Contents/" + poured.GameObject.Name, (0f, 0f), (pourTime * 0.4f, 1f));
        if (tool.Stream is not null)
            clip.Active("Stream", (0f, false), (StreamStarts, true), (pourTime - 0.1f, false));
        if (tool.Shakes)
        {
            var keys = new List<(float, float)>();
            for (float t = 0f; t < pourTime; t += ShakeBeat)
                keys.Add((t, keys.Count % 2 == 0 ? tool.Tilt : tool.Tilt - 25f));
            clip.RotationZ("Tool", keys.ToArray());
        }
        look.AddComponent<Animator>().Controller = new AnimatorController(name).State("pour", clip).Default("pour");
        return look;
    }
}
