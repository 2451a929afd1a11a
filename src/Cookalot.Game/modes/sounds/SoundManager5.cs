namespace Cookalot.Game;

/// <summary>Mode 5 (spaghetti): sets the vibration service up but never vibrates.</summary>
public sealed class SoundManager5 : KitchenSoundManager<SoundManager5>
{
    protected override ModeVibration VibrationUse => ModeVibration.InitialiseOnly;
}
