using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Messaging;

public sealed partial class Chat
{
    /// <summary>The interface language, read from the preference "language" once, when the screen opens.</summary>
    public int language = UiLanguage.English;

    /// <summary>A text in the language the screen opened with, or as it is.</summary>
    public string GetTranslatedMessage(string message) =>
        TranslationLookup.Translate(message, language, Engine.Preferences.GetInt("setLanguage"));
}
