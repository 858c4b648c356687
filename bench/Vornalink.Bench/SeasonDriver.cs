using System.Diagnostics;
using Vornalink.Chapters;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Bench;

/// <summary>
/// Plays one whole season on the headless backend, from a fresh data folder to level 30, the way
/// the season test plays it but without closing the game between events: the name and chapter 1,
/// every message event, the two e-mails, the four story calls (the one at level 18 declined),
/// every chapter with Ravik's route. Waits are waited out in one-second frames on the virtual
/// clock, but for levels 9 and 14, opened early with hearts. Every tap goes through the screen as
/// a player's would; a step that does not lead where it should stops the run with the reason.
/// The time spent is kept per kind of step, to show where it goes.
/// </summary>
public sealed class SeasonDriver : IDisposable
{
    public const string Route = "Ravik";
    private static readonly DateTime Start = new(2026, 9, 18, 19, 0, 0, DateTimeKind.Local);
    private static readonly int[] CallLevels = [8, 10, 18, 29];
    private static readonly int[] UnlockAt = [9, 14];
    private const int DeclineAt = 18;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vornalink-season-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, TimeSpan> spent = new(StringComparer.Ordinal);
    private HeadlessGame? current;

    /// <summary>Wall time per kind of step of the last season played.</summary>
    public IReadOnlyDictionary<string, TimeSpan> Spent => spent;

    /// <summary>The frames the last season ran.</summary>
    public long Frames => current?.Engine.FrameCount ?? 0;

    private HeadlessGame game => current ?? throw new InvalidOperationException("the season has not started");

