/*
 * Compares vectors by straight-line distance, so the errors on all axes share one tolerance; a
 * distance equal to it passes and a NaN component fails.
 */
using System.Numerics;

namespace Cookalot.Platform.Tests;

public static class VectorAssert
{
    public static void Close(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
