/*
 * Checks the chatbot's rule table in three ways: the counts, markers and patterns of its rules,
 * the replies that chosen sentences get, and how the parser reads or rejects small rule texts
 * written inline. Reply tests mostly share one engine for "Ravik", which writes to the static log
 * and reads the static clock. A test calls Respond and then finds in the log the index of the rule
 * that answered, or goes through AllReplies, which steps the clock to collect the different
 * responses. Tests refer to rules by number, so adding, removing or moving a rule means updating
 * the literals here together with the rule file.
 */
using System.Text.RegularExpressions;
using Vornalink.Chatbot;
using Vornalink.Platform;

namespace Vornalink.Tests.Chatbot;

/// <summary>
/// The chatbot's rule file and tables: the shape every rule must have, and the answers that
/// particular sentences must get from the real table.
/// </summary>
public class ChatbotTableTests
{
    /// <summary>
    /// Only a label here: the parser gets its text as an argument, and this name must come back in
    /// the File of each reported problem.
    /// </summary>
    private const string File = "rules.txt";
    /// <summary>
    /// Serves both as the day the chat opens and as the edge of an age: on this day GetAge gives
    /// 28, one day earlier 27.
    /// </summary>
    private static readonly DateTime RaviksBirthday = new(2024, 8, 29);

    // Each rule's place, its number of responses and the markers its responses use between them.
    private static readonly string[] Shape =
    [
        "0: 4", "1: 7", "2: 5", "3: 4 %3", "4: 3 %2", "5: 3 %3", "6: 2", "7: 3 %2",
        "8: 3 %2", "9: 3 %1", "10: 3 %2", "11: 6 %3", "12: 6 %4", "13: 9", "14: 4 %2", "15: 5 %2",
        "16: 5 %1", "17: 5 %2", "18: 2", "19: 5", "20: 1", "21: 5", "22: 3", "23: 3",
        "24: 3 %1", "25: 4", "26: 4 %2", "27: 8", "28: 6 %2", "29: 3 %2", "30: 3 %2", "31: 4 %1 %2 %3 %4",
        "32: 4", "33: 3 %1", "34: 1 %2", "35: 5 %2 %3", "36: 1", "37: 3 %2 %3", "38: 3 %2", "39: 1",
        "40: 1", "41: 2 %2", "42: 3", "43: 2", "44: 2", "45: 2", "46: 3 %2", "47: 2 %2",
        "48: 5", "49: 3", "50: 4", "51: 5 %2", "52: 4 %3", "53: 4 %3", "54: 3 %3", "55: 2",
        "56: 2", "57: 4 %5", "58: 6 %2", "59: 5 %4 %5", "60: 5 %4 %5", "61: 4 %2 %3 %4", "62: 4 %2 %3 %4 %6", "63: 4 %3",
        "64: 3", "65: 4 %3 %4", "66: 3 %3 %4", "67: 5 %3 %4", "68: 5 %1 %2 %4", "69: 5 %5", "70: 3", "71: 4 %2",
        "72: 4 %3", "73: 4", "74: 4 %2", "75: 4 %2 %3", "76: 3 %2", "77: 4 %2", "78: 4 %4", "79: 4 %3",
        "80: 5 %2", "81: 5 %2", "82: 5 %2", "83: 3", "84: 3 %5", "85: 4 %2 %4", "86: 3 %4", "87: 3",
        "88: 4 %3", "89: 5 %3", "90: 3", "91: 5 %2", "92: 4 %2", "93: 2", "94: 3", "95: 2",
        "96: 3", "97: 4 %3", "98: 4", "99: 5 %1 %2", "100: 1 %2", "101: 3 %2", "102: 4 %4", "103: 4",
        "104: 3", "105: 4", "106: 3 %1 %2 %3", "107: 4 %3", "108: 3", "109: 4 %3", "110: 4 %2", "111: 5 %3",
        "112: 4 %3", "113: 4 %3", "114: 3 %3", "115: 4 %3", "116: 2 %4", "117: 4 %3", "118: 5 %2 %3", "119: 2",
        "120: 3", "121: 2", "122: 3 %2", "123: 3 %2 %4", "124: 3 %2", "125: 3 %2 %3 %4", "126: 3 %3", "127: 3 %2",
        "128: 3 %2 %3", "129: 3 %2", "130: 3 %2 %3", "131: 2", "132: 5", "133: 4", "134: 4 %2 %3 %4", "135: 3 %2 %3",
        "136: 3", "137: 3 %1 %2 %3", "138: 5 %2", "139: 4 %2", "140: 5", "141: 3 %2", "142: 4 %2", "143: 3 %2 %3",
        "144: 5 %3", "145: 3 %2", "146: 2 %2", "147: 2 %2", "148: 1 %1", "149: 3 %1", "150: 3", "151: 3",
        "152: 3", "153: 2 %1", "154: 2 %1", "155: 3 %4", "156: 3", "157: 2", "158: 1", "159: 2",
        "160: 2", "161: 2", "162: 2", "163: 2", "164: 1", "165: 2", "166: 2 %1", "167: 2 %1",
        "168: 2 %1", "169: 1 %1", "170: 1", "171: 2", "172: 2", "173: 1", "174: 2", "175: 3",
        "176: 2", "177: 1", "178: 3", "179: 3", "180: 3", "181: 2", "182: 4", "183: 4",
        "184: 3", "185: 1 %1", "186: 3 %1 %2", "187: 3", "188: 1", "189: 3 %2", "190: 6",
    ];

