using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Chapters;

/// <summary>
/// The chapters' ten sounds, made by our synthesiser: four music pieces that set a chapter's
/// mood and six sounds of the story's world (a knock, a found item, a door, a bump, the lift's
/// chime and a ringing phone). Each is a clip of the manifest named after its audio source.
/// </summary>
[Art]
public static partial class ChapterSounds
{
    public static string ClipName(string source) => "chapter " + source;

    public static void Install(Resources resources)
    {
        resources.AddClip(MusicClip("defaultMusic", DailyTempo, DailyBars, Daily));
        resources.AddClip(MusicClip("ravikTheme", NightTempo, NightBars, Night));
        resources.AddClip(MusicClip("characterMusic", BounceTempo, BounceBars, Bounce));
        resources.AddClip(MusicClip("beautifulMusic", TenderTempo, TenderBars, Tender));

        resources.AddClip(Synth.Clip(ClipName("knock"), KnockSeconds, Knock));
        resources.AddClip(Synth.Clip(ClipName("newItem"), ItemSeconds, Sparkle));
        resources.AddClip(Synth.Clip(ClipName("doorOpen"), DoorSeconds, Door));
        resources.AddClip(Synth.Clip(ClipName("hit"), HitSeconds, Bonk));
        resources.AddClip(Synth.Clip(ClipName("elevator"), LiftSeconds, Lift));
        resources.AddClip(Synth.Clip(ClipName("ringtone"), RingSeconds, Ring));
    }

    private static AudioClip MusicClip(string source, double bpm, int bars, Func<float[]> render) =>
        Synth.Clip(ClipName(source), new Sequence(bpm).Seconds(bars * 4), render);

    // ---- the world's sounds ----

    private const double KnockSeconds = 1.3;
    private const double ItemSeconds = 1.2;
    private const double DoorSeconds = 1.6;
    private const double HitSeconds = 0.8;
    private const double LiftSeconds = 2.4;
    private const double RingSeconds = 5.2;

