/*
 * Draws small motifs from painter primitives and spreads them over an area, as the wallpapers
 * need. Scatter works out a centre, a size and a flip for each copy, and Shape picks the drawing
 * for the motif. Measures are fractions of the size s around the centre c, with y growing
 * downwards, so a motif scales as a whole. No state is kept: the same arguments give the same
 * picture.
 */
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Themes;

/// <summary>Each theme's little motif, and the even scatter that strews it over a picture.</summary>
public static partial class ThemeArt
{
    /// <summary>
    /// Strews a motif over an area at the same places every time (an evenly spread sequence, no
    /// chance), in three sizes, so that a wallpaper looks patterned rather than tiled.
    /// </summary>
    private static void Scatter(IPainter p, RectF area, Motif motif, Color32 ink, float size, int count, int seed)
    {
        for (var k = 0; k < count; k++)
        {
            // The seed shifts the start of the sequence: seed 1 begins at 8, seed 7 at 50. The
            // added 1 keeps seed 0 from starting at 0, where all three fractions would be 0.
            var n = k + seed * 7 + 1;
            // Each fraction lies from 0 up to but not including 1. For seed 1 and k = 0, n is 8,
            // which gives x about 0.07 and y about 0.33.
            var x = Fraction(n * 0.6180339887 + seed * 0.13);
            var y = Fraction(n * 0.7548776662 + seed * 0.29);
            // Between 0.65 of the size and just under the full size.
            var s = size * (0.65f + 0.35f * (float)Fraction(n * 0.5698402910));
            // Keeps the centre s away from the edges so that motifs are not cut off: in an area
            // 100 wide with s = 10, centres lie between 10 and 90. An area narrower than 2s has no
            // room to spread, so the centre stays at s.
            var c = new Vec2(area.X + s + (float)x * Math.Max(0, area.W - 2 * s), area.Y + s + (float)y * Math.Max(0, area.H - 2 * s));
            Shape(p, motif, c, s, ink, flip: n % 2 == 0);
        }
    }

    /// <summary>
    /// Floor rather than truncation keeps the result non-negative: -0.25 gives 0.75.
    /// </summary>
    private static double Fraction(double v) => v - Math.Floor(v);

    /// <summary>
    /// Flip swaps between two drawings for Stars and Sound, mirrors Petals and Leaves, and changes
    /// nothing for the others. A motif without a case draws nothing.
    /// </summary>
    private static void Shape(IPainter p, Motif motif, Vec2 c, float s, Color32 ink, bool flip)
    {
        switch (motif)
        {
            case Motif.Sparkles: Twinkle(p, c, s, ink); break;
            case Motif.Stars:
                if (flip) Twinkle(p, c, s, ink);
                else p.FillCircle(c, s * 0.16f, ink);
                break;
            case Motif.Bubbles:
                p.StrokeCircle(c, s * 0.5f, s * 0.09f, ink);
                p.FillCircle(new Vec2(c.X - s * 0.18f, c.Y - s * 0.18f), s * 0.09f, ink);
                break;
            case Motif.Sound:
                if (flip) Headphones(p, c, s, ink);
                else Equaliser(p, c, s, ink);
                break;
            case Motif.Diamonds:
                // The two halves share the horizontal line through the centre, making a diamond
                // 0.72s wide and 1.1s tall.
                p.FillTriangle(new Vec2(c.X, c.Y - s * 0.55f), new Vec2(c.X + s * 0.36f, c.Y), new Vec2(c.X - s * 0.36f, c.Y), ink);
                p.FillTriangle(new Vec2(c.X, c.Y + s * 0.55f), new Vec2(c.X - s * 0.36f, c.Y), new Vec2(c.X + s * 0.36f, c.Y), ink);
                break;
            case Motif.Hearts:
                CommonArt.DrawHeart(p, new RectF(c.X - s / 2, c.Y - s / 2, s, s), ink);
                break;
            case Motif.Petals: Petal(p, c, s, ink, flip); break;
            case Motif.Leaves: Leaf(p, c, s, ink, flip); break;
        }
    }

    private static void Twinkle(IPainter p, Vec2 c, float s, Color32 ink)
    {
        // Each of the four points is a thin triangle whose base runs through the centre.
        var h = s * 0.5f;
        var w = s * 0.12f;
        p.FillTriangle(new Vec2(c.X, c.Y - h), new Vec2(c.X + w, c.Y), new Vec2(c.X - w, c.Y), ink);
        p.FillTriangle(new Vec2(c.X, c.Y + h), new Vec2(c.X - w, c.Y), new Vec2(c.X + w, c.Y), ink);
        p.FillTriangle(new Vec2(c.X - h, c.Y), new Vec2(c.X, c.Y - w), new Vec2(c.X, c.Y + w), ink);
        p.FillTriangle(new Vec2(c.X + h, c.Y), new Vec2(c.X, c.Y + w), new Vec2(c.X, c.Y - w), ink);
    }

