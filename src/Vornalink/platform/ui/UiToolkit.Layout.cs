namespace Vornalink.Platform.Ui;

public sealed partial class UiToolkit
{
    /// <summary>
    /// How far beyond the edges of a scroll view its rows are still laid out and drawn: a row
    /// that scrolls in is ready, and a photo standing out of its row is not cut off.
    /// </summary>
    public const float RowMargin = 400;

    // A row of a scroll view that lay too far outside it to be laid out: its own rectangle is
    // known, its inside is placed only when something asks for it (a test looking for a button).
    private readonly record struct SkippedRow(GameObject Row, RectF Clip, int DrawIndex);

    private readonly List<SkippedRow> skippedRows = [];
    private readonly List<InputField> fields = [];
    private List<(GameObject go, RectF clip)>? fullOrder;
    private readonly Stack<List<GameObject>> itemLists = new();
    private readonly Stack<List<float>> widthLists = new();
    private bool layoutValid;

    /// <summary>Something that decides where objects sit has changed: the next layout pass runs.</summary>
    internal void Invalidate()
    {
        layoutValid = false;
        fullOrder = null;
    }

    /// <summary>
    /// Gives every active object its rectangle. Roots fill the canvas. When nothing that decides
    /// a size or a place has changed since the last pass, the last pass's rectangles stand, so a
    /// screen on which nothing moves costs next to nothing here.
    /// </summary>
    public void Layout()
    {
        // What was typed into a field shows in its label, which the pass below then measures.
        foreach (var field in fields)
            if (!field.gameObject.destroyed) field.Refresh();
        if (layoutValid) return;
        layoutValid = true;
        fullOrder = null;
        drawOrder.Clear();
        scrollViews.Clear();
        skippedRows.Clear();
        fields.Clear();
        foreach (var root in engine.Roots)
            if (root.activeInHierarchy) LayoutNode(root, root.rect.Resolve(CanvasRect), CanvasRect, rowsMaySkip: false);
    }

    private ITextMeasurer Measurer => engine.Renderer;

    /// <summary>
    /// Every object of the last layout in drawing order, with the rows of scroll views that lay
    /// too far outside to be drawn placed now as well, where they stand in the order.
    /// </summary>
    internal IReadOnlyList<(GameObject go, RectF clip)> FullOrder()
    {
        if (skippedRows.Count == 0) return drawOrder;
        if (fullOrder != null) return fullOrder;
        var visible = new List<(GameObject, RectF)>(drawOrder);
        var all = new List<(GameObject go, RectF clip)>(drawOrder.Count + skippedRows.Count * 8);
        var next = 0;
        var (scrolls, typed) = (scrollViews.Count, fields.Count);
        try
        {
            foreach (var skipped in skippedRows)
            {
                for (; next < skipped.DrawIndex; next++) all.Add(visible[next]);
                // Laid out on its own: the pass adds it and what it holds at the end of the order.
                var from = drawOrder.Count;
                LayoutNode(skipped.Row, skipped.Row.rect.world, skipped.Clip, rowsMaySkip: false);
                for (var k = from; k < drawOrder.Count; k++) all.Add(drawOrder[k]);
                drawOrder.RemoveRange(from, drawOrder.Count - from);
            }
            for (; next < visible.Count; next++) all.Add(visible[next]);
        }
        finally
        {
            drawOrder.Clear();
            drawOrder.AddRange(visible);
            scrollViews.RemoveRange(scrolls, scrollViews.Count - scrolls);
            fields.RemoveRange(typed, fields.Count - typed);
        }
        return fullOrder = all;
    }

