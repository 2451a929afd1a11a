using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Scene set-up: mode 15 plays with mode 13's sound bank. The clips and sources they share are
/// copied over; the finish-timer, jump, clock, strip-hit and music clips stay mode 15's own.
/// </summary>
public sealed class SoundAssigner : Component
{
    public SoundManager13 from = null!;
    public SoundManager15 to = null!;

    protected override void Awake()
    {
        to.click = from.click;
        to.dropSound = from.dropSound;
        to.confettiEffect = from.confettiEffect;
        to.stepCompletion = from.stepCompletion;
        to.openingEffect = from.openingEffect;
        to.popUpSound = from.popUpSound;
        to.pickSound = from.pickSound;
        to.mixerSound = from.mixerSound;
        to.liquidPouring = from.liquidPouring;
        to.saltSound = from.saltSound;
        to.pouringFloor = from.pouringFloor;
        to.knifeSlicing = from.knifeSlicing;
        to.fryingSound = from.fryingSound;
        to.placingSound = from.placingSound;
        to.lemonSound = from.lemonSound;
        to.eggBreak = from.eggBreak;
        to.handSharader = from.handSharader;
        to.clockticking = from.clockticking;
        to.ovenSound = from.ovenSound;
        to.viceOvers = from.viceOvers;
        to.loopSources = from.loopSources;
        to.audioSources = from.audioSources;
    }
}
