using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Platform.Headless;

/// <summary>
/// Plays the real game on the headless backend: a virtual local clock, no window, no sound.
/// Tests drive it as a player would: taps land on the centre of a button as laid out on screen,
/// so a button hidden behind a panel cannot be tapped.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly VirtualClock clock;
    private readonly RecordingNotificationBackend notifications = new();
    private readonly RecordingLinkOpener links = new();
    private bool booted;

    public HeadlessGame(string dataDirectory, DateTime start)
    {
        GameSetup.ResetStatics();
        VirtualClock? made = null;
        Engine = new Engine(new EngineServices
        {
            Renderer = new NullRenderer(),
            Audio = new SilentAudioDevice(),
            NotificationBackend = notifications,
            Clock = seconds => made = new VirtualClock(DateTime.SpecifyKind(start, DateTimeKind.Local), seconds),
            DataDirectory = dataDirectory,
            Links = links,
        });
        clock = made!;
        GameSetup.Install(Engine);
    }

    public Engine Engine { get; }

    /// <summary>Starts the game as the program does: loads "Home".</summary>
    public void Boot()
    {
        if (booted) return;
        booted = true;
        Engine.Boot(GameSetup.FirstScene);
    }

    public string Scene => Engine.SceneName;
    public DateTime Now => Engine.Clock.Now;

    public void Frames(int count = 1)
    {
        for (var k = 0; k < count; k++) Engine.Frame(1.0 / 60, draw: false);
    }

    /// <summary>Runs frames until the clock has moved on by <paramref name="span"/>.</summary>
    public void Wait(TimeSpan span, double frameSeconds = 1.0 / 60)
    {
        var end = Engine.Time + span.TotalSeconds;
        while (Engine.Time < end - 1e-9)
            Engine.Frame(Math.Min(frameSeconds, end - Engine.Time), draw: false);
    }

    /// <summary>Moves the local clock on without running frames, as if the game had been closed meanwhile.</summary>
    public void AdvanceClock(TimeSpan span) => clock.Advance(span);

    public IReadOnlyList<string> Buttons => Engine.Ui.VisibleButtons().Select(i => i.Object.name).ToList();

    public IReadOnlyList<string> Texts =>
        Engine.Ui.VisibleLabels().Select(i => RichText.Visible(i.Object.GetComponent<Label>()!.text)).Where(t => t.Length > 0).ToList();

    public IReadOnlyList<string> Sprites => Engine.Ui.VisibleImages().Select(i => i.Object.GetComponent<Image>()!.sprite!.name).ToList();

    public IReadOnlyList<string> Played => Engine.Played;

    public bool Tap(string name)
    {
        var target = Engine.Ui.ButtonsNamed(name).LastOrDefault();
        return target != null && Click(target);
    }

    public bool TapText(string text)
    {
        var target = AllButtons().LastOrDefault(b =>
            b.GetComponentsInChildren<Label>().Any(l => l.gameObject.activeInHierarchy && RichText.Visible(l.text) == text));
        return target != null && Click(target);
    }

    /// <summary>Clicks the centre of the visible object with that name (a text field, say), then runs one frame.</summary>
    public bool TapObject(string name)
    {
        var target = Engine.Ui.DrawOrder.Select(d => d.go).LastOrDefault(go => go.name == name);
        if (target == null) return false;
        Engine.Ui.Reveal(target);
        Engine.Ui.Layout();
        var center = target.rect.world.Center;
        if (Engine.Ui.HitTest(center).Target is not { } hit || !IsWithin(hit, target)) return false;
        var input = Engine.Input;
        input.pointer = center;
        input.pointerPressed = input.pointerReleased = true;
        Frames();
        return true;
    }

    private static bool IsWithin(GameObject hit, GameObject target)
    {
        for (var o = hit; o != null; o = o.parent)
            if (o == target) return true;
        return false;
    }

    private IEnumerable<GameObject> AllButtons() =>
        Engine.Ui.DrawOrder.Select(d => d.go).Where(go => go.GetComponent<Button>() is { interactable: true });

    private bool Click(GameObject target)
    {
        Engine.Ui.Reveal(target);
        Engine.Ui.Layout();
        var center = target.rect.world.Center;
        var hit = Engine.Ui.HitTest(center);
        if (hit.Button?.gameObject != target) return false;
        var input = Engine.Input;
        input.pointer = center;
        input.pointerPressed = input.pointerReleased = true;
        Frames();
        return true;
    }

    /// <summary>Types into the focused input field, or the only visible one.</summary>
    public void Type(string text)
    {
        var field = TargetField() ?? throw new InvalidOperationException("no input field to type into");
        Engine.Ui.Focus(field);
        Engine.Input.typed = text;
        Frames();
    }

    public void Submit()
    {
        var field = TargetField() ?? throw new InvalidOperationException("no input field to submit");
        Engine.Ui.Focus(field);
        Engine.Input.keys.Add(Key.Enter);
        Frames();
    }

    private InputField? TargetField()
    {
        if (Engine.Ui.Focused is { } focused) return focused;
        var visible = Engine.Ui.DrawOrder.Select(d => d.go.GetComponent<InputField>()).Where(f => f != null).ToList();
        return visible.Count == 1 ? visible[0] : null;
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void Back()
    {
        Engine.Input.backPressed = true;
        Frames();
    }

    public IReadOnlyList<ScheduledNotification> Notifications => Engine.Notifications.Pending;
    public IReadOnlyList<ScheduledNotification> ShownNotifications => notifications.Shown;
    public IReadOnlyList<string> OpenedLinks => links.Opened;
    public IReadOnlyList<string> Log => Engine.Log.Lines;

    /// <summary>The save file's record, freshly read, or null when there is none.</summary>
    public Data? ReadSave()
    {
        var path = SaveFile.PathIn(Engine.DataDirectory);
        return SaveFile.Read(path, null);
    }

    public int Pref(string key) => Engine.Preferences.GetInt(key);

    public void Dispose()
    {
        foreach (var root in Engine.Roots) Engine.Destroy(root);
    }
}
