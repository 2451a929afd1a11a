using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A spoon whose scooped food fades out while it scoops, then disappears.</summary>
public abstract class FadingSpoon : ScoopingSpoon
{
    public SpriteRenderer[] objectToOff = [];

    const float FadeTime = 3f;

    /// <summary>Whether the scoop sound runs on the scooping loop channel rather than as one shot.</summary>
    protected virtual bool LoopsScoopSound => true;

    /// <summary>How long the spoon scoops before the faded food is removed.</summary>
    protected virtual float ScoopTime => 3f;

    /// <summary>Anything else that stops when scooping starts.</summary>
    protected virtual void StartScooping() { }

    public override IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        Reveal(targetObj);
        if (LoopsScoopSound)
            Sound.PlayLoop(waterSound, LoopChannel.Oven);
        else
            Play(waterSound);
        foreach (var food in objectToOff)
            food.Fade(0f, FadeTime);
        StartScooping();
        yield return Wait.Seconds(ScoopTime);

        foreach (var food in objectToOff)
            food.GameObject.SetActive(false);
        if (LoopsScoopSound)
            Sound.StopLoop(LoopChannel.Oven);
        yield return Wait.Seconds(AfterScoopWait);

        ReportAndLeave();
    }
}
