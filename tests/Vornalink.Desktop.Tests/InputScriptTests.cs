/*
 * Checks that InputScript.Parse turns lines of text into ScriptCommand values and reports bad
 * lines in the list it is given instead of throwing. A command carries its line number, its verb
 * and, where the verb needs one, a text or a number. No engine takes part here; InputScriptRunner
 * is what carries the commands out.
 */
namespace Vornalink.Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void EveryCommandIsReadWithItsArgumentAndLine()
    {
        var errors = new List<string>();
        var commands = InputScript.Parse(
        [
            "# first run",
            "tap OnNext",
            "",
            "tap-text I understand",
            "type Sela  Voss ",
            "enter",
            "back",
            "wait 1.5",
            "advance 90",
            "screenshot out/home.png",
            "frames 12",
            "   # an indented comment",
        ], errors);

        Assert.Empty(errors);
        Assert.Equal(
        [
            new ScriptCommand(2, ScriptVerb.Tap, "OnNext"),
            new ScriptCommand(4, ScriptVerb.TapText, "I understand"),
            new ScriptCommand(5, ScriptVerb.Type, "Sela  Voss "),
            new ScriptCommand(6, ScriptVerb.Enter),
            new ScriptCommand(7, ScriptVerb.Back),
            new ScriptCommand(8, ScriptVerb.Wait, Number: 1.5),
            new ScriptCommand(9, ScriptVerb.Advance, Number: 90),
            new ScriptCommand(10, ScriptVerb.Screenshot, "out/home.png"),
            new ScriptCommand(11, ScriptVerb.Frames, Number: 12),
        ], commands);
    }

    [Fact]
    public void WindowsLineEndsAreNotPartOfTheText()
    {
        // A carriage return left on the line would be typed into the field, or become part of a
        // button name that matches nothing.
        var commands = InputScript.Parse(["type hello\r", "tap OnNext\r"], []);

        Assert.Equal("hello", commands[0].Text);
        Assert.Equal("OnNext", commands[1].Text);
    }

    /// <summary>
    /// An argument of nothing but spaces counts as missing, and enter refuses one altogether. A
    /// fraction is fine for wait but not for frames, which also rejects 0.
    /// </summary>
    [Theory]
    [InlineData("click OnNext", "unknown command 'click'")]
    [InlineData("tap", "'tap' needs")]
    [InlineData("tap-text   ", "'tap-text' needs")]
    [InlineData("type", "'type' needs")]
    [InlineData("enter now", "'enter' takes nothing")]
    [InlineData("wait soon", "'wait' needs a number of seconds")]
    [InlineData("wait -2", "'wait' needs a number")]
    [InlineData("advance", "'advance' needs a number of minutes")]
    [InlineData("frames 0", "'frames' needs a whole number")]
    [InlineData("frames 2.5", "'frames' needs a whole number")]
    [InlineData("screenshot", "'screenshot' needs a file name")]
    public void ALineThatCannotBeCarriedOutIsReportedWithItsNumber(string line, string reason)
    {
        var errors = new List<string>();

        // The two good lines put the bad one at number 3, with the comment counted, and must add
        // no error themselves.
        InputScript.Parse(["# setup", "tap OnStart", line], errors);

        var error = Assert.Single(errors);
        Assert.StartsWith("line 3: ", error);
        Assert.Contains(reason, error);
    }
}
