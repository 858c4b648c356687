using System.Runtime.CompilerServices;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Save;

/// <summary>
/// The short notice a player sees when the game could not save (a full disk, a folder that no
/// longer takes files): a dark strip near the bottom of the screen for a few seconds, over
/// whatever screen is open and never in the way of a tap. It shows once when saving starts to
/// fail, not at every failed save, and again only after a save has worked in between.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Name = "SaveNotice";
    public const string Text = "Your progress could not be saved.\nThe game goes on and tries again.";
    public const double Seconds = 4;

    // The engines whose saves are failing and whose player has been told.
    private static readonly ConditionalWeakTable<Engine, object> Told = new();

    internal static void SaveFailed(Engine engine)
    {
        if (Told.TryGetValue(engine, out _)) return;
        var canvas = engine.FindWithTag("Canvas");
        // Between two screens there is nothing to show it on; the next failed save tells the player.
        if (canvas == null) return;
        Told.AddOrUpdate(engine, Name);
        Build(canvas);
    }

    internal static void SaveWorked(Engine engine) => Told.Remove(engine);

    private static void Build(GameObject canvas)
    {
        var strip = Widgets.Panel(canvas, Name, new Color32(24, 20, 32, 230), 40);
        strip.GetComponent<Image>()!.raycastTarget = false;
        strip.rect.Centered(0.5f, 1f, 940, 190, 0, -260);
        var text = Widgets.Text(strip, "Text", Text, Palette.SmallSize, Color32.White, HAlign.Center);
        text.verticalAlign = VAlign.Middle;
        text.richText = false;
        text.gameObject.rect.Fill(30, 20, 30, 20);
        strip.AddComponent<SaveNotice>();
    }

    protected internal override void Start() => StartRoutine(ShowForAWhile());

    private IEnumerator<object?> ShowForAWhile()
    {
        yield return new Wait(Seconds);
        Engine.Destroy(gameObject);
    }
}
