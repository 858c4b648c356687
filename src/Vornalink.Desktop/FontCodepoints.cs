namespace Vornalink.Desktop;

/// <summary>
/// The characters the window's fonts are rasterised for: the game's texts are English with a few
/// accented names, typographic quotes and dashes, and the hearts, notes and stars members type.
/// A glyph missing here would draw as a box, so this list follows what the texts use.
/// </summary>
public static class FontCodepoints
{
    private static readonly int[] Extras =
    [
        '\u2018', '\u2019', '\u201C', '\u201D', // ‘ ’ “ ”
        '\u2013', '\u2014', // – —
        '\u2026', // …
        '\u00B7', // ·
        '\u2190', '\u2192', '\u2191', '\u2193', // ← → ↑ ↓
        '\u266A', // ♪
        '\u2665', '\u2661', // ♥ ♡
        '\u2605', '\u2606', // ★ ☆
    ];

    public static IReadOnlyList<int> All { get; } = Build();

    private static int[] Build()
    {
        var set = new SortedSet<int>();
        for (var c = 32; c <= 126; c++) set.Add(c);
        for (var c = 160; c <= 255; c++) set.Add(c);
        for (var c = 256; c <= 383; c++) set.Add(c);
        foreach (var c in Extras) set.Add(c);
        return [.. set];
    }
}
