using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A clip built in code: curves on the animated object and its descendants, and events that call
/// methods by name. The builder methods read like the clip:
/// <code>
/// new AnimationClip("pour", 1.2f)
///     .Position("jug", (0f, new Vector2(3, 2)), (0.4f, new Vector2(1, 2)))
///     .RotationZ("jug", (0.4f, 0f), (0.6f, 60f))
///     .Alpha("jug/milk", (0.5f, 0f), (0.6f, 1f))
///     .Event(0.6f, "MilkLayer");
/// </code>
/// A clip becomes read-only once a controller that plays it is in use, because animators share it.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationCurve> curves = new();
    readonly List<AnimationEvent> events = new();
    bool frozen;

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationCurve> Curves => curves;

    /// <summary>Events in time order (events at one time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), $"clip {name}: length {length}");
        Name = name;
        Length = length;
        Loop = loop;
    }

    // ---- curves ----

    public AnimationClip Curve(AnimationCurve curve)
    {
        ThrowIfFrozen();
        curves.Add(curve);
        return this;
    }

    public AnimationClip Curve(string path, AnimatedProperty property, CurveInterpolation interpolation, params (float Time, float Value)[] keys) =>
        Curve(new AnimationCurve(path, property, interpolation, keys.Select(k => new Keyframe(k.Time, k.Value))));

    public AnimationClip PositionX(string path, params (float Time, float Value)[] keys) => Curve(path, AnimatedProperty.PositionX, CurveInterpolation.Linear, keys);

    public AnimationClip PositionY(string path, params (float Time, float Value)[] keys) => Curve(path, AnimatedProperty.PositionY, CurveInterpolation.Linear, keys);

    public AnimationClip PositionZ(string path, params (float Time, float Value)[] keys) => Curve(path, AnimatedProperty.PositionZ, CurveInterpolation.Linear, keys);

    /// <summary>Local x and y together.</summary>
    public AnimationClip Position(string path, params (float Time, Vector2 Value)[] keys) =>
        PositionX(path, Axis(keys, v => v.X)).PositionY(path, Axis(keys, v => v.Y));

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        PositionX(path, Axis(keys, v => v.X)).PositionY(path, Axis(keys, v => v.Y)).PositionZ(path, Axis(keys, v => v.Z));

    public AnimationClip RotationX(string path, params (float Time, float Degrees)[] keys) => Curve(path, AnimatedProperty.RotationX, CurveInterpolation.Linear, keys);

    public AnimationClip RotationY(string path, params (float Time, float Degrees)[] keys) => Curve(path, AnimatedProperty.RotationY, CurveInterpolation.Linear, keys);

    /// <summary>The local angle in the screen plane, in degrees (not wrapped: 0 to 720 spins twice).</summary>
    public AnimationClip RotationZ(string path, params (float Time, float Degrees)[] keys) => Curve(path, AnimatedProperty.RotationZ, CurveInterpolation.Linear, keys);

    public AnimationClip ScaleX(string path, params (float Time, float Value)[] keys) => Curve(path, AnimatedProperty.ScaleX, CurveInterpolation.Linear, keys);

    public AnimationClip ScaleY(string path, params (float Time, float Value)[] keys) => Curve(path, AnimatedProperty.ScaleY, CurveInterpolation.Linear, keys);

    public AnimationClip ScaleZ(string path, params (float Time, float Value)[] keys) => Curve(path, AnimatedProperty.ScaleZ, CurveInterpolation.Linear, keys);

    /// <summary>Uniform scale in the screen plane (x and y; z is left alone).</summary>
    public AnimationClip Scale(string path, params (float Time, float Value)[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public AnimationClip Scale(string path, params (float Time, Vector2 Value)[] keys) =>
        ScaleX(path, Axis(keys, v => v.X)).ScaleY(path, Axis(keys, v => v.Y));

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        ScaleX(path, Axis(keys, v => v.X)).ScaleY(path, Axis(keys, v => v.Y)).ScaleZ(path, Axis(keys, v => v.Z));

    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) => Curve(path, AnimatedProperty.Alpha, CurveInterpolation.Linear, keys);

    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        Curve(path, AnimatedProperty.Active, CurveInterpolation.Constant, keys.Select(k => (k.Time, k.Active ? 1f : 0f)).ToArray());

    public AnimationClip Sprite(string path, params (float Time, Sprite? Sprite)[] keys) => Curve(new AnimationCurve(path, keys));

    // ---- events ----

    public AnimationClip Event(float time, string function) => AddEvent(new AnimationEvent(time, function, null));

    public AnimationClip Event(float time, string function, string argument) => AddEvent(new AnimationEvent(time, function, argument));

    public AnimationClip Event(float time, string function, int argument) => AddEvent(new AnimationEvent(time, function, argument));

    public AnimationClip Event(float time, string function, float argument) => AddEvent(new AnimationEvent(time, function, argument));

    /// <summary>An event that hands its receiver a sound, as a keyframe that plays one does.</summary>
    public AnimationClip Event(float time, string function, AudioClip argument) =>
        AddEvent(new AnimationEvent(time, function, argument ?? throw new ArgumentNullException(nameof(argument))));

    AnimationClip AddEvent(AnimationEvent e)
    {
        ThrowIfFrozen();
        if (!float.IsFinite(e.Time) || e.Time < 0f || e.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(e), $"clip {Name}: event {e.Function} at {e.Time} is outside 0..{Length}");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time)
            at--;
        events.Insert(at, e);
        return this;
    }

    internal void Freeze() => frozen = true;

    void ThrowIfFrozen()
    {
        if (frozen)
            throw new InvalidOperationException($"clip {Name} is in use by animators and can no longer change");
    }

    static (float, float)[] Axis<T>((float Time, T Value)[] keys, Func<T, float> axis) =>
        keys.Select(k => (k.Time, axis(k.Value))).ToArray();

    public override string ToString() => Name;
}
