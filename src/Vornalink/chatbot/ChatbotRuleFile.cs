/*
 * Turns the rows of the rule file into a list of ChatbotRule, holding at most one open Block at a
 * time. A "rule N" row closes the block before it through Finish and opens a new one; the pattern
 * row compiles into that block, and the response rows are checked against the pattern's group
 * count, so the pattern has to come first. Finish adds only blocks with a compiled pattern and at
 * least one accepted response. ChatbotTables runs Parse once, keeps the rules and exposes the
 * diagnostics beside them.
 */
using System.Globalization;
using System.Text;
using Vornalink.Platform;

namespace Vornalink.Chatbot;

/// <summary>
/// Reads the chatbot's rule file ("vornalink-chatbot-rules 1"): blocks of <c>rule N</c>, one
/// <c>pattern: TEXT</c> line and one <c>- response</c> line per response, in the order the rules
/// are tried. Every problem is reported with the file and line, and reading goes on.
/// </summary>
public static class ChatbotRuleFile
{
    public const string VersionLine = "vornalink-chatbot-rules 1";

    /// <summary>
    /// The prefixes include their trailing blank and are compared ordinally, so "Rule 3" or
    /// "pattern:x" ends in the unknown-row report.
    /// </summary>
    private const string RulePrefix = "rule ";
    private const string PatternPrefix = "pattern: ";
    private const string ResponsePrefix = "- ";

    /// <summary>The composed answers' slots, filled when the chatbot opens.</summary>
    public static IReadOnlyList<string> Placeholders { get; } = ["{name}", "{age}"];

