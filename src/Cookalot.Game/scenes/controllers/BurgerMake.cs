using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The burger scene's controller: the patty in the pan, the vegetable board and the burger's
/// assembly. The pizza scene carries one too, for its vegetable board.
/// </summary>
public sealed class BurgerMake : BoardRecipeMake<BurgerMake>
{
    // The burger's own pan, plate and assembly: a scene that borrows only the board (the pizza) leaves them empty.
    public GameObject? OilJar;
    public GameObject? Pan;
    public GameObject? PanMeat;
    public GameObject? Plate;
    public GameObject? OilonPan;
    public GameObject? MeatBtns;
    public GameObject? HandForPan;
    public List<GameObject> PlatesObjects = new();
    public List<GameObject> InBurgerItems = new();
    public List<GameObject> EndPlates = new();
    public GameObject? ketchup;
    public GameObject? ketchupBottle;
    public GameObject? canvas2;
    public ParticleSystem? oilPar;

    static BurgerCounters Counts => StageCounters.Of<BurgerCounters>();

    public static int DotedCount { get => Counts.DotedCount; set => Counts.DotedCount = value; }
    public static int TomCut { get => Counts.TomCut; set => Counts.TomCut = value; }
    public static int OniCut { get => Counts.OniCut; set => Counts.OniCut = value; }
    public static int CocumCut { get => Counts.CocumCut; set => Counts.CocumCut = value; }
    public static int CapsiCut { get => Counts.CapsiCut; set => Counts.CapsiCut = value; }
    public static int PlateCount { get => Counts.PlateCount; set => Counts.PlateCount = value; }
    public static int BurgirCount { get => Counts.BurgirCount; set => Counts.BurgirCount = value; }
    public static int BurgirParticCount { get => Counts.BurgirParticCount; set => Counts.BurgirParticCount = value; }

    public override BoardCounters Board => Counts;

    protected override void Registered() => StageCounters.Restart<BurgerCounters>();

    public void AllCut() => BoardLeaves(2309f);

    public void ovenoff()
    {
        RecipeSound.Stop(SceneSlots.Burner);
        RecipeSound.Stop(SceneSlots.Frying);
        ParticlesObj.ins.OvenParticles.GameObject.Hide();
    }
}
