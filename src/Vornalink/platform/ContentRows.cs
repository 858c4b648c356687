namespace Vornalink.Platform;

/// <summary>One line of an authored content file that carries content: its number and its text.</summary>
public readonly record struct ContentRow(int Line, string Text);

/// <summary>
/// The common frame of our line-based content files: a version line first, "#" comments and
/// blank lines anywhere. Yields the rows after the version line; a missing or other version is
/// reported and gives no rows, so a file of another format is never half read.
/// </summary>
public static class ContentRows
{
    public static IReadOnlyList<ContentRow> Read(string fileName, string text, string versionLine, ContentDiagnostics diagnostics)
    {
        var rows = new List<ContentRow>();
        var versionSeen = false;
        var lines = text.Split('\n');
        var formatWord = versionLine[..(versionLine.LastIndexOf(' ') + 1)];
        for (var i = 0; i < lines.Length; i++)
        {
            var row = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            if (row.Trim().Length == 0 || row.StartsWith('#')) continue;
            if (!versionSeen)
            {
                versionSeen = true;
                if (row.TrimEnd() == versionLine) continue;
                diagnostics.Add(fileName, i + 1, row.StartsWith(formatWord, StringComparison.Ordinal)
                    ? $"unsupported format '{row.TrimEnd()}'; this game reads '{versionLine}'"
                    : $"the first line must be '{versionLine}'");
                return [];
            }
            rows.Add(new ContentRow(i + 1, row));
        }
        if (!versionSeen) diagnostics.Add(fileName, 0, $"the file is empty; it must begin with '{versionLine}'");
        return rows;
    }
}
