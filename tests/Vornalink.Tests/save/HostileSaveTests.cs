/*
 * Damages a sound record in one way per case and checks that the game still opens its screens and
 * keeps the file it was given. MidSeason builds the record, an entry of Hostile changes it, and
 * the serialised bytes go to ScreenTour.Run. What SaveFile.Parse adds to its mends list decides
 * what is expected: with mends there must be copies of the given bytes, without them none. Two
 * further tests hold the rule for raising the story level and the soundness of the base record.
 */
using Vornalink.Mail;
using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Tests.Save;

/// <summary>
/// Save files that read but disagree with themselves, as a hand edit or a damaged byte leaves
/// them: every one must open every screen, and the file as it was must be kept.
/// </summary>
public class HostileSaveTests : IDisposable
{
    /// <summary>
    /// One clock for the times in the record and for the tour, so a mail dated a day before it is
    /// also a day old for the game.
    /// </summary>
    private static readonly DateTime At = ChatDriver.Start;
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A season at level 15 as the game left it: seven threads, the first e-mail answered, the second unread.</summary>
    private static Data MidSeason()
    {
        // The game is opened and closed once just for the save it leaves. That happens in a folder
        // of its own, so nothing from this run mixes with the copies counted in the test's folder.
        using var staging = new TestFolder();
        using (ChatDriver.AtLevel(staging, 15, hearts: 64)) { }
        var d = SaveFile.Read(SaveFile.PathIn(staging.Path), null)!;
        d.lastEmailed[0] = At.AddDays(-1);
        d.emailResponses[0] = EmailData.emails[0].response1;
        d.lastEmailed[1] = At.AddHours(-3);
        d.unopenedEmails = [1];
        d.unlockedThemes = ["Default", "Ravik"];
        d.theme = "Ravik";
        d.texted = ["Ravik"];
        return d;
    }

    private static string[] Lines(int n) => Enumerable.Range(0, n).Select(k => k % 3 == 0 ? "***userok " + k : "***Zorel***line " + k).ToArray();

    /// <summary>The hostile records: a name and what it changes in a sound mid-season record.</summary>
    public static TheoryData<string> Cases => new(Hostile.Keys.ToArray());

