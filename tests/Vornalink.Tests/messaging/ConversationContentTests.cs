/*
 * Pins the conversation tables of ChatData and the opening lines of OpeningLines to fixed counts,
 * shapes and exact wordings, so that an accidental edit of the chat content fails a test. The two
 * theories over StoryRows and ProfileRows check one conversation per row, while the facts walk the
 * flattened sequences built from the same static tables. The broader checks gather mismatches in a
 * list through Expect and report them together through FailOn at the end. Several numbers depend
 * on each other, so adding or removing one line usually means changing its row, the season's
 * totals and perhaps a sticker, heart or placeholder count.
 */
using System.Text.RegularExpressions;
using Vornalink.Messaging;
using Xunit.Abstractions;

namespace Vornalink.Tests.Messaging;

/// <summary>
/// The shape of every conversation of the season: counts, kinds, speakers, placeholders and the
/// lines that the rest of the game relies on word for word.
/// </summary>
public class ConversationContentTests(ITestOutputHelper output)
{
    private static readonly string[] Members = ["Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebbe"];
    private static readonly string[] StandIns = ["route-bias", "non-bias-1", "non-bias-2", "non-bias-3"];
    /// <summary>
    /// The order of names does not matter here, because the story test sorts both the expected and
    /// the actual speakers before comparing them.
    /// </summary>
    private const string AllSeven = "Pavro,Tavio,Ebbe,Ravik,Kestin,Zorel,Lumir";

    // chat id, index, lines, text lines, sticker lines, choices with 2 / 3 / 1 options, hearts, first kind, last kind, speakers
    public static TheoryData<int, int, int, int, int, string, int, string, string, string> StoryRows => new()
    {
        { 1, 0, 1, 0, 0, "1/0/0", 0, "choice", "choice", "" },
        { 9, 0, 41, 37, 0, "4/0/0", 4, "text", "text", AllSeven },
        { 1, 1, 7, 5, 0, "2/0/0", 0, "text", "choice", "HadrelPD" },
        { 10, 0, 43, 32, 6, "3/1/1", 6, "text", "sticker", "Tavio,Ravik,Zorel" },
        { 8, 0, 17, 14, 0, "3/0/0", 2, "choice", "text", "Lumir" },
        { 11, 0, 26, 21, 4, "1/0/0", 0, "text", "sticker", "Pavro,Ebbe,Ravik" },
        { 5, 0, 55, 43, 1, "11/0/0", 7, "choice", "text", "Ravik" },
        { 3, 0, 39, 23, 8, "8/0/0", 5, "text", "choice", "Tavio" },
        { 2, 0, 40, 27, 5, "7/1/0", 6, "choice", "sticker", "Pavro" },
        { 7, 0, 45, 30, 8, "5/2/0", 6, "choice", "text", "Zorel" },
        { 4, 0, 28, 16, 7, "5/0/0", 3, "choice", "text", "Ebbe" },
        { 6, 0, 14, 12, 0, "2/0/0", 0, "choice", "text", "Kestin" },
        { 9, 1, 36, 24, 10, "2/0/0", 1, "text", "text", "Pavro,Tavio,Ebbe,Ravik,Kestin,Zorel" },
        { 10, 1, 16, 8, 6, "2/0/0", 0, "sticker", "sticker", "Tavio,Ravik,Zorel" },
        { 100, 0, 27, 21, 0, "6/0/0", 5, "choice", "text", "route-bias" },
        { 9, 2, 12, 8, 2, "2/0/0", 0, "text", "sticker", "non-bias-1,non-bias-2,non-bias-3,route-bias" },
        { 8, 1, 13, 10, 0, "3/0/0", 1, "choice", "text", "Lumir" },
    };

