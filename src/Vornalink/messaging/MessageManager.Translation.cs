using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Messaging;

public sealed partial class MessageManager : Component
{
    /// <summary>A fixed text in the chosen language, or as it is.</summary>
    public string GetTranslatedMessage(string message) => TranslationLookup.Translate(message, Engine.Preferences);
}
