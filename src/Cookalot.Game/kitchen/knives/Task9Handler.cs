using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 9's cutting board. It brings the items onto the board one at a time, swaps each for its
/// cuttable version with its cut lines and hands the knife over; when the knife has cut every
/// line of an item, the pieces jump into the bowl and the next item comes. After the last item
/// the knife slides away and the board reports its target, once.
/// </summary>
public sealed class Task9Handler : Component
{
    /// <summary>The items, as parallel lists indexed by item.</summary>
    [Serializable]
    public sealed class Task1Class
    {
        public string name = "";

        /// <summary>The whole items; each one's parent slides in before it is cut and out after.</summary>
        public Transform[] objectsToCut = [];

        /// <summary>The cuttable items lying on the board; their children are the cut lines in cutting order.</summary>
        public Transform[] lowerObjects = [];

        /// <summary>Per item, the parent of its chopped pieces: piece k appears with cut k.</summary>
        public Transform[] chopedPieceParrent = [];

        /// <summary>Per item, the pieces as they lie in the bowl: child k is the place of piece k.</summary>
        public Transform[] bowlChopedPieces = [];
    }

    public KnifeWorking_M9 knife = null!;
    public int taskCounter;
    public Task1Class taskclass = new();

    const float FirstItemPause = 1f;
    const float KnifeEntrancePause = 1f;
    const float ShowInterval = 0.15f;
    const float SlideInHeight = 4f;
    const float SlideInTime = 0.35f;
    const float SlideInWait = 0.4f;
    const float OntoBoardPower = 3f;
    const float OntoBoardTime = 0.5f;
    const float SquashStretch = 1.2f;
    const float SquashSquash = 0.8f;
    const float SquashTime = 0.2f;
    const float PopUpWait = 0.3f;
    const float SettleHopPower = 1f;
    const float NextItemDelay = 1.5f;
    const float KnifeAwayX = 10f;
    const float KnifeAwayTime = 0.35f;
    const float KnifeAwayDelay = 1f;
    const float IntoBowlPower = 3f;
    const float IntoBowlTime = 0.5f;
    const float IntoBowlInterval = 0.1f;
    const float IntoBowlWait = 0.5f;
    const float SlideOutX = 6f;
    const float SlideOutTime = 0.35f;

    /// <summary>The items lying across the board turn a quarter while they hop on, and back.</summary>
    const float CrosswiseAngle = -90f;

    static Mode9View Mode => ModeViews.M9;

    int ItemCount => taskclass.objectsToCut.Length;

    protected override void Start() => StartRoutine(Step1(0f));

    /// <summary>Items 0 and 2 lie across the board: they turn on their way and back before the swap.</summary>
    static bool LiesCrosswise(int item) => item is 0 or 2;

    /// <summary>The board sequence of the current item.</summary>
    public IEnumerator<Wait> Step1(float delay)
    {
        int i = taskCounter;
        yield return Wait.Seconds(delay);

        var sound = Mode.Sound;
        if (i == 0)
        {
            yield return Wait.Seconds(FirstItemPause);
            sound.PlayClip(sound.dropSound);
            knife.GameObject.SetActive(true);
            yield return Wait.Seconds(KnifeEntrancePause);
            foreach (var item in taskclass.objectsToCut)
            {
                yield return Wait.Seconds(ShowInterval);
                item.GameObject.SetActive(true);
                sound.PlayClip(sound.popUpSound);
            }
        }

        var whole = taskclass.objectsToCut[i];
        var lower = taskclass.lowerObjects[i];
        var tray = whole.Parent!;
        tray.GameObject.SetActive(true);
        float trayY = tray.Position.Y;
        tray.MoveY(trayY, SlideInTime).From(trayY + SlideInHeight).SetEase(Ease.OutBack);
        yield return Wait.Seconds(SlideInWait);

        whole.Jump(lower.Position, OntoBoardPower, 1, OntoBoardTime);
        whole.Scale(lower.LocalScale, OntoBoardTime);
        float angle = LiesCrosswise(i) ? CrosswiseAngle : lower.EulerAngles.Z;
        whole.Rotate(new(0f, 0f, angle), OntoBoardTime);
        yield return Wait.Seconds(OntoBoardTime);

        Mode.AnimateScaleX(whole, whole.LocalScale, SquashStretch, SquashSquash, SquashTime);
        yield return Wait.Seconds(SquashTime);

        sound.PlayClip(sound.popUpSound);
        yield return Wait.Seconds(PopUpWait);

        Mode.AnimateScaleX(whole, whole.LocalScale, SquashStretch, SquashSquash, SquashTime);
        whole.Jump(whole.Position, SettleHopPower, 1, OntoBoardTime);
        if (LiesCrosswise(i))
            whole.Rotate(Vector3.Zero, OntoBoardTime);
        yield return Wait.Seconds(OntoBoardTime);

        whole.GameObject.SetActive(false);
        lower.GameObject.SetActive(true);
        knife.canMove = true;
        knife.thisCollider.Enabled = true;
        Log.Info("On");
        Mode.HandPointer(knife.Transform.Position);
    }

    /// <summary>The knife has cut every line of the current item.</summary>
    public void TaskCompeation()
    {
        int i = taskCounter;
        StartRoutine(OnTaskCompletion(i));
        if (i < ItemCount - 1)
        {
            taskCounter++;
            StartRoutine(Step1(NextItemDelay));
            return;
        }
        knife.Transform.MoveX(KnifeAwayX, KnifeAwayTime).SetDelay(KnifeAwayDelay);
        Mode.StepTaskComplete();
    }

    /// <summary>The pieces of item <paramref name="i"/> jump into the bowl, then its tray slides away.</summary>
    public IEnumerator<Wait> OnTaskCompletion(int i)
    {
        var pieces = taskclass.chopedPieceParrent[i];
        var places = taskclass.bowlChopedPieces[i];
        for (int k = 0; k < pieces.ChildCount; k++)
        {
            pieces.GetChild(k).Jump(places.GetChild(k).Position, IntoBowlPower, 1, IntoBowlTime);
            yield return Wait.Seconds(IntoBowlInterval);
        }
        yield return Wait.Seconds(IntoBowlWait);

        pieces.GameObject.SetActive(false);
        places.GameObject.SetActive(true);
        var tray = taskclass.objectsToCut[i].Parent!;
        tray.MoveX(tray.Position.X - SlideOutX, SlideOutTime);
    }

    public void OnClickKnifeButton() => StartRoutine(Step1(0f));

    /// <summary>A cheer for the board: confetti where the clicked button is.</summary>
    public void OnClickBoard()
    {
        Mode.Sound.ClickEffect();
        var burst = Mode.ConfettiBurst;
        if (Button.CurrentSelection is { } clicked)
            burst.Transform.Position = clicked.Transform.Position;
        burst.Play();
    }

    /// <summary>Restarts the mode.</summary>
    public void LoadScene()
    {
        Tweens.KillAll();
        Scenes.Load(Scenes.Active.BuildIndex);
    }
}
