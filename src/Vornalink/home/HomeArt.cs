/*
 * Registers each home screen picture as a name paired with a method that paints it into a given
 * rectangle. Positions and sizes are nearly all fractions of that rectangle, so a picture scales
 * with it. The wallpaper stretches over the full width and height, while the others measure from
 * the centre by the shorter side and keep their proportions in any rectangle. Shapes are painted
 * over one another, so the order of the calls within a method matters.
 */
using Vornalink.Platform;

namespace Vornalink.Home;

/// <summary>
/// The home screen's pictures: the default wallpaper "DefaultHomeBG", the "sparkle" decoration,
/// the new-content "pulse", and one white app glyph per destination, drawn over the app's
/// coloured tile ("musicIcon", "themeIcon", "storyIcon", "emailIcon", "settingsIcon", "messagesIcon").
/// </summary>
[Art]
public static class HomeArt
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("DefaultHomeBG", DrawWallpaper);
        resources.AddSprite("sparkle", DrawSparkle);
        resources.AddSprite("pulse", DrawPulse);
        resources.AddSprite("musicIcon", DrawNote);
        resources.AddSprite("themeIcon", DrawPalette);
        resources.AddSprite("storyIcon", DrawBook);
        resources.AddSprite("emailIcon", DrawEnvelope);
        resources.AddSprite("settingsIcon", DrawGear);
        resources.AddSprite("messagesIcon", DrawBubble);
    }

    private static readonly Color32 Glyph = Color32.White;

    // A dusk sky in the group's lilac and rose, with soft out-of-focus lights.
    private static void DrawWallpaper(IPainter p, RectF r)
    {
        p.FillGradient(new RectF(r.X, r.Y, r.W, r.H * 0.55f), new Color32(86, 62, 150), new Color32(170, 108, 190));
        // Starts with the colour the upper gradient ends in, so no seam shows at 55% of the
        // height. The extra unit carries the fill slightly past the bottom edge, so rounding
        // leaves no bare strip.
        p.FillGradient(new RectF(r.X, r.Y + r.H * 0.55f, r.W, r.H * 0.45f + 1), new Color32(170, 108, 190), new Color32(246, 168, 190));
        (float x, float y, float radius, byte alpha)[] lights =
        [
            (0.12f, 0.18f, 0.16f, 22), (0.86f, 0.30f, 0.22f, 18), (0.30f, 0.52f, 0.10f, 26),
            (0.78f, 0.66f, 0.14f, 20), (0.08f, 0.80f, 0.20f, 16), (0.56f, 0.92f, 0.12f, 24), (0.64f, 0.08f, 0.08f, 28),
        ];
        // x and y are fractions of the width and height, but the radius is a fraction of the width
        // alone. The five discs shrink to 100, 82, 64, 46 and 28% of it, each with a third of the
        // alpha (22 gives 7), so only the middle gets all five layers.
        foreach (var (x, y, radius, alpha) in lights)
        {
            var c = new Vec2(r.X + r.W * x, r.Y + r.H * y);
            // Stacked faint discs make a light that is brightest in its middle.
            for (var k = 0; k < 5; k++)
                p.FillCircle(c, r.W * radius * (1 - k * 0.18f), new Color32(255, 255, 255, (byte)(alpha / 3)));
        }
    }

    // A four-pointed twinkle.
    private static void DrawSparkle(IPainter p, RectF r)
    {
        var c = r.Center;
        var s = Math.Min(r.W, r.H) / 2;
        // Half the breadth of each point at its base; the points themselves reach out to s, the
        // edge of the shorter side.
        var w = s * 0.22f;
        var color = new Color32(255, 255, 255, 220);
        p.FillTriangle(new Vec2(c.X, c.Y - s), new Vec2(c.X + w, c.Y), new Vec2(c.X - w, c.Y), color);
        p.FillTriangle(new Vec2(c.X, c.Y + s), new Vec2(c.X - w, c.Y), new Vec2(c.X + w, c.Y), color);
        p.FillTriangle(new Vec2(c.X - s, c.Y), new Vec2(c.X, c.Y - w), new Vec2(c.X, c.Y + w), color);
        p.FillTriangle(new Vec2(c.X + s, c.Y), new Vec2(c.X, c.Y + w), new Vec2(c.X, c.Y - w), color);
        // An opaque disc over the middle, where the four slightly transparent points overlap.
        p.FillCircle(c, w * 0.9f, Color32.White);
    }

    // A soft glow: rings that fade towards the edge, tinted by the image.
    private static void DrawPulse(IPainter p, RectF r)
    {
        var c = r.Center;
        var s = Math.Min(r.W, r.H) / 2;
        // The discs lie on top of one another: the outer 14% of the radius shows only the faintest
        // one, and the middle gets all three.
        p.FillCircle(c, s, new Color32(255, 255, 255, 70));
        p.FillCircle(c, s * 0.86f, new Color32(255, 255, 255, 110));
        p.FillCircle(c, s * 0.74f, new Color32(255, 255, 255, 170));
    }

    private static void DrawNote(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var head = s * 0.1f;
        var left = new Vec2(c.X - s * 0.16f, c.Y + s * 0.2f);
        // The right head sits 0.06 s higher than the left, and its stem top is higher by the same
        // amount, so the beam slopes while both stems stay equally long.
        var right = new Vec2(c.X + s * 0.2f, c.Y + s * 0.14f);
        p.FillCircle(left, head, Glyph);
        p.FillCircle(right, head, Glyph);
        var stem = s * 0.045f;
        // The stem's right side lines up with the right side of the head, and it runs down to the
        // level of the head's centre, so the two join without a gap.
        p.FillRect(new RectF(left.X + head - stem, c.Y - s * 0.24f, stem, left.Y - (c.Y - s * 0.24f)), Glyph);
        p.FillRect(new RectF(right.X + head - stem, c.Y - s * 0.3f, stem, right.Y - (c.Y - s * 0.3f)), Glyph);
        p.DrawLine(new Vec2(left.X + head - stem / 2, c.Y - s * 0.24f), new Vec2(right.X + head - stem / 2, c.Y - s * 0.3f), s * 0.09f, Glyph);
    }

    private static void DrawPalette(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s * 0.3f, Glyph);
        // A second, smaller disc overlaps the first and bulges its outline at the lower right.
        p.FillCircle(new Vec2(c.X + s * 0.2f, c.Y + s * 0.16f), s * 0.13f, Glyph);
        Color32[] paints = [new(255, 111, 178), new(255, 214, 90), new(82, 203, 255), new(140, 220, 120)];
        for (var k = 0; k < paints.Length; k++)
        {
            // Gives 189, 243, 297 and 351 degrees. The sine is negative at each of them, so the
            // four paints form an arc above the centre.
            var angle = Math.PI * (1.05 + k * 0.3);
            p.FillCircle(new Vec2(c.X + (float)Math.Cos(angle) * s * 0.17f, c.Y + (float)Math.Sin(angle) * s * 0.17f), s * 0.055f, paints[k]);
        }
        // The thumb hole is a grey disc painted on the glyph, not an opening, so the tile behind
        // does not show through.
        p.FillCircle(new Vec2(c.X + s * 0.1f, c.Y + s * 0.13f), s * 0.05f, new Color32(200, 190, 215));
    }

    private static void DrawBook(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var w = s * 0.27f;
        var h = s * 0.42f;
        // Each page keeps 0.015 s away from the centre line, which leaves a gap of 0.03 s as the
        // spine.
        p.FillRoundedRect(new RectF(c.X - w - s * 0.015f, c.Y - h / 2, w, h), s * 0.03f, Glyph);
        p.FillRoundedRect(new RectF(c.X + s * 0.015f, c.Y - h / 2, w, h), s * 0.03f, Glyph);
        var line = new Color32(210, 190, 225);
        for (var k = 1; k <= 3; k++)
        {
            // Dividing by 4.2 puts the three lines at about 24, 48 and 71% of the page height,
            // clear of both edges.
            var y = c.Y - h / 2 + h * k / 4.2f;
            p.DrawLine(new Vec2(c.X - w + s * 0.05f, y), new Vec2(c.X - s * 0.05f, y), s * 0.02f, line);
            p.DrawLine(new Vec2(c.X + s * 0.05f, y), new Vec2(c.X + w - s * 0.03f, y), s * 0.02f, line);
        }
    }

    private static void DrawEnvelope(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var env = new RectF(c.X - s * 0.3f, c.Y - s * 0.2f, s * 0.6f, s * 0.4f);
        p.FillRoundedRect(env, s * 0.05f, Glyph);
        var fold = new Color32(230, 200, 160);
        // Both fold lines end at the same point just below the centre and so draw the V of the
        // flap.
        p.DrawLine(new Vec2(env.X + s * 0.04f, env.Y + s * 0.05f), new Vec2(c.X, c.Y + s * 0.04f), s * 0.03f, fold);
        p.DrawLine(new Vec2(env.Right - s * 0.04f, env.Y + s * 0.05f), new Vec2(c.X, c.Y + s * 0.04f), s * 0.03f, fold);
    }

    private static void DrawGear(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        for (var k = 0; k < 8; k++)
        {
            var angle = Math.PI * k / 4;
            var dx = (float)Math.Cos(angle);
            var dy = (float)Math.Sin(angle);
            // Eight teeth, 45 degrees apart. Each starts at 0.18 s, inside the ring's radius of
            // 0.2 s, so the ring drawn afterwards joins them.
            p.DrawLine(new Vec2(c.X + dx * s * 0.18f, c.Y + dy * s * 0.18f), new Vec2(c.X + dx * s * 0.32f, c.Y + dy * s * 0.32f), s * 0.11f, Glyph);
        }
        p.StrokeCircle(c, s * 0.2f, s * 0.1f, Glyph);
    }

    private static void DrawBubble(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        // The box lies above the centre, from -0.24 s to 0.16 s, to leave room for the tail, which
        // reaches 0.29 s.
        var bubble = new RectF(c.X - s * 0.3f, c.Y - s * 0.24f, s * 0.6f, s * 0.4f);
        p.FillRoundedRect(bubble, s * 0.14f, Glyph);
        // The tail begins 2 units inside the bubble, so that no thin line shows between the two
        // shapes.
        p.FillTriangle(new Vec2(c.X - s * 0.16f, bubble.Bottom - 2), new Vec2(c.X - s * 0.22f, bubble.Bottom + s * 0.13f), new Vec2(c.X - s * 0.02f, bubble.Bottom - 2), Glyph);
        var dot = new Color32(160, 200, 175);
        for (var k = -1; k <= 1; k++) p.FillCircle(new Vec2(c.X + k * s * 0.13f, bubble.Y + bubble.H / 2), s * 0.04f, dot);
    }
}
