using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// A scene the demo player plays from its start to its end, and what a whole play must show.
/// <paramref name="StartEvent"/> and <paramref name="CompleteEvent"/> are the analytics events of
/// its start and its end (both null for a scene that sends none); a play by the demo player takes
/// <paramref name="MinSeconds"/> to <paramref name="MaxSeconds"/> of game time; the scene's next
/// button leads to <paramref name="NextScene"/>.
/// </summary>
public sealed record PlayableScene(string Scene, string? StartEvent, string? CompleteEvent, double MinSeconds, double MaxSeconds,
    string NextScene)
{
    /// <summary>What shows that the scene has ended: by default the object marked as its end (a mode's next button) is shown.</summary>
    public Func<World, bool> HasEnded { get; init; } = EndMarkerShown;

    /// <summary>
    /// Whether the scene's sequencer runs tasks of steps whose targets each report once (an "out"
    /// in the log). A scene of another framework sets this false and is held to the rest.
    /// </summary>
    public bool StepTasks { get; init; } = true;

    /// <summary>The sequencer's field that lists its tasks.</summary>
    public string TasksField { get; init; } = "taskHandler";

    /// <summary>The log line each target's report writes, or null where reports write none.</summary>
    public string? ReportLine { get; init; } = "out";

    /// <summary>Whether the mode asks for vibrations; where it does not, a whole play shakes nothing.</summary>
    public bool Vibrates { get; init; } = true;

    /// <summary>Whether the tasks count a target as they hand it out rather than once it is done (mode 1).</summary>
    public bool CountsHandedTargets { get; init; }

    /// <summary>What ends its step by itself instead of reporting the step's targets.</summary>
    public Type[] SelfEndingSteps { get; init; } = [typeof(DecorationStage), typeof(PressFinisher), typeof(MechineWorking)];

    public static bool EndMarkerShown(World world) => EndMarker(world) is { IsShown: true };

    /// <summary>The scene's end marker, shown or not.</summary>
    public static DemoSceneEnd? EndMarker(World world) =>
        world.Scenes.AllObjects().Select(o => o.GetComponent<DemoSceneEnd>()).OfType<DemoSceneEnd>().SingleOrDefault();

    public override string ToString() => Scene;
}
