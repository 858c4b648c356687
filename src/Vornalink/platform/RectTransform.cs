namespace Vornalink.Platform;

/// <summary>
/// Where an object sits inside its parent: anchors (0..1 of the parent's rectangle, y down) and
/// offsets of the two corners from their anchors, as in most interface toolkits. A parent with a
/// layout group places its children itself and ignores their anchors. The layout pass writes the
/// resulting rectangle in canvas units to <see cref="world"/>.
/// </summary>
public sealed class RectTransform
{
    private readonly GameObject? owner;
    private Vec2 anchorMinValue = new(0, 0);
    private Vec2 anchorMaxValue = new(1, 1);
    private Vec2 offsetMinValue;
    private Vec2 offsetMaxValue;
    private float preferredWidthValue = -1;
    private float preferredHeightValue = -1;
    private float flexibleWidthValue;
    private bool ignoreLayoutValue;

    public RectTransform() { }

    internal RectTransform(GameObject owner) => this.owner = owner;

    // Each change tells the layout, which otherwise keeps the sizes it found last frame.
    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        owner?.MarkLayoutDirty();
    }

    public Vec2 anchorMin { get => anchorMinValue; set => Set(ref anchorMinValue, value); }
    public Vec2 anchorMax { get => anchorMaxValue; set => Set(ref anchorMaxValue, value); }
    public Vec2 offsetMin { get => offsetMinValue; set => Set(ref offsetMinValue, value); }
    public Vec2 offsetMax { get => offsetMaxValue; set => Set(ref offsetMaxValue, value); }

    /// <summary>Size a layout group gives this element when set (-1: not set).</summary>
    public float preferredWidth { get => preferredWidthValue; set => Set(ref preferredWidthValue, value); }
    public float preferredHeight { get => preferredHeightValue; set => Set(ref preferredHeightValue, value); }
    /// <summary>In a horizontal group: share of the free width this element takes (0: none).</summary>
    public float flexibleWidth { get => flexibleWidthValue; set => Set(ref flexibleWidthValue, value); }
    /// <summary>Left out of its parent's layout group; placed by its anchors instead.</summary>
    public bool ignoreLayout { get => ignoreLayoutValue; set => Set(ref ignoreLayoutValue, value); }

    public RectF world;

    /// <summary>Fills the parent, less the given margins.</summary>
    public RectTransform Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = new(0, 0);
        anchorMax = new(1, 1);
        offsetMin = new(left, top);
        offsetMax = new(-right, -bottom);
        return this;
    }

    /// <summary>A fixed box whose top-left corner is at (x, y) from the parent's top-left.</summary>
    public RectTransform Box(float x, float y, float w, float h)
    {
        anchorMin = anchorMax = new(0, 0);
        offsetMin = new(x, y);
        offsetMax = new(x + w, y + h);
        return this;
    }

    /// <summary>A fixed-size box whose centre sits at the anchor point (ax, ay) plus (dx, dy).</summary>
    public RectTransform Centered(float ax, float ay, float w, float h, float dx = 0, float dy = 0)
    {
        anchorMin = anchorMax = new(ax, ay);
        offsetMin = new(dx - w / 2, dy - h / 2);
        offsetMax = new(dx + w / 2, dy + h / 2);
        return this;
    }

    /// <summary>A band across the full width at a given distance from the top.</summary>
    public RectTransform TopBand(float top, float height, float left = 0, float right = 0)
    {
        anchorMin = new(0, 0);
        anchorMax = new(1, 0);
        offsetMin = new(left, top);
        offsetMax = new(-right, top + height);
        return this;
    }

    /// <summary>A band across the full width at a given distance from the bottom.</summary>
    public RectTransform BottomBand(float bottom, float height, float left = 0, float right = 0)
    {
        anchorMin = new(0, 1);
        anchorMax = new(1, 1);
        offsetMin = new(left, -bottom - height);
        offsetMax = new(-right, -bottom);
        return this;
    }

    /// <summary>The size an element asks for inside a layout group: width and height.</summary>
    public RectTransform Size(float w, float h)
    {
        preferredWidth = w;
        preferredHeight = h;
        anchorMin = anchorMax = new(0, 0);
        offsetMin = new(0, 0);
        offsetMax = new(w, h);
        return this;
    }

    /// <summary>The rectangle inside <paramref name="parentRect"/> given by the anchors and offsets.</summary>
    public RectF Resolve(RectF parentRect)
    {
        var x0 = parentRect.X + parentRect.W * anchorMin.X + offsetMin.X;
        var y0 = parentRect.Y + parentRect.H * anchorMin.Y + offsetMin.Y;
        var x1 = parentRect.X + parentRect.W * anchorMax.X + offsetMax.X;
        var y1 = parentRect.Y + parentRect.H * anchorMax.Y + offsetMax.Y;
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The size given by the offsets alone, for elements with equal anchors.</summary>
    public Vec2 FixedSize => new(offsetMax.X - offsetMin.X, offsetMax.Y - offsetMin.Y);
    public bool HasFixedWidth => anchorMin.X == anchorMax.X;
    public bool HasFixedHeight => anchorMin.Y == anchorMax.Y;
}
