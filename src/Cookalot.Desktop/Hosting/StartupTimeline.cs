using System.Diagnostics;
using System.Globalization;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Milestones of the start, each in milliseconds since the process started: what --stats prints
/// so a slow start shows where its time went. Marks after the first frame are ignored.
/// </summary>
public static class StartupTimeline
{
    static readonly List<(string Name, double Ms)> marks = new(16);
    static readonly DateTime processStart = ProcessStart();
    static bool closed;

    static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime;
    }

    /// <summary>Milliseconds from process start until now.</summary>
    public static double SinceProcessStart() => (DateTime.Now - processStart).TotalMilliseconds;

    public static void Mark(string name)
    {
        if (closed)
            return;
        lock (marks)
            marks.Add((name, SinceProcessStart()));
    }

    /// <summary>The last mark: the first frame is on screen.</summary>
    public static void Close(string name)
    {
        Mark(name);
        closed = true;
    }

    public static string Report()
    {
        lock (marks)
        {
            var inv = CultureInfo.InvariantCulture;
            return "stats: start " + string.Join(", ", marks.Select(m => string.Format(inv, "{0} {1:0}", m.Name, m.Ms))) + " ms";
        }
    }
}
