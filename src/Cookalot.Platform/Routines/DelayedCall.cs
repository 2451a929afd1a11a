namespace Cookalot.Platform;

/// <summary>A handle to a delayed call; <see cref="Cancel"/> is safe after it has run.</summary>
public readonly struct DelayedCall
{
    readonly DelayedCallEntry? entry;
    readonly int version;

    internal DelayedCall(DelayedCallEntry entry)
    {
        this.entry = entry;
        version = entry.Version;
    }

    public bool IsPending => entry is not null && entry.Version == version && entry.Live;

    public void Cancel()
    {
        if (IsPending)
            entry!.Live = false;
    }
}

/// <summary>A pooled slot of the delayed-call list.</summary>
internal sealed class DelayedCallEntry
{
    public object? Owner;
    public System.Reflection.MethodInfo? Method;
    public Action? Action;
    public string? Name;
    public double Due;
    public float Repeat;
    public long ScheduledFrame;
    public bool Live;
    public int Version;
}
