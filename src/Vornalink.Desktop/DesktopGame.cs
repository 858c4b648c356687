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
        using var session = DesktopSession.Open(dataDirectory, options.ClockStart);
        if (session == null)
        {
            Console.Error.WriteLine("the game window could not be opened (is there a display?)");
            return 1;
        }
        return Loop(session);
    }

    /// <summary>
    /// Opens the game's window. Without multisampling: the sprites' smooth edges come from the
    /// pictures they are kept as, and a multisampled window would cost every frame four times
    /// the pixels.
    /// </summary>
    public static bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(270, 480);
        // Escape is the game's back key; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        return true;
    }

    private int Loop(DesktopSession session)
    {
        var (engine, renderer, clock) = (session.Engine, session.Renderer, session.Clock);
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
            session.Frame();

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
            session.Frame();
        }
        if (renderer.LastScreenshotWritten == false) return 1;
        return 0;
    }
}
