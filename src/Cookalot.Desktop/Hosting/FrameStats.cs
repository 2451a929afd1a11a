using System.Diagnostics;
using System.Globalization;

namespace Cookalot.Desktop.Hosting;

/// <summary>What --stats prints at exit: frame times, draw calls and sprites per frame, start-up time, peak memory.</summary>
public sealed class FrameStats
{
    /// <summary>The first frames pay for JIT compilation and texture uploads; they are left out of the frame times.</summary>
    public const int WarmUpFrames = 30;

    readonly List<double> frameMs = new(1 << 14);
    long drawCalls, sprites;
    int frames;

    public double? FirstFrameMs { get; private set; }

    public int Frames => frames;

    public void FirstFramePresented() => FirstFrameMs ??= StartupTimeline.SinceProcessStart();

    public void Add(double ms, int frameDrawCalls, int frameSprites)
    {
        if (++frames > WarmUpFrames)
            frameMs.Add(ms);
        drawCalls += frameDrawCalls;
        sprites += frameSprites;
    }

    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double rank = p / 100.0 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    public string Report()
    {
        using var self = Process.GetCurrentProcess();
        int n = Math.Max(1, frames);
        var inv = CultureInfo.InvariantCulture;
        return string.Join('\n',
            string.Format(inv, "stats: frames {0}", frames),
            string.Format(inv, "stats: frame time median {0:0.000} ms, p99 {1:0.000} ms (after the first {2} frames)", Percentile(frameMs, 50), Percentile(frameMs, 99), WarmUpFrames),
            string.Format(inv, "stats: draw calls per frame {0:0.0}, sprites per frame {1:0.0}", drawCalls / (double)n, sprites / (double)n),
            FirstFrameMs is { } first
                ? string.Format(inv, "stats: first frame presented {0:0} ms after process start", first)
                : "stats: first frame presented: none (no window)",
            string.Format(inv, "stats: peak memory (working set) {0:0.0} MiB", self.PeakWorkingSet64 / (1024.0 * 1024.0)),
            ManagedHeap());
    }

    /// <summary>How much of the memory is the managed heap: what the game's objects take now, and all it has allocated.</summary>
    static string ManagedHeap() =>
        string.Format(CultureInfo.InvariantCulture, "stats: managed heap {0:0.0} MiB in use, {1:0.0} MiB allocated since the start, {2} collections",
            GC.GetTotalMemory(false) / (1024.0 * 1024.0), GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0), GC.CollectionCount(0));
}
