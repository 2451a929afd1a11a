namespace Cookalot.Platform;

/// <summary>
/// Keys of one property of one object of an animated hierarchy. <see cref="Path"/> is relative to
/// the animated object: "" is the object itself, "lid/knob" a grandchild. Before the first key the
/// first value holds, after the last key the last one.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;
    readonly Sprite?[]? sprites;

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public CurveInterpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    public AnimationCurve(string path, AnimatedProperty property, CurveInterpolation interpolation, IEnumerable<Keyframe> keys)
    {
        if (property == AnimatedProperty.Sprite)
            throw new ArgumentException("sprite curves are made with the sprite constructor", nameof(property));
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Property = property;
        // Switches have no in-between: an object is either active or not.
        Interpolation = property == AnimatedProperty.Active ? CurveInterpolation.Constant : interpolation;
        this.keys = Sorted(keys.ToArray());
    }

    /// <summary>A sprite swap curve: each sprite shows from its key until the next.</summary>
    public AnimationCurve(string path, IEnumerable<(float Time, Sprite? Sprite)> keys)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Property = AnimatedProperty.Sprite;
        Interpolation = CurveInterpolation.Constant;
        var ordered = keys.OrderBy(k => k.Time).ToArray();
        this.keys = Sorted(ordered.Select((k, i) => new Keyframe(k.Time, i)).ToArray());
        sprites = ordered.Select(k => k.Sprite).ToArray();
    }

    static Keyframe[] Sorted(Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs at least one key");
        foreach (var k in keys)
            if (!float.IsFinite(k.Time) || k.Time < 0f || !float.IsFinite(k.Value))
                throw new ArgumentOutOfRangeException(nameof(keys), $"bad key ({k.Time}, {k.Value})");
        // Keys are nearly always written in time order: then the array is kept as it is.
        bool ordered = true;
        for (int i = 1; i < keys.Length && ordered; i++)
            ordered = keys[i - 1].Time <= keys[i].Time;
        if (ordered)
            return keys;
        // Stable, so two keys at one time make a jump in the order they were given.
        return keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The value at a clip time in seconds.</summary>
    public float Evaluate(float time)
    {
        int i = KeyAtOrBefore(time);
        if (i < 0)
            return keys[0].Value;
        if (i == keys.Length - 1 || Interpolation == CurveInterpolation.Constant)
            return keys[i].Value;
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }

    /// <summary>The sprite shown at a clip time (sprite curves only).</summary>
    public Sprite? EvaluateSprite(float time)
    {
        if (sprites is null)
            return null;
        int i = KeyAtOrBefore(time);
        return sprites[Math.Max(i, 0)];
    }

    /// <summary>The last key at or before the time, or -1.</summary>
    int KeyAtOrBefore(float time)
    {
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return found;
    }
}
