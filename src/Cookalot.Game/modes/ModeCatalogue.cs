namespace Cookalot.Game;

/// <summary>
/// The fifteen modes. The sequencers read their event names from here, so this is the complete
/// list of mode events. Which components serve a mode is listed with the components themselves
/// (<c>ModeComponentCatalogue</c>), since this folder sits below them.
/// </summary>
public static class ModeCatalogue
{
    public static IReadOnlyList<ModeEntry> Modes { get; } =
    [
        new(1, "fish", typeof(Mode1Handler), typeof(Task1Handler), typeof(SoundManager1),
            "fishscene_start_n", "fishscene_complete_n"),
        new(2, "cheeseburger", typeof(Mode2Handler), typeof(TaskHandler_M2), typeof(SoundManager2),
            null, null),
        new(3, "teriyaki beef", typeof(Mode3Handler), typeof(TaskHandler_M3), typeof(SoundManager3),
            null, null),
        new(4, "fish sticks", typeof(Mode4Handler), typeof(TaskHandler_M4), typeof(SoundManager4),
            "FishStick_Start", "FishStick_Complete"),
        new(5, "spaghetti", typeof(Mode5Handler), typeof(TaskHandler_M5), typeof(SoundManager5),
            "Spaghetti_Start", "Spaghetti_Complete"),
        new(6, "poke bowl", typeof(Mode6Handler), typeof(TaskHandler_M6), typeof(SoundManager6),
            "PokeBowl_start", "PokeBowl_Complete"),
        new(7, "paella", typeof(Mode7Handler), typeof(TaskHandler_M7), typeof(SoundManager7),
            "paella_start", "paella_Complete"),
        new(8, "Christmas ham", typeof(Mood_8.ModeHandler_M8), typeof(Mood_8.TaskHandler_M8), typeof(SoundManager8),
            "crismasham_start", "crismasham_Complete"),
        new(9, "sandwich", typeof(ModeHandler_M9), typeof(TaskHandler_M9), typeof(SoundManager9),
            "sandwich_start", "sandwich_Complete"),
        new(10, "breakfast", typeof(ModeHandler_M10), typeof(TaskHandler_M10), typeof(SoundManager10),
            "breakfast_start", "breakfast_Complete"),
        new(11, "barbecue", typeof(ModeHandler_M11), typeof(TaskHandler_M11), typeof(SoundManager11),
            "bbq_Start", "bbq_Complete"),
        new(12, "milkshake", typeof(ModeHandler_M12), typeof(TaskHandler_M12), typeof(SoundManager12),
            "milkshake_start", "milkshake_Complete"),
        new(13, "pancake", typeof(ModeHandler_M13), typeof(TaskHandler_M13), typeof(SoundManager13),
            "pancake_start", "pancake_Complete"),
        new(14, "soup", typeof(ModeHandler_M14), typeof(TaskHandler_M14), typeof(SoundManager14),
            "soup_start", "soup_Complete"),
        new(15, "waffles", typeof(ModeHandler_M15), typeof(TaskHandler_M15), typeof(SoundManager15),
            "wafflles_start", "wafflles_Complete"),
    ];

    public static ModeEntry Get(int number) =>
        number >= 1 && number <= Modes.Count ? Modes[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, "modes are numbered 1 to 15");

    /// <summary>The mode run by a sequencer, task handler or sound manager class; null for any other type.</summary>
    public static ModeEntry? ForFrameworkClass(Type type) =>
        Modes.FirstOrDefault(m => m.Sequencer == type || m.TaskHandler == type || m.SoundManager == type);

    /// <summary>Every analytics event a mode can send.</summary>
    public static IEnumerable<string> EventNames =>
        Modes.SelectMany(m => new[] { m.StartEvent, m.CompletionEvent }).OfType<string>();
}
