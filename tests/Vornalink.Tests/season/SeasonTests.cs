/*
 * Plays the season through the game's own screens with SeasonPlayer and checks the save along the
 * way. The whole-season test goes level by level: restart, let the event open, follow its pop-up,
 * play it by kind, then have ExpectAfterLeaving check what the next level's clock rule promises.
 * ExploreEveryReply runs before chosen conversations and must leave the save as it found it. The
 * route test starts from a ready save at level 25 and follows the events that depend on the chosen
 * member.
 */
using Vornalink.Messaging;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Tests.Season;

public class SeasonTests
{
    /// <summary>
    /// Levels whose arrival brings a call. It is taken right after the messages of the level
    /// before, so finishing level 7 brings the call of level 8.
    /// </summary>
    private static readonly int[] CallLevels = [8, 10, 18, 29];

    /// <summary>The screen the pop-up of a level leads to.</summary>
    private static string PopUpScene(int level) => StoryLevels.KindOf(level) switch
    {
        EventKind.Chapter => "Story",
        EventKind.Email => "Email",
        _ => "Messages",
    };

    [Fact]
    public void AWholeSeasonPlaysFromTheFirstStartToTheLastChapterResumingAfterEveryEvent()
    {
        using var season = new SeasonPlayer("Ravik");
        season.FirstRun("Mira");
        var first = season.Save;
        Assert.True(first.setupComplete);
        Assert.Equal(2, first.storyLevel);
        Assert.Equal(50, first.hearts);

        // These lists vary the way through: 9 and 14 are opened with hearts instead of waiting, 3,
        // 7 and 15 have their other replies explored first, and the call of 18 is declined.
        var unlockAt = new[] { 9, 14 };
        var exploreAt = new[] { 3, 7, 15 };
        var declineAt = 18;
        var seenPopUps = new List<int>();
        var calls = new List<int>();

        while (season.Level < 30)
        {
            season.Restart();
            // Read once, before playing: the checks at the end of the turn need the level the turn
            // began with.
            var level = season.Level;
            var save = season.Save;

            // When the alert is already marked as shown, there is no pop-up to wait for and the
            // event can be played at once.
            if (!save.storyAlertShown)
            {
                if (save.eventUnlocked > season.Game.Now)
                {
                    if (unlockAt.Contains(level)) season.UnlockForHearts();
                    else season.WaitForEvent();
                }
                Assert.NotNull(season.PopUp);
                seenPopUps.Add(level);
                season.FollowPopUp(PopUpScene(level));
            }

            switch (StoryLevels.KindOf(level))
            {
                case EventKind.Messages:
                    if (exploreAt.Contains(level)) ExploreEveryReply(season);
                    season.PlayMessages();
                    if (CallLevels.Contains(level + 1))
                    {
                        calls.Add(level + 1);
                        season.TakeCall(answer: level + 1 != declineAt);
                    }
                    break;
                case EventKind.Email:
                    season.PlayEmail();
                    break;
                case EventKind.Chapter:
                    season.PlayCurrentChapter();
                    break;
            }
            // Each turn must move exactly one level, even after a declined call. This also keeps
            // the loop from running for ever.
            Assert.Equal(level + 1, season.Level);
            // A pop-up that opens at once is noted here, because the next turn finds its alert
            // already shown and skips the branch that notes the others.
            if (ExpectAfterLeaving(season, level + 1)) seenPopUps.Add(level + 1);
        }

        // Levels 2, 3 and 23 arrive without a pop-up and 8 opens silently; every other event is announced.
        Assert.Equal(Enumerable.Range(4, 26).Except([8, 23]), seenPopUps.Distinct().Order());
        Assert.Equal(CallLevels, calls);
        // Each turn restarts once, and levels 2 to 29 make 28 turns.
        Assert.True(season.Restarts >= 28);

        season.Restart();
        season.GoHome();
        season.Tap("OnStory");
        season.Game.Frames();
        Assert.Contains("season 1 complete\n<3", season.Game.Texts);
        Assert.Equal("Ravik", season.Save.route);
        Assert.Empty(season.Save.unopened);
        Assert.Empty(season.Save.unopenedEmails);
    }

    /// <summary>
    /// What the player sees right after leaving an event: the wait and its notification, or the
    /// pop-up of an event that opens at once (true), or nothing.
    /// </summary>
    private static bool ExpectAfterLeaving(SeasonPlayer season, int newLevel)
    {
        var save = season.Save;
        var row = StoryLevels.Row(newLevel)!;
        // Waits leaves the alert unshown and one notification pending. OpensAtOnce shows its
        // pop-up within moments and needs no notification. Under other rules the alert already
        // counts as shown and the game must stay quiet.
        switch (row.Clock)
        {
            case ClockRule.Waits:
                Assert.False(save.storyAlertShown);
                var n = Assert.Single(season.Game.Notifications);
                Assert.Equal(row.Notification == NotificationKind.Chapter ? TimeManager.ChapterText : TimeManager.MessageText, n.Text);
                Assert.Null(season.PopUp);
                return false;
            case ClockRule.OpensAtOnce:
                season.Game.Wait(TimeSpan.FromSeconds(1.5), 0.1);
                // Asks season.Save anew, since the local save was taken before the wait.
                Assert.True(season.Save.storyAlertShown);
                Assert.NotNull(season.PopUp);
                Assert.Empty(season.Game.Notifications);
                return true;
            default:
                Assert.True(save.storyAlertShown);
                Assert.Empty(season.Game.Notifications);
                // The same 1.5 seconds in which an event that opens at once shows its pop-up, so a
                // missing one here is not merely late.
                season.Game.Wait(TimeSpan.FromSeconds(1.5), 0.1);
                Assert.Null(season.PopUp);
                break;
        }
        if (newLevel is 3 or 23)
        {
            // Delivered by the chat screen at once, and listed unread.
            Assert.Contains(row.ChatId, save.unopened);
            Assert.Equal("Messages", season.Game.Scene);
        }
        return false;
    }

