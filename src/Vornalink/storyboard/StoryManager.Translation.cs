using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Storyboard;

/// <summary>The Story screen's controller ("Story").</summary>
public sealed partial class StoryManager : Component
{
    /// <summary>A fixed text in the chosen language, or as it is.</summary>
    public string GetTranslatedMessage(string message) => TranslationLookup.Translate(message, Engine.Preferences);
}
