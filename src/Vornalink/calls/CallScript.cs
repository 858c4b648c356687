namespace Vornalink.Calls;

/// <summary>
/// One call as its data file describes it: who is on the line, the clips in playing order and the
/// script lines. A route call carries no lines of its own (<see cref="Lines"/> is null); it plays
/// the lines that every route member shares.
/// </summary>
public sealed record CallScript(string Caller, string[] Clips, string[]? Lines)
{
    public bool UsesRouteLines => Lines == null;
}
