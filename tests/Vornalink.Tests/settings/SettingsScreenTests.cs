/*
 * Drives the settings screen through a headless game and checks what the player sees, what reaches
 * the save file and what is kept in the preferences. Nearly all tests start with OpenSettings,
 * which writes a save into the test's own temporary folder, boots the game at a fixed moment and
 * taps through from the home screen. They then press buttons by name, move the clock with Frames
 * and Wait, and compare the public fields of SettingsManager, the texts on show and the save read
 * back from disk. The game is disposed at the end of a test and the folder after it, so tests
 * share no save.
 */
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Settings;
using Vornalink.Shared;

namespace Vornalink.Tests.Settings;

public class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// Saves are dated relative to this moment, so the minutes left until an unlock are the same on
    /// every run, whatever the real clock says.
    /// </summary>
    private static readonly DateTime Start = new(2026, 4, 18, 16, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Inside this class the simple name System means this button, not the namespace, so a type
    /// written here as System.Something would not compile without global:: in front.
    /// </summary>
    private const string System = "OnSystem";
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The save and both preferences have to be in place before Boot, so that the game starts with
    /// them instead of meeting them halfway. The default save is dated half an hour before Start; a
    /// test that needs an unlock still to come passes its own. The asserts here make a failed
    /// opening show up as such, not as a puzzling failure later in the test.
    /// </summary>
    private HeadlessGame OpenSettings(Data? save = null, int language = UiLanguage.English)
    {
        Saves.Write(folder.Path, save ?? Saves.AtLevel(5, Start.AddMinutes(-30)));
        var game = new HeadlessGame(folder.Path, Start);
        game.Engine.Preferences.SetInt("language", language);
        game.Engine.Preferences.SetInt("setLanguage", 1);
        game.Boot();
        game.Frames();
        Assert.True(game.Tap("OnSettings"));
        game.Frames();
        Assert.Equal("Settings", game.Scene);
        return game;
    }

    /// <summary>
    /// Works only while the Settings scene is loaded: on another scene the lookup by tag or
    /// component may give null, and the null-forgiving marks would turn that into an exception.
    /// </summary>
    private static SettingsManager Manager(HeadlessGame game) => game.Engine.FindWithTag("Canvas")!.GetComponent<SettingsManager>()!;

    /// <summary>
    /// Asks for the state in the hierarchy, so a panel that is switched on itself but lies under a
    /// hidden parent counts as not shown.
    /// </summary>
    private static bool Shown(GameObject panel) => panel.activeInHierarchy;

    /// <summary>What a key shows in a language: its entry when the table holds it, else the key itself.</summary>
    private static string InLanguage(string key, int language) =>
        Translations.translations.TryGetValue(key, out var entries) ? entries[language] : key;

    /// <summary>
    /// Leaves the System tab selected, the name panel closed and the success message open with its
    /// timer already running. Callers that look at the answer panel afterwards have to reckon with
    /// that timer.
    /// </summary>
    private static void ChangeName(HeadlessGame game, string name)
    {
        Assert.True(game.Tap(System));
        Assert.True(game.Tap("OnChangeName"));
        game.Type(name);
        game.Submit();
    }

    [Fact]
    public void TheScreenOpensOnTheFaqTabWithTheFourSystemLabelsAndTheNameAsTheHint()
    {
        using var game = OpenSettings();
        var settings = Manager(game);
        // The range yields 0 to 6, so the expected buttons are OnQuestion0 to OnQuestion6.
        // Assert.Equal compares sequences, which pins their order on the screen as well as their
        // number.
        Assert.Equal(Enumerable.Range(0, 7).Select(k => "OnQuestion" + k), game.Buttons.Where(b => b.StartsWith("OnQuestion", StringComparison.Ordinal)));
        // A selected tab has a black heart with white text; the other two have the reverse.
        Assert.Equal(Color32.Black, settings.faqHeart.color);
        Assert.Equal(Color32.White, settings.faqText.color);
        Assert.Same(settings.faqContent, settings.currentContent);
        // The label carries a colour tag, so only its visible part is compared here. The test for
        // pressing English checks the raw text, tag included.
        Assert.Equal("Translation", RichText.Visible(settings.translationText.text));
        Assert.Equal(["change language", "change name", "reset game"],
            [settings.changeLanguageText.text, settings.changeNameText.text, settings.resetGameText.text]);

        // The hint can be read only once the name panel is open. Mira is the name the prepared
        // save carries.
        game.Tap(System);
        game.Tap("OnChangeName");
        Assert.Contains("Mira", game.Texts);
    }

    /// <summary>
    /// The second value is a button that lies on that tab's panel, which proves that the panel's
    /// controls can be reached and not just that its flag is on.
    /// </summary>
    [Theory]
    [InlineData("OnSystem", "OnChangeName")]
    [InlineData("OnInfo", "OnTwitter")]
    [InlineData("OnFaq", "OnQuestion6")]
    public void ATabButtonPaintsItselfBlackShowsItsPanelAndPaintsTheOthersWhite(string tab, string controlOfTheTab)
    {
        using var game = OpenSettings();
        var settings = Manager(game);
        // Leave FAQ first, so that coming back to it is a real change too.
        Assert.True(game.Tap(tab == "OnInfo" ? "OnSystem" : "OnInfo"));
        // The path taken is FAQ, Info, System for OnSystem; FAQ, System, Info for OnInfo; and FAQ,
        // Info, FAQ for OnFaq. The tab under test is therefore never the one already open.
        Assert.True(game.Tap(tab));

        var tabs = new[] { ("OnSystem", settings.systemHeart, settings.systemText, settings.systemContent),
            ("OnFaq", settings.faqHeart, settings.faqText, settings.faqContent),
            ("OnInfo", settings.infoHeart, settings.infoText, settings.infoContent) };
        // All three tabs are checked after the switch, since a tab that kept its colours or its
        // panel would leave two looking selected.
        foreach (var (name, heart, text, content) in tabs)
        {
            var current = name == tab;
            Assert.Equal(current ? Color32.Black : Color32.White, heart.color);
            Assert.Equal(current ? Color32.White : Color32.Black, text.color);
            Assert.Equal(current, Shown(content));
        }
        Assert.Contains(controlOfTheTab, game.Buttons);
    }

    /// <summary>
    /// Two spaces count as a name and are saved untrimmed; only the empty text is refused, as a
    /// test below shows. The two rows also cover both ways of confirming, the Enter key and the
    /// button on the screen.
    /// </summary>
    [Theory]
    [InlineData("Juno", true)]
    [InlineData("  ", false)]
    public void ANewNameIsSavedShownAsTheHintAndItsMessageLeavesAfterOneAndAHalfSeconds(string name, bool byEnterKey)
    {
        using var game = OpenSettings();
        var settings = Manager(game);
        game.Tap(System);
        game.Tap("OnChangeName");
        game.Type(name);
        if (byEnterKey) game.Submit();
        else Assert.True(game.Tap("OnInputEnter"));

        // Read back from disk, so this proves the name was written and not merely changed in
        // memory.
        Assert.Equal(name, game.ReadSave()!.userName);
        Assert.Equal(name, settings.placeholder.text);
        Assert.False(Shown(settings.changeName));
        Assert.Contains("Name successfully changed!", game.Texts);
        // Stops at about 1.45 seconds, just before the message's 1.5 are over; the next wait
        // carries the clock to about 1.55. Steps of 0.05 are fine enough to land on either side of
        // the limit.
        game.Wait(TimeSpan.FromSeconds(1.45), frameSeconds: 0.05);
        Assert.True(Shown(settings.answer));
        game.Wait(TimeSpan.FromSeconds(0.1), frameSeconds: 0.05);
        Assert.False(Shown(settings.answer));
    }

    /// <summary>
    /// The name message and the FAQ answers share one panel. Closing the message by hand does not
    /// stop its timer, so the timer also closes whatever answer has been opened in the panel since.
    /// </summary>
    [Fact]
    public void AnAnswerOpenedWithinTheMessageTimeClosesWhenTheOneAndAHalfSecondsAreOver()
    {
        using var game = OpenSettings();
        var settings = Manager(game);
        ChangeName(game, "Juno");
        Assert.True(game.Tap("ExitAnswer"));
        Assert.True(game.Tap("OnFaq"));
        Assert.True(game.Tap("OnQuestion3"));
        // Makes sure the panel now holds the FAQ answer, so that what closes below is the answer
        // and not the old message.
        Assert.StartsWith("plz don't skip phone calls", settings.answerText.text);

        // Four frames at sixty a second are taken off for the submit and the three taps since.
        // That leaves 1.5 - 0.067 - 0.05, about 1.383 seconds, which ends some 0.05 before the
        // timer fires; the 0.1 after it passes that moment.
        game.Wait(TimeSpan.FromSeconds(1.5 - 4.0 / 60 - 0.05), frameSeconds: 0.05);
        Assert.True(Shown(settings.answer));
        game.Wait(TimeSpan.FromSeconds(0.1), frameSeconds: 0.05);
        Assert.False(Shown(settings.answer));
    }

    [Fact]
    public void AnEmptyNameSavesNothingShowsNothingAndKeepsTheNamePanelOpen()
    {
        using var game = OpenSettings();
        var settings = Manager(game);
        game.Tap(System);
        game.Tap("OnChangeName");
        // Nothing has been typed, so the Enter key and the button both hand over an empty text.
        // The button can still be tapped after the key was pressed, which already shows that the
        // panel did not close.
        game.Submit();
        Assert.True(game.Tap("OnInputEnter"));
        game.Wait(TimeSpan.FromSeconds(2), frameSeconds: 0.1);

        Assert.Equal("Mira", game.ReadSave()!.userName);
        Assert.False(Shown(settings.answer));
        Assert.True(Shown(settings.changeName));
        Assert.True(game.Tap("OnCancelChangeName"));
        Assert.False(Shown(settings.changeName));
    }

    /// <summary>
    /// The event writes to the save while the settings are open. A name change that wrote back a
    /// copy taken when the screen opened would wipe out the new thread and the alert flag, so the
    /// rename has to build on the current save.
    /// </summary>
    [Fact]
    public void ANameChangeKeepsAnEventThatArrivedWhileTheScreenWasOpen()
    {
        using var game = OpenSettings(Saves.AtLevel(9, Start.AddMinutes(1), announced: false));
        // The unlock lies one minute after Start, so 62 seconds, or 248 steps of a quarter second,
        // carry the clock past it.
        game.Wait(TimeSpan.FromSeconds(62), frameSeconds: 0.25);
        Assert.True(game.Tap("OnNo"), "the new-content pop-up came up over the settings");
        ChangeName(game, "Juno");

        var save = game.ReadSave()!;
        Assert.Equal("Juno", save.userName);
        Assert.True(save.storyAlertShown);
        // Chat 8 is Lumir's in ChatData.personNames. The thread must be there and still be marked
        // unopened after the rename.
        Assert.Contains(8, save.messageThreads.Keys);
        Assert.Contains(8, save.unopened);
    }

    /// <summary>
    /// Starts in Malay, so that choosing English is a real change. English skips the warning and is
    /// stored by the one tap, while other languages wait for a confirmation.
    /// </summary>
    [Fact]
    public void PressingEnglishStoresItAtOnceWithoutTheWarning()
    {
        using var game = OpenSettings(language: UiLanguage.Malay);
        var settings = Manager(game);
        game.Tap(System);
        // The spelling is the button's own name and has to be matched letter for letter, or Tap
        // finds nothing; the same goes for OnConfirmLangauge.
        Assert.True(game.Tap("OnChangeLangauge"));
        Assert.True(game.Tap("-1"));

        Assert.Equal(UiLanguage.English, game.Pref("language"));
        Assert.Equal(1, game.Pref("setLanguage"));
        Assert.False(Shown(settings.attentionAlert));
        Assert.False(Shown(settings.languages));
        // These are the raw table keys, which double as the English texts, so the first still has
        // its colour tag.
        Assert.Equal(["<color=blue>Translation</color>", "change language", "change name", "reset game"],
            [settings.translationText.text, settings.changeLanguageText.text, settings.changeNameText.text, settings.resetGameText.text]);
        Assert.Contains("click", game.Played);
    }

    /// <summary>
    /// The warning already speaks the language that was pressed, although the stored one is still
    /// English. Its texts must therefore come from the pressed button and not from the preference.
    /// </summary>
    [Theory]
    [InlineData("1", "PERHATIAN", "saya mengerti", "Membatalkan")]
    [InlineData("3", "ATENCIÓN", "entiendo", "Cancelar")]
    public void DecliningTheWarningInTheChosenLanguageStoresNothingAndKeepsTheListOpen(string button, string title, string accept, string decline)
    {
        using var game = OpenSettings();
        var settings = Manager(game);
        game.Tap(System);
        game.Tap("OnChangeLangauge");
        Assert.True(game.Tap(button));
        Assert.Equal([title, accept, decline], [settings.attentionTitle.text, settings.acceptText.text, settings.declineText.text]);
        Assert.EndsWith("<3", settings.attentionDesc.text);
        Assert.Contains(title, game.Texts);

        Assert.True(game.Tap("OnCancel"));
        Assert.False(Shown(settings.attentionAlert));
        Assert.True(Shown(settings.languages));
        Assert.Equal(UiLanguage.English, game.Pref("language"));
        Assert.Equal(1, game.Pref("setLanguage"));
        Assert.Single(game.Played, c => c == "click"); // the home screen's button, none since
        // A tap that succeeds here shows that the warning no longer stands in the way of the list
        // and that the declined choice left nothing pending.
        Assert.True(game.Tap("2"), "another language can be chosen straight away");
    }

    [Fact]
    public void AcceptingTheWarningStoresTheLanguageAndRetranslatesTheFourSystemLabels()
    {
        using var game = OpenSettings();
        var settings = Manager(game);
        game.Tap(System);
        game.Tap("OnChangeLangauge");
        game.Tap("3");
        Assert.True(game.Tap("OnConfirmLangauge"));

        Assert.Equal(UiLanguage.Spanish, game.Pref("language"));
        Assert.Equal(1, game.Pref("setLanguage"));
        Assert.False(Shown(settings.attentionAlert));
        Assert.False(Shown(settings.languages));
        // The expected texts go through InLanguage with table index 3, so a label the table does
        // not hold is expected to stay as its key. Adding a translation later does not break this
        // test.
        Assert.Equal(
            [InLanguage("<color=blue>Translation</color>", 3), InLanguage("change language", 3), InLanguage("change name", 3), InLanguage("reset game", 3)],
            [settings.translationText.text, settings.changeLanguageText.text, settings.changeNameText.text, settings.resetGameText.text]);
        // The screen's lookup now follows the stored language wherever the table holds the text.
        Assert.Equal("Cancelar", SettingsManager.GetTranslatedMessage("Cancel"));
        Assert.Equal("click", game.Played[^1]);
    }

    /// <summary>
    /// A reset clears the progress: level, route, chosen theme, message threads and emails. It
    /// keeps what belongs to the player: hearts, unlocked themes, name and language. The save below
    /// gives each of these a value other than the fresh one, so that keeping and clearing can be
    /// told apart.
    /// </summary>
    [Fact]
    public void AResetWithAnUnlockPendingStopsTheTimerCancelsTheNotificationAndStartsTheSeasonOver()
    {
        var save = Saves.AtLevel(9, Start.AddMinutes(20), announced: false, route: "Ravik", hearts: 120);
        save.unlockedThemes = ["Default", "Ravik", "Tavio"];
        save.theme = "Tavio";
        save.messageThreads[1] = ["***HadrelPD***Welcome to the team!"];
        save.lastMessaged[1] = Start.AddHours(-1);
        save.individualLevel[1] = 1;
        save.unopenedEmails.Add(0);
        using var game = OpenSettings(save, language: UiLanguage.Indonesian);
        // Scheduled by hand for the same twenty minutes as the save's unlock, so there is surely a
        // pending notification for the reset to cancel.
        game.Engine.Notifications.Schedule(TimeSpan.FromMinutes(20), "Vornalink 3", "You have a new message!", NotificationIcon.Message, Palette.Purple);

        game.Tap(System);
        Assert.True(game.Tap("OnConfirmReset"));
        Assert.Contains("OnCancelReset", game.Buttons);
        Assert.True(game.Tap("OnReset"));
        // Gives the scene change frames to take effect before the scene name is read.
        game.Frames(2);

        Assert.Equal("Enter Name", game.Scene);
        Assert.Empty(game.Notifications);
        var after = game.ReadSave()!;
        Assert.False(after.setupComplete);
        Assert.Equal(1, after.storyLevel);
        Assert.Equal(120, after.hearts);
        Assert.Equal(["Default", "Ravik", "Tavio"], after.unlockedThemes);
        Assert.Equal("Default", after.theme);
        Assert.Equal("", after.route);
        Assert.Equal("Mira", after.userName);
        Assert.Empty(after.messageThreads);
        Assert.Empty(after.unopenedEmails);
        Assert.Equal(UiLanguage.Indonesian, game.Pref("language"));

        // A timer left running would still fire at the old moment and announce over the name screen.
        game.Wait(TimeSpan.FromMinutes(21), frameSeconds: 0.5);
        // The 21 minutes waited lie beyond the unlock at 20. Sound, pop-up and notification are
        // checked apart, because each could come through without the others.
        Assert.DoesNotContain("newContent", game.Played);
        Assert.Null(game.Engine.FindWithTag("Alert"));
        Assert.Empty(game.ShownNotifications);
    }

    [Fact]
    public void CancellingTheResetChangesNothing()
    {
        using var game = OpenSettings();
        // Taken after the screen has opened, so anything written during boot is already in it.
        // Comparing the whole text catches a change to any field without listing them.
        var before = File.ReadAllText(SaveFile.PathIn(folder.Path));
        game.Tap(System);
        game.Tap("OnConfirmReset");
        Assert.True(game.Tap("OnCancelReset"));

        Assert.False(Shown(Manager(game).reset));
        Assert.Equal("Settings", game.Scene);
        Assert.Equal(before, File.ReadAllText(SaveFile.PathIn(folder.Path)));
    }

    /// <summary>
    /// The texts are compared character for character, so odd spellings, missing spaces, curly
    /// quotes and bold tags are part of the expected value and must not be tidied. Questions 0 and
    /// 6 are left to a test of their own.
    /// </summary>
    public static TheoryData<string, string> EnglishAnswers => new()
    {
        { "OnQuestion1", "Yes!!! u totally can in this game, unlike my last games. Go to the member you wanna talk to's profile, and select \"Direct Chat\" please note that this chatbot is totally NOT PERFECT.Making a chatbot was a big fat challenge becuz it's hard to program every possbile input. So it's just for fun, and to give u the feeling like ur r rly typing your own messages to them" },
        { "OnQuestion2", "In my past games I didn't think there was a good way to make it longer. However, with this third one, I actually really enjoyed making the plot and writing the convos and such.I feel like there's still many updates I can make to this game, and when I have the time, I will work on developing a second season! <3" },
        { "OnQuestion3", "plz don't skip phone calls guys TT i know some of u accidentally decline because you get excited, but if you decline you can't replay it... u especially shouldn't skip becuz the phone calls actually help with the fluidity of the plot" },
        { "OnQuestion4", "No! You can replay chapters but it will always be with the route you chose. You can reset the game if you want to try out those chapters/convos with a different member! <3" },
        { "OnQuestion5", "it’s really difficult to program every possible response based on emotion or word meaning. For example, if you ask it \"<b>Are you</b> reading?\" it’ll likely respond “I am totally <b>reading</b>”, and if you ask it \"<b>Are you</b> rejecting me?\" (after asking it to date you or something lol) it’ll respond \"I am totally <b>rejecting you</b>.\" So, if it’s mean it’s totally unintentional and the bot responds based on sentence structure, not necessarily meaning!!" },
    };

    /// <summary>
    /// Portuguese is stored so that an answer sent through the translation lookup by mistake could
    /// come out different from the English one.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnglishAnswers))]
    public void TheMakersAnswersShowWordForWordInEnglishWhateverTheLanguage(string question, string answer)
    {
        using var game = OpenSettings(language: UiLanguage.Portuguese);
        Assert.True(game.Tap(question));
        Assert.Equal(answer, Manager(game).answerText.text);
        Assert.True(game.Tap("ExitAnswer"));
        Assert.False(Shown(Manager(game).answer));
    }

    [Fact]
    public void TheLanguagesAnswerGoesThroughTheLookupAndTheMakersNoteInvitesPlayersToWrite()
    {
        using var game = OpenSettings(language: UiLanguage.Portuguese);
        var settings = Manager(game);
        game.Tap("OnQuestion0");
        // Asks the table instead of naming a Portuguese text, so this holds with or without an
        // entry for the sentence.
        Assert.Equal(InLanguage("You can change languages under \"system\" <3", UiLanguage.Portuguese), settings.answerText.text);
        game.Tap("ExitAnswer");

        game.Tap("OnQuestion6");
        Assert.Contains("Nuvo", settings.answerText.text);
        Assert.Contains("write to me", settings.answerText.text);
        Assert.True(Shown(settings.answer));
    }

    /// <summary>
    /// Compares with the built-in addresses, so the four link variables must not be set in the
    /// environment the tests run in; a set one would replace the default.
    /// </summary>
    [Theory]
    [InlineData("OnTwitter")]
    [InlineData("OnTallowby")]
    [InlineData("OnQuorrel")]
    [InlineData("OnFennimore")]
    public void EachLinkButtonOpensItsOwnWebAddressAndNothingElseHappens(string button)
    {
        using var game = OpenSettings();
        var before = File.ReadAllText(SaveFile.PathIn(folder.Path));
        game.Tap("OnInfo");
        Assert.True(game.Tap(button));

        // The last arm stands for OnFennimore. A button added to the rows above needs an arm of
        // its own, or it will be compared with that address.
        var expected = button switch
        {
            "OnTwitter" => LinkSettings.Defaults.Social,
            "OnTallowby" => LinkSettings.Defaults.Site,
            "OnQuorrel" => LinkSettings.Defaults.Quorrel,
            _ => LinkSettings.Defaults.Fennimore,
        };
        // Compares the whole list, so a second address opened by the same tap would fail too.
        Assert.Equal([expected], game.OpenedLinks);
        Assert.StartsWith("https://", expected);
        // The example top-level domain is reserved for documentation, so the defaults cannot lead
        // to a real site.
        Assert.EndsWith(".example", new Uri(expected).Host);
        Assert.Equal("Settings", game.Scene);
        Assert.Equal(before, File.ReadAllText(SaveFile.PathIn(folder.Path)));
    }

    /// <summary>
    /// Http and https pass in any letter case. Other schemes, a bare host without a scheme and an
    /// address with a line break are refused: nothing opens, not even the default, and the log says
    /// why.
    /// </summary>
    [Theory]
    [InlineData("OnQuorrel", LinkSettings.QuorrelVariable, "http://quorrel.example/get", true)]
    [InlineData("OnTallowby", LinkSettings.SiteVariable, "HTTPS://tallowby.example/news", true)]
    [InlineData("OnTwitter", LinkSettings.SocialVariable, "file:///etc/passwd", false)]
    [InlineData("OnFennimore", LinkSettings.FennimoreVariable, "javascript:alert(1)", false)]
    [InlineData("OnQuorrel", LinkSettings.QuorrelVariable, "ftp://apps.example/quorrel", false)]
    [InlineData("OnTallowby", LinkSettings.SiteVariable, "tallowby.example", false)]
    [InlineData("OnTwitter", LinkSettings.SocialVariable, "https://chirpline.example/@x\n--help", false)]
    public void AnAddressFromTheEnvironmentIsOpenedOnlyWhenItIsAWebAddress(string button, string variable, string address, bool opened)
    {
        // Environment variables belong to the whole process, so the old value is put back even
        // when an assert fails; a null removes the variable again. xUnit runs the tests of one
        // class one after another, which keeps this change away from the others here.
        var old = Environment.GetEnvironmentVariable(variable);
        Environment.SetEnvironmentVariable(variable, address);
        try
        {
            using var game = OpenSettings();
            game.Tap("OnInfo");
            Assert.True(game.Tap(button));
            // An accepted address is opened exactly as given, so the capitals of HTTPS must
            // survive.
            Assert.Equal(opened ? [address] : [], game.OpenedLinks);
            if (!opened) Assert.Contains(game.Log, l => l.Contains("only http and https", StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, old);
        }
    }

    /// <summary>
    /// Read takes its lookup as a function, so this test needs no real variable. Site gets two
    /// spaces and Social gets null, and both fall back to the default.
    /// </summary>
    [Fact]
    public void ABlankVariableLeavesTheDefaultAddress()
    {
        var links = LinkSettings.Read(name => name == LinkSettings.SiteVariable ? "  " : null);
        Assert.Equal(LinkSettings.Defaults.Site, links.Site);
        Assert.Equal(LinkSettings.Defaults.Social, links.Social);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackButtonAndTheBackKeyLeadHome(bool byKey)
    {
        using var game = OpenSettings();
        if (byKey) game.Back();
        else Assert.True(game.Tap("OnGoBack"));
        // The scene changes on a later frame, not within the tap or key press itself.
        game.Frames();
        Assert.Equal("Home", game.Scene);
    }

    [Fact]
    public void TheInfoTabNamesTheGameAndItsVersionAndThanksThePlayer()
    {
        using var game = OpenSettings();
        game.Tap("OnInfo");
        Assert.Contains("Vornalink 3", game.Texts);
        // Only the start is compared, so a new version number does not break the test.
        Assert.Contains(game.Texts, t => t.StartsWith("version ", StringComparison.Ordinal));
        Assert.Contains(game.Texts, t => t.StartsWith("Thank you for playing", StringComparison.Ordinal));
        Assert.Contains("appLogo", game.Sprites);
    }
}
