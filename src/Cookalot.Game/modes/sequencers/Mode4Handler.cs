/*
 * Supplies mode 4's number and next button to the inherited task sequence.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 4 (fish sticks): the end keeps tweens running.</summary>
public sealed class Mode4Handler : TaskModeSequencer<Mode4Handler, TaskHandler_M4, SoundManager4>
{
    public GameObject nextButton = null!;

    protected override int ModeNumber => 4;
    protected override GameObject NextButtonObject => nextButton;
    /// <summary>
    /// False makes LoadScene skip Tweens.KillAll and request the interstitial before it activates
    /// nextButton.
    /// </summary>
    protected override bool EndKillsTweens => false;

    public void OffAssisstance() => HideHand();
}
