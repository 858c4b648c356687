/*
 * Builds the album page: Build lays out a canvas with a scrolling column, fills it with Banner and
 * one SongRow per title in MusicManager.Songs, then adds the top and status bars. Control leaves
 * through the rows, whose clicks call OnSong on the MusicManager component attached here. That
 * handler reads the selected object's name, so a title serves as label, object name and resource
 * key at once.
 */
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Music;

/// <summary>
/// The "Music" scene: the music app's album page, a banner for Nuvo's album and one row per
/// song with its cover, title and length. A row is the song's button, named by its title.
/// </summary>
[Scene("Music")]
public static class MusicScene
{
    private const float RowHeight = 172;
    private const float Cover = 132;

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        var manager = canvas.AddComponent<MusicManager>();
        var back = canvas.AddComponent<GoBack>();

        var content = Widgets.Scroll(canvas, "Songs", out var songs, spacing: 22);
        songs.gameObject.rect.Fill(0, Widgets.StatusBarHeight + 140, 0, 0);
        content.GetComponent<LayoutGroup>()!.Padding(40, 36, 40, 80);

        Banner(content);
        var number = 1;
        // Clips have to be registered under these titles before the page is built, because the
        // row's time comes from the clip's length. The number is passed on before it is
        // incremented, so the rows read track 1 to 6.
        foreach (var title in MusicManager.Songs)
            SongRow(content, manager, title, number++, engine.Resources.Clip(title).length);

        var bar = Widgets.TopBar(canvas, "music", back.OnGoBack, Palette.Panel, Palette.Ink);
        bar.Find("Title")!.AddComponent<TranslateUI>();
        var line = Widgets.Panel(bar, "Line", Palette.Divider);
        line.rect.BottomBand(0, 2);
        Widgets.StatusBar(canvas, false);
    }

    private static void Banner(GameObject content)
    {
        var banner = Widgets.Picture(content, "Album", "albumBanner");
        banner.gameObject.rect.preferredHeight = 420;
        var name = Widgets.Text(banner.gameObject, "Group", "Nuvo", 88, Color32.White, style: FontStyle.Bold);
        name.wrap = false;
        // Starting at x 500 clears the fanned covers: in a banner 420 high they are about 260
        // wide, and the last one ends near 475.
        name.gameObject.rect.Box(500, 120, 460, 110);
        var about = Widgets.Text(banner.gameObject, "Label", "Corvane Entertainment", Palette.SmallSize, new Color32(255, 255, 255, 220));
        about.wrap = false;
        about.gameObject.rect.Box(504, 236, 460, 50);
    }

    private static void SongRow(GameObject content, MusicManager manager, string title, int number, double seconds)
    {
        var row = Widgets.Panel(content, title, Palette.Panel, 36);
        row.rect.preferredHeight = RowHeight;
        row.AddComponent<Button>().OnClick(manager.OnSong);

        var cover = Widgets.Picture(row, "Cover", title + "Cover");
        // (172 - 132) / 2 gives 20, the same as the left inset, so the margins match.
        cover.gameObject.rect.Box(20, (RowHeight - Cover) / 2, Cover, Cover);

        var name = Widgets.Text(row, "Title", title, Palette.BodySize, Palette.Ink, style: FontStyle.Bold);
        name.wrap = false;
        name.gameObject.rect.Box(186, 36, 560, 60);
        var artist = Widgets.Text(row, "Artist", "Nuvo · track " + number, Palette.SmallSize - 2, Palette.SoftInk);
        artist.wrap = false;
        artist.gameObject.rect.Box(186, 98, 560, 44);

        var length = Widgets.Text(row, "Length", SongProgress.Clock(seconds), Palette.SmallSize - 2, Palette.SoftInk, HAlign.Right);
        length.wrap = false;
        length.verticalAlign = VAlign.Middle;
        // The length box spans x 714 to 834 and the play glyph starts at 836, so the two sums have
        // to change together.
        length.gameObject.rect.Box(1000 - 40 - 100 - 120 - 26, 0, 120, RowHeight);
        var play = Widgets.Picture(row, "Play", "songPlay", Palette.Purple);
        play.gameObject.rect.Box(1000 - 40 - 100 - 24, (RowHeight - 100) / 2, 100, 100);
    }
}
