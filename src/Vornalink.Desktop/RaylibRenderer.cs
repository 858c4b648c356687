using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Desktop;

/// <summary>
/// Draws the game in the window. Everything the game draws is in canvas units; each primitive is
/// mapped to window pixels through the letterbox, so the phone screen keeps its shape however the
/// window is sized. Text widths are measured in canvas units and agree with what is drawn.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>The bars beside or above the phone screen.</summary>
    public static readonly RlColor BarColor = new(8, 8, 11, 255);

    // Extra space between letters, in canvas units; a constant so measuring and drawing agree.
    private const float LetterSpacing = 0;

    private readonly Stack<RectF> clips = new();
    private readonly DebugLog log;
    private DesktopFonts? fonts;
    private string? screenshotPath;

    public RaylibRenderer(DebugLog log) => this.log = log;

    public Letterbox Box { get; private set; } = Letterbox.For(UiToolkit.CanvasWidth, UiToolkit.CanvasHeight);

    /// <summary>Loads the fonts; needs the window to exist.</summary>
    public void LoadFonts() => fonts ??= new DesktopFonts(log);

    /// <summary>Writes the next frame, as drawn, to a PNG file before it is shown.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Set once the requested screenshot is written (or failed; then false).</summary>
    public bool? LastScreenshotWritten { get; private set; }

    public void BeginFrame(Color32 background)
    {
        Box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        clips.Clear();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        var c = Box.CanvasInWindow;
        Raylib.DrawRectangleRec(new Rectangle(c.X, c.Y, c.W, c.H), ToRl(background));
    }

    public void EndFrame()
    {
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
        // Whatever the game drew past the canvas edge (a panel sliding in) is hidden by the bars.
        foreach (var bar in Box.Bars()) Raylib.DrawRectangleRec(new Rectangle(bar.X, bar.Y, bar.W, bar.H), BarColor);
        if (screenshotPath != null)
        {
            var path = screenshotPath;
            screenshotPath = null;
            LastScreenshotWritten = WriteScreenshot(path);
        }
        Raylib.EndDrawing();
    }

    private bool WriteScreenshot(string path)
    {
        // The frame is complete in the back buffer until it is shown: read it from there.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var ok = Raylib.ExportImage(image, path);
            log.Write(ok ? $"screenshot written to {path}" : $"screenshot could not be written to {path}");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void FillRect(RectF rect, Color32 color)
    {
        var r = Box.ToWindow(rect);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.W, r.H), ToRl(color));
    }

    public void FillRoundedRect(RectF rect, float radius, Color32 color)
    {
        if (rect.IsEmpty) return;
        var r = Box.ToWindow(rect);
        var roundness = Roundness(rect, radius);
        if (roundness <= 0) Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.W, r.H), ToRl(color));
        else Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.W, r.H), roundness, Segments(radius * Box.Scale), ToRl(color));
    }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color)
    {
        if (rect.IsEmpty || thickness <= 0) return;
        // Raylib strokes outward from the rectangle; the game's strokes lie inside it.
        var inner = rect.Inset(thickness, thickness, thickness, thickness);
        var innerRadius = Math.Max(0, radius - thickness);
        var r = Box.ToWindow(inner);
        var t = thickness * Box.Scale;
        var roundness = inner.IsEmpty ? 0 : Roundness(inner, innerRadius);
        if (roundness <= 0)
            Raylib.DrawRectangleLinesEx(new Rectangle(r.X - t, r.Y - t, r.W + 2 * t, r.H + 2 * t), t, ToRl(color));
        else
            Raylib.DrawRectangleRoundedLinesEx(new Rectangle(r.X, r.Y, r.W, r.H), roundness, Segments(radius * Box.Scale), t, ToRl(color));
    }

    public void FillCircle(Vec2 center, float radius, Color32 color)
    {
        if (radius <= 0) return;
        var px = radius * Box.Scale;
        Raylib.DrawCircleSector(Box.ToWindow(center), px, 0, 360, Segments(px) * 4, ToRl(color));
    }

    public void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color)
    {
        if (radius <= 0 || thickness <= 0) return;
        var outer = radius * Box.Scale;
        var inner = Math.Max(0, radius - thickness) * Box.Scale;
        Raylib.DrawRing(Box.ToWindow(center), inner, outer, 0, 360, Segments(outer) * 4, ToRl(color));
    }

    public void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color)
    {
        var (pa, pb, pc) = CounterClockwise(Box.ToWindow(a), Box.ToWindow(b), Box.ToWindow(c));
        Raylib.DrawTriangle(pa, pb, pc, ToRl(color));
    }

    /// <summary>
    /// Raylib fills only triangles wound counter-clockwise as seen on screen (y down); the game
    /// may give its corners either way round.
    /// </summary>
    public static (Vector2, Vector2, Vector2) CounterClockwise(Vector2 a, Vector2 b, Vector2 c)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        return cross > 0 ? (a, c, b) : (a, b, c);
    }

    public void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color) =>
        Raylib.DrawLineEx(Box.ToWindow(a), Box.ToWindow(b), Math.Max(1, thickness * Box.Scale), ToRl(color));

    public void FillGradient(RectF rect, Color32 top, Color32 bottom)
    {
        var r = Box.ToWindow(rect);
        // Raylib takes the corners as top-left, bottom-left, bottom-right, top-right.
        Raylib.DrawRectangleGradientEx(new Rectangle(r.X, r.Y, r.W, r.H), ToRl(top), ToRl(bottom), ToRl(bottom), ToRl(top));
    }

    public void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color)
    {
        if (text.Length == 0 || fonts == null) return;
        Raylib.DrawTextEx(fonts.For(style), text, Box.ToWindow(position), size * Box.Scale, LetterSpacing * Box.Scale, ToRl(color));
    }

    /// <summary>
    /// Raylib scales glyph advances linearly with the size, so measuring at the canvas size gives
    /// canvas units directly, and the width does not shift when the window is resized.
    /// </summary>
    public float MeasureText(string text, float size, FontStyle style)
    {
        if (text.Length == 0) return 0;
        if (fonts == null) return new ApproximateTextMeasurer().MeasureText(text, size, style);
        return Raylib.MeasureTextEx(fonts.For(style), text, size, LetterSpacing).X;
    }

    public void PushClip(RectF rect)
    {
        var window = Box.ToWindow(rect);
        if (clips.Count > 0) window = window.Intersect(clips.Peek());
        clips.Push(window);
        Scissor(window);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) Scissor(clips.Peek());
        else Raylib.EndScissorMode();
    }

    private static void Scissor(RectF r)
    {
        // Whole pixels that cover the clip; an empty clip still clips everything away.
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.Right);
        var y1 = (int)MathF.Ceiling(r.Bottom);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    public static float Roundness(RectF rect, float radius)
    {
        var shorter = Math.Min(rect.W, rect.H);
        if (radius <= 0 || shorter <= 0) return 0;
        return Math.Clamp(2 * radius / shorter, 0, 1);
    }

    // Segments per quarter circle: enough that big bubbles and avatars look round.
    private static int Segments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 3), 4, 32);

    private static RlColor ToRl(Color32 c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        fonts?.Dispose();
        fonts = null;
    }
}
