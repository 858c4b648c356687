using System.Globalization;
using Vornalink.Platform;
using Vornalink.Progression;

namespace Vornalink.Storyboard;

/// <summary>Opening the waiting event at once, one heart for every whole minute left.</summary>
public sealed partial class StoryManager
{
    public void SetLockedAlert()
    {
        lockedText.text = GetUnlockText(MinutesLeft());
        lockedAlert.SetActive(true);
    }

    /// <summary>
    /// The question of the unlock panel. The English first half opens a colour that the second
    /// half closes, so the cost stands on a line of its own; the translated halves carry no tags.
    /// </summary>
    public string GetUnlockText(int cost) =>
        GetTranslatedMessage("Unlock this event now\nfor <color=red>") + "\n<color=red>" + cost.ToString(CultureInfo.InvariantCulture)
        + "</color>" + GetTranslatedMessage("</color> hearts?");

    public void OnUnlock()
    {
        lockedAlert.SetActive(false);
        // The unlock timer may have saved since this screen opened; pay from the record as it is now.
        serializeData.Load();
        var cost = MinutesLeft();
        if (serializeData.hearts < cost) return;
        if (cost >= 0 && Engine.Clock.Now < serializeData.eventUnlocked)
        {
            serializeData.eventUnlocked = Engine.Clock.Now;
            serializeData.hearts -= cost;
            serializeData.Save();
            ShowHearts();
            var timer = StoryServices.Timer(Engine);
            timer?.StopTimer();
            // Without the short pause: the event is delivered and announced at the timer's next check.
            timer?.StartTimer(serializeData, true);
        }
        countdown?.Stop();
        UnlockEvent();
    }

    public void OnLockedCancel() => lockedAlert.SetActive(false);

    /// <summary>Whole minutes until the current event opens, cut towards zero.</summary>
    private int MinutesLeft() => (int)(serializeData.eventUnlocked - Engine.Clock.Now).TotalMinutes;
}
