/*
 * Plays chapters in a ChapterGame and checks how the partner is picked, stored and then used by
 * name. On a first play a member button only raises a question, and OnYes writes the route to the
 * save and lets the story go on; with a story level past the chapter the saved route is used
 * without asking. Scripts carry the placeholder route-bias, which the chapter screen swaps for the
 * saved route in speakers, lines and answers. Tests move by scene index with PlayTo, then call
 * Complete before comparing c.Line, since a line is typed out over time.
 */
using Vornalink.Chapters;

namespace Vornalink.Tests.Chapters;

/// <summary>The partner choice of the camp-out and the chapters that follow the chosen member.</summary>
public class ChapterRouteTests
{
    /// <summary>
    /// Scene 24 of chapter 25 is the partner choice. The default level equals the chapter, which
    /// makes it a first play; a higher level with a route makes it a replay. The caller disposes
    /// the returned game.
    /// </summary>
    private static ChapterGame AtTheRouteChoice(int level = 25, string route = "")
    {
        var c = ChapterGame.Open(chapter: 25, level: level, route: route);
        c.PlayTo(24);
        return c;
    }

    [Fact]
    public void TheRouteChoiceOffersEveryMemberByName()
    {
        using var c = AtTheRouteChoice();
        Assert.True(c.Player.chooseRouteObj.activeSelfFlag);
        // Both sides are sorted, so the order on screen doesn't matter, but a missing or doubled
        // member fails. The filter leaves out buttons that aren't members.
        Assert.Equal(ChapterScreen.RouteMembers.Order(), c.Game.Buttons.Where(ChapterScreen.RouteMembers.Contains).Order());
        Assert.DoesNotContain(nameof(ChapterManager.OnResponse1), c.Game.Buttons);
    }

    [Fact]
    public void PickingAMemberAsksToConfirmAndCancellingLeavesTheMembersUp()
    {
        using var c = AtTheRouteChoice();
        c.TapButton("Lumir");
        Assert.Contains("Lumir", c.Game.Texts);
        Assert.Contains("Select Lumir's route?", c.Game.Texts);
        // The tap has only raised the question; the member goes into the save with OnYes, so
        // cancelling has nothing to undo.
        Assert.Equal("", c.Game.ReadSave()!.route);

        c.TapButton(nameof(ChapterManager.DeactivateRouteAlert));
        Assert.False(c.Player.selectRouteAlertObj.activeSelfFlag);
        Assert.True(c.Player.chooseRouteObj.activeSelfFlag);
        Assert.Contains("Pavro", c.Game.Buttons);
    }

    [Fact]
    public void ConfirmingSavesTheRouteAndTheNextSceneSpeaksOfTheChosenMember()
    {
        using var c = AtTheRouteChoice();
        c.TapButton("Lumir");
        // Lumir is picked and cancelled first, to prove that the confirmation stores the latest
        // pick and not the first one.
        c.TapButton(nameof(ChapterManager.DeactivateRouteAlert));
        c.TapButton("Pavro");
        c.TapButton(nameof(ChapterManager.OnYes));

        Assert.Equal("Pavro", c.Game.ReadSave()!.route);
        Assert.False(c.Player.chooseRouteObj.activeSelfFlag);
        Assert.False(c.Player.selectRouteAlertObj.activeSelfFlag);
        c.Complete();
        Assert.Equal("All the boys look over to Pavro", c.Line);
        Assert.Contains("PavroVN", c.Game.Sprites);
        Assert.True(c.Player.ravikTheme.isPlaying);

        c.Tap();
        c.Complete();
        Assert.Contains("Pavro", c.Game.Texts);
        Assert.Equal("...Me? You picked me?", c.Line);
        // Confirming writes the route in the middle of the chapter without raising the story
        // level. That rises to 26 only once the chapter is played to its end.
        Assert.Equal(25, c.Game.ReadSave()!.storyLevel);
    }

