/*
 * Checks how DesktopOptions turns a command line into settings. Parse gives either options or null
 * with a reason in its out parameter; the helper below unwraps the good case, while the refusal
 * test calls Parse directly. DataDirectory takes the variable lookup and the home folder as
 * arguments, so the tests supply their own and the machine's environment has no say.
 */
namespace Vornalink.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// Turns a refused command line into a test failure carrying Parse's own reason, so tests of
    /// valid input need no null check.
    /// </summary>
    private static DesktopOptions Parse(params string[] args) =>
        DesktopOptions.Parse(args, out var error) ?? throw new Xunit.Sdk.XunitException(error);

    /// <summary>
    /// An empty VORNALINK_DATA_DIR counts as unset, and a relative XDG_DATA_HOME is passed over in
    /// favour of home. The vornalink3 folder is appended to the XDG and home locations, but not to
    /// a folder named outright by the option or by VORNALINK_DATA_DIR.
    /// </summary>
    [Theory]
    [InlineData("/opt/a", "/env/b", "/xdg", "/opt/a")]
    [InlineData(null, "/env/b", "/xdg", "/env/b")]
    [InlineData(null, null, "/xdg", "/xdg/vornalink3")]
    [InlineData(null, "", "/xdg", "/xdg/vornalink3")]
    [InlineData(null, null, null, "/home/p/.local/share/vornalink3")]
    [InlineData(null, null, "relative/xdg", "/home/p/.local/share/vornalink3")]
    public void TheDataFolderComesFromTheOptionThenTheVariablesThenHome(string? option, string? own, string? xdg, string expected)
    {
        var options = option == null ? Parse() : Parse("--data-dir", option);
        var env = new Dictionary<string, string?> { ["VORNALINK_DATA_DIR"] = own, ["XDG_DATA_HOME"] = xdg };

        Assert.Equal(expected, options.DataDirectory(name => env.GetValueOrDefault(name), "/home/p"));
    }

    /// <summary>
    /// Unlike a relative XDG_DATA_HOME, a relative option is honoured and made absolute.
    /// </summary>
    [Fact]
    public void ARelativeDataFolderIsTakenFromTheWorkingDirectory()
    {
        var dir = Parse("--data-dir", "saves").DataDirectory(_ => null, "/home/p");

        Assert.Equal(Path.GetFullPath("saves"), dir);
    }

    [Fact]
    public void AScreenshotRunReadsItsFileAndFrameCount()
    {
        var options = Parse("--data-dir", "/tmp/d", "--screenshot", "out/smoke.png", "--frames", "30");

        Assert.Equal("out/smoke.png", options.ScreenshotPath);
        Assert.Equal(30, options.Frames);
        Assert.Null(options.InputScriptPath);
    }

    /// <summary>
    /// The script takes the place of the frame count here; a screenshot with neither is refused
    /// below.
    /// </summary>
    [Fact]
    public void AScriptRunMayEndWithAScreenshotWithoutAFrameCount()
    {
        var options = Parse("--input-script", "walk.txt", "--screenshot", "end.png");

        Assert.Equal("walk.txt", options.InputScriptPath);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void TheMembersSheetIsDrawnInsteadOfTheGame()
    {
        var options = Parse("--members-sheet", "docs/screens/members.png");

        Assert.Equal("docs/screens/members.png", options.MembersSheetPath);
        Assert.Null(Parse().MembersSheetPath);
    }

    [Theory]
    [InlineData("2026-09-18T19:00", 19, 0, 0)]
    [InlineData("2026-09-18T07:05:30", 7, 5, 30)]
    public void TheClockOptionStartsTheGameAtAFixedLocalMoment(string moment, int hour, int minute, int second)
    {
        var start = Parse("--clock", moment).ClockStart!.Value;
        Assert.Equal(new DateTime(2026, 9, 18, hour, minute, second), start);
        // DateTime equality ignores Kind, so the comparison above would pass for a UTC value too.
        Assert.Equal(DateTimeKind.Local, start.Kind);
        Assert.Null(Parse().ClockStart);
        // The clock reads that moment and runs on from it.
        var clock = new Vornalink.Platform.SystemClock(start);
        // Real time passes between making the clock and reading it, so a range is checked instead
        // of equality.
        Assert.InRange(clock.Now - start, TimeSpan.Zero, TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// Besides unknown options and bad values, the rows cover combinations: --frames does not stand
    /// alone, a screenshot needs a frame count or a script, and the members sheet goes with neither
    /// kind of run. The clock wants a T between date and time.
    /// </summary>
    [Theory]
    [InlineData("--clock")]
    [InlineData("--clock", "tomorrow")]
    [InlineData("--clock", "2026-09-18 19:00")]
    [InlineData("--clock", "2026-13-01T10:00")]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "a.png", "--frames", "ten")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--screenshot", "a.png", "--frames", "-3")]
    [InlineData("--frames", "30")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--input-script")]
    [InlineData("--members-sheet")]
    [InlineData("--members-sheet", "sheet.png", "--screenshot", "a.png", "--frames", "1")]
    [InlineData("--members-sheet", "sheet.png", "--input-script", "walk.txt")]
    public void AWrongCommandLineIsRefusedWithAReason(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
