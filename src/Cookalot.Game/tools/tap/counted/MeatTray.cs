using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A plate of meat pieces placed one per press, each with the squeeze-and-sauce sound.</summary>
public abstract class MeatTray : CountedItemTool
{
    public int meatCounger;
    public int totalMeats = 2;

    protected override int Counter { get => meatCounger; set => meatCounger = value; }

    protected override int Total => totalMeats;

    protected override AudioClip? ItemSound => Sound.lemonSound;
}
