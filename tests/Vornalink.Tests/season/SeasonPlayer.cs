using Vornalink.Save;
using Vornalink.Season;

namespace Vornalink.Tests.Season;

/// <summary>
/// The season play of the season tool in a test's own data folder. After every event the season
/// test closes the game and starts it again on the same folder, so each step also proves that
/// the save resumes.
/// </summary>
public sealed class SeasonPlayer : SeasonPlay
{
    private readonly TestFolder folder;

    public SeasonPlayer(string route) : this(new TestFolder(), route, Start) { }

    private SeasonPlayer(TestFolder folder, string route, DateTime start) : base(folder.Path, route, start) => this.folder = folder;

    /// <summary>A season already played up to <paramref name="level"/>, whose event is open now.</summary>
    public static SeasonPlayer At(int level, string route)
    {
        var staging = new TestFolder();
        using (ChatDriver.AtLevel(staging, level)) { }
        var season = new SeasonPlayer(new TestFolder(), route, ChatDriver.Start);
        season.Game.Dispose();
        File.Copy(SaveFile.PathIn(staging.Path), SaveFile.PathIn(season.Folder), overwrite: true);
        staging.Dispose();
        season.Game = new Vornalink.Platform.Headless.HeadlessGame(season.Folder, ChatDriver.Start);
        season.Game.Boot();
        season.Game.Frames(2);
        return season;
    }

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }
}
