using System.Collections;

namespace Cookalot.Platform;

/// <summary>
/// The last clips that started in a world, oldest first, so tests and the bot can ask what
/// sounded. A fixed ring: recording a sound allocates nothing.
/// </summary>
public sealed class AudioHistory : IReadOnlyList<PlayedSound>
{
    readonly PlayedSound[] ring;
    int start;
    int count;

    public AudioHistory(int capacity = 256)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        ring = new PlayedSound[capacity];
    }

    public int Capacity => ring.Length;

    public int Count => count;

    /// <summary>0 is the oldest sound kept.</summary>
    public PlayedSound this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ring[(start + index) % ring.Length];
        }
    }

    public PlayedSound? Last => count == 0 ? null : this[count - 1];

    public bool Contains(string clipId) => CountOf(clipId) > 0;

    public int CountOf(string clipId)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
            if (string.Equals(this[i].ClipId, clipId, StringComparison.Ordinal))
                n++;
        return n;
    }

    public void Clear()
    {
        start = 0;
        count = 0;
        Array.Clear(ring);
    }

    internal void Add(in PlayedSound sound)
    {
        if (count < ring.Length)
        {
            ring[(start + count++) % ring.Length] = sound;
            return;
        }
        ring[start] = sound;
        start = (start + 1) % ring.Length;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (int i = 0; i < count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
