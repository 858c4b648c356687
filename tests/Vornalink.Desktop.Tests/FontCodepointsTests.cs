/*
 * Checks that FontCodepoints.All covers the text the game shows. One test uses hand-picked
 * samples, another scans the embedded content and the translation tables, and the last guards the
 * list against duplicates. Content with an uncovered character fails the scan with a message
 * naming its source and code point.
 */
using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Desktop.Tests;

public class FontCodepointsTests
{
    [Theory]
    [InlineData("Hello, world! 0-9 ~")]
    [InlineData("é ñ ü ß Ł ő ž")]
    [InlineData("‘It’s’ “fine” – — … ·")]
    [InlineData("← → ↑ ↓ ♪ ♥ ♡ ★ ☆")]
    [InlineData("he's none of those ㅋㅋㅋ")]
    public void TheFontsCoverWhatTheGamesTextsUse(string text)
    {
        var set = FontCodepoints.All.ToHashSet();

        Assert.All(text.EnumerateRunes(), r => Assert.Contains(r.Value, set));
    }

    [Fact]
    public void EveryCharacterOfTheContentAndItsTranslationsHasAGlyph()
    {
        var set = FontCodepoints.All.ToHashSet();
        // A translation entry contributes its key as well as its values, so both languages of a
        // pair are scanned.
        var texts = new[] { "chats", "chapters", "calls", "emails", "chatbot" }
            .SelectMany(EmbeddedContent.List)
            .Append("openings.txt")
            // A comment line of a content file is never shown.
            .SelectMany(path => EmbeddedContent.ReadLines(path).Where(l => !l.TrimStart().StartsWith('#')).Select(l => (path, l)))
            .Concat(Translations.translations.SelectMany(p => p.Value.Prepend(p.Key)).Select(t => ("translations", t)))
            .Concat(Translations.emailTranslations1.Concat(Translations.emailTranslations2).Select(t => ("e-mail translations", t)));

        // Runes keep a character beyond U+FFFF whole instead of splitting it into two surrogates.
        // Control characters such as tabs are passed over, and Distinct reports a character once
        // per source.
        var missing = texts
            .SelectMany(t => t.Item2.EnumerateRunes().Where(r => r.Value >= ' ' && !set.Contains(r.Value)).Select(r => $"{t.Item1}: U+{r.Value:X4} '{r}'"))
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, "characters the window cannot draw:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void EachCharacterIsRasterisedOnce()
    {
        Assert.Equal(FontCodepoints.All.Count, FontCodepoints.All.Distinct().Count());
        Assert.Empty(FontCodepoints.Own.Intersect(FontCodepoints.Borrowed));
    }
}
