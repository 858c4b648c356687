using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Shared;

namespace Vornalink.Calls;

/// <summary>
/// The pictures and the dial tone of the two call screens: the night-sky backdrop, the glow
/// around the caller's photo, the answer and decline buttons with their handsets, the hang-up
/// and next buttons, and the ring-back tone a player hears while a profile call connects.
/// </summary>
[Art]
public static class CallArt
{
    public const string DialTone = "dialTone";

    public static readonly Color32 AnswerGreen = new(52, 199, 89);
    public static readonly Color32 DeclineRed = new(235, 64, 52);

    public static void Install(Resources resources)
    {
        resources.AddSprite("callBackground", (p, r) =>
        {
            p.FillGradient(r, new Color32(74, 44, 104), Palette.Night);
            p.FillCircle(new Vec2(r.X + r.W * 0.15f, r.Y + r.H * 0.12f), r.W * 0.35f, new Color32(255, 255, 255, 10));
            p.FillCircle(new Vec2(r.X + r.W * 0.9f, r.Y + r.H * 0.55f), r.W * 0.45f, new Color32(255, 255, 255, 7));
        });
        resources.AddSprite("callGlow", (p, r) =>
        {
            var c = r.Center;
            var radius = Math.Min(r.W, r.H) / 2;
            for (var k = 0; k < 3; k++)
                p.StrokeCircle(c, radius * (1 - k * 0.11f), radius * 0.018f, new Color32(255, 255, 255, (byte)(30 + k * 25)));
        });
        resources.AddSprite("answerCall", (p, r) => RoundButton(p, r, AnswerGreen, 0));
        resources.AddSprite("declineCall", (p, r) => RoundButton(p, r, DeclineRed, 135));
        // Next line: a white button with a bold arrow, the same size as hang up beside it.
        resources.AddSprite("nextLine", (p, r) =>
        {
            var c = r.Center;
            var s = Math.Min(r.W, r.H);
            p.FillCircle(c, s / 2, Color32.White);
            var ink = Palette.DeepPurple;
            var a = s * 0.14f;
            var tip = new Vec2(c.X + a * 0.8f, c.Y);
            p.DrawLine(new Vec2(c.X - a * 0.5f, c.Y - a * 1.3f), tip, s * 0.07f, ink);
            p.DrawLine(tip, new Vec2(c.X - a * 0.5f, c.Y + a * 1.3f), s * 0.07f, ink);
            p.FillCircle(tip, s * 0.035f, ink);
        });
        resources.AddClip(Synth.Clip(DialTone, RingBackSeconds, RingBack));
    }

    /// <summary>A round coloured button with a white handset, turned by <paramref name="degrees"/>.</summary>
    public static void RoundButton(IPainter p, RectF r, Color32 color, float degrees)
    {
        var s = Math.Min(r.W, r.H);
        p.FillCircle(r.Center, s / 2, color);
        Handset(p, r.Center, s * 0.5f, degrees, Color32.White);
    }

    /// <summary>
    /// A phone handset inside a box of <paramref name="size"/>: an arc bowed towards the lower
    /// left, earpiece up, mouthpiece down. Turned 135 degrees it lies flat, as if hung up.
    /// </summary>
    public static void Handset(IPainter p, Vec2 center, float size, float degrees, Color32 color)
    {
        var turn = degrees * MathF.PI / 180;
        Vec2 At(float x, float y)
        {
            var (sin, cos) = MathF.SinCos(turn);
            return new Vec2(center.X + x * cos - y * sin, center.Y + x * sin + y * cos);
        }
        const int Segments = 12;
        var radius = size * 0.5f;
        var thickness = size * 0.17f;
        Vec2 previous = default;
        for (var k = 0; k <= Segments; k++)
        {
            var angle = MathF.PI * (1 - 0.5f * k / Segments);
            var point = At(size * 0.2f + radius * MathF.Cos(angle), -size * 0.2f + radius * MathF.Sin(angle));
            if (k > 0) p.DrawLine(previous, point, thickness, color);
            p.FillCircle(point, thickness / 2, color);
            previous = point;
        }
        p.FillCircle(At(size * 0.2f - radius * 0.97f, -size * 0.2f + size * 0.04f), thickness * 0.95f, color);
        p.FillCircle(At(size * 0.2f - size * 0.04f, -size * 0.2f + radius * 0.97f), thickness * 0.95f, color);
    }

    // A ring-back as callers hear it: a double ring, then a pause. Looped, 4.2 s of dialling
    // hears it a little more than once.
    private const double RingBackSeconds = 3.0;

    private static float[] RingBack()
    {
        var output = Synth.Silence(RingBackSeconds);
        var ring = new Voice(Wave.Sine, new Envelope(0.01, 0, 1f, 0.02), 0.22f);
        foreach (var start in new[] { 0.0, 0.6 })
        {
            Synth.MixInto(output, Synth.Tone(ring, 400, 0.4), start);
            Synth.MixInto(output, Synth.Tone(ring, 450, 0.4), start);
        }
        return output;
    }
}
