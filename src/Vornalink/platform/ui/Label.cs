namespace Vornalink.Platform.Ui;

public enum HAlign { Left, Center, Right }
public enum VAlign { Top, Middle, Bottom }

/// <summary>A text label with rich text. Sizes itself to its text inside layout groups.</summary>
public sealed class Label : Component, ILayoutComponent
{
    private TextLayout? cached;
    private (string text, float size, FontStyle style, bool wrap, bool rich, float spacing) cacheKey;
    private float cachedWidth;
    private string textValue = "";
    private float fontSizeValue = 40;
    private FontStyle styleValue;
    private bool wrapValue = true;
    private float lineSpacingValue = 1.28f;
    private float maxWidthValue;
    private bool fitWidthValue;
    private bool richTextValue = true;

    public string text { get => textValue; set => SetLayout(ref textValue, value); }
    public float fontSize { get => fontSizeValue; set => SetLayout(ref fontSizeValue, value); }
    public Color32 color = Color32.White;
    public FontStyle style { get => styleValue; set => SetLayout(ref styleValue, value); }
    public HAlign align;
    public VAlign verticalAlign;
    public bool wrap { get => wrapValue; set => SetLayout(ref wrapValue, value); }
    public float lineSpacing { get => lineSpacingValue; set => SetLayout(ref lineSpacingValue, value); }
    /// <summary>Widest the label grows to when it sizes itself to its text (0: no limit).</summary>
    public float maxWidth { get => maxWidthValue; set => SetLayout(ref maxWidthValue, value); }
    /// <summary>In a layout group: as wide as its text (true) or as wide as the group allows (false).</summary>
    public bool fitWidth { get => fitWidthValue; set => SetLayout(ref fitWidthValue, value); }
    /// <summary>A disabled label keeps its place but is not drawn.</summary>
    public bool enabled = true;
    public bool raycastTarget;
    /// <summary>False: tags are shown as typed (the player's own text).</summary>
    public bool richText { get => richTextValue; set => SetLayout(ref richTextValue, value); }

    internal TextLayout LayoutFor(float width, ITextMeasurer measurer)
    {
        var key = (text, fontSize, style, wrap, richText, lineSpacing);
        if (cached == null || cacheKey != key || !Fits(width))
        {
            cached = TextLayout.Build(text, fontSize, style, width, wrap, lineSpacing, measurer, richText);
            cacheKey = key;
            cachedWidth = width;
        }
        return cached;
    }

    // A label that fits its text is asked at the room it has and then at the width it took; the
    // lines come out the same at any width from the widest line up to the width they were broken
    // for (and at any width at all when nothing wraps), so the layout is kept for all of those.
    private bool Fits(float width)
    {
        if (!wrap || width == cachedWidth) return true;
        if (cached!.width > width) return false;
        return width <= cachedWidth || cached.lines.Count == 1;
    }
}
