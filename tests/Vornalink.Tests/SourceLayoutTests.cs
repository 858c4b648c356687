/*
 * Counts the .cs files lying directly in each folder of the game's source tree and fails with the
 * names of the folders over the limit.
 */
using System.Runtime.CompilerServices;

namespace Vornalink.Tests;

/// <summary>The game's folders stay small enough that each answers "what is in here?" at a glance.</summary>
public class SourceLayoutTests
{
    private const int MostFilesInAFolder = 30;

    /// <summary>
    /// The compiler fills in this source file's path, so the test needs the source tree where it
    /// was built; two levels up from its folder lies the root holding src.
    /// </summary>
    private static string GameSource([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "src", "Vornalink"));

    [Fact]
    public void NoFolderOfTheGameHoldsMoreThanThirtySourceFiles()
    {
        var root = GameSource();
        Assert.True(Directory.Exists(root), root);
        // EnumerateDirectories leaves out the root itself, hence the Prepend; build output under
        // bin and obj does not count.
        var crowded = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Prepend(root)
            .Where(d => !d.Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj"))
            .Select(d => (folder: Path.GetRelativePath(root, d), files: Directory.GetFiles(d, "*.cs").Length))
            .Where(f => f.files > MostFilesInAFolder)
            .Select(f => $"{f.folder}: {f.files} files")
            .ToList();
        Assert.Empty(crowded);
    }
}
