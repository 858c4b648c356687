/*
 * Checks the command line, then the input script, then the data folder, and only when all of them
 * pass builds the game and runs it; a problem found on the way goes to standard error and ends the
 * process.
 */
using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Desktop;

public static class Program
{
    /// <summary>
    /// Exit codes: 2 for arguments that do not parse, 1 for a missing or faulty script or an
    /// unusable data folder, 0 for help; otherwise the sheet writer or the game decides.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        // Returns before the script and data folder are looked at, so neither can make this mode
        // fail.
        if (options.MembersSheetPath != null)
            return MembersSheet.Write(options.MembersSheetPath, new DebugLog { Sink = line => Console.Error.WriteLine(line) });

        // Stays null without a script path, and the game is handed that null.
        List<ScriptCommand>? script = null;
        if (options.InputScriptPath != null)
        {
            if (!File.Exists(options.InputScriptPath))
            {
                Console.Error.WriteLine($"input script {options.InputScriptPath} not found");
                return 1;
            }
            // Filled by the parser, so one run can report several problems; even one stops the
            // start.
            var problems = new List<string>();
            script = InputScript.Parse(File.ReadAllLines(options.InputScriptPath), problems);
            if (problems.Count > 0)
            {
                foreach (var p in problems) Console.Error.WriteLine($"input script {options.InputScriptPath}, {p}");
                return 1;
            }
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataDirectory = options.DataDirectory(Environment.GetEnvironmentVariable, home);
        // A folder the game cannot keep its files in would lose the first save; say so before the window opens.
        var problem = DataFolder.Problem(dataDirectory, [SaveFile.FileName, Engine.PreferencesFile, Engine.NotificationsFile]);
        if (problem != null)
        {
            Console.Error.WriteLine($"vornalink3: {problem}; choose another with --data-dir");
            return 1;
        }
        return new DesktopGame(options, dataDirectory, script).Run();
    }
}
