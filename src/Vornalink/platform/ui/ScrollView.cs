namespace Vornalink.Platform.Ui;

/// <summary>
/// A vertical scroll view. Its object is the viewport (it clips); its first child is the content,
/// as wide as the viewport and as tall as its own content. Scrolls with the wheel, by dragging and
/// by the scroll bar. With <see cref="followEnd"/> it keeps the newest content in view while the
/// player has not scrolled up.
/// </summary>
public sealed class ScrollView : Component, ILayoutComponent
{
    private float offsetValue;

    public float offset { get => offsetValue; set => SetLayout(ref offsetValue, value); }
    private bool followEndValue;

    public bool followEnd { get => followEndValue; set => SetLayout(ref followEndValue, value); }
    public float contentHeight;
    public float viewportHeight;
    private bool atEndValue = true;

    internal bool atEnd { get => atEndValue; set => SetLayout(ref atEndValue, value); }

    public GameObject? Content => gameObject.childCount > 0 ? gameObject.GetChild(0) : null;
    public float MaxOffset => Math.Max(0, contentHeight - viewportHeight);

    public void ScrollBy(float delta)
    {
        offset = Math.Clamp(offset + delta, 0, MaxOffset);
        atEnd = offset >= MaxOffset - 1;
    }

    public void ScrollToEnd()
    {
        offset = MaxOffset;
        atEnd = true;
    }

    public void ScrollToStart()
    {
        offset = 0;
        atEnd = MaxOffset <= 0;
    }

    /// <summary>Scrolls just enough to bring a rectangle of the content (in canvas units) into view.</summary>
    public void Reveal(RectF target)
    {
        var view = gameObject.rect.world;
        if (target.Y < view.Y) ScrollBy(target.Y - view.Y);
        else if (target.Bottom > view.Bottom) ScrollBy(target.Bottom - view.Bottom);
    }
}
