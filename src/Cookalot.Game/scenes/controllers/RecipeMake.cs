using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A recipe scene's controller: the scene's objects, its stage counters and the few operations
/// several keyframes share. What every controller has is the choice and placing sounds.
/// </summary>
public abstract class RecipeMake<TSelf> : RecipeSingleton<TSelf> where TSelf : RecipeMake<TSelf>
{
    public void playsound() => RecipeSound.Play(SceneSlots.Choice);

    public void ObjectInsound() => RecipeSound.Play(SceneSlots.Placed);

    /// <summary>Runs a step after a delay on the controller's own object.</summary>
    protected void After(float seconds, Action step) => StartRoutine(Delayed(seconds, step));

    static IEnumerator<Wait> Delayed(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }
}
