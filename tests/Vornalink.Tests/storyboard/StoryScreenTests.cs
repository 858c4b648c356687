/*
 * Drives the story board from the outside, as a player would, in a headless game with a fixed
 * starting clock. Each test writes a save into its own temporary folder, boots the game from it,
 * goes to the board through the home screen and then looks at the cards, the panels, the drawn
 * texts and the save file. Waiting and Open build the two kinds of save, with the current event
 * still to come or already open. The save has to be on disk before the boot, and the game is
 * disposed by its test before the folder goes.
 */
using Vornalink.Chapters;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Storyboard;

namespace Vornalink.Tests.Storyboard;

public class StoryScreenTests : IDisposable
{
    /// <summary>
    /// Event moments are given relative to this clock, so the countdowns come out the same on
    /// whatever day the tests run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 7, 3, 20, 0, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Starts the game from a save and goes to the board by the home screen's story button.</summary>
    private HeadlessGame OpenBoard(Data save)
    {
        // Written before the boot, because the game gets its state from this folder alone.
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames();
        Assert.True(game.Tap("OnStory"));
        Assert.Equal("Story", game.Scene);
        game.Frames();
        return game;
    }

    /// <summary>
    /// Puts the event's moment after the clock's start and leaves it unannounced, so that its
    /// delivery and pop-up are still to come when the board opens.
    /// </summary>
    private static Data Waiting(int level, TimeSpan left, int hearts = 50) =>
        Saves.AtLevel(level, Start + left, announced: false, hearts: hearts);

    /// <summary>
    /// The moment lies five minutes back, so the current event can be started as soon as the board
    /// shows.
    /// </summary>
    private static Data Open(int level) => Saves.AtLevel(level, Start.AddMinutes(-5));

    /// <summary>
    /// Cards are named by their event number, 1 to 29, and that name is the only link between a
    /// number and its card.
    /// </summary>
    private static GameObject Card(HeadlessGame game, int n) => game.Engine.FindWithTag("Canvas")!.Find(n.ToString())!;

    /// <summary>
    /// Reads the child's own flag and ignores its parents. The child is picked by position, so the
    /// StoryManager constants have to match the order in which a card's children are built.
    /// </summary>
    private static bool Shown(HeadlessGame game, int n, int child) => Card(game, n).GetChild(child).activeSelfFlag;

    private static string Countdown(HeadlessGame game, int n) =>
        Card(game, n).GetChild(StoryManager.CountdownLabel).GetComponentInChildren<Label>()!.text;

    private static bool PanelUp(HeadlessGame game, string name) => game.Engine.FindWithTag("Canvas")!.Find(name)!.activeSelfFlag;

    /// <summary>
    /// Equal bytes show that the content is the same; a second write of the same record would pass
    /// as well.
    /// </summary>
    private byte[] SaveBytes() => File.ReadAllBytes(SaveFile.PathIn(folder.Path));

    // A finger on the card itself, away from its start button: on the title.
    private static void TapCardTitle(HeadlessGame game, int n)
    {
        // Child 4 is the title label, the same position the title test reads.
        var title = Card(game, n).GetChild(4);
        // The card may be scrolled out of view, so it is revealed and laid out again before its
        // rectangle is read; the pointer would otherwise land where the title used to be.
        game.Engine.Ui.Reveal(title);
        game.Engine.Ui.Layout();
        var input = game.Engine.Input;
        input.pointer = title.rect.world.Center;
        // Press and release fall in the same frame, so the one frame that follows sees a whole
        // tap.
        input.pointerPressed = input.pointerReleased = true;
        game.Frames();
    }

    /// <summary>
    /// One number decides each card's state. At level 5, events 1 to 4 are finished, 5 has the
    /// start button and 6 to 29 are under the lock cover.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(20)]
    public void EveryEventShowsFinishedOpenOrLockedByTheStoryLevel(int level)
    {
        using var game = OpenBoard(Open(level));
        for (var n = 1; n <= 29; n++)
        {
            Assert.Equal(n < level, Shown(game, n, StoryManager.FinishedMark));
            Assert.Equal(n == level, Shown(game, n, StoryManager.StartButton));
            Assert.Equal(n > level, Shown(game, n, StoryManager.LockCover));
            // With the current event open there is no countdown on the board, and the open mark is
            // on even for cards under a lock cover.
            Assert.False(Shown(game, n, StoryManager.CountdownLabel));
            Assert.True(Shown(game, n, StoryManager.OpenMark));
        }
        // The board opens on the current event.
        var view = game.Engine.FindWithTag("Canvas")!.Find("Board")!.rect.world;
        // Only the card's centre has to be in view here; the next test asks for the whole card.
        Assert.True(view.Contains(Card(game, level).rect.world.Center));
        Assert.Contains(StoryScene.TitleOf(level), game.Texts);
    }

