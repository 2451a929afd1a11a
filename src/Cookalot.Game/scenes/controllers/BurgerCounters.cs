namespace Cookalot.Game;

/// <summary>The burger's board counters and its assembly: layers placed and layer bursts played.</summary>
public class BurgerCounters : BoardCounters
{
    public int BurgirCount;
    public int BurgirParticCount;
}
