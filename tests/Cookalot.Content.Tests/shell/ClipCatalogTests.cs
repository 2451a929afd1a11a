/*
 * Tests how ClipCatalog turns wav files into registered clips. Two tests write small silent files
 * into a temporary folder with Wav and Add and register that folder, one with whole files and one
 * with a truncated file; the last registers the game's own clips and checks the sound service's
 * slots against them.
 */
using Cookalot.Content;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Shell;

public sealed class ClipCatalogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("cookalot-clips-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A 16-bit PCM file; an odd-sized chunk before the samples checks the padding rule.</summary>
    static byte[] Wav(int rate, int channels, float seconds, bool extraChunk = false)
    {
        // The cast cuts to whole sample frames before the size is worked out: 22050 x 0.25 s gives
        // 5512 frames, or 11024 bytes in mono.
        int dataBytes = (int)(rate * seconds) * channels * 2;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size stays 0, so a file registers only if the reader does without it.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // Declares 3 bytes but writes 4: RIFF pads chunks to an even length without counting
            // the pad, and a reader that forgets it misses the data chunk by one byte.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        return stream.ToArray();
    }

    void Add(string id, byte[] content)
    {
        string path = Path.Combine(folder, id + ".wav");
        // An id such as "sfx/pop" names a subfolder, which must exist before the file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    [Fact]
    public void Every_wav_is_registered_by_its_path_with_the_length_its_header_gives()
    {
        Add("sfx/pop", Wav(22050, 1, 0.25f));
        Add("music/tune", Wav(44100, 2, 1.5f, extraChunk: true));
        using var world = new World();

        ClipCatalog.Register(world, folder);

        Assert.Equal(0.25f, world.Audio.Clips.Get("sfx/pop").Length, 3);
        Assert.Equal(1.5f, world.Audio.Clips.Get("music/tune").Length, 3);
        Assert.Equal(0, world.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(0)]   // empty
    [InlineData(12)]  // header without chunks
    [InlineData(30)]  // cut inside the format chunk
    public void A_broken_file_is_left_out_with_one_error(int keepBytes)
    {
        Add("good", Wav(8000, 1, 0.1f));
        // Of 30 bytes, 12 are the RIFF header and 8 the chunk's name and size, which leaves 10 of
        // the 16 format bytes. The good file beside it shows that registration carries on.
        Add("broken", Wav(8000, 1, 0.1f)[..keepBytes]);
        using var world = new World();

        ClipCatalog.Register(world, folder);

        Assert.True(world.Audio.Clips.Contains("good"));
        Assert.False(world.Audio.Clips.Contains("broken"));
        Assert.Contains("broken", Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Error).Text);
    }

    [Fact]
    public void Every_sound_service_slot_plays_a_clip_of_the_game()
    {
        using var world = new World();
        var clips = ClipCatalog.Register(world);

        Assert.Equal(Game.SoundManager.SlotCount, ClipCatalog.SoundServiceSlots.Count);
        Assert.Equal("sfx/click_1", ClipCatalog.SoundServiceSlots[Game.SoundManager.ClickSlot]);
        Assert.All(ClipCatalog.SoundServiceSlots, id => Assert.True(world.Audio.Clips.Contains(id), id));
        Assert.Contains(clips, c => c.Id == ClipCatalog.MenuMusic);
        // The bounds catch a clip whose length was read as nearly nothing or absurdly long.
        Assert.All(clips, c => Assert.InRange(c.Length, 0.03f, 120f));
    }
}
