using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Themes;

/// <summary>The bubble colour of each speaker in a group chat (member key, not theme name).</summary>
public static class ColorData
{
    // The table's own order of its speakers; each colour is the speaker's bubble in the roster.
    private static readonly string[] Speakers = ["Ravik", "Zorel", "Kestin", "Pavro", "Ebbe", "Tavio", "Lumir", "HadrelPD"];

    public static readonly IReadOnlyDictionary<string, Color32> memberColors =
        Speakers.ToDictionary(key => key, key => Roster.Find(key)!.colors.bubble!.Value);
}