    // level, interface language (the note card is longer in some languages), whether the board
    // stays at its top with the note card whole (the event fits below it) or scrolls it away
    [Theory]
    [InlineData(1, -1, true)]
    [InlineData(4, -1, true)]
    [InlineData(6, -1, true)]
    [InlineData(7, -1, false)]
    [InlineData(8, -1, false)]
    [InlineData(4, 0, true)]
    [InlineData(5, 3, true)]
    [InlineData(7, 3, false)]
    [InlineData(11, -1, false)]
    [InlineData(29, -1, false)]
    public void TheBoardOpensOnTheCurrentEventWithTheNoteCardWholeOrScrolledAway(int level, int language, bool noteShown)
    {
        // OpenBoard is not used because the language has to be in the preferences before the boot.
        Saves.Write(folder.Path, Open(level));
        using var game = new HeadlessGame(folder.Path, Start);
        game.Engine.Preferences.SetInt("language", language);
        game.Boot();
        game.Frames();
        Assert.True(game.Tap("OnStory"));
        game.Frames();
        var canvas = game.Engine.FindWithTag("Canvas")!;
        var view = canvas.Find("Board")!.rect.world;
        var note = canvas.Find("Header")!.rect.world;
        var card = Card(game, level).rect.world;

        // The whole card must fit between the top and the bottom of the view, edges included.
        Assert.True(card.Y >= view.Y && card.Bottom <= view.Bottom, $"event {level} at {card} is not wholly in view {view}");
        // The note card may start at or below the top of the view or end above it. Anything
        // between would leave it half covered by the top bar, so a scroll by just the missing
        // distance is not enough.
        Assert.True(note.Y >= view.Y || note.Bottom <= view.Y, $"the note card at {note} is cut by the top bar at {view.Y}");
        Assert.Equal(noteShown, note.Y >= view.Y);
    }

    [Fact]
    public void TheCardsAreTitledByKindAndNumberWithTheKindsIcon()
    {
        using var game = OpenBoard(Open(3));
        string Title(int n) => Card(game, n).GetChild(4).GetComponent<Label>()!.text;
        string? Icon(int n) => Card(game, n).GetChild(2).GetComponent<Image>()!.sprite?.name;
        // The number is the event's place in the season, not a count within its kind: the sixth
        // event is "email 6". The finale carries no number and borrows the chapter icon.
        Assert.Equal(("chapter 1", "Chapter"), (Title(1), Icon(1)));
        Assert.Equal(("message 2", "Messages"), (Title(2), Icon(2)));
        Assert.Equal(("email 6", "Email"), (Title(6), Icon(6)));
        Assert.Equal(("chapter 25", "Chapter"), (Title(25), Icon(25)));
        Assert.Equal(("finale", "Chapter"), (Title(29), Icon(29)));
    }

    [Fact]
    public void AtTheSeasonsEndEveryEventIsFinishedAndTheSeasonCompleteMarkShows()
    {
        // Level 30 is one past the last event, so no card is current and all 29 fall on the
        // finished side.
        using var game = OpenBoard(Open(30));
        for (var n = 1; n <= 29; n++)
        {
            Assert.True(Shown(game, n, StoryManager.FinishedMark));
            Assert.False(Shown(game, n, StoryManager.LockCover));
            Assert.False(Shown(game, n, StoryManager.CountdownLabel));
        }
        Assert.Contains("season 1 complete\n<3", game.Texts);
    }

    [Fact]
    public void TheHeartsShowInTheTopBarTheHeaderAndTheUnlockPanel()
    {
        using var game = OpenBoard(Waiting(10, TimeSpan.FromMinutes(30), hearts: 37));
        string Text(string name) => game.Engine.FindWithTag("Canvas")!.Find(name)!.GetComponent<Label>()!.text;
        Assert.Equal("37", Text("heartsText1"));
        Assert.Equal("37", Text("heartsText2"));
        // Label.text keeps its colour tags, so the expected string has to contain them.
        Assert.Equal("your hearts: <color=red>37</color>", Text("yourHearts"));
        Assert.Contains("37", game.Texts);
    }

