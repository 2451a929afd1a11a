using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A bowl or plate of chopped pieces. When it has dropped in it squashes once and shows off its
/// pieces (the children of its second child) in a hopping wave, and only then takes a press. The
/// press plays the tool's own click and starts its delivery; it neither changes the layer nor
/// plays the pick sound.
/// </summary>
public abstract class PieceShowTool : TapTool
{
    public Transform targetObj = null!;
    public AudioClip? clickSound;
    public AudioClip? jumpSound;

    protected const float Stretch = 1.2f;
    protected const float Squash = 0.8f;
    protected const float SquashTime = 0.2f;
    protected const float PieceHopPower = 0.4f;
    protected const float PieceHopTime = 0.5f;
    protected const float PieceInterval = 0.1f;
    const float ShowEndWait = 0.5f;

    /// <summary>The piece tools all borrow their mode's squash-and-stretch.</summary>
    protected abstract ISquashModeView SquashMode { get; }

    protected sealed override ModeView Mode => SquashMode.View;

    /// <summary>Presses count only once the piece show is over.</summary>
    protected sealed override bool Guard => true;

    protected virtual bool ShowEndSound => true;

    /// <summary>Tools whose step leaves their collider off open it themselves when the show ends.</summary>
    protected virtual bool ShowEndOpensCollider => false;

    protected virtual bool ShowEndPointsHand => false;

    protected override void Awake() => thisCollider = GetComponent<Collider2D>()!;

    public override void SetInitialValues()
    {
        SquashMode.AnimateScaleX(Transform, Transform.LocalScale, Stretch, Squash, SquashTime);
        StartRoutine(JumpAnimationOfChilds());
    }

    public IEnumerator<Wait> JumpAnimationOfChilds()
    {
        var pieces = SecondChild;
        for (int i = 0; i < pieces.ChildCount; i++)
        {
            var piece = pieces.GetChild(i);
            piece.Jump(piece.Position, PieceHopPower, 1, PieceHopTime);
            SquashMode.AnimateScaleXY(piece, piece.LocalScale, Stretch, Squash, SquashTime);
            yield return Wait.Seconds(PieceInterval);
        }
        yield return Wait.Seconds(ShowEndWait);

        if (ShowEndOpensCollider)
            thisCollider.Enabled = true;
        canClicked = true;
        if (ShowEndSound)
            Play(jumpSound);
        if (ShowEndPointsHand)
            Mode.HandPointer(Transform.Position);
    }

    protected override void OnPress()
    {
        Play(clickSound);
        Pressed();
    }

    protected override void Pressed() => StartRoutine(OnTask1Complete());

    public abstract IEnumerator<Wait> OnTask1Complete();
}
