/*
 * Builds the chat screen as a tree of widgets and wires it to one Chat component, which receives
 * the taps and holds references to the parts. Build creates the canvas and that component first,
 * then adds the layers from back to front, since later siblings are drawn over earlier ones. The
 * private helpers each make one kind of control and hand back the pieces Chat needs. Nothing is
 * kept here except sizes and colours, and two members serve callers after the build: RepliesHeight
 * sizes the options panel and PaintControl recolours a control.
 */
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// The "Chat Room" scene: a messenger's screen. The top bar holds the back arrow and the chat's
/// name, a small pill shows today's date, the rows scroll in the middle and follow the newest
/// line, and the bottom bar holds the speed control and the reply button, which lights up when
/// the player can answer and opens the options above it.
/// </summary>
[Scene("Chat Room")]
public static class ChatScene
{
    public const float TopHeight = Widgets.StatusBarHeight + 140;
    /// <summary>
    /// The extra 96 is the strip for the date pill: with a height of 56 centred 48 below the top
    /// bar, it leaves 20 free above and below.
    /// </summary>
    public const float ChatTop = TopHeight + 96;
    public const float BottomBarHeight = 200;
    public const float ReplyHeight = 132;
    /// <summary>
    /// The gap counts only between options, so three options need 2 * 28 + 3 * 132 + 2 * 20 = 492,
    /// and one needs 188.
    /// </summary>
    public const float ReplyGap = 20;
    public const float ReplyPadding = 28;
    /// <summary>
    /// Equals the sheet's corner radius, so the rounded lower corners end up wholly behind the
    /// bottom bar.
    /// </summary>
    public const float SheetOverlap = 44;

    private static readonly Color32 TopColor = new(44, 38, 70);
    private static readonly Color32 BarColor = new(30, 27, 42);
    private static readonly Color32 ControlInk = new(236, 228, 250);
    private static readonly Color32 ControlCircle = new(112, 84, 150);
    private static readonly Color32 Grey = new(86, 84, 100);

    /// <summary>The height of the options panel for a choice of <paramref name="options"/> options.</summary>
    public static float RepliesHeight(int options) =>
        2 * ReplyPadding + options * ReplyHeight + Math.Max(0, options - 1) * ReplyGap;

    /// <summary>
    /// The Chat component must exist before any control is made, because the helpers fill its
    /// fields and bind its methods as handlers. Reordering the calls below changes what covers
    /// what.
    /// </summary>
    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(new Color32(214, 220, 240));
        var chat = canvas.AddComponent<Chat>();
        chat.serializeData = canvas.AddComponent<SerializeData>();
        // These five are the row builders themselves, not finished rows: calling one with the
        // column as parent appends a new row there and returns it.
        chat.lmessageHl = ChatRows.MemberBubble;
        chat.rmessageHl = ChatRows.PlayerBubbleRow;
        chat.typingHl = ChatRows.TypingRow;
        chat.stickerHl = ChatRows.StickerRow;
        chat.endOfConvo = ChatRows.EndRow;

        // Added first so that everything else is drawn over it.
        chat.bg = Widgets.Picture(canvas, "Background", "chatBG");
        chat.bg.gameObject.rect.Fill();

        var pill = Widgets.Panel(canvas, "DatePill", new Color32(0, 0, 0, 70), 28);
        pill.rect.Centered(0.5f, 0, 240, 56, 0, TopHeight + 48);
        chat.todayText = Widgets.Text(pill, "Date", "", Palette.TinySize, Color32.White, HAlign.Center, FontStyle.Bold);
        chat.todayText.verticalAlign = VAlign.Middle;
        chat.todayText.gameObject.rect.Fill();

        chat.content = Widgets.Scroll(canvas, "ScrollList", out var scroll, spacing: 26);
        chat.content.GetComponent<LayoutGroup>()!.Padding(28, 16, 28, 44);
        scroll.gameObject.AddComponent<FollowNewest>();
        // The insets keep the list between the date strip and the bottom bar, so rows never scroll
        // beneath either.
        scroll.gameObject.rect.Fill(0, ChatTop, 0, BottomBarHeight);
        chat.scrollList = scroll;

        // The options sheet tucks its lower corners under the bottom bar.
        BuildReplies(canvas, chat);
        BuildBottomBar(canvas, chat);

        var top = Widgets.TopBar(canvas, "", chat.OnGoBack, TopColor, Color32.White);
        chat.topPanel = top.GetComponent<Image>()!;
        // Found by child name, and the null is suppressed: if the top bar's label were no longer
        // called "Title", building the scene would throw here.
        chat.chatNameText = top.Find("Title")!.GetComponent<Label>()!;
        Widgets.StatusBar(canvas, lightText: true);

