/*
 * Drives Save and Load of SerializeData components through a real file in the engine fixture's
 * data directory. The usual path is Fill, Save, then Load into a second component, so what that
 * one holds must have come from disk. Between those steps the damage tests rewrite the file, and
 * the disk test makes the save fail through the static hook AtomicFile.BeforeRename. The
 * components of a test hang on one root object and share one engine, log and save path.
 */
using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Tests.Save;

public class SaveRecordTests : IDisposable
{
    private readonly EngineFixture f = new();
    private readonly List<SerializeData> components = [];

    public void Dispose() => f.Dispose();

    private SerializeData NewComponent()
    {
        // An empty scene name means nothing has booted yet. The first call boots a scene with one
        // root; later calls only add to that root, so several components can live side by side.
        if (f.Engine.SceneName == "")
        {
            f.Engine.RegisterScene("S", _ => new GameObject("root"));
            f.Engine.Boot("S");
        }
        var c = f.Engine.Roots.First().AddComponent<SerializeData>();
        components.Add(c);
        return c;
    }

    private static void Fill(SerializeData d)
    {
        // The extra 1234567 ticks are 0.1234567 seconds, so a date format that stops at
        // milliseconds would lose ticks and fail the round trip.
        var t = new DateTime(2026, 5, 17, 23, 59, 58, DateTimeKind.Local).AddTicks(1234567);
        // Keys deliberately out of numeric order: the record keeps insertion order.
        d.lastMessaged = new() { [9] = t, [1] = t.AddTicks(-1), [100] = t.AddDays(-3) };
        // The three conversation dictionaries share the keys 9, 1 and 100, as a thread needs its
        // lines, time and index together. Thread 9 has three lines, which the sharing test counts.
        d.messageThreads = new()
        {
            [9] = ["***Zorel***Has anyone seen my headphones??", "***userNo :(", ThreadLine.End],
            [1] = ["***HadrelPD***Hello y/n!"],
            [100] = ["***Ravik***Hey y/n are you sleeping yet?", "***Ravik***cutesticker"],
        };
        d.individualLevel = new() { [9] = 1, [1] = 1, [100] = 0 };
        d.unopenedEmails = [1, 0];
        d.emailResponses = new() { [1] = "Hi, I'll be going", [0] = "Thanks a lot. I appreciate it." };
        d.lastEmailed = new() { [1] = t.AddHours(2), [0] = t };
        d.unlockedThemes = ["Default", "Zorel", "Ebberan"];
        d.texted = ["Kestin", "Ravik"];
        d.called = ["Lumir"];
        d.eventUnlocked = t.AddMinutes(120);
        d.unopened = [100, 9];
        d.storyLevel = 28;
        // The curly quote and angle brackets are characters a JSON writer may escape; the name
        // must come back the same either way.
        d.userName = "Mira ’ <b>";
        d.setupComplete = true;
        d.theme = "Ebberan";
        d.hearts = 123;
        d.route = "Ravik";
        d.storyAlertShown = false;
        d.betaAlertShown = true;
        d.ringtone = "Sablewind";
    }

    [Fact]
    public void EveryFieldRoundTripsExactly()
    {
        var a = NewComponent();
        Fill(a);
        a.Save();
        var b = NewComponent();
        b.Load();
        // As Data records, both sides can be walked by reflection, so a public field added to Data
        // is compared without a change here.
        var (ra, rb) = (a.ToRecord(), b.ToRecord());
        foreach (var field in typeof(Data).GetFields())
        {
            var va = field.GetValue(ra);
            var vb = field.GetValue(rb);
            Assert.True(Same(va, vb), $"{field.Name} did not round-trip");
        }
        Assert.Equal([9, 1, 100], b.lastMessaged.Keys);
        // DateTime equality looks at ticks and ignores Kind, so Kind needs a check of its own.
        Assert.Equal(DateTimeKind.Local, b.eventUnlocked.Kind);
        Assert.Equal(a.eventUnlocked.Ticks, b.eventUnlocked.Ticks);
    }

