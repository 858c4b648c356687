/*
 * Feeds small hand-written chapter scripts to ChapterScript.Parse and checks the scenes and the
 * problems it returns. Parse doesn't stop at a bad scene: it adds a problem with file and line to
 * the diagnostics and reads on. The good cases therefore also demand empty diagnostics, and the
 * bad ones demand exactly one problem, so that one mistake isn't reported twice. Rows are joined
 * with line breaks, which makes a row's position plus one its line number.
 */
using Vornalink.Chapters;
using Vornalink.Platform;

namespace Vornalink.Tests.Chapters;

public class ChapterScriptTests
{
    /// <summary>
    /// Only a label for the problems; the script text is passed in directly and no such file is
    /// opened.
    /// </summary>
    private const string File = "chapter-99.txt";

    /// <summary>
    /// Adds no format line of its own, so callers pass ChapterScript.VersionLine first unless its
    /// absence is what they test.
    /// </summary>
    private static (List<ChapterLine> scenes, ContentDiagnostics diagnostics) Read(params string[] rows)
    {
        var diagnostics = new ContentDiagnostics();
        return (ChapterScript.Parse(File, string.Join("\n", rows), diagnostics), diagnostics);
    }

    /// <summary>
    /// Pairs a written scene with its expected fields, in the order kind, text, sound, music, item,
    /// speaker, background, first answer, second answer, phone, route. The bare word phone sets a
    /// flag, a value with a space needs quotes, and after the first colon and its space the text is
    /// kept as it stands, with later colons, double spaces and a trailing space.
    /// </summary>
    public static TheoryData<string, ChapterLine> WrittenScenes => new()
    {
        { "narrate {bg=apartment music=defaultMusic sound=knock}: There's a knock at the door",
            new(SceneType.Narration, "There's a knock at the door", "knock", "defaultMusic", null, null, "apartment", null, null, false, false) },
        { "choice: Open the door",
            new(SceneType.Choice, null, null, null, null, null, null, "Open the door", null, false, false) },
        { "choice: I'd love to | Um I was kinda busy actually",
            new(SceneType.Choice, null, null, null, null, null, null, "I'd love to", "Um I was kinda busy actually", false, false) },
        { "route",
            new(SceneType.Choice, null, null, null, null, null, null, null, null, false, true) },
        { "item package {sound=newItem}: There's a package",
            new(SceneType.Item, "There's a package", "newItem", null, "package", null, null, null, null, false, false) },
        { "item phone {sound=newItem phone}: You've received a company phone!",
            new(SceneType.Item, "You've received a company phone!", "newItem", null, "phone", null, null, null, null, true, false) },
        { "say Lumir {bg=hallway music=characterMusic}: Ouch",
            new(SceneType.Dialogue, "Ouch", null, "characterMusic", null, "Lumir", "hallway", null, null, false, false) },
        { "narrate Ebbe {sound=ringtone}: Ebbe's phone starts ringing",
            new(SceneType.Narration, "Ebbe's phone starts ringing", "ringtone", null, null, "Ebbe", null, null, null, false, false) },
        { "hidden {bg=black sound=doorOpen}",
            new(SceneType.HiddenTextBox, null, "doorOpen", null, null, null, "black", null, null, false, false) },
        { "narrate {bg=\"dance studio\"}: The mirrors go all the way up",
            new(SceneType.Narration, "The mirrors go all the way up", null, null, null, null, "dance studio", null, null, false, false) },
        { "say Ebbe: Note to self:  bring snacks ",
            new(SceneType.Dialogue, "Note to self:  bring snacks ", null, null, null, "Ebbe", null, null, null, false, false) },
    };

    [Theory]
    [MemberData(nameof(WrittenScenes))]
    public void ASceneLineReadsIntoItsFieldsWithTheTextKeptExactly(string written, ChapterLine expected)
    {
        // The comment and the blank row in front must not count as scenes, so the written scene is
        // still number 0. The two rows after it serve as the replies that a choice needs; without
        // them the choice cases would report a problem.
        var (scenes, diagnostics) = Read("# a comment", "", ChapterScript.VersionLine, written, "narrate: after", "narrate: after");
        Assert.False(diagnostics.Any, diagnostics.ToString());
        Assert.Equal(expected, scenes[0]);
    }

