using System.Diagnostics;
using System.Text.RegularExpressions;
using Vornalink.Chatbot;

namespace Vornalink.Tests.Chatbot;

/// <summary>
/// The chatbot's pattern matcher finds what .NET's backtracking engine finds, group by group,
/// refuses what it does not offer, and stays fast where backtracking takes minutes.
/// </summary>
public class RulePatternTests
{
    private static List<string?> Groups(RuleMatch match) =>
        Enumerable.Range(0, match.Count).Select(g => match.Took(g) ? match.Group(g) : null).ToList();

    private static List<string?> Groups(Match match) =>
        match.Groups.Cast<Group>().Select(g => g.Success ? g.Value : null).ToList();

    [Theory]
    // The first alternative that leads to a match wins, not the longest.
    [InlineData("(a|ab)(c|bcd)(d*)", "abcd")]
    [InlineData(@"\b(hi|hi there)\b", "oh hi there")]
    [InlineData("(it's|it is|is it) (.*)", "Is it raining?")]
    // Greedy loops take all they can and give back one at a time; lazy ones the reverse.
    [InlineData("(a*)(a*)", "aaa")]
    [InlineData("(a*?)(a*)", "aaa")]
    [InlineData("(a+?)(a+)", "aaaa")]
    [InlineData("(.*?)(you)", "you and you")]
    [InlineData("(a|b)??b", "ab")]
    [InlineData("(.* *)I (think|thought) (.*)", "so I   think I thought it")]
    // A group in a loop keeps its last capture, and one from an earlier round stays.
    [InlineData("(.* *)(love|like) (with |.* )*you( *.*)", "i like with the cat and you too")]
    [InlineData("((a)|(b))+", "ab")]
    // The leftmost match is found, wherever it starts.
    [InlineData("(a|b)*c", "abab abc")]
    [InlineData("(but(,)* (.*)|(.*) but(,)* (.*))", "yes but no")]
    // A group that took no part, and empty groups and alternatives.
    [InlineData("(x)?y", "y")]
    [InlineData("a||b", "b")]
    [InlineData("()x", "x")]
    // Anchors and word boundaries.
    [InlineData("^(good)$", "good")]
    [InlineData("^(good)$", "good\n")]
    [InlineData("^(good)$", "good day")]
    [InlineData(@"^\b(I)\b (.*)", "I sneezed")]
    [InlineData(@"\bmine\b", "minecraft mine")]
    [InlineData(@"\Bne", "mine")]
    [InlineData(@"\b(you)\b", "you'd")]
    [InlineData(@"\b(ok)\b", "ㅋok_ok")]
    // "." stops at a line break.
    [InlineData("(.*)", "one\ntwo")]
    [InlineData("(.*)( I)$", "so do I\n")]
    // Classes, ranges and escapes.
    [InlineData("^([a-zA-Z]+)$", "Pizza")]
    [InlineData("^([a-zA-Z]+)$", "café")]
    [InlineData("[^a-z]+", "abcDEF12")]
    [InlineData(@"[\]a-]+", "x]a-a]")]
    [InlineData(@"what\? (\(.*\))", "so what? (nothing)")]
    [InlineData(@"a\.b", "axb a.b")]
    [InlineData("a{,2}}", "a{,2}}")]
    // Ignoring case: the Kelvin sign is a k, the long s is not an s.
    [InlineData("(k+)", "\u212Ak")]
    [InlineData("([a-z]+)", "o\u212A")]
    [InlineData("(s)", "\u017Fs")]
    [InlineData("(İ|i)", "İ")]
    [InlineData("(ς)", "Σσς")]
    [InlineData("(hello)", "HeLLo")]
    public void FindsWhatTheBacktrackingEngineFinds(string pattern, string input)
    {
        var expected = new Regex(pattern, RegexOptions.IgnoreCase).Match(input);
        var found = new RulePattern(pattern, ignoreCase: true).Match(input);

        Assert.Equal(expected.Success, found != null);
        if (found != null) Assert.Equal(Groups(expected), Groups(found));
    }

