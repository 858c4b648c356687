using Vornalink.Platform.Audio;
using Vornalink.Shared;

namespace Vornalink.Calls;

/// <summary>
/// A voice-like murmur that follows a line's own shape: one syllable per vowel group of each
/// word, short gaps between words, longer ones at commas and full stops, the pitch falling over
/// a phrase and rising at a question. A pulse source at the member's pitch is shaped by three
/// vowel resonances (the vowels of the line's own words), and the whole is narrowed to a phone
/// line's band. Not words, but it sounds like somebody talking on the phone.
/// </summary>
public static class VoiceMurmur
{
    private const int Rate = Synth.Rate;
    private const double LeadIn = 0.12;
    private const double Tail = 0.2;

    private enum Vowel { A, E, I, O, U, Y, Schwa }

    // First three resonances of each vowel in a man's voice, in Hz.
    private static readonly Dictionary<Vowel, (double f1, double f2, double f3)> Formants = new()
    {
        [Vowel.A] = (730, 1090, 2440),
        [Vowel.E] = (530, 1840, 2480),
        [Vowel.I] = (390, 1990, 2550),
        [Vowel.O] = (570, 840, 2410),
        [Vowel.U] = (440, 1020, 2240),
        [Vowel.Y] = (300, 2100, 2700),
        [Vowel.Schwa] = (500, 1500, 2500),
    };

    private readonly record struct Piece(bool voiced, Vowel vowel, bool onset, bool stressed, double units);

    /// <summary>Renders <paramref name="seconds"/> of the member speaking <paramref name="line"/>.</summary>
    public static float[] Render(MemberVoice voice, string line, double seconds, uint seed)
    {
        var output = new float[Synth.Samples(seconds)];
        var pieces = Pieces(line, voice, ref seed);
        var total = pieces.Sum(p => p.units);
        var speaking = Math.Max(0.2, seconds - LeadIn - Tail);
        var scale = total > 0 ? speaking / total : 0;
        var question = line.TrimEnd().EndsWith('?');
        var exclaim = line.TrimEnd().EndsWith('!');

        var glottis = 0.0;
        var previousPulse = 0.0;
        var noise = seed | 1;
        var (f1, f2, f3) = Formants[Vowel.Schwa];
        var r1 = new Resonator();
        var r2 = new Resonator();
        var r3 = new Resonator();
        var hiss = new Resonator();
        hiss.Tune(3200, 900);
        var at = LeadIn;
        foreach (var piece in pieces)
        {
            var length = piece.units * scale;
            if (!piece.voiced)
            {
                at += length;
                continue;
            }
            var target = Formants[piece.vowel];
            var first = Synth.Samples(at);
            var count = Synth.Samples(length);
            var voicedShare = voice.legato;
            for (var k = 0; k < count && first + k < output.Length; k++)
            {
                var n = first + k;
                var local = k / (double)count;
                var spoken = (at - LeadIn + local * length) / speaking;

                // The melody: a gentle fall over the line, a lift on stressed syllables, and a
                // rise at the end of a question.
                var contour = 0.12 - 0.24 * spoken;
                if (piece.stressed) contour += 0.5 * Math.Sin(Math.PI * local);
                if (question && spoken > 0.75) contour += 1.6 * (spoken - 0.75);
                if (exclaim) contour += 0.15;
                var f0 = voice.pitch * (1 + voice.range * contour) * (1 + 0.012 * Math.Sin(2 * Math.PI * 5.3 * n / Rate));

                // Vowels glide into each other rather than jump.
                const double Glide = 0.004;
                f1 += (target.f1 * voice.tract - f1) * Glide;
                f2 += (target.f2 * voice.tract - f2) * Glide;
                f3 += (target.f3 * voice.tract - f3) * Glide;
                if ((n & 15) == 0)
                {
                    r1.Tune(f1, 90);
                    r2.Tune(f2, 120);
                    r3.Tune(f3, 170);
                }

                glottis += f0 / Rate;
                glottis -= Math.Floor(glottis);
                var pulse = Pulse(glottis);
                var source = (pulse - previousPulse) * 9;
                previousPulse = pulse;
                var breath = NextNoise(ref noise);
                source += breath * voice.breath * 0.6;

                var envelope = Envelope(local, voicedShare) * (piece.stressed ? 1.0 : 0.72) * (exclaim ? 1.1 : 1);
                var vowel = r3.Next(r2.Next(r1.Next(source)));
                var consonant = piece.onset && local * length < 0.035 ? hiss.Next(breath) * 0.9 * (1 - local * length / 0.035) : 0;
                output[n] += (float)(vowel * envelope + consonant);
            }
            at += length;
        }
        PhoneLine(output);
        Synth.Normalize(output, 0.8f);
        return Synth.Fade(output, 0.01, 0.06);
    }

