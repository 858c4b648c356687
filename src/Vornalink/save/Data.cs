namespace Vornalink.Save;

/// <summary>
/// The save record: all of the player's progress, written whole to the save file. The 20 fields
/// stand in the record's order; <see cref="SerializeData"/> mirrors them.
/// </summary>
public sealed class Data
{
    public Dictionary<int, DateTime> lastMessaged = new();
    public Dictionary<int, int> individualLevel = new();
    public Dictionary<int, List<string>> messageThreads = new();
    public List<int> unopenedEmails = [];
    public Dictionary<int, string> emailResponses = new();
    public Dictionary<int, DateTime> lastEmailed = new();
    public List<string> texted = [];
    public List<string> called = [];
    public DateTime eventUnlocked;
    public List<string> unlockedThemes = [];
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
}
