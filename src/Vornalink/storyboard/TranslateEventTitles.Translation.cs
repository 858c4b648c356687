using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Storyboard;

/// <summary>Translates the first word of an event title on the Story screen.</summary>
public sealed partial class TranslateEventTitles : Component
{
    /// <summary>A fixed text in the chosen language, or as it is.</summary>
    public string GetTranslatedMessage(string message) => TranslationLookup.Translate(message, Engine.Preferences);
}
