/*
 * Follows chapter 1 from a first start to its two item scenes, the package and the phone, and
 * checks which taps each accepts. A tap on the picture may only finish the item's text, while
 * OnItem takes the item and moves on. Most tests begin at AtThePackage, which stops with the
 * item's text still being typed.
 */
using Vornalink.Chapters;

namespace Vornalink.Tests.Chapters;

/// <summary>The parcel and the company phone of chapter 1: items are taken by tapping them.</summary>
public class ChapterItemTests
{
    private static ChapterGame AtThePackage()
    {
        // The name given here comes back in the parcel's label, "For Mira".
        var c = ChapterGame.FirstStart("Mira");
        c.Complete();
        c.Tap();
        c.TapButton(nameof(ChapterManager.OnResponse1));
        return c;
    }

    [Fact]
    public void AnItemComesUpWithItsChimeAndNoArrow()
    {
        using var c = AtThePackage();
        Assert.Contains("package", c.Game.Sprites);
        Assert.True(c.Player.newItem.isPlaying);
        c.Complete();
        Assert.Equal("There's a package", c.Line);
        Assert.False(c.ArrowShown);
    }

    [Fact]
    public void TappingThePictureBesideAnItemOnlyCompletesItsText()
    {
        using var c = AtThePackage();
        Assert.True(c.Player.typing);
        // The first tap finishes the text; the two after it must leave the scene number at 4.
        c.Tap();
        Assert.Equal("There's a package", c.Line);
        c.Tap();
        c.Tap();
        Assert.Contains("package", c.Game.Sprites);
        Assert.Equal("There's a package", c.Line);
        Assert.Equal(4, c.Player.sceneNumber);
    }

    [Fact]
    public void TakingAnItemStopsItsChimeAndShowsTheNextSceneAtOnce()
    {
        using var c = AtThePackage();
        c.Complete();
        c.TapButton(nameof(ChapterManager.OnItem));
        Assert.False(c.Player.newItem.isPlaying);
        Assert.DoesNotContain("package", c.Game.Sprites);
        c.Complete();
        Assert.Equal("The label says \"For Mira\". The sender is Corvane Entertainment, and there's no stamp at all", c.Line);
    }

    [Fact]
    public void AnItemTakenWhileItsTextIsTypingLeavesTheNextLineToTypeAlone()
    {
        using var c = AtThePackage();
        Assert.True(c.Player.typing);
        c.TapButton(nameof(ChapterManager.OnItem));
        const string next = "The label says \"For Mira\". The sender is Corvane Entertainment, and there's no stamp at all";
        for (var frame = 0; frame < 90; frame++)
        {
            // The shown text must be a prefix of the next line in every frame. Leftover typing of
            // "There's" would fail at "Ther", as the label begins "The ".
            Assert.StartsWith(c.Line, next);
            c.Game.Frames();
        }
        // An empty line passes the prefix check too, so this proves the typing really finished.
        Assert.Equal(next, c.Line);
    }

    [Fact]
    public void TheCompanyPhoneCannotBeTappedPastOnlyTaken()
    {
        using var c = ChapterGame.FirstStart("Mira");
        // PlayTo checks the index before each step, so it returns with the phone not yet taken.
        c.PlayTo(11);
        for (var k = 0; k < 4; k++) c.Tap();
        Assert.True(c.InChapter);
        Assert.False(c.Player.endOfChapter);
        Assert.Contains("phone", c.Game.Sprites);
        Assert.False(c.Game.ReadSave()!.setupComplete);

        c.TapButton(nameof(ChapterManager.OnItem));
        c.Game.Frames();
        Assert.Equal("Messages", c.Game.Scene);
        Assert.True(c.Game.ReadSave()!.setupComplete);
    }
}
