/*
 * Holds the table of scenes that the whole-play tests run through, with the events, time limits
 * and next scene expected of each. Names feeds the scene names to a theory, and the test then uses
 * Get to fetch the row again by name. A row overrides only the settings in which its scene differs
 * from the defaults of PlayableScene.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Every scene the demo player can play to its end: a new recipe scene joins with one row.</summary>
public static class PlayableScenes
{
    /// <summary>
    /// The two numbers are the shortest and longest accepted play in seconds of game time, so the
    /// pasta scene must take 90 to 400. The start event's text up to its first underscore selects
    /// the events to compare: "pancake_start" gives "pancake_", and exactly the start and complete
    /// events must match, in that order. With null events, a play must send none of the catalogue's
    /// events. StepTasks = false skips the check of targets and counters, so ReportLine and
    /// TasksField have no effect on such a row.
    /// </summary>
    public static readonly PlayableScene[] All =
    [
        // Mode 1's reports write no log line; its tasks are its own kind.
        new(Mode1Scene.Name, "fishscene_start_n", "fishscene_complete_n", 30, 240, Mode1Scene.NextScene)
        {
            // The field is looked up by this name through reflection, so it must be a public field
            // of the sequencer; nameof keeps the text in step with a rename.
            TasksField = nameof(Mode1Handler.task1Handler),
            ReportLine = null,
            CountsHandedTargets = true,
            Vibrates = false,
        },
        new(Mode2Scene.Name, null, null, 30, 240, Mode2Scene.NextScene) { Vibrates = false },
        new(Mode3Scene.Name, null, null, 30, 240, Mode3Scene.NextScene) { Vibrates = false },
        new(Mode4Scene.Name, "FishStick_Start", "FishStick_Complete", 30, 240, Mode4Scene.NextScene),
        new(Mode5Scene.Name, "Spaghetti_Start", "Spaghetti_Complete", 40, 240, Mode5Scene.NextScene) { ReportLine = null, Vibrates = false },
        new(Mode6Scene.Name, "PokeBowl_start", "PokeBowl_Complete", 45, 240, Mode6Scene.NextScene),
        new(Mode7Scene.Name, "paella_start", "paella_Complete", 40, 240, Mode7Scene.NextScene),
        new(Mode8Scene.Name, "crismasham_start", "crismasham_Complete", 30, 240, Mode8Scene.NextScene),
        new(Mode9Scene.Name, "sandwich_start", "sandwich_Complete", 30, 240, Mode9Scene.NextScene),
        new(Mode10Scene.Name, "breakfast_start", "breakfast_Complete", 30, 240, Mode10Scene.NextScene),
        new(Mode11Scene.Name, "bbq_Start", "bbq_Complete", 30, 240, Mode11Scene.NextScene),
        new(Mode12Scene.Name, "milkshake_start", "milkshake_Complete", 15, 180, Mode12Scene.NextScene),
        new(Mode13Scene.Name, "pancake_start", "pancake_Complete", 30, 240, Mode13Scene.NextScene),
        new(Mode14Scene.Name, "soup_start", "soup_Complete", 30, 240, Mode14Scene.NextScene),
        new(Mode15Scene.Name, "wafflles_start", "wafflles_Complete", 30, 240, Mode15Scene.NextScene),
        new(CakeScene.Name, "cakescene_start_n", "cakescene_complete_n", 40, 240, CakeScene.NextScene) { StepTasks = false },
        new(PastaScene.Name, "pastascene_start_n", "pastascene_complete_n", 90, 400, PastaScene.NextScene) { StepTasks = false },
        new(BurgerScene.Name, "burgerscene_start_n", "burgerscene_complete_n", 40, 240, BurgerScene.NextScene) { StepTasks = false },
        new(PizzaScene.Name, "pizzascene_start_n", "pizzascene_complete_n", 60, 300, PizzaScene.NextScene) { StepTasks = false },
        new(ApplePieScene.Name, null, null, 40, 240, ApplePieScene.NextScene) { StepTasks = false },
        new(FishStickScene.Name, "fishstickscene_start_n", "fishstickscene_complete_n", 12, 240, FishStickScene.NextScene) { StepTasks = false },
        new(PieScene.Name, "piescene_start_n", "piescene_complete_n", 40, 300, PieScene.NextScene) { StepTasks = false },
        new(NoodleScene.Name, "noodlescene_start_n", "noodlescene_complete_n", 30, 240, NoodleScene.NextScene) { StepTasks = false },
        new(LasagnaScene.Name, "lasganascene_start_n", "lasganascene_complete_n", 30, 300, LasagnaScene.NextScene) { StepTasks = false },
    ];

    /// <summary>
    /// Single throws both for a scene without a row and for one listed twice, so scene names must
    /// stay unique in the table.
    /// </summary>
    public static PlayableScene Get(string scene) => All.Single(s => s.Scene == scene);

    /// <summary>
    /// Only the names are handed out, so a theory case is identified by a plain string.
    /// </summary>
    public static TheoryData<string> Names() => new(All.Select(s => s.Scene));
}
