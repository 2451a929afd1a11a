namespace Cookalot.Platform;

/// <summary>The sorting layers, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Game = "Game";
    public const string Drager = "Drager";
    public const string Uper = "Uper";
    public const string UI = "UI";

    static readonly string[] order = { Default, Game, Drager, Uper, UI };

    public static IReadOnlyList<string> Names => order;

    /// <summary>Position of a layer in the drawing order; unknown names draw with "Default".</summary>
    public static int IndexOf(string? name)
    {
        for (int i = 0; i < order.Length; i++)
            if (order[i] == name)
                return i;
        return 0;
    }

    public static bool Exists(string name) => Array.IndexOf(order, name) >= 0;
}
