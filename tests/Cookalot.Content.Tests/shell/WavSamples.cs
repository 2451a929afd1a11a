/*
 * Reads a WAV file into float samples and measures their loudness. Read walks the chunks in file
 * order, takes the rate from "fmt " and returns at the first "data" chunk, so a rate is only known
 * if the format chunk comes first.
 */
namespace Cookalot.Content.Tests.Shell;

/// <summary>The samples of a 16-bit PCM mono WAV as floats in -1..1, and its sample rate.</summary>
public sealed record WavSamples(float[] Samples, int Rate)
{
    public float Seconds => (float)Samples.Length / Rate;

    public static WavSamples Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        Assert.Equal("RIFF", Tag(reader));
        reader.ReadUInt32();
        Assert.Equal("WAVE", Tag(reader));
        int rate = 0;
        // A chunk header takes 8 bytes, 4 for the tag and 4 for the size; a shorter tail ends the
        // search.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            string tag = Tag(reader);
            uint size = reader.ReadUInt32();
            // Chunks are padded to an even length: a size of 5 moves on by 6 bytes.
            long next = reader.BaseStream.Position + size + (size & 1);
            if (tag == "fmt ")
            {
                Assert.Equal(1, reader.ReadUInt16());  // PCM
                Assert.Equal(1, reader.ReadUInt16());  // mono
                rate = (int)reader.ReadUInt32();
                reader.ReadUInt32();
                reader.ReadUInt16();
                Assert.Equal(16, reader.ReadUInt16());
            }
            else if (tag == "data")
            {
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = reader.ReadInt16() / 32768f;
                return new WavSamples(samples, rate);
            }
            reader.BaseStream.Position = next;
        }
        throw new InvalidDataException($"{file} has no data chunk");
    }

    static string Tag(BinaryReader reader) => System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4));

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        // The lower bound of 1 makes an empty span give 0 instead of NaN.
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }
}
