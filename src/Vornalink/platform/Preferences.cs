namespace Vornalink.Platform;

/// <summary>
/// Integers by string key, kept in a small JSON file beside the save file. An absent key reads 0.
/// A damaged file is kept aside and reads as empty (the game then behaves as on a first start).
/// </summary>
public sealed class Preferences
{
    private const string What = "preferences";
    private readonly string? path;
    private readonly DebugLog log;
    private readonly Dictionary<string, int> values;

    public Preferences(string? path, DebugLog log)
    {
        this.path = path;
        this.log = log;
        values = SmallFile.Read(path, PlatformJson.Default.DictionaryStringInt32, log, What) ?? new();
    }

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        SmallFile.Write(path, values, PlatformJson.Default.DictionaryStringInt32, log, What);
    }
}
