/*
 * Turns every playback call into a line of text in one list, so a test can compare the order and
 * arguments of calls. PlayVoice hands out the voice ids as 1, 2, 3 and so on, and the other voice
 * methods write whatever id they get without checking it.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Audio;

/// <summary>A backend that writes down what it was asked to do.</summary>
public sealed class RecordingBackend : IAudioBackend
{
    int next;
    public readonly List<string> Calls = new();
    public bool Broken;

    public int PlayVoice(AudioSource source, AudioClip clip, float volume, bool loop, float startTime)
    {
        // Throws before the counter moves or a line is added, so a failed play uses up no id.
        if (Broken)
            throw new IOException("no audio device");
        // The id is raised while the line is built, so the text and the return value agree, as in
        // "play x #1 vol 0.5 loop at 0".
        Calls.Add($"play {clip.Id} #{++next} vol {volume:0.##} {(loop ? "loop " : "")}at {startTime:0.##}");
        return next;
    }

    public void StopVoice(int voiceId) => Calls.Add($"stop #{voiceId}");

    public void PauseVoice(int voiceId) => Calls.Add($"pause #{voiceId}");

    public void ResumeVoice(int voiceId) => Calls.Add($"resume #{voiceId}");

    public void SetVoiceVolume(int voiceId, float volume) => Calls.Add($"volume #{voiceId} {volume:0.##}");

    public void SetVoiceLoop(int voiceId, bool loop) => Calls.Add($"loop #{voiceId} {loop}");

    public void SetMasterVolume(float volume) => Calls.Add($"master {volume:0.##}");
}
