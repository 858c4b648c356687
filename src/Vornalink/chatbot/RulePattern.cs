using System.Globalization;

namespace Vornalink.Chatbot;

/// <summary>
/// One pattern of the chatbot's rule table, compiled for a search whose time grows in step with
/// the sentence. It finds exactly the match a backtracking regular-expression engine finds (the
/// leftmost start, then alternatives from left to right and loops as long as they go, backing off
/// one step at a time), with the same text in every group, but it never tries the same place of
/// the pattern at the same place of the sentence twice: a rule such as
/// <c>(.* *)(love|...) (with |.* )*you( *.*)</c> answers a long sentence without "you" in
/// microseconds instead of minutes.
/// </summary>
/// <remarks>
/// The syntax is the part of .NET's regular expressions that the rule table writes: literal
/// characters, <c>.</c>, classes such as <c>[a-zA-Z]</c> or <c>[^0-9]</c>, groups <c>( )</c> and
/// <c>(?: )</c>, <c>|</c>, <c>*</c>, <c>+</c> and <c>?</c> (and their lazy forms), <c>^</c>,
/// <c>$</c>, <c>\b</c> and <c>\B</c>, and a backslash before any sign. Anything else (a
/// back-reference, a look-around, <c>\d</c>, counted repeats) is refused when the pattern is
/// compiled. Ignoring case, a character matches another when both lower-case to the same one, as
/// .NET's engine does with the invariant culture.
/// <para>
/// Since every state is visited at most once, a group inside a loop whose body can match the
/// empty text (none in the rule table) may report that it took no part where a backtracking
/// engine reports an empty capture; the match itself is the same.
/// </para>
/// </remarks>
public sealed class RulePattern
{
    /// <summary>Whether letters match whatever their case.</summary>
    public readonly bool ignoreCase;

    private readonly string text;
    private readonly Instruction[] program;
    private readonly RuleCharSet[] sets;
    private readonly bool anchored;
    private readonly string[][] required;

    [ThreadStatic] private static Scratch? scratch;

    /// <summary>Compiles <paramref name="pattern"/>.</summary>
    /// <exception cref="ArgumentException">The pattern is not well formed, or uses syntax the matcher does not offer.</exception>
    public RulePattern(string pattern, bool ignoreCase)
    {
        text = pattern;
        this.ignoreCase = ignoreCase;
        var parsed = RulePatternParser.Parse(pattern, ignoreCase);
        program = parsed.program;
        sets = parsed.sets;
        anchored = parsed.anchored;
        required = parsed.required;
        GroupCount = parsed.groups;
    }

    /// <summary>The number of numbered groups, not counting group 0 (the whole match).</summary>
    public int GroupCount { get; }

    /// <summary>The pattern as it was written.</summary>
    public override string ToString() => text;

    /// <summary>True when the pattern is found anywhere in <paramref name="input"/>.</summary>
    public bool IsMatch(string input) => Match(input) != null;

    /// <summary>The first match in <paramref name="input"/>, searched from its start, or null when there is none.</summary>
    public RuleMatch? Match(string input)
    {
        var work = scratch ??= new Scratch();
        // Most rules need a word the sentence does not hold; those are settled without a search.
        var searchable = ignoreCase ? work.Lowered(input) : input;
        foreach (var choice in required)
            if (!HoldsAny(searchable, choice)) return null;

        var slotCount = 2 * (GroupCount + 1);
        work.Prepare(program.Length, input.Length, slotCount);
        var lastStart = anchored ? 0 : input.Length;
        for (var start = 0; start <= lastStart; start++)
        {
            if (Run(work, input, start)) return new RuleMatch(input, work.slots.AsSpan(0, slotCount).ToArray());
        }
        return null;
    }

