using System.Globalization;
using Vornalink.Platform;

namespace Vornalink.Messaging;

/// <summary>
/// The first line of every message event: the story delivery writes it into the thread, and the
/// conversation that follows picks up from it. The speaker comes from the level, not from here.
/// </summary>
public static class OpeningLines
{
    public const string VersionLine = "vornalink-openings 1";
    private const string FilePath = "openings.txt";

    /// <summary>The levels whose event starts or extends a thread.</summary>
    public static IReadOnlyList<int> DeliveringLevels { get; } = [2, 3, 5, 7, 9, 14, 15, 16, 17, 18, 19, 20, 22, 23, 27, 28];

    /// <summary>Level → opening text, raw: untranslated, placeholders kept.</summary>
    public static readonly IReadOnlyDictionary<int, string> texts;

    public static ContentDiagnostics LoadDiagnostics { get; }

    static OpeningLines()
    {
        var diagnostics = new ContentDiagnostics();
        texts = EmbeddedContent.Exists(FilePath)
            ? Parse(FilePath, EmbeddedContent.ReadText(FilePath), diagnostics)
            : new Dictionary<int, string>();
        foreach (var level in DeliveringLevels)
            if (!texts.ContainsKey(level)) diagnostics.Add(FilePath, 0, $"level {level} delivers a thread but has no opening line");
        LoadDiagnostics = diagnostics;
    }

    public static Dictionary<int, string> Parse(string fileName, string text, ContentDiagnostics diagnostics)
    {
        var result = new Dictionary<int, string>();
        foreach (var (lineNumber, row) in ContentRows.Read(fileName, text, VersionLine, diagnostics))
        {
            var split = row.IndexOf(": ", StringComparison.Ordinal);
            if (split <= 0 || !int.TryParse(row[..split], NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            {
                diagnostics.Add(fileName, lineNumber, "expected 'LEVEL: text'");
                continue;
            }
            var opening = row[(split + 2)..];
            if (!DeliveringLevels.Contains(level))
                diagnostics.Add(fileName, lineNumber, $"level {level} delivers no thread");
            else if (result.ContainsKey(level))
                diagnostics.Add(fileName, lineNumber, $"level {level} has a second opening line");
            else
                result[level] = opening;

            if (opening.Length == 0) diagnostics.Add(fileName, lineNumber, "empty opening line");
            // The stored thread line is "***speaker***text"; these would break reading it back.
            if (opening.Contains("***", StringComparison.Ordinal) || opening.Contains("sticker", StringComparison.Ordinal))
                diagnostics.Add(fileName, lineNumber, "an opening line may not contain \"***\" or \"sticker\"");
        }
        return result;
    }
}
