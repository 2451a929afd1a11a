using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A task of a mode: one scene object, woken by the mode's sequencer, that runs its steps and
/// hands over to the sequencer's celebration when the last target is done.
/// </summary>
public abstract class ModeTaskHandler : Component
{
    /// <summary>The task's main container; it drops in at the start and squashes at completed targets.</summary>
    public GameObject? mainBowl;

    /// <summary>Index of the current target within the current step.</summary>
    public int taskCounter;

    /// <summary>Index of the current step.</summary>
    public int stepCounter;

    /// <summary>Things dropping into the scene fall from this far above their place.</summary>
    protected const float DropHeight = 3f;

    /// <summary>Restarts the mode: a restart control's press action.</summary>
    public void LoadScene()
    {
        Tweens.KillAll();
        Scenes.Load(Scenes.Active.BuildIndex);
    }

    /// <summary>Shows the object and lets it fall onto its scene place.</summary>
    protected static Tween DropIn(Transform obj, float duration)
    {
        obj.GameObject.SetActive(true);
        float y = obj.Position.Y;
        return obj.MoveY(y, duration).From(y + DropHeight);
    }

    /// <summary>
    /// After the last target there is no current step; a late or doubled report would index
    /// past it, so it is dropped and logged.
    /// </summary>
    protected void IgnoreStrayReport() =>
        Log.Warning($"{Name}: a target was reported after the task's last one; ignored");
}
