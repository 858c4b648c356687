using Vornalink.Home;
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Themes;

/// <summary>The themes' wallpapers, and the two little phone screens of the shop's preview.</summary>
public static partial class ThemeArt
{
    /// <summary>
    /// The home wallpaper: from the theme's secondary colour down to its tertiary, lit by soft
    /// lights in its brightest colour and strewn with his motif, dark enough for white captions.
    /// </summary>
    private static void DrawHomeWallpaper(IPainter p, RectF r, Look look)
    {
        // "Default" is drawn here only for the preview's little phone; the home screen has its own.
        var top = look.isDefault ? DuskTop : look.secondary;
        var bottom = look.isDefault ? DuskBottom : Dark(look.tertiary, 0.15f);
        var middle = look.isDefault ? new Color32(170, 108, 190) : Color32.Lerp(look.secondary, bottom, 0.5f);
        p.FillGradient(new RectF(r.X, r.Y, r.W, r.H * 0.5f), top, middle);
        p.FillGradient(new RectF(r.X, r.Y + r.H * 0.5f, r.W, r.H * 0.5f), middle, bottom);
        var glow = look.isDefault ? Color32.White : Light(Glow(look), 0.2f);
        (float x, float y, float size, byte alpha)[] lights =
        [
            (0.78f, 0.14f, 0.22f, 12), (0.16f, 0.4f, 0.16f, 10), (0.7f, 0.68f, 0.26f, 10), (0.24f, 0.9f, 0.2f, 12),
        ];
        foreach (var (x, y, size, alpha) in lights)
            SoftLight(p, r, new Vec2(r.X + r.W * x, r.Y + r.H * y), r.W * size, glow, alpha);
        if (!look.isDefault) Scatter(p, r, look.motif, Light(Glow(look), 0.5f).WithAlpha(80), r.W * 0.05f, 16, seed: 1);
    }

    /// <summary>
    /// The chat wallpaper: a pale wash of the theme, light enough that the dark bubbles of the
    /// others and the player's bubbles in the primary colour read well on it.
    /// </summary>
    private static void DrawChatWallpaper(IPainter p, RectF r, Look look)
    {
        var top = look.isDefault ? Palette.Lavender : Light(look.secondary, 0.86f);
        var bottom = look.isDefault ? new Color32(252, 232, 242) : Light(look.primary, 0.8f);
        p.FillGradient(r, top, bottom);
        var ink = look.isDefault ? Light(Palette.Purple, 0.45f) : Light(Glow(look), 0.55f);
        Scatter(p, r, look.motif, ink.WithAlpha(90), r.W * 0.04f, 22, seed: 7);
    }

    /// <summary>A phone showing the home screen in the theme: its wallpaper, the clock, the app tiles and the members.</summary>
    private static void DrawHomeShot(IPainter p, RectF r, Look look, Resources resources)
    {
        var screen = Phone(p, r);
        DrawHomeWallpaper(p, screen, look);
        // Drawn at the home screen's own positions, scaled from its 1080-wide layout.
        var u = screen.W / 1080f;
        RectF Box(float x, float y, float w, float h) => new(screen.X + x * u, screen.Y + y * u, w * u, h * u);

        StatusLine(p, screen, u);
        CenteredText(p, "9:41", screen.X + screen.W / 2, screen.Y + 150 * u, 190 * u, FontStyle.Bold, Color32.White);
        p.FillRoundedRect(Box(415, 450, 250, 80), 40 * u, new Color32(255, 255, 255, 60));
        CommonArt.DrawHeart(p, Box(441, 462, 56, 56), look.isDefault ? Palette.HeartRed : Color32.White);
        p.FillRoundedRect(Box(515, 478, 110, 24), 12 * u, Color32.White.WithAlpha(220));

        if (look.isDefault)
        {
            resources.Sprite("sparkle")?.Draw(p, Box(115, 265, 70, 70));
            resources.Sprite("sparkle")?.Draw(p, Box(913, 1243, 54, 54));
        }
        for (var k = 0; k < HomeScene.Apps.Length; k++)
        {
            var (_, _, icon, own) = HomeScene.Apps[k];
            var tile = Box(85 + (k % 3) * 350, 615 + (k / 3) * 340, 210, 210);
            p.FillRoundedRect(tile, 56 * u, look.isDefault ? own : look.primary);
            resources.Sprite(icon)?.Draw(p, tile.Inset(20 * u, 20 * u, 20 * u, 20 * u));
            p.FillRoundedRect(new RectF(tile.X + 45 * u, tile.Bottom + 26 * u, 120 * u, 20 * u), 10 * u, Color32.White.WithAlpha(210));
        }

        p.FillRoundedRect(Box(40, 1390, 1000, 300), 48 * u, new Color32(255, 255, 255, 56));
        for (var k = 0; k < HomeScene.Members.Length; k++)
            MemberArt.DrawPhoto(p, Box(79 + k * 138, 1480, 118, 118), HomeScene.Members[k]);
        p.FillRoundedRect(Box(390, 1860, 300, 12), 6 * u, Color32.White.WithAlpha(200));
    }

