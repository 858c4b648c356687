using Vornalink.Platform;

namespace Vornalink.Story;

public sealed partial class ChapterManager : Component
{
    /// <summary>The interface language, read from the preference "language" once, when the screen opens.</summary>
    public int language = -1;

    /// <summary>A text in the language the screen opened with; English until the translation table is in.</summary>
    public string GetTranslatedMessage(string message) => message;

    /// <summary>The question shown when the player picks a member in the route choice.</summary>
    public string GetSelectRouteTranslation(string route) => "Select " + route + "'s route?";
}
