/*
 * Builds the object tree of the season board and hands its changing pieces to a StoryManager on
 * the same canvas. Build creates the manager first, since cards and panels take its methods as
 * click handlers, then fills its fields with the labels, cards and panels it works on. Nothing
 * here reads the save: cards start locked, and labels for saved values start empty.
 * StoryManager.Start later writes the hearts and opens cards by child index, so the order of
 * children in Card must match the constants in StoryManager. TitleOf, IconOf and ColorOf derive a
 * card's look from its event number.
 */
using System.Globalization;
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Progression;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Storyboard;

/// <summary>
/// The "Story" scene: the season as a path of 29 event cards under a header with the player's
/// hearts, and the two panels that a tap on a card opens (replay, and unlock for hearts).
/// </summary>
[Scene("Story")]
public static class StoryScene
{
    /// <summary>
    /// Also the top inset of the scroll view in Build, so the board begins where the bar ends.
    /// </summary>
    private const float TopBarHeight = Widgets.StatusBarHeight + 140;
    private const float CardHeight = 176;
    private const float Side = 40;
    /// <summary>
    /// Both the spacing between cards and the length of the path pieces; sharing the value keeps
    /// the path joined from card to card.
    /// </summary>
    private const float Gap = 28;
    private const float IconX = 34;
    private const float IconSize = 124;

    private static readonly Color32 PanelGrey = new(236, 232, 242);

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        var manager = canvas.AddComponent<StoryManager>();
        manager.serializeData = canvas.AddComponent<SerializeData>();
        var back = canvas.AddComponent<GoBack>();

        var content = Widgets.Scroll(canvas, "Board", out var board, spacing: Gap);
        // The insets run left, top, right, bottom.
        board.gameObject.rect.Fill(0, TopBarHeight, 0, 0);
        content.GetComponent<LayoutGroup>()!.Padding(Side, 36, Side, 90);
        manager.board = board;

        Header(content, manager);
        manager.seasonComplete = SeasonComplete(content);
        // Added in ascending order because StoryManager takes event n from events[n - 1].
        for (var n = 1; n <= 29; n++) manager.events.Add(Card(content, manager, n));

        var bar = Widgets.TopBar(canvas, "story", back.OnGoBack, Palette.Purple, Color32.White);
        bar.Find("Title")!.AddComponent<TranslateUI>();
        manager.heartsText1 = HeartsChip(bar);
        Widgets.StatusBar(canvas, true);

