namespace Cookalot.Platform;

/// <summary>Keeps the links instead of opening them: the default for tests and headless runs.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public bool TryOpen(string url, out string? failure)
    {
        opened.Add(url);
        failure = null;
        return true;
    }
}
