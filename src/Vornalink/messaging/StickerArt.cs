/*
 * Draws sticker sprites as plain shapes through an IPainter and registers each drawing under its
 * name. One table pairs names with draw methods; both the public name list and Install are derived
 * from it. A draw method paints the shared body first, gets back a Head, and places eyes, mouth
 * and props in that head's own units, so a sticker scales with the rectangle it is given. Later
 * shapes cover earlier ones, so the order of calls is part of each picture. No state is kept
 * between drawings.
 */
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// The twelve stickers the members send: the company's round bunny mascot, Momo, in twelve moods,
/// die-cut with a white edge like a real sticker. Each is registered under its sticker name.
/// </summary>
[Art]
public static class StickerArt
{
    /// <summary>
    /// Body uses this colour unless it is given another one, but Paw and the arms in Tough and
    /// Dance take it directly, so a sticker with different fur would need matching paws.
    /// </summary>
    private static readonly Color32 Fur = new(255, 244, 228);
    private static readonly Color32 Outline = new(92, 64, 58);
    private static readonly Color32 InnerEar = new(255, 186, 196);
    /// <summary>
    /// The alpha of 150 lets the fur show through the cheeks, so they tint whatever colour Body
    /// painted.
    /// </summary>
    private static readonly Color32 Blush = new(255, 150, 170, 150);
    private static readonly Color32 Mouth = new(170, 60, 70);
    private static readonly Color32 Tear = new(110, 180, 255);
    private static readonly Color32 Gold = new(255, 204, 64);

    /// <summary>
    /// The twelve stickers, each name with its drawing: the names a conversation file may send
    /// and the sprites they show as.
    /// </summary>
    private static readonly (string name, Action<IPainter, RectF> draw)[] Stickers =
    [
        ("bye", Bye), ("cute", Cute), ("sad", Sad), ("happy", Happy), ("shocked", Shocked), ("sleeping", Sleeping),
        ("confused", Confused), ("laughing", Laughing), ("tough", Tough), ("mad", Mad), ("dance", Dance), ("music", Music),
    ];

    /// <summary>
    /// Must stay below Stickers: static initialisers run in the order they are written, and above
    /// it the table would still be null here. The names keep the table's order.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = Stickers.Select(s => s.name).ToList();

    /// <summary>
    /// Registers the draw methods themselves, one for each row of the table. A new sticker
    /// therefore needs only its method and a row there; Names follows by itself.
    /// </summary>
    public static void Install(Resources resources)
    {
        foreach (var (name, draw) in Stickers) resources.AddSprite(name, draw);
    }

    /// <summary>Where the mascot's head sits inside a sticker: its centre and radius.</summary>
    private readonly record struct Head(Vec2 C, float R)
    {
        /// <summary>
        /// Turns head units into painter coordinates: 1 is one head radius, x grows to the right
        /// and y grows downwards. With Body's proportions a square sticker reaches from -1.67 to
        /// 1.67 across and from -2 to 1.33 down, so props placed beyond that leave the rectangle.
        /// </summary>
        public Vec2 At(float x, float y) => new(C.X + x * R, C.Y + y * R);
    }

    /// <summary>
    /// Paints the mascot without a face and returns the head for the caller to draw on. It has to
    /// come before the face, which it would otherwise cover. A null fur means the usual colour;
    /// tilt is passed on to the ears only.
    /// </summary>
    private static Head Body(IPainter p, RectF r, Color32? fur = null, float tilt = 0)
    {
        // The shorter side sets the scale, so the mascot is not stretched in an oblong rectangle.
        // For 200 by 200 the centre is (100, 120) and the radius 60; the centre sits low to leave
        // room for the ears.
        var s = Math.Min(r.W, r.H);
        var head = new Head(new Vec2(r.Center.X, r.Center.Y + s * 0.1f), s * 0.3f);
        var color = fur ?? Fur;
        // A soft shadow, then the white die-cut edge, the outline and the fur, ears first.
        p.FillCircle(head.At(0.04f, 0.1f), head.R * 1.2f, new Color32(0, 0, 0, 40));
        // Each pass paints both ears and the head in one colour before the next, smaller pass
        // starts, so the edges follow the joint silhouette and no line divides ear from head. With
        // a radius of 60 the white reaches 12 past the fur and the outline 4.2.
        foreach (var pass in new[] { (Color32.White, head.R * 0.2f), (Outline, head.R * 0.07f), (color, 0f) })
        {
            var (fill, grow) = pass;
            Ear(p, head, -1, tilt, grow, fill);
            Ear(p, head, 1, tilt, grow, fill);
            p.FillCircle(head.C, head.R + grow, fill);
        }
        // A negative grow shrinks the same ear shape into the pink inside: the width falls from
        // 0.42 to 0.14 radii. It comes after the passes, since the fur would hide it.
        Ear(p, head, -1, tilt, -head.R * 0.14f, InnerEar);
        Ear(p, head, 1, tilt, -head.R * 0.14f, InnerEar);
        return head;
    }

