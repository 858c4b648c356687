using System.Text.Json.Serialization;

namespace Vornalink.Save;

/// <summary>
/// The save record: all of the player's progress, written whole to the save file. The 20 fields
/// stand in the record's order; <see cref="SerializeData"/> mirrors them. Every field must be in
/// the file: one that a damaged byte renamed makes the file damaged, instead of quietly reading
/// as its first-run value (a lost "setupComplete" would start the season again).
/// </summary>
public sealed class Data
{
    [JsonRequired] public Dictionary<int, DateTime> lastMessaged = new();
    [JsonRequired] public Dictionary<int, int> individualLevel = new();
    [JsonRequired] public Dictionary<int, List<string>> messageThreads = new();
    [JsonRequired] public List<int> unopenedEmails = [];
    [JsonRequired] public Dictionary<int, string> emailResponses = new();
    [JsonRequired] public Dictionary<int, DateTime> lastEmailed = new();
    [JsonRequired] public List<string> texted = [];
    [JsonRequired] public List<string> called = [];
    [JsonRequired] public DateTime eventUnlocked;
    [JsonRequired] public List<string> unlockedThemes = [];
    [JsonRequired] public List<int> unopened = [];
    [JsonRequired] public int storyLevel;
    [JsonRequired] public string userName = "";
    [JsonRequired] public bool setupComplete;
    [JsonRequired] public string theme = "";
    [JsonRequired] public int hearts;
    [JsonRequired] public string route = "";
    [JsonRequired] public bool storyAlertShown;
    [JsonRequired] public bool betaAlertShown;
    [JsonRequired] public string ringtone = "";
}
