namespace Cookalot.Game;

/// <summary>Mode 7 (paella): bowl squashes, no final object, only the first step gated.</summary>
public sealed class TaskHandler_M7 : SquashTaskHandler<TaskHandler_M7, Mode7Handler, SoundManager7, TaskHandler_M7.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : ConfettiTaskStep
    {
    }

    protected override bool GatesEveryStep => false;
}
