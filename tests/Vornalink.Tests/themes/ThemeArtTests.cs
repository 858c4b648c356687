/*
 * Makes sure that each theme, Default included, has its five pictures under the names the screens
 * ask for, and that each can be drawn at very different sizes. Nothing is compared with an
 * expected image: drawing only has to finish without an exception.
 */
using Vornalink.Platform;
using Vornalink.Platform.Headless;

namespace Vornalink.Tests.Themes;

public class ThemeArtTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Themes => new("Default", "Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebberan");

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryThemeHasItsFivePicturesAndEachDrawsAtAnySize(string theme)
    {
        using var game = new HeadlessGame(folder.Path, new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local));
        var resources = game.Engine.Resources;
        var painter = new TintedPainter(new NullRenderer());
        foreach (var suffix in new[] { "Theme", "ss1", "ss2", "HomeBG", "BG" })
        {
            // The name is the theme followed by the suffix, such as "TavioHomeBG".
            var sprite = resources.Sprite(theme + suffix);
            Assert.True(sprite != null, theme + suffix);
            sprite.Draw(painter, new RectF(0, 0, 1080, 1920));
            sprite.Draw(painter, new RectF(40, 150, 300, 534));
            // Tiny and wider than tall, against the upright shapes above.
            sprite.Draw(painter, new RectF(0, 0, 12, 6));
        }
        Assert.DoesNotContain(game.Log, line => line.StartsWith("no sprite", StringComparison.Ordinal));
    }
}