    /// <summary>
    /// A phone showing a group chat in the theme: the top bar in its secondary colour, the
    /// others' bubbles in its tertiary colour (with "Default" each member's own colour), the
    /// player's bubbles and answer buttons in its primary colour.
    /// </summary>
    private static void DrawChatShot(IPainter p, RectF r, Look look, Resources resources)
    {
        var screen = Phone(p, r);
        resources.Sprite(look.theme + "BG")?.Draw(p, screen);
        var u = screen.W / 1080f;
        RectF Box(float x, float y, float w, float h) => new(screen.X + x * u, screen.Y + y * u, w * u, h * u);

        var bar = look.isDefault ? Palette.Purple : look.secondary;
        p.FillRect(Box(0, 0, 1080, 212), bar);
        StatusLine(p, screen, u);
        CenteredText(p, "Nuvo", screen.X + screen.W / 2, screen.Y + 100 * u, 64 * u, FontStyle.Bold, Color32.White);
        p.DrawLine(new Vec2(screen.X + 86 * u, screen.Y + 110 * u), new Vec2(screen.X + 56 * u, screen.Y + 140 * u), 10 * u, Color32.White);
        p.DrawLine(new Vec2(screen.X + 56 * u, screen.Y + 140 * u), new Vec2(screen.X + 86 * u, screen.Y + 170 * u), 10 * u, Color32.White);

        var mine = look.isDefault ? Palette.Purple : look.primary;
        (string? speaker, float y, float width, int lines)[] bubbles =
        [
            ("Zorel", 280, 560, 1), ("Tavio", 440, 640, 2), (null, 650, 520, 1), ("Pavro", 810, 600, 2),
            ("Kestin", 1020, 480, 1), (null, 1180, 600, 2),
        ];
        foreach (var (speaker, y, width, lines) in bubbles)
        {
            var height = 60 + lines * 52f;
            if (speaker == null)
            {
                Bubble(p, Box(1080 - 40 - width, y, width, height), u, mine, lines);
                continue;
            }
            MemberArt.DrawPhoto(p, Box(36, y - 6, 100, 100), speaker);
            var theirs = look.isDefault ? ColorData.memberColors[speaker] : look.tertiary;
            Bubble(p, Box(160, y, width, height), u, theirs, lines);
        }
        CommonArt.DrawHeart(p, Box(160 + 600 - 34, 810 + 164 - 30, 64, 64), Palette.HeartRed);

        p.FillRect(Box(0, 1430, 1080, 490), Color32.White.WithAlpha(200));
        for (var k = 0; k < 3; k++)
        {
            var option = Box(70, 1480 + k * 130, 940, 100);
            p.FillRoundedRect(option, 50 * u, mine);
            p.FillRoundedRect(new RectF(option.X + 60 * u, option.Y + 40 * u, (420 + k * 110) * u, 20 * u), 10 * u, Color32.White.WithAlpha(220));
        }
    }

    /// <summary>A phone's black frame; returns its screen.</summary>
    private static RectF Phone(IPainter p, RectF r)
    {
        p.FillRoundedRect(r, r.W * 0.1f, new Color32(22, 20, 28));
        var bezel = r.W * 0.035f;
        return r.Inset(bezel, bezel, bezel, bezel);
    }

    private static void StatusLine(IPainter p, RectF screen, float u)
    {
        p.FillRoundedRect(new RectF(screen.X + 44 * u, screen.Y + 26 * u, 90 * u, 22 * u), 11 * u, Color32.White.WithAlpha(220));
        p.FillRoundedRect(new RectF(screen.Right - 130 * u, screen.Y + 22 * u, 86 * u, 30 * u), 8 * u, Color32.White.WithAlpha(220));
    }

    private static void Bubble(IPainter p, RectF r, float u, Color32 color, int lines)
    {
        p.FillRoundedRect(r, 44 * u, color);
        var ink = Luminance(color) > 0.62f ? new Color32(40, 30, 50, 150) : Color32.White.WithAlpha(215);
        for (var k = 0; k < lines; k++)
        {
            var w = (k == lines - 1 && lines > 1 ? 0.55f : 0.8f) * (r.W - 80 * u);
            p.FillRoundedRect(new RectF(r.X + 40 * u, r.Y + (40 + k * 52) * u, w, 22 * u), 11 * u, ink);
        }
    }
}
