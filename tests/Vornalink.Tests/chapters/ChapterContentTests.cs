/*
 * Holds the chapter scripts to tables of expected counts, staging and wording. Most tests read
 * ChapterScripts.Lines for one chapter, or Season for the chapters joined together, collect each
 * mismatch as a sentence and hand the list to NoProblems, which fails once with the whole list.
 * Staging tables are written as short strings that the parsing helpers at the end of the class
 * turn into dictionaries. Two further tests go through ChapterScripts.Build, which turns lines
 * into scenes with audio sources attached. Chapter and scene numbers are joined as "25.24", with
 * scenes counted from 0.
 */
using System.Text.RegularExpressions;
using Vornalink.Chapters;
using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Tests.Chapters;

/// <summary>
/// The eleven chapters against the shape the chapter player relies on: counts, staging,
/// placeholders, the reply layout after choices and the lines that must stand word for word.
/// Every table below is the expected data; a failure names the chapter and the scene.
/// </summary>
public class ChapterContentTests
{
    // chapter, scenes, dialogue, narration, choices, items, hidden boxes, choice indices, "y/n" texts, "route-bias" texts
    public static TheoryData<int, int, int, int, int, int, int, string, int, int> Counts => new()
    {
        { 1, 12, 0, 7, 2, 3, 0, "1 one, 5 one", 2, 0 },
        { 4, 28, 18, 7, 3, 0, 0, "1 one, 6, 14", 2, 0 },
        { 8, 30, 11, 14, 4, 0, 1, "6, 12, 19, 25", 1, 0 },
        { 10, 58, 31, 21, 5, 0, 1, "7, 17, 24, 32, 48", 13, 0 },
        { 11, 46, 26, 15, 5, 0, 0, "8, 15, 20, 34, 42 one", 11, 0 },
        { 12, 37, 13, 18, 6, 0, 0, "1, 5, 19, 24, 28, 33", 6, 0 },
        { 21, 42, 27, 9, 6, 0, 0, "4, 11, 15, 22, 30, 37", 7, 0 },
        { 24, 57, 32, 19, 6, 0, 0, "7, 16, 29, 34 one, 44, 51", 10, 0 },
        { 25, 28, 20, 6, 2, 0, 0, "10, 24 route", 9, 2 },
        { 26, 51, 21, 22, 8, 0, 0, "3, 8 one, 13 one, 19, 23, 30, 34 one, 40", 3, 14 },
        { 29, 55, 19, 28, 8, 0, 0, "3, 7, 14, 27, 33, 40, 47, 50", 5, 12 },
    };

    // chapter, setting, speakers (over dialogue and narration), backgrounds, music, sounds, last scene
    public static TheoryData<int, string, string, string, string, string, string> Staging => new()
    {
        { 1, "a package with the company phone arrives", "none",
            "apartment 0", "defaultMusic 0", "knock 0, newItem 2, newItem 3, newItem 11", "company phone" },
        { 4, "first day at the company", "Marit 17, Unknown 1",
            "corvanebuilding 0, corvaneinside 2-4, black 18-19, studio 20", "defaultMusic 0", "elevator 18, doorOpen 19", "narration" },
        { 8, "the studio door hits Lumir", "Lumir 19",
            "studio 0, black 3, hallway 5", "defaultMusic 0, characterMusic 5", "doorOpen 3, hit 4", "narration" },
        { 10, "lunch in the cafeteria", "Ebbe 18, Ravik 15, Pavro 9",
            "studio 0, black 10, cafeteria 13", "defaultMusic 0, characterMusic 3, ravikTheme 20", "knock 1, doorOpen 2", "dialogue" },
        { 11, "on the way to the dance studio", "Ebbe 17, Tavio 15, Zorel 1",
            "hallway 0", "defaultMusic 0, ravikTheme 3, characterMusic 27, ravikTheme 45", "ringtone 28", "dialogue" },
        { 12, "the dance studio", "Zorel 14, Tavio 4, Pavro 3",
            "hallway 0, black 15, dance studio 16", "defaultMusic 0, ravikTheme 23", "doorOpen 8", "narration" },
        { 21, "the café meeting about the album", "Kestin 28",
            "studio 0, black 2, cafe 3", "defaultMusic 0, characterMusic 8, ravikTheme 24", "none", "narration" },
        { 24, "arrival at the camp-out", "Zorel 13, Marit 7, Ravik 7, Tavio 6, Ebbe 6",
            "corvanebuilding 0, black 1, campsite 2, black 4, tent 5, black 11, campfire 12", "defaultMusic 0, ravikTheme 14", "none", "dialogue" },
        { 25, "partners for the scavenger hunt", "Marit 7, Ebbe 4, Zorel 3, route-bias 3, Tavio 2, Kestin 2, Lumir 1, Pavro 1",
            "campfire 0, black 11-12, glamp 13", "defaultMusic 0, ravikTheme 25", "none", "dialogue" },
        { 26, "the scavenger hunt", "route-bias 32, Marit 1",
            "forest entrance 0, black 9-10, peaceful forest 11, black 46-48, campfire 49, black 50", "defaultMusic 0, beautifulMusic 11", "none", "narration" },
        { 29, "the drive-in film", "route-bias 29",
            "black 0, car 1, black 12, movie 13, black 37, car 38", "ravikTheme 0, beautifulMusic 37", "none", "narration" },
    };

