/*
 * Registers the mail app's pictures and object templates by name, so the inbox and the reader can
 * build their rows and replies from those names. Install has to run before either screen asks for
 * one of them. EmailManager instantiates the item template for each listed e-mail, fills its
 * children by position and lets MarkItem pick the background. EmailChat adds divider, header and
 * reply text in that order below the letter and also reaches into the header by child index, so
 * the order in which the builders add children is a contract with both controllers.
 */
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Mail;

/// <summary>
/// The mail app's look: the inbox row (white when read, tinted with a dot while unread), the
/// reply arrow, the empty-inbox picture, and the templates of an inbox item and of the three
/// parts of the player's reply (divider, header with the initial badge, reply text). The sender
/// photos are the people's own photos.
/// </summary>
[Art]
public static class EmailArt
{
    public const string ItemTemplate = "EmailItem";
    public const string DividerTemplate = "EmailDivider";
    public const string HeaderTemplate = "EmailHeader";
    public const string ReplyTemplate = "EmailReply";

    public const float ItemHeight = 232;
    public const float PhotoSize = 148;
    /// <summary>
    /// The photo spans x 52 to 200, so text at 232 leaves a gap of 32; DrawRow starts the line
    /// under the row at the same x.
    /// </summary>
    private const float TextLeft = 232;
    private static readonly Color32 UnreadTint = new(247, 242, 252);

    /// <summary>
    /// Sprites are registered as drawing functions that get the target rectangle, templates as
    /// builders that get the parent. The sprite names must match the strings passed to SetSprite
    /// and Widgets.Picture.
    /// </summary>
    public static void Install(Resources resources)
    {
        resources.AddSprite("emailRow", (p, r) => DrawRow(p, r, unread: false));
        resources.AddSprite("emailRowUnread", (p, r) => DrawRow(p, r, unread: true));
        resources.AddSprite("replyArrow", DrawReplyArrow);
        resources.AddSprite("emptyInbox", DrawEmptyInbox);
        resources.AddTemplate(ItemTemplate, BuildItem);
        resources.AddTemplate(DividerTemplate, BuildDivider);
        resources.AddTemplate(HeaderTemplate, BuildHeader);
        resources.AddTemplate(ReplyTemplate, BuildReply);
    }

    /// <summary>Gives an inbox row its read or unread look.</summary>
    public static void MarkItem(GameObject item, bool unread) =>
        item.GetComponent<Image>()!.SetSprite(unread ? "emailRowUnread" : "emailRow");

    // Children by position: 0 photo, 1 sender line, 2 preview, 3 time, 4 subject.
    private static GameObject BuildItem(GameObject parent)
    {
        // EmailManager.InstantiateNewMessage renames the item to its e-mail id, which
        // EmailPanel.OnEmail reads back from the selected object after a tap.
        var item = new GameObject("EmailItem", parent);
        item.rect.preferredHeight = ItemHeight;
        item.AddComponent<Image>().SetSprite("emailRow");
        var panel = item.AddComponent<EmailPanel>();
        item.AddComponent<Button>().OnClick(panel.OnEmail);

        // The sprite stays unset until EmailManager.SetPhoto names it after the sender. The y of
        // (232 - 148) / 2 = 42 centres the photo in the row.
        var photo = Widgets.Picture(item, "Photo", null);
        photo.gameObject.rect.Box(52, (ItemHeight - PhotoSize) / 2, PhotoSize, PhotoSize);

        var sender = Widgets.Text(item, "Sender", "", 42, Palette.Ink);
        sender.wrap = false;
        sender.gameObject.rect.Box(TextLeft, 30, 560, 58);

        var preview = Widgets.Text(item, "Preview", "", Palette.SmallSize, Palette.SoftInk);
        preview.wrap = false;
        preview.gameObject.rect.Box(TextLeft, 152, 1080 - TextLeft - 40, 48);

        // Anchored to the row's right edge, so it follows the row's width: at 1080 it covers x 810
        // to 1036, clear of the sender box, which ends at 232 + 560 = 792.
        var time = Widgets.Text(item, "Time", "", Palette.SmallSize - 2, Palette.SoftInk, HAlign.Right);
        time.wrap = false;
        time.gameObject.rect.anchorMin = time.gameObject.rect.anchorMax = new(1, 0);
        time.gameObject.rect.offsetMin = new(-270, 38);
        time.gameObject.rect.offsetMax = new(-44, 86);

        // Added last although it sits between sender and preview (y 94 to 148), because
        // EmailManager.SetEmail fills it as child 4.
        var subject = Widgets.Text(item, "Subject", "", 38, Palette.Ink);
        subject.wrap = false;
        subject.gameObject.rect.Box(TextLeft, 94, 1080 - TextLeft - 40, 54);
        return item;
    }