    /// <summary>Three knuckles on a wooden door: a dull thump with a short rap of wood on top.</summary>
    private static float[] Knock()
    {
        var clip = Synth.Silence(KnockSeconds);
        double[] at = [0.05, 0.31, 0.55];
        foreach (var t in at)
        {
            var thump = Glide(Wave.Sine, 190, 80, 0.16, 0.002, 0.12, 0.9f);
            var rap = Synth.LowPass(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, 0.035, 0f, 0.01), 0.7f), 1, 0.04), 1400);
            Synth.MixInto(clip, thump, t);
            Synth.MixInto(clip, rap, t);
        }
        return Synth.Fade(Synth.Normalize(Synth.LowPass(clip, 2400), 0.85f), 0.002, 0.05);
    }

    /// <summary>A bright chime running up a major chord, with a shimmer above it: something new is yours.</summary>
    private static float[] Sparkle()
    {
        var bell = new Voice(Wave.Sine, new Envelope(0.002, 0.5, 0.0f, 0.2), 0.35f);
        var shine = new Voice(Wave.Triangle, new Envelope(0.002, 0.35, 0.0f, 0.15), 0.12f);
        var clip = Synth.Silence(ItemSeconds);
        string[] notes = ["G5", "C6", "E6", "G6", "C7"];
        for (var k = 0; k < notes.Length; k++)
        {
            Synth.MixInto(clip, Synth.Tone(bell, notes[k], 0.3), k * 0.07);
            Synth.MixInto(clip, Synth.Tone(shine, Synth.Frequency(notes[k]) * 2.01, 0.2), k * 0.07 + 0.01);
        }
        Synth.MixInto(clip, Synth.Tone(bell with { gain = 0.25f }, "E7", 0.5), 0.4);
        return Synth.Fade(Synth.Normalize(clip, 0.7f), 0.002, 0.2);
    }

    /// <summary>A latch clicks, then old hinges creak as the door swings open, and it settles.</summary>
    private static float[] Door()
    {
        var clip = Synth.Silence(DoorSeconds);
        var latch = Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, 0.02, 0f, 0.01), 0.8f), 1, 0.025);
        Synth.MixInto(clip, Synth.LowPass(latch, 3500), 0.02);
        Synth.MixInto(clip, Glide(Wave.Square, 900, 500, 0.03, 0.001, 0.03, 0.25f), 0.03);

        // The creak: a rough, slowly falling saw with a stutter, as dry hinges do.
        var creak = new float[Synth.Samples(1.0)];
        double phase = 0;
        for (var n = 0; n < creak.Length; n++)
        {
            var t = n / (double)Synth.Rate;
            var f = 260 - 90 * t + 25 * Math.Sin(2 * Math.PI * 3.2 * t);
            phase += f / Synth.Rate;
            phase -= Math.Floor(phase);
            var stutter = 0.55 + 0.45 * Math.Sin(2 * Math.PI * 23 * t);
            var level = Math.Min(1, t / 0.08) * Math.Max(0, 1 - t / 1.0);
            creak[n] = (float)((2 * phase - 1) * stutter * level * 0.5);
        }
        Synth.MixInto(clip, Synth.LowPass(creak, 1800), 0.12);
        Synth.MixInto(clip, Glide(Wave.Sine, 110, 60, 0.2, 0.003, 0.18, 0.6f), 1.18);
        return Synth.Fade(Synth.Normalize(clip, 0.8f), 0.002, 0.1);
    }

    /// <summary>A door meets a forehead: a hollow thud with a comic bonk falling in pitch.</summary>
    private static float[] Bonk()
    {
        var clip = Synth.Silence(HitSeconds);
        Synth.MixInto(clip, Glide(Wave.Sine, 160, 45, 0.3, 0.001, 0.28, 1f), 0);
        Synth.MixInto(clip, Synth.LowPass(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, 0.06, 0f, 0.02), 0.6f), 1, 0.07), 2000), 0);
        Synth.MixInto(clip, Glide(Wave.Triangle, 720, 330, 0.35, 0.002, 0.33, 0.45f), 0.015);
        return Synth.Fade(Synth.Normalize(clip, 0.9f), 0.001, 0.1);
    }

    /// <summary>The lift arrives: a soft hum and a two-note chime, high then low.</summary>
    private static float[] Lift()
    {
        var clip = Synth.Silence(LiftSeconds);
        var hum = Synth.Tone(new Voice(Wave.Triangle, new Envelope(0.3, 0.2, 0.8f, 0.6), 0.08f), 98, 1.5);
        Synth.MixInto(clip, Synth.LowPass(hum, 400), 0);
        Synth.MixInto(clip, Bell("E6", 1.3, 0.5f), 0.35);
        Synth.MixInto(clip, Bell("C6", 1.5, 0.5f), 0.85);
        return Synth.Fade(Synth.Normalize(clip, 0.75f), 0.05, 0.3);
    }

    /// <summary>A phone ringing in someone's pocket: three bursts of a bright warbling trill.</summary>
    private static float[] Ring()
    {
        var clip = Synth.Silence(RingSeconds);
        for (var burst = 0; burst < 3; burst++)
        {
            var ring = new float[Synth.Samples(1.1)];
            double p1 = 0, p2 = 0;
            for (var n = 0; n < ring.Length; n++)
            {
                var t = n / (double)Synth.Rate;
                // Two tones swapped twenty times a second: the trill of a ringing telephone.
                var high = (int)(t * 20) % 2 == 0;
                p1 += (high ? 1320 : 1100) / (double)Synth.Rate;
                p2 += (high ? 660 : 550) / (double)Synth.Rate;
                p1 -= Math.Floor(p1);
                p2 -= Math.Floor(p2);
                var level = Math.Min(1, t / 0.01) * Math.Min(1, (1.1 - t) / 0.03);
                ring[n] = (float)((Math.Sin(2 * Math.PI * p1) * 0.5 + (p2 < 0.5 ? 0.25 : -0.25)) * level);
            }
            Synth.MixInto(clip, Synth.LowPass(ring, 4200), 0.05 + burst * 1.75);
        }
        return Synth.Fade(Synth.Normalize(clip, 0.6f), 0.005, 0.05);
    }

    /// <summary>A bell: a sine with two inharmonic partials, ringing out.</summary>
    private static float[] Bell(string note, double seconds, float gain)
    {
        var f = Synth.Frequency(note);
        var ring = new Voice(Wave.Sine, new Envelope(0.002, seconds, 0f, 0.2), gain);
        return Synth.Mix(
            Synth.Tone(ring, f, seconds),
            Synth.Tone(ring with { gain = gain * 0.35f, envelope = new Envelope(0.002, seconds * 0.5, 0f, 0.1) }, f * 2.76, seconds * 0.5),
            Synth.Tone(ring with { gain = gain * 0.2f, envelope = new Envelope(0.002, seconds * 0.3, 0f, 0.1) }, f * 5.4, seconds * 0.3));
    }

    /// <summary>A tone sliding from one pitch to another, with a quick attack and a decay to silence.</summary>
    private static float[] Glide(Wave wave, double from, double to, double seconds, double attack, double decay, float gain)
    {
        var output = new float[Synth.Samples(seconds)];
        double phase = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var t = n / (double)Synth.Rate;
            var f = from * Math.Pow(to / from, Math.Min(1, t / seconds));
            phase += f / Synth.Rate;
            phase -= Math.Floor(phase);
            var shape = wave switch
            {
                Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
                Wave.Square => phase < 0.5 ? 1 : -1,
                Wave.Saw => 2 * phase - 1,
                _ => Math.Sin(2 * Math.PI * phase),
            };
            var level = t < attack ? t / attack : Math.Max(0, 1 - (t - attack) / decay);
            output[n] = (float)(shape * level * gain);
        }
        return output;
    }
}
