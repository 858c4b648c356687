using Vornalink.Platform.Headless;
using Vornalink.Save;

namespace Vornalink.Tests;

/// <summary>
/// Starts the game on a save file and opens every app of the home screen and a member's profile,
/// and from each the screens one tap further in: every thread of the list, every e-mail of the
/// inbox, the current and the first event of the Story screen, a song, two themes, the settings'
/// system tab, and the profile's text, call and chatbot buttons. A screen that throws fails the
/// tour with where it happened.
/// </summary>
public static class ScreenTour
{
    private sealed record App(string Button, string Scene, Func<HeadlessGame, IEnumerable<string>> Deeper);

    private static readonly App[] Apps =
    [
        new("OnMessages", "Messages", ListItems),
        new("OnEmail", "Email", ListItems),
        new("OnStory", "Story", g => new[] { g.ReadSave()?.storyLevel.ToString() ?? "1", "1" }.Distinct()),
        new("OnMusic", "Music", _ => ["Home"]),
        new("OnTheme", "Theme", _ => ["Default", "Ravik"]),
        new("OnSettings", "Settings", _ => ["OnSystem"]),
        new(ProfileMember, "Profile", _ => ["OnTextMember", "OnCallMember", "OnDirectChat"]),
    ];

    private const string ProfileMember = "Ravik";

    /// <summary>
    /// How many screens the tour opened. The game starts once on <paramref name="saveFile"/> and
    /// goes home between apps; with <paramref name="fileAsItWasForEachApp"/> the file is put back
    /// as it was before each app opens, so that every app reads it as given, not as the previous
    /// screen left it.
    /// </summary>
    public static int Run(string folder, byte[] saveFile, DateTime at, bool fileAsItWasForEachApp = true, double secondsDeeper = 2)
    {
        var path = SaveFile.PathIn(folder);
        File.WriteAllBytes(path, saveFile);
        using var game = new HeadlessGame(folder, at);
        var opened = 0;
        var step = "start";
        try
        {
            game.Boot();
            game.Frames(2);
            foreach (var app in Apps)
            {
                step = "home before " + app.Button;
                if (game.Scene != "Home") Open(game, null, "Home");
                opened++;
                if (game.Engine.FindWithTag("Alert") != null) game.Tap("OnNo");
                Assert.Equal("Home", game.Scene);

                step = app.Button;
                if (fileAsItWasForEachApp) File.WriteAllBytes(path, saveFile);
                Open(game, app.Button, app.Scene);
                opened++;
                foreach (var deeper in app.Deeper(game).ToList())
                {
                    step = app.Button + " > " + deeper;
                    if (game.Scene != app.Scene) Open(game, null, app.Scene);
                    if (!game.Tap(deeper)) continue;
                    game.Wait(TimeSpan.FromSeconds(secondsDeeper), frameSeconds: 0.1);
                    opened++;
                }
            }
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            throw new Xunit.Sdk.XunitException($"the screen at '{step}' failed: {e}");
        }
        return opened;
    }

    private static void Open(HeadlessGame game, string? button, string scene)
    {
        if (button != null) Assert.True(game.Tap(button), $"no '{button}' on {game.Scene}");
        else game.Engine.LoadScene(scene);
        game.Frames();
        Assert.Equal(scene, game.Scene);
        // The message list brings a new thread in after a moment.
        game.Wait(TimeSpan.FromSeconds(scene == "Messages" ? 0.8 : 0.2), frameSeconds: 0.1);
    }

    // Threads and e-mails are named by their id, an unread thread also by its conversation.
    private static IEnumerable<string> ListItems(HeadlessGame game) => game.Buttons.Where(b => b.Length > 0 && char.IsDigit(b[0]));
}
