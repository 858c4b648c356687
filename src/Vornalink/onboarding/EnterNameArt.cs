/*
 * Registers four painters by name, each drawing its picture from plain shapes inside whatever
 * rectangle it is handed. Nearly all measures are fractions of that rectangle, so the pictures
 * scale with it; the logo and the two icons work from the shorter side and stay centred and
 * undistorted. Shapes are painted back to front, so the order of the calls matters. The hearts
 * come from the shared CommonArt.
 */
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Onboarding;

/// <summary>
/// The name screen's pictures: its pastel background "nameBG" with drifting hearts, the app's
/// logo "appLogo", the alert's "attentionIcon" and the name field's "sendArrow".
/// </summary>
[Art]
public static class EnterNameArt
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("nameBG", DrawBackground);
        resources.AddSprite("appLogo", DrawLogo);
        resources.AddSprite("attentionIcon", DrawAttention);
        resources.AddSprite("sendArrow", DrawSendArrow);
    }

    private static void DrawBackground(IPainter p, RectF r)
    {
        p.FillGradient(r, new Color32(252, 240, 248), new Color32(226, 212, 250));
        // Solid pale hearts: a see-through heart would show where its circles overlap.
        (float x, float y, float size, float depth)[] hearts =
        [
            (0.10f, 0.10f, 0.09f, 0.30f), (0.88f, 0.16f, 0.06f, 0.36f), (0.18f, 0.86f, 0.07f, 0.26f),
            (0.84f, 0.78f, 0.11f, 0.22f), (0.93f, 0.50f, 0.05f, 0.30f), (0.06f, 0.55f, 0.05f, 0.26f),
        ];
        foreach (var (x, y, size, depth) in hearts)
        {
            // Size is a share of the width for both sides, keeping hearts square on a tall screen.
            // At 1000 wide the first heart is 90 across and, centred at 100, spans 55 to 145.
            var s = r.W * size;
            var color = Color32.Lerp(new Color32(246, 232, 246), new Color32(235, 120, 170), depth);
            CommonArt.DrawHeart(p, new RectF(r.X + r.W * x - s / 2, r.Y + r.H * y - s / 2, s, s), color);
        }
    }

    private static void DrawLogo(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var box = new RectF(r.Center.X - s / 2, r.Center.Y - s / 2, s, s);
        p.FillRoundedRect(new RectF(box.X, box.Y + s * 0.03f, s, s), s * 0.26f, new Color32(92, 54, 120, 60));
        var top = new Color32(182, 120, 214);
        var bottom = new Color32(236, 128, 176);
        // Two flat rounded shapes give the tile its corners, and the square-edged gradient then
        // hides the seam between them. With s = 100 the seam is at 50 and the gradient runs from
        // 26, where the top corners end, to 74.
        p.FillRoundedRect(box, s * 0.26f, top);
        p.FillRoundedRect(new RectF(box.X, box.Y + s * 0.5f, s, s * 0.5f), s * 0.26f, bottom);
        p.FillGradient(new RectF(box.X, box.Y + s * 0.26f, s, s * 0.48f), top, bottom);
        var bubble = new RectF(box.X + s * 0.18f, box.Y + s * 0.2f, s * 0.64f, s * 0.46f);
        p.FillRoundedRect(bubble, s * 0.16f, Color32.White);
        // The tail starts 2 units inside the bubble so that no gap shows between them.
        p.FillTriangle(new Vec2(bubble.X + s * 0.12f, bubble.Bottom - 2), new Vec2(bubble.X + s * 0.06f, bubble.Bottom + s * 0.14f),
            new Vec2(bubble.X + s * 0.3f, bubble.Bottom - 2), Color32.White);
        CommonArt.DrawHeart(p, new RectF(bubble.Center.X - s * 0.16f, bubble.Center.Y - s * 0.15f, s * 0.32f, s * 0.32f), new Color32(236, 92, 150));
    }

    private static void DrawAttention(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s / 2, new Color32(255, 196, 84));
        // The bar runs from 0.30 above the centre to 0.08 below, and the dot from 0.16 to 0.30
        // below, so the whole mark is vertically centred.
        p.FillRoundedRect(new RectF(c.X - s * 0.055f, c.Y - s * 0.3f, s * 0.11f, s * 0.38f), s * 0.05f, Color32.White);
        p.FillCircle(new Vec2(c.X, c.Y + s * 0.23f), s * 0.07f, Color32.White);
    }

    private static void DrawSendArrow(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillTriangle(new Vec2(c.X - s * 0.26f, c.Y - s * 0.26f), new Vec2(c.X + s * 0.3f, c.Y), new Vec2(c.X - s * 0.26f, c.Y + s * 0.26f), Color32.White);
        // Painted over the white arrow along the same back edge but with a shorter tip, this
        // tinted triangle reads as a notch.
        p.FillTriangle(new Vec2(c.X - s * 0.26f, c.Y - s * 0.26f), new Vec2(c.X - s * 0.1f, c.Y), new Vec2(c.X - s * 0.26f, c.Y + s * 0.26f), new Color32(220, 200, 235));
    }
}
