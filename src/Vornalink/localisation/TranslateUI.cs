using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Localisation;

/// <summary>
/// Put on a fixed text of a screen's layout (a caption, a title, a note): when the screen opens it
/// replaces the English text by its translation, once. Each opening starts again from the
/// layout's English text.
/// </summary>
public sealed class TranslateUI : Component
{
    protected internal override void Awake()
    {
        var label = GetComponent<Label>();
        if (label != null) label.text = GetTranslatedMessage(label.text);
    }

    public string GetTranslatedMessage(string message) => TranslationLookup.Translate(message, Engine.Preferences);
}
