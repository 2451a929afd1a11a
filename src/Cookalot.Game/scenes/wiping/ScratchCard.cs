using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The recipe scenes' wipe surface: it steps through the scene's wipe stages (jam on the cake;
/// sauce, then cheese on the pizza) and finishes each one by sending its tool away.
///
/// The player paints with a tool dragged across the screen (a UI element, so the press belongs to
/// the UI): while such a drag goes on the surface strokes along the stage's tool tip, and a bare
/// finger strokes as on any surface.
/// </summary>
public sealed class ScratchCard : MaskWipeSurface
{
    public const string CakeScene = "01Cake";
    public const string PizzaScene = "03Pizza";

    /// <summary>The stage's picture is set up this long after the stage starts.</summary>
    public const float FillDelay = 0.3f;

    public const int TargetFrameRate = 60;

    /// <summary>Where a finished stage's tool slides off to (local x, off screen).</summary>
    public const float ToolExitX = 2649f;

    public const float ToolExitSeconds = 0.6f;

    public List<MultipleTexuterWorking> multipleTexuterWorkings = new();

    /// <summary>The next stage to start.</summary>
    public int btnIncreaseFun;

    /// <summary>A parent whose x scale is watched: the surface's bounds follow when it changes.</summary>
    public Transform? ParentScale;

    float storedScale;
    bool isStarted;
    bool isSetUp;
    bool toolStroking;

    /// <summary>The stage now running, if one was started.</summary>
    public MultipleTexuterWorking? CurrentStage { get; private set; }

    public bool HasStarted => isStarted && isSetUp;

    // A surface that wakes only after the scene already started its first stage keeps its count,
    // or the next advance would start that stage a second time.
    protected override void Start()
    {
        if (!isStarted)
            btnIncreaseFun = 0;
        base.Start();
        SetUpSurface();
    }

    /// <summary>Starts the next stage.</summary>
    public void ChangeTroughBtn()
    {
        int index = btnIncreaseFun;
        btnIncreaseFun++;
        MultiTexWorkingCaller(index);
    }

    public void MultiTexWorkingCaller(int index)
    {
        if (index < 0 || index >= multipleTexuterWorkings.Count)
        {
            Log.Warning($"{Name}: no wipe stage {index} (the scene has {multipleTexuterWorkings.Count})");
            return;
        }
        var stage = multipleTexuterWorkings[index];
        LeaveStage();
        CurrentStage = stage;
        BrushScale *= stage.brushScale;
        Picture = stage.SourceCard.GetComponent<SpriteRenderer>();
        PaintPosition = stage.PaintedPos;
        toolStroking = false;
        Initialise();
        SetUpSurface();
        EraseMode = stage.isEraseMode;
        isStarted = isSetUp = true;
    }

    // The old picture is drawn without the mask from now on: a cover that was wiped off must stay off.
    void LeaveStage()
    {
        if (Picture is { } old && EraseMode && IsCompleted)
            old.Enabled = false;
    }

    void SetUpSurface()
    {
        RecomputeBounds();
        CancelInvoke(nameof(fill));
        Invoke(nameof(fill), FillDelay);
        ResetCompletion();
        Device.TargetFrameRate = TargetFrameRate;
    }

    /// <summary>The stage's starting picture: hidden for painting in, whole for wiping off.</summary>
    public void fill()
    {
        if (!EraseMode)
            FillInstantly();
        else
        {
            ClearInstantly();
            ResetCompletion();
        }
        if (Picture is { } picture)
            picture.Color = Color.White;
    }

    public override void Update()
    {
        if (isStarted && ParentScale is { } parent && parent.IsAlive && parent.LocalScale.X != storedScale)
        {
            storedScale = parent.LocalScale.X;
            RecomputeBounds();
        }
        if (InputEnabled && Mask is not null && DraggedTip() is { } tip)
        {
            StrokeWithTool(tip);
            return;
        }
        if (toolStroking)
        {
            toolStroking = false;
            EndStroke();
        }
        base.Update();
    }

    /// <summary>The stage's tool tip while its tool is being dragged.</summary>
    Transform? DraggedTip()
    {
        if (!World.Input.IsPressOnUi || PaintPosition is not { IsAlive: true } tip)
            return null;
        var tool = tip.GameObject.GetComponentInParent<DragDropObj>();
        return tool is not null && tool.IsDragging ? tip : null;
    }

    void StrokeWithTool(Transform tip)
    {
        RecomputeBounds();
        var at = new Vector2(tip.Position.X, tip.Position.Y);
        if (toolStroking)
            StrokeTo(at);
        else if (Contains(at))
        {
            StampAt(at);
            toolStroking = true;
        }
    }

    /// <summary>The stage is done: the picture settles in its finished state and the stage's tool leaves.</summary>
    protected override void OnCompleted()
    {
        if (!EraseMode)
            ClearInstantly();
        else
        {
            Log.Info("isToolFunCompleteCount ELSE ");
            FillInstantly();
        }
        RecipeSound.Play(SceneSlots.Sparkle);
        string scene = Scenes.Active.Name;
        if (scene == CakeScene)
            JamKnifeLeaves();
        else if (scene == PizzaScene && btnIncreaseFun == 1)
            SpoonLeaves(PizzaMake.ins.Spoon1, PizzaMake.ins.BeforeSauceBowl);
        else if (scene == PizzaScene && btnIncreaseFun == 2)
            SpoonLeaves(PizzaMake.ins.Spoon2, PizzaMake.ins.CheseBowl);
    }

    static void JamKnifeLeaves()
    {
        RecipeSound.Stop(SceneSlots.Dragging);
        CakeMake.ins.ObjectParticlesCall();
        var knife = ColorSelect.ins.JamKnife;
        knife.SetEnabled<DragDropObj>(false);
        knife.SlideX(ToolExitX, ToolExitSeconds, Ease.Linear).OnComplete(() =>
        {
            knife.Hide();
            CakeMake.ins.MovObj.Preset();
        });
    }

    static void SpoonLeaves(GameObject spoon, GameObject nextBowl)
    {
        RecipeSound.Stop(SceneSlots.Dragging);
        ParticlesObj.ins.CutParticlesCall(PizzaMake.ins.MatDough);
        spoon.DestroyComponent<DragDropObj>();
        spoon.SlideX(ToolExitX, ToolExitSeconds, Ease.Linear).OnComplete(() =>
        {
            nextBowl.Preset();
            spoon.Hide();
        });
    }
}
