/*
 * Moves the burger recipe along, from frying the patty to stacking the layers. The board handlers
 * hold no logic of their own: they pass BurgerMake.ins and a vegetable to BoardCutting. Stacking
 * uses two separate static counters on BurgerMake, one for the layers shown and one for the bursts
 * played on them. Oil and ketchup sounds are started by one handler and stopped by the one that
 * sends the bottle away.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The burger's keyframes: the patty in the pan, the vegetable board (also the pizza's) and the burger's layers.</summary>
public sealed class ForAniBurgir : SceneReceiver
{
    /// <summary>
    /// Many members are used with a !, which checks nothing at run time, so they must be set before
    /// the handlers that use them run.
    /// </summary>
    static BurgerMake Burger => BurgerMake.ins;

    public void DestGameobj() => Destroy(Self);

    // ---- the pan ----

    public void OilOnpAn()
    {
        Burger.oilPar!.ShowAndPlay();
        RecipeSound.Play(SceneSlots.Oil);
        Burger.OilonPan!.Show();
    }

    public void OiloutCall()
    {
        Burger.oilPar!.GameObject.Hide();
        RecipeSound.Stop(SceneSlots.Oil);
        StarAt(3.41f, 1.36f, 1f);
        Burger.OilJar!.Plays("oilout");
    }

    public void onPlate() => Burger.Plate!.Show();

    public void onPanMeat() => Burger.PanMeat!.Show();

    public void Panhand() => Burger.HandForPan!.Show();

    public void SetFirstChild() => Self.Transform.SetAsFirstSibling();

    public void onPlateMeat()
    {
        var plate = Burger.Plate!;
        var meat = plate.Child(1);
        // The plate takes over the sprite of the meat held by BurgerBtns; if that object has no
        // Image, null is passed on.
        meat.ShowSprite(BurgerBtns.ins.MeatObj.GetComponent<Image>()?.Sprite);
        meat.ImageOn();
        StarAt(-1.92f, -0.82f, 1f);
        // The plate stays for 0.4 seconds with the meat on it before it leaves.
        After(0.4f, () =>
        {
            plate.AnimatorOff();
            plate.Preset();
        });
    }

    // ---- the board ----

    public void OnDoted() => BoardCutting.OnDoted(Burger, AnimBurgKnifesPlay.ins, pizza: false);

    public void OnTomatoKnife() => KnifeStarts(BoardVegetable.Tomato);

    public void OnOnionKnife() => KnifeStarts(BoardVegetable.Onion);

    public void OnCocmuberKnife() => KnifeStarts(BoardVegetable.Cocumber);

    public void OnCapsicumKnife() => KnifeStarts(BoardVegetable.Capsicum);

    /// <summary>The pizza brings its capsicum third.</summary>
    public void OnCapsicumKnifePizza() => BoardCutting.KnifeStarts(Burger, Self, BoardVegetable.Capsicum, animatedIndex: 2);

    /// <summary>
    /// The enum value doubles as the animated index. OnCapsicumKnifePizza goes round this helper
    /// because it needs index 2 whatever the enum value is.
    /// </summary>
    void KnifeStarts(BoardVegetable vegetable) => BoardCutting.KnifeStarts(Burger, Self, vegetable, (int)vegetable);

    public void KnifeON() => BoardCutting.KnifeReturns(Burger, BoardVegetable.Tomato);

    public void KnifeONOnion() => BoardCutting.KnifeReturns(Burger, BoardVegetable.Onion);

    public void KnifeONCocumber() => BoardCutting.KnifeReturns(Burger, BoardVegetable.Cocumber);

    public void KnifeONCapsicum() => BoardCutting.KnifeReturns(Burger, BoardVegetable.Capsicum);

    public void ObjectOnPlate() => BoardCutting.ObjectOnPlate(Burger, this);

    public void PlayCutParticle() => BoardCutting.PlayCutParticle(Burger);

    public void PlayCutParticlePizza()
    {
        int doted = BurgerMake.DotedCount;
        int cut = BurgerMake.CapsiCut;
        // Bursts only while DotedCount is 3 or 4 and CapsiCut is a valid index. With counts of 3
        // and 1 it uses the second position; with a DotedCount of 2 it does nothing. Neither
        // counter changes here.
        if ((doted == 3 || doted == 4) && cut >= 0 && cut < Burger.CapsicumDotsParticlPos.Count)
            ObjectBurstAt(Burger.CapsicumDotsParticlPos[cut]);
    }

    public void PlayCuttingSound() => RecipeSound.StartSource(SceneSlots.Cutting);

    // ---- the burger ----

    public void BurgerItemsOn()
    {
        int layer = BurgerMake.BurgirCount;
        if (layer >= Burger.InBurgerItems.Count)
            return;
        // EndPlates may be shorter than the list of layers: with three layers and two plates, the
        // third layer still shows and no plate image is switched off.
        if (layer < Burger.EndPlates.Count)
            Burger.EndPlates[layer].Child(0).ImageOff();
        Burger.InBurgerItems[layer].Show();
        BurgerMake.BurgirCount = layer + 1;
    }

    public void NextPlateItem()
    {
        Glide();
        // Counts apart from BurgirCount, so the bursts can trail the layers. Past the last layer
        // the glide above still happens, but no burst.
        int layer = BurgerMake.BurgirParticCount;
        if (layer >= Burger.InBurgerItems.Count)
            return;
        BurstAt(Burger.InBurgerItems[layer]);
        BurgerMake.BurgirParticCount = layer + 1;
    }

    public void NextPlateForKetchup() => Glide();

    public void ketchupOn()
    {
        Burger.ketchup!.Show();
        RecipeSound.Loop(SceneSlots.Sauce);
    }

    public void ketchupBottleoff()
    {
        Burger.ketchupBottle!.Plays("ketchpout");
        RecipeSound.Stop(SceneSlots.Sauce);
        BurstAt(0.02f, -0.15f);
    }
}
