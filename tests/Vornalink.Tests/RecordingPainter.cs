/*
 * Lets tests examine drawing as data. Each shape method works out an area and its outer points and
 * hands them to Record, which adds them to the public lists and the running Area. Nothing is
 * reset, so the totals cover the painter's whole life.
 */
using Vornalink.Platform;

namespace Vornalink.Tests;

/// <summary>
/// A painter that draws nothing and remembers what it was asked to: which primitives, every
/// point a shape reaches, and the area its fills cover (overlaps counted twice).
/// </summary>
public sealed class RecordingPainter : IPainter
{
    public List<string> Calls { get; } = [];
    public List<Vec2> Points { get; } = [];
    public double Area { get; private set; }
    public List<Color32> Colors { get; } = [];

    public Color32 Tint => Color32.White;

    /// <summary>
    /// Calls and Colors grow together and share an index; Points grows by a different number per
    /// shape and does not line up with them.
    /// </summary>
    private void Record(string call, Color32 color, double area, params Vec2[] points)
    {
        Calls.Add(call);
        Colors.Add(color);
        Area += area;
        Points.AddRange(points);
    }

    private static Vec2[] Corners(RectF r) => [new(r.X, r.Y), new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom)];

    /// <summary>
    /// The four extreme points are enough to tell whether a circle stays inside a rectangle.
    /// </summary>
    private static Vec2[] Around(Vec2 c, float radius) =>
        [new(c.X - radius, c.Y), new(c.X + radius, c.Y), new(c.X, c.Y - radius), new(c.X, c.Y + radius)];

    public void FillRect(RectF rect, Color32 color) => Record(nameof(FillRect), color, rect.W * rect.H, Corners(rect));

    public void FillRoundedRect(RectF rect, float radius, Color32 color)
    {
        // The radius is held to half the shorter side. Rectangles need sides of 0 or more, as
        // Math.Clamp throws when its upper bound is below the lower.
        var r = Math.Clamp(radius, 0, Math.Min(rect.W, rect.H) / 2);
        // Each corner square of r * r keeps only a quarter circle. A 100 by 100 square with radius
        // 50 leaves about 7854, the area of the full circle.
        Record(nameof(FillRoundedRect), color, rect.W * rect.H - (4 - Math.PI) * r * r, Corners(rect));
    }

    /// <summary>
    /// Outlines add no area, and their points leave the thickness out.
    /// </summary>
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) =>
        Record(nameof(StrokeRoundedRect), color, 0, Corners(rect));

    public void FillCircle(Vec2 center, float radius, Color32 color) =>
        Record(nameof(FillCircle), color, Math.PI * radius * radius, Around(center, radius));

    public void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color) =>
        Record(nameof(StrokeCircle), color, 0, Around(center, radius));

    /// <summary>
    /// Half the absolute cross product, so either winding gives the same area.
    /// </summary>
    public void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color) =>
        Record(nameof(FillTriangle), color, Math.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2.0, a, b, c);

    public void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color)
    {
        var length = Math.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
        Record(nameof(DrawLine), color, length * thickness, a, b);
    }

    /// <summary>
    /// Only the top colour is recorded.
    /// </summary>
    public void FillGradient(RectF rect, Color32 top, Color32 bottom) => Record(nameof(FillGradient), top, rect.W * rect.H, Corners(rect));

    /// <summary>
    /// Bypasses Record: text adds a call and a colour but no points or area.
    /// </summary>
    public void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color)
    {
        Calls.Add(nameof(DrawText));
        Colors.Add(color);
    }

    public float MeasureText(string text, float size, FontStyle style) => new ApproximateTextMeasurer().MeasureText(text, size, style);
}
