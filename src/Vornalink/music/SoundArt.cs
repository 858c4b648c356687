using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Music;

/// <summary>
/// The two sounds heard on every screen, made by our synthesiser: "bgMusic", a gentle ballad loop for the
/// menus (warm pads, a soft electric-piano arpeggio and a light melody over a IV-V-iii-vi
/// progression in D), and "click", a soft short tap for the buttons.
/// </summary>
[Art]
public static class SoundArt
{
    private const double Tempo = 76;
    private const int Bars = 16;

    public static void Install(Resources resources)
    {
        var song = new Sequence(Tempo);
        resources.AddClip(Synth.Clip("bgMusic", song.Seconds(Bars * 4), Ballad));
        resources.AddClip(Synth.Clip("click", 0.09, Click));
    }

    // One chord per bar, bass note first.
    private static readonly string[][] Chords =
    [
        ["G2", "B3", "D4", "F#4"], ["A2", "C#4", "E4", "A4"], ["F#2", "A3", "C#4", "E4"], ["B2", "A3", "D4", "F#4"],
        ["G2", "B3", "D4", "F#4"], ["A2", "C#4", "E4", "G4"], ["D2", "A3", "D4", "F#4"], ["D2", "A3", "D4", "F#4"],
        ["E2", "G3", "B3", "D4"], ["F#2", "A3", "C#4", "E4"], ["G2", "B3", "D4", "F#4"], ["A2", "C#4", "E4", "G4"],
        ["G2", "B3", "D4", "F#4"], ["A2", "C#4", "E4", "A4"], ["B2", "A3", "D4", "F#4"], ["A2", "C#4", "E4", "A4"],
    ];

    // The tune enters after four bars of pads and piano, as a ballad's verse would.
    private const string Tune =
        "B4:1 D5:0.5 E5:0.5 F#5:1.5 E5:0.5  E5:1 C#5:0.5 D5:0.5 E5:2  F#5:1 A5:1 F#5:0.5 E5:0.5 D5:1  D5:3 -:1 " +
        "G5:1 F#5:0.5 E5:0.5 B4:2  A5:1 G5:0.5 F#5:0.5 C#5:2  B5:1.5 A5:0.5 G5:1 F#5:1  E5:2 -:1 A4:1 " +
        "B4:1 D5:1 G5:1.5 F#5:0.5  E5:1 F#5:0.5 E5:0.5 C#5:2  D5:1 F#5:1 B5:1.5 A5:0.5  A5:3 -:1";

    private static float[] Ballad()
    {
        var pad = new Voice(Wave.Triangle, new Envelope(0.9, 1.0, 0.75f, 1.4), gain: 0.07f);
        var padHigh = pad with { detuneCents = 8 };
        var padLow = pad with { detuneCents = -8 };
        var bass = new Voice(Wave.Sine, new Envelope(0.05, 1.5, 0.6f, 0.6), gain: 0.22f);
        var keys = new Voice(Wave.Sine, new Envelope(0.004, 0.9, 0.12f, 0.5), gain: 0.11f);
        var lead = new Voice(Wave.Triangle, new Envelope(0.06, 0.4, 0.7f, 0.45), gain: 0.16f, vibratoHz: 5, vibratoCents: 12);

        var song = new Sequence(Tempo);
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            double at = bar * 4;
            song.Note(at, 3.8, chord[0], bass);
            song.Chord(at, 4, padHigh, chord[1..]);
            song.Chord(at, 4, padLow, chord[1..]);
            // Eighth-note arpeggio up and back down the chord, an octave above the pad.
            int[] order = [1, 2, 3, 2, 1, 2, 3, 2];
            for (int k = 0; k < order.Length; k++)
                song.Note(at + k * 0.5, 0.45, Synth.Midi(chord[order[k]]) + 12, keys);
        }
        song.Melody(16, lead, Tune);
        var mix = song.Render(Bars * 4, loop: true);
        return Synth.Normalize(Synth.LowPass(mix, 3200), 0.6f);
    }

    private static float[] Click()
    {
        var tick = new Voice(Wave.Sine, new Envelope(0.001, 0.035, 0f, 0.01), gain: 0.8f);
        var body = new Voice(Wave.Triangle, new Envelope(0.001, 0.05, 0f, 0.01), gain: 0.35f);
        var clip = Synth.Silence(0.09);
        Synth.MixInto(clip, Synth.Tone(tick, 1760, 0.04), 0);
        Synth.MixInto(clip, Synth.Tone(body, 660, 0.05), 0);
        return Synth.Fade(Synth.Normalize(Synth.LowPass(clip, 5000), 0.5f), 0.002, 0.02);
    }
}
