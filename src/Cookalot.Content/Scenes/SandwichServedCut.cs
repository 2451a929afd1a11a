using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Once the toasted sandwich has landed on its plate it is shown cut in half, so the filling the
/// player built is what the end presents: the plain top view gives way to the two halves.
/// </summary>
public sealed class SandwichServedCut : Component, IUpdatable
{
    public Transform plate = null!;
    public GameObject[] topView = [];
    public GameObject halves = null!;

    /// <summary>The sandwich's local scale on the plate once its serving hop is over.</summary>
    public float servedScale;

    public void Update()
    {
        if (halves.ActiveSelf || Transform.Parent != plate || Transform.LocalScale.X < servedScale * 0.99f)
            return;
        foreach (var part in topView)
            part.SetActive(false);
        halves.SetActive(true);
    }
}
