namespace Vornalink.Platform.Ui;

public sealed partial class UiToolkit
{
    /// <summary>Gives every active object its rectangle. Roots fill the canvas.</summary>
    public void Layout()
    {
        drawOrder.Clear();
        scrollViews.Clear();
        // Nested groups ask for the same sizes again and again within one pass, and nothing that
        // sizes a group changes during it, so each answer is kept until the pass ends.
        measuring = true;
        try
        {
            foreach (var root in engine.Roots)
                if (root.activeInHierarchy) LayoutNode(root, root.rect.Resolve(CanvasRect), CanvasRect);
        }
        finally
        {
            measuring = false;
            preferredInPass.Clear();
        }
    }

    private readonly Dictionary<(GameObject, float), Vec2> preferredInPass = [];
    private bool measuring;

    private ITextMeasurer Measurer => engine.Renderer;

    private void LayoutNode(GameObject go, RectF rect, RectF clip)
    {
        go.rect.world = rect;
        drawOrder.Add((go, clip));
        go.GetComponent<InputField>()?.Refresh();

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
                    LayoutNode(child, new RectF(rect.X, rect.Y - scroll.offset, rect.W, Math.Max(height, rect.H)), inner);
                }
                else LayoutNode(child, child.rect.Resolve(rect), inner);
            }
            return;
        }

        var group = go.GetComponent<LayoutGroup>();
        if (group != null)
        {
            Arrange(go, group, rect, clip);
            return;
        }
        foreach (var child in go.Children)
            if (child.activeInHierarchy) LayoutNode(child, child.rect.Resolve(rect), clip);
    }

    private void Arrange(GameObject go, LayoutGroup g, RectF rect, RectF clip)
    {
        var inner = rect.Inset(g.paddingLeft, g.paddingTop, g.paddingRight, g.paddingBottom);
        var items = go.Children.Where(c => c.activeInHierarchy && !c.rect.ignoreLayout).ToList();
        if (g.vertical)
        {
            var sizes = items.Select(c => Preferred(c, inner.W)).ToList();
            var total = sizes.Sum(s => s.Y) + g.spacing * Math.Max(0, items.Count - 1);
            var y = inner.Y + g.mainAlign switch
            {
                CrossAlign.Center => (inner.H - total) / 2,
                CrossAlign.End => inner.H - total,
                _ => 0,
            };
            for (var k = 0; k < items.Count; k++)
            {
                var c = items[k];
                var stretch = g.crossAlign == CrossAlign.Stretch && !HasOwnWidth(c);
                var w = stretch ? inner.W : Math.Min(sizes[k].X, inner.W);
                var x = inner.X + g.crossAlign switch
                {
                    CrossAlign.Center => (inner.W - w) / 2,
                    CrossAlign.End => inner.W - w,
                    _ => 0,
                };
                LayoutNode(c, new RectF(x, y, w, sizes[k].Y), clip);
                y += sizes[k].Y + g.spacing;
            }
        }
        else
        {
            var widths = RowWidths(items, inner.W, g.spacing);
            var total = widths.Sum() + g.spacing * Math.Max(0, items.Count - 1);
            var x = inner.X + g.mainAlign switch
            {
                CrossAlign.Center => (inner.W - total) / 2,
                CrossAlign.End => inner.W - total,
                _ => 0,
            };
            for (var k = 0; k < items.Count; k++)
            {
                var c = items[k];
                var ph = Preferred(c, widths[k]).Y;
                var h = g.crossAlign == CrossAlign.Stretch && c.rect.preferredHeight < 0 ? inner.H : Math.Min(ph, Math.Max(inner.H, ph));
                var y = inner.Y + g.crossAlign switch
                {
                    CrossAlign.Center => (inner.H - h) / 2,
                    CrossAlign.End => inner.H - h,
                    _ => 0,
                };
                LayoutNode(c, new RectF(x, y, widths[k], h), clip);
                x += widths[k] + g.spacing;
            }
        }
        foreach (var c in go.Children)
            if (c.activeInHierarchy && c.rect.ignoreLayout) LayoutNode(c, c.rect.Resolve(rect), clip);
    }

    private List<float> RowWidths(List<GameObject> items, float available, float spacing)
    {
        var widths = new List<float>(items.Count);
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

    /// <summary>The size an object asks for when given <paramref name="available"/> width.</summary>
    public Vec2 Preferred(GameObject go, float available)
    {
        if (!measuring) return Measure(go, available);
        if (preferredInPass.TryGetValue((go, available), out var known)) return known;
        return preferredInPass[(go, available)] = Measure(go, available);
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
            var items = go.Children.Where(c => c.activeInHierarchy && !c.rect.ignoreLayout).ToList();
            if (group.vertical)
            {
                var innerW = Math.Max(0, w - padX);
                var sizes = items.Select(c => Preferred(c, innerW)).ToList();
                h = padY + sizes.Sum(s => s.Y) + group.spacing * Math.Max(0, items.Count - 1);
                if (group.fitWidth && !ownWidth)
                {
                    var widest = items.Count == 0 ? 0 : items.Select((c, k) => HasOwnWidth(c) ? sizes[k].X : FitWidth(c, innerW)).Max();
                    w = Math.Min(available, widest + padX);
                }
            }
            else
            {
                var innerW = Math.Max(0, w - padX);
                var widths = RowWidths(items, innerW, group.spacing);
                h = padY + (items.Count == 0 ? 0 : items.Select((c, k) => Preferred(c, widths[k]).Y).Max());
                if (group.fitWidth && !ownWidth)
                {
                    var sum = items.Select((c, k) => HasOwnWidth(c) ? widths[k] : 0).Sum() + group.spacing * Math.Max(0, items.Count - 1);
                    w = Math.Min(available, sum + padX);
                }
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
