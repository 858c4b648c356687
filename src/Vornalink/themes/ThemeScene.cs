/*
 * Builds the shop's object tree once and hands the controller, ThemeShopManager, the labels,
 * pictures and panels it later writes to. The two are tied in two ways: Build and its helpers
 * assign the controller's fields directly, while price tags and marks are only given names, which
 * the controller's Start looks up under the canvas. Presses travel the other way, from the card,
 * close and buy buttons into the controller's methods. Nothing here reads the save, so texts that
 * depend on it start empty or provisional.
 */
using System.Globalization;
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Themes;

/// <summary>
/// The "Theme" scene: a shop of theme cards, two to a row, each with its poster, its name, a
/// price tag and a mark for the theme in use, and the preview sheet a card opens. Every price
/// tag starts shown and every mark hidden; the controller corrects them from the save.
/// </summary>
[Scene("Theme")]
public static class ThemeScene
{
    /// <summary>
    /// The bar's 140 units below the status bar; the shop list starts under it, and the hearts chip
    /// centres itself at half that, 70.
    /// </summary>
    private const float TopBarHeight = Widgets.StatusBarHeight + 140;
    /// <summary>
    /// Two cards, the gap and both sides add up to 2 * 470 + 40 + 2 * 50 = 1080, so a change to one
    /// of these widths has to be balanced in the others.
    /// </summary>
    private const float CardWidth = 470;
    public const float PosterWidth = CardWidth - 40;
    /// <summary>
    /// The poster ends at 20 + 250 = 270 and the name's box runs from 284 to 354, which leaves 32
    /// below it.
    /// </summary>
    private const float CardHeight = 386;
    private const float Side = 50;
    private const float Gap = 40;
    public const float PosterHeight = 250;

    /// <summary>
    /// The controller sits on the canvas itself because its Start searches for the markers from its
    /// own object. Start also loads the save and writes both heart counts, so serializeData,
    /// hearts1 and hearts2 must be set before it runs.
    /// </summary>
    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        var manager = canvas.AddComponent<ThemeShopManager>();
        manager.serializeData = canvas.AddComponent<SerializeData>();
        var back = canvas.AddComponent<GoBack>();

        var content = Widgets.Scroll(canvas, "Shop", out var shop, spacing: Gap);
        shop.gameObject.rect.Fill(0, TopBarHeight, 0, 0);
        content.GetComponent<LayoutGroup>()!.Padding(Side, 44, Side, 80);
        // Takes themes in pairs, so their number must be even: "Default" and seven members make
        // four rows. With an odd number, k + 1 would run past the array in the last row.
        for (var k = 0; k < ThemeShopManager.Themes.Length; k += 2)
        {
            var row = new GameObject("Row", content);
            Widgets.Row(row, Gap).crossAlign = CrossAlign.Start;
            Card(row, manager, k);
            Card(row, manager, k + 1);
        }

        var bar = Widgets.TopBar(canvas, "theme", back.OnGoBack, Palette.Purple, Color32.White);
        bar.Find("Title")!.AddComponent<TranslateUI>();
        manager.hearts1 = HeartsChip(bar, "hearts1");
        Widgets.StatusBar(canvas, true);

