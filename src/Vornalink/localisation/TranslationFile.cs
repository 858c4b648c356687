using System.Text.RegularExpressions;
using Vornalink.Platform;

namespace Vornalink.Localisation;

/// <summary>
/// Reads one file of the translation table. After the version line each key takes five lines:
/// "= " and the English text exactly as the game holds it, then "pt: ", "id: ", "ms: " and "es: "
/// with its Portuguese, Indonesian, Malay and Spanish text. A line break inside a text is written
/// as the two characters "\n"; nothing else is escaped, so blanks at either end stay part of the text.
/// </summary>
public static partial class TranslationFile
{
    public const string VersionLine = "vornalink-translations 1";
    private const string KeyMark = "= ";

    /// <summary>The entry prefixes in <see cref="UiLanguage"/> order.</summary>
    public static IReadOnlyList<string> LanguageCodes { get; } = UiLanguage.TranslatedLanguages.Select(l => l.code).ToList();

    /// <summary>The placeholders the screens fill after the lookup; an entry keeps each as often as its key.</summary>
    public static IReadOnlyList<string> Placeholders { get; } = ["y/n", "route-bias"];

    /// <summary>
    /// Adds the file's keys to <paramref name="table"/>. A key with a missing, empty or malformed
    /// entry, a lost placeholder, or one that is already in the table is reported and left out,
    /// so its text shows in English rather than half translated. <paramref name="origins"/> says
    /// where each key of the table came from, for the report of a key given twice.
    /// </summary>
    public static void Read(string fileName, string text, Dictionary<string, IReadOnlyList<string>> table,
        Dictionary<string, string> origins, ContentDiagnostics diagnostics)
    {
        var rows = ContentRows.Read(fileName, text, VersionLine, diagnostics);
        var i = 0;
        while (i < rows.Count)
        {
            var (line, row) = rows[i++];
            if (!row.StartsWith(KeyMark, StringComparison.Ordinal) || row.Length == KeyMark.Length)
            {
                diagnostics.Add(fileName, line, $"expected '= ' and the English text of a key, found '{row}'");
                SkipToNextKey(rows, ref i);
                continue;
            }
            var key = Unescape(row[KeyMark.Length..]);
            var entries = new List<string>(UiLanguage.Translated);
            var sound = true;
            foreach (var code in LanguageCodes)
            {
                if (i >= rows.Count || rows[i].Text.StartsWith(KeyMark, StringComparison.Ordinal))
                {
                    diagnostics.Add(fileName, i < rows.Count ? rows[i].Line : line,
                        $"'{Shown(key)}' has no '{code}:' entry (a key takes {UiLanguage.CodesInWords("and")}, in this order)");
                    sound = false;
                    break;
                }
                var (entryLine, entryRow) = rows[i++];
                var entry = ReadEntry(entryRow, code);
                if (entry == null && LanguageCodes.Any(other => other != code && ReadEntry(entryRow, other) != null))
                {
                    diagnostics.Add(fileName, entryLine, $"'{Shown(key)}' has no '{code}:' entry (a key takes {UiLanguage.CodesInWords("and")}, in this order)");
                    sound = false;
                    break;
                }
                if (entry == null)
                {
                    diagnostics.Add(fileName, entryLine, $"expected '{code}: ' and the {LanguageName(code)} text of '{Shown(key)}', found '{entryRow}'");
                    sound = false;
                    break;
                }
                if (entry.Trim().Length == 0)
                {
                    diagnostics.Add(fileName, entryLine, $"the '{code}:' entry of '{Shown(key)}' is empty");
                    sound = false;
                    continue;
                }
                foreach (var problem in PlaceholderProblems(key, entry))
                {
                    diagnostics.Add(fileName, entryLine, $"the '{code}:' entry of '{Shown(key)}' {problem}");
                    sound = false;
                }
                entries.Add(entry);
            }
            if (!sound)
            {
                SkipToNextKey(rows, ref i);
                continue;
            }
            var here = $"first at {fileName}:{line}";
            if (!table.TryAdd(key, entries))
            {
                diagnostics.Add(fileName, line, $"'{Shown(key)}' is already a key ({origins.GetValueOrDefault(key, "given before")}); this one is refused");
                continue;
            }
            origins[key] = here;
        }
    }

    // Whatever is left of a broken key up to the next one belongs to it, not to a new key.
    private static void SkipToNextKey(IReadOnlyList<ContentRow> rows, ref int i)
    {
        while (i < rows.Count && !rows[i].Text.StartsWith(KeyMark, StringComparison.Ordinal)) i++;
    }

    /// <summary>
    /// What is wrong with the placeholders of an entry, one sentence each; nothing for a sound entry.
    /// An entry may name the route member where its key only says "his".
    /// </summary>
    public static IEnumerable<string> PlaceholderProblems(string key, string entry)
    {
        foreach (var placeholder in Placeholders)
        {
            var inKey = Count(key, placeholder);
            var inEntry = Count(entry, placeholder);
            if (inEntry == inKey) continue;
            if (placeholder == "route-bias" && inEntry > inKey && HisWord().IsMatch(key)) continue;
            yield return $"has '{placeholder}' {Times(inEntry)}, its key {Times(inKey)}";
        }
    }

    public static int Count(string text, string part)
    {
        var n = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    public static string Unescape(string written) => written.Replace("\\n", "\n", StringComparison.Ordinal);

    // "pt: text" gives the text; "pt:" or "pt: " gives an empty one; anything else is no entry of this language.
    private static string? ReadEntry(string row, string code)
    {
        var mark = code + ":";
        if (!row.StartsWith(mark, StringComparison.Ordinal)) return null;
        var rest = row[mark.Length..];
        if (rest.Length == 0) return "";
        return rest[0] == ' ' ? Unescape(rest[1..]) : null;
    }

    private static string LanguageName(string code) => UiLanguage.TranslatedLanguages.First(l => l.code == code).name;

    private static string Times(int n) => n == 1 ? "once" : $"{n} times";

    private static string Shown(string key) => key.Replace("\n", "\\n", StringComparison.Ordinal);

    [GeneratedRegex(@"\bhis\b", RegexOptions.IgnoreCase)]
    private static partial Regex HisWord();
}
