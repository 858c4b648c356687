/*
 * Composes the chapters' four looping music pieces as raw samples. Install hands each renderer to
 * MusicClip with that piece's tempo and bar count, which set the clip's length, so a renderer must
 * build its Sequence from the same constants. A renderer prepares its voices, walks the bars in
 * steps of four beats to place chords, bass and percussion, and in three of the four pieces lays a
 * melody over the whole. The finished sequence is then rendered as a loop, filtered and
 * normalised. Small helpers supply the drum hits and an octave-raised copy of a score.
 */
using Vornalink.Platform.Audio;

namespace Vornalink.Chapters;

public static partial class ChapterSounds
{
    // ---- "defaultMusic": an ordinary, sunny day at work ----

    private const double DailyTempo = 104;
    /// <summary>
    /// Eight bars of four beats make 32 beats, about 18.5 seconds at tempo 104. The chord table
    /// needs a row for each bar, or the loop in Daily indexes past its end, and the tune's beats
    /// should add up to 32 too.
    /// </summary>
    private const int DailyBars = 8;

    /// <summary>
    /// One row per bar: the bass note first, then the three notes of the off-beat chord.
    /// </summary>
    private static readonly string[][] DailyChords =
    [
        ["C3", "E4", "G4", "C5"], ["G2", "D4", "G4", "B4"], ["A2", "C4", "E4", "A4"], ["F2", "C4", "F4", "A4"],
        ["C3", "E4", "G4", "C5"], ["G2", "D4", "G4", "B4"], ["F2", "C4", "F4", "A4"], ["G2", "D4", "F4", "B4"],
    ];

    /// <summary>
    /// Tokens are note:beats, and double spaces set bars apart. The first bar adds up as 0.5 + 0.5
    /// + 1 + 0.5 + 0.5 + 1 = 4.
    /// </summary>
    private const string DailyTune =
        "E5:0.5 G5:0.5 A5:1 G5:0.5 E5:0.5 C5:1  D5:0.5 E5:0.5 D5:1 B4:2  C5:0.5 E5:0.5 A5:1.5 G5:0.5 E5:1  F5:1 E5:0.5 D5:0.5 C5:2 " +
        "E5:0.5 G5:0.5 C6:1 B5:0.5 G5:0.5 E5:1  D5:1 G5:1 D5:2  A5:0.5 G5:0.5 F5:0.5 E5:0.5 D5:1 C5:1  D5:1.5 B4:0.5 G4:2";

    /// <summary>A light piano bounce over a walking bass with a soft shaker.</summary>
    private static float[] Daily()
    {
        var piano = new Voice(Wave.Triangle, new Envelope(0.004, 0.45, 0.15f, 0.25), 0.12f);
        var bass = new Voice(Wave.Sine, new Envelope(0.01, 0.3, 0.5f, 0.15), 0.3f);
        var lead = new Voice(Wave.Sine, new Envelope(0.01, 0.25, 0.55f, 0.2), 0.2f, vibratoCents: 8);
        var song = new Sequence(DailyTempo);
        for (var bar = 0; bar < DailyBars; bar++)
        {
            var chord = DailyChords[bar];
            double at = bar * 4;
            song.Note(at, 1.5, chord[0], bass);
            // Seven semitones up is the fifth, so a bar on C3 answers with G3. The name has to
            // become a note number before it can be shifted.
            song.Note(at + 2, 1.5, Synth.Midi(chord[0]) + 7, bass);
            // Off-beat chords, the spring in the step.
            for (var beat = 0; beat < 4; beat++) song.Chord(at + beat + 0.5, 0.35, piano, chord[1..]);
            // Shakes between the beats are louder (0.09 against 0.05), which puts the accent where
            // the chords fall.
            for (var eighth = 0; eighth < 8; eighth++) song.Hit(at + eighth * 0.5, Shaker(eighth % 2 == 0 ? 0.05f : 0.09f));
        }
        song.Melody(0, lead, DailyTune);
        // Normalising comes after the filter, because filtering changes the level that 0.6 is
        // meant to set.
        return Synth.Normalize(Synth.LowPass(song.Render(DailyBars * 4, loop: true), 4200), 0.6f);
    }

    // ---- "ravikTheme": cool, a little tense, the city at night ----

    private const double NightTempo = 86;
    private const int NightBars = 8;

    private static readonly string[][] NightChords =
    [
        ["A2", "A3", "C4", "E4"], ["A2", "G3", "C4", "E4"], ["F2", "A3", "C4", "F4"], ["E2", "G#3", "B3", "E4"],
        ["D2", "A3", "D4", "F4"], ["A2", "A3", "C4", "E4"], ["F2", "A3", "C4", "E4"], ["E2", "G#3", "B3", "D4"],
    ];

