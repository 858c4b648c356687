/*
 * Turns the tool's options into one checked job, or into null with a reason that Program prints
 * above the usage text. Parse walks the list once over preset defaults and stops at the first bad
 * option. Folder and level have no default, so their absence shows only after the walk.
 */
using System.Globalization;
using Vornalink.Shared;

namespace Vornalink.Season;

/// <summary>One save the season tool is asked for: where, to which level, on whose route, from when.</summary>
public sealed record SeasonJob(string DataDir, int Level, string Route, string Name, DateTime Start, bool Waiting)
{
    /// <summary>
    /// Exactly one of the result and error is null. A repeated option overwrites the earlier one,
    /// so the last wins.
    /// </summary>
    public static SeasonJob? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dir = null;
        int? level = null;
        var route = "Ravik";
        var name = "Mira";
        var start = SeasonPlay.Start;
        var waiting = false;
        for (var i = 0; i < args.Count; i++)
        {
            // Moves the loop's own index onto the value, so the next pass starts after it. An
            // option at the end of the list gets an empty string, which each caller's check turns
            // into an error.
            string Value() => i + 1 < args.Count ? args[++i] : "";
            switch (args[i])
            {
                case "--data-dir":
                    dir = Value();
                    break;
                case "--level":
                    var text = Value();
                    // NumberStyles.None accepts digits only, so "+5", "-5" and " 5" fail. The
                    // range matches the one SeasonPlay.PlayTo checks.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 2 or > 30)
                    {
                        error = $"--level needs a story level from 2 to 30, not '{text}'";
                        return null;
                    }
                    level = n;
                    break;
                case "--route":
                    route = Value();
                    if (Roster.Find(route) is not { kind: PersonKind.Member })
                    {
                        error = $"--route needs a member ({string.Join(", ", Roster.MemberKeys)}), not '{route}'";
                        return null;
                    }
                    break;
                case "--name":
                    name = Value();
                    if (name.Length == 0)
                    {
                        error = "--name needs the player's name";
                        return null;
                    }
                    break;
                case "--start":
                    var moment = Value();
                    if (!DateTime.TryParseExact(moment, ["yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"], CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
                    {
                        error = $"--start needs a local time such as 2026-09-18T19:00, not '{moment}'";
                        return null;
                    }
                    // The parsed time has kind Unspecified; this marks it Local like
                    // SeasonPlay.Start, without shifting the hour.
                    start = DateTime.SpecifyKind(at, DateTimeKind.Local);
                    break;
                case "--waiting":
                    waiting = true;
                    break;
                default:
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }
        // Also catches a --data-dir given without a value.
        if (string.IsNullOrEmpty(dir) || level == null)
        {
            error = "the season tool needs --data-dir and --level";
            return null;
        }
        return new SeasonJob(Path.GetFullPath(dir), level.Value, route, name, start, waiting);
    }
}
