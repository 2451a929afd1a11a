/*
 * Maps a mode number to a ModeRig closed over that mode's own sequencer, handler, sound manager
 * and step types. Tests of a single mode call Mode10 or Mode3 and get the concrete types, while
 * tests that run over a table of modes call Mode and work through IModeRig. Mode has cases for 2
 * to 8, 10, 11 and 14 and throws ArgumentOutOfRangeException for other numbers, so a new table row
 * may need a new case first.
 */
using Mood_8;

namespace Cookalot.Game.Tests.Modes;

/// <summary>Ready-made rigs for the modes the tests use.</summary>
public static class Rigs
{
    /// <summary>
    /// The final object can be asked for here but not through Mode, which leaves it off. The pool
    /// keeps Build's default of ten one-shot sources.
    /// </summary>
    public static ModeRig<ModeHandler_M10, TaskHandler_M10, SoundManager10, TaskHandler_M10.TaskClass> Mode10(
        TestWorld w, int[][] shape, bool withAds = false, bool finalObject = false) =>
        ModeRig<ModeHandler_M10, TaskHandler_M10, SoundManager10, TaskHandler_M10.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds, finalObject);

    /// <summary>
    /// Returns the concrete rig so that a test can reach mode 3's own handler fields, such as
    /// effetPosition.
    /// </summary>
    public static ModeRig<Mode3Handler, TaskHandler_M3, SoundManager3, TaskHandler_M3.TaskClass> Mode3(TestWorld w, int[][] shape, bool withAds = false) =>
        ModeRig<Mode3Handler, TaskHandler_M3, SoundManager3, TaskHandler_M3.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds);

    /// <summary>A rig of any mode from 2 to 15, for tables over modes.</summary>
    public static IModeRig Mode(TestWorld w, int mode, int[][] shape, bool withAds = false) => mode switch
    {
        2 => ModeRig<Mode2Handler, TaskHandler_M2, SoundManager2, TaskHandler_M2.TaskClass>.Build(w, shape, (m, b) => m.nextbuton = b, withAds),
        3 => Mode3(w, shape, withAds),
        4 => ModeRig<Mode4Handler, TaskHandler_M4, SoundManager4, TaskHandler_M4.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds),
        5 => ModeRig<Mode5Handler, TaskHandler_M5, SoundManager5, TaskHandler_M5.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds),
        6 => ModeRig<Mode6Handler, TaskHandler_M6, SoundManager6, TaskHandler_M6.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds),
        7 => ModeRig<Mode7Handler, TaskHandler_M7, SoundManager7, TaskHandler_M7.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds),
        8 => ModeRig<ModeHandler_M8, TaskHandler_M8, SoundManager8, TaskHandler_M8.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds),
        10 => Mode10(w, shape, withAds),
        11 => ModeRig<ModeHandler_M11, TaskHandler_M11, SoundManager11, TaskHandler_M11.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds),
        14 => ModeRig<ModeHandler_M14, TaskHandler_M14, SoundManager14, TaskHandler_M14.TaskClass>.Build(w, shape, (m, b) => m.nextButton = b, withAds),
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };
}
