/*
 * Keeps the list of live voices for all audio sources and mirrors each change to a replaceable
 * backend. A voice enters through Start, gets its position from the world clock, and leaves
 * through Stop, either on request or when Update finds its clip over. Release then tells the
 * source and puts the voice in a pool for reuse. Backend calls are wrapped so that an exception
 * ends in Failed, which swaps in the silent backend while the voice list carries on.
 */
namespace Cookalot.Platform;

/// <summary>
/// The world's audio: the backend that makes the sound (silent unless the host sets one), the
/// clip library, the history of what sounded, and every live voice. Time is kept here on the game
/// clock, so whether a source is playing never depends on a device. A backend that throws is
/// logged once and replaced by silence: a missing or broken audio device must never stop the game.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>
    /// Tolerance for the end of a clip, shared by the sounding and the ended checks.
    /// </summary>
    internal const double Epsilon = 1e-5;

    readonly World world;
    /// <summary>
    /// Unordered; each voice's Index is its position here, and -1 once released.
    /// </summary>
    readonly List<Voice> voices = new();
    readonly Stack<Voice> pool = new();
    IAudioBackend backend = new SilentAudioBackend();
    float masterVolume = 1f;

    internal AudioMixer(World world)
    {
        this.world = world;
        Clips = new AudioClipLibrary(world.Log);
    }

    public AudioClipLibrary Clips { get; }

    public AudioHistory History { get; } = new();

    /// <summary>Replacing the backend carries every live voice over at its current playhead.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            value ??= new SilentAudioBackend();
            if (ReferenceEquals(value, backend))
                return;
            // The ids belong to the old backend, so its voices must be stopped before the field
            // changes.
            foreach (var v in voices)
                BackendStop(v.BackendId);
            backend = value;
            BackendMaster();
            foreach (var v in voices)
                BackendStart(v);
        }
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            BackendMaster();
        }
    }

    /// <summary>Voices started and not yet over (paused ones included).</summary>
    public int VoiceCount => voices.Count;

    internal double Now => world.Clock.Time;

    internal Voice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        // A pooled voice still holds values from its last sound, so its state is set again before
        // BackendStart reads it.
        var v = pool.Count > 0 ? pool.Pop() : new Voice();
        v.Source = source;
        v.Clip = clip;
        v.VolumeScale = volumeScale;
        v.AppliedVolume = source.EffectiveVolume * volumeScale;
        v.Loop = loop;
        v.OneShot = oneShot;
        v.Paused = false;
        v.Accumulated = 0;
        v.ResumedAt = Now;
        v.Index = voices.Count;
        voices.Add(v);
        BackendStart(v);
        History.Add(new PlayedSound(clip.Id, Now, source.Name, oneShot));
        return v;
    }

    internal void Stop(Voice v)
    {
        // A released voice may already be in the pool; releasing it twice would corrupt the list
        // and pool it twice.
        if (v.Index < 0)
            return;
        BackendStop(v.BackendId);
        Release(v);
    }

    internal void Pause(Voice v)
    {
        if (v.Paused)
            return;
        // The playhead is taken while the voice still counts as running, then frozen in
        // Accumulated.
        v.Accumulated = v.Playhead(Now);
        v.Paused = true;
        try { backend.PauseVoice(v.BackendId); }
        catch (Exception e) { Failed(e); }
    }

    internal void Resume(Voice v)
    {
        if (!v.Paused)
            return;
        v.Paused = false;
        // Counting restarts from now, so paused time is left out: paused at clock 10 with playhead
        // 2 and resumed at 15, the voice goes on from 2.
        v.ResumedAt = Now;
        try { backend.ResumeVoice(v.BackendId); }
        catch (Exception e) { Failed(e); }
    }

    internal void Seek(Voice v, double seconds)
    {
        // The inner Max keeps the upper bound from falling below 0, which would make Clamp throw.
        v.Accumulated = Math.Clamp(seconds, 0, Math.Max(0, v.Clip.Length));
        v.ResumedAt = Now;
        // Seeking restarts the sound at the new position; BackendStart pauses it again if the
        // voice was paused.
        BackendStop(v.BackendId);
        BackendStart(v);
    }

    internal void SetLoop(Voice v, bool loop)
    {
        if (v.Loop == loop)
            return;
        if (!loop)
        {
            // Ending a loop lets the current pass play out.
            v.Accumulated = v.ClipTime(Now);
            // Without this rebase, a 2-second clip that had looped for 5 seconds would already be
            // past its end and be retired at the next Update.
            v.ResumedAt = Now;
        }
        v.Loop = loop;
        try { backend.SetVoiceLoop(v.BackendId, loop); }
        catch (Exception e) { Failed(e); }
    }

    internal void StopAllOf(AudioSource source)
    {
        // Release moves the last voice into the freed slot. Walking backwards, that voice has
        // already been checked, so none is skipped.
        for (int i = voices.Count - 1; i >= 0; i--)
            if (i < voices.Count && voices[i].Source == source)
                Stop(voices[i]);
    }

    internal void PauseAllOf(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source)
                Pause(v);
    }

    internal void ResumeAllOf(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source)
                Resume(v);
    }

    internal int CountSounding(AudioSource source, bool oneShots)
    {
        int n = 0;
        double now = Now;
        foreach (var v in voices)
            if (v.Source == source && v.OneShot == oneShots && v.IsSounding(now, Epsilon))
                n++;
        return n;
    }

    /// <summary>Retires the voices whose clips have run out and forwards volume changes.</summary>
    internal void Update(float dt)
    {
        double now = Now;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            // A paused voice is kept however long it waits.
            if (!v.Paused && v.HasEnded(now, Epsilon))
            {
                Stop(v);
                continue;
            }
            // With source volume 0.5 and scale 0.8 this is 0.4; the backend is called only when
            // the product differs from the last one sent.
            float volume = v.Source.EffectiveVolume * v.VolumeScale;
            if (volume != v.AppliedVolume)
            {
                v.AppliedVolume = volume;
                try { backend.SetVoiceVolume(v.BackendId, volume); }
                catch (Exception e) { Failed(e); }
            }
        }
        try { backend.Update(dt); }
        catch (Exception e) { Failed(e); }
    }

    internal void Shutdown()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            Stop(voices[i]);
    }

    void Release(Voice v)
    {
        int last = voices.Count - 1;
        var moved = voices[last];
        // Fills the gap with the last voice: releasing A from A, B, C leaves C, B with C.Index 0.
        // If v is itself the last, these two lines change nothing.
        voices[v.Index] = moved;
        moved.Index = v.Index;
        voices.RemoveAt(last);
        // Must run before Source is cleared; it lets the source drop its main voice, which would
        // otherwise point at a pooled object.
        v.Source.VoiceReleased(v);
        v.Index = -1;
        v.Source = null!;
        v.Clip = null!;
        pool.Push(v);
    }

    void BackendStart(Voice v)
    {
        try
        {
            // The offset is 0 for a new voice and the current position after a seek or a change of
            // backend.
            v.BackendId = backend.PlayVoice(v.Source, v.Clip, v.AppliedVolume, v.Loop, v.ClipTime(Now));
            if (v.Paused)
                backend.PauseVoice(v.BackendId);
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    void BackendStop(int id)
    {
        try { backend.StopVoice(id); }
        catch (Exception e) { Failed(e); }
    }

    void BackendMaster()
    {
        try { backend.SetMasterVolume(masterVolume); }
        catch (Exception e) { Failed(e); }
    }

    void Failed(Exception e)
    {
        // An exception from the silent backend itself is ignored, since there is nothing further
        // to fall back to.
        if (backend is SilentAudioBackend)
            return;
        world.Log.Error($"audio backend failed, the game goes on without sound: {e.Message}");
        backend = new SilentAudioBackend();
    }
}
