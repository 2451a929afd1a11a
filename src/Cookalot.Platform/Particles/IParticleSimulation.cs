namespace Cookalot.Platform;

/// <summary>Something the particle phase of the frame advances.</summary>
internal interface IParticleSimulation : ILiveListItem
{
    void Simulate(double now);
}
