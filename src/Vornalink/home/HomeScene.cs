/*
 * Builds the home screen's object tree in code and hands the finished labels, images and buttons
 * to the components that run it. Build creates siblings from back to front, so the order of its
 * calls is also the drawing order. The Apps table drives the tiles, and its order also fixes where
 * the pulse sits and which theme slot each tile fills. Object names are part of the wiring: the
 * theme finds its targets by name, and a member button's name tells HomeManager whose profile to
 * open.
 */
using Vornalink.Localisation;
using Vornalink.Music;
using Vornalink.Onboarding;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Progression;
using Vornalink.Save;
using Vornalink.Shared;
using Vornalink.Themes;

namespace Vornalink.Home;

/// <summary>
/// The "Home" scene, the app's first screen and hub, laid out like a phone's home screen: a
/// wallpaper, a big clock, the hearts, app icons for every other screen and a row of the
/// members' photos. It also holds the first-run setup and asks for the kept objects (music,
/// click, story delivery, unlock timer).
/// </summary>
[Scene("Home")]
public static class HomeScene
{
    /// <summary>The members' photos along the bottom, in member order.</summary>
    public static readonly string[] Members = [.. Roster.MemberKeys];

    /// <summary>
    /// At 118 with gaps of 20, seven photos take 946 of the member card's 1000 units; an eighth
    /// would need 1084 and run over both edges.
    /// </summary>
    public const float MemberPhotoSize = 118;

    // Handler, caption (a translation key), glyph and the tile's own colour; three to a row.
    // The theme shop's pictures of the home screen draw the same tiles.
    internal static readonly (string handler, string caption, string icon, Color32 tile)[] Apps =
    [
        ("OnMessages", "messages", "messagesIcon", new(92, 196, 132)),
        ("OnStory", "story", "storyIcon", new(214, 128, 240)),
        ("OnEmail", "email", "emailIcon", new(246, 170, 80)),
        ("OnMusic", "music", "musicIcon", new(255, 112, 156)),
        ("OnTheme", "theme", "themeIcon", new(150, 116, 236)),
        ("OnSettings", "settings", "settingsIcon", new(116, 128, 158)),
    ];

    /// <summary>
    /// Side of an app tile. Columns stand 350 apart, so 140 stays free between tiles for the
    /// captions, which are wider than their tile.
    /// </summary>
    private const float Tile = 210;

    public static void Build(Engine engine)
    {
        // Comes first because HomeManager resumes the music through Sounds when it starts.
        Sounds.Create();
        var canvas = Widgets.Canvas(Palette.Night);
        var bg = Widgets.Picture(canvas, "bg", "DefaultHomeBG");
        bg.gameObject.rect.Fill();
        Sparkle(canvas, "sparkle1", 150, 300, 70);
        Sparkle(canvas, "sparkle2", 940, 1270, 54);
        Widgets.StatusBar(canvas, true);

        var manager = canvas.AddComponent<HomeManager>();
        // The manager, the theme and the first-run setup each get a SerializeData component of
        // their own; the manager loads this one in Start before reading hearts, theme or story
        // progress.
        manager.serialzieData = canvas.AddComponent<SerializeData>();

        var clock = canvas.AddComponent<HomeClock>();
        clock.time = Widgets.Text(canvas, "Clock", "", 190, Color32.White, HAlign.Center, FontStyle.Bold);
        clock.time.wrap = false;
        clock.time.gameObject.rect.Centered(0.5f, 0, 900, 240, 0, 250);
        clock.date = Widgets.Text(canvas, "Date", "", Palette.BodySize, new Color32(255, 255, 255, 230), HAlign.Center);
        clock.date.wrap = false;
        clock.date.gameObject.rect.Centered(0.5f, 0, 900, 60, 0, 390);

        manager.hearts = HeartsPill(canvas);

        // The pulse sits behind the Story tile, hidden until the opening step shows it.
        var pulse = Widgets.Picture(canvas, "circleAnim", "pulse", new Color32(255, 150, 200));
        // Column 1, row 0 is the place of Apps entry 1, the story tile, so moving that entry means
        // moving the pulse. The rectangle is set before PulseAnimation is added, because its Awake
        // takes the centre and size it swells around from it.
        pulse.gameObject.rect.Centered(0, 0, 330, 330, TileCenterX(1), TileCenterY(0));
        pulse.gameObject.AddComponent<PulseAnimation>();
        pulse.gameObject.SetActive(false);
        manager.circleAnim = pulse.gameObject;

        // Three tiles to a row: entry 4, the theme tile, gets column 4 % 3 = 1 and row 4 / 3 = 1,
        // so its centre is at 540, 1060.
        for (var k = 0; k < Apps.Length; k++)
        {
            var (handler, caption, icon, tile) = Apps[k];
            AppIcon(canvas, manager, handler, caption, icon, tile, TileCenterX(k % 3), TileCenterY(k / 3));
        }

        MemberRow(canvas, manager);
        // Must follow the tiles, the sparkles and the hearts, since it looks them up by name and
        // uses the results without a null check.
        HomeTheme(canvas, bg);

        var homeBar = Widgets.Panel(canvas, "HomeIndicator", new Color32(255, 255, 255, 200), 6);
        homeBar.GetComponent<Image>()!.raycastTarget = false;
        // Anchored to the bottom edge, so the bar's centre stays 30 above it whatever the canvas
        // height.
        homeBar.rect.Centered(0.5f, 1, 300, 12, 0, -30);

        var setup = canvas.AddComponent<Setup>();
        setup.serializeData = canvas.AddComponent<SerializeData>();
        StoryServices.Create();
    }

