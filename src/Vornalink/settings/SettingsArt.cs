/*
 * Draws the settings icons from plain shapes. Install registers a drawing callback under each
 * sprite name, and SettingsScene asks for the pictures by those names, so a rename has to be made
 * in both places. Apart from the chevron, a callback goes through Tile, which paints a coloured
 * square and hands its centre and side to a glyph method. Glyph measures are fractions of that
 * side, so an icon keeps its proportions at any size. Y grows downwards, so rising angles in Point
 * and Arc turn clockwise on screen.
 */
using Vornalink.Platform;

namespace Vornalink.Settings;

/// <summary>
/// The settings screen's pictures: the row icons in the manner of a phone's settings app (a white
/// glyph on a coloured rounded tile), the chevron at the end of a row, and the icons of the four
/// outside pages on the Info tab.
/// </summary>
[Art]
public static class SettingsArt
{
    private static readonly Color32 LanguageTile = new(86, 150, 240);
    private static readonly Color32 NameTile = new(236, 120, 170);
    private static readonly Color32 ResetTile = new(238, 96, 96);
    private static readonly Color32 QuestionTile = new(179, 125, 193);
    private static readonly Color32 SocialTile = new(70, 176, 232);
    private static readonly Color32 SiteTile = new(120, 98, 210);
    private static readonly Color32 QuorrelTile = new(246, 160, 72);
    private static readonly Color32 FennimoreTile = new(84, 186, 140);

    public static void Install(Resources resources)
    {
        resources.AddSprite("chevron", DrawChevron);
        // The language and site icons share DrawGlobe and differ only in tile colour, so a change
        // to the globe shows in both.
        resources.AddSprite("languageIcon", (p, r) => Tile(p, r, LanguageTile, DrawGlobe));
        resources.AddSprite("nameIcon", (p, r) => Tile(p, r, NameTile, DrawPerson));
        resources.AddSprite("resetIcon", (p, r) => Tile(p, r, ResetTile, DrawCircularArrow));
        resources.AddSprite("questionIcon", (p, r) => Tile(p, r, QuestionTile, DrawQuestionMark));
        resources.AddSprite("socialIcon", (p, r) => Tile(p, r, SocialTile, DrawBird));
        resources.AddSprite("siteIcon", (p, r) => Tile(p, r, SiteTile, DrawGlobe));
        resources.AddSprite("quorrelIcon", (p, r) => Tile(p, r, QuorrelTile, DrawStar));
        resources.AddSprite("fennimoreIcon", (p, r) => Tile(p, r, FennimoreTile, DrawLeaf));
    }

    private static void Tile(IPainter p, RectF r, Color32 color, Action<IPainter, Vec2, float> glyph)
    {
        // The shorter side decides: a 120 by 84 rectangle gives an 84 square, 18 in from the left
        // and right, so the tile is never stretched.
        var s = Math.Min(r.W, r.H);
        var box = new RectF(r.Center.X - s / 2, r.Center.Y - s / 2, s, s);
        p.FillRoundedRect(box, s * 0.26f, color);
        glyph(p, box.Center, s);
    }

    private static void DrawChevron(IPainter p, RectF r)
    {
        var c = r.Center;
        var s = Math.Min(r.W, r.H) * 0.28f;
        var grey = new Color32(190, 182, 202);
        p.DrawLine(new Vec2(c.X - s * 0.4f, c.Y - s), new Vec2(c.X + s * 0.5f, c.Y), s * 0.28f, grey);
        p.DrawLine(new Vec2(c.X + s * 0.5f, c.Y), new Vec2(c.X - s * 0.4f, c.Y + s), s * 0.28f, grey);
    }

    private static void DrawGlobe(IPainter p, Vec2 c, float s)
    {
        var radius = s * 0.3f;
        var line = s * 0.05f;
        p.StrokeCircle(c, radius, line, Color32.White);
        p.DrawLine(new Vec2(c.X - radius, c.Y), new Vec2(c.X + radius, c.Y), line, Color32.White);
        p.DrawLine(new Vec2(c.X, c.Y - radius), new Vec2(c.X, c.Y + radius), line, Color32.White);
        // The meridians, as arcs either side of the middle one.
        Arc(p, new Vec2(c.X - radius * 0.55f, c.Y), radius * 0.85f, -50, 50, line, Color32.White);
        // The arc above is centred left of the middle but bulges to 0.3 of the radius right of it
        // (-0.55 + 0.85). This one is its mirror image, with each angle taken from 180.
        Arc(p, new Vec2(c.X + radius * 0.55f, c.Y), radius * 0.85f, 130, 230, line, Color32.White);
    }

