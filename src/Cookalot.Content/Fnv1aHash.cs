namespace Cookalot.Content;

/// <summary>
/// The 64-bit FNV-1a hash, fed piece by piece: cheap enough for every SVG of a cold start and
/// needs nothing loaded. It tells caches whether their inputs changed; it is no defence against
/// someone who wants two files to collide.
/// </summary>
public struct Fnv1aHash
{
    const ulong OffsetBasis = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    ulong state;
    bool started;

    public readonly ulong Value => started ? state : OffsetBasis;

    public void Add(ReadOnlySpan<byte> bytes)
    {
        ulong h = Value;
        foreach (byte b in bytes)
            h = (h ^ b) * Prime;
        state = h;
        started = true;
    }

    public void Add(long value)
    {
        Span<byte> bytes = stackalloc byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        Add(bytes);
    }

    /// <summary>The string's UTF-16 code units and then its length, so that "ab"+"c" and "a"+"bc" differ.</summary>
    public void Add(string text)
    {
        Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(text.AsSpan()));
        Add(text.Length);
    }

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var hash = new Fnv1aHash();
        hash.Add(bytes);
        return hash.Value;
    }
}