        Preview(canvas, manager);
    }

    /// <summary>One theme card, named by its theme; its price tag and mark are named as the shop's table has them.</summary>
    private static void Card(GameObject row, ThemeShopManager manager, int index)
    {
        var theme = ThemeShopManager.Themes[index];
        var card = Widgets.Panel(row, theme, Palette.Panel, 44);
        card.rect.Size(CardWidth, CardHeight);
        // OnTheme reads the pressed object's name as the theme to preview, and builds sprite names
        // and table lookups from it, so the card must be named exactly as its theme.
        card.AddComponent<Button>().OnClick(manager.OnTheme);

        var poster = Widgets.Picture(card, "Poster", theme + "Theme");
        poster.gameObject.rect.Box(20, 20, PosterWidth, PosterHeight);

        var name = Widgets.Text(card, "Name", theme == "Default" ? "default" : theme, Palette.BodySize, Palette.Ink, style: FontStyle.Bold);
        name.wrap = false;
        name.verticalAlign = VAlign.Middle;
        name.gameObject.rect.Box(32, PosterHeight + 34, 260, 70);
        // Only "default" is a word to translate; a member theme's name is shown as it is.
        if (theme == "Default") name.gameObject.AddComponent<TranslateUI>();

        // The first theme has no price, and Start expects no marker for it. Tags count from 0 and
        // marks from 1: the card at index 1 holds "price1" and "current2".
        if (index > 0)
        {
            var tag = Widgets.Panel(card, "price" + index.ToString(CultureInfo.InvariantCulture), Palette.Lavender, 35);
            // Keeps the tag from catching a press meant for the card beneath it.
            tag.GetComponent<Image>()!.raycastTarget = false;
            // Ends 30 short of the card's right edge, with its middle at 287 + 32 = 319, the same
            // height as the middle of the name and of the tick.
            tag.rect.Box(CardWidth - 30 - 150, PosterHeight + 37, 150, 64);
            var heart = Widgets.Picture(tag, "Heart", "heart");
            heart.gameObject.rect.Box(18, 10, 44, 44);
            var cost = Widgets.Text(tag, "Cost", ThemeShopManager.Price.ToString(CultureInfo.InvariantCulture),
                Palette.SmallSize, Palette.DeepPurple, style: FontStyle.Bold);
            cost.wrap = false;
            cost.verticalAlign = VAlign.Middle;
            cost.gameObject.rect.Fill(72, 0, 10, 0);
        }

        // The mark of the theme in use: a ring round the card and a tick where the price would be.
        var mark = new GameObject("current" + (index + 1).ToString(CultureInfo.InvariantCulture), card);
        mark.rect.Fill();
        var ring = Widgets.Picture(mark, "Ring", "themeRing");
        ring.gameObject.rect.Fill();
        var tick = Widgets.Picture(mark, "Tick", "themeTick");
        tick.gameObject.rect.Box(CardWidth - 30 - 76, PosterHeight + 33, 72, 72);
        // Stays hidden until SetScene or UnlockTheme shows the mark of the theme in use.
        mark.SetActive(false);
    }

    /// <summary>
    /// Returns the empty count label for SetHearts to fill, at the start and after each purchase.
    /// </summary>
    private static Label HeartsChip(GameObject parent, string name)
    {
        var chip = Widgets.Panel(parent, "Hearts", new Color32(255, 255, 255, 60), 40);
        chip.GetComponent<Image>()!.raycastTarget = false;
        // Placed by its centre from the top right corner: half its width, 95, plus a margin of 40.
        chip.rect.Centered(1, 0, 190, 84, -40 - 95, Widgets.StatusBarHeight + 70);
        var heart = Widgets.Picture(chip, "Heart", "heart");
        heart.gameObject.rect.Box(22, 16, 52, 52);
        var count = Widgets.Text(chip, name, "", Palette.BodySize, Color32.White, style: FontStyle.Bold);
        count.verticalAlign = VAlign.Middle;
        count.wrap = false;
        count.gameObject.rect.Fill(88, 0, 16, 0);
        return count;
    }

    /// <summary>
    /// The preview sheet over a dimmed shop: the theme's name, its poster, a home and a chat in
    /// its colours, the price with the player's hearts beside it, and the buy or set button.
    /// </summary>
    private static void Preview(GameObject canvas, ThemeShopManager manager)
    {
        var preview = Widgets.Dimmer(canvas, "preview");
        manager.preview = preview;
        var sheet = Widgets.Panel(preview, "Sheet", Palette.Panel, 56);
        sheet.rect.Centered(0.5f, 0.5f, 960, 1600, 0, 30);

        var close = Widgets.IconButton(sheet, "ExitPreview", "themeClose", manager.ExitPreview, Palette.SoftInk);
        close.gameObject.rect.Box(960 - 36 - 96, 30, 96, 96);

        manager.themeTitle = Widgets.Text(sheet, "themeTitle", "", Palette.TitleSize, Palette.Ink, HAlign.Center, FontStyle.Bold);
        manager.themeTitle.wrap = false;
        manager.themeTitle.verticalAlign = VAlign.Middle;
        // Margins of 140 on both sides centre the title on the 960 wide sheet and end it at 820,
        // before the close button at 828.
        manager.themeTitle.gameObject.rect.Box(140, 36, 680, 90);

        // The three pictures have no sprite yet; ShowPreview sets them from the chosen theme's
        // name each time the sheet opens.
        manager.mainTheme = Widgets.Picture(sheet, "mainTheme", null);
        manager.mainTheme.gameObject.rect.Box(40, 150, 880, 400);

        const float shotW = 300, shotH = 534, shotGap = 60;
        // (960 - 600 - 60) / 2 = 150, so the shots stand at 150 and 510 with equal margins.
        var shotsLeft = (960 - 2 * shotW - shotGap) / 2;
        manager.ss1 = Widgets.Picture(sheet, "ss1", null);
        manager.ss1.gameObject.rect.Box(shotsLeft, 590, shotW, shotH);
        manager.ss2 = Widgets.Picture(sheet, "ss2", null);
        manager.ss2.gameObject.rect.Box(shotsLeft + shotW + shotGap, 590, shotW, shotH);

        manager.price = PriceLine(sheet);
        manager.hearts2 = Wallet(sheet);

        var buy = Widgets.Button(sheet, "OnBuyOrSet", "buy", manager.OnBuyOrSet, Palette.Purple, Color32.White, Palette.TitleSize * 0.8f, 70);
        buy.gameObject.rect.Centered(0.5f, 1, 620, 140, 0, -60 - 70);
        // Kept so ShowPreview can switch the wording between "buy" and "set"; it translates the
        // word itself, so no TranslateUI is added here.
        manager.buyOrSet = buy.gameObject.Find("Text")!.GetComponent<Label>()!;
        manager.buyOrSet.style = FontStyle.Bold;

        preview.SetActive(false);
    }

    /// <summary>
    /// Returns the whole line, since ShowPreview hides label, heart and cost together for an owned
    /// theme. The wallet has a fixed box of its own and does not move.
    /// </summary>
    private static GameObject PriceLine(GameObject sheet)
    {
        var line = new GameObject("price", sheet);
        line.rect.Box(0, 1190, 960, 80);
        var row = new GameObject("Row", line);
        row.rect.Fill();
        var group = Widgets.Row(row, 14);
        group.mainAlign = CrossAlign.Center;
        var label = Widgets.Text(row, "Label", "price:", Palette.BodySize, Palette.SoftInk);
        label.fitWidth = true;
        label.wrap = false;
        label.gameObject.AddComponent<TranslateUI>();
        var heart = Widgets.Picture(row, "Heart", "heart");
        heart.gameObject.rect.Size(56, 56);
        var cost = Widgets.Text(row, "Cost", ThemeShopManager.Price.ToString(CultureInfo.InvariantCulture),
            Palette.BodySize, Palette.Ink, style: FontStyle.Bold);
        cost.fitWidth = true;
        cost.wrap = false;
        return line;
    }

    private static Label Wallet(GameObject sheet)
    {
        var row = new GameObject("Wallet", sheet);
        row.rect.Box(0, 1286, 960, 64);
        var group = Widgets.Row(row, 10);
        group.mainAlign = CrossAlign.Center;
        var label = Widgets.Text(row, "Label", "your hearts: ", Palette.SmallSize, Palette.SoftInk);
        label.fitWidth = true;
        label.wrap = false;
        label.gameObject.AddComponent<TranslateUI>();
        var heart = Widgets.Picture(row, "Heart", "heart");
        heart.gameObject.rect.Size(40, 40);
        var count = Widgets.Text(row, "hearts2", "", Palette.SmallSize, Palette.SoftInk, style: FontStyle.Bold);
        // The width follows the digits, so the centred row stays centred as the count changes.
        count.fitWidth = true;
        count.wrap = false;
        return count;
    }
}
