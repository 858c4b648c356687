namespace Vornalink.Platform.Headless;

/// <summary>Notifications of a headless run: recorded, never shown.</summary>
public sealed class RecordingNotificationBackend : INotificationBackend
{
    public List<ScheduledNotification> Shown { get; } = [];
    public int Closed { get; private set; }
    public void Show(ScheduledNotification notification) => Shown.Add(notification);
    public void CloseShown() => Closed++;
}
