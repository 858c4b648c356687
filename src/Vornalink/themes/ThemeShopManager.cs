using System.Globalization;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Themes;

/// <summary>
/// The theme shop's controller ("Theme"): a card per theme with its price while it is not owned
/// and a mark on the theme in use, and a preview sheet that sells a theme for hearts or sets an
/// owned one. Everything that lasts is in the save record: <c>theme</c>, <c>unlockedThemes</c>
/// and <c>hearts</c>.
/// </summary>
public sealed partial class ThemeShopManager : Component
{
    /// <summary>What a member theme costs.</summary>
    public const int Price = 10;

    /// <summary>The themes in the shop's order; the first is the game's own look.</summary>
    public static readonly string[] Themes = ["Default", .. Roster.Members.Select(m => m.theme!.name)];

    public SerializeData serializeData = null!;
    /// <summary>Each theme's price marker (none for "Default") and current marker, found by name when the shop opens.</summary>
    public Dictionary<string, (GameObject? price, GameObject current)> themes = new();
    public string previewTheme = "";
    public bool hasTheme;

    public GameObject preview = null!;
    public Label themeTitle = null!;
    public Image mainTheme = null!;
    public Image ss1 = null!;
    public Image ss2 = null!;
    public GameObject price = null!;
    public Label buyOrSet = null!;
    public Label hearts1 = null!;
    public Label hearts2 = null!;

    protected internal override void Start()
    {
        themes = new();
        for (var k = 0; k < Themes.Length; k++)
        {
            var priceMarker = k == 0 ? null : Marker("price" + k.ToString(CultureInfo.InvariantCulture));
            themes[Themes[k]] = (priceMarker, Marker("current" + (k + 1).ToString(CultureInfo.InvariantCulture))!);
        }
        serializeData.Load();
        SetScene();
    }

    private GameObject? Marker(string name) => gameObject.Find(name);

    // A theme name the shop does not sell (a hand-edited save) simply has no mark.
    private GameObject? CurrentMarker(string theme) => themes.TryGetValue(theme, out var markers) ? markers.current : null;

    /// <summary>The hearts, the mark on the theme in use, and no price on a theme the player owns.</summary>
    public void SetScene()
    {
        SetHearts();
        CurrentMarker(serializeData.theme)?.SetActive(true);
        foreach (var owned in serializeData.unlockedThemes)
            if (owned != "Default" && themes.TryGetValue(owned, out var markers))
                markers.price?.SetActive(false);
    }

    public void SetHearts()
    {
        var count = serializeData.hearts.ToString(CultureInfo.InvariantCulture);
        hearts1.text = count;
        hearts2.text = count;
    }

    /// <summary>A theme card: the pressed card's name is the theme to preview.</summary>
    public void OnTheme()
    {
        previewTheme = Engine.Ui.selected!.name;
        ShowPreview();
    }

    public void ShowPreview()
    {
        hasTheme = serializeData.unlockedThemes.Contains(previewTheme);
        if (hasTheme)
        {
            price.SetActive(false);
            buyOrSet.text = GetTranslatedMessage("set");
        }
        else
        {
            buyOrSet.text = GetTranslatedMessage("buy");
            price.SetActive(true);
        }
        themeTitle.text = GetTranslatedMessage(previewTheme.ToLowerInvariant() + " theme");
        mainTheme.SetSprite(previewTheme + "Theme");
        ss1.SetSprite(previewTheme + "ss1");
        ss2.SetSprite(previewTheme + "ss2");
        preview.SetActive(true);
    }

    /// <summary>
    /// The preview's button: sets an owned theme, or buys this one when the hearts reach its price.
    /// With too few hearts nothing is bought; the sheet closes either way.
    /// </summary>
    public void OnBuyOrSet()
    {
        // New messages may have been saved since the shop opened; buy on top of them, not over them.
        serializeData.Load();
        if (hasTheme) UnlockTheme();
        else if (serializeData.hearts >= Price)
        {
            serializeData.hearts -= Price;
            serializeData.Save();
            SetHearts();
            UnlockTheme();
        }
        preview.SetActive(false);
    }

    public void ExitPreview() => preview.SetActive(false);

    /// <summary>Makes the previewed theme owned and the one in use, moves the mark to it and saves.</summary>
    public void UnlockTheme()
    {
        Sounds.PlayClick(Engine);
        if (!hasTheme) serializeData.unlockedThemes.Add(previewTheme);
        CurrentMarker(serializeData.theme)?.SetActive(false);
        serializeData.theme = previewTheme;
        if (serializeData.theme != "Default") themes[serializeData.theme].price?.SetActive(false);
        themes[previewTheme].current.SetActive(true);
        serializeData.Save();
    }
}
