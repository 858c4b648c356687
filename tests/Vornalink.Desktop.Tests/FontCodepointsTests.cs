using Vornalink.Desktop;

namespace Vornalink.Desktop.Tests;

public class FontCodepointsTests
{
    [Theory]
    [InlineData("Hello, world! 0-9 ~")]
    [InlineData("é ñ ü ß Ł ő ž")]
    [InlineData("‘It’s’ “fine” – — … ·")]
    [InlineData("← → ↑ ↓ ♪ ♥ ♡ ★ ☆")]
    public void TheFontsCoverWhatTheGamesTextsUse(string text)
    {
        var set = FontCodepoints.All.ToHashSet();

        Assert.All(text.EnumerateRunes(), r => Assert.Contains(r.Value, set));
    }

    [Fact]
    public void EachCharacterIsRasterisedOnce() =>
        Assert.Equal(FontCodepoints.All.Count, FontCodepoints.All.Distinct().Count());
}
