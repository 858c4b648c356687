using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vornalink.Chatbot;

namespace Vornalink.Bench;

/// <summary>
/// The chatbot timed reply by reply through the real rule table, for what a harness cannot give:
/// the distribution over many sentences (median, 99th percentile, the slowest), and the cost of
/// an opening, cold and warm, in CPU time.
///   dotnet run -c Release --project bench/Vornalink.Bench -- chatbot [COUNT] [ANCHOR]
/// COUNT sentences (100,000) come from the generators of <see cref="ChatbotSentences"/> in turn.
/// Side by side in the same run, as anchors: ANCHOR of them (2,000) through .NET's backtracking
/// engine, the matcher the chatbot used before, with a limit of one second a reply; and the
/// 191 rules compiled with .NET's non-backtracking engine, the other linear matcher there is.
/// </summary>
public static class ChatbotRun
{
    private static readonly TimeSpan BacktrackingLimit = TimeSpan.FromSeconds(1);

    public static int Run(string[] args)
    {
        var count = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100_000;
        var anchorCount = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 2_000;

        Openings();
        var sentences = ChatbotSentences.Mixed(count, seed: 2024).ToList();
        var chatbot = Open();
        var first = Time(() => chatbot.Respond(sentences[0].sentence));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first reply in this process: {first.TotalMilliseconds:F2} ms"));

        Console.WriteLine($"\n{sentences.Count:N0} sentences of up to {ChatbotSentences.FieldLimit} characters, one reply each, as a player sends them:");
        var collections = GC.CollectionCount(0);
        var times = sentences.Select((s, k) =>
        {
            var before = GC.CollectionCount(0);
            var time = Time(() => chatbot.Respond(s.sentence));
            return (k, s.generator, s.sentence, time, collected: GC.CollectionCount(0) != before);
        }).ToList();
        collections = GC.CollectionCount(0) - collections;
        Report("all", times.Select(t => t.time).ToList());
        // Each sentence's best of three: what the matching itself costs, without the pauses a
        // busy machine or the runtime puts on single replies.
        var best = sentences.Select(s => Enumerable.Range(0, 3).Min(_ => Time(() => chatbot.Respond(s.sentence)))).ToList();
        Report("all, best of three", best);
        foreach (var group in times.GroupBy(t => t.generator))
            Report(group.Key, group.Select(t => t.time).ToList());
        Console.WriteLine($"  {collections} collections of the youngest generation during the replies");
        // A slow reply may be the sentence, or a pause of the runtime (a collection, a method
        // compiled again) that happened to fall on it: the best of five more tells which.
        Console.WriteLine("  the slowest (then the best of five more replies to the same sentence):");
        foreach (var (k, generator, sentence, time, collected) in times.OrderByDescending(t => t.time).Take(5))
        {
            var again = Enumerable.Range(0, 5).Min(_ => Time(() => chatbot.Respond(sentence)));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    {time.TotalMilliseconds,7:F3} ms ({again.TotalMilliseconds:F3} ms)  reply {k + 1,6:N0}{(collected ? ", a collection ran" : "")}  {sentence.Length,3} chars  {generator}: \"{Shorten(sentence)}\""));
        }

        Console.WriteLine("\nthe sentences that stalled the backtracking matcher:");
        foreach (var sentence in ChatbotSentences.Pathological)
        {
            var time = Enumerable.Range(0, 5).Min(_ => Time(() => chatbot.Respond(sentence)));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {time.TotalMilliseconds,7:F3} ms  {sentence.Length,3} chars  \"{Shorten(sentence)}\""));
        }

        Anchor(sentences.Take(anchorCount).Select(s => s.sentence).ToList(), chatbot);
        NonBacktrackingAnchor();
        return 0;
    }

    private static ChatUtil Open() =>
        new(ChatbotTables.Rules(ChatbotGolden.Member, ChatbotGolden.Today), ChatbotTables.Reflections(), _ => { }, () => 0);

    /// <summary>
    /// What an opening costs: the rule table and the engine with its 191 compiled patterns. The
    /// first opening of a run also reads the rule file (checking every pattern), and pays for
    /// compiling the code it runs for the first time.
    /// </summary>
    private static void Openings()
    {
        var process = Process.GetCurrentProcess();
        var (wall, cpu) = Measure(process, () => _ = ChatbotTables.AuthoredRules);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the first opening in this process: reading the rule file {wall.TotalMilliseconds:F1} ms wall, {cpu.TotalMilliseconds:F1} ms CPU"));
        (wall, cpu) = Measure(process, () => Open());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"                                   then the table and the engine {wall.TotalMilliseconds:F1} ms wall, {cpu.TotalMilliseconds:F1} ms CPU"));
        const int openings = 200;
        (wall, cpu) = Measure(process, () => { for (var k = 0; k < openings; k++) Open(); });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"a later opening ({openings} in a row): {wall.TotalMilliseconds / openings:F2} ms wall, {cpu.TotalMilliseconds / openings:F2} ms CPU each"));
        var patterns = ChatbotTables.Rules(ChatbotGolden.Member, ChatbotGolden.Today).Select(r => r.pattern).ToList();
        (wall, cpu) = Measure(process, () => { for (var k = 0; k < openings; k++) patterns.ForEach(p => _ = new RulePattern(p, ignoreCase: true)); });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  of which compiling the 191 patterns: {wall.TotalMilliseconds / openings:F2} ms wall, {cpu.TotalMilliseconds / openings:F2} ms CPU each"));

        var before = GC.GetTotalMemory(true);
        var ours = Open();
        var held = GC.GetTotalMemory(true) - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"one opening's engine holds {held / 1024.0:F0} KB"));
        GC.KeepAlive(ours);
    }

    /// <summary>
    /// The 191 patterns built with .NET's non-backtracking engine; last of all, so that the
    /// garbage it leaves is not collected in the middle of the replies timed above.
    /// </summary>
    private static void NonBacktrackingAnchor()
    {
        var process = Process.GetCurrentProcess();
        var patterns = ChatbotTables.Rules(ChatbotGolden.Member, ChatbotGolden.Today).Select(r => r.pattern).ToList();
        var before = GC.GetTotalMemory(true);
        List<Regex> kept = [];
        var (wall, cpu) = Measure(process, () => kept = patterns.Select(p => new Regex(p, RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)).ToList());
        var held = GC.GetTotalMemory(true) - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"\nanchor: the 191 patterns with .NET's non-backtracking engine, first time: {wall.TotalMilliseconds:F0} ms wall, {cpu.TotalMilliseconds:F0} ms CPU, {held / 1024.0 / 1024.0:F1} MB held"));
        (wall, cpu) = Measure(process, () => kept = patterns.Select(p => new Regex(p, RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)).ToList());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"anchor: the same, a second time: {wall.TotalMilliseconds:F0} ms wall, {cpu.TotalMilliseconds:F0} ms CPU"));
        GC.KeepAlive(kept);
    }

    /// <summary>The backtracking matcher on the first sentences, beside ours on the same ones.</summary>
    private static void Anchor(List<string> sentences, ChatUtil chatbot)
    {
        var patterns = ChatbotTables.Rules(ChatbotGolden.Member, ChatbotGolden.Today).Select(r => r.pattern).ToList();
        List<Regex> rules = [];
        // What each opening compiled before: the 191 patterns for .NET's backtracking engine.
        var process = Process.GetCurrentProcess();
        for (var round = 1; round <= 2; round++)
        {
            var (wall, cpu) = Measure(process, () => rules = patterns.Select(p => new Regex(p, RegexOptions.IgnoreCase | RegexOptions.Compiled, BacktrackingLimit)).ToList());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"\nanchor: the 191 patterns compiled for the backtracking engine, {(round == 1 ? "the first time" : "a second time")}: {wall.TotalMilliseconds:F1} ms wall, {cpu.TotalMilliseconds:F1} ms CPU"));
        }
        var backtracking = new List<TimeSpan>();
        var stalled = 0;
        foreach (var sentence in sentences)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                foreach (var rule in rules)
                    if (rule.IsMatch(sentence)) break;
                backtracking.Add(clock.Elapsed);
            }
            catch (RegexMatchTimeoutException)
            {
                stalled++;
                backtracking.Add(clock.Elapsed);
            }
        }
        var linear = sentences.Select(s => Time(() => chatbot.Respond(s))).ToList();
        Console.WriteLine($"anchor: the first {sentences.Count:N0} sentences, side by side (the backtracking matcher only searches, and gives up on a rule after {BacktrackingLimit.TotalSeconds:F0} s):");
        Report("backtracking", backtracking);
        Console.WriteLine($"    {stalled} of them hit the limit");
        Report("ours", linear);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    median ratio backtracking / ours: {Percentile(backtracking, 0.5) / Percentile(linear, 0.5):F1}"));
    }

    private static void Report(string name, List<TimeSpan> times)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-22} n={times.Count,7:N0}  median {Percentile(times, 0.5).TotalMilliseconds,7:F3} ms  " +
            $"p99 {Percentile(times, 0.99).TotalMilliseconds,7:F3} ms  p99.9 {Percentile(times, 0.999).TotalMilliseconds,7:F3} ms  " +
            $"max {times.Max().TotalMilliseconds,8:F3} ms  over 16 ms: {times.Count(t => t.TotalMilliseconds > 16)}"));
    }

    private static TimeSpan Percentile(List<TimeSpan> times, double share)
    {
        var ordered = times.Order().ToList();
        return ordered[Math.Min(ordered.Count - 1, (int)(share * ordered.Count))];
    }

    private static TimeSpan Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start);
    }

    private static (TimeSpan wall, TimeSpan cpu) Measure(Process process, Action action)
    {
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var wall = Time(action);
        process.Refresh();
        return (wall, process.TotalProcessorTime - cpu);
    }

    private static string Shorten(string sentence)
    {
        var shown = sentence.Replace("\n", "\\n");
        return shown.Length > 60 ? shown[..60] + "..." : shown;
    }
}
