/*
 * Moves the apple pie recipe along, from the two doughs through rolling, dotting, cutting and the
 * apples to the oven. Progress lives in static counters on ApplePieMake, each used as an index
 * into a list on the current pie, so it does not depend on which object carries this component. A
 * dough cut takes three handlers in turn: OnDoughKnife reads DotedCut, PlayCutParticleDough raises
 * it, and KnifeON looks back one place to tidy up. Where one movement must follow another, the
 * next step sits in the completion callback of the slide before it.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The apple pie's keyframes: two doughs, the apples, nine dotted dough pieces, the dough cuts and the oven.</summary>
public sealed class ForAniApple : SceneReceiver
{
    /// <summary>Dotted dough pieces in all; the last one finishes the stage.</summary>
    public const int DottedPieces = 9;

    /// <summary>Dough cuts before the knife and mat leave.</summary>
    public const int DoughCuts = 4;

    static ApplePieMake Pie => ApplePieMake.ins;

    public void glidorPlay() => Glide();

    public void DestroyObj() => Self.Hide();

    public void PlayParticle() => BurstAt(Self);

    public void PlaycutBg1() => BurstAt(-0.27f, 0.03f);

    public void EndBg1() => BurstAt(0.193f, 0.433f);

    // ---- the two doughs ----

    public void ObjectsOnBowl()
    {
        // The counter rises only when Offer returns true, so after a false result the next call
        // offers the same index again. The bowl's scale depends on the index: 0.8 by 0.8 at index
        // 1, and 0.9 by 0.7 at the others.
        int next = ApplePieMake.ObjCount;
        if (IngredientOffer.Offer(Pie.BowlObjects, Pie.Hands, next, static (bowl, i) => i == 1
                ? IngredientOffer.ScaleTo(bowl, 0.8f, 0.8f)
                : IngredientOffer.ScaleTo(bowl, 0.9f, 0.7f)))
            ApplePieMake.ObjCount = next + 1;
    }

    public void ObjectsOnBowl2()
    {
        // Works as ObjectsOnBowl does, on the second dough's own lists and counter. Index 2 is the
        // exception: instead of scaling the bowl it moves the bowl's second child to a local Y of
        // 150, so that bowl needs two children.
        int next = ApplePieMake.ObjCount2;
        if (IngredientOffer.Offer(Pie.BowlObjects2, Pie.Hands2, next, static (bowl, i) => i switch
            {
                1 => IngredientOffer.ScaleTo(bowl, 0.8f, 0.8f),
                2 => bowl.Child(1).Transform.LocalMoveY(150f, 0.5f),
                _ => IngredientOffer.ScaleTo(bowl, 0.95f, 0.7f),
            }))
            ApplePieMake.ObjCount2 = next + 1;
    }

    public void FlourOnBowl() => FlourIn(Pie.Flourinbol);

    public void FlourOnBowl2() => FlourIn(Pie.Flourinbol2);

    /// <summary>
    /// The flour sound loops until FlourLeaves stops it, so each dough's clip has to reach FlourOut
    /// or FlourOut2.
    /// </summary>
    static void FlourIn(GameObject layer)
    {
        RecipeSound.Loop(SceneSlots.Flour);
        layer.Show();
    }

    public void FlourOut() => FlourLeaves(Pie.Flour, "flourout1");

    public void FlourOut2() => FlourLeaves(Pie.Flour2, "flor2out");

    /// <summary>
    /// The burst appears at the object that carries this component, while the leaving clip plays on
    /// the bowl passed in.
    /// </summary>
    void FlourLeaves(GameObject bowl, string state)
    {
        RecipeSound.Stop(SceneSlots.Flour);
        BurstAt(Self);
        bowl.Plays(state);
    }

    public void WaterOnBowl()
    {
        RecipeSound.Loop(SceneSlots.Pouring);
        Pie.waterBowl.Show();
    }

    public void WatersoundOf()
    {
        RecipeSound.Stop(SceneSlots.Pouring);
        BurstAt(-0.27f, 0.03f);
    }

    public void onOil()
    {
        RecipeSound.Play(SceneSlots.Oil);
        Pie.Oil.Show();
    }

    public void OilobjOut()
    {
        ObjectBurstAt(Self);
        RecipeSound.Stop(SceneSlots.Oil);
        Pie.DoughMixr.Show();
        Pie.OilJar.Plays("jarOut");
    }

    public void SaltSoundOn() => RecipeSound.Play(SceneSlots.Salt);

    public void SaltOnBowl() => Pie.saltBowl.Show();

    public void SaltOnBowl2() => Pie.saltBowl2.Show();

    public void lemonOnBowl() => Pie.lemonBowl.Show();

    public void ObjectsOn() => Pie.Flourinbol.Show();

    public void lemonSound() => RecipeSound.Play(SceneSlots.Lemon);

    public void DoughComplet()
    {
        Particles.BigStarBurst();
        Self.SetEnabled<PlayResumeAnim>(false);
        // Removing CanvasDrag ends the dragging before Preset is called, so the player cannot go
        // on moving the mixer.
        Pie.DoughMixr.DestroyComponent<CanvasDrag>();
        Pie.DoughMixr.Preset();
    }

    public void AppleDoughComplet()
    {
        Particles.BigStarBurst();
        Self.SetEnabled<PlayResumeAnim>(false);
        Pie.ApplesMixture.DestroyComponent<CanvasDrag>();
        Pie.ApplesMixture.Preset();
        // Shows the first dotted piece after 1.6 seconds; DotedDoughs brings on the later ones.
        // With an empty list nothing appears.
        After(1.6f, () =>
        {
            if (Pie.DotedDough.Count > 0)
                Pie.DotedDough[0].Show();
        });
    }

    // ---- backgrounds ----

    public void bg2() => NextBackground(1);

    public void bg3() => NextBackground(2);

    public void bg4() => NextBackground(3);

    public void bg5() => NextBackground(4);

    /// <summary>
    /// Hides background k - 1 and shows k, so k must be at least 1. When k is past the end the
    /// current background stays: with four backgrounds, bg5 passes 4 and changes nothing.
    /// </summary>
    static void NextBackground(int k)
    {
        if (k >= Pie.Bgs.Count)
            return;
        Pie.Bgs[k - 1].Hide();
        Pie.Bgs[k].Show();
    }

    // ---- rolling and dotting the dough ----

    public void belanOn()
    {
        BurstAt(Pie.MatDough);
        Pie.MatDough.Show();
        Self.Child(0).Hide();
        Pie.Belan.Show();
    }

    /// <summary>
    /// Rolling ends here: the roller loses its drag component before it leaves, and the dough
    /// pieces that OnDoughKnife animates are shown.
    /// </summary>
    public void belanOff()
    {
        Pie.Belan.DestroyComponent<CanvasDrag>();
        BurstAt(Pie.MatDough);
        Pie.DoughPieces.Show();
        Pie.Belan.Preset();
        Pie.DoughBowl.AnimatorOff();
        Pie.DoughBowl.Preset();
        Self.Hide();
    }

    /// <summary>One dotted piece done: the next shows, and after the ninth the bowl leaves.</summary>
    public void DotedDoughs()
    {
        // Without a collider the finished piece can no longer be hit. Its second child is
        // destroyed only if there is one.
        Self.DestroyComponent<Collider2D>();
        if (Self.Transform.ChildCount > 1)
            Destroy(Self.Child(1));
        var star = Particles.StarEplos.Transform;
        star.LocalScale = System.Numerics.Vector3.One;
        // DotedCount still holds the index of the piece just finished, so the star goes to that
        // piece before the counter rises.
        int done = ApplePieMake.DotedCount;
        if (done < Pie.DotedDough.Count)
        {
            var at = Pie.DotedDough[done].Position();
            StarAt(at.X, at.Y, at.Z);
        }
        ApplePieMake.DotedCount = done + 1;
        // With done at 3, the piece at index 4 appears; with done at 8, the total is 9 and the
        // finale runs. If the list holds fewer than nine pieces, its end shows nothing new and the
        // finale still waits for the ninth call.
        if (done + 1 < DottedPieces && done + 1 < Pie.DotedDough.Count)
            Pie.DotedDough[done + 1].Show();
        else if (done + 1 == DottedPieces)
        {
            Particles.BigStarBurst();
            Pie.BlueBowl.Preset();
        }
    }

    /// <summary>The moving knife hands over to the one drawn at the cut; a cut past the lists leaves the knife where it is.</summary>
    public void OnDoughKnife()
    {
        // Only reads the cut number; PlayCutParticleDough raises it later in the same cut. Both
        // lists need an entry at this index, since one gives the drawn knife and the other the
        // clip.
        int cut = ApplePieMake.DotedCut;
        if (cut >= Pie.DoughKnifes.Count || cut >= Pie.DoughNames.Count)
            return;
        Pie.DoughKnifes[cut].ImageOn();
        Self.ImageOff();
        Self.Plays("idleKnif");
        Pie.DoughPieces.Plays(Pie.DoughNames[cut]);
    }

    public void PlayCutParticleDough()
    {
        int cut = ApplePieMake.DotedCut;
        if (cut < Pie.DoughDotsParticlPos.Count)
            ObjectBurstAt(Pie.DoughDotsParticlPos[cut]);
        // Raised even when there is no particle position for this cut, because KnifeON counts the
        // cuts by it.
        ApplePieMake.DotedCut = cut + 1;
    }

    /// <summary>The knife comes back after a cut; after the fourth, knife and mat leave and the next background starts.</summary>
    public void KnifeON()
    {
        var knife = Pie.Knifedough;
        knife.ImageOn();
        // The counter has already moved on, so the drawn knife of the cut just made is at cut - 1:
        // after the first cut it is 1 and index 0 is switched off.
        int cut = ApplePieMake.DotedCut;
        if (cut >= 1 && cut - 1 < Pie.DoughKnifes.Count)
            Pie.DoughKnifes[cut - 1].ImageOff();
        // Before the fourth cut the knife gets its collider and first child back, ready for the
        // next one. At four the method goes on to clear the table.
        if (cut != DoughCuts)
        {
            knife.ColliderOn();
            knife.Child(0).Show();
            return;
        }
        knife.AnimatorOff();
        RecipeSound.Play(SceneSlots.Placed);
        // The knife slides off first, then the mat's parent, and only then does the animator of
        // the second background start, each step waiting for the one before.
        knife.SlideX(2000f, 0.6f, Ease.InBack).OnComplete(() =>
        {
            RecipeSound.Play(SceneSlots.Placed);
            Pie.MatDough.Parent().SlideX(2000f, 0.6f, Ease.InBack).OnComplete(() => Pie.Bgs[1].AnimatorOn());
        });
    }

    // ---- apples ----

    public void AppleCutOn()
    {
        BurstAt(Pie.AppleCut);
        Pie.AppleCut.Show();
        Pie.ApplePlate.Preset();
    }

    public void AppleNewPlate()
    {
        BurstAt(Pie.AppleCut);
        Pie.NewPlate.Show();
        RecipeSound.Play(SceneSlots.Placed);
        Pie.Board.Transform.LocalMoveX(-262f, 0.4f).SetDelay(0.8f);
    }

    public void CutApple()
    {
        Self.ImageOff();
        Pie.AppleCut.AnimatorOn();
    }

    public void PlateAppleParts()
    {
        BurstAt(Pie.NewPlate);
        Pie.AppleCut.Hide();
        Pie.NewPlate.Child(0).Show();
    }

    public void backboard()
    {
        RecipeSound.Play(SceneSlots.Placed);
        // The board is hidden, and the third background's animator started, only once the slide is
        // complete; hiding it earlier would cut the movement short.
        Pie.Board.Transform.LocalMoveX(1700f, 0.4f).SetDelay(0.6f).OnComplete(() =>
        {
            Pie.Board.Hide();
            Pie.Bgs[2].AnimatorOn();
        });
    }

    public void ApplesMixtureOn()
    {
        BurstAt(Pie.lemonBowl);
        Pie.ApplesMixture.Show();
    }

    // ---- oven ----

    public void EndApplOn()
    {
        Pie.EndRomal.Child(0).Show();
        Self.Child(0).Hide();
        Pie.EndRomal.Preset();
    }

    public void OnOvnBtn()
    {
        Pie.OvenBtn.ButtonOn();
        Pie.OvenBtn.Child(0).Show();
    }

    public void OnOvnBtn2()
    {
        RecipeSound.Play(SceneSlots.OvenButton);
        Pie.OvenBtn2.ButtonOn();
        Pie.OvenBtn2.Child(0).Show();
        Pie.Clock.Preset();
    }

    public void OvnOut()
    {
        // The burst is placed at the second child of the first child of ApplePieBefore, so that
        // nesting has to be kept.
        BurstAt(Pie.ApplePieBefore.Child(0).Child(1));
        Pie.Oven.Preset();
    }

    public void EndParticle() => Particles.EndParticlesCall();
}
