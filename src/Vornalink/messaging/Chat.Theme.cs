using Vornalink.Platform;

namespace Vornalink.Messaging;

/// <summary>
/// The chat's colours. With "Default" a group chat keeps its own light look with each member's
/// bubble in his colour, while direct chats and the chatbot turn dark with purple for the player.
/// A member theme recolours the top bar, the player's bubbles and controls, and everyone else's bubbles.
/// </summary>
public sealed partial class Chat
{
    // Each member's bubble colour in the group chats; the company head writes on white.
    private static readonly Dictionary<string, Color32> SpeakerColors = new()
    {
        ["Ravik"] = new(255, 111, 178),
        ["Zorel"] = new(255, 244, 113),
        ["Kestin"] = new(82, 203, 255),
        ["Pavro"] = new(209, 154, 255),
        ["Ebbe"] = new(255, 166, 111),
        ["Tavio"] = new(62, 240, 89),
        ["Lumir"] = new(105, 157, 255),
        ["HadrelPD"] = new(255, 255, 255),
    };

    private void ApplyTheme()
    {
        var theme = serializeData.theme;
        if (!IsDefaultTheme)
        {
            bg.SetSprite(theme + "BG");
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
        sendMessageImg.color = color;
        resp1img.color = color;
        resp2img.color = color;
        resp3img.color = color;
    }

    /// <summary>A group-chat bubble in the speaker's own colour; anyone else in a neutral grey.</summary>
    private static Color32 MemberColor(string speaker) =>
        SpeakerColors.TryGetValue(speaker, out var color) ? color : new Color32(220, 220, 226);

    // The member themes' colour tables come with the theme shop; until they are in, a member theme
    // keeps the default colours of the chat.
    private Color32 ThemePrimary() => purple;
    private Color32 ThemeSecondary() => new(0, 0, 0, 255);
    private Color32 ThemeTertiary() => darkGrey;
}
