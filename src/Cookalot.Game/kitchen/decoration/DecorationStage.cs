using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A decoration stage that ends its task once. Ending sends the bars off screen, which takes a
/// second; a choice in that second would end the task again (the sequencer would celebrate it
/// twice and skip the next task), so once a stage has ended it ignores every further choice.
/// </summary>
public abstract class DecorationStage : Component, IDemoAction
{
    /// <summary>True from the stage's end: choices are ignored from then on.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Ends the stage: the bars leave and the task ends through the sequencer. Only the first call counts.</summary>
    public void OnComplete()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Leave();
    }

    /// <summary>The member's bars leaving and its way of ending the task.</summary>
    protected abstract void Leave();

    public abstract bool TryGetDemoAction(out DemoAction action);
}