    /// <summary>
    /// Used to build one table per member and to search the authored responses for names, so a new
    /// member has to be added here to be covered by both checks.
    /// </summary>
    private static readonly string[] MemberKeys = ["Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebbe"];

    // The tests share one chat with Ravik and its log; the tests of a class run one after another.
    private static readonly List<string> log = [];
    /// <summary>
    /// The engine reads this field through a lambda, so an assignment reaches an engine that
    /// already exists. The value survives from test to test, and AllReplies leaves it at 400; a
    /// test that calls Respond directly must therefore not expect one particular response of a
    /// rule.
    /// </summary>
    private static long milliseconds;
    /// <summary>
    /// Built on first use, so a table that cannot be built fails the tests that need this engine,
    /// not the static initialiser, which would bring down the whole class.
    /// </summary>
    private static readonly Lazy<ChatUtil> ravik = new(() => Chatbot("Ravik"));

    /// <summary>
    /// xUnit constructs the class anew for every test case, each row of a theory included. As the
    /// log is static, without this the entries of earlier cases would break the comparisons that
    /// expect exactly one rule number.
    /// </summary>
    public ChatbotTableTests() => log.Clear();

    /// <summary>
    /// log.Add is bound to the one list instance, which is why the log is cleared and not replaced.
    /// The clock lambda reads the static field at each call and not the value it had when the
    /// engine was built.
    /// </summary>
    private static ChatUtil Chatbot(string member) =>
        new(ChatbotTables.Rules(member, RaviksBirthday), ChatbotTables.Reflections(), log.Add, () => milliseconds);

    /// <summary>Every reply the sentence can get, over enough clock values to reach each response.</summary>
    private static HashSet<string> AllReplies(string sentence, string member = "Ravik")
    {
        // Only Ravik's engine is kept; any other member gets a new one at each call, with that
        // member's name in its answers.
        var engine = member == "Ravik" ? ravik.Value : Chatbot(member);
        var replies = new HashSet<string>();
        // Which response a rule gives depends on the clock, so the sentence is asked at 400
        // readings and the set keeps each distinct reply once. Each call also writes to the log,
        // so a test that uses this method cannot then compare the log with a single rule number.
        for (milliseconds = 0; milliseconds < 400; milliseconds++) replies.Add(engine.Respond(sentence));
        return replies;
    }

    /// <summary>
    /// The problems collected while the real table was loaded are passed on as the failure message,
    /// so a broken rule file shows its own errors in the test output.
    /// </summary>
    [Fact]
    public void TheRuleFileReadsWithoutProblems()
    {
        Assert.False(ChatbotTables.LoadDiagnostics.Any, ChatbotTables.LoadDiagnostics.ToString());
    }

