/*
 * Stamps pointer events with a frame number and writes them as text, and relays one stream of
 * events to several sinks. Both classes are pointer sinks themselves, so a log can sit in a
 * fan-out beside others. The fan-out does not dispose its sinks.
 */
using System.Globalization;
using System.Numerics;

namespace Cookalot.Desktop.Input;

/// <summary>Writes every pointer event the host sends to the world, one line each (the smoke test reads it).</summary>
public sealed class InputLog : IPointerSink, IDisposable
{
    readonly TextWriter writer;
    readonly Func<long> frame;

    public InputLog(string path, Func<long> frame)
    {
        // Empties an existing file; each line reaches it without waiting for Dispose.
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
        this.frame = frame;
    }

    public void Press(Vector2 p) => Write("press", p);

    public void Move(Vector2 p) => Write("move", p);

    public void Release(Vector2 p) => Write("release", p);

    public void Cancel() => writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frame()} cancel"));

    /// <summary>
    /// Invariant culture keeps the decimal separator a point: (12.34, 5) pressed in frame 7 gives
    /// "frame 7 press 12.3 5".
    /// </summary>
    void Write(string kind, Vector2 p) =>
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frame()} {kind} {p.X:0.#} {p.Y:0.#}"));

    public void Dispose() => writer.Dispose();
}

/// <summary>Sends each event to several sinks.</summary>
public sealed class PointerFanOut : IPointerSink
{
    /// <summary>
    /// Called in the order added; one that throws keeps the event from those after it.
    /// </summary>
    readonly List<IPointerSink> sinks = new();

    public void Add(IPointerSink sink) => sinks.Add(sink);

    public void Press(Vector2 p) { foreach (var s in sinks) s.Press(p); }

    public void Move(Vector2 p) { foreach (var s in sinks) s.Move(p); }

    public void Release(Vector2 p) { foreach (var s in sinks) s.Release(p); }

    public void Cancel() { foreach (var s in sinks) s.Cancel(); }
}
