namespace Cookalot.Game;

/// <summary>
/// A decoration stage whose player picks an item of a category at a time. The rules are shared:
/// each pick marks its category used and remembers the (category, item) pair; the stage ends
/// once every category has been used at least once.
/// </summary>
public abstract class ChoiceStage : DecorationStage
{
    public int selectedType;

    /// <summary>Items placed, by (category, item).</summary>
    public Dictionary<(int, int), bool> placedDic = new();

    /// <summary>Categories of which at least one item was used.</summary>
    public Dictionary<int, bool> statusDic = new();

    protected abstract int CategoryCount { get; }

    /// <summary>Ends the stage when every category has been used.</summary>
    public void CheckForStatus()
    {
        for (int c = 0; c < CategoryCount; c++)
            if (!statusDic.ContainsKey(c))
                return;
        OnComplete();
    }

    protected void MarkUsed(int category) => statusDic[category] = true;

    protected void MarkPlaced(int category, int item) => placedDic[(category, item)] = true;

    protected bool IsPlaced(int category, int item) => placedDic.ContainsKey((category, item));

    /// <summary>The first category not yet used, or -1 when all are.</summary>
    protected int FirstUnusedCategory()
    {
        for (int c = 0; c < CategoryCount; c++)
            if (!statusDic.ContainsKey(c))
                return c;
        return -1;
    }
}
