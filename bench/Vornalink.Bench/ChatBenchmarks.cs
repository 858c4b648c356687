/*
 * Times a single headless frame of a game that is already running. For each benchmark, its own
 * global setup writes a save file, boots a game from it, loads one scene and checks the row count,
 * so that a half-filled screen fails instead of being timed. The benchmark methods then only
 * advance that same game, whose state carries over from one call to the next, and the shared
 * cleanup disposes of it.
 */
using BenchmarkDotNet.Attributes;
using Vornalink.Messaging;
using Vornalink.Platform.Headless;
using Vornalink.Save;

namespace Vornalink.Bench;

/// <summary>
/// One headless frame of the two messaging screens late in the season: a chat showing a thread
/// of 35 restored lines (member bubbles with photos, the player's answers, stickers, an end row),
/// and the message list with all twelve threads.
/// </summary>
[MemoryDiagnoser]
public class ChatBenchmarks
{
    private static readonly int[] Chats = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 100];
    private static readonly DateTime Start = new(2024, 5, 1, 20, 0, 0, DateTimeKind.Local);

    private string folder = "";
    private HeadlessGame game = null!;

    [GlobalSetup(Target = nameof(ChatWith35Lines))]
    public void SetupChat()
    {
        // The static chat id is set before the scene loads, and 9 has to be one of the ids that
        // the save fills.
        Boot();
        // The group chat: every member writes in his own colour, with his photo and name.
        Chat.chatId = 9;
        Chat.convo = null;
        game.Engine.LoadScene("Chat Room");
        game.Frames(2);
        var rows = ChatRowsShown();
        if (rows != 35) throw new InvalidOperationException($"the chat shows {rows} rows, not 35");
    }

    [GlobalSetup(Target = nameof(ListOf12Threads))]
    public void SetupList()
    {
        Boot();
        game.Engine.LoadScene("Messages");
        game.Frames(2);
        // One child of the list's content is not counted as a thread, so twelve threads mean
        // thirteen children.
        var items = game.Engine.FindWithTag("Canvas")!.GetComponent<MessageManager>()!.content.childCount - 1;
        if (items != 12) throw new InvalidOperationException($"the list shows {items} threads, not 12");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The game is disposed of before the folder it was given is deleted.
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void ChatWith35Lines() => game.Engine.Frame(1.0 / 60);

    [Benchmark]
    public void ListOf12Threads() => game.Engine.Frame(1.0 / 60);

    private int ChatRowsShown() => game.Engine.FindWithTag("Canvas")!.GetComponent<Chat>()!.content.childCount;

    private void Boot()
    {
        folder = Directory.CreateTempSubdirectory("vornalink-bench-chat").FullName;
        // The save must be on disk before the game is created and booted on this folder.
        SaveFile.Write(SaveFile.PathIn(folder), Record());
        game = new HeadlessGame(folder, Start);
        game.Boot();
        game.Frames();
    }

    private static Data Record()
    {
        var record = new Data
        {
            storyLevel = 28, setupComplete = true, userName = "Mira", theme = "Default", ringtone = "Home",
            unlockedThemes = ["Default"], hearts = 73, route = "Ravik", eventUnlocked = Start.AddHours(-1), storyAlertShown = true,
        };
        string[] speakers = ["Zorel", "Tavio", "Pavro", "Ebbe", "Kestin", "Ravik"];
        for (var k = 0; k < Chats.Length; k++)
        {
            var lines = new List<string>();
            for (var n = 0; n < 34; n++)
                lines.Add(n % 6 == 5 ? "***userHaha okay, I'll bring the snacks for everyone then"
                    : n % 9 == 4 ? ThreadLine.Sticker(speakers[n % speakers.Length], "cute")
                    : ThreadLine.Member(speakers[n % speakers.Length], $"wait who took my charger again?? y/n was it you, line {n}"));
            lines.Add(ThreadLine.End);
            record.messageThreads[Chats[k]] = lines;
            // Times step back a quarter of an hour per thread: chat 1 is at the start time, chat
            // 100 is 165 minutes earlier.
            record.lastMessaged[Chats[k]] = Start.AddMinutes(-15 * k);
            record.individualLevel[Chats[k]] = 0;
        }
        return record;
    }
}
