namespace Cookalot.Platform;

/// <summary>The ad network's published test unit of each format (every banner shares one).</summary>
public sealed class TestAdUnitIds
{
    public string AppOpen { get; set; } = "";

    public string Interstitial { get; set; } = "";

    public string Banner { get; set; } = "";

    public string Rewarded { get; set; } = "";
}