    private void LayoutNode(GameObject go, RectF rect, RectF clip, bool rowsMaySkip)
    {
        go.rect.world = rect;
        drawOrder.Add((go, clip));
        if (go.GetComponent<InputField>() is { } field)
        {
            fields.Add(field);
            field.Refresh();
        }

        var scroll = go.GetComponent<ScrollView>();
        if (scroll != null)
        {
            scrollViews.Add(scroll);
            var inner = clip.Intersect(rect);
            var children = go.Children;
            for (var k = 0; k < children.Count; k++)
            {
                var child = children[k];
                if (!child.activeInHierarchy) continue;
                if (k == 0)
                {
                    var height = Preferred(child, rect.W).Y;
                    scroll.contentHeight = height;
                    scroll.viewportHeight = rect.H;
                    if (scroll.followEnd && scroll.atEnd) scroll.offset = scroll.MaxOffset;
                    scroll.offset = Math.Clamp(scroll.offset, 0, scroll.MaxOffset);
                    LayoutNode(child, new RectF(rect.X, rect.Y - scroll.offset, rect.W, Math.Max(height, rect.H)), inner, rowsMaySkip: true);
                }
                else LayoutNode(child, child.rect.Resolve(rect), inner, rowsMaySkip: false);
            }
            return;
        }

        var group = go.GetComponent<LayoutGroup>();
        if (group != null)
        {
            Arrange(go, group, rect, clip, rowsMaySkip && group.vertical);
            return;
        }
        foreach (var child in go.Children)
            if (child.activeInHierarchy) LayoutNode(child, child.rect.Resolve(rect), clip, rowsMaySkip: false);
    }

    /// <summary>Where a run of <paramref name="used"/> units starts in <paramref name="room"/> units, for an alignment.</summary>
    private static float AlignOffset(CrossAlign align, float room, float used) => align switch
    {
        CrossAlign.Center => (room - used) / 2,
        CrossAlign.End => room - used,
        _ => 0,
    };

    private void Arrange(GameObject go, LayoutGroup g, RectF rect, RectF clip, bool rowsMaySkip)
    {
        var inner = rect.Inset(g.paddingLeft, g.paddingTop, g.paddingRight, g.paddingBottom);
        var items = Items(go);
        try
        {
            if (g.vertical)
            {
                float total = 0;
                foreach (var c in items) total += Preferred(c, inner.W).Y;
                total += g.spacing * Math.Max(0, items.Count - 1);
                var y = inner.Y + AlignOffset(g.mainAlign, inner.H, total);
                for (var k = 0; k < items.Count; k++)
                {
                    var c = items[k];
                    var size = Preferred(c, inner.W);
                    var stretch = g.crossAlign == CrossAlign.Stretch && !HasOwnWidth(c);
                    var w = stretch ? inner.W : Math.Min(size.X, inner.W);
                    var x = inner.X + AlignOffset(g.crossAlign, inner.W, w);
                    var place = new RectF(x, y, w, size.Y);
                    if (rowsMaySkip && (place.Bottom < clip.Y - RowMargin || place.Y > clip.Bottom + RowMargin))
                    {
                        // Far out of view: only the row's own rectangle, for whoever asks where it is.
                        c.rect.world = place;
                        skippedRows.Add(new SkippedRow(c, clip, drawOrder.Count));
                    }
                    else LayoutNode(c, place, clip, rowsMaySkip: false);
                    y += size.Y + g.spacing;
                }
            }
            else
            {
                var widths = RowWidths(items, inner.W, g.spacing);
                float total = g.spacing * Math.Max(0, items.Count - 1);
                foreach (var w in widths) total += w;
                var x = inner.X + AlignOffset(g.mainAlign, inner.W, total);
                for (var k = 0; k < items.Count; k++)
                {
                    var c = items[k];
                    var ph = Preferred(c, widths[k]).Y;
                    var h = g.crossAlign == CrossAlign.Stretch && c.rect.preferredHeight < 0 ? inner.H : Math.Min(ph, Math.Max(inner.H, ph));
                    var y = inner.Y + AlignOffset(g.crossAlign, inner.H, h);
                    LayoutNode(c, new RectF(x, y, widths[k], h), clip, rowsMaySkip: false);
                    x += widths[k] + g.spacing;
                }
                Return(widths);
            }
        }
        finally
        {
            Return(items);
        }
        foreach (var c in go.Children)
            if (c.activeInHierarchy && c.rect.ignoreLayout) LayoutNode(c, c.rect.Resolve(rect), clip, rowsMaySkip: false);
    }

    // The children a group places: active and not left out of its layout. The lists are lent
    // and given back, so a pass makes no garbage however many rows it walks.
    private List<GameObject> Items(GameObject go)
    {
        var items = itemLists.Count > 0 ? itemLists.Pop() : [];
        foreach (var c in go.Children)
            if (c.activeInHierarchy && !c.rect.ignoreLayout) items.Add(c);
        return items;
    }

    private void Return(List<GameObject> items)
    {
        items.Clear();
        itemLists.Push(items);
    }

