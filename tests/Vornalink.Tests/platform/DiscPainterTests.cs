/*
 * Draws named shapes through a DiscPainter that passes its output to a RecordingPainter, then
 * examines what was recorded. Three things are compared: that no point lies outside the disc, how
 * much area is left, and whether a shape wholly inside went through as a single primitive. Text is
 * the exception and is expected to pass unchanged.
 */
using Vornalink.Platform;

namespace Vornalink.Tests.Platform;

/// <summary>A round photo cuts its figure at its edge, on any background.</summary>
public class DiscPainterTests
{
    /// <summary>
    /// With the radius of 100 the disc spans 400 to 600 on both axes, which is what the coordinates
    /// of the shapes are chosen around.
    /// </summary>
    private static readonly Vec2 Centre = new(500, 500);
    private const float Radius = 100;
    private const double HalfDisc = Math.PI * Radius * Radius / 2;

    /// <summary>
    /// Attribute arguments must be constants, so the test cases carry these names and look the
    /// drawing step up here. A name in a case must match a key exactly.
    /// </summary>
    private static readonly Dictionary<string, Action<IPainter>> Shapes = new()
    {
        ["a square in the middle"] = p => p.FillRect(new RectF(450, 450, 100, 100), Color32.White),
        ["a circle in the middle"] = p => p.FillCircle(Centre, 50, Color32.White),
        ["a square far outside"] = p => p.FillRect(new RectF(700, 700, 50, 50), Color32.White),
        // Its box overlaps the disc's corner; the circle itself does not.
        ["a circle beside the corner"] = p => p.FillCircle(new Vec2(590, 590), 20, Color32.White),
        ["the lower half"] = p => p.FillRect(new RectF(300, 500, 400, 300), Color32.White),
        ["the lower half, rounded"] = p => p.FillRoundedRect(new RectF(300, 500, 400, 300), 20, Color32.White),
        ["the lower half, shaded"] = p => p.FillGradient(new RectF(300, 500, 400, 300), Color32.White, Color32.Black),
        ["a square over everything"] = p => p.FillRect(new RectF(0, 0, 1000, 1000), Color32.White),
        ["a circle over everything"] = p => p.FillCircle(Centre, 400, Color32.White),
        ["a line across the middle"] = p => p.DrawLine(new Vec2(300, 500), new Vec2(700, 500), 10, Color32.White),
        ["a triangle across the edge"] = p => p.FillTriangle(new Vec2(500, 500), new Vec2(700, 450), new Vec2(700, 550), Color32.White),
        ["an ellipse across the edge"] = p => Vornalink.Platform.Shapes.FillEllipse(p, new Vec2(600, 500), 60, 30, Color32.White),
        ["a ring across the edge"] = p => p.StrokeCircle(new Vec2(600, 500), 50, 10, Color32.White),
    };

    // shape, the area left of it (-1: not checked), the primitive it stays when wholly inside
    [Theory]
    [InlineData("a square in the middle", 10_000, "FillRect")]
    [InlineData("a circle in the middle", Math.PI * 2500, "FillCircle")]
    [InlineData("a square far outside", 0, null)]
    [InlineData("a circle beside the corner", 0, null)]
    [InlineData("the lower half", HalfDisc, null)]
    [InlineData("the lower half, rounded", HalfDisc, null)]
    [InlineData("the lower half, shaded", HalfDisc, null)]
    [InlineData("a square over everything", 2 * HalfDisc, null)]
    [InlineData("a circle over everything", 2 * HalfDisc, null)]
    [InlineData("a line across the middle", 2 * Radius * 10, null)]
    [InlineData("a triangle across the edge", -1, null)]
    [InlineData("an ellipse across the edge", -1, null)]
    [InlineData("a ring across the edge", -1, null)]
    public void AShapeIsKeptWithinTheDisc(string shape, double area, string? passedAs)
    {
        var recorded = new RecordingPainter();
        Shapes[shape](new DiscPainter(recorded, Centre, Radius));

        // The 0.01 leaves room for rounding. An empty recording passes this check too, which is
        // why shapes that should leave something are also checked for calls below.
        Assert.All(recorded.Points, v => Assert.True(Distance(v) <= Radius + 0.01, $"{shape}: {v} lies {Distance(v) - Radius:0.00} outside"));
        // Allows one percent plus 0.5, so half the disc may be 15,708 give or take about 158, and
        // an expected 0 stays below 0.5. The line needs this room as well: its ends follow the
        // disc's edge, leaving about 1,999 of the stated 2,000.
        if (area >= 0) Assert.Equal(area, recorded.Area, area * 0.01 + 0.5);
        // Exactly one call of this name is allowed, so a shape that fits may not be cut into
        // pieces. The square's corners lie about 71 from the centre, well inside 100.
        if (passedAs != null) Assert.Equal([passedAs], recorded.Calls);
        else if (area != 0) Assert.NotEmpty(recorded.Calls);
    }

    [Fact]
    public void TextIsDrawnAsItIsWhereverItStands()
    {
        var recorded = new RecordingPainter();
        // The position is about 566 from the centre, far outside the disc, and the call must still
        // come through.
        new DiscPainter(recorded, Centre, Radius).DrawText("?", new Vec2(900, 900), 40, FontStyle.Bold, Color32.White);
        Assert.Equal(["DrawText"], recorded.Calls);
    }

    private static double Distance(Vec2 v) => Math.Sqrt((v.X - Centre.X) * (v.X - Centre.X) + (v.Y - Centre.Y) * (v.Y - Centre.Y));
}
