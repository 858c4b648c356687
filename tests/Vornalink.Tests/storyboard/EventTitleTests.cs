/*
 * Checks that TranslateEventTitles rewrites the label beside it to two words, the first translated
 * and the second kept, and drops the rest.
 */
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Storyboard;

namespace Vornalink.Tests.Storyboard;

public class EventTitleTests
{
    /// <summary>
    /// Two spaces in a row count as one gap, and setLanguage 0 leaves the word untranslated
    /// whatever the language.
    /// </summary>
    [Theory]
    [InlineData("chapter 4", -1, 1, "chapter 4")]
    [InlineData("email 6 extra words", -1, 1, "email 6")]
    [InlineData("finale", -1, 1, "finale")]
    [InlineData("Cancel 3", 2, 1, "Batal 3")]
    [InlineData("Cancel  3 more", 3, 1, "Cancelar 3")]
    [InlineData("Cancel 3", 2, 0, "Cancel 3")]
    public void ATitleShowsItsFirstWordTranslatedAndItsNumberAsItIs(string layout, int language, int setLanguage, string shown)
    {
        using var f = new EngineFixture();
        f.Engine.Preferences.SetInt("language", language);
        f.Engine.Preferences.SetInt("setLanguage", setLanguage);
        var title = new GameObject("Title").AddComponent<Label>();
        title.text = layout;
        // The text must be set first: no frame runs between adding the component and the check.
        title.gameObject.AddComponent<TranslateEventTitles>();
        Assert.Equal(shown, title.text);
    }
}
