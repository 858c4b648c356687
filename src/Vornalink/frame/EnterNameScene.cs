using Vornalink.Platform;

namespace Vornalink.Frame;

/// <summary>The "Enter Name" scene, where the player picks a language and types a name.</summary>
[Scene("Enter Name")]
public static class EnterNameScene
{
    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        Widgets.StatusBar(canvas, false);
        var title = Widgets.Text(canvas, "Title", "Enter Name", Palette.TitleSize, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        title.gameObject.rect.Centered(0.5f, 0.3f, 900, 120);
        canvas.AddComponent<EnterName>().serializeData = canvas.AddComponent<SerializeData>();
    }
}
