/*
 * Makes saves fail on purpose, and lets threads write and read one save file together, to check
 * that play goes on and the file stays whole. RefuseSaves sets the hook AtomicFile.BeforeRename to
 * throw, so a save fails before its new file takes the old one's place; setting the hook to null
 * lets saves work again. Notices counts how often the failure notice is on screen.
 */
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Save;

namespace Vornalink.Tests.Save;

/// <summary>A disk that refuses a save, and two writers on one data folder.</summary>
public class DiskTroubleTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose()
    {
        // The hook is static, so if it stayed set, saves would go on failing in tests that run
        // later.
        AtomicFile.BeforeRename = null;
        folder.Dispose();
    }

    private static void RefuseSaves() => AtomicFile.BeforeRename = _ => throw new IOException("No space left on device");

    private static int Notices(HeadlessGame game) => game.Texts.Count(t => t == SaveNotice.Text);

    [Fact]
    public void ADiskThatRefusesDuringPlayKeepsTheGameGoingOnWhatItHoldsAndTheNextSaveWritesItAll()
    {
        using var game = ChatDriver.AtLevel(folder, 15);
        var path = SaveFile.PathIn(folder.Path);
        var before = File.ReadAllBytes(path);
        RefuseSaves();

        ChatDriver.Open(game, "5 0");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        game.Back();
        game.Frames();

        Assert.Equal("Messages", game.Scene);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.True(game.Log.Count(l => l.Contains("could not be saved") && l.Contains("No space left")) >= 2);
        // The list shows the conversation finished: the game goes on from the record it could not write.
        Assert.DoesNotContain("5 0", game.Buttons);
        Assert.Contains("5", game.Buttons);
        Assert.Equal(1, Notices(game));
        game.Wait(TimeSpan.FromSeconds(SaveNotice.Seconds + 0.5), frameSeconds: 0.25);
        Assert.Equal(0, Notices(game));

        // The disk takes files again: the next save writes everything the game went on with.
        AtomicFile.BeforeRename = null;
        // Setting a theme is only a way to cause a save. The whole record is written, so the
        // progress made in the chat reaches the disk with it: level 16, chat 5 read and its thread
        // ended.
        game.Engine.LoadScene("Theme");
        game.Frames();
        Assert.True(game.Tap("Default"));
        Assert.True(game.Tap("OnBuyOrSet"));
        var saved = game.ReadSave()!;
        Assert.Equal(16, saved.storyLevel);
        Assert.DoesNotContain(5, saved.unopened);
        Assert.Equal(ThreadLine.End, saved.messageThreads[5][^1]);
    }

    [Fact]
    public void TheNoticeShowsOnceWhileSavesFailAndAgainAfterOneHasWorked()
    {
        using var game = Saves.OpenFromHome(folder.Path, Saves.AtLevel(13, ChatDriver.Start), ChatDriver.Start, "OnTheme", "Theme");
        void SetDefault()
        {
            Assert.True(game.Tap("Default"));
            Assert.True(game.Tap("OnBuyOrSet"));
        }

        // Two failures in a row give one notice, and a third gives none even after the first has
        // left the screen. After a save that works, the next failure shows the notice again.
        RefuseSaves();
        SetDefault();
        SetDefault();
        Assert.Equal(1, Notices(game));
        game.Wait(TimeSpan.FromSeconds(SaveNotice.Seconds + 0.5), frameSeconds: 0.25);
        SetDefault();
        Assert.Equal(0, Notices(game));

        AtomicFile.BeforeRename = null;
        SetDefault();
        RefuseSaves();
        SetDefault();
        Assert.Equal(1, Notices(game));
    }

    [Fact]
    public void TwoWritersAtOnceNeverCrashAndTheFileIsAlwaysOneOfTheirRecordsWhole()
    {
        var path = SaveFile.PathIn(folder.Path);
        var records = new[] { Saves.AtLevel(7, ChatDriver.Start, hearts: 11), Saves.AtLevel(19, ChatDriver.Start, hearts: 99) };
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        // Three parties, the two writers and the reader, wait for each other so that their work
        // overlaps.
        var start = new Barrier(3);
        // Counts the writers still running; the reader loops until it is zero. A writer catches
        // its exceptions, so it reaches the decrement even when a write fails.
        var writing = 2;
        void Writer(Data record)
        {
            start.SignalAndWait();
            for (var k = 0; k < 300; k++)
            {
                // An exception that escapes a thread would end the test process, so it is
                // collected and asserted after the joins.
                try { SaveFile.Write(path, record); }
                catch (Exception e) { failures.Add(e); }
            }
            Interlocked.Decrement(ref writing);
        }
        var read = 0;
        void Reader()
        {
            start.SignalAndWait();
            while (Volatile.Read(ref writing) > 0)
            {
                try
                {
                    if (!File.Exists(path)) continue;
                    var mends = new List<string>();
                    var d = SaveFile.Parse(File.ReadAllBytes(path), mends);
                    // The hearts mark whose record was read: 11 or 99. Another number, a mend or a
                    // parse error would mean a file that is not one record whole.
                    Assert.Contains(d.hearts, new[] { 11, 99 });
                    Assert.Empty(mends);
                    read++;
                }
                catch (Exception e) { failures.Add(e); }
            }
        }
        var threads = new[] { new Thread(() => Writer(records[0])), new Thread(() => Writer(records[1])), new Thread(Reader) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Empty(failures);
        Assert.True(read > 0);
        // No temporary file is left behind by either writer.
        Assert.Equal([SaveFile.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }
}
