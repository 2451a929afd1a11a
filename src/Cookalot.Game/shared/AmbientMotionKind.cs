namespace Cookalot.Game;

/// <summary>The small, endless movements that keep a scene alive.</summary>
public enum AmbientMotionKind
{
    /// <summary>A slow swell and shrink (a logo, a sleeping dough).</summary>
    Breathe,

    /// <summary>A flame's uneven lick: taller and thinner, a little sway.</summary>
    Flicker,

    /// <summary>Steam or a bubble: rises from its place, grows and fades, then starts again.</summary>
    Rise,

    /// <summary>A star that glints: grows, shines and fades in turn.</summary>
    Twinkle,
}
