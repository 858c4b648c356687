using Vornalink.Platform;

namespace Vornalink.Calls;

/// <summary>
/// Every phone call of the game, keyed by call id: 0 to 2 the story calls, 3 to 9 the drive-in
/// invitation from the route member (one id per member), 10 to 16 the calls placed from a profile.
/// Read once from the embedded call files the first time any table is touched; never changed after.
/// </summary>
public static class PhoneCallData
{
    public const int CallCount = 17;
    public const int FirstRouteCall = 3;
    public const int LastRouteCall = 9;
    public const string RouteFile = "calls/route.txt";

    /// <summary>Call id → the caller's clips in playing order.</summary>
    public static readonly Dictionary<int, string[]> convos;

    /// <summary>The invitation every route member gives; calls 3 to 9 all play these lines.</summary>
    public static readonly string[] biasConvo;

    /// <summary>Call id → the call's lines in script order; calls 3 to 9 hold <see cref="biasConvo"/> itself.</summary>
    public static readonly Dictionary<int, string[]> subtitles;

    /// <summary>Call id → member key of the caller.</summary>
    public static readonly Dictionary<int, string> names;

    /// <summary>The problems found in the call files; empty when the content is sound.</summary>
    public static ContentDiagnostics LoadDiagnostics { get; }

    static PhoneCallData()
    {
        var diagnostics = new ContentDiagnostics();
        var scripts = ReadCalls(diagnostics);
        var routeLines = ReadRouteLines(diagnostics);

        convos = [];
        foreach (var (id, script) in scripts) convos[id] = script.Clips;

        biasConvo = routeLines ?? [];

        subtitles = [];
        foreach (var (id, script) in scripts) subtitles[id] = script.Lines ?? biasConvo;

        names = [];
        foreach (var (id, script) in scripts) names[id] = script.Caller;

        CheckRouteCallsFitTheRouteLines(scripts, routeLines, diagnostics);
        LoadDiagnostics = diagnostics;
    }

    public static bool IsRouteCall(int id) => id >= FirstRouteCall && id <= LastRouteCall;

    public static string CallFile(int id) => $"calls/call-{id:00}.txt";

    private static SortedDictionary<int, CallScript> ReadCalls(ContentDiagnostics diagnostics)
    {
        var scripts = new SortedDictionary<int, CallScript>();
        var expected = Enumerable.Range(0, CallCount).Select(CallFile).ToHashSet();
        foreach (var path in EmbeddedContent.List("calls"))
        {
            if (!expected.Contains(path) && path != RouteFile)
                diagnostics.Add(path, 0, "not a call file (expected call-00.txt to call-16.txt and route.txt)");
        }

        for (var id = 0; id < CallCount; id++)
        {
            var path = CallFile(id);
            if (!EmbeddedContent.Exists(path))
            {
                diagnostics.Add(path, 0, $"call {id} has no file");
                continue;
            }

            var script = CallScriptParser.ParseCall(path, EmbeddedContent.ReadText(path), diagnostics);
            if (script == null) continue;
            if (script.UsesRouteLines != IsRouteCall(id))
            {
                diagnostics.Add(path, 0, IsRouteCall(id)
                    ? $"call {id} is a route call and plays the route lines ('lines: route')"
                    : $"call {id} is not a route call and needs lines of its own");
                continue;
            }

            scripts[id] = script;
        }

        return scripts;
    }

    private static string[]? ReadRouteLines(ContentDiagnostics diagnostics)
    {
        if (!EmbeddedContent.Exists(RouteFile))
        {
            diagnostics.Add(RouteFile, 0, "the route lines have no file");
            return null;
        }

        return CallScriptParser.ParseRoute(RouteFile, EmbeddedContent.ReadText(RouteFile), diagnostics);
    }

    private static void CheckRouteCallsFitTheRouteLines(
        SortedDictionary<int, CallScript> scripts, string[]? routeLines, ContentDiagnostics diagnostics)
    {
        if (routeLines == null) return;
        var spoken = routeLines.Length - 2 * routeLines.Count(CallScriptParser.IsPrompt);
        foreach (var (id, script) in scripts)
        {
            if (script.UsesRouteLines && script.Clips.Length > spoken)
                diagnostics.Add(CallFile(id), 0,
                    $"{script.Clips.Length} clips but the route lines have only {spoken} spoken lines");
        }
    }
}
