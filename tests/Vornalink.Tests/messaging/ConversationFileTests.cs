/*
 * Feeds small chat texts to ConversationFile.Parse and checks both results: the Convo array and
 * the problems collected in a ContentDiagnostics. The tests go through Read, which supplies a
 * fresh collector, so problems from one text cannot show up in another. Problems are recorded
 * rather than thrown, which lets a test look at the lines parsed around a fault. Line numbers
 * count from 1 over the raw text, comments and blank lines included.
 */
using Vornalink.Messaging;
using Vornalink.Platform;

namespace Vornalink.Tests.Messaging;

public class ConversationFileTests
{
    private const string File = "chats/story-99-0.txt";

    private static (Convo[] Lines, ContentDiagnostics Problems) Read(string text)
    {
        var problems = new ContentDiagnostics();
        return (ConversationFile.Parse(File, text, problems), problems);
    }

    [Fact]
    public void WellFormedFileReadsIntoItsLinesInOrder()
    {
        var (lines, problems) = Read(
            "# a comment before the version\r\nvornalink-chat 1\r\n\r\n" +
            "Tavio: ok: so listen... \r\n" +
            "# comments and blank lines are not lines\n" +
            "♥ Ravik: [sticker cute]\n" +
            "? One | Two, y/n | Three\n" +
            "Zorel: a\n♥ Zorel: b\nZorel: c\n" +
            "? The end\n");

        Assert.False(problems.Any, problems.ToString());
        // Indexes 0 and 1 are spoken lines, 2 is the three-way choice, 3 to 5 are its replies and
        // 6 is the closing choice, which needs no replies because nothing follows it.
        Assert.Equal(7, lines.Length);
        // Only the first ": " separates the speaker, and the text keeps its trailing blank and punctuation.
        Assert.Equal(("Tavio", "ok: so listen... "), (lines[0].typer, lines[0].text));
        // A sticker line carries its name in stickerName and leaves text null.
        Assert.Equal(("Ravik", true, "cute", true, (string?)null), (lines[1].typer, lines[1].sticker, lines[1].stickerName, lines[1].heartReact, lines[1].text));
        // Options split at the bar, so the comma and slash in "Two, y/n" stay inside one option.
        Assert.Equal(["One", "Two, y/n", "Three"], lines[2].responses!);
        Assert.True(lines[2].response);
        Assert.Null(lines[2].typer);
        Assert.True(lines[4].heartReact);
        Assert.Equal(["The end"], lines[6].responses!);
    }

    /// <summary>
    /// Each row must raise exactly one problem, since Assert.Single fails on a second. That is why
    /// the rows with a faulty choice still supply a reply line for each option.
    /// </summary>
    [Theory]
    [InlineData("vornalink-chat 2\nZorel: hi\n", 1, "unsupported format")]
    [InlineData("Zorel: hi\n", 1, "first line must be 'vornalink-chat 1'")]
    [InlineData("", 0, "empty")]
    [InlineData("vornalink-chat 1\nZorel hi\n", 2, "expected 'Speaker: text'")]
    [InlineData("vornalink-chat 1\n\nMarit: hi\n", 3, "unknown speaker 'Marit'")]
    [InlineData("vornalink-chat 1\nZorel: [sticker wave]\n", 2, "unknown sticker 'wave'")]
    [InlineData("vornalink-chat 1\nZorel: look at this sticker\n", 2, "contains \"sticker\"")]
    [InlineData("vornalink-chat 1\nZorel: ***\n", 2, "contains \"***\"")]
    [InlineData("vornalink-chat 1\n♥ ? a | b\nZorel: a\nZorel: b\n", 2, "cannot carry a heart")]
    [InlineData("vornalink-chat 1\n? a | b | c | d\nZorel: a\nZorel: b\nZorel: c\nZorel: d\n", 2, "one to three options")]
    [InlineData("vornalink-chat 1\n? a |  | c\nZorel: a\nZorel: b\nZorel: c\n", 2, "empty option")]
    [InlineData("vornalink-chat 1\nZorel: \n", 2, "empty text")]
    [InlineData("vornalink-chat 1\n? a | b\nZorel: a\n? c | d\nZorel: c\nZorel: d\n", 4, "reply 2 to the choice on line 2 is itself a choice")]
    [InlineData("vornalink-chat 1\n# reply missing\n? a | b | c\nZorel: a\nZorel: b\n", 3, "ends after 2 replies")]
    public void MalformedFileIsReportedWithItsFileAndLine(string text, int line, string message)
    {
        var problems = Read(text).Problems;

        var problem = Assert.Single(problems.Items);
        Assert.Equal(File, problem.File);
        Assert.Equal(line, problem.Line);
        Assert.Contains(message, problem.Message);
        Assert.StartsWith(line > 0 ? $"{File}:{line}: " : $"{File}: ", problem.ToString());
    }

    [Fact]
    public void ReaderKeepsGoingAfterAProblem()
    {
        var (lines, problems) = Read("vornalink-chat 1\nZorel: one\nnot a line\nMarit: two\nZorel: [sticker nope]\nZorel: three\n");

        Assert.Equal([3, 4, 5], problems.Items.Select(p => p.Line));
        // A line with an unknown speaker or sticker keeps its place, so the lines after it keep their indexes.
        Assert.Equal(4, lines.Length);
        Assert.Equal("three", lines[3].text);
    }
}