    private static GameObject BuildDivider(GameObject parent)
    {
        var divider = Widgets.Panel(parent, "Divider", Palette.Divider);
        divider.GetComponent<Image>()!.raycastTarget = false;
        divider.rect.preferredHeight = 3;
        return divider;
    }

    // Child 0 is the badge with the player's initial in its child 0; child 1 the From/To/Date lines.
    private static GameObject BuildHeader(GameObject parent)
    {
        var header = new GameObject("ReplyHeader", parent);
        Widgets.Row(header, 30).crossAlign = CrossAlign.Center;

        // A corner radius of 60 on a 120 square turns the panel into a circle.
        var badge = Widgets.Panel(header, "Badge", Palette.Purple, 60);
        badge.GetComponent<Image>()!.raycastTarget = false;
        badge.rect.Size(120, 120);
        var initial = Widgets.Text(badge, "Initial", "", 56, Color32.White, HAlign.Center, FontStyle.Bold);
        initial.verticalAlign = VAlign.Middle;
        initial.wrap = false;
        initial.gameObject.rect.Fill();

        Widgets.Text(header, "Info", "", Palette.SmallSize, Palette.SoftInk);
        return header;
    }

    /// <summary>
    /// Returns the label's own object, because EmailChat looks for the Label on the instantiated
    /// part itself, not on a child.
    /// </summary>
    private static GameObject BuildReply(GameObject parent) =>
        Widgets.Text(parent, "ReplyText", "", Palette.BodySize * 0.92f, Palette.Ink).gameObject;

    private static void DrawRow(IPainter p, RectF r, bool unread)
    {
        p.FillRect(r, unread ? UnreadTint : Palette.Panel);
        // The dot spans x 15 to 37, inside the margin left of the photo, which begins at 52.
        if (unread) p.FillCircle(new Vec2(r.X + 26, r.Y + r.H / 2), 11, Palette.Purple);
        p.FillRect(new RectF(r.X + TextLeft, r.Bottom - 2, r.W - TextLeft, 2), Palette.Divider);
    }

    private static void DrawReplyArrow(IPainter p, RectF r)
    {
        // Measures are fractions of the shorter side, so the arrow keeps its shape in any
        // rectangle. In the reply button's 60 by 60 box the strokes are 6 thick and the tip lies
        // 22.8 left of the centre.
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        var t = s * 0.1f;
        var tip = new Vec2(c.X - s * 0.38f, c.Y - s * 0.08f);
        p.DrawLine(tip, new Vec2(c.X - s * 0.08f, c.Y - s * 0.36f), t, Color32.White);
        p.DrawLine(tip, new Vec2(c.X - s * 0.08f, c.Y + s * 0.2f), t, Color32.White);
        // The tail sweeps down to the right, like a mail app's reply arrow.
        p.DrawLine(tip, new Vec2(c.X + s * 0.12f, c.Y - s * 0.08f), t, Color32.White);
        p.DrawLine(new Vec2(c.X + s * 0.12f, c.Y - s * 0.08f), new Vec2(c.X + s * 0.34f, c.Y + s * 0.08f), t, Color32.White);
        p.DrawLine(new Vec2(c.X + s * 0.34f, c.Y + s * 0.08f), new Vec2(c.X + s * 0.4f, c.Y + s * 0.34f), t, Color32.White);
    }

    private static void DrawEmptyInbox(IPainter p, RectF r)
    {
        var s = Math.Min(r.W, r.H);
        var c = r.Center;
        // Shapes are painted back to front, so each later one covers what lies under it.
        p.FillCircle(c, s / 2, Palette.Lavender);
        var tray = new RectF(c.X - s * 0.3f, c.Y - s * 0.05f, s * 0.6f, s * 0.26f);
        p.FillRoundedRect(tray, s * 0.04f, Palette.Purple);
        // The disc's own lavender makes this look like a notch cut into the tray's top edge.
        p.FillRoundedRect(new RectF(c.X - s * 0.12f, tray.Y, s * 0.24f, s * 0.09f), s * 0.03f, Palette.Lavender);
        // The envelope ends 0.04 s above the centre and the tray starts 0.05 s above it, so the
        // two overlap slightly and show no gap.
        var env = new RectF(c.X - s * 0.2f, c.Y - s * 0.28f, s * 0.4f, s * 0.24f);
        p.FillRoundedRect(env, s * 0.03f, Palette.Panel);
        p.DrawLine(new Vec2(env.X + 4, env.Y + 4), new Vec2(c.X, env.Y + env.H * 0.55f), s * 0.02f, Palette.Purple);
        p.DrawLine(new Vec2(env.Right - 4, env.Y + 4), new Vec2(c.X, env.Y + env.H * 0.55f), s * 0.02f, Palette.Purple);
    }
}
