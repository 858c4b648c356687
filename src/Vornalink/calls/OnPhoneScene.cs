using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Calls;

/// <summary>
/// The "On Phone" scene: who is on the line and the call clock at the top, the caller's photo,
/// the subtitle panel, the two answer buttons of a prompt, and at the bottom the red hang-up
/// button beside the next button.
/// </summary>
[Scene("On Phone")]
public static class OnPhoneScene
{
    public const float PhotoSize = 390;

    /// <summary>Between hang up and next: the two sit where decline and answer ring.</summary>
    private const float ControlGap = 0.46f * UiToolkit.CanvasWidth - IncomingCallScene.ButtonSize;

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Night);
        var backdrop = Widgets.Picture(canvas, "Background", "callBackground");
        backdrop.gameObject.rect.Fill();
        Widgets.StatusBar(canvas, true);
        var manager = canvas.AddComponent<OnCallManager>();

        var header = Widgets.Text(canvas, "OnThePhone", "", Palette.BodySize, new Color32(220, 210, 235), HAlign.Center);
        header.wrap = false;
        header.gameObject.rect.TopBand(130, 64, 40, 40);
        var clock = Widgets.Text(canvas, "Timer", "", 64, Color32.White, HAlign.Center, FontStyle.Bold);
        clock.wrap = false;
        clock.gameObject.rect.TopBand(205, 90, 40, 40);

        var glow = Widgets.Picture(canvas, "Glow", "callGlow");
        glow.gameObject.rect.Centered(0.5f, 0, 500, 500, dy: 570);
        var photo = Widgets.Picture(canvas, "Photo", null);
        photo.gameObject.rect.Centered(0.5f, 0, PhotoSize, PhotoSize, dy: 570);

        // The subtitle panel is as tall as its line, hanging under the photo.
        var subtitleArea = new GameObject("SubtitleArea", canvas);
        subtitleArea.rect.TopBand(860, 300, 60, 60);
        Widgets.Column(subtitleArea);
        var panel = Widgets.Panel(subtitleArea, "Subtitles", new Color32(255, 255, 255, 30), 48);
        Widgets.Column(panel).Padding(48, 34, 48, 34);
        var subtitle = Widgets.Text(panel, "Text", "", 48, Color32.White, HAlign.Center);
        subtitle.richText = false;

        var responses = new GameObject("Responses", canvas);
        responses.rect.TopBand(1200, 300, 90, 90);
        var column = Widgets.Column(responses, spacing: 34);
        column.mainAlign = CrossAlign.Center;
        var response1 = Option(responses, manager);
        var response2 = Option(responses, manager);
        responses.SetActive(false);

        // Hang up and next side by side and alike, as decline and answer stand on the ringing
        // screen; once the call is over next goes and hang up comes to the middle.
        var controls = new GameObject("Controls", canvas);
        controls.rect.BottomBand(145, IncomingCallScene.ButtonSize);
        var row = Widgets.Row(controls, ControlGap);
        row.mainAlign = CrossAlign.Center;
        var hangUp = Widgets.IconButton(controls, "ReturnHome", "declineCall", manager.ReturnHome);
        hangUp.gameObject.rect.Size(IncomingCallScene.ButtonSize, IncomingCallScene.ButtonSize);
        var next = Widgets.IconButton(controls, "OnNext", "nextLine", manager.OnNext);
        next.gameObject.rect.Size(IncomingCallScene.ButtonSize, IncomingCallScene.ButtonSize);

        manager.serializeData = canvas.AddComponent<SerializeData>();
        manager.text = subtitle;
        manager.onThePhone = header;
        manager.img = photo;
        manager.nextObj = next.gameObject;
        manager.audioSource = canvas.AddComponent<AudioSource>();
        manager.response1 = response1;
        manager.response2 = response2;
        manager.responses = responses;
        manager.timer = clock;
    }

    private static Label Option(GameObject parent, OnCallManager manager)
    {
        var button = Widgets.Button(parent, "OnResponse", "", manager.OnResponse, Palette.Panel, Palette.Ink, radius: 60);
        button.gameObject.rect.preferredHeight = 128;
        var label = Widgets.Text(button.gameObject, "Text", "", Palette.BodySize, Palette.DeepPurple, HAlign.Center);
        label.verticalAlign = VAlign.Middle;
        label.richText = false;
        label.gameObject.rect.Fill(36, 8, 36, 8);
        return label;
    }
}
