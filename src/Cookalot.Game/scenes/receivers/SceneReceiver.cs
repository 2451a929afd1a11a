using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A component whose methods a recipe scene's keyframes call by name. It holds nothing: every
/// method acts on the scene's controller, the particle hub, the sound service and the object it
/// sits on ("self"). Its timed waits run on that object and end with it.
/// </summary>
public abstract class SceneReceiver : Component
{
    protected GameObject Self => GameObject;

    protected static ParticlesObj Particles => ParticlesObj.ins;

    protected void SelfAnimatorOff() => Self.AnimatorOff();

    /// <summary>Self's animator off, then self's preset tween: a glide the clip hands over to.</summary>
    protected void Glide()
    {
        SelfAnimatorOff();
        Self.Preset();
    }

    /// <summary>Runs the step after a wait on self.</summary>
    protected void After(float seconds, Action step) => StartRoutine(Delayed(seconds, step));

    static IEnumerator<Wait> Delayed(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    protected static void BurstAt(GameObject obj) => Particles.CutParticlesCall(obj);

    protected static void BurstAt(float x, float y) => Particles.CutParticlesAt(new Vector3(x, y, 0f));

    protected static void ObjectBurstAt(GameObject obj) => Particles.ObjectParticlesCall(obj);

    protected static void StarAt(float x, float y, float z = 0f) => Particles.StarEplosParticlesCall(x, y, z);

    /// <summary>Moves self's child 0 out to self's parent, as its first child.</summary>
    protected void FirstChildToParent()
    {
        var child = Self.Transform.GetChild(0);
        child.SetParent(Self.Transform.Parent);
        child.SetAsFirstSibling();
    }

    public void eggScramb() => RecipeSound.Play(SceneSlots.EggWhisk);

    public void eggBroke()
    {
        RecipeSound.Play(SceneSlots.EggWhisk);
        RecipeSound.Play(SceneSlots.EggCrack);
    }
}
