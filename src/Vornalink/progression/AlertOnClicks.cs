using Vornalink.Platform;

namespace Vornalink.Progression;

/// <summary>The pop-up's buttons: go to the screen the go button is named after, or close.</summary>
public sealed class AlertOnClicks : Component
{
    public void OnYes()
    {
        var target = Engine.Ui.selected?.name;
        if (target != null) Engine.LoadScene(target);
    }

    public void OnNo() => Engine.FindWithTag("Alert")?.SetActive(false);
}
