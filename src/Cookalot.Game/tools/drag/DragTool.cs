using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A mode-1 tool the player drags onto its target area. Held, it tilts a little, follows the
/// finger and the hand points at the target; let go over the target it plays its own sequence
/// and reports once; let go anywhere else it snaps back to its place in a tenth of a second and
/// can be dragged again. The scene flags of each class choose its variant.
/// </summary>
public abstract class DragTool : Component,
    IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler, IContactHandler, IDemoAction
{
    /// <summary>The tool touches <see cref="targetCollider"/> right now.</summary>
    public bool isIn;

    public bool canMove = true;

    /// <summary>From the finger to the tool, taken at the press (z: the tool's own depth).</summary>
    public Vector3 offset;

    public Collider2D thisCollider = null!;
    public SortingGroup sortingGroup = null!;

    /// <summary>The local place and angles the tool returns to, taken when its entrance ends.</summary>
    public Vector3 initialPos;

    public Vector3 eulerangle;

    /// <summary>The area to let go over; also where the tool hops to.</summary>
    public GameObject targetCollider = null!;

    public float xPos = 3f;
    public float zRotation = 50f;
    public float zClickRotation = 15f;

    protected const string HeldLayer = SortingLayers.Drager;
    protected const string RestingLayer = SortingLayers.Game;
    const float PressTurnTime = 0.1f;
    const float ReturnTime = 0.1f;
    const float HopPower = 1f;
    protected const float HopTime = 0.5f;
    protected const float TiltTime = 0.5f;
    const float SettleTime = 0.5f;
    const float SettlePower = 5f;
    const float SettleWait = 0.6f;

    // The tool takes hold only once it rests at the place it returns to; a grab during the
    // drop-in would fight the fall and send a missed drop to a place never recorded.
    bool settled;
    bool held;

    protected static Mode1Handler Sequencer => Mode1Handler.instance;

    protected static SoundManager1 Sound => SoundManager1.instance;

    /// <summary>Most tools note entering and leaving the target in the log.</summary>
    protected virtual bool LogsContacts => true;

    protected GameObject FirstChild => Transform.GetChild(0).GameObject;

    protected override void Awake()
    {
        thisCollider = GetComponent<Collider2D>()!;
        sortingGroup = GetComponent<SortingGroup>()!;
    }

    protected override void Start() => StartRoutine(StartAnimation());

    /// <summary>The usual entrance: the drop-in, then the tool records where it rests.</summary>
    public virtual IEnumerator<Wait> StartAnimation() =>
        ToolEntrance.Play(Transform, SetInitialValues, () => Sound.PlayClip(Sound.dropSound));

    public virtual void SetInitialValues()
    {
        initialPos = Transform.LocalPosition;
        eulerangle = Transform.LocalEulerAngles;
        settled = true;
    }

    /// <summary>The pointer in world units, at depth 0.</summary>
    public Vector3 GetMousePos()
    {
        var p = World.Input.WorldPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    public void OnPointerPress()
    {
        if (!settled)
            return;
        held = true;
        sortingGroup.SortingLayerName = HeldLayer;
        Sound.PlayClip(Sound.pickSound);
        Transform.LocalRotate(eulerangle + new Vector3(0f, 0f, zClickRotation), PressTurnTime);
        var tool = Transform.Position;
        var pointer = GetMousePos();
        offset = new Vector3(tool.X - pointer.X, tool.Y - pointer.Y, tool.Z);
        Sequencer.HandPointer(targetCollider.Transform.Position);
    }

    public void OnPointerDrag()
    {
        if (!held || !canMove)
            return;
        var pointer = GetMousePos();
        Transform.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, offset.Z);
    }

    public void OnPointerRelease()
    {
        if (!held)
            return;
        held = false;
        canMove = false;
        if (isIn)
        {
            Released();
            return;
        }
        MoveToInitialPos();
        thisCollider.Enabled = false;
    }

    /// <summary>Let go over the target: start the variant's sequence (or nothing, when no flag chooses one).</summary>
    protected abstract void Released();

    /// <summary>The snap back after a miss; the tool takes presses again once it is home.</summary>
    public void MoveToInitialPos()
    {
        Sound.PlayClip(Sound.popUpSound);
        Transform.LocalRotate(eulerangle, ReturnTime);
        Transform.LocalMove(initialPos, ReturnTime).OnComplete(() =>
        {
            sortingGroup.SortingLayerName = RestingLayer;
            canMove = true;
            thisCollider.Enabled = true;
            Sequencer.HandPointer(Transform.Position);
        });
    }

    public void OnContactBegin(Contact2D contact)
    {
        if (contact.Other.GameObject != targetCollider)
            return;
        isIn = true;
        if (LogsContacts)
            Log.Info("In");
    }

    public void OnContactEnd(Contact2D contact)
    {
        if (contact.Other.GameObject != targetCollider)
            return;
        isIn = false;
        if (LogsContacts)
            Log.Info("out");
    }

    public bool TryGetDemoAction(out DemoAction action)
    {
        var target = targetCollider.GetComponent<Collider2D>();
        var to = target is null ? targetCollider.Transform.Position : Centre(target);
        return ToolDemo.DragFrom(thisCollider, to, settled && canMove, out action);
    }

    static Vector3 Centre(Collider2D collider)
    {
        var (min, max) = collider.Bounds;
        var c = (min + max) * 0.5f;
        return new Vector3(c, 0f);
    }

    // ---- stage helpers ----

    /// <summary>The first stage of every sequence: no hand, no more presses.</summary>
    protected void HideHandAndLock()
    {
        Sequencer.pointingHand.SetActive(false);
        thisCollider.Enabled = false;
    }

    /// <summary>A hop to <paramref name="height"/> above the target area (shifted by <see cref="xPos"/>).</summary>
    protected Wait Hop(float height)
    {
        Transform.Jump(targetCollider.Transform.Position + new Vector3(xPos, height, 0f), HopPower, 1, HopTime);
        return Wait.Seconds(HopTime);
    }

    /// <summary>Tips the tool over the target to pour.</summary>
    protected Wait Tilt()
    {
        Transform.Rotate(new Vector3(0f, 0f, zRotation), TiltTime);
        return Wait.Seconds(TiltTime);
    }

    /// <summary>Straightens up and hops back to the place the tool came from.</summary>
    protected Wait Settle(float power = SettlePower)
    {
        Transform.Rotate(Vector3.Zero, SettleTime);
        Transform.LocalJump(initialPos, power, 1, SettleTime);
        return Wait.Seconds(SettleWait);
    }

    /// <summary>
    /// The lemons' way out: back onto their holder, then the holder slides off to the right as
    /// the lemon reports, and the lemon leaves a second later.
    /// </summary>
    protected IEnumerator<Wait> LemonExit()
    {
        var holder = Transform.Parent!;
        Transform.Jump(holder.Position + new Vector3(0f, 0.25f, 0f), 3f, 1, HopTime);
        yield return Wait.Seconds(1f);

        holder.MoveX(Transform.Position.X + 10f, 1f);
        Report();
        yield return Wait.Seconds(1f);

        GameObject.SetActive(false);
    }

    protected static void Report() => Sequencer.task1Handler[Sequencer.taskHandlerCounter].Step1TaskComplete();
}
