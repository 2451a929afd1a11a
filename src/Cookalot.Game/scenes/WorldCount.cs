namespace Cookalot.Game;

/// <summary>One static count of <typeparamref name="TOwner"/>, kept per world through <see cref="StageCounters"/>.</summary>
public sealed class WorldCount<TOwner>
{
    public int Value;
}
