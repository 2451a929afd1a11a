namespace Cookalot.Game;

/// <summary>Where a burner knob finds the renderer that shows it switched on.</summary>
public enum KnobPicture
{
    /// <summary>Set in the scene.</summary>
    Configured,

    /// <summary>The knob's first child.</summary>
    FirstChild,

    /// <summary>The knob's own object.</summary>
    Self,
}
