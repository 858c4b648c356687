/*
 * Builds the scene's object tree on one canvas and wires it to a single EnterName component, which
 * receives the input, button and alert callbacks. Build creates that component first, because the
 * helpers after it store widgets in its fields and hand its methods to the buttons. The engine
 * wakes a scene's components only once the whole scene is built, so those fields are filled before
 * any Awake runs.
 */
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Onboarding;

/// <summary>
/// The "Enter Name" scene: the name form (logo, greeting, question, field and send button),
/// the language panel that covers it until a language is chosen, and the attention alert.
/// </summary>
[Scene("Enter Name")]
public static class EnterNameScene
{
    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        var name = canvas.AddComponent<EnterName>();
        name.serializeData = canvas.AddComponent<SerializeData>();

        Background(canvas, "bg");
        NameForm(canvas, name);
        // Added after the form so that it lies over it; the alert comes last, and so lies over
        // both.
        name.selectLanguage = LanguagePanel(canvas, name);
        Widgets.StatusBar(canvas, false);
        name.attentionAlert = AttentionAlert(canvas, name);
    }

    private static void Background(GameObject parent, string objectName)
    {
        var bg = Widgets.Picture(parent, objectName, "nameBG");
        bg.gameObject.rect.Fill();
    }

    /// <summary>
    /// The form and the language panel both pass the same y, so the logo does not jump when the
    /// panel goes away.
    /// </summary>
    private static void Logo(GameObject parent, float y)
    {
        var logo = Widgets.Picture(parent, "Logo", "appLogo");
        logo.gameObject.rect.Centered(0.5f, 0, 230, 230, 0, y);
    }

    private static void NameForm(GameObject canvas, EnterName name)
    {
        Logo(canvas, 420);
        name.header = Widgets.Text(canvas, "header", "", 66, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        name.header.gameObject.rect.Centered(0.5f, 0, 900, 260, 0, 720);
        name.whatsYourName = Widgets.Text(canvas, "whatsYourName", "", Palette.BodySize, Palette.SoftInk, HAlign.Center);
        name.whatsYourName.gameObject.rect.Centered(0.5f, 0, 900, 70, 0, 940);

        name.inputField = Widgets.Input(canvas, "inputField", "your name");
        name.inputField.gameObject.rect.Centered(0.5f, 0, 700, 124, -70, 1070);
        name.inputField.characterLimit = 20;
        // Submitting the field and pressing the send button run the same handler.
        name.inputField.onSubmit.Add(name.OnInputEnter);
        var outline = name.inputField.GetComponent<Image>()!;
        outline.color = Palette.Panel;

        var send = Widgets.IconButton(canvas, "OnInputEnter", "sendArrow", name.OnInputEnter);
        // Clears the button's own picture to leave a plain purple shape; a radius of 62, half of
        // 124, makes it a circle. The arrow is a separate child, inset so that it stays smaller
        // than the disc.
        send.GetComponent<Image>()!.sprite = null;
        send.GetComponent<Image>()!.color = Palette.Purple;
        send.GetComponent<Image>()!.cornerRadius = 62;
        send.gameObject.rect.Centered(0.5f, 0, 124, 124, 370, 1070);
        var arrow = Widgets.Picture(send.gameObject, "Arrow", "sendArrow");
        arrow.gameObject.rect.Fill(22, 22, 18, 22);
    }

    private static GameObject LanguagePanel(GameObject canvas, EnterName name)
    {
        var panel = new GameObject("selectLanguage", canvas);
        panel.rect.Fill();
        var bg = Widgets.Picture(panel, "bg", "nameBG");
        // Lets the backdrop take touches, so that a tap beside the language buttons does not reach
        // the form underneath.
        bg.raycastTarget = true;
        bg.gameObject.rect.Fill();
        Logo(panel, 420);
        var welcome = Widgets.Text(panel, "Title", "Vornalink 3", Palette.TitleSize * 1.2f, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        welcome.gameObject.rect.Centered(0.5f, 0, 900, 100, 0, 620);
        var prompt = Widgets.Text(panel, "Prompt", "select a language", Palette.BodySize, Palette.SoftInk, HAlign.Center);
        prompt.gameObject.rect.Centered(0.5f, 0, 900, 70, 0, 720);
        prompt.gameObject.AddComponent<TranslateUI>();

        var list = new GameObject("Languages", panel);
        // Sized for five buttons of 128 with four gaps of 30: 640 + 120 = 760 high. Half of that
        // is added to 800, giving a centre at 1180 and a top edge at 800. Another number of
        // languages needs both the 5 and the 4 changed.
        list.rect.Centered(0.5f, 0, 760, 5 * 128 + 4 * 30, 0, 800 + (5 * 128 + 4 * 30) / 2f);
        Widgets.Column(list, spacing: 30);
        foreach (var (value, caption) in UiLanguage.Buttons)
        {
            // All the buttons share one handler, and the language's value is given as the button's
            // name, in invariant form so that the system's culture cannot alter it.
            var button = Widgets.Button(list, value.ToString(System.Globalization.CultureInfo.InvariantCulture), caption,
                name.OnLanguage, Palette.Panel, Palette.Ink, Palette.BodySize, 64);
            button.gameObject.rect.Size(760, 128);
        }
        return panel;
    }

    private static GameObject AttentionAlert(GameObject canvas, EnterName name)
    {
        var parts = AttentionAlertPanel.Build(canvas, name.OnCancel, nameof(EnterName.OnConfirmLanguage), name.OnConfirmLanguage);
        (name.attentionTitle, name.attentionDesc, name.acceptText, name.declineText) = (parts.title, parts.description, parts.accept, parts.decline);
        return parts.alert;
    }
}
