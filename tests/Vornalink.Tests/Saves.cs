using Vornalink.Platform.Headless;
using Vornalink.Save;

namespace Vornalink.Tests;

/// <summary>Save records for tests that start the game in the middle of the season.</summary>
public static class Saves
{
    public static Data AtLevel(int level, DateTime eventUnlocked, bool announced = true, string route = "", int hearts = 50) => new()
    {
        storyLevel = level,
        setupComplete = true,
        userName = "Mira",
        theme = "Default",
        ringtone = "Home",
        unlockedThemes = ["Default"],
        hearts = hearts,
        route = route,
        eventUnlocked = eventUnlocked,
        storyAlertShown = announced,
    };

    public static void Write(string folder, Data record) => SaveFile.Write(SaveFile.PathIn(folder), record);

    /// <summary>Starts the game on <paramref name="record"/> and opens a home screen app by its button.</summary>
    public static HeadlessGame OpenFromHome(string folder, Data record, DateTime start, string appButton, string scene, Action<HeadlessGame>? beforeBoot = null)
    {
        Write(folder, record);
        var game = new HeadlessGame(folder, start);
        beforeBoot?.Invoke(game);
        game.Boot();
        game.Frames(2);
        Assert.True(game.Tap(appButton));
        game.Frames();
        Assert.Equal(scene, game.Scene);
        // Long enough for the home button's click to have died away.
        game.Wait(TimeSpan.FromSeconds(1), frameSeconds: 0.1);
        return game;
    }
}
