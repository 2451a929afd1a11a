using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Records a run as it happens: every pointer event the world handles, from the host, the demo
/// player or a replay alike, with the frame it was handled in.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    readonly World world;

    public InputRecorder(World world, string scene, int width, int height, int seed)
    {
        this.world = world;
        Recording = new InputRecording { Seed = seed, Width = width, Height = height, Scene = scene };
        var (ints, floats) = world.Prefs switch
        {
            JsonFileStore file => (file.Ints, file.Floats),
            MemoryStore memory => (memory.Ints, memory.Floats),
            _ => (new Dictionary<string, int>(), new Dictionary<string, float>()),
        };
        foreach (var (key, value) in ints)
            Recording.Ints[key] = value;
        foreach (var (key, value) in floats)
            Recording.FloatBits[key] = BitConverter.SingleToInt32Bits(value);
        world.Input.Dispatching += OnDispatching;
    }

    public InputRecording Recording { get; }

    void OnDispatching(PointerEventKind kind, Vector2 screen) =>
        Recording.Events.Add(new RecordedPointerEvent(world.Clock.FrameCount, kind, screen.X, screen.Y));

    /// <summary>The recording up to now (its length is the frames stepped so far).</summary>
    public InputRecording Snapshot()
    {
        Recording.Frames = world.Clock.FrameCount;
        Recording.Dpi = world.Device.Dpi;
        return Recording;
    }

    public void Dispose() => world.Input.Dispatching -= OnDispatching;
}
