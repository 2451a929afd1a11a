using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>The two confetti players of a mode: a burst thrown up from the dish and a shower over the whole screen.</summary>
public static class ConfettiPiece
{
    /// <summary>A burst of pieces from one point (the mode moves it to the middle of the screen).</summary>
    public static UiParticlePlayer Burst(Transform canvas, Vector2 position)
    {
        var rect = UiFactory.Rect(canvas, "Confetti Burst", position, new Vector2(10f, 10f));
        var burst = rect.GameObject.AddComponent<UiParticlePlayer>();
        burst.Sprite = ShellArt.Sprite(canvas.World, "common/confetti_piece_1");
        burst.PieceCount = 90;
        burst.Size = new FloatRange(22f, 36f);
        return burst;
    }

    /// <summary>Pieces that start along the top edge and rain down over the whole screen.</summary>
    public static UiParticlePlayer Full(Transform canvas)
    {
        var rect = UiFactory.Rect(canvas, "Confetti Full", new Vector2(0f, 0f), new Vector2(10f, 10f), UiAnchor.Top);
        var full = rect.GameObject.AddComponent<UiParticlePlayer>();
        full.Sprite = ShellArt.Sprite(canvas.World, "common/confetti_piece_2");
        full.PieceCount = 140;
        full.EmitArea = new Vector2(Canvas.ReferenceWidth, 20f);
        full.Speed = new FloatRange(80f, 300f);
        full.Spread = 180f;
        full.Gravity = 600f;
        full.Drag = 0.6f;
        full.Lifetime = new FloatRange(2.4f, 3.4f);
        full.Size = new FloatRange(20f, 34f);
        return full;
    }
}
