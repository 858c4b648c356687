using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>The "Loading" template: a dimmed screen with a card and a turning ring of dots.</summary>
[Art]
public static class LoadingArt
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("loadingDots", DrawDots, animated: true);
        resources.AddTemplate(LoadingOverlay.Template, Build);
    }

    private static GameObject Build(GameObject parent)
    {
        var root = Widgets.Dimmer(parent, "Loading");
        var card = Widgets.Panel(root, "Card", Palette.Panel, 48);
        card.rect.Centered(0.5f, 0.5f, 300, 300);
        var dots = Widgets.Picture(card, "Dots", "loadingDots", Palette.Purple);
        dots.gameObject.rect.Fill(50, 50, 50, 50);
        return root;
    }

    // Eight dots on a ring; the bright one goes round with game time.
    private static void DrawDots(IPainter p, RectF r)
    {
        var c = r.Center;
        var radius = Math.Min(r.W, r.H) * 0.38f;
        var lead = (int)((Engine.Current?.Time ?? 0) * 10) % 8;
        for (var k = 0; k < 8; k++)
        {
            var angle = Math.PI * 2 * k / 8 - Math.PI / 2;
            var age = (lead - k + 8) % 8;
            var alpha = (byte)(255 - age * 28);
            p.FillCircle(new Vec2(c.X + (float)Math.Cos(angle) * radius, c.Y + (float)Math.Sin(angle) * radius), radius * 0.18f, Color32.White.WithAlpha(alpha));
        }
    }
}
