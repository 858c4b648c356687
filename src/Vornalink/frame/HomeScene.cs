/*
 * Builds the home screen: a canvas with status bar and title, then a Setup component that is
 * handed the SerializeData added to the same canvas, and finally the story services.
 */
using Vornalink.Platform;

namespace Vornalink.Frame;

/// <summary>The "Home" scene: the first screen, holding the first-run setup.</summary>
[Scene("Home")]
public static class HomeScene
{
    public static void Build(Engine engine)
    {
        var canvas = Widgets.Canvas(Palette.Lavender);
        Widgets.StatusBar(canvas, false);
        var title = Widgets.Text(canvas, "Title", "Vornalink 3", Palette.TitleSize, Palette.DeepPurple, HAlign.Center, FontStyle.Bold);
        title.gameObject.rect.Centered(0.5f, 0.3f, 900, 120);
        var setup = canvas.AddComponent<Setup>();
        setup.serializeData = canvas.AddComponent<SerializeData>();
        StoryServices.Create();
    }
}
