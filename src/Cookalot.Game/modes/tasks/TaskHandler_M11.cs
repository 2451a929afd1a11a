namespace Cookalot.Game;

/// <summary>Mode 11 (barbecue): the bowl squashes between targets only, not between steps.</summary>
public sealed class TaskHandler_M11 : SquashTaskHandler<TaskHandler_M11, ModeHandler_M11, SoundManager11, TaskHandler_M11.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : FullTaskStep
    {
    }

    protected override void StepAdvanceEffect() { }
}