    /// <summary>A stable seed from a clip's name, so a clip sounds the same on every run.</summary>
    public static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619u;
        return hash == 0 ? 1 : hash;
    }

    private static List<Piece> Pieces(string line, MemberVoice voice, ref uint seed)
    {
        var pieces = new List<Piece>();
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var word in words)
        {
            var groups = VowelGroups(word);
            for (var k = 0; k < groups.Count; k++)
            {
                var stressed = k == 0 && (groups.Count > 1 || word.Length > 3);
                var units = (1 + voice.jitter * (Unit(ref seed) * 2 - 1)) * (stressed ? 1.25 : 1);
                pieces.Add(new Piece(true, groups[k].vowel, groups[k].onset, stressed, units));
            }
            var end = word[^1];
            var gap = end is '.' or '!' or '?' or '…' ? 1.6 : end is ',' or ';' or ':' or '~' ? 1.0 : 0.25;
            pieces.Add(new Piece(false, Vowel.Schwa, false, false, gap * voice.pauses));
        }
        // The tail of the clip is the last pause; the line itself ends on its last syllable.
        if (pieces.Count > 0 && !pieces[^1].voiced) pieces.RemoveAt(pieces.Count - 1);
        return pieces;
    }

    private static List<(Vowel vowel, bool onset)> VowelGroups(string word)
    {
        var groups = new List<(Vowel, bool)>();
        var inGroup = false;
        var sawConsonant = false;
        foreach (var raw in word)
        {
            var ch = char.ToLowerInvariant(raw);
            var vowel = ch switch
            {
                'a' => Vowel.A, 'e' => Vowel.E, 'i' => Vowel.I, 'o' => Vowel.O, 'u' => Vowel.U, 'y' => Vowel.Y,
                _ => (Vowel?)null,
            };
            if (vowel is { } v)
            {
                if (!inGroup) groups.Add((v, sawConsonant));
                inGroup = true;
                sawConsonant = false;
            }
            else
            {
                inGroup = false;
                if (char.IsLetter(ch)) sawConsonant = true;
            }
        }
        // A word of consonants only ("hm", "mm", "ㅋㅋ") is still one murmured syllable.
        if (groups.Count == 0) groups.Add((Vowel.Schwa, sawConsonant));
        return groups;
    }

    // The opening and closing of the vocal folds over one period: a smooth rise, a quicker fall,
    // then closed.
    private static double Pulse(double phase)
    {
        const double Open = 0.42, Close = 0.16;
        if (phase < Open) return 0.5 * (1 - Math.Cos(Math.PI * phase / Open));
        if (phase < Open + Close) return Math.Cos(Math.PI * (phase - Open) / (2 * Close));
        return 0;
    }

    // A syllable swells in, holds and fades; the rest of its slot is silence before the next.
    private static double Envelope(double local, double voicedShare)
    {
        if (local >= voicedShare) return 0;
        var x = local / voicedShare;
        if (x < 0.18) return x / 0.18;
        if (x > 0.65) return Math.Max(0, (1 - x) / 0.35);
        return 1;
    }

    // What a phone line lets through: roughly 300 Hz to 3.4 kHz.
    private static void PhoneLine(float[] samples)
    {
        var low = 0.0;
        var a = 1 - Math.Exp(-2 * Math.PI * 280 / Rate);
        for (var n = 0; n < samples.Length; n++)
        {
            low += a * (samples[n] - low);
            samples[n] -= (float)low;
        }
        Synth.LowPass(samples, 3400);
    }

    private static double Unit(ref uint state) => (NextNoise(ref state) + 1) / 2;

    private static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>A two-pole resonance with unity gain at 0 Hz, as formant synthesisers use.</summary>
    private sealed class Resonator
    {
        private double a, b, c, y1, y2;

        public void Tune(double frequency, double bandwidth)
        {
            var r = Math.Exp(-Math.PI * bandwidth / Rate);
            b = 2 * r * Math.Cos(2 * Math.PI * frequency / Rate);
            c = -r * r;
            a = 1 - b - c;
        }

        public double Next(double x)
        {
            var y = a * x + b * y1 + c * y2;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