    [Fact]
    public void TheTableHoldsItsRulesResponsesAndMarkersInNumber()
    {
        var rules = ChatbotTables.AuthoredRules;
        var responses = rules.SelectMany(r => r.responses).ToList();

        Assert.Equal(191, rules.Count);
        // A rule's index equals its position in the list. The other tests rely on this when they
        // write AuthoredRules[n] to mean rule n.
        Assert.Equal(Enumerable.Range(0, 191), rules.Select(r => r.index));
        Assert.Equal(635, responses.Count);
        // Counts responses with at least one marker, not the markers themselves: a response that
        // holds both %2 and %3 adds one.
        Assert.Equal(340, responses.Count(r => Regex.IsMatch(r, "%[0-9]")));
        // Pairs of responses per rule and the number of such rules. They must agree with the
        // totals above: 15 + 34 + 64 + 44 + 26 + 5 + 1 + 1 + 1 is 191 rules, and 15 + 68 + 192 +
        // 176 + 130 + 30 + 7 + 8 + 9 is 635 responses.
        Assert.Equal(
            [(1, 15), (2, 34), (3, 64), (4, 44), (5, 26), (6, 5), (7, 1), (8, 1), (9, 1)],
            rules.GroupBy(r => r.responses.Count).Select(g => (g.Key, g.Count())).Order());
    }

