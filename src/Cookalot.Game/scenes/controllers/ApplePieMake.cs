using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The apple pie scene's controller: two doughs, the apples, the dotted dough cut into pieces and the oven.
/// A pie of another kind may build on it and leave out the apple pie's own stages: the first dough's
/// ingredients, the apples on their board, the dotted rounds, the cut dough and the oven's door and timer.
/// </summary>
public sealed class ApplePieMake : RecipeMake<ApplePieMake>
{
    public GameObject? RedBowl;
    public GameObject? OilJar;
    public GameObject? Oil;
    public GameObject? Salt;
    public GameObject? saltBowl;
    public GameObject? saltBowl2;
    public GameObject? WaterJug;
    public GameObject? waterBowl;
    public GameObject DoughMixr = null!;
    public GameObject? Flour;
    public GameObject Flour2 = null!;
    public GameObject? Flourinbol;
    public GameObject Flourinbol2 = null!;
    public List<GameObject> BowlObjects = new();
    public List<GameObject> Hands = new();
    public List<GameObject> BowlObjects2 = new();
    public List<GameObject> Hands2 = new();

    public GameObject lemonBowl = null!;
    public GameObject? ApplePlate;
    public GameObject AppleCut = null!;
    public GameObject NewPlate = null!;
    public GameObject? Board;
    public GameObject ApplesMixture = null!;

    public GameObject DoughPieces = null!;
    public GameObject Belan = null!;
    public GameObject MatDough = null!;
    public GameObject? BlueBowl;
    public GameObject DoughBowl = null!;
    public GameObject? Knifedough;
    public List<GameObject> DotedDough = new();
    public List<string> DoughNames = new();
    public List<GameObject> DoughKnifes = new();
    public List<GameObject> DoughDotsParticlPos = new();

    public GameObject Oven = null!;
    public GameObject? OvenBtn;
    public GameObject? OvenBtn2;
    public GameObject ApplePieBefore = null!;
    public GameObject? Clock;
    public GameObject? EndRomal;
    public List<GameObject> Bgs = new();

    static ApplePieCounters Counts => StageCounters.Of<ApplePieCounters>();

    public static int DotedCount { get => Counts.DotedCount; set => Counts.DotedCount = value; }
    public static int ObjCount { get => Counts.ObjCount; set => Counts.ObjCount = value; }
    public static int ObjCount2 { get => Counts.ObjCount2; set => Counts.ObjCount2 = value; }
    public static int DotedCut { get => Counts.DotedCut; set => Counts.DotedCut = value; }

    protected override void Registered() => StageCounters.Restart<ApplePieCounters>();

    public void OvenDoor() => RecipeSound.Play(SceneSlots.OvenDoor);

    public void ClockOn() => RecipeSound.Loop(SceneSlots.OvenTimer);

    public void Clockoff() => RecipeSound.Stop(SceneSlots.OvenTimer);

    public void StopBlender() => RecipeSound.Stop(SceneSlots.BlenderDragged);

    public void Applebaked() => ApplePieBefore.Plays("AppleBaked");

    public void AppleOut() => ApplePieBefore.Plays("apleout");
}
