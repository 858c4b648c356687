/*
 * Checks two calculations of PrimPainter on plain numbers: the roundness made from a corner
 * radius, and the vertex order of a triangle.
 */
using System.Numerics;
using Vornalink.Platform;

namespace Vornalink.Desktop.Tests;

public class RendererGeometryTests
{
    /// <summary>
    /// Roundness is the radius over half the shorter side: 25 / (100 / 2) = 0.5. It is capped at 1,
    /// and a side of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 25, 0.5f)]
    [InlineData(100, 200, 25, 0.5f)]
    [InlineData(200, 100, 50, 1f)]
    [InlineData(200, 100, 80, 1f)]   // a radius past half the side makes a pill, no more
    [InlineData(200, 100, 0, 0f)]
    [InlineData(0, 100, 10, 0f)]
    public void TheCornerRadiusBecomesRaylibsRoundness(float w, float h, float radius, float roundness) =>
        Assert.Equal(roundness, PrimPainter.Roundness(new RectF(0, 0, w, h), radius), 4);

    [Fact]
    public void TrianglesAreWoundCounterClockwiseOnScreenWhicheverWayTheyCame()
    {
        Vector2 top = new(50, 0), left = new(0, 100), right = new(100, 100);

        foreach (var (a, b, c) in new[] { (top, left, right), (top, right, left), (right, top, left) })
        {
            var (p, q, r) = PrimPainter.CounterClockwise(a, b, c);
            // With y growing downwards a negative cross product is counter-clockwise to the eye;
            // top, left, right gives -10000.
            var cross = (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
            Assert.True(cross < 0, $"{a} {b} {c} gave {p} {q} {r}");
            Assert.Equal(new HashSet<Vector2> { a, b, c }, new HashSet<Vector2> { p, q, r });
        }
    }
}
