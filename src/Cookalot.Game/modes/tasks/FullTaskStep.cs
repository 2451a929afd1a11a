using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A step that may also name the object dropped onto the dish when its task ends (read on the last step).</summary>
[Serializable]
public abstract class FullTaskStep : ConfettiTaskStep
{
    public Transform? finalBread;
}
