/*
 * Lays out the "Song" screen on one canvas with fixed coordinates and wires it to the components
 * that run it. Build gives SongManager its save data, audio source, labels and ringtone button,
 * then passes the same audio source to Progress, which sets up the SongProgress bar. SongManager's
 * Start later loads the clip and fills in the title and words, which is why those labels begin
 * empty here. The choice of song arrives through the static SongManager.song, so it has to be set
 * before the scene is built.
 */
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Music;

/// <summary>
/// The "Song" scene: a music app's player on the song's own dusk colours, a big cover, the
/// title, a progress bar, two lines of the words, and the button that makes the song the
/// ringtone. Under that button lies the note that it already is, shown once the button goes.
/// </summary>
[Scene("Song")]
public static class SongScene
{
    public static void Build(Engine engine)
    {
        // With no song chosen, the picture names below become plain "Backdrop" and "Cover".
        var song = SongManager.song ?? "";
        var canvas = Widgets.Canvas(Palette.Night);
        var backdrop = Widgets.Picture(canvas, "Backdrop", song + "Backdrop");
        backdrop.gameObject.rect.Fill();

        var manager = canvas.AddComponent<SongManager>();
        manager.serializeData = canvas.AddComponent<SerializeData>();
        manager.songAudioSource = canvas.AddComponent<AudioSource>();
        // SongProgress wraps its position at the clip's length, which matches the sound only while
        // the source loops.
        manager.songAudioSource.loop = true;
        manager.songAudioSource.volume = 0.8f;

        var back = Widgets.IconButton(canvas, "OnGoBack", "backArrow", manager.OnGoBack);
        back.gameObject.rect.Box(24, Widgets.StatusBarHeight + 20, 100, 100);
        var heading = Widgets.Text(canvas, "Heading", "Nuvo", Palette.SmallSize, new Color32(255, 255, 255, 200), HAlign.Center, FontStyle.Bold);
        heading.wrap = false;
        heading.verticalAlign = VAlign.Middle;
        heading.gameObject.rect.Box(170, Widgets.StatusBarHeight + 20, 740, 100);

        var cover = Widgets.Picture(canvas, "Cover", song + "Cover");
        // The 390 is half the cover's height: the top edge sits 250 down and the bottom at 1030,
        // clear of the title at 1090.
        cover.gameObject.rect.Centered(0.5f, 0, 780, 780, 0, 250 + 390);

        manager.songTitle = Widgets.Text(canvas, "songTitle", "", Palette.TitleSize * 1.1f, Color32.White, HAlign.Center, FontStyle.Bold);
        manager.songTitle.wrap = false;
        manager.songTitle.gameObject.rect.Box(60, 1090, 960, 90);
        var artist = Widgets.Text(canvas, "Artist", "Nuvo", Palette.BodySize * 0.9f, new Color32(255, 255, 255, 190), HAlign.Center);
        artist.wrap = false;
        artist.gameObject.rect.Box(60, 1184, 960, 56);

        Progress(canvas, manager.songAudioSource);

        manager.lyricsText = Widgets.Text(canvas, "lyricsText", "", Palette.BodySize, new Color32(255, 255, 255, 235), HAlign.Center, FontStyle.Italic);
        manager.lyricsText.gameObject.rect.Box(60, 1400, 960, 170);

        // Shares the button's exact box and is added before it, so the button covers it until
        // SongManager deactivates the button, in Start when this song is already the saved
        // ringtone, or after a press.
        var current = Widgets.Panel(canvas, "CurrentRingtone", new Color32(255, 255, 255, 40), 65);
        current.GetComponent<Image>()!.raycastTarget = false;
        current.rect.Centered(0.5f, 1, 640, 130, 0, -150 - 65);
        var bell = Widgets.Picture(current, "Bell", "ringtoneBell");
        bell.gameObject.rect.Box(56, 33, 64, 64);
        var note = Widgets.Text(current, "Text", "current ringtone", Palette.BodySize, Color32.White, HAlign.Center, FontStyle.Bold);
        note.wrap = false;
        note.verticalAlign = VAlign.Middle;
        note.gameObject.rect.Fill(110, 0, 40, 0);
        note.gameObject.AddComponent<TranslateUI>();

        var set = Widgets.Button(canvas, "SetRingtone", "set ringtone", manager.SetRingtone, Palette.Purple, Color32.White, Palette.BodySize, 65);
        set.gameObject.rect.Centered(0.5f, 1, 640, 130, 0, -150 - 65);
        // The lookup depends on the button's label child being named "Text"; under another name
        // the next line would fail on null.
        var caption = set.gameObject.Find("Text")!;
        caption.GetComponent<Label>()!.style = FontStyle.Bold;
        caption.AddComponent<TranslateUI>();
        manager.setRingtone = set.gameObject;

        Widgets.StatusBar(canvas, true);
    }

    private static void Progress(GameObject canvas, AudioSource source)
    {
        var progress = canvas.AddComponent<SongProgress>();
        progress.source = source;
        var track = Widgets.Panel(canvas, "Track", new Color32(255, 255, 255, 60), 7);
        track.GetComponent<Image>()!.raycastTarget = false;
        track.rect.Box(90, 1282, 900, 14);
        // The fill is a child of the track and its right anchor is the played fraction: 45 seconds
        // into a 90-second song gives 0.5, or 450 of the track's 900 units. It starts at 0 because
        // SongProgress leaves it alone until the source plays.
        progress.fill = Widgets.Panel(track, "Fill", Color32.White, 7);
        progress.fill.GetComponent<Image>()!.raycastTarget = false;
        progress.fill.rect.anchorMax = new Vec2(0, 1);
        var soft = new Color32(255, 255, 255, 170);
        progress.elapsed = Widgets.Text(canvas, "Elapsed", "0:00", Palette.TinySize, soft);
        progress.elapsed.wrap = false;
        progress.elapsed.gameObject.rect.Box(90, 1312, 200, 40);
        progress.total = Widgets.Text(canvas, "Total", "", Palette.TinySize, soft, HAlign.Right);
        progress.total.wrap = false;
        progress.total.gameObject.rect.Box(790, 1312, 200, 40);
    }
}
