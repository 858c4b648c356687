using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// The chat's pictures: the light wallpaper of the group chats ("chatBG"), the night wallpaper of
/// direct chats ("fromProfileBG"), the send arrow and the heart a member's line earns
/// ("heartReaction"). A member theme's chat wallpaper comes with the theme (theme + "BG").
/// </summary>
[Art]
public static class ChatArt
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("chatBG", GroupWallpaper);
        resources.AddSprite("fromProfileBG", NightWallpaper);
        resources.AddSprite("sendArrow", SendArrow);
        resources.AddSprite("heartReaction", HeartReaction);
    }

    public static void GroupWallpaper(IPainter p, RectF r)
    {
        p.FillGradient(r, new Color32(206, 218, 240), new Color32(232, 224, 246));
        // Faint rows of tiny hearts and dots, offset every other row.
        var step = 150f;
        for (var row = 0; row * step < r.H + step; row++)
            for (var col = 0; col * step < r.W + step; col++)
            {
                var x = r.X + col * step + (row % 2 == 0 ? 0 : step / 2);
                var y = r.Y + row * step;
                if ((row + col) % 3 == 0)
                    CommonArt.DrawHeart(p, new RectF(x - 14, y - 14, 28, 28), new Color32(255, 255, 255, 90));
                else p.FillCircle(new Vec2(x, y), 5, new Color32(255, 255, 255, 80));
            }
    }

    public static void NightWallpaper(IPainter p, RectF r)
    {
        p.FillGradient(r, new Color32(46, 34, 66), new Color32(16, 14, 26));
        // A scatter of small stars that does not move from frame to frame.
        var seed = 17u;
        for (var k = 0; k < 70; k++)
        {
            seed = seed * 1664525 + 1013904223;
            var x = r.X + (seed >> 8) % 1000 / 1000f * r.W;
            seed = seed * 1664525 + 1013904223;
            var y = r.Y + (seed >> 8) % 1000 / 1000f * r.H;
            var size = 1.5f + k % 3;
            p.FillCircle(new Vec2(x, y), size, new Color32(255, 255, 255, (byte)(40 + k % 4 * 25)));
        }
    }

    public static void SendArrow(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        // A paper plane pointing right.
        var tip = new Vec2(c.X + s * 0.36f, c.Y);
        var top = new Vec2(c.X - s * 0.34f, c.Y - s * 0.3f);
        var bottom = new Vec2(c.X - s * 0.34f, c.Y + s * 0.3f);
        var notch = new Vec2(c.X - s * 0.16f, c.Y);
        p.FillTriangle(top, tip, notch, Color32.White);
        p.FillTriangle(notch, tip, bottom, new Color32(236, 230, 244));
    }

    public static void HeartReaction(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(new Vec2(c.X, c.Y + s * 0.04f), s * 0.46f, new Color32(255, 255, 255, 70));
        CommonArt.DrawHeart(p, new RectF(c.X - s * 0.4f, c.Y - s * 0.36f, s * 0.8f, s * 0.8f), Palette.HeartRed);
        // A shine on the left lobe.
        p.FillCircle(new Vec2(c.X - s * 0.17f, c.Y - s * 0.13f), s * 0.07f, new Color32(255, 255, 255, 170));
        p.FillCircle(new Vec2(c.X - s * 0.08f, c.Y - s * 0.2f), s * 0.035f, new Color32(255, 255, 255, 150));
    }
}
