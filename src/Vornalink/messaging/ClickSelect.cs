using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Messaging;

/// <summary>On the chatbot's input field: a tap raises the chat view out of the keyboard's way.</summary>
public sealed class ClickSelect : Component
{
    public Chat chat = null!;

    protected internal override void Awake() =>
        GetComponent<InputField>()!.onSelect.Add(() => chat.ShiftUpScrollView());
}
