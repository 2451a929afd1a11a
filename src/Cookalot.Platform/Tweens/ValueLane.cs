using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cookalot.Platform;

/// <summary>
/// A lane of one value type, one property writer and one easing curve. The three are type
/// arguments, so the JIT compiles a loop of its own for each combination in use, with the
/// write and the curve inlined. The subjects sit in an array of their own beside the numbers,
/// so a frame streams no padding.
/// </summary>
internal sealed class ValueLane<TValue, TWriter, TCurve> : TweenLane
    where TValue : struct
    where TWriter : struct, ILaneWriter<TValue>
    where TCurve : struct, ILaneCurve
{
    struct Item
    {
        public TValue Start;

        /// <summary>End minus start, taken once: the same difference the general pass takes every frame.</summary>
        public TValue Change;
        public float Time;

        /// <summary>The time from which the general pass takes over: the same test as its own, taken once.</summary>
        public float HandOverAt;

        /// <summary>One over the duration: a multiply per frame instead of a divide.</summary>
        public float Rate;
    }

    Item[] items = new Item[16];
    object[] subjects = new object[16];
    readonly Ease ease;
    readonly bool unscaled;

    public ValueLane(Ease ease, bool unscaled)
    {
        this.ease = ease;
        this.unscaled = unscaled;
    }

    public override void Add(TweenCore c, in TweenEntry e)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref subjects, count * 2);
            Array.Resize(ref cores, count * 2);
        }
        items[count] = new Item { Start = Pack(e.Start), Change = Pack(e.End - e.Start), Time = e.Time, HandOverAt = e.Duration - TweenService.Epsilon, Rate = 1f / e.Duration };
        subjects[count] = e.Subject!;
        cores[count] = c;
        count++;
    }

    public override float Remove(int slot)
    {
        int last = --count;
        float time = items[slot].Time;
        if (slot != last)
        {
            items[slot] = items[last];
            subjects[slot] = subjects[last];
            cores[slot] = cores[last];
            cores[slot].LaneSlot = slot;
        }
        items[last] = default;
        subjects[last] = null!;
        cores[last] = null!;
        return time;
    }

    public override float TimeAt(int slot) => items[slot].Time;

    public override void Advance(TweenService service, float dt, float unscaledDt)
    {
        float step = unscaled ? unscaledDt : dt;
        var curve = ease;
        ref var first = ref MemoryMarshal.GetArrayDataReference(items);
        ref var firstSubject = ref MemoryMarshal.GetArrayDataReference(subjects);
        int n = count;
        for (int i = 0; i < n; i++)
        {
            ref var it = ref Unsafe.Add(ref first, i);
            float time = it.Time + step;
            if (time >= it.HandOverAt)
            {
                // The end of a cycle (callbacks, loops, the exact end value) is the general pass's.
                service.Unlane(cores[i]);
                n = count;
                i--;
                continue;
            }
            it.Time = time;
            TWriter.Write(Unsafe.Add(ref firstSubject, i), Lerp(it.Start, it.Change, TCurve.At(time * it.Rate, curve)));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static TValue Pack(Vector4 v)
    {
        if (typeof(TValue) == typeof(float))
        {
            float x = v.X;
            return Unsafe.As<float, TValue>(ref x);
        }
        if (typeof(TValue) == typeof(Vector3))
        {
            var xyz = new Vector3(v.X, v.Y, v.Z);
            return Unsafe.As<Vector3, TValue>(ref xyz);
        }
        return Unsafe.As<Vector4, TValue>(ref v);
    }

    /// <summary>The same arithmetic as the general pass, so a tween shows the same values wherever it runs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static TValue Lerp(TValue start, TValue change, float t)
    {
        if (typeof(TValue) == typeof(float))
        {
            float r = Unsafe.As<TValue, float>(ref start) + Unsafe.As<TValue, float>(ref change) * t;
            return Unsafe.As<float, TValue>(ref r);
        }
        if (typeof(TValue) == typeof(Vector3))
        {
            var r = Unsafe.As<TValue, Vector3>(ref start) + Unsafe.As<TValue, Vector3>(ref change) * t;
            return Unsafe.As<Vector3, TValue>(ref r);
        }
        var r4 = Unsafe.As<TValue, Vector4>(ref start) + Unsafe.As<TValue, Vector4>(ref change) * t;
        return Unsafe.As<Vector4, TValue>(ref r4);
    }
}
