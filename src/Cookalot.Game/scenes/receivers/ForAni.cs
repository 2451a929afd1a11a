/*
 * Moves the cake recipe along: each public method is a short handler that shows, hides, animates
 * or destroys scene objects at a given moment of a clip. The class keeps no state of its own and
 * works through CakeMake.ins, whose CutCount and eggCount decide what a repeated call does. Sounds
 * and particles are usually started by one handler and ended by a later one, as with MilkLayer and
 * MilkBack, so the order in which clips reach them matters. Some handlers destroy objects that
 * earlier ones still use, which fixes the order further.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The cake's keyframes: strawberries on the board, milk and sugar in the jug, the batter, the oven and the decoration.</summary>
public sealed class ForAni : SceneReceiver
{
    /// <summary>
    /// Read again at each use, so delayed callbacks also get the CakeMake that is current when they
    /// run.
    /// </summary>
    static CakeMake Cake => CakeMake.ins;

    // ---- strawberries and knife ----

    /// <summary>Cuts the next strawberry; the third one is cut again by later calls.</summary>
    public void CutStrwbry()
    {
        var cake = Cake;
        cake.CutParticlesCall();
        // CutCount is the number of the next strawberry, from 1, while the lists count from 0: at
        // 2 the code cuts index 1 and sets the count to 3. At 3 the count stays put, and a value
        // outside 1 to 3 gives the particles alone.
        switch (cake.CutCount)
        {
            case 1:
                CutOut(0, "OutStrwabry");
                cake.CutCount = 2;
                break;
            case 2:
                CutOut(1, "OutStrwabry2");
                cake.CutCount = 3;
                break;
            case 3:
                CutOut(2, "OutStrwabry3");
                break;
        }
    }

    /// <summary>
    /// Plays the berry's own clip and starts the animator of the top at the same index, so both
    /// lists need an entry there.
    /// </summary>
    static void CutOut(int index, string state)
    {
        Cake.StartStrwaberies[index].Plays(state);
        Cake.TopsStrwaberies[index].AnimatorOn();
    }

    public void knifParent() => Cake.Knife.Transform.SetAsLastSibling();

    public void AnimOff()
    {
        SelfAnimatorOff();
        Cake.Knife.Transform.SiblingIndex = 1;
        FirstChildToParent();
        Cake.Knife.Preset();
    }

    public void Strwabry2On() => Cake.StartStrwaberies[1].Plays("InStrwabry2");

    public void Strwabry3On() => Cake.StartStrwaberies[2].Plays("InStrwabry3");

    public void Strwabry2Off() => StrawberryDone();

    public void Strwabry3Off() => StrawberryDone();

    /// <summary>
    /// Shared end of the second and third strawberry. It does the same as AnimOff, except that the
    /// knife gets its collider back here, where AnimOff calls Preset on it.
    /// </summary>
    void StrawberryDone()
    {
        Cake.Knife.Transform.SiblingIndex = 1;
        SelfAnimatorOff();
        FirstChildToParent();
        Cake.Knife.ColliderOn();
    }

    public void jugCap()
    {
        Cake.DoubleArrow.Show();
        Cake.HandStrawbry.Show();
        Cake.AnimHand.Show();
    }

    public void knifeOff()
    {
        RecipeSound.Play(SceneSlots.Placed);
        Cake.Knife.Plays("outknif");
    }

    /// <summary>
    /// Destroys the knife, so the handlers that still touch it, such as knifeOff and
    /// StrawberryDone, have to run before this one.
    /// </summary>
    public void boardoff()
    {
        Destroy(Cake.Knife);
        Cake.CutingBoard.Preset();
    }

    public void Strwabrycolr() => StrwaberyTriger.FadeStrawberries();

    // ---- milk and sugar ----

    public void MilkLayer()
    {
        RecipeSound.Play(SceneSlots.Pouring);
        Cake.Milk.AnimatorOn();
        Cake.MilkParticl.Show();
    }

    /// <summary>
    /// Ends what MilkLayer began, both the sound and the particles, before the bottle plays its way
    /// out.
    /// </summary>
    public void MilkBack()
    {
        RecipeSound.Stop(SceneSlots.Pouring);
        Cake.ObjectParticlesCall();
        Cake.MilkParticl.Hide();
        Cake.Milkbotel.Plays("milkout");
    }

    /// <summary>
    /// The bottle is destroyed here, so MilkBack, which plays a clip on it, must come first.
    /// </summary>
    public void MilkbotelOut()
    {
        Cake.Sugar.Show();
        Destroy(Cake.Milkbotel);
    }

    public void SugaronJug()
    {
        RecipeSound.Loop(SceneSlots.Sugar);
        Cake.sugarParticl.Show();
        // The sugar pours for two seconds; then the callback stops the loop and the particles
        // started above and sends the sugar out. Sugar must still exist by then, so Sugaroff may
        // only follow this callback.
        After(2f, () =>
        {
            Cake.ObjectParticlesCall();
            RecipeSound.Stop(SceneSlots.Sugar);
            Cake.sugarParticl.Hide();
            Cake.Sugar.Plays("sugarout");
        });
    }

    public void Sugaroff()
    {
        Destroy(Cake.Sugar);
        Cake.cap2.Show();
    }

    public void jugoff()
    {
        RecipeSound.Stop(SceneSlots.Mixer);
        Cake.CompleteParticlesCall();
        Cake.jug.Preset();
    }

    // ---- batter ----

    public void FillSilver()
    {
        RecipeSound.Play(SceneSlots.Flour);
        Cake.doughParticl.Show();
        Cake.PinkBowl.Child(0).AnimatorOn();
        Cake.SilverTry.Child(0).AnimatorOn();
    }

    /// <summary>
    /// Counterpart of FillSilver. The bowl only starts to leave here; SilverOut destroys it later.
    /// </summary>
    public void PinkBowlOut()
    {
        RecipeSound.Stop(SceneSlots.Flour);
        Cake.ObjectParticlesCall();
        Cake.doughParticl.Hide();
        Cake.PinkBowl.Plays("boldouout");
    }

    public void SilverOut()
    {
        Cake.SilverTry.Preset();
        Destroy(Cake.PinkBowl);
    }

    public void FlourBowlOut() => Destroy(Self);

    public void SugarBowlOut() => Destroy(Self);

    public void DestGameobj() => Destroy(Self);

    public void FlourBowlIn()
    {
        RecipeSound.Play(SceneSlots.Flour);
        Cake.FlourPartOnbowl.Show();
        Cake.FlourLayer.AnimatorOn();
    }

    public void FlourobjOut()
    {
        Cake.ObjectParticlesCall();
        RecipeSound.Stop(SceneSlots.Flour);
        Cake.FlourPartOnbowl.Hide();
        Cake.flour.Plays("flourout");
    }

    public void Egg1On() => Cake.Egg1.Parent().Show();

    public void DousugarOn() => Cake.Doughsugar.Show();

    public void SugarBowlIn()
    {
        RecipeSound.Loop(SceneSlots.Sugar);
        Cake.sugarPartOnbowl.Show();
        Cake.SugarLayer.AnimatorOn();
    }

    public void sugarobjOut()
    {
        Cake.ObjectParticlesCall();
        RecipeSound.Stop(SceneSlots.Sugar);
        Cake.sugarPartOnbowl.Hide();
        Cake.Doughsugar.Plays("sugrout");
    }

    /// <summary>
    /// Opens the button group at index 3, so AllBtnsParent needs at least four entries; OnCakebtns
    /// opens the one at index 0.
    /// </summary>
    public void SugarOutmixtureOn()
    {
        ColorSelect.ins.AllBtnsParent[3].Show();
        Destroy(Self);
    }

    public void PinkAfterBolout()
    {
        Cake.PinkBowlHead.AnimatorOff();
        Cake.PinkBowlHead.Preset();
    }

    /// <summary>The first egg, then the second; later calls change nothing.</summary>
    public void OnEgg()
    {
        var cake = Cake;
        // The first call, at 0, shows Egg1 and only the parent of Egg2; the second, at 1, shows
        // Egg2 itself and the sugar. At 2 no case matches, which is why further calls do nothing.
        switch (cake.eggCount)
        {
            case 0:
                cake.Egg1.Show();
                cake.Egg2.Parent().Show();
                cake.eggCount = 1;
                break;
            case 1:
                cake.ObjectParticlesCall();
                cake.Egg2.Show();
                cake.eggCount = 2;
                cake.Doughsugar.Show();
                break;
        }
    }

    // ---- oven ----

    public void ovenhandon()
    {
        Cake.ovenHand.Parent().ButtonOn();
        Cake.ovenHand.Show();
        Self.Hide();
        Cake.silvertrayonoven.Show();
    }

    /// <summary>
    /// The button comes on at once, without waiting for the clock. If the clock has no Animator the
    /// routine is not started, and the clock is then not sent away from here.
    /// </summary>
    public void AfterBake()
    {
        RecipeSound.Stop(SceneSlots.OvenTimer);
        RecipeSound.Play(SceneSlots.OvenButton);
        var clock = Cake.Clock;
        clock.Plays("clock2");
        if (clock.GetComponent<Animator>() is { } animator)
            StartRoutine(ClockDone(clock, animator));
        Cake.btn2.ButtonOn();
        Cake.btn2.Child(0).Show();
    }

    // The clock finishes its last turn before it slides away.
    static IEnumerator<Wait> ClockDone(GameObject clock, Animator animator)
    {
        // Gives the animator a frame to enter "clock2"; tested right away, it could still report
        // its earlier state and end the loop too soon.
        yield return Wait.NextFrame;
        // Either a stopped clip or a change to another state ends the wait.
        while (animator.IsPlaying && animator.IsInState("clock2"))
            yield return Wait.NextFrame;
        clock.AnimatorOff();
        clock.Preset();
    }

    // ---- decoration ----

    public void AfterCakeOut() => Self.Preset();

    public void CakeonPlate()
    {
        Cake.Baked.Hide();
        Cake.baked2.Show();
    }

    public void OnCakebtns()
    {
        ColorSelect.ins.AllBtnsParent[0].Show();
        var baked = Cake.baked2.Transform;
        baked.SetParent(Cake.MovObj.Transform);
        // The index counts among the children of MovObj, so it has to be set after SetParent.
        baked.SiblingIndex = 1;
        SelfAnimatorOff();
    }

    /// <summary>The jam knife is handed to the player: it can be dragged and the surface takes its strokes.</summary>
    public void KnifeColr()
    {
        // The animator goes off before dragging is enabled, because a running clip could keep
        // overriding the position the player gives the knife.
        SelfAnimatorOff();
        Self.SetEnabled<DragDropObj>(true);
        Self.Child(2).Show();
        Cake.ScratchCardObj.InputEnabled = true;
        Cake.ColorBowl.Preset();
    }

    public void ObjectInsoundPlay() => RecipeSound.Play(SceneSlots.Placed);

    /// <summary>
    /// The blender sound loops until BlnderSndOff stops it.
    /// </summary>
    public void BlnderSndOn()
    {
        Cake.Mixture.Child(0).AnimatorOn();
        Cake.LoadingBar.Show();
        RecipeSound.Loop(SceneSlots.Blender);
    }

    public void BlnderSndOff()
    {
        Cake.CompleteParticlesCall();
        RecipeSound.Stop(SceneSlots.Blender);
    }
}
