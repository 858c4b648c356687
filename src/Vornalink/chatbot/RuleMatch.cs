namespace Vornalink.Chatbot;

/// <summary>
/// Where a <see cref="RulePattern"/> was found in a sentence, with the text of each of its groups.
/// </summary>
public sealed class RuleMatch
{
    private readonly string input;
    private readonly int[] slots;

    /// <param name="input">The sentence searched.</param>
    /// <param name="slots">For group N, its start at 2N and its end at 2N+1; -1 for a group that took no part.</param>
    internal RuleMatch(string input, int[] slots)
    {
        this.input = input;
        this.slots = slots;
    }

    /// <summary>The number of groups, group 0 (the whole match) included.</summary>
    public int Count => slots.Length / 2;

    /// <summary>The whole match.</summary>
    public string Value => Group(0);

    /// <summary>
    /// The text of group <paramref name="number"/>; the empty text for a group that took no part
    /// in the match or that the pattern does not have.
    /// </summary>
    public string Group(int number) => Took(number) ? input[slots[2 * number]..slots[2 * number + 1]] : "";

    /// <summary>Whether group <paramref name="number"/> took part in the match.</summary>
    public bool Took(int number) => number >= 0 && number < Count && slots[2 * number] >= 0 && slots[2 * number + 1] >= 0;
}
