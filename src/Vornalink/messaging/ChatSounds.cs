using Vornalink.Platform;

namespace Vornalink.Messaging;

/// <summary>
/// The sounds of the chat and the message list, made by our own code: the pop of a new bubble,
/// the chime of a heart, the soft tap when the options open, the blip of a chosen answer, the ding
/// of a newly arrived thread, the chat's quiet loop and the route member's tender tune.
/// </summary>
[Art]
public static class ChatSounds
{
    private const int Rate = AudioClip.SampleRate;

    public static void Install(Resources resources)
    {
        resources.AddClip(new AudioClip("bubblePop", 0.09, () => Pop(0.09)));
        resources.AddClip(new AudioClip("heartChime", 0.5, () => Notes(0.5, [(0, 1318.5, 0.3), (0.1, 1760, 0.4)], 0.35)));
        resources.AddClip(new AudioClip("optionsTap", 0.06, () => Click(0.06, 1500)));
        resources.AddClip(new AudioClip("answerBlip", 0.12, () => Notes(0.12, [(0, 987.8, 0.1)], 0.3)));
        resources.AddClip(new AudioClip("newThread", 0.6, () => Notes(0.6, [(0, 880, 0.35), (0.14, 1174.7, 0.45)], 0.4)));
        resources.AddClip(new AudioClip("chatLoop", 12.8, () => Loop(ChatChords, 12.8, 0.16)));
        resources.AddClip(new AudioClip("routeTune", 12.8, () => Loop(RouteChords, 12.8, 0.2)));
    }

    // Four bars of four beats each; every chord is arpeggiated in eighth notes.
    private static readonly double[][] ChatChords =
    [
        [261.6, 329.6, 392.0, 493.9], [220.0, 261.6, 329.6, 392.0], [174.6, 220.0, 261.6, 329.6], [196.0, 246.9, 293.7, 392.0],
    ];

    private static readonly double[][] RouteChords =
    [
        [349.2, 440.0, 523.3, 659.3], [329.6, 392.0, 493.9, 587.3], [293.7, 349.2, 440.0, 523.3], [261.6, 329.6, 392.0, 523.3],
    ];

    private static float[] Pop(double seconds)
    {
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            var freq = 520 + 600 * Math.Exp(-t * 60);
            phase += 2 * Math.PI * freq / Rate;
            samples[i] = (float)(Math.Sin(phase) * Math.Exp(-t * 45) * 0.5);
        }
        return samples;
    }

    private static float[] Click(double seconds, double freq)
    {
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            samples[i] = (float)(Math.Sin(2 * Math.PI * freq * t) * Math.Exp(-t * 90) * 0.35);
        }
        return samples;
    }

    /// <summary>Bell-like notes: (start, frequency, length) each, with a soft overtone.</summary>
    private static float[] Notes(double seconds, (double start, double freq, double length)[] notes, double volume)
    {
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        foreach (var (start, freq, length) in notes)
            for (var i = (int)(start * Rate); i < n; i++)
            {
                var t = (double)i / Rate - start;
                if (t > length + 0.2) break;
                var env = Math.Min(1, t * 200) * Math.Exp(-t * 6 / length);
                samples[i] += (float)((Math.Sin(2 * Math.PI * freq * t) + 0.3 * Math.Sin(4 * Math.PI * freq * t)) * env * volume);
            }
        return samples;
    }

    /// <summary>A gentle electric-piano arpeggio over the chords, one bar each, that loops without a seam.</summary>
    private static float[] Loop(double[][] chords, double seconds, double volume)
    {
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        var bar = seconds / chords.Length;
        var eighth = bar / 8;
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            for (var k = 0; k < 8; k++)
            {
                var freq = chord[k % 4 == 3 ? 3 : k % 4] * (k >= 4 && k % 2 == 1 ? 2 : 1);
                var start = c * bar + k * eighth;
                AddTone(samples, start, freq, eighth * 2.5, volume, seconds);
            }
            // A low root under each bar.
            AddTone(samples, c * bar, chord[0] / 2, bar, volume * 0.8, seconds);
        }
        return samples;
    }

    private static void AddTone(float[] samples, double start, double freq, double length, double volume, double wrap)
    {
        var count = (int)(length * Rate);
        var first = (int)(start * Rate);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            var env = Math.Min(1, t * 80) * Math.Exp(-t * 3.2 / length);
            var value = (Math.Sin(2 * Math.PI * freq * t) + 0.18 * Math.Sin(6 * Math.PI * freq * t)) * env * volume;
            // Tails that run past the end come back in at the start, so the loop has no seam.
            var at = (first + i) % (int)(wrap * Rate);
            samples[at] += (float)value;
        }
    }
}
