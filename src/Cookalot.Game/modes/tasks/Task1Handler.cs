using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The task of mode 1, which counts differently: a step has one target per object,
/// <see cref="ModeTaskHandler.taskCounter"/> counts the targets already handed to the player,
/// and one routine reveals the objects and gates the colliders. The voice-over comes at each step's end.
/// </summary>
public sealed class Task1Handler : ModeTaskHandler
{
    public Task1Class[] taskclass = [];

    const float BowlDropDelay = 1f;
    const float BowlDropTime = 0.5f;
    const float StepDelay = 1f;
    const float RevealInterval = 0.5f;

    static Mode1Handler Sequencer => Mode1Handler.instance;

    static SoundManager1 Sound => SoundManager1.instance;

    protected override void Start() => StartRoutine(Step1());

    public void Step1TaskComplete()
    {
        if (stepCounter >= taskclass.Length)
        {
            IgnoreStrayReport();
            return;
        }
        var step = taskclass[stepCounter];
        if (taskCounter >= step.stepObjects.ChildCount)
        {
            stepCounter++;
            if (stepCounter < taskclass.Length)
            {
                Sound.VoiceOver();
                Celebrate();
                taskCounter = 0;
                StartRoutine(Step1());
            }
            else
            {
                Sequencer.StartRoutine(Sequencer.OnCompleteAnimations());
            }
            return;
        }
        Celebrate();
        HandOut(step);
    }

    IEnumerator<Wait> Step1()
    {
        if (stepCounter == 0)
        {
            yield return Wait.Seconds(BowlDropDelay);
            Sound.PlayClip(Sound.dropSound);
            if (mainBowl.Exists())
                DropIn(mainBowl!.Transform, BowlDropTime).SetEase(Ease.OutBounce);
        }
        if (taskclass.Length == 0)
            yield break;
        yield return Wait.Seconds(StepDelay);

        int index = stepCounter;
        if (index >= taskclass.Length)
            yield break;
        var step = taskclass[index];
        int targets = step.stepObjects.ChildCount;
        for (int i = 0; i < targets; i++)
            step.stepColliders[i].Enabled = false;
        if (taskCounter < step.stepColliders.Length)
            step.stepColliders[taskCounter].Enabled = true;
        for (int i = 0; i < targets; i++)
        {
            step.stepObjects.GetChild(i).GameObject.SetActive(true);
            yield return Wait.Seconds(RevealInterval);
        }
        // Reports may have moved on while the objects appeared; point only at a target that still exists.
        if (stepCounter == index && taskCounter < step.stepColliders.Length)
        {
            Sequencer.HandPointer(step.stepColliders[taskCounter].Transform.Position);
            taskCounter++;
        }
    }

    void HandOut(Task1Class step)
    {
        var target = step.stepColliders[taskCounter];
        target.Enabled = true;
        Sequencer.HandPointer(target.Transform.Position);
        taskCounter++;
    }

    void Celebrate()
    {
        Sequencer.confettiBrust.Play();
        Sound.PlayClip(Sound.confettiEffect);
    }
}
