namespace Vornalink.Platform.Ui;

/// <summary>
/// A button: runs its handlers when clicked while interactable. Its object's image darkens while
/// hovered and pressed and fades while disabled. The toolkit records the button as the selected
/// control before the handlers run, so a handler can read which button was pressed.
/// </summary>
public sealed class Button : Component
{
    public readonly List<Action> onClick = [];
    public bool interactable = true;

    internal bool hovered;
    internal bool pressed;

    public Button OnClick(Action handler)
    {
        onClick.Add(handler);
        return this;
    }

    internal Color32 StateTint =>
        !interactable ? new Color32(255, 255, 255, 140)
        : pressed ? new Color32(200, 200, 200)
        : hovered ? new Color32(232, 232, 232)
        : Color32.White;

    internal void Click()
    {
        Engine.Ui.selected = gameObject;
        foreach (var handler in onClick.ToArray())
        {
            if (gameObject.destroyed) break;
            handler();
        }
    }
}
