using System.Text.Json;
using Vornalink.Chapters;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Progression;
using Vornalink.Save;
using static Vornalink.Season.SeasonPlayException;

namespace Vornalink.Season;

/// <summary>
/// Plays a season the way a player does, screen by screen, through the buttons they would tap, on
/// the headless backend in <see cref="Folder"/>. Every step checks that it led where a player's
/// step would and stops the play with the reason when it did not. The season test plays it with a
/// restart after every event; the season tool plays it to a level and leaves the save behind.
/// </summary>
public class SeasonPlay : IDisposable
{
    public static readonly DateTime Start = new(2026, 9, 18, 19, 0, 0, DateTimeKind.Local);

    public SeasonPlay(string folder, string route, DateTime start)
    {
        Folder = folder;
        Route = route;
        Game = new HeadlessGame(folder, start);
        Game.Boot();
        Game.Frames(2);
    }

    public string Folder { get; }
    public string Route { get; }
    public HeadlessGame Game { get; protected set; }
    public Data Save => Game.ReadSave() ?? throw new SeasonPlayException("no save file");
    public int Level => Save.storyLevel;
    public int Restarts { get; private set; }

    /// <summary>Picks the option for the n-th choice of the conversation being played (1 when null).</summary>
    public Func<int, int>? Picks { get; set; }

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Closes the game and starts it again on the same folder, at the same moment. The save the
    /// game wrote reads back exactly as it is, with nothing to mend.
    /// </summary>
    public void Restart()
    {
        var bytes = File.ReadAllBytes(SaveFile.PathIn(Folder));
        var mends = new List<string>();
        Check(SaveFile.Serialise(SaveFile.Parse(bytes, mends)).AsSpan().SequenceEqual(bytes) && mends.Count == 0,
            "the save the game wrote should read back exactly, with nothing to mend: " + string.Join("; ", mends));
        var at = Game.Now;
        var saved = Save;
        var comesDue = !saved.storyAlertShown && saved.eventUnlocked <= at;
        Game.Dispose();
        Game = new HeadlessGame(Folder, at);
        Game.Boot();
        Game.Frames(2);
        Restarts++;
        // Starting again only reads the save, unless an event came due meanwhile: then it is announced.
        if (comesDue) Check(PopUp != null, "an event that came due while the game was closed should be announced");
        else Check(Json(saved) == Json(Save), "starting again should only read the save");
    }

    public static string Json(Data d) => JsonSerializer.Serialize(d, new JsonSerializerOptions { IncludeFields = true });

    public void Tap(string name) => Moves.Tap(Game, name);

    public GameObject? PopUp => Game.Engine.FindWithTag("Alert");

    /// <summary>The screen the pop-up of a level leads to.</summary>
    public static string PopUpScene(int level) => StoryLevels.KindOf(level) switch
    {
        EventKind.Chapter => "Story",
        EventKind.Email => "Email",
        _ => "Messages",
    };

    // ---- the season up to a level ----

    /// <summary>
    /// From the first start, plays every event before <paramref name="level"/>: the name and
    /// chapter 1, every chat, e-mail and chapter, every story call answered. Then the event of
    /// <paramref name="level"/> is waited for until it opens and is announced, unless
    /// <paramref name="waiting"/> leaves it waiting on the clock.
    /// </summary>
    public void PlayTo(int level, bool waiting = false, string name = "Mira")
    {
        Check(level is >= 2 and <= 30, $"a season is played to a level from 2 to 30, not {level}");
        FirstRun(name);
        while (true)
        {
            var at = Level;
            var save = Save;
            if (at == level)
            {
                if (!waiting && !save.storyAlertShown)
                {
                    if (save.eventUnlocked > Game.Now) WaitForEvent();
                    else Game.Wait(TimeSpan.FromSeconds(2), 0.1);
                }
                return;
            }
            if (!save.storyAlertShown)
            {
                if (save.eventUnlocked > Game.Now) WaitForEvent();
                FollowPopUp(PopUpScene(at));
            }
            PlayEvent();
            // An event that opens at once announces itself a moment after the leave step.
            Game.Wait(TimeSpan.FromSeconds(1.5), 0.1);
        }
    }

