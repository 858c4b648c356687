using Vornalink.Platform;

namespace Vornalink.Chapters;

/// <summary>
/// The places of the chapters, drawn as simple scenes with light and depth: the company and
/// its rooms, the player's flat, the camp-out by the lake and the drive-in. Registered under
/// the names the chapter files give as backgrounds.
/// </summary>
[Art]
public static partial class ChapterBackgrounds
{
    public static readonly IReadOnlyDictionary<string, Action<Sketch>> Places = new Dictionary<string, Action<Sketch>>
    {
        ["black"] = Black,
        ["studio"] = Studio,
        ["corvaneinside"] = Lobby,
        ["hallway"] = Hallway,
        ["campfire"] = Campfire,
        ["corvanebuilding"] = Building,
        ["car"] = Car,
        ["apartment"] = Apartment,
        ["cafeteria"] = Cafeteria,
        ["dance studio"] = DanceStudio,
        ["cafe"] = Cafe,
        ["campsite"] = Campsite,
        ["tent"] = Tent,
        ["glamp"] = Glamp,
        ["forest entrance"] = ForestEntrance,
        ["peaceful forest"] = PeacefulForest,
        ["movie"] = Movie,
    };

    public static void Install(Resources resources)
    {
        foreach (var (name, draw) in Places)
        {
            var d = draw;
            resources.AddSprite(name, (p, r) => d(new Sketch(p, r)));
        }
    }

    private static Color32 C(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);

    /// <summary>Darkness between two places: not flat black, but a deep night blue fading out.</summary>
    private static void Black(Sketch s) => s.Gradient(0, 0, 1, 1, C(16, 14, 24), C(2, 2, 5));

    /// <summary>The player's own studio on the tenth floor: foam on the walls, a console, the screen glowing.</summary>
    private static void Studio(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.62f, C(48, 38, 76), C(28, 22, 46));
        // Acoustic foam, row on row.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 6; col++)
            {
                var x = 0.06f + col * 0.148f;
                var y = 0.09f + row * 0.064f;
                s.Round(x, y, 0.13f, 0.056f, 0.012f, C(62, 50, 98));
                s.Rect(x + 0.02f, y + 0.026f, 0.09f, 0.004f, C(50, 40, 80));
            }
        s.Line(0, 0.075f, 1, 0.075f, 0.008f, C(230, 90, 200, 200));
        s.Glow(0.5f, 0.075f, 0.3f, C(230, 90, 200, 40));
        s.Gradient(0, 0.62f, 1, 0.38f, C(44, 32, 40), C(16, 12, 18));

