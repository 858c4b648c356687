namespace Vornalink.Calls;

/// <summary>
/// How a member sounds on the phone. <paramref name="pitch"/> is his speaking pitch in Hz and
/// <paramref name="range"/> how far his melody swings around it; <paramref name="legato"/> is the
/// share of each syllable he actually voices (low: clipped, high: drawn out); <paramref name="jitter"/>
/// how unevenly his syllables come; <paramref name="pauses"/> how long he stops between words and
/// phrases; <paramref name="breath"/> how airy the voice is; <paramref name="tract"/> shifts his
/// vowels up (a lighter voice) or down (a darker one).
/// </summary>
public sealed record MemberVoice(double pitch, double range, double legato, double jitter, double pauses, double breath, double tract)
{
    public static readonly IReadOnlyDictionary<string, MemberVoice> Members = new Dictionary<string, MemberVoice>(StringComparer.Ordinal)
    {
        // The leader: even, measured, proper pauses, hardly any melody.
        ["Kestin"] = new(108, 0.10, 0.78, 0.05, 1.2, 0.05, 1.00),
        // The mood maker: bright and bouncy, talks in a sing-song.
        ["Ebbe"] = new(138, 0.26, 0.82, 0.16, 0.9, 0.04, 1.05),
        // The maknae: low, flat and clipped, a dry one-liner voice.
        ["Ravik"] = new(98, 0.06, 0.60, 0.10, 1.0, 0.08, 0.97),
        // The actor: high and dramatic, big swings.
        ["Tavio"] = new(152, 0.34, 0.86, 0.22, 1.1, 0.05, 1.07),
        // The chaotic one: fast, uneven, barely stops for breath.
        ["Zorel"] = new(132, 0.22, 0.70, 0.32, 0.55, 0.06, 1.03),
        // The group's mum: warm and smooth.
        ["Pavro"] = new(118, 0.16, 0.86, 0.08, 1.1, 0.07, 0.98),
        // The dreamer: low, soft and breathy, long pauses.
        ["Lumir"] = new(95, 0.08, 0.92, 0.10, 1.6, 0.22, 0.95),
    };

    /// <summary>The member whose clip this is: "kestin1" is Kestin's.</summary>
    public static string MemberOf(string clip)
    {
        var stem = clip.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        return stem.Length == 0 ? "" : char.ToUpperInvariant(stem[0]) + stem[1..];
    }
}
