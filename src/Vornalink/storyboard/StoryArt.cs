/*
 * Registers the board's pictures as named sprites, each name paired with a callback that gets a
 * painter and a rectangle to draw in. The callbacks share no state and work out their geometry
 * from that rectangle, mostly as fractions of its shorter side around its centre, so shapes keep
 * their proportions at different sizes. Y grows downwards, and later shapes cover earlier ones, so
 * the order of the draw calls matters.
 */
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Storyboard;

/// <summary>
/// The season board's pictures: the finished tick, the hourglass of a waiting event, the padlock
/// of a locked one, the start button's play mark, the ring round an open event's icon, the frame
/// round the current card and the stars of the season-complete banner.
/// </summary>
[Art]
public static class StoryArt
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("storyDone", DrawDone);
        resources.AddSprite("storyHourglass", DrawHourglass);
        resources.AddSprite("storyLock", DrawLock);
        resources.AddSprite("storyPlay", DrawPlay);
        // The inset and stroke width are fixed, not scaled: a 100 by 100 rectangle gives radius
        // 46, and a shorter side of 8 or less leaves no radius.
        resources.AddSprite("storyHalo", (p, r) =>
            p.StrokeCircle(r.Center, Math.Min(r.W, r.H) / 2 - 4, 6, Color32.White));
        // Follows the full rectangle rather than its shorter side, so it also fits cards that
        // aren't square.
        resources.AddSprite("storyFrame", (p, r) => p.StrokeRoundedRect(r, 50, 7, Palette.Purple));
        resources.AddSprite("storyStar", DrawStar);
    }

    private static void DrawDone(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s / 2, new Color32(150, 206, 160));
        var w = s * 0.09f;
        p.DrawLine(new Vec2(c.X - s * 0.22f, c.Y + s * 0.01f), new Vec2(c.X - s * 0.06f, c.Y + s * 0.17f), w, Color32.White);
        p.DrawLine(new Vec2(c.X - s * 0.06f, c.Y + s * 0.17f), new Vec2(c.X + s * 0.24f, c.Y - s * 0.16f), w, Color32.White);
        // A disc as wide as the strokes fills the notch at their shared corner; it must move with
        // that point.
        p.FillCircle(new Vec2(c.X - s * 0.06f, c.Y + s * 0.17f), w / 2, Color32.White);
    }

    private static void DrawHourglass(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var half = s * 0.3f;
        var ink = Palette.DeepPurple;
        var sand = new Color32(246, 189, 95);
        p.FillRoundedRect(new RectF(c.X - half - s * 0.05f, c.Y - s * 0.46f, 2 * half + s * 0.1f, s * 0.1f), s * 0.04f, ink);
        p.FillRoundedRect(new RectF(c.X - half - s * 0.05f, c.Y + s * 0.36f, 2 * half + s * 0.1f, s * 0.1f), s * 0.04f, ink);
        var top = c.Y - s * 0.36f;
        var bottom = c.Y + s * 0.36f;
        // Each wall overshoots the centre by 12% of the half width, so the pairs cross and leave
        // no gap at the neck: at s = 100, half is 30 and the overshoot 3.6.
        p.DrawLine(new Vec2(c.X - half, top), new Vec2(c.X + half * 0.12f, c.Y), s * 0.06f, ink);
        p.DrawLine(new Vec2(c.X + half, top), new Vec2(c.X - half * 0.12f, c.Y), s * 0.06f, ink);
        p.DrawLine(new Vec2(c.X - half * 0.12f, c.Y), new Vec2(c.X - half, bottom), s * 0.06f, ink);
        p.DrawLine(new Vec2(c.X + half * 0.12f, c.Y), new Vec2(c.X + half, bottom), s * 0.06f, ink);
        // Most of the sand has still to run: a little at the top, a heap below.
        p.FillTriangle(new Vec2(c.X - half * 0.45f, top + s * 0.14f), new Vec2(c.X + half * 0.45f, top + s * 0.14f), new Vec2(c.X, c.Y - s * 0.04f), sand);
        p.FillTriangle(new Vec2(c.X - half * 0.8f, bottom - s * 0.03f), new Vec2(c.X + half * 0.8f, bottom - s * 0.03f), new Vec2(c.X, bottom - s * 0.2f), sand);
        // The stream ends below the heap's peak (at s = 100, 18 above the bottom against 20), so
        // the two join.
        p.DrawLine(new Vec2(c.X, c.Y - s * 0.02f), new Vec2(c.X, bottom - s * 0.18f), s * 0.025f, sand);
    }

    private static void DrawLock(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var ink = new Color32(160, 148, 176);
        // A whole ring; the body, drawn next, must cover its lower half to leave a shackle.
        p.StrokeCircle(new Vec2(c.X, c.Y - s * 0.1f), s * 0.22f, s * 0.08f, ink);
        p.FillRoundedRect(new RectF(c.X - s * 0.34f, c.Y - s * 0.08f, s * 0.68f, s * 0.52f), s * 0.08f, ink);
        p.FillCircle(new Vec2(c.X, c.Y + s * 0.12f), s * 0.07f, Color32.White);
        // Starts at the disc's centre, so disc and slot merge into one keyhole.
        p.FillRect(new RectF(c.X - s * 0.025f, c.Y + s * 0.12f, s * 0.05f, s * 0.14f), Color32.White);
    }

    private static void DrawPlay(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillTriangle(new Vec2(c.X - s * 0.28f, c.Y - s * 0.36f), new Vec2(c.X - s * 0.28f, c.Y + s * 0.36f), new Vec2(c.X + s * 0.36f, c.Y), Color32.White);
    }

    // A four-pointed sparkle.
    private static void DrawStar(IPainter p, RectF r)
    {
        // Half the shorter side, unlike the other drawings, so the points reach the edges of the
        // square.
        var s = Math.Min(r.W, r.H) / 2;
        var c = r.Center;
        var w = s * 0.22f;
        p.FillTriangle(new Vec2(c.X, c.Y - s), new Vec2(c.X - w, c.Y), new Vec2(c.X + w, c.Y), Color32.White);
        p.FillTriangle(new Vec2(c.X, c.Y + s), new Vec2(c.X - w, c.Y), new Vec2(c.X + w, c.Y), Color32.White);
        p.FillTriangle(new Vec2(c.X - s, c.Y), new Vec2(c.X, c.Y - w), new Vec2(c.X, c.Y + w), Color32.White);
        p.FillTriangle(new Vec2(c.X + s, c.Y), new Vec2(c.X, c.Y - w), new Vec2(c.X, c.Y + w), Color32.White);
    }
}
