using Vornalink.Frame;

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
}
