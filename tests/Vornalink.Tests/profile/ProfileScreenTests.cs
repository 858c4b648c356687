/*
 * Plays the member profile screen through a headless game, tapping buttons by name and reading
 * back texts, scenes, static chat and call state and the save file. Profile writes a save, boots
 * the game and goes through the home screen, so each test starts where a player would. From there
 * the text, call and chatbot buttons lead to other scenes, and BackToProfile returns from them.
 * What a first tap writes to the save decides whether a later tap opens its scene directly or asks
 * or explains something first. The chosen member is turned into a chat number and a call number,
 * which pick the conversation.
 */
using Vornalink.Calls;
using Vornalink.Chatbot;
using Vornalink.Home;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;
using Vornalink.Profile;
using Vornalink.Save;

namespace Vornalink.Tests.Profile;

public class ProfileScreenTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 7, 3, 21, 0, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Mid-season, no event due; the player opens the member's profile from the home screen.</summary>
    private HeadlessGame Profile(string member, string route = "", Action<Data>? save = null)
    {
        // The next event unlocks two hours after the clock's start, far beyond what the tests
        // wait, so none interrupts them.
        var record = Saves.AtLevel(27, Start.AddHours(2), route: route);
        // Changes have to go into the record before it is written, because the game reads the file
        // when it boots.
        save?.Invoke(record);
        Saves.Write(folder.Path, record);
        var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames(2);
        Assert.Equal("Home", game.Scene);
        OpenFromHome(game, member);
        return game;
    }

    private static void OpenFromHome(HeadlessGame game, string member)
    {
        // The home screen's buttons carry the members' names. The frames afterwards let the scene
        // change happen before the scene is checked.
        Assert.True(game.Tap(member), $"no member button '{member}' on {game.Scene}");
        game.Frames();
        Assert.Equal("Profile", game.Scene);
    }

    private static ProfileManager Manager(HeadlessGame game) => game.Find<ProfileManager>();

    /// <summary>
    /// Fails with the list of buttons on show when the tap does not land, then runs frames so that
    /// callers see its effect. Tests that expect a tap to be refused call game.Tap themselves.
    /// </summary>
    private static void Tap(HeadlessGame game, string button)
    {
        Assert.True(game.Tap(button), $"'{button}' cannot be tapped on {game.Scene}; shown: {string.Join(", ", game.Buttons)}");
        game.Frames();
    }

    /// <summary>Leaves the chat or the call screen the way the player does and lands on the profile again.</summary>
    private static void BackToProfile(HeadlessGame game)
    {
        // The call screen is left by declining, the chat by the back key.
        if (game.Scene == "Incoming Call") Tap(game, "OnDecline");
        else game.Back();
        game.Frames();
        Assert.Equal("Profile", game.Scene);
    }

    /// <summary>
    /// The star needs a route and the matching member: an empty route shows none, and neither does
    /// the profile of another member.
    /// </summary>
    [Theory]
    [InlineData("", "Tavio", false)]
    [InlineData("Tavio", "Tavio", true)]
    [InlineData("Tavio", "Ravik", false)]
    [InlineData("Ebbe", "Ebbe", true)]
    [InlineData("Ebbe", "Kestin", false)]
    public void TheRouteStarShinesOnlyOnTheProfileOfTheChosenRouteMember(string route, string member, bool shown)
    {
        using var game = Profile(member, route);
        Assert.Equal(shown, game.Buttons.Contains("OnStarAnim"));
    }

    [Fact]
    public void TheRouteStarsNoticeNamesTheRouteAndItsButtonOnlyClosesIt()
    {
        using var game = Profile("Tavio", route: "Tavio");
        Tap(game, "OnStarAnim");
        Assert.Contains("Tavio Route", game.Texts);
        Assert.Contains("You've chosen Tavio's route", game.Texts);
        // The button still belongs to the profile below, but the tap must be refused while the
        // notice is open.
        Assert.False(game.Tap("OnTextMember"), "the notice covers the profile");

        Tap(game, "OnAlertOK");
        Assert.Equal("Profile", game.Scene);
        Assert.DoesNotContain("Tavio Route", game.Texts);
        Assert.Contains("OnTextMember", game.Buttons);
        // The chatbot note is closed by a button of the same name. Closing the star's notice must
        // not be taken for that one, which would open the chatbot, nor mark the note as shown.
        Assert.False(game.ReadSave()!.betaAlertShown);
    }

    [Fact]
    public void TheFirstChatbotTapShowsTheNoteSavedAtOnceAndItsButtonOpensTheChatbot()
    {
        using var game = Profile("Lumir");
        // Another member's conversation serves as a marker: opening the chatbot for Lumir has to
        // leave this static reference alone, as the check at the end confirms.
        var earlier = ChatData.profileConvos[2][0];
        Chat.convo = earlier;

        Tap(game, "OnDirectChat");
        Assert.Equal("Profile", game.Scene);
        Assert.Contains("Chatbot (beta)", game.Texts);
        Assert.Contains("Note:\nThis chatbot is in beta and\ncompletely UNRELATED to\nthe game.This feature\nis just for fun. Enjoy!", game.Texts);
        // The flag is in the file while the note is still open, so a player who quits before
        // tapping OK will not see it again.
        Assert.True(game.ReadSave()!.betaAlertShown);

        Tap(game, "OnAlertOK");
        Assert.Equal("Chat Room", game.Scene);
        // The chatbot uses chat number 0 and is told apart by toChatbot, with fromProfile off. The
        // member's name is what links it to this profile.
        Assert.Equal(0, Chat.chatId);
        Assert.True(Chat.toChatbot);
        Assert.False(Chat.fromProfile);
        Assert.Equal("Lumir", Chat.memberName);
        Assert.Same(earlier, Chat.convo);
    }

    [Fact]
    public void OnceTheNoteHasShownTheChatbotOpensAtOnceAlsoAfterAReset()
    {
        using var game = Profile("Zorel");
        Tap(game, "OnDirectChat");
        Tap(game, "OnAlertOK");
        BackToProfile(game);

        Tap(game, "OnDirectChat");
        Assert.Equal("Chat Room", game.Scene);
        Assert.Equal("Zorel", Chat.memberName);

        // The settings' reset: the setup runs again and asks for the name.
        var reset = game.ReadSave()!;
        // Only the setup flag is cleared, which is enough to send the home scene on to the name
        // entry. The flag for the note has to come through that setup unchanged.
        reset.setupComplete = false;
        Saves.Write(folder.Path, reset);
        game.Engine.LoadScene("Home");
        game.Frames(2);
        Assert.Equal("Enter Name", game.Scene);
        var afterReset = game.ReadSave()!;
        Assert.True(afterReset.betaAlertShown);

        // Chapter 1 played again, back on the home screen.
        afterReset.setupComplete = true;
        Saves.Write(folder.Path, afterReset);
        game.Engine.LoadScene("Home");
        game.Frames(2);
        // A different member is opened on purpose: the note is remembered once for the whole save,
        // not for each member.
        OpenFromHome(game, "Pavro");
        Tap(game, "OnDirectChat");
        Assert.Equal("Chat Room", game.Scene);
        Assert.Equal("Pavro", Chat.memberName);
    }

    [Fact]
    public void TheFirstTextTapPlaysTheProfileConversationAndRemembersTheMember()
    {
        using var game = Profile("Ebbe");
        Tap(game, "OnTextMember");
        Assert.Equal("Chat Room", game.Scene);
        Assert.Equal(4, Chat.chatId);
        Assert.Same(ChatData.profileConvos[4][0], Chat.convo);
        Assert.True(Chat.fromProfile);
        Assert.False(Chat.toChatbot);
        Assert.Equal("Ebbe", Chat.memberName);
        // The member is in the save as soon as the chat opens, before a single answer has been
        // given.
        Assert.Equal(["Ebbe"], game.ReadSave()!.texted);

        // Every profile conversation opens with a choice for the player.
        game.Wait(TimeSpan.FromSeconds(3), 0.05);
        Assert.Contains("SetResponses", game.Buttons);
    }

    [Fact]
    public void ASecondTextTapAsksFirstCancelClosesTheQuestionAndYesPlaysTheSameConversationAgain()
    {
        using var game = Profile("Kestin");
        Tap(game, "OnTextMember");
        BackToProfile(game);

        Tap(game, "OnTextMember");
        Assert.Equal("Profile", game.Scene);
        Assert.Contains("Repeat conversation?", game.Texts);
        // Cancel must leave the save and the button as they were, so the next tap asks the
        // question again instead of opening the chat.
        Tap(game, "OnRepeatCancel");
        Assert.DoesNotContain("Repeat conversation?", game.Texts);
        Assert.Contains("OnTextMember", game.Buttons);

        Tap(game, "OnTextMember");
        Tap(game, "OnRepeatYes");
        Assert.Equal("Chat Room", game.Scene);
        Assert.Same(ChatData.profileConvos[6][0], Chat.convo);
        Assert.True(Chat.fromProfile);
        // Repeating the conversation must not list the member a second time.
        Assert.Equal(["Kestin"], game.ReadSave()!.texted);
    }

    [Fact]
    public void TheFirstCallTapDialsAndCountsEvenWhenThePlayerHangsUpBeforeItConnects()
    {
        using var game = Profile("Pavro");
        Tap(game, "OnCallMember");
        Assert.Equal("Incoming Call", game.Scene);
        Assert.Equal(14, OnCallManager.convoId);
        // The scene is named for incoming calls but is also used for dialling out, and both
        // managers hold a flag of their own that must say so.
        Assert.False(OnCallManager.incoming);
        Assert.False(IncomingCallManager.incoming);
        Assert.Equal("Pavro", IncomingCallManager.member);
        // The call counts from the moment of dialling, so hanging up early still makes the next
        // tap a repeat.
        Assert.Equal(["Pavro"], game.ReadSave()!.called);

        BackToProfile(game);
        // Waits one second longer than the dialling takes, to show that a call given up does not
        // connect later and pull the player off the profile.
        game.Wait(TimeSpan.FromSeconds(IncomingCallManager.DialSeconds + 1), 0.1);
        Assert.Equal("Profile", game.Scene);

        Tap(game, "OnCallMember");
        Assert.Equal("Profile", game.Scene);
        Assert.Contains("Repeat phone call?", game.Texts);
        Tap(game, "OnRepeatCancel");
        Assert.DoesNotContain("Repeat phone call?", game.Texts);

        Tap(game, "OnCallMember");
        Tap(game, "OnRepeatYes");
        Assert.Equal("Incoming Call", game.Scene);
        Assert.Equal(14, OnCallManager.convoId);
        Assert.Equal(["Pavro"], game.ReadSave()!.called);
    }

    [Fact]
    public void TheRepeatQuestionAsksAboutWhatWasTappedLast()
    {
        // With both lists filled beforehand, the very first taps already lead to the repeat
        // question.
        using var game = Profile("Ravik", save: s =>
        {
            s.texted = ["Ravik"];
            s.called = ["Ravik"];
        });
        Tap(game, "OnTextMember");
        Tap(game, "OnRepeatCancel");
        Tap(game, "OnCallMember");
        Assert.Contains("Repeat phone call?", game.Texts);
        // Both questions share this button, so it has to follow the last tap. Call 10 is Ravik's;
        // a leftover from the cancelled text question would open the chat room.
        Tap(game, "OnRepeatYes");
        Assert.Equal("Incoming Call", game.Scene);
        Assert.Equal(10, OnCallManager.convoId);
    }

    [Fact]
    public void EbbesProfileShowsHisPhotoNameAndInfoInHisOwnColours()
    {
        using var game = Profile("Ebbe");
        Assert.Contains("DOB: 12/09/91\nSign: Sagittarius\nRole: Vocalist", game.Texts);
        Assert.Contains("Ebbe", game.Texts);
        Assert.Contains("Ebbeprofile", game.Sprites);
        var manager = Manager(game);
        Assert.Equal(new Color32(43, 43, 43, 255), manager.bg.color);
        Assert.Equal(new Color32(226, 73, 68, 255), manager.circle.color);
        Assert.Equal(manager.descriptions["Ebbe"], manager.desc.text);
    }

    [Fact]
    public void EveryBirthdayFallsUnderItsSignAndIsTheDayTheChatbotCountsHisAgeFrom()
    {
        using var game = Profile("Ravik");
        var manager = Manager(game);
        // The birthday table has to hold the same members as the home screen, so the loop below
        // misses nobody.
        Assert.Equal(HomeScene.Members, manager.dobs.Keys);
        foreach (var key in HomeScene.Members)
        {
            // The two-digit years are read by the invariant calendar, which takes 91 as 1991.
            var born = DateTime.ParseExact(manager.dobs[key], "MM/dd/yy", System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(SignOf(born.Month, born.Day), manager.signs[key]);
            // The thirtieth birthday and the day before it catch a birthday in the chatbot's own
            // table that is off by even one day.
            var thirtieth = born.AddYears(30);
            Assert.Equal(30, ChatbotTables.GetAge(key, thirtieth));
            Assert.Equal(29, ChatbotTables.GetAge(key, thirtieth.AddDays(-1)));
        }
    }

    /// <summary>
    /// Walks the starting days in calendar order and keeps the last one that is not after the date.
    /// For 9 December that is 22 November, Sagittarius. A date before 20 January passes no start
    /// and keeps the initial Capricorn.
    /// </summary>
    private static string SignOf(int month, int day)
    {
        // The first day of each sign, from Capricorn's end in January on.
        (int month, int day, string sign)[] starts =
        [
            (1, 20, "Aquarius"), (2, 19, "Pisces"), (3, 21, "Aries"), (4, 20, "Taurus"), (5, 21, "Gemini"),
            (6, 21, "Cancer"), (7, 23, "Leo"), (8, 23, "Virgo"), (9, 23, "Libra"), (10, 23, "Scorpio"),
            (11, 22, "Sagittarius"), (12, 22, "Capricorn"),
        ];
        var sign = "Capricorn";
        foreach (var start in starts)
            if (month > start.month || (month == start.month && day >= start.day)) sign = start.sign;
        return sign;
    }

    /// <summary>
    /// Chat numbers 2 to 8 and call numbers 10 to 16 follow different orders, so neither can be
    /// worked out from the other: Ravik has 5 and 10, Pavro 2 and 14.
    /// </summary>
    [Theory]
    [InlineData("Ravik", 5, 10)]
    [InlineData("Tavio", 3, 11)]
    [InlineData("Zorel", 7, 12)]
    [InlineData("Kestin", 6, 13)]
    [InlineData("Pavro", 2, 14)]
    [InlineData("Lumir", 8, 15)]
    [InlineData("Ebbe", 4, 16)]
    public void EveryMemberOpensHisOwnConversationAndHisOwnCall(string member, int chatId, int callId)
    {
        using var game = Profile(member);
        Tap(game, "OnTextMember");
        Assert.Equal(chatId, Chat.chatId);
        Assert.Same(ChatData.profileConvos[chatId][0], Chat.convo);
        // The call button is on the profile, so the chat has to be left first.
        BackToProfile(game);
        Tap(game, "OnCallMember");
        Assert.Equal(callId, OnCallManager.convoId);
        Assert.Equal(member, PhoneCallData.names[callId]);
    }

    [Theory]
    [InlineData("ravik")]
    [InlineData("EBBE")]
    [InlineData("Ebbe ")]
    [InlineData("")]
    [InlineData("HadrelPD")]
    [InlineData(null)]
    public void AnyOtherNameGetsRaviksChatAndCall(string? name)
    {
        using var game = Profile("Lumir");
        var manager = Manager(game);
        // The static name is replaced after the screen has opened, and the two lookups have to
        // read it at the time of the call. The match is exact: other case, a trailing space, an
        // empty name and null all fall back to chat 5 and call 10.
        ProfileManager.member = name;
        Assert.Equal(5, manager.GetMemberId());
        Assert.Equal(10, manager.GetCallId());
    }

    public static TheoryData<string> SavingButtons => new("OnTextMember", "OnCallMember", "OnDirectChat");

    [Theory]
    [MemberData(nameof(SavingButtons))]
    public void ATapKeepsWhatAnotherScreenSavedWhileTheProfileWasOpen(string button)
    {
        using var game = Profile("Tavio");
        // The unlock timer delivers the next event while the player looks at the profile.
        var timer = new GameObject("timer").AddComponent<SerializeData>();
        // This second component loads its own copy of the save, changes it and writes it back, so
        // the file is now newer than anything read when the profile opened. A tap that saved such
        // older data would wipe out the new message.
        timer.Load();
        timer.storyAlertShown = false;
        timer.messageThreads[100] = ["***Tavio***Hey y/n are you sleeping yet?"];
        timer.lastMessaged[100] = Start;
        timer.individualLevel[100] = 0;
        timer.unopened.Add(100);
        timer.Save();

        Tap(game, button);
        var saved = game.ReadSave()!;
        // These values come from the timer's save and must still be there after the tap has
        // written its own change.
        Assert.False(saved.storyAlertShown);
        Assert.Equal([100], saved.unopened);
        // Each button leaves a different trace: a text or a call adds the member to its list, and
        // the first chatbot tap marks the note as shown.
        var remembered = button switch
        {
            "OnTextMember" => saved.texted.SequenceEqual(["Tavio"]),
            "OnCallMember" => saved.called.SequenceEqual(["Tavio"]),
            _ => saved.betaAlertShown,
        };
        Assert.True(remembered, $"{button} did not save its own change");
    }

    [Fact]
    public void TheProfileStartsTheMusicAgainAfterAChatSilencedIt()
    {
        using var game = Profile("Ravik");
        // The source is looked up once and read again after both scene changes, so the same object
        // has to stop in the chat and play again on the profile.
        var music = game.Engine.FindWithTag("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        Tap(game, "OnTextMember");
        Assert.False(music.isPlaying);
        BackToProfile(game);
        Assert.True(music.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackArrowAndTheBackKeyReturnHome(bool key)
    {
        using var game = Profile("Zorel");
        // The key goes through the game's back handling and the arrow is an ordinary button; both
        // must end on the home screen.
        if (key) game.Back();
        else Tap(game, "OnGoBack");
        game.Frames();
        Assert.Equal("Home", game.Scene);
    }
}
