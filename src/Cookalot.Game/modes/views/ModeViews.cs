namespace Cookalot.Game;

/// <summary>
/// The one view of each mode, shared by tools and kitchen alike. They keep no state (everything
/// is read through the modes' per-world instances), so sharing them across worlds is safe.
/// </summary>
public static class ModeViews
{
    public static readonly Mode1View M1 = new();
    public static readonly Mode2View M2 = new();
    public static readonly Mode3View M3 = new();
    public static readonly Mode4View M4 = new();
    public static readonly Mode5View M5 = new();
    public static readonly Mode6View M6 = new();
    public static readonly Mode7View M7 = new();
    public static readonly Mode8View M8 = new();
    public static readonly Mode9View M9 = new();
    public static readonly Mode10View M10 = new();
    public static readonly Mode11View M11 = new();
    public static readonly Mode12View M12 = new();
    public static readonly Mode13View M13 = new();
    public static readonly Mode14View M14 = new();
    public static readonly Mode15View M15 = new();
}
