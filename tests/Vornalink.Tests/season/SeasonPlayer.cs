using Vornalink.Chapters;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Tests.Season;

/// <summary>
/// Plays a season the way a player does, screen by screen, through the buttons they would tap.
/// After every event the game is closed and started again on the same data folder, so each step
/// also proves that the save resumes.
/// </summary>
public sealed class SeasonPlayer : IDisposable
{
    public static readonly DateTime Start = new(2026, 9, 18, 19, 0, 0, DateTimeKind.Local);

    private readonly TestFolder folder = new();

    public SeasonPlayer(string route) : this(route, Start) { }

    private SeasonPlayer(string route, DateTime start)
    {
        Route = route;
        Game = new HeadlessGame(folder.Path, start);
        Game.Boot();
        Game.Frames(2);
    }

    /// <summary>A season already played up to <paramref name="level"/>, whose event is open now.</summary>
    public static SeasonPlayer At(int level, string route)
    {
        var staging = new TestFolder();
        using (ChatDriver.AtLevel(staging, level)) { }
        var season = new SeasonPlayer(route, ChatDriver.Start);
        season.Game.Dispose();
        File.Copy(SaveFile.PathIn(staging.Path), SaveFile.PathIn(season.folder.Path), overwrite: true);
        staging.Dispose();
        season.Game = new HeadlessGame(season.folder.Path, ChatDriver.Start);
        season.Game.Boot();
        season.Game.Frames(2);
        return season;
    }

    public string Route { get; }
    public HeadlessGame Game { get; private set; }
    public Data Save => Game.ReadSave() ?? throw new InvalidOperationException("no save file");
    public int Level => Save.storyLevel;
    public int Restarts { get; private set; }

    /// <summary>Picks the option for the n-th choice of the conversation being played (1 when null).</summary>
    public Func<int, int>? Picks { get; set; }

