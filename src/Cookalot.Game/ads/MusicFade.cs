using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Fades the sound service's music, the audio source on its first child object, over 1 s with
/// the tween service's default easing. Without the sound service (a scene started on its own)
/// nothing happens.
/// </summary>
public static class MusicFade
{
    public const float Seconds = 1f;

    /// <summary>The name the sound service's object carries in the splash scene.</summary>
    public const string SoundServiceName = "SoundManager";

    public static AudioSource? MusicSource()
    {
        var service = GameObject.Find(SoundServiceName);
        if (!service.Exists() || service!.Transform.ChildCount == 0)
            return null;
        return service.Transform.GetChild(0).GameObject.GetComponent<AudioSource>();
    }

    /// <summary>Tweens the music's volume from where it is to <paramref name="volume"/>.</summary>
    public static void To(float volume)
    {
        if (MusicSource() is { } source)
            Tweens.To(() => source.Volume, v => source.Volume = v, volume, Seconds, source);
    }
}
