namespace Cookalot.Game;

/// <summary>The counters of a cutting board: vegetables brought, cuts made per vegetable, vegetables plated.</summary>
public class BoardCounters
{
    public int DotedCount;
    public int TomCut;
    public int OniCut;
    public int CocumCut;
    public int CapsiCut;
    public int PlateCount;
}
