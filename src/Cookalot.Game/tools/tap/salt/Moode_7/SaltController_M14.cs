using Cookalot.Game;

namespace Moode_7;

/// <summary>The mode-7 shaker's copy that serves mode 14.</summary>
public sealed class SaltController_M14 : SaltShaker
{
    protected override ModeView Mode => ModeViews.M14;
    protected override PopVibration PressPop => PopVibration.SoundManager;
}