    [Fact]
    public void AWaitingEventCountsDownAndIsRecomputedFromTheClockEverySecond()
    {
        using var game = OpenBoard(Waiting(10, TimeSpan.FromMinutes(60)));
        Assert.True(Shown(game, 10, StoryManager.CountdownLabel));
        // A waiting card swaps its open mark for the countdown and has neither start button nor
        // lock cover, which sets it apart from open, finished and locked cards alike.
        Assert.False(Shown(game, 10, StoryManager.OpenMark));
        Assert.False(Shown(game, 10, StoryManager.StartButton));
        Assert.False(Shown(game, 10, StoryManager.LockCover));
        // The hour has already lost a fraction of a second to the frames run so far, and the rest
        // is cut down to whole seconds: 59:59, not 60:00.
        Assert.Equal("59:59", Countdown(game, 10));
        Assert.Contains("59:59", game.Texts);

        // Twenty frames of 0.05 seconds make up the second, so the board gets its tick in small
        // steps, as on a device.
        game.Wait(TimeSpan.FromSeconds(1), frameSeconds: 0.05);
        Assert.Equal("59:58", Countdown(game, 10));
        // The phone slept for ten minutes: the next tick shows the time that is really left.
        game.AdvanceClock(TimeSpan.FromMinutes(10));
        // From 59:58, ten minutes of sleep and one more second leave 49:57. A countdown that took
        // one off its own counter at each tick would show 59:57.
        game.Wait(TimeSpan.FromSeconds(1), frameSeconds: 0.05);
        Assert.Equal("49:57", Countdown(game, 10));
    }

    /// <summary>
    /// Minutes do not roll over into hours: 7199 seconds are 119 minutes and 59 seconds. Below ten,
    /// both parts get a leading zero, as 545 seconds give 09:05.
    /// </summary>
    [Theory]
    [InlineData(7199, "119:59")]
    [InlineData(2700, "45:00")]
    [InlineData(545, "09:05")]
    [InlineData(5, "00:05")]
    public void TheCountdownShowsMinutesAndSecondsEachWithTwoDigitsAtLeast(int secondsLeft, string shown)
    {
        // The extra half second covers the frames run before the label is read; without it the
        // whole second would already be lost and 45:00 would read 44:59.
        using var game = OpenBoard(Waiting(12, TimeSpan.FromSeconds(secondsLeft + 0.5)));
        Assert.Equal(shown, Countdown(game, 12));
    }

    /// <summary>
    /// In the first case the event already counts as open when the board is first looked at; in the
    /// second the countdown runs out while the board is up.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(3.5, 4)]
    public void AnEventWhoseCountdownEndsShowsOpenWithoutTheBoardTouchingTheSave(double secondsLeft, double wait)
    {
        // Announced already, so that nothing but the board could write the save.
        using var game = OpenBoard(Saves.AtLevel(10, Start.AddSeconds(secondsLeft)));
        var before = SaveBytes();
        game.Wait(TimeSpan.FromSeconds(wait), frameSeconds: 0.05);
        Assert.False(Shown(game, 10, StoryManager.CountdownLabel));
        Assert.True(Shown(game, 10, StoryManager.OpenMark));
        Assert.True(Shown(game, 10, StoryManager.StartButton));
        Assert.Equal(before, SaveBytes());
    }

