using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The cake scene's controller: strawberries cut on the board, milk and sugar in the jug, the
/// batter, the oven and the decoration (colour, layers, jam wiped on, toppings). Its counters
/// sit on the instance: the next strawberry to cut and the eggs broken.
/// </summary>
public sealed class CakeMake : RecipeMake<CakeMake>
{
    public const float FirstStrawberryDelay = 0.4f;
    public const float OvenDelay = 0.6f;
    public const float EndAdDelay = 1f;

    public GameObject CutingBoard = null!;
    public GameObject Knife = null!;
    public List<GameObject> StartStrwaberies = new();
    public List<GameObject> TopsStrwaberies = new();
    public GameObject HandStrawbry = null!;
    public GameObject AnimHand = null!;
    public GameObject DoubleArrow = null!;

    public GameObject Milk = null!;
    public GameObject jug = null!;
    public GameObject MilkParticl = null!;
    public GameObject Milkbotel = null!;
    public GameObject Sugar = null!;
    public GameObject sugarParticl = null!;
    public GameObject cap2 = null!;
    public GameObject butonJug = null!;

    public GameObject PinkBowl = null!;
    public GameObject PinkBowlHead = null!;
    public GameObject SilverTry = null!;
    public GameObject doughParticl = null!;
    public GameObject flour = null!;
    public GameObject FlourLayer = null!;
    public GameObject FlourPartOnbowl = null!;
    public GameObject sugarPartOnbowl = null!;
    public GameObject Doughsugar = null!;
    public GameObject SugarLayer = null!;
    public GameObject Egg1 = null!;
    public GameObject Egg2 = null!;
    public GameObject Mixture = null!;
    public GameObject LoadingBar = null!;

    public GameObject SilverTrayIn = null!;
    public GameObject Oven = null!;
    public GameObject ovenHand = null!;
    public GameObject Clock = null!;
    public GameObject silvertrayonoven = null!;
    public GameObject btn2 = null!;

    public GameObject CakePlateObj = null!;
    public GameObject Baked = null!;
    public GameObject baked2 = null!;
    public GameObject ColorBowl = null!;
    public GameObject MovObj = null!;
    public ScratchCard ScratchCardObj = null!;

    public ParticleSystem CutParticles = null!;
    public ParticleSystem ObjectParticles = null!;
    public ParticleSystem CompletePar = null!;
    public ParticleSystem StarExplos = null!;
    public List<ParticleSystem> End = new();
    public GameObject NextButton = null!;

    /// <summary>The next strawberry to cut, from 1.</summary>
    public int CutCount = 1;

    /// <summary>Eggs broken into the bowl.</summary>
    public int eggCount;

    protected override void Registered()
    {
        CutCount = 1;
        eggCount = 0;
        Invoke(nameof(WaitStart), FirstStrawberryDelay);
    }

    /// <summary>The first strawberry comes onto the board and the surface gets its first stage.</summary>
    public void WaitStart()
    {
        StartStrwaberies[0].Plays("InStrwabry");
        ScratchCardObj.ChangeTroughBtn();
    }

    public void ScratchNext() => ScratchCardObj.ChangeTroughBtn();

    // ---- sounds ----

    public void ovenDoorSound() => RecipeSound.Play(SceneSlots.OvenDoor);

    public void ClockPlay() => RecipeSound.Loop(SceneSlots.OvenTimer);

    public void Clockoff() => RecipeSound.Stop(SceneSlots.OvenTimer);

    // ---- stages ----

    public void OvenOn() => After(OvenDelay, () =>
    {
        Oven.Show();
        SilverTrayIn.Show();
    });

    public void JugBtnOn()
    {
        StarExplosParticlesCall();
        butonJug.ButtonOn();
        butonJug.Child(0).Show();
    }

    public void PlayMilkshake()
    {
        playsound();
        RecipeSound.Loop(SceneSlots.Mixer);
        Milk.Plays("milkshake");
    }

    public void SetPlatePos()
    {
        MovObj.Transform.Position = Vector3.Zero;
        MovObj.Show();
        ColorSelect.ins.AllBtnsParent[1].Show();
    }

    // ---- the cake's own effects ----

    public void CutParticlesCall() => Burst(SceneSlots.Cutting, CutParticles);

    public void ObjectParticlesCall() => Burst(SceneSlots.Sparkle, ObjectParticles);

    public void StarExplosParticlesCall() => Burst(SceneSlots.Sparkle, StarExplos);

    public void CompleteParticlesCall() => Burst(SceneSlots.Sparkle, CompletePar);

    /// <summary>The cake is done: the celebration loops, an interstitial a second later, then the next button.</summary>
    public void EndParticlesCall()
    {
        RecipeSound.Loop(SceneSlots.Celebration);
        foreach (var system in End)
            system.ShowAndPlay();
        StartRoutine(Finish());
    }

    IEnumerator<Wait> Finish()
    {
        yield return Wait.Seconds(EndAdDelay);
        if (AdsManager.instance is { } ads && ads.Exists())
            ads.ShowAdzioInterstitial();
        NextButton.Show();
    }

    static void Burst(int slot, ParticleSystem system)
    {
        RecipeSound.Play(slot);
        system.ShowAndPlay();
    }
}
