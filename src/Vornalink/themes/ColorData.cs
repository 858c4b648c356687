using Vornalink.Platform;

namespace Vornalink.Themes;

/// <summary>The bubble colour of each speaker in a group chat (member key, not theme name).</summary>
public static class ColorData
{
    public static readonly IReadOnlyDictionary<string, Color32> memberColors = new Dictionary<string, Color32>
    {
        ["Ravik"] = new(255, 111, 178),
        ["Zorel"] = new(255, 244, 113),
        ["Kestin"] = new(82, 203, 255),
        ["Pavro"] = new(209, 154, 255),
        ["Ebbe"] = new(255, 166, 111),
        ["Tavio"] = new(62, 240, 89),
        ["Lumir"] = new(105, 157, 255),
        ["HadrelPD"] = new(255, 255, 255),
    };
}
