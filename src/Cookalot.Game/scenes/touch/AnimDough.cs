using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The apple pie's dough: each tap plays the cut clip of the next dough cut.</summary>
public sealed class AnimDough : TapToAnimate
{
    public List<string> DoughAnims = new();
    public GameObject? indicator;

    /// <summary>Past the last cut clip there is nothing left to cut: the tap does nothing.</summary>
    protected override bool AcceptsTap => ApplePieMake.DotedCut < DoughAnims.Count;

    protected override void Pressed()
    {
        TapSound();
        GameObject.Plays(DoughAnims[ApplePieMake.DotedCut]);
        OwnColliderOff();
        indicator?.Hide();
    }
}
