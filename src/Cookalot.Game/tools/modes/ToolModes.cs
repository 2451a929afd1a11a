namespace Cookalot.Game;

/// <summary>
/// One shared view of each mode. They hold no state of their own (everything is read through the
/// modes' per-world instances), so sharing them across worlds is safe.
/// </summary>
public static class ToolModes
{
    public static readonly Mode2Tools M2 = new();
    public static readonly Mode3Tools M3 = new();
    public static readonly Mode4Tools M4 = new();
    public static readonly Mode5Tools M5 = new();
    public static readonly Mode6Tools M6 = new();
    public static readonly Mode7Tools M7 = new();
    public static readonly Mode9Tools M9 = new();
    public static readonly Mode10Tools M10 = new();
    public static readonly Mode11Tools M11 = new();
    public static readonly Mode13Tools M13 = new();
    public static readonly Mode14Tools M14 = new();
    public static readonly Mode15Tools M15 = new();
}
