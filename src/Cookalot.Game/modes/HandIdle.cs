using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The pointing hand's idle bob, on the hand's own child, so the sequencer can place the hand's
/// object anywhere without fighting this tween. It runs while the hand is shown.
/// </summary>
public sealed class HandIdle : Component
{
    const float BobHeight = 0.15f;
    const float BobTime = 0.45f;

    Tween bob;
    float restY;

    protected override void Awake() => restY = Transform.LocalPosition.Y;

    protected override void OnEnable() =>
        bob = Transform.LocalMoveY(restY + BobHeight, BobTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

    protected override void OnDisable()
    {
        bob.Kill();
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = restY };
    }
}
