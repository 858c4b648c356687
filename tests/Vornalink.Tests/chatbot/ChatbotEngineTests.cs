/*
 * Checks ChatUtil on tiny rule tables, where the expected reply can be worked out by hand. Respond
 * looks for the first rule whose pattern is found in the sentence, logs that rule's index, picks
 * one of its responses with a seed taken from the clock, and fills the markers with matched text
 * turned round by Substitute. The log and the clock are passed in, so the tests can read the
 * chosen rule and fix the pick.
 */
using System.Text.RegularExpressions;
using Vornalink.Chatbot;

namespace Vornalink.Tests.Chatbot;

/// <summary>The chatbot engine on small hand-made rule tables: matching order, pronoun swaps, markers, the pick.</summary>
public class ChatbotEngineTests
{
    /// <summary>
    /// Receives what the engine logs. xUnit creates a new instance of the class for each test case,
    /// so the list starts empty.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// The clock is frozen at the given milliseconds, which makes the choice among several
    /// responses repeatable.
    /// </summary>
    private ChatUtil Engine(long milliseconds, params (string pattern, List<string> responses)[] rules) =>
        new(rules, ChatbotTables.Reflections(), log.Add, () => milliseconds);

    private ChatUtil Engine(params (string pattern, List<string> responses)[] rules) => Engine(0, rules);

    [Theory]
    [InlineData("I think you're my friend", "you think I'm your friend")]
    [InlineData("you and me", "me and you")]
    [InlineData("Do it YOURSELF", "do it myself")]
    [InlineData("u r cool", "me r cool")]
    [InlineData("mine or yours", "yours or mine")]
    [InlineData("I am sure you'd agree", "you're sure I'd agree")]
    [InlineData("you were right, i was wrong", "I was right, you were wrong")]
    [InlineData("it", "it")]
    [InlineData("minecraft", "minecraft")]
    [InlineData("menu", "menu")]
    [InlineData("Your URS", "my mine")]
    public void SubstituteLowerCasesAndSwapsWholeWordsOnce(string text, string expected)
    {
        Assert.Equal(expected, Engine().Substitute(text));
    }

    [Fact]
    public void ReflectionKeysAreTriedLongestFirstKeepingTheirOrderAmongEqualLengths()
    {
        var engine = Engine();
        var pattern = engine.regex.ToString();

        Assert.StartsWith(@"\b(", pattern);
        Assert.EndsWith(@")\b", pattern);
        // Cuts off the opening and the closing part, three characters each, and undoes the
        // escaping, such as a backslash before a space, to get back the plain keys.
        var alternatives = pattern[3..^3].Split('|').Select(Regex.Unescape);
        Assert.Equal(
            [
                "you were", "you have", "you will", "yourself", "you are", "i have", "i will", "you're", "you've",
                "you'll", "myself", "i was", "i had", "you'd", "yours", "i am", "i've", "i'll", "your", "mine",
                "i'm", "i'd", "you", "urs", "my", "me", "ur", "i", "u",
            ],
            alternatives);
        Assert.Equal(RegexOptions.IgnoreCase | RegexOptions.Compiled, engine.regex.Options);
    }

    [Fact]
    public void TheGamesPronounTableIsMatchedByThePatternBuiltWithTheGameAndAnyOtherTableByItsOwn()
    {
        // Should the table and the pattern built with the game drift apart, every opening would
        // compile the pattern again.
        Assert.Same(Engine().regex, Engine().regex);

        // A table with two entries can't use the pattern of the game's table, which would match
        // words that have no entry here. It gets its own pattern with the same options.
        var other = new ChatUtil([], new OrderedDictionary<string, string> { ["me"] = "you", ["you"] = "me" }, log.Add, () => 0);
        Assert.NotSame(Engine().regex, other.regex);
        Assert.Equal("you and me", other.Substitute("me and you"));
        Assert.Equal(RegexOptions.IgnoreCase | RegexOptions.Compiled, other.regex.Options);
    }

    [Fact]
    public void EveryPatternIsCompiledCaseInsensitiveInOrderAndKeepsTheCallersResponseList()
    {
        List<string> first = ["one"], second = ["two", "three"];
        var engine = Engine(("^a", first), ("b$", second));

        // The upper-case sentences further down are matched by lower-case patterns: ALL by ^a and
        // JOB by b$.
        Assert.Equal(["^a", "b$"], engine.pairs.Select(p => p.pattern.ToString()));
        Assert.All(engine.pairs, p => Assert.True(p.pattern.ignoreCase));
        Assert.Equal("one", engine.Respond("ALL"));
        // A separate engine whose rule has one response, because the second rule above has two and
        // the clock would decide between them.
        Assert.Equal("two", Engine(0, ("b$", ["two"])).Respond("JOB"));
        // The lists are held by reference and not copied, so a later change to a caller's list
        // changes the replies.
        Assert.Same(first, engine.pairs[0].responses);
        Assert.Same(second, engine.pairs[1].responses);
    }

    [Theory]
    [InlineData("(unclosed", "x")]
    [InlineData("fine", null)]
    public void ARuleThatCannotAnswerFailsConstruction(string pattern, string? response)
    {
        // An attribute can't carry a list, so null stands for a rule without responses. Both
        // faults must surface when the table is built and not when a player happens to hit the
        // rule.
        List<string> responses = response == null ? [] : [response];
        Assert.ThrowsAny<ArgumentException>(() => Engine((pattern, responses)));
    }

