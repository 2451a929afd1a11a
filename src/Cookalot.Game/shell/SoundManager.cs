using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The one sound service of the menus and recipe scenes: a bank of numbered effect slots and the
/// music. It is created on the splash screen and survives every scene load; a second copy in a
/// later scene removes itself. Callers name effects only by slot number.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The button click, played by every menu button and by both switches.</summary>
    public const int ClickSlot = 5;

    /// <summary>The bank must cover slots 0 to 38; the numbering never changes.</summary>
    public const int SlotCount = 39;

    public const float MusicAudibleVolume = 0.3f;
    public const float EffectsAudibleVolume = 1f;
    public const float MutedVolume = 0f;
    public const float MusicFadeSeconds = 1f;

    /// <summary>One source per slot: slot i plays through entry i.</summary>
    public List<AudioSource> EffectsSource = new();

    public AudioSource? MusicSource;

    /// <summary>Parallel to <see cref="EffectsSource"/>: the one-shot clip of each slot. Loops play their source's own clip.</summary>
    public List<AudioClip?> audioClips = new();

    public AudioClip? musicClip;

    public static SoundManager? instance
    {
        get
        {
            var live = World.Current.Services.Get<SoundManager>();
            return live.Exists() ? live : null;
        }
    }

    protected override void Awake()
    {
        var live = instance;
        if (live is not null && live != this)
        {
            Destroy(GameObject);
            return;
        }
        World.Services.Set(this);
        DontDestroyOnLoad(GameObject);
        // A player who muted last time must not hear the splash and menu before opening the
        // settings panel, so the stored switches apply from the moment the service exists.
        ApplyStoredSwitches(null);
    }

    protected override void OnDestroy()
    {
        if (World.Services.Get<SoundManager>() == this)
            World.Services.Set<SoundManager>(null);
    }

    // ---- effects ----

    /// <summary>Plays the slot's clip once, over whatever its source is already playing.</summary>
    public void PlayEffect_Instance(int slot)
    {
        if (TrySlot(slot, out var source) && ClipOf(slot) is { } clip)
            source.PlayOneShot(clip, 1f);
    }

    /// <summary>As <see cref="PlayEffect_Instance"/>, but not while the slot is still sounding.</summary>
    public void PlayEffect_Complete(int slot)
    {
        if (TrySlot(slot, out var source) && !IsSounding(source) && ClipOf(slot) is { } clip)
            source.PlayOneShot(clip, 1f);
    }

    /// <summary>Starts the slot's own source clip looping, unless the slot is already sounding.</summary>
    public void PlayEffect_Loop(int slot)
    {
        if (!TrySlot(slot, out var source) || IsSounding(source))
            return;
        source.Loop = true;
        source.Play();
    }

    public void StopEffect(int slot)
    {
        if (TrySlot(slot, out var source))
            source.Stop();
    }

    /// <summary>Stops every sounding effect; the music goes on.</summary>
    public void StopAllSounds()
    {
        foreach (var source in EffectsSource)
            if (source.Exists() && IsSounding(source))
                source.Stop();
    }

    public void PlayMusic()
    {
        if (!MusicSource.Exists())
            return;
        MusicSource!.Clip = musicClip;
        MusicSource.Play();
    }

    /// <summary>True while the slot plays anything: its looping clip or a one-shot.</summary>
    public bool IsSlotSounding(int slot) => TrySlot(slot, out var source) && IsSounding(source);

    static bool IsSounding(AudioSource source) => source.IsPlaying;

    bool TrySlot(int slot, out AudioSource source)
    {
        source = null!;
        if (slot < 0 || slot >= EffectsSource.Count || !EffectsSource[slot].Exists())
        {
            Log.Warning($"SoundManager: no effect source for slot {slot}");
            return false;
        }
        source = EffectsSource[slot];
        return true;
    }

    AudioClip? ClipOf(int slot) => slot < audioClips.Count ? audioClips[slot] : null;

    // ---- the switches of the settings panel ----

    /// <summary>Sound switch: "SoundOn" 1 means muted, so a press flips between 1 and 0.</summary>
    public void SoundSettingBtn_OnClick()
    {
        PlayEffect_Instance(ClickSlot);
        if (Prefs.GetInt(StoredKeys.SoundOn) != 0)
        {
            Prefs.SetInt(StoredKeys.SoundOn, 0);
            SetEffectsVolume(EffectsAudibleVolume);
        }
        else
        {
            Prefs.SetInt(StoredKeys.SoundOn, 1);
            SetEffectsVolume(MutedVolume);
        }
    }

    /// <summary>Music switch: "MusicOn" 1 means muted.</summary>
    public void MusicSettingBtn_OnClick()
    {
        PlayEffect_Instance(ClickSlot);
        if (Prefs.GetInt(StoredKeys.MusicOn) != 0)
        {
            Prefs.SetInt(StoredKeys.MusicOn, 0);
            SetMusicVolume(MusicAudibleVolume);
        }
        else
        {
            Prefs.SetInt(StoredKeys.MusicOn, 1);
            SetMusicVolume(MutedVolume);
        }
    }

    /// <summary>Applies the stored switches and shows them on the live settings panel's indicator pairs.</summary>
    public void CheckOnStart() => ApplyStoredSwitches(Setting.ins);

    // Entry 0 of a pair is the muted indicator, entry 1 the audible one. Values other than 0 and 1
    // are left alone, as a stored value nobody wrote cannot be read as either state.
    void ApplyStoredSwitches(Setting? panel)
    {
        switch (Prefs.GetInt(StoredKeys.MusicOn))
        {
            case 1:
                ShowPair(panel?.musicBtnSprite, muted: true);
                SetMusicVolume(MutedVolume);
                break;
            case 0:
                ShowPair(panel?.musicBtnSprite, muted: false);
                SetMusicVolume(MusicAudibleVolume);
                break;
        }
        switch (Prefs.GetInt(StoredKeys.SoundOn))
        {
            case 1:
                ShowPair(panel?.soundBtnSprite, muted: true);
                SetEffectsVolume(MutedVolume);
                break;
            case 0:
                ShowPair(panel?.soundBtnSprite, muted: false);
                SetEffectsVolume(EffectsAudibleVolume);
                break;
        }
    }

    internal static void ShowPair(List<GameObject>? pair, bool muted)
    {
        if (pair is null || pair.Count < 2)
            return;
        if (pair[0].Exists())
            pair[0].SetActive(muted);
        if (pair[1].Exists())
            pair[1].SetActive(!muted);
    }

    void SetEffectsVolume(float volume)
    {
        foreach (var source in EffectsSource)
            if (source.Exists())
                source.Volume = volume;
    }

    void SetMusicVolume(float volume)
    {
        // A screen's fade still under way would otherwise bring the muted music back.
        if (volume == MutedVolume && FadedMusic is { } faded)
            Tweens.KillTarget(faded);
        if (MusicSource.Exists())
            MusicSource!.Volume = volume;
    }

    // ---- music fades of the screens ----

    /// <summary>
    /// Fades the music (the source on the service's first child) to <paramref name="volume"/>
    /// over 1 s. Skipped while the player has the music switched off, so a screen's fade never
    /// brings muted music back.
    /// </summary>
    public Tween? FadeMusicTo(float volume)
    {
        var music = FadedMusic;
        if (music is null || Prefs.GetInt(StoredKeys.MusicOn) == 1)
            return null;
        return Tweens.To(() => music.Volume, v => music.Volume = v, volume, MusicFadeSeconds, target: music);
    }

    AudioSource? FadedMusic
    {
        get
        {
            if (Transform.ChildCount == 0)
                return null;
            var music = Transform.GetChild(0).GameObject.GetComponent<AudioSource>();
            return music.Exists() ? music : null;
        }
    }
}
