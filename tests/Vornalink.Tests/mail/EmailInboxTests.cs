/*
 * Checks what the inbox lists for a given save and where it leads. OpenInbox writes a save shaped
 * by the test, boots a headless game on it, sets the language and taps through from home to the
 * inbox. Items then gives the listed emails from top to bottom, and Part gives one label of an
 * item. An email is listed through its time in lastEmailed; unopenedEmails marks it unread, and
 * emailResponses holds the reply shown once it is read.
 */
using Vornalink.Mail;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Tests.Mail;

public class EmailInboxTests : IDisposable
{
    private static readonly DateTime At = new(2026, 6, 1, 14, 0, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The arrange step must change the save before it is written, because the game works from the
    /// file. Language -1 gives the English texts.
    /// </summary>
    private HeadlessGame OpenInbox(Action<Data> arrange, int language = -1)
    {
        var save = Saves.AtLevel(14, At.AddMinutes(-30));
        arrange(save);
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, At);
        game.Boot();
        game.Frames(2);
        // Set before the tap, so that the inbox finds the chosen language when it builds its
        // texts.
        game.Engine.Preferences.SetInt("language", language);
        Assert.True(game.Tap("OnEmail"));
        game.Frames(2);
        return game;
    }

    private static Label Part(HeadlessGame game, int id, int child) =>
        game.Engine.FindWithTag("Canvas")!.Find(id.ToString())!.GetChild(child).GetComponent<Label>()!;

    /// <summary>
    /// Inbox items are buttons named after their email id. The one-digit filter fits ids 0 and 1
    /// and leaves out buttons such as OnGoBack; an id of 10 would be missed.
    /// </summary>
    private static IEnumerable<string> Items(HeadlessGame game) =>
        game.Buttons.Where(b => b.Length == 1 && char.IsDigit(b[0]));

    [Theory]
    [InlineData(-1, "inbox", "No emails yet")]
    [InlineData(3, "bandeja de entrada", "Aún no hay correos")]
    public void AnInboxWithoutEmailsShowsTheNoEmailsTextAndLogsTheLanguage(int language, string title, string note)
    {
        using var game = OpenInbox(_ => { }, language);
        Assert.Empty(Items(game));
        Assert.Contains(note, game.Texts);
        Assert.Contains(title, game.Texts);
        // The language number must be the last line logged, so a log call added after the inbox
        // has opened would break this check.
        Assert.Equal(language.ToString(), game.Log[^1]);
    }

    [Theory]
    [InlineData(0, "<b>Tamsk (1)</b>", "New Hire: Mira", "Tamsk")]
    [InlineData(1, "<b><color=blue>Corvane Company News</color> (1)</b>", "Corvane Update 001", "Corvane Company News")]
    public void AnUnreadEmailShowsItsMarkedSenderWholeAndTheStartOfTheLetter(int id, string sender, string subject, string photo)
    {
        using var game = OpenInbox(s =>
        {
            s.unopenedEmails = [id];
            // Midnight plus nine hours and five minutes, which the item shows as "9:05 AM" with no
            // leading zero on the hour.
            s.lastEmailed[id] = At.Date.AddHours(9).AddMinutes(5);
        });
        Assert.Equal([id.ToString()], Items(game));
        Assert.DoesNotContain("No emails yet", game.Texts);
        Assert.Equal(sender, Part(game, id, 1).text);
        Assert.Equal(subject, Part(game, id, 4).text);
        Assert.Equal("9:05 AM", Part(game, id, 3).text);
        Assert.Contains(photo, game.Sprites);
        var preview = Part(game, id, 2).text;
        // 32 characters of the letter and three dots make 35.
        Assert.Equal(35, preview.Length);
        Assert.EndsWith("...", preview);
    }

    [Fact]
    public void TheUnreadPreviewJoinsTheLetterIntoOneLineWithThePlayersName()
    {
        using var game = OpenInbox(s =>
        {
            s.unopenedEmails = [0];
            s.lastEmailed[0] = At;
        });
        // The greeting's comma runs straight into the letter: the line breaks leave no blank.
        var letter = EmailData.emails[0].body.Replace("\n", "").Replace("y/n", "Mira");
        // Makes sure the expected text really has the greeting joined to the letter, so the
        // comparison below tests that join.
        Assert.StartsWith("Hey Mira,I", letter);
        Assert.Equal(letter[..32] + "...", Part(game, 0, 2).text);
    }

    [Theory]
    [InlineData(0, "Thanks! I'll definitely be reaching out", "Tamsk, me (2)", "Thanks! I'll definitely be reach...")]
    [InlineData(0, "Thanks a lot. I appreciate it.", "Tamsk, me (2)", "Thanks a lot. I appreciate it.")]
    [InlineData(1, "Hi, I'll be going", "Corvane Company News, ...", "Hi, I'll be going")]
    [InlineData(1, "Hello, I'd like to confirm my spot for this trip", "Corvane Company News, ...", "Hello, I'd like to confirm my sp...")]
    public void AReadEmailShowsTheSenderWithMeAndThePlayersReply(int id, string reply, string sender, string preview)
    {
        using var game = OpenInbox(s =>
        {
            // 9:40 PM lies after the game's clock of 2 PM; the item still shows the stored time as
            // it is.
            s.lastEmailed[id] = At.Date.AddHours(21).AddMinutes(40);
            s.emailResponses[id] = reply;
        });
        Assert.Equal(sender, Part(game, id, 1).text);
        Assert.Equal(preview, Part(game, id, 2).text);
        Assert.Equal("9:40 PM", Part(game, id, 3).text);
    }

    /// <summary>
    /// The offsets are counted from 1 PM. In the first case email 0 comes at 1:00 and email 1 at
    /// 1:10, so email 1 stands on top; with equal times email 0, stored first, stays first.
    /// </summary>
    [Theory]
    [InlineData(0, 10, new[] { "1", "0" })]
    [InlineData(10, 0, new[] { "0", "1" })]
    [InlineData(0, 0, new[] { "0", "1" })]
    public void TheNewestEmailComesFirstAndEqualTimesKeepTheirDeliveryOrder(int minutesOf0, int minutesOf1, string[] order)
    {
        using var game = OpenInbox(s =>
        {
            s.lastEmailed[0] = At.AddMinutes(-60 + minutesOf0);
            s.lastEmailed[1] = At.AddMinutes(-60 + minutesOf1);
            // Email 1 is unread and email 0 is read, so the second case also shows that an older
            // unread email does not move above a newer read one.
            s.unopenedEmails = [1];
            s.emailResponses[0] = "Thanks a lot. I appreciate it.";
        });
        Assert.Equal(order, Items(game));
    }

    [Fact]
    public void TappingAnEmailOpensItInTheReader()
    {
        using var game = OpenInbox(s =>
        {
            s.lastEmailed[0] = At.AddDays(-3);
            s.emailResponses[0] = "Thanks a lot. I appreciate it.";
            s.lastEmailed[1] = At;
            s.unopenedEmails = [1];
        });
        Assert.True(game.Tap("1"));
        Assert.Equal("Email Message", game.Scene);
        // The tapped id reaches the reader through this static field, so it must be set before the
        // reader's scene loads.
        Assert.Equal(1, EmailChat.emailId);
        Assert.Contains("Corvane Update 001", game.Texts);
    }

    [Fact]
    public void TheBackKeyLeavesTheInboxForHome()
    {
        using var game = OpenInbox(_ => { });
        game.Back();
        Assert.Equal("Home", game.Scene);
    }
}
