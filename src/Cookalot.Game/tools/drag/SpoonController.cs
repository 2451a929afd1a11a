/*
 * Runs a spoon that is a child of its holder, so the holder makes the entrance and exit while the
 * spoon moves within it. The entrance drops the holder, fills the spoon, and only then records the
 * resting place and opens the collider. A release over the target picks one of three sequences,
 * each of which locks the spoon, pours, returns it to the holder and reports once. Deactivating
 * the holder at the end takes the spoon with it.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's spoons, held in a holder that slides away after use: the plain spoon pours powder,
/// the second plays its pouring animation, the third drops two pieces onto the target. The spoon
/// fills itself with a little wiggle after its holder drops in, then opens its own collider.
/// </summary>
public sealed class SpoonController : DragTool
{
    public bool spoon2;
    public bool spoon3;
    public Image spoonFiller = null!;
    public SpriteRenderer targetFiller = null!;
    public Animator animatedSpoon = null!;
    public float xOffPos = -10f;
    public Transform targetSlad1 = null!;
    public Transform targetSlad2 = null!;
    public GameObject particleEffect = null!;

    const float ThirdSpoonTilt = 20f;
    const float SpoonTilt = -15f;
    const int FillingOrder = 20;
    const int RestingOrder = 30;
    const int PouringOrder = 25;

    Transform Holder => Transform.Parent!;

    public override IEnumerator<Wait> StartAnimation()
    {
        // Stays off until SetInitialValues, so the spoon cannot be pressed while it drops and
        // fills.
        thisCollider.Enabled = false;
        // Filling waits for the fall to end, as a second routine started from the tween's
        // callback.
        ToolEntrance.DropIn(Holder).OnComplete(() => StartRoutine(StartAnimation(spoon3 ? ThirdSpoonTilt : SpoonTilt)));
        yield break;
    }

    /// <summary>The spoon dips by <paramref name="tilt"/> degrees while it fills, then rights itself.</summary>
    public IEnumerator<Wait> StartAnimation(float tilt)
    {
        sortingGroup.SortingOrder = FillingOrder;
        Transform.LocalRotate(eulerangle + new Vector3(0f, 0f, tilt), 0.3f);
        yield return Wait.Seconds(0.3f);

        spoonFiller.FillTo(1f, 0.2f);
        Transform.LocalRotate(eulerangle, 0.4f);
        yield return Wait.Seconds(0.4f);

        sortingGroup.SortingOrder = RestingOrder;
        SetInitialValues();
    }

    /// <summary>
    /// Called at the end of the filling, when the spoon is upright again. The recorded place is
    /// local to the holder, which is why the way back uses local jumps.
    /// </summary>
    public override void SetInitialValues()
    {
        base.SetInitialValues();
        Sequencer.HandPointer(Transform.Position);
        thisCollider.Enabled = true;
    }

    protected override void Released()
    {
        // When both flags are set, spoon2 decides the sequence, although the entrance tilt looks
        // at spoon3 alone.
        if (spoon2)
            StartRoutine(OnSpoon2Complete());
        else if (spoon3)
            StartRoutine(OnSpoon3Complete());
        else
            StartRoutine(OnTask1Complete());
    }

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        Sound.VoiceOver();
        // Back on the resting layer, the order 25 decides what the spoon is drawn over or under
        // while it pours.
        sortingGroup.SortingLayerName = RestingLayer;
        sortingGroup.SortingOrder = PouringOrder;
        yield return Hop(4f);
        yield return Tilt();

        // Draining takes exactly the 1.5 s that the particles stay on.
        spoonFiller.FillTo(0f, 1.5f);
        targetFiller.Fade(1f, 1f);
        particleEffect.Transform.Position = FirstChild.Transform.Position;
        particleEffect.SetActive(true);
        Sound.PlayClip(Sound.pouringFloor);
        yield return Wait.Seconds(1.5f);

        particleEffect.SetActive(false);
        yield return Settle();

        // The holder's goal is measured from the spoon's world x, not its own: with the spoon at
        // 2, the holder slides to -8.
        Holder.MoveX(Transform.Position.X - 10f, 1f);
        yield return Wait.Seconds(0.5f);

        Report();
        yield return Wait.Seconds(2f);

        Holder.GameObject.SetActive(false);
    }

    public IEnumerator<Wait> OnSpoon2Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        Sound.VoiceOver();
        yield return Hop(0.5f);

        var sprite = FirstChild;
        sprite.SetActive(false);
        // Switched off separately, so this inner object stays hidden when the sprite returns after
        // the pouring animation.
        sprite.Transform.GetChild(0).GameObject.SetActive(false);
        animatedSpoon.Enabled = true;
        Sound.PlayClip(Sound.pouringFloor);
        yield return Wait.Seconds(3f);

        sprite.SetActive(true);
        yield return Wait.Seconds(0.5f);

        Transform.LocalJump(initialPos, 5f, 1, 0.5f);
        // Outlasts the 0.5 s jump, so the spoon is home before HolderExit reads its position.
        yield return Wait.Seconds(0.6f);

        yield return Wait.Routine(HolderExit());
    }

    public IEnumerator<Wait> OnSpoon3Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        Sound.VoiceOver();
        yield return Hop(3.5f);

        FirstChild.Transform.GetChild(0).GameObject.SetActive(false);
        Transform.Rotate(new Vector3(0f, 0f, -30f), 0.4f);
        yield return Wait.Seconds(0.1f);

        // Both pieces are looked up before either is reparented, since removing child 1 would
        // shift the index of child 2.
        var first = Transform.GetChild(1);
        var second = Transform.GetChild(2);
        first.GameObject.SetActive(true);
        second.GameObject.SetActive(true);
        first.Jump(targetSlad1.Position, 3f, 1, 0.5f);
        second.Jump(targetSlad2.Position, 3f, 1, 0.5f);
        // The pieces stay on the target when the spoon goes.
        second.SetParent(targetCollider.Transform);
        first.SetParent(targetCollider.Transform);
        Sound.PlayClip(Sound.pickSound);
        yield return Wait.Seconds(1f);

        Transform.LocalJump(initialPos, 5f, 1, 0.5f);
        yield return Wait.Seconds(1f);

        yield return Wait.Routine(HolderExit());
    }

    /// <summary>The holder steps aside by <see cref="xOffPos"/>, the spoon reports, and the holder leaves.</summary>
    IEnumerator<Wait> HolderExit()
    {
        // With the default xOffPos of -10, the holder leaves to the left; a positive value sends
        // it right.
        Holder.MoveX(Transform.Position.X + xOffPos, 1f);
        yield return Wait.Seconds(0.5f);

        Report();
        // Leaves time for the remaining half second of the slide before the holder disappears.
        yield return Wait.Seconds(2f);

        Holder.GameObject.SetActive(false);
    }
}
