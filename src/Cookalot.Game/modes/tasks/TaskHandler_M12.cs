namespace Cookalot.Game;

/// <summary>Mode 12 (milkshake): the bowl squashes between targets only, not between steps.</summary>
public sealed class TaskHandler_M12 : SquashTaskHandler<TaskHandler_M12, ModeHandler_M12, SoundManager12, TaskHandler_M12.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : FullTaskStep
    {
    }

    protected override void StepAdvanceEffect() { }
}
