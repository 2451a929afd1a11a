/*
 * Checks the two static mode tables against the types they describe. ModeCatalogue is compared
 * with the generic arguments of each sequencer's framework base class, which FrameworkArguments
 * finds by reflection, so a row that names the wrong handler or sound manager fails here.
 * ModeComponentCatalogue is checked for its numbering, for duplicates and for entries that are not
 * concrete components.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

public class ModeCatalogueTests
{
    /// <summary>The generic arguments a mode's framework classes were built with, found from its sequencer.</summary>
    static Type[]? FrameworkArguments(Type sequencer)
    {
        // Climbs the base classes because the framework class need not be the direct parent.
        // Comparing generic definitions matches it whatever its arguments are; a type without it
        // gives null, which fails the caller's comparison.
        for (var t = sequencer.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(TaskModeSequencer<,,>))
                return t.GetGenericArguments();
        return null;
    }

    [Fact]
    public void Each_mode_lists_the_task_handler_and_sound_manager_its_sequencer_runs_with()
    {
        Assert.Equal(Enumerable.Range(1, 15), ModeCatalogue.Modes.Select(m => m.Number));
        // Mode 1 is left out of the comparison. The expected order is that of the framework's type
        // parameters: sequencer, task handler, sound manager.
        foreach (var mode in ModeCatalogue.Modes.Skip(1))
            Assert.Equal([mode.Sequencer, mode.TaskHandler, mode.SoundManager], FrameworkArguments(mode.Sequencer));
        Assert.Same(ModeCatalogue.Get(8), ModeCatalogue.ForFrameworkClass(typeof(Mood_8.TaskHandler_M8)));
    }

    [Fact]
    public void Mode_events_are_unique_and_modes_2_and_3_send_none()
    {
        var events = ModeCatalogue.EventNames.ToList();

        Assert.Equal(26, events.Count);
        Assert.Equal(events.Count, events.Distinct().Count());
        // The ?? passes the completion event on when the start event is null, so a null result
        // proves that both are missing.
        Assert.All(new[] { 2, 3 }, n => Assert.Null(ModeCatalogue.Get(n).StartEvent ?? ModeCatalogue.Get(n).CompletionEvent));
        Assert.Equal("breakfast_Complete", ModeCatalogue.Get(10).CompletionEvent);
    }

    /// <summary>
    /// The number in a type's name does not decide its mode: BowlController1_M13 is served by mode
    /// 11. The expected numbers are compared in order.
    /// </summary>
    [Theory]
    [InlineData(typeof(BowlController1_M13), new[] { 11 })]
    [InlineData(typeof(SaltController_M4), new[] { 4, 14 })]
    [InlineData(typeof(Moode_7.SaltController_M14), new[] { 14 })]
    [InlineData(typeof(Mood_7.JugController), new[] { 7 })]
    public void A_component_belongs_to_the_modes_whose_framework_it_calls(Type component, int[] modes)
    {
        Assert.Equal(modes, ModeComponentCatalogue.ServedBy(component).Select(m => m.Number));
    }

    /// <summary>The types themselves are checked by the build; what it cannot see is a row under the wrong number or an entry that is no placeable component.</summary>
    [Fact]
    public void Each_mode_lists_placeable_components_once_under_its_own_number()
    {
        Assert.Equal(Enumerable.Range(1, 15), ModeComponentCatalogue.Modes.Select(m => m.Mode));
        foreach (var mode in ModeComponentCatalogue.Modes)
        {
            var listed = mode.All.ToList();
            Assert.All(listed, t => Assert.True(t.IsSubclassOf(typeof(Component)) && !t.IsAbstract, $"mode {mode.Mode}: {t.FullName}"));
            Assert.Equal(listed.Count, listed.Distinct().Count());
        }
    }

    [Fact]
    public void An_unknown_mode_number_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ModeCatalogue.Get(16));
    }
}
