namespace Cookalot.Game;

/// <summary>A knife cut by tapping where it lies.</summary>
public sealed class knifeDrag : TapToCut;
