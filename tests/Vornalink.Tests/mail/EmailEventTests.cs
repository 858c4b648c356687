/*
 * Plays the two email events through a headless game, from a save written to a temporary folder to
 * the event that follows. StartAtDueEmail boots the game with the email due, AnswerAndLeave walks
 * from the inbox into the letter, replies and goes back, and Part reads the inbox labels. Leaving
 * the answered letter is the step that raises the story level, so the save is read after it. Level
 * 6 runs straight on into the next chat, while level 13 starts a wait of ten minutes.
 */
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Progression;

namespace Vornalink.Tests.Mail;

/// <summary>The two e-mail events of the season, played from their announcement to the next event.</summary>
public class EmailEventTests : IDisposable
{
    private static readonly DateTime At = new(2026, 6, 1, 19, 45, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The game starts with the e-mail event due: the unlock timer delivers it and puts up its pop-up.
    private HeadlessGame StartAtDueEmail(int level)
    {
        // The unlock time is 19:44, one minute before the game's clock, and the event is not yet
        // announced, so it is due as soon as the game runs.
        Saves.Write(folder.Path, Saves.AtLevel(level, At.AddMinutes(-1), announced: false));
        var game = new HeadlessGame(folder.Path, At);
        game.Boot();
        game.Frames(3);
        return game;
    }

    /// <summary>
    /// An inbox item is named after its email id; child 1 holds the sender and child 2 the preview.
    /// A missing item throws and so fails the test.
    /// </summary>
    private static string Part(HeadlessGame game, int id, int child) =>
        game.Engine.FindWithTag("Canvas")!.Find(id.ToString())!.GetChild(child).GetComponent<Label>()!.text;

    /// <summary>
    /// The order matters: the options appear after OnReply, and the email must be answered before
    /// OnGoBack for the story to move on.
    /// </summary>
    private static void AnswerAndLeave(HeadlessGame game, int id, string option)
    {
        Assert.True(game.Tap(id.ToString()));
        Assert.True(game.Tap("OnReply"));
        Assert.True(game.Tap(option));
        Assert.True(game.Tap("OnGoBack"));
        Assert.Equal("Email", game.Scene);
    }

    [Fact]
    public void TamsksLetterAtLevelSixLeadsStraightIntoTheMaknaeChat()
    {
        using var game = StartAtDueEmail(6);
        Assert.Contains("You have a new email", game.Texts);
        Assert.Equal([0], game.ReadSave()!.unopenedEmails);
        Assert.True(game.Tap("Email"));
        Assert.Equal("Email", game.Scene);
        Assert.Equal("<b>Tamsk (1)</b>", Part(game, 0, 1));

        AnswerAndLeave(game, 0, "OnResponse1");
        var saved = game.ReadSave()!;
        Assert.Equal(7, saved.storyLevel);
        Assert.Empty(saved.unopenedEmails);
        Assert.Equal("Thanks! I'll definitely be reaching out", saved.emailResponses[0]);
        Assert.Equal("Tamsk, me (2)", Part(game, 0, 1));
        // The reply has 39 characters, so the preview keeps the first 32 and adds three dots.
        Assert.Equal("Thanks! I'll definitely be reach...", Part(game, 0, 2));

        // Level 7 opens at once: after the timer's short pause the maknae chat arrives, announced.
        game.Wait(TimeSpan.FromSeconds(0.5));
        saved = game.ReadSave()!;
        Assert.Contains(10, saved.messageThreads.Keys);
        Assert.Equal([10], saved.unopened);
        Assert.True(saved.storyAlertShown);
        Assert.Contains("You have a new message", game.Texts);
        Assert.Equal("Email", game.Scene);
    }

    [Fact]
    public void TheCampOutNoticeAtLevelThirteenStartsTheWaitForTheLunchGang()
    {
        using var game = StartAtDueEmail(13);
        Assert.Contains("You have a new email", game.Texts);
        Assert.True(game.Tap("Email"));
        Assert.Equal("<b><color=blue>Corvane Company News</color> (1)</b>", Part(game, 1, 1));

        AnswerAndLeave(game, 1, "OnResponse2");
        var saved = game.ReadSave()!;
        Assert.Equal(14, saved.storyLevel);
        Assert.Empty(saved.unopenedEmails);
        // The colour tag of the unread sender is gone, and the long name ends in dots where
        // Tamsk's item shows "me (2)".
        Assert.Equal("Corvane Company News, ...", Part(game, 1, 1));
        Assert.Equal("Hello, I'd like to confirm my sp...", Part(game, 1, 2));
        // The wait is counted from the moment of leaving, which lies between the start time and
        // the present clock, hence the two bounds.
        Assert.InRange(saved.eventUnlocked, At.AddMinutes(10), game.Now.AddMinutes(10));
        Assert.Equal(TimeManager.MessageText, Assert.Single(game.Notifications).Text);

        // 10.1 minutes is six seconds past the wait. Half-second frames bring that to about 1,212
        // frames.
        game.Wait(TimeSpan.FromMinutes(10.1), frameSeconds: 0.5);
        saved = game.ReadSave()!;
        Assert.Contains(11, saved.messageThreads.Keys);
        Assert.Contains("You have a new message", game.Texts);
    }
}