    /// <summary>
    /// The price is the whole minutes left, rounded down: 2550 seconds are 42.5 minutes and cost
    /// 42, 545 cost 9, and 59 cost nothing, so that a player with no hearts can still unlock. The
    /// third case has exactly the 9 hearts it needs, which is enough.
    /// </summary>
    [Theory]
    [InlineData(10, 70, 2550, 42, "A new chapter has opened\nin Story")]
    [InlineData(15, 70, 2550, 42, "You have a new message")]
    [InlineData(16, 9, 545, 9, "You have a new message")]
    [InlineData(12, 0, 59, 0, "A new chapter has opened\nin Story")]
    public void UnlockingAWaitingEventPaysAHeartAMinuteAndTheEventIsDeliveredAndAnnounced(
        int level, int hearts, int secondsLeft, int cost, string popUp)
    {
        using var game = OpenBoard(Waiting(level, TimeSpan.FromSeconds(secondsLeft + 0.5), hearts));
        Assert.True(game.Tap(level.ToString()));
        Assert.True(PanelUp(game, "lockedAlert"));
        Assert.Contains($"Unlock this event now\nfor \n{cost} hearts?", game.Texts);
        var lockedText = game.Engine.FindWithTag("Canvas")!.Find("lockedText")!.GetComponent<Label>()!.text;
        // The drawn text above has no tags, while the label's own text holds the cost inside two
        // nested colour tags.
        Assert.Equal($"Unlock this event now\nfor <color=red>\n<color=red>{cost}</color></color> hearts?", lockedText);

        // Taken before the tap, as the lower bound for the new unlock moment.
        var tappedAt = game.Now;
        Assert.True(game.Tap("OnUnlock"));
        Assert.False(PanelUp(game, "lockedAlert"));
        var paid = game.ReadSave()!;
        Assert.Equal(hearts - cost, paid.hearts);
        // Unlocking moves the event's moment from the future to the time of the tap; the save must
        // hold that new moment, or the event would be waiting again after a restart.
        Assert.InRange(paid.eventUnlocked, tappedAt, game.Now);
        Assert.Contains((hearts - cost).ToString(), game.Texts);
        Assert.False(Shown(game, level, StoryManager.CountdownLabel));
        Assert.True(Shown(game, level, StoryManager.StartButton));

        // Delivery and pop-up are looked for only after this wait of a little over a second, while
        // the payment has to be in the save right after the tap.
        game.Wait(TimeSpan.FromSeconds(1.1), frameSeconds: 0.05);
        Assert.Contains(popUp, game.Texts);
        // The timer that watched the old moment was stopped: that moment passing brings no second pop-up.
        game.AdvanceClock(TimeSpan.FromSeconds(secondsLeft + 1));
        game.Wait(TimeSpan.FromSeconds(1.1), frameSeconds: 0.05);
        Assert.Single(game.Engine.FindAllWithTag("Alert"));
        var delivered = game.ReadSave()!;
        Assert.True(delivered.storyAlertShown);
        // The delivery saves the record again, and must do so without bringing back the hearts
        // just paid.
        Assert.Equal(hearts - cost, delivered.hearts);
        // Level 15 is a message event, and its delivery adds thread 5 to the record.
        if (level == 15) Assert.True(delivered.messageThreads.ContainsKey(5));
    }

    [Fact]
    public void AnUnlockPaysFromTheRecordAsItIsNowKeepingWhatWasSavedSinceTheBoardOpened()
    {
        // 600.5 seconds left make a price of 10 hearts.
        using var game = OpenBoard(Waiting(15, TimeSpan.FromSeconds(600.5), hearts: 20));
        // Another screen's copy saves meanwhile: a heart earned and a thread read.
        var meanwhile = game.ReadSave()!;
        meanwhile.hearts += 5;
        meanwhile.messageThreads[9] = ["***Zorel***meanwhile"];
        meanwhile.lastMessaged[9] = meanwhile.eventUnlocked;
        meanwhile.individualLevel[9] = 0;
        // Goes straight to the file, so the running board learns of it only by reading the save
        // again.
        Saves.Write(folder.Path, meanwhile);

        Assert.True(game.Tap("15"));
        Assert.True(game.Tap("OnUnlock"));
        var paid = game.ReadSave()!;
        // 20 hearts at the opening plus 5 earned since, less the price of 10, leave 15. Paying
        // from the copy loaded with the board would leave 10 and lose thread 9 as well.
        Assert.Equal(25 - 10, paid.hearts);
        Assert.Equal(["***Zorel***meanwhile"], paid.messageThreads[9]);
    }

    /// <summary>
    /// The first case is far short, 10 hearts against 42; the second is short by one, since 270
    /// seconds are 4.5 minutes and cost 4.
    /// </summary>
    [Theory]
    [InlineData(10, 2550, 10)]
    [InlineData(14, 270, 3)]
    public void WithTooFewHeartsTheUnlockPanelClosesAndNothingChanges(int level, int secondsLeft, int hearts)
    {
        using var game = OpenBoard(Waiting(level, TimeSpan.FromSeconds(secondsLeft + 0.5), hearts));
        var before = SaveBytes();
        Assert.True(game.Tap(level.ToString()));
        Assert.True(game.Tap("OnUnlock"));
        Assert.False(PanelUp(game, "lockedAlert"));
        Assert.Equal(before, SaveBytes());
        var shown = Countdown(game, level);
        game.Wait(TimeSpan.FromSeconds(1.1), frameSeconds: 0.05);
        // A refused unlock must leave the countdown running, so the label has to change within the
        // next second or so.
        Assert.NotEqual(shown, Countdown(game, level));
        Assert.True(Shown(game, level, StoryManager.CountdownLabel));
        Assert.Null(game.Engine.FindWithTag("Alert"));
    }

