using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The cake's strawberry dispenser: dragged over the cake, it drops a strawberry every 0.35 s
/// while the finger is down. The very first press shows the first strawberry before dropping starts.
/// </summary>
public sealed class DragDropCorvel : CanvasDrag, IUpdatable
{
    public const float FirstShowDelay = 0.2f;
    public const float DropInterval = 0.35f;

    /// <summary>The demo player holds the finger down this long at a time.</summary>
    public const float DemoHoldSeconds = 2f;

    public bool Bounds;
    public Vector2 minBounds;
    public Vector2 maxBounds;
    public GameObject objectToInstantiate = null!;
    public GameObject FirstStrwabry = null!;
    public GameObject? hand;
    public GameObject? arrow;
    public Transform parentTransform = null!;
    public Transform ObjPosition = null!;

    public Canvas? canvas;

    bool spawningBlocked = true;
    bool firstPressPending = true;
    RoutineHandle spawner;
    bool held;

    protected override Canvas? DragCanvas => canvas;

    protected override void Awake() => (canvas, _) = SetUpDrag(canvas);

    public void Update()
    {
        // Judged by where the finger is at the end of the frame; a finger on an ad or dialog over
        // the scene drops nothing.
        bool down = Pointer.IsPressedOnScene;
        bool pressed = down && !held;
        bool lifted = held && !down;
        held = down;
        if (pressed)
        {
            hand?.Hide();
            arrow?.Hide();
            if (firstPressPending)
            {
                firstPressPending = false;
                StartRoutine(FirstPress());
            }
            else if (!spawningBlocked)
                StartSpawner();
        }
        // Lifted before the cake has its strawberries, the hand shows where to press again; it goes
        // once they are all in.
        if (hand is not null && !firstPressPending)
        {
            bool done = StrwaberyTriger.ins is not { } trigger || !trigger.Exists() || trigger.IsDone;
            if (done)
                hand.Hide();
            else if (lifted)
                hand.Show();
        }
    }

    protected override void Dragged(PointerEventData eventData)
    {
        if (Bounds)
            MoveWithin(eventData, minBounds, maxBounds);
        else
            MoveBy(eventData);
    }

    protected override void EndedDrag(PointerEventData eventData)
    {
        if (GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1f;
    }

    IEnumerator<Wait> FirstPress()
    {
        Log.Info("strt");
        yield return Wait.Seconds(FirstShowDelay);
        FirstStrwabry.Show();
        yield return Wait.Seconds(DropInterval);
        StartSpawner();
    }

    // One spawner at a time: a quick lift and press again within one interval would otherwise
    // leave the old spawner running beside the new one, dropping at twice the rate.
    void StartSpawner()
    {
        if (spawner.IsRunning)
            return;
        spawner = StartRoutine(Spawn());
    }

    IEnumerator<Wait> Spawn()
    {
        spawningBlocked = false;
        while (Pointer.IsPressedOnScene)
        {
            var strawberry = Instantiate(objectToInstantiate, parentTransform);
            strawberry.Transform.Position = ObjPosition.Position;
            yield return Wait.Seconds(DropInterval);
        }
    }

    /// <summary>The demo player holds on the dispenser until the cake has its strawberries.</summary>
    public override bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (StrwaberyTriger.ins is not { } trigger || !trigger.Exists() || trigger.IsDone)
            return false;
        action = DemoAction.Hold(Centre(Transform), DemoHoldSeconds);
        return true;
    }
}