    // member, chat id, lines, text lines, sticker lines, choices with 2 / 3 / 1 options, last kind
    public static TheoryData<string, int, int, int, int, string, string> ProfileRows => new()
    {
        { "Ravik", 5, 22, 16, 1, "4/1/0", "text" },
        { "Tavio", 3, 25, 18, 2, "4/1/0", "text" },
        { "Zorel", 7, 27, 17, 4, "4/2/0", "sticker" },
        { "Kestin", 6, 32, 25, 0, "7/0/0", "text" },
        { "Pavro", 2, 33, 26, 0, "6/1/0", "text" },
        { "Lumir", 8, 32, 25, 0, "7/0/0", "text" },
        { "Ebbe", 4, 28, 21, 1, "6/0/0", "text" },
    };

    /// <summary>
    /// The counts cover story and profile conversations together and add up to 65, the sticker
    /// total in TablesHoldTheSeasonsTotals. That sum is what exposes a sticker name missing from
    /// this table: it has no row of its own here, but it would push the total past 65.
    /// </summary>
    public static TheoryData<string, int> StickerCounts => new()
    {
        { "bye", 14 }, { "cute", 13 }, { "sad", 12 }, { "happy", 5 }, { "shocked", 4 }, { "sleeping", 4 },
        { "confused", 4 }, { "laughing", 3 }, { "tough", 3 }, { "mad", 1 }, { "dance", 1 }, { "music", 1 },
    };

    /// <summary>
    /// The names built here are more than labels for messages: later tests compare against strings
    /// such as "story chat 9 index 2" and match the prefix "story chat 9 ". Changing the format
    /// means changing those expectations too. The index is the conversation's position within its
    /// chat id.
    /// </summary>
    private static IEnumerable<(string Name, Convo[] Lines)> StoryConversations =>
        ChatData.convos.SelectMany(p => p.Value.Select((c, i) => ($"story chat {p.Key} index {i}", c)));

    private static IEnumerable<(string Name, Convo[] Lines)> ProfileConversations =>
        ChatData.profileConvos.SelectMany(p => p.Value.Select((c, i) => ($"profile chat {p.Key} index {i}", c)));

    /// <summary>
    /// Story conversations come before profile ones, which fixes the order of names in the joined
    /// strings that some tests compare.
    /// </summary>
    private static IEnumerable<(string Name, Convo[] Lines)> AllConversations => StoryConversations.Concat(ProfileConversations);

    private static IEnumerable<Convo> StoryLines => StoryConversations.SelectMany(c => c.Lines);
    private static IEnumerable<Convo> AllLines => AllConversations.SelectMany(c => c.Lines);

    /// <summary>
    /// Text is decided by exclusion, so a line without either flag counts as text even if its text
    /// is null. EveryLineIsExactlyOneKindWithOnlyItsOwnFields is what ties the flags to the fields.
    /// </summary>
    private static bool IsText(Convo c) => !c.response && !c.sticker;

    /// <summary>
    /// The choice flag wins if both flags are set, whereas the sticker counts look at the sticker
    /// flag alone. The two agree only as long as no line carries both.
    /// </summary>
    private static string Kind(Convo c) => c.response ? "choice" : c.sticker ? "sticker" : "text";

    /// <summary>
    /// Counts choices by number of options, in the order two, three, one. Chat 10 index 0 gives
    /// "3/1/1", which is five choices. A choice with four options would appear in none of the three
    /// places; the range check in EveryLineIsExactlyOneKindWithOnlyItsOwnFields catches that case.
    /// </summary>
    private static string ChoiceShape(Convo[] lines)
    {
        var counts = lines.Where(c => c.response).Select(c => c.responses!.Count).ToList();
        return $"{counts.Count(n => n == 2)}/{counts.Count(n => n == 3)}/{counts.Count(n => n == 1)}";
    }

    /// <summary>
    /// Records a mismatch instead of throwing, so one run lists every difference in a conversation.
    /// A test that uses it must finish with FailOn, or the recorded problems go unnoticed.
    /// </summary>
    private static void Expect<T>(List<string> problems, string where, string what, T actual, T expected)
    {
        if (!EqualityComparer<T>.Default.Equals(actual, expected)) problems.Add($"{where}: {what} is {actual}, expected {expected}");
    }

