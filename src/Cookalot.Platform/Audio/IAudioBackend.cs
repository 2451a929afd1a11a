namespace Cookalot.Platform;

/// <summary>
/// What makes the sound: the host's audio device, or nothing (<see cref="SilentAudioBackend"/>).
/// The mixer keeps time on the game clock and tells the backend when each voice starts, pauses,
/// resumes and stops, so the backend never decides whether something is playing. It also calls
/// <see cref="StopVoice"/> for a voice whose clip has run out, which the backend may have ended
/// on its own already: every call on a finished or unknown voice must be harmless.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice at <paramref name="startTime"/> seconds into the clip and returns its id.</summary>
    int PlayVoice(AudioSource source, AudioClip clip, float volume, bool loop, float startTime);

    void StopVoice(int voiceId);

    void PauseVoice(int voiceId);

    void ResumeVoice(int voiceId);

    /// <summary>Volume 0..1 of one voice (the source's volume, mute and one-shot scale combined).</summary>
    void SetVoiceVolume(int voiceId, float volume);

    void SetVoiceLoop(int voiceId, bool loop);

    void SetMasterVolume(float volume);

    /// <summary>Once a frame after the mixer has advanced (a streaming backend refills its buffers here).</summary>
    void Update(float dt) { }
}
