namespace Vornalink.Messaging;

/// <summary>
/// Walks one conversation the way the chat plays it, without drawing or waiting: which line is
/// current, where the player answers, which reply follows the chosen option and where play goes
/// on after it. A choice at R with n options is followed by its n replies; option k shows R + k
/// and play resumes at R + 1 + n. The chat screen does the timing and the drawing around it.
/// </summary>
public sealed class ConversationStepper(IReadOnlyList<Convo> lines)
{
    /// <summary>The current line's position in the conversation.</summary>
    public int index;
    /// <summary>An answer was given and its reply has not been shown yet.</summary>
    public bool justResponded;
    /// <summary>From the line after the choice to the chosen reply: option number minus one.</summary>
    public int skip1;
    /// <summary>Replies jumped over after the chosen one: number of options minus option number.</summary>
    public int skip2;

    public IReadOnlyList<Convo> Lines => lines;

    public bool AtEnd => index >= lines.Count;

    public Convo Current => lines[index];

    /// <summary>The current line is a choice that still waits for the player.</summary>
    public bool AwaitingAnswer => !AtEnd && Current.response && !justResponded;

    /// <summary>
    /// The player picks option <paramref name="option"/> (1 to 3) of the current choice; returns the
    /// option's text as the table holds it, or null when no choice waits or it has no such option.
    /// </summary>
    public string? Answer(int option)
    {
        if (!AwaitingAnswer) return null;
        var options = Current.responses!;
        if (option < 1 || option > options.Count) return null;
        skip1 = option - 1;
        skip2 = options.Count - option;
        justResponded = true;
        return options[option - 1];
    }

    /// <summary>Leaves the answered choice for the line after it.</summary>
    public void PassChoice() => index++;

    /// <summary>After the answer pause: on to the reply of the chosen option.</summary>
    public void ResumeAfterAnswer() => index += skip1;

    /// <summary>A member's line has been shown: on to the next one, past the other replies when it was one.</summary>
    public void LineShown()
    {
        index++;
        if (!justResponded) return;
        index += skip2;
        justResponded = false;
    }
}
