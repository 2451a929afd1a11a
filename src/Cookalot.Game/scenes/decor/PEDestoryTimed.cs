using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Carried by some particle objects; it does nothing of its own.</summary>
public sealed class PEDestoryTimed : Component;
