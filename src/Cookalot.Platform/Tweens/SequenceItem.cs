namespace Cookalot.Platform;

/// <summary>One entry of a sequence's timeline: a child tween or a callback, placed at a time.</summary>
internal readonly struct SequenceItem
{
    public readonly float At;
    public readonly TweenCore? Tween;
    public readonly int Version;
    public readonly Action? Callback;

    public SequenceItem(float at, TweenCore tween)
    {
        At = at;
        Tween = tween;
        Version = tween.Version;
        Callback = null;
    }

    public SequenceItem(float at, Action callback)
    {
        At = at;
        Tween = null;
        Version = 0;
        Callback = callback;
    }

    /// <summary>The child, unless it has been killed since it was added.</summary>
    public TweenCore? LiveTween => Tween is not null && Tween.Version == Version ? Tween : null;
}
