/*
 * Turns the text of a chapter file into ChapterLine records, in which speakers, sounds and music
 * are still plain names. Parse walks the rows and gives each scene row to a new SceneReader, which
 * cuts it into head and text, stores the attributes in its fields and lets one method per scene
 * kind build the record. A row whose kind or structure can't be read is dropped, while a wrong
 * detail is reported and the scene kept. CheckChoiceReplies runs last because it needs the
 * neighbours of each choice. A returned list may thus come from a file with mistakes, and the
 * diagnostics tell which.
 */
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Chapters;

/// <summary>
/// Reads one authored chapter file ("vornalink-chapter 1") into its scenes, in playing order.
/// Every problem is reported with the file and line number and reading goes on, so one load
/// lists all the mistakes of a file at once.
/// </summary>
public static class ChapterScript
{
    public const string VersionLine = "vornalink-chapter 1";

    /// <summary>
    /// The closing blank belongs to the prefix: "vornalink-chapter 10" is taken as another version,
    /// while "vornalink-chapters" counts as a missing version line.
    /// </summary>
    private const string VersionPrefix = "vornalink-chapter ";
    private const string TextSeparator = ": ";
    private const char AnswerSeparator = '|';

    /// <summary>Who may speak in a chapter: the seven members, the onboarding buddy, a stranger and the route member.</summary>
    public static IReadOnlyList<string> Speakers { get; } =
        [.. Roster.People.Where(p => p.inChapters).Select(p => p.key), "route-bias"];

    /// <summary>The chapter player's audio sources that start new chapter music.</summary>
    public static IReadOnlyList<string> MusicSources { get; } =
        ["defaultMusic", "ravikTheme", "characterMusic", "beautifulMusic"];

    /// <summary>The chapter player's audio sources that play a sound with a scene.</summary>
    public static IReadOnlyList<string> SoundSources { get; } =
        ["knock", "newItem", "doorOpen", "hit", "elevator", "ringtone"];

    /// <summary>
    /// Returns the scenes that could be read, without null entries. Blank rows and rows starting
    /// with '#' are skipped but still counted, so reported line numbers match the file. A '#'
    /// further along a row is ordinary text.
    /// </summary>
    public static List<ChapterLine> Parse(string fileName, string text, ContentDiagnostics diagnostics)
    {
        var scenes = new List<ChapterLine>();
        // Runs parallel to the scene list: sceneRows[n] is the file line of scenes[n]. The two
        // differ as soon as a row is skipped or dropped, so both must be added to together.
        var sceneRows = new List<int>();
        var versionSeen = false;
        var rows = text.Split('\n');

        for (var i = 0; i < rows.Length; i++)
        {
            // Files with Windows line ends keep a '\r' after the split on '\n'; left in place it
            // would end up in the scene's text.
            var row = rows[i].EndsWith('\r') ? rows[i][..^1] : rows[i];
            var lineNumber = i + 1;
            if (row.Trim().Length == 0 || row.TrimStart().StartsWith('#')) continue;

            if (!versionSeen)
            {
                // Set before the row is judged, so a missing version line is reported once and not
                // again for each later row.
                versionSeen = true;
                if (row.TrimEnd() == VersionLine) continue;
                if (row.StartsWith(VersionPrefix, StringComparison.Ordinal))
                {
                    // Another version may mean anything; reading it as ours would only produce noise.
                    diagnostics.Add(fileName, lineNumber, $"unsupported format '{row.TrimEnd()}'; this game reads '{VersionLine}'");
                    return [];
                }
                diagnostics.Add(fileName, lineNumber, $"the first line must be '{VersionLine}'");
            }

            // Reached by the first row too when it isn't a version line: a file that starts
            // straight with a scene gets the complaint above and keeps that scene.
            var scene = ParseScene(fileName, lineNumber, row, diagnostics);
            if (scene == null) continue;
            scenes.Add(scene);
            sceneRows.Add(lineNumber);
        }

        if (!versionSeen) diagnostics.Add(fileName, 0, $"the file is empty; it must begin with '{VersionLine}'");
        CheckChoiceReplies(fileName, scenes, sceneRows, diagnostics);
        return scenes;
    }

