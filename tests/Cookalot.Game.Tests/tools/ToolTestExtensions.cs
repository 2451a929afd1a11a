/*
 * Helpers for tool tests that compare vectors and Euler angles within a tolerance and put both
 * values in the failure message.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

static class ToolTestExtensions
{
    public static Transform SecondChild(this Component tool) => tool.Transform.GetChild(1);

    /// <summary>
    /// The distance is measured over all axes together, so offsets of 0.001 on both X and Y make
    /// about 0.0014 and fail the default tolerance.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Euler angles compared the short way round, so 359.9999 matches 0.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True(
            MathF.Abs(Angles.Delta(expected.X, actual.X)) <= tolerance &&
            MathF.Abs(Angles.Delta(expected.Y, actual.Y)) <= tolerance &&
            MathF.Abs(Angles.Delta(expected.Z, actual.Z)) <= tolerance,
            $"expected angles {expected}, got {actual}");
}
