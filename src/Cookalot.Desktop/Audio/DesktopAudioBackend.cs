using Cookalot.Platform;

namespace Cookalot.Desktop.Audio;

/// <summary>
/// The world's audio mixer played on the audio device. The mixer decides what is playing (on
/// the game clock); this only starts, pauses and stops the sound it is told to.
/// </summary>
public sealed class DesktopAudioBackend : IAudioBackend
{
    readonly DesktopAudio audio;

    public DesktopAudioBackend(DesktopAudio audio) => this.audio = audio;

    public int PlayVoice(AudioSource source, AudioClip clip, float volume, bool loop, float startTime) =>
        // A clip the library could not find was reported there; its stand-in is silence.
        clip.IsMissing ? 0 : audio.Play(clip.Id, volume, loop, startTime);

    public void StopVoice(int voiceId) => audio.Stop(voiceId);

    public void PauseVoice(int voiceId) => audio.Pause(voiceId, true);

    public void ResumeVoice(int voiceId) => audio.Pause(voiceId, false);

    public void SetVoiceVolume(int voiceId, float volume) => audio.SetVolume(voiceId, volume);

    public void SetVoiceLoop(int voiceId, bool loop) => audio.SetLoop(voiceId, loop);

    public void SetMasterVolume(float volume) => audio.SetMasterVolume(volume);

    public void Update(float dt) => audio.Update();
}
