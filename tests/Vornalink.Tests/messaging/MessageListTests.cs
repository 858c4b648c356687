/*
 * Checks the message list as the player sees it: order, previews, titles, photos, unread marks and
 * what a tap opens. ListOf writes a save with the given threads, boots a headless game on it and
 * loads the "Messages" scene; the tests then read the item objects by name. An unread item is
 * named "chat index" and a read one just "chat", and the tap tests rely on that difference. A
 * newly delivered thread is announced through static fields on MessageManager, which must be set
 * before the scene loads.
 */
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Tests.Messaging;

public class MessageListTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own folder.
    /// The games are declared with using and are therefore disposed before the folder is.
    /// </summary>
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The list over a save holding exactly these threads, in this order of creation.</summary>
    private HeadlessGame ListOf(params (int chat, DateTime at, bool unread, string[] lines)[] threads)
    {
        var save = Saves.AtLevel(12, Noon.AddHours(-1), route: "Zorel");
        foreach (var (chat, at, unread, lines) in threads)
        {
            save.lastMessaged[chat] = at;
            save.messageThreads[chat] = [.. lines];
            // Gives chat 9 conversation index 2 and the others 0, which is where the "9 2" and "8
            // 0" item names in the tests come from.
            save.individualLevel[chat] = chat == 9 ? 2 : 0;
            if (unread) save.unopened.Add(chat);
        }
        // The save has to be on disk before the game is built and booted on this folder.
        Saves.Write(folder.Path, save);
        var game = new HeadlessGame(folder.Path, Noon);
        game.Boot();
        game.Frames();
        game.Engine.LoadScene("Messages");
        game.Frames();
        return game;
    }

    /// <summary>
    /// Leaves out the back button, so what remains is the thread items from top to bottom.
    /// </summary>
    private static IEnumerable<string> Items(HeadlessGame game) => game.Buttons.Where(b => b != "OnGoBack");

    private static GameObject Item(HeadlessGame game, string name) => game.Engine.Ui.ButtonsNamed(name).Single();

    /// <summary>
    /// Finds labels by child position: 1 is the title, 2 the preview and 3 the time. A change to
    /// the order of an item's children breaks these tests.
    /// </summary>
    private static Label Part(GameObject item, int child) => item.GetChild(child).GetComponent<Label>()!;

    [Fact]
    public void WithNoThreadsTheListSaysThereAreNoMessages()
    {
        using var game = ListOf();
        Assert.Empty(Items(game));
        Assert.Contains("No new messages", game.Texts);
    }

    [Fact]
    public void ThreadsAreListedNewestFirstAndThreadsOfTheSameMomentInTheOrderTheyBegan()
    {
        using var game = ListOf(
            (5, Noon.AddMinutes(-50), false, ["***Ravik***a"]),
            (3, Noon.AddMinutes(-10), false, ["***Tavio***b"]),
            (7, Noon.AddMinutes(-50), false, ["***Zorel***c"]),
            (2, Noon.AddMinutes(-5), true, ["***Pavro***d"]),
            (4, Noon.AddMinutes(-50), false, ["***Ebbe***e"]));
        // Chat 2 is five minutes old and chat 3 ten. Chats 5, 7 and 4 share one time and keep the
        // order in which they were added, not the order of their ids.
        Assert.Equal(["2 0", "3", "5", "7", "4"], Items(game));
        Assert.Equal("11:55 AM", RichText.Visible(Part(Item(game, "2 0"), 3).text));
        Assert.DoesNotContain("No new messages", game.Texts);
    }

    [Fact]
    public void AnUnreadThreadIsInBoldBlackWithItsMarkAndNamesTheConversationATapPlays()
    {
        using var game = ListOf((8, Noon, true, ["***Lumir***hi y/n..."]), (5, Noon.AddMinutes(-3), false, ["***Ravik***ok"]));
        var unread = Item(game, "8 0");
        Assert.Equal("<b>Lumir (1)</b>", Part(unread, 1).text);
        // The y/n in a stored line is replaced by the player's name when it is shown.
        Assert.Equal("<b>hi Mira...</b>", Part(unread, 2).text);
        Assert.Equal(new Color32(0, 0, 0), Part(unread, 2).color);
        var read = Item(game, "5");
        Assert.Equal("Ravik", Part(read, 1).text);
        Assert.Equal("ok", Part(read, 2).text);
        // Only the difference from black is checked, so the exact colour of a read preview may
        // change freely.
        Assert.NotEqual(new Color32(0, 0, 0), Part(read, 2).color);
    }

    // the last line, chat id, the preview shown
    [Theory]
    [InlineData("***Ravik***" + "1234567890123456789012345678901", 5, "1234567890123456789012345678901")]
    [InlineData("***Ravik***" + "12345678901234567890123456789012", 5, "12345678901234567890123456789012...")]
    [InlineData("***Ebbe***" + "1234567890123456789012345", 11, "Ebbe: 1234567890123456789012345")]
    [InlineData("***Ebbe***" + "12345678901234567890123456", 11, "Ebbe: 12345678901234567890123456...")]
    [InlineData("***Zorel***wait for y/n!!", 10, "Zorel: wait for Mira!!")]
    [InlineData("***Ravik***cutesticker", 10, "Ravik: [Sticker]")]
    [InlineData("***Ravik***cutesticker", 5, "[Sticker]")]
    public void APreviewShowsTheLastLineCutAfterThirtyTwoCharactersWithTheSpeakerInGroups(string line, int chat, string preview)
    {
        using var game = ListOf((chat, Noon, false, ["***Zorel***first", line]));
        // The speaker's name counts towards the limit: "Ebbe: " is 6 characters, so 25 more give
        // 31 and stay as they are, while 26 more give 32 and gain the dots. Exactly 32 characters
        // lose nothing but still get the dots. A sticker line shows "[Sticker]" in place of its
        // stored text.
        Assert.Equal(preview, Part(Item(game, chat.ToString()), 2).text);
    }

    [Fact]
    public void AFinishedThreadPreviewsTheLineBeforeItsEndEvenThePlayersOwnAnswer()
    {
        using var game = ListOf((1, Noon, false, ["***HadrelPD***Hello y/n!", "***userThank you y/n", ThreadLine.End]));
        // The end marker is skipped, and the player's line loses its "***user" prefix, which has
        // no closing stars unlike the other speakers' prefixes.
        Assert.Equal("Thank you Mira", Part(Item(game, "1"), 2).text);
    }

    // chat id, title, photos shown
    [Theory]
    [InlineData(9, "Pavro, Tavi... +5", "Pavro,Tavio")]
    [InlineData(10, "maknae chat", "Tavio,Ravik")]
    [InlineData(11, "Lunch gang", "Pavro,Ebbe")]
    [InlineData(1, "HadrelPD", "HadrelPD")]
    [InlineData(100, "Zorel", "Zorel")]
    public void EachThreadShowsItsTitleAndItsPhotoOrTheGroupsFirstTwo(int chat, string title, string photos)
    {
        using var game = ListOf((chat, Noon, false, ["***Zorel***hey"]));
        var item = Item(game, chat.ToString());
        Assert.Equal(title, Part(item, 1).text);
        // Children 0, 4 and 5 are the photo slots. Inactive ones are filtered out, so a single
        // chat must yield one sprite name and a group two, in slot order.
        var shown = new[] { 0, 4, 5 }.Select(item.GetChild).Where(c => c.activeSelfFlag)
            .Select(c => c.GetComponent<Image>()!.sprite?.name);
        Assert.Equal(photos.Split(','), shown);
    }

    [Fact]
    public void ANewThreadArrivesOnTopAMomentLaterWithASoundAndOnlyOnce()
    {
        using var game = ListOf((5, Noon.AddMinutes(-30), false, ["***Ravik***ok"]), (3, Noon, true, ["***Tavio***y/n!~"]));
        // Chat 3 is already in the save as the newest unread thread. These two fields make the
        // list hold it back at first and bring it in as an arrival.
        MessageManager.newMessageChatId = 3;
        MessageManager.newMessage = true;
        game.Engine.LoadScene("Messages");
        game.Frames();
        Assert.Equal(["5"], Items(game));
        Assert.Contains("No new messages", game.Texts);
        // Stops just short of the arrival; the further 0.1 seconds below carry the game past it.
        // Changing the delay in the list means changing both waits.
        game.Wait(TimeSpan.FromSeconds(0.55), 0.05);
        Assert.DoesNotContain("newThread", game.Played);

        game.Wait(TimeSpan.FromSeconds(0.1), 0.05);
        Assert.Equal(["3 0", "5"], Items(game));
        Assert.Contains("<b>Tavio (1)</b>", Items(game).Select(i => Part(Item(game, i), 1).text));
        Assert.Contains("newThread", game.Played);
        Assert.DoesNotContain("No new messages", game.Texts);
        // The flag is cleared on arrival, so loading the scene again lists the thread at once
        // instead of replaying the arrival.
        Assert.False(MessageManager.newMessage);

        game.Engine.LoadScene("Messages");
        game.Frames();
        Assert.Equal(["3 0", "5"], Items(game));
    }

    // item name, conversation index it plays (-1: none)
    [Theory]
    [InlineData("9 2", 2)]
    [InlineData("9", -1)]
    public void ATapOpensTheChatOnTheConversationTheItemNames(string item, int index)
    {
        // A space in the item name means the thread has to be unread, since only then does the
        // list name the item with its conversation index.
        using var game = ListOf((9, Noon, item.Contains(' '), ["***Pavro***Good morning everyonee~~"]));
        Assert.True(game.Tap(item));
        Assert.Equal("Chat Room", game.Scene);
        Assert.Equal(9, Chat.chatId);
        // A read thread opens with no conversation to play, and Chat.convo is null.
        if (index < 0) Assert.Null(Chat.convo);
        else Assert.Same(ChatData.convos[9][index], Chat.convo);
        Assert.False(Chat.toChatbot);
        Assert.False(Chat.fromProfile);
    }
}
