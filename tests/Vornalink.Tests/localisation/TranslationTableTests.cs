/*
 * Checks the translation table from its files up to the screens. Many tests look rows up in the
 * shared Table, while the parser tests feed small texts to TranslationFile.Read and
 * EmailBodyFile.Read and inspect the resulting rows and diagnostics. The coverage tests gather
 * pairs of place and text from chapters, chats, openings, calls, e-mails and scene labels, and
 * pass them to AllAreKeys, which lists the misses. The last tests write a save into the test's
 * folder, set the language preferences, boot a HeadlessGame at the fixed time and read what its
 * screens show.
 */
using System.Text.RegularExpressions;
using Vornalink.Calls;
using Vornalink.Chapters;
using Vornalink.Localisation;
using Vornalink.Mail;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Profile;
using Vornalink.Save;
using Vornalink.Storyboard;

namespace Vornalink.Tests.Localisation;

public partial class TranslationTableTests : IDisposable
{
    /// <summary>
    /// Saves are dated relative to this moment and the game's clock is given the same value, so "30
    /// minutes ago" means the same on each run.
    /// </summary>
    private static readonly DateTime At = new(2026, 6, 1, 14, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// A row's entries stand in the order Portuguese, Indonesian, Malay, Spanish and are indexed
    /// with the UiLanguage constants. English has no entry because the key itself, or text built in
    /// code, serves for it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> Table = Translations.translations;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own save
    /// folder and Dispose removes no other case's files.
    /// </summary>
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes a line break as a visible \n, so that one text stays on one line of a failure
    /// message.
    /// </summary>
    private static string Shown(string text) => text.Replace("\n", "\\n");

    /// <summary>
    /// Collects the misses before asserting, so one run names them together instead of stopping at
    /// the first. The match is exact, and an empty sequence passes, so callers that could gather
    /// nothing need a check of their own.
    /// </summary>
    private static void AllAreKeys(IEnumerable<(string where, string text)> texts)
    {
        var missing = texts.Where(t => !Table.ContainsKey(t.text)).Select(t => $"{t.where}: \"{Shown(t.text)}\"").Distinct().ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} texts have no translation:\n" + string.Join("\n", missing));
    }

    // ---- the files ----

    [Fact]
    public void TheTableAndTheLettersLoadWithoutProblems()
    {
        // A broken row does not stop loading; it is left out and noted in the diagnostics. Passing
        // them as the message shows which file and line to mend.
        Assert.False(Translations.LoadDiagnostics.Any, Translations.LoadDiagnostics.ToString());
        Assert.Equal(UiLanguage.Translated, Translations.emailTranslations1.Count);
        Assert.Equal(UiLanguage.Translated, Translations.emailTranslations2.Count);
    }

