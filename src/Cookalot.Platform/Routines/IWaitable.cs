namespace Cookalot.Platform;

/// <summary>Something a routine can wait for (another routine, a tween). Versions guard pooled objects.</summary>
public interface IWaitable
{
    bool IsFinished(int version);
}
