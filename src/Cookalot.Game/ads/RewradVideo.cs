using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A reward button: the first press plays a rewarded ad, and the earned reward is remembered
/// (5 under <see cref="RewardString"/> + <see cref="ID"/>), so later presses give it without an ad.
/// Child 1 of the button is the badge saying an ad is needed.
/// </summary>
public sealed class RewradVideo : Component
{
    const int Earned = 5;

    public UiEvent rewardDone = new();
    public int ID;
    public string RewardString = "";

    string Key => RewardString + ID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(watchVideo);
        if (World.Prefs.GetInt(Key) == Earned)
            HideBadge();
    }

    public void watchVideo()
    {
        if (World.Prefs.GetInt(Key) == Earned)
        {
            getReward();
            return;
        }
        if (AdsManager.instance is { } ads && ads.Exists())
            ads.ShowRewardedAD(getReward);
    }

    public void getReward()
    {
        rewardDone.Invoke();
        HideBadge();
        World.Prefs.SetInt(Key, Earned);
    }

    void HideBadge()
    {
        if (Transform.ChildCount > 1)
            Transform.GetChild(1).GameObject.SetActive(false);
    }
}
