using System.Globalization;
using Vornalink.Platform;

namespace Vornalink.Localisation;

/// <summary>
/// Reads the translated letters of the two e-mails. After the version line each letter starts
/// with a line "body ID LANG:" (ID 0 or 1, LANG one of pt, id, ms, es) and is every line after it
/// up to "end of body", each with its line break, exactly as the e-mail files hold the English
/// letter: blank lines are the paragraph breaks, and a blank line before "end of body" ends the
/// letter on an empty line. Outside a letter, "#" comments and blank lines are ignored.
/// </summary>
public static class EmailBodyFile
{
    public const string VersionLine = "vornalink-email-bodies 1";
    public const string BodyEnd = "end of body";
    private const string HeaderWord = "body ";

    /// <summary>
    /// The bodies by e-mail id, each list in <see cref="UiLanguage"/> order. An e-mail that lacks
    /// a language gets no list at all, so it shows in English instead of in the wrong language.
    /// </summary>
    public static Dictionary<int, IReadOnlyList<string>> Read(string fileName, string text, int emailCount,
        ContentDiagnostics diagnostics)
    {
        var lines = text.Split('\n');
        var found = new Dictionary<(int id, int language), string>();
        var versionSeen = false;
        for (var row = 0; row < lines.Length; row++)
        {
            var line = lines[row];
            if (line.Trim().Length == 0 || line.StartsWith('#')) continue;
            if (!versionSeen)
            {
                versionSeen = true;
                if (line.TrimEnd() == VersionLine) continue;
                diagnostics.Add(fileName, row + 1, $"the first line must be '{VersionLine}'");
                return [];
            }
            var header = ReadHeader(line, emailCount);
            if (header == null)
            {
                diagnostics.Add(fileName, row + 1,
                    $"expected 'body ID LANG:' (ID 0 to {emailCount - 1}, LANG {UiLanguage.CodesInWords("or")}), found '{line}'");
                continue;
            }
            var end = Array.IndexOf(lines, BodyEnd, row + 1);
            if (end < 0)
            {
                diagnostics.Add(fileName, row + 1, $"the letter has no '{BodyEnd}' line");
                break;
            }
            var body = string.Concat(lines[(row + 1)..end].Select(l => l + "\n"));
            if (body.Trim().Length == 0)
                diagnostics.Add(fileName, row + 1, $"'{line}' is empty");
            else if (!found.TryAdd(header.Value, body))
                diagnostics.Add(fileName, row + 1, $"'{line}' is given twice; the second is refused");
            row = end;
        }
        if (!versionSeen) diagnostics.Add(fileName, 0, $"the file is empty; it must begin with '{VersionLine}'");

        var bodies = new Dictionary<int, IReadOnlyList<string>>();
        for (var id = 0; id < emailCount; id++)
        {
            var list = new List<string>();
            for (var language = 0; language < UiLanguage.Translated; language++)
            {
                if (found.TryGetValue((id, language), out var body)) list.Add(body);
                else diagnostics.Add(fileName, 0, $"e-mail {id} has no '{TranslationFile.LanguageCodes[language]}' letter");
            }
            if (list.Count == UiLanguage.Translated) bodies[id] = list;
        }
        return bodies;
    }

    private static (int id, int language)? ReadHeader(string line, int emailCount)
    {
        if (!line.StartsWith(HeaderWord, StringComparison.Ordinal) || !line.EndsWith(':')) return null;
        var words = line[HeaderWord.Length..^1].Split(' ');
        if (words.Length != 2) return null;
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id >= emailCount) return null;
        var language = TranslationFile.LanguageCodes.ToList().IndexOf(words[1]);
        return language < 0 ? null : (id, language);
    }
}
