using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Builds one task of a mode: its object (asleep until the sequencer reaches it), its main
/// container, and its steps in play order. Each step gets a group under the task whose children
/// are the step's objects, revealed one by one in child order; they start hidden.
/// </summary>
public sealed class TaskPiece<TTask, TStep>
    where TTask : ModeTaskHandler, new()
    where TStep : TaskStep, new()
{
    readonly World world;
    readonly List<TStep> steps = new();

    public TaskPiece(World world, string name)
    {
        this.world = world;
        Root = new GameObject(world, name);
        Task = Root.AddComponent<TTask>();
        ConfettiPlace = Props.Group(world, Root.Transform, "Confetti Place", new Vector2(0f, 1f)).Transform;
    }

    public GameObject Root { get; }

    public TTask Task { get; }

    public Transform ConfettiPlace { get; }

    /// <summary>
    /// Set for the tasks whose collider gate sweeps only the first step: there a later step's
    /// targets keep the state the scene gives them, so its first target must be open and the
    /// rest shut until the reports open them one by one.
    /// </summary>
    public bool FirstStepGatedOnly { get; init; }

    /// <summary>
    /// The mode's hand, kept off a target that cannot be touched. Where a later step is not gated,
    /// the player may use its first tool while the step is still being shown; the end of the
    /// showing then points the hand at that tool in the middle of its work.
    /// </summary>
    public GameObject? HandOffShutTargets { get; init; }

    /// <summary>The task's container: it drops in when the task starts and squashes as targets are done.</summary>
    public GameObject MainBowl(GameObject bowl)
    {
        bowl.SetActive(false);
        Task.mainBowl = bowl;
        return bowl;
    }

    /// <summary>A new step; build its objects under the returned group, then give its targets.</summary>
    public TStep Step(string name)
    {
        var objects = Props.Group(world, Root.Transform, name, Vector2.Zero).Transform;
        var step = new TStep { name = name, stepObjects = objects };
        if (step is ConfettiTaskStep withConfetti)
            withConfetti.confettiPos = ConfettiPlace;
        steps.Add(step);
        return step;
    }

    /// <summary>Hides the steps' objects and hands the steps to the task; the task object goes to sleep.</summary>
    public TTask Finish(Transform? finalBread = null)
    {
        foreach (var step in steps)
            foreach (var child in step.stepObjects.Children)
                child.GameObject.SetActive(false);
        if (finalBread is not null)
        {
            if (steps[^1] is not FullTaskStep last)
                throw new InvalidOperationException($"{typeof(TTask).Name} drops no final object");
            finalBread.GameObject.SetActive(false);
            last.finalBread = finalBread;
        }
        if (FirstStepGatedOnly)
            OpenFirstTargetsOfLaterSteps();
        if (HandOffShutTargets is { } hand)
        {
            var task = Task;
            var list = steps.ToArray();
            HandHold.Add(Root, hand, () => task.stepCounter < list.Length && task.taskCounter < list[task.stepCounter].stepColliders.Length
                && !list[task.stepCounter].stepColliders[task.taskCounter].Enabled);
        }
        // Every task handler keeps its steps in a field of this name, typed by its own nested step class.
        var field = typeof(TTask).GetField("taskclass")
            ?? throw new InvalidOperationException($"{typeof(TTask).Name} has no step list");
        field.SetValue(Task, steps.ToArray());
        Root.SetActive(false);
        return Task;
    }

    void OpenFirstTargetsOfLaterSteps()
    {
        for (int s = 1; s < steps.Count; s++)
            for (int t = 0; t < steps[s].stepColliders.Length; t++)
                steps[s].stepColliders[t].Enabled = t == 0;
    }
}
