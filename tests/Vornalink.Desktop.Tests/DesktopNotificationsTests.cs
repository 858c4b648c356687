using Vornalink.Platform;

namespace Vornalink.Desktop.Tests;

public class DesktopNotificationsTests
{
    private static readonly ScheduledNotification Message =
        new("Ravik", "Are you up? I wrote a song & it's about you", new DateTime(2024, 5, 1, 9, 0, 0, DateTimeKind.Local), NotificationIcon.Message, new Color32(255, 120, 160));

    [Fact]
    public void WithoutASessionBusEachNotificationIsLoggedOnce()
    {
        var log = new DebugLog();
        using var backend = new DesktopNotifications(log, null);

        backend.Show(Message);
        backend.Show(Message with { Title = "Tavio" });
        backend.CloseShown();

        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("Ravik: Are you up?", log.Lines[0]);
        Assert.Contains("Tavio", log.Lines[1]);
    }

    [Fact]
    public void ABusThatCannotBeReachedIsLoggedAndTheGameGoesOn()
    {
        var log = new DebugLog();
        var backend = new DesktopNotifications(log, "unix:path=/nonexistent/vornalink-test-bus");

        backend.Show(Message);
        backend.CloseShown();
        backend.Dispose();

        Assert.Contains(log.Lines, l => l.Contains("cannot be reached"));
        Assert.Contains(log.Lines, l => l.Contains("not shown") && l.Contains("Ravik"));
    }

    [Theory]
    [InlineData(NotificationIcon.Message, "mail-unread")]
    [InlineData(NotificationIcon.Heart, "emblem-favorite")]
    public void EachKindUsesAnIconOfTheDesktopTheme(NotificationIcon icon, string name) =>
        Assert.Equal(name, DesktopNotifications.IconName(icon));

    [Fact]
    public void TextIsEscapedForServicesThatReadMarkup() =>
        Assert.Equal("miss you &lt;3 &amp; &gt;_&lt;", DesktopNotifications.EscapeMarkup("miss you <3 & >_<"));
}
