using Raylib_cs;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// The four looks of DejaVu Sans (regular, bold, oblique for italics, bold oblique), rasterised
/// once at a large size and scaled down when drawn, so text stays crisp at any window size. The
/// Hangul the members laugh with is borrowed from a Korean font into the same atlas, so one font
/// draws a whole line. A missing DejaVu file falls back to Raylib's own font with a log line, and
/// a missing Korean one leaves those letters as question marks; the game runs on either way.
/// </summary>
public sealed class DesktopFonts : IDisposable
{
    /// <summary>The size the glyphs are rasterised at, in pixels.</summary>
    public const int RasterSize = 96;

    // As Raylib pads the glyphs of the fonts it loads itself.
    private const int GlyphPadding = 4;

    // Nanum Gothic draws smaller and lighter within its em than DejaVu Sans; a little larger, its
    // letters sit beside DejaVu's at about the same height.
    private const float BorrowedScale = 1.2f;
    private const int BorrowedBearing = RasterSize / 10;

    private readonly Font[] fonts = new Font[4];
    private readonly bool[] owned = new bool[4];
    private readonly bool[] loaded = new bool[4];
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

    public Font For(FontStyle style)
    {
        var k = ((style & FontStyle.Bold) != 0 ? 1 : 0) + ((style & FontStyle.Italic) != 0 ? 2 : 0);
        if (!loaded[k]) Load(k);
        return fonts[k];
    }

    private void Load(int k)
    {
        loaded[k] = true;
        var (style, file, hangulStyle, hangulFile) = FontFiles.Looks[k];
        var path = FontFiles.Find(FontFiles.Family, style, file);
        Font font = default;
        if (path != null)
        {
            var hangul = FontFiles.Find(FontFiles.HangulFamily, hangulStyle, hangulFile);
            if (hangul == null) log.Write($"font {FontFiles.HangulFamily} {hangulStyle} ({hangulFile}) was not found; Hangul letters draw as question marks");
            font = Upload(Atlas(path, hangul));
            if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
            {
                if (font.GlyphCount > 0) Raylib.UnloadFont(font);
                font = default;
            }
        }
        if (font.Texture.Id == 0)
        {
            log.Write(path == null
                ? $"font DejaVu Sans {style} ({file}) was not found; using the built-in font"
                : $"font {path} could not be loaded; using the built-in font");
            fonts[k] = Raylib.GetFontDefault();
            return;
        }
        // Glyphs are drawn smaller than their raster size; bilinear sampling keeps the edges
        // smooth (mipmaps were tried: the small levels bleed neighbouring glyphs into grey).
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[k] = font;
        owned[k] = true;
    }

    // The look's atlas from the cache when it holds it, else rasterised and kept there.
    private FontAtlas? Atlas(string path, string? hangulPath)
    {
        int[] codepoints = hangulPath == null ? [.. FontCodepoints.Own] : [.. FontCodepoints.Own, .. FontCodepoints.Borrowed];
        var cached = cacheFolder == null ? null : FontCache.FileFor(cacheFolder, [path, hangulPath],
            $"{RasterSize}|{GlyphPadding}|{BorrowedScale}|{BorrowedBearing}|{string.Join(',', codepoints)}");
        var atlas = cached == null ? null : FontCache.TryRead(cached, codepoints);
        if (atlas != null) return atlas;
        atlas = Rasterise(path, hangulPath);
        if (atlas != null && cached != null) FontCache.TryWrite(cached, atlas, log.Write);
        return atlas;
    }

    /// <summary>
    /// DejaVu's glyphs, and the borrowed ones when the Korean file is there, rasterised from their
    /// files and packed into one atlas, as Raylib packs a font it loads itself. The borrowed glyphs
    /// are moved up or down so that they stand on DejaVu's baseline, found from the 'H' both files
    /// are asked for. The atlas holds its coverage premultiplied, as the window blends everything.
    /// </summary>
    private static unsafe FontAtlas? Rasterise(string path, string? hangulPath)
    {
        int[] ownCodepoints = [.. FontCodepoints.Own];
        int[] borrowedCodepoints = ['H', .. FontCodepoints.Borrowed];
        var own = Rasterise(path, ownCodepoints);
        if (own == null) return null;
        var borrowed = hangulPath == null ? null : Rasterise(hangulPath, borrowedCodepoints, (int)(RasterSize * BorrowedScale));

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
                glyph.OffsetX = BorrowedBearing;
                glyph.AdvanceX = glyph.Image.Width + 2 * BorrowedBearing;
                glyphs[ownCodepoints.Length + i - 1] = glyph;
            }
            // The glyphs' pictures now belong to the merged list; only the list itself goes.
            Raylib.UnloadImage(borrowed[0].Image);
            Raylib.MemFree(borrowed);
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, count, RasterSize, GlyphPadding, 0);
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
        var atlas = new FontAtlas(RasterSize, GlyphPadding, image.Width, image.Height, list, alpha);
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

    /// <summary>One glyph for each of <paramref name="codepoints"/>, in that order; null when the file cannot be read.</summary>
    private static unsafe GlyphInfo* Rasterise(string path, int[] codepoints, int size = RasterSize)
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
        for (var k = 0; k < fonts.Length; k++)
            if (owned[k]) Raylib.UnloadFont(fonts[k]);
        Array.Clear(owned);
        Array.Clear(loaded);
    }
}
