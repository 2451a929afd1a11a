/*
 * Closes the generic task flow over mode 15's types; FullTaskStep lets the last step drop in a
 * final object.
 */
namespace Cookalot.Game;

/// <summary>Mode 15 (waffles): the full design.</summary>
public sealed class TaskHandler_M15 : SquashTaskHandler<TaskHandler_M15, ModeHandler_M15, SoundManager15, TaskHandler_M15.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : FullTaskStep
    {
    }
}
