using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The next ingredient bowl offers itself: it pulses (a linear yoyo, forever), takes touches and
/// its hint hand shows. The player then drags it to the mixing bowl.
/// </summary>
public static class IngredientOffer
{
    /// <summary>Offers bowl <paramref name="index"/>; false when the scene has no bowl left to offer.</summary>
    public static bool Offer(List<GameObject> bowls, List<GameObject> hands, int index, Func<GameObject, int, Tween> pulse)
    {
        if (index < 0 || index >= bowls.Count)
            return false;
        var bowl = bowls[index];
        pulse(bowl, index).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        bowl.ColliderOn();
        if (index < hands.Count)
            hands[index].Show();
        return true;
    }

    public static Tween ScaleTo(GameObject bowl, float scale, float seconds) => bowl.Transform.Scale(scale, seconds);
}
