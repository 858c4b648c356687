namespace Vornalink.Platform.Ui;

public enum CrossAlign { Start, Center, End, Stretch }

/// <summary>
/// Lays its active children out in a column or a row, with padding and spacing. In a column
/// each child is as tall as its content; in a row each child is as wide as its content, plus a
/// share of the free width by its flexible width.
/// </summary>
public sealed class LayoutGroup : Component
{
    public bool vertical = true;
    public float paddingLeft, paddingTop, paddingRight, paddingBottom;
    public float spacing;
    public CrossAlign crossAlign = CrossAlign.Stretch;
    /// <summary>Along the main axis: where the children sit when they do not fill the group.</summary>
    public CrossAlign mainAlign = CrossAlign.Start;
    /// <summary>Sizes the group's own width to its content (for groups inside other groups).</summary>
    public bool fitWidth;

    public LayoutGroup Padding(float all) => Padding(all, all, all, all);

    public LayoutGroup Padding(float left, float top, float right, float bottom)
    {
        paddingLeft = left; paddingTop = top; paddingRight = right; paddingBottom = bottom;
        return this;
    }
}
