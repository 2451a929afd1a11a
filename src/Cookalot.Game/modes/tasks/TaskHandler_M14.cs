using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 14 (soup): the full design with two more debug lines.</summary>
public sealed class TaskHandler_M14 : SquashTaskHandler<TaskHandler_M14, ModeHandler_M14, SoundManager14, TaskHandler_M14.TaskClass>
{
    [Serializable]
    public sealed class TaskClass : FullTaskStep
    {
    }

    protected override void OnNextTargetLogged() => Log.Info("|Collidserin");

    protected override void OnGateSweepStarting() => Log.Info("enable+collider");
}
