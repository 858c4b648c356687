namespace Vornalink.Platform.Ui;

/// <summary>Something visible on screen, as the test driver reports it.</summary>
public readonly record struct ScreenItem(GameObject Object, RectF Rect);

public sealed partial class UiToolkit
{
    private IEnumerable<ScreenItem> Visible<T>() where T : class
    {
        foreach (var (go, clip) in drawOrder)
        {
            if (go.GetComponent<T>() == null) continue;
            var shown = clip.Intersect(go.rect.world);
            if (shown.IsEmpty) continue;
            yield return new ScreenItem(go, go.rect.world);
        }
    }

    private static IEnumerable<ScreenItem> TopToBottom(IEnumerable<ScreenItem> items) =>
        items.Select((item, index) => (item, index))
            .OrderBy(p => MathF.Round(p.item.Rect.Y)).ThenBy(p => p.item.Rect.X).ThenBy(p => p.index)
            .Select(p => p.item);

    /// <summary>Visible, interactable buttons, top to bottom.</summary>
    public IReadOnlyList<ScreenItem> VisibleButtons() =>
        TopToBottom(Visible<Button>().Where(i => i.Object.GetComponent<Button>()!.interactable)).ToList();

    /// <summary>Interactable buttons by name, visible or scrolled out of view, front-most last.</summary>
    public IReadOnlyList<GameObject> ButtonsNamed(string name) =>
        FullOrder().Select(d => d.go).Where(go => go.name == name && go.GetComponent<Button>() is { interactable: true }).ToList();

    public IReadOnlyList<ScreenItem> VisibleLabels() =>
        TopToBottom(Visible<Label>().Where(i => i.Object.GetComponent<Label>() is { enabled: true } l && l.text.Length > 0)).ToList();

    public IReadOnlyList<ScreenItem> VisibleImages() =>
        TopToBottom(Visible<Image>().Where(i => i.Object.GetComponent<Image>() is { enabled: true, sprite: not null })).ToList();

    /// <summary>Scrolls every scroll view around <paramref name="target"/> so that it comes into view.</summary>
    public void Reveal(GameObject target)
    {
        for (var o = target.parent; o != null; o = o.parent)
            o.GetComponent<ScrollView>()?.Reveal(target.rect.world);
    }
}
