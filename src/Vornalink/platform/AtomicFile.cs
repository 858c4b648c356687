using System.Runtime.InteropServices;

namespace Vornalink.Platform;

/// <summary>
/// Writes a file so that a stop at any moment leaves either the old file or the new one whole:
/// the text goes to a temporary file in the same folder, is flushed to disk, then renamed over,
/// and the folder itself is flushed so that the rename survives a power cut. Every write has a
/// temporary file of its own, so two game windows on one data folder never trip over each other.
/// </summary>
public static class AtomicFile
{
    /// <summary>Test hook: called after the temporary file is written and before the rename.</summary>
    internal static Action<string>? BeforeRename;

    private const string TempSuffix = ".tmp";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file at <paramref name="path"/>; on any failure the old file is left as it was and the error is thrown.</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = TempName(path);
        try
        {
            WriteNew(temp, bytes);
            BeforeRename?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>
    /// Writes a file that must not exist yet, flushed to disk. A file-size limit of the system shows
    /// in .NET as an argument error; it is the disk refusing the bytes, as a full one does.
    /// </summary>
    internal static void WriteNew(string path, byte[] bytes)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    /// <summary>A temporary name beside <paramref name="path"/> that no other write uses.</summary>
    public static string TempName(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
            "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..12] + TempSuffix);

    /// <summary>
    /// Removes temporary files that a write killed half-way left behind. Only old ones go: a file
    /// written just now may belong to a second window that is saving at this very moment.
    /// </summary>
    public static void RemoveLeftovers(string folder, TimeSpan olderThan)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "." + "*" + TempSuffix))
            {
                if (IsOlderThanNow(new FileInfo(file), olderThan)) TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless; the next start tries again.
        }
    }

    private static bool IsOlderThanNow(FileInfo info, TimeSpan olderThan)
    {
#pragma warning disable RS0030 // the age of a file on disk is measured against the real clock
        return info.LastWriteTimeUtc < DateTime.UtcNow - olderThan;
#pragma warning restore RS0030
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next start removes it.
        }
    }

    /// <summary>
    /// Flushes the folder's entry list to disk, where the system allows it: without this, a power
    /// cut just after a save could bring back the old file. Windows keeps renames safe on its own.
    /// </summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || noFolderFlush) return;
        try
        {
            var fd = Open(folder, 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls keeps its renames as well as it can; the file itself is flushed.
            noFolderFlush = true;
        }
    }

    private static bool noFolderFlush;

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
