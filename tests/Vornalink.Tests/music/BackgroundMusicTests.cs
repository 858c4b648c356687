/*
 * Checks that the background music and the click sound each live in one object that outlasts scene
 * changes. Boot starts a headless game either with a mid-season save, which leads to the home
 * screen, or with none, which leads to the name screen. Tests find the sources by tag and compare
 * them with the static instances. They also use game.Played, the log of started clips, to tell
 * music that kept playing from music that was started again.
 */
using Vornalink.Music;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;

namespace Vornalink.Tests.Music;

public class BackgroundMusicTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HeadlessGame Boot(bool setupComplete)
    {
        // Without a save in the folder the game treats this as a first run and opens "Enter Name".
        if (setupComplete) Saves.Write(folder.Path, Saves.AtLevel(5, Start.AddMinutes(30)));
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames(2);
        return game;
    }

    private static AudioSource Source(HeadlessGame game, string tag) => game.Engine.FindWithTag(tag)!.GetComponent<AudioSource>()!;

    [Fact]
    public void OneMusicAndOneClickObjectSurviveAnyNumberOfVisitsHome()
    {
        using var game = Boot(setupComplete: true);
        var music = MusicClass.Instance;
        var click = SoundClass.Instance;
        Assert.NotNull(music);
        Assert.NotNull(click);
        // Returning home repeatedly would reveal a scene load that adds another tagged object or
        // replaces the static instance.
        for (var visit = 0; visit < 5; visit++)
        {
            game.Tap("OnSettings");
            game.Back();
            Assert.Equal("Home", game.Scene);
            Assert.Single(game.Engine.FindAllWithTag("Music"));
            Assert.Single(game.Engine.FindAllWithTag("OnSelect"));
            Assert.Same(music, MusicClass.Instance);
            Assert.Same(click, SoundClass.Instance);
        }
    }

    [Fact]
    public void TheMusicPlaysOnAcrossScreensWithoutStartingAgain()
    {
        using var game = Boot(setupComplete: true);
        Assert.True(Source(game, "Music").isPlaying);
        foreach (var screen in new[] { "OnSettings", "OnTheme", "OnEmail" })
        {
            game.Tap(screen);
            Assert.True(Source(game, "Music").isPlaying, screen);
            game.Back();
        }
        // Two minutes is longer than the piece, whose length is held to 30 to 60 seconds further
        // down, so it can still be playing only if it loops.
        game.Wait(TimeSpan.FromMinutes(2), frameSeconds: 0.5);
        Assert.True(Source(game, "Music").isPlaying, "the piece loops");
        // Looping does not add an entry to the log, so a second "bgMusic" would mean that a screen
        // had restarted the piece.
        Assert.Single(game.Played, c => c == "bgMusic");
    }

    [Fact]
    public void TheNameScreenStopsTheMusic()
    {
        using var game = Boot(setupComplete: false);
        Assert.Equal("Enter Name", game.Scene);
        // The log shows that the music did start during boot; the next check shows that it was
        // stopped afterwards, not that it never played.
        Assert.Contains("bgMusic", game.Played);
        Assert.False(Source(game, "Music").isPlaying);
        Assert.Single(game.Engine.FindAllWithTag("Music"));
    }

    [Fact]
    public void BothSoundsAreInTheManifestByName()
    {
        using var game = Boot(setupComplete: true);
        var resources = game.Engine.Resources;
        Assert.True(resources.HasClip("bgMusic"));
        Assert.True(resources.HasClip("click"));
        Assert.InRange(resources.Clip("bgMusic").length, 30, 60);
        Assert.InRange(resources.Clip("click").length, 0.02, 0.2);
        Assert.True(Source(game, "Music").loop);
        Assert.False(Source(game, "OnSelect").loop);
    }
}