        ReplayPanel(canvas, manager);
        UnlockPanel(canvas, manager);
    }

    /// <summary>What a card's title says: the kind of event and its number; the last one is the finale.</summary>
    public static string TitleOf(int n) =>
        n == 29 ? "finale"
        : (StoryLevels.Chapters.Contains(n) ? "chapter " : StoryLevels.Emails.Contains(n) ? "email " : "message ")
          + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An event in neither list counts as a message. Unlike TitleOf, the last event has no case of
    /// its own here and takes its icon from the lists.
    /// </summary>
    private static string IconOf(int n) =>
        StoryLevels.Chapters.Contains(n) ? "Chapter" : StoryLevels.Emails.Contains(n) ? "Email" : "Messages";

    /// <summary>
    /// Tests the lists in the same order as IconOf, so ring and icon agree on the kind.
    /// </summary>
    private static Color32 ColorOf(int n) =>
        StoryLevels.Chapters.Contains(n) ? new(224, 139, 245) : StoryLevels.Emails.Contains(n) ? new(246, 181, 86) : new(246, 189, 95);

    // A short stretch of path in the gap below a card, so that the icons read as one path through the season.
    private static void PathBelow(GameObject card)
    {
        // The icon's centre line: 34 + 124 / 2 = 96. The strip below is 8 wide, so it runs from 92
        // to 100, starting at the card's lower edge.
        var x = IconX + IconSize / 2;
        var line = Widgets.Panel(card, "Path", Palette.Purple.WithAlpha(110), 4);
        line.GetComponent<Image>()!.raycastTarget = false;
        line.rect.Box(x - 4, CardHeight, 8, Gap);
    }

    private static void Header(GameObject content, StoryManager manager)
    {
        // StoryManager.ScrollToCurrent looks this object up by the name "Header" and uses its
        // lower edge, so the name must stay and it must remain inside the board's content.
        var card = Widgets.Panel(content, "Header", Palette.Panel, 44);
        card.GetComponent<Image>()!.raycastTarget = false;
        Widgets.Column(card, 14).Padding(44, 34, 44, 36);

        var wallet = new GameObject("Wallet", card);
        Widgets.Row(wallet, 16);
        var heart = Widgets.Picture(wallet, "Heart", "heart");
        heart.gameObject.rect.Size(64, 64);
        // Has no TranslateUI: StoryManager.ShowHearts writes the translated caption and the number
        // together.
        manager.yourHearts = Widgets.Text(wallet, "yourHearts", "", Palette.BodySize, Palette.Ink, style: FontStyle.Bold);
        manager.yourHearts.fitWidth = true;
        manager.yourHearts.wrap = false;

        var note = Widgets.Text(card, "Note", "note: most events are time locked, even if you've completed the previous event",
            Palette.SmallSize, Palette.SoftInk);
        note.gameObject.AddComponent<TranslateUI>();
    }

    private static GameObject SeasonComplete(GameObject content)
    {
        var banner = Widgets.Panel(content, "seasonComplete", Palette.DeepPurple, 44);
        banner.GetComponent<Image>()!.raycastTarget = false;
        banner.rect.preferredHeight = 250;
        var text = Widgets.Text(banner, "Text", "season 1 complete\n<3", Palette.TitleSize, Color32.White, HAlign.Center, FontStyle.Bold);
        text.verticalAlign = VAlign.Middle;
        text.gameObject.rect.Fill(60, 0, 60, 0);
        text.gameObject.AddComponent<TranslateUI>();
        Sparkle(banner, 0.09f, 0.3f, 70);
        Sparkle(banner, 0.17f, 0.72f, 40);
        Sparkle(banner, 0.9f, 0.68f, 76);
        Sparkle(banner, 0.82f, 0.25f, 36);
        // Stays hidden until SetEvents finds the story level equal to StoryLevels.LastLevel.
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// ax and ay are fractions of the parent's size: on the 250-high banner, ay 0.3 puts the star's
    /// centre 75 below the top.
    /// </summary>
    private static void Sparkle(GameObject parent, float ax, float ay, float size)
    {
        var star = Widgets.Picture(parent, "Sparkle", "storyStar", new Color32(255, 214, 240));
        star.gameObject.rect.Centered(ax, ay, size, size);
    }

    /// <summary>
    /// One event card, named by its number. Its first seven children are what the controller
    /// shows and hides by index; every card starts locked until the controller has read the save.
    /// </summary>
    private static GameObject Card(GameObject content, StoryManager manager, int n)
    {
        // The cards share one click handler, as do the start buttons, so the object's name is what
        // carries the event number on both.
        var number = n.ToString(CultureInfo.InvariantCulture);
        var card = new GameObject(number, content);
        card.rect.preferredHeight = CardHeight;
        var background = card.AddComponent<Image>();
        background.color = Palette.Panel;
        background.cornerRadius = 44;
        var button = card.AddComponent<Button>().OnClick(manager.OnStoryEvent);
        // SetEvents turns this on for the events the player has reached.
        button.interactable = false;

        // 0: finished.
        var done = Widgets.Picture(card, "Finished", "storyDone");
        // Anchored to the right edge, then moved left by a margin of 36 plus half the width, 44.
        // The other right-hand pieces follow the same pattern, so changing a width means changing
        // its half too.
        done.gameObject.rect.Centered(1, 0.5f, 88, 88, -36 - 44);
        done.gameObject.SetActive(false);

        // 1: the countdown, while the current event waits.
        var waiting = Widgets.Panel(card, "Countdown", PanelGrey, 40);
        waiting.rect.Centered(1, 0.5f, 250, 88, -30 - 125);
        var glass = Widgets.Picture(waiting, "Hourglass", "storyHourglass");
        glass.gameObject.rect.Box(22, 18, 52, 52);
        // StoryManager finds this label as a Label among the panel's children; a second label
        // added to the panel could be picked instead.
        var time = Widgets.Text(waiting, "Time", "", Palette.BodySize, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        time.verticalAlign = VAlign.Middle;
        time.wrap = false;
        // The left inset is the hourglass's right edge: 22 + 52 = 74.
        time.gameObject.rect.Fill(74, 0, 16, 0);
        waiting.SetActive(false);

        // 2: the kind of event.
        var icon = Widgets.Picture(card, "Icon", IconOf(n));
        // Centres the icon vertically: (176 - 124) / 2 = 26 above and below.
        icon.gameObject.rect.Box(IconX, (CardHeight - IconSize) / 2, IconSize, IconSize);

        // 3: the ring of an event that can be played; a waiting event has none.
        var halo = Widgets.Picture(card, "Ring", "storyHalo", ColorOf(n));
        // Reaches 12 beyond the icon on each side, hence 24 more in width and height. It starts
        // visible; SetEvents hides it for a waiting event and UnlockEvent brings it back.
        halo.gameObject.rect.Box(IconX - 12, (CardHeight - IconSize) / 2 - 12, IconSize + 24, IconSize + 24);

        // 4: the title.
        var title = Widgets.Text(card, "Title", TitleOf(n), 50, Palette.Ink, style: FontStyle.Bold);
        title.verticalAlign = VAlign.Middle;
        title.wrap = false;
        // The text starts at 34 + 124 + 44 = 202. The 300 on the right clears the widest piece
        // there, the countdown, which takes 250 plus its margin of 30.
        title.gameObject.rect.Fill(IconX + IconSize + 44, 0, 300, 0);
        // Relies on the title being a word and a number, as TitleOf writes it: the word is
        // translated and the number kept.
        title.gameObject.AddComponent<TranslateEventTitles>();

        // 5: the start button, named by the event's number as the card is.
        var start = Widgets.Button(card, number, "", manager.OnNewLevel, Palette.Purple, Color32.White, radius: 48);
        start.gameObject.rect.Centered(1, 0.5f, 168, 100, -30 - 84);
        var play = Widgets.Picture(start.gameObject, "Play", "storyPlay");
        play.gameObject.rect.Centered(0.5f, 0.5f, 46, 46, 4);
        start.gameObject.SetActive(false);

        // 6: the lock cover over an event not reached yet; it takes the taps meant for the card.
        var cover = Widgets.Panel(card, "Locked", Palette.Lavender.WithAlpha(150), 44);
        // Covers the whole card and is left active, unlike the other state pieces, so a card that
        // SetEvents does not reach stays locked.
        cover.rect.Fill();
        var padlock = Widgets.Picture(cover, "Padlock", "storyLock");
        padlock.gameObject.rect.Centered(1, 0.5f, 76, 76, -36 - 44);

        // 7: the frame that marks the current event.
        var current = Widgets.Picture(card, "Current", "storyFrame");
        // Negative insets push the frame 2 beyond the card's edges.
        current.gameObject.rect.Fill(-2, -2, -2, -2);
        current.gameObject.SetActive(false);

        // Comes after the eight indexed children, so it shifts none of them. The last card has
        // nothing below to lead to.
        if (n < 29) PathBelow(card);
        return card;
    }

    private static Label HeartsChip(GameObject bar)
    {
        var chip = Widgets.Panel(bar, "Hearts", new Color32(255, 255, 255, 60), 40);
        chip.GetComponent<Image>()!.raycastTarget = false;
        // The vertical anchor is the bar's top edge; 70 is half of the 140 below the status bar,
        // which centres the chip there.
        chip.rect.Centered(1, 0, 190, 84, -40 - 95, Widgets.StatusBarHeight + 70);
        var heart = Widgets.Picture(chip, "Heart", "heart");
        heart.gameObject.rect.Box(22, 16, 52, 52);
        var count = Widgets.Text(chip, "heartsText1", "", Palette.BodySize, Color32.White, style: FontStyle.Bold);
        count.verticalAlign = VAlign.Middle;
        count.wrap = false;
        count.gameObject.rect.Fill(88, 0, 16, 0);
        return count;
    }

    private static void ReplayPanel(GameObject canvas, StoryManager manager)
    {
        var panel = Widgets.Dimmer(canvas, "alert");
        var card = Widgets.Panel(panel, "Card", Palette.Panel, 56);
        // Image, title and buttons are siblings of this card, not its children, and are placed
        // from the panel's centre. Resizing the card therefore does not move them.
        card.rect.Centered(0.5f, 0.5f, 860, 780);
        manager.image = Widgets.Picture(panel, "image", "Chapter");
        manager.image.gameObject.rect.Centered(0.5f, 0.5f, 240, 240, 0, -190);
        manager.title = Widgets.Text(panel, "title", "", Palette.TitleSize * 0.85f, Palette.Ink, HAlign.Center, FontStyle.Bold);
        manager.title.verticalAlign = VAlign.Middle;
        manager.title.gameObject.rect.Centered(0.5f, 0.5f, 760, 150, 0, 50);
        Choice(panel, "OnCancel", "no", manager.OnCancel, PanelGrey, Palette.SoftInk, -190, 260);
        Choice(panel, "Yes", "yes", manager.Yes, Palette.Purple, Color32.White, 190, 260);
        panel.SetActive(false);
        manager.alert = panel;
    }

    private static void UnlockPanel(GameObject canvas, StoryManager manager)
    {
        var panel = Widgets.Dimmer(canvas, "lockedAlert");
        var card = Widgets.Panel(panel, "Card", Palette.Panel, 56);
        // Top to bottom, measured from the centre: hourglass -355 to -205, question -175 to 75,
        // wallet 100 to 170, buttons 242 to 358. The card ends at 430, so a taller question needs
        // the rest moved down.
        card.rect.Centered(0.5f, 0.5f, 860, 860);
        var glass = Widgets.Picture(panel, "Hourglass", "storyHourglass");
        glass.gameObject.rect.Centered(0.5f, 0.5f, 150, 150, 0, -280);
        manager.lockedText = Widgets.Text(panel, "lockedText", "", Palette.TitleSize * 0.8f, Palette.Ink, HAlign.Center, FontStyle.Bold);
        manager.lockedText.verticalAlign = VAlign.Middle;
        manager.lockedText.gameObject.rect.Centered(0.5f, 0.5f, 760, 250, 0, -50);
        // ShowHearts writes the same count here as in the top bar's chip.
        manager.heartsText2 = Wallet(panel);
        Choice(panel, "OnLockedCancel", "cancel", manager.OnLockedCancel, PanelGrey, Palette.SoftInk, -190, 300);
        Choice(panel, "OnUnlock", "yes", manager.OnUnlock, Palette.HeartRed, Color32.White, 190, 300);
        panel.SetActive(false);
        manager.lockedAlert = panel;
    }

    // What the player has to pay with, under the question.
    private static Label Wallet(GameObject panel)
    {
        var wallet = new GameObject("Wallet", panel);
        wallet.rect.Centered(0.5f, 0.5f, 760, 70, 0, 135);
        var row = Widgets.Row(wallet, 12);
        // Keeps heart, number and unit centred together however many digits the number has.
        row.mainAlign = CrossAlign.Center;
        var heart = Widgets.Picture(wallet, "Heart", "heart");
        heart.gameObject.rect.Size(52, 52);
        var count = Widgets.Text(wallet, "heartsText2", "", Palette.BodySize, Palette.HeartRed, style: FontStyle.Bold);
        count.fitWidth = true;
        count.wrap = false;
        // A label of its own, so that TranslateUI handles the word while the manager rewrites the
        // number.
        var unit = Widgets.Text(wallet, "Hearts", "hearts", Palette.BodySize, Palette.SoftInk);
        unit.fitWidth = true;
        unit.wrap = false;
        unit.gameObject.AddComponent<TranslateUI>();
        return count;
    }

    private static void Choice(GameObject panel, string name, string caption, Action onClick, Color32 background, Color32 ink, float dx, float dy)
    {
        var button = Widgets.Button(panel, name, caption, onClick, background, ink, Palette.BodySize, 55);
        // With dx at -190 and 190, two buttons 330 wide leave a gap of 50 between them.
        button.gameObject.rect.Centered(0.5f, 0.5f, 330, 116, dx, dy);
        // Relies on the button having a child named "Text"; without it the lookup fails when the
        // scene is built.
        button.gameObject.Find("Text")!.AddComponent<TranslateUI>();
    }
}
