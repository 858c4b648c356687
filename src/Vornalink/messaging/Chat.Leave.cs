using Vornalink.Calls;
using Vornalink.Platform;
using Vornalink.Progression;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// Leaving the chat. Only a finished story conversation changes the save: the thread is kept to
/// its last 35 lines, the story level goes up, and the story clock decides what comes next; at
/// four levels a member calls before the message list comes back.
/// </summary>
public sealed partial class Chat
{
    public const int KeptLines = 35;

    // However often the back key or button is pressed before the next screen loads, the season moves on once.
    private bool leaving;

    public void OnGoBack() => UpdateStory();

    public void UpdateStory()
    {
        if (leaving) return;
        leaving = true;
        player?.Stop();

        if (toChatbot || fromProfile)
        {
            Engine.LoadScene("Profile");
            return;
        }
        if (!convoOver)
        {
            // Lines and hearts of an unfinished play are dropped; the thread stays unread and plays again.
            Engine.LoadScene("Messages");
            return;
        }

        var d = serializeData;
        d.unopened.Remove(chatId);
        d.messageThreads[chatId] = GetShortenedThread();
        d.lastMessaged[chatId] = Engine.Clock.Now;
        d.storyLevel += 1;
        d.Save();
        TimeManager.UpdateEventTime(d);
        d.Load();
        if (d.storyLevel is 3 or 23)
        {
            // The next thread arrives at once, straight into the message list.
            StorylineManager.UpdateStory(d);
            d.Load();
        }
        else StoryServices.Timer(Engine)?.StartTimer(d, false);

        if (d.storyLevel is 8 or 10 or 18 or 29)
        {
            SetCall();
            Engine.LoadScene("Incoming Call");
        }
        else Engine.LoadScene("Messages");
    }

    public List<string> GetShortenedThread() =>
        messageThread.Count <= KeptLines ? messageThread : messageThread.GetRange(messageThread.Count - KeptLines, KeptLines);

    /// <summary>Sets up the story call that rings at the new level.</summary>
    public void SetCall()
    {
        OnCallManager.incoming = true;
        IncomingCallManager.incoming = true;
        var id = serializeData.storyLevel switch
        {
            8 => 0,
            10 => 1,
            18 => 2,
            29 => GetBiasConvoId(),
            _ => -1,
        };
        if (id < 0) return;
        IncomingCallManager.member = PhoneCallData.names[id];
        OnCallManager.convoId = id;
    }

    /// <summary>The route member's drive-in call; with no route chosen, the first story call.</summary>
    public int GetBiasConvoId() => Roster.Find(serializeData.route)?.routeCall ?? 0;
}
