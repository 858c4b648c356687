using System.Text;
using System.Text.RegularExpressions;
using Vornalink.Chatbot;

namespace Vornalink.Bench;

/// <summary>
/// Sentences a player might type into the chatbot, up to the field's 200 characters, from several
/// generators that each push the matcher a different way. The same seed gives the same sentences.
/// </summary>
public static class ChatbotSentences
{
    public const int FieldLimit = 200;

    /// <summary>The generators by name, each taking the generator of random numbers it draws from.</summary>
    public static readonly IReadOnlyList<(string name, Func<Random, string> make)> Generators =
    [
        ("random characters", RandomCharacters),
        ("words of the rules", RuleWords),
        ("runs of blanks", Blanks),
        ("regex metacharacters", Metacharacters),
        ("percent markers", PercentMarkers),
        ("non-ASCII", NonAscii),
    ];

    /// <summary>The sentences the issue's measurements named: the slow ones of the backtracking engine.</summary>
    public static readonly IReadOnlyList<string> Pathological =
    [
        "i adore " + string.Concat(Enumerable.Repeat("a ", 24)),
        "i adore " + string.Concat(Enumerable.Repeat("a ", 28)),
        "i adore " + string.Concat(Enumerable.Repeat("a ", 96)),
        string.Concat(Enumerable.Repeat("like ", 40)),
        new string(' ', FieldLimit),
    ];

    private static readonly Lazy<string[]> ruleWords = new(() =>
        ChatbotTables.AuthoredRules
            .SelectMany(rule => Regex.Matches(rule.regexPattern.ToLowerInvariant(), "[a-z']+").Select(m => m.Value))
            .Concat(["a", "the", "cat", "song", "pizza", "really", "so", "very", "today", "?", "lol"])
            .Distinct()
            .ToArray());

    /// <summary>
    /// <paramref name="count"/> sentences, taking the generators in turn, from one seeded generator.
    /// </summary>
    public static IEnumerable<(string generator, string sentence)> Mixed(int count, int seed)
    {
        var random = new Random(seed);
        for (var k = 0; k < count; k++)
        {
            var (name, make) = Generators[k % Generators.Count];
            yield return (name, make(random));
        }
    }

    private static int Length(Random random) =>
        // Mostly chat-sized sentences, with a long tail up to the field's limit.
        random.Next(4) == 0 ? random.Next(FieldLimit + 1) : random.Next(1, 60);

    // Cut at the field's limit without splitting an emoji's surrogate pair.
    private static string Cut(StringBuilder text)
    {
        if (text.Length <= FieldLimit) return text.ToString();
        var length = char.IsHighSurrogate(text[FieldLimit - 1]) ? FieldLimit - 1 : FieldLimit;
        return text.ToString(0, length);
    }

    public static string RandomCharacters(Random random)
    {
        var length = Length(random);
        var text = new StringBuilder(length);
        for (var k = 0; k < length; k++)
            text.Append(random.Next(5) == 0 ? ' ' : (char)random.Next(0x21, 0x7f));
        return text.ToString();
    }

    public static string RuleWords(Random random)
    {
        var words = ruleWords.Value;
        var length = Length(random);
        var text = new StringBuilder();
        while (text.Length < length)
        {
            if (text.Length > 0) text.Append(' ');
            var word = words[random.Next(words.Length)];
            text.Append(random.Next(6) switch
            {
                0 => word.ToUpperInvariant(),
                1 => char.ToUpperInvariant(word[0]) + word[1..],
                _ => word,
            });
        }
        return Cut(text);
    }

    public static string Blanks(Random random)
    {
        var words = ruleWords.Value;
        var length = Length(random);
        var text = new StringBuilder();
        while (text.Length < length)
        {
            text.Append(' ', random.Next(random.Next(4) == 0 ? 40 : 5));
            if (random.Next(3) > 0) text.Append(words[random.Next(words.Length)]);
        }
        return Cut(text);
    }

    public static string Metacharacters(Random random)
    {
        const string signs = @".*+?()[]{}|^$\'%";
        var words = ruleWords.Value;
        var length = Length(random);
        var text = new StringBuilder();
        while (text.Length < length)
        {
            switch (random.Next(3))
            {
                case 0: text.Append(signs[random.Next(signs.Length)]); break;
                case 1: text.Append(' '); break;
                default: text.Append(words[random.Next(words.Length)]); break;
            }
        }
        return Cut(text);
    }

    public static string PercentMarkers(Random random)
    {
        string[] openings = ["I %2", "i think %3", "I was %1%2", "you %0 are", "I will %9", "say %%", "100% sure", "I'm %", "my %1 is %2"];
        var words = ruleWords.Value;
        var length = Length(random);
        var text = new StringBuilder(openings[random.Next(openings.Length)]);
        while (text.Length < length)
        {
            text.Append(' ');
            text.Append(random.Next(4) == 0 ? "%" + random.Next(10) : words[random.Next(words.Length)]);
        }
        return Cut(text);
    }

    public static string NonAscii(Random random)
    {
        // Letters whose case is special (the Kelvin sign, the long s, dotted and dotless i, final
        // sigma), accents, Hangul, emoji (surrogate pairs), a joiner and a combining mark.
        string[] pieces =
        [
            "ㅋㅋ", "ㅋㅋㅋ", "사랑해", "♡", "🎵", "😂", "👍🏽", "café", "ñandú", "naïve", "ÉTÉ", "straße", "\u212A", "\u017F",
            "\u0130", "\u0131", "ς", "Σ", "σ", "ǅ", "ｌｏｖｅ", "\u200D", "e\u0301", "\u00A0", "¿qué?", "über",
        ];
        var words = ruleWords.Value;
        var length = Length(random);
        var text = new StringBuilder();
        while (text.Length < length)
        {
            if (text.Length > 0 && random.Next(3) > 0) text.Append(' ');
            text.Append(random.Next(2) == 0 ? pieces[random.Next(pieces.Length)] : words[random.Next(words.Length)]);
        }
        return Cut(text);
    }
}
