using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vornalink.Desktop;
using Vornalink.Messaging;

namespace Vornalink.Bench;

/// <summary>
/// The game in its window on one screen, measured as a player leaves it open: the screen is
/// reached by an input script from a save, given two seconds to settle, and then FRAMES frames
/// are timed: the CPU time of the whole process (the game, the garbage collector and the
/// graphics driver's threads) per frame, and the frames per second reached. With ROWS the chat
/// holds that many rows, added in memory after it opened (never through a saved thread).
///   window SCREEN [FRAMES] [ROWS]
/// Prints one line of "name value" pairs, as the bare window program prints its own. With the
/// variable VORNALINK_BENCH_THREADS set it also prints the CPU time a frame of each kind of thread
/// (the game's, the graphics driver's, the runtime's), to see where a frame's cost lies.
/// </summary>
public static class WindowRun
{
    private const int SettleFrames = 120;

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: window SCREEN [FRAMES] [ROWS]");
            return 2;
        }
        var screen = WindowScreens.Named(args[1]);
        var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;
        var rows = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : WindowScreens.ThreadRows;

        var folder = Directory.CreateTempSubdirectory("vornalink-window").FullName;
        try
        {
            var data = Path.Combine(folder, "data");
            var scriptPath = Path.Combine(folder, "script");
            WindowScreens.Write(screen, data, scriptPath, DateTime.Now);
            var problems = new List<string>();
            var script = InputScript.Parse(File.ReadAllLines(scriptPath), problems);
            if (problems.Count > 0) throw new InvalidOperationException(string.Join("; ", problems));

            using var session = DesktopSession.Open(data) ?? throw new InvalidOperationException("no window could be opened");
            var engine = session.Engine;
            var runner = new InputScriptRunner(engine, script, span => session.Clock.Offset += span, session.Renderer.RequestScreenshot, session.Log.Write);
            while (!Raylib.WindowShouldClose() && runner.PrepareFrame(engine.Input)) session.Frame();
            if (runner.Error != null) throw new InvalidOperationException(runner.Error);

            if (rows > WindowScreens.ThreadRows)
            {
                var chat = engine.FindWithTag("Canvas")?.GetComponent<Chat>() ?? throw new InvalidOperationException("the chat is not open");
                chat.messageThread = WindowScreens.ThreadLines(rows - chat.content.childCount);
                chat.SetPreviousMessages();
            }
            for (var k = 0; k < SettleFrames; k++) session.Frame();
            var shown = engine.SceneName;
            var content = engine.FindWithTag("Canvas")?.GetComponent<Chat>()?.content.childCount;

            var process = Process.GetCurrentProcess();
            process.Refresh();
            var threadsBefore = Threads();
            var cpu = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            double redrawn = 0;
            for (var k = 0; k < frames; k++)
            {
                session.Frame();
                var r = session.Renderer.LastRedrawn;
                redrawn += r.IsEmpty ? 0 : r.W * r.H;
            }
            wall.Stop();
            process.Refresh();
            var used = process.TotalProcessorTime - cpu;
            if (Environment.GetEnvironmentVariable("VORNALINK_BENCH_THREADS") != null)
                foreach (var (name, t) in Threads().Select(p => (p.Key, p.Value - threadsBefore.GetValueOrDefault(p.Key))).GroupBy(p => p.Item1.Split('/')[0].TrimEnd("0123456789-".ToCharArray())).Select(g => (g.Key + " x" + g.Count(), g.Sum(p => p.Item2))).OrderByDescending(p => p.Item2))
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  thread {name}: {t / frames:F3} ms a frame"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"screen {screen.Name} scene \"{shown}\" rows {content ?? 0} frames {frames} cpu_ms_per_frame {used.TotalMilliseconds / frames:F3} fps {frames / wall.Elapsed.TotalSeconds:F1} peak_rss_mib {PeakMiB():F1} redrawn_share {redrawn / frames / (Raylib.GetScreenWidth() * Raylib.GetScreenHeight()):F3} pictures {session.Renderer.KeptPictures.count}"));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // CPU milliseconds of each thread of the process, from the kernel's accounting.
    private static Dictionary<string, double> Threads()
    {
        var result = new Dictionary<string, double>();
        foreach (var dir in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                var close = stat.LastIndexOf(')');
                var name = stat[(stat.IndexOf('(') + 1)..close] + "/" + Path.GetFileName(dir);
                var fields = stat[(close + 2)..].Split(' ');
                result[name] = (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) * 10;
            }
            catch (IOException) { }
        }
        return result;
    }

    /// <summary>The process's peak resident memory, as the kernel counts it.</summary>
    public static double PeakMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return 0;
    }
}
