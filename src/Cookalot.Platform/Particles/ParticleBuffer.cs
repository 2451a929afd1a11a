using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Live particles, packed at the front of one array: emitting takes the next slot, a dead
/// particle is replaced by the last one. Nothing allocates while the capacity stays the same;
/// a system's buffer grows by doubling towards its maximum, so a burst of a few dozen does not
/// take room for a thousand. Arrays come from and go back to the world's pool.
/// </summary>
internal sealed class ParticleBuffer
{
    const double Epsilon = 1e-5;

    // The pool hands out arrays in sizes of powers of two; the capacity is what the system asked for.
    Particle[] items = Array.Empty<Particle>();
    int capacity;

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Live => items.AsSpan(0, Count);

    public Span<Particle> LiveMutable => items.AsSpan(0, Count);

    public void EnsureCapacity(int capacity, ParticleArrayPool pool)
    {
        if (this.capacity == capacity)
            return;
        this.capacity = capacity;
        Count = Math.Min(Count, capacity);
        if (items.Length >= capacity && items.Length <= ParticleArrayPool.LengthFor(capacity))
            return;
        var resized = pool.Rent(capacity);
        Array.Copy(items, resized, Count);
        pool.Return(items);
        items = resized;
    }

    /// <summary>Hands the array back to the pool (the system is gone); the buffer is empty afterwards.</summary>
    public void Release(ParticleArrayPool pool)
    {
        pool.Return(items);
        items = Array.Empty<Particle>();
        Count = capacity = 0;
    }

    const int SmallestGrowth = 16;

    public int Capacity => capacity;

    /// <summary>Room for at least <paramref name="needed"/> particles and never more than <paramref name="limit"/>.</summary>
    public void Reserve(int needed, int limit, ParticleArrayPool pool)
    {
        if (capacity > limit)
            EnsureCapacity(limit, pool);
        else if (needed > capacity)
            EnsureCapacity(Math.Min(limit, Math.Max(needed, Math.Max(SmallestGrowth, capacity * 2))), pool);
    }

    /// <summary>The slot of a new particle, or null when the buffer is full.</summary>
    public bool TryAdd(out int index)
    {
        index = Count;
        if (Count >= capacity)
            return false;
        items[Count++] = default;
        return true;
    }

    public ref Particle this[int index] => ref items[index];

    public void Clear() => Count = 0;

    /// <summary>Brings every particle to the clock: ages it, moves it, tints it, and drops those past their lifetime.</summary>
    public void Step(double now, Vector3 acceleration, float drag, Gradient? overLifetime)
    {
        int i = 0;
        while (i < Count)
        {
            ref var p = ref items[i];
            float age = (float)(now - p.Born);
            if (age >= p.Lifetime - Epsilon)
            {
                items[i] = items[--Count];
                continue;
            }
            float dt = age - p.Age;
            if (dt > 0f)
            {
                p.Velocity += acceleration * dt;
                if (drag > 0f)
                    p.Velocity *= MathF.Max(0f, 1f - drag * dt);
                p.Position += p.Velocity * dt;
                p.Rotation += p.AngularVelocity * dt;
                p.Age = age;
            }
            if (overLifetime is { } g)
            {
                var tint = g.Evaluate(p.NormalizedAge);
                var s = p.StartColor;
                p.Color = new Color(s.R * tint.R, s.G * tint.G, s.B * tint.B, s.A * tint.A);
            }
            i++;
        }
    }
}
