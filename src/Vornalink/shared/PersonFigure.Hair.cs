using Vornalink.Platform;

namespace Vornalink.Shared;

public static partial class PersonFigure
{
    /// <summary>
    /// The hair behind the head, which makes the figure's outline: a cap over the crown, long hair
    /// and a bun, and each style's own shape around the top, so two heads differ even as shadows.
    /// </summary>
    private static void BackHair(IPainter p, Look.Hair hair, Frame f)
    {
        var c = hair.color;
        if (hair.length > 0)
            p.FillRoundedRect(new RectF(f.P(-1.14f, 0).X, f.P(0, -0.6f).Y, f.L(2.28f), f.L(hair.length)), f.L(0.6f), c);
        if (hair.ponytail) Ellipse(p, f, 1.0f, -0.72f, 0.44f, 0.42f, c);
        switch (hair.fringe)
        {
            case Look.Fringe.Spiky:
                Ellipse(p, f, 0, -0.14f, 1.1f, 1.06f, c);
                Tufts(p, f, c, [1.42f, 1.55f, 1.48f, 1.58f, 1.46f, 1.52f, 1.4f], 195, 345, tilt: 10, width: 11);
                break;
            case Look.Fringe.Messy:
                Ellipse(p, f, 0, -0.14f, 1.12f, 1.08f, c);
                Tufts(p, f, c, [1.34f, 1.6f, 1.42f, 1.72f, 1.38f, 1.66f, 1.48f, 1.58f, 1.3f], 170, 370, tilt: -14, width: 12, alternate: true);
                break;
            case Look.Fringe.Quiff:
                Ellipse(p, f, 0, -0.12f, 1.1f, 1.04f, c);
                // Swept up and back from the forehead: the stage look.
                Ellipse(p, f, 0.18f, -1.02f, 0.86f, 0.5f, c);
                Ellipse(p, f, -0.36f, -0.9f, 0.68f, 0.42f, c);
                p.FillTriangle(f.P(0.3f, -1.5f), f.P(1.08f, -0.98f), f.P(0.86f, -0.5f), c);
                break;
            case Look.Fringe.Curly:
                Ellipse(p, f, 0, -0.1f, 1.08f, 1.02f, c);
                for (var a = 165f; a <= 375f; a += 21)
                {
                    var (sin, cos) = MathF.SinCos(a * MathF.PI / 180);
                    Ellipse(p, f, cos * 1.04f, -0.1f + sin * 1.0f, 0.34f, 0.32f, c);
                }
                break;
            case Look.Fringe.Soft:
                Ellipse(p, f, 0, -0.12f, 1.18f, 1.12f, c);
                // Soft locks over the tops of the ears.
                Ellipse(p, f, -1.0f, 0.2f, 0.26f, 0.45f, c);
                Ellipse(p, f, 1.0f, 0.2f, 0.26f, 0.45f, c);
                break;
            case Look.Fringe.Neat:
                Ellipse(p, f, 0, -0.12f, 1.1f, 1.04f, c);
                // Combed over from the part: a little height on the fuller side.
                Ellipse(p, f, 0.12f, -0.82f, 0.92f, 0.32f, c);
                break;
            default:
                Ellipse(p, f, 0, -0.12f, 1.12f, 1.06f, c);
                break;
        }
    }

    /// <summary>
    /// Pointed tufts standing out of the cap, one for each length (in head radii from the middle
    /// of the crown), spread between two angles (degrees, 270 straight up) and leaning by
    /// <paramref name="tilt"/> degrees, or every other one the other way.
    /// </summary>
    private static void Tufts(IPainter p, Frame f, Color32 c, ReadOnlySpan<float> lengths, float from, float to, float tilt, float width, bool alternate = false)
    {
        const float crown = -0.14f;
        static (float sin, float cos) Towards(float degrees) => MathF.SinCos(degrees * MathF.PI / 180);
        for (var k = 0; k < lengths.Length; k++)
        {
            var a = from + (to - from) * k / (lengths.Length - 1);
            var lean = alternate && k % 2 == 1 ? -tilt : tilt;
            var (s0, c0) = Towards(a - width);
            var (s1, c1) = Towards(a + width);
            var (st, ct) = Towards(a + lean);
            p.FillTriangle(f.P(c0 * 0.95f, crown + s0 * 0.92f), f.P(c1 * 0.95f, crown + s1 * 0.92f),
                f.P(ct * lengths[k], crown + st * lengths[k] * 0.95f), c);
        }
    }