    // chapter.index and the scene as the chapter file writes it
    public static TheoryData<string, string> TellingRows => new()
    {
        { "1.0", "narrate {bg=apartment music=defaultMusic sound=knock}: There's a knock at the door" },
        { "1.1", "choice: Open the door" },
        { "1.2", "item package {sound=newItem}: There's a package" },
        { "1.3", "item package {sound=newItem}: There's a package" },
        { "1.11", "item phone {sound=newItem phone}: You've received a company phone!" },
        { "4.5", "say Unknown: Hello! You must be y/n" },
        { "4.6", "choice: I am. And who are you? | Hi, yes! Today is my first day" },
        { "4.7", "say Marit: My name’s Marit. I work here at Corvane, and I’ll be your onboarding buddy" },
        { "4.8", "say Marit: My name’s Marit. I work here at Corvane, and I’ll be your onboarding buddy" },
        { "8.3", "hidden {bg=black sound=doorOpen}" },
        { "8.5", "say Lumir {bg=hallway music=characterMusic}: Ouch" },
        { "10.7", "choice: I'd love to | Um I was kinda busy actually" },
        { "10.8", "say Ebbe: Awesome! Let’s go to the cafeteria. Follow me" },
        { "10.9", "say Ebbe: Nonsense! Everyone needs to eat, let’s go!" },
        { "11.28", "narrate Ebbe {sound=ringtone}: Ebbe's phone starts ringing" },
        { "25.23", "say Ebbe: Ok, y/n, who do you want to partner with? [developer hint: don't take this decision lightly !! o-o]" },
        { "25.24", "route" },
        { "25.25", "narrate route-bias {music=ravikTheme}: All the boys look over to route-bias" },
        { "26.8", "choice: *Follow route-bias*" },
    };

    /// <summary>
    /// How many scenes set each background, which is not how many scenes are played in front of it.
    /// The numbers add up to 47 over 17 names, and both totals are checked again separately.
    /// </summary>
    private static readonly Dictionary<string, int> BackgroundSettings = new()
    {
        ["black"] = 20, ["studio"] = 4, ["corvaneinside"] = 3, ["hallway"] = 3, ["campfire"] = 3,
        ["corvanebuilding"] = 2, ["car"] = 2, ["apartment"] = 1, ["cafeteria"] = 1, ["dance studio"] = 1,
        ["cafe"] = 1, ["campsite"] = 1, ["tent"] = 1, ["glamp"] = 1, ["forest entrance"] = 1,
        ["peaceful forest"] = 1, ["movie"] = 1,
    };

    private static readonly Dictionary<string, int> ItemSprites = new() { ["package"] = 2, ["phone"] = 1 };

    /// <summary>
    /// Counts dialogue and narration together. The sum is 285: the 218 dialogue scenes plus the 67
    /// narrations that have a speaker.
    /// </summary>
    private static readonly Dictionary<string, int> SeasonSpeakers = new()
    {
        ["route-bias"] = 64, ["Ebbe"] = 45, ["Marit"] = 32, ["Zorel"] = 31, ["Kestin"] = 30, ["Tavio"] = 27,
        ["Ravik"] = 22, ["Lumir"] = 20, ["Pavro"] = 13, ["Unknown"] = 1,
    };

    public static TheoryData<int> Chapters => new(ChapterScripts.Chapters);

    /// <summary>
    /// Numbers in the gaps between chapters, such as 2 and 13, as well as below the first and above
    /// the last.
    /// </summary>
    public static TheoryData<int> NoChapters => new(0, 2, 13, 22, 27, 30, -1);

    /// <summary>
    /// One pair of asterisks around the whole text and none inside: "*waves*" matches, "*waves* Hi"
    /// and "*waves* and *nods*" do not.
    /// </summary>
    private static readonly Regex WholeAction = new(@"^\*[^*]+\*$");

    /// <summary>
    /// The index restarts at 0 in each chapter, so it needs the chapter beside it to name a scene.
    /// </summary>
    private static IEnumerable<(int chapter, int index, ChapterLine scene)> Season() =>
        ChapterScripts.Chapters.SelectMany(c => ChapterScripts.Lines(c).Select((s, i) => (c, i, s)));

