/*
 * Carries out the steps of the pizza recipe when animation keyframes call them by name, so
 * renaming a public method cuts it off from its clip. The order of calls comes from the clips: one
 * method shows an object or starts a sound loop, and a later one stops the loop and sends the
 * object away. The receiver has no state of its own. Progress through salts, toppings and plates
 * is counted on PizzaMake, while the mushroom stage borrows the board, plates and knife of
 * BurgerMake, so both controllers must be present by then.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The pizza's keyframes: the dough, the sauce in the pan, the sauce and cheese spread on the
/// base, the mushroom and the vegetable board (counted by the scene's burger controller), the
/// toppings and the oven.
/// </summary>
public sealed class ForAniPizza : SceneReceiver
{
    /// <summary>The pizza's fourth plate takes the mushroom.</summary>
    public const int MushroomPlate = 3;

    static PizzaMake Pizza => PizzaMake.ins;

    public void glidorPlay() => Glide();

    // ---- dough ----

    public void onFlour()
    {
        // Loops until FlourobjOut stops the same slot, so the two keyframes belong together.
        RecipeSound.Loop(SceneSlots.Flour);
        Pizza.Flourinbol.Show();
    }

    public void FlourobjOut()
    {
        ObjectBurstAt(Self);
        RecipeSound.Stop(SceneSlots.Flour);
        Pizza.Flour.Plays("florout");
    }

    public void onOil()
    {
        RecipeSound.Play(SceneSlots.Oil);
        Pizza.Oil.Show();
    }

    public void OilobjOut()
    {
        ObjectBurstAt(Self);
        RecipeSound.Stop(SceneSlots.Oil);
        Pizza.OilJar.Plays("jarOut");
    }

    public void OnSaltBotl() => Pizza.Salt.Show();

    public void Saltbowl() => Pizza.saltBowl.Show();

    public void SaltOn() => Pizza.salt.Show();

    public void SaltSoundOn() => RecipeSound.Play(SceneSlots.Salt);

    public void Waterbowl()
    {
        RecipeSound.Loop(SceneSlots.Pouring);
        Pizza.waterBowl.Show();
    }

    public void WaterobjOut()
    {
        RecipeSound.Stop(SceneSlots.Pouring);
        ObjectBurstAt(Self);
        RecipeSound.Stop(SceneSlots.Flour);
        Pizza.WaterJug.Plays("watrout");
    }

    public void MixtureOff()
    {
        var mixture = Pizza.Mixture;
        // The drag goes first, so the player can't pull the mixture about while its preset tween
        // moves it.
        mixture.DestroyComponent<CanvasDrag>();
        mixture.Parent().ColliderOff();
        mixture.Preset();
    }

    public void EndBg1() => BurstAt(0.193f, 0.433f);

    public void bg2() => NextBackground(0);

    public void bg3() => NextBackground(2);

    public void bg5() => NextBackground(5);

    public void bg6() => NextBackground(6);

    /// <summary>
    /// Swaps one background for the one after it in the list. The argument is a list index, not the
    /// number in the caller's name: bg2 passes 0, hiding entry 0 and showing entry 1, while bg6
    /// passes 6 and shows entry 7. The list therefore needs at least eight entries.
    /// </summary>
    static void NextBackground(int from)
    {
        Pizza.Bgs[from].Hide();
        Pizza.Bgs[from + 1].Show();
    }

    // ---- the pan ----

    public void OilPanOn()
    {
        RecipeSound.Play(SceneSlots.Oil);
        RecipeSound.Loop(SceneSlots.Frying);
        Pizza.OilPan.Show();
    }

    public void KtchpPanOn()
    {
        Pizza.KtchpPan.Show();
        RecipeSound.Loop(SceneSlots.Sauce);
    }

    public void KtchpBotelOut()
    {
        StarAt(3.47f, 1.35f);
        RecipeSound.Stop(SceneSlots.Sauce);
        Pizza.KtchpBotel.Plays("ktchout");
    }

    public void PlayExplosionStar() => StarAt(3.47f, 1.35f);

    public void OnSaltsPan()
    {
        // The count is also the index of the next salt to show. With three salts, calls show
        // entries 0, 1 and 2; a fourth call returns early and the count stays at 3.
        int next = PizzaMake.SaltsCount;
        if (next >= Pizza.Salts.Count)
            return;
        Pizza.Salts[next].Show();
        PizzaMake.SaltsCount = next + 1;
    }

    public void ButtonOn()
    {
        BurstAt(3.5f, 1.4f);
        Pizza.StoveBtn.ButtonOn();
        Pizza.StoveBtn.Child(0).Show();
    }

    public void SaucePlay()
    {
        Self.Child(0).ImageOff();
        Pizza.SauceBowl.AnimatorOn();
    }

    public void ChangePanPrent()
    {
        // The pan is replaced by a second object, PanOut, which PanBack later moves with its own
        // preset.
        Pizza.Pan.Hide();
        Pizza.PanOut.Show();
        Pizza.StoveBtn.Parent().Preset();
    }

    public void PanBack()
    {
        // The animator must let go before the preset tween starts, or clip and tween would both
        // drive the pan.
        Pizza.PanOut.AnimatorOff();
        Pizza.PanOut.Preset();
    }

    // ---- mushroom and vegetable board ----

    public void PlayCutParticle() => ObjectBurstAt(Self.Child(3).Child(0));

    public void OnMashromChuri() => Pizza.Mashrom.Plays("cutonmashr1");

    public void KnifeIdle()
    {
        Self.Child(2).ImageOn();
        // Only the image is turned off, so the knife object stays active and can still play its
        // idle clip.
        Pizza.Knife.ImageOff();
        Pizza.Knife.Plays("tomKnifeIdle");
    }

    public void KnifeONMashroom()
    {
        var board = BurgerMake.ins;
        board.Knife.ImageOn();
        Pizza.Mashrom.Child(2).Hide();
        // Stops the clip from driving the knife before the slide takes over its x position.
        board.Knife.AnimatorOff();
        RecipeSound.Play(SceneSlots.Placed);
        board.Knife.SlideX(2000f, 0.6f, Ease.InBack).OnComplete(() =>
        {
            // Waits for the 0.6 s slide to end, so the hint hand and the plate's collider come on
            // once the knife is out of the way.
            board.BoardHand.Show();
            board.AllPlates[MushroomPlate].ColliderOn();
        });
    }

    /// <summary>
    /// The knife registers itself in its Start, so this keyframe must not fire before that has run.
    /// </summary>
    public void OnDoted() => BoardCutting.OnDoted(BurgerMake.ins, AnimBurgKnifesPlay.ins, pizza: true);

    public void ObjectOnPlate()
    {
        var board = BurgerMake.ins;
        var plate = board.AllPlates[MushroomPlate];
        BurstAt(plate);
        var vegetable = board.DotedVegatbles[MushroomPlate];
        // Turned off first so that the clip can't overwrite the shrinking scale.
        vegetable.AnimatorOff();
        vegetable.Transform.Scale(0f, 0.1f);
        // The shrink takes 0.1 s, so the plate's own picture appears about 0.15 s after the
        // vegetable has vanished.
        After(0.25f, () => plate.Child(0).Show());
    }

    // ---- dough on the mat, sauce and cheese ----

    public void belanOn()
    {
        Pizza.MatDough.Show();
        Self.Child(0).Hide();
        Pizza.Belan.Show();
    }

    public void belanOff()
    {
        // Takes the pin from the player before it glides away.
        Pizza.Belan.DestroyComponent<CanvasDrag>();
        BurstAt(Pizza.MatDough);
        Pizza.Belan.Preset();
        Pizza.DoughBowl.Preset();
    }

    public void BowlColidr() => SelfAnimatorOff();

    public void OnSpoon2()
    {
        Pizza.Spoon2.Parent().AnimatorOff();
        Pizza.Spoon2.Show();
    }

    /// <summary>The sauce spoon is handed to the player.</summary>
    public void OffAnimMat()
    {
        SelfAnimatorOff();
        Pizza.Imgon();
        Pizza.BowlHand.Show();
        HandOver(Pizza.Spoon1);
    }

    /// <summary>The cheese spoon is handed to the player.</summary>
    public void OffAnimMat2()
    {
        SelfAnimatorOff();
        Pizza.Imgon2();
        Pizza.BowlHand2.Show();
        HandOver(Pizza.Spoon2);
    }

    /// <summary>
    /// Being visible is not enough for a spoon to be used: OnSpoon2 shows the cheese spoon, and the
    /// mat clip's later call enables its drag component and collider here.
    /// </summary>
    static void HandOver(GameObject spoon)
    {
        spoon.SetEnabled<DragDropObj>(true);
        spoon.ColliderOn();
    }

    public void OffBowl()
    {
        BurstAt(Pizza.MatDough);
        Pizza.Spoon2.Parent().AnimatorOff();
        Pizza.BeforeSauceBowl.Preset();
    }

    public void OffCheeseBowl()
    {
        BurstAt(Pizza.MatDough);
        Pizza.CheseBowl.Preset();
    }

    public void SetBoard() => Pizza.MatDough.Parent().Preset();

    // ---- toppings and oven ----

    public void OnPizzaPlate()
    {
        int next = PizzaMake.PizaPlateCount;
        // There is no early return as in OnSaltsPan, because self has to hide even when no topping
        // is left to show.
        if (next < Pizza.PizzaItms.Count)
        {
            Pizza.PizzaItms[next].Show();
            PizzaMake.PizaPlateCount = next + 1;
        }
        Self.Hide();
    }

    public void OnPlates()
    {
        int next = PizzaMake.PlatesCount;
        if (next < Pizza.Plates.Count)
        {
            Pizza.Plates[next].Show();
            PizzaMake.PlatesCount = next + 1;
        }
        // Runs outside the count check, so the picture goes even after the last plate has been
        // shown.
        Self.Child(0).ImageOff();
    }

    public void PlayPartcle() => BurstAt(Pizza.PizaaObj);

    public void OnOvnBtn()
    {
        Pizza.OvenBtn.ButtonOn();
        Pizza.OvenBtn.Child(0).Show();
    }

    public void OnOvnBtn2()
    {
        RecipeSound.Play(SceneSlots.OvenButton);
        Pizza.PizzaParticl.Show();
        Pizza.OvenBtn2.ButtonOn();
        Pizza.OvenBtn2.Child(0).Show();
        Pizza.Clock.Preset();
    }

    public void OvnOut()
    {
        BurstAt(Pizza.PizzaBefore.Child(0));
        Pizza.Oven.Preset();
    }

    public void CompletePartcle()
    {
        Particles.BigStarBurst();
        // The wait runs on self, so self must last 1.6 s after the burst or the pizza never starts
        // its preset tween.
        After(1.6f, () => Pizza.PizaaObj.Preset());
    }

    public void EndPizaOn()
    {
        Pizza.EndRomal.Child(0).Show();
        Self.Child(0).Hide();
        Pizza.PizzaBefore.Preset();
    }

    public void EndParticle() => Particles.EndParticlesCall();
}
