using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Makes the ladle's picture carry the batter: while a portion hops to its place the ladle's bowl
/// stays under it, over the place the ladle tips while the batter pours, and then it swings home.
/// Only the picture moves; the tool, its collider and its portions keep their own places.
/// </summary>
public sealed class LadleCarry : Component, IUpdatable
{
    public BatterSpoon spoon = null!;
    public Transform picture = null!;
    public Transform[] portions = [];

    /// <summary>The ladle's shadow on the counter, which goes along under it sideways.</summary>
    public Transform? shadow;

    /// <summary>Where a waiting portion sits in the ladle's bowl, in the ladle's units.</summary>
    public Vector2 portionHome;

    /// <summary>How far the ladle tips to pour, in degrees.</summary>
    public float pourTilt = 35f;

    /// <summary>How high over the batter the tipped ladle hangs, so the pour shows under it.</summary>
    public float pourLift = 0.55f;

    const float ReturnRate = 8f;

    int carried = -1;

    public void Update()
    {
        int moving = MovingPortion();
        if (moving >= 0)
        {
            carried = moving;
            Hold(Local(portions[moving]) - portionHome, 0f);
            return;
        }
        // Arrived and shown as poured: the ladle tips over that place until the pour is done.
        if (carried >= 0 && spoon.eggCounger == carried && !portions[carried].GameObject.ActiveSelf)
        {
            // Tipped about its middle, the ladle shifts so its bowl stays just over the batter it pours.
            Hold(Local(portions[carried]) - Turned(portionHome, pourTilt) + new Vector2(0f, pourLift), pourTilt);
            return;
        }
        carried = -1;
        float t = MathF.Min(1f, Time.DeltaTime * ReturnRate);
        var at = Vector2.Lerp(Local(picture), Vector2.Zero, t);
        Hold(at, Angle() * (1f - t));
    }

    int MovingPortion()
    {
        for (int k = 0; k < portions.Length; k++)
            if (portions[k].GameObject.ActiveSelf && Vector2.DistanceSquared(Local(portions[k]), portionHome) > 1e-4f)
                return k;
        return -1;
    }

    protected override void Awake()
    {
        if (shadow.Exists())
            shadowHome = shadow!.LocalPosition;
    }

    Vector3 shadowHome;

    void Hold(Vector2 at, float angle)
    {
        if (shadow.Exists())
            shadow!.LocalPosition = shadowHome + new Vector3(at.X, 0f, 0f);
        picture.LocalPosition = new Vector3(at, 0f);
        picture.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    float Angle()
    {
        float z = picture.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    static Vector2 Turned(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    static Vector2 Local(Transform t) => new(t.LocalPosition.X, t.LocalPosition.Y);
}
