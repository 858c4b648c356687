using Vornalink.Platform;

namespace Vornalink.Localisation;

/// <summary>
/// The translation tables. <see cref="translations"/> maps an English text, exactly as the game
/// holds it, to its four translations in <see cref="UiLanguage"/> order; the two e-mail lists
/// hold the translated bodies of e-mail 0 and of every other e-mail. Filled once, before the
/// first translation, and never changed afterwards.
/// </summary>
public sealed class Translations : Component
{
    public static readonly IReadOnlyList<string> emailTranslations2;
    public static readonly IReadOnlyList<string> emailTranslations1;
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> translations;

    static Translations()
    {
        emailTranslations2 = [];
        emailTranslations1 = [];
        var table = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        void Add(string key, string portuguese, string indonesian, string malay, string spanish) =>
            table.Add(key, new List<string> { portuguese, indonesian, malay, spanish });

        // The attention alert speaks the language being chosen before anything is stored, so its
        // four texts are here from the very first start.
        Add("ATTENTION", "ATENÇÃO", "PERHATIAN", "PERHATIAN", "ATENCIÓN");
        Add("translateAlert",
            "Nem todos os textos do jogo foram traduzidos ainda. As traduções foram feitas <b>por tradução automática</b>, então podem conter erros; o restante ainda está sendo traduzido. Obrigada pela paciência <3",
            "Belum semua teks dalam game ini diterjemahkan. Terjemahan dibuat dengan <b>terjemahan mesin</b>, jadi mungkin ada kesalahan; sisanya masih sedang diterjemahkan. Terima kasih atas kesabaranmu <3",
            "Bukan semua teks dalam permainan ini telah diterjemahkan. Terjemahan dibuat menggunakan <b>terjemahan mesin</b>, jadi mungkin terdapat kesilapan; selebihnya masih sedang diterjemahkan. Terima kasih atas kesabaran anda <3",
            "Todavía no se han traducido todos los textos del juego. Las traducciones se hicieron <b>con traducción automática</b>, así que pueden tener errores; el resto aún se está traduciendo. ¡Gracias por tu paciencia! <3");
        Add("I understand", "Compreendo", "saya mengerti", "saya faham", "entiendo");
        Add("Cancel", "Cancelar", "Membatalkan", "Batal", "Cancelar");
        translations = table;
    }
}