    /// <summary>
    /// Draws one upright ear, side being -1 for left and 1 for right. Grow widens it by that amount
    /// on all four sides, which is why width and length take it twice and the top once.
    /// </summary>
    private static void Ear(IPainter p, Head h, int side, float tilt, float grow, Color32 color)
    {
        var w = h.R * 0.42f + grow * 2;
        var len = h.R * 1.0f + grow * 2;
        // Since side times side is 1, tilt moves both ears the same way, by tilt radii, and does
        // not rotate them. With 0.25 the left ear goes from -0.42 to -0.17 and the right one from
        // 0.42 to 0.67.
        var baseX = h.C.X + side * h.R * (0.42f + tilt * side);
        var top = h.C.Y - h.R * 1.62f - grow;
        p.FillRoundedRect(new RectF(baseX - w / 2, top, w, len), w / 2, color);
    }

    /// <summary>
    /// Draws a curve as 12 straight pieces. Degrees run anticlockwise from the right, with 90 at
    /// the top, so 200 to 340 hangs below the centre like a smile and 20 to 160 arches above it.
    /// </summary>
    private static void Arc(IPainter p, Vec2 c, float radius, float fromDeg, float toDeg, float thickness, Color32 color)
    {
        const int steps = 12;
        Vec2 Point(float deg)
        {
            var a = deg * MathF.PI / 180;
            return new Vec2(c.X + radius * MathF.Cos(a), c.Y - radius * MathF.Sin(a));
        }
        var prev = Point(fromDeg);
        for (var k = 1; k <= steps; k++)
        {
            var next = Point(fromDeg + (toDeg - fromDeg) * k / steps);
            p.DrawLine(prev, next, thickness, color);
            // A dot as wide as the line fills the notch between two pieces and rounds the far end.
            p.FillCircle(next, thickness / 2, color);
            prev = next;
        }
    }

    /// <summary>The lower half of a disc: an open, laughing mouth.</summary>
    private static void HalfDisc(IPainter p, Vec2 c, float radius, Color32 color)
    {
        const int steps = 14;
        for (var k = 0; k < steps; k++)
        {
            // Here the sine is added to y, the reverse of Arc, so the fan of triangles opens
            // downwards and its flat edge lies at the centre's height.
            var a0 = MathF.PI * k / steps;
            var a1 = MathF.PI * (k + 1) / steps;
            p.FillTriangle(c, new Vec2(c.X + radius * MathF.Cos(a0), c.Y + radius * MathF.Sin(a0)),
                new Vec2(c.X + radius * MathF.Cos(a1), c.Y + radius * MathF.Sin(a1)), color);
        }
    }