    private static void FailOn(List<string> problems) => Assert.True(problems.Count == 0, string.Join("\n", problems));

    [Fact]
    public void ChatFilesLoadWithoutProblems()
    {
        // Written before the assertion so that the diagnostics reach the test output whether or
        // not the assertion passes.
        output.WriteLine(ChatData.LoadDiagnostics.ToString());
        Assert.False(ChatData.LoadDiagnostics.Any, ChatData.LoadDiagnostics.ToString());
    }

    [Theory]
    [MemberData(nameof(StoryRows))]
    public void StoryConversationHasTheShapeOfItsRow(int chatId, int index, int lines, int texts, int stickers, string choices, int hearts, string first, string last, string speakers)
    {
        var where = $"story chat {chatId} index {index}";
        // The index is checked only once the chat id is found, so a missing chat or conversation
        // is reported by name instead of as a null or range error. This one stops the test at
        // once, since nothing after it could be measured.
        Assert.True(ChatData.convos.TryGetValue(chatId, out var thread) && index < thread.Count, $"{where} is missing");
        var convo = thread![index];
        var problems = new List<string>();

        Expect(problems, where, "the number of lines", convo.Length, lines);
        Expect(problems, where, "the number of text lines", convo.Count(IsText), texts);
        Expect(problems, where, "the number of sticker lines", convo.Count(c => c.sticker), stickers);
        Expect(problems, where, "the choices (2/3/1 options)", ChoiceShape(convo), choices);
        Expect(problems, where, "the number of heart reactions", convo.Count(c => c.heartReact), hearts);
        // An empty conversation has no first or last line to read. Its wrong length is already
        // recorded above, so skipping the kinds keeps that message from being lost to an
        // exception.
        if (convo.Length > 0)
        {
            Expect(problems, where, "the first line's kind", Kind(convo[0]), first);
            Expect(problems, where, "the last line's kind", Kind(convo[^1]), last);
        }
        // Choices have no typer and are left out, so a conversation made only of choices has no
        // speakers. Ordinal sorting on both sides makes the comparison independent of who speaks
        // first and of the machine's culture.
        var actualSpeakers = convo.Where(c => c.typer != null).Select(c => c.typer!).Distinct().Order(StringComparer.Ordinal);
        var expectedSpeakers = speakers.Split(',', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal);
        Expect(problems, where, "the speakers", string.Join(",", actualSpeakers), string.Join(",", expectedSpeakers));
        FailOn(problems);
    }

    [Theory]
    [MemberData(nameof(ProfileRows))]
    public void ProfileConversationHasTheShapeOfItsRow(string member, int chatId, int lines, int texts, int stickers, string choices, string last)
    {
        var where = $"profile chat {chatId} ({member})";
        Assert.True(ChatData.profileConvos.TryGetValue(chatId, out var list), $"{where} is missing");
        // The checks below read only the first entry, so a second conversation would otherwise go
        // unmeasured by this test.
        Assert.True(list!.Count == 1, $"{where}: a profile holds exactly one conversation, found {list.Count}");
        var convo = list[0];
        var problems = new List<string>();

        Expect(problems, where, "the number of lines", convo.Length, lines);
        Expect(problems, where, "the number of text lines", convo.Count(IsText), texts);
        Expect(problems, where, "the number of sticker lines", convo.Count(c => c.sticker), stickers);
        Expect(problems, where, "the choices (2/3/1 options)", ChoiceShape(convo), choices);
        // Hearts are a fixed zero rather than a column of the row, as is the opening choice below:
        // both hold for all seven profiles.
        Expect(problems, where, "the number of heart reactions", convo.Count(c => c.heartReact), 0);
        if (convo.Length > 0)
        {
            Expect(problems, where, "the first line's kind", Kind(convo[0]), "choice");
            Expect(problems, where, "the last line's kind", Kind(convo[^1]), last);
        }
        // Sorting is unnecessary with a single expected name. A second speaker turns the joined
        // string into something like "Ravik,Tavio", which no longer equals the member.
        var speakers = convo.Where(c => c.typer != null).Select(c => c.typer!).Distinct();
        Expect(problems, where, "the speakers", string.Join(",", speakers), member);
        FailOn(problems);
    }

