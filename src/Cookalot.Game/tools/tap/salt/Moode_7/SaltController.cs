using Cookalot.Game;

namespace Moode_7;

/// <summary>Mode 7's shaker: guarded during its entrance.</summary>
public sealed class SaltController : SaltShaker
{
    protected override ModeView Mode => ModeViews.M7;
    protected override bool Guard => true;
    protected override PopVibration PressPop => PopVibration.SoundManager;
}
