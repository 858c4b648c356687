using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Desktop;

/// <summary>
/// Where the 1080 x 1920 phone canvas sits in the window: scaled to fit whole, centred, with bars
/// on the two sides that are left over. Drawing maps canvas units to window pixels; the mouse
/// maps back.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float WindowWidth, float WindowHeight)
{
    public static Letterbox For(float windowWidth, float windowHeight)
    {
        var scale = Math.Min(windowWidth / UiToolkit.CanvasWidth, windowHeight / UiToolkit.CanvasHeight);
        if (!(scale > 0)) scale = 1e-4f;
        return new Letterbox(
            scale,
            (windowWidth - UiToolkit.CanvasWidth * scale) / 2,
            (windowHeight - UiToolkit.CanvasHeight * scale) / 2,
            windowWidth,
            windowHeight);
    }

    public System.Numerics.Vector2 ToWindow(Vec2 p) => new(OffsetX + p.X * Scale, OffsetY + p.Y * Scale);

    public System.Numerics.Vector2 ToWindow(float x, float y) => new(OffsetX + x * Scale, OffsetY + y * Scale);

    public RectF ToWindow(RectF r) => new(OffsetX + r.X * Scale, OffsetY + r.Y * Scale, r.W * Scale, r.H * Scale);

    public Vec2 ToCanvas(float windowX, float windowY) => new((windowX - OffsetX) / Scale, (windowY - OffsetY) / Scale);

    /// <summary>The canvas as it lies in the window, in pixels.</summary>
    public RectF CanvasInWindow => ToWindow(UiToolkit.CanvasRect);

    /// <summary>The bars around the canvas (none, one pair or the other), in window pixels.</summary>
    public IEnumerable<RectF> Bars()
    {
        var c = CanvasInWindow;
        if (c.X > 0) yield return new RectF(0, 0, c.X, WindowHeight);
        if (c.Right < WindowWidth) yield return new RectF(c.Right, 0, WindowWidth - c.Right, WindowHeight);
        if (c.Y > 0) yield return new RectF(0, 0, WindowWidth, c.Y);
        if (c.Bottom < WindowHeight) yield return new RectF(0, c.Bottom, WindowWidth, WindowHeight - c.Bottom);
    }
}
