namespace Cookalot.Game;

/// <summary>The lock of a mode-1 list slot; the stage checks it again at every category change.</summary>
public sealed class ItemLocker : ItemLock<Task5Handler>
{
    protected override string KeyPrefix => "item_";
}
