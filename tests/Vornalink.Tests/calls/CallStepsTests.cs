/*
 * Drives the steps of a call directly, without a screen: Next hands out spoken lines and prompts
 * in turn, an open prompt is closed with Answer before the next line comes, and End follows once
 * the clips are used up.
 */
using Vornalink.Calls;

namespace Vornalink.Tests.Calls;

public class CallStepsTests
{
    [Fact]
    public void APromptStopsTheCallUntilItIsAnsweredAndThenTheNextLineFollows()
    {
        var steps = CallSteps.For(0);

        Assert.Equal(new CallStep(CallStepKind.Spoken, "kestin1", "Hello? Is this y/n?"), steps.Next());
        var prompt = steps.Next();
        Assert.Equal(CallStepKind.Prompt, prompt.kind);
        Assert.Equal(("Yes, it's y/n", "Hi, this is y/n"), (prompt.option1, prompt.option2));
        Assert.Equal((2, 1), (steps.i, steps.j));

        steps.Answer();
        Assert.Equal(new CallStep(CallStepKind.Spoken, "kestin3", "Ah hi y/n, It's Kestin"), steps.Next());
        Assert.Equal((4, 2), (steps.i, steps.j));
    }

    [Fact]
    public void ACallEndsWhenItsClipsRunOutEvenWithALineLeft()
    {
        var steps = CallSteps.For(14);
        var clips = new List<string>();
        for (var step = steps.Next(); step.kind != CallStepKind.End; step = steps.Next())
        {
            if (step.kind == CallStepKind.Prompt) steps.Answer();
            else clips.Add(step.clip);
        }

        Assert.Equal(PhoneCallData.convos[14], clips);
        // A subtitle is still waiting here, which shows that the clips and not the lines decide
        // the end. Asking once more gives End again.
        Assert.Equal("Oh, and drink some water too! Okay, bye for real now", steps.subtitles[steps.i]);
        Assert.Equal(CallStep.End, steps.Next());
        Assert.Equal((16, 10), (steps.i, steps.j));
    }
}