    /// <summary>Plays the open event by its kind; after a chat whose end rings a story call, the call is answered.</summary>
    public void PlayEvent()
    {
        var level = Level;
        switch (StoryLevels.KindOf(level))
        {
            case EventKind.Messages:
                PlayMessages();
                if (Game.Scene == "Incoming Call") TakeCall(answer: true);
                break;
            case EventKind.Email:
                PlayEmail();
                break;
            case EventKind.Chapter:
                PlayCurrentChapter();
                break;
        }
        Check(Level == level + 1, $"level {level} should have moved the season on to {level + 1}, not {Level}");
    }

    // ---- first run ----

    public void FirstRun(string name)
    {
        Check(Game.Scene == "Enter Name", $"a first start should open the name screen, not \"{Game.Scene}\"");
        Tap("-1");
        Game.Type(name);
        Game.Submit();
        Game.Frames();
        Check(Game.Scene == "Chapter", "the name should start chapter 1");
        PlayChapter();
        Check(Game.Scene == "Messages", "chapter 1 should end in the message list");
    }

    // ---- reaching an event ----

    /// <summary>The current event is waiting: wait it out on the clock; the pop-up then announces it.</summary>
    public void WaitForEvent()
    {
        var save = Save;
        Check(!save.storyAlertShown, "the event should not be announced yet");
        var left = save.eventUnlocked - Game.Now;
        Check(left > TimeSpan.Zero, "the event should still be waiting");
        Check(PopUp == null, "no pop-up while the event waits");
        Check(Game.Notifications.Count == 1 && Game.Notifications[0].At == save.eventUnlocked,
            "one notification should wait for the moment the event opens");
        Game.Wait(left + TimeSpan.FromSeconds(2), frameSeconds: 1);
        Check(PopUp != null, "the pop-up should announce the event when it opens");
        Check(Save.storyAlertShown, "the announcement should be saved");
        Check(Game.Notifications.Count == 0, "the notification should be gone once the event is open");
    }

