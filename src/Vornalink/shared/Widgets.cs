using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Shared;

/// <summary>
/// Small builders for the pieces every screen is made of, so that screens read as a description
/// of their layout and all share one look: a phone's status bar, rounded panels and buttons.
/// </summary>
public static class Widgets
{
    public const float StatusBarHeight = 72;

    /// <summary>The scene's root: tagged "Canvas", filling the screen with a background colour.</summary>
    public static GameObject Canvas(Color32 background)
    {
        var canvas = new GameObject("Canvas") { tag = "Canvas" };
        var image = canvas.AddComponent<Image>();
        image.color = background;
        image.raycastTarget = false;
        return canvas;
    }

    /// <summary>A phone's status bar: the time on the left, signal and battery on the right.</summary>
    public static GameObject StatusBar(GameObject canvas, bool lightText)
    {
        var bar = new GameObject("StatusBar", canvas);
        bar.rect.TopBand(0, StatusBarHeight);
        bar.AddComponent<StatusBar>().lightText = lightText;
        return bar;
    }

    public static GameObject Panel(GameObject parent, string name, Color32 color, float radius = 0)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return go;
    }

    public static Label Text(GameObject parent, string name, string text, float size, Color32 color,
        HAlign align = HAlign.Left, FontStyle style = FontStyle.Regular)
    {
        var go = new GameObject(name, parent);
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.align = align;
        label.style = style;
        return label;
    }

    public static Image Picture(GameObject parent, string name, string? sprite, Color32? tint = null)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.color = tint ?? Color32.White;
        image.raycastTarget = false;
        if (sprite != null) image.SetSprite(sprite);
        return image;
    }

    /// <summary>A rounded button named after its handler, with a centred caption in a child label.</summary>
    public static Button Button(GameObject parent, string name, string caption, Action onClick,
        Color32 background, Color32 foreground, float size = Palette.BodySize, float radius = 40)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.color = background;
        image.cornerRadius = radius;
        var button = go.AddComponent<Button>();
        button.onClick.Add(onClick);
        if (caption.Length > 0)
        {
            var label = Text(go, "Text", caption, size, foreground, HAlign.Center);
            label.verticalAlign = VAlign.Middle;
            label.gameObject.rect.Fill(24, 8, 24, 8);
        }
        return button;
    }

    /// <summary>A button drawn by a sprite (an icon or a photo) rather than a plain panel.</summary>
    public static Button IconButton(GameObject parent, string name, string sprite, Action onClick, Color32? tint = null)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.SetSprite(sprite);
        image.color = tint ?? Color32.White;
        var button = go.AddComponent<Button>();
        button.onClick.Add(onClick);
        return button;
    }

    public static LayoutGroup Column(GameObject go, float spacing = 0, float padding = 0)
    {
        var group = go.AddComponent<LayoutGroup>();
        group.vertical = true;
        group.spacing = spacing;
        group.Padding(padding);
        return group;
    }

    public static LayoutGroup Row(GameObject go, float spacing = 0, float padding = 0)
    {
        var group = go.AddComponent<LayoutGroup>();
        group.vertical = false;
        group.spacing = spacing;
        group.Padding(padding);
        group.crossAlign = CrossAlign.Center;
        return group;
    }

    /// <summary>A vertical scroll view; returns its content object, which lays its children out in a column.</summary>
    public static GameObject Scroll(GameObject parent, string name, out ScrollView scroll, float spacing = 0, float padding = 0)
    {
        var viewport = new GameObject(name, parent);
        var image = viewport.AddComponent<Image>();
        image.color = Color32.Clear;
        scroll = viewport.AddComponent<ScrollView>();
        var content = new GameObject("Content", viewport);
        Column(content, spacing, padding);
        return content;
    }

    /// <summary>A single-line input field with a placeholder, on a rounded white panel.</summary>
    public static InputField Input(GameObject parent, string name, string placeholder, float size = Palette.BodySize)
    {
        var go = Panel(parent, name, Palette.Panel, 36);
        var field = go.AddComponent<InputField>();
        var hint = Text(go, "Placeholder", placeholder, size, Palette.SoftInk);
        hint.verticalAlign = VAlign.Middle;
        hint.wrap = false;
        hint.gameObject.rect.Fill(36, 0, 36, 0);
        var text = Text(go, "Text", "", size, Palette.Ink);
        text.verticalAlign = VAlign.Middle;
        text.wrap = false;
        text.gameObject.rect.Fill(36, 0, 36, 0);
        field.placeholder = hint;
        field.textLabel = text;
        return field;
    }

    /// <summary>
    /// A screen's top bar: a back arrow named "OnGoBack" and a centred title, under the status bar.
    /// </summary>
    public static GameObject TopBar(GameObject canvas, string title, Action onBack, Color32 background, Color32 foreground)
    {
        var bar = Panel(canvas, "TopBar", background);
        bar.rect.TopBand(0, StatusBarHeight + 140);
        var label = Text(bar, "Title", title, Palette.TitleSize * 0.9f, foreground, HAlign.Center, FontStyle.Bold);
        label.verticalAlign = VAlign.Middle;
        label.wrap = false;
        label.gameObject.rect.Fill(170, StatusBarHeight, 170, 0);
        var back = IconButton(bar, "OnGoBack", "backArrow", onBack, foreground);
        back.gameObject.rect.Box(24, StatusBarHeight + 20, 100, 100);
        return bar;
    }

    /// <summary>A full-screen dimming layer that blocks taps on what lies behind it.</summary>
    public static GameObject Dimmer(GameObject parent, string name)
    {
        var go = Panel(parent, name, Palette.Overlay);
        go.rect.Fill();
        return go;
    }
}
