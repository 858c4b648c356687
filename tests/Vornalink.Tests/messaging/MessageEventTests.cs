/*
 * Plays each message level through the headless game: set a save to the level, open its thread
 * from the list, answer until the conversation ends, then go back. The checks read the save from
 * disk, so they cover what was persisted, and then look at the scene and the notifications for the
 * following level.
 */
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Tests.Messaging;

/// <summary>Each message event of the season, played from its delivery in the list to what the story clock does next.</summary>
public class MessageEventTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Starts from levels 2 to 28 and removes the chapter and email levels, leaving those that
    /// deliver a chat.
    /// </summary>
    public static TheoryData<int> MessageLevels => new(StoryLevels.Chapters.Concat(StoryLevels.Emails).Aggregate(
        Enumerable.Range(2, 27), (levels, other) => levels.Where(l => l != other)));

    [Theory]
    [MemberData(nameof(MessageLevels))]
    public void EveryMessageEventPlaysFromItsDeliveryToTheNextWait(int level)
    {
        using var game = ChatDriver.AtLevel(folder, level, route: "Pavro");
        var chat = StoryLevels.Row(level)!.ChatId;
        // Read before opening, because an unread item in the list is named by its chat id and this
        // conversation index.
        var index = game.ReadSave()!.individualLevel[chat];
        ChatDriver.Open(game, $"{chat} {index}");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game, k => 1 + k % 3);
        var left = game.Now;
        game.Back();

        var save = game.ReadSave()!;
        Assert.Equal(level + 1, save.storyLevel);
        Assert.Equal(ThreadLine.End, save.messageThreads[chat][^1]);
        Assert.InRange(save.messageThreads[chat].Count, 2, 35);
        Assert.DoesNotContain(chat, save.unopened);
        left = save.lastMessaged[chat];
        Assert.InRange(left, game.Now.AddSeconds(-0.1), game.Now);
        // Tests the next level, not the one just played: finishing level 7, for example, leads to
        // level 8 and so to an incoming call.
        Assert.Equal(level + 1 is 8 or 10 or 18 or 29 ? "Incoming Call" : "Messages", game.Scene);

        var next = StoryLevels.Row(level + 1)!;
        if (next.Clock == ClockRule.Waits)
        {
            // The wait counts from the thread's last message, not from the moment the player left
            // the chat.
            Assert.Equal(left.AddMinutes(next.WaitMinutes), save.eventUnlocked);
            // Assert.Single also returns the element, so this checks both that one notification
            // exists and that it fires when the event unlocks.
            Assert.Equal(save.eventUnlocked, Assert.Single(game.Notifications).At);
            Assert.False(save.storyAlertShown);
        }
        else Assert.Empty(game.Notifications);
    }
}
