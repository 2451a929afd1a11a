/*
 * Builds a complete mode scene in code, so that tests can drive a sequencer and its task handlers
 * without scene data. Build creates the rig and passes Make to the test world as the scene's
 * content; Make creates the objects, wires them together and stores them in the rig's fields. A
 * test then steps the world and calls Report to play the part of the tools, and reads the outcome
 * through Hand, Enabled and Playing. The object positions are part of the contract, since tests
 * compare hand and confetti places with them.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

/// <summary>
/// A mode scene of modes 2 to 15 built in code: sequencer, sound bank, hand, fader, confetti,
/// next button and tasks whose steps hold one tool (with a collider) per target. Task t, step s,
/// target j stands at (2j, s, 0); every task object sits at the origin.
/// </summary>
public sealed class ModeRig<TSeq, TTask, TSound, TStep> : IModeRig
    where TSeq : TaskModeSequencer<TSeq, TTask, TSound>, new()
    where TTask : StepTaskHandler<TTask, TSeq, TSound, TStep>, new()
    where TSound : ModeSoundManager<TSound>, new()
    where TStep : TaskStep, new()
{
    public TSeq Sequencer = null!;
    public TSound Sound = null!;
    public TTask[] Tasks = [];
    public GameObject Hand { get; private set; } = null!;
    public GameObject NextButton { get; private set; } = null!;
    public Animator Fader { get; private set; } = null!;
    public UiParticlePlayer Burst { get; private set; } = null!;
    public ParticleSystem Stars = null!;
    public GameObject[] Bowls { get; private set; } = [];
    public GameObject?[] FinalObjects = [];

    /// <summary>[task][step][target]</summary>
    public BoxCollider2D[][][] Targets { get; private set; } = [];

    /// <param name="shape">Targets per step, per task.</param>
    /// <param name="nextButton">Sets the mode's own next-button field.</param>
    /// <param name="finalObject">Give each task's last step a final object (modes 9 to 15).</param>
    public static ModeRig<TSeq, TTask, TSound, TStep> Build(
        TestWorld world, int[][] shape, Action<TSeq, GameObject> nextButton,
        bool withAds = false, bool finalObject = false, int sources = 10)
    {
        // The rig is created outside the scene callback, which fills this same instance when it
        // runs. After a scene reload the fields therefore refer to the new objects, and a test
        // that needs the old ones must save them first.
        var rig = new ModeRig<TSeq, TTask, TSound, TStep>();
        world.Scene(_ => rig.Make(shape, nextButton, withAds, finalObject, sources));
        return rig;
    }

    void Make(int[][] shape, Action<TSeq, GameObject> setNextButton, bool withAds, bool finalObject, int sources)
    {
        if (withAds)
        {
            ads.AdsProbe.Attach(World.Current);
            new GameObject("ads").AddComponent<AdsManager>();
        }

        Sound = new GameObject("sound").AddComponent<TSound>();
        // The number of one-shot sources limits how many clips can sound at once, so a small value
        // lets a test fill the pool quickly.
        Sound.audioSources = Enumerable.Range(0, sources)
            .Select(i => new GameObject($"sfx {i}", Sound.Transform).AddComponent<AudioSource>()).ToArray();
        Sound.loopSources = Enumerable.Range(0, 6)
            .Select(i => new GameObject($"loop {i}", Sound.Transform).AddComponent<AudioSource>()).ToArray();
        Sound.dropSound = Clips.Drop;
        Sound.confettiEffect = Clips.Confetti;
        Sound.stepCompletion = Clips.StepDone;
        Sound.openingEffect = Clips.Opening;
        Sound.viceOvers = [Clips.Voice1, Clips.Voice2];

        Hand = new GameObject("hand");
        // The hand and the next button start hidden, so a test that finds them active knows the
        // mode has shown them.
        Hand.SetActive(false);
        NextButton = new GameObject("next");
        NextButton.SetActive(false);
        Fader = new GameObject("fader").AddComponent<Animator>();
        Fader.Controller = FaderStates.Controller();
        // The burst starts away from the origin and from the confetti spots, so its position later
        // tells whether the mode moved it and where to.
        Burst = new GameObject("burst") { Transform = { Position = new Vector3(4f, 2f, 1f) } }.AddComponent<UiParticlePlayer>();
        Stars = new GameObject("stars").AddComponent<ParticleSystem>();

        Tasks = new TTask[shape.Length];
        Bowls = new GameObject[shape.Length];
        FinalObjects = new GameObject?[shape.Length];
        Targets = new BoxCollider2D[shape.Length][][];
        for (int t = 0; t < shape.Length; t++)
        {
            var task = new GameObject($"task {t}");
            // The task is switched off before its handler is added and is still off when Make
            // ends. Waking it is left to the sequencer, which does so for task 0 on the world's
            // first step.
            task.SetActive(false);
            var bowl = new GameObject($"bowl {t}", task.Transform) { Transform = { Position = new Vector3(0f, -3f, 0f) } };
            bowl.SetActive(false);
            Bowls[t] = bowl;
            var handler = task.AddComponent<TTask>();
            handler.mainBowl = bowl;
            var steps = new TStep[shape[t].Length];
            Targets[t] = new BoxCollider2D[shape[t].Length][];
            for (int s = 0; s < steps.Length; s++)
            {
                var parent = new GameObject($"step {t}.{s}", task.Transform);
                Targets[t][s] = new BoxCollider2D[shape[t][s]];
                // A shape of [[1, 3]] gives one task with two steps: step 0 has a tool at (0, 0,
                // 0), step 1 has tools at (0, 1, 0), (2, 1, 0) and (4, 1, 0). The tools start
                // hidden because the handler reveals them.
                for (int j = 0; j < shape[t][s]; j++)
                {
                    var tool = new GameObject($"tool {t}.{s}.{j}", parent.Transform) { Transform = { Position = new Vector3(2f * j, s, 0f) } };
                    tool.SetActive(false);
                    Targets[t][s][j] = tool.AddComponent<BoxCollider2D>();
                }
                // The step and the rig share one collider array, so a collider the handler
                // switches is seen at once through Targets and Enabled.
                steps[s] = new TStep { name = $"step {s}", stepObjects = parent.Transform, stepColliders = Targets[t][s] };
                // Only step types with a confetti place get a spot. Its x of -6 is used by no
                // tool, and its y is the step number.
                if (steps[s] is ConfettiTaskStep withSpot)
                    withSpot.confettiPos = new GameObject($"confetti spot {t}.{s}", task.Transform) { Transform = { Position = new Vector3(-6f, s, 0f) } }.Transform;
            }
            // The last step is looked up only when a final object is asked for, and then the task
            // must have at least one step.
            if (finalObject && steps[^1] is FullTaskStep last)
            {
                var final = new GameObject($"final {t}", task.Transform) { Transform = { Position = new Vector3(0f, -2f, 0f) } };
                final.SetActive(false);
                last.finalBread = final.Transform;
                FinalObjects[t] = final;
            }
            handler.taskclass = steps;
            Tasks[t] = handler;
        }

        // The sequencer comes last because it is handed the tasks, hand, fader and effects made
        // above.
        Sequencer = new GameObject("mode").AddComponent<TSeq>();
        Sequencer.pointingHand = Hand;
        Sequencer.taskHandler = Tasks;
        Sequencer.confettiBrust = Burst;
        Sequencer.confettiFull = new GameObject("full confetti").AddComponent<UiParticlePlayer>();
        Sequencer.faderAnimator = Fader;
        Sequencer.starEffect = Stars;
        // The field's name differs between modes, for example nextbuton in mode 2, so the caller's
        // delegate sets it.
        setNextButton(Sequencer, NextButton);
    }

    public TTask Current => Sequencer.CurrentTask;

    ModeSequencer IModeRig.Sequencer => Sequencer;

    ModeSoundManager IModeRig.Sound => Sound;

    IReadOnlyList<ModeTaskHandler> IModeRig.Tasks => Tasks;

    /// <summary>Completes the current target as a tool controller would: collider off, then one report.</summary>
    public void Report()
    {
        // Task, step and target are read before the report, because StepTaskComplete moves the
        // counters on. The sequencer's counter must still name a task: once the mode has ended it
        // equals the task count and the lookup in Targets would throw.
        var task = Current;
        var step = Targets[Sequencer.taskHandlerCounter];
        // After the last target no collider is left to switch off, but the report still goes
        // through. For [[1]] the step counter is then 1, which is not below the length 1.
        if (task.stepCounter < step.Length && task.taskCounter < step[task.stepCounter].Length)
            step[task.stepCounter][task.taskCounter].Enabled = false;
        task.StepTaskComplete();
    }

    public Vector3 HandPosition => Hand.Transform.Position;

    public bool[] Enabled(int task, int step) => Targets[task][step].Select(c => c.Enabled).ToArray();

    /// <summary>
    /// Counts one-shot sources only; a clip on a loop channel is not included.
    /// </summary>
    public int Playing(AudioClip clip) => Sound.audioSources.Count(s => s.IsPlaying && s.Clip == clip);
}
