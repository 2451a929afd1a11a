using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Fades the sound service's music, the audio source on its first child object, over 1 s with
/// out-quad easing. Without the sound service (a scene started on its own) nothing happens.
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

    /// <summary>Starts the fade as a routine of <paramref name="owner"/>.</summary>
    public static void To(Component owner, float volume)
    {
        if (MusicSource() is { } source)
            owner.StartRoutine(Fade(source, volume));
    }

    static IEnumerator<Wait> Fade(AudioSource source, float to)
    {
        float from = source.Volume;
        for (float elapsed = 0f; elapsed < Seconds;)
        {
            yield return Wait.NextFrame;
            if (!source.Exists())
                yield break;
            elapsed += Time.DeltaTime;
            float t = Math.Min(elapsed / Seconds, 1f);
            source.Volume = from + (to - from) * t * (2f - t);
        }
    }
}
