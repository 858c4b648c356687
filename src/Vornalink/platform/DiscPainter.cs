namespace Vornalink.Platform;

/// <summary>
/// A painter that keeps everything inside a disc: a shape wholly inside it is drawn as it is, one
/// wholly outside is left out, and one that crosses the edge is cut along the circle. A round
/// photo draws its figure through it, so shoulders and long hair end at the photo's edge on any
/// background. Text is never cut; it is drawn as it is.
/// </summary>
public sealed class DiscPainter : IPainter
{
    private const int PerCorner = 8;
    private const int Bands = 24;

    private readonly IPainter inner;
    private readonly Vec2 centre;
    private readonly float radius;
    // How many corners the circle is cut along, and the radius a shape must stay within to be
    // wholly inside all of them.
    private readonly int corners;
    private readonly float inside;

    public DiscPainter(IPainter inner, Vec2 centre, float radius)
    {
        this.inner = inner;
        this.centre = centre;
        this.radius = radius;
        corners = Shapes.Segments(radius);
        inside = radius * MathF.Cos(MathF.PI / corners);
    }

    public Color32 Tint => inner.Tint;

    public void FillRect(RectF rect, Color32 color)
    {
        switch (Where(rect))
        {
            case Place.Inside: inner.FillRect(rect, color); break;
            case Place.Across:
                Span<Vec2> corners = [new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.Right, rect.Bottom), new(rect.X, rect.Bottom)];
                FillCut(corners, color);
                break;
        }
    }

    public void FillRoundedRect(RectF rect, float radius, Color32 color)
    {
        switch (Where(rect))
        {
            case Place.Inside: inner.FillRoundedRect(rect, radius, color); break;
            case Place.Across:
                Span<Vec2> corners = stackalloc Vec2[4 * (PerCorner + 1)];
                FillCut(corners[..Shapes.RoundedRect(corners, rect, radius, PerCorner)], color);
                break;
        }
    }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color)
    {
        switch (Where(rect))
        {
            case Place.Inside: inner.StrokeRoundedRect(rect, radius, thickness, color); break;
            case Place.Across:
                Span<Vec2> outer = stackalloc Vec2[4 * (PerCorner + 1)];
                Span<Vec2> inside = stackalloc Vec2[4 * (PerCorner + 1)];
                var n = Shapes.RoundedRect(outer, rect, radius, PerCorner);
                Shapes.RoundedRect(inside, rect.Inset(thickness, thickness, thickness, thickness), Math.Max(0, radius - thickness), PerCorner);
                StrokeCut(outer[..n], inside[..n], color);
                break;
        }
    }

    public void FillCircle(Vec2 center, float radius, Color32 color) => FillEllipse(center, radius, radius, color);

    public void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color)
    {
        switch (Where(Bounds(center, radius, radius)))
        {
            case Place.Inside: inner.StrokeCircle(center, radius, thickness, color); break;
            case Place.Across:
                Span<Vec2> outer = stackalloc Vec2[Shapes.MostSegments];
                Span<Vec2> inside = stackalloc Vec2[Shapes.MostSegments];
                var n = Shapes.Ellipse(outer, center, radius, radius);
                var innerRadius = Math.Max(0, radius - thickness);
                for (var k = 0; k < n; k++) inside[k] = center + (outer[k] - center) * (innerRadius / radius);
                StrokeCut(outer[..n], inside[..n], color);
                break;
        }
    }

    /// <summary>An ellipse, cut like every other shape; the figures' faces and eyes are ellipses.</summary>
    public void FillEllipse(Vec2 center, float rx, float ry, Color32 color)
    {
        if (rx <= 0 || ry <= 0) return;
        switch (Where(Bounds(center, rx, ry)))
        {
            case Place.Inside when rx == ry: inner.FillCircle(center, rx, color); break;
            case Place.Inside:
                Span<Vec2> whole = stackalloc Vec2[Shapes.MostSegments];
                Shapes.FillConvex(inner, whole[..Shapes.Ellipse(whole, center, rx, ry)], color);
                break;
            case Place.Across:
                Span<Vec2> corners = stackalloc Vec2[Shapes.MostSegments];
                FillCut(corners[..Shapes.Ellipse(corners, center, rx, ry)], color);
                break;
        }
    }

    public void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color)
    {
        Span<Vec2> corners = [a, b, c];
        FillConvex(corners, color);
    }

    /// <summary>A convex polygon, its corners in order either way round.</summary>
    public void FillConvex(ReadOnlySpan<Vec2> corners, Color32 color)
    {
        switch (Where(Bounds(corners)))
        {
            case Place.Inside: Shapes.FillConvex(inner, corners, color); break;
            case Place.Across: FillCut(corners, color); break;
        }
    }

    public void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color)
    {
        var d = b - a;
        var length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        if (length <= 0) return;
        var side = new Vec2(-d.Y, d.X) * (thickness / 2 / length);
        Span<Vec2> corners = [a + side, b + side, b - side, a - side];
        if (Where(Bounds(corners)) == Place.Inside) inner.DrawLine(a, b, thickness, color);
        else FillConvex(corners, color);
    }

    public void FillGradient(RectF rect, Color32 top, Color32 bottom)
    {
        switch (Where(rect))
        {
            case Place.Inside: inner.FillGradient(rect, top, bottom); break;
            case Place.Across:
                // Thin bands, each in the colour of its middle.
                for (var k = 0; k < Bands; k++)
                {
                    var band = new RectF(rect.X, rect.Y + rect.H * k / Bands, rect.W, rect.H / Bands);
                    FillRect(band, Color32.Lerp(top, bottom, (k + 0.5f) / Bands));
                }
                break;
        }
    }

    public void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color) =>
        inner.DrawText(text, position, size, style, color);

    public float MeasureText(string text, float size, FontStyle style) => inner.MeasureText(text, size, style);

    private enum Place { Inside, Outside, Across }

    private static RectF Bounds(Vec2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, 2 * rx, 2 * ry);

    private static RectF Bounds(ReadOnlySpan<Vec2> corners) => RectF.Around(corners);

    private Place Where(RectF r)
    {
        // The box's corner farthest from the middle inside the circle: all of it is.
        var fx = Math.Max(Math.Abs(r.X - centre.X), Math.Abs(r.Right - centre.X));
        var fy = Math.Max(Math.Abs(r.Y - centre.Y), Math.Abs(r.Bottom - centre.Y));
        if (fx * fx + fy * fy <= inside * inside) return Place.Inside;
        var nx = Math.Clamp(centre.X, r.X, r.Right) - centre.X;
        var ny = Math.Clamp(centre.Y, r.Y, r.Bottom) - centre.Y;
        return nx * nx + ny * ny >= radius * radius ? Place.Outside : Place.Across;
    }

    /// <summary>
    /// Cuts a convex polygon along the circle, one edge of the circle's outline at a time, and
    /// fills what is left. An edge the whole shape lies inside of cuts nothing and is passed over.
    /// </summary>
    private void FillCut(ReadOnlySpan<Vec2> shape, Color32 color)
    {
        var unit = Shapes.UnitCircle(corners);
        // Each cut adds at most one corner to a convex shape. The corners are kept as plain
        // numbers: this runs for every photo of every frame that is drawn.
        var room = shape.Length + corners + 2;
        Span<float> ax = stackalloc float[room], ay = stackalloc float[room];
        Span<float> bx = stackalloc float[room], by = stackalloc float[room];
        Span<float> side = stackalloc float[room];
        var n = shape.Length;
        for (var k = 0; k < n; k++) (ax[k], ay[k]) = (shape[k].X, shape[k].Y);
        var box = Bounds(shape);
        for (var e = 0; e < corners && n >= 3; e++)
        {
            // The edge's line, as which side of it a point lies: the circle's outline runs
            // clockwise on screen, so inside is positive.
            var (from, to) = (unit[e], unit[e + 1 < corners ? e + 1 : 0]);
            float fx = centre.X + from.X * radius, fy = centre.Y + from.Y * radius;
            float sx = -(to.Y - from.Y) * radius, sy = (to.X - from.X) * radius;
            var s0 = -(sx * fx + sy * fy);
            if (Math.Min(sx * box.X, sx * box.Right) + Math.Min(sy * box.Y, sy * box.Bottom) + s0 >= 0) continue;
            for (var k = 0; k < n; k++) side[k] = sx * ax[k] + sy * ay[k] + s0;
            var m = 0;
            for (var k = 0; k < n; k++)
            {
                var next = k + 1 < n ? k + 1 : 0;
                var (sc, sn) = (side[k], side[next]);
                if (sc >= 0)
                {
                    bx[m] = ax[k];
                    by[m] = ay[k];
                    m++;
                }
                if ((sc >= 0) != (sn >= 0) && m < room)
                {
                    var t = sc / (sc - sn);
                    bx[m] = ax[k] + (ax[next] - ax[k]) * t;
                    by[m] = ay[k] + (ay[next] - ay[k]) * t;
                    m++;
                }
            }
            var swap = ax;
            ax = bx;
            bx = swap;
            swap = ay;
            ay = by;
            by = swap;
            n = m;
        }
        if (n < 3) return;
        Span<Vec2> cut = stackalloc Vec2[n];
        for (var k = 0; k < n; k++) cut[k] = new Vec2(ax[k], ay[k]);
        Shapes.FillConvex(inner, cut, color);
    }

    /// <summary>A ring between two outlines of as many corners: one quad per edge, each cut.</summary>
    private void StrokeCut(ReadOnlySpan<Vec2> outer, ReadOnlySpan<Vec2> inside, Color32 color)
    {
        for (var k = 0; k < outer.Length; k++)
        {
            var next = (k + 1) % outer.Length;
            Span<Vec2> quad = [outer[k], outer[next], inside[next], inside[k]];
            FillConvex(quad, color);
        }
    }
}