    /// <summary>
    /// Collections have no value equality, so the values are compared as JSON text. Dictionary keys
    /// are also compared in sequence, so 9, 1 against 1, 9 counts as a difference. The cast of y is
    /// reached only once the texts match.
    /// </summary>
    private static bool Same(object? x, object? y) => System.Text.Json.JsonSerializer.Serialize(x) == System.Text.Json.JsonSerializer.Serialize(y)
        && (x is not System.Collections.IDictionary dx || dx.Keys.Cast<object>().SequenceEqual(((System.Collections.IDictionary)y!).Keys.Cast<object>()));

    [Fact]
    public void TwoComponentsLoadedFromOneFileNeverShareACollection()
    {
        var a = NewComponent();
        Fill(a);
        a.Save();
        var b = NewComponent();
        var c = NewComponent();
        b.Load();
        c.Load();
        // Changed after both loads: with a shared list c would show the 5, and with a shared
        // thread it would have four lines instead of three.
        b.unopened.Add(5);
        b.messageThreads[9].Add("***userHi");
        Assert.DoesNotContain(5, c.unopened);
        Assert.Equal(3, c.messageThreads[9].Count);
    }

    [Fact]
    public void AMissingFileLogsOnceAndChangesNothingAndTheNextSaveCreatesIt()
    {
        var a = NewComponent();
        a.hearts = 7;
        a.Load();
        Assert.Equal(7, a.hearts);
        // Passes only if exactly one log line equals this text.
        Assert.Single(f.Engine.Log.Lines, "file doesn't exist");
        a.Save();
        Assert.True(File.Exists(SaveFile.PathIn(f.Engine.DataDirectory)));
    }

    /// <summary>The good file with its first <paramref name="from"/> replaced by <paramref name="to"/>.</summary>
    private static byte[] Edited(byte[] good, string from, string to)
    {
        var text = System.Text.Encoding.UTF8.GetString(good);
        // Stops the test with a clear message when the writer no longer produces this text;
        // otherwise IndexOf would give -1 and the slice below would throw.
        Assert.Contains(from, text);
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return System.Text.Encoding.UTF8.GetBytes(text[..at] + to + text[(at + from.Length)..]);
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("wrongVersion")]
    [InlineData("fieldRenamed")]
    [InlineData("fieldMissing")]
    [InlineData("fieldUnknown")]
    [InlineData("fieldTwice")]
    [InlineData("keyTwice")]
    [InlineData("wrongType")]
    public void ADamagedFileNeverCrashesAndIsKeptAside(string damage)
    {
        var a = NewComponent();
        Fill(a);
        a.Save();
        var path = SaveFile.PathIn(f.Engine.DataDirectory);
        var good = File.ReadAllBytes(path);
        // The damage starts from a good file except for "garbage" and "empty". "fieldTwice" and
        // "keyTwice" are the quiet ones: a lenient parser would take one of the two values without
        // complaint. The last arm serves "wrongType", a number written as a string.
        var bytes = damage switch
        {
            "cut" => good[..(good.Length / 2)],
            "garbage" => [0xFF, 0x00, 0x13, 0x37, 0x42],
            "empty" => [],
            "wrongVersion" => Edited(good, "\"formatVersion\":1", "\"formatVersion\":99"),
            // One damaged byte in a name: read leniently, this would start the season again.
            "fieldRenamed" => Edited(good, "\"setupComplete\"", "\"s;tupComplete\""),
            "fieldMissing" => Edited(good, "\"storyLevel\":28,", ""),
            "fieldUnknown" => Edited(good, "\"hearts\":123", "\"hearts\":123,\"gems\":4"),
            "fieldTwice" => Edited(good, "\"hearts\":123", "\"hearts\":123,\"hearts\":0"),
            "keyTwice" => Edited(good, "\"individualLevel\":{\"9\":1,\"1\":1", "\"individualLevel\":{\"9\":1,\"9\":1"),
            _ => Edited(good, "\"hearts\":123", "\"hearts\":\"123\""),
        };
        File.WriteAllBytes(path, bytes);
        var b = NewComponent();
        b.Load();
        // 0 and not the 28 from Fill: even the readable part of a damaged file must not reach the
        // component.
        Assert.Equal(0, b.storyLevel);
        Assert.False(File.Exists(path));
        var copy = Assert.Single(DamagedCopy.Of(path));
        // Compared as bytes because the garbage case is not valid UTF-8 and would change if read
        // as text.
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        // One line must both report the failure and name the copy, so the kept file can be found
        // from the log.
        Assert.Contains(f.Engine.Log.Lines, l => l.Contains("could not be read") && l.Contains(Path.GetFileName(copy)));
    }

