/*
 * Builds the reader's object tree and hands its labels, pictures and sheets to an EmailChat
 * component, which does the rest. EmailChat.Start fills in the e-mail chosen by the inbox, so
 * every field it uses has to be wired here first. The reply button and the answer sheet both start
 * hidden: Start shows the button when no reply is stored, OnReply opens the sheet, and picking an
 * option closes both and appends the reply to the letter.
 */
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Mail;

/// <summary>
/// The "Email Message" scene: the reader. Subject, the sender's photo beside the From/To/Date
/// lines, the letter, and the reply button; the player's reply is added below a divider. The two
/// replies come up in a sheet from the bottom.
/// </summary>
[Scene("Email Message")]
public static class EmailMessageScene
{
    /// <summary>The sender's photo beside the letter's header.</summary>
    public const float PhotoSize = 130;

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Panel);
        // Created before the widgets because the back, reply and option buttons take its methods
        // as their click handlers.
        var reader = canvas.AddComponent<EmailChat>();
        reader.serializeData = canvas.AddComponent<SerializeData>();
        var bar = Widgets.TopBar(canvas, "", reader.OnGoBack, Palette.Panel, Palette.Ink);
        Widgets.StatusBar(canvas, false);
        var line = Widgets.Panel(bar, "Line", Palette.Divider);
        line.rect.BottomBand(0, 2);

        var content = Widgets.Scroll(canvas, "Letter", out _, spacing: 36, padding: 56);
        // The scroll area starts below the status bar and the top bar, so the letter does not run
        // under them.
        content.parent!.rect.Fill(0, Widgets.StatusBarHeight + 140, 0, 0);
        content.GetComponent<LayoutGroup>()!.Padding(56, 48, 56, 120);
        // EmailChat.InstantiatePart adds the reply's parts to this same column, so they follow the
        // letter and the button in child order.
        reader.content = content;

        reader.subject = Widgets.Text(content, "Subject", "", Palette.TitleSize * 0.85f, Palette.Ink, style: FontStyle.Bold);

        var from = new GameObject("From", content);
        Widgets.Row(from, 30).crossAlign = CrossAlign.Center;
        reader.profilePhoto = Widgets.Picture(from, "Photo", null);
        reader.profilePhoto.gameObject.rect.Size(PhotoSize, PhotoSize);
        reader.emailInfo = Widgets.Text(from, "Info", "", Palette.SmallSize, Palette.SoftInk);

        reader.body = Widgets.Text(content, "Body", "", Palette.BodySize * 0.92f, Palette.Ink);
        reader.body.lineSpacing = 1.4f;

        // The radius of 55 is half the height of 110, which gives the button fully round ends.
        var replyButton = Widgets.Button(content, "OnReply", "reply", reader.OnReply, Palette.Purple, Color32.White, Palette.BodySize, 55);
        replyButton.gameObject.rect.Size(320, 110);
        var caption = replyButton.gameObject.Find("Text")!;
        caption.rect.Fill(90, 8, 30, 8);
        caption.AddComponent<TranslateUI>();
        var arrow = Widgets.Picture(replyButton.gameObject, "Arrow", "replyArrow", Color32.White);
        arrow.gameObject.rect.Box(40, 25, 60, 60);
        reader.reply = replyButton.gameObject;
        reader.reply.SetActive(false);

        BuildResponses(canvas, reader);
    }

    // The sheet is modal: the player picks one of the two replies.
    private static void BuildResponses(GameObject canvas, EmailChat reader)
    {
        var sheet = Widgets.Dimmer(canvas, "Responses");
        var card = Widgets.Panel(sheet, "Sheet", Palette.Panel, 56);
        // The card hangs below the screen by its corner radius of 56, which hides the lower
        // rounded corners and leaves 644 of its 700 visible.
        card.rect.BottomBand(-56, 700);
        var title = Widgets.Text(card, "Title", "reply", Palette.SmallSize, Palette.SoftInk, HAlign.Center, FontStyle.Bold);
        title.gameObject.rect.TopBand(44, 50);
        title.gameObject.AddComponent<TranslateUI>();

        // With a height of 180 each, the options cover y 130 to 310 and 340 to 520, leaving 30
        // between them.
        reader.response1 = Option(card, "OnResponse1", reader.OnResponse1, 130);
        reader.response2 = Option(card, "OnResponse2", reader.OnResponse2, 340);
        reader.responses = sheet;
        sheet.SetActive(false);
    }

    /// <summary>
    /// Makes one reply button and returns its label, which stays empty until EmailChat.OnReply
    /// writes the translated reply into it, before the sheet is shown.
    /// </summary>
    private static Label Option(GameObject card, string name, Action onClick, float top)
    {
        var button = Widgets.Button(card, name, " ", onClick, Palette.Lavender, Palette.DeepPurple, Palette.BodySize * 0.92f, 40);
        button.gameObject.rect.TopBand(top, 180, 56, 56);
        var label = button.gameObject.Find("Text")!.GetComponent<Label>()!;
        label.text = "";
        label.gameObject.rect.Fill(40, 10, 40, 10);
        return label;
    }
}
