using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A tray of eggs cracked one per press.</summary>
public abstract class EggTray : CountedItemTool
{
    public int eggCounger;
    public int totalEggs = 2;

    protected override int Counter { get => eggCounger; set => eggCounger = value; }

    protected override int Total => totalEggs;

    protected override AudioClip? ItemSound => Mode.EggBreak;
}
