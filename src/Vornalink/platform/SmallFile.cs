using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vornalink.Platform;

/// <summary>
/// The engine's small JSON files beside the save (preferences, pending notifications): read
/// defensively and written atomically. A damaged file is kept in a copy of its own and logged,
/// and the game goes on with nothing read; a file that cannot be written is logged and the game
/// goes on with what it holds in memory, trying again at the next write.
/// </summary>
internal static class SmallFile
{
    public static T? Read<T>(string? path, JsonTypeInfo<T> type, DebugLog log, string what) where T : class
    {
        if (path == null || !File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), type)
                ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            var copy = DamagedCopy.MoveAside(path);
            log.Write(copy == null
                ? $"the {what} file could not be read ({e.Message}) and could not be moved aside; it is replaced at the next write"
                : $"the {what} file could not be read ({e.Message}); it was kept as {Path.GetFileName(copy)}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"the {what} file could not be read ({e.Message}); the game goes on without it");
            return null;
        }
    }

    public static void Write<T>(string? path, T value, JsonTypeInfo<T> type, DebugLog log, string what)
    {
        if (path == null) return;
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(value, type));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"the {what} file could not be written ({e.Message}); the game goes on and tries again at the next change");
        }
    }
}
