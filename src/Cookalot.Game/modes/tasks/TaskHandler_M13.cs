/*
 * Runs mode 13 entirely on inherited behaviour: the bowl squashes between targets and also between
 * steps.
 */
namespace Cookalot.Game;

/// <summary>Mode 13 (pancake): the full design.</summary>
public sealed class TaskHandler_M13 : SquashTaskHandler<TaskHandler_M13, ModeHandler_M13, SoundManager13, TaskHandler_M13.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : FullTaskStep
    {
    }
}