        // Speakers either side of the screen.
        foreach (var x in new[] { 0.1f, 0.76f })
        {
            s.Round(x, 0.4f, 0.14f, 0.18f, 0.015f, C(22, 20, 28));
            s.Circle(x + 0.07f, 0.445f, 0.03f, C(60, 56, 70));
            s.Circle(x + 0.07f, 0.52f, 0.052f, C(50, 46, 60));
            s.Circle(x + 0.07f, 0.52f, 0.022f, C(28, 26, 34));
        }
        // The screen with a song's waveform on it.
        s.Round(0.3f, 0.34f, 0.4f, 0.2f, 0.01f, C(16, 16, 20));
        s.Gradient(0.315f, 0.35f, 0.37f, 0.17f, C(40, 60, 120), C(80, 40, 120));
        for (var k = 0; k < 30; k++)
        {
            var x = 0.33f + k * 0.0115f;
            var h = 0.01f + 0.05f * Sketch.Noise(k, 7) * (float)Math.Abs(Math.Sin(k * 0.45));
            s.Line(x, 0.435f - h, x, 0.435f + h, 0.004f, C(120, 230, 255));
        }
        s.Rect(0.47f, 0.54f, 0.06f, 0.04f, C(16, 16, 20));
        // The desk and the mixing console with its faders.
        s.Rect(0.02f, 0.58f, 0.96f, 0.03f, C(86, 66, 70));
        s.Gradient(0.04f, 0.61f, 0.92f, 0.2f, C(58, 44, 50), C(30, 24, 28));
        s.Quad(0.2f, 0.585f, 0.8f, 0.585f, 0.84f, 0.62f, 0.16f, 0.62f, C(30, 30, 38));
        for (var k = 0; k < 14; k++)
        {
            var x = 0.22f + k * 0.041f;
            s.Line(x, 0.592f, x, 0.614f, 0.003f, C(80, 80, 96));
            s.Rect(x - 0.008f, 0.596f + 0.012f * Sketch.Noise(k, 3), 0.016f, 0.005f, C(220, 220, 230));
            s.Circle(x, 0.589f, 0.003f, k % 3 == 0 ? C(120, 255, 140) : C(255, 170, 60));
        }
        // A warm desk lamp in the corner.
        s.Glow(0.9f, 0.56f, 0.25f, C(255, 190, 120, 70));
        s.Line(0.9f, 0.58f, 0.92f, 0.5f, 0.008f, C(40, 36, 44));
        s.Triangle(0.89f, 0.5f, 0.95f, 0.5f, 0.92f, 0.47f, C(60, 54, 66));
    }

    /// <summary>Corvane's lobby: marble, tall windows, the logo over the front desk.</summary>
    private static void Lobby(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.64f, C(238, 234, 244), C(212, 206, 224));
        // Tall windows full of daylight.
        foreach (var x in new[] { 0.04f, 0.72f })
        {
            s.Gradient(x, 0.1f, 0.24f, 0.46f, C(180, 214, 246), C(232, 242, 252));
            s.Rect(x + 0.116f, 0.1f, 0.008f, 0.46f, C(250, 250, 252));
            s.Rect(x, 0.32f, 0.24f, 0.006f, C(250, 250, 252));
            s.Quad(x + 0.03f, 0.1f, x + 0.09f, 0.1f, x + 0.01f, 0.56f, x - 0.05f, 0.56f, C(255, 255, 255, 50));
        }
        // The logo on the wall.
        s.Circle(0.5f, 0.2f, 0.06f, C(179, 125, 193));
        s.Circle(0.5f, 0.2f, 0.04f, C(238, 234, 244));
        s.Circle(0.5f, 0.2f, 0.02f, C(179, 125, 193));
        s.Text("CORVANE", 0.5f, 0.29f, 0.085f, C(92, 54, 120));
        s.Text("ENTERTAINMENT", 0.5f, 0.325f, 0.035f, C(140, 110, 160), FontStyle.Regular);
        // Ceiling lights.
        for (var k = 0; k < 5; k++)
        {
            s.Glow(0.1f + k * 0.2f, 0.03f, 0.05f, C(255, 250, 230, 70));
            s.Circle(0.1f + k * 0.2f, 0.03f, 0.012f, C(255, 252, 240));
        }
        // Marble floor with its shine.
        s.Gradient(0, 0.64f, 1, 0.36f, C(206, 200, 216), C(150, 144, 168));
        for (var k = 0; k < 7; k++) s.Line(0.5f + (k - 3) * 0.05f, 0.64f, 0.5f + (k - 3) * 0.3f, 1, 0.003f, C(255, 255, 255, 80));
        s.Line(0, 0.76f, 1, 0.76f, 0.003f, C(255, 255, 255, 70));
        s.Line(0, 0.88f, 1, 0.88f, 0.003f, C(255, 255, 255, 60));
        // Front desk.
        s.Round(0.2f, 0.52f, 0.6f, 0.15f, 0.03f, C(252, 252, 254));
        s.Rect(0.2f, 0.6f, 0.6f, 0.012f, C(179, 125, 193));
        s.Rect(0.22f, 0.5f, 0.56f, 0.025f, C(226, 220, 236));
        s.Round(0.3f, 0.47f, 0.08f, 0.035f, 0.005f, C(60, 60, 70));
        // Plants by the windows.
        foreach (var x in new[] { 0.12f, 0.88f })
        {
            s.Round(x - 0.05f, 0.6f, 0.1f, 0.07f, 0.015f, C(240, 240, 244));
            for (var k = 0; k < 5; k++)
                s.Triangle(x, 0.6f, x - 0.07f + k * 0.035f, 0.47f + 0.02f * (k % 2), x - 0.04f + k * 0.02f, 0.6f, C(70, 140, (byte)(80 + k * 8)));
        }
    }

    /// <summary>The corridor of the tenth floor, running away to a window at its end.</summary>
    private static void Hallway(Sketch s)
    {
        const float l = 0.36f, r = 0.64f, t = 0.34f, b = 0.56f;
        s.Quad(0, 0, 1, 0, r, t, l, t, C(226, 224, 232));
        s.Quad(0, 0, l, t, l, b, 0, 0.96f, C(196, 190, 214));
        s.Quad(1, 0, 1, 0.96f, r, b, r, t, C(184, 178, 204));
        s.Quad(0, 0.96f, l, b, r, b, 1, 0.96f, C(128, 116, 138));
        s.Rect(0, 0.96f, 1, 0.04f, C(118, 106, 128));
        // The window at the end, with the sky outside.
        s.Gradient(l, t, r - l, b - t, C(150, 190, 235), C(220, 230, 245));
        s.Rect(0.495f, t, 0.01f, b - t, C(240, 240, 245));
        s.Glow(0.5f, 0.45f, 0.3f, C(255, 255, 255, 70));
        // Floor stripes running to the end.
        for (var k = 1; k < 6; k++)
        {
            var f = k / 6f;
            s.Line(l + (r - l) * f, b, f, 0.96f, 0.002f, C(150, 138, 160));
        }
        // Ceiling lights, smaller as they go.
        float[] depths = [0.1f, 0.45f, 0.68f, 0.82f];
        foreach (var d in depths)
        {
            var y = t * d;
            var half = 0.2f * (1 - d) + 0.03f;
            s.Quad(0.5f - half, y, 0.5f + half, y, 0.5f + half * 0.8f, y + 0.012f * (1 - d) + 0.003f, 0.5f - half * 0.8f, y + 0.012f * (1 - d) + 0.003f, C(255, 255, 250));
            s.Glow(0.5f, y + 0.01f, half * 1.2f, C(255, 255, 240, 45));
        }
        // Doors on both sides, each nearer one larger.
        Door(s, 0.05f, 0.2f, 0.1f, 0.9f, 0.8f, true);
        Door(s, 0.22f, 0.29f, 0.235f, 0.69f, 0.65f, true);
        Door(s, 0.95f, 0.8f, 0.1f, 0.9f, 0.8f, false);
        Door(s, 0.78f, 0.71f, 0.235f, 0.69f, 0.65f, false);
        // Skirting boards.
        s.Line(0, 0.96f, l, b, 0.006f, C(150, 140, 160));
        s.Line(1, 0.96f, r, b, 0.006f, C(150, 140, 160));
    }

    /// <summary>A door on a wall seen in depth: its near and far edges, their tops and bottoms.</summary>
    private static void Door(Sketch s, float nearX, float farX, float top, float nearBottom, float farBottom, bool left)
    {
        var farTop = top + (0.34f - top) * 0.35f;
        s.Quad(nearX, top, farX, farTop, farX, farBottom, nearX, nearBottom, C(150, 106, 78));
        s.Quad(nearX, top, farX, farTop, farX, farTop + 0.01f, nearX, top + 0.012f, C(120, 84, 60));
        var knobX = left ? farX - (farX - nearX) * 0.15f : farX + (nearX - farX) * 0.15f;
        s.Circle(knobX, (farTop + farBottom) / 2 + 0.03f, 0.008f, C(230, 200, 120));
    }
}
