using System.Diagnostics;

namespace Vornalink.Desktop;

/// <summary>
/// Finds the DejaVu Sans files for each look, and the Korean font (Nanum Gothic) the Hangul
/// letters are borrowed from: first in the folders where Debian and most other systems keep
/// them, then by asking fontconfig.
/// </summary>
public static class FontFiles
{
    public const string Family = "DejaVu Sans";
    public const string HangulFamily = "NanumGothic";

    /// <summary>Each look's style and DejaVu file, and the Korean file its Hangul comes from (no italic there).</summary>
    public static readonly (string style, string file, string hangulStyle, string hangulFile)[] Looks =
    [
        ("Book", "DejaVuSans.ttf", "Regular", "NanumGothic.ttf"),
        ("Bold", "DejaVuSans-Bold.ttf", "Bold", "NanumGothicBold.ttf"),
        ("Oblique", "DejaVuSans-Oblique.ttf", "Regular", "NanumGothic.ttf"),
        ("Bold Oblique", "DejaVuSans-BoldOblique.ttf", "Bold", "NanumGothicBold.ttf"),
    ];

    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/truetype/nanum",
        "/usr/share/fonts/nanum",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
        "/usr/share/fonts/truetype",
    ];

    /// <summary>The file of a family's look, or null when the system has none.</summary>
    public static string? Find(string family, string style, string fileName)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, fileName);
            if (File.Exists(path)) return path;
        }
        var matched = AskFontconfig(family, style);
        // fontconfig answers with its nearest font even when the family is absent; only take the file asked for.
        if (matched != null && File.Exists(matched) && Path.GetFileName(matched).Equals(fileName, StringComparison.OrdinalIgnoreCase))
            return matched;
        return null;
    }

    private static string? AskFontconfig(string family, string style)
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
            info.ArgumentList.Add($"{family}:style={style}");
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
