/*
 * Plays chats in a headless game and checks the rows on screen, the stored thread and what leaving
 * does to the story. ChatDriver starts the game at a level, opens a chat by its list button and
 * plays it to the end, while Row, Signature and Rows turn the screen into comparable text. Lines,
 * hearts and the next level reach the save when a finished talk is left, so most checks of the
 * file follow game.Back(). The chat and call screens receive their data through static fields,
 * which some tests set or reset themselves.
 */
using Vornalink.Calls;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Progression;
using Vornalink.Save;
using Vornalink.Themes;

namespace Vornalink.Tests.Messaging;

public class ChatScreenTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Counts from the bottom: 0 is the newest row, and in a finished talk that is the end row, so
    /// 1 is the last line spoken.
    /// </summary>
    private static GameObject Row(Chat chat, int fromEnd) => chat.content.GetChild(chat.content.childCount - 1 - fromEnd);

    /// <summary>
    /// A player row has no photo, so its text column is child 0 and not child 1. The bubble comes
    /// second in the column, below the name or time. Markup is removed, so "&lt;i&gt;so&lt;/i&gt;
    /// proud" reads "so proud".
    /// </summary>
    private static string BubbleText(GameObject row) => RichText.Visible(row.GetChild(row.name == "PlayerRow" ? 0 : 1).GetChild(1).GetComponentInChildren<Label>()!.text);

    /// <summary>What a row shows, leaving out the time: its kind, photo, name or sticker, and text.</summary>
    private static string Signature(GameObject row) => row.name switch
    {
        "MemberRow" => $"member {row.GetChild(0).GetComponent<Image>()!.sprite?.name} {row.GetChild(1).GetChild(0).GetComponent<Label>()!.text.Split(" · ")[0]}: {BubbleText(row)}",
        "PlayerRow" => "player: " + BubbleText(row),
        "StickerRow" => $"sticker {row.GetChild(0).GetComponent<Image>()!.sprite?.name}: {row.GetChild(1).GetComponent<Image>()!.sprite?.name}",
        _ => row.name + ": " + row.GetComponentInChildren<Label>()?.text,
    };

    private static List<string> Rows(Chat chat) => chat.content.Children.Select(Signature).ToList();

    /// <summary>The hearts a walk through the conversation with these picks earns.</summary>
    private static int HeartsOnTheWay(Convo[] lines, Func<int, int> pick)
    {
        // Walks the same lines without a screen, which gives an expected heart count that does not
        // depend on the chat's timing.
        var stepper = new ConversationStepper(lines);
        var hearts = 0;
        var choices = 0;
        while (!stepper.AtEnd)
        {
            // After an answer the stepper has to be resumed before Current is read. That may
            // already reach the end, hence the second AtEnd check.
            if (stepper.justResponded) stepper.ResumeAfterAnswer();
            if (stepper.AtEnd) break;
            if (stepper.Current.response)
            {
                // Picks count from 1 and are capped at the number of options, so a pick of 2 at a
                // choice with one option becomes 1.
                stepper.Answer(Math.Min(pick(choices++), stepper.Current.responses!.Count));
                stepper.PassChoice();
                continue;
            }
            if (stepper.Current.heartReact) hearts++;
            stepper.LineShown();
        }
        return hearts;
    }

    [Fact]
    public void TheFirstChatPlaysItsSingleChoiceAndLeavingDeliversTheGroupChatAtOnce()
    {
        using var game = ChatDriver.AtLevel(folder, 2);
        game.Engine.LoadScene("Messages");
        game.Frames();
        // A new thread takes a moment to arrive in the list, so its button is looked for after 0.7
        // seconds.
        game.Wait(TimeSpan.FromSeconds(0.7), 0.1);
        Assert.Equal(["OnGoBack", "1 0"], game.Buttons);
        Assert.Contains("HadrelPD (1)", game.Texts);

        Assert.True(game.Tap("1 0"));
        game.Frames();
        var chat = ChatDriver.Chat(game)!;
        Assert.Equal("HadrelPD", chat.chatNameText.text);
        // The conversation opens on its choice: the reply button lights up at once.
        Assert.Contains("SetResponses", game.Buttons);
        Assert.True(game.Tap("SetResponses"));
        Assert.Equal(["OnResponse1", "OnResponse2"], game.Buttons.Where(b => b.StartsWith("OnResponse")));
        Assert.Contains("Thank you so much Hadrel PD-nim", game.Texts);
        Assert.True(game.Tap("OnResponse2"));
        game.Frames();
        Assert.True(chat.convoOver);
        Assert.Contains("end of conversation", game.Texts);
        Assert.Equal("player: Thank you so much Hadrel PD-nim", Signature(Row(chat, 1)));

        game.Back();
        Assert.Equal("Messages", game.Scene);
        var save = game.ReadSave()!;
        Assert.Equal(3, save.storyLevel);
        // A member's line is stored with the name between asterisks, the player's with "***user"
        // in front, and the end mark closes the talk.
        Assert.Equal(["***HadrelPD***" + OpeningLines.texts[2], "***userThank you so much Hadrel PD-nim", ThreadLine.End], save.messageThreads[1]);
        // Chat 9 was delivered while chat 1 was being left, so it is unread and holds its opening
        // line.
        Assert.Equal([9], save.unopened);
        Assert.Equal(["***Zorel***" + OpeningLines.texts[3]], save.messageThreads[9]);
        Assert.True(save.storyAlertShown);
        // The next chat came without a wait, so there is nothing to notify the player about later.
        Assert.Empty(game.Notifications);

        // The group chat arrives on top of the list a moment later.
        game.Wait(TimeSpan.FromSeconds(0.7), 0.05);
        // The new chat stands on top. Chat 1 has lost its talk index, which marks it as read.
        Assert.Equal(["OnGoBack", "9 0", "1"], game.Buttons);
        Assert.Contains("newThread", game.Played);
    }

    [Fact]
    public void AHeartIsKeptOnlyWhenTheFinishedConversationIsLeft()
    {
        using var game = ChatDriver.AtLevel(folder, 7);
        ChatDriver.Open(game, "10 0");
        ChatDriver.Fastest(game);
        var chat = ChatDriver.Chat(game)!;
        // The save starts with 50 hearts, so the loop stops at the first one earned. The guard
        // ends it after 2,000 rounds, and the check below then fails instead of the test hanging.
        for (var guard = 0; chat.serializeData.hearts == 50 && guard < 2000; guard++)
        {
            if (game.Buttons.Contains("SetResponses"))
            {
                game.Tap("SetResponses");
                game.Tap("OnResponse2");
            }
            else game.Wait(TimeSpan.FromSeconds(0.05), 0.05);
        }
        // This is the open chat's own copy of the save data; the file still says 50, as the read
        // after leaving shows.
        Assert.Equal(51, chat.serializeData.hearts);
        Assert.Contains("heartReaction", game.Sprites);

        // Leaving early: no line, no heart, no level is kept, and the chat stays unread.
        game.Back();
        Assert.Equal("Messages", game.Scene);
        var save = game.ReadSave()!;
        Assert.Equal(50, save.hearts);
        Assert.Equal(7, save.storyLevel);
        // The one line left is the opening line that came with the chat.
        Assert.Single(save.messageThreads[10]);
        Assert.Contains(10, save.unopened);

        // Playing it again to the end earns the hearts again, and leaving keeps them.
        ChatDriver.Open(game, "10 0");
        ChatDriver.Fastest(game);
        // The same option number must be used here and in HeartsOnTheWay below, since other
        // answers can lead past other hearts.
        ChatDriver.PlayToEnd(game, _ => 2);
        game.Back();
        var expected = HeartsOnTheWay(ChatData.convos[10][0], _ => 2);
        Assert.True(expected > 1);
        // The count starts again from 50: the heart from the abandoned visit is not added on top.
        Assert.Equal(50 + expected, game.ReadSave()!.hearts);
    }

    [Fact]
    public void TheKeptThreadIsItsLastThirtyFiveLinesAndReplaysTheSameAfterARestart()
    {
        List<string> played;
        List<string> kept;
        // The first game is disposed at the end of this block, before a second one opens the same
        // folder. The lists are declared outside so they outlive it.
        using (var game = ChatDriver.AtLevel(folder, 3))
        {
            ChatDriver.Open(game, "9 0");
            ChatDriver.Fastest(game);
            // Alternates the answers: choice 0 takes option 1, choice 1 takes option 2, choice 2
            // option 1 again.
            ChatDriver.PlayToEnd(game, k => 1 + k % 2);
            var chat = ChatDriver.Chat(game)!;
            var thread = chat.messageThread.ToList();
            // The talk must be longer than the limit, or the trimming would go untested.
            Assert.True(thread.Count > Chat.KeptLines);
            // A stored line matches one row on screen, which lets rows and lines be cut at the
            // same place further down.
            Assert.Equal(thread.Count, chat.content.childCount);
            played = Rows(chat);
            game.Back();
            kept = game.ReadSave()!.messageThreads[9];
            // The oldest lines go first: of 50 lines the first 15 would be dropped.
            Assert.Equal(thread.Skip(thread.Count - Chat.KeptLines), kept);
            Assert.Equal(ThreadLine.End, kept[^1]);
            // The thread keeps the y/n placeholder; the player's name is put in when a line is
            // shown.
            Assert.DoesNotContain(kept, l => l.Contains("Mira"));
        }

        using var again = new HeadlessGame(folder.Path, ChatDriver.Start.AddHours(3));
        again.Boot();
        again.Frames();
        ChatDriver.Open(again, "9");
        var restored = ChatDriver.Chat(again)!;
        // The clock is hours later by now, but Signature leaves the time out, so the old and the
        // restored rows can be compared directly.
        Assert.Equal(played.Skip(played.Count - Chat.KeptLines), Rows(restored));
        // Nothing plays on a read thread, and leaving it keeps the file as it was.
        again.Wait(TimeSpan.FromSeconds(5), 0.1);
        Assert.Equal(Chat.KeptLines, restored.content.childCount);
        Assert.DoesNotContain("SetResponses", again.Buttons);
        var before = File.ReadAllText(SaveFile.PathIn(folder.Path));
        again.Back();
        Assert.Equal("Messages", again.Scene);
        Assert.Equal(before, File.ReadAllText(SaveFile.PathIn(folder.Path)));
    }

    [Fact]
    public void TheChatFollowsTheNewestLineUntilThePlayerScrollsBackToRead()
    {
        using var game = ChatDriver.AtLevel(folder, 3);
        ChatDriver.Open(game, "9 0");
        ChatDriver.Fastest(game);
        var scroll = ChatDriver.Chat(game)!.scrollList;
        // Six seconds of play give more rows than fit the view, as the next check confirms;
        // without that there would be nothing to scroll.
        game.Wait(TimeSpan.FromSeconds(6), 0.05);
        Assert.True(scroll.MaxOffset > 0);
        Assert.Equal(scroll.MaxOffset, scroll.offset, 1f);

        // The pointer has to be over the chat for the wheel to reach it, and a frame must pass to
        // handle it. Positive notches go back to older lines, negative ones towards the newest.
        void Wheel(float notches)
        {
            game.Engine.Input.pointer = new Vec2(540, 900);
            game.Engine.Input.wheel = notches;
            game.Frames();
        }
        Wheel(3);
        var readingAt = scroll.offset;
        game.Wait(TimeSpan.FromSeconds(3), 0.05);
        // At least 300 units of new lines have arrived below, so the unchanged offset really shows
        // that the view stayed put.
        Assert.True(scroll.MaxOffset > readingAt + 300);
        Assert.Equal(readingAt, scroll.offset);

        // Far more notches than needed: the view ends at the bottom, and from there it follows new
        // lines again.
        Wheel(-100);
        game.Wait(TimeSpan.FromSeconds(3), 0.05);
        Assert.Equal(scroll.MaxOffset, scroll.offset, 1f);
    }

    [Fact]
    public void StoredLinesOfEveryFormAreRestoredSilentlyWithTheTimeTheChatOpened()
    {
        using var game = ChatDriver.AtLevel(folder, 14);
        var save = game.ReadSave()!;
        // One line of each kind: member text with a placeholder, a sticker, a player line, a line
        // without the asterisks, text with markup and the end mark. The malformed line is skipped,
        // so six lines give five rows.
        save.messageThreads[11] =
        [
            "***Ebbe***Did y/n see it?", "***Ravik***happysticker", "***userYes! Thanks y/n", "not a line", "***Pavro***" + "<i>so</i> proud", ThreadLine.End,
        ];
        // With nothing unread the chat opens as a read thread and restores its rows. Its button is
        // therefore "11", without a talk index.
        save.unopened.Clear();
        SaveFile.Write(SaveFile.PathIn(folder.Path), save);
        // The flag is static, so a value left by an earlier game in the same process would carry
        // over into this test.
        MessageManager.newMessage = false;
        game.AdvanceClock(TimeSpan.FromMinutes(7));
        // The expected time allows 0.7 seconds for the way into the chat. It is later compared to
        // the minute.
        var opened = game.Now.AddSeconds(0.7);

        ChatDriver.Open(game, "11");
        var chat = ChatDriver.Chat(game)!;
        Assert.Equal(
            ["member Ebbe Ebbe: Did Mira see it?", "sticker Ravik: happy", "player: Yes! Thanks Mira", "member Pavro Pavro: so proud", "EndRow: end of conversation"],
            Rows(chat));
        var time = opened.ToString("h:mm tt", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("Ebbe · " + time, chat.content.GetChild(0).GetChild(1).GetChild(0).GetComponent<Label>()!.text);
        Assert.Equal(time, chat.content.GetChild(2).GetChild(0).GetChild(0).GetComponent<Label>()!.text);
        Assert.DoesNotContain("bubblePop", game.Played);
    }

    // chat id, title
    [Theory]
    [InlineData(9, "Pavro, Tavio, Ebbe... +4")]
    [InlineData(10, "maknae chat")]
    [InlineData(11, "Lunch gang")]
    [InlineData(1, "HadrelPD")]
    [InlineData(100, "Lumir")]
    public void TheChatIsTitledByItsPersonOrGroup(int chatId, string title)
    {
        using var game = ChatDriver.AtLevel(folder, 27, route: "Lumir");
        // At this level the route chat is the unread one, so its button carries a talk index while
        // the others have the bare id.
        ChatDriver.Open(game, chatId == 100 ? "100 0" : chatId.ToString());
        Assert.Equal(title, ChatDriver.Chat(game)!.chatNameText.text);
        Assert.Contains(game.Now.ToString("MM.dd.yy", System.Globalization.CultureInfo.InvariantCulture), game.Texts);
    }

    [Fact]
    public void InAGroupChatEachMemberWritesInHisColourAndThePlayerKeepsTheLightLook()
    {
        using var game = ChatDriver.AtLevel(folder, 7);
        ChatDriver.Open(game, "10 0");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        var chat = ChatDriver.Chat(game)!;
        Image Bubble(GameObject row) => row.GetChild(row.name == "PlayerRow" ? 0 : 1).GetChild(1).GetComponent<Image>()!;
        var members = chat.content.Children.Where(r => r.name == "MemberRow").ToList();
        Assert.Contains(members, r => r.GetChild(0).GetComponent<Image>()!.sprite?.name == "Tavio" && Bubble(r).color == new Color32(62, 240, 89));
        Assert.Contains(members, r => r.GetChild(0).GetComponent<Image>()!.sprite?.name == "Zorel" && Bubble(r).color == new Color32(255, 244, 113));
        Assert.All(members, r => Assert.Equal(ChatRows.BubbleInk, r.GetChild(1).GetChild(1).GetComponentInChildren<Label>()!.color));
        var player = chat.content.Children.First(r => r.name == "PlayerRow");
        Assert.Equal(ChatRows.PlayerBubble, Bubble(player).color);
        // The end row is the last child, and its label is its second child.
        Assert.Equal(ChatRows.EndGrey, chat.content.Children.Last().GetChild(1).GetComponent<Label>()!.color);
        Assert.Equal("chatBG", chat.bg.sprite?.name);
    }

    [Fact]
    public void ADirectChatIsDarkWithGreyBubblesAPurplePlayerAndWhiteText()
    {
        using var game = ChatDriver.AtLevel(folder, 9);
        ChatDriver.Open(game, "8 0");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        var chat = ChatDriver.Chat(game)!;
        var member = chat.content.Children.First(r => r.name == "MemberRow");
        var player = chat.content.Children.First(r => r.name == "PlayerRow");
        Assert.Equal(new Color32(50, 51, 52), member.GetChild(1).GetChild(1).GetComponent<Image>()!.color);
        Assert.Equal(new Color32(179, 125, 193), player.GetChild(0).GetChild(1).GetComponent<Image>()!.color);
        Assert.Equal(Color32.White, member.GetChild(1).GetChild(1).GetComponentInChildren<Label>()!.color);
        Assert.Equal(Color32.White, player.GetChild(0).GetChild(0).GetComponent<Label>()!.color);
        Assert.Equal(Color32.White, chat.content.Children.Last().GetChild(1).GetComponent<Label>()!.color);
        Assert.Equal("fromProfileBG", chat.bg.sprite?.name);
        Assert.Equal(Color32.Black, chat.topPanel.color);
        // The speed control takes the same purple as the player's bubbles.
        Assert.Equal(new Color32(179, 125, 193), chat.slowerCircle.color);
    }

    // level played (and so the chat), theme
    [Theory]
    [InlineData(7, "Ravik")]
    [InlineData(9, "Ebberan")]
    public void AMemberThemeRecoloursEveryChatGroupChatsIncluded(int level, string theme)
    {
        using var game = ChatDriver.AtLevel(folder, level);
        var save = game.ReadSave()!;
        save.theme = theme;
        // Written while the game runs but before the chat opens, since the chat takes its colours
        // from the save on opening.
        SaveFile.Write(SaveFile.PathIn(folder.Path), save);
        // The level decides the chat: 7 gives the group chat 10, and 9 the direct chat 8.
        var chatId = StoryLevels.Row(level)!.ChatId;
        ChatDriver.Open(game, chatId + " 0");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        var chat = ChatDriver.Chat(game)!;
        var member = chat.content.Children.First(r => r.name == "MemberRow");
        var player = chat.content.Children.First(r => r.name == "PlayerRow");
        // Members' bubbles use the theme's tertiary colour, the player's bubbles and the buttons
        // the primary one, and the top panel the secondary one.
        Assert.Equal(ThemeColors.tertiaryColors[theme], member.GetChild(1).GetChild(1).GetComponent<Image>()!.color);
        Assert.Equal(ThemeColors.primaryColors[theme], player.GetChild(0).GetChild(1).GetComponent<Image>()!.color);
        Assert.Equal(Color32.White, member.GetChild(1).GetChild(1).GetComponentInChildren<Label>()!.color);
        Assert.Equal(Color32.White, player.GetChild(0).GetChild(1).GetComponentInChildren<Label>()!.color);
        Assert.Equal(Color32.White, chat.content.Children.Last().GetChild(1).GetComponent<Label>()!.color);
        Assert.Equal(ThemeColors.secondaryColors[theme], chat.topPanel.color);
        Assert.Equal(ThemeColors.primaryColors[theme], chat.sendMessageImg.color);
        Assert.Equal(ThemeColors.primaryColors[theme], chat.fasterCircle.color);
        Assert.Equal(theme + "BG", chat.bg.sprite?.name);
    }

    [Fact]
    public void AnOptionShowsInTheLanguageTheChatOpenedWithAndIsStoredInEnglish()
    {
        using var game = ChatDriver.AtLevel(folder, 16);
        game.Engine.Preferences.SetInt("language", 0);
        // The chat screen reads its id and conversation from static fields. Setting them by hand
        // opens a made-up talk with a single choice, without going through the list.
        Chat.chatId = 3;
        Chat.convo = [new Convo(null, null, true, ["Cancel"], false, false, null)];
        game.Engine.LoadScene("Chat Room");
        game.Frames();
        // A language chosen meanwhile shows from the next opening on.
        game.Engine.Preferences.SetInt("language", 2);
        Assert.True(game.Tap("SetResponses"));
        // "Cancelar" is the option under language 0, which was set when the chat opened; the later
        // change to 2 has no effect on it.
        Assert.True(game.TapText("Cancelar"));
        var chat = ChatDriver.Chat(game)!;
        Assert.Equal("player: Cancelar", Signature(Row(chat, 1)));
        // The last entry is the end mark and the one before it the answer, kept in English so that
        // the stored thread does not depend on the language.
        Assert.Equal("***userCancel", chat.messageThread[^2]);
    }

    [Fact]
    public void PressingBackTwiceBeforeTheListLoadsMovesTheSeasonOnOnce()
    {
        using var game = ChatDriver.AtLevel(folder, 2);
        ChatDriver.Open(game, "1 0");
        ChatDriver.PlayToEnd(game);
        // The back key and the back button in the same frame, before the next screen loads.
        game.Engine.Input.backPressed = true;
        Assert.True(game.Tap("OnGoBack"));
        Assert.Equal("Messages", game.Scene);
        // If the second press ran the leave step again, the level would be 4.
        Assert.Equal(3, game.ReadSave()!.storyLevel);
        // A repeated delivery would show up as a second opening line in chat 9.
        Assert.Single(game.ReadSave()!.messageThreads[9]);
    }

    // level played, route, call id
    [Theory]
    [InlineData(7, "", 0)]
    [InlineData(9, "", 1)]
    [InlineData(17, "", 2)]
    [InlineData(28, "Lumir", 8)]
    [InlineData(28, "Ebbe", 9)]
    [InlineData(28, "", 0)]
    public void AtTheFourCallLevelsAMemberCallsBeforeTheListComesBack(int level, string route, int callId)
    {
        using var game = ChatDriver.AtLevel(folder, level, route);
        // Both flags are static and may still be set from an earlier test, so they are cleared to
        // make sure this chat sets them.
        OnCallManager.incoming = false;
        IncomingCallManager.incoming = false;
        var chat = StoryLevels.Row(level)!.ChatId;
        // The talk index comes from the save, because a chat can be at a later talk: level 7 opens
        // "10 0", level 28 opens "9 2".
        ChatDriver.Open(game, $"{chat} {game.ReadSave()!.individualLevel[chat]}");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        game.Back();

        Assert.Equal("Incoming Call", game.Scene);
        Assert.Equal(callId, OnCallManager.convoId);
        // The caller's name comes from the table entry with the same id as the call, so the two
        // fields must agree.
        Assert.Equal(PhoneCallData.names[callId], IncomingCallManager.member);
        // On a route the caller is the route's member: "Lumir" gets call 8 and "Ebbe" call 9,
        // while no route at the same level gives call 0.
        if (route != "") Assert.Equal(route, IncomingCallManager.member);
        Assert.True(OnCallManager.incoming);
        Assert.True(IncomingCallManager.incoming);
        // The level is raised and stored before the call is answered.
        Assert.Equal(level + 1, game.ReadSave()!.storyLevel);
    }

    [Fact]
    public void LeavingTheMaknaeChatsSecondTalkAppendsTheNextOneAtOnceWithoutAWait()
    {
        using var game = ChatDriver.AtLevel(folder, 22);
        ChatDriver.Open(game, "9 1");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        game.Back();
        Assert.Equal("Messages", game.Scene);
        var save = game.ReadSave()!;
        Assert.Equal(23, save.storyLevel);
        Assert.Equal([10], save.unopened);
        // Talks count from 0, so 1 means the second talk of chat 10, which the list shows as "10
        // 1".
        Assert.Equal(1, save.individualLevel[10]);
        // The opening line goes to the end of the existing thread, behind the lines of the first
        // talk.
        Assert.Equal("***Zorel***" + OpeningLines.texts[23], save.messageThreads[10][^1]);
        Assert.True(save.storyAlertShown);
        Assert.Empty(game.Notifications);
        // An appended talk is listed at once and unread, without the arrival of a new thread.
        game.Frames();
        Assert.Contains("10 1", game.Buttons);
    }

    [Fact]
    public void AtTheLastGroupTalkTheStandInsSpeakAsTheMembersTheRouteLeavesOver()
    {
        using var game = ChatDriver.AtLevel(folder, 28, route: "Kestin");
        ChatDriver.Open(game, "9 2");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game, _ => 2);
        var chat = ChatDriver.Chat(game)!;
        // Chat 9 already holds lines of its earlier talks, so the search from the end finds where
        // this talk begins. A result of -1 would mean its opening line is missing.
        var opening = chat.messageThread.LastIndexOf("***Pavro***" + OpeningLines.texts[28]);
        Assert.True(opening >= 0);
        // Lines without a member as speaker, such as the player's, give null and are dropped
        // before the names are compared.
        var speakers = chat.messageThread.Skip(opening).Where(l => l != ThreadLine.End).Select(ThreadLine.SpeakerOf).Where(s => s != null).ToHashSet();
        Assert.Subset(new HashSet<string?> { "Pavro", "Tavio", "Zorel", "Kestin" }, speakers);
        // The speaker is stored as the member; the text keeps its placeholders, to be filled when shown.
        Assert.Contains("***Tavio***What did you do to route-bias y/n?", chat.messageThread);
        // On screen "route-bias" becomes Kestin, the member of the route, and "y/n" becomes Mira.
        Assert.Contains(Rows(chat), r => r == "member Tavio Tavio: What did you do to Kestin Mira?");
    }

    [Fact]
    public void TheRouteMembersChatIsHisWithItsOwnTune()
    {
        using var game = ChatDriver.AtLevel(folder, 27, route: "Ravik");
        ChatDriver.Open(game, "100 0");
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        var chat = ChatDriver.Chat(game)!;
        Assert.Equal("Ravik", chat.chatNameText.text);
        Assert.Contains("routeTune", game.Played);
        // The two tunes have separate sources, and the default one must be silent while the
        // route's own plays.
        Assert.False(chat.defaultMusic.isPlaying);
        Assert.True(chat.beautifulMusic.isPlaying);
        Assert.All(chat.messageThread.Where(l => l != ThreadLine.End).Select(ThreadLine.SpeakerOf).Where(s => s != null), s => Assert.Equal("Ravik", s));
        Assert.All(chat.content.Children.Where(r => r.name == "MemberRow"), r => Assert.Equal("Ravik", r.GetChild(0).GetComponent<Image>()!.sprite?.name));
    }

    /// <summary>From the home screen to the member's profile, then the button that opens the chat.</summary>
    private static void FromProfile(HeadlessGame game, string member, params string[] buttons)
    {
        Assert.True(game.Tap(member));
        game.Frames();
        Assert.Equal("Profile", game.Scene);
        // The buttons are tapped in the given order with frames between them, because a tap can
        // bring up the next button, as with the notice before the chatbot.
        foreach (var button in buttons)
        {
            Assert.True(game.Tap(button), $"no '{button}' on the profile; shown: {string.Join(", ", game.Buttons)}");
            game.Frames();
        }
        Assert.Equal("Chat Room", game.Scene);
    }

    [Fact]
    public void AProfileConversationPlaysButStoresNothingAndReturnsToTheProfile()
    {
        using var game = ChatDriver.AtLevel(folder, 12);
        FromProfile(game, "Ravik", "OnTextMember");
        // Taken after the chat has opened, so the comparison covers playing and leaving.
        var before = File.ReadAllText(SaveFile.PathIn(folder.Path));
        var chat = ChatDriver.Chat(game)!;
        Assert.Equal("Ravik", chat.chatNameText.text);
        // A chat from the list opens with its delivered line; one from the profile has no stored
        // thread and starts empty.
        Assert.Empty(chat.content.Children);
        ChatDriver.Fastest(game);
        ChatDriver.PlayToEnd(game);
        Assert.Contains("end of conversation", game.Texts);
        // The lines were shown but not collected, so leaving has nothing to store.
        Assert.Empty(chat.messageThread);
        game.Back();
        Assert.Equal("Profile", game.Scene);
        Assert.Equal(before, File.ReadAllText(SaveFile.PathIn(folder.Path)));
    }

    [Fact]
    public void TheChatbotModeShowsTheMembersNameAndNoSpeedControl()
    {
        using var game = ChatDriver.AtLevel(folder, 12);
        // This save has not seen the chatbot notice yet, so it must be confirmed before the chat
        // opens.
        FromProfile(game, "Zorel", "OnDirectChat", "OnAlertOK");
        Assert.Equal("Zorel", ChatDriver.Chat(game)!.chatNameText.text);
        Assert.DoesNotContain("OnFaster", game.Buttons);
        Assert.DoesNotContain("OnSlower", game.Buttons);
        game.Back();
        Assert.Equal("Profile", game.Scene);
    }
}
