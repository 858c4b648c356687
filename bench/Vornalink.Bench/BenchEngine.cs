using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;

namespace Vornalink.Bench;

/// <summary>An engine on the headless backend, in a folder of its own, as the tests run it.</summary>
public static class BenchEngine
{
    public static Engine Create(string folder) => new(new EngineServices
    {
        Renderer = new NullRenderer(),
        Audio = new SilentAudioDevice(),
        NotificationBackend = new RecordingNotificationBackend(),
        Clock = seconds => new VirtualClock(new DateTime(2024, 5, 1, 20, 0, 0, DateTimeKind.Local), seconds),
        DataDirectory = folder,
    });
}
