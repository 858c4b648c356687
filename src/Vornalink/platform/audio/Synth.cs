namespace Vornalink.Platform.Audio;

/// <summary>
/// The game's own little synthesiser: every sound the player hears (music, clicks, ringtones,
/// songs, voice murmurs) is rendered here as mono samples at <see cref="AudioClip.SampleRate"/>.
/// Everything is deterministic, so a clip sounds the same on every run.
/// </summary>
public static class Synth
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>Whole samples in a span of seconds.</summary>
    public static int Samples(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate));

    /// <summary>A clip for the manifest; the samples are rendered only when a device first needs them.</summary>
    public static AudioClip Clip(string name, double seconds, Func<float[]> render) => new(name, seconds, render);

    // ---- pitch ----

    /// <summary>Frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Frequency(string note) => Frequency(Midi(note));

    /// <summary>MIDI number of a note name such as "C4", "F#3", "Bb5" (C4 is 60).</summary>
    public static int Midi(string note)
    {
        if (string.IsNullOrEmpty(note)) throw new ArgumentException("empty note name", nameof(note));
        int pitch = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"not a note name: '{note}'", nameof(note)),
        };
        int i = 1;
        for (; i < note.Length && (note[i] == '#' || note[i] == 'b'); i++)
            pitch += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave))
            throw new ArgumentException($"not a note name: '{note}'", nameof(note));
        return (octave + 1) * 12 + pitch;
    }

    // ---- oscillators and envelopes ----

    /// <summary>
    /// Renders one note: the envelope holds from note-on for <paramref name="seconds"/>, then releases,
    /// so the result is <paramref name="seconds"/> plus the release long.
    /// </summary>
    public static float[] Tone(Voice voice, double frequency, double seconds)
    {
        var env = voice.envelope;
        int held = Samples(seconds);
        var output = new float[held + Samples(env.release)];
        double phase = 0;
        uint noise = 0x9E3779B9u ^ (uint)(frequency * 1000);
        double vibratoDepth = Math.Pow(2, voice.vibratoCents / 1200.0) - 1;
        double detune = Math.Pow(2, voice.detuneCents / 1200.0);
        for (int n = 0; n < output.Length; n++)
        {
            double t = n / (double)Rate;
            double f = frequency * detune;
            if (voice.vibratoCents != 0) f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * voice.vibratoHz * t);
            phase += f / Rate;
            phase -= Math.Floor(phase);
            float sample = voice.wave switch
            {
                Wave.Sine => (float)Math.Sin(2 * Math.PI * phase),
                Wave.Triangle => (float)(1 - 4 * Math.Abs(phase - 0.5)),
                Wave.Square => phase < 0.5 ? 1f : -1f,
                Wave.Saw => (float)(2 * phase - 1),
                _ => NextNoise(ref noise),
            };
            output[n] = sample * voice.gain * env.At(t, seconds);
        }
        return output;
    }

    public static float[] Tone(Voice voice, string note, double seconds) => Tone(voice, Frequency(note), seconds);

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    // ---- mixing and shaping ----

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from a moment on; what runs past the end is dropped.</summary>
    public static void MixInto(float[] target, float[] source, double atSeconds, float gain = 1f)
    {
        int offset = Samples(atSeconds);
        int count = Math.Min(source.Length, target.Length - offset);
        for (int i = 0; i < count; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>Sums layers of any lengths into one as long as the longest.</summary>
    public static float[] Mix(params float[][] layers)
    {
        var output = new float[layers.Length == 0 ? 0 : layers.Max(l => l.Length)];
        foreach (var layer in layers) MixInto(output, layer, 0);
        return output;
    }

    /// <summary>A soft low-pass (two one-pole stages) in place; returns the same array.</summary>
    public static float[] LowPass(float[] samples, double cutoffHz)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / Rate);
        double y1 = 0, y2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            y1 += a * (samples[i] - y1);
            y2 += a * (y1 - y2);
            samples[i] = (float)y2;
        }
        return samples;
    }

    /// <summary>Scales in place so the loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float loudest = Peak(samples);
        if (loudest <= 0) return samples;
        float scale = peak / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
        return samples;
    }

    public static float Peak(float[] samples)
    {
        float loudest = 0;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        return loudest;
    }

    /// <summary>Short linear fades at both ends, in place, so a clip starts and stops without a click.</summary>
    public static float[] Fade(float[] samples, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(Samples(inSeconds), samples.Length);
        int fadeOut = Math.Min(Samples(outSeconds), samples.Length);
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        return samples;
    }
}
