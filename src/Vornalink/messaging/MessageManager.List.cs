using System.Globalization;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Messaging;

/// <summary>
/// The "Messages" screen: every thread, newest first, the unread ones in bold. A thread the story
/// has just started slides in on top a moment after the screen opens, with a ding. A tap on an
/// item opens the chat; an item's name carries the chat id, and for an unread thread also the
/// conversation to play.
/// </summary>
public sealed partial class MessageManager
{
    public const int PreviewLength = 32;
    /// <summary>What a thread whose last line is a sticker shows as its preview.</summary>
    public const string StickerPreview = "[Sticker]";

    public SerializeData serializeData = null!;
    public Func<GameObject, GameObject> messageObj = null!;
    public GameObject? mostRecent;
    public GameObject content = null!;
    public GameObject noMessagesText = null!;
    public AudioSource notification = null!;

    protected internal override void Start()
    {
        Sounds.ResumeMusic(Engine);
        serializeData.Load();

        var ids = SortMessages();
        foreach (var id in ids)
        {
            if (id == newMessageChatId && newMessage)
            {
                noMessagesText.SetActive(true);
                StartRoutine(SimulateNewMessage(id));
                newMessage = false;
            }
            else
            {
                InstantiateNewMessage(id);
                SetMessage(id, serializeData.unopened.Contains(id));
            }
        }
        if (ids.Count == 0) noMessagesText.SetActive(true);
    }

    /// <summary>The chat ids newest first; threads of the same moment keep the order they were started in.</summary>
    public List<int> SortMessages() =>
        serializeData.lastMessaged.OrderByDescending(p => p.Value).Select(p => p.Key).ToList();

    /// <summary>Seconds after the list opens before a newly delivered thread slides in on top.</summary>
    public const double NewThreadDelay = 0.6;

    public IEnumerator<object?> SimulateNewMessage(int chatId)
    {
        yield return new Wait(NewThreadDelay);
        InstantiateNewMessage(chatId);
        SetMessage(chatId, true);
        mostRecent!.SetAsFirstSibling();
        mostRecent.GetComponent<ChatPanel>()?.Arrive();
        notification.Play();
        noMessagesText.SetActive(false);
    }

    public void InstantiateNewMessage(int chatId)
    {
        var item = messageObj(content);
        SetParentToContent(item);
        item.name = chatId.ToString(CultureInfo.InvariantCulture);
        Engine.Ui.Layout();
        mostRecent = item;
    }

    public void SetParentToContent(GameObject obj)
    {
        if (obj.parent != content) obj.SetParent(content);
    }

    /// <summary>Fills the newest item; <paramref name="newMsg"/> marks it unread and names the conversation a tap plays.</summary>
    public void SetMessage(int chatId, bool newMsg)
    {
        var item = mostRecent!;
        var title = item.GetChild(1).GetComponent<Label>()!;
        var preview = item.GetChild(2).GetComponent<Label>()!;
        preview.text = GetMostRecentMessage(chatId);
        title.text = GetHeader(chatId);
        item.GetChild(3).GetComponent<Label>()!.text =
            serializeData.lastMessaged[chatId].ToString("h:mm tt", CultureInfo.InvariantCulture);
        if (newMsg)
        {
            item.name += " " + serializeData.individualLevel[chatId].ToString(CultureInfo.InvariantCulture);
            preview.color = new Color32(0, 0, 0, 255);
            title.text = "<b>" + title.text + " (1)</b>";
            preview.text = "<b>" + preview.text + "</b>";
        }
        SetPhoto(chatId);
    }

    /// <summary>The last thing said in the thread, cut to fit one line of the list.</summary>
    public string GetMostRecentMessage(int chatId)
    {
        var thread = serializeData.messageThreads[chatId];
        var line = thread[^1];
        if (line == ThreadLine.End && thread.Count > 1) line = thread[^2];

        string text;
        var speaker = ThreadLine.SpeakerOf(line);
        if (speaker != null)
        {
            var rest = line.Length > speaker.Length + 6 ? line[(speaker.Length + 6)..] : "";
            text = ThreadLine.Read(line).Kind == ThreadLineKind.Sticker
                ? StickerPreview
                : GetTranslatedMessage(rest).Replace("y/n", serializeData.ShownName);
            if (IsGroupChat(chatId)) text = speaker + ": " + text;
        }
        else text = GetTranslatedMessage(line.Replace(ThreadLine.UserPrefix, "")).Replace("y/n", serializeData.ShownName);
        return Cut(text);
    }

    /// <summary>A preview of 32 characters or more shows its first 32 and "...".</summary>
    public static string Cut(string preview) =>
        preview.Length >= PreviewLength ? preview[..PreviewLength] + "..." : preview;

    public string GetHeader(int chatId)
    {
        if (chatId == 100) return serializeData.route;
        if (chatId < 9) return ChatData.personNames[chatId];
        var group = ChatData.groupMembers[chatId];
        if (group[0] != "") return group[0];
        var header = group[1] + ", " + group[2];
        if (header.Length > 11) header = header[..11] + "...";
        if (group.Count >= 4) header += " +" + (group.Count - 3).ToString(CultureInfo.InvariantCulture);
        return header;
    }

    public void SetPhoto(int chatId)
    {
        var item = mostRecent!;
        var group = IsGroupChat(chatId);
        item.GetChild(0).SetActive(!group);
        item.GetChild(4).SetActive(group);
        item.GetChild(5).SetActive(group);
        if (group)
        {
            var members = ChatData.groupMembers[chatId];
            item.GetChild(4).GetComponent<Image>()!.SetSprite(members[1]);
            item.GetChild(5).GetComponent<Image>()!.SetSprite(members[2]);
        }
        else item.GetChild(0).GetComponent<Image>()!.SetSprite(chatId == 100 ? serializeData.route : ChatData.personNames[chatId]);
    }

    private static bool IsGroupChat(int chatId) => chatId > 8 && chatId != 100;
}
