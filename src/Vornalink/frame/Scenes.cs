using Vornalink.Platform;

namespace Vornalink.Frame;

/// <summary>The scenes of the game, each registered by its name.</summary>
public static class Scenes
{
    public static void Install(Engine engine)
    {
        engine.RegisterScene("Home", _ => PlaceholderScreen("Home", "Vornalink 3"));
    }

    /// <summary>A plain screen with a title, for screens that are not built yet.</summary>
    public static GameObject PlaceholderScreen(string scene, string title)
    {
        var canvas = new GameObject("Canvas") { tag = "Canvas" };
        var bg = canvas.AddComponent<Image>();
        bg.color = new Color32(245, 240, 250);
        var label = new GameObject("Title", canvas);
        label.rect.Centered(0.5f, 0.4f, 900, 200);
        var text = label.AddComponent<Label>();
        text.text = title;
        text.fontSize = 72;
        text.style = FontStyle.Bold;
        text.color = new Color32(60, 40, 80);
        text.align = HAlign.Center;
        text.verticalAlign = VAlign.Middle;
        _ = scene;
        return canvas;
    }
}
