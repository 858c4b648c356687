using System.Globalization;
using Vornalink.Chapters;
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Storyboard;

/// <summary>The Story screen's taps: an event card, the replay panel and the start buttons.</summary>
public sealed partial class StoryManager
{
    /// <summary>An event card: the event's number is the pressed card's name.</summary>
    public void OnStoryEvent()
    {
        var n = PressedNumber();
        var level = serializeData.storyLevel;
        // Mend: an event after the current one can be neither replayed nor opened. The lock
        // cover already keeps the finger off; this holds for any other way a card gets pressed.
        if (n > level) return;
        eventNum = n;
        if (chapters.Contains(n) && n != level)
        {
            OnShowAlert(n, true, false);
            currentEventType = "Chapter";
        }
        else if (emails.Contains(n) && n != level)
        {
            OnShowAlert(n, false, true);
            currentEventType = "Email";
        }
        else if (n == level)
        {
            // Mend: the open event has nothing left to pay for, so a tap on its card starts it,
            // as its start button does, instead of asking for zero (or fewer) hearts.
            if (Engine.Clock.Now > serializeData.eventUnlocked) OnNewLevel();
            else SetLockedAlert();
        }
        else
        {
            OnShowAlert(n, false, false);
            currentEventType = "Messages";
        }
    }

    /// <summary>The replay panel for a finished event; the event's number is not needed to ask.</summary>
    public void OnShowAlert(int number, bool isChapter, bool isEmail)
    {
        var (question, sprite) = isChapter ? ("Replay this chapter?", "Chapter")
            : isEmail ? ("Go to Email?", "Email")
            : ("Go to messages?", "Messages");
        title.text = GetTranslatedMessage(question);
        image.SetSprite(sprite);
        alert.SetActive(true);
    }

    /// <summary>
    /// The replay panel's yes: a chapter plays again from its start (the chapter player tells a
    /// replay by the number), an e-mail or messages event opens its inbox or list. No level changes.
    /// </summary>
    public void Yes()
    {
        if (currentEventType == "Chapter")
        {
            ChapterManager.chapter = eventNum;
            ShowLoading();
        }
        Engine.LoadScene(currentEventType);
    }

    public void OnCancel() => alert.SetActive(false);

    /// <summary>The open event's start button: it plays the current event, whatever button number led here.</summary>
    public void OnNewLevel()
    {
        var n = PressedNumber();
        if (chapters.Contains(n))
        {
            ShowLoading();
            ChapterManager.chapter = serializeData.storyLevel;
            Engine.LoadScene("Chapter");
        }
        else Engine.LoadScene(emails.Contains(n) ? "Email" : "Messages");
    }

    public void ShowLoading() => LoadingOverlay.Show(Engine);

    private int PressedNumber() => int.Parse(Engine.Ui.selected!.name, NumberStyles.None, CultureInfo.InvariantCulture);
}
