/*
 * Holds the label text code to its rules for tags, from single strings up to laid-out lines.
 * RichText splits a string into runs with a style and an optional colour; Visible gives the
 * letters a player sees, while Plain also keeps the transparent ones. Typewriter and TextLayout
 * are checked on the same kind of string, because a half-typed line keeps its untyped rest as
 * transparent text that still takes up its place. Text that forms no valid tag has to come out as
 * typed.
 */
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Tests.Platform;

public class RichTextTests
{
    /// <summary>
    /// In the last case the first bracket starts no tag and stays, the b tag inside is consumed
    /// although nothing closes it, and the final bracket stays, which leaves two brackets.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> plain", "bold plain")]
    [InlineData("<color=blue>@Tavio</color> where are you", "@Tavio where are you")]
    [InlineData("<b><i>both</i></b>", "both")]
    [InlineData("speed <b>max</b>", "speed max")]
    [InlineData("Unlock this event now\nfor <color=red>\n<color=red>42</color></color> hearts?", "Unlock this event now\nfor \n42 hearts?")]
    [InlineData("a <colour=red>typo</colour>", "a <colour=red>typo</colour>")]
    [InlineData("cut <b", "cut <b")]
    [InlineData("stray </b> close", "stray </b> close")]
    [InlineData("<color=#12>bad hex</color>", "<color=#12>bad hex</color>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<<b>>", "<>")]
    public void TagsAreAppliedAndAnythingBrokenStaysPlainText(string text, string visible) =>
        Assert.Equal(visible, RichText.Visible(text));

    [Theory]
    [InlineData("<color=red><b>Mira")]
    [InlineData("</color></b>")]
    [InlineData("<color=#0000>hidden")]
    [InlineData("<<b>>")]
    [InlineData("a<b")]
    public void TextPutInLiterallyShowsExactlyAsTypedWithoutAnyLook(string name)
    {
        var line = "<b>Hi</b> " + RichText.Literal(name) + "!";
        Assert.Equal("Hi " + name + "!", RichText.Visible(line));
        // The bold pair closes before the name begins, so a style or colour found here could only
        // come from the name. Runs are picked by the name's last character, which "Hi" does not
        // contain.
        Assert.All(RichText.Parse(line).Where(r => r.Text.Contains(name[^1])), r =>
        {
            Assert.Equal(FontStyle.Regular, r.Style);
            Assert.Null(r.Color);
        });
    }

    [Fact]
    public void ALiteralNameCutAnywhereByTheTypewriterShowsOnlyItsLetters()
    {
        const string name = "<color=red><b>Mira";
        var line = "Hey " + RichText.Literal(name) + ", welcome";
        for (var i = 0; i < line.Length; i++)
        {
            var frame = Typewriter.FrameText(line, i);
            var runs = RichText.Parse(frame);
            // Letters not yet typed are still in the frame with alpha 0, so a run may have no
            // colour or a fully transparent one, but no other.
            Assert.All(runs, r => Assert.True(r.Style == FontStyle.Regular && r.Color is null or { A: 0 }, $"step {i}: {r}"));
            Assert.Equal("Hey " + name + ", welcome", RichText.Plain(frame));
        }
    }

    [Theory]
    [InlineData("#0000", 0, 0, 0, 0)]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    [InlineData("#ABCDEF", 0xAB, 0xCD, 0xEF, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    public void ColoursAreReadInEveryForm(string value, int r, int g, int b, int a)
    {
        // A one-digit channel is doubled, so F reads as 255, and a missing alpha means 255. In
        // "#0000" the fourth digit is the alpha, hence 0.
        Assert.True(RichText.TryColor(value, out var c));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), c);
    }

    [Fact]
    public void TransparentTextTakesItsPlaceButIsNotSeen()
    {
        var m = new ApproximateTextMeasurer();
        var full = TextLayout.Build("hello world", 40, FontStyle.Regular, 2000, true, 1.25f, m);
        var half = TextLayout.Build("hel<color=#0000>lo world</color>", 40, FontStyle.Regular, 2000, true, 1.25f, m);
        Assert.Equal(full.width, half.width, 3);
        Assert.Equal("hel", RichText.Visible("hel<color=#0000>lo world</color>"));
    }

    [Fact]
    public void LongTextWrapsAtTheWidthAndBreaksWordsThatCannotFit()
    {
        var m = new ApproximateTextMeasurer();
        // The 80 letters without a space cannot fit in 400 at size 40, so that word has to be
        // split inside.
        var layout = TextLayout.Build("one two three four five six seven " + new string('x', 80), 40, FontStyle.Bold, 400, true, 1.25f, m);
        Assert.True(layout.lines.Count > 3);
        Assert.All(layout.lines, l => Assert.True(l.width <= 400.5f, $"line of {l.width}"));
    }

    [Fact]
    public void NoTextEverMakesALabelThrow()
    {
        var m = new ApproximateTextMeasurer();
        // The constant seed repeats the same 2000 strings on each run, so a failure can be
        // reproduced. Lengths start at 0 and so do the widths.
        var random = new System.Random(7);
        const string alphabet = "<>/=#bicolr ed\n0123456789abcdefABCDEF";
        for (var k = 0; k < 2000; k++)
        {
            var chars = Enumerable.Range(0, random.Next(0, 40)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray();
            var text = new string(chars);
            TextLayout.Build(text, 30, FontStyle.Regular, random.Next(0, 300), true, 1.2f, m);
            RichText.Visible(text);
        }
    }
}
