using Raylib_cs;
using Vornalink.Calls;
using Vornalink.Chapters;
using Vornalink.Home;
using Vornalink.Mail;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Profile;
using Vornalink.Shared;
using Vornalink.Themes;

namespace Vornalink.Desktop;

/// <summary>
/// The sheet of every person's pictures side by side, at each size a screen shows them in the
/// window as it opens (540 x 960), for a reviewer to see at a glance that the people read apart:
/// <c>--members-sheet FILE</c> draws it into FILE and quits. It is drawn at twice that size and
/// halved, so its edges are as smooth as the window's.
/// </summary>
public static class MembersSheet
{
    // Sheet units are canvas units: the window as it opens shows the canvas at half its size.
    private const float WindowScale = (float)DesktopGame.StartWidth / UiToolkit.CanvasWidth;
    private const float Margin = 60, LabelWidth = 560, Column = 700, Gap = 26, RowGap = 44, HeaderHeight = 190;
    private static readonly Color32 Background = Palette.Lavender;

    /// <summary>One picture of a row: the sprite name's ending after the person's key ("Theme": his theme's poster).</summary>
    private readonly record struct Picture(string suffix, float w, float h);

    private readonly record struct Row(string label, Picture[] pictures);

    private static readonly Row[] Rows =
    [
        new("a group's pair in the list,\na chat row, the home screen",
            [new("", MessagesScene.GroupPhotoSize, MessagesScene.GroupPhotoSize), new("", ChatRows.PhotoSize, ChatRows.PhotoSize),
             new("", HomeScene.MemberPhotoSize, HomeScene.MemberPhotoSize)]),
        new("an e-mail's sender, a thread\nin the list, the inbox",
            [new("", EmailMessageScene.PhotoSize, EmailMessageScene.PhotoSize), new("", MessagesScene.PhotoSize, MessagesScene.PhotoSize),
             new("", EmailArt.PhotoSize, EmailArt.PhotoSize)]),
        new("his card in the theme shop", [new("Theme", ThemeScene.PosterWidth, ThemeScene.PosterHeight)]),
        new("the partner choice\nand its question",
            [new("VN", ChapterScreen.RouteCardPhotoWidth, ChapterScreen.RouteCardPhotoHeight),
             new("VN", ChapterScreen.RouteAlertPhotoSize, ChapterScreen.RouteAlertPhotoSize)]),
        new("on the phone", [new("IC", OnPhoneScene.PhotoSize, OnPhoneScene.PhotoSize)]),
        new("the profile page", [new("profile", ProfileScene.PhotoSize, ProfileScene.PhotoSize)]),
        new("a call ringing", [new("IC", IncomingCallScene.PhotoSize, IncomingCallScene.PhotoSize)]),
        new("a chapter", [new("VN", ChapterScreen.SpeakerWidth, ChapterScreen.SpeakerHeight)]),
    ];

    /// <summary>Everyone with a face: the seven members, the staff and the stranger of the first day.</summary>
    private static IReadOnlyList<Person> People => Roster.People.Where(p => p.look != null).ToList();

    /// <summary>The sheet's size in canvas units.</summary>
    public static (float w, float h) Size =>
        (2 * Margin + LabelWidth + People.Count * Column, 2 * Margin + HeaderHeight + Rows.Sum(r => RowHeight(r) + RowGap));

    private static float RowHeight(Row row) => row.pictures.Max(p => p.h);

