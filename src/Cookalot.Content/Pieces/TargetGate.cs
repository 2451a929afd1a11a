using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Keeps a group of UI controls shut while their step's target collider is off. A task shows
/// its step's objects before it opens the target and points the hand at it; a control used in
/// between would have the hand come back over it afterwards. Until the target first opens the
/// hand stays hidden, so it never points at a control that cannot be used yet.
/// </summary>
public sealed class TargetGate : Component, IUpdatable
{
    public Collider2D target = null!;
    public CanvasGroup group = null!;
    public GameObject hand = null!;

    bool opened;

    public void Update()
    {
        group.Interactable = target.Enabled;
        opened |= target.Enabled;
        if (!opened && hand.ActiveSelf)
            hand.SetActive(false);
    }

    /// <summary>Shuts <paramref name="controls"/> until <paramref name="target"/> opens.</summary>
    public static TargetGate Add(Transform controls, Collider2D target, GameObject hand)
    {
        var group = controls.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var gate = controls.GameObject.AddComponent<TargetGate>();
        gate.target = target;
        gate.group = group;
        gate.hand = hand;
        return gate;
    }
}
