using Cookalot.Game;

namespace Mood_8;

/// <summary>Mode 8 (Christmas ham): bowl squashes, no final object, only the first step gated.</summary>
public sealed class TaskHandler_M8 : SquashTaskHandler<TaskHandler_M8, ModeHandler_M8, SoundManager8, TaskHandler_M8.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : ConfettiTaskStep
    {
    }

    protected override bool GatesEveryStep => false;
}