    private static void DotEyes(IPainter p, Head h, float size = 0.085f, float y = -0.08f)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var e = h.At(side * 0.34f, y);
            p.FillCircle(e, h.R * size, Outline);
            // The glint sits up and to the left by 0.35 of the eye's radius each way and is 0.35
            // wide in radius, so it reaches about 0.85 and stays inside the eye.
            p.FillCircle(new Vec2(e.X - h.R * size * 0.35f, e.Y - h.R * size * 0.35f), h.R * size * 0.35f, Color32.White);
        }
    }

    /// <summary>
    /// Up gives arched, joyful eyes, otherwise hanging, closed lids. The shift of 0.06 goes against
    /// the bulge, so both kinds sit near the height y.
    /// </summary>
    private static void ArcEyes(IPainter p, Head h, bool up, float y = -0.06f)
    {
        foreach (var side in new[] { -1, 1 })
            Arc(p, h.At(side * 0.34f, y + (up ? 0.06f : -0.06f)), h.R * 0.13f, up ? 20 : 200, up ? 160 : 340, h.R * 0.06f, Outline);
    }

    private static void Cheeks(IPainter p, Head h)
    {
        p.FillCircle(h.At(-0.56f, 0.2f), h.R * 0.15f, Blush);
        p.FillCircle(h.At(0.56f, 0.2f), h.R * 0.15f, Blush);
    }

    private static void Smile(IPainter p, Head h, float width = 0.16f) =>
        Arc(p, h.At(0, 0.14f), h.R * width, 200, 340, h.R * 0.055f, Outline);

    /// <summary>
    /// Four thin triangles with their bases on the axes through the centre, so they overlap there
    /// and leave no hole; s is the distance from the centre to a tip.
    /// </summary>
    private static void Sparkle(IPainter p, Vec2 c, float s, Color32 color)
    {
        p.FillTriangle(new Vec2(c.X, c.Y - s), new Vec2(c.X - s * 0.22f, c.Y), new Vec2(c.X + s * 0.22f, c.Y), color);
        p.FillTriangle(new Vec2(c.X, c.Y + s), new Vec2(c.X - s * 0.22f, c.Y), new Vec2(c.X + s * 0.22f, c.Y), color);
        p.FillTriangle(new Vec2(c.X - s, c.Y), new Vec2(c.X, c.Y - s * 0.22f), new Vec2(c.X, c.Y + s * 0.22f), color);
        p.FillTriangle(new Vec2(c.X + s, c.Y), new Vec2(c.X, c.Y - s * 0.22f), new Vec2(c.X, c.Y + s * 0.22f), color);
    }

    private static void Note(IPainter p, Vec2 c, float s, Color32 color)
    {
        p.FillCircle(c, s * 0.32f, color);
        p.DrawLine(new Vec2(c.X + s * 0.28f, c.Y), new Vec2(c.X + s * 0.28f, c.Y - s * 1.1f), s * 0.14f, color);
        p.DrawLine(new Vec2(c.X + s * 0.28f, c.Y - s * 1.1f), new Vec2(c.X + s * 0.75f, c.Y - s * 0.75f), s * 0.14f, color);
    }

    /// <summary>
    /// The point c is the middle of the round part, not the tip, which lies 2.1 times s above it.
    /// The triangle's base corners fall just inside the circle, so the sides run smoothly into it.
    /// </summary>
    private static void Drop(IPainter p, Vec2 c, float s)
    {
        p.FillCircle(c, s, Tear);
        p.FillTriangle(new Vec2(c.X - s * 0.92f, c.Y - s * 0.35f), new Vec2(c.X, c.Y - s * 2.1f), new Vec2(c.X + s * 0.92f, c.Y - s * 0.35f), Tear);
        p.FillCircle(new Vec2(c.X - s * 0.3f, c.Y - s * 0.2f), s * 0.25f, new Color32(255, 255, 255, 200));
    }

    private static void Word(IPainter p, string text, Vec2 at, float size, Color32 color)
    {
        // A white edge behind the letters keeps them readable on any bubble colour.
        foreach (var (dx, dy) in new[] { (-3f, 0f), (3f, 0f), (0f, -3f), (0f, 3f) })
            p.DrawText(text, new Vec2(at.X + dx, at.Y + dy), size, FontStyle.Bold, Color32.White);
        // The coloured text goes last, over the four white copies. Their offset of 3 is fixed and
        // does not grow with the size.
        p.DrawText(text, at, size, FontStyle.Bold, color);
    }

    private static void Paw(IPainter p, Vec2 c, float s)
    {
        p.FillCircle(c, s + s * 0.25f, Color32.White);
        p.FillCircle(c, s + s * 0.08f, Outline);
        p.FillCircle(c, s, Fur);
        p.FillCircle(new Vec2(c.X, c.Y + s * 0.15f), s * 0.38f, InnerEar);
    }

    public static void Bye(IPainter p, RectF r)
    {
        var h = Body(p, r);
        DotEyes(p, h);
        Cheeks(p, h);
        Smile(p, h);
        var paw = h.At(1.05f, -0.3f);
        Paw(p, paw, h.R * 0.26f);
        // Motion lines beside the waving paw.
        Arc(p, paw, h.R * 0.48f, 20, 70, h.R * 0.05f, Outline);
        Arc(p, paw, h.R * 0.62f, 25, 65, h.R * 0.05f, Outline);
    }

    public static void Cute(IPainter p, RectF r)
    {
        var h = Body(p, r);
        DotEyes(p, h, 0.12f);
        Cheeks(p, h);
        // Two small arcs whose inner ends meet at the middle, making a mouth like a rounded w.
        Arc(p, h.At(-0.07f, 0.16f), h.R * 0.08f, 200, 340, h.R * 0.05f, Outline);
        Arc(p, h.At(0.07f, 0.16f), h.R * 0.08f, 200, 340, h.R * 0.05f, Outline);
        var s = h.R * 0.5f;
        CommonArt.DrawHeart(p, new RectF(h.C.X + h.R * 0.75f, h.C.Y - h.R * 1.2f, s, s), Palette.HeartRed);
        CommonArt.DrawHeart(p, new RectF(h.C.X - h.R * 1.2f, h.C.Y - h.R * 0.9f, s * 0.7f, s * 0.7f), new Color32(255, 120, 160));
    }

    public static void Sad(IPainter p, RectF r)
    {
        var h = Body(p, r, tilt: 0.25f);
        DotEyes(p, h, 0.075f, -0.02f);
        // Brows raised in the middle, a wobbly frown and a tear.
        p.DrawLine(h.At(-0.5f, -0.2f), h.At(-0.2f, -0.32f), h.R * 0.05f, Outline);
        p.DrawLine(h.At(0.5f, -0.2f), h.At(0.2f, -0.32f), h.R * 0.05f, Outline);
        Arc(p, h.At(0, 0.36f), h.R * 0.14f, 30, 150, h.R * 0.055f, Outline);
        // Placed so that the tip, at about 0.11, begins just below the left eye, which ends at
        // about 0.06.
        Drop(p, h.At(-0.36f, 0.3f), h.R * 0.09f);
    }

    public static void Happy(IPainter p, RectF r)
    {
        var h = Body(p, r);
        ArcEyes(p, h, up: true);
        Cheeks(p, h);
        HalfDisc(p, h.At(0, 0.12f), h.R * 0.2f, Mouth);
        Sparkle(p, h.At(-1.05f, -0.75f), h.R * 0.22f, Gold);
        Sparkle(p, h.At(1.0f, -0.55f), h.R * 0.16f, Gold);
        Sparkle(p, h.At(0.95f, 0.6f), h.R * 0.12f, Gold);
    }

    public static void Shocked(IPainter p, RectF r)
    {
        var h = Body(p, r);
        foreach (var side in new[] { -1, 1 })
        {
            var e = h.At(side * 0.34f, -0.1f);
            // Largest first: the white disc leaves a rim of 0.03 radii of the dark one, and the
            // small pupil goes on top.
            p.FillCircle(e, h.R * 0.17f, Outline);
            p.FillCircle(e, h.R * 0.14f, Color32.White);
            p.FillCircle(e, h.R * 0.05f, Outline);
        }
        p.FillCircle(h.At(0, 0.3f), h.R * 0.12f, Mouth);
        // Blue lines of dread across the forehead.
        for (var k = 0; k < 3; k++)
            p.DrawLine(h.At(-0.3f + k * 0.3f, -0.75f), h.At(-0.3f + k * 0.3f, -0.45f), h.R * 0.05f, new Color32(120, 150, 230));
        Word(p, "!", h.At(0.95f, -1.2f), h.R * 0.8f, Palette.HeartRed);
    }

    public static void Sleeping(IPainter p, RectF r)
    {
        var h = Body(p, r, tilt: 0.15f);
        ArcEyes(p, h, up: false, y: -0.02f);
        Cheeks(p, h);
        p.FillCircle(h.At(0, 0.28f), h.R * 0.05f, Outline);
        // A sleep bubble from the nose, and the Zs drifting up.
        p.FillCircle(h.At(0.22f, 0.22f), h.R * 0.13f, new Color32(190, 225, 255, 200));
        Word(p, "Z", h.At(1.05f, -1.0f), h.R * 0.55f, new Color32(110, 120, 200));
        Word(p, "z", h.At(1.4f, -1.35f), h.R * 0.4f, new Color32(110, 120, 200));
    }

    public static void Confused(IPainter p, RectF r)
    {
        var h = Body(p, r, tilt: -0.2f);
        DotEyes(p, h, 0.075f);
        p.DrawLine(h.At(-0.5f, -0.32f), h.At(-0.2f, -0.28f), h.R * 0.05f, Outline);
        p.DrawLine(h.At(0.2f, -0.42f), h.At(0.5f, -0.32f), h.R * 0.05f, Outline);
        // A wavy, unsure mouth.
        var prev = h.At(-0.2f, 0.28f);
        for (var k = 1; k <= 8; k++)
        {
            // Eight steps of 0.05 cross from -0.2 to 0.2. The sine runs 1, 0, -1, 0, so the height
            // goes 0.33, 0.28, 0.23, 0.28 and then repeats: two full waves.
            var x = -0.2f + 0.4f * k / 8;
            var next = h.At(x, 0.28f + 0.05f * MathF.Sin(k * MathF.PI / 2));
            p.DrawLine(prev, next, h.R * 0.05f, Outline);
            prev = next;
        }
        Word(p, "?", h.At(0.85f, -1.3f), h.R * 0.8f, new Color32(130, 90, 200));
        Word(p, "?", h.At(-1.25f, -1.0f), h.R * 0.5f, new Color32(130, 90, 200));
    }

    public static void Laughing(IPainter p, RectF r)
    {
        var h = Body(p, r);
        foreach (var side in new[] { -1, 1 })
        {
            // Eyes squeezed shut: > and <.
            var e = h.At(side * 0.34f, -0.1f);
            var d = h.R * 0.12f;
            p.DrawLine(new Vec2(e.X - side * d, e.Y - d), new Vec2(e.X + side * d * 0.5f, e.Y), h.R * 0.06f, Outline);
            p.DrawLine(new Vec2(e.X + side * d * 0.5f, e.Y), new Vec2(e.X - side * d, e.Y + d), h.R * 0.06f, Outline);
            Drop(p, h.At(side * 0.7f, 0.02f), h.R * 0.08f);
        }
        HalfDisc(p, h.At(0, 0.1f), h.R * 0.3f, Mouth);
        // The tongue must follow the mouth. It ends at 0.37 and the mouth at 0.40, so it stays
        // within it.
        HalfDisc(p, h.At(0, 0.24f), h.R * 0.13f, new Color32(255, 130, 140));
    }

    public static void Tough(IPainter p, RectF r)
    {
        var h = Body(p, r);
        // A headband with its tails flying.
        p.FillRoundedRect(new RectF(h.C.X - h.R * 0.98f, h.C.Y - h.R * 0.72f, h.R * 1.96f, h.R * 0.24f), h.R * 0.08f, new Color32(230, 60, 70));
        p.FillTriangle(h.At(0.9f, -0.62f), h.At(1.45f, -0.85f), h.At(1.35f, -0.45f), new Color32(230, 60, 70));
        p.FillTriangle(h.At(0.9f, -0.6f), h.At(1.5f, -0.4f), h.At(1.25f, -0.2f), new Color32(200, 40, 50));
        DotEyes(p, h, 0.08f);
        // The inner end of each brow is the lower one, which looks stern; Sad has it the other way
        // round.
        p.DrawLine(h.At(-0.52f, -0.34f), h.At(-0.18f, -0.22f), h.R * 0.07f, Outline);
        p.DrawLine(h.At(0.52f, -0.34f), h.At(0.18f, -0.22f), h.R * 0.07f, Outline);
        Arc(p, h.At(0.05f, 0.16f), h.R * 0.13f, 210, 320, h.R * 0.055f, Outline);
        // A flexed arm.
        var fist = h.At(-1.05f, -0.2f);
        // The dark shape is the arm's outline and the narrower fur one leaves 0.04 radii of it at
        // each side. The paw comes last and covers the arm's upper end.
        p.FillRoundedRect(new RectF(fist.X - h.R * 0.12f, fist.Y, h.R * 0.26f, h.R * 0.55f), h.R * 0.12f, Outline);
        p.FillRoundedRect(new RectF(fist.X - h.R * 0.08f, fist.Y + h.R * 0.03f, h.R * 0.18f, h.R * 0.5f), h.R * 0.09f, Fur);
        Paw(p, fist, h.R * 0.2f);
    }

    public static void Mad(IPainter p, RectF r)
    {
        var h = Body(p, r, new Color32(255, 196, 184));
        DotEyes(p, h, 0.08f);
        p.DrawLine(h.At(-0.55f, -0.36f), h.At(-0.18f, -0.2f), h.R * 0.08f, Outline);
        p.DrawLine(h.At(0.55f, -0.36f), h.At(0.18f, -0.2f), h.R * 0.08f, Outline);
        Arc(p, h.At(0, 0.42f), h.R * 0.17f, 35, 145, h.R * 0.06f, Outline);
        // The angry mark and puffs of steam.
        var m = h.At(0.72f, -0.95f);
        var s = h.R * 0.16f;
        var red = new Color32(230, 40, 50);
        // Each pair picks a corner around m, and the angles pick the quarter circle that faces m:
        // the upper left corner (-1, -1) takes 270 to 360, its lower right quarter. The radius of
        // 0.7 s keeps the four curves apart, leaving a cross-shaped gap.
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Arc(p, new Vec2(m.X + dx * s, m.Y + dy * s), s * 0.7f, dx < 0 ? (dy < 0 ? 270 : 0) : (dy < 0 ? 180 : 90), dx < 0 ? (dy < 0 ? 360 : 90) : (dy < 0 ? 270 : 180), h.R * 0.06f, red);
        var steam = new Color32(186, 186, 200);
        p.FillCircle(h.At(-1.1f, -0.5f), h.R * 0.17f, steam);
        p.FillCircle(h.At(-1.28f, -0.72f), h.R * 0.13f, steam);
        p.FillCircle(h.At(-1.1f, -0.9f), h.R * 0.09f, steam);
    }

    public static void Dance(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        // Repeats Body's own head calculation, because the arms must be painted before Body yet
        // Body returns its head only after painting. Change the proportions in both places, or the
        // arms will no longer meet the body and the paws.
        var h0 = new Head(new Vec2(r.Center.X, r.Center.Y + s * 0.1f), s * 0.3f);
        // Arms up in the air behind the head.
        p.DrawLine(h0.At(-0.75f, 0.1f), h0.At(-1.25f, -0.65f), h0.R * 0.2f, Outline);
        p.DrawLine(h0.At(0.75f, 0.1f), h0.At(1.25f, -0.65f), h0.R * 0.2f, Outline);
        // Thinner fur lines over the dark ones leave an outline of 0.04 radii along each side of
        // the arms.
        p.DrawLine(h0.At(-0.75f, 0.1f), h0.At(-1.25f, -0.65f), h0.R * 0.12f, Fur);
        p.DrawLine(h0.At(0.75f, 0.1f), h0.At(1.25f, -0.65f), h0.R * 0.12f, Fur);
        var h = Body(p, r, tilt: 0.1f);
        Paw(p, h.At(-1.25f, -0.7f), h.R * 0.17f);
        Paw(p, h.At(1.25f, -0.7f), h.R * 0.17f);
        ArcEyes(p, h, up: true);
        Cheeks(p, h);
        HalfDisc(p, h.At(0, 0.14f), h.R * 0.15f, Mouth);
        Note(p, h.At(-1.2f, 0.75f), h.R * 0.3f, new Color32(130, 90, 200));
        Note(p, h.At(1.05f, 0.55f), h.R * 0.24f, Palette.HeartRed);
    }

    public static void Music(IPainter p, RectF r)
    {
        var h = Body(p, r);
        // Headphones over the head, between the ears.
        Arc(p, h.C, h.R * 1.05f, 10, 170, h.R * 0.14f, new Color32(60, 60, 80));
        foreach (var side in new[] { -1, 1 })
        {
            // The cups are painted after the band and hide its two ends, which stop at about 1.03
            // across and 0.18 above the head's centre.
            var cup = h.At(side * 1.0f, 0.05f);
            p.FillRoundedRect(new RectF(cup.X - h.R * 0.17f, cup.Y - h.R * 0.3f, h.R * 0.34f, h.R * 0.6f), h.R * 0.14f, new Color32(60, 60, 80));
            p.FillRoundedRect(new RectF(cup.X - h.R * 0.1f, cup.Y - h.R * 0.22f, h.R * 0.2f, h.R * 0.44f), h.R * 0.08f, Palette.Purple);
        }
        ArcEyes(p, h, up: false, y: -0.04f);
        Cheeks(p, h);
        Smile(p, h, 0.12f);
        Note(p, h.At(1.05f, -1.05f), h.R * 0.3f, Palette.Purple);
        Note(p, h.At(-1.25f, -0.85f), h.R * 0.22f, Palette.HeartRed);
    }
}
