/*
 * Maps modes 1 to 15 to the component classes they use, and answers the reverse question of which
 * modes use a given class. The table is built once, when the class is initialised, and holds only
 * types, so no component is created. ServedBy scans it in table order and turns each match into
 * its ModeCatalogue entry: SaltController_M4 gives mode 4, then mode 14, and a class that is not
 * listed gives an empty sequence. The scan is lazy, so it runs again at each enumeration, and an
 * exception from ModeCatalogue.Get would surface there and not at the call.
 */
namespace Cookalot.Game;

/// <summary>
/// The components of each mode, as types, so a renamed or missing class fails the build. A
/// component belongs to the mode whose framework it calls, which is not always the one its name
/// suggests (a mode-13 bowl serves mode 11; one mode-4 shaker also serves mode 14).
/// </summary>
public static class ModeComponentCatalogue
{
    /// <summary>
    /// Each row gives the mode number, then tools, knives, appliances, decoration and other; an
    /// empty list means the mode has none of that kind, as with the tools of modes 8 and 12. A
    /// component shared by two modes must stand in both rows to be found for both. The prefixes
    /// Mood_7 and Moode_7 name two different namespaces and keep their classes apart from the
    /// unqualified JugController, SpoonController and BowlController of mode 1. The compiler does
    /// not notice a new component that is left out of the table.
    /// </summary>
    public static IReadOnlyList<ModeComponents> Modes { get; } =
    [
        Kinds(1, [typeof(BowlController), typeof(FishController), typeof(JugController), typeof(Mixer), typeof(PowderBottleController), typeof(SaltController), typeof(SpoonController), typeof(ObjectSpawner)],
            [typeof(KnifeWorkingM1), typeof(FishKnifeSounds)], [typeof(StoveOn)], [typeof(Task5Handler)], []),
        Kinds(2, [typeof(BowlController_M2), typeof(CheezController_M2), typeof(EggController_M2), typeof(MixerController_M2)],
            [], [typeof(OvenDoor_M2)], [typeof(Docoration_M2)], [typeof(AnimationSoundsCo)]),
        Kinds(3, [typeof(JugController_M3), typeof(PlateController_M3), typeof(SoyaSaasController_M3), typeof(SpoonController_M3), typeof(TeaController_M3)],
            [typeof(Knife_M3)], [typeof(OnStove)], [typeof(Decoration_M3)], [typeof(Mode3Class)]),
        Kinds(4, [typeof(BowlController_M4), typeof(EggController_M4), typeof(JugController_M4), typeof(MeatFryController_M4), typeof(MeatPlateController_M4), typeof(MixerController_M4), typeof(SaltController_M4), typeof(SpoonController_M4)],
            [typeof(KnifeController_M4)], [typeof(OvenController_M4)], [typeof(Decoration_M4)], [typeof(Finish_M4)]),
        Kinds(5, [typeof(BowlController_M5), typeof(EggController_M5), typeof(JugController_M5), typeof(MixerController_M5), typeof(RollerController_M5), typeof(SatltController_M5), typeof(SpaghtiPlate_M5), typeof(SpoonController_M5)],
            [typeof(KnifeController_M5)], [typeof(OvenController_M5)], [typeof(Decoration_M5)], [typeof(Finish_M5)]),
        Kinds(6, [typeof(BowlController_M6), typeof(JugController_M6), typeof(SpoonController_M6)],
            [], [typeof(OnStove_M6)], [typeof(Decoration_M6), typeof(Decoration_M61), typeof(Task3_M6)], []),
        Kinds(7, [typeof(BowlController_M7), typeof(Mood_7.JugController), typeof(Mood_7.SpoonController), typeof(Moode_7.BowlController), typeof(Moode_7.PlateController), typeof(Moode_7.SaltController)],
            [typeof(Knife_M7)], [typeof(Moode_7.OnStove)], [typeof(Decuration_M7)], []),
        Kinds(8, [], [typeof(Knife_M8)], [typeof(OvenDoor_M8)], [typeof(Decuration_M8)], []),
        Kinds(9, [typeof(Bowl2Controller_M9), typeof(BowlController_M9), typeof(PlateController_M9)],
            [typeof(KnifeWorking_M9), typeof(Task9Handler)], [], [typeof(Decuration_M9)], [typeof(FinishSandwich)]),
        Kinds(10, [typeof(BowlController_M10), typeof(EggController_M10)],
            [], [typeof(FryingWorking_M10), typeof(OnStove_M10)], [typeof(Decuration_M10)], []),
        Kinds(11, [typeof(BowlController_M11), typeof(BowlController1_M13), typeof(EggController_M11)],
            [typeof(Knife_M11)], [typeof(FryingWorking_M11), typeof(OnStove_M11), typeof(OnStove2_M11)], [typeof(Decuration_M11)], []),
        Kinds(12, [], [], [typeof(MechineWorking)], [typeof(Decuration_M12)], []),
        Kinds(13, [typeof(BowlController2_M13), typeof(BowlController3_M13), typeof(EggController_M13), typeof(MixerWorking_M13), typeof(SpoonFrying_M13)],
            [], [typeof(OnStove2_M13)], [typeof(Decuration_M13)], []),
        Kinds(14, [typeof(BowlController_M14), typeof(BowlController2_M14), typeof(JugController_M14), typeof(SpoonController_M14), typeof(Moode_7.SaltController_M14), typeof(SaltController_M4)],
            [typeof(Knife_M14)], [typeof(OnStove_M14)], [typeof(Decuration_M14)], []),
        Kinds(15, [typeof(BowlController1_M15), typeof(EggController_M15), typeof(MixerWorking_M15), typeof(SpoonFrying_M15)],
            [], [], [typeof(Decuration_M15)], [typeof(FinishWaffles_M15)]),
    ];

    /// <summary>The modes a component class serves (usually one).</summary>
    public static IEnumerable<ModeEntry> ServedBy(Type componentClass) =>
        Modes.Where(m => m.All.Contains(componentClass)).Select(m => ModeCatalogue.Get(m.Mode));

    /// <summary>
    /// Keeps the rows short. The five lists have the same type, so swapping two of them still
    /// compiles and only files the components under the wrong kind.
    /// </summary>
    static ModeComponents Kinds(int mode, Type[] tools, Type[] knives, Type[] appliances, Type[] decoration, Type[] other) =>
        new(mode, tools, knives, appliances, decoration, other);
}
