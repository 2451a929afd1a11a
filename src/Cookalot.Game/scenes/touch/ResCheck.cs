using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Tells the scene which shape of screen it runs on, from the aspect taken to two decimals
/// (halves to the even neighbour). A shape it does not know keeps the last answer.
/// </summary>
public sealed class ResCheck : Component
{
    public ResType resType;

    public static ResCheck? instance
    {
        get => PerWorld.Get<ResCheck>();
        private set => PerWorld.Set(value);
    }

    protected override void OnEnable()
    {
        if (Classify(Screen.Width, Screen.Height) is { } shape)
            resType = shape;
        instance = this;
    }

    /// <summary>The shape of a screen of this size, or null for one the scenes were not laid out for.</summary>
    public static ResType? Classify(int width, int height)
    {
        double aspect = Math.Round((double)width / Math.Max(1, height), 2, MidpointRounding.ToEven);
        if (aspect <= 1.33 || aspect == 1.48)
            return ResType.ipad;
        if (aspect >= 1.49 && aspect <= 1.6)
            return ResType.tab;
        if (aspect == 1.78)
            return ResType.iphone6;
        if (aspect >= 2.0)
            return ResType.iphonex;
        return null;
    }
}
