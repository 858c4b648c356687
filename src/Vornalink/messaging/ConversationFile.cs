using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// Reads one authored conversation file ("vornalink-chat 1") into its lines. Every problem is
/// reported with the file and line number, and reading goes on, so that one load lists all the
/// mistakes of a file at once.
/// </summary>
public static class ConversationFile
{
    public const string VersionLine = "vornalink-chat 1";

    private const string HeartPrefix = "♥ ";
    private const string ChoicePrefix = "? ";
    private const string OptionSeparator = " | ";
    private const string SpeakerSeparator = ": ";
    private const string StickerOpen = "[sticker ";

    /// <summary>Who may send a line: the seven members, the company head and the four stand-ins of the last two events.</summary>
    public static IReadOnlyList<string> Speakers { get; } =
        [.. Roster.People.Where(p => p.texts).Select(p => p.key), "route-bias", "non-bias-1", "non-bias-2", "non-bias-3"];

    /// <summary>The twelve stickers a member can send; each name is also the name of its sprite.</summary>
    public static IReadOnlyList<string> StickerNames => StickerArt.Names;

    public static Convo[] Parse(string fileName, string text, ContentDiagnostics diagnostics)
    {
        var lines = new List<Convo>();
        var fileLines = new List<int>();
        foreach (var (lineNumber, row) in ContentRows.Read(fileName, text, VersionLine, diagnostics))
        {
            var line = ParseLine(fileName, lineNumber, row, diagnostics);
            if (line == null) continue;
            lines.Add(line);
            fileLines.Add(lineNumber);
        }

        CheckChoiceReplies(fileName, lines, fileLines, diagnostics);
        return lines.ToArray();
    }

    private static Convo? ParseLine(string fileName, int lineNumber, string row, ContentDiagnostics diagnostics)
    {
        var heart = row.StartsWith(HeartPrefix, StringComparison.Ordinal);
        var body = heart ? row[HeartPrefix.Length..] : row;

        if (body.StartsWith(ChoicePrefix, StringComparison.Ordinal) || body == "?")
        {
            if (heart) diagnostics.Add(fileName, lineNumber, "a choice cannot carry a heart reaction; only a member's line can");
            return ParseChoice(fileName, lineNumber, body, diagnostics);
        }

        var split = body.IndexOf(SpeakerSeparator, StringComparison.Ordinal);
        if (split <= 0)
        {
            diagnostics.Add(fileName, lineNumber, "expected 'Speaker: text', 'Speaker: [sticker NAME]' or a choice '? option | option'");
            return null;
        }

        var speaker = body[..split];
        var content = body[(split + SpeakerSeparator.Length)..];
        if (!Speakers.Contains(speaker))
            diagnostics.Add(fileName, lineNumber, $"unknown speaker '{speaker}'; expected one of {string.Join(", ", Speakers)}");

        if (content.StartsWith(StickerOpen, StringComparison.Ordinal) && content.EndsWith(']'))
        {
            var name = content[StickerOpen.Length..^1];
            if (!StickerNames.Contains(name))
                diagnostics.Add(fileName, lineNumber, $"unknown sticker '{name}'; expected one of {string.Join(", ", StickerNames)}");
            return new Convo(speaker, null, false, null, heart, true, name);
        }

        CheckShownText(fileName, lineNumber, content, "text", diagnostics);
        return new Convo(speaker, content, false, null, heart, false, null);
    }

    private static Convo ParseChoice(string fileName, int lineNumber, string body, ContentDiagnostics diagnostics)
    {
        var options = body.Length > ChoicePrefix.Length
            ? body[ChoicePrefix.Length..].Split(OptionSeparator).ToList()
            : [""];
        if (options.Count > 3)
            diagnostics.Add(fileName, lineNumber, $"a choice has one to three options, this one has {options.Count}");
        foreach (var option in options) CheckShownText(fileName, lineNumber, option, "option", diagnostics);
        return new Convo(null, null, true, options, false, false, null);
    }

    // The stored thread marks speakers with "***" and stickers with the word "sticker", so a text
    // holding either would come back wrong when the thread is shown again.
    private static void CheckShownText(string fileName, int lineNumber, string shown, string what, ContentDiagnostics diagnostics)
    {
        if (shown.Length == 0) diagnostics.Add(fileName, lineNumber, $"empty {what}");
        if (shown.Contains("***", StringComparison.Ordinal))
            diagnostics.Add(fileName, lineNumber, $"the {what} contains \"***\", which the stored thread uses to mark speakers");
        if (shown.Contains("sticker", StringComparison.Ordinal))
            diagnostics.Add(fileName, lineNumber, $"the {what} contains \"sticker\", which the stored thread would read back as a sticker; write a sticker as '[sticker NAME]'");
    }

    // Each option needs its own reply right after the choice, or the player's pick would land on
    // the wrong line; a choice that closes the conversation needs none.
    private static void CheckChoiceReplies(string fileName, List<Convo> lines, List<int> fileLines, ContentDiagnostics diagnostics)
    {
        for (var r = 0; r < lines.Count; r++)
        {
            if (!lines[r].response || r == lines.Count - 1) continue;
            var wanted = lines[r].responses!.Count;
            for (var k = 1; k <= wanted; k++)
            {
                if (r + k >= lines.Count)
                {
                    diagnostics.Add(fileName, fileLines[r], $"the choice has {wanted} options but the conversation ends after {k - 1} replies");
                    break;
                }
                if (lines[r + k].response)
                {
                    diagnostics.Add(fileName, fileLines[r + k], $"reply {k} to the choice on line {fileLines[r]} is itself a choice; each option needs a member's line");
                    break;
                }
            }
        }
    }
}
