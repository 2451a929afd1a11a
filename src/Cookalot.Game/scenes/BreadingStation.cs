using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The crumb tray: a fillet is coated one side at a time on the wipe surface. When a side is
/// covered the fillet turns over and the surface starts its next stage (the bare side up);
/// after the last side the surface stops taking strokes and <see cref="Coated"/> is raised.
/// The surface's stages are the sides, in order.
/// </summary>
public sealed class BreadingStation : Component
{
    /// <summary>How long turning the fillet over takes; the next side's picture is set up meanwhile.</summary>
    public const float TurnSeconds = 0.4f;

    public ScratchCard Surface = null!;

    /// <summary>What turns over between the sides.</summary>
    public Transform? Fillet;

    public int Sides = 2;

    public int SidesCoated { get; private set; }

    public bool IsCoated => SidesCoated >= Sides;

    /// <summary>One side is done and the fillet turns over.</summary>
    public UiEvent Turned { get; } = new();

    public UiEvent Coated { get; } = new();

    bool listening;

    /// <summary>The first side starts: the surface takes strokes from now on.</summary>
    public void Begin()
    {
        if (!listening)
        {
            Surface.Completed += SideDone;
            listening = true;
        }
        SidesCoated = 0;
        Surface.InputEnabled = true;
        Surface.ChangeTroughBtn();
    }

    void SideDone()
    {
        if (IsCoated)
            return;
        SidesCoated++;
        if (IsCoated)
        {
            Surface.InputEnabled = false;
            Coated.Invoke();
            return;
        }
        if (Fillet is { IsAlive: true } fillet)
        {
            // Flat on its back for an instant, then the other side up.
            var scale = fillet.LocalScale;
            fillet.ScaleY(0.05f * scale.Y, TurnSeconds * 0.5f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        }
        Surface.ChangeTroughBtn();
        Turned.Invoke();
    }

    protected override void OnDestroy()
    {
        if (listening && Surface.Exists())
            Surface.Completed -= SideDone;
    }
}
