namespace Vornalink.Localisation;

/// <summary>The four texts of the attention alert, in the language being chosen.</summary>
public readonly record struct AttentionTexts(string title, string description, string accept, string decline);