    [Fact]
    public void TablesHoldTheSeasonsTotals()
    {
        var problems = new List<string>();
        var story = StoryConversations.Select(c => c.Lines).ToList();
        var profile = ProfileConversations.Select(c => c.Lines).ToList();
        // Adds to the same problem list as the enclosing test. The three kinds must add up to the
        // lines: for the whole season, 479 texts + 65 stickers + 115 choices = 659.
        void Totals(string where, List<Convo[]> convos, int lines, int texts, int stickers, int choices)
        {
            var all = convos.SelectMany(c => c).ToList();
            Expect(problems, where, "the number of lines", all.Count, lines);
            Expect(problems, where, "the number of text lines", all.Count(IsText), texts);
            Expect(problems, where, "the number of sticker lines", all.Count(c => c.sticker), stickers);
            Expect(problems, where, "the number of choices", all.Count(c => c.response), choices);
        }

        Expect(problems, "all", "the number of conversations", story.Count + profile.Count, 24);
        Expect(problems, "story", "the number of conversations", story.Count, 17);
        // Twelve ids hold 17 conversations because chats 1, 8 and 10 have two each and chat 9 has
        // three: 12 + 1 + 1 + 1 + 2 = 17.
        Expect(problems, "story", "the number of chat ids", ChatData.convos.Count, 12);
        Expect(problems, "profile", "the number of conversations", profile.Count, 7);
        // These figures are the column sums of StoryRows and ProfileRows, for example 460 + 199 =
        // 659 lines. A changed row therefore needs its story or profile total and the overall
        // total changed with it.
        Totals("all", [.. story, .. profile], 659, 479, 65, 115);
        Totals("story", story, 460, 331, 57, 72);
        Totals("profile", profile, 199, 148, 8, 43);

        var optionCounts = AllLines.Where(c => c.response).Select(c => c.responses!.Count).ToList();
        Expect(problems, "all", "the choices with two options", optionCounts.Count(n => n == 2), 105);
        Expect(problems, "all", "the choices with three options", optionCounts.Count(n => n == 3), 9);
        Expect(problems, "all", "the choices with one option", optionCounts.Count(n => n == 1), 1);
        // Follows from the three counts above: 105 × 2 + 9 × 3 + 1 × 1 = 238.
        Expect(problems, "all", "the number of option texts", optionCounts.Sum(), 238);

        // The 46 hearts split into 37 on texts and 9 on stickers. With none in the profiles, 46 is
        // also the sum of the hearts column of StoryRows.
        Expect(problems, "all", "the heart reactions", AllLines.Count(c => c.heartReact), 46);
        Expect(problems, "all", "the heart reactions on text lines", AllLines.Count(c => c.heartReact && IsText(c)), 37);
        Expect(problems, "all", "the heart reactions on sticker lines", AllLines.Count(c => c.heartReact && c.sticker), 9);
        Expect(problems, "all", "the heart reactions on choices", AllLines.Count(c => c.heartReact && c.response), 0);
        Expect(problems, "profile", "the heart reactions", ProfileConversations.SelectMany(c => c.Lines).Count(c => c.heartReact), 0);
        FailOn(problems);
    }

    [Theory]
    [MemberData(nameof(StickerCounts))]
    public void EachStickerIsSentAsOftenAsTheSeasonNeeds(string stickerName, int count)
    {
        // The sticker flag is checked along with the name, so a stray name on another kind of line
        // is not counted here.
        Assert.Equal(count, AllLines.Count(c => c.sticker && c.stickerName == stickerName));
    }