    /// <summary>The member theme's look: the app tiles with their captions, the wallpaper, the sparkles and the hearts.</summary>
    private static void HomeTheme(GameObject canvas, Image bg)
    {
        var look = canvas.AddComponent<HomeThemeManager>();
        look.serializeData = canvas.AddComponent<SerializeData>();
        // A tile's object is named after its handler, so the Apps entry leads to it. Inside this
        // method Tile means this function, not the size constant. The six slots are filled by
        // index: reordering Apps changes which slot a tile gets, and fewer than six entries would
        // throw.
        Image Tile(int k) => canvas.Find(Apps[k].handler)!.GetComponent<Image>()!;
        Label Caption(int k) => canvas.Find(Apps[k].handler)!.Find("Text")!.GetComponent<Label>()!;
        (look.btn1, look.txt1) = (Tile(0), Caption(0));
        (look.btn2, look.txt2) = (Tile(1), Caption(1));
        (look.btn3, look.txt3) = (Tile(2), Caption(2));
        (look.btn4, look.txt4) = (Tile(3), Caption(3));
        (look.btn5, look.txt5) = (Tile(4), Caption(4));
        (look.btn6, look.txt6) = (Tile(5), Caption(5));
        look.bg = bg;
        look.sparkle1 = canvas.Find("sparkle1")!.GetComponent<Image>()!;
        look.sparkle2 = canvas.Find("sparkle2")!.GetComponent<Image>()!;
        look.heartsText = canvas.Find("heartsText")!.GetComponent<Label>()!;
    }

    private static float TileCenterX(int column) => 190 + column * 350;
    private static float TileCenterY(int row) => 720 + row * 340;

    private static void Sparkle(GameObject canvas, string name, float x, float y, float size)
    {
        var sparkle = Widgets.Picture(canvas, name, "sparkle");
        sparkle.gameObject.rect.Centered(0, 0, size, size, x, y);
    }

    private static Label HeartsPill(GameObject canvas)
    {
        var pill = Widgets.Panel(canvas, "Hearts", new Color32(255, 255, 255, 60), 40);
        pill.GetComponent<Image>()!.raycastTarget = false;
        pill.rect.Centered(0.5f, 0, 250, 80, 0, 490);
        var heart = Widgets.Picture(pill, "Heart", "heart");
        heart.gameObject.rect.Box(26, 12, 56, 56);
        // The "0" only stands until HomeManager writes the saved count at start. HomeTheme finds
        // this label by its name.
        var count = Widgets.Text(pill, "heartsText", "0", Palette.BodySize, Color32.White, HAlign.Left, FontStyle.Bold);
        count.verticalAlign = VAlign.Middle;
        count.wrap = false;
        count.gameObject.rect.Fill(100, 0, 20, 0);
        return count;
    }

    private static void AppIcon(GameObject canvas, HomeManager manager, string handler, string caption, string icon,
        Color32 tile, float x, float y)
    {
        var button = Widgets.Button(canvas, handler, "", HandlerOf(manager, handler), tile, Color32.White, radius: 56);
        button.gameObject.rect.Centered(0, 0, Tile, Tile, x, y);
        var glyph = Widgets.Picture(button.gameObject, "Glyph", icon);
        glyph.gameObject.rect.Fill(20, 20, 20, 20);
        // The caption is the raw translation key; TranslateUI reads it from the label and replaces
        // it, or leaves the key showing when there is no translation.
        var label = Widgets.Text(button.gameObject, "Text", caption, Palette.SmallSize, Color32.White, HAlign.Center, FontStyle.Bold);
        label.wrap = false;
        // 300 wide and shifted 45 left, so it stays centred under the 210 tile, starting 14 below
        // it.
        label.gameObject.rect.Box(-45, Tile + 14, Tile + 90, 50);
        label.gameObject.AddComponent<TranslateUI>();
    }

    /// <summary>
    /// Any name without an arm of its own opens Settings, so a new Apps entry needs one here too.
    /// </summary>
    private static Action HandlerOf(HomeManager manager, string handler) => handler switch
    {
        "OnMessages" => manager.OnMessages,
        "OnStory" => manager.OnStory,
        "OnEmail" => manager.OnEmail,
        "OnMusic" => manager.OnMusic,
        "OnTheme" => manager.OnTheme,
        _ => manager.OnSettings,
    };

    private static void MemberRow(GameObject canvas, HomeManager manager)
    {
        var card = Widgets.Panel(canvas, "Members", new Color32(255, 255, 255, 56), 48);
        card.GetComponent<Image>()!.raycastTarget = false;
        card.rect.Centered(0.5f, 0, 1000, 300, 0, 1540);
        var title = Widgets.Text(card, "Group", "Nuvo", Palette.SmallSize, Color32.White, style: FontStyle.Bold);
        title.wrap = false;
        title.gameObject.rect.Box(40, 26, 600, 50);
        const float photo = MemberPhotoSize, gap = 20;
        // Centres the row in the card: seven members would give (1000 - 946) / 2 = 27.
        var left = (1000 - (Members.Length * photo + (Members.Length - 1) * gap)) / 2;
        for (var k = 0; k < Members.Length; k++)
        {
            var key = Members[k];
            // The button is named by the member key because OnMember reads the selected object's
            // name as the member.
            var button = Widgets.IconButton(card, key, key, manager.OnMember);
            button.gameObject.rect.Box(left + k * (photo + gap), 90, photo, photo);
            var name = Widgets.Text(button.gameObject, "Name", key, Palette.TinySize, Color32.White, HAlign.Center, FontStyle.Bold);
            name.wrap = false;
            name.gameObject.rect.Box(-20, photo + 12, photo + 40, 44);
        }
    }
}
