using Vornalink.Mail;
using Vornalink.Platform;

namespace Vornalink.Localisation;

/// <summary>
/// The translation tables. <see cref="translations"/> maps an English text, exactly as the game
/// holds it, to its four translations in <see cref="UiLanguage"/> order; the two e-mail lists
/// hold the translated bodies of e-mail 0 and of every other e-mail. Filled once from the
/// embedded translation files, before the first translation, and never changed afterwards.
/// </summary>
public sealed class Translations : Component
{
    /// <summary>The folder of the table's files, read in file-name order.</summary>
    public const string Folder = "translations";

    /// <summary>The translated letters of both e-mails.</summary>
    public const string EmailBodiesFile = "email-bodies.txt";

    public static readonly IReadOnlyList<string> emailTranslations2;
    public static readonly IReadOnlyList<string> emailTranslations1;
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> translations;

    /// <summary>The problems found in the translation files; empty when they are all sound.</summary>
    public static ContentDiagnostics LoadDiagnostics { get; }

    static Translations()
    {
        var diagnostics = new ContentDiagnostics();

        var bodies = EmbeddedContent.Exists(EmailBodiesFile)
            ? EmailBodyFile.Read(EmailBodiesFile, EmbeddedContent.ReadText(EmailBodiesFile), EmailData.EmailCount, diagnostics)
            : [];
        if (!EmbeddedContent.Exists(EmailBodiesFile)) diagnostics.Add(EmailBodiesFile, 0, "the translated e-mail letters are missing");
        emailTranslations2 = bodies.GetValueOrDefault(1) ?? [];
        emailTranslations1 = bodies.GetValueOrDefault(0) ?? [];

        var table = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        // Where each key was read, "file:line", for the report of a key given twice.
        var origins = new Dictionary<string, string>(StringComparer.Ordinal);
        AddAttentionAlert(table, origins);
        foreach (var path in EmbeddedContent.List(Folder))
            TranslationFile.Read(path, EmbeddedContent.ReadText(path), table, origins, diagnostics);
        translations = table;
        LoadDiagnostics = diagnostics;
    }

    // The attention alert speaks the language being chosen before anything is stored, and reads
    // its four texts without a fallback, so they live here rather than in a file that could be
    // missing or broken.
    private static void AddAttentionAlert(Dictionary<string, IReadOnlyList<string>> table, Dictionary<string, string> origins)
    {
        void Add(string key, string portuguese, string indonesian, string malay, string spanish)
        {
            table.Add(key, new List<string> { portuguese, indonesian, malay, spanish });
            origins[key] = "built into the attention alert";
        }

        Add("ATTENTION", "ATENÇÃO", "PERHATIAN", "PERHATIAN", "ATENCIÓN");
        Add("translateAlert",
            "Nem todos os textos do jogo foram traduzidos ainda. As traduções foram feitas <b>por tradução automática</b>, então podem conter erros; o restante ainda está sendo traduzido. Obrigada pela paciência <3",
            "Belum semua teks dalam game ini diterjemahkan. Terjemahan dibuat dengan <b>terjemahan mesin</b>, jadi mungkin ada kesalahan; sisanya masih sedang diterjemahkan. Terima kasih atas kesabaranmu <3",
            "Bukan semua teks dalam permainan ini telah diterjemahkan. Terjemahan dibuat menggunakan <b>terjemahan mesin</b>, jadi mungkin terdapat kesilapan; selebihnya masih sedang diterjemahkan. Terima kasih atas kesabaran anda <3",
            "Todavía no se han traducido todos los textos del juego. Las traducciones se hicieron <b>con traducción automática</b>, así que pueden tener errores; el resto aún se está traduciendo. ¡Gracias por tu paciencia! <3");
        Add("I understand", "Compreendo", "saya mengerti", "saya faham", "entiendo");
        Add("Cancel", "Cancelar", "Membatalkan", "Batal", "Cancelar");
    }
}
