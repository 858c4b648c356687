using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Themes;

/// <summary>
/// The colours of the seven member themes: primary, secondary and tertiary, in member order, each
/// from its member in the roster. "Default" has no row: with it every screen keeps the look it was
/// built with, so readers test for it first.
/// </summary>
public static class ThemeColors
{
    public static readonly IReadOnlyDictionary<string, Color32> primaryColors = Table(t => t.primary);
    public static readonly IReadOnlyDictionary<string, Color32> secondaryColors = Table(t => t.secondary);
    public static readonly IReadOnlyDictionary<string, Color32> tertiaryColors = Table(t => t.tertiary);

    private static Dictionary<string, Color32> Table(Func<MemberTheme, Color32> colour) =>
        Roster.Members.Select(m => m.theme!).ToDictionary(t => t.name, colour);
}
