/*
 * Builds the ringing and dialling screen as one object tree and hands its parts to an
 * IncomingCallManager on the canvas. Both button groups are laid out whichever kind of call it is,
 * and the manager's Start picks between them from its static incoming flag. Start also fills in
 * the name and photo, which are left blank here, and starts one of the two looping sounds.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Calls;

/// <summary>
/// The "Incoming Call" scene: the caller's name, the typed status line, the photo large in its
/// glow, and at the bottom either answer and decline (a story call ringing) or a lone decline
/// (a profile call being dialled).
/// </summary>
[Scene("Incoming Call")]
public static class IncomingCallScene
{
    /// <summary>
    /// The On Phone screen sizes its buttons and the gap between them from this too, so a change
    /// here moves both screens.
    /// </summary>
    public const float ButtonSize = 210;
    public const float PhotoSize = 560;

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Night);
        var backdrop = Widgets.Picture(canvas, "Background", "callBackground");
        backdrop.gameObject.rect.Fill();
        Widgets.StatusBar(canvas, true);

        var name = Widgets.Text(canvas, "MemberName", "", 88, Color32.White, HAlign.Center, FontStyle.Bold);
        name.wrap = false;
        name.gameObject.rect.TopBand(250, 120, 40, 40);
        var status = Widgets.Text(canvas, "Status", "", Palette.BodySize, new Color32(220, 210, 235), HAlign.Center);
        status.wrap = false;
        status.gameObject.rect.TopBand(385, 64, 40, 40);

        // Glow and photo share one centre, so the glow shows (720 - 560) / 2 = 80 units beyond
        // each photo edge.
        var glow = Widgets.Picture(canvas, "Glow", "callGlow");
        glow.gameObject.rect.Centered(0.5f, 0, 720, 720, dy: 860);
        var photo = Widgets.Picture(canvas, "Photo", null);
        photo.gameObject.rect.Centered(0.5f, 0, PhotoSize, PhotoSize, dy: 860);

        var answerDecline = new GameObject("AnswerDecline", canvas);
        answerDecline.rect.BottomBand(200, ButtonSize + 80);
        // Added before the buttons because their handlers are methods of this instance.
        var manager = canvas.AddComponent<IncomingCallManager>();
        var declineRinging = Widgets.IconButton(answerDecline, "OnDecline", "declineCall", manager.OnDecline);
        // Centres at 0.27 and 0.73 lie 0.46 of the width apart, the figure OnPhoneScene's
        // ControlGap repeats; change them together.
        declineRinging.gameObject.rect.Centered(0.27f, 0.5f, ButtonSize, ButtonSize);
        var answer = Widgets.IconButton(answerDecline, "OnAnswer", "answerCall", manager.OnAnswer);
        answer.gameObject.rect.Centered(0.73f, 0.5f, ButtonSize, ButtonSize);

        var decline = new GameObject("Decline", canvas);
        decline.rect.BottomBand(200, ButtonSize + 80);
        var declineDialling = Widgets.IconButton(decline, "OnDecline", "declineCall", manager.OnDecline);
        declineDialling.gameObject.rect.Centered(0.5f, 0.5f, ButtonSize, ButtonSize);
        // The ringing layout is the default; for a dialled call Start swaps the two groups.
        decline.SetActive(false);

        // No clip is set here, since Start loads the ringtone named in the save data.
        var ringtone = canvas.AddComponent<AudioSource>();
        ringtone.loop = true;
        var calling = new GameObject("Calling", canvas).AddComponent<AudioSource>();
        calling.clip = engine.Resources.Clip(CallArt.DialTone);
        calling.loop = true;

        // Start uses these fields without null checks, so each must be set before it runs.
        manager.memberName = name;
        manager.img = photo;
        manager.serializeData = canvas.AddComponent<SerializeData>();
        manager.answerDecline = answerDecline;
        manager.decline = decline;
        manager.ringtone = ringtone;
        manager.calling = calling;
        status.gameObject.AddComponent<Typing>().text = status;
    }
}