    /// <summary>
    /// A marker is replaced by its group, lower-cased, stripped of marks such as ?!. and with
    /// pronouns swapped: "my cat is cute" in group 3 becomes "your cat is cute". The template's own
    /// text keeps its case. Spaces inside a group stay, so "wanna%3" needs none of its own when the
    /// group is " go swimming". %0 is the whole match, and a group that took no part or doesn't
    /// exist gives nothing.
    /// </summary>
    [Theory]
    [InlineData("(.* *)I (think|thought) (.*)", "a lot of people %2 %3", "I think my cat is cute", "a lot of people think your cat is cute")]
    [InlineData("(.* *)(I will|I'll)( *.*)", "Oooo I wanna%3 with you", "I will go swimming", "Oooo I wanna go swimming with you")]
    [InlineData("(.* *)(it's|it is|is it) (.*)", "Is it really %3?", "Is it raining?", "Is it really raining?")]
    [InlineData("Merry (.*)", "Merry %1 to you too!", "MERRY Christmas", "Merry christmas to you too!")]
    [InlineData("say (.*)", "Just %1?", "say wow?!. really.", "Just wow really?")]
    [InlineData("cat", "%0!", "my CAT", "cat!")]
    [InlineData("(a)|(b)", "[%1][%2]", "b", "[][b]")]
    [InlineData("(x)", "[%7]", "x", "[]")]
    [InlineData("hi", "no markers here", "hi", "no markers here")]
    public void MarkersQuoteTheirGroupCleanedAndTurnedRound(string pattern, string template, string sentence, string reply)
    {
        Assert.Equal(reply, Engine((pattern, [template])).Respond(sentence));
    }

    /// <summary>
    /// Text put in for a marker is not searched for markers again. Otherwise "%1 again" typed by
    /// the player would be filled with itself.
    /// </summary>
    [Theory]
    [InlineData("say %1 again", "You said %1 again")]
    [InlineData("say 100%", "You said 100%")]
    [InlineData("say %%9%", "You said %%9%")]
    [InlineData("say %", "You said %")]
    public void APercentTypedByThePlayerComesBackAsTyped(string sentence, string reply)
    {
        Assert.Equal(reply, Engine(("say (.*)", ["You said %1"])).Respond(sentence));
    }

    [Fact]
    public void APercentInATemplateWithoutANumberStaysAsWritten()
    {
        Assert.Equal("100% sure, yes", Engine(("(yes)", ["100% sure, %1"])).Respond("yes"));
    }

    [Fact]
    public void TheEarliestMatchingRuleAnswersAndItsIndexIsLogged()
    {
        // Both cat and c are found in "a cat"; the earlier rule wins, so order in the table is
        // priority. Indexes count from zero, which makes the logged one 1.
        var engine = Engine(("zebra", ["never"]), ("cat", ["first"]), ("c", ["second"]));

        Assert.Equal("first", engine.Respond("a cat"));
        Assert.Equal(["1"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoMatchingRuleGivesTheEmptyReplyAndLogsNothing(bool withRules)
    {
        var engine = withRules ? Engine(("^dog$", ["woof"]), ("bird", ["tweet"])) : Engine();

        // The sentence contains dog, but the anchors demand that it be the whole sentence, so
        // neither rule answers.
        Assert.Equal("", engine.Respond("hot dogs"));
        Assert.Empty(log);
    }

    [Fact]
    public void AnAnchoredPatternIsNotFoundInsideALongerSentence()
    {
        var engine = Engine(("^(good)$", ["exact"]), ("good", ["inside"]));

        Assert.Equal("inside", engine.Respond("good day"));
        Assert.Equal("exact", engine.Respond("Good"));
    }

    [Fact]
    public void ARuleWithOneResponseAlwaysGivesIt()
    {
        for (long ms = 0; ms < 200; ms += 7)
            Assert.Equal("only me", Engine(ms, ("x", ["only me"])).Respond("x"));
    }

    [Fact]
    public void TheClockSeedsEachReplySoTheSameMomentPicksTheSameResponse()
    {
        List<string> responses = ["a", "b", "c"];
        var fixedClock = Engine(1234, ("x", responses));
        var first = fixedClock.Respond("x");
        // The seed is taken anew for each reply. A generator that ran on from reply to reply could
        // give a different response at the same clock time.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(first, fixedClock.Respond("x")));

        // Seeds 0 to 299 must reach each of the three responses at least once. Sorting the
        // distinct picks makes the order in which they turned up irrelevant.
        var picked = Enumerable.Range(0, 300).Select(ms => Engine(ms, ("x", responses)).Respond("x")).ToList();
        Assert.Equal(responses, picked.Distinct().Order());
    }

    [Fact]
    public void ASeedBeyondTheIntegerRangeStillPicksAResponse()
    {
        // The clock gives a long that is far beyond an int here. With a single response the pick
        // is certain, so what is tested is that such a seed neither throws nor gives an index
        // outside the list.
        Assert.Equal("ok", Engine(long.MaxValue, ("x", ["ok"])).Respond("x"));
    }
}
