using System.Reflection;

namespace Vornalink.Platform;

/// <summary>
/// Reads the authored data files that are embedded in the game assembly (everything under
/// <c>content/</c>). Paths use forward slashes and are relative to that folder, e.g. "chats/story-09-0.txt".
/// </summary>
public static class EmbeddedContent
{
    private const string Prefix = "content/";
    private static readonly Assembly GameAssembly = typeof(EmbeddedContent).Assembly;

    /// <summary>Every embedded content path below <paramref name="folder"/>, sorted ordinally.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        var start = Prefix + folder.TrimEnd('/') + "/";
        return GameAssembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(start, StringComparison.Ordinal))
            .Select(n => n[Prefix.Length..])
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToList();
    }

    public static bool Exists(string path) =>
        GameAssembly.GetManifestResourceInfo(Prefix + path) != null;

    /// <summary>The file's text with line endings normalised to "\n".</summary>
    public static string ReadText(string path)
    {
        using var stream = GameAssembly.GetManifestResourceStream(Prefix + path)
            ?? throw new FileNotFoundException($"no embedded content file '{path}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Replace("\r\n", "\n");
    }

    /// <summary>The file's lines, exactly as written (no trimming), without the line breaks.</summary>
    public static string[] ReadLines(string path)
    {
        var text = ReadText(path);
        if (text.EndsWith('\n')) text = text[..^1];
        return text.Length == 0 ? [] : text.Split('\n');
    }
}
