namespace Cookalot.Game;

/// <summary>The oven's door: a tap plays its own animation once.</summary>
public sealed class ovenTriger : TapToAnimate
{
    protected override void Pressed()
    {
        TapSound();
        GameObject.AnimatorOn();
        OwnColliderOff();
    }
}
