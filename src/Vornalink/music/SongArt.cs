/*
 * Registers a clip for each title in MusicManager.Songs, pairing a length computed from tempo and
 * bar count with a delegate that renders the samples later. The render methods write their parts
 * into Sequence objects that share one beat grid, four beats to a bar, with the Voice fields as
 * instruments and Percussion for the drums. Steps and Line turn sixteen-character rhythm strings
 * into notes by way of Strikes, and Finish loops, filters and mixes the layers. The beat count
 * handed to Finish must equal the bar count in the Songs table times four, or the rendered loop
 * and the announced length disagree.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Music;

/// <summary>
/// Nuvo's six songs, synthesised by our own code and registered under their titles: the save's
/// ringtone names one of them, and the music player plays them. Each is a short loop with a key,
/// a tempo and a mood of its own. Nothing is rendered until a song is first played.
/// </summary>
[Art]
public static class SongArt
{
    public const string Home = "Home";

    /// <summary>
    /// Holds what is needed to know a song's length without rendering it; render receives bpm again
    /// so that the notes and the length follow the same tempo.
    /// </summary>
    private sealed record Song(double bpm, int bars, Func<double, float[]> render)
    {
        /// <summary>
        /// Four beats to a bar, 60 / bpm seconds to a beat: Home has 12 bars at 92 bpm, so 2880 /
        /// 92 gives about 31.3 seconds. Dividing by the double keeps the fraction.
        /// </summary>
        public double Seconds => bars * 4 * 60 / bpm;
    }

    /// <summary>
    /// Keys are case-sensitive and must cover the titles in MusicManager.Songs, since a missing one
    /// makes the lookup in Install throw. Changing a bar count here also means changing the
    /// patterns, melodies and Finish call of that song's render method.
    /// </summary>
    private static readonly Dictionary<string, Song> Songs = new(StringComparer.Ordinal)
    {
        ["Home"] = new(92, 12, RenderHome),
        ["On"] = new(124, 16, RenderOn),
        ["Marrowlight"] = new(70, 8, RenderMarrowlight),
        ["Sablewind"] = new(100, 12, RenderSablewind),
        ["Rivenfall"] = new(144, 16, RenderRivenfall),
        ["Kelvaro"] = new(112, 12, RenderKelvaro),
    };

    public static void Install(Resources resources)
    {
        foreach (var title in MusicManager.Songs)
        {
            var song = Songs[title];
            // Only the length is worked out now. The lambda keeps this iteration's song and runs
            // its render method when the samples are wanted.
            resources.AddClip(Synth.Clip(title, song.Seconds, () => song.render(song.bpm)));
        }
    }

    /// <summary>How long one loop of the song lasts, in seconds.</summary>
    public static double Length(string title) => Songs[title].Seconds;

    // ---- the instruments ----

    private static readonly Voice Keys = new(Wave.Triangle, new Envelope(0.004, 0.6, 0.25f, 0.25), 0.16f);
    private static readonly Voice Bell = new(Wave.Sine, new Envelope(0.003, 0.5, 0.15f, 0.4), 0.2f);
    private static readonly Voice Flute = new(Wave.Sine, new Envelope(0.04, 0.2, 0.75f, 0.18), 0.32f, vibratoHz: 5.2, vibratoCents: 14);
    private static readonly Voice Lead = new(Wave.Square, new Envelope(0.005, 0.15, 0.5f, 0.08), 0.13f);
    private static readonly Voice SawLead = new(Wave.Saw, new Envelope(0.01, 0.2, 0.6f, 0.15), 0.14f, vibratoHz: 5.5, vibratoCents: 10);
    private static readonly Voice WarmLead = new(Wave.Triangle, new Envelope(0.03, 0.3, 0.7f, 0.2), 0.3f, vibratoHz: 4.8, vibratoCents: 18);
    /// <summary>
    /// Pad and PadLow differ only in detuning, +7 against -7 cents. Played together on the same
    /// chords, as in RenderOn, they sound 14 cents apart, which thickens the pad; their low gain
    /// leaves room for the doubling.
    /// </summary>
    private static readonly Voice Pad = new(Wave.Saw, Envelope.Pad, 0.05f, detuneCents: 7);
    private static readonly Voice PadLow = new(Wave.Saw, Envelope.Pad, 0.05f, detuneCents: -7);
    private static readonly Voice SoftPad = new(Wave.Triangle, Envelope.Pad, 0.1f, detuneCents: 4);
    private static readonly Voice Bass = new(Wave.Saw, new Envelope(0.005, 0.2, 0.6f, 0.06), 0.3f);
    private static readonly Voice RoundBass = new(Wave.Triangle, new Envelope(0.005, 0.3, 0.7f, 0.08), 0.45f);
    private static readonly Voice Clav = new(Wave.Square, Envelope.Pluck, 0.09f);
    private static readonly Voice Pluck = new(Wave.Triangle, Envelope.Pluck, 0.14f);

    // ---- Home: the warm default ringtone, F major, an easy walk home at 92 bpm ----

    private static float[] RenderHome(double bpm)
    {
        // One chord per bar, so the four repeat three times over the 12 bars. Some are inversions,
        // such as E3 G3 C4 over the bass root C2, which keeps the chord notes close together while
        // the bass carries the root.
        var chords = Chords("F3 A3 C4", "E3 G3 C4", "D3 F3 A3", "D3 F3 Bb3");
        var roots = new[] { "F2", "C2", "D2", "Bb1" };
        var drums = new Sequence(bpm);
        Percussion.Pattern(drums, 0, 12, "x.......x.x.....", Percussion.Kick(0.7f));
        Percussion.Pattern(drums, 0, 12, "....x.......x...", Percussion.Snare(0.3f));
        Percussion.Pattern(drums, 0, 12, "x.o.x.o.x.o.x.o.", Percussion.Hat(0.12f));
        var keys = new Sequence(bpm);
        // This rhythm strikes at steps 0, 6 and 10, holding for 3, 4 and 6 steps. The dashes after
        // the dot extend nothing, because the rest has already ended the first strike.
        Steps(keys, 12, chords, "x--.--x---x-----", Keys);
        var bass = new Sequence(bpm);
        Line(bass, 12, roots, "x---.-x-x---x---", RoundBass);
        var melody = new Sequence(bpm);
        // The phrase fills 12 beats and each ending adds 4, so every melody call covers 16 beats,
        // or four bars. The trailing space matters: without it the last note and the first note of
        // the ending would run together.
        var phrase = "A4:1 C5:0.5 A4:0.5 G4:1 F4:1 E4:0.5 F4:0.5 G4:1 C5:1.5 -:0.5 D5:1 C5:0.5 A4:0.5 F4:1 A4:1 ";
        melody.Melody(0, Flute, phrase + "G4:1.5 F4:0.5 F4:2");
        melody.Melody(16, Flute, phrase + "Bb4:1 A4:1 G4:2");
        melody.Melody(32, Flute, "C5:1 F5:0.5 C5:0.5 A4:1 F4:1 G4:0.5 A4:0.5 Bb4:1 C5:2 D5:1 F5:0.5 D5:0.5 C5:1 A4:1 G4:1.5 A4:0.5 F4:2");
        return Finish(48, (drums, 1f, 0), (keys, 1f, 2400), (bass, 1f, 500), (melody, 0.9f, 0));
    }

    // ---- On: the dance single, A minor at 124 bpm, four on the floor ----

    private static float[] RenderOn(double bpm)
    {
        var chords = Chords("A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4");
        var roots = new[] { "A1", "F1", "C2", "G1" };
        var drums = new Sequence(bpm);
        Percussion.Pattern(drums, 0, 16, "x...x...x...x...", Percussion.Kick());
        Percussion.Pattern(drums, 0, 16, "....x.......x...", Percussion.Clap());
        // Four steps make a beat, so the open hats fall halfway between the kicks, at steps 2, 6,
        // 10 and 14, on top of the soft closed hats that mark every second step.
        Percussion.Pattern(drums, 0, 16, "..x...x...x...x.", Percussion.Hat(0.16f, open: true));
        Percussion.Pattern(drums, 0, 16, "o.o.o.o.o.o.o.o.", Percussion.Hat(0.14f));
        drums.Hit(0, Percussion.Crash()).Hit(32, Percussion.Crash());
        var pad = new Sequence(bpm);
        Steps(pad, 16, chords, "x---------------", Pad);
        Steps(pad, 16, chords, "x---------------", PadLow);
        var bass = new Sequence(bpm);
        Line(bass, 16, roots, "x.X.x.X.x.X.x.X.", Bass);
        var lead = new Sequence(bpm);
        var hook = "E5:0.5 E5:0.5 C5:0.5 E5:0.5 -:0.5 D5:0.5 C5:0.5 A4:0.5 C5:0.5 C5:0.5 A4:0.5 C5:0.5 -:0.5 F5:1 E5:0.5 "
            + "E5:0.5 G5:0.5 E5:0.5 D5:0.5 C5:1 D5:0.5 E5:0.5 ";
        lead.Melody(0, Lead, hook + "D5:1.5 B4:0.5 G4:1 -:1");
        lead.Melody(16, Lead, hook + "D5:1 E5:1 G5:1 -:1");
        // Bars 9 to 12 drop the hook for a breakdown of bells, then the hook comes back.
        var bells = new Sequence(bpm);
        // Bars count from zero here, so fromBar 8 fills beats 32 to 48, exactly the gap between
        // the end of the second lead passage and the start of the third. The crash at beat 32
        // marks its opening.
        Steps(bells, 4, chords, "x.x.x.x.x.x.x.x.", Bell, fromBar: 8);
        lead.Melody(48, Lead, hook + "D5:1.5 B4:0.5 A4:2");
        return Finish(64, (drums, 1f, 0), (pad, 1f, 1800), (bass, 1f, 650), (lead, 1f, 4200), (bells, 0.8f, 0));
    }

    // ---- Marrowlight: the slow ballad, E flat major at 70 bpm, pads and a music box ----

    private static float[] RenderMarrowlight(double bpm)
    {
        var chords = Chords("Eb3 G3 Bb3 D4", "C3 Eb3 G3 Bb3", "Ab2 C3 Eb3 G3", "Bb2 D3 F3 Ab3");
        var pad = new Sequence(bpm);
        Steps(pad, 8, chords, "x---------------", SoftPad);
        var box = new Sequence(bpm);
        // The same four chords as the pad, one octave higher. Each entry needs four notes, because
        // the order below reaches index 3.
        var arps = new[] { "Eb4 G4 Bb4 D5", "C4 Eb4 G4 Bb4", "Ab3 C4 Eb4 G4", "Bb3 D4 F4 Ab4" };
        for (var bar = 0; bar < 8; bar++)
        {
            var notes = arps[bar % 4].Split(' ');
            var order = new[] { 0, 1, 2, 3, 2, 1, 2, 3 };
            // Eight notes spaced half a beat apart fill the bar's four beats; a length of 0.45
            // leaves a small gap before the next one.
            for (var k = 0; k < order.Length; k++) box.Note(bar * 4 + k * 0.5, 0.45, notes[order[k]], Bell);
        }
        var shaker = new Sequence(bpm);
        Percussion.Pattern(shaker, 4, 4, "x.o.x.o.x.o.x.o.", Percussion.Shaker());
        var melody = new Sequence(bpm);
        melody.Melody(0, WarmLead, "G5:2 F5:1 Eb5:1 G5:1.5 Bb5:0.5 G5:2 C5:2 Eb5:1 F5:1 D5:4 "
            + "G5:2 Ab5:1 G5:1 F5:1.5 Eb5:0.5 C5:2 Eb5:1 F5:1 G5:1 Bb5:1 F5:2 D5:2");
        return Finish(32, (pad, 1f, 1400), (box, 0.7f, 0), (shaker, 1f, 0), (melody, 0.8f, 0));
    }

    // ---- Sablewind: the moody one, D minor at 100 bpm, half-time drums and a cold wind ----

    private static float[] RenderSablewind(double bpm)
    {
        var chords = Chords("D3 F3 A3", "D3 F3 Bb3", "D3 G3 Bb3", "C#3 E3 A3");
        var roots = new[] { "D2", "Bb1", "G1", "A1" };
        var drums = new Sequence(bpm);
        Percussion.Pattern(drums, 0, 12, "x.........x.....", Percussion.Kick(0.85f));
        Percussion.Pattern(drums, 0, 12, "........x.......", Percussion.Snare(0.45f));
        Percussion.Pattern(drums, 0, 12, "x.o.x.o.x.o.xoxo", Percussion.Hat(0.1f));
        var pad = new Sequence(bpm);
        Steps(pad, 12, chords, "x-------x-------", Pad);
        var bass = new Sequence(bpm);
        Line(bass, 12, roots, "x--x--x-x--x--x-", Bass);
        var wind = new Sequence(bpm);
        // One gust at beats 0, 16 and 32. At 100 bpm, 16 beats last 9.6 seconds, so a 6-second
        // tone leaves a lull before the next. Adding the bar number passes 300, 304 and 308, so
        // the three calls differ.
        for (var bar = 0; bar < 12; bar += 4)
            wind.Hit(bar * 4, Synth.Tone(new Voice(Wave.Noise, new Envelope(3.5, 2, 0.3f, 3), 0.12f), 300 + bar, 6));
        var melody = new Sequence(bpm);
        melody.Melody(0, SawLead, "A4:1.5 F4:0.5 D4:1 E4:1 F4:1.5 G4:0.5 A4:2 Bb4:1 A4:1 G4:1 D5:1 C#5:2 E5:1 C#5:1");
        melody.Melody(16, SawLead, "D5:1.5 C5:0.5 A4:1 F4:1 F4:1 G4:1 A4:1 Bb4:1 G4:1 Bb4:1 D5:1 G5:1 E5:3 -:1");
        melody.Melody(32, SawLead, "A4:1.5 F4:0.5 D4:1 E4:1 F4:1.5 G4:0.5 A4:2 Bb4:1 A4:1 G4:1 E4:1 A4:4");
        return Finish(48, (drums, 1f, 0), (pad, 0.9f, 1100), (bass, 1f, 420), (wind, 1f, 900), (melody, 0.9f, 2600));
    }

    // ---- Rivenfall: the dramatic title track, E minor at 144 bpm, driving ----

    private static float[] RenderRivenfall(double bpm)
    {
        var chords = Chords("E3 G3 B3", "E3 G3 C4", "D3 G3 B3", "D3 F#3 A3");
        var roots = new[] { "E2", "C2", "G1", "D2" };
        var drums = new Sequence(bpm);
        Percussion.Pattern(drums, 0, 16, "x.....x.x.......", Percussion.Kick());
        Percussion.Pattern(drums, 0, 16, "....x.......x...", Percussion.Snare(0.5f));
        Percussion.Pattern(drums, 0, 16, "x.x.x.x.x.x.x.x.", Percussion.Hat(0.14f));
        foreach (var bar in new[] { 0, 8 }) drums.Hit(bar * 4, Percussion.Crash(0.2f));
        var bass = new Sequence(bpm);
        Line(bass, 16, roots, "x-x-x-x-x-x-x-x-", Bass);
        var arp = new Sequence(bpm);
        for (var bar = 0; bar < 16; bar++)
        {
            var notes = chords[bar % 4];
            // Sixteen notes a bar cycle through the chord's three tones. The integer division k /
            // 8 is 0 for the first eight and 1 for the rest, so the second half of the bar plays
            // 12 semitones higher; a chord with fewer than three notes would fail here.
            for (var k = 0; k < 16; k++) arp.Note(bar * 4 + k * 0.25, 0.2, Synth.Midi(notes[k % 3]) + 12 * (k / 8), Pluck);
        }
        var lead = new Sequence(bpm);
        var line = "B4:1 E5:1 G5:1 F#5:1 E5:2 D5:1 C5:1 D5:1 B4:1 D5:1 G5:1 ";
        lead.Melody(0, SawLead, line + "F#5:3 -:1");
        lead.Melody(16, SawLead, line + "A5:2 F#5:2");
        lead.Melody(32, SawLead, "G5:1 B5:1 G5:1 E5:1 E5:1 G5:1 C6:2 B5:1 G5:1 D5:1 G5:1 A5:2 F#5:1 D5:1");
        lead.Melody(48, SawLead, line + "E5:4");
        return Finish(64, (drums, 1f, 0), (bass, 1f, 700), (arp, 0.6f, 3000), (lead, 0.9f, 3200));
    }

    // ---- Kelvaro: the funky B-side, G mixolydian at 112 bpm, syncopated bass and clav ----

    private static float[] RenderKelvaro(double bpm)
    {
        var chords = Chords("G3 B3 D4", "F3 A3 C4", "E3 G3 C4", "G3 B3 D4");
        var roots = new[] { "G1", "F1", "C2", "G1" };
        var drums = new Sequence(bpm);
        Percussion.Pattern(drums, 0, 12, "x..x....x.x.....", Percussion.Kick(0.8f));
        Percussion.Pattern(drums, 0, 12, "....x..o....x..o", Percussion.Snare(0.42f));
        Percussion.Pattern(drums, 0, 12, "xoxoxoxoxoxoxoxo", Percussion.Hat(0.12f));
        var clav = new Sequence(bpm);
        Steps(clav, 12, chords, "..x...x..x...x..", Clav);
        var bass = new Sequence(bpm);
        // No strike is held, so the seven notes last a single step each, and the upper-case ones
        // at steps 3, 10 and 15 jump up an octave.
        Line(bass, 12, roots, "x..X..x.x.X..x.X", Bass);
        var lead = new Sequence(bpm);
        // The riff lasts 12 beats and each of the three endings adds 4, filling the 48 beats given
        // to Finish.
        var riff = "D5:0.5 G5:0.5 -:0.5 F5:0.5 D5:1 B4:1 C5:0.5 F5:0.5 -:0.5 A5:0.5 F5:1 C5:1 "
            + "E5:0.5 G5:0.5 E5:0.5 C5:0.5 D5:1 E5:1 ";
        lead.Melody(0, Flute, riff + "D5:2 B4:1 G4:1");
        lead.Melody(16, Flute, riff + "F5:1 E5:1 D5:2");
        lead.Melody(32, Flute, riff + "B4:1 D5:1 G5:2");
        return Finish(48, (drums, 1f, 0), (clav, 1f, 2800), (bass, 1f, 800), (lead, 0.75f, 0));
    }

    // ---- helpers ----

    private static string[][] Chords(params string[] chords) => chords.Select(c => c.Split(' ')).ToArray();

    /// <summary>
    /// Plays the bar's chord on a sixteen-step rhythm, cycling through <paramref name="chords"/>
    /// bar by bar: "x" strikes, "-" holds the last strike, anything else rests.
    /// </summary>
    private static void Steps(Sequence song, int bars, string[][] chords, string rhythm, Voice voice, int fromBar = 0)
    {
        // The chord is picked by the absolute bar number, not by the distance from fromBar: bar 8
        // with four chords starts again at the first. Sounding for 95 percent of the held length
        // separates one strike from the next. An upper-case strike counts here too, but without
        // raising the chord.
        for (var bar = fromBar; bar < fromBar + bars; bar++)
            foreach (var (step, length) in Strikes(rhythm))
                song.Chord(bar * 4 + step / 4.0, length / 4.0 * 0.95, voice, chords[bar % chords.Length]);
    }

    /// <summary>A bass line on a sixteen-step rhythm: "x" the bar's root, "X" an octave above it.</summary>
    private static void Line(Sequence song, int bars, string[] roots, string rhythm, Voice voice)
    {
        // The root becomes a note number first, so that an octave is simply 12 more. A strike held
        // for two steps starts on its step divided by 4 and sounds for 2 / 4 * 0.9, or 0.45 of a
        // beat.
        for (var bar = 0; bar < bars; bar++)
        {
            var root = Synth.Midi(roots[bar % roots.Length]);
            foreach (var (step, length) in Strikes(rhythm))
                song.Note(bar * 4 + step / 4.0, length / 4.0 * 0.9, rhythm[step] == 'X' ? root + 12 : root, voice);
        }
    }

    /// <summary>
    /// Yields each strike's step and its length in steps, the strike itself included: "x--x--x-"
    /// gives (0, 3), (3, 3) and (6, 2).
    /// </summary>
    private static IEnumerable<(int step, int length)> Strikes(string rhythm)
    {
        for (var k = 0; k < rhythm.Length; k++)
        {
            if (rhythm[k] != 'x' && rhythm[k] != 'X') continue;
            // The bound check ends a hold at the last step, so no note is carried over into the
            // next bar. The outer loop visits the held dashes again and skips them.
            var length = 1;
            while (k + length < rhythm.Length && rhythm[k + length] == '-') length++;
            yield return (k, length);
        }
    }

    /// <summary>Renders every layer as one loop, softens the ones given a cut-off, and mixes them.</summary>
    private static float[] Finish(double beats, params (Sequence layer, float gain, double lowPass)[] layers)
    {
        // The filter and the gain change each layer's freshly rendered samples in place, and
        // ToArray runs this work once, before the mix. A cut-off of 0 leaves the layer unfiltered.
        var rendered = layers.Select(l =>
        {
            // Rendering with loop set and the full beat count gives the layers one common length,
            // even when a part is silent for many bars.
            var samples = l.layer.Render(beats, loop: true);
            if (l.lowPass > 0) Synth.LowPass(samples, l.lowPass);
            if (l.gain != 1f) for (var n = 0; n < samples.Length; n++) samples[n] *= l.gain;
            return samples;
        }).ToArray();
        // Normalising comes after the mix rather than per layer, so the balance set by the layer
        // gains is kept.
        return Synth.Normalize(Synth.Mix(rendered), 0.85f);
    }
}