    [Fact]
    public void EveryKeyHasFourEntriesOfItsOwnAndNoneIsEmpty()
    {
        Assert.All(Table, row =>
        {
            Assert.Equal(UiLanguage.Translated, row.Value.Count);
            Assert.All(row.Value, entry => Assert.False(string.IsNullOrWhiteSpace(entry), $"an entry of \"{Shown(row.Key)}\" is empty"));
        });
        // Compares the lists by identity, not by content: two keys may hold equal words, but no
        // two may share one list object.
        Assert.Equal(Table.Count, Table.Values.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    // Keys whose entries are meant to differ from them in form (the Story screen builds the unlock
    // question around its two halves itself, the price label is followed by the number, the Spanish
    // e-mail notice needs two lines); every other entry keeps its key's tags, breaks and outer blanks.
    private static readonly HashSet<string> ShapedOnPurpose =
        ["Unlock this event now\nfor <color=red>", "</color> hearts?", "price:", "You have a new email", "translateAlert"];

    /// <summary>
    /// Problems are gathered over the whole table and shown in one message, each with its key,
    /// language code and entry.
    /// </summary>
    [Fact]
    public void EveryEntryKeepsItsKeysPlaceholdersTagsLineBreaksBlanksAndActions()
    {
        var problems = new List<string>();
        foreach (var (key, entries) in Table)
        {
            // Runs by index because the position in the row is what names the language.
            for (var language = 0; language < entries.Count; language++)
            {
                var entry = entries[language];
                var at = $"\"{Shown(key)}\" [{TranslationFile.LanguageCodes[language]}] \"{Shown(entry)}\"";
                // Stands before the skip below, so keys shaped on purpose are still held to their
                // placeholders.
                problems.AddRange(TranslationFile.PlaceholderProblems(key, entry).Select(p => $"{at} {p}"));
                if (ShapedOnPurpose.Contains(key)) continue;
                // Both lists are sorted, so a translation may move its tags to suit its word order
                // but may not drop, add or recolour one.
                if (!Tags(key).SequenceEqual(Tags(entry))) problems.Add($"{at}: the tags differ");
                if (key.Count(c => c == '\n') != entry.Count(c => c == '\n')) problems.Add($"{at}: the line breaks differ");
                // Compares only whether a blank stands at each end, not how many there are. Labels
                // such as "your hearts: " are followed by a value and would run into it without
                // the blank.
                if (Outer(key) != Outer(entry)) problems.Add($"{at}: the blanks at either end differ");
                if (key.Count(c => c == '*') != entry.Count(c => c == '*')) problems.Add($"{at}: the actions between asterisks differ");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Keeps duplicates and the full tag with its value, so "&lt;color=red&gt;" and
    /// "&lt;color=blue&gt;" count as different. Ordinal sorting makes the order independent of the
    /// machine's culture.
    /// </summary>
    private static List<string> Tags(string text) => RichTag().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// The length tests let an empty text give (false, false) instead of failing on the index. Only
    /// a space counts; a line break at an end is covered by the line break count.
    /// </summary>
    private static (bool, bool) Outer(string text) => (text.Length > 0 && text[0] == ' ', text.Length > 0 && text[^1] == ' ');

    /// <summary>
    /// Matches opening and closing color, b and i tags, with an optional value: "&lt;b&gt;",
    /// "&lt;/color&gt;" and "&lt;color=red&gt;" match, while other tags are not compared.
    /// </summary>
    [GeneratedRegex("</?(color|b|i)(=[^>]*)?>")]
    private static partial Regex RichTag();

    [Fact]
    public void TheKeysThatAreShapedOnPurposeHaveTheirOwnForm()
    {
        // The entries drop the closing tag but keep the leading blank, because the Story screen
        // writes "</color>" after the number itself and appends the entry straight behind it.
        Assert.Equal([" corações?", " hati?", " hati?", " corazones?"], Table["</color> hearts?"]);
        Assert.Equal(["preço: ", "harga: ", "harga: ", "precio: "], Table["price:"]);
        Assert.Equal("Tienes un nuevo\ncorreo electrónico", Table["You have a new email"][UiLanguage.Spanish]);
        Assert.All(Table["translateAlert"], entry =>
        {
            Assert.Equal(1, TranslationFile.Count(entry, "<b>"));
            // A missing closing tag gives -1 here and so fails as well.
            Assert.True(entry.IndexOf("<b>", StringComparison.Ordinal) < entry.IndexOf("</b>", StringComparison.Ordinal));
            Assert.EndsWith("<3", entry);
        });
        // The English text quotes the menu's name, which is itself translated, so an entry that
        // still said "system" would send the player to a word not on the screen.
        Assert.All(Table["You can change languages under \"system\" <3"], entry => Assert.DoesNotContain("system", entry));
    }

    private const string Version = "vornalink-translations 1\n";

    /// <summary>
    /// Reads a sample into a new table with new diagnostics, so the cases share nothing with each
    /// other or with the loaded table.
    /// </summary>
    private static (Dictionary<string, IReadOnlyList<string>> table, ContentDiagnostics problems) ReadFile(string text)
    {
        var table = new Dictionary<string, IReadOnlyList<string>>();
        var problems = new ContentDiagnostics();
        TranslationFile.Read("translations/T.txt", text, table, [], problems);
        return (table, problems);
    }

    [Fact]
    public void AFileKeepsEveryTextExactlyWithItsBlanksAndLineBreaks()
    {
        // The four rows cover a blank at the end, a blank at the start, a written \n with Windows
        // line ends, and placeholders. In "pt:  corações?" the first blank belongs to the
        // separator "pt: " and the second to the text, so the entry is " corações?".
        var (table, problems) = ReadFile(Version + "# the Story screen\n\n= your hearts: \npt: seus corações: \nid: hatimu: \nms: hati anda: \nes: tus corazones: \n"
            + "= </color> hearts?\npt:  corações?\nid:  hati?\nms:  hati?\nes:  corazones?\n"
            + "= season 1 complete\\n<3\r\npt: temporada 1 concluída\\n<3\r\nid: musim 1 selesai\\n<3\r\nms: musim 1 tamat\\n<3\r\nes: temporada 1 completada\\n<3\r\n"
            + "= You're riding together in his car\npt: Você está no carro de route-bias\nid: Anda berada di mobil route-bias\nms: Anda berada di dalam kereta route-bias\nes: Estás en el auto de route-bias\n");

        Assert.False(problems.Any, problems.ToString());
        Assert.Equal(["seus corações: ", "hatimu: ", "hati anda: ", "tus corazones: "], table["your hearts: "]);
        Assert.Equal(" corações?", table["</color> hearts?"][0]);
        // The written \n became a real line break in both key and entry, and the carriage return
        // at the end of the line is gone.
        Assert.Equal("musim 1 tamat\n<3", table["season 1 complete\n<3"][2]);
        Assert.Equal(4, table.Count);
    }

    [Theory]
    [InlineData("= Hi\npt: Oi\nid: Hai\nms: Hai\n", 2, "'Hi' has no 'es:' entry")]
    [InlineData("= Hi\npt: Oi\nms: Hai\nes: Hola\n", 4, "'Hi' has no 'id:' entry")]
    [InlineData("= Hi\npt: Oi\nid: Hai\n= Bye\npt: Tchau\nid: Dah\nms: Bye!\nes: Adiós\n", 5, "'Hi' has no 'ms:' entry")]
    [InlineData("= Hi\npt: Oi\nid:\nms: Hai\nes: Hola\n", 4, "the 'id:' entry of 'Hi' is empty")]
    [InlineData("= Hi\npt: Oi\nid: Hai\nms:  \nes: Hola\n", 5, "the 'ms:' entry of 'Hi' is empty")]
    [InlineData("= Hi y/n\npt: Oi\nid: Hai y/n\nms: Hai y/n\nes: Hola y/n\n", 3, "the 'pt:' entry of 'Hi y/n' has 'y/n' 0 times, its key once")]
    [InlineData("= route-bias waves\npt: route-bias acena\nid: dia melambai\nms: route-bias melambai\nes: route-bias saluda\n", 4, "'route-bias' 0 times, its key once")]
    [InlineData("= He waves\npt: route-bias acena\nid: Dia melambai\nms: Dia melambai\nes: Saluda\n", 3, "'route-bias' once, its key 0 times")]
    [InlineData("= Hi\npt:Oi\nid: Hai\nms: Hai\nes: Hola\n", 3, "expected 'pt: ' and the Portuguese text of 'Hi', found 'pt:Oi'")]
    [InlineData("Hi\npt: Oi\n", 2, "expected '= ' and the English text of a key, found 'Hi'")]
    [InlineData("= Hi\npt: Oi\nid: Hai\nms: Hai\nes: Hola\n\n= Hi\npt: Olá\nid: Halo\nms: Helo\nes: Hola\n", 8, "'Hi' is already a key (first at translations/T.txt:2); this one is refused")]
    public void ABrokenKeyIsReportedWithItsLineAndLeftOut(string rows, int line, string message)
    {
        var (table, problems) = ReadFile(Version + rows);

        // One mistake gives one message: the rest of a broken key is passed over without a report
        // of its own, as with the "pt:" line after the bare "Hi".
        var problem = Assert.Single(problems.Items);
        Assert.Equal(("translations/T.txt", line), (problem.File, problem.Line));
        Assert.Contains(message, problem.Message);
        // Reading goes on after a broken key. In the case with "Bye", that row is still kept and
        // must be complete.
        Assert.All(table, row => Assert.Equal(4, row.Value.Count));
        // For a duplicate the first row stays, so "Hi" gives "Oi" and not "Olá". In the other
        // cases the broken key must be missing altogether rather than present with fewer entries.
        if (message.Contains("already")) Assert.Equal("Oi", table["Hi"][0]);
        else Assert.DoesNotContain(table.Keys, k => k.StartsWith("Hi", StringComparison.Ordinal) || k.StartsWith("He", StringComparison.Ordinal) || k.StartsWith("route", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("= Hi\npt: Oi\n", "the first line must be 'vornalink-translations 1'")]
    [InlineData("vornalink-translations 2\n= Hi\n", "unsupported format")]
    public void AFileOfAnotherFormatIsNotRead(string text, string message)
    {
        // A wrong first line ends the reading: the rows after it are neither kept nor reported,
        // which leaves exactly one problem.
        var (table, problems) = ReadFile(text);
        Assert.Empty(table);
        Assert.Contains(message, Assert.Single(problems.Items).Message);
    }

    [Fact]
    public void TheLettersFileGivesEachEmailItsFourLettersInLanguageOrder()
    {
        var problems = new ContentDiagnostics();
        // The first e-mail holds a line starting with "#" and blank lines inside the letter, where
        // they are text and not comments. The second lists its languages backwards, so the letters
        // must be placed by their code and not by their order in the file.
        var text = EmailBodyFile.VersionLine + "\n# letters\n"
            + string.Concat(TranslationFile.LanguageCodes.Select(c => $"body 0 {c}:\nOi y/n,\n\n# not a comment here\n\nTamsk {c}\nend of body\n\n"))
            + string.Concat(TranslationFile.LanguageCodes.Reverse().Select(c => $"body 1 {c}:\n{c} y/n\n\nend of body\n"));

        // With 2 passed here the ids 0 and 1 are accepted; the next test shows "body 2" being
        // refused.
        var bodies = EmailBodyFile.Read("email-bodies.txt", text, 2, problems);

        Assert.False(problems.Any, problems.ToString());
        // The letter keeps the line break of its last line, and the "end of body" line is not part
        // of it.
        Assert.Equal("Oi y/n,\n\n# not a comment here\n\nTamsk id\n", bodies[0][UiLanguage.Indonesian]);
        Assert.Equal(["pt y/n\n\n", "id y/n\n\n", "ms y/n\n\n", "es y/n\n\n"], bodies[1]);
    }

    [Theory]
    [InlineData("body 0 pt:\nOi\nend of body\n", "e-mail 0 has no 'id' letter")]
    [InlineData("body 2 pt:\nOi\nend of body\n", "expected 'body ID LANG:'")]
    [InlineData("body 0 fr:\nSalut\nend of body\n", "expected 'body ID LANG:'")]
    [InlineData("body 0 pt:\nOi\n", "the letter has no 'end of body' line")]
    public void AnEmailWithoutAllFourLettersShowsInEnglish(string rows, string message)
    {
        var problems = new ContentDiagnostics();
        var bodies = EmailBodyFile.Read("email-bodies.txt", EmailBodyFile.VersionLine + "\n" + rows, 2, problems);

        // An e-mail gets its four letters or none. One good Portuguese letter is not enough, since
        // a shorter list would leave the other languages without an entry at their index.
        Assert.False(bodies.ContainsKey(0));
        // Looks for the message among the problems and does not require it to be the only one.
        Assert.Contains(problems.Items, p => p.Message.Contains(message, StringComparison.Ordinal));
    }

    // ---- rows the game's players see first ----

    [Theory]
    [InlineData("I understand", "Compreendo", "saya mengerti", "saya faham", "entiendo")]
    [InlineData("Cancel", "Cancelar", "Membatalkan", "Batal", "Cancelar")]
    [InlineData("cancel", "cancelar", "membatalkan", "batal", "cancelar")]
    [InlineData("A new chapter has opened\nin Story", "Um novo capítulo foi aberto\nna história", "Bab baru telah dibuka\ndalam cerita", "Bab baru telah dibuka\ndalam cerita", "Se ha abierto un nuevo capítulo\nen la historia.")]
    [InlineData("your hearts: ", "seus corações: ", "hatimu: ", "hati anda: ", "tus corazones: ")]
    [InlineData("theme", "customizar", "menyesuaikan", "sesuaikan", "personalizar")]
    [InlineData("default theme", "normal", "normal", "biasa", "normal")]
    [InlineData("OK", "OK", "Oke", "baik", "Bueno")]
    [InlineData("New Hire: y/n", "Contratada: y/n", "Perekrutan Baru: y/n", "Sewa Baru: y/n", "Nueva contratación: y/n")]
    [InlineData("hi vexa~ welcome to Vornalink 3 <3", "oi VEXA~ bem-vinda ao Vornalink 3 <3", "hai VEXA~ selamat datang di Vornalink 3 <3", "hai VEXA~ selamat datang ke Vornalink 3 <3", "Hola VEXA~ bienvenida a Vornalink 3 <3")]
    [InlineData("Unlock this event now\nfor <color=red>", "Desbloquear este evento agora por", "Buka kunci acara ini sekarang untuk", "Buka kunci acara ini sekarang untuk", "Desbloquea este evento ahora por")]
    [InlineData("selectRoute", "Selecionar a rota de route?", "Pilih cerita route?", "Pilih kisah route?", "Seleccionar la ruta de route?")]
    [InlineData("ATTENTION", "ATENÇÃO", "PERHATIAN", "PERHATIAN", "ATENCIÓN")]
    public void AKeyGivesItsFourEntries(string key, string portuguese, string indonesian, string malay, string spanish) =>
        Assert.Equal([portuguese, indonesian, malay, spanish], Table[key]);

    /// <summary>
    /// A text that misses a key by its case or by one blank comes back unchanged. "New Hire: Mira"
    /// misses too, because the key is "New Hire: y/n": the lookup has to come before the player's
    /// name is put in.
    /// </summary>
    [Theory]
    [InlineData("Cancel", UiLanguage.Portuguese, "Cancelar")]
    [InlineData("cancel", UiLanguage.Portuguese, "cancelar")]
    [InlineData("CANCEL", UiLanguage.Portuguese, "CANCEL")]
    [InlineData("your hearts: ", UiLanguage.Spanish, "tus corazones: ")]
    [InlineData("your hearts:", UiLanguage.Spanish, "your hearts:")]
    [InlineData("yes", UiLanguage.Spanish, "sí")]
    [InlineData("Yes", UiLanguage.Portuguese, "Sim")]
    [InlineData("slower", UiLanguage.Spanish, "lento")]
    [InlineData("set ringtone", UiLanguage.Spanish, "seleccionar tono de llamada")]
    [InlineData("Direct chat\n(beta)", UiLanguage.Spanish, "Chat directo\n(beta)")]
    [InlineData("New Hire: Mira", UiLanguage.Portuguese, "New Hire: Mira")]
    [InlineData("You have a new email", UiLanguage.English, "You have a new email")]
    public void OnlyTheExactTextIsAKey(string text, int language, string shown) =>
        Assert.Equal(shown, TranslationLookup.Translate(text, language, 1));

    /// <summary>
    /// The key carries the word "theme" but the entries are the bare name, so each language shows
    /// the member's name alone.
    /// </summary>
    [Theory]
    [InlineData("kestin")]
    [InlineData("ravik")]
    [InlineData("zorel")]
    [InlineData("tavio")]
    [InlineData("pavro")]
    [InlineData("lumir")]
    [InlineData("ebberan")]
    public void AMemberThemeShowsTheMembersNameInEveryLanguage(string theme) =>
        Assert.Equal([theme, theme, theme, theme], Table[theme + " theme"]);

    [Fact]
    public void TheUnlockQuestionInPortuguesePutsTheCostInRedOnALineOfItsOwn()
    {
        using var fixture = new EngineFixture();
        // Both preferences are set before the component is created, so they are there for whatever
        // it reads when it starts.
        fixture.Engine.Preferences.SetInt("language", UiLanguage.Portuguese);
        fixture.Engine.Preferences.SetInt("setLanguage", 1);
        var story = new GameObject("Story").AddComponent<StoryManager>();

        // Only "Desbloquear este evento agora por" and " corações?" come from the table. The line
        // break, both color tags and the cost are added by GetUnlockText, which is why these
        // entries may not contain them.
        Assert.Equal("Desbloquear este evento agora por\n<color=red>12</color> corações?", story.GetUnlockText(12));
    }

    [Theory]
    [InlineData(UiLanguage.Spanish, "Seleccionar la ruta de Ravik?")]
    [InlineData(UiLanguage.Malay, "Pilih kisah Ravik?")]
    [InlineData(UiLanguage.English, "Select Ravik's route?")]
    public void TheRoutePromptNamesTheMemberInTheScreensLanguage(int language, string prompt)
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Preferences.SetInt("setLanguage", 1);
        var chapter = new GameObject("Chapter").AddComponent<ChapterManager>();
        // The language is set on the component while the "language" preference is left alone, so
        // the prompt has to follow the field. The word "route" in the entry gives way to the name:
        // "Pilih kisah route?" becomes "Pilih kisah Ravik?". The key "selectRoute" is no sentence,
        // so English needs a wording of its own.
        chapter.language = language;

        Assert.Equal(prompt, chapter.GetSelectRouteTranslation("Ravik"));
    }

    [Theory]
    [InlineData(UiLanguage.Portuguese)]
    [InlineData(UiLanguage.Indonesian)]
    [InlineData(UiLanguage.Malay)]
    [InlineData(UiLanguage.Spanish)]
    public void TheAttentionAlertSpeaksTheLanguageBeingChosen(int language)
    {
        // The language is passed in and not read from the preferences, so the alert can speak a
        // language the player has not confirmed yet.
        var alert = TranslationLookup.AttentionAlert(language);
        Assert.Equal(Table["translateAlert"][language], alert.description);
        // A failed lookup returns its key, and this key is an identifier that would then appear on
        // the screen.
        Assert.NotEqual("translateAlert", alert.description);
        Assert.Equal(Table["I understand"][language], alert.accept);
    }

    /// <summary>
    /// The key has no "route-bias" while its entries do. The reader refuses that for a row like "He
    /// waves" but accepts it for this one.
    /// </summary>
    [Fact]
    public void TheRideInTheRouteMembersCarNamesHimInEveryLanguage() =>
        Assert.All(Table["You're riding together in his car"], entry => Assert.Contains("route-bias", entry));

    // ---- texts that are no keys ----

    [Fact]
    public void TheGreetingsThatAreOnlyThePlayersNameAreNoKeys()
    {
        var greetings = OpeningLines.texts.Values.Where(t => t.StartsWith("y/n!", StringComparison.Ordinal)).ToList();
        Assert.Equal(["y/n!~", "y/n!"], greetings);
        // Scenes 6 and 8, counted from zero, are the two that ChapterTexts leaves out. Lines added
        // before them move the numbers, which then have to change in both places.
        var chapter21 = ChapterScripts.Lines(21);
        Assert.Equal("y/n!", chapter21[8].text);
        Assert.All(greetings.Append(chapter21[6].text!).Append(chapter21[8].text!), text => Assert.False(Table.ContainsKey(text), text));
        // As the text is no key, the lookup hands it back with "y/n" intact and the name can still
        // be put in.
        Assert.Equal("Mira!", TranslationLookup.Translate("y/n!", UiLanguage.Indonesian, 1).Replace("y/n", "Mira"));
    }

    [Fact]
    public void AProfileConversationLineThatNoStoryContentSharesShowsInEnglish()
    {
        // Lines that also occur in the story are taken out, because those have a key through the
        // story and do translate.
        var story = StoryTexts().Select(t => t.text).ToHashSet();
        var ownLines = ChatData.profileConvos.Values.SelectMany(list => list).SelectMany(Texts).Where(t => !story.Contains(t)).ToList();
        // Assert.All passes on an empty list, so without this check the test could succeed while
        // checking nothing.
        Assert.NotEmpty(ownLines);
        Assert.All(ownLines, line => Assert.Equal(line, TranslationLookup.Translate(line, UiLanguage.Spanish, 1)));
    }

    // The profile content has no keys of its own: of its distinct texts (a prompt's first line
    // without its mark) only those a story text shares translate.
    public static TheoryData<string, int, int> ProfileContent => new()
    {
        // what, distinct texts, of them keys
        { "conversations", 217, 15 },
        { "calls", 119, 13 },
    };

    [Theory]
    [MemberData(nameof(ProfileContent))]
    public void OnlyAFewDistinctTextsOfTheProfileContentTranslate(string what, int distinct, int keys)
    {
        // "conversations" takes the profile chats; the other value takes the seven calls that
        // follow the last route call. Marks are removed before Distinct, so a text counts once
        // whether or not it opens a prompt.
        var texts = (what == "conversations"
                ? ChatData.profileConvos.Values.SelectMany(list => list).SelectMany(Texts)
                : from id in Enumerable.Range(PhoneCallData.LastRouteCall + 1, 7) from line in PhoneCallData.subtitles[id] select WithoutMark(line))
            .Distinct().ToList();
        var translated = texts.Where(Table.ContainsKey).ToList();

        // The totals are exact. Adding or rewording profile content, or adding a key that matches
        // one of its texts, changes them, and the rows of ProfileContent have to follow.
        Assert.Equal(distinct, texts.Count);
        Assert.True(translated.Count == keys, $"{translated.Count} of the {what}' distinct texts translate: {string.Join(" | ", translated)}");
    }

    /// <summary>
    /// Removes the mark only at the start of a line and trims nothing else. A line without it is
    /// returned as it is.
    /// </summary>
    private static string WithoutMark(string line) =>
        line.StartsWith(CallScriptParser.PromptMarker, StringComparison.Ordinal) ? line[CallScriptParser.PromptMarker.Length..] : line;

    // ---- every text the season shows is a key ----

    private static IEnumerable<string> Texts(Convo[] convo) =>
        convo.SelectMany(line => (line.response ? line.responses ?? [] : []).Prepend(line.text ?? "")).Where(t => t.Length > 0);

    /// <summary>
    /// The scene number is the position in the chapter's list, so it serves both for the exclusion
    /// below and for finding a missing text.
    /// </summary>
    private static IEnumerable<(string where, string text)> ChapterTexts() =>
        from chapter in ChapterScripts.Chapters
        from scene in ChapterScripts.Lines(chapter).Select((line, index) => (line, index))
        // The wordless "..." and the bare name Kestin calls out in the café need no translation.
        where !(chapter == 21 && scene.index is 6 or 8)
        from text in new[] { scene.line.text, scene.line.response1, scene.line.response2 }
        where !string.IsNullOrEmpty(text)
        select ($"chapter {chapter} scene {scene.index}", text!);

    /// <summary>
    /// The conversation index also counts from zero, so index 1 of chat 8 is the second one.
    /// </summary>
    private static IEnumerable<(string where, string text)> ConversationTexts() =>
        from chat in ChatData.convos
        from convo in chat.Value.Select((lines, index) => (lines, index))
        // Lumir's second chat is never delivered by the story.
        where !(chat.Key == 8 && convo.index == 1)
        from text in Texts(convo.lines)
        select ($"chat {chat.Key} conversation {convo.index}", text);

    /// <summary>
    /// The greetings left out here are checked by the test that says they are no keys.
    /// </summary>
    private static IEnumerable<(string where, string text)> OpeningTexts() =>
        from opening in OpeningLines.texts
        where !opening.Value.StartsWith("y/n!", StringComparison.Ordinal)
        select ($"opening of level {opening.Key}", opening.Value);

    /// <summary>
    /// The + 1 makes the range include the last route call itself. The ids after it are the profile
    /// calls, which are not required to be keys.
    /// </summary>
    private static IEnumerable<(string where, string text)> CallTexts() =>
        from id in Enumerable.Range(0, PhoneCallData.LastRouteCall + 1)
        from line in PhoneCallData.subtitles[id]
        select ($"call {id}", WithoutMark(line));

    /// <summary>
    /// The bodies are left out because their translations come from the letters file and not from
    /// the table. Unlike in ChapterTexts, empty texts are not skipped, so each e-mail needs a
    /// subject and two replies.
    /// </summary>
    private static IEnumerable<(string where, string text)> EmailTexts() =>
        from email in EmailData.emails
        from text in new[] { email.Value.subject, email.Value.response1, email.Value.response2 }
        select ($"e-mail {email.Key}", text);

    /// <summary>
    /// Serves as the measure of what the story shares with the profile content, so a source left
    /// out here would make its texts count as the profile's own.
    /// </summary>
    private static IEnumerable<(string where, string text)> StoryTexts() =>
        ChapterTexts().Concat(ConversationTexts()).Concat(OpeningTexts()).Concat(CallTexts()).Concat(EmailTexts());

    [Fact]
    public void EverySceneTextAndAnswerOfTheChaptersIsAKey() => AllAreKeys(ChapterTexts());

    [Fact]
    public void EveryLineAndOptionOfTheStoryConversationsIsAKey() => AllAreKeys(ConversationTexts());

    [Fact]
    public void EveryOpeningLineIsAKeyButTheBareGreetings() => AllAreKeys(OpeningTexts());

    [Fact]
    public void EveryLineOfTheStoryCallsIsAKeyAndAPromptsOptionsWithoutTheirMark() => AllAreKeys(CallTexts());

    [Fact]
    public void BothEmailSubjectsAndTheFourRepliesAreKeys() => AllAreKeys(EmailTexts());

    // The texts the screens pass to the lookup themselves, and the theme shop's theme names.
    public static TheoryData<string> TextsScreensPass => new(
        "ATTENTION", "translateAlert", "I understand", "Cancel", "What's your name?", "hi vexa~ welcome to Vornalink 3 <3",
        "<color=blue>Translation</color>", "change language", "change name", "reset game", "Name successfully changed!",
        "You can change languages under \"system\" <3", "A new chapter has opened\nin Story", "You have a new message",
        "You have a new email", "Go to Story", "Go to Messages", "Go to Email", "later", "Replay this chapter?",
        "Go to messages?", "Go to Email?", "Unlock this event now\nfor <color=red>", "</color> hearts?", "your hearts: ",
        "finale", "End of chapter", "selectRoute", "end of conversation", "speed x1", "speed x2", "speed <b>max</b>",
        "[Hang up to return]", "From: ", "To: ", "Date: ", "buy", "set",
        "kestin theme", "ravik theme", "zorel theme", "tavio theme", "pavro theme", "lumir theme", "ebberan theme", "default theme");

    // Fixed texts of the layouts and the first words of the Story screen's event titles, some of
    // them on screens that only show them now and then.
    public static TheoryData<string> FixedTexts => new(
        "cancel", "reply", "season 1 complete\n<3", "story", "messages", "theme", "email", "music", "settings", "system",
        "Direct chat\n(beta)", "chapter", "message", "yes", "no", "hearts", "other",
        "note: most events are time locked, even if you've completed the previous event", "select a language", "Confirm Reset",
        "Would you like to reset the game, and start from scratch? (your hearts and unlocked themes will not change)",
        "default", "price:", "set ringtone", "current ringtone", "send message", "slower", "faster", "inbox");

    /// <summary>
    /// Both lists are kept by hand and must match the shown text to the last blank. A text that a
    /// screen newly passes to the lookup is covered here only once it is added to them.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextsScreensPass))]
    [MemberData(nameof(FixedTexts))]
    public void EveryInterfaceTextIsAKey(string text) => Assert.True(Table.ContainsKey(text), Shown(text));

    /// <summary>
    /// No language preference is set, so the labels still hold their English text when they are
    /// gathered. Under another language they would hold entries, which need not be keys.
    /// </summary>
    [Fact]
    public void EveryLabelThatCarriesTheLabelTranslatorIsAKey()
    {
        var labels = new List<(string where, string text)>();
        foreach (var (scene, _) in Discovery.Scenes(typeof(TranslateUI).Assembly))
        {
            // Each scene gets its own folder and its own game, so nothing saved while one scene
            // runs reaches the next.
            using var data = new TestFolder();
            Saves.Write(data.Path, Saves.AtLevel(12, At.AddMinutes(-30)));
            using var game = new HeadlessGame(data.Path, At);
            // The scenes are loaded directly and not reached by taps, so the member and the chat a
            // player would have picked are set here, before the game boots.
            ProfileManager.member = "Ravik";
            Chat.chatId = 9;
            game.Boot();
            game.Frames(2);
            game.Engine.LoadScene(scene);
            // Gives the loaded scene's objects frames to start in before their labels are read.
            game.Frames(2);
            foreach (var root in game.Engine.Roots) Collect(root, scene, labels);
        }
        // AllAreKeys passes on an empty list, so this makes sure that the walk found labels at
        // all.
        Assert.Contains(labels, l => l.where == "Story");
        AllAreKeys(labels);
    }

    /// <summary>
    /// Takes an object only if it has both the translator and a label with text, but goes down into
    /// the children either way, since a plain container can hold translated labels.
    /// </summary>
    private static void Collect(GameObject go, string scene, List<(string, string)> labels)
    {
        if (go.GetComponent<TranslateUI>() != null && go.GetComponent<Label>() is { text.Length: > 0 } label)
            labels.Add((scene, label.text));
        foreach (var child in go.Children) Collect(child, scene, labels);
    }

    // ---- the e-mail letters ----

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryLetterKeepsTheEnglishLettersParagraphsThePlayersNameOnceAndItsEnding(int emailId)
    {
        var english = EmailData.emails[emailId].body;
        var bodies = emailId == 0 ? Translations.emailTranslations1 : Translations.emailTranslations2;
        // The endings differ because the first letter closes with a signature and the second with
        // a plain sentence. The English letter is checked first, so a changed original fails there
        // and not as four wrong translations.
        var ending = emailId == 0 ? "\n\nTamsk\n" : ".\n\n";
        Assert.EndsWith(ending, english);
        Assert.All(bodies, body =>
        {
            // Paragraphs are counted by the empty lines between them, so a translation may change
            // its sentences but not merge or split paragraphs.
            Assert.Equal(TranslationFile.Count(english, "\n\n"), TranslationFile.Count(body, "\n\n"));
            Assert.Equal(1, TranslationFile.Count(body, "y/n"));
            Assert.EndsWith(ending, body);
            Assert.DoesNotContain("\n\n\n", body);
            // Catches an English letter copied into a language's place, which would pass the
            // checks above.
            Assert.NotEqual(english, body);
        });
    }

    [Fact]
    public void TheLettersOpenAsTheirReadersExpect()
    {
        // Ties each list to its e-mail and each index to its language; letters that were swapped
        // would still pass the checks on form.
        Assert.StartsWith("Ei y/n,\n\nSou Tamsk e sou um dos produtores musicais do Nuvo.", Translations.emailTranslations1[UiLanguage.Portuguese]);
        Assert.StartsWith("Hola a todos,\n\n¡Bienvenidos a y/n, la productora musical más nueva de Corvane!", Translations.emailTranslations2[UiLanguage.Spanish]);
    }

    // ---- the screens show the table's texts ----

    private HeadlessGame Boot(Data save, int language)
    {
        // The save and both preferences are in place before the game boots, so the first screen
        // already uses them. The caller owns the returned game and has to dispose it.
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, At);
        game.Engine.Preferences.SetInt("language", language);
        game.Engine.Preferences.SetInt("setLanguage", 1);
        game.Boot();
        game.Frames(2);
        return game;
    }

    [Fact]
    public void InSpanishTheStoryScreenAndItsEventTitlesShowTheirSpanishWords()
    {
        using var game = Boot(Saves.AtLevel(12, At.AddMinutes(-30)), UiLanguage.Spanish);
        Assert.True(game.Tap("OnStory"));
        game.Frames(2);

        Assert.Equal("Story", game.Scene);
        Assert.Contains("historia", game.Texts);
        // An event title is translated by its first word, and its number is kept: "chapter 8"
        // shows as "capítulo 8".
        Assert.Contains("capítulo 8", game.Texts);
        Assert.Contains("mensaje 9", game.Texts);
        Assert.DoesNotContain("story", game.Texts);
    }

    [Fact]
    public void InSpanishThePopUpAnnouncesTheNewChapterInSpanish()
    {
        // The chapter is saved as not yet announced, so its pop-up is still due when the game
        // starts. The steps are written out because the Boot helper would run two frames, and here
        // the alert must be there after one.
        Saves.Write(folder.Path, Saves.AtLevel(10, At.AddMinutes(-5), announced: false));
        using var game = new HeadlessGame(folder.Path, At);
        game.Engine.Preferences.SetInt("language", UiLanguage.Spanish);
        game.Engine.Preferences.SetInt("setLanguage", 1);
        game.Boot();
        game.Frames(1);

        Assert.NotNull(game.Engine.FindWithTag("Alert"));
        // The expected text goes through RichText.Visible so that it is compared in the form in
        // which the screen's texts are listed.
        Assert.Contains(RichText.Visible("Se ha abierto un nuevo capítulo\nen la historia."), game.Texts);
        Assert.Contains("Ir a la historia", game.Texts);
        Assert.Contains("más tarde", game.Texts);
    }

    [Fact]
    public void InIndonesianTheReaderShowsTheNewslettersIndonesianLetterWithThePlayersName()
    {
        var save = Saves.AtLevel(13, At.AddMinutes(-30));
        // Makes e-mail 1, the newsletter, delivered two hours ago and still unread, so that it is
        // in the inbox. Its letters are the ones in emailTranslations2.
        save.lastEmailed[1] = At.AddHours(-2);
        save.unopenedEmails = [1];
        using var game = Boot(save, UiLanguage.Indonesian);
        Assert.True(game.Tap("OnEmail"));
        game.Frames(2);
        // The inbox row goes by the e-mail's id, so this opens the letter prepared above.
        Assert.True(game.Tap("1"));
        game.Frames(2);

        var letter = game.Engine.FindWithTag("Canvas")!.Find("Letter")!.GetChild(0);
        // The table's letter holds "y/n", and the reader shows the player's name in its place. The
        // next line repeats the opening as plain text, so the test does not rest on the same
        // Replace alone.
        Assert.Equal(Translations.emailTranslations2[UiLanguage.Indonesian].Replace("y/n", "Mira"), letter.Find("Body")!.GetComponent<Label>()!.text);
        Assert.StartsWith("Halo semuanya,\n\nMari sambut Mira,", letter.Find("Body")!.GetComponent<Label>()!.text);
        // The subject is a key of the translation table, not part of the letters file, so it is
        // checked apart from the body.
        Assert.Equal("Kabar Corvane 001", letter.Find("Subject")!.GetComponent<Label>()!.text);
        Assert.Contains("balas", game.Texts);
    }
}
