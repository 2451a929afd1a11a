/*
 * Builds a small mode-1 scene from a table of numbers and gives tests short ways to drive and
 * inspect it. Build runs Make inside the world's scene setup, where sounds, props and tasks are
 * created first and the sequencer that refers to them last. After that a test advances the world,
 * calls Report to finish a target and reads the result through Enabled, Playing or the public
 * fields.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

/// <summary>A mode-1 scene: tasks whose steps hold one tool per target, at (2j, s, 0) as in <see cref="ModeRig{TSeq,TTask,TSound,TStep}"/>.</summary>
public sealed class Mode1Rig
{
    public Mode1Handler Sequencer = null!;
    public SoundManager1 Sound = null!;
    public Task1Handler[] Tasks = [];
    public GameObject Hand = null!;
    public GameObject NextButton = null!;
    public GameObject Plate = null!;
    public GameObject Ketchup = null!;
    public GameObject[] Bowls = [];
    public BoxCollider2D[][][] Targets = [];

    /// <summary>
    /// shape holds one row per task and one number per step, the number being that step's tool
    /// count. [[2, 1]] is one task whose first step has two tools and whose second has one.
    /// </summary>
    public static Mode1Rig Build(TestWorld world, int[][] shape, bool withAds = false)
    {
        var rig = new Mode1Rig();
        world.Scene(_ => rig.Make(shape, withAds));
        return rig;
    }

    void Make(int[][] shape, bool withAds)
    {
        if (withAds)
        {
            // The probe is attached before the manager is created; the tests later read the ad
            // calls back from the world's log.
            ads.AdsProbe.Attach(World.Current);
            new GameObject("ads").AddComponent<AdsManager>();
        }
        Sound = new GameObject("sound").AddComponent<SoundManager1>();
        // Several sources let clips overlap, which is why Playing counts sources.
        Sound.audioSources = Enumerable.Range(0, 10)
            .Select(i => new GameObject($"sfx {i}", Sound.Transform).AddComponent<AudioSource>()).ToArray();
        Sound.dropSound = Clips.Drop;
        Sound.confettiEffect = Clips.Confetti;
        Sound.stepCompletion = Clips.StepDone;
        Sound.openingEffect = Clips.Opening;
        Sound.viceOvers = [Clips.Voice1, Clips.Voice2];

        Hand = new GameObject("hand");
        Hand.SetActive(false);
        NextButton = new GameObject("next");
        NextButton.SetActive(false);
        Plate = new GameObject("plate");
        Ketchup = new GameObject("ketchup");

        Tasks = new Task1Handler[shape.Length];
        Bowls = new GameObject[shape.Length];
        Targets = new BoxCollider2D[shape.Length][][];
        for (int t = 0; t < shape.Length; t++)
        {
            var task = new GameObject($"task {t}");
            // Stays inactive while its handler is added and filled in, so the task does not begin
            // before its steps are set.
            task.SetActive(false);
            var bowl = new GameObject($"bowl {t}", task.Transform);
            bowl.SetActive(false);
            Bowls[t] = bowl;
            var handler = task.AddComponent<Task1Handler>();
            handler.mainBowl = bowl;
            handler.taskclass = new Task1Class[shape[t].Length];
            Targets[t] = new BoxCollider2D[shape[t].Length][];
            for (int s = 0; s < shape[t].Length; s++)
            {
                var parent = new GameObject($"step {t}.{s}", task.Transform);
                Targets[t][s] = Enumerable.Range(0, shape[t][s]).Select(j =>
                {
                    // The position encodes the indices: tool 1 of step 0 stands at (2, 0) and tool
                    // 0 of step 1 at (0, 1), so the hand's position tells which target it shows.
                    var tool = new GameObject($"tool {t}.{s}.{j}", parent.Transform) { Transform = { Position = new Vector3(2f * j, s, 0f) } };
                    tool.SetActive(false);
                    return tool.AddComponent<BoxCollider2D>();
                }).ToArray();
                // The handler gets the same array that Targets holds, so tests see the very
                // colliders it switches.
                handler.taskclass[s] = new Task1Class { name = $"step {s}", stepObjects = parent.Transform, stepColliders = Targets[t][s] };
            }
            Tasks[t] = handler;
        }

        Sequencer = new GameObject("mode").AddComponent<Mode1Handler>();
        Sequencer.pointingHand = Hand;
        Sequencer.task1Handler = Tasks;
        Sequencer.confettiBrust = new GameObject("burst").AddComponent<UiParticlePlayer>();
        Sequencer.confettiFull = new GameObject("full confetti").AddComponent<UiParticlePlayer>();
        Sequencer.faderAnimator = new GameObject("fader").AddComponent<Animator>();
        Sequencer.NextButton = NextButton;
        Sequencer.plate = Plate;
        Sequencer.katchupbowl = Ketchup;
    }

    /// <summary>
    /// Returns a snapshot; call it again after the world has moved on.
    /// </summary>
    public bool[] Enabled(int task, int step) => Targets[task][step].Select(c => c.Enabled).ToArray();

    /// <summary>
    /// Needs both conditions, so a clip merely left on a source that has stopped does not count.
    /// </summary>
    public int Playing(AudioClip clip) => Sound.audioSources.Count(s => s.IsPlaying && s.Clip == clip);

    /// <summary>Completes the target the hand shows, as a mode-1 tool would.</summary>
    public void Report() => Sequencer.CurrentTask.Step1TaskComplete();
}
