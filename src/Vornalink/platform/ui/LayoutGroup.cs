namespace Vornalink.Platform.Ui;

public enum CrossAlign { Start, Center, End, Stretch }

/// <summary>
/// Lays its active children out in a column or a row, with padding and spacing. In a column
/// each child is as tall as its content; in a row each child is as wide as its content, plus a
/// share of the free width by its flexible width.
/// </summary>
public sealed class LayoutGroup : Component, ILayoutComponent
{
    private bool verticalValue = true;
    private float paddingLeftValue, paddingTopValue, paddingRightValue, paddingBottomValue, spacingValue;
    private CrossAlign crossAlignValue = CrossAlign.Stretch;
    private CrossAlign mainAlignValue = CrossAlign.Start;
    private bool fitWidthValue;

    public bool vertical { get => verticalValue; set => SetLayout(ref verticalValue, value); }
    public float paddingLeft { get => paddingLeftValue; set => SetLayout(ref paddingLeftValue, value); }
    public float paddingTop { get => paddingTopValue; set => SetLayout(ref paddingTopValue, value); }
    public float paddingRight { get => paddingRightValue; set => SetLayout(ref paddingRightValue, value); }
    public float paddingBottom { get => paddingBottomValue; set => SetLayout(ref paddingBottomValue, value); }
    public float spacing { get => spacingValue; set => SetLayout(ref spacingValue, value); }
    public CrossAlign crossAlign { get => crossAlignValue; set => SetLayout(ref crossAlignValue, value); }
    /// <summary>Along the main axis: where the children sit when they do not fill the group.</summary>
    public CrossAlign mainAlign { get => mainAlignValue; set => SetLayout(ref mainAlignValue, value); }
    /// <summary>Sizes the group's own width to its content (for groups inside other groups).</summary>
    public bool fitWidth { get => fitWidthValue; set => SetLayout(ref fitWidthValue, value); }

    public LayoutGroup Padding(float all) => Padding(all, all, all, all);

    public LayoutGroup Padding(float left, float top, float right, float bottom)
    {
        paddingLeft = left; paddingTop = top; paddingRight = right; paddingBottom = bottom;
        return this;
    }
}
