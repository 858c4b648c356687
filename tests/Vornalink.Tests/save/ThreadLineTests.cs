/*
 * Checks how ThreadLine.Read splits a stored chat line into kind, speaker and text by its markers.
 * The first test pins the stored form with literal lines; the second passes what the writers build
 * back through Read, so writers and reader must agree.
 */
using Vornalink.Save;

namespace Vornalink.Tests.Save;

public class ThreadLineTests
{
    /// <summary>
    /// The first closing *** ends the speaker, so later ones stay in the text. A sticker loses its
    /// ending: "cutesticker" gives "cute". A speaker with a hyphen or digit makes the line Unknown,
    /// which returns it whole with no speaker.
    /// </summary>
    [Theory]
    [InlineData("***end***", ThreadLineKind.End, "", "")]
    [InlineData("***Ravik***Hey y/n!", ThreadLineKind.Member, "Ravik", "Hey y/n!")]
    [InlineData("***Zorel***cutesticker", ThreadLineKind.Sticker, "Zorel", "cute")]
    [InlineData("***userThanks y/n", ThreadLineKind.Player, "", "Thanks y/n")]
    [InlineData("***HadrelPD***Welcome ***to*** Corvane", ThreadLineKind.Member, "HadrelPD", "Welcome ***to*** Corvane")]
    [InlineData("***route-bias***hi", ThreadLineKind.Unknown, "", "***route-bias***hi")]
    [InlineData("***R2***hi", ThreadLineKind.Unknown, "", "***R2***hi")]
    [InlineData("just text", ThreadLineKind.Unknown, "", "just text")]
    [InlineData("a sticker with no speaker", ThreadLineKind.Unknown, "", "a sticker with no speaker")]
    public void StoredLinesAreReadBackByTheirForm(string line, ThreadLineKind kind, string speaker, string text)
    {
        var parts = ThreadLine.Read(line);
        Assert.Equal(kind, parts.Kind);
        Assert.Equal(speaker, parts.Speaker);
        Assert.Equal(text, parts.Text);
    }

    [Fact]
    public void EveryWrittenFormReadsBackAsWritten()
    {
        Assert.Equal(new ThreadLineParts(ThreadLineKind.Member, "Lumir", "ok"), ThreadLine.Read(ThreadLine.Member("Lumir", "ok")));
        Assert.Equal(new ThreadLineParts(ThreadLineKind.Sticker, "Ebbe", "bye"), ThreadLine.Read(ThreadLine.Sticker("Ebbe", "bye")));
        Assert.Equal(new ThreadLineParts(ThreadLineKind.Player, "", "Yes!"), ThreadLine.Read(ThreadLine.Player("Yes!")));
        Assert.Equal(ThreadLineKind.End, ThreadLine.Read(ThreadLine.End).Kind);
    }
}
