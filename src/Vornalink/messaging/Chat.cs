using System.Globalization;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Messaging;

/// <summary>
/// The "Chat Room" screen: one thread with its title and today's date, the stored lines replayed
/// as bubbles, and the thread's current conversation played on top of them. It opens on a story
/// thread with or without a conversation to play, on a member's profile conversation (nothing is
/// stored), or in chatbot mode. Leaving a finished story conversation stores the thread and moves
/// the season on (Chat.Leave.cs); the conversation player is in Chat.Player.cs, the rows in Chat.Rows.cs.
/// </summary>
[HandOver]
public sealed partial class Chat : Component
{
    /// <summary>The thread to show.</summary>
    public static int chatId;
    /// <summary>The conversation to play; null shows the stored lines only.</summary>
    public static Convo[]? convo;
    /// <summary>The chatbot mode, opened from a profile.</summary>
    public static bool toChatbot;
    /// <summary>A profile conversation: nothing is stored, and leaving returns to "Profile".</summary>
    public static bool fromProfile;
    /// <summary>The member whose profile opened the screen.</summary>
    public static string? memberName;

    public static void ResetHandOver()
    {
        chatId = 0;
        convo = null;
        toChatbot = false;
        fromProfile = false;
        memberName = null;
    }

    public SerializeData serializeData = null!;

    public Func<GameObject, GameObject> lmessageHl = null!, rmessageHl = null!, typingHl = null!, stickerHl = null!, endOfConvo = null!;
    public GameObject content = null!;
    public GameObject? mostRecent;
    public ScrollView scrollList = null!;
    public Vec2 scrollListOgPos;
    private Vec2 scrollListOgMax;
    public Label chatNameText = null!;
    public Label todayText = null!;
    public List<string> messageThread = [];
    public Image bg = null!;
    public Image topPanel = null!, sendMessageImg = null!, resp1img = null!, resp2img = null!, resp3img = null!, inputfieldImg = null!;
    public GameObject greySendMessage = null!;
    public AudioSource defaultMusic = null!, beautifulMusic = null!;
    public Color32 white, darkGrey, purple;

    protected internal override void Awake()
    {
        white = new Color32(255, 255, 255, 255);
        darkGrey = new Color32(50, 51, 52, 255);
        purple = new Color32(179, 125, 193, 255);
        PrepareChatbot();
    }

    protected internal override void Start()
    {
        language = Engine.Preferences.GetInt("language");
        serializeData.Load();
        Sounds.Music(Engine)?.StopMusic();
        scrollListOgPos = scrollList.gameObject.rect.offsetMin;
        scrollListOgMax = scrollList.gameObject.rect.offsetMax;

        if (toChatbot)
        {
            chatNameText.text = memberName ?? "";
            OpenChatbot();
        }
        else
        {
            inputfieldImg.gameObject.SetActive(false);
            chatbotSend.SetActive(false);
            speed = 1;
            chatNameText.text = GetNameHeader();
            todayText.text = Engine.Clock.Now.ToString("MM.dd.yy", CultureInfo.InvariantCulture);
            if (!fromProfile)
            {
                SetMessageThread();
                SetPreviousMessages();
            }
            if (convo != null) player = StartRoutine(SimulateConvo());
        }
        ApplyTheme();
        // The chat's own soft loop plays under every chat; the route member's chat has a tune of its own.
        defaultMusic.Play();
        if (chatId == 100)
        {
            defaultMusic.Stop();
            beautifulMusic.Play();
        }
    }

    /// <summary>The chatbot's own opening steps (Chat.Chatbot.cs).</summary>
    partial void OpenChatbot();

    protected internal override void Update()
    {
        if (Engine.Input.backPressed) UpdateStory();
    }

    public void SetMessageThread() =>
        messageThread = serializeData.messageThreads.TryGetValue(chatId, out var thread) ? thread : [];

    /// <summary>A group chat is one of the three group threads, outside the chatbot mode.</summary>
    private bool IsGroupChat => !toChatbot && chatId >= 9 && chatId != 100;

    private bool IsDefaultTheme => serializeData.theme == "Default";

    public string GetNameHeader()
    {
        if (chatId < 9) return ChatData.personNames[chatId];
        if (chatId == 100) return serializeData.route;
        var group = ChatData.groupMembers[chatId];
        if (group[0] != "") return group[0];
        var title = group[1] + ", " + group[2];
        if (group.Count > 3) title += ", " + group[3] + "...";
        if (group.Count >= 5) title += " +" + (group.Count - 4).ToString(CultureInfo.InvariantCulture);
        return title;
    }

    /// <summary>Who says the current line; at the last two message events the stand-ins become real members.</summary>
    public string GetTyper()
    {
        if (toChatbot) return memberName ?? "";
        var typer = currentMessage?.typer ?? "";
        if (serializeData.storyLevel is not (27 or 28)) return typer;
        var route = serializeData.route;
        return typer switch
        {
            "non-bias-1" => StorylineManager.GetNonBias1(route),
            "non-bias-2" => StorylineManager.GetNonBias2(route),
            "non-bias-3" => StorylineManager.GetNonBias3(route),
            "route-bias" => route,
            _ => typer,
        };
    }

    /// <summary>A member's text as the player reads it: translated, then the route member and the player's name filled in.</summary>
    public string GetMessage(string message) =>
        GetTranslatedMessage(message).Replace("route-bias", serializeData.route).Replace("y/n", serializeData.ShownName);

    private static string Now(Engine engine) => engine.Clock.Now.ToString("h:mm tt", CultureInfo.InvariantCulture);
}
