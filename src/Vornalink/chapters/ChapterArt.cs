using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Chapters;

/// <summary>
/// The chapter screen's own pictures: the items a player picks up (the parcel and the company
/// phone), the soft light behind an item and the arrow that says a tap goes on.
/// </summary>
[Art]
public static class ChapterArt
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("package", DrawPackage);
        resources.AddSprite("phone", DrawPhone);
        resources.AddSprite("itemGlow", DrawItemGlow);
        resources.AddSprite("nextArrow", DrawArrow);
    }

    /// <summary>A cardboard parcel with brown tape and an address label.</summary>
    private static void DrawPackage(IPainter p, RectF r)
    {
        var s = new Sketch(p, Square(r));
        var front = new Color32(206, 160, 108);
        var top = new Color32(228, 186, 134);
        var side = new Color32(170, 126, 82);
        s.Quad(0.1f, 0.34f, 0.62f, 0.34f, 0.9f, 0.2f, 0.38f, 0.2f, top);
        s.Rect(0.1f, 0.34f, 0.52f, 0.52f, front);
        s.Quad(0.62f, 0.34f, 0.9f, 0.2f, 0.9f, 0.72f, 0.62f, 0.86f, side);
        // Tape over the top and down the front.
        s.Quad(0.33f, 0.34f, 0.41f, 0.34f, 0.69f, 0.2f, 0.61f, 0.2f, new Color32(160, 110, 64));
        s.Rect(0.33f, 0.34f, 0.08f, 0.52f, new Color32(160, 110, 64));
        // The label: a name and an address in pencil lines.
        s.Rect(0.14f, 0.6f, 0.16f, 0.16f, new Color32(250, 248, 240));
        for (var k = 0; k < 3; k++) s.Line(0.16f, 0.64f + k * 0.04f, 0.28f, 0.64f + k * 0.04f, 0.01f, new Color32(120, 110, 120));
        s.Circle(0.5f, 0.72f, 0.05f, new Color32(179, 125, 193));
        s.Line(0.1f, 0.86f, 0.62f, 0.86f, 0.012f, new Color32(150, 110, 70));
    }

    /// <summary>The company phone: a sleek purple phone, its screen lit with the company's mark.</summary>
    private static void DrawPhone(IPainter p, RectF r)
    {
        var s = new Sketch(p, Square(r));
        s.Round(0.28f, 0.04f, 0.44f, 0.92f, 0.08f, new Color32(60, 40, 84));
        s.Round(0.3f, 0.06f, 0.4f, 0.88f, 0.065f, new Color32(30, 24, 40));
        s.Gradient(0.315f, 0.09f, 0.37f, 0.82f, new Color32(196, 150, 214), new Color32(92, 54, 120));
        s.Round(0.44f, 0.075f, 0.12f, 0.02f, 0.01f, new Color32(20, 16, 26));
        s.Circle(0.5f, 0.36f, 0.09f, new Color32(255, 255, 255));
        s.Circle(0.5f, 0.36f, 0.06f, new Color32(179, 125, 193));
        s.Circle(0.5f, 0.36f, 0.03f, new Color32(255, 255, 255));
        s.Text("CORVANE", 0.5f, 0.52f, 0.055f, Color32.White);
        s.Text("Welcome, new hire!", 0.5f, 0.58f, 0.03f, new Color32(255, 255, 255, 220), FontStyle.Regular);
        s.Round(0.42f, 0.86f, 0.16f, 0.012f, 0.006f, new Color32(255, 255, 255, 200));
        s.Quad(0.32f, 0.1f, 0.44f, 0.1f, 0.34f, 0.5f, 0.32f, 0.5f, new Color32(255, 255, 255, 40));
    }

    /// <summary>A soft round light behind an item, so it stands out from any background.</summary>
    private static void DrawItemGlow(IPainter p, RectF r)
    {
        var center = r.Center;
        var radius = Math.Min(r.W, r.H) / 2;
        for (var k = 24; k >= 1; k--)
            p.FillCircle(center, radius * k / 24, new Color32(255, 244, 214, 12));
        p.FillCircle(center, radius * 0.72f, new Color32(255, 255, 255, 70));
        p.FillRoundedRect(new RectF(r.X + r.W * 0.2f, r.Bottom - r.H * 0.2f, r.W * 0.6f, r.H * 0.13f), r.H * 0.06f, new Color32(92, 54, 120, 210));
    }

    /// <summary>A small downward chevron in the corner of the text box.</summary>
    private static void DrawArrow(IPainter p, RectF r)
    {
        p.FillTriangle(new Vec2(r.X, r.Y), new Vec2(r.Right, r.Y), new Vec2(r.X + r.W / 2, r.Bottom), Palette.Purple);
        p.FillTriangle(new Vec2(r.X + r.W * 0.22f, r.Y), new Vec2(r.Right - r.W * 0.22f, r.Y),
            new Vec2(r.X + r.W / 2, r.Bottom - r.H * 0.35f), Color32.White);
    }

    /// <summary>The largest square in the middle of the rectangle, so items keep their shape.</summary>
    private static RectF Square(RectF r)
    {
        var size = Math.Min(r.W, r.H);
        return new RectF(r.X + (r.W - size) / 2, r.Y + (r.H - size) / 2, size, size);
    }
}
