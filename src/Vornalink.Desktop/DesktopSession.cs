using Raylib_cs;
using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Desktop;

/// <summary>
/// The game's window with everything the engine runs on: renderer, sound, notifications, the
/// clock and the engine itself, booted on the first scene. One frame of the window is
/// <see cref="Frame"/>; disposing closes it all.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    // A frame that took longer than this (the window dragged, the machine busy) counts as this
    // long, so routines and the typing reveal do not leap ahead.
    private const float LongestFrame = 0.1f;

    private readonly IAudioDevice audio;
    private readonly DesktopNotifications notifications;

    private DesktopSession(DebugLog log, RaylibRenderer renderer, IAudioDevice audio, DesktopNotifications notifications)
    {
        Log = log;
        Renderer = renderer;
        this.audio = audio;
        this.notifications = notifications;
    }

    public DebugLog Log { get; }
    public RaylibRenderer Renderer { get; }
    public Engine Engine { get; private set; } = null!;
    public SystemClock Clock { get; private set; } = null!;

    /// <summary>
    /// Opens the window and boots the game on the data folder, its clock starting at
    /// <paramref name="clockStart"/> (else now); null when no window can be opened.
    /// </summary>
    public static DesktopSession? Open(string dataDirectory, DateTime? clockStart = null)
    {
        var log = new DebugLog { Sink = line => Console.Error.WriteLine(line) };
        if (!DesktopGame.OpenWindow()) return null;
        var renderer = new RaylibRenderer(log);
        renderer.LoadFonts(FontCache.Folder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
        var audio = RaylibAudioDevice.OpenOrSilent(log);
        var notifications = new DesktopNotifications(log, Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));
        var session = new DesktopSession(log, renderer, audio, notifications);
        try
        {
            SystemClock? clock = null;
            session.Engine = new Engine(new EngineServices
            {
                Renderer = renderer,
                Audio = audio,
                NotificationBackend = notifications,
                Clock = _ => clock = new SystemClock(clockStart),
                DataDirectory = dataDirectory,
                Log = log,
                Links = new DesktopLinkOpener(log),
            });
            session.Clock = clock!;
            GameSetup.Install(session.Engine);
            session.Engine.Boot(GameSetup.FirstScene);
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>One frame: the engine's, then sound and notifications.</summary>
    public void Frame()
    {
        Engine.Frame(Math.Min(Raylib.GetFrameTime(), LongestFrame));
        (audio as RaylibAudioDevice)?.Update();
        notifications.Pump();
    }

    public void Dispose()
    {
        notifications.Dispose();
        (audio as IDisposable)?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
