namespace Cookalot.Content.Pieces;

/// <summary>
/// Sorting orders on the "Game" layer for what stands on the kitchen counter, back to front.
/// Scenes and pieces share them, so a tool always passes in front of the container it fills.
/// </summary>
public static class CounterOrder
{
    public const int Behind = 5;
    public const int Appliance = 10;
    public const int Container = 20;
    public const int Board = 25;
    public const int Tool = 30;
}
