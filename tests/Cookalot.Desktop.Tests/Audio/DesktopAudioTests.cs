using Cookalot.Desktop.Audio;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Audio;

/// <summary>
/// The audio device is whatever the machine has: none on CI (every call must be harmless and
/// nothing may be logged as an error), a real or null ALSA device on a developer's machine.
/// </summary>
[Collection("audio device")]
public class DesktopAudioTests
{
    static string AudioRoot => Path.Combine(AppContext.BaseDirectory, "assets", "audio");

    [Fact]
    public void Plays_files_and_code_made_clips_or_stays_silent_without_a_device()
    {
        var log = new Logger(() => 0);
        using var audio = DesktopAudio.Start(log, AudioRoot);
        var tone = Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.06f) * 0.2f).ToArray();
        DesktopAudio.RegisterPcm("test/tone", tone, 44100);

        int pop = audio.Play("sfx/pop", 0.8f, loop: false);
        int loop = audio.Play("loops/frying", 0.5f, loop: true);
        int synth = audio.Play("test/tone", 1f, loop: true, startTime: 0.02f);
        int overlap = audio.Play("sfx/pop", 0.8f, loop: false);   // the same effect on top of itself
        audio.Pause(loop, true);
        audio.SetVolume(synth, 0.3f);
        audio.SetLoop(pop, true);
        audio.Update();

        if (!audio.HasDevice)
        {
            Assert.All(new[] { pop, loop, synth, overlap }, h => Assert.Equal(0, h));
            Assert.False(audio.IsPlaying(loop));
        }
        else
        {
            Assert.Equal(4, new[] { pop, loop, synth, overlap }.Where(h => h != 0).Distinct().Count());
            Assert.True(audio.IsPlaying(loop), "a paused voice still holds its place");
            Assert.True(audio.IsPlaying(synth));
            audio.Stop(synth);
            Assert.False(audio.IsPlaying(synth));
        }
        audio.Stop(12345);   // unknown voices are ignored
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_is_reported_once()
    {
        var log = new Logger(() => 0);
        using var audio = DesktopAudio.Start(log, AudioRoot);
        Assert.Equal(0, audio.Play("sfx/no_such_sound", 1f, false));
        Assert.Equal(0, audio.Play("sfx/no_such_sound", 1f, false));
        Assert.Equal(audio.HasDevice ? 1 : 0, log.Count(LogLevel.Error));
    }
}
