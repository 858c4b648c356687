using Vornalink.Platform;
using Vornalink.Shared;
using Vornalink.Themes;

namespace Vornalink.Music;

/// <summary>
/// The music app's pictures: a square cover for each of Nuvo's songs (title + "Cover"), the song
/// player's backdrop in that cover's colours (title + "Backdrop"), the album banner of the list,
/// the play glyph of a row and the bell of the ringtone note.
/// </summary>
[Art]
public static class MusicArt
{
    private sealed record Cover(Color32 top, Color32 bottom, Action<IPainter, RectF, float> art);

    private static readonly Dictionary<string, Cover> Covers = new()
    {
        // The warm default ringtone: a little house lit up at sunset.
        ["Home"] = new(new(255, 178, 112), new(232, 92, 138), DrawHouse),
        // The dance single: a neon power sign over a pulsing equaliser.
        ["On"] = new(new(26, 16, 52), new(78, 22, 96), DrawPower),
        // The slow ballad: a pale moon in a deep night.
        ["Marrowlight"] = new(new(18, 28, 78), new(96, 74, 164), DrawMoon),
        // The moody one: cold wind curling over a grey sea.
        ["Sablewind"] = new(new(22, 38, 50), new(82, 108, 122), DrawWind),
        // The title track: lightning splitting a storm.
        ["Rivenfall"] = new(new(20, 10, 32), new(128, 30, 62), DrawLightning),
        // The funky B-side: a record spinning on a sunny orange.
        ["Kelvaro"] = new(new(255, 206, 70), new(240, 112, 46), DrawRecord),
    };

    public static void Install(Resources resources)
    {
        foreach (var (title, cover) in Covers)
        {
            resources.AddSprite(title + "Cover", (p, r) => DrawCover(p, r, cover));
            resources.AddSprite(title + "Backdrop", (p, r) => DrawBackdrop(p, r, cover));
        }
        resources.AddSprite("albumBanner", DrawBanner);
        resources.AddSprite("songPlay", DrawPlay);
        resources.AddSprite("ringtoneBell", DrawBell);
    }

    private static void DrawCover(IPainter p, RectF r, Cover cover)
    {
        p.FillGradient(r, cover.top, cover.bottom);
        var s = Math.Min(r.W, r.H);
        cover.art(p, r, s);
        // The group's name in the corner, where the cover is big enough to read it.
        if (s >= 300) p.DrawText("NUVO", new Vec2(r.X + s * 0.07f, r.Bottom - s * 0.15f), s * 0.08f, FontStyle.Bold, Color32.White.WithAlpha(230));
    }

    // The player's backdrop: the cover's colours deepening into the night at the bottom.
    private static void DrawBackdrop(IPainter p, RectF r, Cover cover)
    {
        var top = Color32.Lerp(cover.bottom, Color32.Black, 0.35f);
        p.FillGradient(new RectF(r.X, r.Y, r.W, r.H * 0.6f), top, Color32.Lerp(cover.top, Palette.Night, 0.75f));
        p.FillGradient(new RectF(r.X, r.Y + r.H * 0.6f, r.W, r.H * 0.4f + 1), Color32.Lerp(cover.top, Palette.Night, 0.75f), Palette.Night);
        var glow = Color32.Lerp(cover.top, Color32.White, 0.2f);
        for (var k = 0; k < 5; k++)
            p.FillCircle(new Vec2(r.X + r.W / 2, r.Y + r.H * 0.33f), r.W * (0.62f - k * 0.1f), glow.WithAlpha(10));
    }

