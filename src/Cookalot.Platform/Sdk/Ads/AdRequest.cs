namespace Cookalot.Platform;

/// <summary>One ad request. The game sends them empty; keywords are offered for targeting.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
}
