/*
 * Maps names to recipes that build a ready scene around one tool, so that theories can run the
 * same test over many tools by passing a string. Build looks up a name and runs its recipe, while
 * All and OneOfEachGroup supply names as theory data. Most recipes go through ToolScene.With,
 * which adds the mode's services, creates the tool, applies the flags and then fills the
 * references still unset. The tools of mode 1 go through Dragged, which adds the target area and
 * the body that a drag needs.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

/// <summary>Every tool of the game in a scene of the mode it serves, set up the way its scenes use it.</summary>
public static class ToolCases
{
    /// <summary>
    /// Sets both the number of children under the tool's second child and the length of the arrays
    /// the scene fills in, so the two stay in step. A tool with its own count must match it, as the
    /// one-egg case does with totalEggs = 1 and items: 1.
    /// </summary>
    const int Pieces = 2;

    /// <summary>
    /// The values are functions, so nothing is built until Build runs one, and each call gives a
    /// separate world. A key is a plain label: the mode comes from the number passed to With, and
    /// BowlController1_M13, for example, runs in mode 11. The flags are set before the scene fills
    /// the unset references, so whatever a recipe assigns is kept. The meat fryer assigns its own
    /// sorting group because the scene makes no object for a field of that type.
    /// </summary>
    static readonly Dictionary<string, Func<ToolScene>> cases = new()
    {
        // pour bowls and lids
        ["BowlController_M2"] = () => ToolScene.With<BowlController_M2>(2, b => b.isItemBownl = true),
        ["BowlController_M2 lid"] = () => ToolScene.With<BowlController_M2>(2, b => b.isCloser = true),
        ["BowlController_M4"] = () => ToolScene.With<BowlController_M4>(4, b => b.isItemBownl = true),
        ["BowlController_M4 lid"] = () => ToolScene.With<BowlController_M4>(4, b => b.isCloser = true),
        ["BowlController_M5"] = () => ToolScene.With<BowlController_M5>(5, b => b.isItemBownl = true),
        ["BowlController_M6"] = () => ToolScene.With<BowlController_M6>(6, b => b.isItemBownl = true),
        ["BowlController_M7"] = () => ToolScene.With<BowlController_M7>(7),
        ["BowlController1_M15"] = () => ToolScene.With<BowlController1_M15>(15),
        ["BowlController2_M14"] = () => ToolScene.With<BowlController2_M14>(14),
        ["BowlController1_M13"] = () => ToolScene.With<BowlController1_M13>(11, b => b.moveChildOnly = true),
        ["BowlController3_M13"] = () => ToolScene.With<BowlController3_M13>(13),
        ["Bowl2Controller_M9"] = () => ToolScene.With<Bowl2Controller_M9>(9, b => b.isItemBownl = true, items: 1),

        // liquid jugs
        ["JugController_M3"] = () => ToolScene.With<JugController_M3>(3),
        ["JugController_M4"] = () => ToolScene.With<JugController_M4>(4),
        ["JugController_M5"] = () => ToolScene.With<JugController_M5>(5),
        ["JugController_M6"] = () => ToolScene.With<JugController_M6>(6),
        ["JugController_M14"] = () => ToolScene.With<JugController_M14>(14),
        ["Mood_7.JugController"] = () => ToolScene.With<Mood_7.JugController>(7),
        ["SoyaSaasController_M3"] = () => ToolScene.With<SoyaSaasController_M3>(3),

        // scooping spoons
        ["SpoonController_M3"] = () => ToolScene.With<SpoonController_M3>(3, items: Pieces),
        ["SpoonController_M4"] = () => ToolScene.With<SpoonController_M4>(4, items: Pieces),
        ["SpoonController_M5"] = () => ToolScene.With<SpoonController_M5>(5, items: Pieces),
        ["SpoonController_M6"] = () => ToolScene.With<SpoonController_M6>(6, items: Pieces),
        ["SpoonController_M14"] = () => ToolScene.With<SpoonController_M14>(14, items: Pieces),
        ["Mood_7.SpoonController"] = () => ToolScene.With<Mood_7.SpoonController>(7, items: Pieces),

        // counted-item tools: two items each, so two presses
        ["EggController_M2"] = () => ToolScene.With<EggController_M2>(2, items: Pieces),
        ["EggController_M4"] = () => ToolScene.With<EggController_M4>(4, items: Pieces),
        ["EggController_M5"] = () => ToolScene.With<EggController_M5>(5, items: Pieces),
        ["EggController_M10"] = () => ToolScene.With<EggController_M10>(10, items: Pieces),
        ["EggController_M10 one egg"] = () => ToolScene.With<EggController_M10>(10, e => e.totalEggs = 1, items: 1),
        ["EggController_M11"] = () => ToolScene.With<EggController_M11>(11, items: Pieces),
        ["EggController_M13"] = () => ToolScene.With<EggController_M13>(13, items: Pieces),
        ["EggController_M15"] = () => ToolScene.With<EggController_M15>(15, items: Pieces),
        ["MeatPlateController_M4"] = () => ToolScene.With<MeatPlateController_M4>(4, items: Pieces),
        ["MeatFryController_M4"] = () => ToolScene.With<MeatFryController_M4>(4, m => m.sortingGroup = m.GetComponent<SortingGroup>()!, items: Pieces),

        // mixers and the cheese tool
        ["MixerController_M2"] = () => ToolScene.With<MixerController_M2>(2, items: Pieces),
        ["MixerController_M4"] = () => ToolScene.With<MixerController_M4>(4, items: Pieces),
        ["MixerController_M5"] = () => ToolScene.With<MixerController_M5>(5, items: Pieces),
        ["CheezController_M2"] = () => ToolScene.With<CheezController_M2>(2),

        // salt shakers
        ["Moode_7.SaltController"] = () => ToolScene.With<Moode_7.SaltController>(7),
        ["Moode_7.SaltController_M14"] = () => ToolScene.With<Moode_7.SaltController_M14>(14),
        ["SatltController_M5"] = () => ToolScene.With<SatltController_M5>(5),
        ["SaltController_M4"] = () => new ToolScene(s =>
        {
            s.AddMode(4);
            // Adds only the sound bank of mode 14, so reports can go to mode 4 alone. Being added
            // last, this bank is the one s.Sound and SourceOf use.
            s.AddMode(14, sequencer: false);
            s.Tool<SaltController_M4>();
        }),

        // animated-target tools
        ["RollerController_M5"] = () => ToolScene.With<RollerController_M5>(5),
        ["SpaghtiPlate_M5"] = () => ToolScene.With<SpaghtiPlate_M5>(5),
        ["TeaController_M3"] = () => ToolScene.With<TeaController_M3>(3),
        ["PlateController_M3"] = () => ToolScene.With<PlateController_M3>(3),

        // piece-transfer bowls and plates
        ["BowlController_M9"] = () => ToolScene.With<BowlController_M9>(9, items: Pieces),
        ["BowlController_M10"] = () => ToolScene.With<BowlController_M10>(10, items: Pieces),
        ["BowlController_M11"] = () => ToolScene.With<BowlController_M11>(11, items: Pieces),
        ["BowlController2_M13"] = () => ToolScene.With<BowlController2_M13>(13, items: Pieces),
        ["BowlController_M14"] = () => ToolScene.With<BowlController_M14>(14, items: Pieces),
        ["Moode_7.BowlController"] = () => ToolScene.With<Moode_7.BowlController>(7, items: Pieces),
        ["Moode_7.PlateController"] = () => ToolScene.With<Moode_7.PlateController>(7, items: Pieces),
        ["PlateController_M9"] = () => ToolScene.With<PlateController_M9>(9, items: Pieces),

        // the dragged tools of mode 1
        ["BowlController"] = () => Dragged<BowlController>(b => b.isItemBownl = true),
        ["BowlController lemon"] = () => Dragged<BowlController>(b => b.isLemon = true, holder: true),
        ["JugController"] = () => Dragged<JugController>(j => j.isJug = true),
        ["JugController jug 2"] = () => Dragged<JugController>(j => j.isJug2 = true),
        ["JugController lemon"] = () => Dragged<JugController>(j => j.isLemon = true, holder: true),
        ["SpoonController"] = () => Dragged<SpoonController>(holder: true),
        ["SpoonController spoon 2"] = () => Dragged<SpoonController>(s => s.spoon2 = true, holder: true),
        ["SpoonController spoon 3"] = () => Dragged<SpoonController>(s =>
        {
            s.spoon3 = true;
            // The sprite and the contents already exist when this runs, so the new piece becomes
            // the third child, at index 2. It starts inactive, and the contents still hold their
            // own two pieces.
            new GameObject("piece 2", s.Transform).SetActive(false);
        }, holder: true),
        ["SaltController"] = () => Dragged<SaltController>(),
        ["PowderBottleController"] = () => Dragged<PowderBottleController>(),
        ["FishController"] = () => Dragged<FishController>(f => f.fish1 = true),
        ["FishController fish 2"] = () => Dragged<FishController>(f => f.fist2 = true),
    };

    /// <summary>One member of each group: the groups share their sequence, so one member shows a fault of all.</summary>
    public static TheoryData<string> OneOfEachGroup =>
    [
        "BowlController_M2", "BowlController_M4 lid", "JugController_M3", "SpoonController_M4", "EggController_M10 one egg",
        "MixerController_M2", "CheezController_M2", "Moode_7.SaltController", "RollerController_M5", "BowlController_M10",
    ];

    /// <summary>
    /// Built from the keys on each read, so a new recipe joins the theories that use this list
    /// without further work. OneOfEachGroup is written by hand and has to be kept up separately.
    /// </summary>
    public static TheoryData<string> All => [.. cases.Keys];

    /// <summary>
    /// Throws on a name that has no recipe, so a renamed key also has to change in the theory data
    /// that spells it out. The caller owns the scene and must dispose it, which is also when logged
    /// exceptions are turned into a test failure.
    /// </summary>
    public static ToolScene Build(string name) => cases[name]();

    /// <summary>A mode-1 tool with its target area to the right; the tool's body makes the contacts.</summary>
    public static ToolScene Dragged<T>(Action<T>? configure = null, bool holder = false) where T : DragTool, new() =>
        new(1, s =>
        {
            // Made before the tool so that the callback below can hand it over. At (3, 1) it lies
            // away from the tool, which starts at the origin, so the tool has to be dragged there.
            var area = s.Place("target area", 3f, 1f).GameObject;
            area.AddComponent<BoxCollider2D>();
            var tool = s.Tool<T>(t =>
            {
                // Set before the recipe's own configure, which may therefore replace it, and
                // before the scene fills unset references, which leaves this one alone because it
                // is no longer null.
                t.targetCollider = area;
                configure?.Invoke(t);
            }, items: Pieces, holder: holder);
            // The area has only a collider, so the body that contacts need sits on the tool.
            // Kinematic leaves its movement to the drag rather than to gravity.
            tool.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            if (tool is JugController jug)
            {
                // Runs after the scene has filled the jug's references, so it replaces the
                // animator made there. This one has a child, the pour place at (2, 2), which the
                // generated animator lacks, and it must be switched off by hand so that the
                // animation does not play before the jug starts it.
                jug.jugAnimator = s.Place("jug animator").GameObject.AddComponent<Animator>();
                jug.jugAnimator.Enabled = false;
                s.Place("pour place", 2f, 2f).SetParent(jug.jugAnimator.Transform);
            }
        });
}
