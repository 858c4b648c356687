namespace Vornalink.Shared;

/// <summary>
/// How a member sounds on the phone. <paramref name="pitch"/> is his speaking pitch in Hz and
/// <paramref name="range"/> how far his melody swings around it; <paramref name="legato"/> is the
/// share of each syllable he actually voices (low: clipped, high: drawn out); <paramref name="jitter"/>
/// how unevenly his syllables come; <paramref name="pauses"/> how long he stops between words and
/// phrases; <paramref name="breath"/> how airy the voice is; <paramref name="tract"/> shifts his
/// vowels up (a lighter voice) or down (a darker one).
/// </summary>
public sealed record MemberVoice(double pitch, double range, double legato, double jitter, double pauses, double breath, double tract);
