namespace Cookalot.Game;

/// <summary>
/// One shared view of each mode for the kitchen. They keep no state (everything is read through
/// the modes' per-world instances), so sharing them across worlds is safe.
/// </summary>
public static class KitchenModes
{
    public static readonly Mode1Kitchen M1 = new();
    public static readonly Mode2Kitchen M2 = new();
    public static readonly Mode3Kitchen M3 = new();
    public static readonly Mode4Kitchen M4 = new();
    public static readonly Mode5Kitchen M5 = new();
    public static readonly Mode6Kitchen M6 = new();
    public static readonly Mode7Kitchen M7 = new();
    public static readonly Mode8Kitchen M8 = new();
    public static readonly Mode9Kitchen M9 = new();
    public static readonly Mode10Kitchen M10 = new();
    public static readonly Mode11Kitchen M11 = new();
    public static readonly Mode12Kitchen M12 = new();
    public static readonly Mode13Kitchen M13 = new();
    public static readonly Mode14Kitchen M14 = new();
    public static readonly Mode15Kitchen M15 = new();
}
