using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// The rows of a chat, each built as the last child of the chat's column. Their parts sit at fixed
/// positions, which the chat screen relies on: a member row holds the photo (0) and the bubble
/// group (1: name and time, then the bubble); a player row holds the bubble group (0: time, then
/// the bubble); a sticker row the photo and the sticker; a typing row the photo first; an end row
/// a line, the text and a line. The colours here are the light group chat's own look.
/// </summary>
public static class ChatRows
{
    public const float PhotoSize = 112;
    public const float TextSize = 40;
    public const float LabelSize = 27;
    public const float BubbleTextWidth = 620;
    public const float StickerSize = 300;

    public static readonly Color32 PlayerBubble = new(255, 255, 255);
    public static readonly Color32 BubbleInk = new(34, 30, 44);
    public static readonly Color32 LabelInk = new(78, 76, 98);
    public static readonly Color32 EndGrey = new(120, 118, 140);

    public static GameObject MemberBubble(GameObject parent)
    {
        var row = Row(parent, "MemberRow", CrossAlign.Start);
        Photo(row);
        var group = new GameObject("Bubble", row);
        var column = Widgets.Column(group, spacing: 8);
        column.crossAlign = CrossAlign.Start;
        column.fitWidth = true;
        column.paddingTop = 4;
        SmallLabel(group, "NameTime");
        Bubble(group, new Color32(50, 51, 52));
        return row;
    }

    public static GameObject PlayerBubbleRow(GameObject parent)
    {
        var row = Row(parent, "PlayerRow", CrossAlign.End);
        row.GetComponent<LayoutGroup>()!.mainAlign = CrossAlign.End;
        var group = new GameObject("Bubble", row);
        var line = Widgets.Row(group, spacing: 14);
        line.crossAlign = CrossAlign.End;
        line.fitWidth = true;
        SmallLabel(group, "Time");
        Bubble(group, PlayerBubble);
        return row;
    }

    public static GameObject StickerRow(GameObject parent)
    {
        var row = Row(parent, "StickerRow", CrossAlign.Start);
        Photo(row);
        var sticker = Widgets.Picture(row, "Sticker", null);
        sticker.gameObject.rect.Size(StickerSize, StickerSize);
        return row;
    }

    /// <summary>The member's photo and a small bubble of three dots that rise and fall while he types.</summary>
    public static GameObject TypingRow(GameObject parent)
    {
        var row = Row(parent, "TypingRow", CrossAlign.Start);
        Photo(row);
        var bubble = Widgets.Panel(row, "Typing", new Color32(255, 255, 255, 230), 40);
        var dots = Widgets.Row(bubble, spacing: 14);
        dots.fitWidth = true;
        dots.Padding(36, 30, 36, 30);
        var typing = bubble.AddComponent<TypingDots>();
        for (var k = 0; k < 3; k++)
        {
            var dot = Widgets.Panel(bubble, "Dot" + k, new Color32(150, 144, 170), 13);
            dot.rect.Size(26, 26);
            typing.dots.Add(dot.GetComponent<Image>()!);
        }
        return row;
    }

    public static GameObject EndRow(GameObject parent)
    {
        var row = new GameObject("EndRow", parent);
        var layout = Widgets.Row(row, spacing: 26);
        layout.Padding(40, 26, 40, 26);
        RuleLine(row, "LineLeft");
        var text = Widgets.Text(row, "Text", "", LabelSize, EndGrey, HAlign.Center);
        text.fitWidth = true;
        text.wrap = false;
        RuleLine(row, "LineRight");
        return row;
    }

    private static void RuleLine(GameObject row, string name)
    {
        var line = Widgets.Panel(row, name, EndGrey);
        line.rect.preferredHeight = 3;
        line.GetComponent<Image>()!.raycastTarget = false;
    }

    private static GameObject Row(GameObject parent, string name, CrossAlign cross)
    {
        var row = new GameObject(name, parent);
        var layout = Widgets.Row(row, spacing: 20);
        layout.crossAlign = cross;
        return row;
    }

    private static void Photo(GameObject row)
    {
        var photo = Widgets.Picture(row, "Photo", null);
        photo.gameObject.rect.Size(PhotoSize, PhotoSize);
    }

    private static void SmallLabel(GameObject group, string name)
    {
        var label = Widgets.Text(group, name, "", LabelSize, LabelInk);
        label.fitWidth = true;
        label.wrap = false;
    }

    // The bubble is as wide as its text, up to a comfortable reading width, and wraps beyond it.
    private static void Bubble(GameObject group, Color32 color)
    {
        var bubble = Widgets.Panel(group, "BubbleImage", color, 38);
        bubble.GetComponent<Image>()!.raycastTarget = false;
        var layout = Widgets.Column(bubble);
        layout.Padding(34, 22, 34, 24);
        layout.fitWidth = true;
        layout.crossAlign = CrossAlign.Start;
        var text = Widgets.Text(bubble, "Text", "", TextSize, BubbleInk);
        text.fitWidth = true;
        text.maxWidth = BubbleTextWidth;
        text.lineSpacing = 1.24f;
    }
}
