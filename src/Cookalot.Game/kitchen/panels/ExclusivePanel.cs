namespace Cookalot.Game;

/// <summary>An object panel with exclusive categories as well (modes 11 to 15).</summary>
public abstract class ExclusivePanel : ObjectPanel
{
    /// <summary>Bound to the item buttons of an exclusive category: only the latest pick stays on the dish.</summary>
    public void SelectItem2() => Pick(exclusive: true);
}
