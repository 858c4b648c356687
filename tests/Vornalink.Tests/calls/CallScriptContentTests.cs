/*
 * Checks the game's phone calls and the parser that reads them. Most tests compare the tables of
 * PhoneCallData, keyed by call id, with expected shapes, clips and wording; the last ones feed
 * short texts to CallScriptParser and look at the script or the diagnostics. A script is a flat
 * array in which a prompt takes two lines: option 1 behind the marker, then option 2 without it.
 * The expectations are written out here, so a change to a call's content needs its rows changed
 * too.
 */
using Vornalink.Calls;
using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Tests.Calls;

public class CallScriptContentTests
{
    /// <summary>
    /// Stands directly before the text of option 1, so cutting off its length leaves exactly that
    /// option.
    /// </summary>
    private const string Marker = CallScriptParser.PromptMarker;

    /// <summary>
    /// Spoken lines and clips normally match one to one. Call 14 is the exception: 17 lines less
    /// three prompts of two lines make 11 spoken lines for 10 clips.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int[]> CallShapes => new()
    {
        // id, clips, lines, prompts, spoken lines, indexes of the prompt markers
        { 0, 9, 15, 3, 9, [1, 6, 10] },
        { 1, 9, 13, 2, 9, [1, 8] },
        { 2, 12, 18, 3, 12, [4, 10, 14] },
        { 3, 5, 7, 1, 5, [4] },
        { 4, 5, 7, 1, 5, [4] },
        { 5, 5, 7, 1, 5, [4] },
        { 6, 5, 7, 1, 5, [4] },
        { 7, 5, 7, 1, 5, [4] },
        { 8, 5, 7, 1, 5, [4] },
        { 9, 5, 7, 1, 5, [4] },
        { 10, 9, 17, 4, 9, [1, 5, 9, 14] },
        { 11, 10, 16, 3, 10, [2, 7, 12] },
        { 12, 9, 15, 3, 9, [2, 6, 11] },
        { 13, 12, 20, 4, 12, [1, 6, 13, 17] },
        // Pavro's call keeps one goodbye more than he has clips; the call ends before it.
        { 14, 10, 17, 3, 11, [2, 6, 12] },
        { 15, 10, 16, 3, 10, [1, 5, 12] },
        { 16, 14, 22, 4, 14, [3, 8, 14, 19] },
    };

    /// <summary>
    /// The second argument of Range is a count, so the ids run from 0 to 16.
    /// </summary>
    public static TheoryData<int> CallIds => new(Enumerable.Range(0, 17));

    [Fact]
    public void TheCallFilesLoadWithoutProblems()
    {
        // Asserted first, so that a load problem shows its own text before it surfaces as a
        // missing id.
        Assert.True(!PhoneCallData.LoadDiagnostics.Any, "\n" + PhoneCallData.LoadDiagnostics);
        Assert.Equal(Enumerable.Range(0, 17), PhoneCallData.convos.Keys.Order());
        Assert.Equal(Enumerable.Range(0, 17), PhoneCallData.subtitles.Keys.Order());
        Assert.Equal(Enumerable.Range(0, 17), PhoneCallData.names.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(CallShapes))]
    public void EveryCallHasTheShapeOfItsRow(int id, int clips, int lines, int prompts, int spoken, int[] markers)
    {
        var script = PhoneCallData.subtitles[id];
        // Finds only the first line of each prompt, since option 2 carries no marker.
        var markerIndexes = Enumerable.Range(0, script.Length).Where(i => script[i].StartsWith(Marker, StringComparison.Ordinal)).ToArray();

        Assert.True(PhoneCallData.convos[id].Length == clips, $"call {id}: {PhoneCallData.convos[id].Length} clips, expected {clips}");
        Assert.True(script.Length == lines, $"call {id}: {script.Length} lines, expected {lines}");
        Assert.True(markerIndexes.Length == prompts, $"call {id}: {markerIndexes.Length} prompts, expected {prompts}");
        // Each prompt takes two lines away from the spoken ones: call 16 has 22 - 2 * 4 = 14.
        Assert.True(script.Length - 2 * prompts == spoken, $"call {id}: {script.Length - 2 * prompts} spoken lines, expected {spoken}");
        Assert.True(markers.SequenceEqual(markerIndexes),
            $"call {id}: prompt markers at line {string.Join(", ", markerIndexes)}, expected {string.Join(", ", markers)}");
    }

