using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 5 (spaghetti): the celebration has its voice-over but no vibration.</summary>
public sealed class Mode5Handler : TaskModeSequencer<Mode5Handler, TaskHandler_M5, SoundManager5>
{
    public GameObject nextButton = null!;

    protected override int ModeNumber => 5;
    protected override GameObject NextButtonObject => nextButton;
    protected override bool VibratesOnCelebration => false;

    public void OffAssisstance() => HideHand();
}
