using System.Diagnostics;
using System.Globalization;

namespace Vornalink.Bench;

/// <summary>
/// The season timed on its own, outside BenchmarkDotNet, for what a harness cannot give: the CPU
/// time of the whole process (the game's thread, the garbage collector, the JIT compiling in the
/// background), the first season in a fresh process beside the later ones, and where the time goes.
///   dotnet run -c Release --project bench/Vornalink.Bench -- season [RUNS]
/// </summary>
public static class SeasonRun
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        var process = Process.GetCurrentProcess();
        using var driver = new SeasonDriver();
        Console.WriteLine("run  wall (s)  CPU (s)  frames  gen0/1/2 collections");
        for (var k = 1; k <= runs; k++)
        {
            var gcs = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            driver.Play();
            wall.Stop();
            process.Refresh();
            var used = process.TotalProcessorTime - cpu;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{k,3}  {wall.Elapsed.TotalSeconds,8:F2}  {used.TotalSeconds,7:F2}  {driver.Frames,6}  " +
                $"{GC.CollectionCount(0) - gcs.Item1}/{GC.CollectionCount(1) - gcs.Item2}/{GC.CollectionCount(2) - gcs.Item3}"));
            if (k == 1 || k == runs) PrintBreakdown(k == 1 ? "first season, wall time" : "last season, wall time", driver);
        }
        return 0;
    }

    private static void PrintBreakdown(string title, SeasonDriver driver)
    {
        var total = driver.Spent.Values.Aggregate(TimeSpan.Zero, (a, b) => a + b);
        Console.WriteLine($"     {title}:");
        foreach (var (kind, time) in driver.Spent.OrderByDescending(p => p.Value))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"       {kind,-24} {time.TotalMilliseconds,8:F0} ms  {time / total,6:P0}"));
    }
}
