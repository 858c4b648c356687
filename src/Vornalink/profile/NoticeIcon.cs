using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Profile;

/// <summary>
/// The picture at the top of the profile's notice: the gold star over the route reminder, the
/// little chatbot in the member's accent over the chatbot note.
/// </summary>
public sealed class NoticeIcon : Component
{
    public ProfileManager manager = null!;
    public Image image = null!;

    private bool? showing;

    protected internal override void Update()
    {
        if (showing == manager.clickedDirectChat) return;
        showing = manager.clickedDirectChat;
        image.SetSprite(manager.clickedDirectChat ? "profileChatIcon" : "routeStar");
        image.color = manager.clickedDirectChat && ProfileManager.member is { } key && manager.secondaryColors.TryGetValue(key, out var accent)
            ? accent
            : Color32.White;
    }
}
