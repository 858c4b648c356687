using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// Pictures of the people of the story, drawn by our own code: a photo is a soft gradient
/// circle in the person's colours with a simple head-and-shoulders figure and initials.
/// Registered under the person's key (chat photos), key + "profile", key + "IC" (calls) and
/// key + "VN" (chapter portraits).
/// </summary>
[Art]
public static class MemberArt
{
    public static void Install(Resources resources)
    {
        foreach (var person in Roster.People)
        {
            var k = person.key;
            resources.AddSprite(k, (p, r) => DrawPhoto(p, r, k));
            resources.AddSprite(k + "profile", (p, r) => DrawPhoto(p, r, k, ring: true));
            resources.AddSprite(k + "IC", (p, r) => DrawPhoto(p, r, k, ring: true));
            resources.AddSprite(k + "VN", (p, r) => DrawPortrait(p, r, k));
        }
    }

    public static string Initials(string key) =>
        Roster.Find(key)?.initials ?? (key.Length == 0 ? "?" : key[..Math.Min(2, key.Length)]);

    /// <summary>A round photo filling the largest circle of the rectangle.</summary>
    public static void DrawPhoto(IPainter p, RectF r, string key, bool ring = false)
    {
        var person = Roster.Find(key);
        var back = person?.colors.photoBackground ?? new Color32(200, 200, 210);
        var accent = person?.colors.accent ?? new Color32(120, 120, 140);
        var size = Math.Min(r.W, r.H);
        var center = r.Center;
        var radius = size / 2;
        if (ring) p.FillCircle(center, radius, accent);
        var inner = ring ? radius * 0.92f : radius;
        p.FillCircle(center, inner, back);
        p.FillCircle(new Vec2(center.X, center.Y + inner * 0.25f), inner * 0.86f, Color32.Lerp(back, Color32.White, 0.25f));
        // The news account has no face: its photo is its initials.
        if (person is { look: null })
        {
            var s = inner * 0.7f;
            p.DrawText(person.initials, new Vec2(center.X - p.MeasureText(person.initials, s, FontStyle.Bold) / 2, center.Y - s * 0.6f), s, FontStyle.Bold, Color32.White);
            return;
        }
        var hair = person?.look?.hair.color ?? new Color32(60, 50, 50);
        // Shoulders, then the head with its hair.
        p.FillRoundedRect(new RectF(center.X - inner * 0.46f, center.Y + inner * 0.36f, inner * 0.92f, inner * 0.52f), inner * 0.24f, accent);
        p.FillCircle(new Vec2(center.X, center.Y - inner * 0.12f), inner * 0.36f, hair);
        p.FillCircle(new Vec2(center.X, center.Y - inner * 0.02f), inner * 0.30f, new Color32(255, 224, 200));
        p.FillRect(new RectF(center.X - inner * 0.30f, center.Y - inner * 0.32f, inner * 0.60f, inner * 0.14f), hair);
        var label = Initials(key);
        var ts = inner * 0.30f;
        var w = p.MeasureText(label, ts, FontStyle.Bold);
        p.FillRoundedRect(new RectF(center.X - w / 2 - ts * 0.3f, center.Y + inner * 0.42f, w + ts * 0.6f, ts * 1.2f), ts * 0.5f, new Color32(255, 255, 255, 210));
        p.DrawText(label, new Vec2(center.X - w / 2, center.Y + inner * 0.42f + ts * 0.1f), ts, FontStyle.Bold, accent);
    }

    /// <summary>A chapter portrait: a half-length figure standing on the bottom of the rectangle.</summary>
    public static void DrawPortrait(IPainter p, RectF r, string key) => MemberPortrait.Draw(p, r, key);
}
