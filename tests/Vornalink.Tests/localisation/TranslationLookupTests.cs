/*
 * Checks how a text is turned into the player's language: by the lookup itself, by the screens
 * that call it, and in the route prompt, email bodies and attention alert. A language is a number,
 * -1 for English and 0 to 3 for a position in each list of translations; numbers outside 0 to 3
 * give the English text. Most calls also take the setLanguage flag, and 0 there keeps English.
 * Placeholder tests pass in a small table of their own, while the others read the real one.
 */
using Vornalink.Localisation;
using Vornalink.Onboarding;
using Vornalink.Platform;
using Vornalink.Settings;

namespace Vornalink.Tests.Localisation;

public class TranslationLookupTests : IDisposable
{
    /// <summary>
    /// Supplies the engine whose preferences the screens read. It is made anew for each case, so no
    /// language setting carries over.
    /// </summary>
    private readonly EngineFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The four texts of each entry stand in the order of the language numbers: Portuguese,
    /// Indonesian, Malay, Spanish. "y/n" and "route" mark where a name goes.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> Sample = new Dictionary<string, IReadOnlyList<string>>
    {
        ["New Hire: y/n"] = ["Contratada: y/n", "Perekrutan Baru: y/n", "Sewa Baru: y/n", "Nueva contratación: y/n"],
        ["Thanks y/n"] = ["Obrigado y/n", "y/n terima kasih", "Terima kasih y/n", "Gracias y/n"],
        ["selectRoute"] = ["Selecionar a rota de route?", "Pilih cerita route?", "Pilih kisah route?", "Seleccionar la ruta de route?"],
    };

    // language and setLanguage preferences, the screen's own language (variants B and D), the text,
    // then what variants A and C, B and D give.
    [Theory]
    [InlineData(-1, 1, -1, "Cancel", "Cancel", "Cancel", "Cancel")]
    [InlineData(0, 0, 0, "Cancel", "Cancel", "Cancel", "Cancelar")]
    [InlineData(2, 1, 2, "Cancel", "Batal", "Batal", "Batal")]
    [InlineData(0, 1, 0, "I understand", "Compreendo", "Compreendo", "Compreendo")]
    [InlineData(2, 1, 2, "Cancel ", "Cancel ", "Cancel ", "Cancel ")]
    [InlineData(0, 1, 0, "CANCEL", "CANCEL", "CANCEL", "CANCEL")]
    [InlineData(4, 1, 4, "Cancel", "Cancel", "Cancel", "Cancel")]
    [InlineData(-2, 1, -2, "Cancel", "Cancel", "Cancel", "Cancel")]
    [InlineData(3, 1, 1, "Cancel", "Cancelar", "Membatalkan", "Membatalkan")]
    [InlineData(-1, 1, -1, "translateAlert", "translateAlert", "translateAlert", "translateAlert")]
    public void EveryVariantGivesTheRulesResult(int languagePref, int setLanguagePref, int screenLanguage, string text,
        string byPreferences, string byScreenLanguage, string byConfirmedLanguage)
    {
        var engine = fixture.Engine;
        engine.Preferences.SetInt("language", languagePref);
        engine.Preferences.SetInt("setLanguage", setLanguagePref);
        var go = new GameObject("screen");
        var labels = go.AddComponent<TranslateUI>();
        var nameScreen = go.AddComponent<EnterName>();
        // Set by hand so that it can differ from the preference. With preference 3 and screen
        // language 1, "Cancel" gives the Spanish "Cancelar" by preference and "Membatalkan" by
        // screen.
        nameScreen.language = screenLanguage;

        // Keys are compared exactly, so "Cancel " with a blank and "CANCEL" find nothing and come
        // back unchanged.
        Assert.Equal(byPreferences, labels.GetTranslatedMessage(text));
        Assert.Equal(byPreferences, SettingsManager.GetTranslatedMessage(text));
        Assert.Equal(byScreenLanguage, TranslationLookup.Translate(text, screenLanguage, setLanguagePref));
        // This variant goes by the screen's language and not by the setLanguage preference: with
        // language 0 and the flag at 0 it still gives "Cancelar", where the other three stay
        // English.
        Assert.Equal(byConfirmedLanguage, nameScreen.GetTranslatedMessage(text));
    }

    /// <summary>
    /// The lookup comes first and the name goes in afterwards. With language -1 the key itself
    /// comes back, still holding "y/n", so the same replacement also serves English.
    /// </summary>
    [Theory]
    [InlineData("New Hire: y/n", 0, "Contratada: Mira")]
    [InlineData("Thanks y/n", 1, "Mira terima kasih")]
    [InlineData("New Hire: y/n", -1, "New Hire: Mira")]
    public void PlaceholdersAreFilledInTheLookedUpText(string key, int language, string shown) =>
        Assert.Equal(shown, TranslationLookup.Translate(key, language, 1, Sample).Replace("y/n", "Mira"));

