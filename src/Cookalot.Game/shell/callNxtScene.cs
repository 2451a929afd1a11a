/*
 * Offers two ways out of a recipe scene. SelectScene loads the named scene at once, while
 * Intersatialcalling only asks for an interstitial and raises the loading overlay 3 s later,
 * loading nothing itself.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Scene changes from inside a recipe scene: plain loads, or an interstitial followed by the loading overlay.</summary>
public sealed class callNxtScene : Component
{
    public const float InterstitialWait = 3f;

    public GameObject? loading;

    public void SelectScene(string name)
    {
        Playsound();
        Scenes.Load(name);
    }

    public void Intersatialcalling()
    {
        if (ShellAds.Service is not { } ads)
        {
            // With no ad service there is nothing to wait for.
            loading?.SetActive(true);
            return;
        }
        ads.ShowAdzioInterstitial();
        StartRoutine(LoadingLater());
    }

    IEnumerator<Wait> LoadingLater()
    {
        yield return Wait.Seconds(InterstitialWait);
        loading?.SetActive(true);
    }

    public void Playsound()
    {
        if (SoundManager.instance is { } sound)
        {
            // Stopping comes first; the other way round would cut off the click.
            sound.StopAllSounds();
            sound.PlayEffect_Instance(SoundManager.ClickSlot);
        }
    }
}