    [Fact]
    public void EachRuleHasItsNumberOfResponsesAndUsesOnlyItsOwnMarkers()
    {
        var rules = ChatbotTables.AuthoredRules;
        // Differences are gathered and reported together, so one run shows all the rules that
        // moved after an edit of the table.
        var wrong = new List<string>();
        foreach (var entry in Shape)
        {
            // "61: 4 %2 %3 %4" splits into "61:", the count 4 and three markers. "6: 2" leaves an
            // empty marker set, which demands that no response of rule 6 quotes a group.
            var parts = entry.Split(' ');
            var index = int.Parse(parts[0].TrimEnd(':'));
            var count = int.Parse(parts[1]);
            var markers = parts.Skip(2).ToHashSet();
            // Skipping the entry keeps the lookup below inside the list, so a table that is too
            // short is still reported rule by rule.
            if (index >= rules.Count) { wrong.Add($"rule {index} is missing"); continue; }

            var rule = rules[index];
            // The markers of all the rule's responses are merged: one response using %2 is enough
            // to put it in the set, and repeats do not count.
            var used = rule.responses.SelectMany(r => Regex.Matches(r, "%[0-9]").Select(m => m.Value)).ToHashSet();
            if (rule.responses.Count != count) wrong.Add($"rule {index} has {rule.responses.Count} responses, not {count}");
            if (!used.SetEquals(markers)) wrong.Add($"rule {index} uses [{string.Join(" ", used.Order())}], not [{string.Join(" ", markers.Order())}]");
        }
        // The loop above visits only what Shape lists, so a rule added to the file without an
        // entry in Shape would otherwise go unchecked here.
        Assert.Equal(191, Shape.Length);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void EveryMarkerNamesAGroupOfItsOwnPattern()
    {
        Assert.All(ChatbotTables.AuthoredRules, rule =>
        {
            // The highest group number, which is 0 for a pattern without capturing groups, as
            // group 0 is the whole match. The search below takes a per cent sign with whatever
            // character follows it, so "100% sure" fails on the blank, while a sign at the very
            // end of a response is not looked at.
            var groups = new Regex(rule.regexPattern).GetGroupNumbers().Max();
            foreach (var response in rule.responses)
                foreach (Match marker in Regex.Matches(response, "%(.)"))
                    Assert.True(char.IsAsciiDigit(marker.Groups[1].Value[0]) && marker.Groups[1].Value[0] - '0' <= groups,
                        $"rule {rule.index}: \"{response}\" has {marker.Value}, its pattern has {groups} groups");
        });
    }

    [Fact]
    public void EveryPatternCompilesForEveryMember()
    {
        // Rules takes the member, so each one gets a table and an engine of its own. 191 pairs
        // show that no rule was lost on the way from the table to the engine.
        foreach (var member in MemberKeys)
            Assert.Equal(191, Chatbot(member).pairs.Count);
    }

    [Theory]
    [InlineData(1, @"(.* *)(how\'s it going|what are you doing|what\'s up|what are you up to|what\'s going on|what\'s cookin\'|what\'s cooking|how\'s it hagnin|how\'s it hanging)(.* *)")]
    [InlineData(21, @"(.* *)who (are|you) (you|are)(\?)*$")]
    [InlineData(100, @"^(don\'t) ([a-zA-Z]+) (.*)\?")]
    [InlineData(147, @"\b(I)\b ([a-zA-Z]+) you")]
    [InlineData(182, @"(.* *)((hello|hey|howdy|hola|hiya|heya)|\b(hi|hi there)\b)( *.*)")]
    [InlineData(190, "(.*)")]
    public void PatternsStandAsWritten(int index, string pattern)
    {
        // This is the text as it stands in the rule file, backslashes before apostrophes included;
        // the form used for matching is regexPattern, checked in the next test.
        Assert.Equal(pattern, ChatbotTables.AuthoredRules[index].pattern);
    }

    [Fact]
    public void AnEscapedApostropheBecomesAPlainOneAndNothingElseChanges()
    {
        Assert.All(ChatbotTables.AuthoredRules, rule =>
        {
            // This alone would also pass if other escapes were lost. The comparison below pins the
            // rest: "\b" and "\?" have to come through untouched.
            Assert.DoesNotContain(@"\'", rule.regexPattern);
            Assert.Equal(rule.pattern.Replace(@"\'", "'"), rule.regexPattern);
        });
    }

    /// <summary>
    /// The order of the rules decides. "hey what's up" also fits the greeting rule 182 through
    /// "hey", but rule 1 comes earlier and answers; "12345" and the empty sentence fall through to
    /// the catch-all 190. Inserting a rule shifts the numbers of those behind it.
    /// </summary>
    [Theory]
    [InlineData("how's it going", 1)]
    [InlineData("hey what's up", 1)]
    [InlineData("whats your name", 19)]
    [InlineData("How old are you", 20)]
    [InlineData("Who are you?", 21)]
    [InlineData("that song was great", 31)]
    [InlineData("I think my cat is cute", 35)]
    [InlineData("I will go swimming", 54)]
    [InlineData("I was tired", 91)]
    [InlineData("Is it raining?", 126)]
    [InlineData("Merry Christmas", 167)]
    [InlineData("hi there", 182)]
    [InlineData("where do we go from here?", 23)]
    [InlineData("pizza", 185)]
    [InlineData("i", 185)]
    [InlineData("I sneezed", 189)]
    [InlineData("12345", 190)]
    [InlineData("", 190)]
    public void ASentenceIsAnsweredByTheFirstRuleThatFindsIt(string sentence, int rule)
    {
        ravik.Value.Respond(sentence);
        // The whole log is compared, so Respond has to write exactly one entry, the index of the
        // rule that answered.
        Assert.Equal([rule.ToString()], log);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("%%% 50% %1")]
    [InlineData("ㅋㅋㅋ ♡ 🎵")]
    [InlineData("Line one\nline two")]
    [InlineData("1 2 3 4 5 6 7 8 9 10")]
    public void TheLastRuleMatchesAnySentenceAndEverySentenceGetsAReply(string sentence)
    {
        // The last pattern is "(.*)", which can match nothing at all, so even an empty sentence
        // finds a rule. The reply asked for below may still come from an earlier rule.
        Assert.Matches(new Regex(ChatbotTables.AuthoredRules[^1].regexPattern), sentence);
        Assert.NotEqual("", ravik.Value.Respond(sentence));
    }

    [Theory]
    [InlineData("i adore ", "a ", 24, 69)]
    [InlineData("i adore ", "a ", 28, 69)]
    [InlineData("i adore ", "a ", 96, 69)]
    [InlineData("", "like ", 40, 123)]
    [InlineData("", " ", 200, 190)]
    public void SentencesThatNestedLoopsCouldNotSettleAreAnsweredAtOnce(string start, string repeated, int times, int rule)
    {
        // A backtracking matcher spent seconds on the first of these, minutes on the others.
        var sentence = start + string.Concat(Enumerable.Repeat(repeated, times));
        // Started before the shared engine is fetched, so when this case is the first to need that
        // engine, building it counts towards the second allowed below.
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.NotEqual("", ravik.Value.Respond(sentence));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"the reply took {clock.Elapsed}");
        Assert.Equal([rule.ToString()], log);
    }

