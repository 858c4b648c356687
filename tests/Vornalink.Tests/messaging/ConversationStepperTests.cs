/*
 * Drives ConversationStepper through choices and checks which line it stands on after each step. A
 * choice with n options is followed by n replies, one per option, and only the picked one is shown
 * before play jumps past the rest. The calls follow a fixed order: Answer records the pick,
 * PassChoice leaves the choice, ResumeAfterAnswer moves to the picked reply, and LineShown goes on
 * from there. The same sequence runs over built conversations and over real ones from ChatData.
 */
using Vornalink.Messaging;

namespace Vornalink.Tests.Messaging;

public class ConversationStepperTests
{
    private static Convo Text(string text) => new("Zorel", text, false, null, false, false, null);
    /// <summary>
    /// Option texts are numbered from 1 to match the pick passed to Answer, so a returned "option
    /// 2" proves that pick 2 was taken.
    /// </summary>
    private static Convo Choice(int options) =>
        new(null, null, true, Enumerable.Range(1, options).Select(k => "option " + k).ToList(), false, false, null);

    /// <summary>A line, a choice of <paramref name="options"/> options with one reply each, and a line after.</summary>
    private static Convo[] AroundAChoice(int options) =>
        [Text("before"), Choice(options), .. Enumerable.Range(1, options).Select(k => Text("reply " + k)), Text("after")];

    // options, option picked, reply shown (index), play goes on at
    [Theory]
    [InlineData(1, 1, 2, 3)]
    [InlineData(2, 1, 2, 4)]
    [InlineData(2, 2, 3, 4)]
    [InlineData(3, 1, 2, 5)]
    [InlineData(3, 2, 3, 5)]
    [InlineData(3, 3, 4, 5)]
    public void ThePickedOptionShowsItsOwnReplyAndPlayGoesOnAfterAllReplies(int options, int pick, int reply, int resume)
    {
        // Starts on the choice itself. With 3 options and pick 2, the replies sit at 2, 3 and 4:
        // the reply shown is 1 + 2 = 3, and play resumes at 1 + 3 + 1 = 5.
        var stepper = new ConversationStepper(AroundAChoice(options)) { index = 1 };
        Assert.True(stepper.AwaitingAnswer);
        Assert.Equal("option " + pick, stepper.Answer(pick));
        stepper.PassChoice();
        stepper.ResumeAfterAnswer();
        Assert.Equal(reply, stepper.index);
        Assert.Equal("reply " + pick, stepper.Current.text);
        stepper.LineShown();
        Assert.Equal(resume, stepper.index);
        Assert.Equal("after", stepper.Current.text);
        Assert.False(stepper.justResponded);
    }

    [Fact]
    public void AChoiceThatClosesTheConversationEndsItRightAfterTheAnswer()
    {
        var stepper = new ConversationStepper([Text("welcome"), Choice(2)]) { index = 1 };
        stepper.Answer(2);
        stepper.PassChoice();
        // No replies follow this choice, so passing it already reaches the end and
        // ResumeAfterAnswer is not called.
        Assert.True(stepper.AtEnd);
    }

    [Fact]
    public void AnAnswerCountsOnlyForAWaitingChoiceAndOneOfItsOptions()
    {
        var stepper = new ConversationStepper(AroundAChoice(2));
        // The stepper still stands on the opening text line, so there is no choice to answer and
        // the result is null.
        Assert.Null(stepper.Answer(1));
        stepper.index = 1;
        Assert.Null(stepper.Answer(3));
        Assert.Equal("option 1", stepper.Answer(1));
        Assert.Null(stepper.Answer(2));
        // With option 1 of 2 picked, no reply lies before the picked one and one lies after it.
        // The refused second answer leaves both counts as they were.
        Assert.Equal(0, stepper.skip1);
        Assert.Equal(1, stepper.skip2);
    }

    // chat, conversation, choice at, option picked, reply shown, play goes on at
    [Theory]
    [InlineData(10, 0, 12, 1, 13, 16)]
    [InlineData(10, 0, 12, 2, 14, 16)]
    [InlineData(10, 0, 12, 3, 15, 16)]
    [InlineData(10, 0, 25, 1, 26, 27)]
    [InlineData(9, 2, 1, 1, 2, 4)]
    [InlineData(9, 2, 1, 2, 3, 4)]
    public void TheSeasonsChoicesLeadToTheirRepliesAsWritten(int chat, int convo, int choice, int pick, int reply, int resume)
    {
        var lines = ChatData.convos[chat][convo];
        var stepper = new ConversationStepper(lines) { index = choice };
        stepper.Answer(pick);
        stepper.PassChoice();
        stepper.ResumeAfterAnswer();
        // Compares by reference, so a different line with equal text would not pass.
        Assert.Same(lines[reply], stepper.Current);
        stepper.LineShown();
        Assert.Equal(resume, stepper.index);
    }
}
