/*
 * Plays the chatbot chat through the whole app: OpenChatbot writes a save, boots a headless game
 * and taps its way from a member to the Profile and on to the Chat Room. Send then types and
 * submits a sentence, and the game clock is moved by hand to see the stages of a reply: about a
 * second of silence, a typing row, then the answer. The waits in the tests are chosen around those
 * stages, so a change to the chat's delays has to be followed here.
 */
using Vornalink.Messaging;
using Vornalink.Platform.Headless;
using Vornalink.Profile;
using Vornalink.Save;

namespace Vornalink.Tests.Chatbot;

public class ChatbotModeTests : IDisposable
{
    // Ravik turns 28 on this day, so his age answer reads 28.
    private static readonly DateTime Birthday = new(2024, 8, 29, 20, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Holds the save of a single test; as xUnit makes a new instance per test, no test sees
    /// another's progress.
    /// </summary>
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Checks each step on the way, so a broken menu fails here and not later as a missing reply.
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private HeadlessGame OpenChatbot(string member = "Ravik")
    {
        // The save has to be on disk before the game boots. It is dated an hour before the game's
        // clock, so it doesn't lie in the future.
        var save = Saves.AtLevel(12, Birthday.AddHours(-1));
        save.betaAlertShown = true;
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, Birthday);
        game.Boot();
        game.Frames();
        Assert.True(game.Tap(member));
        game.Frames();
        Assert.Equal("Profile", game.Scene);
        Assert.True(game.Tap("OnDirectChat"));
        game.Frames();
        Assert.Equal("Chat Room", game.Scene);
        Assert.True(Chat.toChatbot);
        return game;
    }

    private static Chat ChatOf(HeadlessGame game) => ChatDriver.Chat(game)!;

    private static void Send(HeadlessGame game, string text)
    {
        game.Type(text);
        game.Submit();
    }

    [Fact]
    public void TheChatbotOpensWithTheMembersNameAnInputRowAndNoSpeedControl()
    {
        using var game = OpenChatbot();
        Assert.Contains("Ravik", game.Texts);
        Assert.Contains("OnInputEnter", game.Buttons);
        Assert.DoesNotContain("OnFaster", game.Buttons);
        Assert.DoesNotContain("SetResponses", game.Buttons);
        // The age follows from the game's clock, which is set to the birthday; a day earlier it
        // would still be 27.
        Assert.Equal("28", ChatOf(game).memberAge);
    }

    [Fact]
    public void ASentenceIsAnsweredAfterASecondAndATypingRowByTheFirstRuleThatFindsIt()
    {
        using var game = OpenChatbot();
        Send(game, "How old are you");
        Assert.Contains("How old are you", game.Texts);
        // The checks fall at 0.9 s, 1.1 s and 2.3 s after sending: still silent, typing with no
        // answer yet, and answered.
        game.Wait(TimeSpan.FromSeconds(0.9), 0.05);
        Assert.False(ChatOf(game).typing);
        game.Wait(TimeSpan.FromSeconds(0.2), 0.05);
        Assert.True(ChatOf(game).typing);
        Assert.DoesNotContain("I'm 28. How old are you?", game.Texts);
        game.Wait(TimeSpan.FromSeconds(1.2), 0.05);
        Assert.Contains("I'm 28. How old are you?", game.Texts);
        // The index of the rule that answered. Adding or removing a rule ahead of it in the table
        // changes this number.
        Assert.Contains("20", game.Log);
        Assert.False(ChatOf(game).typing);
    }

    [Fact]
    public void WhatThePlayerTypesShowsAsTypedInTheirBubbleAndInAnAnswerThatQuotesIt()
    {
        using var game = OpenChatbot();
        Send(game, "I need <b>sleep");
        game.Wait(TimeSpan.FromSeconds(2.5), 0.05);
        Assert.Contains("I need <b>sleep", game.Texts);
        var quoting = game.Texts.Where(t => t.Contains("sleep")).ToList();
        // The rule may answer with a response that doesn't quote the sentence, so only texts that
        // contain the word are checked. The player's own bubble is one of them, so the list isn't
        // empty.
        Assert.All(quoting, t => Assert.Contains("<b>sleep", t));
    }

    [Fact]
    public void ASecondSentenceWithinTheSecondCancelsTheFirstReply()
    {
        using var game = OpenChatbot();
        Send(game, "How old are you");
        // At 1.5 s the typing row for the first sentence is up. The second sentence must take that
        // row down and start the delay over; the 2.4 s that follow also cover the time when the
        // first answer would have come.
        game.Wait(TimeSpan.FromSeconds(1.5), 0.05);
        Assert.True(ChatOf(game).typing);
        Send(game, "pizza");
        Assert.False(ChatOf(game).typing);
        game.Wait(TimeSpan.FromSeconds(2.4), 0.05);
        Assert.Contains("pizza indeed", game.Texts);
        Assert.DoesNotContain("I'm 28. How old are you?", game.Texts);
    }

    [Fact]
    public void AnEmptySendShowsNothingAndOnlyLowersTheView()
    {
        using var game = OpenChatbot();
        var chat = ChatOf(game);
        var rest = chat.scrollList.gameObject.rect.offsetMin;
        Assert.True(game.TapObject("ChatbotInput"));
        Assert.True(game.TapObject("ChatbotInput"));
        var raised = chat.scrollList.gameObject.rect.offsetMin;
        // Each tap on the input moves the lower edge by 0.43 of the 1920 high screen, or 825.6,
        // and the taps add up to 1651.2. The empty send has to undo both at once.
        Assert.Equal(rest.Y - 2 * 0.43f * 1920, raised.Y, 1);
        var rows = chat.content.childCount;
        Assert.True(game.Tap("OnInputEnter"));
        // Longer than the delay of a reply, so an answer to the empty text would have added a row
        // by now.
        game.Wait(TimeSpan.FromSeconds(3), 0.1);
        Assert.Equal(rows, chat.content.childCount);
        Assert.Equal(rest, chat.scrollList.gameObject.rect.offsetMin);
    }

    [Fact]
    public void NothingOfAChatbotChatIsKeptAndLeavingReturnsToTheProfile()
    {
        using var game = OpenChatbot("Lumir");
        // Read after the chat has opened, so anything saved on the way there doesn't count.
        // Comparing raw bytes catches a change in any field.
        var before = File.ReadAllBytes(SaveFile.PathIn(folder.Path));
        Send(game, "Who are you?");
        game.Wait(TimeSpan.FromSeconds(2.5), 0.05);
        game.Back();
        game.Frames();
        Assert.Equal("Profile", game.Scene);
        Assert.Equal("Lumir", ProfileManager.member);
        Assert.Equal(before, File.ReadAllBytes(SaveFile.PathIn(folder.Path)));

        // Opening the chat again in the same running game shows that the sentence isn't kept in
        // memory either.
        Assert.True(game.Tap("OnDirectChat"));
        game.Frames();
        Assert.DoesNotContain("Who are you?", game.Texts);
    }
}