    /// <summary>
    /// Wording for failure messages. It copes with missing fields, because it is also called for
    /// scenes that break the rules.
    /// </summary>
    private static string Describe(ChapterLine s) => s.type switch
    {
        SceneType.Dialogue => $"dialogue {s.speaker}: \"{s.text}\"",
        SceneType.Narration => $"narration{(s.speaker == null ? "" : " " + s.speaker)}: \"{s.text}\"",
        SceneType.Choice => s.chosingRoute ? "route choice" : $"choice \"{s.response1}\" | \"{s.response2}\"",
        SceneType.Item => $"item {s.item}: \"{s.text}\"",
        SceneType.HiddenTextBox => "hidden text box",
        _ => $"scene of type {s.type}",
    };

    /// <summary>
    /// Fails once with a line per problem, so one run shows everything that is wrong and not just
    /// the first mismatch.
    /// </summary>
    private static void NoProblems(List<string> problems) =>
        Assert.True(problems.Count == 0, string.Join("\n", problems));

    [Fact]
    public void EveryChapterFileReadsWithoutProblems()
    {
        // Problems met while loading are kept by ChapterScripts and would otherwise go unnoticed
        // here. Their text becomes the failure message.
        Assert.True(!ChapterScripts.LoadDiagnostics.Any, ChapterScripts.LoadDiagnostics.ToString());
    }

