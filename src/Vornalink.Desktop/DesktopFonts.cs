using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// The four looks of DejaVu Sans (regular, bold, oblique for italics, bold oblique). Each look is
/// rasterised once at a large size: text is measured with it, and large text is drawn from it,
/// scaled down. Small text is drawn from an atlas rasterised for the size it is shown at, with the
/// letters placed where the large look puts them, so that a line takes the width it was measured
/// at and every letter keeps an even weight (a large atlas shrunk several times over samples some
/// stems and misses others). The Hangul the members laugh with is borrowed from a Korean font into
/// the same atlases, so one font draws a whole line. A missing DejaVu file falls back to Raylib's
/// own font with a log line, and a missing Korean one leaves those letters as question marks; the
/// game runs on either way.
/// </summary>
public sealed class DesktopFonts : IDisposable
{
    /// <summary>The size the measuring glyphs are rasterised at, in pixels.</summary>
    public const int RasterSize = 96;

    /// <summary>Text drawn at least this many pixels high comes from the large atlas.</summary>
    public const int LargestSized = RasterSize / 2;

    // The smallest atlas worth making; anything smaller is unreadable either way.
    private const int SmallestSized = 6;

    // As Raylib pads the glyphs of the fonts it loads itself.
    private const int GlyphPadding = 4;

    // Nanum Gothic draws smaller and lighter within its em than DejaVu Sans; a little larger, its
    // letters sit beside DejaVu's at about the same height.
    private const float BorrowedScale = 1.2f;

    private readonly Dictionary<(int look, int size), Font> fonts = [];
    private readonly HashSet<(int look, int size)> owned = [];
    private readonly Dictionary<int, int>[] glyphIndex = new Dictionary<int, int>[4];
    private readonly DebugLog log;
    private readonly string? cacheFolder;

    /// <summary>
    /// Each look is made the first time it is drawn or measured: most screens show only one or
    /// two of them. A look made once is kept in <paramref name="cacheFolder"/> for the next start.
    /// </summary>
    public DesktopFonts(DebugLog log, string? cacheFolder = null)
    {
        this.log = log;
        this.cacheFolder = cacheFolder;
    }

    private static int Look(FontStyle style) => ((style & FontStyle.Bold) != 0 ? 1 : 0) + ((style & FontStyle.Italic) != 0 ? 2 : 0);

    /// <summary>The large look of <paramref name="style"/>, the one text is measured with.</summary>
    public Font For(FontStyle style) => Get(Look(style), RasterSize);

    private Font Get(int look, int size)
    {
        if (!fonts.TryGetValue((look, size), out var font)) fonts[(look, size)] = font = Load(look, size);
        return font;
    }

