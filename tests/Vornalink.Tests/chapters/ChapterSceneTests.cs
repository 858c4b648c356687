/*
 * Drives the chapter screen through real chapter scripts and checks what a player would see and
 * hear at given scenes. A tap has two meanings: while a line is typing it completes the line, and
 * once the line is whole it goes on to the next scene. Scene numbers count from zero, and the
 * tests depend on the order of scenes in chapters 4, 8 and 10, so inserting a scene there shifts
 * the numbers used here.
 */
using Vornalink.Chapters;

namespace Vornalink.Tests.Chapters;

/// <summary>How the chapter screen shows its scenes: typed lines, answers, items and the dark pause.</summary>
public class ChapterSceneTests
{
    [Fact]
    public void ALineTypesOutAndATapCompletesItAtOnceBeforeTheNextTapGoesOn()
    {
        using var c = ChapterGame.Open(chapter: 4, level: 4);
        const string first = "Monday morning. The Corvane building is even taller up close";
        Assert.True(c.Player.typing);
        Assert.False(c.ArrowShown);
        c.Game.Frames(3);
        // The arguments are in this order because the part typed so far must be a prefix of the
        // full line. The line has 60 letters, so the range of 2 to 50 proves that typing has moved
        // on but is not close to its end.
        Assert.StartsWith(c.Line, first);
        Assert.InRange(c.Line.Length, 2, first.Length - 10);

        c.Tap();
        Assert.Equal(first, c.Line);
        Assert.False(c.Player.typing);
        Assert.True(c.ArrowShown);
        // The number is already 1 while scene 0 is still on screen: for a spoken or narrated line
        // it names the scene that the next tap will show.
        Assert.Equal(1, c.Player.sceneNumber);

        c.Tap();
        Assert.Contains("Go inside", c.Game.Texts);
    }

    [Fact]
    public void ALineLeftAloneFinishesInItsOwnTimeAndShowsTheArrow()
    {
        using var c = ChapterGame.Open(chapter: 8, level: 8);
        const string first = "It's late afternoon, and you've been in your studio since nine";
        // One letter at once, then one every 0.0135 s.
        c.Game.Wait(TimeSpan.FromSeconds((first.Length - 2) * ChapterManager.LetterSeconds));
        // The line has 62 letters, so the last is due 61 steps after the first, at about 0.82 s.
        // The wait ends one step earlier, at 0.81 s, and the further 0.05 s is enough to finish.
        Assert.True(c.Player.typing);
        c.Game.Wait(TimeSpan.FromSeconds(0.05));
        Assert.Equal(first, c.Line);
        Assert.False(c.Player.typing);
        Assert.True(c.ArrowShown);
    }

    [Fact]
    public void ADialogueShowsTheNamePlateAndPortraitAndFillsInThePlayersName()
    {
        using var c = ChapterGame.Open(chapter: 4, level: 4);
        c.PlayTo(5);
        c.Complete();
        Assert.Equal("Hello! You must be Mira", c.Line);
        Assert.Contains("Unknown", c.Game.Texts);
        // The portrait sprite is the speaker's name with VN added, so a new speaker needs a sprite
        // named that way.
        Assert.Contains("UnknownVN", c.Game.Sprites);
        Assert.Equal(ChapterManager.DialogueColor, c.Player.dialogueText.color);
        Assert.Contains("corvaneinside", c.Game.Sprites);
    }

    [Fact]
    public void ANarrationWithSomeoneInItShowsThePortraitWithoutTheNamePlate()
    {
        using var c = ChapterGame.Open(chapter: 8, level: 8);
        c.PlayTo(9);
        Assert.Contains("LumirVN", c.Game.Sprites);
        Assert.False(c.Player.nameBox.activeInHierarchy);
        Assert.True(c.Player.otherText.gameObject.activeInHierarchy);

        // A second game stopped at scene 0 is the counter-example: nobody is in that narration, so
        // no portrait may appear.
        using var alone = ChapterGame.Open(chapter: 8, level: 8);
        Assert.DoesNotContain(alone.Game.Sprites, s => s.EndsWith("VN"));
    }

