using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Progression;
using Vornalink.Save;
using Vornalink.Season;

namespace Vornalink.Tests;

/// <summary>
/// Starts the game in the middle of the season with the threads it would hold by then, and plays
/// chats the way a player does: through the reply button, the option buttons and the back key.
/// </summary>
public static class ChatDriver
{
    public static readonly DateTime Start = new(2026, 5, 4, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A game at <paramref name="level"/> whose threads were delivered level by level, half an hour
    /// apart, every earlier conversation finished and the current level's delivered and unread.
    /// </summary>
    public static HeadlessGame AtLevel(TestFolder folder, int level, string route = "", int hearts = 50)
    {
        Saves.Write(folder.Path, Saves.AtLevel(level, Start.AddHours(-1), route: route, hearts: hearts));
        var game = new HeadlessGame(folder.Path, Start.AddHours(-12));
        game.Boot();
        game.Frames();
        var data = new GameObject("deliveries").AddComponent<SerializeData>();
        data.Load();
        foreach (var l in OpeningLines.DeliveringLevels.Where(l => l <= level))
        {
            game.AdvanceClock(TimeSpan.FromMinutes(30));
            data.storyLevel = l;
            StorylineManager.UpdateStory(data);
            if (l < level)
            {
                var chat = StoryLevels.Row(l)!.ChatId;
                data.unopened.Remove(chat);
                data.messageThreads[chat].Add(ThreadLine.End);
            }
        }
        data.storyLevel = level;
        data.Save();
        game.AdvanceClock(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(30 * OpeningLines.DeliveringLevels.Count(l => l <= level)));
        return game;
    }

    public static Chat? Chat(HeadlessGame game) => Moves.Chat(game);

    /// <summary>Opens the thread from the message list by its item name ("9" or "9 2").</summary>
    public static void Open(HeadlessGame game, string item)
    {
        if (game.Scene != "Messages")
        {
            game.Engine.LoadScene("Messages");
            game.Frames();
        }
        game.Wait(TimeSpan.FromSeconds(0.7), 0.1);
        Assert.True(game.Tap(item), $"no list item '{item}' to tap; shown: {string.Join(", ", game.Buttons)}");
        game.Frames();
        Assert.Equal("Chat Room", game.Scene);
    }

    public static void Fastest(HeadlessGame game)
    {
        Assert.True(game.Tap("OnFaster"));
        Assert.True(game.Tap("OnFaster"));
    }

    /// <summary>
    /// Plays the open conversation to its end row, answering every choice with the option that
    /// <paramref name="pick"/> gives for the choice's position among the choices (1 when none),
    /// or the choice's last option when it has fewer.
    /// </summary>
    public static void PlayToEnd(HeadlessGame game, Func<int, int>? pick = null) => Moves.PlayChatToEnd(game, pick);
}
