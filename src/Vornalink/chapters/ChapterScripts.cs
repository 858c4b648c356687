using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Chapters;

/// <summary>
/// The scenes of the season's eleven chapters, read once from the embedded chapter files.
/// Each chapter screen builds its own fresh scene list from them.
/// </summary>
public static class ChapterScripts
{
    /// <summary>The story events that are chapters.</summary>
    public static IReadOnlyList<int> Chapters { get; } = [1, 4, 8, 10, 11, 12, 21, 24, 25, 26, 29];

    private const string Folder = "chapters";

    private static readonly Lazy<Loaded> loaded = new(Load);

    /// <summary>Every problem found while reading the chapter files; empty when they are all sound.</summary>
    public static ContentDiagnostics LoadDiagnostics => loaded.Value.diagnostics;

    /// <summary>The embedded file that holds a chapter, relative to the content folder.</summary>
    public static string FileName(int chapter) => $"{Folder}/chapter-{chapter:00}.txt";

    /// <summary>The chapter's scenes in playing order; empty for a number that is no chapter.</summary>
    public static IReadOnlyList<ChapterLine> Lines(int chapter) =>
        loaded.Value.chapters.TryGetValue(chapter, out var lines) ? lines : [];

    /// <summary>
    /// A new list of new scene records for the chapter, every sound and music name turned into an
    /// audio source by <paramref name="source"/>. Each call gives records of its own, so a screen
    /// can never change what another screen plays.
    /// </summary>
    public static List<ChapterScene> Build(int chapter, Func<string, AudioSource?> source)
    {
        var scenes = new List<ChapterScene>();
        foreach (var line in Lines(chapter))
        {
            scenes.Add(new ChapterScene(
                line.type,
                line.text,
                line.soundName == null ? null : source(line.soundName),
                line.musicName == null ? null : source(line.musicName),
                line.item,
                line.speaker,
                line.background,
                line.response1,
                line.response2,
                line.companyPhone,
                line.chosingRoute));
        }
        return scenes;
    }

    private sealed record Loaded(Dictionary<int, IReadOnlyList<ChapterLine>> chapters, ContentDiagnostics diagnostics);

    private static Loaded Load()
    {
        var diagnostics = new ContentDiagnostics();
        var chapters = new Dictionary<int, IReadOnlyList<ChapterLine>>();

        foreach (var chapter in Chapters)
        {
            var file = FileName(chapter);
            if (!EmbeddedContent.Exists(file))
            {
                diagnostics.Add(file, 0, $"chapter {chapter} has no file");
                continue;
            }
            chapters[chapter] = ChapterScript.Parse(file, EmbeddedContent.ReadText(file), diagnostics).AsReadOnly();
        }

        // A file for another event would never be played; it is most likely a misnamed chapter.
        var expected = Chapters.Select(FileName).ToHashSet();
        foreach (var file in EmbeddedContent.List(Folder).Where(f => f.EndsWith(".txt", StringComparison.Ordinal)))
        {
            if (!expected.Contains(file))
                diagnostics.Add(file, 0, $"not a chapter of the season; chapter files are {string.Join(", ", expected)}");
        }

        return new Loaded(chapters, diagnostics);
    }
}
