/*
 * Binds mode 10's types to the inherited step flow and overrides nothing, so every step is gated.
 */
namespace Cookalot.Game;

/// <summary>Mode 10 (breakfast): the full design.</summary>
public sealed class TaskHandler_M10 : SquashTaskHandler<TaskHandler_M10, ModeHandler_M10, SoundManager10, TaskHandler_M10.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : FullTaskStep
    {
    }
}