    /// <summary>
    /// The choice is scene 7 and its replies are scenes 8 and 9, one for each answer. Whichever
    /// reply is shown, the story must continue at scene 10, or the player would also read the reply
    /// to the answer not given.
    /// </summary>
    [Theory]
    [InlineData("OnResponse1", "Awesome! Let’s go to the cafeteria. Follow me")]
    [InlineData("OnResponse2", "Nonsense! Everyone needs to eat, let’s go!")]
    public void EachAnswerShowsItsOwnReplyAndBothGoOnBehindThem(string answer, string reply)
    {
        using var c = ChapterGame.Open(chapter: 10, level: 10);
        c.PlayTo(7);
        Assert.Equal(["I'd love to", "Um I was kinda busy actually"], c.Game.Texts.Where(t => t.Contains("love to") || t.Contains("busy")));

        c.TapButton(answer);
        Assert.False(c.Player.userResponses.activeSelfFlag);
        c.Complete();
        Assert.Equal(reply, c.Line);
        // Already 10 while the reply is on screen. After the first answer this means that scene 9
        // is skipped.
        Assert.Equal(10, c.Player.sceneNumber);

        c.Tap();
        c.Complete();
        Assert.Equal("Ebbe talks the whole way down in the elevator", c.Line);
    }

    [Fact]
    public void ATapWhileTheAnswersAreUpShowsTheSameChoiceAgain()
    {
        using var c = ChapterGame.Open(chapter: 10, level: 10);
        c.PlayTo(7);
        c.Tap();
        c.Tap();
        // Unlike a line, a choice keeps the scene number on itself until an answer is tapped, so
        // stray taps can't step past it into the replies.
        Assert.Equal(7, c.Player.sceneNumber);
        Assert.Contains(nameof(ChapterManager.OnResponse1), c.Game.Buttons);
        Assert.Contains(nameof(ChapterManager.OnResponse2), c.Game.Buttons);
    }

    [Fact]
    public void AChoiceWithOneAnswerHidesTheSecondButton()
    {
        // Scene 1 of chapter 4 is a choice with a single answer, so an empty second button would
        // be visible here if it were not hidden.
        using var c = ChapterGame.Open(chapter: 4, level: 4);
        c.PlayTo(1);
        Assert.Contains("Go inside", c.Game.Texts);
        Assert.Contains(nameof(ChapterManager.OnResponse1), c.Game.Buttons);
        Assert.DoesNotContain(nameof(ChapterManager.OnResponse2), c.Game.Buttons);
    }

    [Fact]
    public void AHiddenTextBoxShowsNothingUntilTheNextTapStopsItsDoorAndGoesOn()
    {
        using var c = ChapterGame.Open(chapter: 8, level: 8);
        c.PlayTo(3);
        Assert.False(c.Player.textBox.activeInHierarchy);
        Assert.False(c.ArrowShown);
        Assert.Equal("", c.Line);
        Assert.Contains("black", c.Game.Sprites);
        Assert.True(c.Player.doorOpen.isPlaying);

        c.Tap();
        // The door sound belongs to the hidden scene and is cut off by the tap, so it doesn't run
        // on under the thud that follows.
        Assert.False(c.Player.doorOpen.isPlaying);
        Assert.True(c.Player.textBox.activeInHierarchy);
        c.Complete();
        Assert.Equal("*THUD*", c.Line);
        Assert.True(c.Player.hit.isPlaying);
    }

    [Fact]
    public void ScenesStartTheirMusicAndSoundsAndNewMusicReplacesTheOld()
    {
        using var c = ChapterGame.Open(chapter: 8, level: 8);
        Assert.True(c.Player.defaultMusic.isPlaying);
        c.PlayTo(5);
        Assert.False(c.Player.defaultMusic.isPlaying);
        Assert.True(c.Player.characterMusic.isPlaying);
        Assert.Contains("hallway", c.Game.Sprites);
        // Played is a running record in order, so it proves that scenes 0 to 5 started four clips,
        // each once: music at 0, the door at 3, the hit at 4 and new music at 5. The prefix filter
        // drops clips from outside the chapter, such as bgMusic.
        Assert.Equal(
            [ChapterSounds.ClipName("defaultMusic"), ChapterSounds.ClipName("doorOpen"), ChapterSounds.ClipName("hit"), ChapterSounds.ClipName("characterMusic")],
            c.Game.Played.Where(n => n.StartsWith("chapter ")));
    }

    [Fact]
    public void TheChapterStopsTheAppsBackgroundMusicAndPlaysItsOwn()
    {
        using var c = ChapterGame.Open(chapter: 4, level: 4);
        // Shows that the background music had been started, so that finding it silent on the next
        // line means it was stopped and not that it never ran.
        Assert.Contains("bgMusic", c.Game.Played);
        Assert.False(Vornalink.Music.Sounds.Music(c.Game.Engine)!.IsPlaying());
        Assert.True(c.Player.defaultMusic.isPlaying);
    }
}
