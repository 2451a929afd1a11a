namespace Cookalot.Platform;

/// <summary>
/// Plays clips on its object. Whether it is playing follows the clip's length on the game clock:
/// a clip started with <see cref="Play"/> at game time T, not looping, is playing until the clock
/// reads T + its length; a paused source is not playing; a looping one plays until stopped or
/// paused. The backend only makes the sound.
///
/// One-shots (<see cref="PlayOneShot"/>) sound on top of the main clip and of each other, and a
/// source counts as playing while any of them sounds: "play unless already playing" rules hold for
/// one-shots too. <see cref="OneShotCount"/> tells how many still sound.
/// <see cref="Pause"/>, <see cref="UnPause"/> and <see cref="Stop"/> act on the main clip and the
/// one-shots together. Disabling the source or deactivating or destroying its object stops everything.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    float volume = 1f;
    bool loop;
    Voice? main;

    /// <summary>Changing the clip stops the main clip that is sounding; the next <see cref="Play"/> plays the new one.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            clip = value;
            if (main is not null)
                World.Audio.Stop(main);
        }
    }

    /// <summary>0..1; applies to what is sounding from the end of the frame.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Takes effect on the main clip at once: turning it off lets the current pass finish.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main is not null)
                World.Audio.SetLoop(main, value);
        }
    }

    /// <summary>Silences the source without stopping it: time goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the clip whenever the source becomes enabled on an active object. Off unless set.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip (not paused, not over) or any one-shot sounds.</summary>
    public bool IsPlaying => IsMainPlaying || OneShotCount > 0;

    /// <summary>True while the main clip plays (not paused, not over).</summary>
    public bool IsMainPlaying => main is not null && main.IsSounding(World.Audio.Now, AudioMixer.Epsilon);

    /// <summary>True when a main clip is paused (it resumes with <see cref="UnPause"/>).</summary>
    public bool IsPaused => main is not null && main.Paused;

    /// <summary>How many one-shots of this source are sounding now.</summary>
    public int OneShotCount => IsAlive ? World.Audio.CountSounding(this, oneShots: true) : 0;

    /// <summary>Seconds into the main clip (0 when none); setting it moves the playhead.</summary>
    public float Time
    {
        get => main is null ? 0f : main.ClipTime(World.Audio.Now);
        set
        {
            if (main is not null)
                World.Audio.Seek(main, value);
        }
    }

    internal float EffectiveVolume => Mute ? 0f : volume;

    /// <summary>Plays the clip from its start, replacing the main clip if one is sounding (or paused).</summary>
    public void Play()
    {
        if (clip is null || !CanPlay(clip))
            return;
        if (main is not null)
            World.Audio.Stop(main);
        main = World.Audio.Start(this, clip, 1f, loop, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever the source is playing, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            World.Log.Warning($"{Name}: PlayOneShot was given no clip");
            return;
        }
        if (!CanPlay(clip))
            return;
        World.Audio.Start(this, clip, Math.Max(0f, volumeScale), loop: false, oneShot: true);
    }

    public void Pause()
    {
        if (IsAlive)
            World.Audio.PauseAllOf(this);
    }

    public void UnPause()
    {
        if (IsAlive)
            World.Audio.ResumeAllOf(this);
    }

    public void Stop()
    {
        if (IsAlive || main is not null)
            World.Audio.StopAllOf(this);
    }

    bool CanPlay(AudioClip what)
    {
        // Enabled on an active object is enough: a source may be played from an Awake of the
        // same scene build, before the engine has switched it on.
        if (IsAlive && Enabled && GameObject.ActiveInHierarchy)
            return true;
        World.CurrentOrNull?.Log.Warning($"{Name}: cannot play {what.Id}, the audio source is disabled or its object inactive");
        return false;
    }

    internal void VoiceReleased(Voice v)
    {
        if (main == v)
            main = null;
    }

    internal override void LiveChanged(bool live)
    {
        if (!live)
            Stop();
        else if (PlayOnAwake && clip is not null)
            Play();
    }

    internal override void Detached() => World.Audio.StopAllOf(this);

    internal override void ResetAfterClone() => main = null;
}
