/*
 * Builds the widget tree of the profile screen and hands its changing parts to the components that
 * fill them later. Build puts ProfileManager, ProfileTint, GoBack and SerializeData on the canvas,
 * lays the backdrop first and the two hidden pop-ups last, and stores in the manager the labels
 * and images whose content depends on the member. Action, BuildNotice and BuildRepeat register
 * their accent-coloured buttons with the tint. ProfileManager.Start then writes the texts and
 * applies the colours, so these references must be set before it runs.
 */
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Profile;

/// <summary>
/// The "Profile" scene: a member's page as a fan app would show it. His photo large in a halo of
/// his accent colour (with the route star at its shoulder when he is the player's route), his
/// name, a few words about him, a card with birthday, sign and role, and three round buttons to
/// text him, call him or chat with his chatbot. The chatbot note, the route notice and the
/// repeat question open over it.
/// </summary>
[Scene("Profile")]
public static class ProfileScene
{
    /// <summary>
    /// Centre of the photo, measured from the top of the canvas. The halo and the star are placed
    /// from it and move along, but the name band is fixed at 970, just 20 below the halo's lower
    /// edge (600 + 350 = 950).
    /// </summary>
    public const float PhotoY = 600;
    public const float PhotoSize = 500;
    public const float ActionSize = 180;
    public const float ActionY = 1630;

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Night);
        var manager = canvas.AddComponent<ProfileManager>();
        // The tint has to sit on the same object as the manager: Start looks it up with a
        // null-conditional GetComponent, so on another object the colours would silently stay at
        // the defaults given here.
        var tint = canvas.AddComponent<ProfileTint>();
        var goBack = canvas.AddComponent<GoBack>();
        manager.serializeData = canvas.AddComponent<SerializeData>();

        // Lavender only holds the place until Start sets the member's own background colour
        // through manager.bg.
        var bg = Widgets.Panel(canvas, "bg", Palette.Lavender);
        bg.rect.Fill();
        bg.GetComponent<Image>()!.raycastTarget = false;
        manager.bg = bg.GetComponent<Image>()!;
        Widgets.Picture(canvas, "Bokeh", "profileBokeh").gameObject.rect.Fill();

        var bar = Widgets.StatusBar(canvas, false);
        var back = Widgets.IconButton(canvas, "OnGoBack", "backArrow", goBack.OnGoBack);
        back.gameObject.rect.Box(24, Widgets.StatusBarHeight + 20, 100, 100);
        var group = Widgets.Text(canvas, "Group", "Nuvo", Palette.SmallSize, Palette.Ink, HAlign.Center, FontStyle.Bold);
        group.wrap = false;
        group.verticalAlign = VAlign.Middle;
        group.gameObject.rect.TopBand(Widgets.StatusBarHeight + 20, 100, 170, 170);

        manager.circle = Widgets.Picture(canvas, "circle", "profileHalo");
        manager.circle.gameObject.rect.Centered(0.5f, 0, 700, 700, dy: PhotoY);
        // Created without a sprite, because the picture's name is made from the member's key and
        // set in Start.
        manager.memberPhoto = Widgets.Picture(canvas, "memberPhoto", null);
        manager.memberPhoto.gameObject.rect.Centered(0.5f, 0, PhotoSize, PhotoSize, dy: PhotoY);

        var star = Widgets.IconButton(canvas, "OnStarAnim", "routeStar", manager.OnStarAnim);
        star.gameObject.rect.Centered(0.5f, 0, 170, 170, 215, PhotoY - 205);
        // StarTwinkle takes its resting centre and size from the rect in Awake, so the star is
        // positioned before the component is added. It then stays inactive until Start finds that
        // the saved route is this member.
        star.gameObject.AddComponent<StarTwinkle>();
        star.gameObject.SetActive(false);
        manager.starAnim = star.gameObject;

        manager.memberName = Widgets.Text(canvas, "memberName", "", 100, Palette.Ink, HAlign.Center, FontStyle.Bold);
        manager.memberName.wrap = false;
        manager.memberName.gameObject.rect.TopBand(970, 130, 40, 40);
        manager.desc = Widgets.Text(canvas, "desc", "", Palette.BodySize * 0.95f, Palette.Ink, HAlign.Center, FontStyle.Italic);
        manager.desc.gameObject.rect.TopBand(1100, 110, 90, 90);

        var card = Widgets.Panel(canvas, "InfoCard", Color32.White, 44);
        card.GetComponent<Image>()!.raycastTarget = false;
        card.rect.Centered(0.5f, 0, 720, 240, dy: 1340);
        manager.info = Widgets.Text(card, "info", "", Palette.BodySize, Palette.Ink, HAlign.Center);
        manager.info.verticalAlign = VAlign.Middle;
        manager.info.gameObject.rect.Fill(30, 10, 30, 10);

        // Button centres lie 310 apart and the captions are 300 wide, which leaves 10 between
        // neighbouring captions. Action returns the caption so that it can join the ink labels
        // below.
        var text = Action(canvas, "OnTextMember", "profileTextIcon", "Text", manager.OnTextMember, -310, tint);
        var call = Action(canvas, "OnCallMember", "profileCallIcon", "Call", manager.OnCallMember, 0, tint);
        var chat = Action(canvas, "OnDirectChat", "profileChatIcon", "Direct Chat", manager.OnDirectChat, 310, tint);

        BuildNotice(canvas, manager, tint);
        BuildRepeat(canvas, manager, tint);

        // Writing that lies on the background or the translucent info card must turn white on a
        // dark profile. The pop-ups' texts are left out on purpose of contrast: their cards keep
        // Palette.Panel whatever the member, so their ink must not change.
        tint.inkLabels.AddRange([manager.memberName, manager.info, group, text, call, chat]);
        tint.softLabels.Add(manager.desc);
        tint.inkImages.Add(back.GetComponent<Image>()!);
        tint.statusBar = bar;
        tint.infoCard = card.GetComponent<Image>()!;
    }

    /// <summary>A round button in the member's accent with a white glyph and its caption below.</summary>
    private static Label Action(GameObject canvas, string handler, string glyph, string caption, Action onClick, float dx, ProfileTint tint)
    {
        // A radius of half the side makes the square button a circle. Purple lasts only until
        // ProfileTint.Apply recolours the images listed in accentImages.
        var button = Widgets.Button(canvas, handler, "", onClick, Palette.Purple, Color32.White, radius: ActionSize / 2);
        button.gameObject.rect.Centered(0.5f, 0, ActionSize, ActionSize, dx, ActionY);
        Widgets.Picture(button.gameObject, "Glyph", glyph).gameObject.rect.Fill(30, 30, 30, 30);
        tint.accentImages.Add(button.GetComponent<Image>()!);
        var label = Widgets.Text(canvas, handler + "Caption", caption, Palette.SmallSize, Palette.Ink, HAlign.Center, FontStyle.Bold);
        label.wrap = false;
        // Centred 48 below the button's edge: 1630 + 90 + 48 = 1768, so with a height of 56 the
        // caption starts at 1740, 20 under the circle.
        label.gameObject.rect.Centered(0.5f, 0, 300, 56, dx, ActionY + ActionSize / 2 + 48);
        return label;
    }

    /// <summary>The notice: the chatbot note before the first chatbot chat, or the route star's reminder.</summary>
    private static void BuildNotice(GameObject canvas, ProfileManager manager, ProfileTint tint)
    {
        // One pop-up serves two messages. OnDirectChat and OnStarAnim write the title and text
        // before showing it, and clickedDirectChat tells OnAlertOK whether to open the chatbot or
        // just close.
        var notice = Widgets.Dimmer(canvas, "Notice");
        var card = Widgets.Panel(notice, "Card", Palette.Panel, 56);
        card.rect.Centered(0.5f, 0.5f, 860, 840);
        var icon = Widgets.Picture(card, "Icon", null);
        icon.gameObject.rect.Centered(0.5f, 0, 160, 160, dy: 130);
        var iconSwitch = notice.AddComponent<NoticeIcon>();
        iconSwitch.manager = manager;
        iconSwitch.image = icon;
        manager.title = Widgets.Text(card, "title", "", Palette.TitleSize * 0.9f, Palette.Ink, HAlign.Center, FontStyle.Bold);
        manager.title.wrap = false;
        manager.title.verticalAlign = VAlign.Middle;
        manager.title.gameObject.rect.TopBand(230, 90, 40, 40);
        manager.alertDesc = Widgets.Text(card, "alertDesc", "", Palette.BodySize * 0.9f, Palette.SoftInk, HAlign.Center);
        manager.alertDesc.verticalAlign = VAlign.Middle;
        // The insets keep the text between title and button: in the 840 high card it runs from 330
        // to 650, and the OK button begins at 685.
        manager.alertDesc.gameObject.rect.Fill(50, 330, 50, 190);
        var ok = Widgets.Button(card, "OnAlertOK", "OK", manager.OnAlertOK, Palette.Purple, Color32.White, radius: 55);
        ok.gameObject.rect.Centered(0.5f, 1, 400, 110, dy: -100);
        tint.accentImages.Add(ok.GetComponent<Image>()!);
        // Hidden from the start; the manager keeps the reference and switches it on when there is
        // something to say.
        notice.SetActive(false);
        manager.alert = notice;
    }

    /// <summary>The question before a profile conversation or call is had again.</summary>
    private static void BuildRepeat(GameObject canvas, ProfileManager manager, ProfileTint tint)
    {
        var prompt = Widgets.Dimmer(canvas, "Repeat");
        var card = Widgets.Panel(prompt, "Card", Palette.Panel, 56);
        card.rect.Centered(0.5f, 0.5f, 860, 460);
        // Empty here because OnTextMember and OnCallMember each write their own question before
        // showing the prompt.
        manager.repeatTitle = Widgets.Text(card, "repeatTitle", "", Palette.TitleSize * 0.85f, Palette.Ink, HAlign.Center, FontStyle.Bold);
        manager.repeatTitle.verticalAlign = VAlign.Middle;
        manager.repeatTitle.gameObject.rect.TopBand(60, 160, 40, 40);
        // Cancel keeps its grey: it is not added to accentImages, so only Yes takes the member's
        // colour.
        var cancel = Widgets.Button(card, "OnRepeatCancel", "Cancel", manager.OnRepeatCancel, new Color32(236, 232, 242), Palette.SoftInk, radius: 55);
        cancel.gameObject.rect.Centered(0.5f, 1, 340, 110, -190, -100);
        var yes = Widgets.Button(card, "OnRepeatYes", "Yes", manager.OnRepeatYes, Palette.Purple, Color32.White, radius: 55);
        yes.gameObject.rect.Centered(0.5f, 1, 340, 110, 190, -100);
        tint.accentImages.Add(yes.GetComponent<Image>()!);
        prompt.SetActive(false);
        manager.repeat = prompt;
    }
}
