namespace Vornalink.Desktop.Tests;

public class DesktopOptionsTests
{
    private static DesktopOptions Parse(params string[] args) =>
        DesktopOptions.Parse(args, out var error) ?? throw new Xunit.Sdk.XunitException(error);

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

    [Fact]
    public void AScriptRunMayEndWithAScreenshotWithoutAFrameCount()
    {
        var options = Parse("--input-script", "walk.txt", "--screenshot", "end.png");

        Assert.Equal("walk.txt", options.InputScriptPath);
        Assert.Null(options.Frames);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "a.png", "--frames", "ten")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--screenshot", "a.png", "--frames", "-3")]
    [InlineData("--frames", "30")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--input-script")]
    public void AWrongCommandLineIsRefusedWithAReason(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
