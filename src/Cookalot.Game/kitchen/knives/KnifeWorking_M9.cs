using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 9's knife, drawn across the cut lines of the item on the board, one cut per line. Each
/// cut reveals one chopped piece under the cut mask; the last line of an item ends it even while
/// the knife is still held, and the knife jumps home by itself and hands the item on to the board.
/// </summary>
public sealed class KnifeWorking_M9 : Component,
    IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler, IContactHandler, IDemoAction
{
    public bool canMove = true;
    public Vector3 offset;
    public Collider2D thisCollider = null!;
    public SortingGroup sortingGroup = null!;
    public Vector3 initialPos;
    public Quaternion initialRotation;
    public Vector3 eulerangle;
    public float zClickRotation = 15f;

    public Task9Handler taskHandler = null!;

    /// <summary>From the last cut of an item until the board takes it over; releases are ignored meanwhile.</summary>
    public bool taskCompleted;

    /// <summary>The cuttable item being cut and the parent of its pieces, taken from the board at each press.</summary>
    public Transform targetCollider = null!;

    public Transform chopedPieces = null!;

    /// <summary>The cut mask, moved onto each line as it is cut.</summary>
    public Transform mask2d = null!;

    public ParticleSystem particleEffect = null!;

    /// <summary>The renderer whose texture shows the current item's cut faces.</summary>
    public SpriteRenderer thisMaterial = null!;

    /// <summary>One texture per item.</summary>
    public Sprite[] materialSprites = [];

    /// <summary>The next cut line (and chopped piece) of the current item.</summary>
    public int partsCounter;

    /// <summary>Only the cut lines carry this tag.</summary>
    public const string CutLineTag = "Player";

    const float EntranceOffsetX = 10f;
    const float EntranceTime = 0.5f;
    const float EntranceRest = 0.35f;
    const float PressTurnTime = 0.1f;
    const float ReturnTime = 0.1f;
    const float PieceTime = 0.35f;
    const float ShakeFrom = 5f;
    const float ShakeTo = 15f;
    const float ShakeTime = 0.1f;
    const float SquashStretch = 1.2f;
    const float SquashSquash = 0.8f;
    const float SquashTime = 0.2f;
    const float HomePower = 15f;
    const float HomeTime = 0.5f;
    const float HomeWait = 0.6f;
    const float TurnBackTime = 0.1f;
    const float HandOverWait = 0.5f;

    static Mode9View Mode => ModeViews.M9;

    static ModeSoundManager Sound => Mode.Sound;

    Task9Handler.Task1Class Items => taskHandler.taskclass;

    protected override void Awake()
    {
        thisCollider = GetComponent<Collider2D>()!;
        sortingGroup = GetComponent<SortingGroup>()!;
    }

    protected override void Start() => StartRoutine(StartAnimation());

    /// <summary>Slides in from the right; armed once it has landed, though there is nothing to cut until the board is ready.</summary>
    public IEnumerator<Wait> StartAnimation()
    {
        float x = Transform.Position.X;
        Transform.MoveX(x, EntranceTime).From(x + EntranceOffsetX).SetEase(Ease.OutBack).OnComplete(SetInitialValues);
        thisCollider.Enabled = false;
        Sound.PlayClip(Sound.dropSound);
        yield return Wait.Seconds(EntranceRest);
    }

    public void SetInitialValues()
    {
        initialPos = Transform.LocalPosition;
        initialRotation = Transform.LocalRotation;
        eulerangle = Transform.LocalEulerAngles;
        thisCollider.Enabled = true;
    }

    /// <summary>The pointer in world units, at depth 0.</summary>
    public Vector3 GetMousePos()
    {
        var p = World.Input.WorldPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    public void OnPointerPress()
    {
        sortingGroup.SortingLayerName = SortingLayers.Uper;
        Sound.PlayClip(Sound.pickSound);
        GameVibration.Pop();
        Transform.LocalRotate(eulerangle + new Vector3(0f, 0f, zClickRotation), PressTurnTime);
        var knife = Transform.Position;
        var pointer = GetMousePos();
        offset = new Vector3(knife.X - pointer.X, knife.Y - pointer.Y, knife.Z);

        int item = taskHandler.taskCounter;
        targetCollider = Items.lowerObjects[item];
        chopedPieces = Items.chopedPieceParrent[item];
        if (partsCounter < targetCollider.ChildCount)
            targetCollider.GetChild(partsCounter).GameObject.SetActive(true);
    }

    public void OnPointerDrag()
    {
        if (!canMove)
            return;
        var pointer = GetMousePos();
        Transform.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, offset.Z);
    }

    public void OnPointerRelease()
    {
        canMove = false;
        if (taskCompleted)
            return;
        MoveToInitialPos(true);
        thisCollider.Enabled = false;
    }

    /// <summary>Back to the recorded pose; <paramref name="status"/> says whether the knife is armed again there.</summary>
    public void MoveToInitialPos(bool status)
    {
        Sound.PlayClip(Sound.popUpSound);
        Transform.LocalRotate(eulerangle, ReturnTime);
        Transform.LocalMove(initialPos, ReturnTime).OnComplete(() =>
        {
            sortingGroup.SortingLayerName = SortingLayers.Game;
            canMove = status;
            thisCollider.Enabled = status;
        });
    }

    public void OnContactBegin(Contact2D contact)
    {
        if (!contact.Other.GameObject.CompareTag(CutLineTag))
            return;
        Mode.PointingHand.SetActive(false);
        int item = taskHandler.taskCounter;
        if (item < materialSprites.Length)
            thisMaterial.MainTexture = materialSprites[item];
        particleEffect.Transform.Position = new Vector3(contact.Point.X, contact.Other.Transform.Position.Y, 0f);
        particleEffect.Play();
        OnEnterCollision(contact);
    }

    public void OnContactEnd(Contact2D contact)
    {
    }

    /// <summary>One cut: the touched line goes, its piece appears under the mask, and the next line opens.</summary>
    public void OnEnterCollision(Contact2D contact)
    {
        Sound.PlayClip(Sound.knifeSlicing);
        GameVibration.Pop();
        contact.Other.GameObject.SetActive(false);

        mask2d.Position = targetCollider.GetChild(partsCounter).Position;
        mask2d.GameObject.SetActive(true);

        var piece = chopedPieces.GetChild(partsCounter);
        piece.GameObject.SetActive(true);
        piece.Move(piece.Position, PieceTime).From(mask2d.Position);

        Tweens.KillTarget(Transform, complete: true);
        Transform.Rotate(new Vector3(0f, 0f, ShakeTo), ShakeTime).From(new Vector3(0f, 0f, ShakeFrom)).SetLoops(2, LoopType.Yoyo);

        Mode.AnimateScaleXY(piece, piece.LocalScale, SquashStretch, SquashSquash, SquashTime);
        Mode.AnimateScaleX(targetCollider, targetCollider.LocalScale, SquashStretch, SquashSquash, SquashTime);

        partsCounter++;
        if (partsCounter >= targetCollider.ChildCount)
        {
            StartRoutine(OnTaskComplete());
            targetCollider.GameObject.SetActive(false);
        }
        else
        {
            StartRoutine(OpenNextLine(targetCollider, partsCounter));
        }
    }

    /// <summary>The item is cut: the knife goes home by itself, then the board takes the item over.</summary>
    public IEnumerator<Wait> OnTaskComplete()
    {
        canMove = false;
        thisCollider.Enabled = false;
        taskCompleted = true;
        mask2d.GameObject.SetActive(false);
        yield return Wait.EndOfFrame;

        Transform.LocalJump(initialPos, HomePower, 1, HomeTime);
        yield return Wait.Seconds(HomeWait);

        Transform.LocalRotate(eulerangle, TurnBackTime);
        yield return Wait.Seconds(HandOverWait);

        taskHandler.TaskCompeation();
        taskCompleted = false;
        partsCounter = 0;
    }

    /// <summary>The next line opens a frame later, so the cut just made cannot also touch it.</summary>
    static IEnumerator<Wait> OpenNextLine(Transform item, int line)
    {
        yield return Wait.NextFrame;
        item.GetChild(line).GameObject.SetActive(true);
    }

    /// <summary>
    /// A stroke from the knife onto the current item's next cut line, once the board has laid the
    /// item out. The item squashes at every cut, moving its lines, so the stroke waits for it to rest.
    /// </summary>
    public bool TryGetDemoAction(out DemoAction action)
    {
        int current = taskHandler.taskCounter;
        var item = current < Items.lowerObjects.Length ? Items.lowerObjects[current] : null;
        bool ready = canMove && !taskCompleted && item.Exists() && item!.GameObject.ActiveInHierarchy
            && partsCounter < item.ChildCount && !Tweens.IsTweening(item);
        var to = ready ? item!.GetChild(partsCounter).Position : Vector3.Zero;
        return ToolDemo.DragFrom(thisCollider, to, ready, out action);
    }
}
