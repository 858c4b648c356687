using System.Text.Json;

namespace Vornalink.Platform;

/// <summary>
/// Integers by string key, kept in a small JSON file beside the save file. An absent key reads 0.
/// A damaged file reads as empty (the game then behaves as on a first start) and is replaced on the next write.
/// </summary>
public sealed class Preferences
{
    private readonly string? path;
    private readonly Dictionary<string, int> values;

    public Preferences(string? path)
    {
        this.path = path;
        values = Read(path);
    }

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        if (path != null) AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values, PlatformJson.Default.DictionaryStringInt32));
    }

    private static Dictionary<string, int> Read(string? path)
    {
        if (path == null || !File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), PlatformJson.Default.DictionaryStringInt32) ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return new();
        }
    }
}
