/*
 * Checks the two shipped emails and the text format they are read from. The first tests use the
 * entries in the shared EmailData.emails, looking at the load diagnostics, the header fields and
 * the paragraph layout of both letters. The last two feed EmailData.Parse a small well-formed
 * sample, first whole and then with one part replaced, and read back either the parsed fields or
 * the problem reported. Parse writes its findings into the ContentDiagnostics handed to it, so a
 * test creates its own and looks there.
 */
using Vornalink.Mail;
using Vornalink.Platform;

namespace Vornalink.Tests.Mail;

public class EmailContentTests
{
    [Fact]
    public void TheEmailFilesLoadWithoutProblems()
    {
        // The collected diagnostics are the failure message, so a broken email file shows its
        // fault in the test output.
        Assert.True(!EmailData.LoadDiagnostics.Any, "\n" + EmailData.LoadDiagnostics);
        // Sorting the keys keeps the check independent of the order in which the files were
        // loaded.
        Assert.Equal([0, 1], EmailData.emails.Keys.Order());
    }

    [Theory]
    [InlineData(0, "Tamsk", "New Hire: y/n", "Thanks! I'll definitely be reaching out", "Thanks a lot. I appreciate it.")]
    [InlineData(1, "<color=blue>Corvane Company News</color>", "Corvane Update 001", "Hi, I'll be going", "Hello, I'd like to confirm my spot for this trip")]
    public void EachEmailHasItsSenderSubjectAndRepliesWordForWord(int id, string sender, string subject, string response1, string response2)
    {
        var email = EmailData.emails[id];
        Assert.Equal(sender, email.sender);
        Assert.Equal(subject, email.subject);
        Assert.Equal(response1, email.response1);
        Assert.Equal(response2, email.response2);
        // Lower-case letters alone may stand before the @; a dot, digit or capital there fails.
        Assert.Matches(@"^[a-z]+@corvane\.example$", email.senderEmail);
    }

    [Fact]
    public void TamsksLetterGreetsThePlayerAndEndsWithHisNameOnItsOwnLine()
    {
        var body = EmailData.emails[0].body;
        Assert.StartsWith("Hey y/n,\n\n", body);
        Assert.EndsWith("\n\nReach out to me if you need help,\n\nTamsk\n", body);
        // The final line break goes first. Otherwise the last paragraph would be "Tamsk\n" and
        // fail the check for inner line breaks.
        var paragraphs = body.TrimEnd('\n').Split("\n\n");
        // Greeting, who he is and the album, how the members work, the closing line, his name.
        Assert.Equal(5, paragraphs.Length);
        Assert.All(paragraphs, p => Assert.DoesNotContain("\n", p));
        Assert.Contains("album", paragraphs[1]);
        Assert.Single(AllIndexes(body, "y/n"));
    }

    [Fact]
    public void TheCampOutNoticeWelcomesThePlayerAndEndsOnABlankLine()
    {
        var body = EmailData.emails[1].body;
        Assert.StartsWith("Hi all,\n\n", body);
        Assert.EndsWith(".\n\n", body);
        // Cutting the two closing line breaks keeps Split from adding an empty fourth paragraph.
        var paragraphs = body[..^2].Split("\n\n");
        Assert.Equal(3, paragraphs.Length);
        Assert.All(paragraphs, p => Assert.DoesNotContain("\n", p));
        Assert.Contains("y/n, Corvane's newest music producer", paragraphs[1]);
        Assert.Contains("Friday at 8 AM", paragraphs[1]);
        Assert.Contains("reply", paragraphs[2]);
        Assert.Single(AllIndexes(body, "y/n"));
    }

    /// <summary>
    /// The search resumes one character after a hit, so overlapping matches would count too.
    /// </summary>
    private static IEnumerable<int> AllIndexes(string text, string part)
    {
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
            yield return at;
    }

    /// <summary>
    /// The broken-file cases edit this sample by text replacement, so the parts they name must
    /// occur here word for word. A part that no longer matched would leave the file intact and
    /// nothing would be reported.
    /// </summary>
    private const string Good = "vornalink-email 1\nsender: A\nsenderEmail: a@b\nsubject: S\nresponse1: R1\nresponse2: R2\nbody:\nHi,\n\nText.\n\nend of body\n";

    [Fact]
    public void AnEmailFileKeepsItsLetterExactlyWithEveryLineBreak()
    {
        var diagnostics = new ContentDiagnostics();
        var email = EmailData.Parse("e.txt", Good, diagnostics)!;
        Assert.False(diagnostics.Any, diagnostics.ToString());
        // The blank line before 'end of body' belongs to the letter; the marker line does not.
        Assert.Equal("Hi,\n\nText.\n\n", email.body);
        Assert.Equal(("A", "a@b", "S", "R1", "R2"), (email.sender, email.senderEmail, email.subject, email.response1, email.response2));
    }

    [Theory]
    [InlineData("vornalink-email 1", "vornalink-email 2", "the first line must be 'vornalink-email 1'")]
    [InlineData("subject: S\n", "", "no 'subject: ' line")]
    [InlineData("subject: S\n", "subject: S\nsubject: T\n", "'subject' is given twice")]
    [InlineData("subject: S\n", "subject: S\nsubjct: T\n", "unknown line 'subjct: T'")]
    [InlineData("end of body\n", "", "the letter has no 'end of body' line")]
    [InlineData("end of body\n", "end of body\nmore\n", "text after 'end of body'")]
    [InlineData("body:\n", "", "no 'body:' line")]
    public void ABrokenEmailFileIsReportedWithWhatIsWrong(string part, string replacement, string message)
    {
        var diagnostics = new ContentDiagnostics();
        // The returned email is ignored. One matching report is enough, so further reports about
        // the same fault do not matter.
        EmailData.Parse("e.txt", Good.Replace(part, replacement), diagnostics);
        Assert.Contains(diagnostics.Items, d => d.File == "e.txt" && d.Message.Contains(message));
    }
}