    /// <summary>
    /// The reverse order fails: once the name is filled in, the text matches no key and stays
    /// English although Portuguese was asked for.
    /// </summary>
    [Fact]
    public void ATextWhosePlaceholderIsAlreadyFilledIsNoKey() =>
        Assert.Equal("New Hire: Mira", TranslationLookup.Translate("New Hire: Mira", 0, 1, Sample));

    /// <summary>
    /// Unlike a plain lookup, the English fallback is not the key "selectRoute" but a sentence of
    /// its own. In a translation the word "route" is replaced, so "Pilih cerita route?" becomes
    /// "Pilih cerita Ravik?".
    /// </summary>
    [Theory]
    [InlineData(3, 1, "Seleccionar la ruta de Ravik?")]
    [InlineData(0, 1, "Selecionar a rota de Ravik?")]
    [InlineData(4, 1, "Select Ravik's route?")]
    [InlineData(1, 1, "Pilih cerita Ravik?")]
    [InlineData(-1, 1, "Select Ravik's route?")]
    [InlineData(3, 0, "Select Ravik's route?")]
    [InlineData(5, 1, "Select Ravik's route?")]
    public void TheRoutePromptNamesTheMemberInTheChosenLanguage(int language, int setLanguage, string prompt) =>
        Assert.Equal(prompt, TranslationLookup.RoutePrompt("Ravik", language, setLanguage, Sample));

    [Theory]
    [InlineData(0, 3, 1, "first 3")]
    [InlineData(0, 0, 1, "first 0")]
    [InlineData(1, 0, 1, "other 0")]
    [InlineData(1, 4, 1, "English body")]
    [InlineData(0, -2, 1, "English body")]
    [InlineData(1, 3, 1, "other 3")]
    [InlineData(7, 1, 1, "other 1")]
    [InlineData(0, -1, 1, "English body")]
    [InlineData(1, 2, 0, "English body")]
    public void TheEmailBodyIsPickedByTheEmailIdAlone(int emailId, int language, int setLanguage, string body)
    {
        // Email 0 takes its body from the first list and the other ids tried, 1 and 7, from the
        // second; the language is the position in that list. A language of 4 or below 0, or a
        // setLanguage of 0, returns the English body.
        string[] first = ["first 0", "first 1", "first 2", "first 3"];
        string[] others = ["other 0", "other 1", "other 2", "other 3"];
        Assert.Equal(body, TranslationLookup.EmailBody("English body", emailId, language, setLanguage, first, others));
    }

    [Fact]
    public void TheAttentionAlertSpeaksEveryLanguageWithoutReadingThePreferences()
    {
        // English is stored as the preference while the alert is asked for each language by
        // argument, so an alert that went by the preference would not give the translated buttons
        // expected below.
        fixture.Engine.Preferences.SetInt("language", -1);
        for (var language = 0; language < UiLanguage.Translated; language++)
        {
            var alert = TranslationLookup.AttentionAlert(language);
            Assert.All(new[] { alert.title, alert.description, alert.accept, alert.decline }, t => Assert.NotEmpty(t));
            // Exactly one bold passage with some text in it; the closing "<3" is not counted, as
            // the pattern asks for a complete pair of tags.
            Assert.Single(System.Text.RegularExpressions.Regex.Matches(alert.description, "<b>[^<]+</b>"));
            Assert.EndsWith("<3", alert.description);
            Assert.InRange(alert.description.Length, 1, 326);
        }
        Assert.Equal(("Compreendo", "Cancelar"), (TranslationLookup.AttentionAlert(0).accept, TranslationLookup.AttentionAlert(0).decline));
        Assert.Equal(("saya faham", "Batal"), (TranslationLookup.AttentionAlert(2).accept, TranslationLookup.AttentionAlert(2).decline));
    }

    [Fact]
    public void EveryKeyOfTheTableHasFourTranslations() =>
        Assert.All(Translations.translations, entry =>
        {
            // With four texts in each entry, a language from 0 to 3 is a valid position for any
            // key, so the lookup cannot run past the end of a list.
            Assert.Equal(UiLanguage.Translated, entry.Value.Count);
            Assert.All(entry.Value, t => Assert.NotEmpty(t));
        });

    [Fact]
    public void TheLanguageListGivesEachLanguageItsButtonItsTablePositionAndItsFileCode()
    {
        Assert.Equal([-1, 0, 1, 2, 3], UiLanguage.All.Select(l => l.value));
        Assert.Equal(["English", "Português", "Bahasa Indonesia", "Bahasa Melayu", "Español"], UiLanguage.Buttons.Select(b => b.caption));
        // A code's position is the language number, so "ms" at 2 belongs to Bahasa Melayu. English
        // has a button but no code, which makes five buttons and four codes.
        Assert.Equal(["pt", "id", "ms", "es"], TranslationFile.LanguageCodes);
        Assert.Equal(4, UiLanguage.Translated);
        Assert.Equal("pt, id, ms and es", UiLanguage.CodesInWords("and"));
    }
}
