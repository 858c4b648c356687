/*
 * Starts an engine on a temporary folder whose preferences or notifications file is intact,
 * damaged or impossible to write, and checks what the engine keeps and logs. Files have to be in
 * the folder before StartEngine, because the engine is expected to have read them by the time it
 * is returned. A damaged file must survive as a copy, and a refused write must cost only the file,
 * not the value in memory.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;

namespace Vornalink.Tests.Platform;

/// <summary>The preferences and the pending notifications beside the save: damaged, or on a disk that refuses them.</summary>
public class SmallFileTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose()
    {
        // The hook is static and would outlive the test, so a throwing one left here would break
        // the writes of later tests.
        AtomicFile.BeforeRename = null;
        folder.Dispose();
    }

    private Engine StartEngine(RecordingNotificationBackend? shown = null) => new(new EngineServices
    {
        Renderer = new NullRenderer(),
        Audio = new SilentAudioDevice(),
        NotificationBackend = shown ?? new RecordingNotificationBackend(),
        Clock = seconds => new VirtualClock(Start, seconds),
        DataDirectory = folder.Path,
    });

    /// <summary>
    /// The time is one hour before the clock's start, so this notification is already due when the
    /// engine comes up.
    /// </summary>
    private const string Pending =
        "[{\"Title\":\"Vornalink 3\",\"Text\":\"You have a new message!\",\"At\":\"2026-03-01T09:00:00\",\"Icon\":0,\"Color\":{\"R\":179,\"G\":125,\"B\":193,\"A\":255}}]";

    /// <summary>
    /// The damage ranges from text cut short (60 characters end inside the "At" key) through a
    /// wrong type, a doubled key, a misspelt property and a null title to a file that is valid JSON
    /// but holds only null.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { Engine.PreferencesFile, "{\"language\":2,\"setLang" },
        { Engine.PreferencesFile, "{\"language\":\"2\"}" },
        { Engine.PreferencesFile, "{\"language\":2,\"language\":3}" },
        { Engine.NotificationsFile, Pending[..60] },
        { Engine.NotificationsFile, Pending.Replace("\"Title\"", "\"Tit1e\"") },
        { Engine.NotificationsFile, Pending.Replace("\"Vornalink 3\"", "null") },
        { Engine.NotificationsFile, "null" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsKeptInACopyAndLoggedAndTheGameStartsWithoutIt(string name, string text)
    {
        var path = folder.File(name);
        File.WriteAllText(path, text);

        var engine = StartEngine();

        Assert.Equal(0, engine.Preferences.GetInt("language"));
        Assert.Empty(engine.Notifications.Pending);
        // Exactly one copy may exist, with the damaged text unchanged, and the log line has to
        // name it so that it can be found.
        Assert.Equal(text, File.ReadAllText(Assert.Single(DamagedCopy.Of(path))));
        Assert.Contains(engine.Log.Lines, l => l.Contains("could not be read") && l.Contains(Path.GetFileName(DamagedCopy.Of(path)[0])));
    }

    [Fact]
    public void SoundFilesAreReadAsTheyWereWritten()
    {
        File.WriteAllText(folder.File(Engine.PreferencesFile), "{\"language\":2,\"setLanguage\":1}");
        File.WriteAllText(folder.File(Engine.NotificationsFile), Pending);
        var shown = new RecordingNotificationBackend();

        var engine = StartEngine(shown);
        engine.Frame(0.1);

        Assert.Equal(2, engine.Preferences.GetInt("language"));
        Assert.Equal("You have a new message!", Assert.Single(shown.Shown).Text);
        Assert.Empty(engine.Log.Lines);
    }

    [Fact]
    public void AWriteTheDiskRefusesIsLoggedAndTheValueStaysForThisVisit()
    {
        var engine = StartEngine();
        // Set only after the engine has started, so just the two writes below hit the full disk.
        AtomicFile.BeforeRename = _ => throw new IOException("No space left on device");

        engine.Preferences.SetInt("language", 3);
        engine.Notifications.Schedule(TimeSpan.FromMinutes(5), "Vornalink 3", "You have a new message!", NotificationIcon.Message, Color32.White);

        Assert.Equal(3, engine.Preferences.GetInt("language"));
        Assert.Single(engine.Notifications.Pending);
        Assert.Contains(engine.Log.Lines, l => l.Contains("preferences file could not be written"));
        Assert.Contains(engine.Log.Lines, l => l.Contains("pending notifications file could not be written"));
        // An empty folder shows that the failed writes leave no temporary file behind either.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
