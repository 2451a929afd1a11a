using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Particle arrays of systems that grew or went away, kept for the next system that needs one:
/// every scene brings its own confetti and bubbles, and this way a new scene's first bursts take
/// the arrays the last scene's systems left behind instead of allocating. Arrays come in powers
/// of two, so systems of slightly different sizes share them.
/// </summary>
internal sealed class ParticleArrayPool
{
    readonly Dictionary<int, Stack<Particle[]>> byLength = new();

    /// <summary>The length of the array handed out for a capacity.</summary>
    public static int LengthFor(int capacity) => capacity <= 0 ? 0 : (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)capacity), int.MaxValue);

    /// <summary>An array of at least <paramref name="capacity"/> particles (its contents are old particles).</summary>
    public Particle[] Rent(int capacity)
    {
        int length = LengthFor(capacity);
        if (length == 0)
            return Array.Empty<Particle>();
        return byLength.TryGetValue(length, out var free) && free.Count > 0 ? free.Pop() : new Particle[length];
    }

    public void Return(Particle[] array)
    {
        // Only arrays this pool made come back (their length is a power of two).
        if (array.Length == 0 || !BitOperations.IsPow2(array.Length))
            return;
        if (!byLength.TryGetValue(array.Length, out var free))
            byLength[array.Length] = free = new Stack<Particle[]>();
        free.Push(array);
    }
}
