/*
 * Measures writing and reading back one large save record. Setup boots a headless engine on a
 * temporary folder, fills one SerializeData component through Fill and saves it once. Save and
 * Load then work repeatedly on that same component, and Cleanup deletes the folder afterwards.
 */
using BenchmarkDotNet.Attributes;
using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Bench;

/// <summary>
/// Saving and loading the record of a player deep into the season: 29 events in, twelve chat
/// threads of 35 lines each, two answered e-mails, and every other field filled in.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private static readonly string[] Members = ["Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebbe"];
    // The company head, the seven direct chats, the three group chats and the route member's chat.
    private static readonly int[] Chats = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 100];

    private string folder = "";
    private SerializeData data = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("vornalink-bench-save").FullName;
        var engine = BenchEngine.Create(folder);
        // An empty scene gives Boot something to open without adding labels or layout to the
        // setup.
        engine.RegisterScene("Bench", _ => { });
        engine.Boot("Bench");
        data = new GameObject("SaveData").AddComponent<SerializeData>();
        Fill(data);
        // Load needs a record to read even when it runs without the Save benchmark, since
        // BenchmarkDotNet runs setup for each benchmark separately.
        data.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Save() => data.Save();

    [Benchmark]
    public void Load() => data.Load();

    private static void Fill(SerializeData d)
    {
        // A fixed start instead of the current time keeps the record the same from run to run.
        var start = new DateTime(2024, 4, 2, 19, 30, 0, DateTimeKind.Local);
        foreach (var chat in Chats)
        {
            // Spreads the levels and caps them at storyLevel below: chat 1 gets 3, chat 11 gets
            // 23, and chat 100 would get 201 but stops at 29.
            var level = Math.Min(29, chat * 2 + 1);
            var lines = new List<string>();
            for (var k = 0; k < 34; k++)
            {
                var who = Members[(chat + k) % Members.Length];
                // Of the 34 lines, five are the player's (k = 3, 10, 17, 24, 31), five are
                // stickers and 24 are members' text; the end marker makes 35.
                lines.Add((k % 7) switch
                {
                    3 => ThreadLine.Player(k % 2 == 0 ? "haha okay, I’m listening" : "Wait, you wrote that for the show?"),
                    5 => ThreadLine.Sticker(who, "heart"),
                    _ => ThreadLine.Member(who, $"Line {k} of chat {chat}: we finished rehearsal early, so who wants noodles before the van leaves?"),
                });
            }
            lines.Add(ThreadLine.End);
            d.messageThreads[chat] = lines;
            d.lastMessaged[chat] = start.AddHours(chat * 9.5);
            d.individualLevel[chat] = level;
        }
        d.unopenedEmails = [27, 28];
        d.emailResponses[12] = "Thank you for the tickets! I’ll be in the third row with a sign.";
        d.emailResponses[21] = "Of course I remember the café. Same table next week?";
        d.lastEmailed[12] = start.AddDays(6);
        d.lastEmailed[21] = start.AddDays(11);
        d.texted = [.. Enumerable.Range(1, 23).Select(e => "text" + e)];
        d.called = ["call4", "call9", "call15", "call22"];
        d.eventUnlocked = start.AddDays(14).AddMinutes(42);
        d.unlockedThemes = ["Default", "Tavio", "Ebberan", "Ravik"];
        // Both numbers must stay among Chats, so that each unopened chat has a thread.
        d.unopened = [9, 100];
        d.storyLevel = 29;
        d.userName = "Sela";
        d.setupComplete = true;
        d.theme = "Ebberan";
        d.hearts = 412;
        d.route = "Ravik";
        d.storyAlertShown = true;
        d.betaAlertShown = true;
        d.ringtone = "Home";
    }
}
