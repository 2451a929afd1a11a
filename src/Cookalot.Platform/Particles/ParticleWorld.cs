namespace Cookalot.Platform;

/// <summary>
/// Advances every live particle system and UI particle player once a frame, after physics.
/// The host draws them; this only keeps the particles.
/// </summary>
public sealed class ParticleWorld
{
    readonly World world;
    readonly LiveList<IParticleSimulation> live = new();

    internal ParticleWorld(World world) => this.world = world;

    internal ParticleArrayPool Arrays { get; } = new();

    /// <summary>Systems and players currently simulated.</summary>
    public int Count => live.Count;

    internal void Add(IParticleSimulation s) => live.Add(s);

    internal void Remove(IParticleSimulation s) => live.Remove(s);

    internal void Update(float dt)
    {
        double now = world.Clock.Time;
        int slots = live.SlotCount;
        for (int i = 0; i < slots; i++)
        {
            var s = live[i];
            if (s is null)
                continue;
            try { s.Simulate(now); }
            catch (Exception e) { world.Log.CallbackFailed(e, "particles", s); }
        }
        live.Compact();
    }
}
