/*
 * Turns each frame's pointer state into hovering, scrolling, dragging, focus and clicks.
 * HandleInput finds what lies under the pointer with HitTest, which reads the drawOrder of the
 * last layout, and keeps the press in progress in pressedButton, dragScroll, pressAt and dragging
 * from one frame to the next. A press becomes either a drag or a click, never both.
 */
namespace Vornalink.Platform.Ui;

/// <summary>What lies under a point: the front-most object that takes clicks, and its controls.</summary>
public readonly record struct HitResult(GameObject? Target, Button? Button, InputField? Field, ScrollView? Scroll);

public sealed partial class UiToolkit
{
    private const float DragThreshold = 24;

    /// <summary>The front-most object at <paramref name="point"/> that takes clicks, by the last layout.</summary>
    public HitResult HitTest(Vec2 point)
    {
        // Later entries are drawn on top, so the search runs from the end.
        for (var k = drawOrder.Count - 1; k >= 0; k--)
        {
            var (go, clip) = drawOrder[k];
            if (!clip.Contains(point) || !go.rect.world.Contains(point)) continue;
            if (!TakesClicks(go)) continue;
            Button? button = null;
            InputField? field = null;
            ScrollView? scroll = null;
            // Climbing from the object itself, ??= keeps the nearest control of each kind, so a
            // label inside a button inside a scroll view reports both.
            for (var o = go; o != null; o = o.parent)
            {
                button ??= o.GetComponent<Button>();
                field ??= o.GetComponent<InputField>();
                scroll ??= o.GetComponent<ScrollView>();
            }
            return new HitResult(go, button, field, scroll);
        }
        return default;
    }

    private static bool TakesClicks(GameObject go) =>
        go.GetComponent<Image>() is { raycastTarget: true, enabled: true }
        || go.GetComponent<Label>() is { raycastTarget: true }
        || go.GetComponent<Button>() != null
        || go.GetComponent<InputField>() != null;

    internal void HandleInput(InputState input)
    {
        var hit = HitTest(input.pointer);
        if (hoveredButton != null) hoveredButton.hovered = false;
        hoveredButton = hit.Button;
        if (hoveredButton != null) hoveredButton.hovered = true;

        if (input.wheel != 0 && hit.Scroll != null) hit.Scroll.ScrollBy(-input.wheel * 140);

        if (input.pointerPressed)
        {
            // A press on a button that is not interactable arms nothing, yet can still start a
            // drag.
            pressedButton = hit.Button is { interactable: true } b ? b : null;
            if (pressedButton != null) pressedButton.pressed = true;
            dragScroll = hit.Scroll;
            pressAt = input.pointer;
            lastPointerY = input.pointer.Y;
            dragging = false;
            if (hit.Field != null && hit.Button == null) hit.Field.Focus();
        }
        if (input.pointerHeld && dragScroll != null && !input.pointerPressed)
        {
            var moved = input.pointer - pressAt;
            // Distance counts in any direction: a move of (15, 20) is 25 and starts a drag, while
            // (0, 24) does not.
            if (!dragging && MathF.Sqrt(moved.X * moved.X + moved.Y * moved.Y) > DragThreshold)
            {
                dragging = true;
                // Starting a drag disarms the button, so letting go over it later does not click.
                if (pressedButton != null) pressedButton.pressed = false;
                pressedButton = null;
            }
            // Scrolls by the movement since the previous frame, not since the press, so the
            // content does not jump by the threshold when dragging begins.
            if (dragging) dragScroll.ScrollBy(lastPointerY - input.pointer.Y);
        }
        lastPointerY = input.pointer.Y;
        if (input.pointerReleased)
        {
            // The press state is cleared before Click runs, so a handler sees no button still
            // held.
            var button = pressedButton;
            if (button != null) button.pressed = false;
            pressedButton = null;
            dragScroll = null;
            // The release must hit the same button again, which may have been disabled, hidden or
            // destroyed since the press.
            if (button != null && !dragging && button.interactable && !button.gameObject.destroyed
                && button.gameObject.activeInHierarchy && HitTest(input.pointer).Button == button)
                button.Click();
            dragging = false;
        }
        // Focused is read after the click, so a handler that moves the focus decides which field
        // gets this frame's input.
        Focused?.HandleInput(input);
    }
}
