/*
 * Checks how the saved theme dresses the home screen. A save with the theme in use is written, the
 * game boots into home, and the tiles, captions, background and drawn sprites are compared with
 * ThemeColors, or with the colours in HomeScene.Apps for Default. The last test goes through the
 * shop to show that home picks up a new theme when it opens again.
 */
using Vornalink.Home;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Themes;

namespace Vornalink.Tests.Themes;

public class HomeThemeTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HeadlessGame Home(string theme)
    {
        // The event lies half an hour ahead, so none opens while the screen is being checked.
        var save = Saves.AtLevel(5, Start.AddMinutes(30));
        save.theme = theme;
        // For Default the list holds the same name twice, which the home screen has to put up
        // with.
        save.unlockedThemes = ["Default", theme];
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames(2);
        return game;
    }

    private static GameObject Canvas(HeadlessGame game) => game.Engine.FindWithTag("Canvas")!;

    public static TheoryData<string> MemberThemes => new("Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebberan");

    [Theory]
    [MemberData(nameof(MemberThemes))]
    public void AMemberThemeDressesTheHomeScreenInItsColours(string theme)
    {
        using var game = Home(theme);

        // Dressing the screen logs the theme's name, so the log tells whether it took place; the
        // Default test expects no such line.
        Assert.Contains(theme, game.Log);
        foreach (var (handler, _, _, _) in HomeScene.Apps)
        {
            var tile = Canvas(game).Find(handler)!;
            Assert.Equal(ThemeColors.primaryColors[theme], tile.GetComponent<Image>()!.color);
            Assert.Equal(Color32.White, tile.Find("Text")!.GetComponent<Label>()!.color);
        }
        Assert.Equal(theme + "HomeBG", Canvas(game).Find("bg")!.GetComponent<Image>()!.sprite!.name);
        Assert.Contains(theme + "HomeBG", game.Sprites);
        // The default look has to be gone from what is drawn, not merely covered by the new
        // background.
        Assert.DoesNotContain("sparkle", game.Sprites);
        Assert.DoesNotContain("DefaultHomeBG", game.Sprites);
        Assert.Equal(Color32.White, Canvas(game).Find("heartsText")!.GetComponent<Label>()!.color);
        Assert.True(game.Tap("OnMusic"), "the tiles still work");
    }

    [Fact]
    public void TheDefaultThemeLeavesTheHomeScreenAsItWasBuilt()
    {
        using var game = Home("Default");

        Assert.DoesNotContain("Default", game.Log);
        // The last item of each entry is the colour its tile was built with.
        foreach (var (handler, _, _, tile) in HomeScene.Apps)
            Assert.Equal(tile, Canvas(game).Find(handler)!.GetComponent<Image>()!.color);
        Assert.Contains("DefaultHomeBG", game.Sprites);
        Assert.Equal(2, game.Sprites.Count(s => s == "sparkle"));
    }

    [Fact]
    public void ANewlySetThemeShowsTheNextTimeHomeOpens()
    {
        using var game = Home("Default");
        Assert.True(game.Tap("OnTheme"));
        // Tavio is not owned yet, so the button buys it, and the save needs enough hearts for
        // that.
        Assert.True(game.Tap("Tavio"));
        Assert.True(game.Tap("OnBuyOrSet"));
        game.Back();

        Assert.Equal("Home", game.Scene);
        Assert.Contains("TavioHomeBG", game.Sprites);
        Assert.Equal(ThemeColors.primaryColors["Tavio"], Canvas(game).Find("OnStory")!.GetComponent<Image>()!.color);
    }
}