    [Theory]
    [InlineData("hello", "HELLO", false)]
    [InlineData("[a-z]+", "ABC", false)]
    [InlineData("hello", "hello", true)]
    public void CaseCountsWhenItIsNotIgnored(string pattern, string input, bool found)
    {
        Assert.Equal(found, new RulePattern(pattern, ignoreCase: false).IsMatch(input));
    }

    [Fact]
    public void AnEmptyRoundOfALoopMatchesTheSameTextThoughItsGroupMayNotTakePart()
    {
        var expected = new Regex("(a?)*b", RegexOptions.IgnoreCase).Match("b");
        var found = new RulePattern("(a?)*b", ignoreCase: true).Match("b")!;

        Assert.Equal(expected.Value, found.Value);
        Assert.Equal(expected.Groups[1].Value, found.Group(1));
    }

    [Fact]
    public void IgnoringCaseEveryCharacterOfTheRulesMatchesWhatDotNetMatches()
    {
        var signs = ChatbotTables.AuthoredRules
            .SelectMany(rule => rule.regexPattern)
            .Where(c => char.IsLetterOrDigit(c) || c is ' ' or '\'')
            .Distinct()
            .Select(c => c.ToString())
            .Append("[a-zA-Z]")
            .Append(".");
        var wrong = signs.SelectMany(sign => CharactersJudgedApart($"^{sign}$").Select(c => $"{sign} and {c}")).ToList();
        Assert.True(wrong.Count == 0, string.Join(", ", wrong.Take(20)));
    }

    [Fact]
    public void AWordBoundaryStandsWhereDotNetPutsOne()
    {
        var wrong = CharactersJudgedApart(@"\b");
        Assert.True(wrong.Count == 0, string.Join(", ", wrong.Take(20)));
    }

    /// <summary>Every one-character text that the pattern finds with one engine and not with the other, ignoring case.</summary>
    private static List<string> CharactersJudgedApart(string pattern)
    {
        var reference = new Regex(pattern, RegexOptions.IgnoreCase);
        var ours = new RulePattern(pattern, ignoreCase: true);
        var apart = new List<string>();
        for (var c = 0; c <= char.MaxValue; c++)
        {
            var text = ((char)c).ToString();
            if (reference.IsMatch(text) != ours.IsMatch(text)) apart.Add($"U+{c:X4}");
        }
        return apart;
    }

    [Theory]
    // Not well formed.
    [InlineData("(")]
    [InlineData("a)")]
    [InlineData("*a")]
    [InlineData("(|+)")]
    [InlineData("a**")]
    [InlineData("a*??")]
    [InlineData("[z-a]")]
    [InlineData("[a")]
    [InlineData("[]")]
    [InlineData(@"a\")]
    // Well formed for .NET, but not offered.
    [InlineData("(?=a)")]
    [InlineData("(?<name>a)")]
    [InlineData(@"(a)\1")]
    [InlineData(@"\d+")]
    [InlineData(@"\w")]
    [InlineData("a{2}")]
    [InlineData("a{2,}")]
    [InlineData("[a-z-[aeiou]]")]
    [InlineData("^*")]
    public void APatternItCannotReadIsRefusedWhenCompiled(string pattern)
    {
        var refused = Assert.ThrowsAny<ArgumentException>(() => new RulePattern(pattern, ignoreCase: true));
        Assert.Contains(pattern, refused.Message);
    }

    [Fact]
    public void GroupsAreCountedInTheOrderOfTheirOpeningAndNonCapturingOnesAreNot()
    {
        var pattern = new RulePattern("((a)(?:b)(c))", ignoreCase: true);
        var match = pattern.Match("xabc")!;

        Assert.Equal(3, pattern.GroupCount);
        Assert.Equal(["abc", "abc", "a", "c"], Groups(match));
        Assert.Equal("", match.Group(7));
        Assert.False(match.Took(7));
    }

    [Fact]
    public void NestedLoopsOverALongSentenceFinishAtOnce()
    {
        // For a backtracking engine each word doubles the ways to fail: 2^200 tries.
        var pattern = new RulePattern("(a|a)*(b|b)*(.* )*c$", ignoreCase: true);
        var input = string.Concat(Enumerable.Repeat("a b ", 50));
        var clock = Stopwatch.StartNew();

        Assert.Null(pattern.Match(input));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"took {clock.Elapsed}");
    }
}
