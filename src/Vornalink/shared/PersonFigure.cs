using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// The one drawing of a person: head and shoulders, from their look. The chapter portrait stands
/// the figure on the bottom of its rectangle; a round photo frames the head larger and cuts the
/// shoulders at its edge (<see cref="MemberArt"/>). A small figure leaves out what would only
/// blur at its size and draws the eyes, brows and mouth bolder, so a face still reads at the
/// size of a chat row's photo.
/// </summary>
public static partial class PersonFigure
{
    /// <summary>Below this head radius (canvas units) a figure is drawn in its small form: every photo of a list or chat row.</summary>
    public const float SmallHead = 34;

    private static readonly Color32 Ink = new(50, 36, 40);

    /// <summary>
    /// Draws the figure with the middle of its head at <paramref name="head"/>, a head radius of
    /// <paramref name="radius"/> and the shoulders reaching down to <paramref name="bottom"/>.
    /// </summary>
    public static void Draw(IPainter p, Look look, Vec2 head, float radius, float bottom)
    {
        var f = new Frame(head, radius, radius < SmallHead);
        BackHair(p, look.hair, f);
        Body(p, look, f, bottom);
        Head(p, look.face, f);
        if (look.face.hidden)
        {
            FrontHair(p, look.hair, f);
            QuestionMark(p, f);
            return;
        }
        Eyes(p, look, f);
        Brows(p, look, f);
        NoseAndMouth(p, look, f);
        FrontHair(p, look.hair, f);
    }

    /// <summary>Where a figure's parts lie: points and lengths in head radii from the middle of the head.</summary>
    private readonly record struct Frame(Vec2 head, float R, bool small)
    {
        public Vec2 P(float x, float y) => new(head.X + x * R, head.Y + y * R);
        public float L(float v) => v * R;
    }

    private static void Ellipse(IPainter p, Frame f, float x, float y, float rx, float ry, Color32 color) =>
        Shapes.FillEllipse(p, f.P(x, y), f.L(rx), f.L(ry), color);

    private static Color32 Shade(Color32 c, float t) => Color32.Lerp(c, new Color32(120, 60, 60, c.A), t);

    private static void Head(IPainter p, Look.Face face, Frame f)
    {
        var ear = Shade(face.skin, 0.12f);
        Ellipse(p, f, -0.96f, 0.16f, 0.17f, 0.24f, ear);
        Ellipse(p, f, 0.96f, 0.16f, 0.17f, 0.24f, ear);
        // An egg: round above the eyes, narrowing to a soft chin.
        Span<Vec2> outline = stackalloc Vec2[Shapes.MostSegments];
        var n = Shapes.Segments(f.R * 1.2f);
        var round = Shapes.UnitCircle(n);
        for (var k = 0; k < n; k++)
        {
            var (cos, sin) = (round[k].X, round[k].Y);
            var jaw = sin > 0 ? 1 - 0.2f * sin * sin : 1;
            outline[k] = f.P(cos * jaw, sin > 0 ? sin * 1.15f : sin);
        }
        Shapes.FillConvex(p, outline[..n], face.skin);
    }

    private static void Eyes(IPainter p, Look look, Frame f)
    {
        var open = look.eyes.open;
        var iris = look.eyes.iris;
        foreach (var side in new[] { -1f, 1f })
        {
            var (x, y) = (side * 0.4f, 0.2f);
            if (f.small)
            {
                // Dark ovals with a glint: at thirty pixels a white of the eye only blurs the look.
                Ellipse(p, f, x, y, 0.13f, 0.16f * open, Color32.Lerp(iris, Ink, 0.55f));
                Ellipse(p, f, x - 0.04f, y - 0.05f * open, 0.05f, 0.05f, Color32.White);
                continue;
            }
            Ellipse(p, f, x, y, 0.21f, 0.17f * open, Color32.White);
            Ellipse(p, f, x, y + 0.01f, 0.135f, Math.Min(0.135f, 0.16f * open), iris);
            Ellipse(p, f, x, y + 0.02f, 0.07f, Math.Min(0.07f, 0.09f * open), Ink);
            Ellipse(p, f, x - 0.055f, y - 0.05f * open, 0.045f, 0.045f, Color32.White);
            // The upper lid: a dark arc along the top of the eye, thicker towards the outer corner.
            var last = f.P(x - side * 0.22f, y);
            for (var k = 1; k <= 6; k++)
            {
                var a = MathF.PI * (1 + k / 6f);
                var (sin, cos) = MathF.SinCos(a);
                var point = f.P(x - side * cos * 0.23f, y + sin * 0.185f * open);
                p.DrawLine(last, point, f.L(0.045f + 0.025f * k / 6), Ink);
                last = point;
            }
        }
    }

    private static void Brows(IPainter p, Look look, Frame f)
    {
        var color = Color32.Lerp(look.hair.color, Ink, 0.5f);
        var width = f.L(f.small ? 0.12f : 0.075f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.4f;
            var y = 0.2f - 0.38f - (f.small ? 0.02f : 0);
            var inner = y - look.brows.tilt;
            var outer = y + look.brows.tilt;
            p.DrawLine(f.P(x - side * 0.2f, inner), f.P(x + side * 0.22f, outer + 0.03f), width, color);
        }
    }

    private static void NoseAndMouth(IPainter p, Look look, Frame f)
    {
        if (!f.small)
        {
            p.DrawLine(f.P(0.03f, 0.42f), f.P(-0.04f, 0.57f), f.L(0.045f), Shade(look.face.skin, 0.35f));
            var blush = new Color32(255, 130, 140, 60);
            Ellipse(p, f, -0.6f, 0.55f, 0.17f, 0.1f, blush);
            Ellipse(p, f, 0.6f, 0.55f, 0.17f, 0.1f, blush);
        }
        var mouth = look.mouth;
        var half = mouth.smile >= Look.Mouth.Grin ? 0.24f : 0.2f;
        const float top = 0.78f;
        if (mouth.smile >= Look.Mouth.Grin)
        {
            // An open smile: a straight upper edge, a round lower one, and a row of teeth.
            Span<Vec2> open = stackalloc Vec2[10];
            for (var k = 0; k < open.Length; k++)
            {
                var t = -1 + 2f * k / (open.Length - 1);
                open[k] = f.P(t * half, top + mouth.smile * 1.5f * (1 - t * t));
            }
            Shapes.FillConvex(p, open, new Color32(150, 50, 62));
            if (!f.small)
                Shapes.FillConvex(p, [f.P(-half * 0.8f, top), f.P(half * 0.8f, top), f.P(half * 0.7f, top + 0.06f), f.P(-half * 0.7f, top + 0.06f)], Color32.White);
            return;
        }
        // A closed smile: a shallow curve of short strokes.
        var width = f.L(f.small ? 0.09f : 0.055f);
        var last = f.P(-half, top);
        for (var k = 1; k <= 6; k++)
        {
            var t = -1 + k / 3f;
            var point = f.P(t * half, top + mouth.smile * (1 - t * t));
            p.DrawLine(last, point, width, mouth.lips);
            last = point;
        }
    }

    private static void QuestionMark(IPainter p, Frame f)
    {
        var size = f.L(1.1f);
        var w = p.MeasureText("?", size, FontStyle.Bold);
        p.DrawText("?", new Vec2(f.head.X - w / 2, f.head.Y - size * 0.45f), size, FontStyle.Bold, new Color32(236, 232, 246));
    }
}
