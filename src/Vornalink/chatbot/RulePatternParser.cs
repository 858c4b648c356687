/*
 * Compiles a rule pattern, written in a limited regular-expression syntax, into instructions for a
 * matcher. Parse has a Reader descend through the text and build a tree of Node records, which
 * Emit then flattens into one instruction list. The same tree yields two hints that can spare a
 * matcher work: whether a match can only begin at the start, and which texts it must contain.
 * Syntax that is not offered raises an ArgumentException. Jump and Split targets are absolute
 * indexes, so instructions are only appended, or written into a slot reserved earlier.
 */
namespace Vornalink.Chatbot;

/// <summary>
/// Reads a rule pattern into the steps of a <see cref="RulePattern"/>: first into a small tree,
/// then into a list of instructions in which every alternative and every loop is a
/// <see cref="Op.Split"/> that tries the preferred way first.
/// </summary>
internal static class RulePatternParser
{
    /// <summary>A compiled pattern: its steps, its classes, its group count, whether it only matches at the start, and the texts every match holds.</summary>
    public sealed record ParsedPattern(Instruction[] program, RuleCharSet[] sets, int groups, bool anchored, string[][] required);

    public static ParsedPattern Parse(string pattern, bool ignoreCase)
    {
        var reader = new Reader(pattern, ignoreCase);
        var tree = reader.Alternation();
        if (!reader.AtEnd) throw reader.Error("too many )'s");

        var program = new List<Instruction>();
        // Slots 0 and 1 mark the whole match, which is why group n saves to 2n and 2n+1: group 1
        // uses slots 2 and 3.
        program.Add(new Instruction(Op.Save, 0));
        Emit(tree, program);
        program.Add(new Instruction(Op.Save, 1));
        program.Add(new Instruction(Op.Match));
        return new ParsedPattern([.. program], [.. reader.sets], reader.groups, StartsAnchored(tree), RequiredTexts(tree, ignoreCase));
    }

    /// <summary>
    /// Texts that every match must hold (in lower case when case is ignored), each as a choice
    /// of texts one of which must be there: "(.* *)do you know (.*)" cannot match a sentence
    /// without "do you know ", nor "(.* *)(thank you|thanks)( *.*)" one with neither "thank you"
    /// nor "thanks", whatever else it holds.
    /// </summary>
    private static string[][] RequiredTexts(Node tree, bool ignoreCase)
    {
        // Each entry is one requirement, and the strings inside it are alternatives. run gathers
        // neighbouring literal characters until something of unknown text interrupts them.
        var needs = new List<string[]>();
        var run = new System.Text.StringBuilder();
        void Flush()
        {
            if (run.Length > 0) needs.Add([run.ToString()]);
            run.Clear();
        }
        void Walk(Node node)
        {
            switch (node)
            {
                case Single { instruction.op: Op.Char } single:
                    run.Append(ignoreCase ? char.ToLowerInvariant(single.instruction.literal) : single.instruction.literal);
                    break;
                case Sequence sequence:
                    foreach (var item in sequence.items) Walk(item);
                    break;
                // A group is only a pair of marks: the characters on both sides of it stay one run.
                case Group group:
                    Walk(group.body);
                    break;
                // An anchor or word boundary takes up no characters, so the run continues across
                // it: "do\b you" still needs "do you".
                case Assertion:
                    break;
                // The body of x+ occurs at least once, so its needs count, but they are not joined
                // to their neighbours because the number of rounds is unknown: "ab+c" needs "a",
                // "b" and "c", not "abc".
                case Repeat { atLeastOnce: true } repeat:
                    Flush();
                    needs.AddRange(RequiredTexts(repeat.body, ignoreCase));
                    break;
                case Alternation alternation:
                    Flush();
                    if (AnyOf(alternation, ignoreCase) is { } choice) needs.Add(choice);
                    break;
                // Any character, a class, x* and x? stand for unknown or absent text, so they end
                // the run and add nothing: "colou?r" needs "colo" and "r".
                default:
                    Flush();
                    break;
            }
        }
        Walk(tree);
        Flush();
        return [.. needs];
    }

    /// <summary>One text from each alternative, the surest it needs; null when one alternative needs none.</summary>
    private static string[]? AnyOf(Alternation alternation, bool ignoreCase)
    {
        var texts = new List<string>();
        foreach (var choice in alternation.choices)
        {
            var needs = RequiredTexts(choice, ignoreCase);
            // A match may go through this alternative without holding any known text, so the
            // alternation as a whole can demand nothing.
            if (needs.Length == 0) return null;
            // A need is only as telling as its shortest text, so the one whose shortest text is
            // longest wins. For "thank you.*x" the needs are "thank you" (9) and "x" (1), and the
            // first is taken.
            texts.AddRange(needs.MaxBy(need => need.Min(text => text.Length))!);
        }
        return [.. texts.Distinct()];
    }

