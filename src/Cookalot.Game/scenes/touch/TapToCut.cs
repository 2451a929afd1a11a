namespace Cookalot.Game;

/// <summary>A knife that cuts once per tap: it plays "cut" and waits for its clip to give the collider back.</summary>
public abstract class TapToCut : TapToAnimate
{
    public const string CutState = "cut";

    protected override void Pressed()
    {
        GameObject.Plays(CutState);
        OwnColliderOff();
    }

    /// <summary>Keyframe at the end of the cut: the knife takes taps again.</summary>
    public void oncollider()
    {
        if (OwnCollider is { } collider)
            collider.Enabled = true;
    }
}
