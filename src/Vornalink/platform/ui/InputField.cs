namespace Vornalink.Platform.Ui;

/// <summary>
/// A single-line text field: typing, backspace, delete, arrows, home and end, paste, and Enter to
/// submit. Shows its placeholder label while empty. Its object's first label child shows the text.
/// </summary>
public sealed class InputField : Component, ILayoutComponent
{
    public string text = "";
    public int caret;
    public int characterLimit = 40;
    public Label? textLabel;
    public Label? placeholder;
    public bool focused;
    public readonly List<Action> onSubmit = [];
    /// <summary>Runs when the field is clicked (before it takes the focus).</summary>
    public readonly List<Action> onSelect = [];

    internal void Focus()
    {
        Engine.Ui.Focus(this);
        foreach (var handler in onSelect.ToArray()) handler();
    }

    internal void HandleInput(InputState input)
    {
        if (input.typed.Length > 0) Insert(input.typed);
        if (input.paste != null) Insert(input.paste.Replace("\r", "").Replace("\n", " "));
        foreach (var key in input.keys)
        {
            switch (key)
            {
                case Key.Backspace when caret > 0:
                    text = text.Remove(caret - 1, 1); caret--; break;
                case Key.Delete when caret < text.Length:
                    text = text.Remove(caret, 1); break;
                case Key.Left: caret = Math.Max(0, caret - 1); break;
                case Key.Right: caret = Math.Min(text.Length, caret + 1); break;
                case Key.Home: caret = 0; break;
                case Key.End: caret = text.Length; break;
                case Key.Enter: Submit(); break;
            }
        }
    }

    public void Submit()
    {
        foreach (var handler in onSubmit.ToArray())
        {
            if (gameObject.destroyed) break;
            handler();
        }
    }

    private void Insert(string s)
    {
        var room = characterLimit > 0 ? characterLimit - text.Length : s.Length;
        if (room <= 0) return;
        if (s.Length > room) s = s[..room];
        caret = Math.Clamp(caret, 0, text.Length);
        text = text.Insert(caret, s);
        caret += s.Length;
    }

    public const float CaretWidth = 4;
    private const float CaretGap = 4;

    /// <summary>
    /// Where the blinking caret stands, in canvas units: just after the letter before it, or
    /// at the very start just before the first letter, so that in an empty field it stands
    /// in front of the grey hint instead of over the hint's first letter.
    /// </summary>
    public RectF CaretRect(ITextMeasurer measurer)
    {
        if (textLabel == null) return default;
        var box = textLabel.gameObject.rect.world;
        var at = Math.Clamp(caret, 0, text.Length);
        var x = at == 0
            ? box.X - CaretGap - CaretWidth
            : box.X + measurer.MeasureText(text[..at], textLabel.fontSize, textLabel.style) + CaretGap;
        var height = textLabel.fontSize * 1.2f;
        return new RectF(x, box.Y + (box.H - height) / 2, CaretWidth, height);
    }

    internal void Refresh()
    {
        if (textLabel != null)
        {
            // What the player types is shown as typed: a '<' never opens a tag in the field.
            textLabel.richText = false;
            textLabel.text = text;
        }
        if (placeholder != null) placeholder.gameObject.SetActive(text.Length == 0);
    }
}
