namespace Cookalot.Platform;

/// <summary>
/// The entries of every live tween, in the order the tweens were started, stored in fixed
/// chunks: growing adds a chunk and never moves an entry, so a reference to an entry stays good
/// while game callbacks start new tweens. Only compaction moves entries. Each chunk counts its
/// entries that a lane drives, so the frame pass can step over a chunk that holds nothing else.
/// </summary>
internal sealed class TweenStore
{
    const int Shift = 9;
    const int ChunkSize = 1 << Shift;
    const int Mask = ChunkSize - 1;

    TweenEntry[][] chunks = new TweenEntry[4][];
    int[] lanedPerChunk = new int[4];
    int chunkCount;

    public int Count { get; private set; }

    public const int ChunkLength = ChunkSize;

    /// <summary>The chunk holding entries [index, index + <see cref="ChunkLength"/>) for an index that is a multiple of it.</summary>
    public TweenEntry[] ChunkAt(int index) => chunks[index >> Shift];

    public ref TweenEntry this[int index] => ref chunks[index >> Shift][index & Mask];

    public int Add(TweenCore core)
    {
        if (Count == chunkCount << Shift)
        {
            if (chunkCount == chunks.Length)
            {
                Array.Resize(ref chunks, chunks.Length * 2);
                Array.Resize(ref lanedPerChunk, chunks.Length);
            }
            chunks[chunkCount] ??= new TweenEntry[ChunkSize];
            chunkCount++;
        }
        int index = Count++;
        ref var e = ref this[index];
        e = default;
        e.Core = core;
        core.Index = index;
        return index;
    }

    /// <summary>Moves an entry down to a free place (compaction). The old place reads as dead until it is reused.</summary>
    public void Move(int from, int to)
    {
        ref var source = ref this[from];
        ref var target = ref this[to];
        if ((source.Flags & TweenFlags.Laned) != 0)
        {
            lanedPerChunk[from >> Shift]--;
            lanedPerChunk[to >> Shift]++;
        }
        target = source;
        target.Core.Index = to;
        source.Flags = TweenFlags.Dead;
    }

    /// <summary>How many entries of the chunk starting at <paramref name="index"/> a lane drives.</summary>
    public int LanedIn(int index) => lanedPerChunk[index >> Shift];

    /// <summary>Marks an entry as driven by a lane, or no longer.</summary>
    public void SetLaned(int index, bool laned)
    {
        ref var e = ref this[index];
        if (laned)
        {
            e.Flags |= TweenFlags.Laned;
            lanedPerChunk[index >> Shift]++;
        }
        else
        {
            e.Flags &= ~TweenFlags.Laned;
            lanedPerChunk[index >> Shift]--;
        }
    }

    /// <summary>Drops every entry from <paramref name="count"/> on, releasing their references.</summary>
    public void Truncate(int count)
    {
        for (int i = count; i < Count; i++)
            this[i] = default;
        Count = count;
    }
}