    /// <summary>A low synth pad and a plucked minor arpeggio over a slow, heavy beat.</summary>
    private static float[] Night()
    {
        var pad = new Voice(Wave.Saw, new Envelope(0.5, 0.8, 0.7f, 0.9), 0.05f, detuneCents: 7);
        // The same voice tuned 14 cents away from the first; playing both together thickens the
        // pad.
        var padLow = pad with { detuneCents = -7 };
        var pluck = new Voice(Wave.Square, new Envelope(0.003, 0.22, 0.0f, 0.1), 0.06f);
        var bass = new Voice(Wave.Triangle, new Envelope(0.01, 0.6, 0.6f, 0.2), 0.3f);
        var song = new Sequence(NightTempo);
        // Indexes into a chord row, skipping 0 because that is the bass note. Eight entries at
        // half a beat each fill the bar exactly.
        int[] order = [1, 2, 3, 2, 3, 1, 2, 3];
        for (var bar = 0; bar < NightBars; bar++)
        {
            var chord = NightChords[bar];
            double at = bar * 4;
            song.Chord(at, 4, pad, chord[1..]);
            song.Chord(at, 4, padLow, chord[1..]);
            song.Note(at, 1.5, chord[0], bass);
            song.Note(at + 2.5, 1.2, chord[0], bass);
            for (var k = 0; k < order.Length; k++) song.Note(at + k * 0.5, 0.3, Synth.Midi(chord[order[k]]) + 12, pluck);
            // The kicks land with the two bass notes, at 0 and 2.5, and the snaps on beats 1 and 3
            // between them.
            song.Hit(at, Kick()).Hit(at + 2.5, Kick()).Hit(at + 1, Snap()).Hit(at + 3, Snap());
        }
        return Synth.Normalize(Synth.LowPass(song.Render(NightBars * 4, loop: true), 2600), 0.6f);
    }

    // ---- "characterMusic": someone new walks in, and it is a bit silly ----

    private const double BounceTempo = 126;
    private const int BounceBars = 8;

    /// <summary>
    /// Roots alone are enough here, since Bounce builds a major chord on each by fixed intervals.
    /// </summary>
    private static readonly string[] BounceRoots = ["F2", "C3", "D3", "A#2", "F2", "C3", "A#2", "C3"];

    /// <summary>
    /// A dash in place of a note is a rest, and its beats still count towards the bar's four.
    /// </summary>
    private const string BounceTune =
        "C5:0.5 -:0.5 A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5  C5:0.5 -:0.5 G4:0.5 A4:0.5 A#4:1 C5:1  D5:0.5 -:0.5 F5:0.5 D5:0.5 C5:1 A4:1  A#4:0.5 A4:0.5 G4:0.5 A4:0.5 F4:2 " +
        "A4:0.5 C5:0.5 F5:0.5 -:0.5 G5:0.5 F5:0.5 E5:1  D5:0.5 -:0.5 E5:0.5 -:0.5 F5:1 -:1  D5:0.5 C5:0.5 A#4:0.5 A4:0.5 G4:1 C5:1  F5:0.5 -:0.5 C5:0.5 -:0.5 F4:1 -:1";

    /// <summary>Plucked strings over an oom-pah bass and a woodblock: light comedy.</summary>
    private static float[] Bounce()
    {
        var pizz = new Voice(Wave.Triangle, new Envelope(0.002, 0.16, 0.0f, 0.06), 0.24f);
        var bass = new Voice(Wave.Triangle, new Envelope(0.003, 0.18, 0.2f, 0.06), 0.3f);
        var chordVoice = new Voice(Wave.Square, new Envelope(0.002, 0.1, 0.0f, 0.04), 0.035f);
        var block = new Voice(Wave.Sine, new Envelope(0.001, 0.04, 0f, 0.01), 0.2f);
        var song = new Sequence(BounceTempo);
        for (var bar = 0; bar < BounceBars; bar++)
        {
            var root = Synth.Midi(BounceRoots[bar]);
            double at = bar * 4;
            song.Note(at, 0.4, root, bass).Note(at + 2, 0.4, root + 7, bass);
            // Major third, fifth and root, lifted above the bass: 16 = 12 + 4, 19 = 12 + 7, 24 =
            // two octaves. F2 gives A3, C4 and F4.
            int[] third = [root + 16, root + 19, root + 24];
            // Chords answer the bass notes on beats 0 and 2, giving the oom-pah.
            foreach (var beat in new[] { 1.0, 3.0 })
                foreach (var n in third) song.Note(at + beat, 0.2, n, chordVoice);
            song.Note(at + 1.5, 0.05, "E6", block).Note(at + 3.5, 0.05, "B5", block);
        }
        song.Melody(0, pizz, BounceTune);
        return Synth.Normalize(Synth.LowPass(song.Render(BounceBars * 4, loop: true), 5000), 0.6f);
    }

