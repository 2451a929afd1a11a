namespace Cookalot.Game;

/// <summary>A pour bowl that pours only when the scene marks it as an item bowl; otherwise a press just picks it up.</summary>
public abstract class ItemPourBowl : PourBowl
{
    public bool isItemBownl;

    protected override void Pressed()
    {
        if (isItemBownl)
            StartRoutine(OnBownTaskCompletion());
    }
}
