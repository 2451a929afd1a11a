using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 2: no events; its task handler plays the voice-over; the end keeps tweens running.</summary>
public sealed class Mode2Handler : TaskModeSequencer<Mode2Handler, TaskHandler_M2, SoundManager2>
{
    public GameObject nextbuton = null!;

    protected override int ModeNumber => 2;
    protected override GameObject NextButtonObject => nextbuton;
    protected override float HandYOffset => 0.8f;
    protected override BurstMove CelebrationBurst => BurstMove.Stay;
    protected override bool VoiceOverOnCelebration => false;
    protected override bool VibratesOnCelebration => false;
    protected override bool EndKillsTweens => false;
}
