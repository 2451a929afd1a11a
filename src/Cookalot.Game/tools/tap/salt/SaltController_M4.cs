using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A shaker placed in scenes of mode 4 and of mode 14. It sounds and vibrates through mode 14's
/// sound manager and reports to mode 4's current task, and skips every one of these services
/// that the scene lacks. Without mode 4 it reports to mode 14's task instead: otherwise a
/// mode-14 scene would wait for this target forever.
/// </summary>
public sealed class SaltController_M4 : SaltShaker
{
    static Mode4Handler Mode4 => Mode4Handler.instance;

    static ModeHandler_M14 Mode14 => ModeHandler_M14.instance;

    static SoundManager14 Sounds => SoundManager14.instance;

    protected override ModeView Mode => ModeViews.M14;

    protected override AudioClip? ShakeClip => Sounds.Exists() ? Sounds.saltSound : null;

    protected override void OnPress()
    {
        HideHand();
        sortingGroup.SortingLayerName = HeldLayer;
        if (Sounds.Exists())
        {
            Sounds.PlayClip(Sounds.pickSound);
            Sounds.PopVibrate();
        }
        Pressed();
    }

    protected override void HideHand()
    {
        if (Mode4.Exists())
            Mode4.pointingHand.SetActive(false);
        if (Mode14.Exists())
            Mode14.pointingHand.SetActive(false);
    }

    protected override void PlayDropSound()
    {
        if (Sounds.Exists())
            Sounds.PlayClip(Sounds.dropSound);
    }

    protected override void Play(AudioClip? clip)
    {
        if (Sounds.Exists())
            Sounds.PlayClip(clip);
    }

    protected override void Pop(PopVibration kind)
    {
        if (Sounds.Exists())
            base.Pop(kind);
    }

    protected override void Report()
    {
        if (Mode4.Exists())
            Mode4.taskHandler[Mode4.taskHandlerCounter].StepTaskComplete();
        else if (Mode14.Exists())
            Mode14.taskHandler[Mode14.taskHandlerCounter].StepTaskComplete();
    }
}
