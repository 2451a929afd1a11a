namespace Cookalot.Game;

/// <summary>The lock of a mode-2 list slot; it is checked only when the slot first shows and after an unlock.</summary>
public sealed class ItemLock4 : ItemLock<Docoration_M2>
{
    protected override string KeyPrefix => "itemNew_";
}
