using System.Diagnostics;
using Vornalink.Progression;
using Vornalink.Season;
using static Vornalink.Season.SeasonPlayException;

namespace Vornalink.Bench;

/// <summary>
/// Plays one whole season on the headless backend with the season tool's <see cref="SeasonPlay"/>,
/// from a fresh data folder to level 30, the way the season test plays it but without closing the
/// game between events: the name and chapter 1, every message event, the two e-mails, the four
/// story calls (the one at level 18 declined), every chapter with Ravik's route. Waits are waited
/// out in one-second frames on the virtual clock, but for levels 9 and 14, opened early with
/// hearts. A step that does not lead where it should stops the run with the reason. The time
/// spent is kept per kind of step, to show where it goes.
/// </summary>
public sealed class SeasonDriver : IDisposable
{
    public const string Route = "Ravik";
    private static readonly int[] CallLevels = [8, 10, 18, 29];
    private static readonly int[] UnlockAt = [9, 14];
    private const int DeclineAt = 18;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vornalink-season-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, TimeSpan> spent = new(StringComparer.Ordinal);
    private SeasonPlay? current;

    /// <summary>Wall time per kind of step of the last season played.</summary>
    public IReadOnlyDictionary<string, TimeSpan> Spent => spent;

    /// <summary>The frames the last season ran.</summary>
    public long Frames => current?.Game.Engine.FrameCount ?? 0;

    public void Dispose()
    {
        current?.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Plays the season from the first start to the Story screen's last words.</summary>
    public void Play()
    {
        spent.Clear();
        current?.Dispose();
        current = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var season = current = Timed("start and chapter 1", () => new SeasonPlay(folder, Route, SeasonPlay.Start));
        Timed("start and chapter 1", () => season.FirstRun("Mira"));

        while (season.Level < 30)
        {
            var level = season.Level;
            var save = season.Save;
            if (!save.storyAlertShown)
            {
                if (save.eventUnlocked > season.Game.Now)
                {
                    if (UnlockAt.Contains(level)) Timed("unlocking with hearts", season.UnlockForHearts);
                    else Timed("waiting on the clock", season.WaitForEvent);
                }
                season.FollowPopUp(SeasonPlay.PopUpScene(level));
            }
            switch (StoryLevels.KindOf(level))
            {
                case EventKind.Messages:
                    Timed("message events", season.PlayMessages);
                    if (CallLevels.Contains(level + 1)) Timed("calls", () => season.TakeCall(answer: level + 1 != DeclineAt));
                    break;
                case EventKind.Email:
                    Timed("e-mails", season.PlayEmail);
                    break;
                case EventKind.Chapter:
                    Timed("chapters", season.PlayCurrentChapter);
                    break;
            }
            // The moment after leaving, in which an event that opens at once announces itself.
            if (StoryLevels.Row(level + 1)!.Clock != ClockRule.Waits)
                Timed("waiting on the clock", () => season.Game.Wait(TimeSpan.FromSeconds(1.5), 0.1));
        }

        Timed("the last Story screen", () =>
        {
            season.GoHome();
            season.Tap("OnStory");
            season.Game.Frames();
            Check(season.Game.Texts.Contains("season 1 complete\n<3"), "the Story screen should say the season is complete");
        });
        Check(season.Save.route == Route, $"the route should be {Route}, not '{season.Save.route}'");
    }

    private T Timed<T>(string kind, Func<T> step)
    {
        var clock = Stopwatch.StartNew();
        var result = step();
        spent[kind] = spent.GetValueOrDefault(kind) + clock.Elapsed;
        return result;
    }

    private void Timed(string kind, Action step) => Timed(kind, () =>
    {
        step();
        return 0;
    });
}
