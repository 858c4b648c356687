using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Chapters;

public sealed partial class ChapterManager : Component
{
    /// <summary>The interface language, read from the preference "language" once, when the screen opens.</summary>
    public int language = UiLanguage.English;

    /// <summary>A text in the language the screen opened with, or as it is.</summary>
    public string GetTranslatedMessage(string message) =>
        TranslationLookup.Translate(message, language, Engine.Preferences.GetInt("setLanguage"));

    /// <summary>The question shown when the player picks a member in the route choice.</summary>
    public string GetSelectRouteTranslation(string route) =>
        TranslationLookup.RoutePrompt(route, language, Engine.Preferences.GetInt("setLanguage"));
}
