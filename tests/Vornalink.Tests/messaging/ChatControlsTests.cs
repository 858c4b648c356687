/*
 * Measures the contrast of the chat's controls under different themes. Both tests put a theme into
 * the save, open the chat and hand its controls to AssertReadable, which compares a control's
 * colour with its label and, where there is one, its arrow. One test covers the reply button and
 * the three options of a story chat, the other the send button of the chatbot reached from a
 * profile.
 */
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Progression;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Tests.Messaging;

/// <summary>The reply button, the options and the chatbot's send button stay readable in every theme.</summary>
public class ChatControlsTests : IDisposable
{
    private static readonly DateTime Evening = new(2026, 7, 3, 21, 0, 0, DateTimeKind.Local);
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static void AssertReadable(Image control, string what)
    {
        var label = control.gameObject.GetComponentInChildren<Label>()!;
        var contrast = Palette.Contrast(control.color, label.color);
        Assert.True(contrast >= 4.5, $"{what}: ink {label.color} on {control.color} has a contrast of {contrast:0.0}");
        // A control without an "Arrow" child is judged by its label alone.
        if (control.gameObject.Find("Arrow")?.GetComponent<Image>() is { } arrow)
            Assert.True(Palette.Contrast(control.color, arrow.color) >= 3, $"{what}: the arrow {arrow.color} fades into {control.color}");
    }

    /// <summary>
    /// Two levels with eight themes each give 16 cases.
    /// </summary>
    public static TheoryData<int, string> ChatsAndThemes()
    {
        var data = new TheoryData<int, string>();
        // level 3 opens the group's first chat, level 9 Lumir's direct chat
        foreach (var level in new[] { 3, 9 })
            foreach (var theme in new[] { "Default", "Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebberan" })
                data.Add(level, theme);
        return data;
    }

    [Theory]
    [MemberData(nameof(ChatsAndThemes))]
    public void TheReplyButtonAndTheOptionsAreReadableInEveryTheme(int level, string theme)
    {
        using var game = ChatDriver.AtLevel(folder, level);
        var save = game.ReadSave()!;
        save.theme = theme;
        // The theme has to be in the file before the chat opens, because the controls get their
        // colours from it.
        SaveFile.Write(SaveFile.PathIn(folder.Path), save);
        // The list names an unread talk by chat id and talk index, so level 3 gives "9 0".
        ChatDriver.Open(game, StoryLevels.Row(level)!.ChatId + " 0");
        var chat = ChatDriver.Chat(game)!;

        AssertReadable(chat.sendMessageImg, "the reply button");
        // Options count from 1, so a failure names the same number as the button.
        foreach (var (option, n) in new[] { chat.resp1img, chat.resp2img, chat.resp3img }.Select((o, n) => (o, n + 1)))
            AssertReadable(option, "option " + n);
    }

    [Theory]
    [InlineData("Default")]
    [InlineData("Pavro")]
    public void TheChatbotsSendButtonIsReadableAtWindowSize(string theme)
    {
        var save = Saves.AtLevel(12, Evening.AddHours(-1));
        // With the notice marked as seen, OnDirectChat leads straight into the chat and no
        // OnAlertOK tap is needed.
        save.betaAlertShown = true;
        save.theme = theme;
        using var game = Saves.OpenFromHome(folder.Path, save, Evening, "Ravik", "Profile");
        Assert.True(game.Tap("OnDirectChat"));
        game.Frames();
        // Single also fails the test if the button is missing or shown twice.
        var send = game.Engine.Ui.ButtonsNamed("OnInputEnter").Single();

        AssertReadable(send.GetComponent<Image>()!, "send message");
        Assert.True(send.GetComponentInChildren<Label>()!.fontSize >= Palette.SmallSize);
    }
}