    [Fact]
    public void EveryLineIsExactlyOneKindWithOnlyItsOwnFields()
    {
        var problems = new List<string>();
        foreach (var (name, lines) in AllConversations)
            for (var i = 0; i < lines.Length; i++)
            {
                var c = lines[i];
                // Tests the choice flag first, then the sticker flag, and treats the rest as text.
                // Each branch demands the fields its kind needs and null for those of the others.
                // A heart is ruled out only on choices; texts and stickers may carry one.
                var sound = c.response
                    ? c.responses is { Count: >= 1 and <= 3 } && c.typer == null && c.text == null && !c.sticker && c.stickerName == null && !c.heartReact
                    : c.sticker
                        ? c.typer != null && c.stickerName != null && c.text == null && c.responses == null
                        : c.typer != null && c.text != null && c.responses == null && c.stickerName == null;
                if (!sound) problems.Add($"{name} line {i} mixes the fields of different kinds of line");
            }
        FailOn(problems);
    }

    [Fact]
    public void EveryOptionIsAnsweredByTheLineOfItsNumber()
    {
        var problems = new List<string>();
        foreach (var (name, lines) in AllConversations)
            for (var r = 0; r < lines.Length; r++)
            {
                // A choice that ends its conversation needs no replies, as in story chat 1 index
                // 0, whose only line is a choice.
                if (!lines[r].response || r == lines.Length - 1) continue;
                var n = lines[r].responses!.Count;
                if (r + n >= lines.Length) problems.Add($"{name}: the choice at line {r} has {n} options but too few lines follow");
                else if (lines.Skip(r + 1).Take(n).Any(c => c.response)) problems.Add($"{name}: a reply to the choice at line {r} is itself a choice");
            }
        FailOn(problems);
    }

    [Fact]
    public void SpeakersAreMembersTheCompanyHeadOrStandIns()
    {
        var problems = new List<string>();
        var storedSpeaker = new Regex("^[a-zA-Z]+$");
        foreach (var (name, lines) in AllConversations)
            foreach (var typer in lines.Where(c => c.typer != null).Select(c => c.typer!).Distinct())
            {
                // The stand-ins become member keys before a line is stored, so the stored thread only ever holds letters.
                var stored = StandIns.Contains(typer) ? Members : [typer];
                if (!Members.Contains(typer) && typer != "HadrelPD" && !StandIns.Contains(typer)) problems.Add($"{name}: unknown speaker '{typer}'");
                else if (stored.Any(s => !storedSpeaker.IsMatch(s))) problems.Add($"{name}: speaker '{typer}' is not letters only");
            }

        // Joining names and counts into one string pins the place and the number at once: a line
        // moved to another conversation fails even if the total stays five.
        var hadrel = AllConversations.Select(c => (c.Name, Count: c.Lines.Count(l => l.typer == "HadrelPD"))).Where(c => c.Count > 0).ToList();
        Expect(problems, "all", "the conversations where HadrelPD speaks", string.Join(";", hadrel.Select(h => $"{h.Name}: {h.Count}")), "story chat 1 index 1: 5");
        FailOn(problems);
    }

