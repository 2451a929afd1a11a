using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The hand over a tool that is worked in several strokes (a sauce ladle): shown whenever the
/// tool is the one wanted and no finger is down, hidden while the player works it, so a player
/// who lets go halfway is shown again where to take up.
/// </summary>
public sealed class HandWhileWanted : Component, IUpdatable
{
    public Func<bool> wanted = () => false;
    public GameObject hand = null!;

    public void Update()
    {
        bool show = wanted() && !Pointer.IsPressed;
        if (hand.ActiveSelf != show)
            hand.SetActive(show);
    }

    public static HandWhileWanted Add(GameObject obj, GameObject hand, Func<bool> wanted)
    {
        var follow = obj.AddComponent<HandWhileWanted>();
        follow.hand = hand;
        follow.wanted = wanted;
        return follow;
    }
}
