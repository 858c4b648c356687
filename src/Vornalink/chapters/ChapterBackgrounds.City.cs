/*
 * Paints chapter backgrounds set in and around the town out of flat shapes, gradients and glows on
 * a Sketch. Places maps a background name to its scene method, and Install wraps that method in a
 * sprite callback that hands it a new Sketch, so a scene is drawn when the callback runs.
 * Positions are fractions of the picture, with y growing downwards, and some shapes run past 0 or
 * 1 on purpose. Later calls paint over earlier ones, so the order of calls is the depth of the
 * scene, and moving a line changes what hides what. The scenes keep no state between runs, so they
 * can be drawn in any order.
 */
using Vornalink.Platform;

namespace Vornalink.Chapters;

public static partial class ChapterBackgrounds
{
    /// <summary>Corvane's glass tower on a bright morning, the city behind it.</summary>
    private static void Building(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.8f, C(110, 172, 236), C(214, 232, 250));
        CloudAt(s, 0.18f, 0.12f, 0.07f);
        CloudAt(s, 0.82f, 0.2f, 0.055f);
        // Neighbours in the haze.
        float[] heights = [0.42f, 0.5f, 0.36f, 0.55f, 0.4f, 0.47f];
        // Subtracting the height from 0.84 puts all the bases on one line: a height of 0.55 starts
        // at 0.29 and still ends at 0.84. The step of 0.17 against a width of 0.15 leaves narrow
        // gaps of sky. The tower, drawn next, covers the middle of the row.
        for (var k = 0; k < heights.Length; k++)
            s.Rect(k * 0.17f - 0.02f, 0.84f - heights[k], 0.15f, heights[k], C(160, 182, 210));
        // The tower.
        s.Gradient(0.22f, 0.1f, 0.56f, 0.75f, C(72, 112, 168), C(40, 66, 116));
        for (var row = 0; row < 22; row++) s.Line(0.22f, 0.14f + row * 0.031f, 0.78f, 0.14f + row * 0.031f, 0.002f, C(130, 170, 220, 150));
        // Seven lines make eight panes of 0.07, which add up to the tower's width of 0.56.
        // Starting at 1 and stopping before 8 keeps lines off the two outer edges; a new tower
        // width needs a new step here.
        for (var col = 1; col < 8; col++) s.Line(0.22f + col * 0.07f, 0.1f, 0.22f + col * 0.07f, 0.85f, 0.002f, C(130, 170, 220, 150));
        // The corners go round the outline, top left to top right and then bottom right to bottom
        // left. The low alpha lets the window grid show through, so this reflection and the next
        // have to follow the grid.
        s.Quad(0.3f, 0.1f, 0.42f, 0.1f, 0.26f, 0.85f, 0.22f, 0.85f, C(255, 255, 255, 40));
        s.Quad(0.55f, 0.1f, 0.6f, 0.1f, 0.46f, 0.85f, 0.42f, 0.85f, C(255, 255, 255, 28));
        s.Rect(0.2f, 0.085f, 0.6f, 0.025f, C(92, 54, 120));
        s.Text("CORVANE", 0.5f, 0.098f, 0.05f, C(255, 255, 255));
        // The way in.
        s.Rect(0.36f, 0.74f, 0.28f, 0.012f, C(230, 230, 236));
        s.Gradient(0.4f, 0.752f, 0.2f, 0.098f, C(190, 220, 240), C(120, 160, 200));
        s.Rect(0.499f, 0.752f, 0.004f, 0.098f, C(230, 230, 236));
        // Pavement, road and two trees in planters.
        s.Rect(0, 0.85f, 1, 0.08f, C(196, 194, 200));
        s.Rect(0, 0.93f, 1, 0.07f, C(84, 84, 94));
        // The last dash starts at 0.94 and runs to 1.03, so the road seems to go on past the
        // picture.
        for (var k = 0; k < 6; k++) s.Rect(0.04f + k * 0.18f, 0.962f, 0.09f, 0.006f, C(240, 240, 240));
        foreach (var x in new[] { 0.1f, 0.9f })
        {
            // The trunk comes first because the crown then covers its top and the planter its
            // foot: the trunk ends at 0.84 and the planter starts at 0.83.
            s.Rect(x - 0.008f, 0.74f, 0.016f, 0.1f, C(100, 76, 60));
            s.Crown(x, 0.71f, 0.06f, C(80, 150, 90));
            s.Round(x - 0.06f, 0.83f, 0.12f, 0.03f, 0.01f, C(150, 150, 160));
        }
    }

    /// <summary>
    /// Builds a cloud from three puffs and a bar that ties them together, with (x, y) as the middle
    /// of the large puff and size as its radius. The rest scales from size, so one number resizes
    /// the whole cloud.
    /// </summary>
    private static void CloudAt(Sketch s, float x, float y, float size)
    {
        var white = C(255, 255, 255, 230);
        // Circle radii go with the width, while y is a fraction of the height. Multiplying a
        // vertical offset by the aspect converts it, so the cloud keeps its shape in another
        // picture format. With size 0.07 and an aspect of 0.5, the side puffs sit 0.07 * 0.3 * 0.5
        // = 0.0105 lower than the middle one.
        var ratio = s.Aspect;
        s.Circle(x, y, size, white);
        s.Circle(x - size * 1.1f, y + size * 0.3f * ratio, size * 0.7f, white);
        s.Circle(x + size * 1.1f, y + size * 0.3f * ratio, size * 0.75f, white);
        s.Rect(x - size * 1.6f, y + size * 0.25f * ratio, size * 3.2f, size * 0.5f * ratio, white);
    }

    /// <summary>The player's flat on the morning of the parcel: sun through the window, the front door.</summary>
    private static void Apartment(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.68f, C(252, 232, 214), C(240, 212, 194));
        // The window with a soft sunrise outside.
        s.Round(0.06f, 0.12f, 0.42f, 0.32f, 0.01f, C(255, 255, 255));
        s.Gradient(0.08f, 0.135f, 0.38f, 0.29f, C(255, 206, 160), C(186, 218, 246));
        s.Circle(0.2f, 0.36f, 0.05f, C(255, 236, 180));
        s.Rect(0.265f, 0.135f, 0.01f, 0.29f, C(255, 255, 255));
        s.Rect(0.08f, 0.27f, 0.38f, 0.008f, C(255, 255, 255));
        // The curtains come after the window because each laps 0.04 over the side of its frame and
        // hangs as far beyond it.
        s.Round(0.02f, 0.1f, 0.08f, 0.38f, 0.02f, C(240, 160, 170));
        s.Round(0.44f, 0.1f, 0.08f, 0.38f, 0.02f, C(240, 160, 170));
        s.Rect(0.01f, 0.095f, 0.52f, 0.008f, C(170, 120, 90));
        // The front door, where the knock comes from.
        s.Rect(0.6f, 0.2f, 0.3f, 0.5f, C(236, 224, 214));
        // Door and frame both reach down to 0.70, but the floor starts at 0.68 and is painted
        // later, so it trims their feet and leaves no gap at the threshold.
        s.Rect(0.62f, 0.22f, 0.26f, 0.48f, C(168, 118, 84));
        s.Round(0.645f, 0.25f, 0.21f, 0.16f, 0.01f, C(150, 104, 74));
        s.Round(0.645f, 0.44f, 0.21f, 0.2f, 0.01f, C(150, 104, 74));
        s.Circle(0.84f, 0.46f, 0.013f, C(232, 196, 110));
        s.Circle(0.75f, 0.235f, 0.006f, C(60, 50, 50));
        // A little frame on the wall.
        s.Round(0.24f, 0.5f, 0.12f, 0.08f, 0.005f, C(120, 90, 70));
        s.Gradient(0.25f, 0.508f, 0.1f, 0.064f, C(200, 230, 250), C(160, 200, 140));
        // Wooden floor, a rug, the sofa and a plant.
        s.Gradient(0, 0.68f, 1, 0.32f, C(200, 152, 112), C(156, 114, 84));
        for (var k = 1; k < 6; k++) s.Line(0, 0.68f + k * 0.055f, 1, 0.68f + k * 0.055f, 0.002f, C(140, 100, 72));
        // Sunlight falling from the window, widening from 0.38 at the top to 0.68 at the bottom.
        // It comes after the wall and floor so that it tints both, and before the rug and sofa,
        // which therefore keep their plain colours.
        s.Quad(0.1f, 0.42f, 0.48f, 0.42f, 0.58f, 0.9f, -0.1f, 0.9f, C(255, 246, 220, 28));
        s.Round(0.14f, 0.8f, 0.6f, 0.09f, 0.05f, C(200, 130, 150));
        s.Round(0.18f, 0.815f, 0.52f, 0.06f, 0.04f, C(226, 166, 180));
        s.Round(0.0f, 0.6f, 0.36f, 0.12f, 0.03f, C(130, 150, 196));
        s.Round(0.0f, 0.56f, 0.34f, 0.08f, 0.03f, C(150, 170, 214));
        s.Round(0.05f, 0.58f, 0.1f, 0.05f, 0.02f, C(250, 220, 120));
        s.Round(0.92f, 0.62f, 0.07f, 0.07f, 0.01f, C(220, 120, 90));
        s.Crown(0.955f, 0.58f, 0.04f, C(90, 160, 100));
    }

    /// <summary>The cafeteria on the ground floor at lunchtime: long tables, lamps, the day's menu.</summary>
    private static void Cafeteria(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.58f, C(248, 242, 226), C(232, 222, 204));
        // Windows onto the little garden.
        s.Gradient(0.56f, 0.12f, 0.4f, 0.32f, C(170, 214, 240), C(210, 236, 220));
        s.Crown(0.66f, 0.38f, 0.06f, C(110, 170, 100));
        s.Crown(0.86f, 0.36f, 0.07f, C(90, 155, 90));
        // The bars are centred on 0.56, 0.76 and 0.96, which are the left edge, middle and right
        // edge of the glass. They follow the bushes so that the garden stays behind the window.
        for (var k = 0; k < 3; k++) s.Rect(0.56f + k * 0.2f - 0.004f, 0.12f, 0.008f, 0.32f, C(255, 255, 255));
        s.Rect(0.56f, 0.28f, 0.4f, 0.006f, C(255, 255, 255));
        // The menu board.
        s.Round(0.05f, 0.12f, 0.42f, 0.26f, 0.015f, C(46, 70, 56));
        // The x of 0.26 is the middle of the board (0.05 + 0.42 / 2), so the texts have to move
        // with it.
        s.Text("TODAY'S LUNCH", 0.26f, 0.16f, 0.042f, C(250, 240, 200));
        s.Text("Noodle soup", 0.26f, 0.22f, 0.036f, C(240, 240, 230), FontStyle.Regular);
        s.Text("Rice bowls", 0.26f, 0.265f, 0.036f, C(240, 240, 230), FontStyle.Regular);
        s.Text("Fresh fruit", 0.26f, 0.31f, 0.036f, C(240, 240, 230), FontStyle.Regular);
        // Pendant lamps.
        for (var k = 0; k < 4; k++)
        {
            var x = 0.14f + k * 0.24f;
            s.Line(x, 0, x, 0.06f, 0.003f, C(80, 70, 60));
            s.Quad(x - 0.035f, 0.06f, x + 0.035f, 0.06f, x + 0.06f, 0.085f, x - 0.06f, 0.085f, C(240, 150, 80));
            // Drawn after the shade so that the light lies over it as well as over the wall. With
            // lamps 0.24 apart and a radius of 0.14, neighbouring glows overlap a little and
            // blend.
            s.Glow(x, 0.09f, 0.14f, C(255, 230, 170, 110));
        }
        // Tiled floor.
        s.Gradient(0, 0.58f, 1, 0.42f, C(214, 204, 192), C(176, 164, 152));
        // The lines stand 0.07 apart at the wall and 0.3 apart at the bottom edge, which gives the
        // floor its depth. The factor k - 4 makes the middle line upright and the others lean out
        // evenly; the outer ones leave the picture at the sides.
        for (var k = 0; k < 9; k++) s.Line(0.5f + (k - 4) * 0.07f, 0.58f, 0.5f + (k - 4) * 0.3f, 1, 0.002f, C(196, 186, 174));
        // Squaring k widens the rows towards the viewer: they fall at 0.60, 0.66, 0.76 and 0.90. A
        // fifth would land at 1.08, below the picture, hence the limit.
        for (var k = 1; k < 5; k++) s.Line(0, 0.58f + k * k * 0.02f, 1, 0.58f + k * k * 0.02f, 0.002f, C(196, 186, 174));
        // Two long tables with trays.
        Table(s, 0.05f, 0.6f, 0.9f, 0.05f);
        // The nearer table is deeper, lower and as wide as the picture, and is drawn second
        // because it stands in front.
        Table(s, 0.0f, 0.76f, 1.0f, 0.07f);
    }

    /// <summary>
    /// Draws a table top with its front edge and four trays, all placed relative to the rectangle
    /// passed in. The edge hangs below that rectangle, so the table takes up 1.25 * h in height.
    /// </summary>
    private static void Table(Sketch s, float x, float y, float w, float h)
    {
        s.Round(x, y, w, h, 0.01f, C(236, 200, 150));
        s.Rect(x, y + h, w, h * 0.25f, C(190, 150, 110));
        for (var k = 0; k < 4; k++)
        {
            // Trays start at 0.1, 0.33, 0.56 and 0.79 of the width and are 0.14 wide, so the last
            // one ends at 0.93, inside the table.
            var tx = x + w * (0.1f + k * 0.23f);
            s.Round(tx, y + h * 0.15f, w * 0.14f, h * 0.6f, 0.006f, C(200, 90, 80));
            // Here h is a fraction of the height and a radius goes with the width, so it is
            // divided by the aspect, the reverse of the conversion in CloudAt. Without it, the
            // dishes would outgrow or shrink within their trays as the format changes.
            s.Circle(tx + w * 0.045f, y + h * 0.45f, h * 0.09f / s.Aspect, C(250, 250, 246));
            s.Circle(tx + w * 0.1f, y + h * 0.45f, h * 0.07f / s.Aspect, C(250, 220, 140));
        }
    }

    /// <summary>The dance studio on the ninth floor: a wall of mirrors, a barre, a warm wooden floor.</summary>
    private static void DanceStudio(Sketch s)
    {
        s.Rect(0, 0, 1, 1, C(226, 222, 230));
        // These lamps have their middles at 0.1, 0.3 and so on up to 0.9. The glows in the mirror
        // use the same positions, so the two loops have to change together.
        for (var k = 0; k < 5; k++) s.Round(0.04f + k * 0.2f, 0.02f, 0.12f, 0.02f, 0.005f, C(255, 255, 250));
        s.Gradient(0, 0.06f, 1, 0.58f, C(206, 220, 234), C(164, 182, 202));
        // In the mirror: the room once more, fainter.
        s.Gradient(0, 0.5f, 1, 0.14f, C(190, 160, 130, 120), C(170, 130, 100, 140));
        for (var k = 0; k < 5; k++) s.Glow(0.1f + k * 0.2f, 0.12f, 0.06f, C(255, 255, 255, 140));
        // Streaks of light across the glass, and the joins between the panes.
        s.Quad(0.12f, 0.06f, 0.22f, 0.06f, 0.08f, 0.64f, -0.02f, 0.64f, C(255, 255, 255, 60));
        s.Quad(0.6f, 0.06f, 0.64f, 0.06f, 0.5f, 0.64f, 0.46f, 0.64f, C(255, 255, 255, 46));
        for (var k = 1; k < 4; k++) s.Rect(k * 0.25f - 0.003f, 0.06f, 0.006f, 0.58f, C(240, 244, 248));
        // The barre on its brackets.
        s.Line(0, 0.47f, 1, 0.47f, 0.014f, C(190, 150, 100));
        foreach (var x in new[] { 0.12f, 0.5f, 0.88f }) s.Line(x, 0.47f, x, 0.5f, 0.01f, C(170, 170, 180));
        // The floor.
        s.Gradient(0, 0.64f, 1, 0.36f, C(212, 160, 108), C(150, 100, 64));
        for (var k = 0; k < 12; k++) s.Line(0.5f + (k - 6) * 0.05f, 0.64f, 0.5f + (k - 6) * 0.22f, 1, 0.002f, C(170, 120, 80));
        s.Glow(0.5f, 0.8f, 0.5f, C(255, 240, 200, 40));
        // A speaker, a water bottle and a towel left by the wall.
        s.Round(0.84f, 0.56f, 0.1f, 0.12f, 0.01f, C(40, 40, 46));
        s.Circle(0.89f, 0.64f, 0.03f, C(70, 70, 80));
        s.Round(0.1f, 0.63f, 0.03f, 0.06f, 0.008f, C(120, 200, 240, 200));
        s.Round(0.15f, 0.665f, 0.1f, 0.025f, 0.008f, C(240, 130, 160));
    }

    /// <summary>The café across the street: brick, a chalkboard, bulbs, the espresso machine hissing.</summary>
    private static void Cafe(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.66f, C(128, 82, 62), C(88, 56, 44));
        for (var row = 0; row < 20; row++)
            for (var col = 0; col < 8; col++)
            {
                // Odd rows move by 0.065, half the brick step of 0.13, to give a running bond.
                // Starting at -0.05 keeps the left edge filled in even rows, and the width of 0.12
                // leaves 0.01 for mortar.
                var x = col * 0.13f + (row % 2) * 0.065f - 0.05f;
                s.Rect(x, 0.02f + row * 0.032f, 0.12f, 0.028f, C(140, 90, 68, 120));
            }
        // The window with the street outside.
        s.Round(0.04f, 0.2f, 0.32f, 0.3f, 0.01f, C(60, 40, 32));
        s.Gradient(0.055f, 0.21f, 0.29f, 0.28f, C(150, 190, 220), C(190, 200, 200));
        s.Rect(0.055f, 0.41f, 0.29f, 0.08f, C(140, 140, 150));
        s.Text("CAFE", 0.2f, 0.27f, 0.05f, C(255, 255, 255, 160));
        // The chalkboard menu.
        s.Round(0.44f, 0.12f, 0.5f, 0.3f, 0.01f, C(34, 38, 36));
        s.Text("COFFEE", 0.69f, 0.16f, 0.05f, C(246, 240, 220));
        s.Text("Latte", 0.69f, 0.22f, 0.036f, C(236, 230, 210), FontStyle.Regular);
        s.Text("Americano", 0.69f, 0.265f, 0.036f, C(236, 230, 210), FontStyle.Regular);
        s.Text("Hot chocolate", 0.69f, 0.31f, 0.036f, C(236, 230, 210), FontStyle.Regular);
        s.Text("Tea", 0.69f, 0.355f, 0.036f, C(236, 230, 210), FontStyle.Regular);
        // Bulbs on long cords.
        for (var k = 0; k < 5; k++)
        {
            var x = 0.1f + k * 0.2f;
            // Even bulbs hang at 0.05 and odd ones at 0.08, so the row looks uneven.
            var drop = 0.05f + 0.03f * (k % 2);
            s.Line(x, 0, x, drop, 0.002f, C(30, 20, 16));
            s.Glow(x, drop + 0.01f, 0.12f, C(255, 200, 120, 120));
            s.Circle(x, drop + 0.01f, 0.014f, C(255, 230, 170));
        }
        // The counter with the machine and two cups.
        s.Rect(0, 0.62f, 1, 0.03f, C(196, 150, 110));
        s.Gradient(0, 0.65f, 1, 0.35f, C(120, 80, 58), C(60, 40, 30));
        for (var k = 0; k < 8; k++) s.Rect(k * 0.13f, 0.65f, 0.005f, 0.35f, C(100, 66, 48));
        // The machine ends at 0.62, the top of the counter, and so do the cups (0.585 + 0.035).
        // Moving the counter means moving all of them.
        s.Round(0.6f, 0.5f, 0.26f, 0.12f, 0.012f, C(200, 204, 210));
        s.Rect(0.62f, 0.52f, 0.22f, 0.03f, C(160, 164, 172));
        s.Rect(0.66f, 0.56f, 0.02f, 0.03f, C(60, 60, 66));
        s.Rect(0.78f, 0.56f, 0.02f, 0.03f, C(60, 60, 66));
        s.Circle(0.73f, 0.535f, 0.012f, C(120, 255, 160));
        foreach (var x in new[] { 0.2f, 0.32f })
        {
            s.Round(x, 0.585f, 0.06f, 0.035f, 0.01f, C(250, 250, 246));
            s.Ring(x + 0.066f, 0.6f, 0.012f, 0.004f, C(250, 250, 246));
            s.Line(x + 0.02f, 0.575f, x + 0.025f, 0.55f, 0.003f, C(255, 255, 255, 90));
        }
    }

    /// <summary>In the car at the drive-in: the dashboard, the wheel, the big screen far off through the glass.</summary>
    private static void Car(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.6f, C(14, 16, 38), C(44, 34, 70));
        s.Stars(50, 0.04f, 0.3f, 29);
        // The film's screen in the distance, and the cars in front.
        s.Glow(0.5f, 0.3f, 0.3f, C(200, 210, 255, 90));
        s.Rect(0.3f, 0.24f, 0.4f, 0.11f, C(226, 232, 255));
        s.Gradient(0.31f, 0.25f, 0.38f, 0.09f, C(255, 190, 150), C(150, 110, 190));
        s.Line(0.4f, 0.35f, 0.4f, 0.42f, 0.006f, C(20, 20, 30));
        s.Line(0.6f, 0.35f, 0.6f, 0.42f, 0.006f, C(20, 20, 30));
        s.Round(0.04f, 0.42f, 0.3f, 0.07f, 0.04f, C(18, 18, 26));
        s.Round(0.62f, 0.43f, 0.34f, 0.07f, 0.04f, C(20, 20, 28));
        foreach (var x in new[] { 0.07f, 0.3f, 0.65f, 0.93f }) s.Circle(x, 0.47f, 0.008f, C(255, 60, 70));
        // The car itself: roof, pillars, mirror.
        s.Rect(0, 0, 1, 0.05f, C(22, 20, 26));
        s.Triangle(0, 0, 0.12f, 0, 0, 0.6f, C(26, 24, 30));
        s.Triangle(1, 0, 0.88f, 0, 1, 0.6f, C(26, 24, 30));
        s.Line(0.5f, 0.05f, 0.5f, 0.075f, 0.006f, C(26, 24, 30));
        s.Round(0.4f, 0.075f, 0.2f, 0.04f, 0.015f, C(30, 28, 36));
        s.Gradient(0.41f, 0.08f, 0.18f, 0.03f, C(60, 60, 90), C(30, 30, 50));
        // Dashboard, with the glow of the screen lying on it.
        s.Round(-0.05f, 0.54f, 1.1f, 0.5f, 0.12f, C(34, 30, 40));
        s.Gradient(0, 0.6f, 1, 0.4f, C(28, 26, 34), C(10, 10, 14));
        s.Quad(0.3f, 0.56f, 0.7f, 0.56f, 0.8f, 0.6f, 0.2f, 0.6f, C(180, 190, 255, 14));
        s.Round(0.44f, 0.63f, 0.18f, 0.04f, 0.008f, C(20, 18, 22));
        s.Text("98.4 FM", 0.53f, 0.65f, 0.03f, C(255, 180, 90));
        s.Circle(0.47f, 0.7f, 0.018f, C(60, 56, 66));
        s.Circle(0.59f, 0.7f, 0.018f, C(60, 56, 66));
        // The wheel and its dials.
        s.Circle(0.18f, 0.66f, 0.04f, C(20, 40, 60));
        s.Ring(0.18f, 0.66f, 0.04f, 0.004f, C(90, 200, 255));
        s.Circle(0.3f, 0.66f, 0.035f, C(20, 40, 60));
        s.Ring(0.3f, 0.66f, 0.035f, 0.004f, C(90, 200, 255));
        s.Ring(0.24f, 0.78f, 0.22f, 0.035f, C(48, 46, 56));
        s.Ring(0.24f, 0.78f, 0.205f, 0.006f, C(80, 78, 92));
        s.Line(0.06f, 0.8f, 0.42f, 0.8f, 0.03f, C(48, 46, 56));
        s.Circle(0.24f, 0.8f, 0.06f, C(58, 56, 66));
        s.Circle(0.24f, 0.8f, 0.025f, C(179, 125, 193));
    }

    /// <summary>The drive-in at night: the big screen, the projector's beam, rows of cars with their lights low.</summary>
    private static void Movie(Sketch s)
    {
        s.Gradient(0, 0, 1, 0.62f, C(10, 12, 32), C(34, 26, 62));
        s.Stars(90, 0.03f, 0.5f, 13);
        // The screen, glowing, and the film on it: two figures against a sunset.
        s.Glow(0.5f, 0.3f, 0.6f, C(180, 190, 255, 80));
        s.Rect(0.06f, 0.12f, 0.88f, 0.36f, C(236, 240, 255));
        s.Gradient(0.08f, 0.13f, 0.84f, 0.34f, C(255, 176, 130), C(124, 84, 170));
        s.Circle(0.5f, 0.36f, 0.12f, C(255, 226, 160));
        // This dark strip hides the lower part of the sun, so it seems to set behind a horizon.
        // Both figures end at 0.405, just below the strip's top at 0.4, and so stand on it.
        s.Rect(0.08f, 0.4f, 0.84f, 0.07f, C(60, 40, 80));
        s.Circle(0.44f, 0.345f, 0.018f, C(40, 26, 56));
        s.Round(0.425f, 0.36f, 0.032f, 0.045f, 0.012f, C(40, 26, 56));
        s.Circle(0.56f, 0.35f, 0.016f, C(40, 26, 56));
        s.Round(0.545f, 0.362f, 0.03f, 0.043f, 0.012f, C(40, 26, 56));
        foreach (var x in new[] { 0.2f, 0.5f, 0.8f }) s.Rect(x - 0.01f, 0.48f, 0.02f, 0.14f, C(24, 22, 34));
        // The ground and the projector's beam across the field.
        s.Gradient(0, 0.62f, 1, 0.38f, C(22, 22, 30), C(8, 8, 12));
        // The beam starts at the bottom middle and opens to 0.08 and 0.92, the side edges of the
        // film. It is drawn before the cars, so they stand dark in front of it.
        s.Triangle(0.5f, 1.0f, 0.08f, 0.3f, 0.92f, 0.3f, C(220, 220, 255, 18));
        // Rows of cars from behind, tail lights and speaker posts.
        for (var row = 0; row < 2; row++)
        {
            var y = 0.64f + row * 0.12f;
            var scale = 1 + row * 0.5f;
            // One range serves both rows. In the near row, k = -1 gives a car from -0.1 to 0.2,
            // cut by the left edge; in the far row, k = 3 gives one starting at 0.95, cut by the
            // right. The spare car at the other end of each row falls outside the picture.
            for (var k = -1; k < 4; k++)
            {
                var x = k * 0.3f + (row == 0 ? 0.05f : 0.2f);
                var w = 0.2f * scale;
                s.Round(x, y, w, 0.05f * scale, 0.03f * scale, C(14, 14, 20));
                s.Round(x + w * 0.15f, y - 0.03f * scale, w * 0.7f, 0.04f * scale, 0.03f * scale, C(14, 14, 20));
                s.Circle(x + w * 0.12f, y + 0.02f * scale, 0.008f * scale, C(255, 50, 60));
                s.Circle(x + w * 0.88f, y + 0.02f * scale, 0.008f * scale, C(255, 50, 60));
                s.Line(x + w + 0.04f, y - 0.04f, x + w + 0.04f, y + 0.05f * scale, 0.004f, C(40, 40, 50));
                s.Rect(x + w + 0.03f, y - 0.05f, 0.02f, 0.015f, C(50, 50, 60));
            }
        }
    }
}
