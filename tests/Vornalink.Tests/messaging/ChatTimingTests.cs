using Vornalink.Messaging;
using Vornalink.Platform.Headless;

namespace Vornalink.Tests.Messaging;

/// <summary>How long the members take: the answer pause, the line gap, the typing time and the sticker pause, at each speed.</summary>
public class ChatTimingTests : IDisposable
{
    private const double Frame = 0.005;
    private const double Tolerance = Frame * 2.5;
    private readonly TestFolder folder = new();
    private readonly HeadlessGame game;

    public ChatTimingTests()
    {
        Saves.Write(folder.Path, Saves.AtLevel(16, ChatDriver.Start.AddHours(-1)));
        game = new HeadlessGame(folder.Path, ChatDriver.Start);
        game.Boot();
        game.Frames();
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    private static Convo Choice() => new(null, null, true, ["ok"], false, false, null);

    /// <summary>Opens Tavio's chat on a conversation of a one-option choice followed by <paramref name="reply"/>.</summary>
    private Chat OpenOn(Convo reply)
    {
        Chat.chatId = 3;
        Chat.convo = [Choice(), reply];
        game.Engine.LoadScene("Chat Room");
        game.Frames();
        return ChatDriver.Chat(game)!;
    }

    private void Answer(int fasterTaps)
    {
        for (var k = 0; k < fasterTaps; k++) Assert.True(game.Tap("OnFaster"));
        Assert.True(game.Tap("SetResponses"));
        Assert.True(game.Tap("OnResponse1"));
    }

    private bool HasRow(Chat chat, string name) => chat.content.Children.Any(r => r.name == name);

    /// <summary>Seconds of game time from now until <paramref name="done"/> holds.</summary>
    private double Until(Func<bool> done, double limit = 10)
    {
        var start = game.Engine.Time;
        while (!done())
        {
            Assert.True(game.Engine.Time - start < limit, "it never happened");
            game.Engine.Frame(Frame, draw: false);
        }
        return game.Engine.Time - start;
    }

    // text length, taps on the faster button, then the seconds a player waits: from the answer to
    // the typing row (the answer pause and the line gap), and the typing row itself
    [Theory]
    [InlineData(0, 0, 1.9, 0.0)]
    [InlineData(1, 0, 1.9, 0.07)]
    [InlineData(56, 0, 1.9, 3.92)]
    [InlineData(57, 0, 1.9, 2.5)]
    [InlineData(300, 0, 1.9, 2.5)]
    [InlineData(56, 1, 0.95, 1.96)]
    [InlineData(57, 1, 0.95, 1.25)]
    [InlineData(40, 2, 0.095, 0.14)]
    [InlineData(57, 2, 0.095, 0.125)]
    public void AReplyComesAfterTheAnswerPauseTheLineGapAndItsTypingTime(int length, int fasterTaps, double untilTyping, double typing)
    {
        var chat = OpenOn(new Convo("Tavio", new string('a', length), false, null, false, false, null));
        Answer(fasterTaps);
        // The answer's own tap frame already counts towards the pause.
        var typingFrom = Until(() => HasRow(chat, "TypingRow")) + Frame;
        var bubbleAfter = Until(() => HasRow(chat, "MemberRow"));

        Assert.Equal(untilTyping, typingFrom, Tolerance);
        Assert.Equal(typing, bubbleAfter, Math.Max(Tolerance, Frame + 1e-6));
        Assert.False(HasRow(chat, "TypingRow"));
    }

    // taps on the faster button, seconds from the answer to the sticker
    [Theory]
    [InlineData(0, 2.3)]
    [InlineData(1, 1.15)]
    [InlineData(2, 0.115)]
    public void AStickerFollowsItsGapAfterAShortPauseWithoutATypingRow(int fasterTaps, double shownAt)
    {
        var chat = OpenOn(new Convo("Tavio", null, false, null, false, true, "happy"));
        Answer(fasterTaps);
        var shownAfter = Until(() => HasRow(chat, "StickerRow")) + Frame;
        Assert.Equal(shownAt, shownAfter, Tolerance);
        Assert.False(HasRow(chat, "TypingRow"));
        Assert.Contains("happy", game.Sprites);
    }

    [Fact]
    public void TheHeartStaysUpForOneAndAHalfSecondsEvenAtTheFastestSpeed()
    {
        var chat = OpenOn(new Convo("Tavio", "thank you!!", false, null, true, false, null));
        Answer(2);
        Until(() => HasRow(chat, "MemberRow"));
        Assert.True(chat.heart.activeSelfFlag);
        Assert.Contains("heartReaction", game.Sprites);
        Assert.Contains("heartChime", game.Played);
        var shownFor = Until(() => !chat.heart.activeSelfFlag) + Frame;
        Assert.Equal(1.5, shownFor, Tolerance);
    }

    [Theory]
    [InlineData(0, "OnSlower", "speed x1")]
    [InlineData(0, "OnFaster", "speed x2")]
    [InlineData(1, "OnFaster", "speed max")]
    [InlineData(2, "OnFaster", "speed max")]
    [InlineData(2, "OnSlower", "speed x2")]
    [InlineData(1, "OnSlower", "speed x1")]
    public void TheSpeedControlStepsBetweenItsThreeSpeedsAndStopsAtEitherEnd(int fasterTaps, string button, string label)
    {
        var chat = OpenOn(new Convo("Tavio", "hi", false, null, false, false, null));
        for (var k = 0; k < fasterTaps; k++) Assert.True(game.Tap("OnFaster"));
        Assert.True(game.Tap(button));
        Assert.Contains(label, game.Texts);
        Assert.Equal(label switch { "speed x1" => 1f, "speed x2" => 0.5f, _ => 0.05f }, chat.speed);
    }
}
