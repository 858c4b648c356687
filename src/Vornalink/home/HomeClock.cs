using System.Globalization;
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Home;

/// <summary>The big clock and date at the top of the home screen, like a phone's; the date in the chosen language.</summary>
public sealed class HomeClock : Component
{
    public Label time = null!;
    public Label date = null!;
    private int language = UiLanguage.English;

    protected internal override void Start()
    {
        // The same rule as every translated text: the chosen language once one has been set.
        var preferences = Engine.Preferences;
        language = preferences.GetInt("setLanguage") == 1 ? preferences.GetInt("language") : UiLanguage.English;
        Refresh();
    }

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        var now = Engine.Clock.Now;
        time.text = now.ToString("h:mm", CultureInfo.InvariantCulture);
        date.text = HomeDate.Format(now, language);
    }
}