    [Theory]
    [InlineData("I think my cat is cute",
        "a lot of people think your cat is cute",
        "Any particular reason you think that?",
        "I mean you're allowed to think all you want. Doesn't mean you're necessarily right though",
        "I can see why you think that. It makes sense",
        "Well now that I think about, it does seem like your cat is cute")]
    [InlineData("that song was great",
        "Dudeeee it was pretty great. What do you like about that song though?",
        "Have to agree with you there.",
        "that song totally was great. Tell me a lil more about that song",
        "why do you feel that way about that song?")]
    [InlineData("I was tired",
        "No way!! I was tired too! haha",
        "Cool! I like that about you, that you were tired",
        "Yesss, I wish I was tired haha",
        "How was that like? Being tired",
        "I kinda wanna be tired for a day... See how it's like")]
    [InlineData("Is it raining?", "Is it really raining?", "Hmm, I think it's raining too", "raining? Maybe, maybe not haha")]
    [InlineData("pizza", "pizza indeed")]
    [InlineData("i", "you indeed")]
    public void QuotedGroupsComeBackCleanedAndTurnedRound(string sentence, params string[] replies)
    {
        Assert.Equal(replies.Order(), AllReplies(sentence).Order());
    }

    /// <summary>
    /// The rows for Ravik and for Ebbe come in pairs, the day before the birthday and the day
    /// itself. They fix the comparison: the new age counts from the day on, not from the day after.
    /// </summary>
    [Theory]
    [InlineData("Ravik", 2024, 8, 28, 27)]
    [InlineData("Ravik", 2024, 8, 29, 28)]
    [InlineData("Ebbe", 2024, 12, 8, 32)]
    [InlineData("Ebbe", 2024, 12, 9, 33)]
    [InlineData("Pavro", 2025, 1, 1, 31)]
    [InlineData("Zorel", 2025, 1, 11, 30)]
    public void AMemberTurnsHisNewAgeOnHisBirthday(string member, int year, int month, int day, int age)
    {
        Assert.Equal(age, ChatbotTables.GetAge(member, new DateTime(year, month, day)));
    }

    [Fact]
    public void OnlyTheSevenMembersHaveAnAge()
    {
        // An unknown key ends in an exception and not in an age of zero, so callers have to pass
        // one of the member keys.
        Assert.Throws<KeyNotFoundException>(() => ChatbotTables.GetAge("HadrelPD", RaviksBirthday));
    }

    [Fact]
    public void TheAgeAnswerNamesTheMembersAgeOnTheDayTheChatOpens()
    {
        // The age is written into the response of rule 20 when the table is built, from the date
        // passed to Rules. A chat that is already open therefore keeps the age it started with,
        // whatever its clock says later.
        Assert.Equal(["I'm 28. How old are you?"], ChatbotTables.Rules("Ravik", RaviksBirthday)[20].responses);
        Assert.Equal(["I'm 27. How old are you?"], ChatbotTables.Rules("Ravik", RaviksBirthday.AddDays(-1))[20].responses);
        Assert.Equal(["I'm 28. How old are you?"], AllReplies("How old are you"));
    }

    [Theory]
    [InlineData("whats your name")]
    [InlineData("Who are you?")]
    public void TheNameAnswersNameTheMemberOfTheProfile(string sentence)
    {
        // Two different rules, 19 and 21, must give the same five answers. Asking as Lumir builds
        // a separate engine, which shows that the name comes from the member passed in and not
        // from the shared chat with Ravik.
        Assert.Equal(
            new[]
            {
                "huhh... you didn't know that you're chatting with Lumir?",
                "Obviously I'm Lumir. Did you forget? lol",
                "You forgot my name?? well dang, it's Lumir lol",
                "tskkk, you don't know who you're chatting with? I'm Lumir",
                "My name's Lumir. Thought you knew",
            }.Order(),
            AllReplies(sentence, "Lumir").Order());
    }

    [Fact]
    public void EachOpeningGetsTablesOfItsOwn()
    {
        var first = ChatbotTables.Rules("Ravik", RaviksBirthday);
        // Clears the inner list, so a new outer list around shared responses would not be enough:
        // Rules must also hand out new response lists. The expected 4 is the count of rule 0 in
        // Shape.
        first[0].responses.Clear();
        var reflections = ChatbotTables.Reflections();
        reflections.Clear();

        Assert.Equal(4, ChatbotTables.Rules("Ravik", RaviksBirthday)[0].responses.Count);
        Assert.Equal(29, ChatbotTables.Reflections().Count);
    }