    private static void DrawHouse(IPainter p, RectF r, float s)
    {
        Vec2 P(float x, float y) => new(r.X + s * x, r.Y + s * y);
        var sun = new Color32(255, 236, 160);
        for (var k = 0; k < 4; k++) p.FillCircle(P(0.42f, 0.6f), s * (0.3f - k * 0.05f), sun.WithAlpha((byte)(60 + k * 50)));
        var hills = new Color32(96, 38, 82);
        var near = Color32.Lerp(hills, Color32.Black, 0.25f);
        p.FillTriangle(P(0, 0.62f), P(0.34f, 0.74f), P(0, 0.8f), hills);
        p.FillTriangle(P(0.2f, 0.8f), P(0.62f, 0.66f), P(1, 0.8f), hills);
        p.FillTriangle(P(0.55f, 0.78f), P(1, 0.6f), P(1, 0.78f), hills);
        p.FillRect(new RectF(r.X, r.Y + s * 0.78f, s, s * 0.22f), near);
        var wall = new Color32(60, 24, 56);
        var house = new RectF(r.X + s * 0.58f, r.Y + s * 0.56f, s * 0.22f, s * 0.16f);
        p.FillRect(house, wall);
        p.FillTriangle(new Vec2(house.X - s * 0.03f, house.Y), new Vec2(house.X + house.W / 2, house.Y - s * 0.11f),
            new Vec2(house.Right + s * 0.03f, house.Y), wall);
        p.FillRect(new RectF(house.X + s * 0.04f, house.Y + s * 0.04f, s * 0.06f, s * 0.05f), new Color32(255, 214, 110));
        p.FillRect(new RectF(house.X + s * 0.13f, house.Y + s * 0.07f, s * 0.05f, s * 0.09f), new Color32(255, 190, 90));
        for (var k = 0; k < 3; k++) p.FillCircle(P(0.2f + k * 0.27f, 0.14f + (k % 2) * 0.08f), s * 0.012f, Color32.White);
    }

    private static void DrawPower(IPainter p, RectF r, float s)
    {
        var c = new Vec2(r.X + s * 0.5f, r.Y + s * 0.42f);
        var pink = new Color32(255, 84, 200);
        var cyan = new Color32(90, 236, 255);
        ThemeArt.Arc(p, c, s * 0.22f, -Math.PI * 0.3, Math.PI * 1.3, s * 0.07f, pink.WithAlpha(90));
        ThemeArt.Arc(p, c, s * 0.22f, -Math.PI * 0.3, Math.PI * 1.3, s * 0.04f, pink);
        p.DrawLine(new Vec2(c.X, c.Y - s * 0.3f), new Vec2(c.X, c.Y - s * 0.05f), s * 0.05f, cyan);
        float[] bars = [0.3f, 0.6f, 0.45f, 0.8f, 0.55f, 0.35f, 0.7f, 0.5f];
        for (var k = 0; k < bars.Length; k++)
        {
            var h = s * 0.2f * bars[k];
            p.FillRoundedRect(new RectF(r.X + s * (0.2f + k * 0.08f), r.Y + s * 0.86f - h, s * 0.05f, h), s * 0.02f, k % 2 == 0 ? cyan : pink);
        }
    }

    private static void DrawMoon(IPainter p, RectF r, float s)
    {
        var c = new Vec2(r.X + s * 0.56f, r.Y + s * 0.42f);
        for (var k = 0; k < 4; k++) p.FillCircle(c, s * (0.4f - k * 0.05f), new Color32(255, 240, 220, 14));
        // Only the lit crescent is drawn: where the moon's dark side would be, the sky and its glow
        // go on unbroken, whatever shade they have there.
        var moon = new Color32(255, 244, 222);
        foreach (var (a, b, d) in CrescentTriangles(c, s * 0.24f, new Vec2(c.X + s * 0.1f, c.Y - s * 0.06f), s * 0.21f))
            p.FillTriangle(a, b, d, moon);
        (float x, float y, float size)[] stars = [(0.16f, 0.18f, 0.014f), (0.3f, 0.7f, 0.01f), (0.84f, 0.74f, 0.016f), (0.2f, 0.46f, 0.008f), (0.88f, 0.2f, 0.01f)];
        foreach (var (x, y, size) in stars) p.FillCircle(new Vec2(r.X + s * x, r.Y + s * y), s * size, Color32.White);
    }

