/*
 * Checks the transform that fits the 1080 by 1920 canvas into a window of any shape. Each test
 * builds a box with Letterbox.For from a window size, then reads its scale, offsets and bars or
 * sends points through ToWindow and ToCanvas. Only numbers are compared; no window is opened.
 */
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]      // the starting window: exactly half, no bars
    [InlineData(900, 700, 700f / 1920, (900 - 1080 * 700f / 1920) / 2, 0)] // wide: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]   // tall: bars above and below
    [InlineData(1080, 1920, 1f, 0, 0)]
    public void TheCanvasIsScaledToFitWholeAndCentred(float w, float h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.For(w, h);

        // For 900 by 700 the height decides: 700 / 1920 is about 0.365, so the canvas is 393.75
        // wide and (900 - 393.75) / 2 leaves 253.125 on the left.
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 2);
        Assert.Equal(offsetY, box.OffsetY, 2);
        var canvas = box.CanvasInWindow;
        Assert.True(canvas.W <= w + 0.01f && canvas.H <= h + 0.01f);
        Assert.Equal(1080f / 1920f, canvas.W / canvas.H, 4);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(333, 1111)]
    public void TheMouseMapsBackToTheCanvasPointThatWasDrawnThere(float w, float h)
    {
        var box = Letterbox.For(w, h);
        foreach (var p in new[] { new Vec2(0, 0), new Vec2(540, 960), new Vec2(1080, 1920), new Vec2(17.5f, 1803) })
        {
            var window = box.ToWindow(p);
            var back = box.ToCanvas(window.X, window.Y);
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
    }

    [Fact]
    public void APointerOnABarLiesOutsideTheCanvas()
    {
        var box = Letterbox.For(900, 700);

        // The canvas spans x 253.125 to 646.875 here, so 5 and 895 fall on the bars and map to an
        // x below 0 and above 1080.
        Assert.False(UiToolkit.CanvasRect.Contains(box.ToCanvas(5, 350)));
        Assert.False(UiToolkit.CanvasRect.Contains(box.ToCanvas(895, 350)));
        Assert.True(UiToolkit.CanvasRect.Contains(box.ToCanvas(450, 350)));
    }

    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(900, 700, 2)]
    [InlineData(540, 1200, 2)]
    public void TheBarsCoverExactlyTheWindowOutsideTheCanvas(float w, float h, int bars)
    {
        var box = Letterbox.For(w, h);
        // Bars without thickness are dropped, so the count holds whether or not Bars returns empty
        // ones.
        var list = box.Bars().Where(b => b.W > 0.01f && b.H > 0.01f).ToList();

        Assert.Equal(bars, list.Count);
        var canvas = box.CanvasInWindow;
        // For 540 by 1200 this is 648000 - 518400 = 129600, two bars of 540 by 120.
        Assert.Equal(w * h - canvas.W * canvas.H, list.Sum(b => b.W * b.H), 0);
        Assert.All(list, b => Assert.True(b.Intersect(canvas).IsEmpty));
    }

    [Fact]
    public void AMinimisedWindowStillGivesAUsableTransform()
    {
        var box = Letterbox.For(0, 0);

        Assert.True(box.Scale > 0);
        // With a scale of 0 the way back would be 0 / 0, which gives NaN in floats and throws
        // nothing.
        Assert.False(float.IsNaN(box.ToCanvas(0, 0).X));
    }
}
