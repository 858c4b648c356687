using System.Globalization;

namespace Vornalink.Desktop;

/// <summary>
/// What the program was asked to do on its command line: where the player's data lives, and for
/// walkthroughs and checks a number of frames, a screenshot to write and a script of taps to play.
/// </summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "usage: vornalink3 [--data-dir DIR] [--clock YYYY-MM-DDTHH:MM] [--screenshot FILE --frames N] [--input-script FILE]\n" +
        "       vornalink3 --members-sheet FILE";

    /// <summary>How a moment is written for <c>--clock</c>: local time, to the minute or the second.</summary>
    public static readonly string[] ClockFormats = ["yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"];

    public string? DataDirOption { get; private init; }
    public string? ScreenshotPath { get; private init; }
    public int? Frames { get; private init; }
    public string? InputScriptPath { get; private init; }
    public bool ShowHelp { get; private init; }
    /// <summary>Where to write the sheet of everyone's pictures instead of starting the game.</summary>
    public string? MembersSheetPath { get; private init; }
    /// <summary>The local time the game's clock starts at instead of now, so a picture comes out the same every time.</summary>
    public DateTime? ClockStart { get; private init; }

    /// <summary>Reads the arguments; an unknown option or a missing value gives the reason in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null, screenshot = null, script = null, sheet = null;
        int? frames = null;
        DateTime? clock = null;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    dataDir = Value();
                    if (string.IsNullOrEmpty(dataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--screenshot":
                    screenshot = Value();
                    if (string.IsNullOrEmpty(screenshot)) { error = "--screenshot needs a file name"; return null; }
                    break;
                case "--frames":
                    var text = Value();
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{text}'";
                        return null;
                    }
                    frames = n;
                    break;
                case "--input-script":
                    script = Value();
                    if (string.IsNullOrEmpty(script)) { error = "--input-script needs a file name"; return null; }
                    break;
                case "--clock":
                    var moment = Value();
                    if (!DateTime.TryParseExact(moment, ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
                    {
                        error = $"--clock needs a local time such as 2026-09-18T19:00, not '{moment}'";
                        return null;
                    }
                    clock = DateTime.SpecifyKind(start, DateTimeKind.Local);
                    break;
                case "--members-sheet":
                    sheet = Value();
                    if (string.IsNullOrEmpty(sheet)) { error = "--members-sheet needs a file name"; return null; }
                    break;
                case "-h" or "--help":
                    help = true;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        if (sheet != null && (dataDir != null || screenshot != null || script != null || frames != null || clock != null))
        {
            error = "--members-sheet draws the sheet and quits; it takes no other option";
            return null;
        }
        if (frames != null && screenshot == null)
        {
            error = "--frames goes with --screenshot";
            return null;
        }
        if (screenshot != null && frames == null && script == null)
        {
            error = "--screenshot needs --frames N (or an --input-script to run first)";
            return null;
        }
        return new DesktopOptions
        {
            DataDirOption = dataDir,
            ScreenshotPath = screenshot,
            Frames = frames,
            InputScriptPath = script,
            ShowHelp = help,
            ClockStart = clock,
            MembersSheetPath = sheet,
        };
    }

    /// <summary>
    /// The data folder: the option, else VORNALINK_DATA_DIR, else $XDG_DATA_HOME/vornalink3, else
    /// ~/.local/share/vornalink3. An empty variable counts as unset, as the XDG rules say.
    /// </summary>
    public string DataDirectory(Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(DataDirOption)) return Path.GetFullPath(DataDirOption);
        var own = environment("VORNALINK_DATA_DIR");
        if (!string.IsNullOrEmpty(own)) return Path.GetFullPath(own);
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "vornalink3");
        return Path.Combine(home, ".local", "share", "vornalink3");
    }
}
