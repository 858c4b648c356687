/*
 * Checks the screen that shows one email: its header, letter and reply, and what leaving it does
 * to the save file. Read writes a save with one delivered email, unread or already answered, and
 * taps from home through the inbox into the reader. A picked reply appears under the letter at
 * once but is stored when the player leaves, and that same step clears the unread mark and raises
 * the story level. The tests therefore compare the raw file before and after, or read the save
 * once the inbox is back.
 */
using Vornalink.Mail;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Tests.Mail;

public class EmailReaderTests : IDisposable
{
    private static readonly DateTime At = new(2026, 6, 1, 14, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// The one-digit hour and minute show the padding of the header's date: month and minute get a
    /// leading zero, the hour does not, giving "05/30/26 8:07 AM".
    /// </summary>
    private static readonly DateTime Delivered = new(2026, 5, 30, 8, 7, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Without a stored reply the email counts as unread. With one it is already answered, and the
    /// unopened argument is then ignored.
    /// </summary>
    private HeadlessGame Read(int id, string? storedReply = null, string userName = "Mira", int level = 6, List<int>? unopened = null)
    {
        var save = Saves.AtLevel(level, At.AddMinutes(-30));
        save.userName = userName;
        save.lastEmailed[id] = Delivered;
        if (storedReply == null) save.unopenedEmails = unopened ?? [id];
        else save.emailResponses[id] = storedReply;
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, At);
        game.Boot();
        game.Frames(2);
        Assert.True(game.Tap("OnEmail"));
        game.Frames(2);
        Assert.True(game.Tap(id.ToString()));
        Assert.Equal("Email Message", game.Scene);
        return game;
    }

    /// <summary>
    /// The contents sit in the first child of "Letter". The tests find header and body there by
    /// name, and the reply parts by counting from its end.
    /// </summary>
    private static GameObject Letter(HeadlessGame game) => game.Engine.FindWithTag("Canvas")!.Find("Letter")!.GetChild(0);

    private static string Text(GameObject go) => go.GetComponent<Label>()!.text;

    /// <summary>
    /// The raw text lets a test notice a change in a field it does not know about.
    /// </summary>
    private static string SaveText(TestFolder folder) => File.ReadAllText(SaveFile.PathIn(folder.Path));

    [Fact]
    public void AnUnreadEmailOpensWithItsLetterHeaderAndTheReplyButton()
    {
        using var game = Read(0);
        var letter = Letter(game);
        Assert.Equal("New Hire: Mira", Text(letter.Find("Subject")!));
        Assert.Equal("From: Tamsk\nTo: Mira\nDate: 05/30/26 8:07 AM", Text(letter.Find("Info")!));
        var body = Text(letter.Find("Body")!);
        // The reader keeps the line breaks that the inbox preview removes.
        Assert.Equal(EmailData.emails[0].body.Replace("y/n", "Mira"), body);
        Assert.StartsWith("Hey Mira,\n\n", body);
        Assert.Contains("Tamsk", game.Sprites);
        Assert.Contains("OnReply", game.Buttons);
        Assert.DoesNotContain("OnResponse1", game.Buttons);
    }

    [Fact]
    public void TheCompanyNewsKeepsItsColourInTheHeaderAndItsPhotoName()
    {
        using var game = Read(1, level: 13);
        Assert.Equal("From: <color=blue>Corvane Company News</color>\nTo: Mira\nDate: 05/30/26 8:07 AM", Text(Letter(game).Find("Info")!));
        // The photo is found by the plain sender name, so the colour tag must be stripped for the
        // lookup although the header keeps it.
        Assert.Contains("Corvane Company News", game.Sprites);
    }

    [Fact]
    public void TheReplyButtonOffersTheTwoRepliesOfTheEmail()
    {
        using var game = Read(1, level: 13);
        Assert.True(game.Tap("OnReply"));
        Assert.Contains("Hi, I'll be going", game.Texts);
        Assert.Contains("Hello, I'd like to confirm my spot for this trip", game.Texts);
        Assert.True(game.TapText("Hi, I'll be going"));
        // Once a reply is picked, the button and the options are both gone, so the email cannot be
        // answered a second time.
        Assert.DoesNotContain("OnReply", game.Buttons);
        Assert.DoesNotContain("OnResponse1", game.Buttons);
    }

    [Fact]
    public void AFreshReplyShowsUnderADividerWithThePlayersInitialAsTypedAndIsNotSavedYet()
    {
        using var game = Read(0, userName: "mira");
        var before = SaveText(folder);
        // The clock moves from 2:00 to 2:03 PM after the letter was opened, so the reply's date
        // shows the moment of answering.
        game.AdvanceClock(TimeSpan.FromMinutes(3));
        Assert.True(game.Tap("OnReply"));
        Assert.True(game.Tap("OnResponse1"));
        var letter = Letter(game);
        // A reply adds three parts at the end of the letter: the divider, a header with the
        // initial and the date, and the text.
        var parts = letter.Children.Skip(letter.childCount - 3).ToList();
        Assert.Equal("Divider", parts[0].name);
        // The name is typed as "mira", so a capital M would mean that the initial had been
        // changed.
        Assert.Equal("m", Text(parts[1].GetChild(0).GetChild(0)));
        Assert.Equal("From: mira\nTo: Tamsk\nDate: 06/01/26 2:03 PM", Text(parts[1].GetChild(1)));
        Assert.Equal("\nThanks! I'll definitely be reaching out\n\n\n\n", Text(parts[2]));
        // Picking a reply must not touch the file; that waits until the letter is left.
        Assert.Equal(before, SaveText(folder));
    }

    [Fact]
    public void AnAnsweredEmailReopensWithItsStoredReplyAndNoReplyButton()
    {
        using var game = Read(0, storedReply: "Thanks a lot. I appreciate it.", level: 7);
        Assert.DoesNotContain("OnReply", game.Buttons);
        var letter = Letter(game);
        // A stored reply ends in two line breaks, a fresh one in four.
        Assert.Equal("\nThanks a lot. I appreciate it.\n\n", Text(letter.GetChild(letter.childCount - 1)));
        Assert.Equal("M", Text(letter.GetChild(letter.childCount - 2).GetChild(0).GetChild(0)));
        // The save is given the reply's text without a time, and the header shows the present
        // clock, not the delivery date of 05/30.
        Assert.EndsWith("Date: 06/01/26 2:00 PM", Text(letter.GetChild(letter.childCount - 2).GetChild(1)));
        Assert.Equal("Divider", letter.GetChild(letter.childCount - 3).name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingWithoutAnsweringKeepsTheEmailUnreadAndWritesNothing(bool byBackKey)
    {
        using var game = Read(0);
        var path = SaveFile.PathIn(folder.Path);
        // The write time is compared as well, because a rewrite with the same contents would leave
        // the text equal.
        var (text, written) = (SaveText(folder), File.GetLastWriteTimeUtc(path));
        if (byBackKey) game.Back();
        else Assert.True(game.Tap("OnGoBack"));
        Assert.Equal("Email", game.Scene);
        Assert.Equal((text, written), (SaveText(folder), File.GetLastWriteTimeUtc(path)));
        Assert.Equal("<b>Tamsk (1)</b>", Text(game.Engine.FindWithTag("Canvas")!.Find("0")!.GetChild(1)));
    }

    [Fact]
    public void LeavingAReadEmailOnlyGoesBackToTheInbox()
    {
        using var game = Read(1, storedReply: "Hi, I'll be going", level: 14);
        var before = SaveText(folder);
        game.Back();
        Assert.Equal("Email", game.Scene);
        Assert.Equal(before, SaveText(folder));
        // The reply was stored earlier, so leaving again must not raise the level to 15.
        Assert.Equal(14, game.ReadSave()!.storyLevel);
    }

    [Fact]
    public void PressingBackTwiceBeforeTheInboxOpensRaisesTheLevelOnce()
    {
        using var game = Read(0);
        Assert.True(game.Tap("OnReply"));
        Assert.True(game.Tap("OnResponse2"));
        // The back button and the back key in the same frame, before the inbox has loaded.
        game.Engine.Input.backPressed = true;
        Assert.True(game.Tap("OnGoBack"));
        Assert.Equal("Email", game.Scene);
        var saved = game.ReadSave()!;
        // Both presses arrive while the reader is still loaded. If the second ran the leave step
        // again, the level would be 8.
        Assert.Equal(7, saved.storyLevel);
        Assert.Empty(saved.unopenedEmails);
        Assert.Equal("Thanks a lot. I appreciate it.", saved.emailResponses[0]);
    }

    [Fact]
    public void LeavingAnAnsweredEmailRemovesEveryMentionOfItFromTheUnread()
    {
        // The id stands in the unread list twice. Removing just the first match would leave one
        // behind and keep the email unread.
        using var game = Read(0, unopened: [0, 0]);
        Assert.True(game.Tap("OnReply"));
        Assert.True(game.Tap("OnResponse1"));
        game.Back();
        Assert.Empty(game.ReadSave()!.unopenedEmails);
        Assert.Equal("Tamsk, me (2)", Text(game.Engine.FindWithTag("Canvas")!.Find("0")!.GetChild(1)));
    }
}
