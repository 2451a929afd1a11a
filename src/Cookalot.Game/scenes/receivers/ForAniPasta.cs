/*
 * Moves the pasta recipe along: dough, machine, vegetable board, catch game, sauce jug, pan and
 * oven. Progress is kept in static counters on PastaMake and InstantiateVegatable, which mostly
 * serve as the index of the next object to show. The board handlers pass the current PastaMake to
 * BoardCutting, which does the work there. In the pan steps each handler reveals the object needed
 * for the next one, so their order is set by the scene's clips. Looping sounds run on until
 * another handler stops them, sometimes many steps later.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The pasta's keyframes: the dough, the machine, the vegetable board, the catch game, the jugs, the pan and the oven.</summary>
public sealed class ForAniPasta : SceneReceiver
{
    /// <summary>Catches that end the vegetable game.</summary>
    public const int CatchesNeeded = 10;

    static PastaMake Pasta => PastaMake.ins;

    public void glidorPlay() => Glide();

    public void DestroyObj() => Self.Hide();

    public void PlayParticle() => BurstAt(Self);

    public void PlaycutBg1() => BurstAt(-0.27f, 0.03f);

    public void bg2() => NextBackground(0);

    public void bg3() => NextBackground(2);

    public void bg5() => NextBackground(3);

    /// <summary>
    /// Takes the index to hide and shows the one after it: bg3 passes 2, so background 3 appears.
    /// There is no range check, so bg5, which passes 3, needs at least five backgrounds.
    /// </summary>
    static void NextBackground(int from)
    {
        Pasta.Bgs[from].Hide();
        Pasta.Bgs[from + 1].Show();
    }

    // ---- dough ----

    public void ObjectsOnBowl()
    {
        // The counter moves on only if Offer returns true; otherwise the next call offers the same
        // index. The bowl is scaled to 1.1 by 0.8 at index 0, 0.8 by 0.8 at index 1, and 0.9 by
        // 0.7 after that.
        int next = PastaMake.ObjCount;
        if (IngredientOffer.Offer(Pasta.BowlObjects, Pasta.Hands, next, static (bowl, i) => i switch
            {
                0 => IngredientOffer.ScaleTo(bowl, 1.1f, 0.8f),
                1 => IngredientOffer.ScaleTo(bowl, 0.8f, 0.8f),
                _ => IngredientOffer.ScaleTo(bowl, 0.9f, 0.7f),
            }))
            PastaMake.ObjCount = next + 1;
    }

    public void FlourOnBowl()
    {
        RecipeSound.Loop(SceneSlots.Flour);
        Pasta.Flourinbol.Show();
    }

    public void FlourOut()
    {
        RecipeSound.Stop(SceneSlots.Flour);
        BurstAt(Self);
        Pasta.Flour.Plays("flourout1");
    }

    public void WaterOnBowl()
    {
        RecipeSound.Loop(SceneSlots.Pouring);
        Pasta.waterBowl.Show();
    }

    public void WatersoundOf()
    {
        RecipeSound.Stop(SceneSlots.Pouring);
        BurstAt(-0.27f, 0.03f);
    }

    public void onOil()
    {
        RecipeSound.Play(SceneSlots.Oil);
        Pasta.Oil.Show();
    }

    public void OilobjOut()
    {
        ObjectBurstAt(Self);
        RecipeSound.Stop(SceneSlots.Oil);
        Pasta.DoughMixr.Show();
        Pasta.OilJar.Plays("jarOut");
    }

    public void SaltSoundOn() => RecipeSound.Play(SceneSlots.Salt);

    public void SaltOnBowl() => Pasta.saltBowl.Show();

    public void dragsound() => RecipeSound.Play(SceneSlots.Pickup);

    public void PlayExplosionStar() => StarAt(3.47f, 1.35f);

    public void DoughMixrOn() => Pastabtn.ins.btns[0].Show();

    public void BarOn()
    {
        Pasta.bar.Show();
        Pasta.DoughMixr.Child(0).AnimatorOn();
        RecipeSound.Loop(SceneSlots.Mixer);
    }

    public void MixerOn() => RecipeSound.Loop(SceneSlots.Mixer);

    public void OnSaltsPan()
    {
        // Each call shows one more salt; once the list is used up, calls change nothing and the
        // counter stops at the list's length.
        int next = PastaMake.SaltsCount;
        if (next >= Pasta.Salts.Count)
            return;
        Pasta.Salts[next].Show();
        PastaMake.SaltsCount = next + 1;
    }

    public void DoughComplet()
    {
        RecipeSound.Play(SceneSlots.Sparkle);
        // Stops the animator that BarOn started on the mixer's first child, before the mixer
        // itself leaves.
        Pasta.DoughMixr.Child(0).AnimatorOff();
        Particles.BigStarBurst();
        Pasta.RedBowl.AnimatorOff();
        Pasta.DoughMixr.Preset();
    }

    // ---- the catch game ----

    /// <summary>The end of the basket's clip: the catch is stored and counted; the tenth ends the game.</summary>
    public void BasketObjectsOn()
    {
        var game = InstantiateVegatable.ins;
        // Holds the number of earlier catches, which is also the index of the free slot. A catch
        // beyond the slots is not drawn but still counts towards the end of the game.
        int caught = InstantiateVegatable.CountBasketObj;
        if (caught < game.BasketObjects.Count)
        {
            var stored = game.BasketObjects[caught];
            stored.ShowSprite(Self.GetComponent<Image>()?.Sprite, nativeSize: true);
            stored.Show();
        }
        InstantiateVegatable.CountBasketObj = caught + 1;
        Pasta.IncreaseFill();
        BurstAt(0.09f, -1.88f);
        // An exact match, so the closing steps run once: with nine earlier catches the sum is 10
        // and the game's objects are hidden, while a later call would not repeat this.
        if (caught + 1 == CatchesNeeded)
        {
            Pasta.MgParent.Hide();
            Pasta.MgScriptObj.Hide();
            Pasta.MgDragParent.Hide();
            Pasta.MgBar.Hide();
            Pasta.MgBasket.Preset();
            Particles.BigStarBurst(new Vector3(0f, -1.71f, 0f));
        }
        // Set only after the count and the fill bar are up to date. Self is hidden last, after its
        // sprite has been copied to the slot.
        game.IsCollide = true;
        Self.Hide();
    }

    // ---- the machine ----

    public void IntantiatePasta() => Pasta.PastaAdd();

    public void MachindoughOn()
    {
        Self.Child(0).Hide();
        Pasta.MachineDough.Show();
        Pasta.PopUpPasta.Show();
        BurstAt(Pasta.MachineDough);
    }

    public void MachineglidorPlay() => Pasta.Machine.Preset();

    // ---- the pan ----

    public void WaterOnPan()
    {
        RecipeSound.Loop(SceneSlots.Pouring);
        Pasta.WateronPan.Show();
    }

    public void WatersoundOfPan()
    {
        RecipeSound.Stop(SceneSlots.Pouring);
        StarAt(3.47f, 1.35f);
    }

    public void Platepastaon() => Pasta.Plate.Show();

    public void OilPanOn()
    {
        RecipeSound.Play(SceneSlots.Oil);
        // The frying loop outlasts this step by far: SpoonReturn is the handler that stops it.
        RecipeSound.Loop(SceneSlots.Frying);
        Pasta.OilPan.Show();
    }

    public void PastaOvenon()
    {
        StarAt(3.47f, 1.35f);
        Pasta.ItmsParent.Show();
        Self.Hide();
    }

    public void Plateoff() => Self.Hide();

    /// <summary>
    /// The two inner animators stop before the parent's starts, so that from here on the pan moves
    /// through the parent's clip alone.
    /// </summary>
    public void PlayPan()
    {
        Pasta.ItmsParent.AnimatorOff();
        Pasta.WateronPan.AnimatorOff();
        Self.Parent().AnimatorOn();
    }

    public void ChangePanPrent()
    {
        BurstAt(-3.4f, -0.98f);
        SelfAnimatorOff();
        // Self becomes a sibling of the stove before Preset is called on the stove, so it is not
        // under the stove when that happens. Its own animator is already off by then.
        Self.Transform.SetParent(Pasta.Stove.Transform.Parent);
        Pasta.Stove.Preset();
    }

    public void PlayComplePasta()
    {
        Particles.BigStarBurst(new Vector3(3.6f, 0.3f, 0f));
        // Leaves 1.8 seconds for the star burst before the oven goes.
        After(1.8f, () => Pasta.Oven.Preset());
    }

    public void SaucePanLayerOn()
    {
        RecipeSound.Play(SceneSlots.Flour);
        Pasta.sauceLayerPan.Show();
    }

    /// <summary>
    /// Shows the salad in the pan and the plate for the next step; MirchOn does the same in its
    /// turn and brings on the pasta bowl.
    /// </summary>
    public void SaladOn()
    {
        StarAt(3.47f, 1.35f);
        Pasta.SaladPan.Show();
        Pasta.MirchPlate.Show();
        Self.Hide();
    }

    public void MirchOn()
    {
        StarAt(3.47f, 1.35f);
        Pasta.MirchiPan.Show();
        Pasta.PastaBowl.Show();
        Self.Hide();
    }

    public void PastaBakedOn()
    {
        StarAt(3.47f, 1.35f);
        Pasta.PastaPanBaked.Show();
        Self.Child(0).Hide();
    }

    /// <summary>
    /// Brings on the spoon that SpoonReturn later disables and sends away.
    /// </summary>
    public void SpoonEnd()
    {
        Pasta.FinalBaked.Show();
        Pasta.FinalSpoon.Show();
        Self.Hide();
    }

    public void SpoonReturn()
    {
        var spoon = Pasta.FinalSpoon;
        spoon.SetEnabled<PlayResumeAnim>(false);
        // The drag component is optional here and is disabled, not destroyed, so that the spoon
        // can no longer be dragged when it leaves.
        if (spoon.GetComponent<CanvasDrag>() is { } drag)
            drag.Enabled = false;
        spoon.Preset();
        RecipeSound.Stop(SceneSlots.Frying);
        BurstAt(3.43f, 1.38f);
    }

    public void Scaledown() => Pasta.EndOff();

    public void PastaFinalPlateOn()
    {
        Pasta.FinalPastaReady.Show();
        Pasta.FinalBaked.Hide();
    }

    public void StoveOut() => Pasta.StoveEnd.Preset();

    // ---- the board, on the pasta's counters with the pasta knife ----

    public void OnDoted() => BoardCutting.OnDoted(Pasta, AnimPastaKinfe.ins, pizza: false);

    public void OnTomatoKnife() => KnifeStarts(BoardVegetable.Tomato);

    public void OnOnionKnife() => KnifeStarts(BoardVegetable.Onion);

    public void OnCocmuberKnife() => KnifeStarts(BoardVegetable.Cocumber);

    public void OnCapsicumKnife() => KnifeStarts(BoardVegetable.Capsicum);

    /// <summary>
    /// The enum value is also the animated index for each of the four vegetables.
    /// </summary>
    void KnifeStarts(BoardVegetable vegetable) => BoardCutting.KnifeStarts(Pasta, Self, vegetable, (int)vegetable);

    public void KnifeON() => BoardCutting.KnifeReturns(Pasta, BoardVegetable.Tomato);

    public void KnifeONOnion() => BoardCutting.KnifeReturns(Pasta, BoardVegetable.Onion);

    public void KnifeONCocumber() => BoardCutting.KnifeReturns(Pasta, BoardVegetable.Cocumber);

    public void KnifeONCapsicum() => BoardCutting.KnifeReturns(Pasta, BoardVegetable.Capsicum);

    public void ObjectOnPlate() => BoardCutting.ObjectOnPlate(Pasta, this);

    public void PlayCutParticle() => BoardCutting.PlayCutParticle(Pasta);

    // ---- jugs and sauce ----

    public void JugPlatesOn()
    {
        int next = PastaMake.JugplteCount;
        // When no plate is left the counter stays as it is, but Self is hidden all the same.
        if (next < Pasta.JugPlates.Count)
        {
            Pasta.JugPlates[next].Show();
            PastaMake.JugplteCount = next + 1;
        }
        Self.Hide();
    }

    /// <summary>Three vegetable plates, then the jug machine.</summary>
    public void VegatblePlatesOn()
    {
        int next = PastaMake.VegPlteCount;
        // Calls with the counter at 0, 1 and 2 each show a plate; from 3 on the jug machine is
        // shown instead, and Self keeps its first child visible. A list of only two plates brings
        // the machine on at the third call.
        if (next > 2 || next >= Pasta.VegetblePlates.Count)
        {
            Pasta.JugMachine.Show();
            return;
        }
        Pasta.VegetblePlates[next].Show();
        PastaMake.VegPlteCount = next + 1;
        Self.Child(0).Hide();
    }

    public void PlayStarOnjug() => StarAt(0.47f, -0.84f);

    public void WaterOnJug()
    {
        RecipeSound.Loop(SceneSlots.Pouring);
        Pasta.waterOnMachine.Show();
        // Fades the second child of every jug plate to 0.4, whether or not the plate has been
        // shown. A child without an Image is skipped, but each plate must have that second child.
        foreach (var plate in Pasta.JugPlates)
            if (plate.Child(1).GetComponent<Image>() is { } image)
                image.Fade(0.4f, 2f);
    }

    public void WaterJugsoundOf()
    {
        RecipeSound.Stop(SceneSlots.Pouring);
        BurstAt(0.42f, -0.17f);
    }

    public void onJugcap() => Pasta.JugCap.Show();

    /// <summary>
    /// Ends the mixer loop, which BarOn and MixerOn can start, and brings on the sauce bowl whose
    /// first child BowlLayerOn then shows.
    /// </summary>
    public void JugBowlON()
    {
        RecipeSound.Stop(SceneSlots.Mixer);
        BurstAt(0.56f, 0.05f);
        Pasta.JugCap.AnimatorOn();
        Pasta.SauceBowl.Show();
    }

    public void BowlLayerOn()
    {
        RecipeSound.Play(SceneSlots.Flour);
        Pasta.SauceBowl.Child(0).Show();
    }
}