    /// <summary>Reads one scene line on its own, without the checks that need the scenes around it.</summary>
    public static ChapterLine? ParseScene(string fileName, int lineNumber, string row, ContentDiagnostics diagnostics) =>
        new SceneReader(fileName, lineNumber, diagnostics).Read(row);

    // The player shows the reply to answer 1 right after a choice and the reply to answer 2 after
    // that, then goes on behind both; a choice in either place would swallow the player's pick.
    private static void CheckChoiceReplies(string fileName, List<ChapterLine> scenes, List<int> rows, ContentDiagnostics diagnostics)
    {
        // With a choice at scene 4, answer 1 shows scene 5 and moves on to 7, and answer 2 shows
        // scene 6 and then 7. The route choice has the same scene type and is held to the same
        // rule, as is a choice with a single answer. Scene numbers count from 0 over the scenes
        // that were kept, so a dropped row shifts them.
        for (var n = 0; n < scenes.Count; n++)
        {
            if (scenes[n].type != SceneType.Choice) continue;
            // With 7 scenes a choice at 4 passes, since its replies are 5 and 6, and a choice at 5
            // is reported. The check also keeps the lookups below inside the list.
            if (n + 2 >= scenes.Count)
            {
                diagnostics.Add(fileName, rows[n], $"the choice at scene {n} needs two replies after it, but the chapter ends first");
                continue;
            }
            for (var k = 1; k <= 2; k++)
            {
                if (scenes[n + k].type == SceneType.Choice)
                    diagnostics.Add(fileName, rows[n + k], $"scene {n + k} is a choice, but it must be the reply to answer {k} of the choice at scene {n}");
            }
        }
    }

    /// <summary>Reads one scene line; reports into the diagnostics under its file and line.</summary>
    private sealed class SceneReader(string fileName, int lineNumber, ContentDiagnostics diagnostics)
    {
        /// <summary>
        /// These four are filled by Apply while the attribute block is read, before the scene is
        /// built from them. They start out empty for each row because each row gets its own reader,
        /// so staging can't leak into the next scene.
        /// </summary>
        private string? sound;
        private string? music;
        private string? background;
        private bool phone;

        private void Report(string message) => diagnostics.Add(fileName, lineNumber, message);

        /// <summary>
        /// Returns null when the row can't be taken apart or its kind is unknown. Other mistakes
        /// are reported and still give a scene, which keeps its place for the choice check.
        /// </summary>
        public ChapterLine? Read(string row)
        {
            // The first ": " divides the row, so later ones stay in the text: "narrate: Note: run"
            // gives the head "narrate" and the text "Note: run". A null text means there was no
            // separator, an empty one that nothing followed it.
            var split = row.IndexOf(TextSeparator, StringComparison.Ordinal);
            var head = split < 0 ? row : row[..split];
            var text = split < 0 ? null : row[(split + TextSeparator.Length)..];

            // A colon still in the head is one without a blank after it, as in "narrate:Hello" or
            // a bare "narrate:". An attribute value can't hold a colon for the same reason, even
            // in quotes.
            if (head.Contains(':'))
            {
                Report(split < 0 && head.EndsWith(':')
                    ? "nothing follows the ':'; write 'HEAD: text' with one blank after the colon, or the head alone for a scene without text"
                    : "write the text after ': ' (a colon and one blank)");
                return null;
            }

            var brace = head.IndexOf('{');
            var wordPart = brace < 0 ? head : head[..brace];
            // Attributes are read before the kind is known, so the kind methods below find the
            // fields filled. Braces in the spoken text don't matter, as the search covers the head
            // alone.
            if (brace >= 0 && !ReadAttributes(head[brace..].TrimEnd())) return null;
            if (wordPart.Contains('}'))
            {
                Report("a '}' without its '{'");
                return null;
            }

            var words = wordPart.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Happens when the head is empty or holds just an attribute block, as in "{bg=black}:
            // text".
            if (words.Length == 0)
            {
                Report("the scene has no kind; expected say, narrate, choice, route, item or hidden");
                return null;
            }

            return words[0] switch
            {
                "say" => Say(words, text),
                "narrate" => Narrate(words, text),
                "choice" => Choice(words, text, brace >= 0),
                "route" => Route(words, text, brace >= 0),
                "item" => Item(words, text),
                "hidden" => Hidden(words, text),
                _ => Unknown(words[0]),
            };
        }

