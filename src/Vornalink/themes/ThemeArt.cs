using Vornalink.Home;
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Themes;

/// <summary>
/// The pictures of the eight themes, each in its own colours: theme + "Theme" (the shop's
/// poster), theme + "ss1" and theme + "ss2" (a home screen and a chat in that theme, as the
/// preview shows them), theme + "HomeBG" (the home wallpaper) and theme + "BG" (the chat
/// wallpaper). A member theme draws with its primary, secondary and tertiary colours and a motif
/// of his; "Default" draws the game's own lilac look, and its home wallpaper is the home
/// screen's own. Also the shop's marks: the ring and tick of the theme in use, and the close cross.
/// </summary>
[Art]
public static partial class ThemeArt
{
    private enum Motif { Sparkles, Stars, Bubbles, Sound, Diamonds, Hearts, Petals, Leaves }

    private sealed record Look(string theme, Color32 primary, Color32 secondary, Color32 tertiary, Motif motif, string? member)
    {
        public bool isDefault => theme == "Default";
    }

    // The game's own lilac and rose, as the home wallpaper has them.
    private static readonly Color32 DuskTop = new(86, 62, 150);
    private static readonly Color32 DuskBottom = new(246, 168, 190);

    private static Look LookOf(string theme) => theme switch
    {
        "Default" => new(theme, Palette.Purple, DuskTop, DuskBottom, Motif.Sparkles, null),
        // Ravik makes beats at night; Tavio is the stage's actor; Zorel never parts with his
        // headphones; Kestin keeps everything in order; Pavro looks after everyone; Lumir writes
        // his lyrics in falling petals; Ebbe is the sunny eldest of autumn days.
        _ => new(theme, ThemeColors.primaryColors[theme], ThemeColors.secondaryColors[theme], ThemeColors.tertiaryColors[theme],
            theme switch
            {
                "Ravik" => Motif.Stars,
                "Tavio" => Motif.Bubbles,
                "Zorel" => Motif.Sound,
                "Kestin" => Motif.Diamonds,
                "Pavro" => Motif.Hearts,
                "Lumir" => Motif.Petals,
                _ => Motif.Leaves,
            },
            Roster.OfTheme(theme)?.key),
    };

    public static void Install(Resources resources)
    {
        foreach (var theme in ThemeShopManager.Themes)
        {
            var look = LookOf(theme);
            resources.AddSprite(theme + "Theme", (p, r) => DrawPoster(p, r, look));
            resources.AddSprite(theme + "ss1", (p, r) => DrawHomeShot(p, r, look, resources));
            resources.AddSprite(theme + "ss2", (p, r) => DrawChatShot(p, r, look, resources));
            resources.AddSprite(theme + "BG", (p, r) => DrawChatWallpaper(p, r, look));
            // "DefaultHomeBG" is the home screen's own wallpaper, drawn with the home screen.
            if (!look.isDefault) resources.AddSprite(theme + "HomeBG", (p, r) => DrawHomeWallpaper(p, r, look));
        }
        resources.AddSprite("themeRing", DrawRing);
        resources.AddSprite("themeTick", DrawTick);
        resources.AddSprite("themeClose", DrawClose);
    }

