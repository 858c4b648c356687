namespace Vornalink.Calls;

/// <summary>
/// Walks one call script: <see cref="i"/> is the next line, <see cref="j"/> the next clip. A
/// prompt comes first when the next line carries the marker; otherwise the next clip plays with
/// the next line; once the clips run out the call is over, whatever lines are left. It draws
/// nothing and keeps no time, so the in-call screen and the tests drive it the same way.
/// </summary>
public sealed class CallSteps(string[] convo, string[] subtitles)
{
    public int i;
    public int j;

    /// <summary>The step <see cref="Next"/> gave last.</summary>
    public CallStep current;

    public string[] convo { get; } = convo;
    public string[] subtitles { get; } = subtitles;

    public static CallSteps For(int convoId) => new(PhoneCallData.convos[convoId], PhoneCallData.subtitles[convoId]);

    /// <summary>
    /// The next step. A prompt leaves <see cref="i"/> on option 2, so the player's answer
    /// (<see cref="Answer"/>) has to come before the call goes on.
    /// </summary>
    public CallStep Next()
    {
        if (i < subtitles.Length && CallScriptParser.IsPrompt(subtitles[i]))
        {
            current = new CallStep(CallStepKind.Prompt,
                option1: subtitles[i].Replace(CallScriptParser.PromptMarker, "", StringComparison.Ordinal),
                option2: subtitles[i + 1]);
            i++;
        }
        else if (j < convo.Length)
        {
            current = new CallStep(CallStepKind.Spoken, clip: convo[j], line: subtitles[i]);
            i++;
            j++;
        }
        else current = CallStep.End;
        return current;
    }

    /// <summary>Steps past option 2 of the open prompt; which option was picked changes nothing.</summary>
    public void Answer() => i++;
}