        private ChapterLine? Unknown(string kind)
        {
            Report($"unknown scene kind '{kind}'; expected say, narrate, choice, route, item or hidden");
            return null;
        }

        private ChapterLine Say(string[] words, string? text)
        {
            string? speaker = null;
            if (words.Length != 2) Report("a dialogue line is 'say SPEAKER: text' with exactly one speaker");
            else speaker = CheckSpeaker(words[1]);
            NoPhone("a dialogue line");
            return new ChapterLine(SceneType.Dialogue, RequireText(text, "a dialogue line"), sound, music, null,
                speaker, background, null, null, false, false);
        }

        /// <summary>
        /// The optional speaker is the one acting in the narration; the chapter player shows the
        /// portrait without a name plate.
        /// </summary>
        private ChapterLine Narrate(string[] words, string? text)
        {
            string? speaker = null;
            if (words.Length > 2) Report("a narration is 'narrate: text' or 'narrate SPEAKER: text' with at most one speaker");
            else if (words.Length == 2) speaker = CheckSpeaker(words[1]);
            NoPhone("a narration");
            return new ChapterLine(SceneType.Narration, RequireText(text, "a narration"), sound, music, null,
                speaker, background, null, null, false, false);
        }

        /// <summary>
        /// Builds the scene without the staging fields, so attributes given here are reported and
        /// then dropped.
        /// </summary>
        private ChapterLine Choice(string[] words, string? text, bool hasAttributes)
        {
            if (words.Length != 1) Report("a choice is 'choice: answer' or 'choice: answer one | answer two'");
            // The player shows only the answers, so staging on a choice would never be seen.
            if (hasAttributes) Report("a choice takes no attributes; put the staging on the scene before or after it");

            string? first = null, second = null;
            if (text == null) Report("a choice needs its answers after ': '");
            else
            {
                // Any '|' separates, so an answer can't contain one. Of three or more answers the
                // first two are kept.
                var answers = text.Split(AnswerSeparator);
                if (answers.Length > 2) Report($"a choice has one or two answers, this one has {answers.Length}");
                first = answers[0];
                if (answers.Length >= 2)
                {
                    if (first.EndsWith(' ') && answers[1].StartsWith(' '))
                    {
                        // Exactly one blank is cut on each side: "Yes | No" splits into "Yes " and
                        // " No" and becomes "Yes" and "No". Further blanks stay part of the
                        // answer.
                        first = first[..^1];
                        second = answers[1][1..];
                    }
                    else
                    {
                        Report("separate the two answers with ' | ' (a blank on each side)");
                        second = answers[1];
                    }
                }
                if (first.Length == 0 || (second != null && second.Length == 0)) Report("a choice has an empty answer");
            }
            return new ChapterLine(SceneType.Choice, null, null, null, null, null, null, first, second, false, false);
        }

        private ChapterLine Route(string[] words, string? text, bool hasAttributes)
        {
            if (words.Length != 1 || hasAttributes) Report("the route choice is the word 'route' alone");
            if (text != null) Report("the route choice takes no text; the player picks a member, not an answer");
            // Both answers stay null; the last argument is what marks this choice as the route
            // choice.
            return new ChapterLine(SceneType.Choice, null, null, null, null, null, null, null, null, false, true);
        }

        /// <summary>
        /// The one kind that passes the phone flag on. The sprite name must be a single word and is
        /// not compared with any list here.
        /// </summary>
        private ChapterLine Item(string[] words, string? text)
        {
            string? name = null;
            if (words.Length != 2) Report("an item scene is 'item NAME: text' with the item's sprite name");
            else name = words[1];
            return new ChapterLine(SceneType.Item, RequireText(text, "an item scene"), sound, music, name,
                null, background, null, null, phone, false);
        }

