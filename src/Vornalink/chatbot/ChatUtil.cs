using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vornalink.Chatbot;

/// <summary>
/// The chatbot's engine: an ordered list of pattern rules and a pronoun table. Given one typed
/// sentence it answers with a response of the first rule whose pattern is found in it, picked at
/// random, with the quoted parts of the sentence turned round to the member's point of view
/// ("my cat" comes back as "your cat"). It keeps no conversation state.
/// </summary>
/// <remarks>
/// The chat screen builds one per opening of the chatbot:
/// <c>new ChatUtil(ChatbotTables.Rules(member, today), ChatbotTables.Reflections(), log, milliseconds)</c>,
/// then calls <see cref="Respond"/> for every sentence the player sends.
/// </remarks>
public sealed partial class ChatUtil
{
    // The pronoun pattern is a plain choice of words between word boundaries, which .NET's own engine
    // settles in one pass.
    private const RegexOptions ReflectionOptions = RegexOptions.IgnoreCase | RegexOptions.Compiled;

    /// <summary>
    /// The pronoun pattern of the game's own table (<see cref="ChatbotTables.Reflections"/>),
    /// compiled when the game is built. Compiled while the game runs it cost each opening of the
    /// chatbot about 40 ms, and its first use another 10 to 19 ms: the first reply that quoted the
    /// player stalled a frame.
    /// </summary>
    [GeneratedRegex(@"\b(you\ were|you\ have|you\ will|yourself|you\ are|i\ have|i\ will|you're|you've|you'll|myself|i\ was|i\ had|you'd|yours|i\ am|i've|i'll|your|mine|i'm|i'd|you|urs|my|me|ur|i|u)\b", ReflectionOptions)]
    private static partial Regex GamesReflections();

    /// <summary>
    /// The rules in the order they are tried, each pattern compiled case-insensitive for a search
    /// that grows only in step with the sentence (a backtracking engine spends minutes on some
    /// sentences of 60 characters); each response list is the caller's own list.
    /// </summary>
    public readonly List<(RulePattern pattern, List<string> responses)> pairs;

    /// <summary>The pronoun table the caller passed in: lower-case word or phrase → its swap.</summary>
    public readonly OrderedDictionary<string, string> reflections;

    /// <summary>One pattern that finds any key of <see cref="reflections"/> as a whole word.</summary>
    public readonly Regex regex;

    private readonly Action<string> log;
    private readonly Func<long> milliseconds;

    /// <param name="pairs">Pattern text and responses of every rule, in the order they are tried.</param>
    /// <param name="reflections">The pronoun table; its insertion order settles ties between keys of equal length.</param>
    /// <param name="log">Gets one line per reply: the index of the rule that answered.</param>
    /// <param name="milliseconds">The clock's milliseconds; each reply seeds its own generator from it.</param>
    /// <exception cref="ArgumentException">A pattern is not a valid pattern (see <see cref="RulePattern"/>), or a rule has no response.</exception>
    public ChatUtil(
        IEnumerable<(string pattern, List<string> responses)> pairs,
        OrderedDictionary<string, string> reflections,
        Action<string> log,
        Func<long> milliseconds)
    {
        this.pairs = [];
        foreach (var (pattern, responses) in pairs)
        {
            // An empty list would leave nothing to pick from when the rule matches.
            if (responses.Count == 0)
                throw new ArgumentException($"the rule \"{pattern}\" has no response", nameof(pairs));
            this.pairs.Add((new RulePattern(pattern, ignoreCase: true), responses));
        }
        this.reflections = reflections;
        this.log = log;
        this.milliseconds = milliseconds;
        regex = CompileReflections();
    }

    /// <summary>
    /// The reply to one sentence: a response of the first rule whose pattern is found anywhere in
    /// it, or the empty text when none is.
    /// </summary>
    public string Respond(string str)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var (pattern, responses) = pairs[i];
            var match = pattern.Match(str);
            if (match == null) continue;

            log(i.ToString(CultureInfo.InvariantCulture));
            var random = new Random(unchecked((int)milliseconds()));
            return WildCards(responses[random.Next(responses.Count)], match);
        }
        return "";
    }

    /// <summary>
    /// The reflection keys as one pattern, longest first so that "you're" wins over "you" and
    /// "yourself" over "your"; keys of equal length keep the table's order.
    /// </summary>
    public Regex CompileReflections()
    {
        var keys = reflections.Keys
            .Select((key, order) => (key, order))
            .OrderByDescending(k => k.key.Length)
            .ThenBy(k => k.order)
            .Select(k => Regex.Escape(k.key));
        var pattern = string.Format(CultureInfo.InvariantCulture, @"\b({0})\b", string.Join("|", keys));
        return pattern == GamesReflections().ToString() ? GamesReflections() : new Regex(pattern, ReflectionOptions);
    }

    /// <summary>
    /// Lower-cases the text and swaps every pronoun in one left-to-right pass, so a swapped word
    /// is never swapped back: "you and me" becomes "me and you".
    /// </summary>
    public string Substitute(string str) =>
        regex.Replace(str.ToLowerInvariant(), m => reflections.TryGetValue(m.Value, out var swap) ? swap : m.Value);

    /// <summary>
    /// Fills each "%N" of the template with group N of the match, cleaned of "?", "." and "!" and
    /// turned round by <see cref="Substitute"/>. The template's own words stay as written.
    /// </summary>
    /// <remarks>
    /// The reply is built from left to right and quoted text is never searched for markers again:
    /// a player who types "100%" or "%1" gets it back as typed instead of a reply that never ends.
    /// A "%" without a digit after it is kept as it stands.
    /// </remarks>
    public string WildCards(string response, RuleMatch m)
    {
        var reply = new StringBuilder(response.Length);
        var at = 0;
        while (true)
        {
            var sign = response.IndexOf('%', at);
            if (sign < 0 || sign + 1 >= response.Length)
                return reply.Append(response, at, response.Length - at).ToString();

            var digit = response[sign + 1];
            if (digit is < '0' or > '9')
            {
                reply.Append(response, at, sign + 1 - at);
                at = sign + 1;
                continue;
            }

            // A group that took no part in the match (or that the pattern lacks) reads as empty.
            var quoted = m.Group(digit - '0').Replace("?", "").Replace(".", "").Replace("!", "");
            reply.Append(response, at, sign - at).Append(Substitute(quoted));
            at = sign + 2;
        }
    }
}
