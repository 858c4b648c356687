/*
 * Checks where an input field puts its caret relative to the text or hint it shows. Caret builds a
 * scene with one field, focuses it, runs a frame and returns the caret's rectangle; the test then
 * compares that with the label on display.
 */
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Tests.Platform;

public class InputFieldTests : IDisposable
{
    private readonly EngineFixture f = new();
    private InputField field = null!;

    public void Dispose() => f.Dispose();

    private RectF Caret(string text, int at)
    {
        f.Engine.RegisterScene("S", _ =>
        {
            var canvas = Widgets.Canvas(Palette.Night);
            field = Widgets.Input(canvas, "Field", "Say something...");
            field.gameObject.rect.Box(40, 40, 760, 120);
        });
        f.Engine.Boot("S");
        // The field exists only once Boot has run the scene function. The caret is set after the
        // text, and the frame then lays everything out before rectangles are read.
        f.Engine.Ui.Focus(field);
        field.text = text;
        field.caret = at;
        f.Frames(1);
        return field.CaretRect(f.Engine.Renderer);
    }

    // text in the field, caret position
    [Theory]
    [InlineData("", 0)]
    [InlineData("Mira", 0)]
    [InlineData("Mira", 2)]
    [InlineData("Mira", 4)]
    public void TheCaretStandsBetweenLettersAndBeforeTheHintNeverOverALetter(string text, int at)
    {
        var caret = Caret(text, at);
        var shown = (text.Length == 0 ? field.placeholder! : field.textLabel!).gameObject.rect.world;

        // The overlap equals the caret itself only when the caret lies wholly inside the field.
        Assert.True(field.gameObject.rect.world.Intersect(caret) == caret, $"caret {caret} is outside the field");
        if (at == 0)
            Assert.True(caret.Right <= shown.X, $"caret {caret} covers the first letter at {shown.X}");
        else
            Assert.True(caret.X >= shown.X + f.Engine.Renderer.MeasureText(text[..at], field.textLabel!.fontSize, FontStyle.Regular),
                $"caret {caret} covers the letter before it");
        Assert.Equal(text.Length == 0, field.placeholder!.gameObject.activeInHierarchy);
    }
}
