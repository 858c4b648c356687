/*
 * Compares the layout's remembered sizes with a fresh measurement, and counts how much measuring
 * and drawing long lists cause. Screen builds an engine with a scrolling list of chat rows and
 * runs one frame before its constructor returns, so every screen starts out already laid out. The
 * change tests apply the same named change to a used screen and to a new one and compare what is
 * visible. The others rely on the renderer's counters or on taps and per-frame steps reaching rows
 * deep in the list.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Tests.Platform;

/// <summary>
/// The layout remembers the sizes it found and lays out only the rows of a long list that are in
/// view. What a player sees must be the same as if everything were measured afresh every frame.
/// </summary>
public class LayoutMemoryTests
{
    private sealed class Screen : IDisposable
    {
        private readonly TestFolder folder = new();

        public Screen(int rows, Action<Screen>? before = null)
        {
            Engine = new Engine(new EngineServices
            {
                Renderer = Renderer,
                Audio = new SilentAudioDevice(),
                NotificationBackend = new RecordingNotificationBackend(),
                Clock = seconds => new VirtualClock(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local), seconds),
                DataDirectory = folder.Path,
            });
            var canvas = new GameObject("Canvas");
            Content = Widgets.Scroll(canvas, "List", out var scroll, spacing: 20, padding: 24);
            Scroll = scroll;
            scroll.gameObject.rect.Fill(0, 200, 0, 200);
            for (var k = 0; k < rows; k++) AddRow(k);
            // Runs once the rows exist but before the first frame, so a change made here is part
            // of the very first layout.
            before?.Invoke(this);
            Engine.Frame(1.0 / 60);
        }

        public NullRenderer Renderer { get; } = new();
        public Engine Engine { get; }
        public GameObject Content { get; }
        public ScrollView Scroll { get; }

        /// <summary>A chat row: a photo, then a fitted column of a name and a bubble around wrapped text; the row is a button.</summary>
        public GameObject AddRow(int k)
        {
            var row = new GameObject("Row " + k, Content);
            var line = Widgets.Row(row, spacing: 16);
            line.crossAlign = CrossAlign.Start;
            row.AddComponent<Button>();
            var photo = new GameObject("Photo", row);
            photo.AddComponent<Image>();
            photo.rect.Size(100, 100);
            var column = new GameObject("Column", row);
            var group = Widgets.Column(column, spacing: 6);
            group.fitWidth = true;
            group.crossAlign = CrossAlign.Start;
            var name = Widgets.Text(column, "Name", "Member " + k, 26, Color32.White);
            name.fitWidth = true;
            name.wrap = false;
            var bubble = new GameObject("Bubble", column);
            var inside = Widgets.Column(bubble, padding: 20);
            inside.fitWidth = true;
            // Rows 0, 3, 6 and so on get a short line and the others a long one, so row heights
            // differ and a size remembered for the wrong row would show.
            var text = Widgets.Text(bubble, "Text", k % 3 == 0 ? "a short line" : "a longer line that wraps over two or three lines of the bubble " + k, 40, Color32.White);
            text.fitWidth = true;
            text.maxWidth = 600;
            return row;
        }

        /// <summary>
        /// Goes by position, not by name. Once a row is moved or removed, the same number can give
        /// a different row.
        /// </summary>
        public GameObject Row(int k) => Content.GetChild(k);

        /// <summary>
        /// Find reaches below the direct children: the text sits inside the bubble, which sits
        /// inside the column.
        /// </summary>
        public Label Text(int k) => Row(k).Find("Text")!.GetComponent<Label>()!;

        /// <summary>Every visible label and picture with its rectangle, top to bottom.</summary>
        public List<string> Shown() =>
        [
            .. Engine.Ui.VisibleLabels().Select(i => $"{Path(i.Object)} \"{i.Object.GetComponent<Label>()!.text}\" {i.Rect}"),
            .. Engine.Ui.VisibleImages().Select(i => $"{Path(i.Object)} {i.Rect}"),
            $"content {Scroll.contentHeight}",
        ];

        /// <summary>
        /// Spells out the names from the root down, so equal names such as "Photo" in different
        /// rows can be told apart when two screens are compared.
        /// </summary>
        private static string Path(GameObject go) => go.parent == null ? go.name : Path(go.parent) + "/" + go.name;

        public void Dispose() => folder.Dispose();
    }

    /// <summary>
    /// Each name needs its own case in Apply. That switch has no default, so a name without one
    /// would change nothing.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "a text grows", "a text shrinks", "a font size", "a row hidden", "a row shown again", "a row added",
        "a row removed", "a fixed height", "a padding", "a spacing", "a row moved first", "a wider bubble",
        "a row left out of the layout", "scrolled", "a photo added to a row",
    };

    private static void Apply(string change, Screen s)
    {
        switch (change)
        {
            case "a text grows": s.Text(4).text = "now this line is long enough to wrap over several lines of its bubble, and more"; break;
            case "a text shrinks": s.Text(5).text = "ok"; break;
            case "a font size": s.Text(2).fontSize = 60; break;
            case "a row hidden": s.Row(3).SetActive(false); break;
            // The frame in between makes the layout without the row take effect, so showing it
            // again is a second real change.
            case "a row shown again": s.Row(3).SetActive(false); s.Engine.Frame(1.0 / 60); s.Row(3).SetActive(true); break;
            case "a row added": s.AddRow(99); break;
            case "a row removed": s.Engine.Destroy(s.Row(6)); break;
            case "a fixed height": s.Row(1).Find("Photo")!.rect.preferredHeight = 220; break;
            case "a padding": s.Row(2).Find("Bubble")!.GetComponent<LayoutGroup>()!.Padding(50); break;
            case "a spacing": s.Content.GetComponent<LayoutGroup>()!.spacing = 60; break;
            case "a row moved first": s.Row(7).SetAsFirstSibling(); break;
            case "a wider bubble": s.Text(1).maxWidth = 900; break;
            case "a row left out of the layout": s.Row(2).rect.ignoreLayout = true; break;
            case "scrolled": s.Scroll.offset = 300; break;
            case "a photo added to a row":
                // At 300 the picture is taller than the photo beside it, so the whole row has to
                // grow.
                var extra = new GameObject("Extra", s.Row(0));
                extra.AddComponent<Image>();
                extra.rect.Size(80, 300);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAChangeTheScreenIsLaidOutAsIfMeasuredAfresh(string change)
    {
        // One screen is changed after it has been laid out (and remembered); the other has the
        // same change made before it is laid out for the first time.
        using var changed = new Screen(10);
        changed.Engine.Frame(1.0 / 60);
        Apply(change, changed);
        changed.Engine.Frame(1.0 / 60);
        // Both screens get two frames with the change in place: here these two, and on the fresh
        // one the constructor's frame and the one that follows it.
        changed.Engine.Frame(1.0 / 60);

        using var fresh = new Screen(10, s => Apply(change, s));
        fresh.Engine.Frame(1.0 / 60);

        var (a, b) = (fresh.Shown(), changed.Shown());
        // Comparing the differences first gives a failure message with only the lines that differ.
        // Except ignores order and repeats, so the full lists are compared afterwards.
        Assert.Equal(string.Join("\n", a.Except(b)), string.Join("\n", b.Except(a)));
        Assert.Equal(a, b);
    }

    [Fact]
    public void AScreenOnWhichNothingChangesIsNotMeasuredAgain()
    {
        using var s = new Screen(12);
        s.Engine.Frame(1.0 / 60);
        s.Renderer.Measured = 0;
        for (var k = 0; k < 120; k++) s.Engine.Frame(1.0 / 60);
        // Two seconds' worth of frames may not cause a single measurement.
        Assert.Equal(0, s.Renderer.Measured);

        // A changed text is measured again, and the rows around it keep what they had: far less
        // measuring than the whole screen took at first.
        using var first = new Screen(12);
        // Holds what the constructor's one frame cost for all 12 rows. The other screen's counter
        // still stands at 0, so after the next frame it shows the cost of the changed text alone,
        // which must be at least 1 and at most a quarter of this.
        var whole = first.Renderer.Measured;
        s.Text(3).text = "something else entirely, long enough to wrap onto a second line";
        s.Engine.Frame(1.0 / 60);
        Assert.InRange(s.Renderer.Measured, 1, whole / 4);
    }

    [Fact]
    public void ALongListLaysOutAndDrawsOnlyTheRowsInView()
    {
        using var shortList = new Screen(35);
        using var longList = new Screen(3500);
        foreach (var s in new[] { shortList, longList })
        {
            // Both lists end on the same pattern of short and long lines: the last rows are 34 and
            // 3499, and each leaves 1 when divided by 3. Other lengths could put different texts
            // in view and spoil the comparison.
            s.Scroll.ScrollToEnd();
            s.Engine.Frame(1.0 / 60);
            s.Engine.Frame(1.0 / 60);
        }
        // The same rows are in view at the end of either list, so the same text is drawn.
        Assert.Equal(shortList.Renderer.TextRuns, longList.Renderer.TextRuns);
        Assert.InRange(longList.Engine.Ui.VisibleLabels().Count, 1, 40);

        // A row added at the end of the long list measures that row, not the whole thread: no
        // more than a row added to the short one.
        shortList.Renderer.Measured = longList.Renderer.Measured = 0;
        // 35 and 3500 both leave 2 when divided by 3, so both new rows get the long text and their
        // costs can be compared.
        shortList.AddRow(35);
        longList.AddRow(3500);
        shortList.Engine.Frame(1.0 / 60);
        longList.Engine.Frame(1.0 / 60);
        Assert.InRange(longList.Renderer.Measured, 1, shortList.Renderer.Measured);
    }

    [Fact]
    public void ARowFarOutOfViewCanStillBeFoundScrolledToAndTapped()
    {
        using var s = new Screen(3500);
        var clicked = false;
        var target = s.Row(2000);
        target.GetComponent<Button>()!.OnClick(() => clicked = true);

        // The row must be found by name although it has not been scrolled into view yet.
        var found = Assert.Single(s.Engine.Ui.ButtonsNamed("Row 2000"));
        Assert.Same(target, found);
        s.Engine.Ui.Reveal(target);
        // Reveal comes first and the layout second, so that the rectangle read next belongs to the
        // new scroll position.
        s.Engine.Ui.Layout();
        var center = target.rect.world.Center;
        Assert.Same(target.GetComponent<Button>(), s.Engine.Ui.HitTest(center).Button);

        s.Engine.Input.pointer = center;
        // Press and release fall in the same frame, which must count as a complete tap.
        s.Engine.Input.pointerPressed = s.Engine.Input.pointerReleased = true;
        s.Engine.Frame(1.0 / 60);
        Assert.True(clicked);
    }

    [Fact]
    public void APerFrameStepDeepInATreeRunsWhereverItsObjectIsMovedUntilItIsGone()
    {
        using var s = new Screen(20);
        var updates = 0;
        // The object starts four levels below the list's content: row, column, bubble, holder. The
        // count then rises by one for each frame in which it is active.
        var holder = new GameObject("Holder", s.Row(5).Find("Bubble"));
        holder.AddComponent<Probe>().onUpdate = _ => updates++;
        s.Engine.Frame(1.0 / 60);
        s.Engine.Frame(1.0 / 60);
        Assert.Equal(2, updates);

        holder.SetParent(s.Row(15));
        s.Engine.Frame(1.0 / 60);
        Assert.Equal(3, updates);

        // Only the row is switched off, not the holder itself, so the step has to stop because of
        // its parent.
        s.Row(15).SetActive(false);
        s.Engine.Frame(1.0 / 60);
        Assert.Equal(3, updates);

        s.Row(15).SetActive(true);
        s.Engine.Frame(1.0 / 60);
        Assert.Equal(4, updates);

        // The holder goes with its row, so the count stays at 4.
        s.Engine.Destroy(s.Row(15));
        s.Engine.Frame(1.0 / 60);
        Assert.Equal(4, updates);
    }
}
