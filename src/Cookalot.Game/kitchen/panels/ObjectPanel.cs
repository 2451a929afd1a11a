using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// A tabbed panel whose items are objects already placed on the dish, shown when picked. Where
/// a category is exclusive, its buttons call <see cref="SelectItem2"/>, which keeps only the
/// latest pick of that category on the dish.
/// </summary>
public abstract class ObjectPanel : TabbedPanel
{
    [Serializable]
    public sealed class DecurationClass
    {
        public string name = "";

        /// <summary>The item objects on the dish, one per item.</summary>
        public GameObject[] targetImges = [];
    }

    public DecurationClass[] decurationClass = [];

    protected override int CategoryCount => decurationClass.Length;

    protected override void Start() => StartDecoration();

    /// <summary>The panel comes up on its first category.</summary>
    public virtual void StartDecoration()
    {
        if (leftBar.Exists())
            leftBar!.GameObject.SetActive(true);
        StartRoutine(TypeSelection(0));
    }

    /// <summary>Bound to the item buttons: the item joins what the category already shows.</summary>
    public void SelectItem() => Pick(exclusive: false);

    protected void Pick(bool exclusive)
    {
        int i = BeginPick();
        if (i < 0)
            return;
        int c = selectedType;
        var items = decurationClass[c].targetImges;
        if (exclusive)
            foreach (var other in items)
                other.SetActive(false);
        var item = items[i];
        item.SetActive(false);
        item.SetActive(true);
        DropIn(item.Transform);
        EndPick(c, i);
    }

    /// <summary>Bound to a scene animation event or control: the powder pouring over the dish.</summary>
    public void PlayPouringSound() => Mode.PlayClip(Sound.pouringFloor);
}
