using System.Numerics;
using Cookalot.Desktop.Rendering;

namespace Cookalot.Desktop.Tests.Rendering;

public class RadialFillTests
{
    static string Outline(float fill, int origin, float x0 = 0, float y0 = 0, float x1 = 2, float y1 = 2)
    {
        Span<Vector2> points = stackalloc Vector2[12];
        int n = RadialFill.Outline(x0, y0, x1, y1, fill, origin, points);
        var parts = new List<string>();
        foreach (var p in points[..n])
            parts.Add($"{MathF.Round(p.X, 3)},{MathF.Round(p.Y, 3)}");
        return string.Join(" ", parts);
    }

    [Theory]
    // A 2×2 square centred on (1,1); the fill sweeps clockwise.
    [InlineData(0.25f, 0, "1,2 2,2 2,1")]                  // from the top to the right edge, through the corner
    [InlineData(0.5f, 0, "1,2 2,2 2,0 1,0")]
    [InlineData(1f, 0, "1,2 2,2 2,0 0,0 0,2 1,2")]         // the whole rect, closed
    [InlineData(0.25f, 1, "2,1 2,0 1,0")]                  // from the right edge down to the bottom
    [InlineData(0.125f, 3, "0,1 0,2")]                     // from the left up to the top-left corner
    [InlineData(0f, 0, "1,2 1,2")]                         // nothing swept
    public void Outlines_follow_the_rect_edge_through_every_corner_passed(float fill, int origin, string expected)
    {
        Assert.Equal(expected, Outline(fill, origin));
    }

    [Fact]
    public void Corners_of_a_wide_rect_are_where_its_diagonals_meet_the_edge()
    {
        // A 4×2 rect: the top-right corner lies atan(2/1) from the top, about 0.176 of a turn.
        Assert.StartsWith("2,2 4,2 ", Outline(0.18f, 0, 0, 0, 4, 2));
        Assert.DoesNotContain("4,2", Outline(0.17f, 0, 0, 0, 4, 2));
    }
}
