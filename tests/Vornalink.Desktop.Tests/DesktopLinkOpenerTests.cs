/*
 * Checks that DesktopLinkOpener hands web addresses to xdg-open and refuses other text. The
 * launcher is passed in as a delegate, so no process starts here: the tests note what would have
 * been started and read the outcome from a DebugLog.
 */
using System.Diagnostics;
using Vornalink.Platform;

namespace Vornalink.Desktop.Tests;

public class DesktopLinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/store")]
    [InlineData("http://example.org/a?b=c&d=e")]
    [InlineData("https://example.org/$(reboot);rm")]
    public void AWebAddressGoesToXdgOpenAsOneArgumentWithoutAShell(string address)
    {
        var log = new DebugLog();
        var started = new List<ProcessStartInfo>();

        // Returning true reports a successful launch, so the log has to stay empty; the last test
        // returns false to get the failure line.
        new DesktopLinkOpener(log, info => { started.Add(info); return true; }).Open(address);

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Refusal comes before the launcher is called, so the counter stays 0. The last row shows that
    /// an https prefix is not enough when a line break follows.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData("https://example.org/\nrm")]
    public void AnythingElseIsRefusedWithALogLine(string address)
    {
        var log = new DebugLog();
        var started = 0;

        new DesktopLinkOpener(log, _ => { started++; return true; }).Open(address);

        Assert.Equal(0, started);
        Assert.Contains("only http and https", Assert.Single(log.Lines));
    }

    [Fact]
    public void AMachineWithoutXdgOpenGetsALogLineInsteadOfACrash()
    {
        var log = new DebugLog();

        new DesktopLinkOpener(log, _ => false).Open("https://example.org/");

        Assert.Contains("could not open https://example.org/", Assert.Single(log.Lines));
    }
}
