using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Blinks: the closed eyes show for a tenth of a second every two seconds, starting at once.</summary>
public sealed class EyeBlinking : Component
{
    public const float ClosedSeconds = 0.1f;
    public const float OpenSeconds = 2f;

    public GameObject CloseEyes = null!;

    protected override void Start() => StartRoutine(Blink());

    IEnumerator<Wait> Blink()
    {
        var eyes = CloseEyes.GetComponent<Image>();
        if (eyes is null)
            yield break;
        while (true)
        {
            eyes.Enabled = true;
            yield return Wait.Seconds(ClosedSeconds);
            eyes.Enabled = false;
            yield return Wait.Seconds(OpenSeconds);
        }
    }
}
