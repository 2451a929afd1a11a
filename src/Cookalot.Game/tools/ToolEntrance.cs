using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// How a tool comes into view when its step reveals it: it falls from a little above its place
/// and bounces to rest, and the mode's drop sound follows a frame later. Tools, knives and the
/// piece bowls all enter this way.
/// </summary>
public static class ToolEntrance
{
    public const float Height = 3f;
    public const float Duration = 0.5f;

    /// <summary>The fall alone: the raised start shows at once, so the tool never flashes at its place.</summary>
    public static Tween DropIn(Transform tool)
    {
        float y = tool.Position.Y;
        return tool.MoveY(y, Duration).From(y + Height).SetEase(Ease.OutBounce);
    }

    /// <summary>The whole entrance as a routine: the fall, <paramref name="landed"/> when it ends, and the drop sound a frame after the start.</summary>
    public static IEnumerator<Wait> Play(Transform tool, Action landed, Action dropSound)
    {
        DropIn(tool).OnComplete(landed);
        yield return Wait.NextFrame;
        dropSound();
    }
}
