using System.Globalization;

namespace Vornalink.Desktop;

/// <summary>
/// Reads a walkthrough script: one command a line, blank lines and lines starting with '#' left
/// out. The commands are those of a player at the window (tap a button by name or by its text,
/// type, Enter, the back key) and of someone testing it (wait, move the clock on, screenshot,
/// frames).
/// </summary>
public static class InputScript
{
    private static readonly Dictionary<string, ScriptVerb> Verbs = new(StringComparer.Ordinal)
    {
        ["tap"] = ScriptVerb.Tap,
        ["tap-text"] = ScriptVerb.TapText,
        ["type"] = ScriptVerb.Type,
        ["enter"] = ScriptVerb.Enter,
        ["back"] = ScriptVerb.Back,
        ["wait"] = ScriptVerb.Wait,
        ["advance"] = ScriptVerb.Advance,
        ["screenshot"] = ScriptVerb.Screenshot,
        ["frames"] = ScriptVerb.Frames,
    };

    public static string VerbName(ScriptVerb verb) => Verbs.First(p => p.Value == verb).Key;

    /// <summary>The commands of the script, or the reasons it cannot be run (each with its line number).</summary>
    public static List<ScriptCommand> Parse(IEnumerable<string> lines, List<string> errors)
    {
        var commands = new List<ScriptCommand>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.TrimEnd('\r', '\n');
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            var space = trimmed.IndexOf(' ');
            var word = space < 0 ? trimmed : trimmed[..space];
            // What follows the command word is taken as written: "type" keeps inner and trailing blanks.
            var start = line.IndexOf(word, StringComparison.Ordinal) + word.Length;
            var argument = start < line.Length ? line[(start + 1)..] : "";
            var command = Read(number, word, argument, out var error);
            if (command != null) commands.Add(command);
            else errors.Add($"line {number}: {error}");
        }
        return commands;
    }

    private static ScriptCommand? Read(int line, string word, string argument, out string error)
    {
        error = "";
        if (!Verbs.TryGetValue(word, out var verb))
        {
            error = $"unknown command '{word}'";
            return null;
        }
        var trimmed = argument.Trim();
        switch (verb)
        {
            case ScriptVerb.Enter or ScriptVerb.Back:
                if (trimmed.Length > 0) { error = $"'{word}' takes nothing after it"; return null; }
                return new ScriptCommand(line, verb);
            case ScriptVerb.Type:
                if (argument.Length == 0) { error = "'type' needs the text to type"; return null; }
                return new ScriptCommand(line, verb, argument);
            case ScriptVerb.Tap or ScriptVerb.TapText or ScriptVerb.Screenshot:
                if (trimmed.Length == 0) { error = $"'{word}' needs {(verb == ScriptVerb.Screenshot ? "a file name" : "a name or text")}"; return null; }
                return new ScriptCommand(line, verb, trimmed);
            case ScriptVerb.Frames:
                if (!int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    error = $"'frames' needs a whole number of at least 1, not '{trimmed}'";
                    return null;
                }
                return new ScriptCommand(line, verb, Number: frames);
            default:
                if (!double.TryParse(trimmed, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount) || double.IsInfinity(amount))
                {
                    error = $"'{word}' needs a number of {(verb == ScriptVerb.Wait ? "seconds" : "minutes")}, not '{trimmed}'";
                    return null;
                }
                return new ScriptCommand(line, verb, Number: amount);
        }
    }
}
