namespace Cookalot.Game;

/// <summary>The component classes of one mode by kind, as full class names (with their namespace where they have one).</summary>
public sealed record ModeComponents(
    IReadOnlyList<string> Tools,
    IReadOnlyList<string> Knives,
    IReadOnlyList<string> Appliances,
    IReadOnlyList<string> Decoration,
    IReadOnlyList<string> Other)
{
    public IEnumerable<string> All => Tools.Concat(Knives).Concat(Appliances).Concat(Decoration).Concat(Other);
}
