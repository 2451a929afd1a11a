using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A finisher that needs no input: revealed by its step, it stops the frying, stops the task's
/// reveal, hides the hand and slides the cooked dish to the centre; a moment later it reports.
/// </summary>
public abstract class PlatingFinisher : Component
{
    const float PlateTime = 1f;
    const float ReportWait = 1f;

    protected abstract ModeView Mode { get; }

    /// <summary>Stops the current task's reveal, each mode by its own means.</summary>
    protected abstract void StopReveal();

    /// <summary>The frying ends, the reveal stops, the hand goes, and the dish slides to the centre.</summary>
    protected void Plate()
    {
        StopFryingAndGuidance();
        Mode.CurrentTask.mainBowl!.Transform.MoveX(0f, PlateTime);
    }

    protected void StopFryingAndGuidance()
    {
        Mode.Sound.StopLoop(LoopChannel.Burner);
        StopReveal();
        Mode.OffAssisstance();
    }

    public IEnumerator<Wait> OnCompletion()
    {
        yield return Wait.Seconds(ReportWait);

        Mode.StepTaskComplete();
    }
}
