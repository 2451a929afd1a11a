using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Moves its object around the pose it had when it first went live, forever, from the game
/// clock: flames flicker, steam rises, logos breathe, stars twinkle. It is not a tween, so the
/// mode's end (which stops every tween) leaves a fire burning, and it costs nothing per frame
/// but a little arithmetic.
/// </summary>
public sealed class AmbientMotion : Component, IUpdatable
{
    public AmbientMotionKind kind;

    /// <summary>Seconds of one cycle.</summary>
    public float period = 1f;

    /// <summary>How strong the movement is: a fraction of the scale (breathe, flicker, twinkle).</summary>
    public float amount = 0.06f;

    /// <summary>How far a rising puff travels in one cycle, in its parent's units.</summary>
    public float rise = 0.6f;

    /// <summary>Where in its cycle this one starts (0 to 1), so neighbours do not move in step.</summary>
    public float phase;

    Vector3 baseScale;
    Vector3 basePosition;
    Vector3 baseAngles;
    float baseAlpha = 1f;
    bool captured;
    SpriteRenderer? sprite;
    Graphic? graphic;

    protected override void OnEnable()
    {
        if (captured)
            return;
        captured = true;
        baseScale = Transform.LocalScale;
        basePosition = Transform.LocalPosition;
        baseAngles = Transform.LocalEulerAngles;
        sprite = GetComponent<SpriteRenderer>();
        graphic = GetComponent<Graphic>();
        baseAlpha = sprite?.Alpha ?? graphic?.Alpha ?? 1f;
    }

    public void Update()
    {
        float t = Time.time / Math.Max(period, 0.05f) + phase;
        float turn = MathF.Tau * t;
        switch (kind)
        {
            case AmbientMotionKind.Breathe:
                Transform.LocalScale = baseScale * (1f + amount * MathF.Sin(turn));
                break;
            case AmbientMotionKind.Flicker:
            {
                // Two unrelated rhythms make the lick look uneven rather than mechanical.
                float lick = 0.6f * MathF.Sin(turn) + 0.4f * MathF.Sin(2.3f * turn + 1.3f);
                float thin = MathF.Sin(1.7f * turn + 0.4f);
                Transform.LocalScale = new Vector3(baseScale.X * (1f - 0.5f * amount * thin), baseScale.Y * (1f + amount * lick), baseScale.Z);
                Transform.LocalEulerAngles = baseAngles + new Vector3(0f, 0f, 4f * MathF.Sin(1.3f * turn + 2f));
                break;
            }
            case AmbientMotionKind.Rise:
            {
                float f = t - MathF.Floor(t);
                Transform.LocalPosition = basePosition + new Vector3(0.15f * rise * MathF.Sin(turn * 0.5f), rise * f, 0f);
                Transform.LocalScale = baseScale * (0.7f + 0.6f * f);
                SetAlpha(baseAlpha * MathF.Sin(MathF.PI * f));
                break;
            }
            case AmbientMotionKind.Twinkle:
            {
                float glint = MathF.Abs(MathF.Sin(MathF.PI * t));
                Transform.LocalScale = baseScale * (1f - amount + amount * 2f * glint);
                Transform.LocalEulerAngles = baseAngles + new Vector3(0f, 0f, 20f * MathF.Sin(turn * 0.25f));
                SetAlpha(baseAlpha * (0.35f + 0.65f * glint));
                break;
            }
        }
    }

    void SetAlpha(float alpha)
    {
        if (sprite is not null)
            sprite.Alpha = alpha;
        else if (graphic is not null)
            graphic.Alpha = alpha;
    }
}
