namespace Cookalot.Platform;

/// <summary>
/// Appends analytics lines to a file (the analytics file of the user data directory). A file
/// that cannot be written is reported once; the events are then dropped, never the game.
/// </summary>
public sealed class AnalyticsFileSink : IAnalyticsSink
{
    readonly Action<string> warn;
    bool failing;

    public AnalyticsFileSink(string path, Logger? log = null)
    {
        FilePath = Path.GetFullPath(path);
        warn = log is null ? _ => { } : log.Warning;
    }

    public static AnalyticsFileSink For(DataPaths paths, Logger? log = null) => new(paths.AnalyticsFile, log);

    public string FilePath { get; }

    public void Append(string jsonLine)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, jsonLine + "\n");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                warn($"analytics events could not be written to {FilePath} ({e.Message}); dropping them");
            failing = true;
        }
    }
}