    [Theory]
    [MemberData(nameof(CallIds))]
    public void EveryScriptKeepsThePromptLayoutTheCallScreenSteps(int id)
    {
        var script = PhoneCallData.subtitles[id];
        // Problems are gathered and asserted once at the end, so one run lists everything wrong
        // with a call.
        var problems = new List<string>();
        if (IsPrompt(script[0])) problems.Add($"call {id} line 0: the call opens on a prompt");
        // A complete prompt at the end has its marker on the second to last line; a marker on the
        // last line is a prompt without option 2.
        if (IsPrompt(script[^1]) || (script.Length > 1 && IsPrompt(script[^2])))
            problems.Add($"call {id} line {script.Length - 1}: the call ends on a prompt");

        for (var i = 0; i < script.Length; i++)
        {
            if (script[i].Length == 0 || script[i].Trim().Length == 0) problems.Add($"call {id} line {i}: the line is empty");
            // IsPrompt looks only at the start of a line, so a marker further in would pass as
            // spoken text.
            if (script[i].Contains(Marker, StringComparison.Ordinal) && !IsPrompt(script[i]))
                problems.Add($"call {id} line {i}: the marker stands inside the line");
            if (!IsPrompt(script[i])) continue;
            if (script[i].Length == Marker.Length) problems.Add($"call {id} line {i}: option 1 is empty");
            if (i + 1 < script.Length && IsPrompt(script[i + 1])) problems.Add($"call {id} line {i + 1}: option 2 carries the marker");
            if (i + 2 < script.Length && IsPrompt(script[i + 2]))
                problems.Add($"call {id} line {i + 2}: a prompt follows a prompt with no spoken line between");
            // Together with the loop's own step this passes over option 2, which would otherwise
            // be judged as a spoken line.
            i++;
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(0, "Kestin")]
    [InlineData(1, "Ebbe")]
    [InlineData(2, "Ravik")]
    [InlineData(3, "Ravik")]
    [InlineData(4, "Tavio")]
    [InlineData(5, "Zorel")]
    [InlineData(6, "Kestin")]
    [InlineData(7, "Pavro")]
    [InlineData(8, "Lumir")]
    [InlineData(9, "Ebbe")]
    [InlineData(10, "Ravik")]
    [InlineData(11, "Tavio")]
    [InlineData(12, "Zorel")]
    [InlineData(13, "Kestin")]
    [InlineData(14, "Pavro")]
    [InlineData(15, "Lumir")]
    [InlineData(16, "Ebbe")]
    public void EveryCallIsMadeByItsMemberWithHisOwnClips(int id, string caller)
    {
        Assert.Equal(caller, PhoneCallData.names[id]);
        // A clip name is the caller in lower case followed by a number: for Kestin, 'kestin11'
        // leaves '11', which parses, while a clip of another member fails on the stem.
        var stem = caller.ToLowerInvariant();
        foreach (var (clip, position) in PhoneCallData.convos[id].Select((c, p) => (c, p)))
        {
            Assert.True(clip.StartsWith(stem, StringComparison.Ordinal) && int.TryParse(clip[stem.Length..], out _),
                $"call {id} clip {position}: '{clip}' is not one of {caller}'s clips");
        }
    }

    [Fact]
    public void TheCallsTogetherUseExactlyTheEightyEightClips()
    {
        // Numbers run from 1 to last without the skipped ones: Clips("ravik", 21, 19) gives 20
        // names, with no ravik19.
        static IEnumerable<string> Clips(string stem, int last, params int[] skipped) =>
            Enumerable.Range(1, last).Except(skipped).Select(n => stem + n);

        // By member: 11 + 13 + 20 + 15 + 8 + 10 + 11 = 88.
        var expected = Clips("kestin", 11)
            .Concat(Clips("ebbe", 13))
            .Concat(Clips("ravik", 21, 19))
            .Concat(new[] { 3, 4, 7, 11, 13, 14, 15, 16, 17, 18, 19, 20, 21, 24, 25 }.Select(n => "tavio" + n))
            .Concat(Clips("zorel", 8))
            .Concat(Clips("pavro", 10))
            .Concat(Clips("lumir", 13, 6, 8))
            .ToHashSet();
        // The set folds repeated clips into one, so this test is about which clips occur, not how
        // often.
        var used = PhoneCallData.convos.Values.SelectMany(c => c).ToHashSet();

        // Guards the list above against slips of its own before it is used as the measure.
        Assert.Equal(88, expected.Count);
        Assert.True(used.SetEquals(expected),
            $"missing: {string.Join(" ", expected.Except(used).Order())}; unknown: {string.Join(" ", used.Except(expected).Order())}");
    }

    [Fact]
    public void OnlyCallsTenTwelveThirteenAndSixteenPlayAClipTwice()
    {
        // Counts repeats within one call only; a clip shared by two calls does not make either of
        // them repeating.
        var repeating = PhoneCallData.convos.Where(c => c.Value.Distinct().Count() < c.Value.Length).Select(c => c.Key).Order();
        Assert.Equal([10, 12, 13, 16], repeating);
    }

    [Fact]
    public void TheQuotedClipOrdersStandAsWritten()
    {
        // The order is not numeric, kestin3 comes before kestin2, so sorting the clips would break
        // the call.
        Assert.Equal(["kestin1", "kestin3", "kestin2", "kestin4", "kestin6", "kestin7", "kestin10", "kestin8", "kestin11"], PhoneCallData.convos[0]);
        Assert.Equal(["ravik3", "ravik2", "ravik7", "ravik6", "ravik8"], PhoneCallData.convos[3]);
    }

    [Fact]
    public void TheRouteCallsShareTheOneArrayOfRouteLines()
    {
        Assert.Equal(7, PhoneCallData.biasConvo.Length);
        // Equal content is not enough: all seven ids must hold the very same array, so that the
        // route lines exist once.
        for (var id = 3; id <= 9; id++)
            Assert.True(ReferenceEquals(PhoneCallData.biasConvo, PhoneCallData.subtitles[id]), $"call {id} holds a copy of the route lines");
        // Compares the clips of neighbouring calls element by element; it stops before 9 because
        // it reads id + 1.
        for (var id = 3; id < 9; id++)
            Assert.NotEqual(PhoneCallData.convos[id], PhoneCallData.convos[id + 1]);
    }

    /// <summary>
    /// The tables keep 'y/n' as written, so a row fails if a name is put in while the calls load.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Hello? Is this y/n?")]
    [InlineData(0, 1, "***responseYes, it's y/n")]
    [InlineData(0, 2, "Hi, this is y/n")]
    [InlineData(0, 3, "Ah hi y/n, It's Kestin")]
    [InlineData(0, 13, "Nice to formally meet you y/n")]
    [InlineData(0, 14, "Bye!")]
    [InlineData(3, 0, "Hey, y/n good morning")]
    [InlineData(3, 4, "***responseSure")]
    [InlineData(3, 5, "Sounds good")]
    [InlineData(3, 6, "Cool, see you then")]
    [InlineData(16, 19, "***responseBye Ebbe")]
    [InlineData(16, 20, "Later")]
    [InlineData(16, 21, "Later!")]
    public void TheQuotedLinesStandWordForWord(int id, int index, string line)
    {
        Assert.Equal(line, PhoneCallData.subtitles[id][index]);
    }

    // profile call, how many of its lines are keys of the translation table (a prompt's first line
    // counted without its mark); the rest of the call stays English in every language
    [Theory]
    [InlineData(10, 5)]
    [InlineData(11, 2)]
    [InlineData(12, 2)]
    [InlineData(13, 3)]
    [InlineData(14, 0)]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    public void AProfileCallHasItsFewLinesThatTranslate(int id, int keys)
    {
        // The translation table is keyed by bare text, so '***responseSure' is looked up as
        // 'Sure'; option 2 and spoken lines are looked up whole.
        var translated = PhoneCallData.subtitles[id]
            .Select(line => IsPrompt(line) ? line[Marker.Length..] : line)
            .Where(Translations.translations.ContainsKey)
            .ToList();

        Assert.True(translated.Count == keys, $"call {id}: {translated.Count} lines translate, expected {keys}: {string.Join(" | ", translated)}");
    }

    [Fact]
    public void TavioOfferingOkKeepsTheBlankAfterTheMarker()
    {
        var script = PhoneCallData.subtitles[11];
        var prompt = Array.IndexOf(script, "***response OK");

        // IndexOf gives -1 for a missing line, which has to be caught before it is used as an
        // index.
        Assert.True(prompt >= 0, "call 11 has no prompt '***response OK'");
        // The blank belongs to the option: trimming the script line would give 'OK' and change the
        // text.
        Assert.Equal(" OK", script[prompt][Marker.Length..]);
        Assert.Equal("Maybe", script[prompt + 1]);
    }

    [Fact]
    public void ACallFileIsReadVerbatimAfterItsHeader()
    {
        var diagnostics = new ContentDiagnostics();
        // Mixes what the header tolerates, a comment, an empty line, CRLF and a double blank
        // between clips, with script lines whose outer blanks must survive. The closing line break
        // must not add an empty line.
        var text = "# a test call\r\nvornalink-call 1\r\n\r\ncaller: Tavio\r\nclips: tavio3  tavio4\r\nlines:\r\n Hello \r\n***response OK\r\nMaybe\r\nBye  \r\n";

        var script = CallScriptParser.ParseCall("test.txt", text, diagnostics);

        Assert.False(diagnostics.Any, diagnostics.ToString());
        Assert.NotNull(script);
        Assert.Equal("Tavio", script.Caller);
        Assert.Equal(["tavio3", "tavio4"], script.Clips);
        Assert.Equal([" Hello ", "***response OK", "Maybe", "Bye  "], script.Lines!);
    }

    [Theory]
    [InlineData("caller: Ravik\nclips: ravik1\nlines:\nHi", 1, "vornalink-call 1")]
    [InlineData("vornalink-call 2\ncaller: Ravik\nclips: ravik1\nlines:\nHi", 1, "vornalink-call 1")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1\nHi", 4, "no 'lines:'")]
    [InlineData("vornalink-call 1\ncaller: Ravi\nclips: ravik1\nlines:\nHi", 2, "not a member key")]
    [InlineData("vornalink-call 1\nclips: ravik1\nlines:\nHi", 3, "no 'caller:'")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1 tavio3\nlines:\nHi", 3, "'tavio3' is not one of Ravik's clips")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nlength: 3\nclips: ravik1\nlines:\nHi", 3, "unknown header line")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1 ravik2\nlines:\nHi", 4, "only 1 spoken lines")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1\nlines:\n***responseA\nB\nHi", 5, "begins with a prompt")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1\nlines:\nHi\n***responseA\nB", 7, "ends with a prompt")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1\nlines:\nHi\n***responseA", 6, "no second option")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1 ravik2\nlines:\nHi\n***responseA\nB\n***responseC\nD\nHo", 8, "no spoken line between")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1\nlines:\nHi\n***responseA\n***responseB\nHo", 7, "option 2")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1\nlines:\nHi\n\nHo", 6, "empty script line")]
    [InlineData("vornalink-call 1\ncaller: Ravik\nclips: ravik1\nlines: route\nHi", 5, "no lines of its own")]
    public void AMalformedCallFileIsReportedWithItsLine(string text, int line, string message)
    {
        var diagnostics = new ContentDiagnostics();

        // The return value is left aside, and Contains accepts further reports beside the expected
        // one.
        CallScriptParser.ParseCall("calls/broken.txt", text, diagnostics);

        Assert.Contains(diagnostics.Items, d => d.File == "calls/broken.txt" && d.Line == line && d.Message.Contains(message));
    }

    [Fact]
    public void AMalformedRouteFileIsReportedWithItsLine()
    {
        var diagnostics = new ContentDiagnostics();

        var lines = CallScriptParser.ParseRoute("calls/route.txt", "vornalink-route-call 1\n# shared\nlines:\nHey\n***responseSure", diagnostics);

        Assert.NotNull(lines);
        Assert.Contains(diagnostics.Items, d => d.File == "calls/route.txt" && d.Line == 5 && d.Message.Contains("no second option"));
    }

    /// <summary>
    /// The test for a prompt's first line used throughout; ordinal comparison keeps it independent
    /// of the machine's culture.
    /// </summary>
    private static bool IsPrompt(string line) => line.StartsWith(Marker, StringComparison.Ordinal);
}
