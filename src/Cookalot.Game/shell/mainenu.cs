using Cookalot.Platform;

namespace Cookalot.Game;

// Scenes refer to the class by this all-lower-case name.
#pragma warning disable CS8981

/// <summary>The main menu: takes the corner banners down, reports the screen and changes scene from its buttons.</summary>
public sealed class mainenu : Component
{
    public const string ScreenEvent = "mainmenu_n";

    /// <summary>Kept for the scene's layout; the menu's operations do not use it.</summary>
    public GameObject? laoding;

    protected override void Start()
    {
        if (ShellAds.Service is { } ads)
        {
            ads.HideBannerAdTop();
            ads.HideBannerAdBottom();
            ads.LogEvent(ScreenEvent);
        }
    }

    public void LoadLvl(string name)
    {
        if (SoundManager.instance is { } sound)
        {
            sound.StopAllSounds();
            sound.PlayEffect_Instance(SoundManager.ClickSlot);
        }
        Scenes.Load(name);
    }

    public void PlaySound() => SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);

    /// <summary>Asks the host to close the game (see <see cref="ApplicationQuit"/>).</summary>
    public void QuitGame()
    {
        PlaySound();
        ApplicationQuit.Request();
    }
}