    /// <summary>
    /// The lit part of a moon of radius <paramref name="radius"/> round <paramref name="center"/>
    /// whose dark side is a disc of <paramref name="shadowRadius"/> round <paramref name="shadowCenter"/>,
    /// as a strip of triangles between the moon's outer edge and the shadow's edge. The two discs
    /// must cross.
    /// </summary>
    internal static IEnumerable<(Vec2 a, Vec2 b, Vec2 c)> CrescentTriangles(Vec2 center, float radius, Vec2 shadowCenter, float shadowRadius, int segments = 40)
    {
        var toShadow = shadowCenter - center;
        var distance = MathF.Sqrt(toShadow.X * toShadow.X + toShadow.Y * toShadow.Y);
        var along = (radius * radius - shadowRadius * shadowRadius + distance * distance) / (2 * distance);
        var half = MathF.Sqrt(Math.Max(0, radius * radius - along * along));
        var (ux, uy) = (toShadow.X / distance, toShadow.Y / distance);
        var foot = new Vec2(center.X + ux * along, center.Y + uy * along);
        var first = new Vec2(foot.X - uy * half, foot.Y + ux * half);
        var second = new Vec2(foot.X + uy * half, foot.Y - ux * half);
        // The moon's edge away from the shadow, and the shadow's edge inside the moon; both run
        // from the first horn to the second.
        var outer = Arc(center, radius, first, second, MathF.Atan2(uy, ux), through: false, segments);
        var inner = Arc(shadowCenter, shadowRadius, first, second, MathF.Atan2(-uy, -ux), through: true, segments);
        for (var k = 0; k < segments; k++)
        {
            yield return (outer[k], outer[k + 1], inner[k + 1]);
            yield return (outer[k], inner[k + 1], inner[k]);
        }
    }

    // Points along a circle from one point on it to another, the way that does (or does not)
    // pass the given direction.
    private static Vec2[] Arc(Vec2 center, float radius, Vec2 from, Vec2 to, float direction, bool through, int segments)
    {
        var start = MathF.Atan2(from.Y - center.Y, from.X - center.X);
        var sweep = Turn(MathF.Atan2(to.Y - center.Y, to.X - center.X) - start);
        var passes = Turn(direction - start) < sweep;
        if (passes != through) sweep -= 2 * MathF.PI;
        var points = new Vec2[segments + 1];
        for (var k = 0; k <= segments; k++)
        {
            var angle = start + sweep * k / segments;
            points[k] = new Vec2(center.X + MathF.Cos(angle) * radius, center.Y + MathF.Sin(angle) * radius);
        }
        return points;
    }

    private static float Turn(float angle)
    {
        var full = 2 * MathF.PI;
        return ((angle % full) + full) % full;
    }

    private static void DrawWind(IPainter p, RectF r, float s)
    {
        var wind = new Color32(214, 232, 238);
        ThemeArt.Arc(p, new Vec2(r.X + s * 0.62f, r.Y + s * 0.36f), s * 0.12f, Math.PI * 0.5, Math.PI * 2.1, s * 0.025f, wind);
        p.DrawLine(new Vec2(r.X + s * 0.08f, r.Y + s * 0.48f), new Vec2(r.X + s * 0.62f, r.Y + s * 0.48f), s * 0.025f, wind);
        ThemeArt.Arc(p, new Vec2(r.X + s * 0.36f, r.Y + s * 0.6f), s * 0.08f, -Math.PI * 0.5, Math.PI * 1.1, s * 0.02f, wind.WithAlpha(200));
        p.DrawLine(new Vec2(r.X + s * 0.36f, r.Y + s * 0.52f), new Vec2(r.X + s * 0.92f, r.Y + s * 0.52f), s * 0.02f, wind.WithAlpha(200));
        for (var k = 0; k < 3; k++)
        {
            var y = r.Y + s * (0.78f + k * 0.05f);
            p.DrawLine(new Vec2(r.X + s * (0.1f + k * 0.12f), y), new Vec2(r.X + s * (0.62f + k * 0.1f), y), s * 0.012f, wind.WithAlpha((byte)(150 - k * 35)));
        }
    }

