/*
 * Drives the pizza scene through small steps that buttons and keyframes call: sounds, named
 * animations, background changes and wipe stages. The steps do not call one another in a full
 * sequence, so the scene's own order of calls carries the recipe forward. Spreading sauce and
 * cheese goes through one ScratchCard, which WaitScratch moves on by a stage per call. Stage
 * counters sit in a PizzaCounters object reached through StageCounters and restarted when the
 * controller registers.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The pizza scene's controller: the dough, the sauce on the stove, the sauce and cheese spread
/// on the base (two wipe stages), the toppings and the oven. The scene's <see cref="BurgerMake"/>
/// counts the vegetable board.
/// </summary>
public sealed class PizzaMake : RecipeMake<PizzaMake>
{
    public GameObject RedBowl = null!;
    public GameObject OilJar = null!;
    public GameObject Oil = null!;
    public GameObject Salt = null!;
    public GameObject saltBowl = null!;
    public GameObject WaterJug = null!;
    public GameObject waterBowl = null!;
    public GameObject DoghLayer = null!;
    public GameObject Flour = null!;
    public GameObject Flourinbol = null!;
    public GameObject Mixture = null!;
    public GameObject salt = null!;
    public GameObject DoughBowl = null!;
    public GameObject Belan = null!;
    public GameObject MatDough = null!;
    public GameObject MatBoard = null!;

    public GameObject StoveBtn = null!;
    public GameObject Pan = null!;
    public GameObject PanOut = null!;
    public GameObject SauceBowl = null!;
    public GameObject OilPan = null!;
    public GameObject KtchpPan = null!;
    public GameObject KtchpBotel = null!;
    public GameObject BeforeSauceBowl = null!;
    public GameObject CheseBowl = null!;
    public GameObject Spoon1 = null!;
    public GameObject Spoon2 = null!;
    public GameObject BowlHand = null!;
    public GameObject BowlHand2 = null!;

    public GameObject Knife = null!;
    public GameObject Mashrom = null!;
    public GameObject PizaaObj = null!;
    public List<GameObject> PizzaItms = new();
    public List<GameObject> Plates = new();
    /// <summary>
    /// Entry 0 is revealed by Imgon and entry 1 by Imgon2, so the list needs at least two entries
    /// in that order.
    /// </summary>
    public List<GameObject> Paintd = new();
    public List<GameObject> Salts = new();

    public GameObject Oven = null!;
    public GameObject OvenBtn = null!;
    public GameObject OvenBtn2 = null!;
    public GameObject PizzaBefore = null!;
    public GameObject Clock = null!;
    public GameObject EndRomal = null!;

    /// <summary>
    /// AllCut swaps entry 3 for entry 4, so the order is fixed and at least five entries are
    /// needed.
    /// </summary>
    public List<GameObject> Bgs = new();
    public GameObject canvas2 = null!;
    /// <summary>Unused by the pizza's own stages: its places change instead of darkening.</summary>
    public GameObject? Blackimg2;
    public GameObject PizzaParticl = null!;
    public GameObject oilPar = null!;
    public ScratchCard ScratchCardObj = null!;

    static PizzaCounters Counts => StageCounters.Of<PizzaCounters>();

    public static int PaintNum { get => Counts.PaintNum; set => Counts.PaintNum = value; }
    public static int DotedCount { get => Counts.DotedCount; set => Counts.DotedCount = value; }
    /// <summary>
    /// Separate from BurgerMake.TomCut: this one reads PizzaCounters, so cuts counted on the burger
    /// controller do not change it. The same holds for the other three vegetables.
    /// </summary>
    public static int TomCut { get => Counts.TomCut; set => Counts.TomCut = value; }
    public static int OniCut { get => Counts.OniCut; set => Counts.OniCut = value; }
    public static int CocumCut { get => Counts.CocumCut; set => Counts.CocumCut = value; }
    public static int CapsiCut { get => Counts.CapsiCut; set => Counts.CapsiCut = value; }
    public static int SaltsCount { get => Counts.SaltsCount; set => Counts.SaltsCount = value; }
    public static int PlatesCount { get => Counts.PlatesCount; set => Counts.PlatesCount = value; }
    public static int PizaPlateCount { get => Counts.PizaPlateCount; set => Counts.PizaPlateCount = value; }

    protected override void Registered() => StageCounters.Restart<PizzaCounters>();

    // ---- sounds ----

    public void OvenDoor() => RecipeSound.Play(SceneSlots.OvenDoor);

    public void ClockOn() => RecipeSound.Loop(SceneSlots.OvenTimer);

    public void Clockoff() => RecipeSound.Stop(SceneSlots.OvenTimer);

    public void StopBlender() => RecipeSound.Stop(SceneSlots.BlenderDragged);

    /// <summary>
    /// Looped, so the burner sounds until StopStovesound is called.
    /// </summary>
    public void stovesound() => RecipeSound.Loop(SceneSlots.Burner);

    public void StopStovesound()
    {
        RecipeSound.Stop(SceneSlots.Burner);
        // Frying is not started by stovesound but by ParticlesObj.OvenParticlesCall, which plays
        // it together with the burner; both are silenced here.
        RecipeSound.Stop(SceneSlots.Frying);
    }

    // ---- stages ----

    /// <summary>The vegetables are cut: the board leaves and the next background comes in.</summary>
    public void AllCut()
    {
        ObjectInsound();
        // The backgrounds change only when the slide completes, 0.7 of delay plus 0.5 of movement,
        // or 1.2 after the call. Swapping them earlier would change the scene while the board is
        // still leaving.
        MatBoard.SlideX(2209f, 0.5f, Ease.Linear, delay: 0.7f).OnComplete(() =>
        {
            Bgs[3].Hide();
            Bgs[4].Show();
        });
    }

    /// <summary>The next wipe stage of the base (sauce, then cheese).</summary>
    public void WaitScratch() => ScratchCardObj.ChangeTroughBtn();

    public void Sauceimg()
    {
        // The animation plays on the dough's parent, so what lies beside the dough under that
        // parent can move with it.
        MatDough.Parent().Plays("chesedough");
        // Already advances the wipe stage, so a further WaitScratch call for the same step would
        // skip one.
        WaitScratch();
    }

    public void PlayDough() => RedBowl.Plays("douUp");

    public void Pizzabaked() => PizzaBefore.Plays("pizabaked");

    /// <summary>
    /// Plays on the same object as Pizzabaked, so the two clips belong one after the other.
    /// </summary>
    public void PizzaOut() => PizzaBefore.Plays("pizaout");

    /// <summary>
    /// The star's place is read from the dough at the time of the call, so it follows the dough
    /// wherever it has been moved.
    /// </summary>
    public void PlayParticl() => ParticlesObj.ins.BigStarBurst(MatDough.Position());

    public void Imgon() => Paintd[0].ImageOn();

    public void Imgon2()
    {
        // A white tint shows the picture in its own colours at full opacity. Without an Image
        // component nothing happens.
        if (Paintd[1].GetComponent<Image>() is { } image)
            image.Color = Color.White;
    }
}
