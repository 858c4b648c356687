/*
 * Paints the rectangles that the last Layout pass left in drawOrder, so Layout has to run first.
 * Draw walks that list back to front, switches the renderer's clip as it goes and hands each
 * object to DrawObject, which paints the image, then the label, then the caret of the focused
 * field. Scroll bars come last, over everything and outside any clip.
 */
namespace Vornalink.Platform.Ui;

public sealed partial class UiToolkit
{
    /// <summary>Draws the objects of the last layout in order, each within its clip.</summary>
    public void Draw(IRenderer renderer)
    {
        RectF? current = null;
        foreach (var (go, clip) in drawOrder)
        {
            var rect = go.rect.world;
            // An object of zero width or height is exempt from this cull, so a label on it can
            // still draw its text.
            if (clip.Intersect(rect).IsEmpty && !(rect.W == 0 || rect.H == 0)) continue;
            // At most one clip is pushed at a time, and the full canvas counts as no clip.
            // Neighbours sharing a clip cause no push or pop.
            if (current != clip)
            {
                if (current != null && current != CanvasRect) renderer.PopClip();
                if (clip != CanvasRect) renderer.PushClip(clip);
                current = clip;
            }
            DrawObject(go, rect, renderer);
        }
        if (current != null && current != CanvasRect) renderer.PopClip();
        foreach (var scroll in scrollViews) DrawScrollBar(scroll, renderer);
    }

    private void DrawObject(GameObject go, RectF rect, IRenderer renderer)
    {
        var image = go.GetComponent<Image>();
        if (image is { enabled: true })
        {
            var tint = image.color;
            if (go.GetComponent<Button>() is { } button) tint = tint.Multiply(button.StateTint);
            if (image.sprite != null) renderer.DrawSprite(image.sprite, rect, tint);
            else if (tint.A > 0)
            {
                if (image.cornerRadius > 0) renderer.FillRoundedRect(rect, image.cornerRadius, tint);
                else renderer.FillRect(rect, tint);
            }
        }
        var label = go.GetComponent<Label>();
        if (label is { enabled: true } && label.text.Length > 0) DrawLabel(label, rect, renderer);
        var field = go.GetComponent<InputField>();
        // The caret blinks by the parity of doubled time: shown from 0 to 0.5, hidden from 0.5 to
        // 1.
        if (field is { focused: true } && ReferenceEquals(field, Focused) && field.textLabel != null && (long)(engine.Time * 2) % 2 == 0)
            renderer.FillRect(field.CaretRect(renderer), field.textLabel.color);
    }

    private void DrawLabel(Label label, RectF rect, IRenderer renderer)
    {
        var layout = label.LayoutFor(label.maxWidth > 0 ? Math.Min(label.maxWidth, rect.W) : rect.W, renderer);
        var y = rect.Y + label.verticalAlign switch
        {
            VAlign.Middle => (rect.H - layout.Height) / 2,
            VAlign.Bottom => rect.H - layout.Height,
            _ => 0,
        };
        // Glyphs sit a little below the top of their line box.
        var baselinePad = (layout.lineHeight - label.fontSize) / 2;
        foreach (var line in layout.lines)
        {
            var x = rect.X + label.align switch
            {
                HAlign.Center => (rect.W - line.width) / 2,
                HAlign.Right => rect.W - line.width,
                _ => 0,
            };
            foreach (var run in line.runs)
            {
                var color = run.Color ?? label.color;
                // Skipping a run shifts nothing, since each run carries its own X within the line.
                if (color.A == 0 || string.IsNullOrWhiteSpace(run.Text)) continue;
                // A run's own colour still fades with its label: alpha 128 in a label of alpha 128
                // gives 64.
                if (run.Color != null) color = color.WithAlpha((byte)(color.A * label.color.A / 255));
                renderer.DrawText(run.Text, new Vec2(x + run.X, y + baselinePad), label.fontSize, run.Style, color);
            }
            y += layout.lineHeight;
        }
    }

    private static void DrawScrollBar(ScrollView scroll, IRenderer renderer)
    {
        // Content that fits needs no bar, and leaving here also keeps the division by MaxOffset
        // below from dividing by zero.
        if (!scroll.gameObject.activeInHierarchy || scroll.MaxOffset <= 0) return;
        var view = scroll.gameObject.rect.world;
        var frac = scroll.viewportHeight / scroll.contentHeight;
        // A 1000 high view over 4000 of content gets a 250 high bar, which travels 750 and ends
        // flush with the bottom at MaxOffset. The minimum of 60 keeps the bar visible over very
        // long content.
        var barH = Math.Max(60, view.H * frac);
        var y = view.Y + (view.H - barH) * (scroll.offset / scroll.MaxOffset);
        renderer.FillRoundedRect(new RectF(view.Right - 14, y, 8, barH), 4, new Color32(128, 128, 128, 140));
    }
}
