using System.Runtime.CompilerServices;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Save;

/// <summary>
/// A screen's own copy of the save record. <see cref="Load"/> replaces all 20 fields by the file's
/// record; <see cref="Save"/> writes them all back. Two components never share a collection.
/// </summary>
public sealed class SerializeData : Component
{
    public Dictionary<int, DateTime> lastMessaged = new();
    public Dictionary<int, List<string>> messageThreads = new();
    public Dictionary<int, int> individualLevel = new();
    public List<int> unopenedEmails = [];
    public Dictionary<int, string> emailResponses = new();
    public Dictionary<int, DateTime> lastEmailed = new();
    public List<string> unlockedThemes = [];
    public List<string> texted = [];
    public List<string> called = [];
    public DateTime eventUnlocked;
    public List<int> unopened = [];
    public int storyLevel;
    public string userName = "";
    public bool setupComplete;
    public string theme = "";
    public int hearts;
    public string route = "";
    public bool storyAlertShown;
    public bool betaAlertShown;
    public string ringtone = "";

    /// <summary>The player's name as it goes into a label: always the letters typed, never a tag.</summary>
    public string ShownName => RichText.Literal(userName);

    private string FilePath => SaveFile.PathIn(Engine.DataDirectory);

    /// <summary>
    /// Replaces all 20 fields by the file's record. While the disk refuses saves, the record the
    /// game last tried to save stands in for the file, so no screen goes back to an older one.
    /// </summary>
    public void Load()
    {
        var unsaved = Unsaved.TryGetValue(Engine, out var state) ? state.record : null;
        if (unsaved != null)
        {
            Take(SaveFile.Parse(unsaved, []));
            return;
        }
        if (!File.Exists(FilePath))
        {
            Engine.Log.Write("file doesn't exist");
            return;
        }
        var d = SaveFile.Read(FilePath, Engine.Log);
        if (d != null) Take(d);
    }

    private void Take(Data d)
    {
        lastMessaged = d.lastMessaged;
        individualLevel = d.individualLevel;
        messageThreads = d.messageThreads;
        unopenedEmails = d.unopenedEmails;
        emailResponses = d.emailResponses;
        lastEmailed = d.lastEmailed;
        texted = d.texted;
        called = d.called;
        eventUnlocked = d.eventUnlocked;
        unlockedThemes = d.unlockedThemes;
        unopened = d.unopened;
        storyLevel = d.storyLevel;
        userName = d.userName;
        setupComplete = d.setupComplete;
        theme = d.theme;
        hearts = d.hearts;
        route = d.route;
        storyAlertShown = d.storyAlertShown;
        betaAlertShown = d.betaAlertShown;
        ringtone = d.ringtone;
    }

    /// <summary>
    /// Writes the record. A disk that refuses (full, gone read-only) never stops the game: the
    /// failure is logged, the player sees a short notice once, the game goes on with the record
    /// in memory and the next save tries again; the file on disk stays as it was.
    /// </summary>
    public void Save()
    {
        var record = SaveFile.Serialise(ToRecord());
        try
        {
            AtomicFile.WriteAllBytes(FilePath, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Write($"the game could not be saved ({e.Message}); it goes on and tries again at the next save");
            var state = Unsaved.GetOrCreateValue(Engine);
            state.record = record;
            if (!state.told) SaveNotice.Show(Engine);
            state.told = true;
            return;
        }
        Unsaved.Remove(Engine);
    }

    // The record each engine could not save, until a save works again.
    private static readonly ConditionalWeakTable<Engine, UnsavedRecord> Unsaved = new();

    private sealed class UnsavedRecord
    {
        public byte[]? record;
        public bool told;
    }

    public void DeleteFile()
    {
        if (File.Exists(FilePath)) File.Delete(FilePath);
    }

    /// <summary>A record holding this component's current values (the same collections).</summary>
    public Data ToRecord() => new()
    {
        lastMessaged = lastMessaged,
        individualLevel = individualLevel,
        messageThreads = messageThreads,
        unopenedEmails = unopenedEmails,
        emailResponses = emailResponses,
        lastEmailed = lastEmailed,
        texted = texted,
        called = called,
        eventUnlocked = eventUnlocked,
        unlockedThemes = unlockedThemes,
        unopened = unopened,
        storyLevel = storyLevel,
        userName = userName,
        setupComplete = setupComplete,
        theme = theme,
        hearts = hearts,
        route = route,
        storyAlertShown = storyAlertShown,
        betaAlertShown = betaAlertShown,
        ringtone = ringtone,
    };
}
