namespace Vornalink.Platform.Audio;

/// <summary>
/// A score at a tempo: notes, chords, melodies and ready-made hits placed by beat, rendered to one
/// mono track by <see cref="Synth"/>. A looped render folds the tails that ring past the end back
/// onto the start, so background music joins up without a gap.
/// </summary>
public sealed class Sequence(double bpm)
{
    private readonly List<(double beat, float[] samples)> parts = [];

    public double bpm { get; } = bpm;
    public double SecondsPerBeat => 60.0 / bpm;
    public double Seconds(double beats) => beats * SecondsPerBeat;

    public Sequence Note(double beat, double beats, string note, Voice voice) =>
        Hit(beat, Synth.Tone(voice, note, Seconds(beats)));

    public Sequence Note(double beat, double beats, int midi, Voice voice) =>
        Hit(beat, Synth.Tone(voice, Synth.Frequency(midi), Seconds(beats)));

    public Sequence Chord(double beat, double beats, Voice voice, params string[] notes)
    {
        foreach (var note in notes) Note(beat, beats, note, voice);
        return this;
    }

    /// <summary>
    /// A line of notes, one after another from <paramref name="beat"/>: "E5:1 D5:0.5 -:0.5 C5:2",
    /// each a note name (or "-" for a rest) and its length in beats. Returns the beat after the last note.
    /// </summary>
    public double Melody(double beat, Voice voice, string score)
    {
        foreach (var token in score.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string name = colon < 0 ? token : token[..colon];
            double beats = colon < 0 ? 1 : double.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            if (name != "-") Note(beat, beats, name, voice);
            beat += beats;
        }
        return beat;
    }

    /// <summary>Places already rendered samples (a drum, a sound effect) at a beat.</summary>
    public Sequence Hit(double beat, float[] samples)
    {
        parts.Add((beat, samples));
        return this;
    }

    /// <summary>Renders <paramref name="beats"/> beats; without a loop, tails ringing past the end are kept.</summary>
    public float[] Render(double beats, bool loop = false)
    {
        int length = Synth.Samples(Seconds(beats));
        if (!loop)
            foreach (var (beat, samples) in parts)
                length = Math.Max(length, Synth.Samples(Seconds(beat)) + samples.Length);
        var output = new float[length];
        foreach (var (beat, samples) in parts)
        {
            int offset = Synth.Samples(Seconds(beat));
            for (int i = 0; i < samples.Length; i++)
            {
                int at = offset + i;
                if (at >= length)
                {
                    if (!loop || length == 0) break;
                    at %= length;
                }
                output[at] += samples[i];
            }
        }
        return output;
    }
}
