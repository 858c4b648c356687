using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vornalink.Desktop;
using Vornalink.Platform;

namespace Vornalink.Bench;

/// <summary>
/// Where a cold start of the desktop program spends its time before the first frame is on
/// screen: the same steps the program takes, in the same order, each timed. Run it in a fresh
/// process on a display (Xvfb will do), with an empty data folder for a first start:
///   dotnet run -c Release --project bench/Vornalink.Bench -- coldstart DATA-DIR [SCREENSHOT]
/// The whole program is timed from outside with hyperfine (see bench/RESULTS.md).
/// </summary>
public static class ColdStart
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: coldstart DATA-DIR [SCREENSHOT]");
            return 2;
        }
        var dataDirectory = args[1];
        var screenshot = args.Length > 2 ? args[2] : Path.Combine(Path.GetTempPath(), "vornalink-coldstart.png");
        // The runtime's own start comes before Main; the process's start time tells how long it took.
        var steps = new List<(string step, TimeSpan time, double rss, double heap)> { ("process start to Main (runtime, assemblies)", DateTime.Now - Process.GetCurrentProcess().StartTime, Rss(), GC.GetTotalMemory(false) / 1048576.0) };
        var clock = Stopwatch.StartNew();
        void Step(string name)
        {
            steps.Add((name, clock.Elapsed, Rss(), GC.GetTotalMemory(false) / 1048576.0));
            clock.Restart();
        }

        var log = new DebugLog { Sink = line => Console.Error.WriteLine(line) };
        DesktopGame.OpenWindow();
        Step("window and OpenGL context");
        var renderer = new RaylibRenderer(log);
        renderer.LoadFonts(FontCache.Folder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
        Step("fonts (each look is rasterised when first drawn)");
        var audio = RaylibAudioDevice.OpenOrSilent(log);
        Step("sound device");
        var notifications = new DesktopNotifications(log, Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));
        Step("notification service");
        var engine = new Engine(new EngineServices
        {
            Renderer = renderer,
            Audio = audio,
            NotificationBackend = notifications,
            Clock = _ => new SystemClock(),
            DataDirectory = dataDirectory,
            Log = log,
            Links = new DesktopLinkOpener(log),
        });
        Step("engine");
        GameSetup.Install(engine);
        Step("game set-up (scenes, content tables, sounds)");
        engine.Boot(GameSetup.FirstScene);
        Step("boot: the first scene loaded");
        renderer.RequestScreenshot(screenshot);
        engine.Frame(1.0 / 60);
        Step("first frame, drawn and written as a PNG");
        engine.Frame(1.0 / 60);
        Step("(second frame, for comparison)");

        notifications.Dispose();
        (audio as IDisposable)?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        renderer.Dispose();
        Raylib.CloseWindow();

        Console.WriteLine("   time   resident  managed  step");
        foreach (var (step, time, rss, heap) in steps)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{time.TotalMilliseconds,4:F0} ms  {rss,5:F0} MiB  {heap,3:F0} MiB  {step}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak resident memory: {WindowRun.PeakMiB():F0} MiB"));
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"CPU of the whole process: {cpu.TotalMilliseconds:F0} ms"));
        return 0;
    }

    private static double Rss()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return 0;
    }
}
