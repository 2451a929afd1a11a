/*
 * Supplies mode 9's types to the inherited task flow, which does all the work.
 */
namespace Cookalot.Game;

/// <summary>Mode 9 (sandwich): the full design.</summary>
public sealed class TaskHandler_M9 : SquashTaskHandler<TaskHandler_M9, ModeHandler_M9, SoundManager9, TaskHandler_M9.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : FullTaskStep
    {
    }
}
