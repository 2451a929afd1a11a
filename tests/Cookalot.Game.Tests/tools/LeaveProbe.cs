using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

/// <summary>Notes how many reports the scene had heard when the tool left the scene.</summary>
public sealed class LeaveProbe : Component
{
    public ToolScene Scene = null!;

    public int? ReportsWhenLeft { get; private set; }

    protected override void OnDisable() => ReportsWhenLeft ??= Scene.Reports;

    public static LeaveProbe On(ToolScene scene)
    {
        var probe = scene.ToolObject.AddComponent<LeaveProbe>();
        probe.Scene = scene;
        return probe;
    }
}
