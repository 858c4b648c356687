namespace Vornalink.Platform;

/// <summary>
/// The check the program makes before it opens its window: the data folder can be made, each of
/// the game's files in it is a file that can be read, and a file as large as a save can be
/// written there. A folder that fails would lose the player's progress at the first save, so the
/// program says why in one line and does not start.
/// </summary>
public static class DataFolder
{
    private const string ProbeName = ".vornalink3-write-check";

    /// <summary>More than any save file the season makes, so a nearly full disk is caught here too.</summary>
    public const int ProbeBytes = 64 * 1024;

    /// <summary>Why <paramref name="folder"/> cannot hold the game's files, in one line; null when it can.</summary>
    public static string? Problem(string folder, IEnumerable<string> files)
    {
        if (File.Exists(folder)) return $"the data folder {folder} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"the data folder {folder} cannot be made ({e.Message})";
        }
        foreach (var name in files)
        {
            var path = Path.Combine(folder, name);
            if (Directory.Exists(path)) return $"{path} is a folder, where the game keeps a file";
            if (!File.Exists(path)) continue;
            try
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                stream.ReadByte();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{path} cannot be read ({e.Message})";
            }
        }
        var probe = Path.Combine(folder, ProbeName);
        try
        {
            AtomicFile.WriteAllBytes(probe, new byte[ProbeBytes]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {folder} cannot be written ({e.Message})";
        }
        return null;
    }
}
