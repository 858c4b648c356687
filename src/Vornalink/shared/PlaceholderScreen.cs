using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Shared;

/// <summary>A plain screen with a title and a way home, for screens that are not built yet.</summary>
public static class PlaceholderScreen
{
    public static void Build(Engine engine, string scene)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        Widgets.StatusBar(canvas, false);
        Widgets.TopBar(canvas, scene, () => engine.LoadScene("Home"), Palette.Panel, Palette.Ink);
        canvas.AddComponent<GoBack>();
        var note = Widgets.Text(canvas, "Note", "Coming soon", Palette.BodySize, Palette.SoftInk, HAlign.Center);
        note.gameObject.rect.Centered(0.5f, 0.5f, 900, 120);
        note.verticalAlign = VAlign.Middle;
    }
}
