using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Settings;

/// <summary>The settings screen's controller ("Settings").</summary>
public sealed partial class SettingsManager : Component
{
    /// <summary>A fixed text in the chosen language, or as it is; both preferences are read at each call.</summary>
    public static string GetTranslatedMessage(string message) => TranslationLookup.TranslateNow(message);
}
