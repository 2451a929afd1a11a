using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Shows an object exactly while another one is shown: canvas controls that belong to a world
/// object of a step live on the canvas, so they follow that object's reveal this way.
/// </summary>
public sealed class ShownWith : Component, IUpdatable
{
    public GameObject source = null!;
    public GameObject shown = null!;

    public void Update()
    {
        bool on = source.Exists() && source.ActiveInHierarchy;
        if (shown.ActiveSelf != on)
            shown.SetActive(on);
    }

    /// <summary>Shows <paramref name="shown"/> while <paramref name="source"/> is, from the next frame on; the holder is a third object that stays active.</summary>
    public static ShownWith Add(GameObject holder, GameObject source, GameObject shown)
    {
        var follow = holder.AddComponent<ShownWith>();
        follow.source = source;
        follow.shown = shown;
        shown.SetActive(false);
        return follow;
    }
}