    /// <summary>True when every match must begin at the sentence's start, so later starts need no try.</summary>
    private static bool StartsAnchored(Node node) => node switch
    {
        Assertion { op: Op.Start } => true,
        Sequence sequence => sequence.items.Count > 0 && StartsAnchored(sequence.items[0]),
        Group group => StartsAnchored(group.body),
        Alternation alternation => alternation.choices.All(StartsAnchored),
        _ => false,
    };

    /// <summary>
    /// Appends the instructions for a node and its children in matching order. An empty sequence
    /// adds nothing and so matches without consuming text.
    /// </summary>
    private static void Emit(Node node, List<Instruction> program)
    {
        switch (node)
        {
            case Single single:
                program.Add(single.instruction);
                break;
            case Assertion assertion:
                program.Add(new Instruction(assertion.op));
                break;
            case Sequence sequence:
                foreach (var item in sequence.items) Emit(item, program);
                break;
            case Group group:
                // Number 0 marks a (?: ) group, which records no positions.
                if (group.number > 0) program.Add(new Instruction(Op.Save, 2 * group.number));
                Emit(group.body, program);
                if (group.number > 0) program.Add(new Instruction(Op.Save, 2 * group.number + 1));
                break;
            case Alternation alternation:
                EmitAlternation(alternation, program);
                break;
            case Repeat repeat:
                EmitRepeat(repeat, program);
                break;
        }
    }

    /// <summary>
    /// Lays the choices out one after another. With "a|b" starting at index 1: 1 Split 2,4; 2 a; 3
    /// Jump 5; 4 b; and 5 is whatever follows.
    /// </summary>
    private static void EmitAlternation(Alternation alternation, List<Instruction> program)
    {
        var jumpsToEnd = new List<int>();
        for (var k = 0; k < alternation.choices.Count; k++)
        {
            var last = k == alternation.choices.Count - 1;
            var split = program.Count;
            // Reserves the Split's place, since its second target is unknown until this choice has
            // been emitted. The last choice has nothing to fall back on and gets no Split.
            if (!last) program.Add(default);
            Emit(alternation.choices[k], program);
            if (last) break;
            jumpsToEnd.Add(program.Count);
            program.Add(default);
            // Read after the Jump's slot has been added, so program.Count is the index where the
            // next choice begins.
            program[split] = new Instruction(Op.Split, split + 1, program.Count);
        }
        // Only now is the end of the whole alternation known, so each earlier choice gets its jump
        // past the remaining ones.
        foreach (var jump in jumpsToEnd) program[jump] = new Instruction(Op.Jump, program.Count);
    }

    /// <summary>
    /// At index 1, "a+" becomes 1 a; 2 Split 1,3. "a*" becomes 1 Split 2,4; 2 a; 3 Jump 1. "a?" is
    /// the same without the Jump: 1 Split 2,3; 2 a.
    /// </summary>
    private static void EmitRepeat(Repeat repeat, List<Instruction> program)
    {
        var top = program.Count;
        if (repeat.atLeastOnce)
        {
            // x+ : x, then once more or go on.
            Emit(repeat.body, program);
            // program.Count is still the index of this Split itself here, so the way out is one
            // further.
            program.Add(Choice(top, program.Count + 1, repeat.greedy));
            return;
        }
        program.Add(default);
        Emit(repeat.body, program);
        // The Jump has to be in place before the Split above is filled in, or leaving the loop
        // would land on the Jump and go round again.
        if (repeat.unbounded) program.Add(new Instruction(Op.Jump, top));
        // x* and x? : take x or go on; x* comes back for another x.
        program[top] = Choice(top + 1, program.Count, repeat.greedy);
    }

    /// <summary>
    /// A Split tries its first target first, so a lazy repeat differs from a greedy one only in the
    /// order of the two targets.
    /// </summary>
    private static Instruction Choice(int more, int done, bool greedy) =>
        greedy ? new Instruction(Op.Split, more, done) : new Instruction(Op.Split, done, more);

