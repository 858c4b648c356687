using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Shared;

/// <summary>The parts of the attention alert that a screen fills in the language being chosen.</summary>
public sealed record AttentionAlertParts(GameObject alert, Label title, Label description, Label accept, Label decline);

/// <summary>
/// The attention alert shown before a language other than English is confirmed: a dimmed screen
/// with a card, a title, the note, and the decline and accept buttons. The name screen and the
/// settings screen both use it; they differ only in the names of their accept handlers.
/// </summary>
public static class AttentionAlertPanel
{
    public static AttentionAlertParts Build(GameObject canvas, Action onCancel, string acceptName, Action onAccept)
    {
        var alert = Widgets.Dimmer(canvas, "attentionAlert");
        var card = Widgets.Panel(alert, "Card", Palette.Panel, 56);
        card.rect.Centered(0.5f, 0.5f, 900, 880);

        Widgets.Picture(card, "Icon", "attentionIcon").gameObject.rect.Centered(0.5f, 0, 150, 150, 0, 130);
        var title = Widgets.Text(card, "attentionTitle", "", Palette.TitleSize, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        title.gameObject.rect.Centered(0.5f, 0, 800, 90, 0, 265);
        var description = Widgets.Text(card, "attentionDesc", "", Palette.SmallSize + 4, Palette.Ink, HAlign.Center);
        description.verticalAlign = VAlign.Middle;
        description.gameObject.rect.Box(60, 330, 780, 350);

        var decline = Widgets.Button(card, "OnCancel", " ", onCancel, Palette.Lavender, Palette.SoftInk, Palette.BodySize, 58);
        decline.gameObject.rect.Box(60, 714, 370, 116);
        var accept = Widgets.Button(card, acceptName, " ", onAccept, Palette.Purple, Color32.White, Palette.BodySize, 58);
        accept.gameObject.rect.Box(470, 714, 370, 116);
        var acceptText = accept.gameObject.GetComponentInChildren<Label>()!;
        acceptText.style = FontStyle.Bold;

        alert.SetActive(false);
        return new AttentionAlertParts(alert, title, description, acceptText, decline.gameObject.GetComponentInChildren<Label>()!);
    }
}
