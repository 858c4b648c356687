using System.Text;

namespace Vornalink.Desktop;

/// <summary>
/// One rasterised look of the window's font: the coverage of each pixel of the atlas (the letters
/// are white, so this is all a look is) and where each glyph sits in it.
/// </summary>
public sealed record FontAtlas(int BaseSize, int Padding, int Width, int Height, FontAtlas.Glyph[] Glyphs, byte[] Alpha)
{
    public readonly record struct Glyph(int Value, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float W, float H);
}

/// <summary>
/// Rasterised font atlases kept between starts in the user's cache folder, so a start reads one
/// small file for each look instead of rasterising its glyphs again. A file is named after
/// everything that shapes the atlas (the font files, their sizes and dates, the raster size, the
/// characters); a file that cannot be read as an atlas is ignored, and the atlas is made afresh.
/// </summary>
public static class FontCache
{
    private const string Magic = "VLFA";
    private const int FormatVersion = 3;
    private const int MostGlyphs = 65536;

    /// <summary>$XDG_CACHE_HOME/vornalink3, else ~/.cache/vornalink3 (null without a home folder).</summary>
    public static string? Folder(Func<string, string?> environment, string home)
    {
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "vornalink3");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", "vornalink3");
    }

    /// <summary>The file an atlas made from these inputs is kept in.</summary>
    public static string FileFor(string folder, IEnumerable<string?> fontFiles, string settings)
    {
        var key = new StringBuilder().Append(FormatVersion).Append('|').Append(settings);
        foreach (var file in fontFiles)
        {
            key.Append('|').Append(file);
            if (file != null && File.Exists(file))
            {
                var info = new FileInfo(file);
                key.Append(':').Append(info.Length).Append(':').Append(info.LastWriteTimeUtc.Ticks);
            }
        }
        // FNV-1a: enough to tell the inputs apart, and, unlike the system's cryptographic hashes,
        // it needs no library loaded at start.
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(key.ToString())) hash = (hash ^ b) * 1099511628211UL;
        return Path.Combine(folder, $"font-{hash:x16}.atlas");
    }

    public static FontAtlas? TryRead(string path, IReadOnlyList<int> codepoints)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Read(file, codepoints);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads an atlas, or null when the bytes are not one whole atlas of exactly these characters
    /// in this order (cut short, another version, another character list).
    /// </summary>
    public static FontAtlas? Read(Stream stream, IReadOnlyList<int> codepoints)
    {
        try
        {
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != Magic || reader.ReadInt32() != FormatVersion) return null;
            var baseSize = reader.ReadInt32();
            var padding = reader.ReadInt32();
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            var count = reader.ReadInt32();
            if (count != codepoints.Count || count > MostGlyphs || width is <= 0 or > 16384 || height is <= 0 or > 16384) return null;
            var glyphs = new FontAtlas.Glyph[count];
            for (var i = 0; i < count; i++)
            {
                glyphs[i] = new FontAtlas.Glyph(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                    reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var g = glyphs[i];
                if (g.Value != codepoints[i] || g.X < 0 || g.Y < 0 || g.X + g.W > width || g.Y + g.H > height) return null;
            }
            var alpha = reader.ReadBytes(width * height);
            if (alpha.Length != width * height || stream.ReadByte() != -1) return null;
            return new FontAtlas(baseSize, padding, width, height, glyphs, alpha);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    public static void Write(Stream stream, FontAtlas atlas)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Encoding.ASCII.GetBytes(Magic));
        writer.Write(FormatVersion);
        writer.Write(atlas.BaseSize);
        writer.Write(atlas.Padding);
        writer.Write(atlas.Width);
        writer.Write(atlas.Height);
        writer.Write(atlas.Glyphs.Length);
        foreach (var g in atlas.Glyphs)
        {
            writer.Write(g.Value);
            writer.Write(g.OffsetX);
            writer.Write(g.OffsetY);
            writer.Write(g.AdvanceX);
            writer.Write(g.X);
            writer.Write(g.Y);
            writer.Write(g.W);
            writer.Write(g.H);
        }
        writer.Write(atlas.Alpha);
    }

    /// <summary>Keeps an atlas for the next start; a cache that cannot be written is only a slower start.</summary>
    public static void TryWrite(string path, FontAtlas atlas, Action<string> log)
    {
        var temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(temporary)) Write(file, atlas);
            // Whole or not at all: another start reading it meanwhile sees the old file or none.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"the font cache {path} could not be written: {e.Message}");
            try { File.Delete(temporary); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
        }
    }
}
