using Vornalink.Chapters;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Tests.Chapters;

/// <summary>
/// A game opened on the "Chapter" screen, and the ways a player moves through a chapter: tap the
/// picture, pick an answer, take an item, choose a partner.
/// </summary>
public sealed class ChapterGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 8, 14, 18, 0, 0, DateTimeKind.Local);

    private readonly TestFolder folder;

    private ChapterGame(TestFolder folder, HeadlessGame game)
    {
        this.folder = folder;
        Game = game;
    }

    public HeadlessGame Game { get; }
    public string Folder => folder.Path;

    /// <summary>Starts mid-season at <paramref name="level"/> and opens the chapter, as the Story screen does.</summary>
    public static ChapterGame Open(int chapter, int level, string route = "")
    {
        var folder = new TestFolder();
        Saves.Write(folder.Path, Saves.AtLevel(level, Start.AddMinutes(-5), route: route));
        var chapterGame = new ChapterGame(folder, new HeadlessGame(folder.Path, Start));
        var game = chapterGame.Game;
        game.Boot();
        game.Frames();
        ChapterManager.chapter = chapter;
        game.Engine.LoadScene("Chapter");
        game.Frames();
        return chapterGame;
    }

    /// <summary>A very first start: the setup asks for a name, the name is given, and chapter 1 opens.</summary>
    public static ChapterGame FirstStart(string name)
    {
        var folder = new TestFolder();
        var chapterGame = new ChapterGame(folder, new HeadlessGame(folder.Path, Start));
        var game = chapterGame.Game;
        game.Boot();
        game.Frames();
        Assert.Equal("Enter Name", game.Scene);
        Assert.True(game.Tap("-1"));
        game.Type(name);
        game.Submit();
        game.Frames();
        Assert.Equal("Chapter", game.Scene);
        return chapterGame;
    }

    public ChapterManager Player => Game.Engine.FindWithTag("Canvas")!.GetComponent<ChapterManager>()!;

    public bool InChapter => Game.Scene == "Chapter";

    /// <summary>The line in the text box as far as it is typed, or "" while the box is hidden.</summary>
    public string Line
    {
        get
        {
            var label = Player.dialogueText.gameObject.activeInHierarchy ? Player.dialogueText : Player.otherText;
            return label.gameObject.activeInHierarchy ? RichText.Visible(label.text) : "";
        }
    }

    public bool ArrowShown => Game.Sprites.Contains("nextArrow");

    public void Tap()
    {
        Assert.True(Game.Tap(nameof(ChapterManager.NextScene)), "the picture should take the tap");
    }

    public void TapButton(string name)
    {
        Assert.True(Game.Tap(name), $"'{name}' should be on screen and free to tap; buttons: {string.Join(", ", Game.Buttons)}");
    }

    /// <summary>Taps until the line stands complete (one tap completes a line being typed).</summary>
    public void Complete()
    {
        if (Player.typing) Tap();
    }

    /// <summary>One move of a player who takes answer 1, takes every item and picks <paramref name="partner"/>.</summary>
    public void Step(string partner = "Ravik") => ChapterMoves.Step(Game, partner);

    /// <summary>Plays until the chapter screen is left; fails when it never is.</summary>
    public void PlayToEnd(string partner = "Ravik")
    {
        for (var taps = 0; taps < 400 && InChapter; taps++) Step(partner);
        Game.Frames();
        Assert.False(InChapter, "the chapter should end");
    }

    /// <summary>Plays on until the scene at <paramref name="index"/> has just been shown.</summary>
    public void PlayTo(int index, string partner = "Ravik")
    {
        for (var taps = 0; taps < 400; taps++)
        {
            if (Player.currentScene != null && Player.chapterScenes.IndexOf(Player.currentScene) == index) return;
            Step(partner);
        }
        Assert.Fail($"scene {index} was never shown");
    }

    public byte[] SaveBytes => File.ReadAllBytes(SaveFile.PathIn(Folder));

    public void Dispose()
    {
        Game.Dispose();
        folder.Dispose();
    }
}
