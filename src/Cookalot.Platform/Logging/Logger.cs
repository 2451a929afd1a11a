namespace Cookalot.Platform;

/// <summary>
/// The world's log. Every line is kept in memory (tests read <see cref="Lines"/>) and
/// forwarded to the attached sinks: the console and a log file for a real game.
/// </summary>
public sealed class Logger
{
    readonly List<LogLine> lines = new();
    readonly List<TextWriter> sinks = new();
    readonly Func<double> clock;

    /// <summary>How many lines are kept before the oldest are dropped.</summary>
    public int Capacity { get; set; } = 10_000;

    /// <summary>Exceptions caught inside component callbacks; tests fail when this is not zero.</summary>
    public int CallbackExceptions { get; private set; }

    public bool EchoToConsole { get; set; }

    public Logger(Func<double> clock) => this.clock = clock;

    public IReadOnlyList<LogLine> Lines => lines;

    public void AddSink(TextWriter writer) => sinks.Add(writer);

    /// <summary>Opens (appends to) a log file; failure to open it is reported on the console only.</summary>
    public void AddFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            sinks.Add(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {path} could not be opened: {e.Message}");
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, clock());
        if (lines.Count >= Capacity)
            lines.RemoveRange(0, Capacity / 10);
        lines.Add(line);
        if (sinks.Count == 0 && !EchoToConsole)
            return;
        string formatted = $"[{line.GameTime,8:0.000}] {Prefix(level)}{text}";
        if (EchoToConsole)
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(formatted);
        foreach (var sink in sinks)
        {
            try { sink.WriteLine(formatted); }
            catch (IOException) { }
        }
    }

    /// <summary>Logs an exception thrown inside a callback of a component, naming both, and counts it.</summary>
    public void CallbackFailed(Exception e, string callback, object? source)
    {
        CallbackExceptions++;
        string where = source switch
        {
            Component c => $"{c.GameObject.Name}/{c.GetType().Name}",
            GameObject g => g.Name,
            null => "(no object)",
            _ => source.GetType().Name,
        };
        Error($"exception in {callback} of {where}: {e}");
    }

    public int Count(LogLevel level) => lines.Count(l => l.Level == level);

    public bool Contains(string text) => lines.Any(l => l.Text == text);

    public void Clear() => lines.Clear();

    internal void Close()
    {
        foreach (var sink in sinks)
        {
            try { sink.Flush(); sink.Dispose(); }
            catch (IOException) { }
        }
        sinks.Clear();
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => "",
    };
}
