using System.Diagnostics;

namespace Vornalink.Desktop;

/// <summary>
/// Finds the DejaVu Sans files for each look: first by asking fontconfig, then in the folders
/// where Debian and most other systems keep them.
/// </summary>
public static class FontFiles
{
    public static readonly (string style, string file)[] Looks =
    [
        ("Book", "DejaVuSans.ttf"),
        ("Bold", "DejaVuSans-Bold.ttf"),
        ("Oblique", "DejaVuSans-Oblique.ttf"),
        ("Bold Oblique", "DejaVuSans-BoldOblique.ttf"),
    ];

    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
        "/usr/share/fonts/truetype",
    ];

    /// <summary>The file for a look, or null when the system has none.</summary>
    public static string? Find(string style, string fileName)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, fileName);
            if (File.Exists(path)) return path;
        }
        var matched = AskFontconfig(style);
        // fontconfig answers with its nearest font even when DejaVu is absent; only take DejaVu itself.
        if (matched != null && File.Exists(matched) && Path.GetFileName(matched).Equals(fileName, StringComparison.OrdinalIgnoreCase))
            return matched;
        return null;
    }

    private static string? AskFontconfig(string style)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add($"DejaVu Sans:style={style}");
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
