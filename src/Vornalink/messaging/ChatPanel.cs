using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// One item of the message list. A tap opens its thread: the item's name is the chat id, followed
/// for an unread thread by the index of the conversation to play ("9 2").
/// </summary>
public sealed class ChatPanel : Component
{
    private static readonly Color32 Glow = new(236, 222, 250);
    // A new thread holds its glow a moment, then fades to white.
    private const float GlowHold = 0.4f;
    private const float GlowFade = 1.2f;
    private double arrivedAt = double.NaN;

    public void OnChatsChat()
    {
        LoadingOverlay.Show(Engine);
        var parts = (Engine.Ui.selected ?? gameObject).name.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        Chat.chatId = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        Chat.convo = parts.Length > 1
            ? ChatData.convos[Chat.chatId][int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)]
            : null;
        Chat.toChatbot = false;
        Chat.fromProfile = false;
        Engine.LoadScene("Chat Room");
    }

    /// <summary>A newly arrived thread glows softly and fades to the list's white.</summary>
    public void Arrive() => arrivedAt = Engine.Time;

    protected internal override void Update()
    {
        if (double.IsNaN(arrivedAt)) return;
        var t = (float)(Engine.Time - arrivedAt);
        var image = GetComponent<Image>();
        if (image == null) return;
        image.color = Color32.Lerp(Glow, Color32.White, (t - GlowHold) / GlowFade);
        if (t > GlowHold + GlowFade) arrivedAt = double.NaN;
    }
}