    public void Dispose()
    {
        Game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Closes the game and starts it again on the same folder, at the same moment. The save the
    /// game wrote reads back exactly as it is, with nothing to mend.
    /// </summary>
    public void Restart()
    {
        var bytes = File.ReadAllBytes(SaveFile.PathIn(folder.Path));
        var mends = new List<string>();
        Assert.Equal(bytes, SaveFile.Serialise(SaveFile.Parse(bytes, mends)));
        Assert.Empty(mends);
        var at = Game.Now;
        var saved = Save;
        var comesDue = !saved.storyAlertShown && saved.eventUnlocked <= at;
        Game.Dispose();
        Game = new HeadlessGame(folder.Path, at);
        Game.Boot();
        Game.Frames(2);
        Restarts++;
        // Starting again only reads the save, unless an event came due meanwhile: then it is announced.
        if (comesDue) Assert.NotNull(PopUp);
        else Assert.Equal(Json(saved), Json(Save));
    }

    private static string Json(Data d) => System.Text.Json.JsonSerializer.Serialize(d, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

    public void Tap(string name) =>
        Assert.True(Game.Tap(name), $"'{name}' should be on screen in \"{Game.Scene}\"; buttons: {string.Join(", ", Game.Buttons)}");

    public GameObject? PopUp => Game.Engine.FindWithTag("Alert");

    // ---- first run ----

    public void FirstRun(string name)
    {
        Assert.Equal("Enter Name", Game.Scene);
        Tap("-1");
        Game.Type(name);
        Game.Submit();
        Game.Frames();
        Assert.Equal("Chapter", Game.Scene);
        PlayChapter();
        Assert.Equal("Messages", Game.Scene);
    }

    // ---- reaching an event ----

    /// <summary>The current event is waiting: wait it out on the clock; the pop-up then announces it.</summary>
    public void WaitForEvent()
    {
        var save = Save;
        Assert.False(save.storyAlertShown);
        var left = save.eventUnlocked - Game.Now;
        Assert.True(left > TimeSpan.Zero, "the event should still be waiting");
        Assert.Null(PopUp);
        var pending = Assert.Single(Game.Notifications);
        Assert.Equal(save.eventUnlocked, pending.At);
        Game.Wait(left + TimeSpan.FromSeconds(2), frameSeconds: 1);
        Assert.NotNull(PopUp);
        Assert.True(Save.storyAlertShown);
        Assert.Empty(Game.Notifications);
    }

    /// <summary>The current event is waiting: open it at once on the Story screen, paying a heart a minute.</summary>
    public int UnlockForHearts()
    {
        GoHome();
        Tap("OnStory");
        Game.Frames();
        Assert.Equal("Story", Game.Scene);
        var before = Save;
        var cost = (int)(before.eventUnlocked - Game.Now).TotalMinutes;
        Tap(before.storyLevel.ToString());
        Tap("OnUnlock");
        Game.Frames(3);
        var after = Save;
        Assert.Equal(before.hearts - cost, after.hearts);
        Assert.True(after.storyAlertShown);
        Assert.NotNull(PopUp);
        Assert.Empty(Game.Notifications);
        return cost;
    }

    /// <summary>Follows the pop-up's go button to where the new event waits.</summary>
    public void FollowPopUp(string expectedScene)
    {
        var alert = PopUp ?? throw new InvalidOperationException("no pop-up");
        Assert.Equal(expectedScene, alert.GetChild(5).name);
        Tap(expectedScene);
        Game.Frames();
        Assert.Equal(expectedScene, Game.Scene);
    }

    public void GoHome()
    {
        for (var k = 0; k < 3 && Game.Scene != "Home"; k++)
        {
            if (PopUp != null) Tap("OnNo");
            Game.Back();
            Game.Frames();
        }
        Assert.Equal("Home", Game.Scene);
    }

    // ---- playing events ----

    /// <summary>
    /// Plays on the plain way, event after event (the first answer at every choice, every call
    /// taken, every wait waited out), until the season stands at <paramref name="level"/> with its event open.
    /// </summary>
    public void PlayTo(int level)
    {
        while (true)
        {
            // Time for an event that opens at once to be announced, then a fresh start as a player's next visit.
            Game.Wait(TimeSpan.FromSeconds(2), frameSeconds: 0.1);
            Restart();
            if (PopUp != null) Tap("OnNo");
            var save = Save;
            if (!save.storyAlertShown && save.eventUnlocked > Game.Now)
            {
                WaitForEvent();
                Tap("OnNo");
            }
            if (Level >= level) return;
            switch (StoryLevels.KindOf(Level))
            {
                case EventKind.Messages:
                    PlayMessages();
                    if (Game.Scene == "Incoming Call") TakeCall(answer: true);
                    break;
                case EventKind.Email:
                    PlayEmail();
                    break;
                default:
                    PlayCurrentChapter();
                    break;
            }
        }
    }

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
        Assert.Contains(chat, save.unopened);
        Tap($"{chat} {index}");
        Game.Frames();
        Assert.Equal("Chat Room", Game.Scene);
        var heartsBefore = save.hearts;
        var expectedHearts = HeartsFor(ChatData.convos[chat][index], Picks);
        Assert.True(Game.Tap("OnFaster") && Game.Tap("OnFaster"));
        ChatDriver.PlayToEnd(Game, Picks);
        Game.Back();
        Game.Frames();
        var after = Save;
        Assert.Equal(level + 1, after.storyLevel);
        Assert.Equal(heartsBefore + expectedHearts, after.hearts);
        Assert.DoesNotContain(chat, after.unopened);
        Assert.Equal(ThreadLine.End, after.messageThreads[chat][^1]);
        Assert.True(after.messageThreads[chat].Count <= 35);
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
        Assert.Equal("Incoming Call", Game.Scene);
        var before = Json(Save);
        if (!answer)
        {
            Tap("OnDecline");
            Game.Frames();
            Assert.Equal("Messages", Game.Scene);
            Assert.Equal(before, Json(Save));
            return;
        }
        Tap("OnAnswer");
        Game.Frames();
        Assert.Equal("On Phone", Game.Scene);
        for (var guard = 0; guard < 200 && !Game.Texts.Contains("[Hang up to return]"); guard++)
        {
            if (Game.Buttons.Contains("OnResponse")) Tap("OnResponse");
            else Tap("OnNext");
        }
        Assert.Contains("[Hang up to return]", Game.Texts);
        Tap("ReturnHome");
        Game.Frames();
        Assert.Equal("Messages", Game.Scene);
        Assert.Equal(before, Json(Save));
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
        Assert.Contains(id, Save.unopenedEmails);
        Tap(id.ToString());
        Game.Frames();
        Assert.Equal("Email Message", Game.Scene);
        Tap("OnReply");
        Tap("OnResponse1");
        Game.Back();
        Game.Frames();
        Assert.Equal("Email", Game.Scene);
        var after = Save;
        Assert.Equal(level + 1, after.storyLevel);
        Assert.DoesNotContain(id, after.unopenedEmails);
        Assert.True(after.emailResponses.ContainsKey(id));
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
        Tap(level.ToString());
        Game.Frames();
        Assert.Equal("Chapter", Game.Scene);
        Assert.Equal(level, ChapterManager.chapter);
        PlayChapter();
        Assert.Equal(level == 1 ? "Messages" : "Story", Game.Scene);
        Assert.Equal(level + 1, Level);
    }

    /// <summary>Taps through the open chapter: answer 1 at every choice, every item taken, the route member chosen.</summary>
    public void PlayChapter()
    {
        for (var taps = 0; taps < 500 && Game.Scene == "Chapter"; taps++) ChapterMoves.Step(Game, Route);
        Game.Frames();
        Assert.NotEqual("Chapter", Game.Scene);
    }
}
