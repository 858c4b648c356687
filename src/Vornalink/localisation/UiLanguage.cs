namespace Vornalink.Localisation;

/// <summary>
/// The interface languages, as kept in the preference "language": -1 shows the English text
/// itself, 0 to 3 are positions in every list of the translation tables. <see cref="All"/> is the
/// one list of them: each with its own name for the language buttons and the code its entries
/// carry in the translation files.
/// </summary>
public static class UiLanguage
{
    public const int English = -1;
    public const int Portuguese = 0;
    public const int Indonesian = 1;
    public const int Malay = 2;
    public const int Spanish = 3;

    /// <summary>
    /// One interface language: its value, its own name (the button's caption), the code of its entries
    /// in the translation files (none for English, which is the keys themselves) and its English name.
    /// </summary>
    public sealed record Language(int value, string caption, string code, string name);

    /// <summary>Every language in button order: English first, then the translated ones in table order.</summary>
    public static readonly IReadOnlyList<Language> All =
    [
        new(English, "English", "", "English"),
        new(Portuguese, "Português", "pt", "Portuguese"),
        new(Indonesian, "Bahasa Indonesia", "id", "Indonesian"),
        new(Malay, "Bahasa Melayu", "ms", "Malay"),
        new(Spanish, "Español", "es", "Spanish"),
    ];

    /// <summary>The languages the tables hold, in table order (their values are 0, 1, 2, ...).</summary>
    public static readonly IReadOnlyList<Language> TranslatedLanguages = All.Where(l => l.value != English).ToList();

    /// <summary>How many languages the tables hold besides English.</summary>
    public static int Translated => TranslatedLanguages.Count;

    /// <summary>Each language's own name, for the language buttons, from "-1" to "3".</summary>
    public static readonly IReadOnlyList<(int value, string caption)> Buttons = All.Select(l => (l.value, l.caption)).ToList();

    /// <summary>The codes of the translated languages as a reader of a file would list them: "pt, id, ms and es".</summary>
    public static string CodesInWords(string last) =>
        string.Join(", ", TranslatedLanguages.SkipLast(1).Select(l => l.code)) + $" {last} " + TranslatedLanguages[^1].code;
}
