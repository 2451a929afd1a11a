namespace Cookalot.Game;

/// <summary>Mode 4's plating: it stops the task's latest reveal itself and reports a second after it appears.</summary>
public sealed class Finish_M4 : PlatingFinisher
{
    protected override ModeView Mode => ModeViews.M4;

    protected override void StopReveal() => ModeViews.M4.Task.activeObjetRoutine?.Stop();

    protected override void Start()
    {
        Plate();
        StartRoutine(OnCompletion());
    }
}
