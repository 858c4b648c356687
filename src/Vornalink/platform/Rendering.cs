namespace Vornalink.Platform;

[Flags]
public enum FontStyle { Regular = 0, Bold = 1, Italic = 2 }

/// <summary>
/// Drawing primitives in canvas units. The backend implements it; sprites and the interface
/// toolkit draw through it. Nothing here is a native handle.
/// </summary>
public interface IRenderer : ITextMeasurer
{
    void BeginFrame(Color32 background);
    void EndFrame();
    void FillRect(RectF rect, Color32 color);
    void FillRoundedRect(RectF rect, float radius, Color32 color);
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color);
    void FillCircle(Vec2 center, float radius, Color32 color);
    void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color);
    void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color);
    void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color);
    void FillGradient(RectF rect, Color32 top, Color32 bottom);
    /// <summary>Draws one run of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color);
    /// <summary>Draws a sprite into a rectangle, tinted; the window keeps the picture for the next frames.</summary>
    void DrawSprite(Sprite sprite, RectF rect, Color32 tint);
    void PushClip(RectF rect);
    void PopClip();
}

/// <summary>Text widths in canvas units, so that layout is the same wherever it is measured.</summary>
public interface ITextMeasurer
{
    float MeasureText(string text, float size, FontStyle style);
}

/// <summary>
/// Width estimate for headless runs: proportional per character class, close enough to a sans
/// font that wrapping and bubble sizes in tests resemble the window's.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureText(string text, float size, FontStyle style)
    {
        float units = 0;
        foreach (var ch in text)
        {
            units += ch switch
            {
                ' ' => 0.32f,
                'i' or 'l' or 'j' or '.' or ',' or '\'' or '’' or '!' or '|' or ':' or ';' => 0.28f,
                'm' or 'w' or 'M' or 'W' or '@' => 0.85f,
                >= 'A' and <= 'Z' => 0.68f,
                _ => 0.55f,
            };
        }
        return units * size * ((style & FontStyle.Bold) != 0 ? 1.06f : 1f);
    }
}

/// <summary>
/// What a sprite draws with: the renderer's primitives, tinted by the image's colour. A sprite
/// draws in white and greys when it wants to take the tint fully.
/// </summary>
public interface IPainter
{
    Color32 Tint { get; }
    void FillRect(RectF rect, Color32 color);
    void FillRoundedRect(RectF rect, float radius, Color32 color);
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color);
    void FillCircle(Vec2 center, float radius, Color32 color);
    void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color);
    void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color);
    void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color);
    void FillGradient(RectF rect, Color32 top, Color32 bottom);
    void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color);
    float MeasureText(string text, float size, FontStyle style);
}

/// <summary>The painter handed to sprites: forwards to the renderer with the tint applied.</summary>
public sealed class TintedPainter(IRenderer renderer) : IPainter
{
    public Color32 Tint { get; set; } = Color32.White;
    private Color32 T(Color32 c) => c.Multiply(Tint);
    public void FillRect(RectF rect, Color32 color) => renderer.FillRect(rect, T(color));
    public void FillRoundedRect(RectF rect, float radius, Color32 color) => renderer.FillRoundedRect(rect, radius, T(color));
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) => renderer.StrokeRoundedRect(rect, radius, thickness, T(color));
    public void FillCircle(Vec2 center, float radius, Color32 color) => renderer.FillCircle(center, radius, T(color));
    public void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color) => renderer.StrokeCircle(center, radius, thickness, T(color));
    public void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color) => renderer.FillTriangle(a, b, c, T(color));
    public void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color) => renderer.DrawLine(a, b, thickness, T(color));
    public void FillGradient(RectF rect, Color32 top, Color32 bottom) => renderer.FillGradient(rect, T(top), T(bottom));
    public void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color) => renderer.DrawText(text, position, size, style, T(color));
    public float MeasureText(string text, float size, FontStyle style) => renderer.MeasureText(text, size, style);
}

/// <summary>A renderer that draws nothing: the headless backend's.</summary>
public sealed class NullRenderer : IRenderer
{
    private readonly ApproximateTextMeasurer measurer = new();
    private TintedPainter? painter;
    /// <summary>Runs of text drawn in the current frame.</summary>
    public int TextRuns { get; private set; }
    /// <summary>Times text was measured since this was last set (a test resets it to 0).</summary>
    public int Measured { get; set; }
    public void BeginFrame(Color32 background) => TextRuns = 0;
    public void EndFrame() { }
    public void FillRect(RectF rect, Color32 color) { }
    public void FillRoundedRect(RectF rect, float radius, Color32 color) { }
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) { }
    public void FillCircle(Vec2 center, float radius, Color32 color) { }
    public void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color) { }
    public void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color) { }
    public void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color) { }
    public void FillGradient(RectF rect, Color32 top, Color32 bottom) { }
    public void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color) => TextRuns++;

    public void DrawSprite(Sprite sprite, RectF rect, Color32 tint)
    {
        painter ??= new TintedPainter(this);
        painter.Tint = tint;
        sprite.Draw(painter, rect);
    }

    public void PushClip(RectF rect) { }
    public void PopClip() { }
    public float MeasureText(string text, float size, FontStyle style)
    {
        Measured++;
        return measurer.MeasureText(text, size, style);
    }
}
