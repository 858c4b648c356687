using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Calls;

/// <summary>
/// Reads the call data files. A call file names its caller and clips in a short header and then
/// holds the script, one line per file line, taken exactly as written: a subtitle may begin with a
/// blank (Tavio's " OK") and nothing is trimmed. Every problem is reported with the file and line,
/// and reading goes on so that one run shows all of them.
/// </summary>
public static class CallScriptParser
{
    public const string CallVersionLine = "vornalink-call 1";
    public const string RouteVersionLine = "vornalink-route-call 1";

    /// <summary>The first line of a prompt begins with this; option 1 is the text right after it.</summary>
    public const string PromptMarker = "***response";

    private static readonly IReadOnlyList<string> MemberKeys = Roster.MemberKeys;

    public static bool IsPrompt(string line) => line.StartsWith(PromptMarker, StringComparison.Ordinal);

    /// <summary>Reads one call file; null when it is too broken to give a call.</summary>
    public static CallScript? ParseCall(string file, string text, ContentDiagnostics diagnostics)
    {
        var rows = SplitLines(text);
        var header = ReadHeader(file, rows, CallVersionLine, diagnostics);
        if (header == null) return null;

        string? caller = null;
        string[]? clips = null;
        int callerRow = 0, clipsRow = 0;
        foreach (var (row, line) in header.Entries)
        {
            if (TryValue(line, "caller:", out var value))
            {
                if (caller != null) diagnostics.Add(file, row + 1, "the caller is named twice");
                caller = value.Trim();
                callerRow = row;
            }
            else if (TryValue(line, "clips:", out value))
            {
                if (clips != null) diagnostics.Add(file, row + 1, "the clips are listed twice");
                clips = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                clipsRow = row;
            }
            else
            {
                diagnostics.Add(file, row + 1, $"unknown header line '{line}' (expected 'caller:', 'clips:' or 'lines:')");
            }
        }

        var ok = true;
        if (caller == null)
        {
            diagnostics.Add(file, header.LinesRow + 1, "no 'caller:' line before 'lines:'");
            ok = false;
        }
        else if (!MemberKeys.Contains(caller))
        {
            diagnostics.Add(file, callerRow + 1, $"'{caller}' is not a member key");
            ok = false;
        }

        if (clips == null || clips.Length == 0)
        {
            diagnostics.Add(file, clips == null ? header.LinesRow + 1 : clipsRow + 1, "the call lists no clips");
            ok = false;
        }
        else if (caller != null)
        {
            // A caller's clips are named after him: "kestin1", "ravik21".
            var stem = caller.ToLowerInvariant();
            foreach (var clip in clips)
            {
                if (clip.Length <= stem.Length || !clip.StartsWith(stem, StringComparison.Ordinal)
                    || !clip[stem.Length..].All(char.IsAsciiDigit))
                    diagnostics.Add(file, clipsRow + 1, $"clip '{clip}' is not one of {caller}'s clips ('{stem}' and a number)");
            }
        }

        string[]? lines;
        if (header.LinesValue == "route")
        {
            lines = null;
            if (header.BodyRow < rows.Length)
                diagnostics.Add(file, header.BodyRow + 1, "a call that plays the route lines has no lines of its own");
        }
        else if (header.LinesValue.Length == 0)
        {
            lines = rows[header.BodyRow..];
            CheckLayout(file, lines, header.BodyRow, diagnostics);
            var spoken = lines.Length - 2 * lines.Count(IsPrompt);
            if (clips != null && spoken < clips.Length)
                diagnostics.Add(file, header.LinesRow + 1,
                    $"{clips.Length} clips but only {spoken} spoken lines: the last clips would have no subtitle");
        }
        else
        {
            diagnostics.Add(file, header.LinesRow + 1, $"'lines: {header.LinesValue}' should be 'lines:' or 'lines: route'");
            return null;
        }

        return ok && clips != null ? new CallScript(caller!, clips, lines) : null;
    }

