using System.Globalization;

namespace Vornalink.Platform;

/// <summary>
/// Keeps a damaged file beside the good ones, each in a copy of its own: "vornalink3.dat" becomes
/// "vornalink3.dat.damaged-20260918-190512" (the moment the file was last written), with "-2",
/// "-3"... when two share a second. A later damaged file never replaces an earlier copy, so no
/// progress is ever lost to a second bad file.
/// </summary>
public static class DamagedCopy
{
    public const string Marker = ".damaged-";

    /// <summary>Moves the file aside; the copy's name, or null when it could not be moved (it stays where it is).</summary>
    public static string? MoveAside(string path) =>
        KeepAtFreeName(path, copy => File.Move(path, copy, overwrite: false));

    /// <summary>Writes <paramref name="bytes"/>, the file's content as it was read, to a copy of its own; the copy's name, or null.</summary>
    public static string? Write(string path, byte[] bytes) =>
        KeepAtFreeName(path, copy => AtomicFile.WriteNew(copy, bytes));

    /// <summary>
    /// Runs <paramref name="keep"/> on the first copy name no file or folder holds yet; that name,
    /// or null when the folder refused (the caller leaves the original as it is).
    /// </summary>
    private static string? KeepAtFreeName(string path, Action<string> keep)
    {
        try
        {
            var name = path + Marker + (File.Exists(path) ? File.GetLastWriteTime(path) : default)
                .ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            for (var n = 1; n < 1000; n++)
            {
                var copy = n == 1 ? name : name + "-" + n.ToString(CultureInfo.InvariantCulture);
                if (File.Exists(copy) || Directory.Exists(copy)) continue;
                keep(copy);
                return copy;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that refuses the copy keeps the file as it is.
        }
        return null;
    }

    /// <summary>The copies kept of <paramref name="path"/>, oldest name first.</summary>
    public static IReadOnlyList<string> Of(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, Path.GetFileName(path) + Marker + "*").Order(StringComparer.Ordinal).ToList();
    }
}