    [Fact]
    public void TheMemberChosenAtTheCampOutSpeaksInTheNextChapter()
    {
        using var c = ChapterGame.Open(chapter: 25, level: 25);
        c.PlayToEnd(partner: "Zorel");
        var save = c.Game.ReadSave()!;
        Assert.Equal(("Zorel", 26), (save.route, save.storyLevel));

        // The hunt opens after its wait; the Story screen then starts it.
        c.Game.AdvanceClock(TimeSpan.FromMinutes(91));
        c.Game.Wait(TimeSpan.FromSeconds(2), frameSeconds: 0.05);
        // The chapter number is static and so survives the scene change. It has to be set before
        // the Chapter scene loads, or the screen would open with the old number.
        ChapterManager.chapter = 26;
        c.Game.Engine.LoadScene("Chapter");
        c.Game.Frames();
        c.PlayTo(1);
        c.Complete();
        Assert.Contains("Zorel", c.Game.Texts);
        Assert.Contains("ZorelVN", c.Game.Sprites);
        Assert.Equal("Okay. Clue one. Find something that is older than all of us put together", c.Line);
        c.PlayTo(6);
        c.Complete();
        Assert.StartsWith("Zorel ticks the first clue off", c.Line);
    }

    [Fact]
    public void OnAReplayAMemberButtonGoesOnAtOnceWithTheSavedRoute()
    {
        // Level 28 is past chapter 25, so this is a replay. The test taps Zorel while Kestin is
        // saved, so that a replay which took the tapped name would show up both in the line and in
        // the save.
        using var c = AtTheRouteChoice(level: 28, route: "Kestin");
        c.TapButton("Zorel");
        Assert.False(c.Player.selectRouteAlertObj.activeSelfFlag);
        Assert.False(c.Player.chooseRouteObj.activeSelfFlag);
        c.Complete();
        Assert.Equal("All the boys look over to Kestin", c.Line);
        Assert.Equal("Kestin", c.Game.ReadSave()!.route);
    }

    [Fact]
    public void LaterChaptersNameTheChosenMemberAsSpeakerInTextsAndInAnswers()
    {
        using var c = ChapterGame.Open(chapter: 26, level: 26, route: "Tavio");
        c.PlayTo(1);
        c.Complete();
        Assert.Contains("Tavio", c.Game.Texts);
        Assert.Contains("TavioVN", c.Game.Sprites);
        // Searches the texts on screen for the raw placeholder, which a missed replacement would
        // leave visible to the player.
        Assert.DoesNotContain(c.Game.Texts, t => t.Contains("route-bias"));

        c.PlayTo(6);
        c.Complete();
        Assert.Equal("Tavio ticks the first clue off the list like he's signing an autograph", c.Line);

        c.PlayTo(8);
        Assert.Contains("*Follow Tavio*", c.Game.Texts);
    }

    [Fact]
    public void TheRouteMemberIsNamedOnlyFromThePartnerChoiceOnButAnAnswerAlwaysNamesHim()
    {
        using var c = ChapterGame.Open(chapter: 21, level: 21, route: "Ebbe");
        // One hand-built scene holds the placeholder as speaker, in the text and in an answer, so
        // the three replacements can be compared side by side. Chapter 21 comes before the choice
        // in chapter 25: speaker and text keep route-bias although Ebbe is saved, y/n still
        // becomes Mira, and only the answer names Ebbe.
        c.Player.currentScene = new ChapterScene(SceneType.Dialogue, "route-bias and y/n", null, null, null, "route-bias", null,
            "*Follow route-bias*", null, false, false);
        Assert.Equal("route-bias", c.Player.GetSpeakerName());
        Assert.Equal("route-bias and Mira", c.Player.GetDialogueText());
        c.Player.SetResponses();
        c.Game.Frames();
        Assert.Contains("*Follow Ebbe*", c.Game.Texts);
    }
}
