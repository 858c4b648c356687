namespace Vornalink.Localisation;

/// <summary>
/// The interface language, as kept in the preference "language": -1 shows the English text
/// itself, 0 to 3 are positions in every list of the translation tables.
/// </summary>
public static class UiLanguage
{
    public const int English = -1;
    public const int Portuguese = 0;
    public const int Indonesian = 1;
    public const int Malay = 2;
    public const int Spanish = 3;

    /// <summary>How many languages the tables hold besides English.</summary>
    public const int Translated = 4;

    /// <summary>Each language's own name, for the language buttons, from "-1" to "3".</summary>
    public static readonly IReadOnlyList<(int value, string caption)> Buttons =
    [
        (English, "English"),
        (Portuguese, "Português"),
        (Indonesian, "Bahasa Indonesia"),
        (Malay, "Bahasa Melayu"),
        (Spanish, "Español"),
    ];
}
