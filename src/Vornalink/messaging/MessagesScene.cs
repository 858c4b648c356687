using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// The "Messages" scene: a top bar with the way home, and the list of threads as a phone's
/// messenger shows them, each with its photo (two overlapping ones for a group), its title, the
/// last line and the time.
/// </summary>
[Scene("Messages")]
public static class MessagesScene
{
    public const float ItemHeight = 196;
    /// <summary>A thread's photo, and the two smaller overlapping ones of a group.</summary>
    public const float PhotoSize = 136, GroupPhotoSize = 104;

    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Panel);
        var manager = canvas.AddComponent<MessageManager>();
        manager.serializeData = canvas.AddComponent<SerializeData>();
        manager.messageObj = Item;
        canvas.AddComponent<GoBack>();

        manager.content = Widgets.Scroll(canvas, "MessageList", out var scroll);
        manager.content.GetComponent<LayoutGroup>()!.Padding(0, 8, 0, 40);
        scroll.gameObject.rect.Fill(0, Widgets.StatusBarHeight + 140, 0, 0);

        var empty = Widgets.Text(manager.content, "NoMessages", "No new messages", Palette.BodySize, Palette.SoftInk, HAlign.Center);
        empty.gameObject.rect.preferredHeight = 180;
        empty.verticalAlign = VAlign.Middle;
        empty.gameObject.AddComponent<TranslateUI>();
        manager.noMessagesText = empty.gameObject;
        manager.noMessagesText.SetActive(false);

        var bar = Widgets.TopBar(canvas, "Messages", () => engine.LoadScene("Home"), Palette.Panel, Palette.Ink);
        bar.Find("Title")!.AddComponent<TranslateUI>();
        var rule = Widgets.Panel(canvas, "TopRule", Palette.Divider);
        rule.rect.TopBand(Widgets.StatusBarHeight + 140, 3);
        Widgets.StatusBar(canvas, lightText: false);

        manager.notification = new GameObject("Notification", canvas).AddComponent<AudioSource>();
        manager.notification.clip = engine.Resources.Clip("newThread");
    }

    /// <summary>
    /// One thread of the list. Its parts by position: the photo (0), the title (1), the last line (2),
    /// the time (3) and the two photos of a group (4, 5); a divider follows.
    /// </summary>
    public static GameObject Item(GameObject parent)
    {
        var item = Widgets.Panel(parent, "Item", Color32.White);
        item.rect.preferredHeight = ItemHeight;
        var panel = item.AddComponent<ChatPanel>();
        item.AddComponent<Button>().OnClick(panel.OnChatsChat);

        var photo = Widgets.Picture(item, "Photo", null);
        photo.gameObject.rect.Box(44, 30, PhotoSize, PhotoSize);

        var title = Widgets.Text(item, "Title", "", Palette.BodySize, Palette.Ink);
        title.wrap = false;
        title.gameObject.rect.Box(214, 38, 600, 60);

        var preview = Widgets.Text(item, "Preview", "", Palette.SmallSize, Palette.SoftInk);
        preview.wrap = false;
        preview.gameObject.rect.Box(214, 106, 820, 50);

        var time = Widgets.Text(item, "Time", "", Palette.TinySize, Palette.SoftInk, HAlign.Right);
        time.wrap = false;
        time.gameObject.rect.Box(800, 44, 236, 44);

        var first = Widgets.Picture(item, "GroupPhoto1", null);
        first.gameObject.rect.Box(36, 24, GroupPhotoSize, GroupPhotoSize);
        // The second photo overlaps the first on a white ring, so the two read apart.
        var ring = Widgets.Panel(first.gameObject, "Ring", Color32.White, 58);
        ring.rect.Box(40, 40, 116, 116);
        ring.GetComponent<Image>()!.raycastTarget = false;
        var second = Widgets.Picture(item, "GroupPhoto2", null);
        second.gameObject.rect.Box(82, 70, GroupPhotoSize, GroupPhotoSize);

        var divider = Widgets.Panel(item, "Divider", Palette.Divider);
        divider.rect.BottomBand(0, 2, 214, 0);
        divider.GetComponent<Image>()!.raycastTarget = false;
        return item;
    }
}
