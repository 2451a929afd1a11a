namespace Cookalot.Game;

/// <summary>The component classes of one mode by kind.</summary>
public sealed record ModeComponents(
    int Mode,
    IReadOnlyList<Type> Tools,
    IReadOnlyList<Type> Knives,
    IReadOnlyList<Type> Appliances,
    IReadOnlyList<Type> Decoration,
    IReadOnlyList<Type> Other)
{
    public IEnumerable<Type> All => Tools.Concat(Knives).Concat(Appliances).Concat(Decoration).Concat(Other);
}
