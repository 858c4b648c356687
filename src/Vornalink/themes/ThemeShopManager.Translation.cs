using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Themes;

/// <summary>The theme shop's controller ("Theme").</summary>
public sealed partial class ThemeShopManager : Component
{
    /// <summary>A fixed text in the chosen language, or as it is.</summary>
    public string GetTranslatedMessage(string message) => TranslationLookup.Translate(message, Engine.Preferences);
}