    private static void DrawLightning(IPainter p, RectF r, float s)
    {
        var cloud = new Color32(58, 40, 78);
        foreach (var (x, y, size) in new[] { (0.2f, 0.2f, 0.14f), (0.42f, 0.17f, 0.16f), (0.65f, 0.2f, 0.14f), (0.85f, 0.23f, 0.12f) })
            p.FillCircle(new Vec2(r.X + s * x, r.Y + s * y), s * size, cloud);
        var bolt = new Color32(255, 232, 120);
        var glow = bolt.WithAlpha(60);
        Vec2 P(float x, float y) => new(r.X + s * x, r.Y + s * y);
        p.FillTriangle(P(0.56f, 0.2f), P(0.38f, 0.56f), P(0.52f, 0.54f), bolt);
        p.FillTriangle(P(0.56f, 0.2f), P(0.52f, 0.54f), P(0.6f, 0.42f), bolt);
        p.FillTriangle(P(0.47f, 0.5f), P(0.62f, 0.44f), P(0.42f, 0.86f), bolt);
        p.FillCircle(P(0.5f, 0.5f), s * 0.22f, glow);
        for (var k = 0; k < 9; k++)
        {
            var x = 0.08f + k * 0.105f;
            var y = 0.36f + (k % 3) * 0.14f;
            p.DrawLine(P(x, y), P(x - 0.04f, y + 0.12f), s * 0.008f, new Color32(200, 190, 230, 150));
        }
    }

    private static void DrawRecord(IPainter p, RectF r, float s)
    {
        var stripes = new[] { new Color32(232, 72, 60), new Color32(170, 40, 90), new Color32(90, 30, 90) };
        for (var k = 0; k < stripes.Length; k++)
            p.FillRect(new RectF(r.X, r.Y + s * (0.7f + k * 0.07f), s, s * 0.07f), stripes[k]);
        var c = new Vec2(r.X + s * 0.52f, r.Y + s * 0.46f);
        p.FillCircle(c, s * 0.34f, new Color32(24, 22, 28));
        for (var k = 1; k <= 4; k++) p.StrokeCircle(c, s * (0.12f + k * 0.05f), s * 0.006f, new Color32(70, 66, 78));
        p.FillCircle(c, s * 0.11f, new Color32(255, 96, 126));
        p.FillCircle(c, s * 0.018f, new Color32(255, 206, 70));
        p.DrawLine(new Vec2(c.X + s * 0.16f, c.Y - s * 0.22f), new Vec2(c.X + s * 0.26f, c.Y - s * 0.12f), s * 0.015f, new Color32(255, 255, 255, 110));
    }

    /// <summary>The album banner: the group's dusk with three covers fanned out on the left.</summary>
    private static void DrawBanner(IPainter p, RectF r)
    {
        ThemeArt.RoundedGradient(p, r, 44, Palette.DeepPurple, new Color32(226, 120, 170));
        var size = r.H * 0.62f;
        string[] fanned = ["Marrowlight", "Rivenfall", "Home"];
        for (var k = 0; k < fanned.Length; k++)
        {
            var box = new RectF(r.X + r.H * 0.14f + k * size * 0.3f, r.Y + (r.H - size) / 2 + (1 - k) * size * 0.06f, size, size);
            p.FillRect(new RectF(box.X + 8, box.Y + 10, box.W, box.H), new Color32(0, 0, 0, 50));
            DrawCover(p, box, Covers[fanned[k]]);
        }
    }

    private static void DrawPlay(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.StrokeCircle(c, s * 0.42f, s * 0.06f, Color32.White);
        p.FillTriangle(new Vec2(c.X - s * 0.12f, c.Y - s * 0.2f), new Vec2(c.X + s * 0.22f, c.Y), new Vec2(c.X - s * 0.12f, c.Y + s * 0.2f), Color32.White);
    }

    private static void DrawBell(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var white = Color32.White;
        p.FillCircle(new Vec2(c.X, c.Y - s * 0.08f), s * 0.26f, white);
        p.FillRect(new RectF(c.X - s * 0.26f, c.Y - s * 0.08f, s * 0.52f, s * 0.26f), white);
        p.FillRoundedRect(new RectF(c.X - s * 0.38f, c.Y + s * 0.14f, s * 0.76f, s * 0.1f), s * 0.05f, white);
        p.FillCircle(new Vec2(c.X, c.Y + s * 0.32f), s * 0.08f, white);
        p.FillCircle(new Vec2(c.X, c.Y - s * 0.36f), s * 0.06f, white);
    }
}
