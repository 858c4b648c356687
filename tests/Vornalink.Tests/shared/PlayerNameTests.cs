/*
 * Gives the player a name made of rich-text tags and checks that five screens show it with the
 * tags intact. Start writes a save with a message thread and an unread email, so that the screens
 * have something to fill the name into, then boots to the home screen. The test walks to the
 * screen in question and lets time pass until the name turns up or the tries run out.
 */
using Vornalink.Chapters;
using Vornalink.Messaging;
using Vornalink.Platform.Headless;
using Vornalink.Save;

namespace Vornalink.Tests.Shared;

/// <summary>The player's name is text: whatever was typed shows as typed, on every screen that fills it in.</summary>
public class PlayerNameTests : IDisposable
{
    /// <summary>
    /// Both tags are left open, so a screen that read them as markup would hide them and colour
    /// whatever follows.
    /// </summary>
    private const string Name = "<color=red><b>Mira";
    private static readonly DateTime At = new(2026, 7, 2, 20, 0, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HeadlessGame Start()
    {
        var save = Saves.AtLevel(14, At.AddHours(-1));
        save.userName = Name;
        save.messageThreads[1] = [ThreadLine.Member("HadrelPD", OpeningLines.texts[2]), ThreadLine.Player("See you, y/n"), ThreadLine.End];
        save.lastMessaged[1] = At.AddHours(-2);
        save.individualLevel[1] = 0;
        save.lastEmailed[0] = At.AddHours(-3);
        save.unopenedEmails = [0];
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, At);
        game.Boot();
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Each value is also the scene name the test expects to have reached.
    /// </summary>
    public static TheoryData<string> Screens => new("Messages", "Chat Room", "Email", "Email Message", "Chapter");

    [Theory]
    [MemberData(nameof(Screens))]
    public void ANameThatLooksLikeMarkupShowsAsTyped(string screen)
    {
        using var game = Start();
        switch (screen)
        {
            case "Messages":
                Assert.True(game.Tap("OnMessages"));
                break;
            case "Chat Room":
                Assert.True(game.Tap("OnMessages"));
                game.Frames();
                Assert.True(game.Tap("1"));
                break;
            case "Email":
                Assert.True(game.Tap("OnEmail"));
                break;
            case "Email Message":
                Assert.True(game.Tap("OnEmail"));
                game.Frames();
                Assert.True(game.Tap("0"));
                break;
            case "Chapter":
                // Chapter 1 replayed: its parcel is labelled with the player's name.
                ChapterManager.chapter = 1;
                // The chapter number is static and has to be set before the scene loads, as the
                // scene starts from it.
                game.Engine.LoadScene("Chapter");
                break;
        }
        game.Frames();
        Assert.Equal(screen, game.Scene);
        // Allows up to 12 rounds of 3 seconds, 36 in all, and stops as soon as the name shows.
        // Messages may appear by themselves with time, but a chapter also needs the player's
        // moves, which ChapterMoves makes.
        for (var step = 0; step < 12 && !game.Texts.Any(t => t.Contains(Name)); step++)
        {
            game.Wait(TimeSpan.FromSeconds(3), frameSeconds: 0.1);
            if (screen == "Chapter" && !game.Texts.Any(t => t.Contains(Name))) ChapterMoves.Step(game, "Ravik");
        }
        Assert.Contains(game.Texts, t => t.Contains(Name));
    }
}
