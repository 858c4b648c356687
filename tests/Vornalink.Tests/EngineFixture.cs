/*
 * Wires an Engine to backends that need no display or sound, a virtual clock and a data folder of
 * its own. Tests advance it through Frames and observe components through Probe, which logs
 * lifecycle steps and runs callbacks the test supplies. Disposing the fixture removes the folder,
 * so it has to outlive the engine's use of its files.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;

namespace Vornalink.Tests;

/// <summary>A bare engine on the headless backend, with no game installed, for tests of the engine itself.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly TestFolder folder = new();

    public EngineFixture(DateTime? start = null)
    {
        Engine = new Engine(new EngineServices
        {
            Renderer = new NullRenderer(),
            Audio = new SilentAudioDevice(),
            NotificationBackend = new RecordingNotificationBackend(),
            Clock = seconds => new VirtualClock(start ?? new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local), seconds),
            DataDirectory = folder.Path,
        });
    }

    public Engine Engine { get; }

    public void Frames(int n, double dt = 1.0 / 60)
    {
        for (var k = 0; k < n; k++) Engine.Frame(dt, draw: true);
    }

    public void Dispose() => folder.Dispose();
}

/// <summary>A component whose steps a test can watch and script.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Static, so one list shows the order of steps across several probes; entries stay until a
    /// test clears them.
    /// </summary>
    public static readonly List<string> Journal = [];
    public Action<Probe>? onAwake, onStart, onUpdate;
    public string tagName = "";

    /// <summary>
    /// The entry is written before the callback runs, so it precedes entries the callback causes.
    /// </summary>
    protected internal override void Awake() { Journal.Add("awake " + gameObject.name); onAwake?.Invoke(this); }
    protected internal override void Start() { Journal.Add("start " + gameObject.name); onStart?.Invoke(this); }
    protected internal override void Update() => onUpdate?.Invoke(this);
    protected internal override void OnDestroy() => Journal.Add("destroy " + gameObject.name);
}
