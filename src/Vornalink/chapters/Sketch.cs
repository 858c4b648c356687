using Vornalink.Platform;

namespace Vornalink.Chapters;

/// <summary>
/// Draws into a sprite's rectangle by fractions of it: x and y from 0 to 1 of the width and the
/// height, sizes by fractions of the width. A background drawn this way fits any rectangle.
/// </summary>
public readonly struct Sketch(IPainter painter, RectF rect)
{
    public IPainter Painter => painter;

    /// <summary>Width over height: turns a fraction of the width into a fraction of the height.</summary>
    public float Aspect => rect.H > 0 ? rect.W / rect.H : 1;

    public float X(float f) => rect.X + rect.W * f;
    public float Y(float f) => rect.Y + rect.H * f;
    public float S(float f) => rect.W * f;
    public Vec2 P(float x, float y) => new(X(x), Y(y));
    public RectF R(float x, float y, float w, float h) => new(X(x), Y(y), rect.W * w, rect.H * h);

    public void Rect(float x, float y, float w, float h, Color32 c) => painter.FillRect(R(x, y, w, h), c);
    public void Round(float x, float y, float w, float h, float radius, Color32 c) => painter.FillRoundedRect(R(x, y, w, h), S(radius), c);
    public void Gradient(float x, float y, float w, float h, Color32 top, Color32 bottom) => painter.FillGradient(R(x, y, w, h), top, bottom);
    public void Circle(float x, float y, float radius, Color32 c) => painter.FillCircle(P(x, y), S(radius), c);
    public void Ring(float x, float y, float radius, float thickness, Color32 c) => painter.StrokeCircle(P(x, y), S(radius), S(thickness), c);
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color32 c) => painter.DrawLine(P(x0, y0), P(x1, y1), S(thickness), c);
    public void Triangle(float x0, float y0, float x1, float y1, float x2, float y2, Color32 c) =>
        painter.FillTriangle(P(x0, y0), P(x1, y1), P(x2, y2), c);

    /// <summary>A four-cornered shape, corners in order around it.</summary>
    public void Quad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Color32 color)
    {
        painter.FillTriangle(a, b, c, color);
        painter.FillTriangle(a, c, d, color);
    }

    public void Quad(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, Color32 c) =>
        Quad(P(x0, y0), P(x1, y1), P(x2, y2), P(x3, y3), c);

    /// <summary>A soft light: circles of falling strength around a point.</summary>
    public void Glow(float x, float y, float radius, Color32 c, int rings = 14)
    {
        for (var k = rings; k >= 1; k--)
            Circle(x, y, radius * k / rings, c.WithAlpha((byte)(c.A / rings)));
    }

    /// <summary>Text with its centre at (x, y), sized by a fraction of the width.</summary>
    public void Text(string text, float x, float y, float size, Color32 c, FontStyle style = FontStyle.Bold)
    {
        var px = S(size);
        var w = painter.MeasureText(text, px, style);
        painter.DrawText(text, new Vec2(X(x) - w / 2, Y(y) - px * 0.6f), px, style, c);
    }

    /// <summary>A pine: three stacked triangles on a short trunk, standing on (x, y).</summary>
    public void Pine(float x, float y, float height, Color32 c)
    {
        var w = height / Aspect * 0.42f;
        Rect(x - w * 0.06f, y - height * 0.12f, w * 0.12f, height * 0.12f, c);
        for (var k = 0; k < 3; k++)
        {
            var top = y - height + height * 0.26f * k;
            var bottom = top + height * 0.46f;
            var half = w * (0.3f + 0.12f * k);
            Triangle(x, top, x - half, bottom, x + half, bottom, c);
        }
    }

    /// <summary>A leafy crown: a cluster of circles around (x, y).</summary>
    public void Crown(float x, float y, float radius, Color32 c)
    {
        var ratio = Aspect;
        Circle(x, y, radius, c);
        Circle(x - radius * 0.8f, y + radius * 0.35f * ratio, radius * 0.75f, c);
        Circle(x + radius * 0.8f, y + radius * 0.3f * ratio, radius * 0.8f, c);
        Circle(x - radius * 0.3f, y - radius * 0.55f * ratio, radius * 0.7f, c);
        Circle(x + radius * 0.45f, y - radius * 0.45f * ratio, radius * 0.65f, c);
    }

    /// <summary>A night sky's stars, the same every time for the same seed.</summary>
    public void Stars(int count, float top, float bottom, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Noise(i, seed);
            var y = top + (bottom - top) * Noise(i, seed + 1);
            var size = 0.0015f + 0.003f * Noise(i, seed + 2);
            var alpha = (byte)(110 + 145 * Noise(i, seed + 3));
            Circle(x, y, size, new Color32(255, 250, 235, alpha));
        }
    }

    /// <summary>A fraction from 0 to 1 that depends only on its two numbers.</summary>
    public static float Noise(int i, int seed)
    {
        var h = (uint)(i * 374761393 + seed * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
