/*
 * Boots a headless game over a temporary folder and checks what the first-run setup leaves in the
 * preferences, in the save file and on screen. The folder belongs to the test, not to the game, so
 * a second BootGame in the same test finds what the first left behind. That is how restarts, a
 * completed setup and a damaged save are played through.
 */
using Vornalink.Chapters;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Save;

namespace Vornalink.Tests.Onboarding;

public class FirstRunTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HeadlessGame BootGame()
    {
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames(2);
        return game;
    }

    [Fact]
    public void AFirstStartWritesTheFirstRunValuesAndAsksForTheName()
    {
        using var game = BootGame();
        Assert.Equal(-1, game.Pref("language"));
        Assert.Equal(1, game.Pref("setLanguage"));
        var save = game.ReadSave()!;
        Assert.Equal(50, save.hearts);
        Assert.Equal(["Default"], save.unlockedThemes);
        Assert.Equal("Default", save.theme);
        Assert.Equal(1, save.storyLevel);
        Assert.Equal("Home", save.ringtone);
        Assert.Equal("", save.route);
        Assert.True(save.storyAlertShown);
        Assert.False(save.setupComplete);
        // The expected value is the starting time handed to the game, so the result does not
        // depend on the date the test runs.
        Assert.Equal(Start, save.eventUnlocked);
        Assert.Empty(save.messageThreads);
        Assert.Empty(save.lastMessaged);
        Assert.Empty(save.unopened);
        Assert.Empty(save.unopenedEmails);
        Assert.Equal(1, ChapterManager.chapter);
        Assert.Equal("Enter Name", game.Scene);
        Assert.Contains("file doesn't exist", game.Log);
    }

    [Fact]
    public void AStartBeforeChapterOneIsFinishedRunsTheSetupAgainWithoutASecondFiftyHearts()
    {
        // The first game is disposed before the second boots over the same folder. Adding the
        // hearts twice would give 100.
        using (BootGame()) { }
        using var again = BootGame();
        Assert.Equal(50, again.ReadSave()!.hearts);
        Assert.Equal("Enter Name", again.Scene);
    }

    [Fact]
    public void AStartWithTheSetupCompleteOnlyLoadsAndLeavesThePreferences()
    {
        using (var first = BootGame())
        {
            // 3 differs from the first-run value of -1, so a setup that ran again would show up
            // here.
            first.Engine.Preferences.SetInt("language", 3);
            var save = first.ReadSave()!;
            save.setupComplete = true;
            save.storyLevel = 12;
            save.hearts = 77;
            SaveFile.Write(SaveFile.PathIn(folder.Path), save);
        }
        using var game = BootGame();
        Assert.Equal("Home", game.Scene);
        Assert.Equal(3, game.Pref("language"));
        Assert.Equal(12, game.ReadSave()!.storyLevel);
        Assert.Equal(77, game.ReadSave()!.hearts);
    }

    [Fact]
    public void ADamagedSaveStartsTheGameFromTheFirstRunSetup()
    {
        // The text breaks off inside a property name, so it cannot be parsed as JSON.
        File.WriteAllText(SaveFile.PathIn(folder.Path), "{\"formatVersion\":1,\"record\":{\"storyLev");
        using var game = BootGame();
        Assert.Equal("Enter Name", game.Scene);
        Assert.Equal(50, game.ReadSave()!.hearts);
        Assert.Single(DamagedCopy.Of(SaveFile.PathIn(folder.Path)));
    }
}
