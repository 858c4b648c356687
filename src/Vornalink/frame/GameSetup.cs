using Vornalink.Platform;

namespace Vornalink.Frame;

/// <summary>
/// Installs the game into an engine: every scene by name and every resource of the manifest.
/// The desktop program and the test driver both call it, then boot "Home".
/// </summary>
public static class GameSetup
{
    public const string FirstScene = "Home";

    public static void Install(Engine engine)
    {
        Art.Install(engine.Resources);
        Scenes.Install(engine);
    }

    /// <summary>
    /// Puts every value that screens hand each other back to how a fresh start of the program
    /// finds it. The test driver calls it, so that a restart in a test is a real restart.
    /// </summary>
    public static void ResetStatics()
    {
    }
}
