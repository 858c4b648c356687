/*
 * Plays chapters through ChapterGame until the screen changes, then reads the save back to see
 * what finishing them did. A chapter equal to the saved level is a first play and raises
 * storyLevel by one; a chapter below it is a replay. Each test owns its game and disposes it, but
 * ChapterManager.chapter is static, so the helper sets it before loading the scene.
 */
using Vornalink.Chapters;

namespace Vornalink.Tests.Chapters;

/// <summary>What the end of a chapter does to the season: first plays move it on, replays leave it be.</summary>
public class ChapterEndTests
{
    [Fact]
    public void ChapterOnePlayedToItsEndCompletesTheFirstRunAndDeliversTheFirstChat()
    {
        using var c = ChapterGame.FirstStart("Mira");
        Assert.Equal(1, ChapterManager.chapter);
        c.PlayToEnd();

        var save = c.Game.ReadSave()!;
        Assert.True(save.setupComplete);
        Assert.Equal(2, save.storyLevel);
        Assert.True(save.messageThreads.ContainsKey(1), "level 2 delivers the chat with the company head at once");
        Assert.Contains(1, save.unopened);
        Assert.Equal("Messages", c.Game.Scene);
        Assert.Empty(c.Game.Notifications);
    }

    [Fact]
    public void ChapterFourPlayedForTheFirstTimeRaisesTheLevelAndHandsTheNextEventToTheClock()
    {
        using var c = ChapterGame.Open(chapter: 4, level: 4);
        c.PlayToEnd();
        Assert.Equal("Story", c.Game.Scene);
        Assert.Equal(5, c.Game.ReadSave()!.storyLevel);

        // Level 5 opens at once: the unlock timer delivers it and announces it.
        c.Game.Wait(TimeSpan.FromSeconds(2), frameSeconds: 0.05);
        // Read afresh, since the save checked above dates from before the timer ran.
        var save = c.Game.ReadSave()!;
        Assert.True(save.storyAlertShown);
        Assert.NotEmpty(save.messageThreads);
        Assert.NotNull(c.Game.Engine.FindWithTag("Alert"));
    }

    [Fact]
    public void TheLastChapterEndsTheSeasonWithoutAWaitOrANotification()
    {
        using var c = ChapterGame.Open(chapter: 29, level: 29, route: "Tavio");
        c.PlayToEnd();
        Assert.Equal("Story", c.Game.Scene);
        var save = c.Game.ReadSave()!;
        Assert.Equal(30, save.storyLevel);
        // Unlike after chapter 4, the flag is already set here without any wait.
        Assert.True(save.storyAlertShown, "nothing waits after the season's end");
        Assert.Empty(c.Game.Notifications);
    }

    /// <summary>
    /// Each chapter lies below its level, down to the closest case of 29 against 30. Chapter 1 is
    /// included because its first play leads to Messages, while its replay must return to Story.
    /// </summary>
    [Theory]
    [InlineData(4, 9, "")]
    [InlineData(1, 12, "")]
    [InlineData(25, 27, "Kestin")]
    [InlineData(29, 30, "Zorel")]
    public void APlayedAgainChapterLeavesTheSaveAsItWasAndReturnsToStory(int chapter, int level, string route)
    {
        using var c = ChapterGame.Open(chapter, level, route);
        // Taken after the game has booted and opened the chapter, so only writes made while
        // playing can differ.
        var before = c.SaveBytes;
        // Lumir matches none of the routes above, so a replayed choice that reached the save would
        // change its bytes.
        c.PlayToEnd(partner: "Lumir");
        Assert.Equal("Story", c.Game.Scene);
        Assert.Equal(before, c.SaveBytes);
    }

    [Fact]
    public void TheEndOfChapterLineIsTypedInTheNarrationLabelAndATapCompletesIt()
    {
        // Chapter 10 ends on a dialogue line, and its end still speaks in the narration label.
        using var c = ChapterGame.Open(chapter: 10, level: 10);
        // PlayTo stops as soon as the last scene shows, perhaps in mid-typing. Complete finishes
        // that line, so the next tap moves on to the closing one.
        c.PlayTo(c.Player.chapterScenes.Count - 1);
        c.Complete();
        c.Tap();
        Assert.True(c.Player.endOfChapter);
        Assert.True(c.Player.typing);
        Assert.False(c.Player.dialogueText.gameObject.activeInHierarchy);
        Assert.False(c.ArrowShown);

        c.Tap();
        Assert.Equal("End of chapter", c.Line);
        Assert.Equal(ChapterManager.NarrationColor, c.Player.otherText.color);
        Assert.True(c.ArrowShown);
        Assert.Equal(10, c.Game.ReadSave()!.storyLevel);

        // The level rises only with this tap, from 10 to 11; showing the closing line saved
        // nothing.
        c.Tap();
        c.Game.Frames();
        Assert.Equal(11, c.Game.ReadSave()!.storyLevel);
        Assert.Equal("Story", c.Game.Scene);
    }
}
