using System.Diagnostics;
using Vornalink.Save;

namespace Vornalink.Desktop.Tests;

/// <summary>
/// The program started on a data folder it cannot keep its files in: it says why in one line on
/// standard error and ends with exit code 1, before any window opens, and leaves a save that is
/// there as it was. The folders are made the Linux way (/proc, setpriv, ulimit), as on CI.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vornalink-desktop-tests", Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        foreach (var dir in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(root, recursive: true);
    }

    public static TheoryData<string> Kinds => new("a file", "a folder under /proc", "a read-only folder", "a folder in a read-only one",
        "a full disk", "the save file a folder", "the preferences a folder", "a save that cannot be read");

    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    // Permission bits do not stop root: the program then runs as the unprivileged "nobody".
    private static string[] Unprivileged => Environment.IsPrivilegedProcess ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"] : [];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnUnusableDataFolderEndsTheProgramWithOneLineAndExitCodeOne(string kind)
    {
        var folder = Path.Combine(root, "data");
        string[] wrap = [];
        var asNobody = false;
        var environment = new Dictionary<string, string>();
        byte[]? save = null;
        switch (kind)
        {
            case "a file":
                File.WriteAllText(folder, "not a folder");
                break;
            case "a folder under /proc":
                folder = "/proc/vornalink-tests/data";
                break;
            case "a read-only folder":
                Directory.CreateDirectory(folder);
                save = WriteSave(folder);
                File.SetUnixFileMode(folder, ReadOnly);
                wrap = Unprivileged;
                asNobody = wrap.Length > 0;
                break;
            case "a folder in a read-only one":
                Directory.CreateDirectory(folder);
                File.SetUnixFileMode(folder, ReadOnly);
                folder = Path.Combine(folder, "vornalink3");
                wrap = Unprivileged;
                asNobody = wrap.Length > 0;
                break;
            case "a save that cannot be read":
                Directory.CreateDirectory(folder);
                WriteSave(folder);
                File.SetUnixFileMode(SaveFile.PathIn(folder), UnixFileMode.None);
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                    | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
                wrap = Unprivileged;
                asNobody = wrap.Length > 0;
                break;
            case "a full disk":
                Directory.CreateDirectory(folder);
                save = WriteSave(folder);
                // A limit on the size of written files makes the disk refuse every write past 16 KiB, as
                // a full one does, for root too. The runtime's own double-mapped code pages would trip on it.
                wrap = ["bash", "-c", "trap '' XFSZ; ulimit -f 16; exec \"$0\" \"$@\""];
                environment["DOTNET_EnableWriteXorExecute"] = "0";
                break;
            case "the save file a folder":
                Directory.CreateDirectory(Path.Combine(folder, SaveFile.FileName));
                break;
            case "the preferences a folder":
                Directory.CreateDirectory(Path.Combine(folder, "preferences.json"));
                break;
        }

        var program = AppContext.BaseDirectory;
        if (asNobody)
        {
            // The checkout may lie in a folder only root can enter, and "nobody" has no home of its own.
            program = CopyOfTheProgram();
            var home = Path.Combine(root, "home");
            Directory.CreateDirectory(home);
            File.SetUnixFileMode(home, (UnixFileMode)0b111_111_111);
            environment["HOME"] = home;
        }

        var (code, errors) = RunProgram(program, wrap, environment, "--data-dir", folder, "--screenshot", Path.Combine(root, "shot.png"), "--frames", "1");

        Assert.Equal(1, code);
        var line = Assert.Single(errors);
        Assert.StartsWith("vornalink3: ", line);
        Assert.Contains(folder, line);
        if (save != null) Assert.Equal(save, File.ReadAllBytes(SaveFile.PathIn(folder)));
    }

    private static byte[] WriteSave(string folder)
    {
        var record = new Data { storyLevel = 13, setupComplete = true, userName = "Mira", theme = "Default", ringtone = "Home", unlockedThemes = ["Default"], hearts = 42 };
        SaveFile.Write(SaveFile.PathIn(folder), record);
        return File.ReadAllBytes(SaveFile.PathIn(folder));
    }

    /// <summary>The program's files copied where every user can read them.</summary>
    private string CopyOfTheProgram()
    {
        var copy = Path.Combine(root, "program");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>Runs the program in <paramref name="folder"/>, through <paramref name="wrap"/> when given; its exit code and its lines on standard error.</summary>
    private static (int code, List<string> errors) RunProgram(string folder, string[] wrap, Dictionary<string, string> environment, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var program = Path.Combine(folder, "vornalink3.dll");
        var command = wrap.Concat([dotnet, program]).Concat(args).ToList();
        var info = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        // No display: a program that got past its check would fail to open its window and say so instead.
        info.Environment.Remove("DISPLAY");
        foreach (var (key, value) in environment) info.Environment[key] = value;
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList());
    }
}
