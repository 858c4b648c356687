using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Chapters;

/// <summary>
/// The "Chapter" scene: a visual-novel page. The background fills the phone, the portrait stands
/// above a text box at the bottom with the speaker's name plate, and a tap anywhere on the
/// picture goes on. Answers, the item to pick up and the route panel come up over the picture.
/// </summary>
[Scene("Chapter")]
public static class ChapterScreen
{
    /// <summary>The members on the route panel, oldest to youngest, as the group lines up.</summary>
    public static readonly string[] RouteMembers = [.. Roster.OldestFirst.Select(m => m.key)];

    /// <summary>The speaker's portrait over the place.</summary>
    public const float SpeakerWidth = 800, SpeakerHeight = 1100;
    /// <summary>The portraits on the partner choice's cards, and the larger one of the question that follows.</summary>
    public const float RouteCardPhotoWidth = 190, RouteCardPhotoHeight = 210, RouteAlertPhotoSize = 260;

    // Solid, the text box and the answers alike: see-through, they let the portrait and the room
    // show through as a smudge under the text.
    private static readonly Color32 BoxColor = new(22, 16, 34);
    private static readonly Color32 AnswerColor = new(255, 255, 255);
    private static readonly Color32 StatusShade = new(22, 16, 34, 90);

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Color32.Black);
        var manager = canvas.AddComponent<ChapterManager>();
        manager.serializeData = canvas.AddComponent<SerializeData>();

        manager.background = Widgets.Picture(canvas, "Background", "black");
        manager.background.gameObject.rect.Fill();

        manager.speaker = Widgets.Picture(canvas, "Speaker", null);
        manager.speaker.gameObject.rect.Box(140, 400, SpeakerWidth, SpeakerHeight);
        manager.speaker.gameObject.SetActive(false);

        // The clock and battery are white; over a bright room they would all but vanish, so a
        // faint shade runs along the top of every place.
        var shade = Widgets.Panel(canvas, "StatusShade", StatusShade);
        shade.GetComponent<Image>()!.raycastTarget = false;
        shade.rect.TopBand(0, Widgets.StatusBarHeight);
        Widgets.StatusBar(canvas, true);

        // Under everything that takes taps, and never hidden: hidden-text-box scenes need it too.
        var tapArea = Widgets.Panel(canvas, nameof(ChapterManager.NextScene), Color32.Clear);
        tapArea.rect.Fill();
        tapArea.AddComponent<Button>().OnClick(manager.NextScene);

        BuildTextBox(canvas, manager);
        BuildItem(canvas, manager);
        BuildResponses(canvas, manager);
        BuildRoutePanel(canvas, manager);
        BuildRouteAlert(canvas, manager);
        BuildAudio(canvas, manager);
    }

    private static void BuildTextBox(GameObject canvas, ChapterManager manager)
    {
        var box = Widgets.Panel(canvas, "TextBox", BoxColor, 44);
        box.GetComponent<Image>()!.raycastTarget = false;
        box.rect.BottomBand(64, 400, 36, 36);
        manager.textBox = box;

        manager.dialogueText = Widgets.Text(box, "DialogueText", "", Palette.BodySize, ChapterManager.DialogueColor);
        manager.dialogueText.gameObject.rect.Fill(60, 70, 60, 70);
        manager.otherText = Widgets.Text(box, "OtherText", "", Palette.BodySize, ChapterManager.NarrationColor, style: FontStyle.Italic);
        manager.otherText.gameObject.rect.Fill(60, 56, 60, 70);
        manager.otherText.gameObject.SetActive(false);

        var plate = Widgets.Panel(box, "NameBox", Palette.Purple, 30);
        plate.GetComponent<Image>()!.raycastTarget = false;
        plate.rect.Box(44, -52, 400, 100);
        manager.nameText = Widgets.Text(plate, "NameText", "", Palette.BodySize, Color32.White, HAlign.Center, FontStyle.Bold);
        manager.nameText.verticalAlign = VAlign.Middle;
        manager.nameText.wrap = false;
        manager.nameText.gameObject.rect.Fill(20, 0, 20, 0);
        manager.nameBox = plate;
        plate.SetActive(false);

        var arrow = Widgets.Picture(box, "Next", "nextArrow");
        arrow.gameObject.rect.Centered(1, 1, 60, 44, -70, -46);
        manager.next = arrow.gameObject;
    }

    private static void BuildItem(GameObject canvas, ChapterManager manager)
    {
        // Above the middle of the screen, clear of the text box that tells what the item is.
        var card = Widgets.Panel(canvas, nameof(ChapterManager.OnItem), Color32.White);
        card.GetComponent<Image>()!.SetSprite("itemGlow");
        card.rect.Centered(0.5f, 0.3f, 620, 620);
        card.AddComponent<Button>().OnClick(manager.OnItem);
        manager.itemImg = Widgets.Picture(card, "ItemImage", null);
        manager.itemImg.gameObject.rect.Fill(110, 90, 110, 130);
        var hint = Widgets.Text(card, "Hint", "Tap to pick it up", Palette.SmallSize, Color32.White, HAlign.Center, FontStyle.Bold);
        hint.gameObject.rect.BottomBand(36, 60);
        hint.gameObject.AddComponent<TranslateUI>();
        manager.item = card;
        card.SetActive(false);
    }

    private static void BuildResponses(GameObject canvas, ChapterManager manager)
    {
        // Stacked just above the text box, over the speaker's shoulders rather than the face;
        // the picture above them still takes the tap that goes on.
        var panel = new GameObject("UserResponses", canvas);
        panel.rect.BottomBand(530, 360, 80, 80);
        manager.userResponses = panel;
        manager.response1 = AnswerButton(panel, nameof(ChapterManager.OnResponse1), 0, manager.OnResponse1);
        manager.response2 = AnswerButton(panel, nameof(ChapterManager.OnResponse2), 200, manager.OnResponse2);
        manager.response2Obj = manager.response2.gameObject.parent!;
        panel.SetActive(false);
    }

    private static Label AnswerButton(GameObject panel, string name, float y, Action onClick)
    {
        var button = Widgets.Button(panel, name, " ", onClick, AnswerColor, Palette.DeepPurple, Palette.BodySize * 0.9f, 48);
        button.gameObject.rect.TopBand(y, 160);
        var label = button.gameObject.Find("Text")!.GetComponent<Label>()!;
        label.style = FontStyle.Bold;
        return label;
    }

    private static void BuildRoutePanel(GameObject canvas, ChapterManager manager)
    {
        var panel = Widgets.Panel(canvas, "ChooseRoute", new Color32(30, 22, 46, 232), 56);
        panel.rect.Centered(0.5f, 0.4f, 980, 1180);
        var title = Widgets.Text(panel, "Title", "Choose your partner", Palette.TitleSize * 0.9f, Color32.White, HAlign.Center, FontStyle.Bold);
        title.gameObject.rect.TopBand(50, 90);
        title.gameObject.AddComponent<TranslateUI>();

        const float cardW = 430, cardH = 230, gap = 30, top = 170;
        for (var k = 0; k < RouteMembers.Length; k++)
        {
            var key = RouteMembers[k];
            var row = k / 2;
            var lastAlone = k == RouteMembers.Length - 1 && RouteMembers.Length % 2 == 1;
            var x = lastAlone ? (980 - cardW) / 2 : 45 + (k % 2) * (cardW + gap);
            var card = Widgets.Button(panel, key, "", manager.OnRouteChoice, Palette.Lavender, Palette.Ink, radius: 40);
            card.gameObject.rect.Box(x, top + row * (cardH + gap), cardW, cardH);
            var photo = Widgets.Picture(card.gameObject, "Photo", key + "VN");
            photo.gameObject.rect.Box(20, 20, RouteCardPhotoWidth, RouteCardPhotoHeight);
            var name = Widgets.Text(card.gameObject, "Name", key, Palette.BodySize, Palette.DeepPurple, style: FontStyle.Bold);
            name.verticalAlign = VAlign.Middle;
            name.wrap = false;
            name.gameObject.rect.Fill(216, 0, 10, 0);
        }
        manager.chooseRouteObj = panel;
        panel.SetActive(false);
    }

    private static void BuildRouteAlert(GameObject canvas, ChapterManager manager)
    {
        var dimmer = Widgets.Dimmer(canvas, "SelectRouteAlert");
        var card = Widgets.Panel(dimmer, "Card", Palette.Panel, 56);
        card.rect.Centered(0.5f, 0.45f, 860, 820);

        manager.routeAlertPhoto = Widgets.Picture(card, "Photo", null);
        manager.routeAlertPhoto.gameObject.rect.Centered(0.5f, 0, RouteAlertPhotoSize, RouteAlertPhotoSize, 0, 170);
        manager.routeAlertTitle = Widgets.Text(card, "Title", "", Palette.TitleSize, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        manager.routeAlertTitle.gameObject.rect.TopBand(320, 90, 40, 40);
        manager.routeAlertDesc = Widgets.Text(card, "Description", "", Palette.BodySize, Palette.Ink, HAlign.Center);
        manager.routeAlertDesc.gameObject.rect.TopBand(430, 150, 60, 60);

        var yes = Widgets.Button(card, nameof(ChapterManager.OnYes), "Yes", manager.OnYes, Palette.Purple, Color32.White);
        yes.gameObject.rect.Box(440, 640, 360, 130);
        var no = Widgets.Button(card, nameof(ChapterManager.DeactivateRouteAlert), "Cancel", manager.DeactivateRouteAlert, Palette.Lavender, Palette.DeepPurple);
        no.gameObject.rect.Box(60, 640, 360, 130);
        yes.gameObject.Find("Text")!.AddComponent<TranslateUI>();
        no.gameObject.Find("Text")!.AddComponent<TranslateUI>();

        manager.selectRouteAlertObj = dimmer;
        dimmer.SetActive(false);
    }

    private static void BuildAudio(GameObject canvas, ChapterManager manager)
    {
        var audio = new GameObject("Audio", canvas);
        AudioSource Source(string field, bool music)
        {
            var source = new GameObject(field, audio).AddComponent<AudioSource>();
            source.clip = audio.Engine.Resources.Clip(ChapterSounds.ClipName(field));
            source.loop = music;
            source.volume = music ? 0.55f : 0.9f;
            return source;
        }
        manager.knock = Source(nameof(ChapterManager.knock), false);
        manager.defaultMusic = Source(nameof(ChapterManager.defaultMusic), true);
        manager.ravikTheme = Source(nameof(ChapterManager.ravikTheme), true);
        manager.characterMusic = Source(nameof(ChapterManager.characterMusic), true);
        manager.newItem = Source(nameof(ChapterManager.newItem), false);
        manager.doorOpen = Source(nameof(ChapterManager.doorOpen), false);
        manager.hit = Source(nameof(ChapterManager.hit), false);
        manager.elevator = Source(nameof(ChapterManager.elevator), false);
        manager.ringtone = Source(nameof(ChapterManager.ringtone), false);
        manager.beautifulMusic = Source(nameof(ChapterManager.beautifulMusic), true);
    }
}
