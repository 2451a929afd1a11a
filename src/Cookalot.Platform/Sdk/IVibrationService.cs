namespace Cookalot.Platform;

/// <summary>The phone's vibration service as the game calls it.</summary>
public interface IVibrationService
{
    void Init();

    /// <summary>The platform's default vibration.</summary>
    void Vibrate();

    /// <summary>A very short, light tap.</summary>
    void VibratePop();

    /// <summary>A short, firmer tap.</summary>
    void VibratePeek();

    /// <summary>A triple buzz that says "no".</summary>
    void VibrateNope();

    void Vibrate(long milliseconds);
}
