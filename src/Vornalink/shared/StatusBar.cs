using System.Globalization;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Shared;

/// <summary>Draws a phone's status bar: the local time, signal bars and a battery.</summary>
public sealed class StatusBar : Component
{
    public bool lightText;
    private Label? time;

    protected internal override void Awake()
    {
        var color = lightText ? Color32.White : Palette.Ink;
        time = Widgets.Text(gameObject, "Time", "", Palette.SmallSize, color, style: FontStyle.Bold);
        time.verticalAlign = VAlign.Middle;
        time.gameObject.rect.Fill(48, 0, 0, 0);
        var icons = Widgets.Picture(gameObject, "Icons", "statusIcons", color);
        icons.gameObject.rect.anchorMin = new(1, 0);
        icons.gameObject.rect.anchorMax = new(1, 1);
        icons.gameObject.rect.offsetMin = new(-220, 14);
        icons.gameObject.rect.offsetMax = new(-40, -14);
        Refresh();
    }

    // Whatever the screen put in its top band, the status bar stays on top of it.
    protected internal override void Start() => gameObject.SetParent(gameObject.parent);

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        if (time != null) time.text = Engine.Clock.Now.ToString("h:mm", CultureInfo.InvariantCulture);
    }
}