        private ChapterLine Hidden(string[] words, string? text)
        {
            if (words.Length != 1) Report("a hidden text box is 'hidden' with at most an attribute block");
            if (text != null) Report("a hidden text box shows no text; leave out ': text'");
            NoPhone("a hidden text box");
            return new ChapterLine(SceneType.HiddenTextBox, null, sound, music, null, null, background, null, null, false, false);
        }

        private string CheckSpeaker(string name)
        {
            if (Speakers.Contains(name)) return name;
            Report($"unknown speaker '{name}'; expected one of {string.Join(", ", Speakers)}");
            // The unknown name is returned as it stands, so the scene keeps its speaker and the
            // rest of the row is still checked.
            return name;
        }

        private string? RequireText(string? text, string what)
        {
            if (text == null) Report($"{what} needs its text after ': '");
            else if (text.Length == 0) Report($"{what} has an empty text");
            return text;
        }

        private void NoPhone(string what)
        {
            if (phone) Report($"'phone' marks the company phone item; {what} cannot carry it");
        }

        // The block is "{name=value name="value with blanks" flag}" and must close the head.
        private bool ReadAttributes(string block)
        {
            // The first '}' must be the last character and the last '{' the first one, which rules
            // out nested or repeated blocks and also braces inside quoted values.
            if (!block.EndsWith('}') || block.IndexOf('}') != block.Length - 1 || block.LastIndexOf('{') != 0)
            {
                Report("the attribute block '{...}' must come last in the head and be closed once");
                return false;
            }

            var body = block[1..^1];
            var seen = new HashSet<string>();
            var i = 0;
            while (i < body.Length)
            {
                if (body[i] == ' ') { i++; continue; }
                var start = i;
                while (i < body.Length && body[i] != ' ' && body[i] != '=') i++;
                var name = body[start..i];
                // Null means a bare flag such as "phone", while "phone=" gives an empty string;
                // Apply relies on the difference.
                string? value = null;
                if (i < body.Length && body[i] == '=')
                {
                    i++;
                    if (i < body.Length && body[i] == '"')
                    {
                        var close = body.IndexOf('"', i + 1);
                        if (close < 0)
                        {
                            Report($"the value of '{name}' opens a '\"' that is never closed");
                            return false;
                        }
                        value = body[(i + 1)..close];
                        i = close + 1;
                    }
                    else
                    {
                        start = i;
                        while (i < body.Length && body[i] != ' ') i++;
                        value = body[start..i];
                    }
                }
                // A repeated attribute is still applied after the report, so a later valid value
                // replaces the earlier one.
                if (!seen.Add(name)) Report($"the attribute '{name}' is given twice");
                Apply(name, value);
            }
            return true;
        }

        private void Apply(string name, string? value)
        {
            switch (name)
            {
                case "bg":
                    if (string.IsNullOrWhiteSpace(value)) Report("'bg' needs a background name: bg=NAME or bg=\"NAME WITH BLANKS\"");
                    else background = value;
                    break;
                case "music":
                    music = CheckSource(name, value, MusicSources);
                    break;
                case "sound":
                    sound = CheckSource(name, value, SoundSources);
                    break;
                case "phone":
                    if (value != null) Report("'phone' is a flag and takes no value");
                    // Set even when a value was wrongly given, so NoPhone can still report the
                    // flag on a kind that can't carry it.
                    phone = true;
                    break;
                default:
                    Report($"unknown attribute '{name}'; expected bg, music, sound or phone");
                    break;
            }
        }

        /// <summary>
        /// Names are compared exactly, upper and lower case included. A name added to either list
        /// also needs its case in ChapterManager.AudioSourceNamed, which answers null for names it
        /// doesn't know.
        /// </summary>
        private string? CheckSource(string name, string? value, IReadOnlyList<string> known)
        {
            if (value != null && known.Contains(value)) return value;
            Report($"'{name}' must be one of {string.Join(", ", known)}, not '{value}'");
            return null;
        }
    }
}
