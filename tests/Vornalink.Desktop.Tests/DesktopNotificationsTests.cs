/*
 * Checks DesktopNotifications where nothing can be shown: no bus address, an address that leads
 * nowhere, and a bus that accepts a connection but stays silent. In these cases Show must return
 * normally and the loss must be readable in the DebugLog. The silent bus is noticed only after a
 * timeout, so that test keeps calling Pump until the line appears. Two small tests cover the icon
 * names and the markup escaping.
 */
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
        // Nothing was put on screen, so closing must not add a third line to the log.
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
        // Disposed by hand instead of with using, because the log is read afterwards.
        backend.Dispose();

        Assert.Contains(log.Lines, l => l.Contains("cannot be reached"));
        Assert.Contains(log.Lines, l => l.Contains("not shown") && l.Contains("Ravik"));
    }

    [Fact]
    public void AServiceThatNeverAnswersTimesOutAndTheNotificationIsLoggedAsNotShown()
    {
        // A bus that takes the connection and then says nothing, as a hung service does.
        var socket = Path.Combine(Path.GetTempPath(), "vornalink-silent-bus-" + Guid.NewGuid().ToString("N")[..8]);
        using var listener = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        listener.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(socket));
        listener.Listen(4);
        // Keeps the accepted connections open; a closed one would look like a dropped bus, not a
        // silent one.
        var accepted = new List<System.Net.Sockets.Socket>();
        // The loop has no exit of its own: it runs until the listener is disposed at the end of
        // the test and AcceptAsync throws.
        var accepting = Task.Run(async () => { while (true) accepted.Add(await listener.AcceptAsync()); });
        try
        {
            var log = new DebugLog();
            var backend = new DesktopNotifications(log, "unix:path=" + socket, TimeSpan.FromSeconds(0.3));

            backend.Show(Message);
            var waited = 0;
            // Bounded at 100 rounds of 50 ms, about 5 s against a timeout of 0.3 s: a slow machine
            // still passes, and a missing line ends in a failed assertion instead of a hang.
            while (waited < 100 && !log.Lines.Any(l => l.Contains("not shown")))
            {
                Thread.Sleep(50);
                waited++;
                backend.Pump();
            }
            backend.Dispose();

            Assert.Contains(log.Lines, l => l.Contains("no answer within 0.3 s"));
            Assert.Single(log.Lines, l => l.Contains("not shown") && l.Contains("Ravik"));
        }
        finally
        {
            foreach (var s in accepted) s.Dispose();
            File.Delete(socket);
        }
    }

    [Theory]
    [InlineData(NotificationIcon.Message, "mail-unread")]
    [InlineData(NotificationIcon.Heart, "emblem-favorite")]
    public void EachKindUsesAnIconOfTheDesktopTheme(NotificationIcon icon, string name) =>
        Assert.Equal(name, DesktopNotifications.IconName(icon));

    /// <summary>
    /// The ampersand is the delicate one: escaped after the brackets, it would turn &amp;lt; into
    /// &amp;amp;lt;.
    /// </summary>
    [Fact]
    public void TextIsEscapedForServicesThatReadMarkup() =>
        Assert.Equal("miss you &lt;3 &amp; &gt;_&lt;", DesktopNotifications.EscapeMarkup("miss you <3 & >_<"));
}
