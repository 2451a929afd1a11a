namespace Cookalot.Content.Tests.Shell;

/// <summary>The shipped loops and tunes repeat without a click, a gap or a fade where they wrap.</summary>
public sealed class LoopingSoundTests
{
    static string Audio(string id) => Path.Combine(AssetRoot.Audio, id + ".wav");

    static IEnumerable<string> Ids(string folder) =>
        Directory.EnumerateFiles(Path.Combine(AssetRoot.Audio, folder), "*.wav").Order(StringComparer.Ordinal)
            .Select(f => ClipCatalog.IdOf(AssetRoot.Audio, f));

    public static TheoryData<string> Looping() => new(Ids("loops").Concat(Ids("music")));

    public static TheoryData<string> Tunes() => new(Ids("music"));

    [Theory]
    [MemberData(nameof(Looping))]
    public void The_jump_from_the_last_sample_to_the_first_is_an_ordinary_step(string id)
    {
        var x = WavSamples.Read(Audio(id)).Samples;
        var steps = new float[x.Length - 1];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(x[i + 1] - x[i]);
        Array.Sort(steps);
        float seam = Math.Abs(x[0] - x[^1]);

        // A click is a jump bigger than nearly every step the sound takes elsewhere.
        float ordinary = steps[(int)(steps.Length * 0.995)];
        Assert.True(seam <= ordinary, $"{id}: seam {seam:0.0000} against 99.5 % of steps within {ordinary:0.0000}");
    }

    [Theory]
    [MemberData(nameof(Looping))]
    public void Neither_end_fades_to_silence(string id)
    {
        var wav = WavSamples.Read(Audio(id));
        int window = wav.Rate / 50; // 20 ms
        double whole = WavSamples.Rms(wav.Samples);
        double head = WavSamples.Rms(wav.Samples.AsSpan(0, window));
        double tail = WavSamples.Rms(wav.Samples.AsSpan(wav.Samples.Length - window));

        // A fade or a gap at the wrap would be at least 20 dB quieter than the sound itself.
        Assert.True(head > whole / 10, $"{id}: the first 20 ms are at {head / whole:0.000} of the clip's level");
        Assert.True(tail > whole / 10, $"{id}: the last 20 ms are at {tail / whole:0.000} of the clip's level");
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void Every_tune_is_long_enough_not_to_nag_and_quieter_than_the_effects(string id)
    {
        var tune = WavSamples.Read(Audio(id));
        var effects = Ids("sfx").Select(e => WavSamples.Rms(WavSamples.Read(Audio(e)).Samples)).Order().ToList();

        Assert.InRange(tune.Seconds, 30f, 40f);
        Assert.True(WavSamples.Rms(tune.Samples) < effects[effects.Count / 2], $"{id} is as loud as a typical effect");
    }
}
