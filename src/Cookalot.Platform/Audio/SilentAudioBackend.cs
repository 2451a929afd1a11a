namespace Cookalot.Platform;

/// <summary>The backend of headless runs and of machines without an audio device: every voice is silent.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    int nextId;

    public int PlayVoice(AudioSource source, AudioClip clip, float volume, bool loop, float startTime) => ++nextId;

    public void StopVoice(int voiceId) { }

    public void PauseVoice(int voiceId) { }

    public void ResumeVoice(int voiceId) { }

    public void SetVoiceVolume(int voiceId, float volume) { }

    public void SetVoiceLoop(int voiceId, bool loop) { }

    public void SetMasterVolume(float volume) { }
}
