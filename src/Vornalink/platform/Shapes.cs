namespace Vornalink.Platform;

/// <summary>
/// Shapes the painter has no primitive for, made of its triangles: convex polygons and ellipses,
/// and the outlines they are cut from.
/// </summary>
public static class Shapes
{
    /// <summary>The most corners an outline of <see cref="Segments"/> has.</summary>
    public const int MostSegments = 96;

    /// <summary>
    /// Fills a convex polygon, its corners in order either way round, as a fan of triangles; a
    /// <see cref="DiscPainter"/> cuts it whole rather than triangle by triangle.
    /// </summary>
    public static void FillConvex(IPainter p, ReadOnlySpan<Vec2> corners, Color32 color)
    {
        if (p is DiscPainter disc)
        {
            disc.FillConvex(corners, color);
            return;
        }
        for (var k = 1; k + 1 < corners.Length; k++) p.FillTriangle(corners[0], corners[k], corners[k + 1], color);
    }

    /// <summary>
    /// How many corners an outline of this radius (canvas units) needs to look round: its edges
    /// stay a fraction of a pixel off the curve even in a window twice the canvas's size.
    /// </summary>
    public static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 3), 12, MostSegments);

    /// <summary>Writes the corners of an ellipse into <paramref name="into"/>, clockwise on screen, and returns how many.</summary>
    public static int Ellipse(Span<Vec2> into, Vec2 centre, float rx, float ry)
    {
        var n = Math.Min(into.Length, Segments(Math.Max(rx, ry)));
        var unit = UnitCircle(n);
        for (var k = 0; k < n; k++) into[k] = new Vec2(centre.X + unit[k].X * rx, centre.Y + unit[k].Y * ry);
        return n;
    }

    // The corners of a circle of radius 1 for each number of corners, made once: a figure is
    // mostly ellipses, and a photo is drawn every frame.
    private static readonly Vec2[]?[] UnitCircles = new Vec2[MostSegments + 1][];

    /// <summary>The corners of a circle of radius 1 around the origin, clockwise on screen from the right.</summary>
    public static ReadOnlySpan<Vec2> UnitCircle(int corners)
    {
        if (UnitCircles[corners] is { } made) return made;
        var circle = new Vec2[corners];
        for (var k = 0; k < corners; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.Tau / corners);
            circle[k] = new Vec2(cos, sin);
        }
        return UnitCircles[corners] = circle;
    }

    public static void FillEllipse(IPainter p, Vec2 centre, float rx, float ry, Color32 color)
    {
        if (rx <= 0 || ry <= 0) return;
        if (p is DiscPainter disc)
        {
            disc.FillEllipse(centre, rx, ry, color);
            return;
        }
        Span<Vec2> corners = stackalloc Vec2[MostSegments];
        FillConvex(p, corners[..Ellipse(corners, centre, rx, ry)], color);
    }

    /// <summary>
    /// Writes the outline of a rounded rectangle into <paramref name="into"/> (at least 4 + 4 ×
    /// <paramref name="perCorner"/> places), clockwise on screen, and returns how many corners it has.
    /// </summary>
    public static int RoundedRect(Span<Vec2> into, RectF r, float radius, int perCorner)
    {
        radius = Math.Clamp(radius, 0, Math.Min(r.W, r.H) / 2);
        if (radius <= 0)
        {
            into[0] = new(r.X, r.Y);
            into[1] = new(r.Right, r.Y);
            into[2] = new(r.Right, r.Bottom);
            into[3] = new(r.X, r.Bottom);
            return 4;
        }
        var n = 0;
        // The corners' centres from the top right, clockwise on screen, each with its quarter turn.
        Span<Vec2> centres = [new(r.Right - radius, r.Y + radius), new(r.Right - radius, r.Bottom - radius),
            new(r.X + radius, r.Bottom - radius), new(r.X + radius, r.Y + radius)];
        for (var c = 0; c < 4; c++)
        {
            var start = -MathF.PI / 2 + c * MathF.PI / 2;
            for (var k = 0; k <= perCorner; k++)
            {
                var (sin, cos) = MathF.SinCos(start + k * (MathF.PI / 2) / perCorner);
                into[n++] = new Vec2(centres[c].X + cos * radius, centres[c].Y + sin * radius);
            }
        }
        return n;
    }
}
