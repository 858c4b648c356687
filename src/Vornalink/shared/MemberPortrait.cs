using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// The chapter portraits: a head-and-shoulders figure standing on the bottom of its rectangle,
/// each person with their own hair, eyes and clothes, so a player knows at a glance who speaks.
/// The stranger of the first day is a shadow with a question mark.
/// </summary>
public static class MemberPortrait
{
    // Whoever the tables do not know (a speaker name not yet resolved) stands in the company head's clothes.
    private static readonly Look Fallback = Roster.Find("HadrelPD")!.look!;

    public static void Draw(IPainter p, RectF r, string key)
    {
        var look = Roster.Find(key)?.look ?? Fallback;
        var unknown = look.face.hidden;
        var u = Math.Min(r.W, r.H * 0.72f);
        var cx = r.X + r.W / 2;
        var R = u * 0.2f;
        var cy = r.Bottom - u * 1.02f;
        Vec2 P(float dx, float dy) => new(cx + dx * R, cy + dy * R);

        // Hair that falls past the ears, and a ponytail, lie behind everything else.
        if (look.hair.length > 0) p.FillRoundedRect(new RectF(cx - R * 1.12f, cy - R * 0.6f, R * 2.24f, R * look.hair.length), R * 0.6f, look.hair.color);
        if (look.hair.ponytail) p.FillCircle(P(1.05f, -0.55f), R * 0.42f, look.hair.color);

        Body(p, look, cx, cy, R, r.Bottom);

        // Neck, ears, back of the hair, then the face over it.
        var shade = Color32.Lerp(look.face.skin, new Color32(150, 90, 70), 0.22f);
        p.FillRect(new RectF(cx - R * 0.3f, cy + R * 0.6f, R * 0.6f, R * 0.8f), shade);
        p.FillCircle(P(-0.98f, 0.12f), R * 0.2f, look.face.skin);
        p.FillCircle(P(0.98f, 0.12f), R * 0.2f, look.face.skin);
        p.FillCircle(P(0, -0.16f), R * 1.12f, look.hair.color);
        p.FillCircle(P(0, 0), R, look.face.skin);
        // The jaw: a smaller circle low in the face turns it into a soft oval.
        p.FillCircle(P(0, 0.38f), R * 0.74f, look.face.skin);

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
        p.FillRoundedRect(shoulders, R * 0.9f, look.clothes.jacket);
        // The shirt in the open collar, and the jacket's lapels either side of it.
        p.FillTriangle(new Vec2(cx - R * 0.62f, top), new Vec2(cx + R * 0.62f, top), new Vec2(cx, top + R * 1.5f), look.clothes.shirt);
        var lapel = Color32.Lerp(look.clothes.jacket, Color32.Black, 0.22f);
        p.FillTriangle(new Vec2(cx - R * 0.62f, top), new Vec2(cx - R * 0.05f, top + R * 1.5f), new Vec2(cx - R * 0.95f, top + R * 0.9f), lapel);
        p.FillTriangle(new Vec2(cx + R * 0.62f, top), new Vec2(cx + R * 0.95f, top + R * 0.9f), new Vec2(cx + R * 0.05f, top + R * 1.5f), lapel);
        var seam = Color32.Lerp(look.clothes.jacket, Color32.Black, 0.3f);
        p.DrawLine(new Vec2(cx - R * 1.25f, top + R * 1.1f), new Vec2(cx - R * 1.25f, bottom - R * 0.3f), R * 0.05f, seam);
        p.DrawLine(new Vec2(cx + R * 1.25f, top + R * 1.1f), new Vec2(cx + R * 1.25f, bottom - R * 0.3f), R * 0.05f, seam);
    }

    private static void FrontHair(IPainter p, Look look, Func<float, float, Vec2> P, float R)
    {
        var hair = look.hair.color;
        // A band across the top of the forehead that every style grows from.
        p.FillRoundedRect(new RectF(P(-0.95f, -1.05f).X, P(0, -1.05f).Y, R * 1.9f, R * 0.5f), R * 0.25f, hair);
        switch (look.hair.fringe)
        {
            case Look.Fringe.Spiky:
                for (var k = 0; k < 6; k++)
                {
                    var x = -0.9f + k * 0.36f;
                    p.FillTriangle(P(x - 0.22f, -0.75f), P(x + 0.22f, -0.75f), P(x + 0.05f, -0.28f - 0.12f * (k % 2)), hair);
                }
                break;
            case Look.Fringe.Neat:
                p.FillTriangle(P(-0.95f, -0.7f), P(0.95f, -0.7f), P(-0.9f, -0.3f), hair);
                p.FillTriangle(P(0.2f, -0.72f), P(0.95f, -0.72f), P(0.92f, -0.35f), hair);
                break;
            case Look.Fringe.Soft:
                for (var k = 0; k < 5; k++) p.FillCircle(P(-0.72f + k * 0.36f, -0.6f + 0.06f * (k % 2)), R * 0.28f, hair);
                break;
            case Look.Fringe.Sweep:
                // A long fringe swept over one eye: the dreamer's look.
                p.FillTriangle(P(-0.98f, -0.75f), P(0.98f, -0.75f), P(0.55f, 0.05f), hair);
                p.FillTriangle(P(-0.98f, -0.75f), P(-0.2f, -0.7f), P(-0.95f, -0.1f), hair);
                break;
            case Look.Fringe.Parted:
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
            p.FillCircle(new Vec2(eye.X, eye.Y + R * 0.02f), R * 0.15f, look.eyes.iris);
            p.FillCircle(new Vec2(eye.X, eye.Y + R * 0.03f), R * 0.075f, ink);
            p.FillCircle(new Vec2(eye.X - R * 0.06f, eye.Y - R * 0.06f), R * 0.05f, Color32.White);
            p.DrawLine(new Vec2(eye.X - R * 0.21f, eye.Y - R * 0.2f), new Vec2(eye.X + R * 0.21f, eye.Y - R * 0.2f), R * 0.05f, ink);
            p.DrawLine(new Vec2(eye.X - R * 0.22f, eye.Y - R * (0.42f + look.brows.tilt * side)),
                new Vec2(eye.X + R * 0.22f, eye.Y - R * (0.42f - look.brows.tilt * side)), R * 0.07f, Color32.Lerp(look.hair.color, ink, 0.4f));
            p.FillCircle(P(side * 0.55f, 0.5f), R * 0.14f, new Color32(255, 140, 150, 70));
        }
        p.DrawLine(P(0.02f, 0.38f), P(-0.05f, 0.55f), R * 0.04f, Color32.Lerp(look.face.skin, ink, 0.35f));
        // A small smile: a shallow curve of short strokes.
        var mouth = look.mouth.lips;
        Vec2? last = null;
        for (var k = 0; k <= 6; k++)
        {
            var t = -1 + k / 3f;
            var point = P(t * 0.2f, 0.72f + look.mouth.smile * (1 - t * t));
            if (last is { } l) p.DrawLine(l, point, R * 0.05f, mouth);
            last = point;
        }
    }
}
