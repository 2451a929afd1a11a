using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Starts one named animation on another object when tapped.</summary>
public sealed class Anim2play : TapToAnimate
{
    public const string EggHandName = "Circle&Hand";
    public const string EndPlateTag = "endPlate";

    public GameObject Animobject = null!;
    public GameObject? indicator;
    public bool haveObj;
    public string AnimName = "";

    // A second tap while the clip runs would start it over and fire its keyframes twice.
    protected override bool AcceptsTap =>
        Animobject.GetComponent<Animator>() is not { } animator || !animator.IsInState(AnimName) || !animator.IsPlaying;

    /// <summary>The demo player taps once: a clip that has played stays in its state, and tapping again would only replay it.</summary>
    public override bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (Animobject.GetComponent<Animator>() is { } animator && animator.IsInState(AnimName))
            return false;
        return base.TryGetDemoAction(out action);
    }

    protected override void Pressed()
    {
        RecipeSound.PlayUnlessPlaying(Name == EggHandName ? SceneSlots.EggCrack : SceneSlots.TapAnimation);
        Animobject.Plays(AnimName);
        if (Animobject.GetComponent<BoxCollider2D>() is { } box)
            box.Enabled = false;
        if (GameObject.CompareTag(EndPlateTag))
            OwnColliderOff();
        if (haveObj)
            indicator?.Hide();
    }
}
