/*
 * Tests the sound bank that modes share, on its own and without a sequencer: the pool of one-shot
 * sources, the loop channels, stored volumes, vibration and the static instance slot. Bank builds
 * a new scene with one manager of the wanted type, and the tests then call it directly and look at
 * its sources and at the vibration requests the world recorded. Several tests rely on one-shots
 * taking the first free source, so indexes 0 and 9 have a meaning here.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

public class SoundManagerTests
{
    /// <summary>
    /// The length matters: a source stays busy until its clip has run out, and Hit lasts 0.5 s.
    /// </summary>
    static readonly AudioClip Hit = new("hit", 0.5f);
    static readonly AudioClip Sizzle = new("sizzle", 3f);

    /// <summary>A lone sound bank of the given type with ten one-shot sources and three loop channels.</summary>
    static T Bank<T>(TestWorld w) where T : ModeSoundManager<T>, new()
    {
        // Assigned inside the scene callback, which has run by the time Scene returns. A second
        // call in the same test replaces the scene and destroys the earlier bank.
        T bank = null!;
        w.Scene(_ =>
        {
            bank = new GameObject("sound").AddComponent<T>();
            bank.audioSources = Enumerable.Range(0, 10).Select(i => new GameObject($"sfx {i}", bank.Transform).AddComponent<AudioSource>()).ToArray();
            bank.loopSources = Enumerable.Range(0, 3).Select(i => new GameObject($"loop {i}", bank.Transform).AddComponent<AudioSource>()).ToArray();
            // With a single voice clip and a single click clip, whichever choice the bank makes
            // gives a known result.
            bank.viceOvers = [Clips.Voice1];
            bank.click = [Clips.Drop];
        });
        return bank;
    }

    static int Pops(TestWorld w) => w.Vibrations.Requests.Count(r => r.Kind == VibrationKind.Pop);

    [Fact]
    public void A_full_pool_drops_the_eleventh_one_shot()
    {
        using var w = new TestWorld();
        var bank = Bank<SoundManager10>(w);

        // Clips 0 to 9 take the ten sources; clip 10 finds none free and is dropped without
        // cutting another one off.
        for (int i = 0; i < 11; i++)
            bank.PlayClip(new AudioClip($"clip {i}", 1f));

        Assert.All(bank.audioSources, s => Assert.True(s.IsPlaying));
        Assert.DoesNotContain(bank.audioSources, s => s.Clip!.Id == "clip 10");
        // The clips last 1 s, so after 1.1 s the pool is free again and the next clip goes to
        // source 0.
        w.World.Run(1.1f);
        bank.PlayClip(Hit);
        Assert.Same(Hit, bank.audioSources[0].Clip);
    }

    [Fact]
    public void VoiceOver_with_every_source_busy_still_pops()
    {
        using var w = new TestWorld();
        var bank = Bank<SoundManager10>(w);
        for (int i = 0; i < 10; i++)
            bank.PlayClip(Hit);

        // The pop does not depend on finding a source, so the player still feels a voice-over that
        // cannot be heard.
        bank.VoiceOver();

        Assert.DoesNotContain(bank.audioSources, s => s.Clip == Clips.Voice1);
        Assert.Equal(1, Pops(w));
    }

    [Fact]
    public void A_stored_Vibrate_of_0_silences_the_voice_overs_pop_but_not_its_sound()
    {
        using var w = new TestWorld();
        var bank = Bank<SoundManager10>(w);
        // Set after the bank was built, so the setting must take effect without a new scene.
        Prefs.SetInt("Vibrate", 0);

        bank.VoiceOver();

        Assert.Equal(0, Pops(w));
        Assert.Same(Clips.Voice1, bank.audioSources[0].Clip);
    }

    [Fact]
    public void A_strip_hit_sounds_on_source_9_and_once_more_and_none_starts_while_source_9_plays()
    {
        using var w = new TestWorld();
        var bank = Bank<SoundManager10>(w);
        bank.stripHit = [Hit];

        // One hit takes two sources, number 9 and the first free one, but pops once. Source 9 also
        // acts as the guard: while it plays, a further hit adds neither sound nor pop.
        bank.StripHit();
        Assert.Same(Hit, bank.audioSources[9].Clip);
        Assert.Same(Hit, bank.audioSources[0].Clip);
        Assert.Equal(1, Pops(w));

        bank.StripHit();
        Assert.Equal(2, bank.audioSources.Count(s => s.IsPlaying));
        Assert.Equal(1, Pops(w));
    }

    /// <summary>
    /// Columns: how to make the bank, whether vibration gets initialised, whether requests are
    /// sent. Mode 5 initialises it yet sends none. The banks are made by delegates because the
    /// world exists only once the test runs.
    /// </summary>
    public static TheoryData<Func<TestWorld, ModeSoundManager>, bool, bool> Vibrations => new()
    {
        { w => Bank<SoundManager10>(w), true, true },
        { w => Bank<SoundManager5>(w), true, false },
        { w => Bank<SoundManager1>(w), false, false },
        { w => Bank<SoundManager3>(w), false, false },
    };

    [Theory]
    [MemberData(nameof(Vibrations))]
    public void Each_mode_sets_up_and_uses_vibration_as_far_as_it_vibrates(Func<TestWorld, ModeSoundManager> make, bool initialised, bool vibrates)
    {
        using var w = new TestWorld();
        var bank = make(w);

        bank.VoiceOver();
        bank.ClickEffect();
        bank.PopVibrate();
        bank.PeekVibrate();
        bank.NopeVibrate();
        bank.TapVibrate();

        Assert.Equal(initialised, w.Vibrations.IsInitialized);
        // The six calls above give six requests in a mode that vibrates.
        Assert.Equal(vibrates ? 6 : 0, w.Vibrations.Requests.Count);
    }

    [Fact]
    public void A_paused_loop_channel_starts_again_with_the_same_clip()
    {
        using var w = new TestWorld();
        var bank = Bank<SoundManager10>(w);

        bank.PlayLoop(Sizzle, 2);
        bank.StopLoop(2);
        Assert.False(bank.loopSources[2].IsPlaying);

        // The channel may still hold the same clip, so a check for a changed clip alone would
        // leave it silent; it must also notice that the channel is not playing.
        bank.PlayLoop(Sizzle, 2);
        Assert.True(bank.loopSources[2].IsPlaying);
        Assert.Same(Sizzle, bank.loopSources[2].Clip);
    }

    [Fact]
    public void AdjuctVolume_applies_the_stored_volumes_and_mode_6_plays_at_full_volume_after_it()
    {
        using var w = new TestWorld();
        var bank = Bank<SoundManager6>(w);
        // Only the sound volume is stored. The one-shot sources take 0.3 from it, while the loop
        // channels fall back to their own default.
        Prefs.SetFloat("sound", 0.3f);

        bank.AdjuctVolume();
        Assert.All(bank.audioSources, s => Assert.Equal(0.3f, s.Volume));
        Assert.All(bank.loopSources, s => Assert.Equal(0.5f, s.Volume)); // the music default

        // Mode 6 sets the source it plays on back to full volume; source 1, which was not used,
        // keeps 0.3.
        bank.PlayClip(Hit);
        Assert.Equal(1f, bank.audioSources[0].Volume);
        Assert.Equal(0.3f, bank.audioSources[1].Volume);
    }

    [Fact]
    public void A_live_manager_keeps_the_slot_and_the_next_scenes_manager_takes_it_over()
    {
        using var w = new TestWorld();
        var first = Bank<SoundManager10>(w);
        // Added to the same scene while the first manager lives, so it must not take the slot.
        var second = new GameObject("late copy").AddComponent<SoundManager10>();
        Assert.Same(first, SoundManager10.instance);

        var next = Bank<SoundManager10>(w);

        Assert.False(first.Exists());
        Assert.Same(next, SoundManager10.instance);
        Assert.NotSame(second, next);
    }
}
