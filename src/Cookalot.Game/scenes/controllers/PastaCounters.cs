namespace Cookalot.Game;

/// <summary>The pasta keeps the burger's counters and adds the dough, machine and pan stages.</summary>
public sealed class PastaCounters : BurgerCounters
{
    public int PastaCount;
    public int JugplteCount;
    public int SaltsCount;
    public int VegPlteCount;
    public int ObjCount;
    public int ObjCount2;
    public int DotedCut;
}
