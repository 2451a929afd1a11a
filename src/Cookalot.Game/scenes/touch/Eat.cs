using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The finished dish: every tap takes a bite where the finger is.</summary>
public sealed class Eat : TapToAnimate
{
    /// <summary>The bite mark left at the tap.</summary>
    public GameObject Obj = null!;

    protected override void Pressed()
    {
        RecipeSound.Play(SceneSlots.Bite);
        var at = Pointer.WorldPosition;
        Instantiate(Obj, new Vector3(at, 0f), Quaternion.Identity);
    }

    /// <summary>Bites are for fun, not for the recipe: the demo player leaves the dish whole.</summary>
    public override bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        return false;
    }
}
