using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Desktop;

/// <summary>
/// Draws the game in the window. Everything the game draws is in canvas units; each primitive is
/// mapped to window pixels through the letterbox, so the phone screen keeps its shape however the
/// window is sized. Text widths are measured in canvas units and agree with what is drawn.
///
/// A frame is first written down as a list of primitives and drawn at its end. The window keeps
/// the last frame as a picture and draws again only the part where this frame's list differs
/// from the last one, so a screen on which nothing moves costs one copy of that picture a frame.
/// Sprites and rounded panels are drawn from pictures kept at the size they are shown
/// (<see cref="Pictures"/>), which also gives them their smooth edges.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>The bars beside or above the phone screen.</summary>
    public static readonly RlColor BarColor = new(8, 8, 11, 255);

    private readonly DebugLog log;
    private readonly DrawList list;
    private readonly DrawList straight;
    private readonly TintedPainter straightPainter;
    private List<Prim> shown = [];
    private List<Prim> spare = [];
    private readonly List<bool> touching = [];
    private readonly Dictionary<(string text, float size, FontStyle style), float> widths = [];
    private DesktopFonts? fonts;
    private Pictures? pictures;
    private RenderTexture2D frame;
    private Letterbox shownBox;
    private string? screenshotPath;

    public RaylibRenderer(DebugLog log)
    {
        this.log = log;
        list = new DrawList(this);
        straight = new DrawList(this);
        straightPainter = new TintedPainter(straight);
    }

    public Letterbox Box { get; private set; } = Letterbox.For(UiToolkit.CanvasWidth, UiToolkit.CanvasHeight);

    /// <summary>Makes the fonts ready to load, from <paramref name="fontCache"/> when it holds them; needs the window to exist.</summary>
    public void LoadFonts(string? fontCache = null)
    {
        fonts ??= new DesktopFonts(log, fontCache);
        pictures ??= new Pictures(this, log);
    }

    /// <summary>Writes the next frame, as drawn, to a PNG file before it is shown.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Set once the requested screenshot is written (or failed; then false).</summary>
    public bool? LastScreenshotWritten { get; private set; }

    /// <summary>The window pixels drawn again in the last frame (empty when it was only copied).</summary>
    public RectF LastRedrawn { get; private set; }

    /// <summary>The sprite and corner pictures kept, and the texels they hold.</summary>
    public (int count, long texels) KeptPictures => pictures == null ? (0, 0) : (pictures.Count, pictures.Kept);

    public void BeginFrame(Color32 background)
    {
        Box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        list.BeginFrame(background);
        // The phone screen's own colour is the frame's first primitive, so a change of it is seen.
        list.FillRect(UiToolkit.CanvasRect, background);
    }

    public void EndFrame()
    {
        var prims = list.Take(spare);
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var window = new RectF(0, 0, w, h);
        pictures?.NextFrame();

        if (pictures is { Available: true } && (frame.Texture.Width != w || frame.Texture.Height != h))
        {
            Pictures.UnloadTarget(frame);
            frame = pictures.NewTarget(w, h);
            pictures.Clear();
        }
        if (pictures is { Available: true } && frame.Id != 0)
        {
            var whole = Box != shownBox || shown.Count == 0;
            var finishing = pictures.Waiting;
            pictures.DrawWaiting(fonts);
            var dirty = whole ? window : Changed(prims, shown, finishing).Intersect(window);
            LastRedrawn = dirty;
            if (!dirty.IsEmpty) Redraw(prims, dirty);
            Raylib.BeginDrawing();
            Pictures.CopyToWindow(frame);
        }
        else
        {
            // The graphics driver cannot keep pictures: everything straight into the window.
            LastRedrawn = window;
            Raylib.BeginDrawing();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawAll(prims, window, useCache: false);
            Raylib.EndBlendMode();
        }
        WriteScreenshotIfAsked();
        Raylib.EndDrawing();

        spare = shown;
        shown = prims;
        shownBox = Box;
        pictures?.Trim();
    }

    /// <summary>Draws the frame's primitives that touch <paramref name="dirty"/> into the kept picture of the window.</summary>
    private void Redraw(List<Prim> prims, RectF dirty)
    {
        touching.Clear();
        foreach (var p in prims) touching.Add(Touches(p, dirty));
        for (var k = 0; k < prims.Count; k++)
            if (touching[k]) pictures!.Prepare(prims[k], Box);
        Pictures.BeginInto(frame);
        DrawAll(prims, dirty, useCache: true);
        Pictures.EndInto();
    }

    private void DrawAll(List<Prim> prims, RectF area, bool useCache)
    {
        if (!useCache)
        {
            touching.Clear();
            foreach (var p in prims) touching.Add(Touches(p, area));
        }
        // Whatever lies under the last thing that covers the whole area cannot show: start there.
        var first = -1;
        if (useCache)
            for (var k = prims.Count - 1; k >= 0; k--)
                if (touching[k] && pictures!.Hides(prims[k], Box, area))
                {
                    first = k;
                    break;
                }
        var scissor = Scissor(area);
        Raylib.BeginScissorMode(scissor.x, scissor.y, scissor.w, scissor.h);
        if (first < 0) Raylib.ClearBackground(BarColor);
        var current = scissor;
        for (var k = Math.Max(0, first); k < prims.Count; k++)
        {
            var p = prims[k];
            if (!touching[k]) continue;
            var want = p.Clip is { } clip ? Scissor(Box.ToWindow(clip).Intersect(area)) : scissor;
            if (want != current)
            {
                Raylib.EndScissorMode();
                Raylib.BeginScissorMode(want.x, want.y, want.w, want.h);
                current = want;
            }
            if (useCache && pictures!.TryDraw(p, Box)) continue;
            DrawStraight(p);
        }
        if (current != scissor)
        {
            Raylib.EndScissorMode();
            Raylib.BeginScissorMode(scissor.x, scissor.y, scissor.w, scissor.h);
        }
        // Whatever the game drew past the canvas edge (a panel sliding in) is hidden by the bars.
        foreach (var bar in Box.Bars()) Raylib.DrawRectangleRec(PrimPainter.Rl(bar), BarColor);
        Raylib.EndScissorMode();
    }

    private void DrawStraight(in Prim p)
    {
        var map = PixelMap.Of(Box);
        if (p.Kind != PrimKind.Sprite)
        {
            PrimPainter.Draw(p, map, fonts);
            return;
        }
        straight.BeginFrame(default);
        straightPainter.Tint = p.Color;
        p.Sprite!.Draw(straightPainter, p.Rect);
        foreach (var q in straight.Prims) PrimPainter.Draw(q, map, fonts);
    }

    /// <summary>
    /// Where this frame differs from the last: the window area of the primitives that are not the
    /// same in both lists, beyond the run that both begin with and the run that both end with, of
    /// every sprite that moves with time, and of those whose picture has just been finished.
    /// </summary>
    private RectF Changed(List<Prim> now, List<Prim> before, bool finishing)
    {
        int n = now.Count, m = before.Count;
        var (same, sameAtEnd) = DrawList.Common(now, before);
        var dirty = default(RectF);
        for (var k = same; k < n - sameAtEnd; k++) dirty = dirty.Union(WindowBounds(now[k]));
        for (var k = same; k < m - sameAtEnd; k++) dirty = dirty.Union(WindowBounds(before[k]));
        foreach (var p in now)
            if ((p.Kind == PrimKind.Sprite && p.Sprite!.animated) || (finishing && pictures!.JustReady(p, Box))) dirty = dirty.Union(WindowBounds(p));
        return dirty;
    }

    private bool Touches(in Prim p, RectF area) => !WindowBounds(p).Intersect(area).IsEmpty;

    private RectF WindowBounds(in Prim p)
    {
        RectF r;
        if (p.Kind == PrimKind.Sprite && pictures?.Covers(p, Box) is { } covers) r = covers;
        else r = Box.ToWindow(p.Kind == PrimKind.Sprite ? SpriteReach(p.Rect) : p.Bounds(this));
        if (p.Clip is { } clip) r = r.Intersect(Box.ToWindow(clip));
        return new RectF(r.X - 1, r.Y - 1, r.W + 2, r.H + 2);
    }

    // As far as a sprite's picture may reach beyond its rectangle (a glow, a shadow).
    private static RectF SpriteReach(RectF r) => new(r.X - r.W / 2 - 42, r.Y - r.H / 2 - 42, r.W * 2 + 84, r.H * 2 + 84);

    // Whole pixels that cover an area; an empty one still clips everything away.
    private static (int x, int y, int w, int h) Scissor(RectF r)
    {
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.Right);
        var y1 = (int)MathF.Ceiling(r.Bottom);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void WriteScreenshotIfAsked()
    {
        if (screenshotPath == null) return;
        var path = screenshotPath;
        screenshotPath = null;
        // The frame is complete in the back buffer until it is shown: read it from there.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            unsafe
            {
                using var file = File.Create(path);
                PngFile.Write(file, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
            }
            log.Write($"screenshot written to {path}");
            LastScreenshotWritten = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"screenshot could not be written to {path}: {e.Message}");
            LastScreenshotWritten = false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void FillRect(RectF rect, Color32 color) => list.FillRect(rect, color);
    public void FillRoundedRect(RectF rect, float radius, Color32 color) => list.FillRoundedRect(rect, radius, color);
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) => list.StrokeRoundedRect(rect, radius, thickness, color);
    public void FillCircle(Vec2 center, float radius, Color32 color) => list.FillCircle(center, radius, color);
    public void StrokeCircle(Vec2 center, float radius, float thickness, Color32 color) => list.StrokeCircle(center, radius, thickness, color);
    public void FillTriangle(Vec2 a, Vec2 b, Vec2 c, Color32 color) => list.FillTriangle(a, b, c, color);
    public void DrawLine(Vec2 a, Vec2 b, float thickness, Color32 color) => list.DrawLine(a, b, thickness, color);
    public void FillGradient(RectF rect, Color32 top, Color32 bottom) => list.FillGradient(rect, top, bottom);
    public void DrawText(string text, Vec2 position, float size, FontStyle style, Color32 color) => list.DrawText(text, position, size, style, color);
    public void DrawSprite(Sprite sprite, RectF rect, Color32 tint) => list.DrawSprite(sprite, rect, tint);
    public void PushClip(RectF rect) => list.PushClip(rect);
    public void PopClip() => list.PopClip();

    /// <summary>
    /// Raylib scales glyph advances linearly with the size, so measuring at the canvas size gives
    /// canvas units directly, and the width does not shift when the window is resized.
    /// </summary>
    public float MeasureText(string text, float size, FontStyle style)
    {
        if (text.Length == 0) return 0;
        if (fonts == null) return new ApproximateTextMeasurer().MeasureText(text, size, style);
        // Labels are measured word by word as they wrap, and the same words come back every frame.
        if (widths.TryGetValue((text, size, style), out var known)) return known;
        if (widths.Count > 20_000) widths.Clear();
        return widths[(text, size, style)] = Raylib.MeasureTextEx(fonts.For(style), text, size, PrimPainter.LetterSpacing).X;
    }

    public void Dispose()
    {
        Pictures.UnloadTarget(frame);
        frame = default;
        pictures?.Dispose();
        pictures = null;
        fonts?.Dispose();
        fonts = null;
    }
}
