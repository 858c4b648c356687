using Vornalink.Platform;

namespace Vornalink.Chapters;

public static partial class ChapterBackgrounds
{
    /// <summary>The camp-out's campfire under the stars, the forest black around it.</summary>
    private static void Campfire(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.6f, C(10, 14, 38), C(42, 30, 70));
        s.Stars(110, 0.02f, 0.48f, 5);
        s.Glow(0.8f, 0.12f, 0.14f, C(255, 250, 220, 70));
        s.Circle(0.8f, 0.12f, 0.055f, C(250, 246, 220));
        s.Circle(0.78f, 0.11f, 0.012f, C(230, 226, 200));
        // The tree line, two rows deep.
        for (var k = 0; k < 14; k++) s.Pine(k * 0.08f - 0.02f, 0.6f, 0.16f + 0.07f * Sketch.Noise(k, 21), C(22, 28, 48));
        for (var k = 0; k < 9; k++) s.Pine(k * 0.13f + 0.03f, 0.62f, 0.22f + 0.08f * Sketch.Noise(k, 22), C(12, 16, 28));
        s.Gradient(0, 0.6f, 1, 0.4f, C(30, 24, 30), C(10, 8, 12));
        // Firelight on the ground, the logs, the flames and the sparks.
        s.Glow(0.5f, 0.74f, 0.6f, C(255, 140, 50, 120), 24);
        s.Round(0.04f, 0.8f, 0.26f, 0.04f, 0.02f, C(70, 44, 30));
        s.Round(0.7f, 0.8f, 0.26f, 0.04f, 0.02f, C(70, 44, 30));
        s.Line(0.4f, 0.78f, 0.6f, 0.74f, 0.03f, C(90, 56, 36));
        s.Line(0.4f, 0.74f, 0.6f, 0.78f, 0.03f, C(80, 50, 32));
        s.Triangle(0.41f, 0.765f, 0.59f, 0.765f, 0.5f, 0.62f, C(230, 70, 40));
        s.Triangle(0.43f, 0.765f, 0.53f, 0.765f, 0.46f, 0.66f, C(255, 130, 40));
        s.Triangle(0.48f, 0.765f, 0.58f, 0.765f, 0.55f, 0.67f, C(255, 130, 40));
        s.Triangle(0.455f, 0.765f, 0.545f, 0.765f, 0.5f, 0.69f, C(255, 220, 110));
        for (var k = 0; k < 12; k++)
            s.Circle(0.42f + 0.16f * Sketch.Noise(k, 31), 0.5f + 0.14f * Sketch.Noise(k, 32), 0.003f, C(255, 200, 100, 200));
        Stones(s, 0.5f, 0.775f);
    }

    /// <summary>Little stones ringing a fire.</summary>
    private static void Stones(Sketch s, float x, float y)
    {
        for (var k = 0; k < 7; k++) s.Circle(x - 0.12f + k * 0.04f, y, 0.018f, C(90, 84, 90));
    }

    /// <summary>The campsite by the lake on the afternoon of arrival: mountains, water, bright tents.</summary>
    private static void Campsite(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.5f, C(126, 186, 240), C(222, 236, 246));
        CloudAt(s, 0.25f, 0.1f, 0.06f);
        CloudAt(s, 0.75f, 0.16f, 0.05f);
        s.Triangle(-0.2f, 0.5f, 0.3f, 0.2f, 0.7f, 0.5f, C(140, 160, 194));
        s.Triangle(0.3f, 0.5f, 0.75f, 0.24f, 1.2f, 0.5f, C(118, 138, 176));
        s.Triangle(0.3f, 0.2f, 0.25f, 0.24f, 0.35f, 0.24f, C(246, 248, 252));
        s.Triangle(0.75f, 0.24f, 0.71f, 0.27f, 0.79f, 0.27f, C(246, 248, 252));
        // The lake and its far shore.
        s.Gradient(0, 0.5f, 1, 0.12f, C(96, 156, 206), C(62, 120, 172));
        for (var k = 0; k < 8; k++) s.Line(0.05f + 0.12f * k, 0.53f + 0.01f * (k % 3), 0.11f + 0.12f * k, 0.53f + 0.01f * (k % 3), 0.003f, C(220, 240, 255, 150));
        for (var k = 0; k < 16; k++) s.Pine(k * 0.07f, 0.51f, 0.06f + 0.03f * Sketch.Noise(k, 41), C(50, 96, 70));
        // Grass, a path, the tents and a banner.
        s.Gradient(0, 0.62f, 1, 0.38f, C(126, 184, 94), C(78, 138, 62));
        s.Quad(0.46f, 0.62f, 0.54f, 0.62f, 0.8f, 1, 0.3f, 1, C(206, 180, 134));
        SmallTent(s, 0.16f, 0.74f, 0.24f, C(240, 130, 60));
        SmallTent(s, 0.82f, 0.72f, 0.22f, C(60, 170, 170));
        SmallTent(s, 0.63f, 0.66f, 0.13f, C(250, 200, 70));
        SmallTent(s, 0.3f, 0.65f, 0.12f, C(170, 110, 200));
        s.Line(0.08f, 0.56f, 0.08f, 0.66f, 0.006f, C(110, 80, 60));
        s.Line(0.44f, 0.56f, 0.44f, 0.66f, 0.006f, C(110, 80, 60));
        s.Rect(0.08f, 0.565f, 0.36f, 0.03f, C(179, 125, 193));
        s.Text("CORVANE CAMP-OUT", 0.26f, 0.58f, 0.03f, C(255, 255, 255));
        for (var k = 0; k < 20; k++)
            s.Circle(Sketch.Noise(k, 51), 0.66f + 0.34f * Sketch.Noise(k, 52), 0.004f, k % 2 == 0 ? C(255, 255, 255) : C(255, 220, 90));
    }

    /// <summary>A tent standing on (x, y), its door a darker triangle.</summary>
    private static void SmallTent(Sketch s, float x, float y, float width, Color32 color)
    {
        var h = width * s.Aspect * 0.8f;
        s.Triangle(x - width / 2, y, x + width / 2, y, x, y - h, color);
        s.Triangle(x, y - h, x + width / 2, y, x + width * 0.2f, y, Color32.Lerp(color, Color32.Black, 0.2f));
        s.Triangle(x - width * 0.14f, y, x + width * 0.14f, y, x, y - h * 0.55f, Color32.Lerp(color, Color32.Black, 0.5f));
    }

    /// <summary>Inside a staff tent at dusk: sloping canvas, a lantern, two sleeping bags.</summary>
    private static void Tent(Sketch s)
    {
        s.Rect(0, 0, 1, 1, C(150, 96, 60));
        s.Triangle(0.5f, 0.02f, -0.4f, 0.8f, 0.5f, 0.8f, C(206, 142, 86));
        s.Triangle(0.5f, 0.02f, 0.5f, 0.8f, 1.4f, 0.8f, C(180, 118, 70));
        foreach (var x in new[] { -0.1f, 0.2f, 0.8f, 1.1f }) s.Line(0.5f, 0.02f, x, 0.8f, 0.004f, C(140, 92, 56));
        // The door flap, tied back, and the evening outside.
        s.Triangle(0.5f, 0.3f, 0.36f, 0.8f, 0.64f, 0.8f, C(60, 56, 110));
        s.Stars(12, 0.45f, 0.7f, 61);
        s.Triangle(0.5f, 0.3f, 0.36f, 0.8f, 0.42f, 0.8f, C(196, 130, 80));
        s.Triangle(0.5f, 0.3f, 0.58f, 0.8f, 0.64f, 0.8f, C(170, 110, 66));
        // The lantern at the top, warming everything.
        s.Line(0.5f, 0.02f, 0.5f, 0.14f, 0.004f, C(60, 50, 40));
        s.Glow(0.5f, 0.17f, 0.5f, C(255, 210, 130, 130));
        s.Round(0.475f, 0.14f, 0.05f, 0.055f, 0.01f, C(255, 220, 150));
        s.Rect(0.47f, 0.135f, 0.06f, 0.01f, C(60, 50, 40));
        // Floor, sleeping bags and a backpack.
        s.Gradient(0, 0.8f, 1, 0.2f, C(110, 80, 60), C(70, 50, 38));
        s.Round(0.02f, 0.78f, 0.4f, 0.12f, 0.05f, C(110, 90, 170));
        s.Round(0.04f, 0.79f, 0.1f, 0.08f, 0.03f, C(240, 236, 226));
        s.Round(0.58f, 0.8f, 0.4f, 0.12f, 0.05f, C(70, 140, 110));
        s.Round(0.86f, 0.81f, 0.1f, 0.08f, 0.03f, C(240, 236, 226));
        s.Round(0.44f, 0.7f, 0.12f, 0.16f, 0.03f, C(200, 80, 70));
        s.Round(0.46f, 0.74f, 0.08f, 0.05f, 0.015f, C(170, 60, 54));
    }

    /// <summary>The big glamping tent of the briefing: fairy lights, cushions, and far too much coffee.</summary>
    private static void Glamp(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.7f, C(250, 240, 222), C(226, 210, 186));
        // The canvas rising to the centre pole.
        s.Triangle(0.5f, 0, -0.2f, 0.7f, 0.2f, 0.7f, C(240, 226, 204));
        s.Triangle(0.5f, 0, 0.8f, 0.7f, 1.2f, 0.7f, C(232, 216, 192));
        s.Line(0.5f, 0, 0.5f, 0.72f, 0.012f, C(160, 120, 84));
        // The open door with the morning outside.
        s.Quad(0.66f, 0.3f, 0.86f, 0.3f, 0.9f, 0.7f, 0.62f, 0.7f, C(190, 226, 246));
        s.Crown(0.76f, 0.56f, 0.06f, C(110, 170, 110));
        s.Rect(0.62f, 0.64f, 0.28f, 0.06f, C(130, 180, 100));
        // Strings of fairy lights hanging in curves.
        for (var line = 0; line < 3; line++)
        {
            var top = 0.08f + line * 0.09f;
            for (var k = 0; k <= 18; k++)
            {
                var f = k / 18f;
                var y = top + 0.06f * 4 * f * (1 - f);
                s.Glow(f, y, 0.02f, C(255, 220, 120, 150));
                s.Circle(f, y, 0.006f, C(255, 240, 180));
            }
        }
        // Rugs, cushions and a low table of mugs.
        s.Gradient(0, 0.7f, 1, 0.3f, C(170, 130, 96), C(120, 90, 66));
        s.Round(0.06f, 0.76f, 0.88f, 0.14f, 0.04f, C(190, 80, 90));
        s.Round(0.1f, 0.775f, 0.8f, 0.11f, 0.03f, C(220, 160, 90));
        Color32[] cushions = [C(120, 160, 220), C(240, 200, 90), C(200, 120, 180), C(110, 180, 150), C(240, 150, 110)];
        for (var k = 0; k < cushions.Length; k++) s.Round(0.04f + k * 0.19f, 0.72f + 0.015f * (k % 2), 0.15f, 0.06f, 0.03f, cushions[k]);
        s.Round(0.3f, 0.8f, 0.4f, 0.05f, 0.015f, C(140, 100, 70));
        for (var k = 0; k < 7; k++)
        {
            var x = 0.33f + k * 0.05f;
            s.Round(x, 0.78f, 0.03f, 0.025f, 0.006f, k % 2 == 0 ? C(250, 250, 246) : C(90, 60, 50));
        }
        // The easel with the hunt's map.
        s.Line(0.18f, 0.38f, 0.12f, 0.7f, 0.008f, C(120, 90, 60));
        s.Line(0.24f, 0.38f, 0.3f, 0.7f, 0.008f, C(120, 90, 60));
        s.Round(0.06f, 0.32f, 0.3f, 0.22f, 0.01f, C(252, 252, 248));
        s.Text("SCAVENGER", 0.21f, 0.355f, 0.032f, C(92, 54, 120));
        s.Text("HUNT", 0.21f, 0.385f, 0.032f, C(92, 54, 120));
        s.Line(0.1f, 0.5f, 0.16f, 0.44f, 0.004f, C(220, 80, 80));
        s.Line(0.16f, 0.44f, 0.24f, 0.48f, 0.004f, C(220, 80, 80));
        s.Line(0.24f, 0.48f, 0.31f, 0.42f, 0.004f, C(220, 80, 80));
        s.Text("X", 0.31f, 0.42f, 0.03f, C(220, 60, 60));
    }

    /// <summary>Where the forest trail starts: a signpost, a path into the trees, morning light.</summary>
    private static void ForestEntrance(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.6f, C(206, 230, 236), C(170, 206, 180));
        for (var k = 0; k < 12; k++) s.Pine(k * 0.09f, 0.6f, 0.22f + 0.1f * Sketch.Noise(k, 71), C(110, 156, 130));
        for (var k = 0; k < 8; k++) s.Pine(k * 0.14f + 0.04f, 0.64f, 0.3f + 0.1f * Sketch.Noise(k, 72), C(70, 120, 92));
        // Light falling through.
        s.Quad(0.55f, 0, 0.65f, 0, 0.8f, 0.8f, 0.55f, 0.8f, C(255, 250, 220, 40));
        s.Quad(0.3f, 0, 0.36f, 0, 0.46f, 0.8f, 0.32f, 0.8f, C(255, 250, 220, 30));
        s.Gradient(0, 0.62f, 1, 0.38f, C(110, 160, 84), C(64, 110, 56));
        // The path.
        s.Quad(0.47f, 0.6f, 0.53f, 0.6f, 0.86f, 1, 0.2f, 1, C(200, 170, 124));
        s.Quad(0.48f, 0.6f, 0.52f, 0.6f, 0.7f, 1, 0.36f, 1, C(214, 186, 142));
        // Two big trunks framing the way in.
        s.Rect(0.0f, 0, 0.1f, 0.8f, C(90, 62, 44));
        s.Rect(0.9f, 0, 0.1f, 0.78f, C(84, 58, 42));
        s.Crown(0.04f, 0.05f, 0.18f, C(56, 104, 66));
        s.Crown(0.98f, 0.04f, 0.16f, C(60, 110, 70));
        // The signpost.
        s.Rect(0.22f, 0.52f, 0.018f, 0.18f, C(120, 86, 56));
        s.Quad(0.14f, 0.5f, 0.36f, 0.5f, 0.39f, 0.525f, 0.36f, 0.55f, C(170, 124, 80));
        s.Rect(0.14f, 0.5f, 0.22f, 0.05f, C(170, 124, 80));
        s.Text("FOREST TRAIL", 0.255f, 0.525f, 0.028f, C(250, 240, 220));
        // Bushes and flowers by the path.
        foreach (var x in new[] { 0.14f, 0.34f, 0.7f, 0.86f }) s.Crown(x, 0.74f + 0.04f * (x > 0.5f ? 1 : 0), 0.05f, C(70, 130, 70));
        for (var k = 0; k < 16; k++)
            s.Circle(Sketch.Noise(k, 81), 0.7f + 0.3f * Sketch.Noise(k, 82), 0.005f, k % 3 == 0 ? C(255, 200, 220) : C(255, 250, 240));
    }

    /// <summary>Deep in the forest: tall trunks, sunbeams, a stream, motes of light in the air.</summary>
    private static void PeacefulForest(Sketch s)
    {
        s.Gradient(0, 0, 1, 1, C(150, 196, 150), C(40, 84, 60));
        // Far trunks pale in the haze, near ones dark.
        for (var k = 0; k < 10; k++) s.Rect(k * 0.11f + 0.02f, 0, 0.02f, 0.66f, C(120, 150, 120));
        for (var k = 0; k < 6; k++) s.Rect(k * 0.19f - 0.01f, 0, 0.04f, 0.72f, C(86, 110, 84));
        s.Quad(0.6f, 0, 0.75f, 0, 0.55f, 0.85f, 0.3f, 0.85f, C(255, 250, 210, 44));
        s.Quad(0.85f, 0, 0.95f, 0, 0.8f, 0.85f, 0.62f, 0.85f, C(255, 250, 210, 34));
        for (var k = 0; k < 6; k++) s.Crown(k * 0.2f, 0.03f, 0.14f, C(70, 128, 80));
        s.Rect(0.04f, 0, 0.07f, 0.8f, C(60, 44, 34));
        s.Rect(0.86f, 0, 0.08f, 0.82f, C(64, 46, 36));
        // Moss and the stream.
        s.Gradient(0, 0.7f, 1, 0.3f, C(90, 146, 80), C(50, 96, 56));
        s.Quad(0, 0.8f, 1, 0.76f, 1, 0.82f, 0, 0.87f, C(130, 190, 214));
        s.Line(0.1f, 0.83f, 0.25f, 0.82f, 0.003f, C(230, 250, 255, 200));
        s.Line(0.55f, 0.8f, 0.7f, 0.79f, 0.003f, C(230, 250, 255, 200));
        // Ferns and little flowers.
        for (var k = 0; k < 8; k++)
        {
            var x = 0.06f + k * 0.13f;
            var y = 0.74f + 0.2f * (k % 2);
            s.Triangle(x, y, x - 0.04f, y - 0.03f, x - 0.01f, y, C(70, 140, 70));
            s.Triangle(x, y, x + 0.04f, y - 0.035f, x + 0.01f, y, C(80, 150, 76));
            s.Triangle(x, y, x, y - 0.05f, x + 0.008f, y, C(90, 160, 80));
        }
        for (var k = 0; k < 14; k++)
            s.Circle(Sketch.Noise(k, 91), 0.72f + 0.26f * Sketch.Noise(k, 92), 0.006f, k % 2 == 0 ? C(250, 230, 120) : C(255, 190, 210));
        // Light motes drifting.
        for (var k = 0; k < 24; k++)
            s.Circle(Sketch.Noise(k, 93), 0.1f + 0.6f * Sketch.Noise(k, 94), 0.004f + 0.004f * Sketch.Noise(k, 95), C(255, 255, 210, 150));
    }
}