    [Fact]
    public void EveryDamagedFileKeepsACopyOfItsOwn()
    {
        var path = SaveFile.PathIn(f.Engine.DataDirectory);
        var loader = NewComponent();
        var damaged = new[] { "{\"formatVersion\":1,\"rec", "not a save", "{}" };
        foreach (var text in damaged)
        {
            File.WriteAllText(path, text);
            // All three carry the same moment: the copies still do not overwrite each other.
            File.SetLastWriteTime(path, new DateTime(2026, 5, 17, 23, 0, 0));
            loader.Load();
        }
        // Sorted on both sides, as only the texts matter. An overwritten copy would leave fewer
        // than three.
        Assert.Equal(damaged.Order(StringComparer.Ordinal), DamagedCopy.Of(path).Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AReadableRecordWithNullsIsMendedAndTheFileAsItWasIsKept()
    {
        var a = NewComponent();
        Fill(a);
        a.Save();
        var path = SaveFile.PathIn(f.Engine.DataDirectory);
        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllBytes(path))!;
        var record = file["record"]!;
        // Nulls at three places: a list, a text and one entry inside a dictionary. The field names
        // stay in the file, so the record still counts as complete and is mended, not refused.
        record["unopened"] = null;
        record["userName"] = null;
        record["messageThreads"]!["9"] = null;
        var bytes = System.Text.Encoding.UTF8.GetBytes(file.ToJsonString());
        File.WriteAllBytes(path, bytes);

        var b = NewComponent();
        b.Load();
        Assert.Empty(b.unopened);
        Assert.Equal("", b.userName);
        // Thread 9 is gone, and with it its time and conversation index: a thread is whole or not there.
        Assert.Equal([1, 100], b.messageThreads.Keys);
        Assert.Equal([1, 100], b.lastMessaged.Keys);
        Assert.Equal([1, 100], b.individualLevel.Keys);
        Assert.Equal(28, b.storyLevel);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(DamagedCopy.Of(path))));
        Assert.Single(f.Engine.Log.Lines, l => l.Contains("mended"));

        // The mended record was written back: the next screen reads it without mending again.
        NewComponent().Load();
        Assert.Single(f.Engine.Log.Lines, l => l.Contains("mended"));
        // Still one copy: a second would mean this load had set the file aside again.
        Assert.Single(DamagedCopy.Of(path));
    }

    [Fact]
    public void ASaveThatTheDiskRefusesLeavesTheOldFileWholeAndTheNextSaveTriesAgain()
    {
        var a = NewComponent();
        Fill(a);
        a.Save();
        var path = SaveFile.PathIn(f.Engine.DataDirectory);
        var before = File.ReadAllBytes(path);
        // Only memory holds 999 now; the file still says 123, so old and new content can be told
        // apart.
        a.hearts = 999;
        AtomicFile.BeforeRename = _ => throw new IOException("No space left on device");
        // Save has to catch the IOException itself, since one that escaped would fail the test.
        // The finally clears the static hook even then, or later saves would fail too.
        try { a.Save(); }
        finally { AtomicFile.BeforeRename = null; }

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Contains(f.Engine.Log.Lines, l => l.Contains("could not be saved") && l.Contains("No space left"));
        Assert.Equal(999, a.hearts);
        // No half-written file is left behind in the folder.
        Assert.Equal([SaveFile.FileName], Directory.GetFiles(f.Engine.DataDirectory).Select(Path.GetFileName).Where(n => n!.Contains(SaveFile.FileName)));

        // The component kept its 999 through the failure, so saving again is enough and nothing
        // has to be set anew.
        a.Save();
        var b = NewComponent();
        b.Load();
        Assert.Equal(999, b.hearts);
    }
}
