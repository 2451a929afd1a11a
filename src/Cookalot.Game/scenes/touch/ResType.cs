namespace Cookalot.Game;

/// <summary>The screen shapes the recipe scenes lay themselves out for.</summary>
public enum ResType
{
    iphone6 = 0,
    iphonex = 1,
    tab = 2,
    ipad = 3,
}
