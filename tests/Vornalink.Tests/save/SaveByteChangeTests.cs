using System.Collections.Concurrent;
using System.Text.Json;
using Vornalink.Save;
using Vornalink.Shared;
using Vornalink.Themes;
using Vornalink.Tests.Season;
using Xunit.Abstractions;

namespace Vornalink.Tests.Save;

/// <summary>
/// One damaged byte anywhere in a real save from the middle of the season: the file is either
/// kept aside as damaged, or it loads a record that every screen can show and that still stands
/// where the player was. It never starts the season again on its own.
/// </summary>
public class SaveByteChangeTests(ITestOutputHelper output)
{
    /// <summary>
    /// The changes made to each byte: each of its eight bits flipped, as damage on a disk does; and a
    /// digit also becomes every other digit, a minus and a space, so that each number of the file
    /// also reads as another number ("13" as "1 " is level 1).
    /// </summary>
    private static IEnumerable<byte> Changes(byte b)
    {
        for (var bit = 0; bit < 8; bit++) yield return (byte)(b ^ (1 << bit));
        if (b is < (byte)'0' or > (byte)'9') yield break;
        foreach (var c in "0123456789- ") yield return (byte)c;
    }

    [Fact]
    public void EverySingleByteChangeIsKeptAsideOrLoadsARecordEveryScreenCanShow()
    {
        using var season = new SeasonPlayer("Ravik");
        season.PlayTo(16);
        var at = season.Game.Now;
        var good = File.ReadAllBytes(SaveFile.PathIn(season.Game.Engine.DataDirectory));
        var original = SaveFile.Parse(good, []);
        Assert.True(original.setupComplete);
        Assert.NotEmpty(original.unopened);

        var damaged = 0;
        var loaded = 0;
        var mended = 0;
        var groups = new ConcurrentDictionary<string, byte[]>();
        var wrong = new ConcurrentBag<string>();
        Parallel.For(0, good.Length, () => (damaged: 0, loaded: 0, mended: 0), (p, _, count) =>
        {
            var bytes = (byte[])good.Clone();
            foreach (var change in Changes(good[p]).Distinct().Where(c => c != good[p]))
            {
                bytes[p] = change;
                var mends = new List<string>();
                Data record;
                try
                {
                    record = SaveFile.Parse(bytes, mends);
                }
                catch (JsonException)
                {
                    count.damaged++;
                    continue;
                }
                count.loaded++;
                if (mends.Count > 0) count.mended++;
                // What a changed byte must never do: send the player to the first-run setup, or set the
                // season back without a word (a mended record is logged and its file kept in a copy).
                if (!record.setupComplete || (mends.Count == 0 && (record.storyLevel < original.storyLevel
                    || record.messageThreads.Count < original.messageThreads.Count || record.lastEmailed.Count < original.lastEmailed.Count)))
                    wrong.Add($"byte {p} as {change}: setupComplete {record.setupComplete}, level {record.storyLevel}, " +
                        $"{record.messageThreads.Count} threads, {record.lastEmailed.Count} e-mails");
                groups.TryAdd(Shape(original, record, at), (byte[])bytes.Clone());
            }
            return count;
        }, count =>
        {
            Interlocked.Add(ref damaged, count.damaged);
            Interlocked.Add(ref loaded, count.loaded);
            Interlocked.Add(ref mended, count.mended);
        });
        Assert.Empty(wrong);

        // Records the screens treat alike go through them once: each kind of change is toured with one example.
        using var folder = new TestFolder();
        var screens = 0;
        foreach (var (_, bytes) in groups.OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);
            screens += ScreenTour.Run(folder.Path, bytes, at, fileAsItWasForEachApp: false, secondsDeeper: 0.5);
        }
        output.WriteLine($"{good.Length} bytes, {damaged + loaded} changes: {damaged} kept aside as damaged, {loaded} loaded " +
            $"({mended} of them mended); {groups.Count} kinds of loaded record toured, {screens} screens opened");
    }

    /// <summary>
    /// What about <paramref name="record"/> can matter to a screen, as against the sound record: every
    /// value with few possible values exactly, and for texts, times and counts only what kind of
    /// change it is (a thread line's text changed letter by letter is shown like any other text).
    /// </summary>
    private static string Shape(Data original, Data record, DateTime now)
    {
        var parts = new List<string>();
        void Exact<T>(string name, T a, T b)
        {
            if (Equals(a, b)) return;
            var jb = Json(b);
            if (Json(a) != jb) parts.Add(name + "=" + jb);
        }
        Exact("storyLevel", original.storyLevel, record.storyLevel);
        Exact("setupComplete", original.setupComplete, record.setupComplete);
        Exact("theme", original.theme, record.theme);
        Exact("route", original.route, record.route);
        Exact("ringtone", original.ringtone, record.ringtone);
        Exact("storyAlertShown", original.storyAlertShown, record.storyAlertShown);
        Exact("betaAlertShown", original.betaAlertShown, record.betaAlertShown);
        void Same<T>(string name, IEnumerable<T> a, IEnumerable<T> b)
        {
            if (!a.SequenceEqual(b)) parts.Add(name + "=" + Json(b));
        }
        Same("unopened", original.unopened, record.unopened);
        Same("unopenedEmails", original.unopenedEmails, record.unopenedEmails);
        Same("unlockedThemes", Names(original.unlockedThemes, ThemeShopManager.Themes), Names(record.unlockedThemes, ThemeShopManager.Themes));
        Same("texted", Names(original.texted, Roster.MemberKeys), Names(record.texted, Roster.MemberKeys));
        Same("called", Names(original.called, Roster.MemberKeys), Names(record.called, Roster.MemberKeys));
        Same("individualLevel", original.individualLevel, record.individualLevel);
        Same("threads", original.messageThreads.Keys, record.messageThreads.Keys);
        Same("lastMessaged", original.lastMessaged.Keys, record.lastMessaged.Keys);
        Same("lastEmailed", original.lastEmailed.Keys, record.lastEmailed.Keys);
        Same("emailResponses", original.emailResponses.Keys, record.emailResponses.Keys);
        if (original.hearts != record.hearts) parts.Add("hearts changed");
        if (original.userName != record.userName) parts.Add("userName " + TextKind(record.userName));
        if (original.eventUnlocked != record.eventUnlocked) parts.Add("eventUnlocked " + When(record.eventUnlocked, now));
        foreach (var (id, time) in record.lastMessaged)
            if (original.lastMessaged.TryGetValue(id, out var was) && was != time) parts.Add($"a thread's time {When(time, now)}");
        foreach (var (id, time) in record.lastEmailed)
            if (original.lastEmailed.TryGetValue(id, out var was) && was != time) parts.Add($"lastEmailed {id} {When(time, now)}");
        foreach (var (id, reply) in record.emailResponses)
            if (original.emailResponses.TryGetValue(id, out var was) && was != reply) parts.Add($"reply {id} {TextKind(reply)}");
        foreach (var (id, lines) in record.messageThreads)
        {
            if (!original.messageThreads.TryGetValue(id, out var was)) continue;
            if (was.Count != lines.Count)
            {
                parts.Add($"thread {id} of {lines.Count} lines");
                continue;
            }
            for (var k = 0; k < lines.Count; k++)
                if (was[k] != lines[k]) parts.Add($"{ChatKind(id)} line {LineKind(lines[k])} from {LineKind(was[k])}");
        }
        return string.Join("; ", parts);
    }

    private static string Json<T>(T value) => JsonSerializer.Serialize(value);

    private static string When(DateTime time, DateTime now) => time > now ? "later" : "earlier";

    private static string ChatKind(int id) => id == 100 ? "route chat" : id >= 9 ? "group chat" : "direct chat";

    // Who speaks matters only as one of the people the game draws, or someone it does not know.
    private static string LineKind(string line)
    {
        var parts = ThreadLine.Read(line);
        var speaker = parts.Speaker == "" ? "nobody" : Roster.Find(parts.Speaker) != null ? "a member" : "a stranger";
        return $"{parts.Kind} by {speaker} with {TextKind(parts.Text)}";
    }

    private static IEnumerable<string> Names(List<string> names, IReadOnlyCollection<string> known) =>
        names.Select(n => known.Contains(n) ? n : "unknown");

    // A text is shown as it is; only markup and the two placeholders change how.
    private static string TextKind(string text) =>
        (text.Length == 0 ? "empty " : "") + (text.Contains('<') ? "markup " : "") + (text.Contains("y/n") ? "name " : "")
        + (text.Contains("route-bias") ? "route " : "") + "text";
}
