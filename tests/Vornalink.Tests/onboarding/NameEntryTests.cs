/*
 * Walks through the name entry scene as a player would: choose a language, accept or decline its
 * alert, watch the greeting type out, then send a name. Each test starts from FirstStart, which
 * boots over an empty folder and stops with the language panel open, so the name field can only be
 * used once a language is confirmed. Results are read from the visible texts and buttons, the
 * preferences, the save and the clips played.
 */
using Vornalink.Chapters;
using Vornalink.Onboarding;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;

namespace Vornalink.Tests.Onboarding;

public class NameEntryTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HeadlessGame FirstStart()
    {
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames(2);
        Assert.Equal("Enter Name", game.Scene);
        return game;
    }

    /// <summary>
    /// Looks the label up afresh on each call. A missing canvas, header or label ends the test with
    /// an exception, not a failed comparison.
    /// </summary>
    private static Label Header(HeadlessGame game) => game.Engine.FindWithTag("Canvas")!.Find("header")!.GetComponent<Label>()!;

    [Fact]
    public void TheFirstStartAsksForTheLanguageBeforeTheName()
    {
        using var game = FirstStart();
        // The language buttons are named by number, so the length limit keeps them and drops
        // longer names such as OnInputEnter. The comparison also fixes their order.
        Assert.Equal(["-1", "0", "1", "2", "3"], game.Buttons.Where(b => b.Length <= 2));
        Assert.Contains("Português", game.Texts);
        Assert.False(game.Tap("OnInputEnter"), "the language panel covers the name field");
    }

    [Theory]
    [InlineData("0", "ATENÇÃO", "Compreendo", "Cancelar")]
    [InlineData("1", "PERHATIAN", "saya mengerti", "Membatalkan")]
    [InlineData("2", "PERHATIAN", "saya faham", "Batal")]
    [InlineData("3", "ATENCIÓN", "entiendo", "Cancelar")]
    public void ALanguageButtonShowsTheAlertInThatLanguageAndStoresNothing(string button, string title, string accept, string decline)
    {
        using var game = FirstStart();
        Assert.True(game.Tap(button));
        Assert.Contains(title, game.Texts);
        Assert.Contains(accept, game.Texts);
        Assert.Contains(decline, game.Texts);
        // The body of the alert is recognised by its ending and its length. The limit of 100 rules
        // out a greeting, which can also end in "<3" but is far shorter.
        Assert.Contains(game.Texts, t => t.EndsWith("<3", StringComparison.Ordinal) && t.Length > 100);
        Assert.Equal(-1, game.Pref("language"));
        Assert.Equal(1, game.Pref("setLanguage"));
    }

    [Fact]
    public void DecliningTheAlertKeepsTheLanguagePanelAndThePreferences()
    {
        using var game = FirstStart();
        game.Tap("0");
        Assert.True(game.Tap("OnCancel"));
        Assert.DoesNotContain("ATENÇÃO", game.Texts);
        Assert.Equal(-1, game.Pref("language"));
        // The tap succeeds only if the panel is still there and no longer covered. Choosing
        // another language than before shows that the declined one does not stick.
        Assert.True(game.Tap("3"), "the language panel is still open");
        Assert.Contains("ATENCIÓN", game.Texts);
    }

    [Fact]
    public void AcceptingStoresTheLanguageAndTypesTheGreetingOneLetterEverySeventyMilliseconds()
    {
        using var game = FirstStart();
        game.Tap("0");
        Assert.True(game.Tap("OnConfirmLanguage"));
        Assert.Equal(0, game.Pref("language"));
        Assert.Equal(1, game.Pref("setLanguage"));
        Assert.Contains("Qual é o seu nome?", game.Texts);

        // Portuguese was chosen, so the greeting types out in Portuguese.
        const string greeting = "oi VEXA~ bem-vinda ao Vornalink 3 <3";
        var header = Header(game);
        // The first letter is there without any wait. Plain already gives the whole greeting while
        // Visible gives "o", so the label holds the full text from the start and typing only
        // changes how much of it shows.
        Assert.Equal("o", RichText.Visible(header.text));
        Assert.Equal(greeting, RichText.Plain(header.text));
        // 0.735 s is ten pauses and half of the eleventh, so 1 + 10 = 11 letters show: "oi VEXA~
        // be". The half pause keeps the check away from the moment a letter appears.
        game.Wait(TimeSpan.FromSeconds(0.07 * 10 + 0.035), frameSeconds: 0.01);
        Assert.Equal(greeting[..11], RichText.Visible(header.text));
        // The 36 letters are all there after 35 pauses, 2.45 s.
        game.Wait(TimeSpan.FromSeconds(0.07 * (greeting.Length - 11)), frameSeconds: 0.01);
        Assert.Equal(greeting, RichText.Visible(header.text));
        // One pause after the last letter the raw text equals the greeting, so no markup is left
        // in it.
        game.Wait(TimeSpan.FromSeconds(0.07), frameSeconds: 0.01);
        Assert.Equal(greeting, header.text);
    }

    [Fact]
    public void TheEnglishButtonConfirmsAtOnceWithoutAnAlert()
    {
        using var game = FirstStart();
        // English is stored as -1, which is also the first-run value. Starting from 2 proves that
        // the button really writes it.
        game.Engine.Preferences.SetInt("language", 2);
        Assert.True(game.Tap("-1"));
        Assert.Equal(-1, game.Pref("language"));
        Assert.Equal(1, game.Pref("setLanguage"));
        Assert.DoesNotContain("OnConfirmLanguage", game.Buttons);
        Assert.Equal("h", RichText.Visible(Header(game).text));
        Assert.Contains("OnInputEnter", game.Buttons);
    }

    [Fact]
    public void AnEmptyNameDoesNothing()
    {
        using var game = FirstStart();
        game.Tap("-1");
        // Both ways of sending are tried on the empty field, the enter key and the button. The
        // missing "Loading" object shows that neither began to open a scene.
        game.Submit();
        Assert.True(game.Tap("OnInputEnter"));
        game.Frames(2);
        Assert.Equal("Enter Name", game.Scene);
        Assert.Equal("", game.ReadSave()!.userName);
        Assert.Null(game.Engine.FindWithTag("Canvas")!.Find("Loading"));
    }

    [Theory]
    [InlineData("Mira", true)]
    [InlineData(" ", false)]
    public void ASubmittedNameIsSavedAndChapterOneOpens(string name, bool byEnterKey)
    {
        using var game = FirstStart();
        game.Tap("-1");
        // A single space counts as a name and is saved untrimmed; only the empty text is turned
        // away.
        game.Type(name);
        if (byEnterKey) game.Submit();
        else Assert.True(game.Tap("OnInputEnter"));
        Assert.Equal("Chapter", game.Scene);
        Assert.Equal(name, game.ReadSave()!.userName);
        Assert.Equal(1, ChapterManager.chapter);
    }

    [Fact]
    public void ShowLoadingPutsTheOverlayUnderTheCanvas()
    {
        using var game = FirstStart();
        // EnterName sits on the canvas object itself, so the overlay's parent must be that same
        // object.
        game.Engine.FindWithTag("Canvas")!.GetComponent<EnterName>()!.ShowLoading();
        var overlay = game.Engine.FindWithTag("Canvas")!.Find("Loading");
        Assert.NotNull(overlay);
        Assert.Same(game.Engine.FindWithTag("Canvas"), overlay!.parent);
    }

    [Fact]
    public void ConfirmingAndSendingTheNameInQuickSuccessionClicksOnce()
    {
        using var game = FirstStart();
        game.Tap("-1");
        game.Type("Mira");
        game.Submit();
        // Counts over both actions, the language button and the sent name, with no wait between
        // them.
        Assert.Single(game.Played, c => c == "click");
    }
}
