using System.Numerics;
using Raylib_cs;
using Vornalink.Platform;
using RlColor = Raylib_cs.Color;

namespace Vornalink.Desktop;

/// <summary>
/// Where canvas units land in the picture being drawn: the window (through the letterbox), or a
/// sprite's own picture drawn larger than it is shown, so that its edges come out smooth when it
/// is shrunk to size. <see cref="Fine"/> is how many of the picture's pixels make one of the window's.
/// </summary>
public readonly record struct PixelMap(float Scale, float OffsetX, float OffsetY, float Fine = 1)
{
    public static PixelMap Of(Letterbox box) => new(box.Scale, box.OffsetX, box.OffsetY);

    public Vector2 Map(Vec2 p) => new(OffsetX + p.X * Scale, OffsetY + p.Y * Scale);

    public RectF Map(RectF r) => new(OffsetX + r.X * Scale, OffsetY + r.Y * Scale, r.W * Scale, r.H * Scale);
}

/// <summary>
/// Draws primitives with Raylib. Every colour goes to the graphics card with its alpha already
/// multiplied in, and everything is blended that way (<see cref="BlendMode.AlphaPremultiply"/>):
/// a sprite drawn into a transparent picture then looks the same as drawn straight into the frame.
/// </summary>
public static class PrimPainter
{
    // Extra space between letters, in canvas units; a constant so measuring and drawing agree.
    public const float LetterSpacing = 0;

    public static RlColor Premultiplied(Color32 c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    /// <summary>Draws a shape or text as it is, without caching; sprites are the caller's.</summary>
    public static void Draw(in Prim p, PixelMap m, DesktopFonts? fonts)
    {
        var color = Premultiplied(p.Color);
        switch (p.Kind)
        {
            case PrimKind.Rect:
                Raylib.DrawRectangleRec(Rl(m.Map(p.Rect)), color);
                break;
            case PrimKind.RoundedRect:
                FillRounded(m.Map(p.Rect), p.A * m.Scale, color);
                break;
            case PrimKind.StrokeRoundedRect:
                StrokeRounded(p.Rect, p.A, p.B, m, color);
                break;
            case PrimKind.Circle:
            {
                var px = p.A * m.Scale;
                Raylib.DrawCircleSector(m.Map(p.P0), px, 0, 360, Segments(px) * 4, color);
                break;
            }
            case PrimKind.Ring:
            {
                var outer = p.A * m.Scale;
                var inner = Math.Max(0, p.A - p.B) * m.Scale;
                Raylib.DrawRing(m.Map(p.P0), inner, outer, 0, 360, Segments(outer) * 4, color);
                break;
            }
            case PrimKind.Triangle:
            {
                var (a, b, c) = CounterClockwise(m.Map(p.P0), m.Map(p.P1), m.Map(p.P2));
                Raylib.DrawTriangle(a, b, c, color);
                break;
            }
            case PrimKind.Line:
                Raylib.DrawLineEx(m.Map(p.P0), m.Map(p.P1), Math.Max(m.Fine, p.A * m.Scale), color);
                break;
            case PrimKind.Gradient:
            {
                var bottom = Premultiplied(p.Color2);
                // Raylib takes the corners as top-left, bottom-left, bottom-right, top-right.
                Raylib.DrawRectangleGradientEx(Rl(m.Map(p.Rect)), color, bottom, bottom, color);
                break;
            }
            case PrimKind.Text:
                if (fonts != null)
                    fonts.DrawText(p.Text!, m.Map(p.P0), p.A * m.Scale, p.Style, LetterSpacing * m.Scale, color);
                break;
        }
    }

    private static void FillRounded(RectF r, float radiusPx, RlColor color)
    {
        var roundness = Roundness(r, radiusPx);
        if (roundness <= 0) Raylib.DrawRectangleRec(Rl(r), color);
        else Raylib.DrawRectangleRounded(Rl(r), roundness, Segments(radiusPx), color);
    }

    private static void StrokeRounded(RectF rect, float radius, float thickness, PixelMap m, RlColor color)
    {
        // Raylib strokes outward from the rectangle; the game's strokes lie inside it.
        var inner = rect.Inset(thickness, thickness, thickness, thickness);
        var innerRadius = Math.Max(0, radius - thickness);
        var r = m.Map(inner);
        var t = thickness * m.Scale;
        var roundness = inner.IsEmpty ? 0 : Roundness(inner, innerRadius);
        if (roundness <= 0)
            Raylib.DrawRectangleLinesEx(new Rectangle(r.X - t, r.Y - t, r.W + 2 * t, r.H + 2 * t), t, color);
        else
            Raylib.DrawRectangleRoundedLinesEx(Rl(r), roundness, Segments(radius * m.Scale), t, color);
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

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    public static float Roundness(RectF rect, float radius)
    {
        var shorter = Math.Min(rect.W, rect.H);
        if (radius <= 0 || shorter <= 0) return 0;
        return Math.Clamp(2 * radius / shorter, 0, 1);
    }

    // Segments per quarter circle: enough that big bubbles and avatars look round.
    public static int Segments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 3), 4, 32);

    public static Rectangle Rl(RectF r) => new(r.X, r.Y, r.W, r.H);
}
