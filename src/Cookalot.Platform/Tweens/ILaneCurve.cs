namespace Cookalot.Platform;

/// <summary>An easing curve fixed per lane; the common ones inline, the rest switch on the lane's ease.</summary>
internal interface ILaneCurve
{
    /// <summary>The eased fraction inside a cycle (never at its end, which the general pass shows).</summary>
    static abstract float At(float t, Ease ease);
}
