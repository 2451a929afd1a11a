using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The task of modes 2 to 15. Each step: after a pause its objects appear one every half second
/// while, in lock step, its colliders are switched off one by one (so a tool cannot be used the
/// moment it appears); then only the current target accepts touches and the hand points at it.
/// Every report moves on to the next target, the next step or the end of the task. The defaults
/// are the design most modes follow; each mode's class overrides only what it does differently.
/// </summary>
public abstract class StepTaskHandler<TSelf, TSequencer, TSound, TStep> : ModeTaskHandler
    where TSelf : StepTaskHandler<TSelf, TSequencer, TSound, TStep>
    where TSequencer : TaskModeSequencer<TSequencer, TSelf, TSound>
    where TSound : ModeSoundManager<TSound>
    where TStep : TaskStep
{
    public TStep[] taskclass = [];

    const float BowlDropDelay = 1f;
    const float BowlDropTime = 0.5f;
    const float RevealDelay = 1.5f;
    const float RevealInterval = 0.5f;
    const float FinalDropTime = 0.35f;

    protected static TSequencer Sequencer => TaskModeSequencer<TSequencer, TSelf, TSound>.instance;

    protected static TSound Sound => ModeSoundManager<TSound>.instance;

    protected bool HasCurrentStep => stepCounter < taskclass.Length;

    protected TStep CurrentStep => taskclass[stepCounter];

    protected Collider2D CurrentTarget => CurrentStep.stepColliders[taskCounter];

    /// <summary>
    /// Whether every step is swept by the collider gate. Where only the first one is, a later
    /// step's colliders keep the state the scene gave them, so its first target must start enabled.
    /// </summary>
    protected virtual bool GatesEveryStep => true;

    protected virtual bool WritesDebugLines => true;

    /// <summary>Effect when a report opens the next target of the same step.</summary>
    protected virtual void NextTargetEffect() { }

    /// <summary>Effect when a report finishes a step and another follows.</summary>
    protected virtual void StepAdvanceEffect() { }

    /// <summary>A new reveal routine has started; some modes keep its handle.</summary>
    protected virtual void RevealStarted(RoutineHandle reveal) { }

    /// <summary>What the reveal does once every object is out: point the hand at the current target.</summary>
    protected virtual void RevealFinished() => Sequencer.HandPointer(CurrentTarget.Transform.Position);

    protected virtual void OnNextTargetLogged() { }

    protected virtual void OnGateSweepStarting() { }

    protected override void Start()
    {
        RevealStarted(StartRoutine(ActiveObjects()));
        StartRoutine(MainBowlAnimation());
        StartRoutine(ActivateColliders());
    }

    /// <summary>The current target is done. Called once per target by whatever completed it.</summary>
    public void StepTaskComplete()
    {
        if (!HasCurrentStep)
        {
            IgnoreStrayReport();
            return;
        }
        DebugLine("out");
        taskCounter++;
        if (taskCounter < CurrentStep.stepColliders.Length)
        {
            DebugLine("in");
            OnNextTargetLogged();
            NextTargetEffect();
            CurrentTarget.Enabled = true;
            Sequencer.HandPointer(CurrentTarget.Transform.Position);
            return;
        }

        stepCounter++;
        if (stepCounter < taskclass.Length)
        {
            StepAdvanceEffect();
            taskCounter = 0;
            RevealStarted(StartRoutine(ActiveObjects()));
            if (GatesEveryStep)
                StartRoutine(ActivateColliders());
            return;
        }
        EndTask();
    }

    /// <summary>The last target of the last step is done: drop the final object if there is one, then celebrate.</summary>
    protected virtual void EndTask()
    {
        if (taskclass[^1] is FullTaskStep { finalBread: var final } && final.Exists())
            DropIn(final!, FinalDropTime).OnComplete(StartCelebration);
        else
            StartCelebration();
    }

    /// <summary>The celebration runs on the sequencer so that it outlives this task's object.</summary>
    protected static void StartCelebration() => Sequencer.StartRoutine(Sequencer.OnCompleteAnimations());

    IEnumerator<Wait> ActiveObjects()
    {
        yield return Wait.Seconds(RevealDelay);
        if (taskclass.Length == 0)
            yield break;
        // The step and its size are read afresh each time: reports may move on during the reveal.
        for (int i = 0; HasCurrentStep && i < CurrentStep.stepObjects.ChildCount; i++)
        {
            CurrentStep.stepObjects.GetChild(i).GameObject.SetActive(true);
            yield return Wait.Seconds(RevealInterval);
        }
        if (HasCurrentStep)
            RevealFinished();
    }

    IEnumerator<Wait> ActivateColliders()
    {
        yield return Wait.Seconds(RevealDelay);
        if (taskclass.Length == 0)
            yield break;
        OnGateSweepStarting();
        for (int i = 0; HasCurrentStep && i < CurrentStep.stepColliders.Length; i++)
        {
            CurrentStep.stepColliders[i].Enabled = false;
            yield return Wait.Seconds(RevealInterval);
        }
        if (HasCurrentStep)
            CurrentTarget.Enabled = true;
    }

    IEnumerator<Wait> MainBowlAnimation()
    {
        // The bowl drops in with the first step only.
        if (stepCounter != 0)
            yield break;
        yield return Wait.Seconds(BowlDropDelay);
        Sound.PlayClip(Sound.dropSound);
        if (mainBowl.Exists())
            DropIn(mainBowl!.Transform, BowlDropTime).SetEase(Ease.OutBounce);
    }

    void DebugLine(string text)
    {
        if (WritesDebugLines)
            Log.Info(text);
    }
}