    private abstract record Node;
    private sealed record Single(Instruction instruction) : Node;
    private sealed record Assertion(Op op) : Node;
    private sealed record Sequence(List<Node> items) : Node;
    private sealed record Alternation(List<Node> choices) : Node;
    private sealed record Group(int number, Node body) : Node;
    /// <summary>
    /// "*" is (atLeastOnce false, unbounded true), "+" is (true, true) and "?" is (false, false).
    /// </summary>
    private sealed record Repeat(Node body, bool atLeastOnce, bool unbounded, bool greedy) : Node;

    /// <summary>
    /// A recursive descent over the pattern: Alternation calls Sequence, Sequence calls Atom and
    /// Quantified, and Parenthesis calls Alternation again. Position, group count and classes build
    /// up in the instance, so each pattern needs its own Reader.
    /// </summary>
    private sealed class Reader(string pattern, bool ignoreCase)
    {
        private int at;
        /// <summary>
        /// Number of parentheses still open, which tells Sequence whether a ")" closes a group or
        /// is a stray one.
        /// </summary>
        private int depth;
        public int groups;
        /// <summary>
        /// Op.Set instructions refer to these by index, so the order must not change once a class
        /// has been added.
        /// </summary>
        public readonly List<RuleCharSet> sets = [];

        public bool AtEnd => at >= pattern.Length;

        /// <summary>
        /// Only builds the exception; the caller throws it. The offset is how far reading has got,
        /// often just past the offending character: "*a" reports 1.
        /// </summary>
        public ArgumentException Error(string reason) =>
            new($"Invalid pattern '{pattern}' at offset {at}. {reason}", nameof(pattern));

        public Node Alternation()
        {
            var choices = new List<Node> { Sequence() };
            while (!AtEnd && pattern[at] == '|')
            {
                at++;
                choices.Add(Sequence());
            }
            // A lone choice is returned bare, so that RequiredTexts can keep its characters in the
            // surrounding run.
            return choices.Count == 1 ? choices[0] : new Alternation(choices);
        }

        private Node Sequence()
        {
            var items = new List<Node>();
            // Stops in front of "|" or a closing ")" without consuming it, leaving that to
            // Alternation or Parenthesis. No items at all is allowed, as in "a|" or "()".
            while (!AtEnd && pattern[at] != '|' && !(pattern[at] == ')' && depth > 0))
            {
                if (pattern[at] == ')') throw Error("too many )'s");
                var atom = Atom();
                items.Add(Quantified(atom));
            }
            return items.Count == 1 ? items[0] : new Sequence(items);
        }

        /// <summary>
        /// Wraps the atom in a Repeat when a quantifier follows, and otherwise returns it
        /// unchanged. A "?" directly after the sign makes the repeat lazy, so "a+?" is one
        /// quantifier, while "a**" is refused as nested.
        /// </summary>
        private Node Quantified(Node atom)
        {
            if (AtEnd || !IsQuantifier(pattern[at])) return atom;
            if (pattern[at] == '{') throw Error("counted repeats such as {2,3} are not offered");
            if (atom is Assertion) throw Error("a quantifier may not follow an anchor or a word boundary");
            var sign = pattern[at++];
            var greedy = true;
            if (!AtEnd && pattern[at] == '?')
            {
                greedy = false;
                at++;
            }
            if (!AtEnd && IsQuantifier(pattern[at])) throw Error($"nested quantifier '{pattern[at]}'");
            return new Repeat(atom, atLeastOnce: sign == '+', unbounded: sign != '?', greedy);
        }

        /// <summary>
        /// The character passed must be the one at the current position, because CountedRepeatAhead
        /// looks from there.
        /// </summary>
        private bool IsQuantifier(char c) => c is '*' or '+' or '?' || (c == '{' && CountedRepeatAhead());

        private Node Atom()
        {
            var c = pattern[at++];
            switch (c)
            {
                case '*' or '+' or '?':
                    throw Error($"quantifier '{c}' following nothing");
                // The "{" has already been consumed, so the look-ahead starts one character back.
                case '{' when CountedRepeatAhead(at - 1):
                    throw Error("counted repeats such as {2,3} are not offered");
                case '.':
                    return new Single(new Instruction(Op.Any));
                case '^':
                    return new Assertion(Op.Start);
                case '$':
                    return new Assertion(Op.End);
                case '[':
                    // The class is added first, so that Count - 1 is its own index: 0 for the
                    // first class in the pattern.
                    sets.Add(CharClass());
                    return new Single(new Instruction(Op.Set, sets.Count - 1));
                case '(':
                    return Parenthesis();
                case '\\':
                    return Escape();
                default:
                    return Literal(c);
            }
        }

