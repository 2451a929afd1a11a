using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A picture that shrinks a little with every tap on it and goes once it is small enough.</summary>
public sealed class TapToInstantiate : Component, IUpdatable, IDemoAction
{
    /// <summary>At this scale or below the picture is gone.</summary>
    public const float GoneScale = 0.1f;

    // Ten shrinks of 0.1 from 1 do not land exactly on 0.1 in floats.
    const float Tolerance = 1e-4f;

    public Image burgerImage = null!;
    public float shrinkAmount = 0.1f;

    public void Update()
    {
        if (!Pointer.WasPressedOnSceneThisFrame || !burgerImage.GameObject.ActiveInHierarchy)
            return;
        if (burgerImage.RectTransform is not { } rect || !rect.ContainsScreenPoint(Pointer.ScreenPosition))
            return;
        var scale = burgerImage.Transform.LocalScale;
        scale.X -= shrinkAmount;
        scale.Y -= shrinkAmount;
        burgerImage.Transform.LocalScale = scale;
        if (scale.X <= GoneScale + Tolerance || scale.Y <= GoneScale + Tolerance)
            burgerImage.GameObject.Hide();
    }

    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (!burgerImage.Exists() || !burgerImage.GameObject.ActiveInHierarchy)
            return false;
        action = DemoAction.Tap(CanvasDrag.Centre(burgerImage.Transform));
        return true;
    }
}
