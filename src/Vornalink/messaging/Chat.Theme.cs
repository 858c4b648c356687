using Vornalink.Platform;
using Vornalink.Themes;

namespace Vornalink.Messaging;

/// <summary>
/// The chat's colours. With "Default" a group chat keeps its own light look with each member's
/// bubble in his colour, while direct chats and the chatbot turn dark with purple for the player.
/// A member theme recolours the top bar, the player's bubbles and controls, and everyone else's bubbles.
/// </summary>
public sealed partial class Chat
{
    public static readonly Color32 WallpaperDim = new(128, 128, 140);

    private void ApplyTheme()
    {
        var theme = serializeData.theme;
        if (!IsDefaultTheme)
        {
            bg.SetSprite(theme + "BG");
            // The theme's wallpaper is a light one; under a member theme every name and time is
            // white, so the chat dims its wallpaper to keep them readable.
            bg.color = WallpaperDim;
            topPanel.color = ThemeSecondary();
            ColorControls(ThemePrimary());
            SetSlowerFaster();
            if (toChatbot) inputfieldImg.color = ThemeSecondary();
        }
        else if (!IsGroupChat)
        {
            bg.SetSprite("fromProfileBG");
            topPanel.color = new Color32(0, 0, 0, 255);
            ColorControls(purple);
            SetSlowerFaster();
            if (toChatbot) greySendMessage.SetActive(false);
        }
    }

    private void ColorControls(Color32 color)
    {
        foreach (var control in new[] { sendMessageImg, resp1img, resp2img, resp3img }) ChatScene.PaintControl(control, color);
    }

    /// <summary>A group-chat bubble in the speaker's own colour; anyone without one in a neutral grey.</summary>
    private static Color32 MemberColor(string speaker) =>
        ColorData.memberColors.TryGetValue(speaker, out var color) ? color : new Color32(220, 220, 226);

    private Color32 ThemePrimary() => ThemeColors.primaryColors[serializeData.theme];
    private Color32 ThemeSecondary() => ThemeColors.secondaryColors[serializeData.theme];
    private Color32 ThemeTertiary() => ThemeColors.tertiaryColors[serializeData.theme];
}
