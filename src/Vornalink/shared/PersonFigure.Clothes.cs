using Vornalink.Platform;

namespace Vornalink.Shared;

public static partial class PersonFigure
{
    // Where the shoulders begin, in head radii below the middle of the head.
    private const float Shoulders = 1.55f;

    /// <summary>The neck and the shoulders in their clothes, each cut with its own collar.</summary>
    private static void Body(IPainter p, Look look, Frame f, float bottom)
    {
        var clothes = look.clothes;
        var jacket = clothes.jacket;
        var dark = Color32.Lerp(jacket, Color32.Black, 0.22f);
        var trim = clothes.trim ?? clothes.shirt;
        var top = f.P(0, Shoulders).Y;
        if (bottom > top)
        {
            // Shoulders that round off from the collar into the arms: a quarter of an ellipse
            // on either side, then straight down.
            const int curve = 9;
            var low = (bottom - f.head.Y) / f.R;
            Span<Vec2> torso = stackalloc Vec2[2 * curve + 2];
            for (var k = 0; k < curve; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI * (1.5f + 0.5f * k / (curve - 1)));
                var (x, y) = (0.7f + 1.32f * cos, Shoulders + 1.0f + 1.0f * sin);
                torso[k] = f.P(x, Math.Min(y, low));
                torso[2 * curve + 1 - k] = f.P(-x, Math.Min(y, low));
            }
            torso[curve] = f.P(2.02f, low);
            torso[curve + 1] = f.P(-2.02f, low);
            Shapes.FillConvex(p, torso, jacket);
        }

        var neck = Shade(look.face.skin, 0.2f);
        switch (clothes.cut)
        {
            case Look.Cut.Hoodie:
                // The hood lies folded behind the neck; its strings hang down the front.
                Ellipse(p, f, 0, Shoulders + 0.02f, 1.0f, 0.42f, dark);
                Neck(p, f, neck, Shoulders + 0.1f);
                Ellipse(p, f, 0, Shoulders + 0.12f, 0.42f, 0.14f, neck);
                foreach (var side in new[] { -1f, 1f })
                {
                    p.DrawLine(f.P(side * 0.26f, Shoulders + 0.22f), f.P(side * 0.3f, Shoulders + 1.25f), f.L(f.small ? 0.1f : 0.06f), trim);
                    if (!f.small) Ellipse(p, f, side * 0.3f, Shoulders + 1.28f, 0.06f, 0.06f, trim);
                }
                break;
            case Look.Cut.Sweater:
                // A crew neck with the points of a shirt collar over it.
                Ellipse(p, f, 0, Shoulders + 0.04f, 0.56f, 0.24f, dark);
                Neck(p, f, neck, Shoulders + 0.02f);
                p.FillTriangle(f.P(-0.42f, Shoulders - 0.06f), f.P(0, Shoulders + 0.18f), f.P(-0.3f, Shoulders + 0.38f), clothes.shirt);
                p.FillTriangle(f.P(0.42f, Shoulders - 0.06f), f.P(0.3f, Shoulders + 0.38f), f.P(0, Shoulders + 0.18f), clothes.shirt);
                break;
            case Look.Cut.Coat:
                // A turtleneck up to the jaw, the coat's wide lapels open over it.
                p.FillTriangle(f.P(-0.62f, Shoulders), f.P(0.62f, Shoulders), f.P(0, Shoulders + 1.6f), clothes.shirt);
                p.FillRoundedRect(new RectF(f.P(-0.4f, 0).X, f.P(0, 0.9f).Y, f.L(0.8f), f.L(Shoulders - 0.75f)), f.L(0.18f), clothes.shirt);
                if (!f.small)
                    for (var k = 0; k < 3; k++)
                        p.DrawLine(f.P(-0.36f, 1.2f + k * 0.16f), f.P(0.36f, 1.2f + k * 0.16f), f.L(0.03f), Color32.Lerp(clothes.shirt, Color32.Black, 0.12f));
                Lapels(p, f, dark, 0.62f, 1.15f, 1.6f);
                break;
            default:
                // A jacket open over a shirt; a suit adds its tie.
                p.FillTriangle(f.P(-0.62f, Shoulders), f.P(0.62f, Shoulders), f.P(0, Shoulders + 1.5f), clothes.shirt);
                Neck(p, f, neck, Shoulders + 0.18f);
                if (clothes.cut == Look.Cut.Suit)
                {
                    Shapes.FillConvex(p, [f.P(-0.1f, Shoulders + 0.14f), f.P(0.1f, Shoulders + 0.14f), f.P(0.07f, Shoulders + 0.3f), f.P(-0.07f, Shoulders + 0.3f)], trim);
                    Shapes.FillConvex(p, [f.P(-0.07f, Shoulders + 0.3f), f.P(0.07f, Shoulders + 0.3f), f.P(0.13f, Shoulders + 1.25f), f.P(0, Shoulders + 1.42f), f.P(-0.13f, Shoulders + 1.25f)], trim);
                }
                Lapels(p, f, dark, 0.62f, 0.95f, 1.5f);
                break;
        }
        if (!f.small && bottom > f.P(0, Shoulders + 1.4f).Y)
        {
            var seam = Color32.Lerp(jacket, Color32.Black, 0.3f);
            foreach (var side in new[] { -1.25f, 1.25f })
                p.DrawLine(f.P(side, Shoulders + 1.1f), new Vec2(f.P(side, 0).X, bottom - f.L(0.3f)), f.L(0.05f), seam);
        }
    }

    /// <summary>The neck, from under the jaw down to <paramref name="to"/>, with the jaw's shadow on it.</summary>
    private static void Neck(IPainter p, Frame f, Color32 skin, float to)
    {
        p.FillRoundedRect(new RectF(f.P(-0.32f, 0).X, f.P(0, 0.7f).Y, f.L(0.64f), f.L(to - 0.7f)), f.L(0.2f), skin);
        Ellipse(p, f, 0, 1.02f, 0.3f, 0.14f, Shade(skin, 0.15f));
    }

    /// <summary>Two lapels folding out from the collar, <paramref name="wide"/> across and <paramref name="deep"/> down.</summary>
    private static void Lapels(IPainter p, Frame f, Color32 color, float collar, float wide, float deep)
    {
        p.FillTriangle(f.P(-collar, Shoulders), f.P(-0.05f, Shoulders + deep), f.P(-wide, Shoulders + deep * 0.6f), color);
        p.FillTriangle(f.P(collar, Shoulders), f.P(wide, Shoulders + deep * 0.6f), f.P(0.05f, Shoulders + deep), color);
    }
}