    /// <summary>
    /// Draws <paramref name="text"/> (one line) with its top-left at <paramref name="position"/>
    /// in window pixels, <paramref name="pixelSize"/> high, where <see cref="Raylib.DrawTextEx"/>
    /// with the large look would draw it.
    /// </summary>
    public unsafe void DrawText(string text, Vector2 position, float pixelSize, FontStyle style, float spacing, RlColor color)
    {
        var look = Look(style);
        var large = Get(look, RasterSize);
        var size = (int)MathF.Round(pixelSize);
        if (size >= LargestSized || size < SmallestSized || !owned.Contains((look, RasterSize)))
        {
            Raylib.DrawTextEx(large, text, position, pixelSize, spacing, color);
            return;
        }
        var small = Get(look, size);
        if (!owned.Contains((look, size)) || small.GlyphCount != large.GlyphCount)
        {
            Raylib.DrawTextEx(large, text, position, pixelSize, spacing, color);
            return;
        }

        var index = glyphIndex[look] ??= IndexOf(large);
        var advance = pixelSize / large.BaseSize;
        var fit = pixelSize / small.BaseSize;
        var pad = small.GlyphPadding;
        // Letters stand on whole pixels, so each is drawn from its atlas without resampling.
        var top = MathF.Round(position.Y);
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var i = index.TryGetValue(rune.Value, out var found) ? found : index.GetValueOrDefault('?');
            if (rune.Value is not (' ' or '\t'))
            {
                var glyph = small.Glyphs[i];
                var rec = small.Recs[i];
                var left = MathF.Round(position.X + pen);
                var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var target = new Rectangle(left + (glyph.OffsetX - pad) * fit, top + (glyph.OffsetY - pad) * fit,
                    source.Width * fit, source.Height * fit);
                Raylib.DrawTexturePro(small.Texture, source, target, Vector2.Zero, 0, color);
            }
            var measured = large.Glyphs[i].AdvanceX;
            pen += (measured == 0 ? large.Recs[i].Width : measured) * advance + spacing;
        }
    }

    private static unsafe Dictionary<int, int> IndexOf(Font font)
    {
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        return index;
    }

    private Font Load(int look, int size)
    {
        var (style, file, hangulStyle, hangulFile) = FontFiles.Looks[look];
        var path = FontFiles.Find(FontFiles.Family, style, file);
        Font font = default;
        if (path != null)
        {
            var hangul = FontFiles.Find(FontFiles.HangulFamily, hangulStyle, hangulFile);
            if (hangul == null && size == RasterSize)
                log.Write($"font {FontFiles.HangulFamily} {hangulStyle} ({hangulFile}) was not found; Hangul letters draw as question marks");
            font = Upload(Atlas(path, hangul, size));
            if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
            {
                if (font.GlyphCount > 0) Raylib.UnloadFont(font);
                font = default;
            }
        }
        if (font.Texture.Id == 0)
        {
            if (size == RasterSize)
                log.Write(path == null
                    ? $"font DejaVu Sans {style} ({file}) was not found; using the built-in font"
                    : $"font {path} could not be loaded; using the built-in font");
            return Raylib.GetFontDefault();
        }
        // The large look is drawn smaller than its raster size; bilinear sampling keeps its edges
        // smooth (mipmaps were tried: the small levels bleed neighbouring glyphs into grey).
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        owned.Add((look, size));
        return font;
    }

    // The look's atlas from the cache when it holds it, else rasterised and kept there.
    private FontAtlas? Atlas(string path, string? hangulPath, int size)
    {
        int[] codepoints = hangulPath == null ? [.. FontCodepoints.Own] : [.. FontCodepoints.Own, .. FontCodepoints.Borrowed];
        var cached = cacheFolder == null ? null : FontCache.FileFor(cacheFolder, [path, hangulPath],
            $"{size}|{GlyphPadding}|{BorrowedScale}|{BorrowedBearing(size)}|{string.Join(',', codepoints)}");
        var atlas = cached == null ? null : FontCache.TryRead(cached, codepoints);
        if (atlas != null) return atlas;
        atlas = Rasterise(path, hangulPath, size);
        if (atlas != null && cached != null) FontCache.TryWrite(cached, atlas, log.Write);
        return atlas;
    }

    /// <summary>
    /// DejaVu's glyphs, and the borrowed ones when the Korean file is there, rasterised from their
    /// files and packed into one atlas, as Raylib packs a font it loads itself. The borrowed glyphs
    /// are moved up or down so that they stand on DejaVu's baseline, found from the 'H' both files
    /// are asked for. The atlas holds its coverage premultiplied, as the window blends everything.
    /// </summary>
    private static unsafe FontAtlas? Rasterise(string path, string? hangulPath, int size)
    {
        int[] ownCodepoints = [.. FontCodepoints.Own];
        int[] borrowedCodepoints = ['H', .. FontCodepoints.Borrowed];
        var own = Rasterise(path, ownCodepoints, size);
        if (own == null) return null;
        var borrowed = hangulPath == null ? null : Rasterise(hangulPath, borrowedCodepoints, (int)(size * BorrowedScale));

        var shift = borrowed == null ? 0 : Baseline(own, ownCodepoints.Length) - Baseline(borrowed, 1);
        // The Korean 'H' was only asked for to find its baseline.
        var count = ownCodepoints.Length + (borrowed == null ? 0 : borrowedCodepoints.Length - 1);
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < ownCodepoints.Length; i++) glyphs[i] = own[i];
        Raylib.MemFree(own);
        if (borrowed != null)
        {
            for (var i = 1; i < borrowedCodepoints.Length; i++)
            {
                var glyph = borrowed[i];
                glyph.OffsetY += shift;
                // A Korean font gives each letter a full square; in a line of Latin text a letter
                // laughed three times over reads better set as close as DejaVu sets its own.
                glyph.OffsetX = BorrowedBearing(size);
                glyph.AdvanceX = glyph.Image.Width + 2 * BorrowedBearing(size);
                glyphs[ownCodepoints.Length + i - 1] = glyph;
            }
            // The glyphs' pictures now belong to the merged list; only the list itself goes.
            Raylib.UnloadImage(borrowed[0].Image);
            Raylib.MemFree(borrowed);
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, GlyphPadding, 0);
        Premultiply(ref image);
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(image);
            for (var i = 0; i < count; i++) Raylib.UnloadImage(glyphs[i].Image);
            Raylib.MemFree(glyphs);
            Raylib.MemFree(recs);
            return null;
        }
        // Raylib makes the atlas a square of a power of two, and the glyphs fill about half of it:
        // the empty rows below them are cut off, which halves the atlas to load and to keep.
        float used = 0;
        for (var i = 0; i < count; i++) used = Math.Max(used, recs[i].Y + recs[i].Height);
        var rows = Math.Min(image.Height, (int)MathF.Ceiling(used) + GlyphPadding);
        if (rows < image.Height) Raylib.ImageCrop(ref image, new Rectangle(0, 0, image.Width, rows));
        var list = new FontAtlas.Glyph[count];
        for (var i = 0; i < count; i++)
        {
            var (g, r) = (glyphs[i], recs[i]);
            list[i] = new FontAtlas.Glyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
            Raylib.UnloadImage(g.Image);
        }
        var alpha = new byte[image.Width * image.Height];
        var grey = (byte*)image.Data;
        for (var i = 0; i < alpha.Length; i++) alpha[i] = grey[2 * i + 1];
        var atlas = new FontAtlas(size, GlyphPadding, image.Width, image.Height, list, alpha);
        Raylib.UnloadImage(image);
        Raylib.MemFree(glyphs);
        Raylib.MemFree(recs);
        return atlas;
    }

    /// <summary>
    /// A Raylib font of an atlas. Drawing and measuring need only the atlas and the glyphs'
    /// places in it: the glyphs keep no pictures of their own, which Raylib would keep for
    /// drawing text into images.
    /// </summary>
    private static unsafe Font Upload(FontAtlas? atlas)
    {
        if (atlas == null) return default;
        var count = atlas.Glyphs.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var g = atlas.Glyphs[i];
            glyphs[i] = new GlyphInfo { Value = g.Value, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.AdvanceX };
            recs[i] = new Rectangle(g.X, g.Y, g.W, g.H);
        }
        // The letters are white with their coverage premultiplied: grey and alpha are the same.
        var pixels = (byte*)Raylib.MemAlloc((uint)(atlas.Alpha.Length * 2));
        for (var i = 0; i < atlas.Alpha.Length; i++) pixels[2 * i] = pixels[2 * i + 1] = atlas.Alpha[i];
        var image = new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.MemFree(pixels);
        return new Font
        {
            BaseSize = atlas.BaseSize,
            GlyphCount = count,
            GlyphPadding = atlas.Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    // Raylib's own premultiplying goes through a copy in four bytes a pixel; the atlas is white
    // letters with their coverage in the alpha, so the grey simply becomes the alpha.
    private static unsafe void Premultiply(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageAlphaPremultiply(ref atlas);
            return;
        }
        var pixels = (byte*)atlas.Data;
        var count = atlas.Width * atlas.Height;
        for (var i = 0; i < count; i++) pixels[2 * i] = (byte)(pixels[2 * i] * pixels[2 * i + 1] / 255);
    }

    // The room either side of a borrowed letter.
    private static int BorrowedBearing(int size) => Math.Max(1, size / 10);

    /// <summary>One glyph for each of <paramref name="codepoints"/>, in that order; null when the file cannot be read.</summary>
    private static unsafe GlyphInfo* Rasterise(string path, int[] codepoints, int size)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
            return Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
    }

    /// <summary>How far below the top of its line a font's 'H' stands on the baseline.</summary>
    private static unsafe int Baseline(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == 'H') return glyphs[i].OffsetY + glyphs[i].Image.Height;
        return 0;
    }

    public void Dispose()
    {
        foreach (var key in owned) Raylib.UnloadFont(fonts[key]);
        owned.Clear();
        fonts.Clear();
        Array.Clear(glyphIndex);
    }
}
