/*
 * Runs the home screen in a headless game and reads what a player would notice: texts, sprites,
 * colours, sounds and the scene reached by a tap. Each test writes a save into its own folder,
 * boots the game at a fixed time and then taps or moves the clock. Home does this for most tests;
 * the date line test repeats the steps itself, because it must set preferences between creating
 * the game and booting it.
 */
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Profile;

namespace Vornalink.Tests.Home;

public class HomeScreenTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
    /// <summary>
    /// xUnit makes a new instance for each case, so no save is seen by another test.
    /// </summary>
    private readonly TestFolder folder = new();

    /// <summary>
    /// Runs after the test method has ended, when its "using" has already disposed of the game, so
    /// the folder outlives the game that works in it.
    /// </summary>
    public void Dispose() => folder.Dispose();

    /// <summary>
    /// By default the current event unlocked one minute before Start, so it is already open; a
    /// positive number puts it in the future. The caller owns the game returned and has to dispose
    /// of it.
    /// </summary>
    private HeadlessGame Home(int level = 5, double minutesUntilUnlock = -1, int hearts = 50, string theme = "Default")
    {
        var save = Saves.AtLevel(level, Start.AddMinutes(minutesUntilUnlock), hearts: hearts);
        save.theme = theme;
        // The save has to be in the folder before Boot, or the game would start without the level,
        // hearts and theme asked for.
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames(2);
        // Stops here if the boot ended on another screen, so later failures are about the home
        // screen itself.
        Assert.Equal("Home", game.Scene);
        return game;
    }

    private static Image Pulse(HeadlessGame game) => game.Engine.FindWithTag("Canvas")!.Find("circleAnim")!.GetComponent<Image>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(57)]
    [InlineData(1234)]
    public void TheHomeScreenShowsTheSavedHearts(int hearts)
    {
        using var game = Home(hearts: hearts);
        // The number is expected as bare digits: 1234 must show as "1234", without a thousands
        // separator.
        Assert.Contains(hearts.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Texts);
    }

    // day, "language" preference, whether a language has been set, the date line
    [Theory]
    [InlineData("2026-06-01", -1, 1, "Monday, June 1")]
    [InlineData("2026-06-01", 0, 1, "segunda-feira, 1 de junho")]
    [InlineData("2026-03-15", 0, 1, "domingo, 15 de março")]
    [InlineData("2026-06-01", 1, 1, "Senin, 1 Juni")]
    [InlineData("2026-08-14", 1, 1, "Jumat, 14 Agustus")]
    [InlineData("2026-06-01", 2, 1, "Isnin, 1 Jun")]
    [InlineData("2026-12-27", 2, 1, "Ahad, 27 Disember")]
    [InlineData("2026-06-01", 3, 1, "lunes, 1 de junio")]
    [InlineData("2026-09-16", 3, 1, "miércoles, 16 de septiembre")]
    // A language picked but never confirmed shows nothing translated, the date included.
    [InlineData("2026-06-01", 3, 0, "Monday, June 1")]
    public void TheDateLineIsInTheChosenLanguage(string day, int language, int setLanguage, string line)
    {
        // Adding 9.5 hours gives half past nine, the same time of day as Start. Parse leaves the
        // kind of the date unspecified, hence SpecifyKind below.
        var at = DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture).AddHours(9.5);
        Saves.Write(folder.Path, Saves.AtLevel(5, at.AddMinutes(-1)));
        using var game = new HeadlessGame(folder.Path, DateTime.SpecifyKind(at, DateTimeKind.Local));
        // Set before Boot, so that the home screen finds both values when it first draws the date.
        game.Engine.Preferences.SetInt("language", language);
        game.Engine.Preferences.SetInt("setLanguage", setLanguage);
        game.Boot();
        game.Frames(2);

        Assert.Equal(line, game.Engine.FindWithTag("Canvas")!.Find("Date")!.GetComponent<Label>()!.text);
    }

    [Theory]
    [InlineData("OnMusic", "Music")]
    [InlineData("OnTheme", "Theme")]
    [InlineData("OnStory", "Story")]
    [InlineData("OnEmail", "Email")]
    [InlineData("OnSettings", "Settings")]
    [InlineData("OnMessages", "Messages")]
    public void EveryAppIconClicksAndOpensItsScreen(string button, string scene)
    {
        using var game = Home();
        Assert.True(game.Tap(button));
        Assert.Equal(scene, game.Scene);
        Assert.Contains("click", game.Played);
    }

    [Theory]
    [InlineData("Ravik")]
    [InlineData("Tavio")]
    [InlineData("Zorel")]
    [InlineData("Kestin")]
    [InlineData("Pavro")]
    [InlineData("Lumir")]
    [InlineData("Ebbe")]
    public void AMemberPhotoOpensThatMembersProfile(string member)
    {
        using var game = Home();
        Assert.True(game.Tap(member));
        Assert.Equal("Profile", game.Scene);
        // The choice is kept in a static field that outlives one game. Each row taps another name,
        // so a value left by the row before would not pass.
        Assert.Equal(member, ProfileManager.member);
        Assert.Contains("click", game.Played);
    }

    /// <summary>
    /// Level 29 still pulses with an unlock time ten hours past, while level 30 does not, although
    /// its time has passed as well.
    /// </summary>
    [Theory]
    [InlineData(5, -1, true)]
    [InlineData(29, -600, true)]
    [InlineData(5, 10, false)]
    [InlineData(30, -600, false)]
    public void ThePulseShowsWhileTheCurrentEventIsOpenOrDue(int level, double minutesUntilUnlock, bool shown)
    {
        using var game = Home(level, minutesUntilUnlock);
        Assert.Equal(shown, game.Sprites.Contains("pulse"));
    }

    [Fact]
    public void AnEventThatOpensWhileHomeIsShownPulsesTheNextTimeHomeOpens()
    {
        using var game = Home(minutesUntilUnlock: 10);
        // Eleven minutes take the clock one minute past the unlock. Further frames change nothing,
        // as the pulse is decided when the screen opens; leaving and coming back brings it up.
        game.AdvanceClock(TimeSpan.FromMinutes(11));
        game.Frames(2);
        Assert.DoesNotContain("pulse", game.Sprites);
        game.Tap("OnSettings");
        game.Back();
        Assert.Equal("Home", game.Scene);
        Assert.Contains("pulse", game.Sprites);
    }

    [Theory]
    [InlineData("Tavio", 11, 85, 175)]
    [InlineData("Ebberan", 115, 43, 55)]
    [InlineData("Default", 255, 150, 200)]
    public void ThePulseTakesTheThemesPrimaryColour(string theme, byte r, byte g, byte b)
    {
        using var game = Home(theme: theme);
        var color = Pulse(game).color;
        Assert.Equal((r, g, b), (color.R, color.G, color.B));
    }

    [Fact]
    public void OnePressOfTheBackKeyGoesBackOneScreen()
    {
        using var game = Home();
        game.Tap("OnSettings");
        game.Back();
        Assert.Equal("Home", game.Scene);
        game.Back();
        game.Frames(2);
        Assert.Equal("Home", game.Scene);
        // The second press of back had no screen to return to; a tap that still works shows that
        // it did not leave the game stuck.
        Assert.True(game.Tap("OnTheme"), "home is live and takes taps again");
    }
}