    public void Dispose()
    {
        current?.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Plays the season from the first start to the Story screen's last words.</summary>
    public void Play()
    {
        spent.Clear();
        current?.Dispose();
        current = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        Timed("start and chapter 1", FirstRun);

        while (Level < 30)
        {
            var level = Level;
            var save = Save;
            if (!save.storyAlertShown)
            {
                if (save.eventUnlocked > game.Now)
                {
                    if (UnlockAt.Contains(level)) Timed("unlocking with hearts", UnlockForHearts);
                    else Timed("waiting on the clock", WaitForEvent);
                }
                FollowPopUp(StoryLevels.KindOf(level) switch
                {
                    EventKind.Chapter => "Story",
                    EventKind.Email => "Email",
                    _ => "Messages",
                });
            }
            switch (StoryLevels.KindOf(level))
            {
                case EventKind.Messages:
                    Timed("message events", PlayMessages);
                    if (CallLevels.Contains(level + 1)) Timed("calls", () => TakeCall(level + 1 != DeclineAt));
                    break;
                case EventKind.Email:
                    Timed("e-mails", PlayEmail);
                    break;
                case EventKind.Chapter:
                    Timed("chapters", PlayCurrentChapter);
                    break;
            }
            Check(Level == level + 1, $"level {level} did not move on");
            // The moment after leaving, in which an event that opens at once announces itself.
            if (StoryLevels.Row(level + 1)!.Clock != ClockRule.Waits) Timed("waiting on the clock", () => Wait(1.5, 0.1));
        }

        Timed("the last Story screen", () =>
        {
            GoHome();
            Tap("OnStory");
            Frame();
            Check(game.Texts.Contains("season 1 complete\n<3"), "the Story screen does not say the season is complete");
        });
        Check(Save.route == Route, $"the route is '{Save.route}', not {Route}");
    }

    private void Timed(string kind, Action step)
    {
        var clock = Stopwatch.StartNew();
        step();
        spent[kind] = spent.GetValueOrDefault(kind) + clock.Elapsed;
    }

    private Data Save => game.ReadSave() ?? throw new InvalidOperationException("no save file");
    private int Level => Save.storyLevel;
    private GameObject? PopUp => game.Engine.FindWithTag("Alert");

    private static void Check(bool ok, string why)
    {
        if (!ok) throw new InvalidOperationException(why);
    }

    private void Tap(string name) =>
        Check(game.Tap(name), $"'{name}' is not on screen in \"{game.Scene}\"; buttons: {string.Join(", ", game.Buttons)}");

    private void Frame(int count = 1) => game.Frames(count);

    private void Wait(double seconds, double frameSeconds)
    {
        var end = game.Engine.Time + seconds;
        while (game.Engine.Time < end - 1e-9)
            game.Engine.Frame(Math.Min(frameSeconds, end - game.Engine.Time), draw: false);
    }

    private void FirstRun()
    {
        current = new HeadlessGame(folder, Start);
        game.Boot();
        Frame(2);
        Check(game.Scene == "Enter Name", $"the first start shows \"{game.Scene}\"");
        Tap("-1");
        game.Type("Mira");
        game.Submit();
        Frame();
        PlayChapter();
        Check(game.Scene == "Messages", $"chapter 1 ends in \"{game.Scene}\"");
    }

    private void WaitForEvent()
    {
        var left = Save.eventUnlocked - game.Now;
        Wait(left.TotalSeconds + 2, 1);
        Check(PopUp != null, $"no pop-up once level {Level} opened");
    }

    private void UnlockForHearts()
    {
        GoHome();
        Tap("OnStory");
        Frame();
        Tap(Level.ToString());
        Tap("OnUnlock");
        Frame(3);
        Check(PopUp != null, $"no pop-up once level {Level} was opened with hearts");
    }

    private void FollowPopUp(string scene)
    {
        Check(PopUp != null, $"level {Level} was not announced");
        Tap(scene);
        Frame();
        Check(game.Scene == scene, $"the pop-up led to \"{game.Scene}\", not \"{scene}\"");
    }

    private void GoHome()
    {
        for (var k = 0; k < 3 && game.Scene != "Home"; k++)
        {
            if (PopUp != null) Tap("OnNo");
            game.Back();
            Frame();
        }
        Check(game.Scene == "Home", $"the back key stops in \"{game.Scene}\"");
    }

    private void PlayMessages()
    {
        var save = Save;
        var chat = StoryLevels.Row(save.storyLevel)!.ChatId;
        if (game.Scene != "Messages")
        {
            GoHome();
            Tap("OnMessages");
            Frame();
        }
        // The new thread slides into the list a moment after it opens.
        Wait(0.7, 0.1);
        Tap($"{chat} {save.individualLevel[chat]}");
        Frame();
        Check(game.Scene == "Chat Room", $"the thread opened \"{game.Scene}\"");
        Tap("OnFaster");
        Tap("OnFaster");
        var screen = game.Engine.FindWithTag("Canvas")!.GetComponent<Chat>()!;
        for (var guard = 0; guard < 20_000 && !screen.convoOver; guard++)
        {
            if (game.Buttons.Contains("SetResponses"))
            {
                Tap("SetResponses");
                Tap("OnResponse1");
            }
            // Long frames: the player routine catches up on every wait within one frame.
            else Wait(0.5, 0.5);
        }
        Check(screen.convoOver, $"chat {chat} did not reach its end");
        Wait(0.6, 0.1);
        game.Back();
        Frame();
    }

    private void TakeCall(bool answer)
    {
        Check(game.Scene == "Incoming Call", $"no call rang after the chat, but \"{game.Scene}\"");
        if (!answer)
        {
            Tap("OnDecline");
            Frame();
            return;
        }
        Tap("OnAnswer");
        Frame();
        for (var guard = 0; guard < 200 && !game.Texts.Contains("[Hang up to return]"); guard++)
            Tap(game.Buttons.Contains("OnResponse") ? "OnResponse" : "OnNext");
        Tap("ReturnHome");
        Frame();
        Check(game.Scene == "Messages", $"hanging up led to \"{game.Scene}\"");
    }

    private void PlayEmail()
    {
        var id = StoryLevels.Row(Level)!.EmailId;
        if (game.Scene != "Email")
        {
            GoHome();
            Tap("OnEmail");
            Frame();
        }
        Tap(id.ToString());
        Frame();
        Tap("OnReply");
        Tap("OnResponse1");
        game.Back();
        Frame();
    }

    private void PlayCurrentChapter()
    {
        if (game.Scene != "Story")
        {
            GoHome();
            Tap("OnStory");
            Frame();
        }
        Tap(Level.ToString());
        Frame();
        Check(game.Scene == "Chapter", $"the chapter opened \"{game.Scene}\"");
        PlayChapter();
    }

    /// <summary>Taps through the open chapter: answer 1 at every choice, every item taken, the route member chosen.</summary>
    private void PlayChapter()
    {
        for (var taps = 0; taps < 500 && game.Scene == "Chapter"; taps++)
        {
            var buttons = game.Buttons;
            string next;
            if (buttons.Contains(nameof(ChapterManager.OnYes))) next = nameof(ChapterManager.OnYes);
            else if (buttons.Contains(Route)) next = Route;
            else if (buttons.Contains(nameof(ChapterManager.OnItem)))
            {
                var player = game.Engine.FindWithTag("Canvas")!.GetComponent<ChapterManager>()!;
                if (player.typing) Tap(nameof(ChapterManager.NextScene));
                next = nameof(ChapterManager.OnItem);
            }
            else if (buttons.Contains(nameof(ChapterManager.OnResponse1))) next = nameof(ChapterManager.OnResponse1);
            else next = nameof(ChapterManager.NextScene);
            Tap(next);
        }
        Frame();
        Check(game.Scene != "Chapter", "the chapter did not end");
    }
}
