using BenchmarkDotNet.Attributes;

namespace Vornalink.Bench;

/// <summary>One whole headless season, from a fresh data folder to level 30, without restarts.</summary>
[MemoryDiagnoser]
public class SeasonBenchmarks
{
    private SeasonDriver driver = null!;

    [GlobalSetup]
    public void Setup() => driver = new SeasonDriver();

    [GlobalCleanup]
    public void Cleanup() => driver.Dispose();

    [Benchmark]
    public void WholeSeason() => driver.Play();
}
