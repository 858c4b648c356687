/*
 * Pins how Typewriter.FrameText cuts a string at a step counted from zero: step 0 already shows
 * one letter, and the letters still to come stay in the string inside a transparent colour tag.
 */
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Tests.Shared;

public class TypewriterTests
{
    /// <summary>
    /// Steps past the end give the plain text with no tag, and a line break counts as a letter.
    /// </summary>
    [Theory]
    [InlineData("abc", 0, "a<color=#0000>bc</color>")]
    [InlineData("abc", 1, "ab<color=#0000>c</color>")]
    [InlineData("abc", 2, "abc")]
    [InlineData("abc", 9, "abc")]
    [InlineData("a", 0, "a")]
    [InlineData("", 0, "")]
    [InlineData("hi\nyou", 2, "hi\n<color=#0000>you</color>")]
    public void EachStepShowsOneMoreLetterAndKeepsTheRestInvisible(string s, int step, string shown) =>
        Assert.Equal(shown, Typewriter.FrameText(s, step));

    [Fact]
    public void TheHiddenRestIsLaidOutButNotVisible()
    {
        var shown = Typewriter.FrameText("hello there", 3);
        Assert.Equal("hell", RichText.Visible(shown));
        Assert.Equal("hello there", RichText.Plain(shown));
    }
}
