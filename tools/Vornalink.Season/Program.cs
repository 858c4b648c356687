using System.Globalization;
using Vornalink.Save;

namespace Vornalink.Season;

/// <summary>
/// The season tool: plays a season headless from the first start to a level and leaves its save
/// in a data folder, for the desktop program to open there on that level:
///   vornalink-season --data-dir DIR --level N [--route MEMBER] [--name NAME] [--start YYYY-MM-DDTHH:MM] [--waiting]
///   vornalink-season --batch FILE      one such line of options per save, all in this one process
/// It prints the moment the play stopped at; give it to the desktop program as --clock, and the
/// save's waits stand as the play left them.
/// </summary>
public static class Program
{
    public const string Usage =
        "usage: vornalink-season --data-dir DIR --level N [--route MEMBER] [--name NAME] [--start YYYY-MM-DDTHH:MM] [--waiting]\n" +
        "       vornalink-season --batch FILE   (one line of those options per save)";

    public static int Main(string[] args)
    {
        if (args is ["--batch", var file])
        {
            var lines = File.ReadAllLines(file).Where(l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#')).ToList();
            foreach (var line in lines)
            {
                var status = Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                if (status != 0) return status;
            }
            return 0;
        }
        return Run(args);
    }

    private static int Run(IReadOnlyList<string> args)
    {
        var job = SeasonJob.Parse(args, out var error);
        if (job == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (Directory.Exists(job.DataDir) && Directory.EnumerateFileSystemEntries(job.DataDir).Any())
        {
            Console.Error.WriteLine($"{job.DataDir} is not empty; the season is played from a first start in an empty folder");
            return 1;
        }
        Directory.CreateDirectory(job.DataDir);
        try
        {
            using var play = new SeasonPlay(job.DataDir, job.Route, job.Start);
            play.PlayTo(job.Level, job.Waiting, job.Name);
            var stoppedAt = play.Game.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
            var save = play.Save;
            Console.WriteLine($"{job.DataDir}: level {save.storyLevel}{(job.Waiting && !save.storyAlertShown ? " (waiting)" : "")}, " +
                $"{save.hearts} hearts, route '{save.route}', stopped at --clock {stoppedAt}");
        }
        catch (SeasonPlayException e)
        {
            Console.Error.WriteLine($"{job.DataDir}: the season stopped at level {LevelIn(job.DataDir)}: {e.Message}");
            return 1;
        }
        return 0;
    }

    private static string LevelIn(string folder)
    {
        var path = SaveFile.PathIn(folder);
        return File.Exists(path) ? SaveFile.Read(path, null)?.storyLevel.ToString(CultureInfo.InvariantCulture) ?? "?" : "1";
    }
}
