using Raylib_cs;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// The game in a desktop window: opens the window, sets up the engine with the desktop's
/// services, and runs the frame loop until the window is closed, the requested frames are done or
/// the input script has ended.
/// </summary>
public sealed class DesktopGame
{
    public const string Title = "Vornalink 3";
    public const int StartWidth = 540;
    public const int StartHeight = 960;

    // A frame that took longer than this (the window dragged, the machine busy) counts as this
    // long, so routines and the typing reveal do not leap ahead.
    private const float LongestFrame = 0.1f;

    private readonly DesktopOptions options;
    private readonly string dataDirectory;
    private readonly IReadOnlyList<ScriptCommand>? script;

    public DesktopGame(DesktopOptions options, string dataDirectory, IReadOnlyList<ScriptCommand>? script)
    {
        this.options = options;
        this.dataDirectory = dataDirectory;
        this.script = script;
    }

    public int Run()
    {
        var log = new DebugLog { Sink = line => Console.Error.WriteLine(line) };

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the game window could not be opened (is there a display?)");
            return 1;
        }
        Raylib.SetWindowMinSize(270, 480);
        // Escape is the game's back key; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        var renderer = new RaylibRenderer(log);
        renderer.LoadFonts();
        var audio = RaylibAudioDevice.OpenOrSilent(log);
        var notifications = new DesktopNotifications(log, Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));
        SystemClock? clock = null;
        try
        {
            var engine = new Engine(new EngineServices
            {
                Renderer = renderer,
                Audio = audio,
                NotificationBackend = notifications,
                Clock = _ => clock = new SystemClock(options.ClockStart),
                DataDirectory = dataDirectory,
                Log = log,
                Links = new DesktopLinkOpener(log),
            });
            GameSetup.Install(engine);
            engine.Boot(GameSetup.FirstScene);
            return Loop(engine, renderer, audio as RaylibAudioDevice, notifications, clock!);
        }
        finally
        {
            notifications.Dispose();
            (audio as IDisposable)?.Dispose();
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(Engine engine, RaylibRenderer renderer, RaylibAudioDevice? audio, DesktopNotifications notifications, SystemClock clock)
    {
        var runner = script == null
            ? null
            : new InputScriptRunner(engine, script, span => clock.Offset += span, renderer.RequestScreenshot, engine.Log.Write);
        var framesLeft = runner == null ? options.Frames : null;
        var shotAtEnd = options.ScreenshotPath;

        while (!Raylib.WindowShouldClose())
        {
            if (runner != null)
            {
                // While a script plays, it is the only input: the real mouse would get in its way.
                if (!runner.PrepareFrame(engine.Input)) break;
            }
            else RaylibInput.Read(engine.Input, renderer.Box);

            if (framesLeft == 1 && shotAtEnd != null)
            {
                renderer.RequestScreenshot(shotAtEnd);
                shotAtEnd = null;
            }
            engine.Frame(Math.Min(Raylib.GetFrameTime(), LongestFrame));
            audio?.Update();
            notifications.Pump();

            if (framesLeft != null && --framesLeft <= 0) break;
        }

        if (runner?.Error != null)
        {
            Console.Error.WriteLine(runner.Error);
            return 1;
        }
        if (shotAtEnd != null)
        {
            // A script has ended: one more frame, written out.
            renderer.RequestScreenshot(shotAtEnd);
            engine.Frame(Math.Min(Raylib.GetFrameTime(), LongestFrame));
        }
        if (renderer.LastScreenshotWritten == false) return 1;
        return 0;
    }
}