    /// <summary>The current event is waiting: open it at once on the Story screen, paying a heart a minute.</summary>
    public int UnlockForHearts()
    {
        GoHome();
        Tap("OnStory");
        Game.Frames();
        Check(Game.Scene == "Story", "the story button should open the Story screen");
        var before = Save;
        var cost = (int)(before.eventUnlocked - Game.Now).TotalMinutes;
        Tap(before.storyLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Tap("OnUnlock");
        Game.Frames(3);
        var after = Save;
        Check(after.hearts == before.hearts - cost, $"opening the event should cost {cost} hearts");
        Check(after.storyAlertShown, "the opened event should be announced");
        Check(PopUp != null, "the pop-up should announce the opened event");
        Check(Game.Notifications.Count == 0, "the opened event's notification should be gone");
        return cost;
    }

    /// <summary>Follows the pop-up's go button to where the new event waits.</summary>
    public void FollowPopUp(string expectedScene)
    {
        var alert = PopUp ?? throw new SeasonPlayException("no pop-up");
        Check(alert.GetChild(5).name == expectedScene, $"the pop-up should lead to \"{expectedScene}\", not \"{alert.GetChild(5).name}\"");
        Tap(expectedScene);
        Game.Frames();
        Check(Game.Scene == expectedScene, $"the pop-up's button should open \"{expectedScene}\"");
    }

    public void GoHome()
    {
        for (var k = 0; k < 3 && Game.Scene != "Home"; k++)
        {
            if (PopUp != null) Tap("OnNo");
            Game.Back();
            Game.Frames();
        }
        Check(Game.Scene == "Home", $"the back key should lead home, not stop at \"{Game.Scene}\"");
    }

    // ---- playing events ----

    /// <summary>Plays the current message event from the message list to the leave step.</summary>
    public void PlayMessages()
    {
        var save = Save;
        var level = save.storyLevel;
        var chat = StoryLevels.Row(level)!.ChatId;
        if (Game.Scene != "Messages")
        {
            GoHome();
            Tap("OnMessages");
            Game.Frames();
        }
        var index = save.individualLevel[chat];
        Game.Wait(TimeSpan.FromSeconds(0.7), 0.1);
        Check(save.unopened.Contains(chat), $"chat {chat} should be unread");
        Tap($"{chat} {index}");
        Game.Frames();
        Check(Game.Scene == "Chat Room", "the list item should open the chat");
        var heartsBefore = save.hearts;
        var expectedHearts = HeartsFor(ChatData.convos[chat][index], Picks);
        Tap("OnFaster");
        Tap("OnFaster");
        Moves.PlayChatToEnd(Game, Picks);
        Game.Back();
        Game.Frames();
        var after = Save;
        Check(after.storyLevel == level + 1, $"leaving the finished chat should raise the level to {level + 1}");
        Check(after.hearts == heartsBefore + expectedHearts, $"the chat's hearts should be {heartsBefore + expectedHearts}, not {after.hearts}");
        Check(!after.unopened.Contains(chat), "the played chat should be read");
        Check(after.messageThreads[chat][^1] == ThreadLine.End, "the thread should end with the end mark");
        Check(after.messageThreads[chat].Count <= Chat.KeptLines, $"the thread should keep at most {Chat.KeptLines} lines");
    }

    /// <summary>The hearts a conversation earns when its choices are answered by <paramref name="picks"/>.</summary>
    public static int HeartsFor(Convo[] lines, Func<int, int>? picks)
    {
        var hearts = 0;
        var choice = 0;
        for (var i = 0; i < lines.Length;)
        {
            var line = lines[i];
            if (!line.response)
            {
                if (line.heartReact) hearts++;
                i++;
                continue;
            }
            var n = line.responses!.Count;
            var k = picks?.Invoke(choice++) ?? 1;
            if (i + k < lines.Length && lines[i + k].heartReact) hearts++;
            i += 1 + n;
        }
        return hearts;
    }

    /// <summary>Answers the ringing story call and plays it to its end, or declines it.</summary>
    public void TakeCall(bool answer)
    {
        Check(Game.Scene == "Incoming Call", $"a call should ring, not \"{Game.Scene}\"");
        var before = Json(Save);
        if (!answer)
        {
            Tap("OnDecline");
            Game.Frames();
            Check(Game.Scene == "Messages", "declining should lead to the message list");
            Check(before == Json(Save), "declining should change nothing");
            return;
        }
        Tap("OnAnswer");
        Game.Frames();
        Check(Game.Scene == "On Phone", "answering should open the call");
        for (var guard = 0; guard < 200 && !Game.Texts.Contains("[Hang up to return]"); guard++)
        {
            if (Game.Buttons.Contains("OnResponse")) Tap("OnResponse");
            else Tap("OnNext");
        }
        Check(Game.Texts.Contains("[Hang up to return]"), "the call should reach its end");
        Tap("ReturnHome");
        Game.Frames();
        Check(Game.Scene == "Messages", "hanging up should lead to the message list");
        Check(before == Json(Save), "a story call should change nothing in the save");
    }

    /// <summary>Reads and answers the e-mail of the current event, then leaves the reader.</summary>
    public void PlayEmail()
    {
        var level = Level;
        var id = StoryLevels.Row(level)!.EmailId;
        if (Game.Scene != "Email")
        {
            GoHome();
            Tap("OnEmail");
            Game.Frames();
        }
        Check(Save.unopenedEmails.Contains(id), $"e-mail {id} should be unread");
        Tap(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Game.Frames();
        Check(Game.Scene == "Email Message", "the inbox item should open the letter");
        Tap("OnReply");
        Tap("OnResponse1");
        Game.Back();
        Game.Frames();
        Check(Game.Scene == "Email", "leaving the letter should lead to the inbox");
        var after = Save;
        Check(after.storyLevel == level + 1, $"leaving the answered letter should raise the level to {level + 1}");
        Check(!after.unopenedEmails.Contains(id), "the answered e-mail should be read");
        Check(after.emailResponses.ContainsKey(id), "the answer should be saved");
    }

    /// <summary>Starts the open chapter from the Story screen and plays it to its end.</summary>
    public void PlayCurrentChapter()
    {
        var level = Level;
        if (Game.Scene != "Story")
        {
            GoHome();
            Tap("OnStory");
            Game.Frames();
        }
        Tap(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Game.Frames();
        Check(Game.Scene == "Chapter", "the event button should open the chapter");
        Check(ChapterManager.chapter == level, $"chapter {level} should play, not {ChapterManager.chapter}");
        PlayChapter();
        var after = level == 1 ? "Messages" : "Story";
        Check(Game.Scene == after, $"the chapter should end in \"{after}\", not \"{Game.Scene}\"");
        Check(Level == level + 1, $"the chapter's end should raise the level to {level + 1}");
    }

    /// <summary>Taps through the open chapter: answer 1 at every choice, every item taken, the route member chosen.</summary>
    public void PlayChapter()
    {
        for (var taps = 0; taps < 500 && Game.Scene == "Chapter"; taps++) Moves.ChapterStep(Game, Route);
        Game.Frames();
        Check(Game.Scene != "Chapter", "the chapter should end");
    }
}
