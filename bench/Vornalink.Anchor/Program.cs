using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Vornalink.Anchor;

/// <summary>
/// The floor the game's window is measured against: a bare Raylib-cs program that opens a window
/// of the game's size, draws one line of text a frame and quits.
///   bare-window --frames N [--screenshot FILE]   N frames (the last one written out), then quit
///   bare-window --measure N                      settles, then times N frames and prints them
/// The measured line has the same names as the game's own (bench/Vornalink.Bench, "window").
/// </summary>
public static class Program
{
    private const int SettleFrames = 120;

    public static int Main(string[] args)
    {
        var frames = 1;
        var measure = 0;
        string? screenshot = null;
        for (var k = 0; k + 1 < args.Length; k += 2)
        {
            switch (args[k])
            {
                case "--frames": frames = int.Parse(args[k + 1], CultureInfo.InvariantCulture); break;
                case "--measure": measure = int.Parse(args[k + 1], CultureInfo.InvariantCulture); break;
                case "--screenshot": screenshot = args[k + 1]; break;
                default:
                    Console.Error.WriteLine("usage: bare-window [--frames N] [--screenshot FILE] [--measure N]");
                    return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare window");
        Raylib.SetTargetFPS(60);
        if (measure > 0)
        {
            for (var k = 0; k < SettleFrames; k++) Frame(k, null);
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            for (var k = 0; k < measure; k++) Frame(k, null);
            wall.Stop();
            process.Refresh();
            var used = process.TotalProcessorTime - cpu;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"screen bare frames {measure} cpu_ms_per_frame {used.TotalMilliseconds / measure:F3} fps {measure / wall.Elapsed.TotalSeconds:F1} peak_rss_mib {PeakMiB():F1}"));
        }
        else
        {
            for (var k = 0; k < frames; k++) Frame(k, k == frames - 1 ? screenshot : null);
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static void Frame(int k, string? screenshot)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText($"frame {k}", 40, 40, 40, Color.DarkGray);
        if (screenshot != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    private static double PeakMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return 0;
    }
}
