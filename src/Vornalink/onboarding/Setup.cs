using Vornalink.Chapters;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Onboarding;

/// <summary>
/// The first-run setup on the "Home" scene. In its creation step it loads the save, sets the
/// language preferences on the very first start, and while chapter 1 has not been finished it
/// writes the first-run values and sends the player to "Enter Name".
/// </summary>
public sealed class Setup : Component
{
    /// <summary>The theme and the ringtone a first run starts with.</summary>
    public const string FirstTheme = "Default";
    public const string FirstRingtone = SongArt.Home;

    public SerializeData serializeData = null!;

    protected internal override void Awake()
    {
        serializeData.Load();
        var prefs = Engine.Preferences;
        if (prefs.GetInt("setLanguage") == 0)
        {
            prefs.SetInt("language", -1);
            prefs.SetInt("setLanguage", 1);
        }
        if (!serializeData.setupComplete) SetupData();
    }

    public void SetupData()
    {
        var d = serializeData;
        d.route = "";
        d.ringtone = FirstRingtone;
        d.storyLevel = StoryLevels.FirstLevel;
        if (!d.unlockedThemes.Contains(FirstTheme)) d.hearts += 50;
        d.storyAlertShown = true;
        d.eventUnlocked = Engine.Clock.Now;
        d.lastMessaged = new();
        d.messageThreads = new();
        d.individualLevel = new();
        d.unopenedEmails = [];
        d.emailResponses = new();
        d.lastEmailed = new();
        d.unopened = [];
        if (!d.unlockedThemes.Contains(FirstTheme)) d.unlockedThemes.Add(FirstTheme);
        d.texted = [];
        d.called = [];
        d.theme = FirstTheme;
        d.Save();
        ChapterManager.chapter = 1;
        Engine.LoadScene("Enter Name");
    }
}
