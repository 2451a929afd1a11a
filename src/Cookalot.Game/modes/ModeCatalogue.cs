namespace Cookalot.Game;

/// <summary>
/// The fifteen modes. The sequencers read their event names from here, so this is the complete
/// list of mode events. A component belongs to the mode whose framework it calls, which is not
/// always the one its name suggests (a mode-13 bowl serves mode 11; one mode-4 shaker also serves mode 14).
/// </summary>
public static class ModeCatalogue
{
    public static IReadOnlyList<ModeEntry> Modes { get; } =
    [
        new(1, "fish", typeof(Mode1Handler), typeof(Task1Handler), typeof(SoundManager1),
            "fishscene_start_n", "fishscene_complete_n",
            Kinds(["BowlController", "FishController", "JugController", "Mixer", "PowderBottleController", "SaltController", "SpoonController", "ObjectSpawner"],
                ["KnifeWorkingM1", "FishKnifeSounds"], ["StoveOn"], ["Task5Handler"], [])),
        new(2, "cheeseburger", typeof(Mode2Handler), typeof(TaskHandler_M2), typeof(SoundManager2),
            null, null,
            Kinds(["BowlController_M2", "CheezController_M2", "EggController_M2", "MixerController_M2"],
                [], ["OvenDoor_M2"], ["Docoration_M2"], [nameof(AnimationSoundsCo)])),
        new(3, "teriyaki beef", typeof(Mode3Handler), typeof(TaskHandler_M3), typeof(SoundManager3),
            null, null,
            Kinds(["JugController_M3", "PlateController_M3", "SoyaSaasController_M3", "SpoonController_M3", "TeaController_M3"],
                ["Knife_M3"], ["OnStove"], ["Decoration_M3"], ["Mode3Class"])),
        new(4, "fish sticks", typeof(Mode4Handler), typeof(TaskHandler_M4), typeof(SoundManager4),
            "FishStick_Start", "FishStick_Complete",
            Kinds(["BowlController_M4", "EggController_M4", "JugController_M4", "MeatFryController_M4", "MeatPlateController_M4", "MixerController_M4", "SaltController_M4", "SpoonController_M4"],
                ["KnifeController_M4"], ["OvenController_M4"], ["Decoration_M4"], ["Finish_M4"])),
        new(5, "spaghetti", typeof(Mode5Handler), typeof(TaskHandler_M5), typeof(SoundManager5),
            "Spaghetti_Start", "Spaghetti_Complete",
            Kinds(["BowlController_M5", "EggController_M5", "JugController_M5", "MixerController_M5", "RollerController_M5", "SatltController_M5", "SpaghtiPlate_M5", "SpoonController_M5"],
                ["KnifeController_M5"], ["OvenController_M5"], ["Decoration_M5"], ["Finish_M5"])),
        new(6, "poke bowl", typeof(Mode6Handler), typeof(TaskHandler_M6), typeof(SoundManager6),
            "PokeBowl_start", "PokeBowl_Complete",
            Kinds(["BowlController_M6", "JugController_M6", "SpoonController_M6"],
                [], ["OnStove_M6"], ["Decoration_M6", "Decoration_M61", "Task3_M6"], [])),
        new(7, "paella", typeof(Mode7Handler), typeof(TaskHandler_M7), typeof(SoundManager7),
            "paella_start", "paella_Complete",
            Kinds(["BowlController_M7", "Mood_7.JugController", "Mood_7.SpoonController", "Moode_7.BowlController", "Moode_7.PlateController", "Moode_7.SaltController"],
                ["Knife_M7"], ["Moode_7.OnStove"], ["Decuration_M7"], [])),
        new(8, "Christmas ham", typeof(Mood_8.ModeHandler_M8), typeof(Mood_8.TaskHandler_M8), typeof(SoundManager8),
            "crismasham_start", "crismasham_Complete",
            Kinds([], ["Knife_M8"], ["OvenDoor_M8"], ["Decuration_M8"], [])),
        new(9, "sandwich", typeof(ModeHandler_M9), typeof(TaskHandler_M9), typeof(SoundManager9),
            "sandwich_start", "sandwich_Complete",
            Kinds(["Bowl2Controller_M9", "BowlController_M9", "PlateController_M9"],
                ["KnifeWorking_M9", "Task9Handler"], [], ["Decuration_M9"], ["FinishSandwich"])),
        new(10, "breakfast", typeof(ModeHandler_M10), typeof(TaskHandler_M10), typeof(SoundManager10),
            "breakfast_start", "breakfast_Complete",
            Kinds(["BowlController_M10", "EggController_M10"],
                [], ["FryingWorking_M10", "OnStove_M10"], ["Decuration_M10"], [])),
        new(11, "barbecue", typeof(ModeHandler_M11), typeof(TaskHandler_M11), typeof(SoundManager11),
            "bbq_Start", "bbq_Complete",
            Kinds(["BowlController_M11", "BowlController1_M13", "EggController_M11"],
                ["Knife_M11"], ["FryingWorking_M11", "OnStove_M11", "OnStove2_M11"], ["Decuration_M11"], [])),
        new(12, "milkshake", typeof(ModeHandler_M12), typeof(TaskHandler_M12), typeof(SoundManager12),
            "milkshake_start", "milkshake_Complete",
            Kinds([], [], ["MechineWorking"], ["Decuration_M12"], [])),
        new(13, "pancake", typeof(ModeHandler_M13), typeof(TaskHandler_M13), typeof(SoundManager13),
            "pancake_start", "pancake_Complete",
            Kinds(["BowlController2_M13", "BowlController3_M13", "EggController_M13", "MixerWorking_M13", "SpoonFrying_M13"],
                [], ["OnStove2_M13"], ["Decuration_M13"], [])),
        new(14, "soup", typeof(ModeHandler_M14), typeof(TaskHandler_M14), typeof(SoundManager14),
            "soup_start", "soup_Complete",
            Kinds(["BowlController_M14", "BowlController2_M14", "JugController_M14", "SpoonController_M14", "Moode_7.SaltController_M14", "SaltController_M4"],
                ["Knife_M14"], ["OnStove_M14"], ["Decuration_M14"], [])),
        new(15, "waffles", typeof(ModeHandler_M15), typeof(TaskHandler_M15), typeof(SoundManager15),
            "wafflles_start", "wafflles_Complete",
            Kinds(["BowlController1_M15", "EggController_M15", "MixerWorking_M15", "SpoonFrying_M15"],
                [], [], ["Decuration_M15"], ["FinishWaffles_M15"])),
    ];

    public static ModeEntry Get(int number) =>
        number >= 1 && number <= Modes.Count ? Modes[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, "modes are numbered 1 to 15");

    /// <summary>The mode run by a sequencer, task handler or sound manager class; null for any other type.</summary>
    public static ModeEntry? ForFrameworkClass(Type type) =>
        Modes.FirstOrDefault(m => m.Sequencer == type || m.TaskHandler == type || m.SoundManager == type);

    /// <summary>The modes a component class serves (usually one).</summary>
    public static IEnumerable<ModeEntry> ServedBy(string componentClass) =>
        Modes.Where(m => m.Components.All.Contains(componentClass));

    /// <summary>Every analytics event a mode can send.</summary>
    public static IEnumerable<string> EventNames =>
        Modes.SelectMany(m => new[] { m.StartEvent, m.CompletionEvent }).OfType<string>();

    static ModeComponents Kinds(string[] tools, string[] knives, string[] appliances, string[] decoration, string[] other) =>
        new(tools, knives, appliances, decoration, other);
}