    /// <summary>
    /// The result can be shorter than the file, since incomplete rules are left out, while a rule
    /// whose number is out of place is reported and still kept in file order.
    /// </summary>
    public static List<ChatbotRule> Parse(string fileName, string text, ContentDiagnostics diagnostics)
    {
        var rules = new List<ChatbotRule>();
        Block? block = null;
        var expected = 0;
        foreach (var (lineNumber, row) in ContentRows.Read(fileName, text, VersionLine, diagnostics))
        {
            if (row.StartsWith(RulePrefix, StringComparison.Ordinal))
            {
                // Closing comes before the number is read, so a bad header cannot cost the
                // finished rule before it. The rows after a bad header then have no block and are
                // reported as outside a rule.
                Finish(fileName, block, rules, diagnostics);
                block = null;
                // NumberStyles.None takes digits alone, so "rule -1" and "rule  1" with two blanks
                // are both refused.
                if (!int.TryParse(row[RulePrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                {
                    diagnostics.Add(fileName, lineNumber, "expected 'rule N'");
                    continue;
                }
                // The number is the rule's place in the table, so a gap or a swap would shift every rule after it.
                if (index != expected)
                    diagnostics.Add(fileName, lineNumber, $"rule {index} stands where rule {expected} belongs");
                // Counting resumes from the number found, so 0, 1, 3, 4 gives one report, at 3,
                // and not another at 4.
                expected = index + 1;
                block = new Block(index, lineNumber);
            }
            else if (row.StartsWith(PatternPrefix, StringComparison.Ordinal))
            {
                if (block == null) diagnostics.Add(fileName, lineNumber, "a pattern outside a rule");
                else if (block.pattern != null) diagnostics.Add(fileName, lineNumber, $"rule {block.index} has a second pattern");
                else block.SetPattern(row[PatternPrefix.Length..], fileName, lineNumber, diagnostics);
            }
            else if (row.StartsWith(ResponsePrefix, StringComparison.Ordinal) || row == "-")
            {
                // A bare "-" is shorter than the prefix and would make the slice throw; it becomes
                // the empty text, which CheckResponse reports.
                var response = row.Length > ResponsePrefix.Length ? row[ResponsePrefix.Length..] : "";
                if (block == null) diagnostics.Add(fileName, lineNumber, "a response outside a rule");
                else if (block.pattern == null) diagnostics.Add(fileName, lineNumber, $"rule {block.index} needs its pattern before the responses");
                else if (CheckResponse(response, block.groups, fileName, lineNumber, diagnostics)) block.responses.Add(response);
            }
            else
            {
                diagnostics.Add(fileName, lineNumber, "expected 'rule N', 'pattern: TEXT' or '- response'");
            }
        }
        Finish(fileName, block, rules, diagnostics);
        return rules;
    }

    /// <summary>
    /// The authored pattern as the engine reads it. The table writes an apostrophe as "\'"; that
    /// pair becomes a plain apostrophe, so the one in "how\'s it going" can never be taken for an
    /// anchor, as some regular-expression dialects read "\'". Every other escape ("\b", "\?",
    /// "\\") stays as written.
    /// </summary>
    public static string ToRegexPattern(string pattern)
    {
        var result = new StringBuilder(pattern.Length);
        for (var i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] == '\\' && i + 1 < pattern.Length)
            {
                // Taking both characters at once keeps pairs aligned: in "\\'" the two backslashes
                // form one pair and the apostrophe after them is plain. A lone backslash at the
                // end has no partner and is copied as it is.
                var next = pattern[++i];
                if (next != '\'') result.Append('\\');
                result.Append(next);
            }
            else
            {
                result.Append(pattern[i]);
            }
        }
        return result.ToString();
    }

    /// <summary>
    /// Checks go on after a failure, so one response can yield several reports; false keeps it out
    /// of the block.
    /// </summary>
    private static bool CheckResponse(string response, int groups, string fileName, int lineNumber, ContentDiagnostics diagnostics)
    {
        if (response.Trim().Length == 0)
        {
            diagnostics.Add(fileName, lineNumber, "empty response");
            return false;
        }
        var sound = true;
        if (response != response.Trim())
        {
            diagnostics.Add(fileName, lineNumber, "a response may not begin or end with a blank");
            sound = false;
        }
        for (var at = response.IndexOf('%'); at >= 0; at = response.IndexOf('%', at + 1))
        {
            // One digit is read, as in ChatUtil.WildCards: "%12" means group 1 followed by "2".
            // "%0", the whole match, passes for any pattern.
            if (at + 1 >= response.Length || !char.IsAsciiDigit(response[at + 1]))
            {
                diagnostics.Add(fileName, lineNumber, "a '%' must be followed by a group number");
                sound = false;
            }
            else if (response[at + 1] - '0' > groups)
            {
                diagnostics.Add(fileName, lineNumber, $"%{response[at + 1]} names a group the pattern lacks (it has {groups})");
                sound = false;
            }
        }
        for (var at = response.IndexOf('{'); at >= 0; at = response.IndexOf('{', at + 1))
        {
            // Compares at the brace itself, so a cut-off "{nam" or a different case such as
            // "{Name}" fails.
            if (!Placeholders.Any(p => string.CompareOrdinal(response, at, p, 0, p.Length) == 0))
            {
                diagnostics.Add(fileName, lineNumber, $"unknown placeholder; a response may hold {string.Join(" and ", Placeholders)}");
                sound = false;
            }
        }
        return sound;
    }

    private static void Finish(string fileName, Block? block, List<ChatbotRule> rules, ContentDiagnostics diagnostics)
    {
        if (block == null) return;
        if (block.pattern == null) diagnostics.Add(fileName, block.line, $"rule {block.index} has no pattern");
        if (block.responses.Count == 0) diagnostics.Add(fileName, block.line, $"rule {block.index} has no response");
        // A null regexPattern beside a set pattern means compiling failed, which SetPattern has
        // already reported.
        if (block.pattern == null || block.regexPattern == null || block.responses.Count == 0) return;
        rules.Add(new ChatbotRule(block.index, block.pattern, block.regexPattern, block.responses.AsReadOnly(), block.line));
    }

    private sealed class Block(int index, int line)
    {
        public readonly int index = index;
        public readonly int line = line;
        public readonly List<string> responses = [];
        public string? pattern;
        public string? regexPattern;
        public int groups;

        public void SetPattern(string text, string fileName, int lineNumber, ContentDiagnostics diagnostics)
        {
            // Set before compiling, so a broken pattern still counts as present: its responses are
            // checked, and a further pattern row is reported as a second one. With groups left at
            // 0, "%1" is then reported too.
            pattern = text;
            try
            {
                // Compiled here only to validate it and count its groups; ChatUtil compiles the
                // text again, also ignoring case.
                var compiled = new RulePattern(ToRegexPattern(text), ignoreCase: true);
                regexPattern = compiled.ToString();
                groups = compiled.GroupCount;
            }
            catch (ArgumentException e)
            {
                diagnostics.Add(fileName, lineNumber, $"the pattern does not compile: {e.Message}");
            }
        }
    }
}