    /// <summary>
    /// Plays the current conversation again and again with every other option, leaving before its end
    /// each time (which saves nothing), until every reply of every choice has been shown once.
    /// </summary>
    private static void ExploreEveryReply(SeasonPlayer season)
    {
        // The state before exploring; threads, level and hearts are compared with it after every
        // round.
        var save = season.Save;
        var chat = StoryLevels.Row(save.storyLevel)!.ChatId;
        var index = save.individualLevel[chat];
        var lines = ChatData.convos[chat][index];
        var choices = lines.Select((l, i) => (l, i)).Where(p => p.l.response).Select(p => p.i).ToList();
        // Max throws on an empty list, so the conversation must have at least one choice.
        var widest = choices.Max(r => lines[r].responses!.Count);
        var seen = new HashSet<(int choice, int option)>();
        // One round per option number, used for every choice. If the widest choice has 4 options,
        // the rounds are 2, 3 and 4.
        for (var option = 2; option <= widest; option++)
        {
            var pick = option;
            season.Game.Engine.LoadScene("Messages");
            season.Game.Frames();
            season.Game.Wait(TimeSpan.FromSeconds(0.7), 0.1);
            season.Tap($"{chat} {index}");
            season.Game.Frames();
            var chatScreen = ChatDriver.Chat(season.Game)!;
            var answered = 0;
            // Ends when every choice is answered or the conversation is over. The guard bounds a
            // stuck chat: 20,000 waits of 0.05 seconds are 1,000 seconds of game time.
            for (var guard = 0; guard < 20_000 && answered < choices.Count && !chatScreen.convoOver; guard++)
            {
                if (season.Game.Buttons.Contains("SetResponses"))
                {
                    var r = choices[answered];
                    // A choice with fewer options gets its last one: round 4 on a choice of two
                    // takes option 2. Repeats do no harm, as seen is a set.
                    var k = Math.Min(pick, lines[r].responses!.Count);
                    season.Tap("SetResponses");
                    season.Tap("OnResponse" + k);
                    answered++;
                }
                else season.Game.Wait(TimeSpan.FromSeconds(0.05), 0.05);
            }
            // Let the last reply come in, then leave before the conversation ends.
            string Stored(int c)
            {
                var r = choices[c];
                // The replies to a choice follow it in option order, so a choice at index 10 has
                // its second reply at 12.
                var reply = lines[r + Math.Min(pick, lines[r].responses!.Count)];
                return reply.sticker ? ThreadLine.Sticker(reply.typer!, reply.stickerName!) : ThreadLine.Member(reply.typer!, reply.text!);
            }
            for (var guard = 0; guard < 400 && !chatScreen.messageThread.Contains(Stored(choices.Count - 1)); guard++)
                season.Game.Wait(TimeSpan.FromSeconds(0.05), 0.05);
            // Counts the replies the thread really shows, not the buttons tapped.
            for (var c = 0; c < choices.Count; c++)
                if (chatScreen.messageThread.Contains(Stored(c))) seen.Add((c, Math.Min(pick, lines[choices[c]].responses!.Count)));
            Assert.False(chatScreen.convoOver);
            season.Game.Back();
            season.Game.Frames();
            Assert.Equal("Messages", season.Game.Scene);
            // Compared as JSON because dictionaries of lists have no value equality. Anything
            // saved here would spoil the full play that follows.
            Assert.Equal(System.Text.Json.JsonSerializer.Serialize(save.messageThreads), System.Text.Json.JsonSerializer.Serialize(season.Save.messageThreads));
            Assert.Equal(save.storyLevel, season.Level);
            Assert.Equal(save.hearts, season.Save.hearts);
        }
        // Option 1 of every choice is seen by the full play that follows; here every other one.
        foreach (var (c, r) in choices.Select((r, c) => (c, r)))
            for (var k = 2; k <= lines[r].responses!.Count; k++)
                Assert.Contains((c, k), seen);
    }

    [Theory]
    [InlineData("Pavro")]
    [InlineData("Lumir")]
    public void TheRoutePartOfTheSeasonFollowsTheChosenMember(string route)
    {
        using var season = SeasonPlayer.At(25, route);
        season.PlayCurrentChapter();
        Assert.Equal(route, season.Save.route);

        season.Restart();
        season.WaitForEvent();
        season.FollowPopUp("Story");
        season.PlayCurrentChapter();

        season.Restart();
        season.WaitForEvent();
        season.FollowPopUp("Messages");
        Assert.Equal(["***" + route + "***Hey y/n are you sleeping yet?"], season.Save.messageThreads[100]);
        season.PlayMessages();

        season.Restart();
        season.WaitForEvent();
        season.FollowPopUp("Messages");
        // Only the last line is checked, as thread 9 may hold earlier ones. Its speaker is worked
        // out from the route.
        Assert.Equal("***" + StorylineManager.GetNonBias1(route) + "***Good morning everyonee~~", season.Save.messageThreads[9][^1]);
        season.PlayMessages();
        Assert.Equal("Incoming Call", season.Game.Scene);
        Assert.Contains(route, season.Game.Texts);
        season.TakeCall(answer: true);

        season.Restart();
        season.WaitForEvent();
        season.FollowPopUp("Story");
        season.PlayCurrentChapter();
        // Five events from 25 on: chapters 25 and 26, messages 27 and 28, chapter 29. The call
        // after 28 adds no level.
        Assert.Equal(30, season.Level);
        Assert.Empty(season.Game.Notifications);
    }
}
