/*
 * Covers the two steps that move the story on. TimeManager.UpdateEventTime sets when a level's
 * event unlocks and schedules its notification, and StorylineManager.UpdateStory delivers the
 * event's messages or emails into the save. Fresh prepares a save at a given level under a clock
 * that stands at 10:00, and the tests then compare the data in memory or the file with expected
 * values. MessageManager's static fields tell the message list about a new thread, so tests that
 * check them set them first.
 */
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Tests.Progression;

public class StoryClockTests : IDisposable
{
    private static readonly DateTime At = new(2026, 4, 10, 10, 0, 0, DateTimeKind.Local);
    private readonly EngineFixture f = new(At);
    private SerializeData data = null!;

    public void Dispose() => f.Dispose();

    private SerializeData Fresh(int level, string route = "")
    {
        // An empty scene is enough, but one has to be booted before the component is created. The
        // record must be on disk before Load, and its event was unlocked half an hour ago, so a
        // new unlock time stands out from the old one.
        f.Engine.RegisterScene("S", _ => { });
        f.Engine.Boot("S");
        data = new GameObject("save").AddComponent<SerializeData>();
        var record = Saves.AtLevel(level, At.AddMinutes(-30), route: route);
        Saves.Write(f.Engine.DataDirectory, record);
        data.Load();
        return data;
    }

