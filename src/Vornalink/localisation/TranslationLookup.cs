using Vornalink.Platform;

namespace Vornalink.Localisation;

/// <summary>
/// The one rule behind every screen's <c>GetTranslatedMessage</c>: a text shows in the chosen
/// language when "setLanguage" is 1, a language other than English is chosen, the text is a key
/// of the table and the language is a position of its list; in every other case it shows as it
/// is. Callers pass the raw text, placeholders ("y/n", "route-bias") still in it, and fill the
/// placeholders in the result.
/// </summary>
public static class TranslationLookup
{
    public static string Translate(string message, int language, int setLanguage,
        IReadOnlyDictionary<string, IReadOnlyList<string>>? table = null)
    {
        if (setLanguage != 1 || language == UiLanguage.English) return message;
        if (!(table ?? Translations.translations).TryGetValue(message, out var entries)) return message;
        if (language < 0 || language >= entries.Count) return message;
        return entries[language];
    }

    /// <summary>The rule with both preferences read now.</summary>
    public static string Translate(string message, Preferences preferences) =>
        Translate(message, preferences.GetInt("language"), preferences.GetInt("setLanguage"));

    /// <summary>For the static copies of the rule, which read the running game's preferences.</summary>
    public static string TranslateNow(string message) => Translate(message, RunningPreferences);

    /// <summary>
    /// The chapter player's question when the player picks a member: the table's "selectRoute"
    /// entry with the member in place of every "route", or the English sentence.
    /// </summary>
    public static string RoutePrompt(string route, int language, int setLanguage,
        IReadOnlyDictionary<string, IReadOnlyList<string>>? table = null)
    {
        if (setLanguage == 1 && language != UiLanguage.English
            && (table ?? Translations.translations).TryGetValue("selectRoute", out var entries)
            && language >= 0 && language < entries.Count)
            return entries[language].Replace("route", route, StringComparison.Ordinal);
        return "Select " + route + "'s route?";
    }

    /// <summary>
    /// An e-mail's body: the id alone picks the translated list (e-mail 0 or any other), the
    /// English body itself is never compared. A list still without the language gives the English body.
    /// </summary>
    public static string EmailBody(string body, int emailId, Preferences preferences) =>
        EmailBody(body, emailId, preferences.GetInt("language"), preferences.GetInt("setLanguage"),
            Translations.emailTranslations1, Translations.emailTranslations2);

    public static string EmailBody(string body, int emailId, int language, int setLanguage,
        IReadOnlyList<string> firstEmail, IReadOnlyList<string> otherEmails)
    {
        if (language == UiLanguage.English || setLanguage != 1) return body;
        var bodies = emailId == 0 ? firstEmail : otherEmails;
        return language >= 0 && language < bodies.Count ? bodies[language] : body;
    }

    /// <summary>
    /// The attention alert in the language whose button was just pressed, read straight from the
    /// table: nothing is stored yet, so no preference is consulted.
    /// </summary>
    public static AttentionTexts AttentionAlert(int language)
    {
        var t = Translations.translations;
        return new(t["ATTENTION"][language], t["translateAlert"][language], t["I understand"][language], t["Cancel"][language]);
    }

    private static Preferences RunningPreferences =>
        (Engine.Current ?? throw new InvalidOperationException("no game is running")).Preferences;
}
