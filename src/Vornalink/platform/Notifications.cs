namespace Vornalink.Platform;

/// <summary>The small icons of the notification service that the game uses.</summary>
public enum NotificationIcon { Message, Heart }

/// <summary>A local notification waiting for its moment (or shown).</summary>
public sealed record ScheduledNotification(string Title, string Text, DateTime At, NotificationIcon Icon, Color32 Color);

/// <summary>How a backend shows a notification whose moment has come.</summary>
public interface INotificationBackend
{
    void Show(ScheduledNotification notification);
    /// <summary>Closes the notifications already shown.</summary>
    void CloseShown();
}

/// <summary>
/// Local notifications: scheduled with a delay, shown by the backend when their moment comes.
/// A phone keeps scheduled notifications when the app closes; so do we: the pending ones live in
/// a file beside the save and are picked up at the next start (one that came due meanwhile is
/// shown at once).
/// </summary>
public sealed class Notifications
{
    private const string What = "pending notifications";
    private readonly IClock clock;
    private readonly INotificationBackend backend;
    private readonly string? path;
    private readonly DebugLog log;
    private readonly List<ScheduledNotification> pending;

    public Notifications(IClock clock, INotificationBackend backend, string? path, DebugLog log)
    {
        this.clock = clock;
        this.backend = backend;
        this.path = path;
        this.log = log;
        pending = SmallFile.Read(path, PlatformJson.Default.ListScheduledNotification, log, What) ?? [];
        // A hand-edited file may hold a null among the notifications; there is nothing to show for it.
        pending.RemoveAll(n => n is null);
    }

    public IReadOnlyList<ScheduledNotification> Pending => pending;

    public void Schedule(TimeSpan delay, string title, string text, NotificationIcon icon, Color32 color)
    {
        pending.Add(new ScheduledNotification(title, text, clock.Now + delay, icon, color));
        Persist();
    }

    public void CancelAll()
    {
        pending.Clear();
        Persist();
        backend.CloseShown();
    }

    /// <summary>Shows every pending notification whose moment has passed. Run once a frame.</summary>
    internal void ShowDue()
    {
        if (pending.Count == 0) return;
        var now = clock.Now;
        var due = pending.Where(n => n.At <= now).ToList();
        if (due.Count == 0) return;
        foreach (var n in due)
        {
            pending.Remove(n);
            backend.Show(n);
        }
        Persist();
    }

    private void Persist() => SmallFile.Write(path, pending, PlatformJson.Default.ListScheduledNotification, log, What);
}
