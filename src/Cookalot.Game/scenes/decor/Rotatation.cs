using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Turns its object at a steady speed about the view axis.</summary>
public sealed class Rotatation : Component, IUpdatable
{
    public RotateDirection Rotation;

    /// <summary>Degrees per second.</summary>
    public float speed;

    public void Update()
    {
        float step = speed * Time.DeltaTime;
        var euler = Transform.LocalEulerAngles;
        euler.Z += Rotation == RotateDirection.ClockWise ? -step : step;
        Transform.LocalEulerAngles = euler;
    }
}
