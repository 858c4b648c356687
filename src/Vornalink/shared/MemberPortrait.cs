using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// The chapter portraits: a head-and-shoulders figure standing on the bottom of its rectangle,
/// each person with their own hair, eyes and clothes, so a player knows at a glance who speaks.
/// The stranger of the first day is a shadow with a question mark.
/// </summary>
public static class MemberPortrait
{
    private enum Fringe { Spiky, Neat, Soft, Sweep, Parted }

    private sealed record Look(Color32 hair, Color32 skin, Color32 eyes, Color32 clothes, Color32 shirt, Fringe fringe,
        float hairLength = 0f, bool ponytail = false, float browTilt = 0f);

    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["Ravik"] = new(new(52, 36, 40), new(250, 220, 196), new(70, 44, 36), new(30, 30, 40), new(226, 121, 150), Fringe.Spiky, browTilt: 0.12f),
        ["Tavio"] = new(new(236, 194, 112), new(252, 222, 196), new(120, 80, 40), new(44, 180, 106), new(255, 236, 150), Fringe.Soft),
        ["Zorel"] = new(new(34, 32, 44), new(246, 214, 186), new(60, 40, 30), new(241, 54, 63), new(255, 224, 90), Fringe.Spiky),
        ["Kestin"] = new(new(88, 60, 140), new(250, 224, 202), new(50, 40, 70), new(60, 60, 90), new(210, 240, 252), Fringe.Neat, browTilt: 0.06f),
        ["Pavro"] = new(new(196, 92, 62), new(252, 226, 204), new(110, 60, 40), new(251, 57, 154), new(200, 230, 255), Fringe.Soft),
        ["Lumir"] = new(new(24, 24, 30), new(244, 220, 200), new(40, 40, 50), new(177, 125, 85), new(190, 228, 230), Fringe.Sweep, hairLength: 1.6f, browTilt: -0.08f),
        ["Ebbe"] = new(new(214, 216, 232), new(250, 214, 186), new(90, 60, 110), new(226, 73, 68), new(250, 250, 250), Fringe.Soft),
        ["Marit"] = new(new(120, 60, 30), new(250, 214, 182), new(80, 50, 30), new(210, 110, 80), new(250, 240, 230), Fringe.Parted, hairLength: 2.5f, ponytail: true),
        ["HadrelPD"] = new(new(160, 160, 166), new(240, 210, 184), new(60, 50, 40), new(50, 50, 70), new(230, 230, 240), Fringe.Neat),
        ["Tamsk"] = new(new(80, 60, 40), new(236, 200, 170), new(60, 40, 30), new(90, 70, 60), new(220, 210, 190), Fringe.Parted),
    };

    private static readonly Look Stranger = Looks["Marit"] with
    {
        hair = new(56, 54, 66), skin = new(88, 86, 100), eyes = new(88, 86, 100), clothes = new(66, 64, 78), shirt = new(80, 78, 92),
    };

    public static void Draw(IPainter p, RectF r, string key)
    {
        var unknown = key == "Unknown";
        var look = unknown ? Stranger : Looks.GetValueOrDefault(key) ?? Looks["HadrelPD"];
        var u = Math.Min(r.W, r.H * 0.72f);
        var cx = r.X + r.W / 2;
        var R = u * 0.2f;
        var cy = r.Bottom - u * 1.02f;
        Vec2 P(float dx, float dy) => new(cx + dx * R, cy + dy * R);

        // Hair that falls past the ears, and a ponytail, lie behind everything else.
        if (look.hairLength > 0) p.FillRoundedRect(new RectF(cx - R * 1.12f, cy - R * 0.6f, R * 2.24f, R * look.hairLength), R * 0.6f, look.hair);
        if (look.ponytail) p.FillCircle(P(1.05f, -0.55f), R * 0.42f, look.hair);

        Body(p, look, cx, cy, R, r.Bottom);

        // Neck, ears, back of the hair, then the face over it.
        var shade = Color32.Lerp(look.skin, new Color32(150, 90, 70), 0.22f);
        p.FillRect(new RectF(cx - R * 0.3f, cy + R * 0.6f, R * 0.6f, R * 0.8f), shade);
        p.FillCircle(P(-0.98f, 0.12f), R * 0.2f, look.skin);
        p.FillCircle(P(0.98f, 0.12f), R * 0.2f, look.skin);
        p.FillCircle(P(0, -0.16f), R * 1.12f, look.hair);
        p.FillCircle(P(0, 0), R, look.skin);
        // The jaw: a smaller circle low in the face turns it into a soft oval.
        p.FillCircle(P(0, 0.38f), R * 0.74f, look.skin);

        FrontHair(p, look, P, R);
        if (unknown)
        {
            var size = R * 1.1f;
            var w = p.MeasureText("?", size, FontStyle.Bold);
            p.DrawText("?", new Vec2(cx - w / 2, cy - size * 0.45f), size, FontStyle.Bold, new Color32(236, 232, 246));
            return;
        }
        Face(p, look, P, R);
    }

    private static void Body(IPainter p, Look look, float cx, float cy, float R, float bottom)
    {
        var top = cy + R * 1.3f;
        var shoulders = new RectF(cx - R * 1.95f, top, R * 3.9f, bottom - top);
        p.FillRoundedRect(shoulders, R * 0.9f, look.clothes);
        // The shirt in the open collar, and the jacket's lapels either side of it.
        p.FillTriangle(new Vec2(cx - R * 0.62f, top), new Vec2(cx + R * 0.62f, top), new Vec2(cx, top + R * 1.5f), look.shirt);
        var lapel = Color32.Lerp(look.clothes, Color32.Black, 0.22f);
        p.FillTriangle(new Vec2(cx - R * 0.62f, top), new Vec2(cx - R * 0.05f, top + R * 1.5f), new Vec2(cx - R * 0.95f, top + R * 0.9f), lapel);
        p.FillTriangle(new Vec2(cx + R * 0.62f, top), new Vec2(cx + R * 0.95f, top + R * 0.9f), new Vec2(cx + R * 0.05f, top + R * 1.5f), lapel);
        var seam = Color32.Lerp(look.clothes, Color32.Black, 0.3f);
        p.DrawLine(new Vec2(cx - R * 1.25f, top + R * 1.1f), new Vec2(cx - R * 1.25f, bottom - R * 0.3f), R * 0.05f, seam);
        p.DrawLine(new Vec2(cx + R * 1.25f, top + R * 1.1f), new Vec2(cx + R * 1.25f, bottom - R * 0.3f), R * 0.05f, seam);
    }

    private static void FrontHair(IPainter p, Look look, Func<float, float, Vec2> P, float R)
    {
        var hair = look.hair;
        // A band across the top of the forehead that every style grows from.
        p.FillRoundedRect(new RectF(P(-0.95f, -1.05f).X, P(0, -1.05f).Y, R * 1.9f, R * 0.5f), R * 0.25f, hair);
        switch (look.fringe)
        {
            case Fringe.Spiky:
                for (var k = 0; k < 6; k++)
                {
                    var x = -0.9f + k * 0.36f;
                    p.FillTriangle(P(x - 0.22f, -0.75f), P(x + 0.22f, -0.75f), P(x + 0.05f, -0.28f - 0.12f * (k % 2)), hair);
                }
                break;
            case Fringe.Neat:
                p.FillTriangle(P(-0.95f, -0.7f), P(0.95f, -0.7f), P(-0.9f, -0.3f), hair);
                p.FillTriangle(P(0.2f, -0.72f), P(0.95f, -0.72f), P(0.92f, -0.35f), hair);
                break;
            case Fringe.Soft:
                for (var k = 0; k < 5; k++) p.FillCircle(P(-0.72f + k * 0.36f, -0.6f + 0.06f * (k % 2)), R * 0.28f, hair);
                break;
            case Fringe.Sweep:
                // A long fringe swept over one eye: the dreamer's look.
                p.FillTriangle(P(-0.98f, -0.75f), P(0.98f, -0.75f), P(0.55f, 0.05f), hair);
                p.FillTriangle(P(-0.98f, -0.75f), P(-0.2f, -0.7f), P(-0.95f, -0.1f), hair);
                break;
            case Fringe.Parted:
                p.FillTriangle(P(-0.95f, -0.75f), P(0.25f, -0.75f), P(-0.95f, 0.0f), hair);
                p.FillTriangle(P(0.25f, -0.8f), P(0.98f, -0.7f), P(0.98f, -0.1f), hair);
                break;
        }
    }

    private static void Face(IPainter p, Look look, Func<float, float, Vec2> P, float R)
    {
        var ink = new Color32(50, 36, 40);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = P(side * 0.4f, 0.16f);
            p.FillCircle(eye, R * 0.2f, Color32.White);
            p.FillCircle(new Vec2(eye.X, eye.Y + R * 0.02f), R * 0.15f, look.eyes);
            p.FillCircle(new Vec2(eye.X, eye.Y + R * 0.03f), R * 0.075f, ink);
            p.FillCircle(new Vec2(eye.X - R * 0.06f, eye.Y - R * 0.06f), R * 0.05f, Color32.White);
            p.DrawLine(new Vec2(eye.X - R * 0.21f, eye.Y - R * 0.2f), new Vec2(eye.X + R * 0.21f, eye.Y - R * 0.2f), R * 0.05f, ink);
            p.DrawLine(new Vec2(eye.X - R * 0.22f, eye.Y - R * (0.42f + look.browTilt * side)),
                new Vec2(eye.X + R * 0.22f, eye.Y - R * (0.42f - look.browTilt * side)), R * 0.07f, Color32.Lerp(look.hair, ink, 0.4f));
            p.FillCircle(P(side * 0.55f, 0.5f), R * 0.14f, new Color32(255, 140, 150, 70));
        }
        p.DrawLine(P(0.02f, 0.38f), P(-0.05f, 0.55f), R * 0.04f, Color32.Lerp(look.skin, ink, 0.35f));
        // A small smile: a shallow curve of short strokes.
        var mouth = new Color32(196, 96, 100);
        Vec2? last = null;
        for (var k = 0; k <= 6; k++)
        {
            var t = -1 + k / 3f;
            var point = P(t * 0.2f, 0.72f + 0.07f * (1 - t * t));
            if (last is { } l) p.DrawLine(l, point, R * 0.05f, mouth);
            last = point;
        }
    }
}
