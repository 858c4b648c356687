using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink;

/// <summary>
/// Installs the game into an engine: every scene by name and every resource of the manifest.
/// The desktop program and the test driver both call it, then boot "Home".
/// </summary>
public static class GameSetup
{
    public const string FirstScene = "Home";

    /// <summary>Every scene of the game, by the names screens load them by.</summary>
    public static readonly string[] SceneNames =
    [
        "Home", "Enter Name", "Chapter", "Story", "Messages", "Chat Room", "Email", "Email Message",
        "Profile", "Incoming Call", "On Phone", "Music", "Song", "Theme", "Settings",
    ];

    public static void Install(Engine engine)
    {
        var assembly = typeof(GameSetup).Assembly;
        foreach (var install in Discovery.Art(assembly)) install(engine.Resources);
        foreach (var (name, build) in Discovery.Scenes(assembly)) engine.RegisterScene(name, build);
        // A screen that is not built yet still opens, with a title and a way home.
        foreach (var name in SceneNames.Where(n => !engine.HasScene(n)))
            engine.RegisterScene(name, e => PlaceholderScreen.Build(e, name));
    }

    /// <summary>
    /// Puts every value that screens hand each other back to how a fresh start of the program
    /// finds it. The test driver calls it, so that a restart in a test is a real restart.
    /// </summary>
    public static void ResetStatics()
    {
        foreach (var reset in Discovery.HandOverResets(typeof(GameSetup).Assembly)) reset();
    }
}
