namespace Cookalot.Game;

/// <summary>The apple pie's counters: dotted dough pieces, bowl items offered, dough cuts.</summary>
public sealed class ApplePieCounters
{
    public int DotedCount;
    public int ObjCount;
    public int ObjCount2;
    public int DotedCut;
}
