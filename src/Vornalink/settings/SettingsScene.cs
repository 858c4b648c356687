/*
 * Builds the settings screen in code and wires it to SettingsManager. Build puts the manager and
 * its save record on the canvas first, because the helpers bind buttons to the manager's methods
 * and store the labels, panels and dialogs it later changes in its fields. The helpers fall into
 * two layers: small ones such as Row, Card and Dialog make one styled piece, and the tab and
 * dialog methods put those together and return the object to be shown or hidden. After Build,
 * control passes through button clicks to the manager.
 */
using System.Globalization;
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Settings;

/// <summary>
/// The "Settings" scene, laid out like a phone's settings app: a top bar with the way home, three
/// tab buttons (System, FAQ, Info) over their panels, and the dialogs the System tab opens (new
/// name, reset, the language warning) and the answer card that the FAQ and the name change share.
/// </summary>
[Scene("Settings")]
public static class SettingsScene
{
    private const float TabsTop = Widgets.StatusBarHeight + 140 + 34;
    /// <summary>
    /// The heights build on each other: the panels start 20 below the tab strip, and the tabs'
    /// corner radius is half of this value. Changing it moves the panels and keeps the tabs' ends
    /// round.
    /// </summary>
    private const float TabHeight = 112;
    private const float ContentTop = TabsTop + TabHeight + 20;
    private const float RowHeight = 124;
    private static readonly Color32 ResetRed = new(214, 62, 86);

    /// <summary>
    /// Matched by position with the answers array in FaqTab, so a question and its handler must be
    /// added, removed or moved together. The loop there runs over this array: an eighth question
    /// without an eighth handler would fail with an index error while the screen is built.
    /// </summary>
    private static readonly string[] Questions =
    [
        "Can I play in another language?",
        "Can I talk to the members myself?",
        "Will the story get longer?",
        "Can I skip the phone calls?",
        "Can I replay a chapter with a different member?",
        "Why does the chatbot say strange things?",
        "Who made this game?",
    ];

    /// <summary>
    /// Every field the manager reads without a null check has to be filled here, before the
    /// manager's Start and before any button is pressed.
    /// </summary>
    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        var home = canvas.AddComponent<GoBack>();
        var manager = canvas.AddComponent<SettingsManager>();
        // Start loads the record through this field and then shows the name from it.
        manager.serializeData = canvas.AddComponent<SerializeData>();

        var bar = Widgets.TopBar(canvas, "settings", home.OnGoBack, Palette.Panel, Palette.Ink);
        bar.Find("Title")!.AddComponent<TranslateUI>();
        Widgets.Panel(bar, "Line", Palette.Divider).rect.BottomBand(0, 2);
        Widgets.StatusBar(canvas, false);

        // The tabs can be built before their panels because the click handlers read the panel
        // fields only when pressed.
        Tabs(canvas, manager);
        manager.systemContent = SystemTab(canvas, manager);
        manager.faqContent = FaqTab(canvas, manager);
        manager.infoContent = InfoTab(canvas, manager);
        // Only the FAQ panel stays visible. This has to agree with the selected flag in Tabs and
        // with the current tab set in the manager's Start; otherwise the first tab change would
        // hide the wrong panel.
        manager.systemContent.SetActive(false);
        manager.infoContent.SetActive(false);

