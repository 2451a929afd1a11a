using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Wakes another object's animator when tapped. A burger item stops its idle tween first; an
/// item of the bowl stops every tween so nothing moves under the animation.
/// </summary>
public sealed class MouseDownAnimPlay : TapToAnimate
{
    public const string BurgerTag = "ForBurger";
    public const string BowlItemsParent = "Bowl Childs";

    public GameObject Animobject = null!;
    public GameObject? indicator;
    public bool haveObj;

    protected override void Pressed()
    {
        TapSound();
        if (GameObject.CompareTag(BurgerTag) && GetComponent<PresetTween>() is { } preset)
            preset.Pause();
        if (Transform.Parent?.GameObject.Name == BowlItemsParent)
            Tweens.PauseAll();
        if (haveObj)
            indicator?.Hide();
        Animobject.AnimatorOn();
        OwnColliderOff();
    }
}