    [Theory]
    [InlineData("whisper Lumir: hi", "unknown scene kind 'whisper'")]
    [InlineData("say Nobody: hi", "unknown speaker 'Nobody'")]
    [InlineData("say: hi", "exactly one speaker")]
    [InlineData("say Lumir:", "nothing follows the ':'")]
    [InlineData("say Lumir", "needs its text")]
    [InlineData("say Lumir {bg=hallway: Ouch", "must come last in the head and be closed")]
    [InlineData("say Lumir {bg=\"dance studio}: Ouch", "never closed")]
    [InlineData("say Lumir {music=loudMusic}: Ouch", "'music' must be one of")]
    [InlineData("narrate {sound=ringtone sound=knock}: Both", "given twice")]
    [InlineData("narrate {volume=11}: Loud", "unknown attribute 'volume'")]
    [InlineData("narrate {phone}: A phone", "cannot carry it")]
    [InlineData("choice: one | two | three", "one or two answers")]
    [InlineData("choice: one|two", "' | '")]
    [InlineData("choice: one | ", "empty answer")]
    [InlineData("choice {bg=black}: one", "takes no attributes")]
    [InlineData("route: Ravik", "takes no text")]
    [InlineData("hidden: nothing to see", "shows no text")]
    [InlineData("item {sound=newItem}: A thing", "sprite name")]
    public void AMalformedSceneIsReportedWithFileAndLineAndReadingGoesOn(string bad, string message)
    {
        var (scenes, diagnostics) = Read(ChapterScript.VersionLine, "narrate: before", bad, "narrate: after", "narrate: after", "narrate: after");
        var problem = Assert.Single(diagnostics.Items);
        Assert.Equal((File, 3), (problem.File, problem.Line));
        Assert.Contains(message, problem.Message);
        Assert.StartsWith($"{File}:3: ", problem.ToString());
        // The scenes behind the bad row are still read, so a writer sees the problems of a whole
        // file in one run.
        Assert.Contains(scenes, s => s.text == "after");
    }

    /// <summary>
    /// In the first case the file ends after one reply, and the choice itself is reported. In the
    /// second the row meant as reply to answer 2 is another choice, and that row is reported; the
    /// two narrations behind it are its own replies and keep it from adding a second problem.
    /// </summary>
    [Theory]
    [InlineData(new[] { "choice: a | b", "narrate: one" }, 1, "needs two replies")]
    [InlineData(new[] { "choice: a | b", "narrate: one", "choice: c", "narrate: two", "narrate: two" }, 3, "reply to answer 2")]
    public void AChoiceWithoutTwoRepliesAfterItIsReported(string[] rows, int line, string message)
    {
        var (_, diagnostics) = Read([ChapterScript.VersionLine, .. rows]);
        var problem = Assert.Single(diagnostics.Items);
        // The line in the test data counts from the first row given, and the format line put in
        // front moves it down by one.
        Assert.Equal(line + 1, problem.Line);
        Assert.Contains(message, problem.Message);
    }

    [Theory]
    [InlineData(new[] { "vornalink-chapter 2", "narrate: hi" }, 1, "unsupported format", 0)]
    [InlineData(new[] { "# only a comment", "narrate: hi" }, 2, "first line must be", 1)]
    [InlineData(new[] { "# nothing at all" }, 0, "the file is empty", 0)]
    public void AFileWithoutItsFormatLineIsReported(string[] rows, int line, string message, int scenesRead)
    {
        var (scenes, diagnostics) = Read(rows);
        var problem = Assert.Single(diagnostics.Items);
        Assert.Equal(line, problem.Line);
        Assert.Contains(message, problem.Message);
        Assert.Equal(scenesRead, scenes.Count);
    }
}
