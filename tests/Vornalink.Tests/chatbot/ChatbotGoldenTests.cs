using System.Globalization;
using System.Text.Json;
using Vornalink.Chatbot;

namespace Vornalink.Tests.Chatbot;

/// <summary>
/// The chatbot answers a few thousand sentences exactly as the golden table recorded them: the
/// same rule, the same text in every group of its match, and with the same seed the same reply.
/// The table was written by the bench's chatbot-golden command with a backtracking matcher.
/// </summary>
public class ChatbotGoldenTests
{
    private sealed record Golden(string sentence, long seed, int rule, string reply, List<string?> groups);

    private static List<Golden> Table() =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "chatbot", "golden-replies.jsonl"))
            .Select(line => JsonSerializer.Deserialize<Golden>(line)!)
            .ToList();

    [Fact]
    public void EverySentenceOfTheGoldenTableGetsTheRuleTheGroupsAndTheReplyItGotBefore()
    {
        var table = Table();
        Assert.True(table.Count > 3000, $"the golden table holds only {table.Count} sentences");

        var log = new List<string>();
        long seed = 0;
        var chatbot = new ChatUtil(ChatbotTables.Rules("Ravik", new DateTime(2024, 8, 29)), ChatbotTables.Reflections(), log.Add, () => seed);
        var wrong = new List<string>();
        foreach (var golden in table)
        {
            seed = golden.seed;
            log.Clear();
            var reply = chatbot.Respond(golden.sentence);
            var rule = log.Count == 1 ? int.Parse(log[0], CultureInfo.InvariantCulture) : -1;
            var groups = Groups(chatbot, golden.rule, golden.sentence);
            if (rule != golden.rule || reply != golden.reply || !groups.SequenceEqual(golden.groups))
                wrong.Add($"\"{golden.sentence}\": rule {rule} [{string.Join("|", groups)}] \"{reply}\", " +
                          $"golden rule {golden.rule} [{string.Join("|", golden.groups)}] \"{golden.reply}\"");
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {table.Count} sentences answered differently:\n{string.Join("\n", wrong.Take(20))}");
    }

    /// <summary>Every group of the rule's match, null for a group that took no part.</summary>
    private static List<string?> Groups(ChatUtil chatbot, int rule, string sentence)
    {
        var match = chatbot.pairs[rule].pattern.Match(sentence);
        return match == null ? [] : Enumerable.Range(0, match.Count).Select(g => match.Took(g) ? match.Group(g) : null).ToList();
    }
}
