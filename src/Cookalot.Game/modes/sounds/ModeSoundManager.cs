using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A mode's sound bank: named clips, a pool of one-shot sources, numbered loop channels and the
/// mode's vibration calls. The members differ only in their extra clips and in how much they vibrate.
/// </summary>
public abstract class ModeSoundManager : Component
{
    public AudioClip[] click = [];
    public AudioClip? dropSound;
    public AudioClip? confettiEffect;
    public AudioClip? stepCompletion;
    public AudioClip? openingEffect;
    public AudioClip? popUpSound;
    public AudioClip? pickSound;
    public AudioClip? mixerSound;
    public AudioClip? liquidPouring;
    public AudioClip? saltSound;
    public AudioClip? pouringFloor;
    public AudioClip? knifeSlicing;
    public AudioClip? fryingSound;
    public AudioClip? placingSound;
    public AudioClip? lemonSound;
    public AudioClip[] bgSound = [];
    public AudioClip[] viceOvers = [];
    public AudioSource[] loopSources = [];
    public AudioSource[] audioSources = [];

    /// <summary>The one-shot source a strip hit claims for itself; a hit never overlaps the last one.</summary>
    public const int StripHitSource = 9;

    protected virtual ModeVibration VibrationUse => ModeVibration.Full;

    bool Vibrates => VibrationUse == ModeVibration.Full;

    protected override void Awake()
    {
        if (VibrationUse != ModeVibration.None)
            Vibration.Service.Init();
    }

    /// <summary>Plays the clip once on the first idle source of the pool; with every source busy it is dropped.</summary>
    public virtual void PlayClip(AudioClip? clip) => PlayOnFreeSource(clip);

    public void VoiceOver()
    {
        var source = FreeSource();
        if (source is not null && viceOvers.Length > 0)
        {
            source.Clip = viceOvers[World.Random.Next(viceOvers.Length)];
            source.Play();
        }
        PopVibrate();
    }

    public void ClickEffect()
    {
        var clip = click[World.Random.Next(click.Length)];
        PopVibrate();
        PlayClip(clip);
    }

    public void BGMusic()
    {
        var source = loopSources[0];
        source.Clip = bgSound[World.Random.Next(bgSound.Length)];
        source.Play();
    }

    /// <summary>Starts a continuous sound on loop channel <paramref name="i"/>, replacing what it carried.</summary>
    public void PlayLoop(AudioClip? clip, int i)
    {
        var source = loopSources[i];
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Pauses the channel; the next <see cref="PlayLoop"/> sets its clip again.</summary>
    public void StopLoop(int i) => loopSources[i].Pause();

    /// <summary>Applies the stored volumes: effects to the one-shot pool, music to the loop channels.</summary>
    public void AdjuctVolume()
    {
        float sound = GlobalValues.Sound;
        float music = GlobalValues.Music;
        foreach (var source in audioSources)
            source.Volume = sound;
        foreach (var source in loopSources)
            source.Volume = music;
    }

    public void PopVibrate()
    {
        if (Vibrates)
            GameVibration.Pop();
    }

    public void PeekVibrate()
    {
        if (Vibrates)
            GameVibration.Peek();
    }

    public void NopeVibrate()
    {
        if (Vibrates)
            GameVibration.Nope();
    }

    public void TapVibrate()
    {
        if (Vibrates)
            GameVibration.Vibrate();
    }

    protected AudioSource? PlayOnFreeSource(AudioClip? clip, float? volume = null)
    {
        if (clip is null)
            return null;
        var source = FreeSource();
        if (source is null)
            return null;
        source.Clip = clip;
        if (volume is { } v)
            source.Volume = v;
        source.Play();
        return source;
    }

    /// <summary>A random hit on its own source and once more through the pool, so it sounds doubled.</summary>
    protected void PlayStripHit(AudioClip[] stripHit)
    {
        var reserved = audioSources[StripHitSource];
        if (reserved.IsPlaying)
            return;
        var clip = stripHit[World.Random.Next(stripHit.Length)];
        PopVibrate();
        reserved.Clip = clip;
        reserved.Play();
        PlayClip(clip);
    }

    AudioSource? FreeSource()
    {
        foreach (var source in audioSources)
            if (!source.IsPlaying)
                return source;
        return null;
    }
}