    /// <summary>Draws the sheet at the top left of the painter, in canvas units.</summary>
    public static void Draw(IPainter p, Resources resources)
    {
        var people = People;
        var (width, _) = Size;
        p.DrawText("Everyone's photos and portraits at the sizes the screens show them in the 540 x 960 window",
            new Vec2(Margin, Margin), Palette.TitleSize, FontStyle.Bold, Palette.DeepPurple);
        for (var k = 0; k < people.Count; k++)
        {
            var x = Margin + LabelWidth + k * Column;
            var person = people[k];
            Centred(p, person.key, x + Column / 2, Margin + 90, Palette.BodySize, FontStyle.Bold, Palette.Ink);
            Centred(p, person.kind == PersonKind.Member ? person.role : person.kind == PersonKind.Stranger ? "the first day's stranger" : "Corvane",
                x + Column / 2, Margin + 142, Palette.TinySize, FontStyle.Regular, Palette.SoftInk);
        }

        var y = Margin + HeaderHeight;
        foreach (var row in Rows)
        {
            var height = RowHeight(row);
            p.FillRect(new RectF(Margin, y - RowGap / 2, width - 2 * Margin, 2), Palette.Divider);
            var sizes = string.Join(", ", row.pictures.Select(pic => $"{pic.w * WindowScale:0}"));
            var lines = row.label.Split('\n');
            for (var k = 0; k < lines.Length; k++)
                p.DrawText(lines[k], new Vec2(Margin, y + 6 + k * 44), Palette.SmallSize, FontStyle.Bold, Palette.Ink);
            p.DrawText(sizes + " px across", new Vec2(Margin, y + 12 + lines.Length * 44), Palette.SmallSize, FontStyle.Regular, Palette.SoftInk);
            for (var k = 0; k < people.Count; k++)
            {
                var person = people[k];
                var across = row.pictures.Sum(pic => pic.w) + Gap * (row.pictures.Length - 1);
                var left = Margin + LabelWidth + k * Column + (Column - across) / 2;
                foreach (var pic in row.pictures)
                {
                    var name = pic.suffix == "Theme" ? person.theme?.name + "Theme" : person.key + pic.suffix;
                    // Only the members have a theme; the others' cells stay empty there.
                    if (resources.HasSprite(name))
                        resources.Sprite(name)!.Draw(p, new RectF(left, y + height - pic.h, pic.w, pic.h));
                    left += pic.w + Gap;
                }
            }
            y += height + RowGap;
        }
    }

    private static void Centred(IPainter p, string text, float x, float y, float size, FontStyle style, Color32 color) =>
        p.DrawText(text, new Vec2(x - p.MeasureText(text, size, style) / 2, y), size, style, color);

    /// <summary>Opens a hidden window, draws the sheet off screen and writes it as a PNG; 0 when it was written.</summary>
    public static int Write(string path, DebugLog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DesktopGame.StartWidth, DesktopGame.StartHeight, DesktopGame.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the sheet needs a window (is there a display?)");
            return 1;
        }
        var fonts = new DesktopFonts(log, FontCache.Folder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
        var (w, h) = Size;
        var target = Raylib.LoadRenderTexture((int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
        try
        {
            var resources = new Resources(log);
            foreach (var install in Discovery.Art(typeof(GameSetup).Assembly)) install(resources);
            // Written down as the window writes a frame, then drawn one canvas unit to a pixel:
            // twice the size the window as it opens shows them at, as its kept pictures are.
            var list = new DrawList(new FontMeasurer(fonts));
            list.BeginFrame(Background);
            Draw(new TintedPainter(list), resources);

            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(PrimPainter.Premultiplied(Background));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            var map = new PixelMap(1, 0, 0, Fine: 1 / WindowScale);
            foreach (var prim in list.Prims) PrimPainter.Draw(prim, map, fonts);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            Raylib.EndDrawing();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // A texture is stored bottom row first.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageResize(ref image, (int)MathF.Round(w * WindowScale), (int)MathF.Round(h * WindowScale));
                // The sheet is opaque: without an alpha channel its file is a quarter smaller.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                if (!Raylib.ExportImage(image, path))
                {
                    Console.Error.WriteLine($"the sheet could not be written to {path}");
                    return 1;
                }
                log.Write($"sheet written to {path}");
                return 0;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Text widths in canvas units from the window's own fonts, so the labels are laid out as they are drawn.</summary>
    private sealed class FontMeasurer(DesktopFonts fonts) : ITextMeasurer
    {
        public float MeasureText(string text, float size, FontStyle style) =>
            text.Length == 0 ? 0 : Raylib.MeasureTextEx(fonts.For(style), text, size, PrimPainter.LetterSpacing).X;
    }
}
