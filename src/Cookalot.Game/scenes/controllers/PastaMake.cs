/*
 * Drives the pasta scene: it holds the scene's objects, forwards the stage counters and offers the
 * steps that buttons and keyframes call. Choosing a shape in AllPastaImg dresses the plates, the
 * dish and the piece template, then enables the machine. From there PastaAdd releases a piece and
 * OnPlatePasta records its landing, and the two share PastaCount to decide when the machine stops.
 * The counters live in one PastaCounters object reached through StageCounters, which is restarted
 * when the controller registers.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The pasta scene's controller: the dough, the pasta machine that makes twenty pieces, the
/// vegetable board, the catch game, the pan and the oven.
/// </summary>
public sealed class PastaMake : BoardRecipeMake<PastaMake>
{
    /// <summary>Pieces the machine makes; the counter shows them out of this.</summary>
    public const int PastaPieces = 20;

    public GameObject RedBowl = null!;
    public GameObject OilJar = null!;
    public GameObject Oil = null!;
    public GameObject OilPan = null!;
    public GameObject Salt = null!;
    public GameObject saltBowl = null!;
    public GameObject WaterJug = null!;
    public GameObject bar = null!;
    public GameObject waterBowl = null!;
    public GameObject DoughMixr = null!;
    public GameObject Flour = null!;
    public GameObject Flourinbol = null!;
    public List<GameObject> BowlObjects = new();
    public List<GameObject> Hands = new();

    public GameObject PastaIntantiateObj = null!;
    public GameObject PastaMachine = null!;
    public GameObject PastaPos = null!;
    public GameObject MachineButton = null!;
    public GameObject MachineHint = null!;
    public GameObject MachineDough = null!;
    public GameObject PopUpPasta = null!;
    public Text PastaText = null!;
    /// <summary>
    /// Filled in list order, with PastaCount as the next free place. Its size caps the count, so it
    /// needs 20 entries for the text to reach 20/20.
    /// </summary>
    public List<GameObject> PlatePastas = new();
    public List<GameObject> BeforeOvenPlatePastas = new();
    /// <summary>
    /// PastaSprites, PastaBakedSprites and FinalSprites are read with the same shape index, so
    /// entry n of each must belong to the same shape.
    /// </summary>
    public List<Sprite> PastaSprites = new();
    public List<Sprite> PastaBakedSprites = new();
    public List<Sprite> FinalSprites = new();

    public GameObject Pan = null!;
    public GameObject Plate = null!;
    public GameObject WaterJugPan = null!;
    public GameObject WateronPan = null!;
    public GameObject Stove = null!;
    public GameObject PunBowl = null!;
    public List<GameObject> JugPlates = new();
    public List<GameObject> VegetblePlates = new();
    public GameObject JugCap = null!;
    public GameObject waterOnMachine = null!;
    public GameObject JugMachine = null!;
    public GameObject SauceBowl = null!;
    public GameObject Machine = null!;
    public GameObject sauceLayerPan = null!;
    public GameObject SaladPan = null!;
    public GameObject MirchiPan = null!;
    public GameObject MirchPlate = null!;
    public GameObject PastaBowl = null!;
    public List<GameObject> Salts = new();

    public GameObject MgParent = null!;
    public GameObject MgScriptObj = null!;
    public GameObject MgDragParent = null!;
    public GameObject MgBar = null!;
    public GameObject MgBasket = null!;
    public Image img = null!;
    /// <summary>
    /// With 0.1, ten calls of IncreaseFill take an empty bar to full.
    /// </summary>
    public float fillStep = 0.1f;

    public GameObject Oven = null!;
    public GameObject PastaPanBaked = null!;
    public GameObject FinalBaked = null!;
    public GameObject FinalSpoon = null!;
    public GameObject FinalPastaReady = null!;
    public GameObject StoveEnd = null!;
    public List<GameObject> EndPanObjects = new();
    public GameObject ItmsParent = null!;
    public GameObject DUMYParent = null!;
    public GameObject GreenbowlPasta = null!;
    public List<GameObject> Bgs = new();

    /// <summary>
    /// Looked up on each access instead of being kept in a field, so the properties below follow
    /// the counters StageCounters currently gives.
    /// </summary>
    static PastaCounters Counts => StageCounters.Of<PastaCounters>();

    public static int DotedCount { get => Counts.DotedCount; set => Counts.DotedCount = value; }
    public static int PastaCount { get => Counts.PastaCount; set => Counts.PastaCount = value; }
    public static int JugplteCount { get => Counts.JugplteCount; set => Counts.JugplteCount = value; }
    public static int SaltsCount { get => Counts.SaltsCount; set => Counts.SaltsCount = value; }
    public static int VegPlteCount { get => Counts.VegPlteCount; set => Counts.VegPlteCount = value; }
    public static int ObjCount { get => Counts.ObjCount; set => Counts.ObjCount = value; }
    public static int ObjCount2 { get => Counts.ObjCount2; set => Counts.ObjCount2 = value; }
    public static int DotedCut { get => Counts.DotedCut; set => Counts.DotedCut = value; }
    public static int TomCut { get => Counts.TomCut; set => Counts.TomCut = value; }
    public static int OniCut { get => Counts.OniCut; set => Counts.OniCut = value; }
    public static int CocumCut { get => Counts.CocumCut; set => Counts.CocumCut = value; }
    public static int CapsiCut { get => Counts.CapsiCut; set => Counts.CapsiCut = value; }
    public static int PlateCount { get => Counts.PlateCount; set => Counts.PlateCount = value; }
    /// <summary>
    /// The burger's two assembly counters are available here because PastaCounters inherits
    /// BurgerCounters.
    /// </summary>
    public static int BurgirCount { get => Counts.BurgirCount; set => Counts.BurgirCount = value; }
    public static int BurgirParticCount { get => Counts.BurgirParticCount; set => Counts.BurgirParticCount = value; }

    /// <summary>
    /// Hands out the same counters that the static properties use, so a cut counted through either
    /// one is seen by both.
    /// </summary>
    public override BoardCounters Board => Counts;

    protected override void Registered() => StageCounters.Restart<PastaCounters>();

    // ---- sounds ----

    public void OvenDoor() => RecipeSound.Play(SceneSlots.OvenDoor);

    /// <summary>
    /// Looped, so it sounds until Clockoff stops the same slot.
    /// </summary>
    public void ClockOn() => RecipeSound.Loop(SceneSlots.OvenTimer);

    public void Clockoff() => RecipeSound.Stop(SceneSlots.OvenTimer);

    public void StopBlender() => RecipeSound.Stop(SceneSlots.BlenderDragged);

    public void MixerOff() => RecipeSound.Stop(SceneSlots.Mixer);

    public void OilSoundOff() => RecipeSound.Stop(SceneSlots.Oil);

    public void Sounddrg() => RecipeSound.Play(SceneSlots.Pickup);

    // ---- board ----

    public void AllCut() => BoardLeaves(2209f);

    // ---- the pasta machine ----

    PlayResumeAnim? MachineHold => PastaMachine.GetComponent<PlayResumeAnim>();

    /// <summary>One piece out of the machine; the twentieth stops it.</summary>
    public void PastaAdd()
    {
        RecipeSound.Play(SceneSlots.DroppedIn);
        var piece = Instantiate(PastaIntantiateObj, PastaMachine.Transform);
        piece.Transform.Position = PastaPos.Position();
        // Index 2 is the third place among the machine's children. Each new piece takes it, so the
        // place depends on the order of the machine's own children.
        piece.Transform.SiblingIndex = 2;
        piece.Show();
        // PastaCount counts landed pieces, and this method does not raise it. At 18 the machine
        // keeps going; at 19 the piece just released is the twentieth, and the lines below stop
        // the machine. This relies on each piece landing before the next is released.
        if (PastaCount < PastaPieces - 1)
            return;
        // Disabling the hold component keeps the machine from being run further. The button's
        // animator and the hint are switched off even when the component is absent.
        if (MachineHold is { } hold)
            hold.Enabled = false;
        MachineButton.AnimatorOff();
        MachineHint.Hide();
    }

    /// <summary>A piece lands on the plate and the counter moves on; pieces beyond the plate's places are not counted.</summary>
    public void OnPlatePasta()
    {
        // Checked before indexing, because PastaCount equals the list's size once the plate is
        // full.
        if (PastaCount >= PlatePastas.Count)
            return;
        PlatePastas[PastaCount].Show();
        PastaCount++;
        // Written after the increment, so the first landing reads 1/20.
        PastaText.Content = PastaCount + "/" + PastaPieces;
    }

    /// <summary>The chosen pasta shape: every plate, the oven dish and the machine show it, and the machine starts.</summary>
    public void AllPastaImg(int num)
    {
        RecipeSound.Play(SoundManager.ClickSlot);
        foreach (var pasta in PlatePastas)
            pasta.ShowSprite(PastaSprites[num]);
        // The dish entries carry two pictures: the raw shape on the object itself and the baked
        // one on its first child, so each entry needs a child.
        foreach (var pasta in BeforeOvenPlatePastas)
        {
            pasta.ShowSprite(PastaSprites[num]);
            pasta.Child(0).ShowSprite(PastaBakedSprites[num]);
        }
        FinalBaked.ShowSprite(FinalSprites[num]);
        // Changes the template that PastaAdd copies, so pieces released after the choice have the
        // chosen shape.
        PastaIntantiateObj.ShowSprite(PastaSprites[num]);
        // The counterpart of the switch-off in PastaAdd: the machine's hold is enabled only after
        // the sprites are set, so no piece comes out in the old shape.
        if (MachineHold is { } hold)
            hold.Enabled = true;
        MachineHint.Show();
        PastaText.GameObject.Show();
        PopUpPasta.Hide();
    }

    public void SetPastasParent()
    {
        // Walks the list and not a parent's children, so moving the objects does not disturb the
        // loop.
        foreach (var pasta in BeforeOvenPlatePastas)
            pasta.Transform.SetParent(DUMYParent.Transform);
    }

    public void AllPastaItemsOnPlate()
    {
        ParticlesObj.ins.BigStarBurst(new Vector3(3.85f, -2.29f, 0f));
        // The animator goes off before Preset, so it no longer drives the bowl when that call is
        // made.
        GreenbowlPasta.AnimatorOff();
        GreenbowlPasta.Preset();
    }

    /// <summary>
    /// The point is a fixed world position, not read from the cap, so it has to be changed by hand
    /// if the layout moves.
    /// </summary>
    public void CapEnd() => ParticlesObj.ins.StarEplosParticlesCall(0.24f, 2.17f, 0f);

    /// <summary>
    /// Freezes the jug plates and the machine's water in their current pose; the objects stay
    /// visible.
    /// </summary>
    public void AnimForJugOff()
    {
        RecipeSound.Play(SceneSlots.Choice);
        foreach (var plate in JugPlates)
            plate.AnimatorOff();
        waterOnMachine.AnimatorOff();
    }

    public void EndOff()
    {
        foreach (var obj in EndPanObjects)
        {
            // An active animator could overwrite the scale, so it is disabled first. Objects
            // without one are still scaled.
            if (obj.GetComponent<Animator>() is { } animator)
                animator.Enabled = false;
            obj.Transform.Scale(0f, 2f);
        }
    }

    /// <summary>The catch game's bar grows by one step per catch, never past full.</summary>
    public void IncreaseFill() => img.FillAmount = Math.Clamp(img.FillAmount + fillStep, 0f, 1f);
}
