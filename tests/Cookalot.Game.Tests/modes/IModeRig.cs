/*
 * Gives tests one way to reach a mode's scene objects, report progress and read back collider
 * states and playing clips.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

/// <summary>What the tests read from a rig of any mode.</summary>
public interface IModeRig
{
    ModeSequencer Sequencer { get; }
    ModeSoundManager Sound { get; }
    IReadOnlyList<ModeTaskHandler> Tasks { get; }
    GameObject Hand { get; }
    GameObject NextButton { get; }
    Animator Fader { get; }
    UiParticlePlayer Burst { get; }
    GameObject[] Bowls { get; }
    /// <summary>
    /// Indexed by task, then step, then target.
    /// </summary>
    BoxCollider2D[][][] Targets { get; }
    Vector3 HandPosition { get; }
    void Report();
    bool[] Enabled(int task, int step);
    int Playing(AudioClip clip);
}