    [Fact]
    public void ThePronounTableHoldsItsPairsInOrder()
    {
        var reflections = ChatbotTables.Reflections();

        Assert.Equal(29, reflections.Count);
        // GetAt reads by position, so the table has to keep the order in which its pairs were
        // entered. The first, the twelfth and the last of the 29 pairs pin that order.
        Assert.Equal(KeyValuePair.Create("i am", "you're"), reflections.GetAt(0));
        Assert.Equal(KeyValuePair.Create("you are", "I'm"), reflections.GetAt(11));
        Assert.Equal(KeyValuePair.Create("myself", "yourself"), reflections.GetAt(28));
        Assert.All(reflections.Keys, key => Assert.Equal(key.ToLowerInvariant(), key));
    }

    [Fact]
    public void NoResponseNamesAMemberSinceAnyOfThemMaySpeakIt()
    {
        // The name is searched as a whole word and with its case, so letters inside a longer word
        // do not count. An authored response gives the speaker's name through the {name}
        // placeholder.
        Assert.All(ChatbotTables.AuthoredRules.SelectMany(r => r.responses), response =>
            Assert.DoesNotContain(MemberKeys, key => Regex.IsMatch(response, $@"\b{key}\b")));
    }

    [Fact]
    public void ARuleFileReadsEachRuleWithItsPatternAndResponses()
    {
        var problems = new ContentDiagnostics();
        // One text holds several things the reader must bear: a comment before the header, blank
        // lines, a carriage return after "rule 0", a marker followed directly by a question mark,
        // and a response that stands twice.
        var rules = ChatbotRuleFile.Parse(File,
            "# rules\nvornalink-chatbot-rules 1\n\nrule 0\r\npattern: (what\\'s|\\bhow\\b) (.*)\n- %2? I'm {name}\n- twice\n- twice\n\nrule 1\npattern: (.*)\n- ok\n",
            problems);

        Assert.False(problems.Any, problems.ToString());
        Assert.Equal(2, rules.Count);
        Assert.Equal((0, @"(what\'s|\bhow\b) (.*)", @"(what's|\bhow\b) (.*)", 4), (rules[0].index, rules[0].pattern, rules[0].regexPattern, rules[0].line));
        Assert.Equal(["%2? I'm {name}", "twice", "twice"], rules[0].responses);
        Assert.Equal(["ok"], rules[1].responses);
    }

    [Theory]
    [InlineData("rule 0\n", 1, "first line must be 'vornalink-chatbot-rules 1'")]
    [InlineData("vornalink-chatbot-rules 1\nrule one\n", 2, "expected 'rule N'")]
    [InlineData("vornalink-chatbot-rules 1\nrule 1\npattern: a\n- b\n", 2, "rule 1 stands where rule 0 belongs")]
    [InlineData("vornalink-chatbot-rules 1\npattern: a\n", 2, "a pattern outside a rule")]
    [InlineData("vornalink-chatbot-rules 1\n- b\n", 2, "a response outside a rule")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\n- b\npattern: a\n", 3, "needs its pattern before the responses")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: a\npattern: b\n- c\n", 4, "second pattern")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: (a\n- b\n", 3, "does not compile")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: (a)\\1\n- b\n", 3, "is not offered")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: a\n", 2, "rule 0 has no response")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\n- b\n", 2, "rule 0 has no pattern")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: (a)\n- 100% sure\n", 4, "must be followed by a group number")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: (a)\n- %2\n", 4, "%2 names a group the pattern lacks (it has 1)")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: a\n- hi {member}\n", 4, "unknown placeholder")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: a\n- \n", 4, "empty response")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: a\n- hi \n", 4, "may not begin or end with a blank")]
    [InlineData("vornalink-chatbot-rules 1\nrule 0\npattern: a\nhi\n", 4, "expected 'rule N', 'pattern: TEXT' or '- response'")]
    public void AMistakeInTheRuleFileIsReportedWithItsLine(string text, int line, string message)
    {
        var problems = new ContentDiagnostics();
        ChatbotRuleFile.Parse(File, text, problems);

        var problem = Assert.Single(problems.Items, p => p.Message.Contains(message));
        Assert.Equal((File, line), (problem.File, problem.Line));
    }
}
