/*
 * Plays input scripts against an engine without window or sound and checks the frames that result.
 * The constructor boots a scene made by BuildScreen; Play parses the lines, then alternates
 * PrepareFrame, which fills the engine's input, with engine.Frame until the script ends. Evidence
 * gathers in lists: clicks from the buttons, seen from the Probe, submitted from the text field
 * and screenshots from the runner's callback. xUnit makes a new instance for each test, so these
 * start empty.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;

namespace Vornalink.Desktop.Tests;

/// <summary>Scripts played into a headless engine with a small screen of its own.</summary>
public sealed class InputScriptRunnerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vornalink-script").FullName;
    private readonly Engine engine;
    private readonly VirtualClock clock;
    private readonly List<string> clicks = [];
    private readonly List<string> screenshots = [];
    /// <summary>
    /// Gets one entry per frame, so its count doubles as the number of frames run.
    /// </summary>
    private readonly List<InputState> seen = [];
    private InputField? field;
    private readonly List<string> submitted = [];

    public InputScriptRunnerTests()
    {
        // Catches the clock that the engine asks the factory for, so scripts can move the same
        // clock the engine reads. The factory has to be called within the Engine constructor, as
        // the variable is read straight after it.
        VirtualClock? made = null;
        engine = new Engine(new EngineServices
        {
            Renderer = new NullRenderer(),
            Audio = new SilentAudioDevice(),
            NotificationBackend = new RecordingNotificationBackend(),
            Clock = seconds => made = new VirtualClock(new DateTime(2024, 5, 1, 9, 0, 0, DateTimeKind.Local), seconds),
            DataDirectory = folder,
        });
        clock = made!;
        engine.RegisterScene("Test", _ => BuildScreen());
        // The scene must be registered before it is booted by name. Booting runs BuildScreen,
        // which also sets field for the typing test.
        engine.Boot("Test");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void BuildScreen()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Image>().color = Color32.White;

        Button("OnNext", canvas, "Next").rect.Box(100, 100, 400, 120);
        Button("OnGoBack", canvas, "<b>Go</b> <color=#f00>back</color>").rect.Box(600, 100, 400, 120);

        // A long list whose last button starts well below the screen.
        var view = new GameObject("List", canvas);
        view.rect.Box(0, 300, 1080, 800);
        view.AddComponent<Image>().color = new Color32(240, 240, 240);
        view.AddComponent<ScrollView>();
        var content = new GameObject("Content", view);
        content.AddComponent<LayoutGroup>().spacing = 20;
        // A row takes 150 plus 20 of spacing, so the twelfth starts 11 * 170 = 1870 down the
        // content, while the list shows only 800.
        for (var k = 0; k < 12; k++)
        {
            var row = Button(k == 11 ? "OnLast" : "Row" + k, content, "Row " + k);
            row.rect.preferredHeight = 150;
        }

        // A button under a panel that blocks it, as behind an alert.
        Button("OnHidden", canvas, "Hidden").rect.Box(100, 1300, 400, 120);
        // Added after the button and therefore above it; its box, 50 to 1030 across and 1250 to
        // 1550 down, covers the button whole.
        var panel = new GameObject("AlertPanel", canvas);
        panel.rect.Box(50, 1250, 980, 300);
        panel.AddComponent<Image>().color = new Color32(0, 0, 0, 200);

        var input = new GameObject("NameField", canvas);
        input.rect.Box(100, 1700, 880, 120);
        input.AddComponent<Image>();
        field = input.AddComponent<InputField>();
        field.onSubmit.Add(() => submitted.Add(field.text));
        var text = new GameObject("Text", input);
        field.textLabel = text.AddComponent<Label>();

        // Swaps the Probe's own list for the test's, so the records can be read from outside the
        // scene.
        canvas.AddComponent<Probe>().seen = seen;
    }

    /// <summary>
    /// Builds a clickable image with a child label. A click is noted as name and frame number, such
    /// as OnNext@2, so tests can check timing as well as target. The name is taken from
    /// engine.Ui.selected, which must already be the button when its handler runs.
    /// </summary>
    private GameObject Button(string name, GameObject parent, string label)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Image>();
        go.AddComponent<Button>().OnClick(() => clicks.Add(engine.Ui.selected!.name + "@" + engine.FrameCount));
        var text = new GameObject("Label", go);
        text.AddComponent<Label>().text = label;
        return go;
    }

    /// <summary>Records the input of every frame as the engine saw it.</summary>
    private sealed class Probe : Component
    {
        public List<InputState> seen = [];

        protected override void Update()
        {
            var i = Engine.Input;
            // The runner refills the same InputState before each frame, so keeping a reference
            // would make the entries all show the last frame. The keys are copied into a list of
            // their own for the same reason.
            var copy = new InputState
            {
                pointer = i.pointer, pointerHeld = i.pointerHeld, pointerPressed = i.pointerPressed,
                pointerReleased = i.pointerReleased, backPressed = i.backPressed, typed = i.typed,
            };
            copy.keys.AddRange(i.keys);
            seen.Add(copy);
        }
    }

    private InputScriptRunner Play(params string[] lines)
    {
        var errors = new List<string>();
        var commands = InputScript.Parse(lines, errors);
        Assert.Empty(errors);
        // The runner moves the clock and takes pictures through these two callbacks; the second
        // merely notes the path, so no image is written.
        var runner = new InputScriptRunner(engine, commands, clock.Advance, screenshots.Add);
        var guard = 0;
        // PrepareFrame comes first because it sets the input that the following Frame reads. When
        // it returns false, no further frame is run.
        while (runner.PrepareFrame(engine.Input))
        {
            engine.Frame(1.0 / 60);
            // Turns an endless script into a failure. The limit is about 166 s of game time at 60
            // frames a second, so a longer wait in a test would trip it too.
            Assert.True(++guard < 10_000, "the script never ended");
        }
        return runner;
    }

    [Fact]
    public void ATapPressesOnTheButtonsCentreAndReleasesOnTheNextFrame()
    {
        var runner = Play("tap OnNext");

        Assert.Equal(0, runner.ExitCode);
        Assert.Equal(2, seen.Count);
        Assert.True(seen[0].pointerPressed && seen[0].pointerHeld && !seen[0].pointerReleased);
        Assert.True(seen[1].pointerReleased && !seen[1].pointerHeld && !seen[1].pointerPressed);
        // The button's box starts at (100, 100) and is 400 by 120, so its centre is (100 + 200,
        // 100 + 60).
        Assert.Equal(new Vec2(300, 160), seen[0].pointer);
        Assert.Equal(seen[0].pointer, seen[1].pointer);
        // The handler runs as the button is let go, not as it is pressed.
        Assert.Equal(["OnNext@2"], clicks);
    }

    [Fact]
    public void ATapScrollsAButtonBelowTheFoldIntoViewFirst()
    {
        var runner = Play("tap OnLast");

        Assert.Null(runner.Error);
        // Still frame 2, as for a button in plain view: the scrolling costs no frame of its own.
        Assert.Equal(["OnLast@2"], clicks);
        var shown = engine.Ui.ButtonsNamed("OnLast").Single().rect.world;
        // The list ends at 300 + 800 = 1100; the extra half unit allows for rounding.
        Assert.InRange(shown.Bottom, 300, 1100 + 0.5f);
    }

    [Fact]
    public void TapTextFindsTheButtonByTheTextItShowsWithoutTags()
    {
        Play("tap-text Go back", "tap-text Row 3");

        Assert.Equal(["OnGoBack", "Row3"], clicks.Select(c => c.Split('@')[0]).ToList());
    }

    [Theory]
    [InlineData("tap OnMissing", "no button named 'OnMissing' on the screen 'Test'")]
    [InlineData("tap-text Nowhere", "no button shows the text 'Nowhere'")]
    [InlineData("tap OnHidden", "covered by 'AlertPanel'")]
    [InlineData("type Mira", "no text field has the focus on the screen 'Test'")]
    public void ACommandThatCannotBeDoneStopsTheScriptWithTheReason(string line, string reason)
    {
        var runner = Play("tap OnNext", line, "tap OnGoBack");

        Assert.Equal(1, runner.ExitCode);
        Assert.Contains("line 2", runner.Error);
        Assert.Contains(reason, runner.Error);
        // Nothing after the failing line is carried out.
        Assert.Equal(["OnNext"], clicks.Select(c => c.Split('@')[0]).ToList());
    }

    [Fact]
    public void TypingAndEnterReachTheFocusedFieldAsKeysWould()
    {
        // Focus is given directly instead of by a tap, so the first frame already carries the
        // text, all of it at once, and the second carries Enter.
        engine.Ui.Focus(field!);

        Play("type Sela Voss", "enter");

        Assert.Equal("Sela Voss", field!.text);
        Assert.Equal(["Sela Voss"], submitted);
        Assert.Equal("Sela Voss", seen[0].typed);
        Assert.Equal([Key.Enter], seen[1].keys);
    }

    [Fact]
    public void BackIsOnePressForOneFrame()
    {
        Play("back", "frames 3");

        // The first frame belongs to back, the other three to the frames command.
        Assert.Equal([true, false, false, false], seen.Select(s => s.backPressed).ToList());
    }

    [Fact]
    public void WaitRunsFramesForThatMuchGameTime()
    {
        Play("wait 2");

        // 120 frames of 1/60 s make 2 s, but rounding in the sum may leave it just short and cost
        // one more frame; both checks allow for that.
        Assert.InRange(engine.Time, 2 - 1e-6, 2 + 1.0 / 60);
        Assert.InRange(seen.Count, 120, 121);
    }

    [Fact]
    public void AdvanceMovesTheClockWithoutRunningFrames()
    {
        var before = engine.Clock.Now;

        // The number is in minutes, and the clock moves through the callback alone, since the
        // script ends before a frame is run.
        Play("advance 90");

        Assert.Empty(seen);
        Assert.Equal(TimeSpan.FromMinutes(90), engine.Clock.Now - before);
    }

    [Fact]
    public void AScreenshotIsAskedForAndOneFrameIsDrawnForIt()
    {
        Play("screenshot out/a.png", "tap OnNext", "screenshot out/b.png");

        Assert.Equal(["out/a.png", "out/b.png"], screenshots);
        // One frame for the first picture, two for the tap's press and release, one for the second
        // picture.
        Assert.Equal(4, seen.Count);
    }
}
