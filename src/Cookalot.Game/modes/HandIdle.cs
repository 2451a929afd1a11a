using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The pointing hand's idle bob, on the hand's own child, so the sequencer can place the hand's
/// object anywhere without fighting this tween. It runs while the hand is shown. Near the top
/// of the view the hand would be cut off by the screen's edge, so there it turns over and
/// points up at its target from below.
/// </summary>
public sealed class HandIdle : Component, IUpdatable
{
    const float BobHeight = 0.15f;
    const float BobTime = 0.45f;
    /// <summary>Room the upright hand needs above its fingertip: the picture, the bob and a margin.</summary>
    const float HeadRoom = 1.75f;

    Tween bob;
    Vector3 rest;
    bool fromBelow;

    /// <summary>True while the hand points up from below its target.</summary>
    public bool PointsFromBelow => fromBelow;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void OnEnable()
    {
        fromBelow = WouldBeCutOff();
        Orient();
    }

    protected override void OnDisable()
    {
        bob.Kill();
        Transform.LocalPosition = rest;
        Transform.LocalScale = Transform.LocalScale with { Y = MathF.Abs(Transform.LocalScale.Y) };
    }

    // The sequencer may move a shown hand to a new target; it turns over when that one is near the top.
    public void Update()
    {
        bool below = WouldBeCutOff();
        if (below == fromBelow)
            return;
        fromBelow = below;
        Orient();
    }

    void Orient()
    {
        bob.Kill();
        float sign = fromBelow ? -1f : 1f;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { Y = sign * MathF.Abs(scale.Y) };
        Transform.LocalPosition = rest with { Y = sign * rest.Y };
        bob = Transform.LocalMoveY(sign * (rest.Y + BobHeight), BobTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    bool WouldBeCutOff()
    {
        if (Transform.Parent is not { } target || World.Rendering.MainCamera is not { } camera)
            return false;
        float top = camera.Transform.Position.Y + camera.OrthographicSize;
        return target.Position.Y + HeadRoom > top;
    }
}
