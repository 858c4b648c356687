namespace Vornalink.Chatbot;

/// <summary>
/// A character class of a <see cref="RulePattern"/>, such as <c>[a-zA-Z]</c> or <c>[^?]</c>.
/// Ignoring case, a character belongs when it or any member of the class lower-cases to the same
/// character (so the Kelvin sign belongs to <c>[a-z]</c>, as in .NET's engine); a negated class
/// takes every character the class without its "^" would not.
/// </summary>
internal sealed class RuleCharSet
{
    private readonly (char low, char high)[] ranges;
    private readonly bool negated;
    private readonly HashSet<char>? loweredMembers;
    private readonly bool[] ascii = new bool[128];

    public RuleCharSet(IReadOnlyList<(char low, char high)> ranges, bool negated, bool ignoreCase)
    {
        this.ranges = [.. ranges];
        this.negated = negated;
        if (ignoreCase)
        {
            loweredMembers = [];
            foreach (var (low, high) in ranges)
                for (var c = (int)low; c <= high; c++) loweredMembers.Add(char.ToLowerInvariant((char)c));
        }
        for (var c = 0; c < ascii.Length; c++) ascii[c] = Decide((char)c);
    }

    public bool Contains(char c) => c < 128 ? ascii[c] : Decide(c);

    private bool Decide(char c)
    {
        var member = InRanges(c) || (loweredMembers != null && loweredMembers.Contains(char.ToLowerInvariant(c)));
        return member != negated;
    }

    private bool InRanges(char c)
    {
        foreach (var (low, high) in ranges)
            if (c >= low && c <= high) return true;
        return false;
    }
}