        manager.changeName = ChangeNameDialog(canvas, manager);
        manager.reset = ResetDialog(canvas, manager);
        manager.answer = AnswerCard(canvas, manager);
        manager.attentionAlert = AttentionAlert(canvas, manager);
    }

    // The FAQ tab is the one selected when the screen opens: black with white text.
    private static void Tabs(GameObject canvas, SettingsManager manager)
    {
        var strip = new GameObject("Tabs", canvas);
        strip.rect.TopBand(TabsTop, TabHeight, 60, 60);
        var row = Widgets.Row(strip, spacing: 24);
        row.crossAlign = CrossAlign.Stretch;
        (manager.systemHeart, manager.systemText) = Tab(strip, "OnSystem", "system", manager, manager.OnSystem, selected: false);
        (manager.faqHeart, manager.faqText) = Tab(strip, "OnFaq", "FAQ", manager, manager.OnFaq, selected: true);
        (manager.infoHeart, manager.infoText) = Tab(strip, "OnInfo", "info", manager, manager.OnInfo, selected: false);
    }

    private static (Image, Label) Tab(GameObject strip, string name, string caption, SettingsManager manager, Action choose, bool selected)
    {
        // The starting colours are the manager's own black and white, the same pair that
        // ResetCurrent and SetCurrent paint with, so a tab looks the same at the start as after a
        // change.
        var button = Widgets.Button(strip, name, caption, manager.ResetCurrent,
            selected ? manager.black : manager.white, selected ? manager.white : manager.black, Palette.BodySize - 4, TabHeight / 2);
        // A tab change always runs in this order: unpaint the old tab, take the new one, paint it.
        button.onClick.Add(choose);
        // With FAQ current, a press on info first whitens the FAQ tab and hides its panel, then
        // points the current fields at info, then blackens info and shows its panel. If the choice
        // ran first, ResetCurrent would act on info, and FAQ would stay painted and visible.
        button.onClick.Add(manager.SetCurrent);
        var label = button.gameObject.Find("Text")!.GetComponent<Label>()!;
        label.style = FontStyle.Bold;
        label.gameObject.AddComponent<TranslateUI>();
        return (button.GetComponent<Image>()!, label);
    }

    /// <summary>
    /// Gives back two objects: the column, which the caller fills, and the viewport around it,
    /// which is returned so that hiding it hides the whole tab.
    /// </summary>
    private static GameObject TabPanel(GameObject canvas, string name, out GameObject column)
    {
        column = Widgets.Scroll(canvas, name, out _, spacing: 30, padding: 40);
        // Replaces the padding of 40 at the top only. Together with the gap of 20 in ContentTop,
        // the first item starts 30 below the tab strip.
        column.GetComponent<LayoutGroup>()!.paddingTop = 10;
        var viewport = column.parent!;
        viewport.rect.Fill(0, ContentTop, 0, 0);
        return viewport;
    }

    /// <summary>
    /// Sets no height of its own: the children are stacked in a column, and only the padding above
    /// and below them is the caller's choice.
    /// </summary>
    private static GameObject Card(GameObject parent, string name, float paddingY = 16)
    {
        var card = Widgets.Panel(parent, name, Palette.Panel, 40);
        Widgets.Column(card).Padding(32, paddingY, 32, paddingY);
        return card;
    }

    private static void Divider(GameObject card)
    {
        var line = Widgets.Panel(card, "Divider", Palette.Divider);
        // The line is decoration and must not catch presses.
        line.GetComponent<Image>()!.raycastTarget = false;
        line.rect.preferredHeight = 2;
    }

    /// <summary>A settings row: an icon tile, its text and a chevron, the whole row one button.</summary>
    private static Label Row(GameObject card, string name, string icon, string text, Action onClick, Color32? textColor = null)
    {
        // The button's own caption stays empty, because the text is a separate label placed
        // between the icon and the chevron.
        var button = Widgets.Button(card, name, "", onClick, Palette.Panel, Palette.Ink, radius: 24);
        button.gameObject.rect.preferredHeight = RowHeight;
        Widgets.Picture(button.gameObject, "Icon", icon).gameObject.rect.Centered(0, 0.5f, 84, 84, 46, 0);
        var label = Widgets.Text(button.gameObject, "Text", text, Palette.BodySize - 2, textColor ?? Palette.Ink);
        label.verticalAlign = VAlign.Middle;
        // The insets clear the pictures on both sides. The icon is 84 wide and centred 46 from the
        // left, so it ends at 88 and the text starts at 122; the chevron begins 50 from the right
        // edge and the text stops at 70.
        label.gameObject.rect.Fill(122, 0, 70, 0);
        Widgets.Picture(button.gameObject, "Chevron", "chevron").gameObject.rect.Centered(1, 0.5f, 48, 48, -26, 0);
        return label;
    }

    /// <summary>
    /// The four labels kept in the manager get no TranslateUI here. UpdateTranslatedUI writes them
    /// at Start and again when a language is confirmed, from the same English texts, so a wording
    /// change has to be made in both places.
    /// </summary>
    private static GameObject SystemTab(GameObject canvas, SettingsManager manager)
    {
        var panel = TabPanel(canvas, "systemContent", out var column);

        var translation = Card(column, "TranslationCard", 24);
        manager.translationText = Widgets.Text(translation, "translationText", "<color=blue>Translation</color>",
            Palette.SmallSize, Palette.Ink, style: FontStyle.Bold);
        manager.translationText.gameObject.rect.preferredHeight = 60;
        manager.changeLanguageText = Row(translation, "OnChangeLangauge", "languageIcon", "change language", manager.OnChangeLangauge);
        // Created straight after the "change language" row, because the card's column places its
        // children in order.
        manager.languages = LanguageList(translation, manager);

        var game = Card(column, "GameCard");
        manager.changeNameText = Row(game, "OnChangeName", "nameIcon", "change name", manager.OnChangeName);
        Divider(game);
        manager.resetGameText = Row(game, "OnConfirmReset", "resetIcon", "reset game", manager.OnConfirmReset, ResetRed);
        return panel;
    }

    // Opens under "change language" like a drop-down, so the rest of the tab stays in reach.
    private static GameObject LanguageList(GameObject card, SettingsManager manager)
    {
        var list = new GameObject("languages", card);
        Widgets.Column(list, spacing: 18).Padding(0, 12, 0, 16);
        var prompt = Widgets.Text(list, "Prompt", "select a language", Palette.SmallSize, Palette.SoftInk, HAlign.Center);
        prompt.gameObject.AddComponent<TranslateUI>();
        foreach (var (value, caption) in UiLanguage.Buttons)
        {
            // The button's name is data: OnLangauge reads the selected button's name back with
            // int.Parse. It must stay a bare number in the invariant culture, or the press would
            // throw.
            var button = Widgets.Button(list, value.ToString(CultureInfo.InvariantCulture), caption, manager.OnLangauge,
                Palette.Lavender, Palette.Ink, Palette.BodySize - 4, 54);
            button.gameObject.rect.preferredHeight = 108;
        }
        // Hidden until "change language" is pressed; confirming a language hides it again.
        list.SetActive(false);
        return list;
    }

    private static GameObject FaqTab(GameObject canvas, SettingsManager manager)
    {
        var panel = TabPanel(canvas, "faqContent", out var column);
        var header = Widgets.Text(column, "Header", "questions players ask a lot", Palette.SmallSize, Palette.SoftInk, style: FontStyle.Bold);
        header.gameObject.rect.preferredHeight = 50;
        header.gameObject.AddComponent<TranslateUI>();
        // Entry k answers Questions[k].
        Action[] answers =
        [
            manager.OnQuestion0, manager.OnQuestion1, manager.OnQuestion2, manager.OnQuestion3,
            manager.OnQuestion4, manager.OnQuestion5, manager.OnQuestion6,
        ];
        var card = Card(column, "Questions");
        for (var k = 0; k < Questions.Length; k++)
        {
            // Dividers go between rows only, so seven questions get six lines and none above the
            // first.
            if (k > 0) Divider(card);
            var label = Row(card, "OnQuestion" + k.ToString(CultureInfo.InvariantCulture), "questionIcon", Questions[k], answers[k]);
            label.fontSize = Palette.SmallSize + 4;
            label.gameObject.AddComponent<TranslateUI>();
        }
        return panel;
    }

    private static GameObject InfoTab(GameObject canvas, SettingsManager manager)
    {
        var panel = TabPanel(canvas, "infoContent", out var column);

        var logoRow = new GameObject("LogoRow", column);
        Widgets.Row(logoRow).mainAlign = CrossAlign.Center;
        Widgets.Picture(logoRow, "Logo", "appLogo").gameObject.rect.Size(220, 220);

        var name = Widgets.Text(column, "GameName", "Vornalink 3", Palette.TitleSize, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        name.gameObject.rect.preferredHeight = 80;
        var version = typeof(SettingsScene).Assembly.GetName().Version ?? new Version(1, 0, 0);
        Widgets.Text(column, "Version", "version " + version.ToString(3), Palette.SmallSize, Palette.SoftInk, HAlign.Center);

        var thanks = Card(column, "Thanks", 36);
        Widgets.Text(thanks, "ThankYou",
            "Thank you for playing! Every chat, call and chapter was written for you and for Nuvo. We hope the boys make your days a little brighter <3",
            Palette.BodySize - 6, Palette.Ink, HAlign.Center);

        var header = Widgets.Text(column, "LinksHeader", "the maker's pages", Palette.SmallSize, Palette.SoftInk, style: FontStyle.Bold);
        header.gameObject.rect.preferredHeight = 50;
        var links = Card(column, "Links");
        // Titles and notes are fixed here, while the address is looked up at the press. An address
        // replaced through an environment variable does not change what its row says.
        LinkRow(links, "OnTwitter", "socialIcon", "@tallowby", "news and sneak peeks on Chirpline", manager.OnTwitter);
        Divider(links);
        LinkRow(links, "OnTallowby", "siteIcon", "Tallowby", "the maker's site", manager.OnTallowby);
        Divider(links);
        LinkRow(links, "OnQuorrel", "quorrelIcon", "Quorrel", "the maker's app, in the store", manager.OnQuorrel);
        Divider(links);
        LinkRow(links, "OnFennimore", "fennimoreIcon", "Fennimore", "the maker's app, in the store", manager.OnFennimore);
        return panel;
    }

    private static void LinkRow(GameObject card, string name, string icon, string title, string note, Action onClick)
    {
        // Reuses the ordinary row and moves its label to the top to make room for a second line.
        var label = Row(card, name, icon, title, onClick);
        label.style = FontStyle.Bold;
        label.verticalAlign = VAlign.Top;
        label.gameObject.rect.Fill(122, 18, 70, 0);
        // The label's parent is the row's button, so the note belongs to the same button. It
        // starts 70 down in a row 124 high, and wrapping is off so that it keeps to the single
        // line that fits there.
        var sub = Widgets.Text(label.gameObject.parent!, "Note", note, Palette.SmallSize - 2, Palette.SoftInk);
        sub.wrap = false;
        sub.gameObject.rect.Fill(122, 70, 70, 0);
    }

    /// <summary>
    /// Returns the dimmer and not the card, so that one SetActive shows or hides the darkened
    /// background together with the dialog. It starts hidden, and the caller fills the card
    /// afterwards.
    /// </summary>
    private static GameObject Dialog(GameObject canvas, string name, float width, float height, out GameObject card)
    {
        var dimmer = Widgets.Dimmer(canvas, name);
        card = Widgets.Panel(dimmer, "Card", Palette.Panel, 56);
        card.rect.Centered(0.5f, 0.5f, width, height);
        dimmer.SetActive(false);
        return dimmer;
    }

    private static Label DialogButton(GameObject card, string name, string caption, Action onClick, Color32 background, Color32 text, float x, float y)
    {
        var button = Widgets.Button(card, name, caption, onClick, background, text, Palette.BodySize, 58);
        // Two of these fit a card 900 wide: at x 60 and 470, each 370 wide, they leave 40 between
        // them and 60 at either side. The corner radius of 58 is half the height.
        button.gameObject.rect.Box(x, y, 370, 116);
        var label = button.gameObject.Find("Text")!.GetComponent<Label>()!;
        label.gameObject.AddComponent<TranslateUI>();
        return label;
    }

    private static GameObject ChangeNameDialog(GameObject canvas, SettingsManager manager)
    {
        var dialog = Dialog(canvas, "changeName", 900, 520, out var card);
        var title = Widgets.Text(card, "Title", "change name", Palette.TitleSize * 0.85f, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        title.gameObject.rect.Box(0, 56, 900, 80);
        title.gameObject.AddComponent<TranslateUI>();

        manager.inputField = Widgets.Input(card, "inputField", "");
        manager.inputField.gameObject.rect.Box(60, 176, 780, 124);
        manager.inputField.GetComponent<Image>()!.color = Palette.Lavender;
        manager.inputField.characterLimit = 20;
        // Submitting the field and pressing OK both end in OnInputEnter, which ignores an empty
        // field and leaves the dialog open.
        manager.inputField.onSubmit.Add(manager.OnInputEnter);
        // The hint shows the name as it is now, which may hold any character the player typed.
        manager.placeholder = manager.inputField.placeholder!;
        manager.placeholder.richText = false;

        DialogButton(card, "OnCancelChangeName", "cancel", manager.OnCancelChangeName, Palette.Lavender, Palette.SoftInk, 60, 350);
        DialogButton(card, "OnInputEnter", "OK", manager.OnInputEnter, Palette.Purple, Color32.White, 470, 350).style = FontStyle.Bold;
        return dialog;
    }

    private static GameObject ResetDialog(GameObject canvas, SettingsManager manager)
    {
        var dialog = Dialog(canvas, "reset", 900, 800, out var card);
        Widgets.Picture(card, "Icon", "resetIcon").gameObject.rect.Centered(0.5f, 0, 140, 140, 0, 130);
        var title = Widgets.Text(card, "Title", "Confirm Reset", Palette.TitleSize * 0.85f, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        title.gameObject.rect.Box(0, 230, 900, 80);
        title.gameObject.AddComponent<TranslateUI>();
        // The promise in brackets depends on OnReset, which changes only setupComplete in the
        // record; if the reset ever clears more, this text must change too.
        var question = Widgets.Text(card, "Question",
            "Would you like to reset the game, and start from scratch? (your hearts and unlocked themes will not change)",
            Palette.SmallSize + 4, Palette.Ink, HAlign.Center);
        question.verticalAlign = VAlign.Middle;
        question.gameObject.rect.Box(70, 320, 760, 280);
        question.gameObject.AddComponent<TranslateUI>();

        DialogButton(card, "OnCancelReset", "cancel", manager.OnCancelReset, Palette.Lavender, Palette.SoftInk, 60, 630);
        DialogButton(card, "OnReset", "yes", manager.OnReset, ResetRed, Color32.White, 470, 630).style = FontStyle.Bold;
        return dialog;
    }

    // Sized to its text: the longest answer needs most of the screen, the name-change message one line.
    private static GameObject AnswerCard(GameObject canvas, SettingsManager manager)
    {
        var dimmer = Widgets.Dimmer(canvas, "answer");
        // The dimmer itself is a column that centres the card, because the card's height is not
        // known in advance. Dialog is no use here, since it needs a fixed height.
        var centre = Widgets.Column(dimmer);
        centre.mainAlign = CrossAlign.Center;
        centre.crossAlign = CrossAlign.Center;

        var card = Widgets.Panel(dimmer, "Card", Palette.Panel, 56);
        card.rect.preferredWidth = 920;
        Widgets.Column(card, spacing: 40).Padding(60, 56, 60, 56);
        var heartRow = new GameObject("HeartRow", card);
        Widgets.Row(heartRow).mainAlign = CrossAlign.Center;
        Widgets.Picture(heartRow, "Heart", "heart").gameObject.rect.Size(96, 96);

        // Empty until ShowAnswer or the name change writes to it; both set the text before they
        // show the card.
        manager.answerText = Widgets.Text(card, "answerText", "", Palette.BodySize - 6, Palette.Ink, HAlign.Center);
        var close = Widgets.Button(card, "ExitAnswer", "OK", manager.ExitAnswer, Palette.Purple, Color32.White, Palette.BodySize, 58);
        close.gameObject.rect.preferredHeight = 116;
        var closeText = close.gameObject.Find("Text")!;
        closeText.GetComponent<Label>()!.style = FontStyle.Bold;
        closeText.AddComponent<TranslateUI>();

        dimmer.SetActive(false);
        return dimmer;
    }

    private static GameObject AttentionAlert(GameObject canvas, SettingsManager manager)
    {
        // The texts are filled in by OnLangauge just before each showing, in the language being
        // chosen, so the manager needs all four labels. Using nameof keeps the name passed here
        // equal to the handler's if that is renamed.
        var parts = AttentionAlertPanel.Build(canvas, manager.OnCancel, nameof(SettingsManager.OnConfirmLangauge), manager.OnConfirmLangauge);
        (manager.attentionTitle, manager.attentionDesc, manager.acceptText, manager.declineText) = (parts.title, parts.description, parts.accept, parts.decline);
        return parts.alert;
    }
}
