using Vornalink.Messaging;
using Vornalink.Platform;

namespace Vornalink.Tests.Messaging;

/// <summary>What the leave step keeps of a finished thread: its newest lines, up to the limit.</summary>
public class ChatLeaveTests
{
    [Fact]
    public void AThreadKeepsItsNewestThirtyFiveLines() => Assert.Equal(35, Chat.KeptLines);

    // lines beyond the limit (negative: fewer than it), how many of the oldest are dropped
    [Theory]
    [InlineData(-35, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(40, 40)]
    public void TheLeaveStepDropsOnlyTheLinesBeyondTheLimit(int beyond, int dropped)
    {
        using var fixture = new EngineFixture();
        var chat = new GameObject("chat").AddComponent<Chat>();
        var lines = Enumerable.Range(0, Chat.KeptLines + beyond).Select(k => $"***Tavio***line {k}").ToList();
        chat.messageThread = lines;
        Assert.Equal(lines.Skip(dropped), chat.GetShortenedThread());
    }
}
