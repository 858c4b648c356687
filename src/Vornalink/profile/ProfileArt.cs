using Vornalink.Calls;
using Vornalink.Platform;

namespace Vornalink.Profile;

/// <summary>
/// The profile screen's pictures: the halo behind the member's photo (drawn in white, so it
/// takes his accent colour), the soft bokeh over his background, the gold route star, and the
/// glyphs of the three round buttons (a message bubble, a handset, a little chatbot).
/// </summary>
[Art]
public static class ProfileArt
{
    public static readonly Color32 StarGold = new(255, 200, 40);

    public static void Install(Resources resources)
    {
        resources.AddSprite("profileHalo", DrawHalo);
        resources.AddSprite("profileBokeh", DrawBokeh);
        resources.AddSprite("routeStar", DrawRouteStar);
        resources.AddSprite("profileTextIcon", DrawTextIcon);
        resources.AddSprite("profileCallIcon", (p, r) => CallArt.Handset(p, r.Center, Math.Min(r.W, r.H) * 0.62f, 0, Color32.White));
        resources.AddSprite("profileChatIcon", DrawChatbotIcon);
    }

    /// <summary>A soft glow of two discs and a thin rim; all white, so the image's colour shows.</summary>
    public static void DrawHalo(IPainter p, RectF r)
    {
        var c = r.Center;
        var radius = Math.Min(r.W, r.H) / 2;
        p.FillCircle(c, radius, new Color32(255, 255, 255, 50));
        p.FillCircle(c, radius * 0.88f, new Color32(255, 255, 255, 110));
        p.StrokeCircle(c, radius * 0.97f, radius * 0.01f, new Color32(255, 255, 255, 200));
    }

    /// <summary>Blurred light spots across the background, the way a portrait's backdrop looks.</summary>
    public static void DrawBokeh(IPainter p, RectF r)
    {
        (float x, float y, float size, byte alpha)[] spots =
        [
            (0.12f, 0.10f, 0.22f, 34), (0.88f, 0.18f, 0.16f, 40), (0.05f, 0.52f, 0.12f, 26),
            (0.94f, 0.60f, 0.26f, 22), (0.20f, 0.86f, 0.30f, 20), (0.78f, 0.92f, 0.14f, 30),
        ];
        foreach (var (x, y, size, alpha) in spots)
        {
            var c = new Vec2(r.X + r.W * x, r.Y + r.H * y);
            var radius = r.W * size;
            p.FillCircle(c, radius, new Color32(255, 255, 255, alpha));
            p.FillCircle(c, radius * 0.6f, new Color32(255, 255, 255, (byte)(alpha / 2)));
        }
    }

    /// <summary>A five-pointed gold star with a white rim and two twinkles beside it.</summary>
    public static void DrawRouteStar(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s * 0.48f, new Color32(255, 255, 255, 70));
        Star(p, c, s * 0.44f, s * 0.2f, Color32.White);
        Star(p, c, s * 0.37f, s * 0.16f, StarGold);
        Star(p, new Vec2(c.X - s * 0.05f, c.Y - s * 0.04f), s * 0.16f, s * 0.07f, new Color32(255, 236, 150));
        Twinkle(p, new Vec2(r.X + s * 0.12f, r.Y + s * 0.16f), s * 0.08f);
        Twinkle(p, new Vec2(r.Right - s * 0.1f, r.Bottom - s * 0.16f), s * 0.06f);
    }

    public static void Star(IPainter p, Vec2 c, float outer, float inner, Color32 color)
    {
        Vec2 Point(int k)
        {
            var radius = k % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2 + k * MathF.PI / 5;
            return new Vec2(c.X + radius * MathF.Cos(angle), c.Y + radius * MathF.Sin(angle));
        }
        for (var k = 0; k < 10; k++) p.FillTriangle(c, Point(k), Point(k + 1), color);
    }

    private static void Twinkle(IPainter p, Vec2 c, float size)
    {
        p.FillTriangle(new Vec2(c.X, c.Y - size), new Vec2(c.X + size * 0.25f, c.Y), new Vec2(c.X - size * 0.25f, c.Y), Color32.White);
        p.FillTriangle(new Vec2(c.X, c.Y + size), new Vec2(c.X - size * 0.25f, c.Y), new Vec2(c.X + size * 0.25f, c.Y), Color32.White);
        p.FillTriangle(new Vec2(c.X - size, c.Y), new Vec2(c.X, c.Y - size * 0.25f), new Vec2(c.X, c.Y + size * 0.25f), Color32.White);
        p.FillTriangle(new Vec2(c.X + size, c.Y), new Vec2(c.X, c.Y + size * 0.25f), new Vec2(c.X, c.Y - size * 0.25f), Color32.White);
    }

    /// <summary>A message bubble with three dots, in outline.</summary>
    public static void DrawTextIcon(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var bubble = new RectF(c.X - s * 0.34f, c.Y - s * 0.27f, s * 0.68f, s * 0.46f);
        p.StrokeRoundedRect(bubble, s * 0.14f, s * 0.06f, Color32.White);
        p.FillTriangle(new Vec2(c.X - s * 0.2f, bubble.Bottom - s * 0.03f), new Vec2(c.X - s * 0.26f, bubble.Bottom + s * 0.15f),
            new Vec2(c.X - s * 0.04f, bubble.Bottom - s * 0.03f), Color32.White);
        for (var k = -1; k <= 1; k++) p.FillCircle(new Vec2(c.X + k * s * 0.15f, bubble.Y + bubble.H / 2), s * 0.045f, Color32.White);
    }

    /// <summary>A small robot head with an antenna: the chatbot.</summary>
    public static void DrawChatbotIcon(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var head = new RectF(c.X - s * 0.3f, c.Y - s * 0.18f, s * 0.6f, s * 0.44f);
        p.StrokeRoundedRect(head, s * 0.12f, s * 0.06f, Color32.White);
        p.DrawLine(new Vec2(c.X, head.Y), new Vec2(c.X, head.Y - s * 0.12f), s * 0.05f, Color32.White);
        p.FillCircle(new Vec2(c.X, head.Y - s * 0.15f), s * 0.055f, Color32.White);
        p.FillCircle(new Vec2(c.X - s * 0.12f, head.Y + head.H * 0.42f), s * 0.055f, Color32.White);
        p.FillCircle(new Vec2(c.X + s * 0.12f, head.Y + head.H * 0.42f), s * 0.055f, Color32.White);
        p.DrawLine(new Vec2(c.X - s * 0.09f, head.Y + head.H * 0.74f), new Vec2(c.X + s * 0.09f, head.Y + head.H * 0.74f), s * 0.04f, Color32.White);
        p.FillRoundedRect(new RectF(head.X - s * 0.07f, c.Y - s * 0.02f, s * 0.06f, s * 0.14f), s * 0.03f, Color32.White);
        p.FillRoundedRect(new RectF(head.Right + s * 0.01f, c.Y - s * 0.02f, s * 0.06f, s * 0.14f), s * 0.03f, Color32.White);
    }
}
