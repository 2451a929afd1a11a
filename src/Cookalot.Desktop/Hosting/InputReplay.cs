using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Plays a recording back through the world's input queue, the road every pointer event takes:
/// before each step it queues the events that were handled in that frame of the recorded run.
/// </summary>
public sealed class InputReplay
{
    readonly World world;
    readonly InputRecording recording;
    int next;

    public InputReplay(World world, InputRecording recording)
    {
        this.world = world;
        this.recording = recording;
    }

    public bool IsFinished => world.Clock.FrameCount >= recording.Frames;

    public int EventsPlayed => next;

    /// <summary>Call right before <see cref="World.Step"/>.</summary>
    public void Feed()
    {
        long frame = world.Clock.FrameCount + 1;
        var events = recording.Events;
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            var at = new Vector2(e.X, e.Y);
            switch (e.Kind)
            {
                case PointerEventKind.Press: world.Input.Press(at); break;
                case PointerEventKind.Move: world.Input.Move(at); break;
                case PointerEventKind.Release: world.Input.Release(at); break;
                case PointerEventKind.Cancel: world.Input.Cancel(); break;
            }
        }
    }

    /// <summary>Steps the world to the end of the recording (headless).</summary>
    public void RunToEnd()
    {
        while (!IsFinished)
        {
            Feed();
            world.Step(World.FixedStep);
        }
    }
}
