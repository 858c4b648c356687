/*
 * Checks OpeningLines.Parse, which turns a versioned text of "LEVEL: text" rows into a dictionary
 * from level to opening line. Problems go into the ContentDiagnostics passed in, so each test
 * makes its own and examines it after the call.
 */
using Vornalink.Messaging;
using Vornalink.Platform;

namespace Vornalink.Tests.Messaging;

public class OpeningLinesTests
{
    private const string File = "openings.txt";

    [Fact]
    public void OpeningsFileReadsEachLevelsText()
    {
        var problems = new ContentDiagnostics();
        var texts = OpeningLines.Parse(File, "# openings\nvornalink-openings 1\n\n3: where: are they?? \r\n16: y/n!~\n", problems);

        Assert.False(problems.Any, problems.ToString());
        // Only the first colon separates the level from its text, so "where: are they??" stays
        // whole. The carriage return is dropped but the blank before it is kept.
        Assert.Equal(new Dictionary<int, string> { [3] = "where: are they?? ", [16] = "y/n!~" }, texts);
    }

    [Theory]
    [InlineData("3: hi\n", 1, "first line must be 'vornalink-openings 1'")]
    [InlineData("vornalink-openings 1\nthree: hi\n", 2, "expected 'LEVEL: text'")]
    [InlineData("vornalink-openings 1\n4: hi\n", 2, "level 4 delivers no thread")]
    [InlineData("vornalink-openings 1\n3: hi\n3: again\n", 3, "second opening line")]
    [InlineData("vornalink-openings 1\n3: my sticker\n", 2, "may not contain")]
    [InlineData("vornalink-openings 1\n3: \n", 2, "empty opening line")]
    public void MalformedOpeningIsReportedWithItsLine(string text, int line, string message)
    {
        var problems = new ContentDiagnostics();
        OpeningLines.Parse(File, text, problems);

        // A wrong first line must give this one problem only, without a further report for the
        // row.
        var problem = Assert.Single(problems.Items);
        Assert.Equal((File, line), (problem.File, problem.Line));
        Assert.Contains(message, problem.Message);
    }
}
