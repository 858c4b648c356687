/*
 * Registers icons by name as drawing callbacks, not stored images. Install gives Resources one
 * callback per sprite, and each works out its shapes from the rectangle it receives, so the icons
 * scale with it. Both heart sprites go through DrawHeart and differ only in colour.
 */
using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>Icons shared by many screens: the back arrow, the status bar icons and the heart.</summary>
[Art]
public static class CommonArt
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("backArrow", (p, r) =>
        {
            var c = r.Center;
            var s = Math.Min(r.W, r.H) * 0.32f;
            p.DrawLine(new Vec2(c.X + s * 0.4f, c.Y - s), new Vec2(c.X - s * 0.6f, c.Y), s * 0.32f, Color32.White);
            p.DrawLine(new Vec2(c.X - s * 0.6f, c.Y), new Vec2(c.X + s * 0.4f, c.Y + s), s * 0.32f, Color32.White);
        });
        resources.AddSprite("statusIcons", (p, r) =>
        {
            var h = r.H;
            // Four signal bars stand on the bottom edge, rising from 0.3 to 0.96 of the height;
            // the last ends 1.18 heights from the left.
            for (var k = 0; k < 4; k++)
                p.FillRect(new RectF(r.X + k * h * 0.32f, r.Bottom - h * (0.3f + k * 0.22f), h * 0.22f, h * (0.3f + k * 0.22f)), Color32.White);
            // The battery is measured from the right edge, so a rectangle narrower than about 3.1
            // heights would run it into the bars.
            var bx = r.Right - h * 1.9f;
            p.StrokeRoundedRect(new RectF(bx, r.Y + h * 0.12f, h * 1.7f, h * 0.76f), h * 0.18f, h * 0.09f, Color32.White);
            p.FillRoundedRect(new RectF(bx + h * 0.16f, r.Y + h * 0.27f, h * 1.15f, h * 0.46f), h * 0.08f, Color32.White);
            p.FillRect(new RectF(r.Right - h * 0.16f, r.Y + h * 0.36f, h * 0.12f, h * 0.28f), Color32.White);
        });
        resources.AddSprite("heart", (p, r) => DrawHeart(p, r, Palette.HeartRed));
        resources.AddSprite("heartIcon", (p, r) => DrawHeart(p, r, Color32.White));
    }

    public static void DrawHeart(IPainter p, RectF r, Color32 color)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var lobe = s * 0.27f;
        // Centres at 0.95 of the lobe radius make the two circles overlap slightly, leaving no gap
        // down the middle.
        p.FillCircle(new Vec2(c.X - lobe * 0.95f, c.Y - s * 0.1f), lobe, color);
        p.FillCircle(new Vec2(c.X + lobe * 0.95f, c.Y - s * 0.1f), lobe, color);
        p.FillTriangle(new Vec2(c.X - lobe * 1.92f, c.Y - s * 0.02f), new Vec2(c.X, c.Y + s * 0.42f), new Vec2(c.X + lobe * 1.92f, c.Y - s * 0.02f), color);
    }
}