    // level, wait in minutes (0 = none), notification text (null = none), event announced afterwards
    public static TheoryData<int, int, string?, bool> Levels => new()
    {
        { 2, 0, null, true }, { 3, 0, null, true }, { 4, 0, null, false }, { 5, 0, null, false },
        { 6, 0, null, false }, { 7, 0, null, false }, { 8, 0, null, true },
        { 9, 20, TimeManager.MessageText, false }, { 10, 60, TimeManager.ChapterText, false },
        { 11, 20, TimeManager.ChapterText, false }, { 12, 20, TimeManager.ChapterText, false },
        { 13, 0, null, false }, { 14, 10, TimeManager.MessageText, false }, { 15, 60, TimeManager.MessageText, false },
        { 16, 30, TimeManager.MessageText, false }, { 17, 45, TimeManager.MessageText, false },
        { 18, 45, TimeManager.MessageText, false }, { 19, 60, TimeManager.MessageText, false },
        { 20, 45, TimeManager.MessageText, false }, { 21, 15, TimeManager.ChapterText, false },
        { 22, 60, TimeManager.MessageText, false }, { 23, 0, null, true }, { 24, 60, TimeManager.ChapterText, false },
        { 25, 90, TimeManager.ChapterText, false }, { 26, 90, TimeManager.ChapterText, false },
        { 27, 10, TimeManager.MessageText, false }, { 28, 5, TimeManager.MessageText, false },
        { 29, 120, TimeManager.ChapterText, false }, { 30, 0, null, true },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachNewLevelWaitsAndNotifiesAsTheLevelTableSays(int level, int wait, string? text, bool announced)
    {
        var d = Fresh(level);
        // Kept for the levels without a wait, whose unlock time must stay as it was.
        var before = d.eventUnlocked;
        TimeManager.UpdateEventTime(d);
        var pending = f.Engine.Notifications.Pending;
        // Reads the file rather than the object, which proves that the update also saved.
        var saved = SaveFile.Read(SaveFile.PathIn(f.Engine.DataDirectory), null)!;
        Assert.Equal(announced, saved.storyAlertShown);
        if (wait == 0)
        {
            Assert.Empty(pending);
            Assert.Equal(before, saved.eventUnlocked);
            return;
        }
        var n = Assert.Single(pending);
        Assert.Equal("Vornalink 3", n.Title);
        Assert.Equal(text, n.Text);
        Assert.Equal(text == TimeManager.ChapterText ? NotificationIcon.Heart : NotificationIcon.Message, n.Icon);
        Assert.Equal(new Color32(179, 125, 193), n.Color);
        // The wait counts from the current time, not from the previous unlock: level 9 with 20
        // minutes opens at 10:20. The notification has to carry the same moment.
        Assert.Equal(At.AddMinutes(wait), saved.eventUnlocked);
        Assert.Equal(saved.eventUnlocked, n.At);
    }

    [Fact]
    public void TheLastChapterAtHalfPastElevenOpensAtHalfPastOneTheNextDay()
    {
        var d = Fresh(29);
        // Move the clock on from 10:00 to 23:30.
        f.Engine.Frame(13.5 * 3600, draw: false);
        TimeManager.UpdateEventTime(d);
        // Level 29 waits 120 minutes, so 23:30 rolls over into the next date. Comparing DateTime
        // values ignores their kind, so the plain date matches the local one.
        Assert.Equal(new DateTime(2026, 4, 11, 1, 30, 0), d.eventUnlocked);
        Assert.Equal(TimeManager.ChapterText, f.Engine.Notifications.Pending.Single().Text);
    }

    /// <summary>
    /// The columns are the level, the number of the thread it starts, the speaker of the opening
    /// line and the conversation number the thread begins with.
    /// </summary>
    public static TheoryData<int, int, string, int> NewThreads => new()
    {
        { 2, 1, "HadrelPD", 0 }, { 3, 9, "Zorel", 0 }, { 7, 10, "Zorel", 0 }, { 9, 8, "Lumir", 0 },
        { 14, 11, "Ebbe", 0 }, { 15, 5, "Ravik", 0 }, { 16, 3, "Tavio", 0 }, { 17, 2, "Pavro", 0 },
        { 18, 7, "Zorel", 0 }, { 19, 4, "Ebbe", 0 }, { 20, 6, "Kestin", 0 },
    };

    [Theory]
    [MemberData(nameof(NewThreads))]
    public void ANewThreadStartsWithItsOpeningLineUnreadAndIsAnnouncedToTheList(int level, int chat, string speaker, int index)
    {
        var d = Fresh(level);
        // The flag is static and may still be set from another test, so it is cleared to show that
        // this delivery raises it.
        MessageManager.newMessage = false;
        StorylineManager.UpdateStory(d);
        var saved = SaveFile.Read(SaveFile.PathIn(f.Engine.DataDirectory), null)!;
        // A stored line is the speaker between triple asterisks followed by the text, and a new
        // thread holds just that one line.
        Assert.Equal(["***" + speaker + "***" + OpeningLines.texts[level]], saved.messageThreads[chat]);
        Assert.Equal(index, saved.individualLevel[chat]);
        Assert.Equal([chat], saved.unopened);
        Assert.Equal(At, saved.lastMessaged[chat]);
        Assert.True(MessageManager.newMessage);
        Assert.Equal(chat, MessageManager.newMessageChatId);
    }

    [Fact]
    public void TheFixedOpeningLinesAreStoredWordForWord()
    {
        var d = Fresh(2);
        StorylineManager.UpdateStory(d);
        // The text is spelled out here instead of being read from OpeningLines, so a change to
        // that table is noticed. The y/n is stored as it stands.
        Assert.Equal("***HadrelPD***Hello y/n! Welcome to Corvane! This company phone already has contact information of certain Corvane staff and artists. Once again, welcome to the team!", d.messageThreads[1][0]);
        d.storyLevel = 19;
        StorylineManager.UpdateStory(d);
        Assert.Equal("***Ebbe***I\u2019m sorry we couldn\u2019t work together today", d.messageThreads[4][0]);
    }

    [Theory]
    [InlineData(5, 1, "HadrelPD", 0)]
    [InlineData(22, 9, "Zorel", 0)]
    [InlineData(23, 10, "Zorel", 0)]
    [InlineData(28, 9, "Pavro", 1)]
    public void AnAppendedOpeningLineRaisesTheThreadsConversationAndMarksItUnreadAgain(int level, int chat, string speaker, int before)
    {
        var d = Fresh(level, route: "Ravik");
        // The thread already holds a finished conversation. The new line goes after its end
        // marker, which stays, so two lines become three.
        d.messageThreads[chat] = ["***x***old", ThreadLine.End];
        d.individualLevel[chat] = before;
        // Dated a day back so that the update to the current time can be seen.
        d.lastMessaged[chat] = At.AddDays(-1);
        MessageManager.newMessage = false;
        StorylineManager.UpdateStory(d);
        Assert.Equal("***" + speaker + "***" + OpeningLines.texts[level], d.messageThreads[chat][^1]);
        Assert.Equal(3, d.messageThreads[chat].Count);
        Assert.Equal(before + 1, d.individualLevel[chat]);
        Assert.Contains(chat, d.unopened);
        Assert.Equal(At, d.lastMessaged[chat]);
        // Only a thread that is new to the list raises this flag; one that is already there is
        // just marked unread.
        Assert.False(MessageManager.newMessage);
    }

    /// <summary>
    /// On level 27 the speaker is the route member, and with no route the name stays empty. On
    /// level 28 it is Pavro, unless he is the route member, in which case Ebbe speaks.
    /// </summary>
    [Theory]
    [InlineData("Ravik", "Ravik", "Pavro")]
    [InlineData("Pavro", "Pavro", "Ebbe")]
    [InlineData("", "", "Pavro")]
    public void TheRouteThreadAndTheLastGroupMorningTakeTheirSpeakersFromTheRoute(string route, string level27Speaker, string level28Speaker)
    {
        var d = Fresh(27, route);
        // An arbitrary number that must survive: thread 100 starts without being announced to the
        // list, unlike the threads of other levels.
        MessageManager.newMessageChatId = 42;
        MessageManager.newMessage = false;
        StorylineManager.UpdateStory(d);
        Assert.Equal(["***" + level27Speaker + "***Hey y/n are you sleeping yet?"], d.messageThreads[100]);
        Assert.Equal(0, d.individualLevel[100]);
        Assert.Contains(100, d.unopened);
        Assert.Equal(42, MessageManager.newMessageChatId);
        Assert.False(MessageManager.newMessage);

        d.storyLevel = 28;
        // Level 28 appends to the group thread, so a finished conversation is put there first, and
        // its number then goes from 1 to 2.
        d.messageThreads[9] = ["***Zorel***x", ThreadLine.End];
        d.individualLevel[9] = 1;
        StorylineManager.UpdateStory(d);
        Assert.Equal("***" + level28Speaker + "***Good morning everyonee~~", d.messageThreads[9][^1]);
        Assert.Equal(2, d.individualLevel[9]);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(13, 1)]
    public void AnEmailEventDeliversItsEmailUnread(int level, int email)
    {
        // Level 6 brings email 0 and level 13 email 1, each marked unread and dated with the
        // current time.
        var d = Fresh(level);
        StorylineManager.UpdateStory(d);
        Assert.Equal([email], d.unopenedEmails);
        Assert.Equal(At, d.lastEmailed[email]);
    }

    [Fact]
    public void AChapterLevelOnlyCancelsTheNotificationsAndSaves()
    {
        var d = Fresh(10);
        f.Engine.Notifications.Schedule(TimeSpan.FromMinutes(5), "Vornalink 3", "x", NotificationIcon.Heart, Color32.White);
        // The serializer skips public fields unless told to include them, and the comparison would
        // then miss whatever the record keeps in fields.
        var before = System.Text.Json.JsonSerializer.Serialize(d.ToRecord(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        // With the file gone, finding it again after the update proves that a save was made
        // although the data is unchanged.
        File.Delete(SaveFile.PathIn(f.Engine.DataDirectory));
        StorylineManager.UpdateStory(d);
        Assert.Empty(f.Engine.Notifications.Pending);
        Assert.True(File.Exists(SaveFile.PathIn(f.Engine.DataDirectory)));
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(d.ToRecord(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
    }

    /// <summary>
    /// The levels stand for different deliveries: 3 starts a thread, 22 appends to one, 27 opens
    /// the route thread and 13 sends an email.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(22)]
    [InlineData(27)]
    [InlineData(13)]
    public void DeliveringALevelTwiceChangesNothingTheSecondTime(int level)
    {
        var d = Fresh(level, "Kestin");
        // Level 22 needs an ended conversation in thread 9 to append to. The first delivery raises
        // its number from 0 to 1, and the second must neither add the line again nor make it 2.
        d.messageThreads[9] = ["***Zorel***x", ThreadLine.End];
        d.individualLevel[9] = 0;
        d.lastMessaged[9] = At;
        StorylineManager.UpdateStory(d);
        var once = System.Text.Json.JsonSerializer.Serialize(d.ToRecord(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        StorylineManager.UpdateStory(d);
        Assert.Equal(once, System.Text.Json.JsonSerializer.Serialize(d.ToRecord(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
    }

    /// <summary>
    /// Each of the three has a usual member and one replacement: Pavro gives way to Ebbe, Tavio to
    /// Ebbe and Zorel to Ravik, only when that usual member is the route. Names match by exact
    /// case, so "pavro" counts as no route and Pavro stays.
    /// </summary>
    [Theory]
    [InlineData("Ravik", "Pavro", "Tavio", "Zorel")]
    [InlineData("Pavro", "Ebbe", "Tavio", "Zorel")]
    [InlineData("Tavio", "Pavro", "Ebbe", "Zorel")]
    [InlineData("Zorel", "Pavro", "Tavio", "Ravik")]
    [InlineData("", "Pavro", "Tavio", "Zorel")]
    [InlineData("pavro", "Pavro", "Tavio", "Zorel")]
    public void TheSubstituteMembersAreNeverTheRouteMember(string bias, string one, string two, string three)
    {
        Assert.Equal(one, StorylineManager.GetNonBias1(bias));
        Assert.Equal(two, StorylineManager.GetNonBias2(bias));
        Assert.Equal(three, StorylineManager.GetNonBias3(bias));
    }
}