    [Fact]
    public void StandInSpeakersOnlyTalkInTheCampOutsLastTwoConversations()
    {
        var problems = new List<string>();
        // The keys must match the names built by StoryConversations exactly. Counts include
        // stickers: chat 9 index 2 has 1 + 6 + 2 + 1 = 10 spoken lines, the 8 texts and 2 stickers
        // of its row.
        var expected = new Dictionary<string, string>
        {
            ["story chat 100 index 0"] = "route-bias:21",
            ["story chat 9 index 2"] = "non-bias-1:1,non-bias-2:6,non-bias-3:2,route-bias:1",
        };
        foreach (var (name, lines) in AllConversations)
        {
            var standIns = lines.Where(c => c.typer != null && StandIns.Contains(c.typer))
                .GroupBy(c => c.typer!).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key}:{g.Count()}");
            Expect(problems, name, "the stand-in speakers", string.Join(",", standIns), expected.GetValueOrDefault(name, ""));
        }
        Expect(problems, "story chat 100 index 0", "the text lines", ChatData.convos[100][0].Count(IsText), 21);
        FailOn(problems);
    }

    [Fact]
    public void PlayerNameAndRouteMemberStandWhereTheStoryNamesThem()
    {
        var problems = new List<string>();
        // Counts lines, not occurrences, so a text that names the player twice still adds one.
        Expect(problems, "all", "the texts with \"y/n\"", AllLines.Count(c => IsText(c) && c.text!.Contains("y/n")), 81);
        Expect(problems, "all", "the options with \"y/n\"", AllLines.Where(c => c.response).SelectMany(c => c.responses!).Count(o => o.Contains("y/n")), 2);
        // Yields the conversation name once per matching line, so the repeated name in the
        // expected string means two lines. They are the two identical replies that
        // TellingLinesStandWordForWord quotes from the same conversation.
        var routeTexts = AllConversations.SelectMany(c => c.Lines.Where(l => IsText(l) && l.text!.Contains("route-bias")).Select(l => c.Name)).ToList();
        Expect(problems, "all", "the texts with \"route-bias\"", string.Join(";", routeTexts), "story chat 9 index 2;story chat 9 index 2");
        FailOn(problems);
    }

    [Fact]
    public void RichTextTagsStandOnTheirCountedLines()
    {
        var problems = new List<string>();
        // Only a member's name or the player placeholder between the exact colour tags matches; a
        // different colour, a space after the @ or a misspelt name does not.
        var mention = new Regex(@"<color=blue>@(Ravik|Tavio|Zorel|Kestin|Pavro|Lumir|Ebbe|y/n)</color>");
        var mentionLines = AllConversations.SelectMany(c => c.Lines.Where(l => IsText(l) && l.text!.Contains('@')).Select(l => (c.Name, l.text!))).ToList();
        Expect(problems, "all", "the lines with mentions", mentionLines.Count, 6);
        foreach (var (name, text) in mentionLines)
        {
            var count = mention.Matches(text).Count;
            // The trailing space in the prefix limits the match to chat 9 and would keep an id
            // such as 90 from passing.
            if (!name.StartsWith("story chat 9 ")) problems.Add($"{name}: a mention outside the big group chat: {text}");
            // Comparing the number of @ signs with the number of matches catches a malformed
            // mention beside a good one: two signs but one match is reported.
            if (count is < 1 or > 2 || text.Count(ch => ch == '@') != count) problems.Add($"{name}: a mention is not \"<color=blue>@name</color>\": {text}");
        }

        var storyTexts = StoryLines.Where(IsText).Select(c => c.text!).ToList();
        var allTexts = AllLines.Where(IsText).Select(c => c.text!).ToList();
        // The story counts ask for both tags, the season counts only for the opening one. Equal
        // numbers therefore show that each line opening italics or bold also closes it, and that
        // the profiles use neither.
        Expect(problems, "story", "the lines in italics", storyTexts.Count(t => t.Contains("<i>") && t.Contains("</i>")), 5);
        Expect(problems, "story", "the lines in bold", storyTexts.Count(t => t.Contains("<b>") && t.Contains("</b>")), 1);
        Expect(problems, "all", "the lines in italics", allTexts.Count(t => t.Contains("<i>")), 5);
        Expect(problems, "all", "the lines in bold", allTexts.Count(t => t.Contains("<b>")), 1);
        FailOn(problems);
    }

    [Fact]
    public void NoShownTextHoldsTheMarksOfAStoredThread()
    {
        // Covers what can appear as words in a chat, texts and options alike. Sticker names are
        // left out because they are not shown as text.
        var shown = AllLines.Where(IsText).Select(c => c.text!)
            .Concat(AllLines.Where(c => c.response).SelectMany(c => c.responses!));
        Assert.DoesNotContain(shown, t => t.Contains("sticker") || t.Contains("***"));
    }

    [Fact]
    public void TellingLinesStandWordForWord()
    {
        // Positions are fixed as well as wording, so inserting a line earlier in one of these
        // conversations breaks the test even if the quoted lines are untouched.
        var welcome = ChatData.convos[1][0];
        Assert.Single(welcome);
        Assert.Equal(["Thank you!", "Thank you so much Hadrel PD-nim"], welcome[0].responses!);

        var maknae = ChatData.convos[10][0];
        Assert.Equal(["No, it's kinda cute haha", "I gotta say, I think Ravik is right here", "Well, Zorel is the one who made the group chat..."], maknae[12].responses!);
        AssertText(maknae[13], "Tavio", "They're just being competitive", heart: false);
        AssertSticker(maknae[14], "Ravik", "cute", heart: true);
        AssertSticker(maknae[15], "Zorel", "cute", heart: true);
        AssertText(maknae[16], "Tavio", "It’s been a while since we had a new producer", heart: false);
        Assert.Equal(["It's on the tenth floor"], maknae[25].responses!);
        AssertSticker(maknae[26], "Zorel", "shocked", heart: false);
        AssertText(maknae[27], "Tavio", "Wow, your studio is on the same floor as all the members", heart: false);

        var morning = ChatData.convos[9][2];
        Assert.Equal(["Yup. Thank u", "I'm... So tired"], morning[1].responses!);
        AssertText(morning[2], "non-bias-2", "What did you do to route-bias y/n?", heart: false);
        AssertText(morning[3], "non-bias-2", "What did you do to route-bias y/n?", heart: false);
    }

    private static void AssertText(Convo line, string typer, string text, bool heart)
    {
        // Comparing one tuple shows all the fields in a single failure message. The two false
        // values make sure that the line is neither a sticker nor a choice.
        Assert.Equal((typer, text, heart, false, false), (line.typer, line.text, line.heartReact, line.sticker, line.response));
    }

    private static void AssertSticker(Convo line, string typer, string stickerName, bool heart)
    {
        Assert.Equal((typer, stickerName, heart, true), (line.typer, line.stickerName, line.heartReact, line.sticker));
    }

    [Fact]
    public void OpeningLinesLoadForEveryDeliveringLevel()
    {
        output.WriteLine(OpeningLines.LoadDiagnostics.ToString());
        Assert.False(OpeningLines.LoadDiagnostics.Any, OpeningLines.LoadDiagnostics.ToString());
        // Compares the complete sorted set of levels, so an extra level fails just as a missing
        // one does.
        Assert.Equal([2, 3, 5, 7, 9, 14, 15, 16, 17, 18, 19, 20, 22, 23, 27, 28], OpeningLines.texts.Keys.Order());
    }

    [Theory]
    [InlineData(2, "Hello y/n! Welcome to Corvane! This company phone already has contact information of certain Corvane staff and artists. Once again, welcome to the team!")]
    [InlineData(19, "I’m sorry we couldn’t work together today")]
    [InlineData(23, "Kestin can't shut us down here")]
    [InlineData(27, "Hey y/n are you sleeping yet?")]
    [InlineData(28, "Good morning everyonee~~")]
    public void QuotedOpeningLineStandsWordForWord(int level, string text)
    {
        // A missing level gives null and fails as an ordinary mismatch with the expected text, not
        // as a missing key.
        Assert.Equal(text, OpeningLines.texts.GetValueOrDefault(level));
    }

    [Fact]
    public void TwoGreetingsAreThePlayersNameAlone()
    {
        // Looks at a group of levels without fixing which one holds which greeting. The match is
        // on the whole text, so "y/n!~" does not also satisfy the check for "y/n!".
        var greetings = new[] { 9, 15, 16, 17, 20 }.Select(l => OpeningLines.texts.GetValueOrDefault(l)).ToList();
        Assert.Contains("y/n!~", greetings);
        Assert.Contains("y/n!", greetings);
    }

    [Fact]
    public void NoOpeningLineHoldsTheMarksOfAStoredThread()
    {
        // Applies the same two marks as the check on conversation texts, so a new mark has to be
        // added in both tests.
        Assert.DoesNotContain(OpeningLines.texts, p => p.Value.Contains("***") || p.Value.Contains("sticker"));
    }
}
