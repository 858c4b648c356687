using Vornalink.Platform;
using Vornalink.Progression;

namespace Vornalink.Settings;

public sealed partial class SettingsManager
{
    public void OnConfirmReset() => reset.SetActive(true);

    public void OnCancelReset() => reset.SetActive(false);

    /// <summary>
    /// Starts the season over: with the setup marked undone, "Home" writes the first-run values
    /// again and asks for the language and the name. Hearts, bought themes and the name stay.
    /// </summary>
    public void OnReset()
    {
        // Reloaded first, so that whatever the unlock timer saved meanwhile is not written back.
        serializeData.Load();
        serializeData.setupComplete = false;
        serializeData.Save();
        StoryServices.Timer(Engine)?.StopTimer();
        Engine.Notifications.CancelAll();
        Engine.LoadScene("Home");
    }
}
