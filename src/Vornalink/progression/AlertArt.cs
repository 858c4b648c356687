/*
 * Supplies what the new-content pop-up needs: drawn icons, a synthesised chime and the widget
 * template. Install registers them by name, and AlertManager later instantiates "Alert" on the
 * open screen's canvas and fills in the icon, texts and colours for the kind of content. That
 * filling goes by child position, so BuildAlert and AlertManager.InstanitiateAlert have to change
 * together.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Progression;

/// <summary>
/// The new-content pop-up: its template "Alert", the three content icons ("Chapter",
/// "Messages", "Email") and the chime that announces new content.
/// </summary>
[Art]
public static class AlertArt
{
    public static void Install(Resources resources)
    {
        // These names are looked up as strings: AlertManager uses the alert type itself as the
        // sprite name, except that "Story" becomes "Chapter".
        resources.AddSprite("Chapter", DrawBook);
        resources.AddSprite("Messages", DrawBubble);
        resources.AddSprite("Email", DrawEnvelope);
        resources.AddClip(new AudioClip("newContent", 0.9, Chime));
        resources.AddTemplate("Alert", BuildAlert);
    }

    private static GameObject BuildAlert(GameObject parent)
    {
        // Order of creation matters: AlertManager takes child 1 as the icon, 3 as the title, 4 as
        // the later button and 5 as the go button. The card is therefore a sibling behind them,
        // not their parent.
        var root = Widgets.Dimmer(parent, "Alert");
        root.tag = "Alert";
        var clicks = root.AddComponent<AlertOnClicks>();

        // From the top of the card: the icon, "NEW", the title with room for three lines, then
        // the two buttons apart from each other and the same margin from either edge.
        var card = Widgets.Panel(root, "Card", Palette.Panel, 56);
        // Shifted up by 12.5, the card reaches from -440 to 415 around the screen's centre,
        // leaving 60 above the icon and 70 below the buttons.
        card.rect.Centered(0.5f, 0.5f, 860, 855, 0, -12.5f);

        var icon = Widgets.Picture(root, "Icon", null);
        icon.gameObject.rect.Centered(0.5f, 0.5f, 260, 260, 0, -250);
        // Must remain the icon's first child, since AlertManager hides it by that position for a
        // story alert.
        var badge = Widgets.Panel(icon.gameObject, "NewDot", Palette.HeartRed, 28);
        badge.rect.Box(200, 0, 56, 56);

        var tagLine = Widgets.Text(root, "New", "NEW", Palette.SmallSize, Palette.Purple, HAlign.Center, FontStyle.Bold);
        tagLine.gameObject.rect.Centered(0.5f, 0.5f, 700, 50, 0, -80);

        var title = Widgets.Text(root, "Title", "", Palette.TitleSize * 0.85f, Palette.Ink, HAlign.Center, FontStyle.Bold);
        title.verticalAlign = VAlign.Middle;
        title.gameObject.rect.Centered(0.5f, 0.5f, 760, 230, 0, 85);

        var later = new GameObject("OnNo", root);
        later.rect.Centered(0.5f, 0.5f, 300, 110, -220, 290);
        var laterImage = later.AddComponent<Image>();
        laterImage.color = new Color32(236, 232, 242);
        laterImage.cornerRadius = 55;
        later.AddComponent<Button>().OnClick(clicks.OnNo);
        // The label sits on the button object itself because AlertManager reads it there with
        // GetComponent, not from a child.
        var laterText = later.AddComponent<Label>();
        laterText.fontSize = Palette.BodySize;
        laterText.color = Palette.SoftInk;
        laterText.align = HAlign.Center;
        laterText.verticalAlign = VAlign.Middle;

        // Colour and wording are provisional; AlertManager sets both by alert type and also
        // renames this object to the type.
        var go = Widgets.Button(root, "OnYes", "", clicks.OnYes, Palette.Purple, Color32.White, Palette.BodySize, 55);
        go.gameObject.rect.Centered(0.5f, 0.5f, 400, 110, 170, 290);
        var goText = Widgets.Text(go.gameObject, "Text", "", Palette.BodySize * 0.9f, Color32.White, HAlign.Center, FontStyle.Bold);
        goText.verticalAlign = VAlign.Middle;
        goText.gameObject.rect.Fill(16, 0, 16, 0);
        return root;
    }

    public static void DrawBook(IPainter p, RectF r)
    {
        // The shorter side sets the scale, so the icon stays round and undistorted in any
        // rectangle. The disc colour equals the "Story" entry of AlertManager.buttonColors, as the
        // other two icons match theirs.
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s / 2, new Color32(224, 139, 245));
        var w = s * 0.26f;
        var h = s * 0.42f;
        p.FillRoundedRect(new RectF(c.X - w - 2, c.Y - h / 2, w, h), s * 0.03f, Color32.White);
        p.FillRoundedRect(new RectF(c.X + 2, c.Y - h / 2, w, h), s * 0.03f, Color32.White);
        // Three lines of writing on each page, at 2/9, 4/9 and 6/9 of its height, in the disc's
        // colour so they look cut out.
        for (var k = 1; k <= 3; k++)
        {
            var y = c.Y - h / 2 + h * k / 4.5f;
            p.DrawLine(new Vec2(c.X - w + s * 0.04f, y), new Vec2(c.X - s * 0.04f, y), s * 0.018f, new Color32(224, 139, 245));
            p.DrawLine(new Vec2(c.X + s * 0.04f, y), new Vec2(c.X + w - s * 0.02f, y), s * 0.018f, new Color32(224, 139, 245));
        }
    }

    public static void DrawBubble(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s / 2, new Color32(246, 189, 95));
        var bubble = new RectF(c.X - s * 0.28f, c.Y - s * 0.22f, s * 0.56f, s * 0.38f);
        p.FillRoundedRect(bubble, s * 0.1f, Color32.White);
        // The tail starts 2 units inside the bubble so that no seam shows between the two shapes.
        p.FillTriangle(new Vec2(c.X - s * 0.16f, bubble.Bottom - 2), new Vec2(c.X - s * 0.2f, bubble.Bottom + s * 0.12f), new Vec2(c.X - s * 0.02f, bubble.Bottom - 2), Color32.White);
        for (var k = -1; k <= 1; k++) p.FillCircle(new Vec2(c.X + k * s * 0.13f, bubble.Y + bubble.H / 2), s * 0.035f, new Color32(246, 189, 95));
    }

    public static void DrawEnvelope(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        p.FillCircle(c, s / 2, new Color32(246, 181, 86));
        var env = new RectF(c.X - s * 0.28f, c.Y - s * 0.19f, s * 0.56f, s * 0.38f);
        p.FillRoundedRect(env, s * 0.04f, Color32.White);
        var ink = new Color32(246, 181, 86);
        // Both flap lines meet slightly below the centre, starting 4 units in from the top
        // corners.
        p.DrawLine(new Vec2(env.X + 4, env.Y + 4), new Vec2(c.X, c.Y + s * 0.03f), s * 0.025f, ink);
        p.DrawLine(new Vec2(env.Right - 4, env.Y + 4), new Vec2(c.X, c.Y + s * 0.03f), s * 0.025f, ink);
    }

    // Two bright bell notes, a fifth apart, softly decaying.
    private static float[] Chime()
    {
        var rate = AudioClip.SampleRate;
        // The length repeats the 0.9 seconds given to the clip in Install; keep the two equal.
        var samples = new float[(int)(rate * 0.9)];
        void Bell(double freq, double start, double amp)
        {
            var from = (int)(start * rate);
            for (var k = from; k < samples.Length; k++)
            {
                var t = (k - from) / (double)rate;
                // The second factor ramps up over the first 5 ms (0.005 * 200 = 1) to avoid a
                // click; the first lets the note fade to about 1% after 0.9 seconds.
                var env = Math.Exp(-t * 5) * Math.Min(1, t * 200);
                // Added rather than assigned, so the second bell sounds over the tail of the
                // first. The overtone at 2.01 times the pitch is slightly off the octave, which
                // gives the metallic ring.
                samples[k] += (float)(amp * env * (Math.Sin(2 * Math.PI * freq * t) + 0.3 * Math.Sin(2 * Math.PI * freq * 2.01 * t)));
            }
        }
        // Even if all peaks coincided, the sum would be at most (0.35 + 0.3) * 1.3 = 0.845, within
        // the range of -1 to 1.
        Bell(880, 0, 0.35);
        Bell(1318.5, 0.12, 0.3);
        return samples;
    }
}
