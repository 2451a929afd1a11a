using System.Globalization;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The lock on one slot of a two-bar stage. A locked slot shows its padlock and asks for a
/// rewarded video when clicked; the reward unlocks it for good, stored under a key made of the
/// prefix, the stage's category and the slot's place in the list. The numbers are joined with
/// no separator, so category 1 slot 12 and category 11 slot 2 share a key; stored unlocks rely
/// on that spelling, so it stays.
///
/// The slot image's first child is the padlock.
/// </summary>
public abstract class ItemLock<TStage> : Component where TStage : TwoBarStage
{
    /// <summary>The stored key of the last check.</summary>
    public string name = "";

    public Button thisButton = null!;
    public TStage task5Handler = null!;

    /// <summary>Free from the start: stored as unlocked the first time the lock is checked.</summary>
    public bool isUnLocked;

    const int Unlocked = 1;

    protected abstract string KeyPrefix { get; }

    GameObject Padlock => Transform.GetChild(0).GameObject;

    /// <summary>True when the slot's padlock is off.</summary>
    public bool IsOpen => !Padlock.ActiveSelf;

    protected override void Awake() => thisButton = GetComponent<Button>()!;

    protected override void Start() => CheckForUnLocked();

    public void CheckForUnLocked()
    {
        // A stage may check slots that have never been shown, whose Awake has not run yet.
        if (!thisButton.Exists())
            thisButton = GetComponent<Button>()!;

        int slot = Transform.Parent!.SiblingIndex;
        name = KeyPrefix + task5Handler.selectedType.ToString(CultureInfo.InvariantCulture) + slot.ToString(CultureInfo.InvariantCulture);
        if (isUnLocked)
            Prefs.SetInt(name, Unlocked);
        bool open = Prefs.GetInt(name, 0) == Unlocked;

        thisButton.OnClick.RemoveAllListeners();
        thisButton.OnClick.AddListener(open ? task5Handler.SelectItem : StatUnLocking);
        Padlock.SetActive(!open);
    }

    /// <summary>Asks for a rewarded video; without an ad service the item simply stays locked.</summary>
    public void StatUnLocking()
    {
        if (ModeAds.Service is { } ads)
            ads.ShowRewardedAD(OnUnLockComplete);
    }

    /// <summary>The reward was earned: unlock for good and let the next click choose the item.</summary>
    public void OnUnLockComplete()
    {
        Prefs.SetInt(name, Unlocked);
        CheckForUnLocked();
    }
}