    private static void Headphones(IPainter p, Vec2 c, float s, Color32 ink)
    {
        var band = s * 0.38f;
        // With y downwards, the angles from pi to 2 pi pass over the top, so the band arches
        // upwards.
        Arc(p, new Vec2(c.X, c.Y + s * 0.05f), band, Math.PI, 2 * Math.PI, s * 0.08f, ink);
        // The cups are centred under the band's two ends, hence the shift by half their width,
        // 0.1s.
        p.FillRoundedRect(new RectF(c.X - band - s * 0.1f, c.Y, s * 0.2f, s * 0.32f), s * 0.08f, ink);
        p.FillRoundedRect(new RectF(c.X + band - s * 0.1f, c.Y, s * 0.2f, s * 0.32f), s * 0.08f, ink);
    }

    private static void Equaliser(IPainter p, Vec2 c, float s, Color32 ink)
    {
        float[] heights = [0.4f, 0.8f, 0.55f, 0.95f, 0.3f];
        var w = s * 0.12f;
        for (var k = 0; k < heights.Length; k++)
        {
            var h = s * heights[k];
            // The bars share a baseline at 0.45s below the centre, so a taller bar starts higher
            // up. For s = 100 they begin at -45, -25, -5, 15 and 35, each 12 wide.
            p.FillRoundedRect(new RectF(c.X - s * 0.45f + k * s * 0.2f, c.Y + s * 0.45f - h, w, h), w / 2, ink);
        }
    }

    // A petal: a round end narrowing to a point, blown one way or the other.
    private static void Petal(IPainter p, Vec2 c, float s, Color32 ink, bool flip)
    {
        // Multiplies the horizontal offsets of the circle and the tip, so -1 mirrors the lean.
        var d = flip ? -1 : 1;
        var round = new Vec2(c.X - d * s * 0.1f, c.Y + s * 0.08f);
        p.FillCircle(round, s * 0.24f, ink);
        p.FillTriangle(new Vec2(round.X - s * 0.23f, round.Y - s * 0.06f), new Vec2(c.X + d * s * 0.34f, c.Y - s * 0.38f),
            new Vec2(round.X + s * 0.23f, round.Y + s * 0.04f), ink);
    }

    // A leaf: two halves about a slanting vein, with its stalk.
    private static void Leaf(IPainter p, Vec2 c, float s, Color32 ink, bool flip)
    {
        var d = flip ? -1 : 1;
        var tip = new Vec2(c.X + d * s * 0.36f, c.Y - s * 0.36f);
        var stem = new Vec2(c.X - d * s * 0.3f, c.Y + s * 0.3f);
        var side1 = new Vec2(c.X - d * s * 0.22f, c.Y - s * 0.22f);
        var side2 = new Vec2(c.X + d * s * 0.22f, c.Y + s * 0.22f);
        // Both halves include the line from tip to stem, so they meet without a gap.
        p.FillTriangle(tip, side1, stem, ink);
        p.FillTriangle(tip, stem, side2, ink);
        p.DrawLine(stem, new Vec2(stem.X - d * s * 0.14f, stem.Y + s * 0.14f), s * 0.06f, ink);
    }

    /// <summary>A stroked arc from one angle to another (radians, y down), as short joined segments.</summary>
    internal static void Arc(IPainter p, Vec2 c, float radius, double from, double to, float thickness, Color32 ink, int segments = 20)
    {
        var previous = new Vec2(c.X + (float)Math.Cos(from) * radius, c.Y + (float)Math.Sin(from) * radius);
        p.FillCircle(previous, thickness / 2, ink);
        for (var k = 1; k <= segments; k++)
        {
            // Worked out from k rather than added up, so rounding does not build up and the last
            // point lands on the end angle.
            var angle = from + (to - from) * k / segments;
            var next = new Vec2(c.X + (float)Math.Cos(angle) * radius, c.Y + (float)Math.Sin(angle) * radius);
            p.DrawLine(previous, next, thickness, ink);
            // Circles as wide as the line fill the notches at the joints and round off the ends.
            p.FillCircle(next, thickness / 2, ink);
            previous = next;
        }
    }
}
