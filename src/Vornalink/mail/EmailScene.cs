/*
 * Builds the inbox screen: a top bar, a scrolling list and a notice for an empty inbox, all handed
 * to an EmailManager component. EmailManager.Start then loads the save, adds a row to the list for
 * each delivered e-mail it knows, and shows the notice if there was none.
 */
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Mail;

/// <summary>The "Email" scene: the inbox, a list of mail rows under the title "inbox".</summary>
[Scene("Email")]
public static class EmailScene
{
    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Panel);
        var home = canvas.AddComponent<GoBack>();
        var bar = Widgets.TopBar(canvas, "inbox", home.OnGoBack, Palette.Panel, Palette.Ink);
        Widgets.StatusBar(canvas, false);
        // The English caption doubles as the key of its translations, so rewording it here needs
        // the same change there.
        bar.Find("Title")!.AddComponent<TranslateUI>();
        var line = Widgets.Panel(bar, "Line", Palette.Divider);
        line.rect.BottomBand(0, 2);

        var list = Widgets.Scroll(canvas, "Inbox", out _);
        list.parent!.rect.Fill(0, Widgets.StatusBarHeight + 140, 0, 0);

        var empty = new GameObject("NoEmails", canvas);
        empty.rect.Centered(0.5f, 0.45f, 900, 520);
        var picture = Widgets.Picture(empty, "Picture", "emptyInbox");
        // Anchored at the top and moved down by half its height, the picture covers y 0 to 260;
        // the note follows at 300 and the hint at 380.
        picture.gameObject.rect.Centered(0.5f, 0, 260, 260, 0, 130);
        var note = Widgets.Text(empty, "Text", "No emails yet", Palette.BodySize, Palette.Ink, HAlign.Center, FontStyle.Bold);
        note.gameObject.rect.Box(0, 300, 900, 70);
        note.gameObject.AddComponent<TranslateUI>();
        var hint = Widgets.Text(empty, "Hint", "Mail from the company will land here.", Palette.SmallSize, Palette.SoftInk, HAlign.Center);
        hint.gameObject.rect.Box(0, 380, 900, 120);
        hint.gameObject.AddComponent<TranslateUI>();
        empty.SetActive(false);

        var manager = canvas.AddComponent<EmailManager>();
        manager.serializeData = canvas.AddComponent<SerializeData>();
        manager.content = list;
        manager.noEmailsText = empty;
    }
}
