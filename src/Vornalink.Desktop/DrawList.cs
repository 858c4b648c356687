using Vornalink.Platform;

namespace Vornalink.Desktop;

public enum PrimKind : byte { Rect, RoundedRect, StrokeRoundedRect, Circle, Ring, Triangle, Line, Gradient, Text, Sprite }

/// <summary>
/// One thing drawn, in canvas units: a shape, a run of text or a sprite, with the clip it is
/// drawn in. Two frames that hold the same list drew the same picture.
/// </summary>
/// <param name="A">The corner or circle radius, the line thickness or the text size.</param>
/// <param name="B">The stroke's thickness.</param>
/// <param name="Color2">The lower colour of a gradient.</param>
public readonly record struct Prim(
    PrimKind Kind,
    RectF Rect,
    Color32 Color,
    float A = 0,
    float B = 0,
    Vec2 P0 = default,
    Vec2 P1 = default,
    Vec2 P2 = default,
    Color32 Color2 = default,
    string? Text = null,
    FontStyle Style = FontStyle.Regular,
    Sprite? Sprite = null,
    RectF? Clip = null)
{
    /// <summary>The canvas area the primitive may touch (before its clip), with room for smoothed edges.</summary>
    public RectF Bounds(ITextMeasurer measurer)
    {
        RectF r = Kind switch
        {
            PrimKind.Circle or PrimKind.Ring => new RectF(P0.X - A, P0.Y - A, 2 * A, 2 * A),
            PrimKind.Triangle => RectF.Around([P0, P1, P2]),
            PrimKind.Line => RectF.Around([P0, P1], A),
            // Glyphs reach a little above and below their line, and italics lean out to the right.
            PrimKind.Text => new RectF(P0.X - A * 0.2f, P0.Y - A * 0.3f, measurer.MeasureText(Text!, A, Style) + A * 0.6f, A * 1.9f),
            _ => Rect,
        };
        return new RectF(r.X - 2, r.Y - 2, r.W + 4, r.H + 4);
    }
}

/// <summary>
/// A renderer that only writes down what it is asked to draw. The window draws a frame from such
/// a list, and a sprite is written down once and kept as a picture.
/// </summary>
public sealed class DrawList(ITextMeasurer measurer) : IRenderer
{
    private readonly Stack<RectF> clips = new();

    public List<Prim> Prims { get; private set; } = [];

    /// <summary>Hands the list over and starts an empty one.</summary>
    public List<Prim> Take(List<Prim> empty)
    {
        var taken = Prims;
        empty.Clear();
        Prims = empty;
        clips.Clear();
        return taken;
    }

    private RectF? Clip => clips.Count > 0 ? clips.Peek() : null;

    /// <summary>
    /// How many primitives two frames' lists begin with in common, and how many more they end
    /// with in common; what lies between is all that differs.
    /// </summary>
    public static (int same, int sameAtEnd) Common(List<Prim> now, List<Prim> before)
    {
        int n = now.Count, m = before.Count, same = 0, sameAtEnd = 0;
        while (same < n && same < m && now[same].Equals(before[same])) same++;
        while (sameAtEnd < n - same && sameAtEnd < m - same && now[n - 1 - sameAtEnd].Equals(before[m - 1 - sameAtEnd])) sameAtEnd++;
        return (same, sameAtEnd);
    }

    private void Add(Prim p) => Prims.Add(p with { Clip = Clip });

    public void BeginFrame(Color32 background)
    {
        Prims.Clear();
        clips.Clear();
    }

    public void EndFrame() { }

    public void FillRect(RectF rect, Color32 color)
    {
        if (!rect.IsEmpty && color.A > 0) Add(new Prim(PrimKind.Rect, rect, color));
    }

    public void FillRoundedRect(RectF rect, float radius, Color32 color)
    {
        if (!rect.IsEmpty && color.A > 0) Add(new Prim(PrimKind.RoundedRect, rect, color, radius));
    }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color)
    {
        if (!rect.IsEmpty && thickness > 0 && color.A > 0) Add(new Prim(PrimKind.StrokeRoundedRect, rect, color, radius, thickness));
    }

    public void FillCircle(Vec2 center, float radius, Color32 color)
    {
        if (radius > 0 && color.A > 0) Add(new Prim(PrimKind.Circle, default, color, radius, P0: center));
    }

    public void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color)
    {
        if (radius > 0 && thickness > 0 && color.A > 0) Add(new Prim(PrimKind.Ring, default, color, radius, thickness, P0: center));
    }

    public void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color)
    {
        if (color.A > 0) Add(new Prim(PrimKind.Triangle, default, color, P0: a, P1: b, P2: c));
    }

    public void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color)
    {
        if (color.A > 0) Add(new Prim(PrimKind.Line, default, color, thickness, P0: a, P1: b));
    }

    public void FillGradient(RectF rect, Color32 top, Color32 bottom)
    {
        if (!rect.IsEmpty && (top.A > 0 || bottom.A > 0)) Add(new Prim(PrimKind.Gradient, rect, top, Color2: bottom));
    }

    public void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color)
    {
        if (text.Length > 0 && color.A > 0) Add(new Prim(PrimKind.Text, default, color, size, P0: position, Text: text, Style: style));
    }

    public void DrawSprite(Sprite sprite, RectF rect, Color32 tint)
    {
        if (!rect.IsEmpty && tint.A > 0) Add(new Prim(PrimKind.Sprite, rect, tint, Sprite: sprite));
    }

    public void PushClip(RectF rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
    }

    public float MeasureText(string text, float size, FontStyle style) => measurer.MeasureText(text, size, style);
}
