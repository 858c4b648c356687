/*
 * Checks the level table at and beyond its ends, and what StorylineManager.UpdateStory does with a
 * level whose rule is to append to a thread that the record doesn't hold.
 */
using Vornalink.Platform;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Tests.Progression;

/// <summary>The level table at its edges, and a delivery into a record that lost its thread.</summary>
public class StoryLevelsTests
{
    [Theory]
    [InlineData(0, EventKind.None)]
    [InlineData(1, EventKind.Chapter)]
    [InlineData(2, EventKind.Messages)]
    [InlineData(6, EventKind.Email)]
    [InlineData(28, EventKind.Messages)]
    [InlineData(29, EventKind.Chapter)]
    [InlineData(30, EventKind.SeasonOver)]
    [InlineData(31, EventKind.None)]
    [InlineData(-3, EventKind.None)]
    public void EveryLevelHasItsKindAndOneOutsideTheSeasonHasNone(int level, EventKind kind) =>
        Assert.Equal(kind, StoryLevels.KindOf(level));

    [Fact]
    public void ALineAddedToAThreadTheRecordLacksStartsItOnTheLevelsOwnConversation()
    {
        using var fixture = new EngineFixture();
        var data = new GameObject("save").AddComponent<SerializeData>();
        data.storyLevel = 5;
        // Only storyLevel was set on this new record, so there is no thread for the row's chat.
        // The delivery must create it with one line, take the conversation index from the row and
        // mark the chat unread.
        StorylineManager.UpdateStory(data);

        var row = StoryLevels.Row(5)!;
        Assert.Equal(DeliveryRule.Append, row.Delivery);
        Assert.Single(data.messageThreads[row.ChatId]);
        Assert.Equal(row.ConvoIndex, data.individualLevel[row.ChatId]);
        Assert.Contains(row.ChatId, data.unopened);
    }
}
