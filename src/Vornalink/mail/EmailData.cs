using Vornalink.Platform;

namespace Vornalink.Mail;

/// <summary>
/// The story's two e-mails by e-mail id: 0 is Tamsk's welcome letter (level 6), 1 the company
/// newsletter with the camp-out notice (level 13). Read once from the embedded e-mail files the
/// first time the table is touched; never changed after.
/// </summary>
public static class EmailData
{
    public const string VersionLine = "vornalink-email 1";
    public const int EmailCount = 2;
    private const string BodyStart = "body:";
    private const string BodyEnd = "end of body";
    private static readonly string[] Fields = ["sender", "senderEmail", "subject", "response1", "response2"];

    public static readonly Dictionary<int, Email> emails;

    /// <summary>The problems found in the e-mail files; empty when the content is sound.</summary>
    public static ContentDiagnostics LoadDiagnostics { get; }

    static EmailData()
    {
        var diagnostics = new ContentDiagnostics();
        emails = [];
        foreach (var path in EmbeddedContent.List("emails"))
        {
            if (!Enumerable.Range(0, EmailCount).Select(EmailFile).Contains(path))
                diagnostics.Add(path, 0, "not an e-mail file (expected email-0.txt or email-1.txt)");
        }
        for (var id = 0; id < EmailCount; id++)
        {
            var path = EmailFile(id);
            if (!EmbeddedContent.Exists(path))
            {
                diagnostics.Add(path, 0, $"e-mail {id} has no file");
                continue;
            }
            var email = Parse(path, EmbeddedContent.ReadText(path), diagnostics);
            if (email != null) emails[id] = email;
        }
        LoadDiagnostics = diagnostics;
    }

    public static string EmailFile(int id) => $"emails/email-{id}.txt";

    /// <summary>
    /// Reads one e-mail file: the version line, "name: value" lines for the five short fields, then
    /// the letter, every line up to "end of body" with its line break. Values are taken exactly as
    /// written after the first ": ".
    /// </summary>
    public static Email? Parse(string file, string text, ContentDiagnostics diagnostics)
    {
        var lines = text.Split('\n');
        if (lines[0] != VersionLine)
        {
            diagnostics.Add(file, 1, $"the first line must be '{VersionLine}'");
            return null;
        }
        var values = new Dictionary<string, string>();
        var row = 1;
        for (; row < lines.Length && lines[row] != BodyStart; row++)
        {
            var line = lines[row];
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var colon = line.IndexOf(": ", StringComparison.Ordinal);
            var name = colon < 0 ? line : line[..colon];
            if (colon < 0 || !Fields.Contains(name))
                diagnostics.Add(file, row + 1, $"unknown line '{line}' (expected {string.Join(", ", Fields.Select(f => "'" + f + ": '"))} or '{BodyStart}')");
            else if (!values.TryAdd(name, line[(colon + 2)..]))
                diagnostics.Add(file, row + 1, $"'{name}' is given twice");
        }
        if (row >= lines.Length)
        {
            diagnostics.Add(file, 0, $"no '{BodyStart}' line");
            return null;
        }
        var end = Array.IndexOf(lines, BodyEnd, row + 1);
        if (end < 0)
        {
            diagnostics.Add(file, row + 1, $"the letter has no '{BodyEnd}' line");
            return null;
        }
        var missing = Fields.Where(f => !values.ContainsKey(f)).ToList();
        foreach (var field in missing) diagnostics.Add(file, 0, $"no '{field}: ' line");
        if (missing.Count > 0) return null;
        if (lines.Skip(end + 1).Any(l => l.Length > 0))
            diagnostics.Add(file, end + 2, $"text after '{BodyEnd}'");

        var body = string.Concat(lines[(row + 1)..end].Select(l => l + "\n"));
        return new Email(values["sender"], body, values["subject"], values["senderEmail"], values["response1"], values["response2"]);
    }
}
