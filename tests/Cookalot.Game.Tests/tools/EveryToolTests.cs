/*
 * Runs the shared tool cases through two rules: one played tool gives exactly one report, and
 * further presses do not start it again. Cases come from ToolCases by name, and LeaveProbe tells
 * how many reports had arrived when a tool left.
 */
namespace Cookalot.Game.Tests.Tools;

public sealed class EveryToolTests
{
    [Theory]
    [MemberData(nameof(ToolCases.All), MemberType = typeof(ToolCases))]
    public void Played_through_its_demo_action_the_tool_reports_exactly_once_before_it_leaves(string tool)
    {
        using var s = ToolCases.Build(tool);
        var left = LeaveProbe.On(s);
        s.Settle();

        s.PlayLikeTheDemo(() => s.Reports > 0);
        // Runs on after the first report, so that a late second one would be counted.
        s.Run(10f);

        Assert.Equal(1, s.Reports);
        Assert.False(s.ToolObject.GetComponent<IDemoAction>()!.TryGetDemoAction(out _), "a finished tool still asks for input");
        // Fish and piece bowls stay in the scene; every tool that leaves has reported by then.
        Assert.True(left.ReportsWhenLeft is null or 1, $"the tool left after {left.ReportsWhenLeft} reports");
    }

    [Theory]
    [MemberData(nameof(ToolCases.OneOfEachGroup), MemberType = typeof(ToolCases))]
    public void A_double_tap_starts_one_sequence_and_the_task_hears_one_report(string tool)
    {
        using var s = ToolCases.Build(tool);
        s.Settle();

        s.Tap();
        s.Tap();
        s.World.Step();
        Assert.False(s.ToolCollider.Enabled, "the press left the collider on");
        // Presses again with the collider off, and once more 0.3 s later in the middle of the
        // sequence.
        s.Tap();
        s.Run(0.3f);
        s.Tap();
        s.Run(12f);

        Assert.Equal(1, s.Reports);
    }
}
