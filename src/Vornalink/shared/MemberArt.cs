using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// The pictures of the people of the story, all of them the one figure of <see cref="PersonFigure"/>:
/// the round photo under the person's key (chat rows and the message list), key + "profile"
/// and key + "IC" (the profile page and both call screens, in a ring of the person's colour),
/// and the standing chapter portrait, key + "VN".
/// </summary>
[Art]
public static class MemberArt
{
    // Whoever the roster does not know (a speaker name not yet resolved) stands in the company head's clothes.
    private static readonly Look Fallback = Roster.Find("HadrelPD")!.look!;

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

    /// <summary>
    /// A round photo filling the largest circle of the rectangle: the head large in the middle,
    /// the shoulders cut by the edge, on a disc of the person's colour with a soft light behind
    /// the head.
    /// </summary>
    public static void DrawPhoto(IPainter p, RectF r, string key, bool ring = false)
    {
        var person = Roster.Find(key);
        var back = person?.colors.photoBackground ?? new Color32(200, 200, 210);
        var accent = person?.colors.accent ?? new Color32(120, 120, 140);
        var centre = r.Center;
        var radius = Math.Min(r.W, r.H) / 2;
        if (radius <= 0) return;
        if (ring) p.FillCircle(centre, radius, accent);
        var inner = ring ? radius * 0.92f : radius;
        p.FillCircle(centre, inner, back);
        var disc = new DiscPainter(p, centre, inner);
        disc.FillCircle(new Vec2(centre.X, centre.Y - inner * 0.15f), inner * 0.62f, Color32.Lerp(back, Color32.White, 0.22f));
        // The news account has no face: its photo is its initials.
        if (person is { look: null })
        {
            var s = inner * 0.7f;
            p.DrawText(person.initials, new Vec2(centre.X - p.MeasureText(person.initials, s, FontStyle.Bold) / 2, centre.Y - s * 0.6f), s, FontStyle.Bold, Color32.White);
            return;
        }
        PersonFigure.Draw(disc, person?.look ?? Fallback, new Vec2(centre.X, centre.Y - inner * 0.13f), inner * PhotoHead, centre.Y + inner);
    }

    /// <summary>The head's radius in a photo, as a share of the photo's: large enough that the face reads in a chat row.</summary>
    public const float PhotoHead = 0.41f;

    /// <summary>A chapter portrait: the figure standing on the bottom of the rectangle, as wide as it allows.</summary>
    public static void DrawPortrait(IPainter p, RectF r, string key)
    {
        var u = Math.Min(r.W, r.H * 0.72f);
        if (u <= 0) return;
        var radius = u * 0.2f;
        PersonFigure.Draw(p, Roster.Find(key)?.look ?? Fallback, new Vec2(r.X + r.W / 2, r.Bottom - u * 1.02f), radius, r.Bottom);
    }
}
