/*
 * Checks that a font atlas survives the trip through its cache file, and that a file which does
 * not fit gives null instead of a wrong atlas. Write and Read work on streams, TryWrite and
 * TryRead on paths; FileFor derives the file name and Folder the directory. The damage test starts
 * from one small valid atlas and makes a single change, so a refusal can be put down to that
 * change.
 */
namespace Vornalink.Desktop.Tests;

public class FontCacheTests
{
    /// <summary>
    /// Has to stay in step with the glyphs in Atlas, as Read refuses a file made for other
    /// characters.
    /// </summary>
    private static readonly int[] Codepoints = ['A', 'b', '\u314B'];

    /// <summary>
    /// The picture is 8 by 4, hence 32 alpha bytes, and glyphs 3, 2 and 3 wide fill it side by
    /// side. The bytes run 0, 8, 16 up to 248 without repeating, so a shifted read shows up.
    /// </summary>
    private static FontAtlas Atlas() => new(96, 4, 8, 4,
        [new('A', 1, 2, 60, 0, 0, 3, 4), new('b', 0, 1, 55, 3, 0, 2, 4), new('\u314B', 9, 3, 80, 5, 0, 3, 4)],
        [.. Enumerable.Range(0, 32).Select(i => (byte)(i * 8))]);

    private static byte[] Bytes(FontAtlas atlas)
    {
        using var stream = new MemoryStream();
        FontCache.Write(stream, atlas);
        return stream.ToArray();
    }

    [Fact]
    public void AnAtlasReadBackIsTheOneWritten()
    {
        var atlas = Atlas();
        var read = FontCache.Read(new MemoryStream(Bytes(atlas)), Codepoints);

        Assert.NotNull(read);
        Assert.Equal(atlas.Glyphs, read.Glyphs);
        Assert.Equal(atlas.Alpha, read.Alpha);
        Assert.Equal((atlas.BaseSize, atlas.Padding, atlas.Width, atlas.Height), (read.BaseSize, read.Padding, read.Width, read.Height));
    }

    public static TheoryData<string> Damages => new() { "cut short", "a byte too many", "not an atlas", "another version", "other characters", "a glyph outside the atlas", "empty" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void AFileThatIsNotWhollyThisAtlasIsIgnored(string damage)
    {
        var bytes = Bytes(Atlas());
        int[] codepoints = Codepoints;
        switch (damage)
        {
            case "cut short": bytes = bytes[..^5]; break;
            case "a byte too many": bytes = [.. bytes, 0]; break;
            case "not an atlas": bytes[0] = (byte)'X'; break;
            case "another version": bytes[4] = 99; break;
            case "other characters": codepoints = ['A', 'c', '\u314B']; break;
            // The alpha array shrinks with the width (2 * 4 = 8 bytes), so the sizes still agree
            // and only the glyph bounds give the damage away: 'A' alone is 3 wide.
            case "a glyph outside the atlas": bytes = Bytes(Atlas() with { Width = 2, Alpha = new byte[8] }); break;
            case "empty": bytes = []; break;
        }

        Assert.Null(FontCache.Read(new MemoryStream(bytes), codepoints));
    }

    [Fact]
    public void TheFileIsNamedAfterWhatShapesTheAtlas()
    {
        using var folder = new TempFolder();
        var font = Path.Combine(folder.Path, "a.ttf");
        File.WriteAllBytes(font, [1, 2, 3]);
        var first = FontCache.FileFor(folder.Path, [font, null], "96|A,b");

        Assert.Equal(first, FontCache.FileFor(folder.Path, [font, null], "96|A,b"));
        Assert.NotEqual(first, FontCache.FileFor(folder.Path, [font, null], "64|A,b"));
        // Goes from three bytes to four, so the font's length changes along with its content while
        // its path stays the same.
        File.WriteAllBytes(font, [1, 2, 3, 4]);
        Assert.NotEqual(first, FontCache.FileFor(folder.Path, [font, null], "96|A,b"));
    }

    [Fact]
    public void AWrittenCacheIsFoundByTheNextStart()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "fonts", "look.atlas");
        // The fonts folder does not exist yet, so TryWrite has to create it.
        FontCache.TryWrite(path, Atlas(), _ => { });

        Assert.NotNull(FontCache.TryRead(path, Codepoints));
        Assert.Null(FontCache.TryRead(Path.Combine(folder.Path, "none.atlas"), Codepoints));
        // A single file means that no temporary one was left beside the atlas.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    /// <summary>
    /// An empty or relative XDG_CACHE_HOME falls back to .cache under home. With neither variable
    /// nor home the answer is null, not a path relative to the working directory.
    /// </summary>
    [Theory]
    [InlineData("/home/mira/.cache-elsewhere", "/home/mira", "/home/mira/.cache-elsewhere/vornalink3")]
    [InlineData("", "/home/mira", "/home/mira/.cache/vornalink3")]
    [InlineData("relative/cache", "/home/mira", "/home/mira/.cache/vornalink3")]
    [InlineData(null, "", null)]
    public void TheCacheLivesInTheUsersCacheFolder(string? xdg, string home, string? expected) =>
        Assert.Equal(expected, FontCache.Folder(name => name == "XDG_CACHE_HOME" ? xdg : null, home));

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("vornalink-fontcache").FullName;
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
