/*
 * Holds the apple pie scene's object references and stage counts, with small parameterless actions
 * that start or stop its sounds and play the pie's animator states. The counts are static to
 * callers but live in one ApplePieCounters object per world, which Registered replaces.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The apple pie scene's controller: two doughs, the apples, the dotted dough cut into pieces and the oven.</summary>
public sealed class ApplePieMake : RecipeMake<ApplePieMake>
{
    public GameObject RedBowl = null!;
    public GameObject OilJar = null!;
    public GameObject Oil = null!;
    public GameObject Salt = null!;
    public GameObject saltBowl = null!;
    public GameObject saltBowl2 = null!;
    public GameObject WaterJug = null!;
    public GameObject waterBowl = null!;
    public GameObject DoughMixr = null!;
    public GameObject Flour = null!;
    public GameObject Flour2 = null!;
    public GameObject Flourinbol = null!;
    public GameObject Flourinbol2 = null!;
    public List<GameObject> BowlObjects = new();
    public List<GameObject> Hands = new();
    public List<GameObject> BowlObjects2 = new();
    public List<GameObject> Hands2 = new();

    public GameObject lemonBowl = null!;
    public GameObject ApplePlate = null!;
    public GameObject AppleCut = null!;
    public GameObject NewPlate = null!;
    public GameObject Board = null!;
    public GameObject ApplesMixture = null!;

    public GameObject DoughPieces = null!;
    public GameObject Belan = null!;
    public GameObject MatDough = null!;
    public GameObject BlueBowl = null!;
    public GameObject DoughBowl = null!;
    public GameObject Knifedough = null!;
    public List<GameObject> DotedDough = new();
    public List<string> DoughNames = new();
    public List<GameObject> DoughKnifes = new();
    public List<GameObject> DoughDotsParticlPos = new();

    public GameObject Oven = null!;
    public GameObject OvenBtn = null!;
    public GameObject OvenBtn2 = null!;
    public GameObject ApplePieBefore = null!;
    public GameObject Clock = null!;
    public GameObject EndRomal = null!;
    public List<GameObject> Bgs = new();

    /// <summary>
    /// Looked up again on each access, so the properties below follow the current world and the
    /// object put in by Restart; a cached reference would keep counting on the old one.
    /// </summary>
    static ApplePieCounters Counts => StageCounters.Of<ApplePieCounters>();

    public static int DotedCount { get => Counts.DotedCount; set => Counts.DotedCount = value; }
    public static int ObjCount { get => Counts.ObjCount; set => Counts.ObjCount = value; }
    public static int ObjCount2 { get => Counts.ObjCount2; set => Counts.ObjCount2 = value; }
    public static int DotedCut { get => Counts.DotedCut; set => Counts.DotedCut = value; }

    /// <summary>
    /// A new counter object sets the four counts back to 0 together.
    /// </summary>
    protected override void Registered() => StageCounters.Restart<ApplePieCounters>();

    public void OvenDoor() => RecipeSound.Play(SceneSlots.OvenDoor);

    /// <summary>
    /// Calling this while the timer sounds does not restart it; the loop runs until Clockoff stops
    /// the same slot.
    /// </summary>
    public void ClockOn() => RecipeSound.Loop(SceneSlots.OvenTimer);

    public void Clockoff() => RecipeSound.Stop(SceneSlots.OvenTimer);

    /// <summary>
    /// Stops slot 38 only; a sound on the separate Blender slot, 20, plays on.
    /// </summary>
    public void StopBlender() => RecipeSound.Stop(SceneSlots.BlenderDragged);

    /// <summary>
    /// Plays also enables the animator and starts the state at time 0, so a second call begins it
    /// again.
    /// </summary>
    public void Applebaked() => ApplePieBefore.Plays("AppleBaked");

    /// <summary>
    /// Uses the same animator and layer as Applebaked, so this state takes over from "AppleBaked".
    /// </summary>
    public void AppleOut() => ApplePieBefore.Plays("apleout");
}
