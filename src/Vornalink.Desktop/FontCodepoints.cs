namespace Vornalink.Desktop;

/// <summary>
/// The characters the window's fonts are rasterised for: the game's texts are English with a few
/// accented names, typographic quotes and dashes, and the hearts, notes and stars members type.
/// A glyph missing here would draw as a question mark, so this list follows what the texts use.
/// </summary>
public static class FontCodepoints
{
    // Declared before the lists built from it: static fields are set in the order they are written.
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

    /// <summary>The characters DejaVu Sans itself is asked for.</summary>
    public static IReadOnlyList<int> Own { get; } = Build();

    /// <summary>
    /// The Hangul letter the members laugh with ("ㅋㅋ"). DejaVu Sans has no Hangul, so its glyph
    /// is borrowed from a Korean font and rasterised into each of the four looks.
    /// </summary>
    public static IReadOnlyList<int> Borrowed { get; } = ['\u314B'];

    /// <summary>Everything the fonts draw: DejaVu's own characters and the borrowed ones.</summary>
    public static IReadOnlyList<int> All { get; } = [.. Own.Concat(Borrowed).Order()];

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
