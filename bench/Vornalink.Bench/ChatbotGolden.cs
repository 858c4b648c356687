using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vornalink.Chatbot;

namespace Vornalink.Bench;

/// <summary>
/// Writes the chatbot's golden table: for each sentence, the rule that answers it and every group
/// of that rule's match as .NET's backtracking engine finds them, and the chatbot's reply with a
/// given seed. A test reads it back, so a matcher that answers one sentence differently is caught.
/// The table in the tests was written while the chatbot still matched with the backtracking engine.
///   dotnet run -c Release --project bench/Vornalink.Bench -- chatbot-golden FILE [COUNT]
/// Only sentences that every rule up to the answering one settles within the screening time go
/// in; a few slow ones named in <see cref="SlowButFinishing"/> are waited out in full.
/// </summary>
public static class ChatbotGolden
{
    public const string Member = "Ravik";
    public static readonly DateTime Today = new(2024, 8, 29);

    private static readonly TimeSpan Screening = TimeSpan.FromMilliseconds(20);

    /// <summary>Sentences the chatbot's own tests and examples use, sent as the chat screen sends them.</summary>
    private static readonly string[] Examples =
    [
        "How old are you", "Who are you?", "whats your name", "I think my cat is cute", "I was tired",
        "that song was great", "pizza", "i", "Is it raining?", "Merry Christmas", "I will go swimming",
        "how's it going", "hey what's up", "hi there", "where do we go from here?", "I sneezed", "12345", "",
        "   ", "%%% 50% %1", "ㅋㅋㅋ ♡ 🎵", "Line one\nline two", "1 2 3 4 5 6 7 8 9 10", "but why", "I love you",
        "i don't like you", "Do you like me?", "do you love pizza", "you are so cute", "I'm not sure", "ok", "bye",
    ];

    /// <summary>Slow for a backtracking matcher, yet finishing within seconds: waited out in full.</summary>
    private static readonly string[] SlowButFinishing =
    [
        ChatbotSentences.Pathological[0],
        ChatbotSentences.Pathological[4],
    ];

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: chatbot-golden FILE [COUNT]");
            return 2;
        }
        var count = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3600;

        var rules = ChatbotTables.Rules(Member, Today);
        var screened = rules.Select(r => new Regex(r.pattern, RegexOptions.IgnoreCase, Screening)).ToList();
        var patient = rules.Select(r => new Regex(r.pattern, RegexOptions.IgnoreCase)).ToList();
        var logged = new List<string>();
        long seed = 0;
        var chatbot = new ChatUtil(rules, ChatbotTables.Reflections(), logged.Add, () => seed);

        var sentences = Examples.Select(s => (s, patient: false))
            .Concat(SlowButFinishing.Select(s => (s, patient: true)))
            .Concat(ChatbotSentences.Mixed(count, seed: 15).Select(g => (g.sentence, patient: false)));

        using var file = File.Create(args[1]);
        using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        var written = 0;
        var skipped = 0;
        var seen = new HashSet<string>();
        foreach (var (sentence, isPatient) in sentences)
        {
            if (!seen.Add(sentence)) continue;
            var match = FirstMatch(isPatient ? patient : screened, sentence, out var rule);
            if (match == null)
            {
                skipped++;
                continue;
            }

            seed = written * 7919L % 100_000;
            logged.Clear();
            var reply = chatbot.Respond(sentence);
            if (logged.Count != 1 || logged[0] != rule.ToString(CultureInfo.InvariantCulture))
                throw new InvalidOperationException($"the chatbot logged [{string.Join(",", logged)}] for \"{sentence}\", the screening found rule {rule}");

            json.WriteStartObject();
            json.WriteString("sentence", sentence);
            json.WriteNumber("seed", seed);
            json.WriteNumber("rule", rule);
            json.WriteString("reply", reply);
            json.WriteStartArray("groups");
            foreach (Group group in match.Groups)
            {
                if (group.Success) json.WriteStringValue(group.Value);
                else json.WriteNullValue();
            }
            json.WriteEndArray();
            json.WriteEndObject();
            json.Flush();
            file.WriteByte((byte)'\n');
            json.Reset();
            written++;
        }
        Console.WriteLine($"{written} sentences written to {args[1]}, {skipped} left out as too slow to settle");
        return 0;
    }

    /// <summary>The match of the first rule found in the sentence, or null when one of the rules tried ran out of time.</summary>
    private static Match? FirstMatch(List<Regex> patterns, string sentence, out int rule)
    {
        for (rule = 0; rule < patterns.Count; rule++)
        {
            try
            {
                var match = patterns[rule].Match(sentence);
                if (match.Success) return match;
            }
            catch (RegexMatchTimeoutException)
            {
                return null;
            }
        }
        throw new InvalidOperationException($"no rule answers \"{sentence}\"; the last rule should take every sentence");
    }
}
