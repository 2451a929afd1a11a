using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 3: no events; the hand sits right on its target; the celebration throws its confetti
/// from the world origin; the end keeps tweens running.
/// </summary>
public sealed class Mode3Handler : TaskModeSequencer<Mode3Handler, TaskHandler_M3, SoundManager3>
{
    public GameObject nextButton = null!;

    protected override int ModeNumber => 3;
    protected override GameObject NextButtonObject => nextButton;
    protected override float HandYOffset => 0f;
    protected override BurstMove CelebrationBurst => BurstMove.ToOrigin;
    protected override bool VoiceOverOnCelebration => false;
    protected override bool VibratesOnCelebration => false;
    protected override bool EndKillsTweens => false;

    public void OffAssistance() => HideHand();
}