    /// <summary>
    /// The choice list gives the index of each choice with a mark for its kind: "8 one" has a
    /// single answer, "24 route" is the partner choice and a bare "19" has two answers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void EachChapterHasItsCountsOfScenesChoicesAndPlaceholders(int chapter, int scenes, int dialogue, int narration,
        int choices, int items, int hidden, string choiceIndices, int ynTexts, int routeBiasTexts)
    {
        var lines = ChapterScripts.Lines(chapter);
        var problems = new List<string>();
        // Adds a problem and carries on, so a scene added or removed shows up in each count it
        // disturbs.
        void Expect(string what, int expected, int actual)
        {
            if (expected != actual) problems.Add($"chapter {chapter}: {expected} {what} expected, found {actual}");
        }

        Expect("scenes", scenes, lines.Count);
        Expect("dialogue scenes", dialogue, lines.Count(s => s.type == SceneType.Dialogue));
        Expect("narration scenes", narration, lines.Count(s => s.type == SceneType.Narration));
        Expect("choices", choices, lines.Count(s => s.type == SceneType.Choice));
        Expect("item scenes", items, lines.Count(s => s.type == SceneType.Item));
        Expect("hidden text boxes", hidden, lines.Count(s => s.type == SceneType.HiddenTextBox));
        // The text may be null, as in choices and hidden boxes, so the result is compared with
        // true. A text that holds the placeholder twice still counts once.
        Expect("scene texts with \"y/n\"", ynTexts, lines.Count(s => s.text?.Contains("y/n") == true));
        Expect("scene texts with \"route-bias\"", routeBiasTexts, lines.Count(s => s.text?.Contains("route-bias") == true));

        // Rebuilds the notation of the table from the script. The route choice is tested first
        // because it has no second answer either and would otherwise be marked "one".
        var found = string.Join(", ", lines.Select((s, i) => (s, i)).Where(p => p.s.type == SceneType.Choice)
            .Select(p => p.s.chosingRoute ? $"{p.i} route" : p.s.response2 == null ? $"{p.i} one" : $"{p.i}"));
        if (found != choiceIndices) problems.Add($"chapter {chapter}: choices expected at '{choiceIndices}', found at '{found}'");
        NoProblems(problems);
    }

    /// <summary>
    /// The totals tie in with the chapter table and with each other: 218 + 166 + 55 + 3 + 2 = 444
    /// scenes, and 46 + 8 + 1 = 55 choices. When a chapter changes on purpose, both places have to
    /// follow.
    /// </summary>
    [Fact]
    public void TheSeasonAddsUpToItsTotals()
    {
        var all = Season().Select(p => p.scene).ToList();
        var choices = all.Where(s => s.type == SceneType.Choice).ToList();
        // Answer texts count each filled answer: 46 choices with two and 8 with one make 100.
        // Scene texts come from dialogue, narration and items: 218 + 166 + 3 = 387.
        var expected = new (string what, int count, int actual)[]
        {
            ("scenes", 444, all.Count),
            ("dialogue scenes", 218, all.Count(s => s.type == SceneType.Dialogue)),
            ("narration scenes", 166, all.Count(s => s.type == SceneType.Narration)),
            ("narration scenes with a speaker", 67, all.Count(s => s.type == SceneType.Narration && s.speaker != null)),
            ("choices", 55, choices.Count),
            ("two-answer choices", 46, choices.Count(s => s.response2 != null)),
            ("one-answer choices", 8, choices.Count(s => s.response1 != null && s.response2 == null)),
            ("route choices", 1, choices.Count(s => s.chosingRoute)),
            ("item scenes", 3, all.Count(s => s.type == SceneType.Item)),
            ("hidden text boxes", 2, all.Count(s => s.type == SceneType.HiddenTextBox)),
            ("scene texts", 387, all.Count(s => s.text != null)),
            ("answer texts", 100, all.Sum(s => (s.response1 == null ? 0 : 1) + (s.response2 == null ? 0 : 1))),
        };
        NoProblems(expected.Where(e => e.count != e.actual)
            .Select(e => $"the season: {e.count} {e.what} expected, found {e.actual}").ToList());
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void EachSceneTypeSetsOnlyItsOwnFields(int chapter)
    {
        var lines = ChapterScripts.Lines(chapter);
        var problems = new List<string>();
        for (var i = 0; i < lines.Count; i++)
        {
            var s = lines[i];
            var wrong = new List<string>();
            // Notes a broken rule for the current scene without stopping, so one scene can report
            // several.
            void Must(bool ok, string what) { if (!ok) wrong.Add(what); }

            if (s.speaker != null) Must(ChapterScript.Speakers.Contains(s.speaker), $"the speaker '{s.speaker}' is no speaker of the chapters");
            switch (s.type)
            {
                // Background and music are left free: scene 8.5 is a dialogue that sets both.
                case SceneType.Dialogue:
                    Must(s.speaker != null && s.text != null, "dialogue needs a speaker and a text");
                    Must(s.soundName == null && s.item == null, "dialogue sets no sound and no item");
                    break;
                // The speaker is optional, and a sound is allowed here although dialogue may not
                // have one. Scene 11.28 uses both.
                case SceneType.Narration:
                    Must(s.text != null, "narration needs a text");
                    Must(s.item == null, "narration shows no item");
                    break;
                // A choice carries no staging at all, so a change of background or music around it
                // has to sit on a neighbouring scene.
                case SceneType.Choice:
                    Must(s.text == null && s.speaker == null && s.item == null && s.background == null
                        && s.musicName == null && s.soundName == null, "a choice sets nothing but its answers");
                    // Two shapes are allowed: the route choice with no answers, or an ordinary
                    // choice with at least the first. A second answer without a first is reported.
                    Must(s.chosingRoute ? s.response1 == null && s.response2 == null : s.response1 != null,
                        s.chosingRoute ? "the route choice has no answers" : "a choice needs its first answer");
                    break;
                case SceneType.Item:
                    Must(s.text != null && s.item != null && s.soundName == "newItem", "an item needs a text, a sprite and the sound newItem");
                    Must(s.speaker == null && s.background == null && s.musicName == null, "an item sets nothing else");
                    break;
                // The background is left out of this rule because one of the two hidden boxes does
                // set it.
                case SceneType.HiddenTextBox:
                    Must(s.soundName == "doorOpen", "a hidden text box plays the door sound doorOpen");
                    Must(s.text == null && s.speaker == null && s.item == null && s.musicName == null, "a hidden text box has no text");
                    break;
                default:
                    wrong.Add($"unknown scene type {s.type}");
                    break;
            }
            if (s.type != SceneType.Choice) Must(s.response1 == null && s.response2 == null, "only a choice has answers");
            if (s.type != SceneType.Choice) Must(!s.chosingRoute, "only a choice can be the route choice");
            // The flag is compared in both directions: it must be set on scene 1.11 and must be
            // missing from the other scenes.
            var closesChapterOne = chapter == 1 && i == lines.Count - 1;
            Must(s.companyPhone == closesChapterOne, closesChapterOne
                ? "the last scene of chapter 1 is the company phone"
                : "only the last scene of chapter 1 is the company phone");

            // The chapter, index and description are added only here, once the rules for the scene
            // have run.
            problems.AddRange(wrong.Select(w => $"chapter {chapter}, scene {i} ({Describe(s)}): {w}"));
        }
        NoProblems(problems);
    }

    [Fact]
    public void OnlyOneHiddenTextBoxChangesTheBackground()
    {
        var hidden = Season().Where(p => p.scene.type == SceneType.HiddenTextBox).ToList();
        // The expected one is 8.3, which goes black with the door sound. The hidden box in chapter
        // 10 plays the sound at scene 2 and keeps the background it has.
        var withBackground = hidden.Where(p => p.scene.background != null).Select(p => $"{p.chapter}.{p.index}").ToList();
        Assert.True(withBackground.Count == 1, $"one hidden text box with a background expected, found: {string.Join(", ", withBackground)}");
    }

    /// <summary>
    /// The setting column is only used in the messages, to tell a reader which chapter is meant.
    /// </summary>
    [Theory]
    [MemberData(nameof(Staging))]
    public void EachChapterIsStagedWithItsSpeakersBackgroundsMusicAndSounds(int chapter, string setting, string speakers,
        string backgrounds, string music, string sounds, string lastScene)
    {
        var lines = ChapterScripts.Lines(chapter);
        var problems = new List<string>();
        var where = $"chapter {chapter} ({setting})";

        // The "or" belongs to the type pattern, so the speaker check applies to dialogue and
        // narration alike.
        var spoken = lines.Where(s => s.type is SceneType.Dialogue or SceneType.Narration && s.speaker != null)
            .GroupBy(s => s.speaker!).ToDictionary(g => g.Key, g => g.Count());
        var wantedSpeakers = ParseCounts(speakers);
        // The union covers both kinds of mistake: a speaker in the table who never speaks, and one
        // who speaks but is not in the table. The missing side counts as 0.
        foreach (var name in wantedSpeakers.Keys.Union(spoken.Keys))
        {
            var want = wantedSpeakers.GetValueOrDefault(name);
            var have = spoken.GetValueOrDefault(name);
            if (want != have) problems.Add($"{where}: {name} should speak in {want} scenes, found {have}");
        }

        // Each scene is compared, including those that should set nothing, so a background set
        // again by accident is found as well as a missing one.
        CompareAtIndices(where, "background", ParseAtIndices(backgrounds), lines.Select(s => s.background).ToList(), problems);
        CompareAtIndices(where, "music", ParseAtIndices(music), lines.Select(s => s.musicName).ToList(), problems);
        CompareAtIndices(where, "sound", ParseAtIndices(sounds), lines.Select(s => s.soundName).ToList(), problems);

        if (lines.Count == 0) problems.Add($"{where}: no scenes");
        else
        {
            var last = lines[^1];
            // The phone flag is asked first because that last scene is an item. Other types fall
            // through to their description, which matches no entry of the table and is therefore
            // reported.
            var kind = last.companyPhone ? "company phone" : last.type switch
            {
                SceneType.Dialogue => "dialogue",
                SceneType.Narration => "narration",
                _ => Describe(last),
            };
            if (kind != lastScene) problems.Add($"{where}: the last scene should be {lastScene}, found {Describe(last)}");
        }
        NoProblems(problems);
    }

    [Fact]
    public void TheSeasonUsesItsBackgroundsItemsAndSpeakersAsOften()
    {
        var all = Season().Select(p => p.scene).ToList();
        var problems = new List<string>();
        CompareCounts("background settings", BackgroundSettings, all.Where(s => s.background != null).Select(s => s.background!), problems);
        CompareCounts("item sprites", ItemSprites, all.Where(s => s.item != null).Select(s => s.item!), problems);
        CompareCounts("speakers", SeasonSpeakers,
            all.Where(s => s.type is SceneType.Dialogue or SceneType.Narration && s.speaker != null).Select(s => s.speaker!), problems);

        // Totals kept apart from the table, so that a matching edit to table and script still has
        // to face them.
        var backgrounds = all.Count(s => s.background != null);
        if (backgrounds != 47) problems.Add($"47 background settings expected, found {backgrounds}");
        var names = all.Where(s => s.background != null).Select(s => s.background).Distinct().Count();
        if (names != 17) problems.Add($"17 background names expected, found {names}");
        NoProblems(problems);
    }

    [Fact]
    public void PlaceholdersStandWhereTheSeasonNeedsThem()
    {
        var season = Season().ToList();
        var problems = new List<string>();
        void Expect(string what, int expected, int actual)
        {
            if (expected != actual) problems.Add($"{expected} {what} expected, found {actual}");
        }

        // Gives the filled answers only, so a one-answer choice yields one text and a scene of
        // another type yields none.
        IEnumerable<string> Answers(ChapterLine s) => new[] { s.response1, s.response2 }.OfType<string>();
        Expect("scene texts with \"y/n\"", 69, season.Count(p => p.scene.text?.Contains("y/n") == true));
        // Sums over answers and not over scenes: a choice with the placeholder in both answers
        // counts twice.
        Expect("answers with \"y/n\"", 1, season.Sum(p => Answers(p.scene).Count(a => a.Contains("y/n"))));
        Expect("scene texts with \"route-bias\"", 28, season.Count(p => p.scene.text?.Contains("route-bias") == true));
        Expect("answers with \"route-bias\"", 4, season.Sum(p => Answers(p.scene).Count(a => a.Contains("route-bias"))));

        // A chapter with no such speaker has no key here and is read as 0 below.
        var bySpeaker = season.Where(p => p.scene.speaker == "route-bias").GroupBy(p => p.chapter)
            .ToDictionary(g => g.Key, g => g.Count());
        foreach (var (chapter, count) in new[] { (25, 3), (26, 32), (29, 29) })
            Expect($"scenes spoken by \"route-bias\" in chapter {chapter}", count, bySpeaker.GetValueOrDefault(chapter));

        // Until the partner choice nobody is chosen, so the player would read the placeholder itself.
        foreach (var (chapter, index, scene) in season.Where(p => p.chapter is not (25 or 26 or 29)))
        {
            // Speaker, text and answers are checked alike, since the placeholder could reach the
            // player through any of them.
            if (scene.speaker == "route-bias" || scene.text?.Contains("route-bias") == true || Answers(scene).Any(a => a.Contains("route-bias")))
                problems.Add($"chapter {chapter}, scene {index} ({Describe(scene)}): \"route-bias\" only stands in chapters 25, 26 and 29");
        }
        NoProblems(problems);
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void TextsAndAnswersArePlainEnglishKeys(int chapter)
    {
        var lines = ChapterScripts.Lines(chapter);
        var problems = new List<string>();
        for (var i = 0; i < lines.Count; i++)
        {
            foreach (var shown in new[] { lines[i].text, lines[i].response1, lines[i].response2 }.OfType<string>())
            {
                // Texts are translation keys: a stray blank or tag would make the lookup miss.
                if (shown.Length == 0 || shown != shown.Trim())
                    problems.Add($"chapter {chapter}, scene {i}: \"{shown}\" is empty or has blanks at its ends");
                // In the written form of a chapter '|' stands between the two answers of a choice,
                // so one left inside a text points to a line that was split wrongly.
                if (shown.Contains('<') || shown.Contains('>') || shown.Contains('\t') || shown.Contains('|'))
                    problems.Add($"chapter {chapter}, scene {i}: \"{shown}\" holds a tag, a tab or a '|'");
            }
        }
        NoProblems(problems);
    }

    [Fact]
    public void SixteenNarrationsAreWhollyAnAction()
    {
        // A missing text is treated as empty, which the pattern does not match. The list of places
        // goes into the message, to show which narration was gained or lost.
        var actions = Season().Where(p => p.scene.type == SceneType.Narration && WholeAction.IsMatch(p.scene.text ?? ""))
            .Select(p => $"{p.chapter}.{p.index} {p.scene.text}").ToList();
        Assert.True(actions.Count == 16, $"16 narrations wholly between asterisks expected, found {actions.Count}:\n{string.Join("\n", actions)}");
    }

    /// <summary>
    /// The scene right after a choice replies to answer 1 and the one after that to answer 2. In
    /// chapter 10 the choice at 7 is answered by scene 8 or scene 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chapters))]
    public void EveryChoiceIsFollowedByTwoRepliesThatAreNoChoices(int chapter)
    {
        var lines = ChapterScripts.Lines(chapter);
        var problems = new List<string>();
        for (var n = 0; n < lines.Count; n++)
        {
            if (lines[n].type != SceneType.Choice) continue;
            // Reported on its own, because the loop below stops at the end of the chapter and
            // would pass over the missing reply.
            if (n + 2 >= lines.Count) problems.Add($"chapter {chapter}, scene {n}: the choice needs two scenes after it");
            for (var k = 1; k <= 2 && n + k < lines.Count; k++)
            {
                if (lines[n + k].type == SceneType.Choice)
                    problems.Add($"chapter {chapter}, scene {n + k}: a choice stands where the reply to answer {k} of the choice at {n} belongs");
            }
            // With a single answer the second reply slot still exists, so it has to repeat the
            // first: scenes 1.2 and 1.3 are equal after the choice at 1.1. The route choice is
            // exempt from this.
            if (!lines[n].chosingRoute && lines[n].response2 == null && n + 2 < lines.Count && lines[n + 1] != lines[n + 2])
                problems.Add($"chapter {chapter}, scene {n}: a one-answer choice needs the same reply twice, found {Describe(lines[n + 1])} and {Describe(lines[n + 2])}");
        }
        NoProblems(problems);
    }

    [Fact]
    public void TwentyEightTwoAnswerChoicesLeadToOneReplyWrittenTwice()
    {
        // "is var lines" always succeeds and only gives the chapter a name inside the expression.
        // Scene 4.6 counts, since 4.7 and 4.8 are equal, while 10.7 does not. 28 of the 46 leaves
        // 18 with replies that differ.
        var shared = Season().Where(p => p.scene.type == SceneType.Choice && p.scene.response2 != null)
            .Count(p => ChapterScripts.Lines(p.chapter) is var lines && p.index + 2 < lines.Count && lines[p.index + 1] == lines[p.index + 2]);
        Assert.True(shared == 28, $"28 two-answer choices with one reply written twice expected, found {shared}");
    }

    [Fact]
    public void ThePartnerChoiceIsTheOnlyRouteChoiceAndTheWholeGroupTurns()
    {
        var routes = Season().Where(p => p.scene.chosingRoute).Select(p => $"{p.chapter}.{p.index}").ToList();
        // Compared as a list of places, so a second route choice, a missing one and a moved one
        // each show up in the failure.
        Assert.Equal(["25.24"], routes);
        var choice = ChapterScripts.Lines(25)[24];
        Assert.True(choice.type == SceneType.Choice && choice.response1 == null && choice.response2 == null,
            $"chapter 25, scene 24: the route choice must be a choice without answers, found {Describe(choice)}");
        // The scene in the first reply slot. Its speaker is the placeholder, which works from here
        // on because the partner has just been chosen.
        var after = ChapterScripts.Lines(25)[25];
        Assert.True(after is { type: SceneType.Narration, speaker: "route-bias", musicName: "ravikTheme" },
            $"chapter 25, scene 25: a narration by \"route-bias\" with music ravikTheme expected, found {Describe(after)} with music {after.musicName}");
    }

    /// <summary>
    /// The first scene has nothing before it to take a background or music from, so it must set
    /// both itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chapters))]
    public void EveryChapterOpensWithABackgroundAndMusic(int chapter)
    {
        var lines = ChapterScripts.Lines(chapter);
        Assert.True(lines.Count > 0, $"chapter {chapter} has no scenes");
        Assert.True(lines[0].background != null && lines[0].musicName != null,
            $"chapter {chapter}, scene 0 ({Describe(lines[0])}) must set a background and music, found background {lines[0].background ?? "none"}, music {lines[0].musicName ?? "none"}");
    }

    [Theory]
    [InlineData(11, 12)]
    [InlineData(24, 25)]
    public void AChapterPicksUpOnTheLineThePreviousChapterEndedOn(int previous, int chapter)
    {
        var ended = ChapterScripts.Lines(previous);
        var opens = ChapterScripts.Lines(chapter);
        Assert.True(ended.Count > 0 && opens.Count > 0, $"chapters {previous} and {chapter} both need scenes");
        // Only speaker, text and type are compared. The staging may differ and here it does:
        // chapter 11 ends on ravikTheme with no background set, while chapter 12 opens with the
        // hallway and defaultMusic.
        Assert.True(ended[^1].speaker == opens[0].speaker && ended[^1].text == opens[0].text && ended[^1].type == opens[0].type,
            $"chapter {chapter}, scene 0 ({Describe(opens[0])}) must repeat the last scene of chapter {previous} ({Describe(ended[^1])})");
    }

    [Theory]
    [MemberData(nameof(TellingRows))]
    public void TellingScenesStandWordForWord(string place, string written)
    {
        // The place is split at the dot and not read as a decimal number: "1.1" is scene 1 and
        // "1.11" is scene 11.
        var chapter = int.Parse(place.Split('.')[0]);
        var index = int.Parse(place.Split('.')[1]);
        var diagnostics = new ContentDiagnostics();
        // The expected scene goes through the same parser as the chapters, so the table can use
        // the notation of the chapter files.
        var expected = ChapterScript.ParseScene("expected", 1, written, diagnostics);
        // A slip in the table itself is reported here, before it can look like a mistake in the
        // chapter.
        Assert.False(diagnostics.Any, diagnostics.ToString());
        Assert.NotNull(expected);

        var lines = ChapterScripts.Lines(chapter);
        Assert.True(index < lines.Count, $"chapter {chapter} has no scene {index}");
        // Equality has to go by content, as the expected scene is a new object. The whole scene is
        // compared, so a field the row does not mention must be unset in the chapter too.
        Assert.True(expected == lines[index], $"chapter {chapter}, scene {index}: expected {expected}, found {lines[index]}");
    }

    /// <summary>
    /// Ties the two lines to their positions, so inserting or removing a scene before them fails
    /// here even when the counts have been adjusted.
    /// </summary>
    [Fact]
    public void ChapterTwentyOneKeepsItsTwoUntranslatedLinesInPlace()
    {
        var lines = ChapterScripts.Lines(21);
        Assert.True(lines.Count > 8, "chapter 21 needs at least nine scenes");
        Assert.True(lines[6].type == SceneType.Narration, $"chapter 21, scene 6 must be a narration, found {Describe(lines[6])}");
        Assert.True(lines[8] is { type: SceneType.Dialogue, text: "y/n!" }, $"chapter 21, scene 8 must be the dialogue \"y/n!\", found {Describe(lines[8])}");
    }

    [Theory]
    [MemberData(nameof(NoChapters))]
    public void AnEventThatIsNoChapterHasNoScenes(int chapter)
    {
        Assert.Empty(ChapterScripts.Lines(chapter));
        // The lookup throws when called, which shows that building an unknown chapter asks for no
        // audio and gives an empty list, not an error.
        Assert.Empty(ChapterScripts.Build(chapter, _ => throw new InvalidOperationException("no audio is needed")));
    }

    [Fact]
    public void EachBuildGivesANewListOfNewScenesWithTheAudioSourcesNamed()
    {
        // One separate source per name, so the checks below can tell a mixed-up source from the
        // right one. A name listed as both music and sound would make ToDictionary throw.
        var sources = ChapterScript.MusicSources.Concat(ChapterScript.SoundSources).ToDictionary(n => n, _ => new AudioSource());
        foreach (var chapter in ChapterScripts.Chapters)
        {
            var first = ChapterScripts.Build(chapter, n => sources[n]);
            var second = ChapterScripts.Build(chapter, n => sources[n]);
            var lines = ChapterScripts.Lines(chapter);

            Assert.NotSame(first, second);
            Assert.Equal(lines.Count, first.Count);
            // Counts objects and not contents. Replies written twice, such as 1.2 and 1.3, must
            // still become two scenes.
            Assert.Equal(first.Count, first.Distinct(ReferenceEqualityComparer.Instance).Count());
            for (var i = 0; i < lines.Count; i++)
            {
                var (scene, line) = (first[i], lines[i]);
                // Two builds share no scene at the same position, so changing a scene of one build
                // leaves its counterpart in the other alone.
                Assert.NotSame(scene, second[i]);
                // When the line names no sound, both sides are null and the check passes only if
                // the scene has none either. A name outside the known sources would already have
                // thrown in the lookup.
                Assert.Same(line.soundName == null ? null : sources[line.soundName], scene.sound);
                Assert.Same(line.musicName == null ? null : sources[line.musicName], scene.music);
                Assert.Equal(
                    (line.type, line.text, line.item, line.speaker, line.background, line.response1, line.response2, line.companyPhone, line.chosingRoute),
                    (scene.sceneType, scene.text, scene.item, scene.speaker, scene.background, scene.response1, scene.response2, scene.companyPhone, scene.chosingRoute));
            }
        }
    }

    /// <summary>
    /// Chapter 1 does name music and sounds, so the lookup is given real names and answers null.
    /// The scenes are still built, only without audio.
    /// </summary>
    [Fact]
    public void ABuildLeavesAudioOutWhenThePlayerHasNoSourceOfThatName()
    {
        var scenes = ChapterScripts.Build(1, _ => null);
        Assert.NotEmpty(scenes);
        Assert.All(scenes, s => Assert.True(s.sound == null && s.music == null));
    }

    // "Marit 17, Unknown 1" → counts by name; "none" → nothing.
    private static Dictionary<string, int> ParseCounts(string list) =>
        list == "none" ? [] : list.Split(", ").Select(SplitLast).ToDictionary(p => p.name, p => int.Parse(p.rest));

    // "corvaneinside 2-4, dance studio 16" → the name set at each index.
    private static Dictionary<int, string> ParseAtIndices(string list)
    {
        var result = new Dictionary<int, string>();
        if (list == "none") return result;
        foreach (var (name, rest) in list.Split(", ").Select(SplitLast))
        {
            // "2-4" gives 2 and 4, and "16" gives just 16. First and last are then the same
            // element, so a single index runs through the same loop once.
            var range = rest.Split('-').Select(int.Parse).ToArray();
            for (var i = range[0]; i <= range[^1]; i++) result[i] = name;
        }
        return result;
    }

    /// <summary>
    /// Cuts at the last blank because names may hold blanks themselves: "dance studio 16" becomes
    /// "dance studio" and "16". An entry without a blank would throw.
    /// </summary>
    private static (string name, string rest) SplitLast(string entry)
    {
        var blank = entry.LastIndexOf(' ');
        return (entry[..blank], entry[(blank + 1)..]);
    }

    /// <summary>
    /// Runs in two passes: the first follows the scenes of the chapter, the second the expected
    /// entries.
    /// </summary>
    private static void CompareAtIndices(string where, string what, Dictionary<int, string> expected, List<string?> actual, List<string> problems)
    {
        for (var i = 0; i < actual.Count; i++)
        {
            var want = expected.GetValueOrDefault(i);
            if (want != actual[i]) problems.Add($"{where}, scene {i}: {what} {want ?? "none"} expected, found {actual[i] ?? "none"}");
        }
        // Entries past the end of the chapter are not reached by the loop above. Without this
        // pass, a chapter that lost its last scenes would seem to match.
        foreach (var i in expected.Keys.Where(i => i >= actual.Count))
            problems.Add($"{where}, scene {i}: {what} {expected[i]} expected, but the chapter has only {actual.Count} scenes");
    }

    private static void CompareCounts(string what, Dictionary<string, int> expected, IEnumerable<string> names, List<string> problems)
    {
        // Names are compared exactly, so a different spelling appears as two problems: the known
        // name too few times and the new one where 0 was expected.
        var actual = names.GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        foreach (var name in expected.Keys.Union(actual.Keys))
        {
            var want = expected.GetValueOrDefault(name);
            var have = actual.GetValueOrDefault(name);
            if (want != have) problems.Add($"{what}: \"{name}\" {want} times expected, found {have}");
        }
    }
}
