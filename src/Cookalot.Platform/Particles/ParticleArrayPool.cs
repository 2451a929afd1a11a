namespace Cookalot.Platform;

/// <summary>
/// Particle arrays of systems that grew or went away, kept by length for the next system that
/// needs one: every scene brings its own confetti and bubbles, and this way a new scene's first
/// bursts take the arrays the last scene's systems left behind instead of allocating.
/// </summary>
internal sealed class ParticleArrayPool
{
    readonly Dictionary<int, Stack<Particle[]>> byLength = new();

    public Particle[] Rent(int length)
    {
        if (length == 0)
            return Array.Empty<Particle>();
        return byLength.TryGetValue(length, out var free) && free.Count > 0 ? free.Pop() : new Particle[length];
    }

    public void Return(Particle[] array)
    {
        if (array.Length == 0)
            return;
        if (!byLength.TryGetValue(array.Length, out var free))
            byLength[array.Length] = free = new Stack<Particle[]>();
        free.Push(array);
    }
}
