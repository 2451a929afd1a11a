namespace Cookalot.Platform;

/// <summary>Keeps analytics lines in memory (tests, and a world with no data directory).</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Append(string jsonLine) => lines.Add(jsonLine);
}