    // ---- "beautifulMusic": the quiet, fluttery moments ----

    private const double TenderTempo = 66;
    private const int TenderBars = 8;

    private static readonly string[][] TenderChords =
    [
        ["D3", "F#4", "A4", "D5"], ["B2", "F#4", "B4", "D5"], ["G2", "G4", "B4", "D5"], ["A2", "E4", "A4", "C#5"],
        ["D3", "F#4", "A4", "D5"], ["F#2", "F#4", "A#4", "C#5"], ["G2", "G4", "B4", "E5"], ["A2", "E4", "G4", "C#5"],
    ];

    private const string TenderTune =
        "F#5:1.5 E5:0.5 D5:1 A5:1  F#5:2 -:1 D5:1  G5:1.5 F#5:0.5 E5:1 D5:1  E5:3 -:1 " +
        "F#5:1.5 A5:0.5 D6:1 C#6:1  A#5:2 F#5:2  B5:1.5 A5:0.5 G5:1 E5:1  A5:3 -:1";

    /// <summary>Warm pads, a slow rolling arpeggio and a music-box melody.</summary>
    private static float[] Tender()
    {
        var pad = new Voice(Wave.Sine, new Envelope(0.9, 1.0, 0.8f, 1.5), 0.08f, detuneCents: 5);
        var roll = new Voice(Wave.Triangle, new Envelope(0.01, 1.2, 0.1f, 0.6), 0.07f);
        var bass = new Voice(Wave.Sine, new Envelope(0.2, 1.5, 0.7f, 1.0), 0.22f);
        var box = new Voice(Wave.Sine, new Envelope(0.003, 1.1, 0.05f, 0.5), 0.22f);
        var song = new Sequence(TenderTempo);
        for (var bar = 0; bar < TenderBars; bar++)
        {
            var chord = TenderChords[bar];
            double at = bar * 4;
            song.Chord(at, 4, pad, chord[1..]);
            song.Note(at, 3.8, chord[0], bass);
            // Cycles through the three upper notes and jumps an octave at mid-bar. The first bar
            // runs F#4 A4 D5 F#4, then A5 D6 F#5 A5.
            for (var k = 0; k < 8; k++) song.Note(at + k * 0.5, 0.9, Synth.Midi(chord[1 + k % 3]) + (k >= 4 ? 12 : 0), roll);
        }
        song.Melody(0, box, TenderTune);
        // The music box sparkles an octave above itself.
        song.Melody(0, box with { gain = 0.05f }, Octave(TenderTune));
        return Synth.Normalize(Synth.LowPass(song.Render(TenderBars * 4, loop: true), 3600), 0.55f);
    }

    // ---- drums ----

    private static float[] Kick() => Glide(Wave.Sine, 130, 42, 0.28, 0.002, 0.26, 0.55f);

    private static float[] Snap() =>
        Synth.LowPass(Synth.Tone(new Voice(Wave.Noise, new Envelope(0.001, 0.09, 0f, 0.03), 0.22f), 7, 0.1), 5000);

    private static float[] Shaker(float gain)
    {
        var noise = Synth.Tone(new Voice(Wave.Noise, new Envelope(0.004, 0.04, 0f, 0.01), gain), 3, 0.05);
        // Filtering a clone keeps the full noise intact for the subtraction below.
        var low = Synth.LowPass((float[])noise.Clone(), 3000);
        // Noise less its low part leaves the hiss of a shaker.
        for (var i = 0; i < noise.Length; i++) noise[i] -= low[i];
        return noise;
    }

    /// <summary>
    /// Raises each note by one octave and leaves lengths and rests alone: "F#5:1.5" becomes
    /// "F#6:1.5". Empty entries are dropped because the double spaces between bars would otherwise
    /// yield tokens without a colon, and the slicing would throw.
    /// </summary>
    private static string Octave(string score) =>
        string.Join(' ', score.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token =>
        {
            var colon = token.IndexOf(':');
            var note = token[..colon];
            if (note == "-") return token;
            var digit = note.IndexOfAny("0123456789".ToCharArray());
            return note[..digit] + (int.Parse(note[digit..], System.Globalization.CultureInfo.InvariantCulture) + 1) + token[colon..];
        }));
}
