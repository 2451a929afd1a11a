using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 6's burner knob, with its own burner sound.</summary>
public sealed class OnStove_M6 : BurnerKnob
{
    public AudioClip? fireClip;

    protected override ModeView Mode => ModeViews.M6;
    protected override AudioClip? BurnerLoop => fireClip;
}
