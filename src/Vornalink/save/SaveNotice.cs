using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Save;

/// <summary>
/// The short notice a player sees when the game could not save (a full disk, a folder that no
/// longer takes files): a dark strip near the bottom of the screen for a few seconds, over
/// whatever screen is open, never in the way of a tap. Saves fail most often as the player
/// leaves a screen, so the notice lives on a kept object and follows into the next screen.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Name = "SaveNotice";
    public const string Text = "Your progress could not be saved.\nThe game goes on and tries again.";
    public const double Seconds = 4;

    private double until;
    private GameObject? strip;

    /// <summary>Shows the notice for <see cref="Seconds"/> from now, or for longer if it is showing already.</summary>
    internal static void Show(Engine engine)
    {
        var notice = engine.FindWithTag(Name)?.GetComponent<SaveNotice>();
        if (notice == null)
        {
            var go = new GameObject(Name) { tag = Name };
            engine.DontDestroyOnLoad(go);
            notice = go.AddComponent<SaveNotice>();
        }
        notice.until = engine.Time + Seconds;
        notice.Update();
    }

    protected internal override void Update()
    {
        if (Engine.Time >= until)
        {
            if (strip is { destroyed: false }) Engine.Destroy(strip);
            Engine.Destroy(gameObject);
            return;
        }
        if (strip is { destroyed: false }) return;
        // A new screen has opened meanwhile: the notice goes on over it.
        var canvas = Engine.FindWithTag("Canvas");
        if (canvas != null) strip = Build(canvas);
    }

    private static GameObject Build(GameObject canvas)
    {
        var strip = Widgets.Panel(canvas, Name, new Color32(24, 20, 32, 230), 40);
        strip.GetComponent<Image>()!.raycastTarget = false;
        strip.rect.Centered(0.5f, 1f, 940, 190, 0, -260);
        var text = Widgets.Text(strip, "Text", Text, Palette.SmallSize, Color32.White, HAlign.Center);
        text.verticalAlign = VAlign.Middle;
        text.richText = false;
        text.gameObject.rect.Fill(30, 20, 30, 20);
        return strip;
    }
}
