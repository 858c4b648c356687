/*
 * Guards the static colour tables: the three theme tables share one set of keys in one order,
 * while memberColors has its own names and order. Default is absent from the theme tables, so code
 * must not look it up there.
 */
using Vornalink.Platform;
using Vornalink.Themes;

namespace Vornalink.Tests.Themes;

public class ColourTablesTests
{
    [Fact]
    public void EveryThemeTableHoldsTheSevenMemberThemesInMemberOrder()
    {
        string[] themes = ["Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebberan"];
        // Compared as sequences, so a changed order fails just like a missing key.
        Assert.Equal(themes, ThemeColors.primaryColors.Keys);
        Assert.Equal(themes, ThemeColors.secondaryColors.Keys);
        Assert.Equal(themes, ThemeColors.tertiaryColors.Keys);
        Assert.DoesNotContain("Default", ThemeColors.primaryColors.Keys);
        // Here the key is "Ebbe", not "Ebberan", so a theme name cannot be used blindly as a
        // member key.
        Assert.Equal(["Ravik", "Zorel", "Kestin", "Pavro", "Ebbe", "Tavio", "Lumir", "HadrelPD"], ColorData.memberColors.Keys);
    }

    [Fact]
    public void TheTablesKeepTheirTellingColours()
    {
        Assert.Equal(new Color32(0, 0, 0), ThemeColors.tertiaryColors["Ravik"]);
        Assert.Equal(new Color32(11, 85, 175), ThemeColors.primaryColors["Tavio"]);
        // Pavro and Lumir use one colour for both roles, so the two entries have to change
        // together.
        Assert.Equal(ThemeColors.secondaryColors["Pavro"], ThemeColors.tertiaryColors["Pavro"]);
        Assert.Equal(ThemeColors.secondaryColors["Lumir"], ThemeColors.tertiaryColors["Lumir"]);
        Assert.Equal(new Color32(8, 9, 29), ThemeColors.tertiaryColors["Lumir"]);
        Assert.Equal(Color32.White, ColorData.memberColors["HadrelPD"]);
        Assert.Equal(new Color32(255, 166, 111), ColorData.memberColors["Ebbe"]);
    }
}
