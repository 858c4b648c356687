namespace Vornalink.Platform;

/// <summary>The one source of the local date and time the game reads.</summary>
public interface IClock
{
    /// <summary>The local date and time (kind Local).</summary>
    DateTime Now { get; }
}

/// <summary>
/// The real local clock, with an offset that a walkthrough script can move forward. Given a
/// <paramref name="start"/>, it reads that moment when it is made and runs on from there.
/// </summary>
public sealed class SystemClock(DateTime? start = null) : IClock
{
#pragma warning disable RS0030 // the one place that reads the wall clock
    public TimeSpan Offset { get; set; } = start is { } at ? at - DateTime.Now : TimeSpan.Zero;

    public DateTime Now => DateTime.SpecifyKind(DateTime.Now + Offset, DateTimeKind.Local);
#pragma warning restore RS0030
}

/// <summary>
/// A clock that starts at a fixed local time and moves only with the engine's game time, so that
/// tests run a whole season in milliseconds. <see cref="Advance"/> jumps it forward without frames.
/// </summary>
public sealed class VirtualClock(DateTime start, Func<double> gameSeconds) : IClock
{
    private TimeSpan jumped;

    public DateTime Now => DateTime.SpecifyKind(start + jumped + TimeSpan.FromSeconds(gameSeconds()), DateTimeKind.Local);

    public void Advance(TimeSpan span) => jumped += span;
}
