/*
 * Pins that reading an absent embedded file throws FileNotFoundException with the requested path
 * in its message.
 */
using Vornalink.Platform;

namespace Vornalink.Tests;

public class EmbeddedContentTests
{
    [Fact]
    public void MissingContentFileIsReportedByName()
    {
        var ex = Assert.Throws<FileNotFoundException>(() => EmbeddedContent.ReadText("nothing/here.txt"));
        Assert.Contains("nothing/here.txt", ex.Message);
    }
}
