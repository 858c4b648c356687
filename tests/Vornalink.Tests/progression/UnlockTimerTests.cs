/*
 * Plays a headless game against a fixed clock to check when the story timer announces an event,
 * and what the pop-up shows and saves. Boot writes a save whose event moment is an offset from
 * Start and starts the game; a test then moves time on with Wait and looks at the Alert object,
 * the texts and the save read back from disk. In that save storyAlertShown tells a pending event
 * from an announced one. Tests that need another clock, or preferences set before the start, build
 * the HeadlessGame themselves.
 */
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Progression;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Tests.Progression;

public class UnlockTimerTests : IDisposable
{
    /// <summary>
    /// The moment the game's clock starts at. Event moments are offsets from it, so a negative
    /// offset means an event that is already due at boot.
    /// </summary>
    private static readonly DateTime Start = new(2026, 7, 3, 20, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no two cases share a data folder.
    /// </summary>
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The save has to be on disk before the game starts. The frames after the start let an event
    /// that is already due raise its pop-up before the test looks.
    /// </summary>
    private HeadlessGame Boot(Data save)
    {
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames();
        return game;
    }

    private static GameObject? Alert(HeadlessGame game) => game.Engine.FindWithTag("Alert");

    [Fact]
    public void AWaitPendingAtStartIsAnnouncedWithinASecondOfItsMomentOnWhateverScreenIsOpen()
    {
        using var game = Boot(Saves.AtLevel(10, Start.AddMinutes(5), announced: false));
        game.Engine.LoadScene("Settings");
        game.Frames();
        // The event opens at 300 seconds. Nothing may show after 299; another 2.1 seconds reach
        // about 301, which leaves the timer a second of delay.
        game.Wait(TimeSpan.FromSeconds(299), frameSeconds: 0.1);
        Assert.Null(Alert(game));
        Assert.False(game.ReadSave()!.storyAlertShown);
        game.Wait(TimeSpan.FromSeconds(2.1), frameSeconds: 0.05);

        var alert = Alert(game);
        Assert.NotNull(alert);
        Assert.Equal("Settings", game.Scene);
        Assert.Contains("A new chapter has opened\nin Story", game.Texts);
        Assert.Contains("Go to Story", game.Texts);
        Assert.Contains("later", game.Texts);
        Assert.Contains("Chapter", game.Sprites);
        Assert.False(alert!.GetChild(1).GetChild(0).activeSelfFlag);
        Assert.Equal(new Color32(224, 139, 245), alert.GetChild(5).GetComponent<Image>()!.color);
        Assert.True(game.ReadSave()!.storyAlertShown);
        Assert.Contains("newContent", game.Played);

        Assert.True(game.Tap("Story"));
        game.Frames();
        Assert.Equal("Story", game.Scene);
    }

    [Fact]
    public void ARestartAfterTheMomentPassedAnnouncesAtOnceAndDeliversTheEvent()
    {
        // Starts and closes the game 20 minutes before the moment, so the folder holds a save with
        // the event still pending. The second game is built by hand, because Boot would write the
        // save afresh and set the clock back to Start.
        using (Boot(Saves.AtLevel(9, Start.AddMinutes(20), announced: false))) { }
        using var game = new HeadlessGame(folder.Path, Start.AddHours(2));
        game.Boot();
        game.Frames(1);
        Assert.NotNull(Alert(game));
        Assert.Contains("You have a new message", game.Texts);
        var save = game.ReadSave()!;
        Assert.True(save.storyAlertShown);
        // The opening line of level 9 must be the only line in thread 8, so the event was
        // delivered once and not again at the second start.
        Assert.Equal(["***Lumir***" + Vornalink.Messaging.OpeningLines.texts[9]], save.messageThreads[8]);
        Assert.True(game.Tap("Messages"));
        game.Frames();
        Assert.Equal("Messages", game.Scene);
    }

    [Theory]
    [InlineData(13, "You have a new email", "Go to Email", "Email", 246, 181, 86)]
    [InlineData(12, "A new chapter has opened\nin Story", "Go to Story", "Chapter", 224, 139, 245)]
    [InlineData(7, "You have a new message", "Go to Messages", "Messages", 246, 189, 95)]
    public void AnEventFinishedOnAScreenIsAnnouncedAfterTheShortPauseWithItsOwnKindOfPopUp(
        int level, string title, string button, string sprite, int r, int g, int b)
    {
        using var game = Boot(Saves.AtLevel(level - 1, Start.AddMinutes(-10)));
        // What a screen does when the player finishes an event that opens at once.
        var data = game.Engine.FindWithTag("Canvas")!.GetComponent<SerializeData>()!;
        data.Load();
        // The save's moment is ten minutes past and stays so; only the level and the flag change,
        // which makes the new event due at once. StartTimer with false still holds it back for the
        // pause: no pop-up after 0.15 seconds, one by 0.25.
        data.storyLevel = level;
        data.storyAlertShown = false;
        data.Save();
        StoryServices.Timer(game.Engine)!.StartTimer(data, false);
        game.Wait(TimeSpan.FromSeconds(0.15), frameSeconds: 0.05);
        Assert.Null(Alert(game));
        game.Wait(TimeSpan.FromSeconds(0.1), frameSeconds: 0.05);
        Assert.Contains(title, game.Texts);
        Assert.Contains(button, game.Texts);
        Assert.Contains(sprite, game.Sprites);
        var go = Alert(game)!.GetChild(5);
        // A chapter's button is named Story although its sprite is Chapter; for the other two
        // kinds the names agree.
        Assert.Equal(sprite == "Chapter" ? "Story" : sprite, go.name);
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b), go.GetComponent<Image>()!.color);
        var words = go.GetComponentInChildren<Label>()!;
        var contrast = Palette.Contrast(go.GetComponent<Image>()!.color, words.color);
        Assert.True(contrast >= 4.5, $"'{button}' in {words.color} on its button has a contrast of {contrast:0.0}");
        Assert.Equal(sprite != "Chapter", Alert(game)!.GetChild(1).GetChild(0).activeSelfFlag);
        if (level == 13) Assert.Equal([1], game.ReadSave()!.unopenedEmails);
    }

    [Fact]
    public void AnEventOpenedEarlyFiresAtTheFirstCheckWithoutThePause()
    {
        using var game = Boot(Saves.AtLevel(16, Start.AddMinutes(25), announced: false));
        var timer = StoryServices.Timer(game.Engine)!;
        var data = game.Engine.FindWithTag("Canvas")!.GetComponent<SerializeData>()!;
        data.Load();
        data.eventUnlocked = game.Now;
        data.Save();
        timer.StopTimer();
        timer.StartTimer(data, true);
        // No frame runs between StartTimer and this check, so with true the pop-up has to be
        // raised inside the call itself.
        Assert.NotNull(Alert(game));
        Assert.Contains("You have a new message", game.Texts);
    }

    // level whose event is announced (a chapter, a message, an e-mail), interface language
    [Theory]
    [InlineData(4, -1)]
    [InlineData(3, -1)]
    [InlineData(6, -1)]
    [InlineData(4, 3)]
    public void ThePopUpsButtonsStandApartWithEvenMarginsAndItsTitleInTheMiddleOfItsBand(int level, int language)
    {
        // Boot is not used here because the language preferences must be in place before the game
        // starts.
        Saves.Write(folder.Path, Saves.AtLevel(level, Start.AddSeconds(-1), announced: false));
        using var game = new HeadlessGame(folder.Path, Start);
        game.Engine.Preferences.SetInt("language", language);
        game.Engine.Preferences.SetInt("setLanguage", 1);
        game.Boot();
        game.Frames();
        var alert = Alert(game)!;
        RectF At(int child) => alert.GetChild(child).rect.world;
        var (card, tagLine, later, go) = (At(0), At(2), At(4), At(5));
        var title = alert.GetChild(3).GetComponent<Label>()!;
        // The title's box can be taller than its words, so the text is laid out at the box's width
        // and its height spread evenly around the box's centre. With a centre at 300 and a height
        // of 80 it runs from 260 to 340.
        var text = title.LayoutFor(title.gameObject.rect.world.W, game.Engine.Renderer).Height;
        var (textTop, textBottom) = (At(3).Center.Y - text / 2, At(3).Center.Y + text / 2);

        Assert.True(go.X - later.Right >= 32, $"the buttons are {go.X - later.Right} apart");
        Assert.Equal(later.X - card.X, card.Right - go.Right, 1f);
        Assert.Equal(later.Y, go.Y);
        Assert.True(later.Bottom < card.Bottom && card.Bottom - later.Bottom < 100, "the buttons sit low in the card");
        // The title stands in the middle between "NEW" and the buttons, however many lines it takes.
        Assert.True(textTop > tagLine.Bottom && textBottom < later.Y, $"the title ({textTop}..{textBottom}) runs into its neighbours");
        Assert.Equal(textTop - tagLine.Bottom, later.Y - textBottom, 12f);
    }

    [Fact]
    public void TheCloseButtonOnlyHidesThePopUp()
    {
        using var game = Boot(Saves.AtLevel(15, Start.AddSeconds(-1), announced: false));
        Assert.NotNull(Alert(game));
        Assert.True(game.Tap("OnNo"));
        Assert.Null(Alert(game));
        Assert.Equal("Home", game.Scene);
        // The flag stays true after closing, so the event does not count as pending again.
        Assert.True(game.ReadSave()!.storyAlertShown);
    }

    [Fact]
    public void ThePopUpBlocksTapsOnTheScreenBehindIt()
    {
        using var game = Boot(Saves.AtLevel(15, Start.AddSeconds(-1), announced: false));
        game.Engine.LoadScene("Settings");
        game.Frames();
        Assert.True(game.Tap("OnGoBack"));
        game.Frames();
        Assert.Equal("Home", game.Scene);
    }

    [Fact]
    public void LoadingHomeAgainLeavesOneTimerAndOneDelivery()
    {
        using var game = Boot(Saves.AtLevel(20, Start.AddMinutes(45), announced: false));
        // Each load of Home is a chance to gain a second set of managers, and a second timer could
        // raise a second pop-up. The 46 minutes pass the event's moment at 45, so the pop-ups are
        // counted after the announcement.
        for (var k = 0; k < 4; k++)
        {
            game.Engine.LoadScene("Home");
            game.Frames();
        }
        Assert.Single(game.Engine.FindAllWithTag("AlertManager"));
        Assert.Single(game.Engine.FindAllWithTag("StorylineManager"));
        game.Wait(TimeSpan.FromMinutes(46), frameSeconds: 0.5);
        Assert.Single(game.Engine.FindAllWithTag("Alert"));
        Assert.Single(game.ReadSave()!.messageThreads);
    }

    [Fact]
    public void StoppingTheTimerLeavesTheEventPendingForTheNextStart()
    {
        using var game = Boot(Saves.AtLevel(24, Start.AddMinutes(1), announced: false));
        // Stopped a minute before the moment, then left for two. The flag stays false on disk, the
        // state from which a later start can announce the event.
        StoryServices.Timer(game.Engine)!.StopTimer();
        game.Wait(TimeSpan.FromMinutes(2), frameSeconds: 0.5);
        Assert.Null(Alert(game));
        Assert.False(game.ReadSave()!.storyAlertShown);
    }
}
