using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Progression;

/// <summary>
/// The story clock: when a level becomes current it decides when that event opens, at once or
/// after the level's wait, and schedules the notification for that moment.
/// </summary>
public sealed class TimeManager : Component
{
    public const string NotificationTitle = "Vornalink 3";
    public const string MessageText = "You have a new message!";
    public const string ChapterText = "A new chapter has opened in story!";
    public static readonly Color32 NotificationColor = new(179, 125, 193);

    public static void UpdateEventTime(SerializeData serializeData)
    {
        var engine = serializeData.Engine;
        var row = StoryLevels.Row(serializeData.storyLevel);
        switch (row?.Clock)
        {
            case ClockRule.OpensAtOnce:
                serializeData.storyAlertShown = false;
                break;
            case ClockRule.Waits:
                var minutes = row.WaitMinutes;
                var at = engine.Clock.Now.AddMinutes(minutes);
                var chapter = row.Notification == NotificationKind.Chapter;
                engine.Notifications.Schedule(at - engine.Clock.Now, NotificationTitle, chapter ? ChapterText : MessageText,
                    chapter ? NotificationIcon.Heart : NotificationIcon.Message, NotificationColor);
                serializeData.storyAlertShown = false;
                serializeData.eventUnlocked = engine.Clock.Now.AddMinutes(minutes);
                break;
        }
        serializeData.Save();
    }
}
