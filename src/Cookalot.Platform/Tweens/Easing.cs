/*
 * Maps a tween's time fraction to its eased fraction with stateless arithmetic. Evaluate settles
 * the two ends first, then picks a formula by ease, so the formulas only see values strictly
 * between 0 and 1. The bounce curves share one piecewise helper.
 */
namespace Cookalot.Platform;

/// <summary>The easing curves, as plain functions of normalised time.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>
    /// The eased fraction at <paramref name="t"/>. The ends are pinned (0 at or before 0, 1 at
    /// or after 1) so that a finished tween lands on its end value, not a rounding error away.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The halves meet at 0.5; at t = 0.75 the second gives 1 - 0.5² / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            // Unpinned, t = 1 would give about 1.0005, because the decaying sine has not quite
            // died out.
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
            {
                // u runs from -1 to 0; the result peaks near 1.1 around t = 0.58, then settles
                // back to 1.
                float u = t - 1f;
                return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
            }
            case Ease.InOutBack:
            {
                const float c = BackOvershootInOut;
                float u = 2f * t;
                return t < 0.5f
                    ? u * u * ((c + 1f) * u - c) / 2f
                    : (Square(u - 2f) * ((c + 1f) * (u - 2f) + c) + 2f) / 2f;
            }
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            // Linear lands here, as does any value outside the enum.
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas with the same steepness, each shifted to its own low point. They meet at 1:
    /// at t = 2 / 2.75 the second gives 7.5625 * (0.5 / 2.75)² + 0.75 = 1. Changing n or d alone
    /// would break those joins.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float Square(float x) => x * x;

    static float Cube(float x) => x * x * x;
}