    private static void DrawPerson(IPainter p, Vec2 c, float s)
    {
        p.FillCircle(new Vec2(c.X, c.Y - s * 0.1f), s * 0.14f, Color32.White);
        p.FillRoundedRect(new RectF(c.X - s * 0.25f, c.Y + s * 0.1f, s * 0.5f, s * 0.22f), s * 0.11f, Color32.White);
    }

    private static void DrawCircularArrow(IPainter p, Vec2 c, float s)
    {
        var radius = s * 0.24f;
        // The sweep covers 290 degrees and leaves a gap of 70, from 350 round to 60. The arrowhead
        // is placed around the 60 degree end, so both numbers must change together.
        Arc(p, c, radius, 60, 350, s * 0.07f, Color32.White);
        var tip = Point(c, radius, 60);
        p.FillTriangle(new Vec2(tip.X - s * 0.13f, tip.Y - s * 0.02f), new Vec2(tip.X + s * 0.08f, tip.Y - s * 0.12f),
            new Vec2(tip.X + s * 0.04f, tip.Y + s * 0.12f), Color32.White);
    }

    private static void DrawQuestionMark(IPainter p, Vec2 c, float s)
    {
        var line = s * 0.08f;
        // The hook runs from the left (180) over the top to the lower right. The end is written
        // 400 and not 40 because Arc goes straight from one number to the other: 180 to 40 would
        // pass through the bottom instead.
        Arc(p, new Vec2(c.X, c.Y - s * 0.1f), s * 0.14f, 180, 400, line, Color32.White);
        p.DrawLine(new Vec2(c.X + s * 0.04f, c.Y + s * 0.02f), new Vec2(c.X, c.Y + s * 0.1f), line, Color32.White);
        p.FillCircle(new Vec2(c.X, c.Y + s * 0.24f), s * 0.05f, Color32.White);
    }

    private static void DrawBird(IPainter p, Vec2 c, float s)
    {
        p.FillCircle(new Vec2(c.X - s * 0.02f, c.Y + s * 0.04f), s * 0.18f, Color32.White);
        p.FillCircle(new Vec2(c.X + s * 0.14f, c.Y - s * 0.12f), s * 0.1f, Color32.White);
        p.FillTriangle(new Vec2(c.X + s * 0.22f, c.Y - s * 0.16f), new Vec2(c.X + s * 0.34f, c.Y - s * 0.1f),
            new Vec2(c.X + s * 0.22f, c.Y - s * 0.06f), Color32.White);
        p.FillTriangle(new Vec2(c.X - s * 0.16f, c.Y + s * 0.02f), new Vec2(c.X - s * 0.34f, c.Y - s * 0.14f),
            new Vec2(c.X - s * 0.1f, c.Y + s * 0.16f), Color32.White);
    }

    private static void DrawStar(IPainter p, Vec2 c, float s)
    {
        var outer = s * 0.3f;
        var inner = s * 0.13f;
        // Ten corners 36 degrees apart, the first straight up at -90; even ones lie on the outer
        // radius and odd ones on the inner, which gives five points.
        var points = Enumerable.Range(0, 10)
            .Select(k => Point(c, k % 2 == 0 ? outer : inner, -90 + k * 36)).ToArray();
        // The remainder closes the star: the last triangle joins corner 9 to corner 0.
        for (var k = 0; k < 10; k++) p.FillTriangle(c, points[k], points[(k + 1) % 10], Color32.White);
    }

    private static void DrawLeaf(IPainter p, Vec2 c, float s)
    {
        p.FillCircle(new Vec2(c.X - s * 0.06f, c.Y - s * 0.04f), s * 0.17f, Color32.White);
        p.FillCircle(new Vec2(c.X + s * 0.06f, c.Y + s * 0.04f), s * 0.17f, Color32.White);
        // The vein is painted in the tile's own colour, so it looks cut out of the leaf. On
        // another tile colour it would show as a coloured line.
        p.DrawLine(new Vec2(c.X - s * 0.18f, c.Y + s * 0.22f), new Vec2(c.X + s * 0.14f, c.Y - s * 0.12f), s * 0.04f, FennimoreTile);
    }

    private static Vec2 Point(Vec2 c, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return new Vec2(c.X + radius * MathF.Cos(a), c.Y + radius * MathF.Sin(a));
    }

    private static void Arc(IPainter p, Vec2 c, float radius, float from, float to, float thickness, Color32 color)
    {
        const int steps = 24;
        for (var k = 0; k < steps; k++)
        {
            // Each step is a straight piece; 60 to 350 gives pieces of about 12 degrees. The disc
            // at the end of each piece rounds the joint, where two thick lines meeting at an angle
            // would leave a notch.
            var a = Point(c, radius, from + (to - from) * k / steps);
            var b = Point(c, radius, from + (to - from) * (k + 1) / steps);
            p.DrawLine(a, b, thickness, color);
            p.FillCircle(b, thickness / 2, color);
        }
    }
}