        // Comes after the bars so the heart is drawn above them, and starts inactive. Its image
        // ignores raycasts, so it does not take taps meant for what lies below.
        chat.heart = new GameObject("Heart", canvas);
        var heartImage = chat.heart.AddComponent<Image>();
        heartImage.SetSprite("heartReaction");
        heartImage.raycastTarget = false;
        var plusOne = Widgets.Text(chat.heart, "PlusOne", "+1", Palette.TitleSize, Color32.White, HAlign.Center, FontStyle.Bold);
        plusOne.verticalAlign = VAlign.Middle;
        plusOne.gameObject.rect.Fill(0, 0, 0, 0);
        chat.heart.AddComponent<HeartPop>();
        chat.heart.SetActive(false);

        // The clip names must match those ChatSounds.Install registers. Effects keep the default
        // of full volume without looping; the two music sources loop at a lower volume.
        chat.bubbleSound = Sound(canvas, "BubbleSound", "bubblePop");
        chat.heartSound = Sound(canvas, "HeartSound", "heartChime");
        chat.tapSound = Sound(canvas, "TapSound", "optionsTap");
        chat.selectSound = Sound(canvas, "SelectSound", "answerBlip");
        chat.defaultMusic = Sound(canvas, "DefaultMusic", "chatLoop", loop: true, volume: 0.35f);
        chat.beautifulMusic = Sound(canvas, "BeautifulMusic", "routeTune", loop: true, volume: 0.45f);
    }

    /// <summary>
    /// Two sets of controls share this bar. The speed control (x 40 to 500) and reply pill (560 to
    /// 1040) lie in the same area as the text field (40 to 740) and its send button (760 to 1040),
    /// so only one set can be usable at a time.
    /// </summary>
    private static void BuildBottomBar(GameObject canvas, Chat chat)
    {
        var bar = Widgets.Panel(canvas, "BottomBar", BarColor);
        bar.rect.BottomBand(0, BottomBarHeight);

        chat.slowerObj = SpeedButton(bar, "OnSlower", "–", chat.OnSlower, 40, out chat.slowerCircle, out chat.slowerText);
        chat.speedText = Widgets.Text(bar, "SpeedText", "speed x1", Palette.SmallSize, ControlInk, HAlign.Center);
        chat.speedText.verticalAlign = VAlign.Middle;
        chat.speedText.gameObject.AddComponent<TranslateUI>();
        chat.speedText.gameObject.rect.Box(150, 50, 240, 100);
        chat.fasterObj = SpeedButton(bar, "OnFaster", "+", chat.OnFaster, 400, out chat.fasterCircle, out chat.fasterText);

        // The grey reply button is always there; the coloured one covers it while an answer is wanted.
        chat.greySendMessage = ReplyPill(bar, "GreySend", Grey, new Color32(170, 166, 184)).gameObject;
        // Has the same box as the grey pill and is added after it, so it hides it exactly while
        // active. Only this one gets a Button; the grey pill does nothing when tapped.
        var send = ReplyPill(bar, "SetResponses", Palette.Purple, Palette.InkOn(Palette.Purple));
        send.gameObject.AddComponent<Button>().OnClick(chat.SetResponses);
        chat.sendMessage = send.gameObject;
        chat.sendMessageImg = send;
        chat.sendMessage.SetActive(false);

        var field = Widgets.Input(bar, "ChatbotInput", "Say something...");
        field.gameObject.rect.Box(40, 40, 700, 120);
        field.characterLimit = 200;
        field.onSubmit.Add(chat.OnInputEnter);
        // ClickSelect looks up the InputField on its own object, so it has to be added to the
        // field. Its handler reads chat only when the field is selected, so assigning it after
        // AddComponent is early enough.
        field.gameObject.AddComponent<ClickSelect>().chat = chat;
        chat.inputfieldImg = field.gameObject.GetComponent<Image>()!;
        chat.userInput = field;
        chat.inputField = field.gameObject;
        field.placeholder!.gameObject.AddComponent<TranslateUI>();
        // Big enough to read at window size: the label takes two lines rather than shrinking.
        var chatbotSend = Widgets.Button(bar, "OnInputEnter", "send message", chat.OnInputEnter, Palette.Purple,
            Palette.InkOn(Palette.Purple), Palette.SmallSize, 60);
        var sendLabel = chatbotSend.gameObject.GetComponentInChildren<Label>()!;
        sendLabel.style = FontStyle.Bold;
        sendLabel.lineSpacing = 0.95f;
        sendLabel.gameObject.rect.Fill(20, 6, 20, 6);
        sendLabel.gameObject.AddComponent<TranslateUI>();
        chatbotSend.gameObject.rect.Box(760, 40, 280, 120);
        chat.chatbotSend = chatbotSend.gameObject;
    }

    private static GameObject SpeedButton(GameObject bar, string name, string sign, Action handler, float x, out Image circle, out Label text)
    {
        var go = new GameObject(name, bar);
        go.rect.Box(x, 50, 100, 100);
        circle = go.AddComponent<Image>();
        circle.color = ControlCircle;
        circle.cornerRadius = 50;
        go.AddComponent<Button>().OnClick(handler);
        text = Widgets.Text(go, "Text", sign, 56, ControlInk, HAlign.Center, FontStyle.Bold);
        text.verticalAlign = VAlign.Middle;
        // The inset of 6 at the bottom lifts the sign by 3, as the text is centred in what
        // remains.
        text.gameObject.rect.Fill(0, 0, 0, 6);
        return go;
    }

    /// <summary>
    /// The caption's right inset of 140 ends it at 480 - 140 = 340, just where the arrow begins.
    /// Keep the child name "Arrow", because PaintControl finds the picture by it.
    /// </summary>
    private static Image ReplyPill(GameObject bar, string name, Color32 color, Color32 ink)
    {
        var pill = Widgets.Panel(bar, name, color, 60);
        pill.rect.Box(560, 40, 480, 120);
        var caption = Widgets.Text(pill, "Text", "Reply", Palette.BodySize, ink, HAlign.Left, FontStyle.Bold);
        caption.verticalAlign = VAlign.Middle;
        caption.gameObject.rect.Fill(64, 0, 140, 0);
        caption.gameObject.AddComponent<TranslateUI>();
        var arrow = Widgets.Picture(pill, "Arrow", "sendArrow", ink);
        arrow.gameObject.rect.Box(340, 14, 92, 92);
        return pill.GetComponent<Image>()!;
    }

    private static void BuildReplies(GameObject canvas, Chat chat)
    {
        var sheet = Widgets.Panel(canvas, "Responses", new Color32(22, 20, 32, 236), 44);
        // Starts 44 below the bar's top edge (at 156) and is 492 + 44 = 536 high for three
        // options, so its top is at 692, exactly 492 above the bar.
        sheet.rect.BottomBand(BottomBarHeight - SheetOverlap, RepliesHeight(3) + SheetOverlap);
        var column = Widgets.Column(sheet, ReplyGap);
        // The bottom padding includes the overlap; without it the last option would slip partly
        // behind the bar.
        column.Padding(36, ReplyPadding, 36, ReplyPadding + SheetOverlap);
        chat.responseObj = sheet;
        chat.response1 = ReplyButton(sheet, "OnResponse1", chat.OnResponse1, out chat.resp1img);
        chat.response2 = ReplyButton(sheet, "OnResponse2", chat.OnResponse2, out chat.resp2img);
        chat.response3 = ReplyButton(sheet, "OnResponse3", chat.OnResponse3, out chat.resp3img);
        sheet.SetActive(false);
    }

    /// <summary>
    /// Makes one option with an empty caption. The image is handed out separately so that its
    /// colour can be changed later without searching for it.
    /// </summary>
    private static Button ReplyButton(GameObject sheet, string name, Action handler, out Image image)
    {
        var go = new GameObject(name, sheet);
        go.rect.preferredHeight = ReplyHeight;
        image = go.AddComponent<Image>();
        image.color = Palette.Purple;
        image.cornerRadius = 44;
        var button = go.AddComponent<Button>().OnClick(handler);
        var text = Widgets.Text(go, "Text", "", 38, Palette.InkOn(Palette.Purple), HAlign.Center);
        text.verticalAlign = VAlign.Middle;
        text.lineSpacing = 1.15f;
        text.gameObject.rect.Fill(40, 8, 40, 8);
        return button;
    }

    /// <summary>
    /// Colours a control the theme paints (the reply button, an option) and gives its caption
    /// and arrow the ink that reads on that colour.
    /// </summary>
    public static void PaintControl(Image control, Color32 fill)
    {
        control.color = fill;
        var ink = Palette.InkOn(fill);
        foreach (var label in control.gameObject.GetComponentsInChildren<Label>()) label.color = ink;
        // Option buttons have no arrow, so for them the lookup gives null and this step is
        // skipped.
        if (control.gameObject.Find("Arrow")?.GetComponent<Image>() is { } arrow) arrow.color = ink;
    }

    /// <summary>
    /// Each sound gets its own object and source, so clip, looping and volume are set
    /// independently.
    /// </summary>
    private static AudioSource Sound(GameObject canvas, string name, string clip, bool loop = false, float volume = 1)
    {
        var source = new GameObject(name, canvas).AddComponent<AudioSource>();
        source.clip = canvas.Engine.Resources.Clip(clip);
        source.loop = loop;
        source.volume = volume;
        return source;
    }
}