    private void Return(List<float> widths)
    {
        widths.Clear();
        widthLists.Push(widths);
    }

    private List<float> RowWidths(List<GameObject> items, float available, float spacing)
    {
        var widths = widthLists.Count > 0 ? widthLists.Pop() : [];
        float used = 0, flexTotal = 0;
        foreach (var c in items)
        {
            if (HasOwnWidth(c))
            {
                var w = Preferred(c, Math.Max(0, available - used)).X;
                widths.Add(w);
                used += w;
            }
            else
            {
                widths.Add(-1);
                flexTotal += c.rect.flexibleWidth > 0 ? c.rect.flexibleWidth : 1;
            }
        }
        var free = Math.Max(0, available - used - spacing * Math.Max(0, items.Count - 1));
        for (var k = 0; k < items.Count; k++)
            if (widths[k] < 0)
            {
                var flex = items[k].rect.flexibleWidth > 0 ? items[k].rect.flexibleWidth : 1;
                widths[k] = flexTotal > 0 ? free * flex / flexTotal : 0;
            }
        return widths;
    }

    private static bool HasOwnWidth(GameObject c) =>
        c.rect.preferredWidth >= 0
        || c.GetComponent<Label>() is { fitWidth: true }
        || c.GetComponent<LayoutGroup>() is { fitWidth: true };

    /// <summary>
    /// The size an object asks for when given <paramref name="available"/> width. The answer is
    /// kept until something in or below the object changes.
    /// </summary>
    public Vec2 Preferred(GameObject go, float available)
    {
        if (go.memo.TryGet(available, out var known)) return known;
        var size = Measure(go, available);
        go.memo.Add(available, size);
        return size;
    }

    private Vec2 Measure(GameObject go, float available)
    {
        var rt = go.rect;
        var ownWidth = rt.preferredWidth >= 0;
        var w = ownWidth ? rt.preferredWidth : available;
        float h;
        var group = go.GetComponent<LayoutGroup>();
        var label = go.GetComponent<Label>();
        if (group != null)
        {
            var padX = group.paddingLeft + group.paddingRight;
            var padY = group.paddingTop + group.paddingBottom;
            var items = Items(go);
            try
            {
                var innerW = Math.Max(0, w - padX);
                if (group.vertical)
                {
                    float sum = 0, widest = 0;
                    foreach (var c in items)
                    {
                        var size = Preferred(c, innerW);
                        sum += size.Y;
                        if (group.fitWidth && !ownWidth) widest = Math.Max(widest, HasOwnWidth(c) ? size.X : FitWidth(c, innerW));
                    }
                    h = padY + sum + group.spacing * Math.Max(0, items.Count - 1);
                    if (group.fitWidth && !ownWidth) w = Math.Min(available, widest + padX);
                }
                else
                {
                    var widths = RowWidths(items, innerW, group.spacing);
                    float tallest = 0, fitted = group.spacing * Math.Max(0, items.Count - 1);
                    for (var k = 0; k < items.Count; k++)
                    {
                        tallest = Math.Max(tallest, Preferred(items[k], widths[k]).Y);
                        if (HasOwnWidth(items[k])) fitted += widths[k];
                    }
                    Return(widths);
                    h = padY + tallest;
                    if (group.fitWidth && !ownWidth) w = Math.Min(available, fitted + padX);
                }
            }
            finally
            {
                Return(items);
            }
        }
        else if (label != null)
        {
            var limit = label.maxWidth > 0 ? Math.Min(label.maxWidth, w) : w;
            var layout = label.LayoutFor(limit, Measurer);
            if (label.fitWidth && !ownWidth) w = Math.Min(limit, MathF.Ceiling(layout.width) + 2);
            h = layout.Height;
        }
        else
        {
            h = rt.HasFixedHeight ? rt.FixedSize.Y : 0;
        }
        if (rt.preferredHeight >= 0) h = rt.preferredHeight;
        return new Vec2(w, h);
    }

    // The width an element without a width of its own would need: its text, or its content.
    private float FitWidth(GameObject c, float available)
    {
        var label = c.GetComponent<Label>();
        if (label != null)
        {
            var limit = label.maxWidth > 0 ? Math.Min(label.maxWidth, available) : available;
            return Math.Min(limit, MathF.Ceiling(label.LayoutFor(limit, Measurer).width) + 2);
        }
        return available;
    }
}
