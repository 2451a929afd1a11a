using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The apple pie's dough: each tap plays the cut clip of the next dough cut.</summary>
public sealed class AnimDough : TapToAnimate
{
    public List<string> DoughAnims = new();
    public GameObject? indicator;

    protected override void Pressed()
    {
        TapSound();
        GameObject.Plays(DoughAnims[ApplePieMake.DotedCut]);
        OwnColliderOff();
        indicator?.Hide();
    }
}
