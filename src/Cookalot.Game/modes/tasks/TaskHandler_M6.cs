namespace Cookalot.Game;

/// <summary>Mode 6 (poke bowl): bowl squashes, no final object, only the first step gated (its sound manager drops the bowl at full volume).</summary>
public sealed class TaskHandler_M6 : SquashTaskHandler<TaskHandler_M6, Mode6Handler, SoundManager6, TaskHandler_M6.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : ConfettiTaskStep
    {
    }

    protected override bool GatesEveryStep => false;
}
