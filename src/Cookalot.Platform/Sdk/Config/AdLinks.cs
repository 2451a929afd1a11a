namespace Cookalot.Platform;

/// <summary>Web pages the game links to: its store page (for rating) and the maker's privacy page.</summary>
public sealed class AdLinks
{
    public string Store { get; set; } = "";

    public string Privacy { get; set; } = "";
}
