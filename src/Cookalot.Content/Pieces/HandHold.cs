using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Keeps the hand hidden while <see cref="holds"/> says there is nothing to touch: a target that
/// is open only to be reported by a component, or a tool that waits for its board to be ready.
/// The component that calls for the player next shows the hand again itself.
/// </summary>
public sealed class HandHold : Component, IUpdatable
{
    public Func<bool> holds = () => false;
    public GameObject hand = null!;

    public void Update()
    {
        if (hand.ActiveSelf && holds())
            hand.SetActive(false);
    }

    public static HandHold Add(GameObject obj, GameObject hand, Func<bool> holds)
    {
        var hold = obj.AddComponent<HandHold>();
        hold.hand = hand;
        hold.holds = holds;
        return hold;
    }
}
