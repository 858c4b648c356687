using Raylib_cs;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// The four looks of DejaVu Sans (regular, bold, oblique for italics, bold oblique), rasterised
/// once at a large size and scaled down when drawn, so text stays crisp at any window size. A
/// missing file falls back to Raylib's own font with a log line, and the game runs on.
/// </summary>
public sealed class DesktopFonts : IDisposable
{
    /// <summary>The size the glyphs are rasterised at, in pixels.</summary>
    public const int RasterSize = 96;

    private readonly Font[] fonts = new Font[4];
    private readonly bool[] owned = new bool[4];

    public DesktopFonts(DebugLog log)
    {
        var codepoints = FontCodepoints.All.ToArray();
        for (var k = 0; k < FontFiles.Looks.Length; k++)
        {
            var (style, file) = FontFiles.Looks[k];
            var path = FontFiles.Find(style, file);
            Font font = default;
            if (path != null)
            {
                font = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
                if (!Raylib.IsFontValid(font) || font.Texture.Id == 0) font = default;
            }
            if (font.Texture.Id == 0)
            {
                log.Write(path == null
                    ? $"font DejaVu Sans {style} ({file}) was not found; using the built-in font"
                    : $"font {path} could not be loaded; using the built-in font");
                fonts[k] = Raylib.GetFontDefault();
                continue;
            }
            // Glyphs are drawn smaller than their raster size; bilinear sampling keeps the edges
            // smooth (mipmaps were tried: the small levels bleed neighbouring glyphs into grey).
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts[k] = font;
            owned[k] = true;
        }
    }

    public Font For(FontStyle style) => fonts[((style & FontStyle.Bold) != 0 ? 1 : 0) + ((style & FontStyle.Italic) != 0 ? 2 : 0)];

    public void Dispose()
    {
        for (var k = 0; k < fonts.Length; k++)
            if (owned[k]) Raylib.UnloadFont(fonts[k]);
        Array.Clear(owned);
    }
}
