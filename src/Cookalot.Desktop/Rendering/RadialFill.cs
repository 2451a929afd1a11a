using System.Numerics;

namespace Cookalot.Desktop.Rendering;

/// <summary>The outline of a clockwise radial fill of a rectangle, as points on its edge.</summary>
public static class RadialFill
{
    /// <summary>
    /// Writes the rim points (start, every corner passed, end) of a fill of <paramref name="fill"/>
    /// (0..1) starting at the top (origin 0), right (1), bottom (2) or left (3); returns how many.
    /// </summary>
    public static int Outline(float x0, float y0, float x1, float y1, float fill, int origin, Span<Vector2> into)
    {
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f, hw = (x1 - x0) / 2f, hh = (y1 - y0) / 2f;
        // Angles are measured clockwise from the top, in turns.
        float start = (origin & 3) * 0.25f;
        float end = start + Math.Clamp(fill, 0f, 1f);
        int n = 0;
        into[n++] = Edge(start);
        // Corner directions in turns from the top, clockwise: top-right, bottom-right, bottom-left, top-left.
        float cornerTurn = MathF.Atan2(hw, hh) / (2f * MathF.PI);
        Span<float> corners = stackalloc float[] { cornerTurn, 0.5f - cornerTurn, 0.5f + cornerTurn, 1f - cornerTurn };
        for (int lap = 0; lap < 2; lap++)
            foreach (float c in corners)
            {
                float t = c + lap;
                if (t > start && t < end)
                    into[n++] = Edge(t);
            }
        into[n++] = Edge(end);
        return n;

        Vector2 Edge(float turns)
        {
            float a = turns * 2f * MathF.PI;
            float dx = MathF.Sin(a), dy = MathF.Cos(a);
            float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
            float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
            float t = MathF.Min(tx, ty);
            return new Vector2(cx + dx * t, cy + dy * t);
        }
    }
}
