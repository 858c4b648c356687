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
    /// <summary>Each person's two colours: background and accent.</summary>
    public static readonly IReadOnlyDictionary<string, (Color32 back, Color32 accent)> Colors = new Dictionary<string, (Color32, Color32)>
    {
        ["Ravik"] = (new(251, 184, 203), new(226, 121, 150)),
        ["Tavio"] = (new(255, 223, 50), new(44, 180, 106)),
        ["Zorel"] = (new(254, 213, 48), new(241, 54, 63)),
        ["Kestin"] = (new(156, 231, 252), new(110, 92, 236)),
        ["Pavro"] = (new(155, 207, 253), new(251, 57, 154)),
        ["Lumir"] = (new(157, 212, 216), new(177, 125, 85)),
        ["Ebbe"] = (new(120, 120, 128), new(226, 73, 68)),
        ["HadrelPD"] = (new(70, 70, 90), new(200, 170, 90)),
        ["Tamsk"] = (new(200, 190, 170), new(90, 70, 60)),
        ["Marit"] = (new(250, 210, 180), new(210, 110, 80)),
        ["Unknown"] = (new(170, 170, 180), new(90, 90, 100)),
        ["Corvane Company News"] = (new(40, 110, 255), new(255, 255, 255)),
    };

    private static readonly Dictionary<string, Color32> Hair = new()
    {
        ["Ravik"] = new(60, 40, 40), ["Tavio"] = new(240, 200, 120), ["Zorel"] = new(30, 30, 40),
        ["Kestin"] = new(90, 60, 140), ["Pavro"] = new(200, 90, 60), ["Lumir"] = new(20, 20, 20),
        ["Ebbe"] = new(230, 230, 235), ["HadrelPD"] = new(160, 160, 165), ["Tamsk"] = new(80, 60, 40),
        ["Marit"] = new(120, 60, 30), ["Unknown"] = new(60, 60, 70),
    };

    public static void Install(Resources resources)
    {
        foreach (var key in Colors.Keys)
        {
            var k = key;
            resources.AddSprite(k, (p, r) => DrawPhoto(p, r, k));
            resources.AddSprite(k + "profile", (p, r) => DrawPhoto(p, r, k, ring: true));
            resources.AddSprite(k + "IC", (p, r) => DrawPhoto(p, r, k, ring: true));
            resources.AddSprite(k + "VN", (p, r) => DrawPortrait(p, r, k));
        }
    }

    public static string Initials(string key) =>
        key switch
        {
            "Corvane Company News" => "CN",
            "HadrelPD" => "PD",
            "" => "?",
            _ => key[..Math.Min(2, key.Length)],
        };

    /// <summary>A round photo filling the largest circle of the rectangle.</summary>
    public static void DrawPhoto(IPainter p, RectF r, string key, bool ring = false)
    {
        var (back, accent) = Colors.TryGetValue(key, out var c) ? c : (new Color32(200, 200, 210), new Color32(120, 120, 140));
        var size = Math.Min(r.W, r.H);
        var center = r.Center;
        var radius = size / 2;
        if (ring) p.FillCircle(center, radius, accent);
        var inner = ring ? radius * 0.92f : radius;
        p.FillCircle(center, inner, back);
        p.FillCircle(new Vec2(center.X, center.Y + inner * 0.25f), inner * 0.86f, Color32.Lerp(back, Color32.White, 0.25f));
        if (key == "Corvane Company News")
        {
            var s = inner * 0.7f;
            p.DrawText("CN", new Vec2(center.X - p.MeasureText("CN", s, FontStyle.Bold) / 2, center.Y - s * 0.6f), s, FontStyle.Bold, Color32.White);
            return;
        }
        var hair = Hair.TryGetValue(key, out var h) ? h : new Color32(60, 50, 50);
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
