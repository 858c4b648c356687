namespace Vornalink.Calls;

/// <summary>
/// One step of a call as raw script text: a spoken line with the clip that says it, a prompt
/// with its two options (the marker already taken off option 1), or the end of the call.
/// </summary>
public readonly record struct CallStep(CallStepKind kind, string clip = "", string line = "", string option1 = "", string option2 = "")
{
    public static readonly CallStep End = new(CallStepKind.End);
}
