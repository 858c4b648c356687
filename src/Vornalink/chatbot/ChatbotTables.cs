using System.Globalization;
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Chatbot;

/// <summary>
/// What the chatbot talks with: the rule table read once from the rule file, the pronoun table,
/// and the members' birth dates (from the roster) for the age answer. Every call hands out new lists, so one
/// chatbot screen can never change what the next one says.
/// </summary>
public static class ChatbotTables
{
    public const string FileName = "chatbot/rules.txt";

    private static readonly Lazy<(IReadOnlyList<ChatbotRule> rules, ContentDiagnostics diagnostics)> loaded = new(Load);

    /// <summary>The rules as the file writes them, in the order the chatbot tries them.</summary>
    public static IReadOnlyList<ChatbotRule> AuthoredRules => loaded.Value.rules;

    /// <summary>Every problem found while reading the rule file; empty when it is sound.</summary>
    public static ContentDiagnostics LoadDiagnostics => loaded.Value.diagnostics;

    /// <summary>
    /// The rule table for a chat with <paramref name="member"/>: each pattern ready for
    /// <see cref="ChatUtil"/>, and the name and age answers composed with the member's key and
    /// age on <paramref name="today"/>.
    /// </summary>
    /// <exception cref="KeyNotFoundException"><paramref name="member"/> is not one of the seven members.</exception>
    public static List<(string pattern, List<string> responses)> Rules(string member, DateTime today)
    {
        var age = GetAge(member, today).ToString(CultureInfo.InvariantCulture);
        return AuthoredRules
            .Select(rule => (rule.regexPattern, rule.responses.Select(r => r.Replace("{name}", member).Replace("{age}", age)).ToList()))
            .ToList();
    }

    /// <summary>
    /// The pronoun swaps, in the order that settles ties between keys of equal length. Keys are
    /// lower case; the swaps that begin with "I" keep its capital.
    /// </summary>
    public static OrderedDictionary<string, string> Reflections() => new()
    {
        ["i am"] = "you're",
        ["i was"] = "you were",
        ["i"] = "you",
        ["i'm"] = "you're",
        ["i had"] = "you had",
        ["i'd"] = "you'd",
        ["i have"] = "you've",
        ["i've"] = "you've",
        ["i will"] = "you'll",
        ["i'll"] = "you'll",
        ["my"] = "your",
        ["you are"] = "I'm",
        ["you're"] = "I'm",
        ["you were"] = "I was",
        ["you have"] = "I've",
        ["you've"] = "I've",
        ["you will"] = "I'll",
        ["you'll"] = "I'll",
        ["you'd"] = "I'd",
        ["your"] = "my",
        ["yours"] = "mine",
        ["mine"] = "yours",
        ["you"] = "me",
        ["me"] = "you",
        ["u"] = "me",
        ["ur"] = "my",
        ["urs"] = "mine",
        ["yourself"] = "myself",
        ["myself"] = "yourself",
    };

    /// <summary>The member's age in whole years on <paramref name="today"/>; on his birthday he has already turned it.</summary>
    /// <exception cref="KeyNotFoundException"><paramref name="member"/> is not one of the seven members.</exception>
    public static int GetAge(string member, DateTime today)
    {
        // The same dates as the profile screen shows.
        var born = Roster.Member(member).born!.Value;
        var age = today.Year - born.Year;
        if (born > today.Date.AddYears(-age)) age--;
        return age;
    }

    private static (IReadOnlyList<ChatbotRule>, ContentDiagnostics) Load()
    {
        var diagnostics = new ContentDiagnostics();
        if (!EmbeddedContent.Exists(FileName))
        {
            diagnostics.Add(FileName, 0, "the chatbot's rule file is missing");
            return ([], diagnostics);
        }
        var rules = ChatbotRuleFile.Parse(FileName, EmbeddedContent.ReadText(FileName), diagnostics);
        return (rules.AsReadOnly(), diagnostics);
    }
}
