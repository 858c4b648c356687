using Vornalink.Platform.Audio;

namespace Vornalink.Music;

/// <summary>The drum kit of the songs: each hit rendered once as mono samples, ready to place on a beat.</summary>
public static class Percussion
{
    private const int Rate = Synth.Rate;

    /// <summary>A kick: a sine that falls from a thump to a low boom and dies away.</summary>
    public static float[] Kick(float gain = 0.9f)
    {
        var output = new float[Synth.Samples(0.32)];
        double phase = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var t = n / (double)Rate;
            var f = 48 + 110 * Math.Exp(-t * 28);
            phase += f / Rate;
            output[n] = (float)(Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 9) * gain);
        }
        return Synth.Fade(output, 0.002, 0.02);
    }

    /// <summary>A snare: a short ring under a burst of noise.</summary>
    public static float[] Snare(float gain = 0.5f)
    {
        var noise = Bright(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, 0.16, 0f, 0.02), gain), 1900, 0.16));
        var body = Synth.Tone(new Voice(Wave.Triangle, new Envelope(0.001, 0.09, 0f, 0.01), gain * 0.6f), 185, 0.09);
        return Synth.Mix(noise, body);
    }

    /// <summary>A closed hi-hat (short) or an open one (long).</summary>
    public static float[] Hat(float gain = 0.18f, bool open = false)
    {
        var length = open ? 0.22 : 0.045;
        var noise = Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, length, 0f, 0.01), gain), 7100, length);
        return Bright(Bright(noise));
    }

    /// <summary>A hand clap: three quick bursts of noise and a tail.</summary>
    public static float[] Clap(float gain = 0.4f)
    {
        var output = new float[Synth.Samples(0.2)];
        var burst = Bright(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, 0.02, 0f, 0.005), gain), 1300, 0.02));
        var tail = Bright(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, 0.15, 0f, 0.02), gain * 0.7f), 1500, 0.15));
        foreach (var at in new[] { 0.0, 0.011, 0.022 }) Synth.MixInto(output, burst, at);
        Synth.MixInto(output, tail, 0.03);
        return output;
    }

    /// <summary>A soft shaker grain, for the quiet songs.</summary>
    public static float[] Shaker(float gain = 0.08f) =>
        Bright(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.012, 0.05, 0f, 0.02), gain), 5300, 0.06));

    /// <summary>A cymbal wash that opens a section.</summary>
    public static float[] Crash(float gain = 0.16f) =>
        Bright(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.002, 1.4, 0f, 0.2), gain), 9100, 1.4));

    /// <summary>
    /// Places one hit per marked step of a pattern, bar after bar: sixteen steps to a bar,
    /// "x" a hit, "o" a soft one, anything else a rest.
    /// </summary>
    public static void Pattern(Sequence song, int fromBar, int bars, string steps, float[] hit)
    {
        var soft = Scaled(hit, 0.45f);
        for (var bar = fromBar; bar < fromBar + bars; bar++)
            for (var k = 0; k < steps.Length; k++)
            {
                if (steps[k] == 'x') song.Hit(bar * 4 + k * 4.0 / steps.Length, hit);
                else if (steps[k] == 'o') song.Hit(bar * 4 + k * 4.0 / steps.Length, soft);
            }
    }

    private static float[] Scaled(float[] samples, float gain) => samples.Select(s => s * gain).ToArray();

    // A first difference takes the body out of noise and leaves its hiss.
    private static float[] Bright(float[] samples)
    {
        var previous = 0f;
        for (var n = 0; n < samples.Length; n++)
        {
            var current = samples[n];
            samples[n] = current - previous;
            previous = current;
        }
        return samples;
    }
}
