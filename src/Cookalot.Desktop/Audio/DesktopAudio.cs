using System.Runtime.InteropServices;
using Cookalot.Platform;
using Raylib_cs;

namespace Cookalot.Desktop.Audio;

/// <summary>
/// Sound on the machine's audio device. One-shots play from a pool of aliases of the clip's
/// sound, so the same effect can overlap itself; loops stream so they repeat without a gap.
/// Clips are files under assets/audio by id (path without extension, .wav or .ogg) or PCM
/// registered in code. With no audio device every call is accepted and nothing sounds.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    const int MaxVoicesPerClip = 8;

    static readonly Dictionary<string, (float[] Samples, int Rate)> registeredPcm = new(StringComparer.Ordinal);
    static readonly object registeredLock = new();

    readonly Logger log;
    readonly string audioRoot;
    readonly Dictionary<string, ClipVoices?> clips = new(StringComparer.Ordinal);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    int nextHandle = 1;

    public bool HasDevice { get; }

    sealed class ClipVoices
    {
        public Sound Source;
        public readonly List<Sound> Aliases = new();
        public byte[]? WavBytes; // kept for loops, which stream from memory
        public string? Path;
    }

    sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool Paused;
        public bool Loop;
        public byte[]? Pinned;
        public GCHandle Pin;
    }

    DesktopAudio(Logger log, string audioRoot, bool hasDevice)
    {
        this.log = log;
        this.audioRoot = audioRoot;
        HasDevice = hasDevice;
    }

    public static DesktopAudio Start(Logger log, string audioRoot) => Start(log, audioRoot, OpenDevice());

    /// <summary>
    /// Opens the sound device; true when there is one. It needs neither the window nor the
    /// world, so the host opens it on another thread while the window comes up.
    /// </summary>
    public static bool OpenDevice()
    {
        QuietAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>The game's sound on a device <see cref="OpenDevice"/> opened (or on none).</summary>
    public static DesktopAudio Start(Logger log, string audioRoot, bool ready)
    {
        log.Info(ready ? "audio: device ready" : "audio: no audio device, playing silently");
        return new DesktopAudio(log, audioRoot, ready);
    }

    /// <summary>
    /// Machines without a sound card make the ALSA library print a screenful of errors while the
    /// device is probed; having no device is normal here and is logged once above instead.
    /// </summary>
    static unsafe void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly]
    static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    /// <summary>Makes synthesised samples (mono, -1..1) playable under a clip id, as if they were a file.</summary>
    public static void RegisterPcm(string id, float[] samples, int sampleRate)
    {
        lock (registeredLock)
            registeredPcm[id] = (samples, sampleRate);
    }

    /// <summary>
    /// Starts a clip <paramref name="startTime"/> seconds in; returns a voice handle (0 when
    /// nothing plays: no device or no such clip). Loops and late starts stream, so they can loop
    /// without a gap and seek; everything else plays from memory.
    /// </summary>
    public int Play(string clipId, float volume, bool loop, float startTime = 0f)
    {
        if (!HasDevice || Clip(clipId) is not { } clip)
            return 0;
        bool stream = loop || startTime > 0.01f;
        var voice = stream ? StreamVoice(clip) : OneShotVoice(clip);
        if (voice is null)
            return 0;
        voice.Loop = loop;
        int handle = nextHandle++;
        voices[handle] = voice;
        SetVolume(handle, volume);
        if (voice.IsMusic)
        {
            voice.Music.Looping = loop;
            Raylib.PlayMusicStream(voice.Music);
            if (startTime > 0.01f)
                Raylib.SeekMusicStream(voice.Music, startTime);
        }
        else
            Raylib.PlaySound(voice.Sound);
        return handle;
    }

    public void SetLoop(int handle, bool loop)
    {
        if (!voices.TryGetValue(handle, out var v))
            return;
        v.Loop = loop;
        if (v.IsMusic)
        {
            var music = v.Music;
            music.Looping = loop;
            v.Music = music;
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (HasDevice)
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
    }

    public void Stop(int handle)
    {
        if (!voices.Remove(handle, out var v))
            return;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            if (v.Pin.IsAllocated) v.Pin.Free();
        }
        else
            Raylib.StopSound(v.Sound);
    }

    public void Pause(int handle, bool paused)
    {
        if (!voices.TryGetValue(handle, out var v) || v.Paused == paused)
            return;
        v.Paused = paused;
        if (v.IsMusic)
        {
            if (paused) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music);
        }
        else if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int handle, float volume)
    {
        if (!voices.TryGetValue(handle, out var v))
            return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public bool IsPlaying(int handle) =>
        voices.TryGetValue(handle, out var v) && (v.Paused || (v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound)));

    /// <summary>Feeds the streams and forgets voices that ended; once per displayed frame.</summary>
    public void Update()
    {
        if (!HasDevice)
            return;
        finished.Clear();
        foreach (var (handle, v) in voices)
        {
            if (v.Paused)
                continue;
            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
                if (!Raylib.IsMusicStreamPlaying(v.Music))
                    finished.Add(handle);
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                // A one-shot that was switched to looping while it played starts over.
                if (v.Loop)
                    Raylib.PlaySound(v.Sound);
                else
                    finished.Add(handle);
            }
        }
        foreach (int h in finished)
            Stop(h);
    }

    ClipVoices? Clip(string id)
    {
        if (clips.TryGetValue(id, out var known))
            return known;
        ClipVoices? clip = null;
        (float[] Samples, int Rate) pcm;
        bool hasPcm;
        lock (registeredLock)
            hasPcm = registeredPcm.TryGetValue(id, out pcm);
        if (hasPcm)
        {
            var bytes = Wav.Encode(pcm.Samples, pcm.Rate);
            var wave = LoadWave(bytes, ".wav");
            clip = new ClipVoices { Source = Raylib.LoadSoundFromWave(wave), WavBytes = bytes };
            Raylib.UnloadWave(wave);
        }
        else
        {
            foreach (var ext in new[] { ".wav", ".ogg" })
            {
                string path = Path.Combine(audioRoot, id + ext);
                if (!File.Exists(path))
                    continue;
                var sound = Raylib.LoadSound(path);
                if (Raylib.IsSoundValid(sound))
                    clip = new ClipVoices { Source = sound, Path = path };
                break;
            }
        }
        if (clip is null)
            log.Error($"audio clip not found: {id}");
        clips[id] = clip;
        return clip;
    }

    static unsafe Wave LoadWave(byte[] bytes, string ext)
    {
        var type = System.Text.Encoding.ASCII.GetBytes(ext + "\0");
        fixed (byte* t = type)
        fixed (byte* p = bytes)
            return Raylib.LoadWaveFromMemory((sbyte*)t, p, bytes.Length);
    }

    Voice? OneShotVoice(ClipVoices clip)
    {
        if (!Raylib.IsSoundPlaying(clip.Source))
            return new Voice { Sound = clip.Source };
        foreach (var alias in clip.Aliases)
            if (!Raylib.IsSoundPlaying(alias))
                return new Voice { Sound = alias };
        if (clip.Aliases.Count < MaxVoicesPerClip - 1)
        {
            var alias = Raylib.LoadSoundAlias(clip.Source);
            clip.Aliases.Add(alias);
            return new Voice { Sound = alias };
        }
        // Every voice is busy: the oldest alias starts over.
        var oldest = clip.Aliases[0];
        clip.Aliases.RemoveAt(0);
        clip.Aliases.Add(oldest);
        Raylib.StopSound(oldest);
        return new Voice { Sound = oldest };
    }

    unsafe Voice? StreamVoice(ClipVoices clip)
    {
        Music music;
        var voice = new Voice { IsMusic = true };
        if (clip.Path is not null)
            music = Raylib.LoadMusicStream(clip.Path);
        else
        {
            // The stream reads the bytes while it plays, so they stay pinned until it stops.
            voice.Pinned = clip.WavBytes!;
            voice.Pin = GCHandle.Alloc(voice.Pinned, GCHandleType.Pinned);
            fixed (byte* type = ".wav\0"u8)
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)voice.Pin.AddrOfPinnedObject(), voice.Pinned.Length);
        }
        if (!Raylib.IsMusicValid(music))
        {
            if (voice.Pin.IsAllocated) voice.Pin.Free();
            return null;
        }
        voice.Music = music;
        return voice;
    }

    public void Dispose()
    {
        if (!HasDevice)
            return;
        foreach (var h in voices.Keys.ToArray())
            Stop(h);
        foreach (var clip in clips.Values)
        {
            if (clip is null) continue;
            foreach (var a in clip.Aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(clip.Source);
        }
        Raylib.CloseAudioDevice();
    }
}
