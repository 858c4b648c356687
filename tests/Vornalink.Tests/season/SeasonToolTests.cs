/*
 * Checks the season tool in two halves: SeasonJob.Parse, which turns arguments into a job or into
 * null with a reason, and SeasonPlay.PlayTo, which plays a real season to a level in its own
 * folder and leaves the save there.
 */
using Vornalink.Season;

namespace Vornalink.Tests.Season;

/// <summary>The season tool: what it is asked for, and the save it leaves on a level.</summary>
public class SeasonToolTests
{
    [Fact]
    public void AJobReadsItsFolderLevelRouteNameStartAndWait()
    {
        var job = SeasonJob.Parse(["--data-dir", "/tmp/l9", "--level", "9", "--route", "Lumir", "--name", "Ana",
            "--start", "2026-10-01T08:30", "--waiting"], out var error)!;
        Assert.Null(error);
        Assert.Equal(new SeasonJob("/tmp/l9", 9, "Lumir", "Ana", new DateTime(2026, 10, 1, 8, 30, 0, DateTimeKind.Local), true), job);
        // The options come in the other order here, and level 30 is still accepted while 31 is
        // refused below.
        var plain = SeasonJob.Parse(["--level", "30", "--data-dir", "/tmp/l30"], out _)!;
        Assert.Equal(("Ravik", "Mira", SeasonPlay.Start, false), (plain.Route, plain.Name, plain.Start, plain.Waiting));
    }

    /// <summary>
    /// A folder and a level are both required. Route names are matched by case, so "ravik" fails
    /// where "Ravik" is the default.
    /// </summary>
    [Theory]
    [InlineData("--level", "9")]
    [InlineData("--data-dir", "/tmp/x")]
    [InlineData("--data-dir", "/tmp/x", "--level", "1")]
    [InlineData("--data-dir", "/tmp/x", "--level", "31")]
    [InlineData("--data-dir", "/tmp/x", "--level", "ten")]
    [InlineData("--data-dir", "/tmp/x", "--level", "9", "--route", "HadrelPD")]
    [InlineData("--data-dir", "/tmp/x", "--level", "9", "--route", "ravik")]
    [InlineData("--data-dir", "/tmp/x", "--level", "9", "--start", "tomorrow")]
    [InlineData("--data-dir", "/tmp/x", "--level", "9", "--name")]
    [InlineData("--data-dir", "/tmp/x", "--level", "9", "--fast")]
    public void AJobThatCannotBePlayedIsRefusedWithAReason(params string[] args)
    {
        Assert.Null(SeasonJob.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    // level, left waiting, then what the save holds: announced, and the event still to come
    [Theory]
    [InlineData(9, false, true, false)]
    [InlineData(10, true, false, true)]
    [InlineData(4, true, true, false)]
    public void ASeasonPlayedToALevelLeavesItsEventOpenOrWaitingOnTheClock(int level, bool waiting, bool announced, bool toCome)
    {
        using var folder = new TestFolder();
        using var play = new SeasonPlay(folder.Path, "Ravik", SeasonPlay.Start);
        // Waiting makes a difference only where the event has a wait: level 10 is left with its
        // event to come, while level 4 ends announced although waiting was asked for.
        play.PlayTo(level, waiting);
        var save = play.Save;
        Assert.Equal(level, save.storyLevel);
        Assert.True(save.setupComplete);
        Assert.Equal(announced, save.storyAlertShown);
        // Measured on the game's own clock, not the machine's.
        Assert.Equal(toCome, save.eventUnlocked > play.Game.Now);
    }
}
