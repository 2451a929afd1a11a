/*
 * Checks audio sources, the clip library and the play history against game time, with no sound
 * device involved. Speaker builds a world with one source and a RecordingBackend, which logs what
 * the audio system asks of it. Voices are numbered in the order they start, so "#2" names the
 * second sound played. A source's state follows the world's clock, so tests step the world to let
 * sounds end, then compare the source's properties and the backend's log.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Audio;

public class AudioSourceTests
{
    const float Dt = World.FixedStep;

    static (TestWorld, AudioSource, RecordingBackend) Speaker(float clipLength = 1f, bool loop = false)
    {
        var t = new TestWorld();
        var backend = new RecordingBackend();
        // Installed before the source exists, so that everything the source does reaches this log.
        t.World.Audio.Backend = backend;
        AudioSource? source = null;
        t.Scene(w =>
        {
            source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = w.Audio.Clips.Register("pop", clipLength);
            source.Loop = loop;
        });
        // Installing a backend already sends it calls such as the master volume. Clearing them
        // lets tests compare the complete log from their first action on.
        backend.Calls.Clear();
        return (t, source!, backend);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(1.3f)]   // not a whole number of frames: over on the first frame at or past its end
    public void A_clip_is_playing_for_exactly_its_length_of_game_time(float length)
    {
        var (t, source, backend) = Speaker(length);
        using var _ = t;
        source.Play();
        Assert.True(source.IsPlaying);

        // Rounds up to the first frame at or past the end, so 0.25 s gives 15. The small
        // subtraction keeps a quotient that float error pushed just above a whole number from
        // gaining a frame.
        int frames = (int)Math.Ceiling(length / Dt - 1e-3);
        // Starts at 1 to run one step fewer than needed. The source must still be playing then and
        // stop on the single step that follows.
        for (int i = 1; i < frames; i++)
            t.World.Step();
        Assert.True(source.IsPlaying);
        t.World.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "play pop #1 vol 1 at 0", "stop #1" }, backend.Calls);
    }

    [Fact]
    public void Pausing_holds_the_playhead_and_unpausing_carries_on_from_it()
    {
        var (t, source, backend) = Speaker(1f);
        using var _ = t;
        source.Play();
        t.World.Run(0.5f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);

        // Far longer than the half second that is left, so a playhead that moved during the pause
        // would have run out.
        t.World.Run(2f);
        Assert.Equal(0.5f, source.Time, 3);
        source.UnPause();
        Assert.True(source.IsPlaying);
        t.World.Run(0.5f - Dt);
        Assert.True(source.IsPlaying);
        t.World.Step();
        Assert.False(source.IsPlaying);
        // Pausing and resuming act on the same voice #1. No second play call is made, so the
        // backend has to keep its own position while paused.
        Assert.Equal(new[] { "play pop #1 vol 1 at 0", "pause #1", "resume #1", "stop #1" }, backend.Calls);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_a_new_play_starts_it_again()
    {
        var (t, source, _) = Speaker(0.4f, loop: true);
        using var _t = t;
        source.Play();
        // Two full passes take 0.8 s of the second, which leaves the playhead at 0.2.
        t.World.Run(1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        source.Pause(); // a loop channel "stops" by pausing
        Assert.False(source.IsPlaying);
        // Unlike UnPause, Play on a paused source starts over from 0.
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Loop = false; // the current pass plays out
        // The playhead was at 0 when looping was switched off, so one full pass of 0.4 s remains
        // before the source ends.
        t.World.Run(0.4f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_count_as_playing()
    {
        var (t, source, backend) = Speaker(1f);
        using var _ = t;
        var click = t.World.Audio.Clips.Register("click", 0.5f);
        source.PlayOneShot(click);
        source.PlayOneShot(click, 0.5f);
        // IsPlaying covers one-shots as well as the main clip; IsMainPlaying looks at the main
        // clip alone.
        Assert.True(source.IsPlaying);
        Assert.False(source.IsMainPlaying);
        Assert.Equal(2, source.OneShotCount);

        source.Play();
        t.World.Run(0.5f);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsMainPlaying);
        // Both clicks end in the same frame and are stopped newest first, #2 before #1. The
        // comparison fixes that order, so a change in how finished voices are walked would fail
        // here.
        Assert.Equal(new[] { "play click #1 vol 1 at 0", "play click #2 vol 0.5 at 0", "play pop #3 vol 1 at 0", "stop #2", "stop #1" }, backend.Calls);

        source.PlayOneShot(click);
        source.Stop(); // stops the one-shots too
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0, t.World.Audio.VoiceCount);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable source")]
    [InlineData("destroy object")]
    [InlineData("load another scene")]
    public void Leaving_the_live_hierarchy_stops_every_sound_of_the_source(string how)
    {
        using var t = new TestWorld();
        AudioSource? source = null;
        t.Scene(w =>
        {
            var parent = new GameObject("bank");
            source = new GameObject("slot", parent.Transform).AddComponent<AudioSource>();
            source.Clip = w.Audio.Clips.Register("music", 10f);
            source.Loop = true;
        });
        // A looping 10 s clip and a 1 s one-shot cannot end by themselves within the single step
        // below, so silence can only come from the change made in the switch.
        source!.Play();
        source.PlayOneShot(t.World.Audio.Clips.Register("click", 1f));
        switch (how)
        {
            case "deactivate object": source.GameObject.SetActive(false); break;
            case "deactivate parent": source.Transform.Parent!.GameObject.SetActive(false); break;
            case "disable source": source.Enabled = false; break;
            case "destroy object": Component.Destroy(source.GameObject); break;
            default: t.Scene(_ => { }, "Other"); break;
        }
        // One frame passes before the checks. The source is then queried even where its object was
        // destroyed, so these properties have to answer without a live object.
        t.World.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0, t.World.Audio.VoiceCount);
    }

    [Fact]
    public void A_pool_of_ten_sources_takes_ten_plays_in_one_frame_and_drops_the_eleventh()
    {
        using var t = new TestWorld();
        var sources = new List<AudioSource>();
        t.Scene(w =>
        {
            var bank = new GameObject("sounds");
            for (int i = 0; i < 10; i++)
                sources.Add(new GameObject($"fx{i}", bank.Transform).AddComponent<AudioSource>());
        });
        var pick = t.World.Audio.Clips.Register("pick", 0.3f);

        // The game's "first free source" rule.
        bool PlayOnFreeSource(AudioClip clip)
        {
            // Relies on Play making IsPlaying true at once. If that waited for the next frame,
            // every call in this frame would pick the same first source.
            var free = sources.FirstOrDefault(s => !s.IsPlaying);
            if (free is null)
                return false;
            free.Clip = clip;
            free.Play();
            return true;
        }

        // ToList makes the eleven calls happen here, one time each. A lazy query would play the
        // sounds again on each of the two reads below.
        var results = Enumerable.Range(0, 11).Select(_ => PlayOnFreeSource(pick)).ToList();
        Assert.Equal(10, results.Count(r => r));
        Assert.False(results[10]);
        // The eleventh request found no free source and never called Play, so the history holds
        // ten.
        Assert.Equal(10, t.World.Audio.History.CountOf("pick"));

        t.World.Run(0.3f);
        Assert.True(PlayOnFreeSource(pick));
    }

    [Fact]
    public void Volume_mute_and_master_changes_reach_the_backend_once_per_change()
    {
        var (t, source, backend) = Speaker(5f);
        using var _ = t;
        source.Volume = 0.8f;
        source.Play();
        // A one-shot's own volume is multiplied by the source's: 0.8 times 0.5 gives the 0.4 in
        // the log.
        source.PlayOneShot(t.World.Audio.Clips.Register("click", 5f), 0.5f);
        t.World.Step();
        source.Volume = 0.5f;
        t.World.Step();
        // Nothing changed since the previous step, so this one must add no calls.
        t.World.Step();
        source.Mute = true;
        t.World.Step();
        // Out-of-range volumes are clamped to 1. The source is muted, so what is heard stays at 0
        // and the log gets no entry for this.
        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
        // Reaches the backend without a step and as a call of its own; the voices are not sent new
        // volumes for it.
        t.World.Audio.MasterVolume = 0.25f;

        Assert.Equal(new[]
        {
            "play pop #1 vol 0.8 at 0", "play click #2 vol 0.4 at 0",
            "volume #2 0.25", "volume #1 0.5",
            "volume #2 0", "volume #1 0",
            "master 0.25",
        }, backend.Calls);
    }

    [Fact]
    public void A_new_backend_takes_over_the_live_voices_at_their_playheads_and_a_failing_one_falls_back_to_silence()
    {
        var (t, source, first) = Speaker(2f);
        using var _ = t;
        source.Play();
        t.World.Run(0.5f);

        var second = new RecordingBackend();
        // The old backend is told to stop its voice. The new one first gets the master volume,
        // then a play call starting at 0.5 s, where the game's playhead stands.
        t.World.Audio.Backend = second;
        Assert.Equal("stop #1", first.Calls.Last());
        Assert.Equal(new[] { "master 1", "play pop #1 vol 1 at 0.5" }, second.Calls);

        // Makes the next call to this backend fail. Play must not pass the failure on: the error
        // is logged once and a silent backend takes its place.
        second.Broken = true;
        source.Play();
        Assert.True(source.IsPlaying); // time is the game's, not the device's
        Assert.IsType<SilentAudioBackend>(t.World.Audio.Backend);
        Assert.Single(t.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("no audio device"));
        // Play restarted the 2 s clip, and it still ends on time because the world's clock decides
        // that.
        t.World.Run(2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_source_is_shown_and_an_inactive_source_cannot_play()
    {
        using var t = new TestWorld();
        AudioSource? music = null;
        t.Scene(w =>
        {
            music = new GameObject("music").AddComponent<AudioSource>();
            music.Clip = w.Audio.Clips.Register("theme", 30f);
            music.Loop = true;
            music.PlayOnAwake = true;
            // Hidden while the scene is being built, so play-on-awake has not started anything
            // when the test begins.
            music.GameObject.SetActive(false);
        });
        // Refused with a warning instead of an exception, and not remembered for later.
        music!.Play();
        Assert.False(music.IsPlaying);
        Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cannot play theme"));

        music.GameObject.SetActive(true);
        Assert.True(music.IsPlaying);
        Assert.Equal("theme", t.World.Audio.History.Last!.Value.ClipId);
    }

    [Fact]
    public void Clips_are_found_by_id_and_a_missing_one_is_a_short_stand_in_reported_once()
    {
        using var t = new TestWorld();
        var clips = t.World.Audio.Clips;
        var crack = clips.Register("egg/crack", 0.6f);
        Assert.Same(crack, clips.Get("egg/crack"));

        // An unknown id gives a usable clip rather than null. It is kept, so the second lookup
        // returns the same object and logs no further error, yet Contains still reports the id as
        // absent.
        var missing = clips.Get("egg/splat");
        Assert.Same(missing, clips.Get("egg/splat"));
        Assert.True(missing.IsMissing);
        Assert.Equal(AudioClipLibrary.MissingClipLength, missing.Length);
        Assert.False(clips.Contains("egg/splat"));
        Assert.Single(t.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("egg/splat"));
    }

    [Fact]
    public void The_history_keeps_the_latest_sounds_with_their_times_and_sources()
    {
        using var t = new TestWorld();
        AudioSource? source = null;
        t.Scene(w => source = new GameObject("fx").AddComponent<AudioSource>());
        // Moves the clock to 1 s so that the recorded times differ from the default of zero.
        t.World.Run(1f);
        foreach (var id in new[] { "a", "b", "a" })
            source!.PlayOneShot(t.World.Audio.Clips.Register(id, 0.1f));

        var played = t.World.Audio.History;
        Assert.Equal(new[] { "a", "b", "a" }, played.Select(p => p.ClipId));
        Assert.Equal(2, played.CountOf("a"));
        // The time is rounded because it is a sum of 60 fractional steps. The recorded source is
        // the name of the game object.
        Assert.All(played, p => Assert.Equal((1.0, "fx", true), (Math.Round(p.Time, 3), p.Source, p.OneShot)));

        // With room for three, the fourth and fifth entries push out "1" and "2". Reading goes
        // from oldest to newest, and lookups no longer see what was pushed out.
        var ring = new AudioHistory(capacity: 3);
        foreach (var id in new[] { "1", "2", "3", "4", "5" })
            ring.Add(new PlayedSound(id, 0, "fx", false));
        Assert.Equal(new[] { "3", "4", "5" }, ring.Select(p => p.ClipId));
        Assert.Equal("5", ring.Last!.Value.ClipId);
        Assert.False(ring.Contains("1"));
    }
}
