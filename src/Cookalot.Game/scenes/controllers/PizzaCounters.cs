namespace Cookalot.Game;

/// <summary>The pizza's counters; its vegetable board counts on the scene's burger controller instead.</summary>
public sealed class PizzaCounters
{
    public int PaintNum;
    public int DotedCount;
    public int TomCut;
    public int OniCut;
    public int CocumCut;
    public int CapsiCut;
    public int SaltsCount;
    public int PlatesCount;
    public int PizaPlateCount;
}