        private Single Literal(char c) => new(Instruction.Char(c, ignoreCase));

        private Node Parenthesis()
        {
            var number = 0;
            if (!AtEnd && pattern[at] == '?')
            {
                if (at + 1 < pattern.Length && pattern[at + 1] == ':') at += 2;
                else throw Error("only (?: ) groups are offered among the (? ) forms");
            }
            else
            {
                // The number is taken before the body is read, so groups count by their opening
                // parenthesis: in "((a)b)" the outer group is 1 and the inner one 2.
                number = ++groups;
            }
            depth++;
            var body = Alternation();
            depth--;
            // Inside a group, Alternation returns only at the end of the pattern or in front of a
            // ")", so the step after this check skips exactly that ")".
            if (AtEnd) throw Error("not enough )'s");
            at++;
            return new Group(number, body);
        }

        /// <summary>
        /// Signs become literals, so "\." is a plain dot, while "\d" and "\1" are refused by
        /// EscapedCharacter.
        /// </summary>
        private Node Escape()
        {
            if (AtEnd) throw Error("illegal \\ at end of pattern");
            var c = pattern[at++];
            return c switch
            {
                'b' => new Assertion(Op.WordBoundary),
                'B' => new Assertion(Op.NotWordBoundary),
                _ => Literal(EscapedCharacter(c)),
            };
        }

        /// <summary>The character an escape stands for: a sign stands for itself, and \n, \t, \r, \f, \v, \e for their controls.</summary>
        private char EscapedCharacter(char c) => c switch
        {
            'n' => '\n',
            't' => '\t',
            'r' => '\r',
            'f' => '\f',
            'v' => '\v',
            'e' => '\u001B',
            _ when char.IsLetterOrDigit(c) || c == '_' => throw Error($"the escape \\{c} is not offered"),
            _ => c,
        };

        /// <summary>
        /// Starts just after the "[" and ends just after the closing "]". In "[]a]" the first "]"
        /// is a member, so the class holds "]" and "a"; the same goes for "[^]]".
        /// </summary>
        private RuleCharSet CharClass()
        {
            var negated = !AtEnd && pattern[at] == '^';
            if (negated) at++;
            var ranges = new List<(char, char)>();
            var first = true;
            while (true)
            {
                if (AtEnd) throw Error("unterminated [] set");
                var c = pattern[at];
                // A "]" right after the opening stands for itself.
                if (c == ']' && !first) break;
                if (c == '-' && !first && at + 1 < pattern.Length && pattern[at + 1] == '[')
                    throw Error("subtracting classes is not offered");
                first = false;
                at++;
                var low = ClassCharacter(c);
                // A "-" makes a range only when something other than "]" follows: "[a-c]" gives
                // the range a to c, while "[a-]" holds "a" and "-".
                if (at + 1 < pattern.Length && pattern[at] == '-' && pattern[at + 1] != ']')
                {
                    at++;
                    if (pattern[at] == '[') throw Error("subtracting classes is not offered");
                    var high = ClassCharacter(pattern[at++]);
                    if (high < low) throw Error("[x-y] range in reverse order");
                    ranges.Add((low, high));
                }
                else
                {
                    ranges.Add((low, low));
                }
            }
            at++;
            return new RuleCharSet(ranges, negated, ignoreCase);
        }

        /// <summary>
        /// Expects the position to be already past c, since for a backslash it consumes the next
        /// character as well.
        /// </summary>
        private char ClassCharacter(char c)
        {
            if (c != '\\') return c;
            if (AtEnd) throw Error("illegal \\ at end of pattern");
            var escaped = pattern[at++];
            // Inside a class "\b" is the backspace character.
            return escaped == 'b' ? '\b' : EscapedCharacter(escaped);
        }

        /// <summary>Whether a "{" at <paramref name="from"/> begins a counted repeat ("{2}", "{2,}", "{2,5}"), which .NET reads as one; any other "{" is a plain character.</summary>
        private bool CountedRepeatAhead(int? from = null)
        {
            var k = (from ?? at) + 1;
            var digits = k;
            while (k < pattern.Length && char.IsAsciiDigit(pattern[k])) k++;
            // Without a digit right after the "{", as in "{,5}" or "{x}", this is plain text.
            if (k == digits) return false;
            if (k < pattern.Length && pattern[k] == ',')
            {
                k++;
                while (k < pattern.Length && char.IsAsciiDigit(pattern[k])) k++;
            }
            return k < pattern.Length && pattern[k] == '}';
        }
    }
}
