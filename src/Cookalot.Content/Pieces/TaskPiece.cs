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
            finalBread.GameObject.SetActive(false);
            if (steps[^1] is not FullTaskStep last)
                throw new InvalidOperationException($"{typeof(TStep).Name} has no final object to drop");
            last.finalBread = finalBread;
        }
        // Every task handler keeps its steps in a field of this name, typed by its own nested step class.
        var field = typeof(TTask).GetField("taskclass")
            ?? throw new InvalidOperationException($"{typeof(TTask).Name} has no step list");
        field.SetValue(Task, steps.ToArray());
        Root.SetActive(false);
        return Task;
    }
}
