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
