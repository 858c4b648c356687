using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Themes;

/// <summary>
/// Dresses the home screen in the chosen member theme when it opens: every app tile takes the
/// theme's primary colour under a white caption, the wallpaper becomes the theme's, the two
/// sparkles go and the hearts turn white. With "Default" the screen keeps the look it was built with.
/// </summary>
public sealed class HomeThemeManager : Component
{
    public SerializeData serializeData = null!;
    // The home screen's app tiles and their captions, pair by pair.
    public Image btn1 = null!, btn2 = null!, btn3 = null!, btn4 = null!, btn5 = null!, btn6 = null!;
    public Label txt1 = null!, txt2 = null!, txt3 = null!, txt4 = null!, txt5 = null!, txt6 = null!;
    public Image bg = null!;
    public Image sparkle1 = null!;
    public Image sparkle2 = null!;
    public Label heartsText = null!;
    public Color32 white = Color32.White;

    protected internal override void Start()
    {
        serializeData.Load();
        if (serializeData.theme == "Default") return;
        SetHomeScreen();
    }

    public void SetHomeScreen()
    {
        var theme = serializeData.theme;
        Engine.Log.Write(theme);
        // A theme the game has no colours for (a hand-edited save) keeps the tiles' own colours.
        var hasColor = ThemeColors.primaryColors.TryGetValue(theme, out var primary);
        foreach (var (button, text) in Pairs)
        {
            text.color = white;
            if (hasColor) button.color = primary;
        }
        bg.SetSprite(theme + "HomeBG");
        sparkle1.enabled = false;
        sparkle2.enabled = false;
        heartsText.color = white;
    }

    private (Image button, Label text)[] Pairs =>
        [(btn1, txt1), (btn2, txt2), (btn3, txt3), (btn4, txt4), (btn5, txt5), (btn6, txt6)];
}
