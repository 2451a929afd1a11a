namespace Cookalot.Game;

/// <summary>The burger's cutting knife.</summary>
public sealed class KnifeBurger : TapToCut;
