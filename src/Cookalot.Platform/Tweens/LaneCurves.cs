namespace Cookalot.Platform;

/// <summary>The easing curves a lane can be compiled for.</summary>
internal static class LaneCurves
{
    public struct OutQuad : ILaneCurve
    {
        public static float At(float t, Ease ease) => t * (2f - t);
    }

    public struct Linear : ILaneCurve
    {
        public static float At(float t, Ease ease) => t;
    }

    public struct InQuad : ILaneCurve
    {
        public static float At(float t, Ease ease) => t <= 0f ? 0f : t * t;
    }

    /// <summary>Any other curve, through the lane's ease.</summary>
    public struct Named : ILaneCurve
    {
        public static float At(float t, Ease ease) => Easing.Evaluate(ease, t);
    }
}
