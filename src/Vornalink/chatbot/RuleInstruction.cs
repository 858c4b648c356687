namespace Vornalink.Chatbot;

/// <summary>What one step of a compiled <see cref="RulePattern"/> does.</summary>
internal enum Op : byte
{
    /// <summary>Takes one character: <see cref="Instruction.literal"/>, or ignoring case one that lower-cases as it does.</summary>
    Char,
    /// <summary>Takes one character of the class numbered <see cref="Instruction.first"/>.</summary>
    Set,
    /// <summary>Takes any one character but a line break (".").</summary>
    Any,
    /// <summary>Goes on at <see cref="Instruction.first"/>, and when that fails at <see cref="Instruction.second"/>.</summary>
    Split,
    /// <summary>Goes on at <see cref="Instruction.first"/>.</summary>
    Jump,
    /// <summary>Notes the position as group boundary number <see cref="Instruction.first"/> (2N opens group N, 2N+1 closes it).</summary>
    Save,
    /// <summary>"^": only at the start of the sentence.</summary>
    Start,
    /// <summary>"$": only at its end, or just before a last line break.</summary>
    End,
    /// <summary>"\b": only between a word character and a character that is not one (or an end).</summary>
    WordBoundary,
    /// <summary>"\B": only where "\b" would not stand.</summary>
    NotWordBoundary,
    /// <summary>The pattern has been found.</summary>
    Match,
}

/// <summary>One step of a compiled <see cref="RulePattern"/>, small enough to keep the program in a few cache lines.</summary>
internal readonly struct Instruction
{
    public readonly Op op;
    private readonly bool ignoreCase;
    public readonly char literal;
    // The literal's other case among the ASCII letters, and its lower case for everything else.
    private readonly char other;
    private readonly char lowered;
    public readonly int first;
    public readonly int second;

    public Instruction(Op op, int first = 0, int second = 0)
    {
        this.op = op;
        this.first = first;
        this.second = second;
    }

    private Instruction(char literal, bool ignoreCase)
    {
        op = Op.Char;
        this.literal = literal;
        this.ignoreCase = ignoreCase;
        lowered = char.ToLowerInvariant(literal);
        other = char.IsAsciiLetterLower(literal) ? char.ToUpperInvariant(literal)
            : char.IsAsciiLetterUpper(literal) ? lowered
            : literal;
    }

    public static Instruction Char(char literal, bool ignoreCase) => new(literal, ignoreCase);

    public bool Matches(char c) =>
        c == literal
        || (ignoreCase && (c == other || ((c >= 128 || literal >= 128) && char.ToLowerInvariant(c) == lowered)));
}