    /// <summary>
    /// Each action changes a fresh record in place and may rely on what MidSeason put there, such
    /// as a first entry in unopened. The names are both the test data and the lookup key; a
    /// repeated name would silently replace the earlier entry, since this form of initialiser
    /// assigns through the indexer.
    /// </summary>
    private static readonly Dictionary<string, Action<Data>> Hostile = new()
    {
        ["story level 31"] = d => d.storyLevel = 31,
        ["story level int.MaxValue"] = d => d.storyLevel = int.MaxValue,
        ["story level 0"] = d => d.storyLevel = 0,
        ["story level int.MinValue"] = d => d.storyLevel = int.MinValue,
        ["a time without a thread"] = d => d.lastMessaged[7] = At,
        ["a thread without a time"] = d => d.lastMessaged.Remove(9),
        ["a thread without its conversation index"] = d => d.individualLevel.Remove(11),
        ["a null thread"] = d => d.messageThreads[9] = null!,
        ["a thread holding a null line"] = d => d.messageThreads[1].Insert(1, null!),
        ["an empty thread"] = d => d.messageThreads[10] = [],
        ["a thread of 4000 lines"] = d => d.messageThreads[9] = [.. Lines(4000)],
        ["odd thread lines"] = d => d.messageThreads[9] = ["***", "***user", "sticker", "******", "***end***", "*** ***x", "***Zorel***", "***Nobody***hi", "***Zorel***sticker"],
        ["a chat the game has not"] = d => { d.messageThreads[42] = ["***Zorel***hi"]; d.lastMessaged[42] = At; d.individualLevel[42] = 0; },
        ["the chatbot's chat as a thread"] = d => { d.messageThreads[0] = ["***Zorel***hi"]; d.lastMessaged[0] = At; d.individualLevel[0] = 0; d.unopened.Add(0); },
        ["a conversation index past the last"] = d => d.individualLevel[d.unopened[0]] = 99,
        ["a negative conversation index"] = d => d.individualLevel[d.unopened[0]] = -1,
        ["an unread chat without a thread"] = d => d.unopened.Add(6),
        ["an unread chat twice"] = d => d.unopened.Add(d.unopened[0]),
        ["an unknown theme"] = d => d.theme = "Midnight",
        ["a theme that is a path"] = d => d.theme = "../../../etc/passwd",
        ["a null theme"] = d => d.theme = null!,
        ["owned themes holding null"] = d => d.unlockedThemes.Add(null!),
        ["owned themes unknown"] = d => d.unlockedThemes.Add("Midnight"),
        ["an unknown ringtone"] = d => d.ringtone = "Old Demo",
        ["a null ringtone"] = d => d.ringtone = null!,
        ["a route that is no member"] = d => d.route = "<b>Nobody",
        ["a null route"] = d => d.route = null!,
        ["negative hearts"] = d => d.hearts = -40,
        ["a null e-mail reply"] = d => d.emailResponses[0] = null!,
        ["an e-mail the game has not"] = d => { d.lastEmailed[7] = At; d.unopenedEmails.Add(7); d.emailResponses[8] = "hi"; },
        ["an unread e-mail never delivered"] = d => { d.lastEmailed.Remove(1); },
        ["texted and called holding null"] = d => { d.texted.Add(null!); d.called.Add(null!); },
        ["a null name"] = d => d.userName = null!,
        ["a name of markup"] = d => d.userName = "<color=red><b>Mira",
        ["a name of 5000 letters"] = d => d.userName = new string('M', 5000),
        ["an event that opens at the end of time"] = d => { d.eventUnlocked = DateTime.MaxValue; d.storyAlertShown = false; },
        ["an event that opened at the start of time"] = d => { d.eventUnlocked = DateTime.MinValue; d.storyAlertShown = false; },
        ["every collection null"] = d =>
        {
            // The null! only quiets the compiler: real nulls go into the record.
            d.lastMessaged = null!; d.individualLevel = null!; d.messageThreads = null!; d.unopenedEmails = null!;
            d.emailResponses = null!; d.lastEmailed = null!; d.texted = null!; d.called = null!; d.unlockedThemes = null!; d.unopened = null!;
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AHostileRecordOpensEveryScreenAndTheFileAsItWasIsKept(string name)
    {
        var record = MidSeason();
        Hostile[name](record);
        var bytes = SaveFile.Serialise(record);
        // This parse is done just for its mends, which tell whether the loader repairs this case.
        var mends = new List<string>();
        SaveFile.Parse(bytes, mends);

        var opened = ScreenTour.Run(folder.Path, bytes, At);

        Assert.True(opened > 20, $"only {opened} screens opened");
        var path = SaveFile.PathIn(folder.Path);
        // Each app read the file as it was given: a mended one left a copy of it each time.
        var copies = DamagedCopy.Of(path);
        if (mends.Count == 0) Assert.Empty(copies);
        else Assert.All(copies, c => Assert.Equal(bytes, File.ReadAllBytes(c)));
        // Assert.All passes on an empty list, so this line is what catches a mended file of which
        // no copy was kept.
        Assert.Equal(mends.Count > 0, copies.Count > 0);
        var mendsLeft = new List<string>();
        // The file left after the tour must read without mends, so a repair has to reach the disk
        // and not be needed again at each start.
        SaveFile.Parse(File.ReadAllBytes(path), mendsLeft);
        Assert.Empty(mendsLeft);
    }

    // The record stands at level 15 with the thread of level 15 delivered and not yet played.
    [Theory]
    [InlineData(1, 15)]
    [InlineData(12, 15)]
    [InlineData(15, 15)]
    [InlineData(16, 16)]
    [InlineData(30, 30)]
    public void AStoryLevelBelowWhatTheThreadsShowIsRaisedToItAndNeverLowered(int stored, int loaded)
    {
        var record = MidSeason();
        // The higher of the two levels wins: a stored 1 or 12 becomes the 15 that the threads
        // show, while 16 and 30 stay.
        record.storyLevel = stored;
        Assert.Equal(loaded, SaveFile.Parse(SaveFile.Serialise(record), []).storyLevel);
    }

    [Fact]
    public void TheSoundRecordTheTableStartsFromIsNotMended()
    {
        // If the base record were itself mended, a case could expect copies for a reason other
        // than its own change.
        var bytes = SaveFile.Serialise(MidSeason());
        var mends = new List<string>();
        SaveFile.Parse(bytes, mends);
        Assert.Empty(mends);
    }
}
