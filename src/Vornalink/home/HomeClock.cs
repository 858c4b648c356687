using System.Globalization;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Home;

/// <summary>The big clock and date at the top of the home screen, like a phone's.</summary>
public sealed class HomeClock : Component
{
    public Label time = null!;
    public Label date = null!;

    protected internal override void Start() => Refresh();

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        var now = Engine.Clock.Now;
        time.text = now.ToString("h:mm", CultureInfo.InvariantCulture);
        date.text = now.ToString("dddd, MMMM d", CultureInfo.InvariantCulture);
    }
}
