namespace Vornalink.Platform.Ui;

public enum HAlign { Left, Center, Right }
public enum VAlign { Top, Middle, Bottom }

/// <summary>A text label with rich text. Sizes itself to its text inside layout groups.</summary>
public sealed class Label : Component
{
    private TextLayout? cached;
    private (string text, float size, FontStyle style, bool wrap, bool rich) cacheKey;
    private float cachedWidth;

    public string text = "";
    public float fontSize = 40;
    public Color32 color = Color32.White;
    public FontStyle style;
    public HAlign align;
    public VAlign verticalAlign;
    public bool wrap = true;
    public float lineSpacing = 1.28f;
    /// <summary>Widest the label grows to when it sizes itself to its text (0: no limit).</summary>
    public float maxWidth;
    /// <summary>In a layout group: as wide as its text (true) or as wide as the group allows (false).</summary>
    public bool fitWidth;
    /// <summary>A disabled label keeps its place but is not drawn.</summary>
    public bool enabled = true;
    public bool raycastTarget;
    /// <summary>False: tags are shown as typed (the player's own text).</summary>
    public bool richText = true;

    internal TextLayout LayoutFor(float width, ITextMeasurer measurer)
    {
        var key = (text, fontSize, style, wrap, richText);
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