    private static Color32 Light(Color32 c, float t) => Color32.Lerp(c, Color32.White, t);
    private static Color32 Dark(Color32 c, float t) => Color32.Lerp(c, Color32.Black, t);
    private static float Luminance(Color32 c) => (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;

    /// <summary>The brightest of a theme's three colours: what its glows and motifs are lit with.</summary>
    private static Color32 Glow(Look look) =>
        new[] { look.primary, look.secondary, look.tertiary }.MaxBy(Luminance);

    /// <summary>
    /// The shop's poster: a band in the theme's colours with its motif, the member's photo in a
    /// white ring and his name; the default poster shows the whole group on the home's dusk.
    /// </summary>
    private static void DrawPoster(IPainter p, RectF r, Look look)
    {
        var radius = Math.Min(r.W, r.H) * 0.12f;
        var top = look.isDefault ? DuskTop : look.secondary;
        var bottom = look.isDefault ? DuskBottom : look.primary;
        RoundedGradient(p, r, radius, top, bottom);
        SoftLight(p, r, new Vec2(r.X + r.W * 0.8f, r.Y + r.H * 0.45f), r.H * 0.45f, Light(Glow(look), 0.25f), 14);
        Scatter(p, r.Inset(radius * 0.6f, radius * 0.5f, radius * 0.6f, radius * 0.5f), look.motif,
            Light(Glow(look), 0.55f).WithAlpha(120), r.H * 0.09f, 9, seed: 3);

        var white = Color32.White;
        if (look.member == null)
        {
            var size = Math.Min(r.W / 9.2f, r.H * 0.34f);
            var gap = size * 0.14f;
            var left = r.X + (r.W - (7 * size + 6 * gap)) / 2;
            var y = r.Y + r.H * 0.56f;
            for (var k = 0; k < HomeScene.Members.Length; k++)
            {
                var c = new Vec2(left + k * (size + gap) + size / 2, y + (k % 2 == 0 ? 0 : size * 0.18f));
                p.FillCircle(c, size * 0.56f, white);
                MemberArt.DrawPhoto(p, new RectF(c.X - size / 2, c.Y - size / 2, size, size), HomeScene.Members[k]);
            }
            CenteredText(p, "Nuvo", r.X + r.W / 2, r.Y + r.H * 0.1f, r.H * 0.2f, FontStyle.Bold, white);
            return;
        }

        var photo = r.H * 0.6f;
        var centre = new Vec2(r.X + r.H * 0.12f + photo / 2 + radius * 0.4f, r.Y + r.H / 2);
        p.FillCircle(centre, photo * 0.54f, white.WithAlpha(235));
        MemberArt.DrawPhoto(p, new RectF(centre.X - photo / 2, centre.Y - photo / 2, photo, photo), look.member);
        var textX = centre.X + photo / 2 + r.H * 0.14f;
        var nameSize = Math.Min(r.H * 0.19f, (r.Right - textX - radius * 0.5f) / (0.62f * look.theme.Length));
        p.DrawText("NUVO", new Vec2(textX + nameSize * 0.05f, r.Y + r.H * 0.27f), nameSize * 0.42f, FontStyle.Bold, white.WithAlpha(210));
        p.DrawText(look.theme, new Vec2(textX, r.Y + r.H * 0.37f), nameSize, FontStyle.Bold, white);
        p.FillRoundedRect(new RectF(textX + nameSize * 0.05f, r.Y + r.H * 0.37f + nameSize * 1.32f, nameSize * 1.6f, nameSize * 0.12f),
            nameSize * 0.06f, Light(Glow(look), 0.4f));
    }

    /// <summary>
    /// A vertical gradient with rounded corners: the curved rows at the top and the bottom are
    /// thin bands, each as wide as the curve allows, so the picture sits on any background.
    /// </summary>
    internal static void RoundedGradient(IPainter p, RectF r, float radius, Color32 top, Color32 bottom)
    {
        radius = Math.Min(radius, Math.Min(r.W, r.H) / 2);
        Color32 At(float y) => Color32.Lerp(top, bottom, (y - r.Y) / r.H);
        p.FillGradient(new RectF(r.X, r.Y + radius, r.W, r.H - 2 * radius), At(r.Y + radius), At(r.Bottom - radius));
        const float band = 1.5f;
        for (var dy = 0f; dy < radius; dy += band)
        {
            var h = Math.Min(band, radius - dy);
            var fromCurve = radius - (dy + h / 2);
            var inset = radius - MathF.Sqrt(Math.Max(0, radius * radius - fromCurve * fromCurve));
            var upper = r.Y + dy;
            var lower = r.Bottom - dy - h;
            p.FillRect(new RectF(r.X + inset, upper, r.W - 2 * inset, h), At(upper));
            p.FillRect(new RectF(r.X + inset, lower, r.W - 2 * inset, h), At(lower + h));
        }
    }

    /// <summary>
    /// A light that is brightest in its middle, faint discs stacked; it shrinks to stay inside
    /// its picture, which may be drawn small inside another (the preview's little phones).
    /// </summary>
    private static void SoftLight(IPainter p, RectF bounds, Vec2 c, float radius, Color32 color, byte alpha)
    {
        radius = Math.Min(radius, Math.Min(Math.Min(c.X - bounds.X, bounds.Right - c.X), Math.Min(c.Y - bounds.Y, bounds.Bottom - c.Y)));
        if (radius <= 0) return;
        for (var k = 0; k < 5; k++)
            p.FillCircle(c, radius * (1 - k * 0.17f), color.WithAlpha(alpha));
    }

    private static void CenteredText(IPainter p, string text, float centreX, float y, float size, FontStyle style, Color32 color) =>
        p.DrawText(text, new Vec2(centreX - p.MeasureText(text, size, style) / 2, y), size, style, color);

    // The mark of the theme in use: a ring round the whole card...
    private static void DrawRing(IPainter p, RectF r) =>
        p.StrokeRoundedRect(r.Inset(3, 3, 3, 3), 42, 8, Palette.Purple);

    // ...and a white tick in a disc where the price tag stood.
    private static void DrawTick(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s / 2, Palette.Purple);
        DrawCheck(p, new Vec2(c.X - s * 0.22f, c.Y + s * 0.01f), new Vec2(c.X - s * 0.06f, c.Y + s * 0.17f),
            new Vec2(c.X + s * 0.24f, c.Y - s * 0.16f), s * 0.1f, Color32.White);
    }

    private static void DrawCheck(IPainter p, Vec2 a, Vec2 b, Vec2 e, float thickness, Color32 color)
    {
        p.DrawLine(a, b, thickness, color);
        p.DrawLine(b, e, thickness, color);
        p.FillCircle(b, thickness / 2, color);
    }

    private static void DrawClose(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s / 2, Palette.Lavender);
        var d = s * 0.17f;
        p.DrawLine(new Vec2(c.X - d, c.Y - d), new Vec2(c.X + d, c.Y + d), s * 0.07f, Palette.SoftInk);
        p.DrawLine(new Vec2(c.X + d, c.Y - d), new Vec2(c.X - d, c.Y + d), s * 0.07f, Palette.SoftInk);
    }
}