    [Theory]
    [InlineData(4, "Replay this chapter?", "Chapter", "Chapter")]
    [InlineData(5, "Go to messages?", "Messages", "Messages")]
    [InlineData(6, "Go to Email?", "Email", "Email")]
    public void AFinishedEventAsksByItsKindAndYesOpensItsScreenWithoutChangingTheSave(
        int n, string question, string sprite, string scene)
    {
        using var game = OpenBoard(Waiting(10, TimeSpan.FromMinutes(60)));
        // The chapter number is static and outlives a game, so it is set to a known value that
        // differs from the events tapped below.
        ChapterManager.chapter = 1;
        var before = SaveBytes();
        Assert.True(game.Tap(n.ToString()));
        Assert.True(PanelUp(game, "alert"));
        Assert.Contains(question, game.Texts);
        Assert.Contains(sprite, game.Sprites);

        Assert.True(game.Tap("Yes"));
        Assert.Equal(scene, game.Scene);
        // Only a chapter replay may move the number, here from 1 to 4; going to messages or email
        // leaves the 1.
        Assert.Equal(scene == "Chapter" ? n : 1, ChapterManager.chapter);
        Assert.Equal(before, SaveBytes());
    }

    [Fact]
    public void CancellingEitherPanelOnlyClosesIt()
    {
        // The finished event 4 and the waiting event 10 open different panels, each with its own
        // cancel handler, so both are closed in turn.
        using var game = OpenBoard(Waiting(10, TimeSpan.FromMinutes(60)));
        var before = SaveBytes();
        Assert.True(game.Tap("4"));
        Assert.True(game.Tap("OnCancel"));
        Assert.False(PanelUp(game, "alert"));
        Assert.True(game.Tap("10"));
        Assert.True(game.Tap("OnLockedCancel"));
        Assert.False(PanelUp(game, "lockedAlert"));
        Assert.Equal("Story", game.Scene);
        Assert.Equal(before, SaveBytes());
    }

    [Theory]
    [InlineData(10, "Chapter")]
    [InlineData(15, "Messages")]
    [InlineData(13, "Email")]
    public void TheOpenEventsStartButtonPlaysTheCurrentEvent(int level, string scene)
    {
        using var game = OpenBoard(Open(level));
        // A value that matches none of the levels, so that a message or email event which changed
        // it would show.
        ChapterManager.chapter = 4;
        Assert.True(game.Tap(level.ToString()));
        Assert.Equal(scene, game.Scene);
        Assert.Equal(scene == "Chapter" ? level : 4, ChapterManager.chapter);
    }

    [Fact]
    public void TappingTheOpenEventsCardStartsItRatherThanAskingForHearts()
    {
        using var game = OpenBoard(Open(11));
        // The finger lands on the title and not on the start button, yet the open event starts at
        // once with no panel between.
        TapCardTitle(game, 11);
        Assert.Equal("Chapter", game.Scene);
        Assert.Equal(11, ChapterManager.chapter);
    }

    [Fact]
    public void ALockedEventCanBeNeitherReplayedNorOpened()
    {
        using var game = OpenBoard(Waiting(10, TimeSpan.FromMinutes(60)));
        // For a locked event Tap finds nothing to press and returns false.
        Assert.False(game.Tap("12"));
        Assert.False(game.Tap("29"));
        // A real press on a locked card's title has to be ignored too, which the lookup by name
        // above cannot show.
        TapCardTitle(game, 11);
        Assert.False(PanelUp(game, "alert"));
        Assert.False(PanelUp(game, "lockedAlert"));
        Assert.Equal("Story", game.Scene);
    }

    [Fact]
    public void TheBackButtonLeadsHome()
    {
        using var game = OpenBoard(Open(7));
        Assert.True(game.Tap("OnGoBack"));
        Assert.Equal("Home", game.Scene);
    }
}