    /// <summary>
    /// The hair in front: the fringe down to its hairline over the forehead, in thin upright
    /// slices from one temple to the other, then each style's own locks.
    /// </summary>
    private static void FrontHair(IPainter p, Look.Hair hair, Frame f)
    {
        var c = hair.color;
        var slices = f.small ? 12 : 28;
        for (var k = 0; k < slices; k++)
        {
            var x0 = -1.02f + 2.04f * k / slices;
            var x1 = -1.02f + 2.04f * (k + 1) / slices;
            // Within the round of the head: over the forehead, and no lower than the cheek's edge.
            static float Round(float x) => MathF.Sqrt(Math.Max(0, 1.04f - x * x));
            var (t0, t1) = (-Round(x0) - 0.04f, -Round(x1) - 0.04f);
            var h0 = Math.Max(t0, Math.Min(Hairline(hair.fringe, x0), Round(x0)));
            var h1 = Math.Max(t1, Math.Min(Hairline(hair.fringe, x1), Round(x1)));
            if (h0 <= t0 && h1 <= t1) continue;
            Shapes.FillConvex(p, [f.P(x0, t0), f.P(x1, t1), f.P(x1, h1), f.P(x0, h0)], c);
        }
        switch (hair.fringe)
        {
            case Look.Fringe.Spiky:
                // Short points falling over the forehead, all leaning one way.
                for (var k = 0; k < 5; k++)
                {
                    var x = -0.72f + k * 0.34f;
                    p.FillTriangle(f.P(x - 0.2f, -0.56f), f.P(x + 0.18f, -0.56f), f.P(x + 0.1f, -0.22f - 0.08f * (k % 2)), c);
                }
                break;
            case Look.Fringe.Messy:
                (float x, float tip, float lean)[] points = [(-0.7f, -0.26f, -0.12f), (-0.32f, -0.16f, 0.1f), (0.05f, -0.3f, -0.08f), (0.4f, -0.2f, 0.14f), (0.74f, -0.3f, 0.06f)];
                foreach (var (x, tip, lean) in points)
                    p.FillTriangle(f.P(x - 0.2f, -0.58f), f.P(x + 0.2f, -0.58f), f.P(x + lean, tip), c);
                break;
            case Look.Fringe.Curly:
                for (var x = -0.78f; x <= 0.8f; x += 0.26f) Ellipse(p, f, x, -0.56f + 0.05f * MathF.Cos(x * 9), 0.2f, 0.18f, c);
                break;
            case Look.Fringe.Soft:
                for (var k = 0; k < 4; k++) Ellipse(p, f, -0.6f + k * 0.4f, -0.5f + 0.04f * (k % 2), 0.26f, 0.2f, c);
                break;
            case Look.Fringe.Neat when !f.small:
                // The part, a fine line of the hair's shade.
                p.DrawLine(f.P(-0.46f, -0.7f), f.P(-0.36f, -0.98f), f.L(0.04f), Color32.Lerp(c, Color32.Black, 0.3f));
                break;
            case Look.Fringe.Quiff:
                // One lock that escaped the quiff.
                p.FillTriangle(f.P(-0.55f, -0.7f), f.P(-0.2f, -0.72f), f.P(-0.5f, -0.32f), c);
                break;
        }
        if (hair.length >= LongHair)
        {
            // Long hair frames the face on both sides.
            Ellipse(p, f, -0.98f, 0.25f, 0.2f, 0.62f, c);
            Ellipse(p, f, 0.98f, 0.25f, 0.2f, 0.62f, c);
        }
    }

    // From this length (head radii below the crown) hair falls in front of the shoulders' line and frames the face.
    private const float LongHair = 1.5f;

    /// <summary>How far down the fringe comes at <paramref name="x"/> (head radii from the middle, -1 to 1).</summary>
    private static float Hairline(Look.Fringe fringe, float x)
    {
        static float Smooth(float a, float b, float x)
        {
            var t = Math.Clamp((x - a) / (b - a), 0, 1);
            return t * t * (3 - 2 * t);
        }
        return fringe switch
        {
            Look.Fringe.Spiky => -0.56f + 0.05f * x * x,
            Look.Fringe.Messy => -0.58f + 0.04f * x * x,
            // Parted high on his left, combed down to the right.
            Look.Fringe.Neat => -0.68f + 0.4f * Smooth(-0.45f, 1f, x),
            // Swept down over his right eye.
            Look.Fringe.Sweep => -0.62f + 1.1f * Smooth(-1f, 0.72f, x),
            Look.Fringe.Parted => -0.9f + 0.55f * MathF.Min(1, (x + 0.12f) * (x + 0.12f) * 1.2f),
            Look.Fringe.Quiff => -0.74f + 0.16f * x * x,
            Look.Fringe.Curly => -0.6f,
            _ => -0.52f,
        };
    }
}
