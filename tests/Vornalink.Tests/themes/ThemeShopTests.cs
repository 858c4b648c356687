/*
 * Plays the theme shop through a headless game: which themes are marked and priced, what the
 * preview offers, and what buying or setting a theme does to the save. Shop writes a save and
 * opens the shop from home; Buy then taps a theme's card and the preview's single button, which
 * buys or sets depending on whether the theme is owned. Results are read both from the screen and
 * from the save file, because the two have to agree after each purchase. The last tests leave the
 * shop or let time pass in it, to check what must survive a reset or a delivery.
 */
using Vornalink.Home;
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Themes;

namespace Vornalink.Tests.Themes;

public class ThemeShopTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
    /// <summary>
    /// The order matters, as a theme's position gives the names of its objects. Zorel at index 3
    /// has the tag "price3" and the mark "current4". Default at index 0 has the mark "current1" and
    /// no price tag.
    /// </summary>
    private static readonly string[] Themes = ["Default", "Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebberan"];
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Starts mid-season with these hearts and themes, and opens the shop from home.</summary>
    private HeadlessGame Shop(int hearts = 50, string theme = "Default", string[]? owned = null, int language = -1,
        Action<Data>? edit = null)
    {
        // The event opened five minutes ago, so no delivery interrupts a test unless its edit asks
        // for one.
        var save = Saves.AtLevel(5, Start.AddMinutes(-5), hearts: hearts);
        save.theme = theme;
        save.unlockedThemes = [.. owned ?? ["Default"]];
        // Runs after the other values are set, so a test can override them.
        edit?.Invoke(save);
        return Saves.OpenFromHome(folder.Path, save, Start, "OnTheme", "Theme", game =>
        {
            game.Engine.Preferences.SetInt("language", language);
            game.Engine.Preferences.SetInt("setLanguage", 1);
        });
    }

    private static GameObject Canvas(HeadlessGame game) => game.Engine.FindWithTag("Canvas")!;
    /// <summary>
    /// Takes the parents into account, so something inside a closed preview counts as not shown
    /// even if its own flag is on.
    /// </summary>
    private static bool Shown(HeadlessGame game, string name) => Canvas(game).Find(name)!.activeInHierarchy;
    private static string Text(HeadlessGame game, string name) => Canvas(game).Find(name)!.GetComponent<Label>()!.text;
    private static bool PriceShown(HeadlessGame game, int k) => Shown(game, "price" + k);
    private static bool CurrentShown(HeadlessGame game, string theme) => Shown(game, "current" + (Array.IndexOf(Themes, theme) + 1));
    /// <summary>
    /// The count runs from the start of the game and includes the way to the shop, so tests compare
    /// it with an earlier reading.
    /// </summary>
    private static int Clicks(HeadlessGame game) => game.Played.Count(c => c == "click");
    private static string SaveText(TestFolder folder) => File.ReadAllText(SaveFile.PathIn(folder.Path));

    /// <summary>What the shop's lookup gives for a key in a language: the table's entry when it has one.</summary>
    private static string Translated(string key, int language) =>
        language >= 0 && Translations.translations.TryGetValue(key, out var entries) ? entries[language] : key;

    /// <summary>
    /// Serves for setting an owned theme as well. It checks only that the preview opens, and leaves
    /// the outcome to the caller, since a purchase can be refused.
    /// </summary>
    private void Buy(HeadlessGame game, string theme)
    {
        Assert.True(game.Tap(theme));
        Assert.True(Shown(game, "preview"));
        Assert.True(game.Tap("OnBuyOrSet"));
    }

    [Theory]
    [InlineData("Default", new[] { "Default" })]
    [InlineData("Lumir", new[] { "Default", "Tavio", "Lumir" })]
    [InlineData("Default", new[] { "Default", "Ravik", "Ebberan" })]
    public void TheShopMarksTheThemeInUseAndPricesOnlyTheThemesNotOwned(string theme, string[] owned)
    {
        using var game = Shop(hearts: 23, theme: theme, owned: owned);

        for (var k = 0; k < Themes.Length; k++)
        {
            Assert.Equal(Themes[k] == theme, CurrentShown(game, Themes[k]));
            // Index 0 is Default, which has no price tag to look for.
            if (k > 0) Assert.Equal(!owned.Contains(Themes[k]), PriceShown(game, k));
        }
        Assert.Equal("23", Text(game, "hearts1"));
        Assert.Equal("23", Text(game, "hearts2"));
        Assert.False(Shown(game, "preview"));
    }

    [Fact]
    public void EveryCardAndThePreviewShowThePriceOfTenHearts()
    {
        // The cards below are compared with a literal 10, so a new price has to be changed here
        // and in the labels together.
        Assert.Equal(10, ThemeShopManager.Price);
        using var game = Shop(hearts: 50);
        var cards = Enumerable.Range(1, 7).Select(k => Canvas(game).Find("price" + k)!.Find("Cost")!.GetComponent<Label>()!.text);
        Assert.All(cards, cost => Assert.Equal("10", cost));

        Assert.True(game.Tap("Zorel"));
        Assert.True(Shown(game, "price"));
        // The preview's cost sits one level deeper than on the cards, inside "Row".
        Assert.Equal("10", Canvas(game).Find("price")!.Find("Row")!.Find("Cost")!.GetComponent<Label>()!.text);
        Assert.Contains("10", game.Texts);
    }

    [Fact]
    public void HeartsThatMatchThePriceExactlyBuyAThemeThatIsThenOwnedInUseAndMarked()
    {
        // Having just the price is enough and leaves 0 hearts; the comparison must not ask for
        // more than the price.
        using var game = Shop(hearts: ThemeShopManager.Price);
        var clicks = Clicks(game);
        Buy(game, "Kestin");

        var save = game.ReadSave()!;
        Assert.Equal(0, save.hearts);
        // The new theme goes to the end of the list, and Default stays owned.
        Assert.Equal(["Default", "Kestin"], save.unlockedThemes);
        Assert.Equal("Kestin", save.theme);
        Assert.True(CurrentShown(game, "Kestin"));
        Assert.False(CurrentShown(game, "Default"));
        // Kestin is at index 4 of the themes, hence this tag.
        Assert.False(PriceShown(game, 4));
        Assert.False(Shown(game, "preview"));
        // A purchase that goes through plays exactly one click; a refused one plays none.
        Assert.Equal(clicks + 1, Clicks(game));
        Assert.Equal("0", Text(game, "hearts1"));
        Assert.Equal("0", Text(game, "hearts2"));
    }

    [Fact]
    public void AfterAPurchaseBothHeartsLabelsShowTheNewCount()
    {
        using var game = Shop(hearts: 57);
        Buy(game, "Pavro");

        Assert.Equal(47, game.ReadSave()!.hearts);
        // There are two separate labels for the hearts, and both must follow the save from 57 to
        // 47.
        Assert.Equal("47", Text(game, "hearts1"));
        Assert.Equal("47", Text(game, "hearts2"));
        Assert.Contains("47", game.Texts);
    }

    [Fact]
    public void OneHeartShortOfThePriceBuysNothingAndTheSheetCloses()
    {
        // Nine hearts, the nearest amount that has to be refused.
        var short1 = ThemeShopManager.Price - 1;
        using var game = Shop(hearts: short1, theme: "Tavio", owned: ["Default", "Tavio"]);
        var before = SaveText(folder);
        var clicks = Clicks(game);
        Buy(game, "Zorel");

        Assert.False(Shown(game, "preview"));
        Assert.Equal(before, SaveText(folder));
        Assert.True(PriceShown(game, 3));
        Assert.True(CurrentShown(game, "Tavio"));
        Assert.False(CurrentShown(game, "Zorel"));
        Assert.Equal(short1.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(game, "hearts1"));
        Assert.Equal(clicks, Clicks(game));
        // A preview that was hidden but still caught the taps would make this fail.
        Assert.True(game.Tap("Ravik"), "the shop takes taps again");
    }

    /// <summary>
    /// Language -1 shows the keys themselves, while 0 and 3 pick entries from the translation
    /// table, so captions and titles are expected through Translated.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    public void ThePreviewOffersToSetAnOwnedThemeAndToBuyOneNotOwnedAtItsPrice(int language)
    {
        using var game = Shop(owned: ["Default", "Tavio"], language: language);

        Assert.True(game.Tap("Tavio"));
        Assert.Equal(Translated("set", language), ButtonCaption(game));
        // An owned theme is set for free, so the preview hides the cost along with changing the
        // caption.
        Assert.False(Shown(game, "price"));
        Assert.Equal(Translated("tavio theme", language), Text(game, "themeTitle"));
        Assert.Contains("TavioTheme", game.Sprites);
        Assert.Contains("Tavioss1", game.Sprites);
        Assert.Contains("Tavioss2", game.Sprites);

        Assert.True(game.Tap("ExitPreview"));
        Assert.False(Shown(game, "preview"));
        // The same preview is used again, so the caption, price and pictures left by Tavio must
        // all be replaced.
        Assert.True(game.Tap("Zorel"));
        Assert.Equal(Translated("buy", language), ButtonCaption(game));
        Assert.True(Shown(game, "price"));
        Assert.Equal(Translated("zorel theme", language), Text(game, "themeTitle"));
        Assert.Contains("ZorelTheme", game.Sprites);
    }

    private static string ButtonCaption(HeadlessGame game) =>
        Canvas(game).Find("OnBuyOrSet")!.Find("Text")!.GetComponent<Label>()!.text;

    [Fact]
    public void TheDefaultPreviewIsTitledByItsOwnKey()
    {
        using var game = Shop(language: 2);
        Assert.True(game.Tap("Default"));
        Assert.Equal(Translated("default theme", 2), Text(game, "themeTitle"));
        // Default is owned from the start, so its button offers to set it and not to buy it.
        Assert.Equal(Translated("set", 2), ButtonCaption(game));
        Assert.Contains("DefaultTheme", game.Sprites);
    }

    [Fact]
    public void SettingTheThemeInUseKeepsItsMarkAndSavesTheRecordUnchanged()
    {
        using var game = Shop(hearts: 31, theme: "Tavio", owned: ["Default", "Tavio"]);
        var before = SaveText(folder);
        // The content stays the same, so only the file's write time can show that a save took
        // place.
        var written = File.GetLastWriteTimeUtc(SaveFile.PathIn(folder.Path));
        var clicks = Clicks(game);
        // Real time, not the game's clock: it sets the two write times apart so that the later one
        // compares as greater.
        Thread.Sleep(20);
        Buy(game, "Tavio");

        Assert.True(CurrentShown(game, "Tavio"));
        Assert.Equal(before, SaveText(folder));
        Assert.True(File.GetLastWriteTimeUtc(SaveFile.PathIn(folder.Path)) > written, "the record was saved again");
        Assert.Equal(clicks + 1, Clicks(game));
    }

    [Fact]
    public void SettingDefaultTouchesNoPriceTagAndHomeKeepsItsBuiltLook()
    {
        using var game = Shop(theme: "Pavro", owned: ["Default", "Pavro", "Zorel"]);
        // ToList takes the values before the tap. Without it the query would run only at the
        // comparison, after the change, and would match in any case.
        var prices = Enumerable.Range(1, 7).Select(k => PriceShown(game, k)).ToList();
        Buy(game, "Default");

        // Default has no tag of its own, so setting it must leave the seven others as they were.
        Assert.Equal(prices, Enumerable.Range(1, 7).Select(k => PriceShown(game, k)));
        Assert.True(CurrentShown(game, "Default"));
        Assert.False(CurrentShown(game, "Pavro"));
        Assert.Equal("Default", game.ReadSave()!.theme);

        game.Back();
        Assert.Equal("Home", game.Scene);
        Assert.Contains("DefaultHomeBG", game.Sprites);
        Assert.Equal(2, game.Sprites.Count(s => s == "sparkle"));
        foreach (var (handler, _, _, tile) in HomeScene.Apps)
            Assert.Equal(tile, Canvas(game).Find(handler)!.GetComponent<Image>()!.color);
        Assert.DoesNotContain("Default", game.Log);
    }

    [Fact]
    public void AThemeBoughtOnceStaysOwnedAfterAResetAndIsThenSetForFree()
    {
        using var game = Shop(hearts: 25);
        Buy(game, "Ebberan");
        // 25 hearts less the price of 10.
        Assert.Equal(15, game.ReadSave()!.hearts);

        game.Back();
        Assert.True(game.Tap("OnSettings"));
        Assert.True(game.Tap("OnSystem"));
        Assert.True(game.Tap("OnConfirmReset"));
        Assert.True(game.Tap("OnReset"));
        game.Frames(2);
        Assert.Equal("Enter Name", game.Scene);
        var afresh = game.ReadSave()!;
        // A reset puts the theme in use back to Default but keeps the owned themes and the 15
        // hearts, so a purchase is not lost.
        Assert.Equal("Default", afresh.theme);
        Assert.Equal(["Default", "Ebberan"], afresh.unlockedThemes);
        Assert.Equal(15, afresh.hearts);

        // Chapter 1 played again, the player comes back to the shop.
        afresh.setupComplete = true;
        // Saved before home is loaded, so that the screens opened next work from a finished setup.
        Saves.Write(folder.Path, afresh);
        game.Engine.LoadScene("Home");
        game.Frames(2);
        Assert.True(game.Tap("OnTheme"));
        // Tag 7 belongs to Ebberan, the last theme.
        Assert.False(PriceShown(game, 7));
        Assert.True(game.Tap("Ebberan"));
        Assert.Equal("set", ButtonCaption(game));
        Assert.False(Shown(game, "price"));
        Assert.True(game.Tap("OnBuyOrSet"));

        var save = game.ReadSave()!;
        Assert.Equal("Ebberan", save.theme);
        // Setting it again costs nothing, and the list below must not gain a second entry for it.
        Assert.Equal(15, save.hearts);
        Assert.Equal(["Default", "Ebberan"], save.unlockedThemes);
    }

    /// <summary>
    /// The same theme once not owned and once owned, so both the buying and the setting path are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData("Lumir", new[] { "Default" })]
    [InlineData("Lumir", new[] { "Default", "Lumir" })]
    public void ABuyOrSetKeepsTheMessagesDeliveredWhileTheShopWasOpen(string theme, string[] owned)
    {
        using var game = Shop(hearts: 12, owned: owned, edit: save =>
        {
            // Replaces the open event by one that opens a minute after the start and is still to
            // be announced, so its delivery falls while the shop is up.
            save.storyLevel = 9;
            save.eventUnlocked = Start.AddMinutes(1);
            save.storyAlertShown = false;
        });
        // Just past the minute, so the delivery is in the save before the theme is bought or set.
        game.Wait(TimeSpan.FromSeconds(62), frameSeconds: 0.25);
        Assert.True(game.ReadSave()!.messageThreads.ContainsKey(8), "the timer delivered level 9's chat");
        // The pop-up has to be answered first, so that the next taps reach the shop.
        Assert.True(game.Tap("OnNo"));

        Buy(game, theme);

        var save = game.ReadSave()!;
        Assert.Equal(theme, save.theme);
        // The thread came into the save after the shop had opened. Writing back a record loaded at
        // the opening would wipe it, together with its unopened entry and the announced flag.
        Assert.Contains(8, save.messageThreads.Keys);
        Assert.Contains(8, save.unopened);
        Assert.True(save.storyAlertShown);
    }
}
