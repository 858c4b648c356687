using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Storyboard;

/// <summary>
/// Sits on an event card's title ("chapter 4", "message 5", "finale"): when the board opens, the
/// first word shows in the chosen language and the event's number stays as it is.
/// </summary>
public sealed partial class TranslateEventTitles : Component
{
    protected internal override void Awake()
    {
        var label = GetComponent<Label>();
        if (label != null) label.text = Translate(label.text);
    }

    public string Translate(string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return text;
        if (words[0] == "finale") return GetTranslatedMessage("finale");
        // A title is a word and a number; anything after them is not shown.
        return words.Length == 1 ? GetTranslatedMessage(words[0]) : GetTranslatedMessage(words[0]) + " " + words[1];
    }
}
