using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// Shows the game's local notifications through the desktop's notification service (the
/// freedesktop interface on the session bus), so a member's message pops up like a phone's.
/// Calls go out in the background and never hold up a frame. Without a session bus, or when the
/// service cannot be reached or does not answer in time, each notification is only logged and the
/// game goes on.
/// </summary>
public sealed class DesktopNotifications : INotificationBackend, IDisposable
{
    public const string AppName = "Vornalink 3";
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    /// <summary>How long the service has to answer a call before the notification counts as not shown.</summary>
    public static readonly TimeSpan DefaultAnswerTime = TimeSpan.FromSeconds(5);

    private readonly DebugLog log;
    private readonly string? busAddress;
    private readonly TimeSpan answerTime;
    private readonly ConcurrentQueue<string> logLines = new();
    private readonly List<uint> shownIds = [];
    private readonly Dictionary<Task, ScheduledNotification?> sending = [];
    private Task<(DBusConnection? connection, bool markup)>? connecting;

    /// <param name="busAddress">The session bus address; null where there is none.</param>
    /// <param name="answerTime">How long a call may wait for the service; <see cref="DefaultAnswerTime"/> when null.</param>
    public DesktopNotifications(DebugLog log, string? busAddress, TimeSpan? answerTime = null)
    {
        this.log = log;
        this.busAddress = string.IsNullOrWhiteSpace(busAddress) ? null : busAddress;
        this.answerTime = answerTime ?? DefaultAnswerTime;
    }

    /// <summary>The themed icon for each kind of notification.</summary>
    public static string IconName(NotificationIcon icon) => icon switch
    {
        NotificationIcon.Heart => "emblem-favorite",
        _ => "mail-unread",
    };

    /// <summary>Services that read markup in the body would take a "&lt;3" for a tag.</summary>
    public static string EscapeMarkup(string text) =>
        text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    public void Show(ScheduledNotification notification)
    {
        if (busAddress == null)
        {
            log.Write($"notification (no session bus to show it): {notification.Title}: {notification.Text}");
            return;
        }
        connecting ??= Task.Run(ConnectAsync);
        Track(SendAsync(notification), notification);
    }

    public void CloseShown()
    {
        uint[] ids;
        lock (shownIds)
        {
            ids = [.. shownIds];
            shownIds.Clear();
        }
        if (ids.Length == 0 || connecting == null) return;
        Track(CloseAsync(ids), null);
    }

    /// <summary>Moves what the background calls had to say into the game's log. Once a frame.</summary>
    public void Pump()
    {
        while (logLines.TryDequeue(out var line)) log.Write(line);
    }

    private void Track(Task task, ScheduledNotification? notification)
    {
        lock (sending)
        {
            foreach (var done in sending.Keys.Where(t => t.IsCompleted).ToList()) sending.Remove(done);
            sending[task] = notification;
        }
    }

    /// <summary>A call to the service, given up when it does not answer in time.</summary>
    private Task<T> Answer<T>(Task<T> call) => call.WaitAsync(answerTime);

    private async Task<(DBusConnection?, bool)> ConnectAsync()
    {
        DBusConnection? connection = null;
        try
        {
            connection = new DBusConnection(busAddress!);
            await connection.ConnectAsync().AsTask().WaitAsync(answerTime);
            var capabilities = await Answer(connection.CallMethodAsync(Capabilities(connection), (m, _) => m.GetBodyReader().ReadArrayOfString(), null));
            return (connection, capabilities.Contains("body-markup"));
        }
        catch (Exception e)
        {
            connection?.Dispose();
            var why = e is TimeoutException ? $"no answer within {answerTime.TotalSeconds:0.#} s" : e.Message;
            logLines.Enqueue($"the desktop's notification service cannot be reached ({why}); notifications are only logged");
            return (null, false);
        }
    }

    private async Task SendAsync(ScheduledNotification n)
    {
        var (connection, markup) = await connecting!;
        if (connection == null)
        {
            logLines.Enqueue($"notification (not shown): {n.Title}: {n.Text}");
            return;
        }
        try
        {
            var id = await Answer(connection.CallMethodAsync(Notify(connection, n, markup), (m, _) => m.GetBodyReader().ReadUInt32(), null));
            lock (shownIds) shownIds.Add(id);
            logLines.Enqueue($"notification shown: {n.Title}");
        }
        catch (Exception e)
        {
            var why = e is TimeoutException ? $"the notification service did not answer within {answerTime.TotalSeconds:0.#} s" : e.Message;
            logLines.Enqueue($"notification could not be shown ({why}): {n.Title}: {n.Text}");
        }
    }

    private async Task CloseAsync(uint[] ids)
    {
        var (connection, _) = await connecting!;
        if (connection == null) return;
        foreach (var id in ids)
        {
            try
            {
                await connection.CallMethodAsync(Close(connection, id)).WaitAsync(answerTime);
            }
            catch (Exception e)
            {
                // Closed already by the player, or the service went away: nothing left to close.
                logLines.Enqueue($"notification {id} could not be closed ({e.Message})");
            }
        }
    }

    private static MessageBuffer Capabilities(DBusConnection connection)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "GetCapabilities");
        return writer.CreateMessage();
    }

    private static MessageBuffer Notify(DBusConnection connection, ScheduledNotification n, bool markup)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString(IconName(n.Icon));
        writer.WriteString(n.Title);
        writer.WriteString(markup ? EscapeMarkup(n.Text) : n.Text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer Close(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "CloseNotification", signature: "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    /// <summary>
    /// Lets calls still on their way finish (a notification due at the last frame), briefly; a
    /// notification whose call is still waiting then is logged as not shown.
    /// </summary>
    public void Dispose()
    {
        KeyValuePair<Task, ScheduledNotification?>[] waiting;
        lock (sending) waiting = [.. sending];
        try
        {
            Task.WaitAll(waiting.Select(w => w.Key).ToArray(), TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // Each call logs its own failure.
        }
        Pump();
        foreach (var (task, n) in waiting)
            if (!task.IsCompleted && n != null)
                log.Write($"notification not shown (the game closed before the notification service answered): {n.Title}: {n.Text}");
        if (connecting is { IsCompletedSuccessfully: true } done) done.Result.connection?.Dispose();
    }
}