    /// <summary>Reads the file of the lines that every route member's call shares; null when it gives none.</summary>
    public static string[]? ParseRoute(string file, string text, ContentDiagnostics diagnostics)
    {
        var rows = SplitLines(text);
        var header = ReadHeader(file, rows, RouteVersionLine, diagnostics);
        if (header == null) return null;

        foreach (var (row, line) in header.Entries)
            diagnostics.Add(file, row + 1, $"unknown header line '{line}' (the route file holds only 'lines:')");
        if (header.LinesValue.Length != 0)
        {
            diagnostics.Add(file, header.LinesRow + 1, "the route file's header is a plain 'lines:'");
            return null;
        }

        var lines = rows[header.BodyRow..];
        CheckLayout(file, lines, header.BodyRow, diagnostics);
        return lines;
    }

    /// <summary>
    /// The prompt layout the in-call screen relies on: a prompt is a marked line with option 1 and an
    /// unmarked line with option 2; a script neither opens nor closes on a prompt, and a spoken line
    /// follows every prompt before the next one, so a tap on "next" always has a subtitle to show.
    /// <paramref name="firstRow"/> is the file row (from 0) of the script's first line.
    /// </summary>
    public static void CheckLayout(string file, IReadOnlyList<string> lines, int firstRow, ContentDiagnostics diagnostics)
    {
        if (lines.Count == 0)
        {
            diagnostics.Add(file, firstRow, "the script has no lines");
            return;
        }

        var i = 0;
        while (i < lines.Count)
        {
            var row = firstRow + i + 1;
            var line = lines[i];
            if (line.Length == 0)
            {
                diagnostics.Add(file, row, "empty script line");
                i++;
                continue;
            }

            if (!IsPrompt(line))
            {
                if (line.Contains(PromptMarker, StringComparison.Ordinal))
                    diagnostics.Add(file, row, "the prompt marker stands inside a spoken line");
                i++;
                continue;
            }

            if (i == 0) diagnostics.Add(file, row, "the script begins with a prompt");
            if (line.Length == PromptMarker.Length) diagnostics.Add(file, row, "the prompt has no text for option 1");
            if (i + 1 >= lines.Count)
            {
                diagnostics.Add(file, row, "the prompt has no second option");
                return;
            }

            var option2 = lines[i + 1];
            if (IsPrompt(option2) || option2.Length == 0)
                diagnostics.Add(file, row + 1, "option 2 of a prompt is an unmarked, non-empty line");

            if (i + 2 >= lines.Count)
                diagnostics.Add(file, row + 1, "the script ends with a prompt");
            else if (IsPrompt(lines[i + 2]))
                diagnostics.Add(file, row + 2, "a prompt follows a prompt with no spoken line between them");
            i += 2;
        }
    }

    private sealed record Header(List<(int Row, string Line)> Entries, int LinesRow, string LinesValue)
    {
        public int BodyRow => LinesRow + 1;
    }

    /// <summary>
    /// Reads up to the "lines:" line: the version first, then header entries; comments and blank
    /// lines are skipped. Rows are counted from 0; diagnostics show them from 1.
    /// </summary>
    private static Header? ReadHeader(string file, string[] rows, string versionLine, ContentDiagnostics diagnostics)
    {
        var row = 0;
        while (row < rows.Length && IsSkipped(rows[row])) row++;
        if (row == rows.Length)
        {
            diagnostics.Add(file, 0, $"the file is empty (expected '{versionLine}')");
            return null;
        }

        if (rows[row].TrimEnd() != versionLine)
        {
            diagnostics.Add(file, row + 1, $"expected the format line '{versionLine}', found '{rows[row]}'");
            return null;
        }

        var entries = new List<(int, string)>();
        for (row++; row < rows.Length; row++)
        {
            var line = rows[row];
            if (IsSkipped(line)) continue;
            if (TryValue(line, "lines:", out var value)) return new Header(entries, row, value.Trim());
            entries.Add((row, line.TrimEnd()));
        }

        diagnostics.Add(file, rows.Length, "no 'lines:' line");
        return null;
    }

    private static bool IsSkipped(string line) => line.Trim().Length == 0 || line.TrimStart().StartsWith('#');

    private static bool TryValue(string line, string key, out string value)
    {
        if (line.StartsWith(key, StringComparison.Ordinal))
        {
            value = line[key.Length..];
            return true;
        }

        value = "";
        return false;
    }

    private static string[] SplitLines(string text)
    {
        if (text.StartsWith('\uFEFF')) text = text[1..];
        text = text.Replace("\r\n", "\n");
        if (text.EndsWith('\n')) text = text[..^1];
        return text.Length == 0 ? [] : text.Split('\n');
    }
}
