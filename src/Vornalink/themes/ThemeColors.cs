using Vornalink.Platform;

namespace Vornalink.Themes;

/// <summary>
/// The colours of the seven member themes: primary, secondary and tertiary. "Default" has no row:
/// with it every screen keeps the look it was built with, so readers test for it first.
/// </summary>
public static class ThemeColors
{
    public static readonly IReadOnlyDictionary<string, Color32> primaryColors = new Dictionary<string, Color32>
    {
        ["Ravik"] = new(47, 61, 87),
        ["Tavio"] = new(11, 85, 175),
        ["Zorel"] = new(35, 28, 20),
        ["Kestin"] = new(38, 23, 37),
        ["Pavro"] = new(208, 103, 119),
        ["Lumir"] = new(194, 7, 18),
        ["Ebberan"] = new(115, 43, 55),
    };

    public static readonly IReadOnlyDictionary<string, Color32> secondaryColors = new Dictionary<string, Color32>
    {
        ["Ravik"] = new(68, 57, 89),
        ["Tavio"] = new(2, 23, 42),
        ["Zorel"] = new(41, 47, 123),
        ["Kestin"] = new(28, 19, 148),
        ["Pavro"] = new(17, 18, 22),
        ["Lumir"] = new(8, 9, 29),
        ["Ebberan"] = new(82, 71, 69),
    };

    public static readonly IReadOnlyDictionary<string, Color32> tertiaryColors = new Dictionary<string, Color32>
    {
        ["Ravik"] = new(0, 0, 0),
        ["Tavio"] = new(128, 94, 153),
        ["Zorel"] = new(40, 39, 98),
        ["Kestin"] = new(143, 69, 197),
        ["Pavro"] = new(17, 18, 22),
        ["Lumir"] = new(8, 9, 29),
        ["Ebberan"] = new(52, 34, 20),
    };
}
