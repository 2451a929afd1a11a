using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A recipe scene's start or completion marker: when its object first becomes active it fades
/// the music and reports the scene's analytics event, each only if its service is present.
/// </summary>
public abstract class RecipeSceneEvent(string eventName, float musicVolume) : RecipeMusicFade(musicVolume)
{
    public string EventName => eventName;

    protected override void Start()
    {
        base.Start();
        if (AdsManager.instance is { } ads && ads.Exists())
            ads.LogEvent(eventName);
    }
}
