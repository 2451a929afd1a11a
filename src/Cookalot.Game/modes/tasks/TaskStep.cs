using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// One step of a task: objects revealed together and the targets the player completes in order.
/// Each task handler nests its own <c>TaskClass</c> built on one of these.
/// </summary>
[Serializable]
public abstract class TaskStep
{
    /// <summary>A label for the scene; nothing reads it.</summary>
    public string name = "";

    /// <summary>Parent of the step's objects, revealed child by child.</summary>
    public Transform stepObjects = null!;

    /// <summary>The step's targets in the order the player completes them.</summary>
    public Collider2D[] stepColliders = [];
}