    /// <summary>
    /// Tries the pattern from <paramref name="start"/>, alternatives in their order, as a
    /// backtracking engine would; a state already tried (from this start or an earlier one) has
    /// failed before and is not tried again, since what follows it depends on nothing but the
    /// place in the pattern and the place in the sentence.
    /// </summary>
    private bool Run(Scratch work, string input, int start)
    {
        var slots = work.slots;
        var visited = work.visited;
        var width = input.Length + 1;
        var length = input.Length;
        work.Push(0, start);
        while (work.depth > 0)
        {
            work.depth--;
            var pc = work.pcs[work.depth];
            var at = work.positions[work.depth];
            if (pc < 0)
            {
                // A group boundary to put back as it was before the try that failed.
                slots[~pc] = at;
                continue;
            }
            while (true)
            {
                var state = pc * width + at;
                ref var word = ref visited[state >> 6];
                var bit = 1UL << (state & 63);
                if ((word & bit) != 0) break;
                word |= bit;

                ref readonly var instruction = ref program[pc];
                switch (instruction.op)
                {
                    case Op.Char:
                        if (at >= length || !instruction.Matches(input[at])) goto Failed;
                        pc++;
                        at++;
                        continue;
                    case Op.Set:
                        if (at >= length || !sets[instruction.first].Contains(input[at])) goto Failed;
                        pc++;
                        at++;
                        continue;
                    case Op.Any:
                        if (at >= length || input[at] == '\n') goto Failed;
                        pc++;
                        at++;
                        continue;
                    case Op.Split:
                        work.Push(instruction.second, at);
                        pc = instruction.first;
                        continue;
                    case Op.Jump:
                        pc = instruction.first;
                        continue;
                    case Op.Save:
                        work.Push(~instruction.first, slots[instruction.first]);
                        slots[instruction.first] = at;
                        pc++;
                        continue;
                    case Op.Start:
                        if (at != 0) goto Failed;
                        pc++;
                        continue;
                    case Op.End:
                        // "$" also stands just before a last line break.
                        if (at != length && !(at == length - 1 && input[at] == '\n')) goto Failed;
                        pc++;
                        continue;
                    case Op.WordBoundary:
                    case Op.NotWordBoundary:
                        if (IsBoundary(input, at) != (instruction.op == Op.WordBoundary)) goto Failed;
                        pc++;
                        continue;
                    case Op.Match:
                        work.depth = 0;
                        return true;
                }
            }
            Failed:;
        }
        return false;
    }

    private static bool HoldsAny(string input, string[] texts)
    {
        foreach (var text in texts)
            if (input.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    private static bool IsBoundary(string input, int at) =>
        (at > 0 && IsWordChar(input[at - 1])) != (at < input.Length && IsWordChar(input[at]));

    /// <summary>A letter, a digit, a joining mark or connector, as .NET's <c>\b</c> counts them.</summary>
    internal static bool IsWordChar(char c)
    {
        if (c < 128) return char.IsAsciiLetterOrDigit(c) || c == '_';
        return char.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.ConnectorPunctuation => true,
            // The zero-width non-joiner and joiner hold a word together.
            _ => c is '\u200C' or '\u200D',
        };
    }

    /// <summary>
    /// The search's working memory, kept per thread so a reply makes no garbage: the states tried,
    /// the group boundaries, the places still to try (a negative instruction ~N there puts group
    /// boundary N back), and the sentence in lower case.
    /// </summary>
    private sealed class Scratch
    {
        public int[] pcs = new int[256];
        public int[] positions = new int[256];
        public int depth;
        public int[] slots = [];
        public ulong[] visited = [];
        private string? loweredFrom;
        private string lowered = "";

        public void Prepare(int instructions, int length, int slotCount)
        {
            var words = (instructions * (length + 1) + 63) / 64;
            if (visited.Length < words) visited = new ulong[Math.Max(words, visited.Length * 2)];
            else Array.Clear(visited, 0, words);
            if (slots.Length < slotCount) slots = new int[slotCount];
            Array.Fill(slots, -1, 0, slotCount);
            depth = 0;
        }

        public void Push(int pc, int position)
        {
            if (depth == pcs.Length)
            {
                Array.Resize(ref pcs, depth * 2);
                Array.Resize(ref positions, depth * 2);
            }
            pcs[depth] = pc;
            positions[depth] = position;
            depth++;
        }

        /// <summary>
        /// The sentence with each character lower-cased on its own, as case-blind matching compares
        /// them; the rules of one reply all search the same sentence, so it is made once.
        /// </summary>
        public string Lowered(string input)
        {
            if (!ReferenceEquals(input, loweredFrom))
            {
                lowered = string.Create(input.Length, input, static (span, from) =>
                {
                    for (var k = 0; k < span.Length; k++) span[k] = char.ToLowerInvariant(from[k]);
                });
                loweredFrom = input;
            }
            return lowered;
        }
    }
}
