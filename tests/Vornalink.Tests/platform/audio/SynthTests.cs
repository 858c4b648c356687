/*
 * Checks the sound synthesis by measuring the sample arrays it returns: their length, their peak
 * and where they are silent. Single tones are built from a Voice, which joins a wave, an envelope
 * and a gain; a Sequence places such notes on a beat grid and renders them into one track.
 * Filtering and normalising then work on finished samples, and a clip puts off the rendering until
 * its samples are asked for.
 */
using Vornalink.Platform.Audio;

namespace Vornalink.Tests.Platform.Audio;

public class SynthTests
{
    private static readonly Voice Sine = new(Wave.Sine, new Envelope(0.01, 0.05, 0.8f, 0.2), gain: 0.5f);

    /// <summary>
    /// An octave is 12 numbers and C-1 is 0, so A4 is (4 + 1) * 12 + 9 = 69 and Bb5 is 6 * 12 + 10
    /// = 82.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void NoteNamesGiveTheirMidiNumbers(string note, int midi) => Assert.Equal(midi, Synth.Midi(note));

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    public void ANameThatIsNoNoteIsRefused(string note) => Assert.Throws<ArgumentException>(() => Synth.Midi(note));

    [Fact]
    public void ANoteLastsItsLengthPlusItsReleaseAndPeaksAtItsGain()
    {
        var samples = Synth.Tone(Sine, "A4", 0.5);
        // The 0.5 s of the note plus the 0.2 s release make 0.7 s.
        Assert.Equal(Synth.Samples(0.7), samples.Length);
        Assert.InRange(Synth.Peak(samples), 0.49f, 0.5f);
        Assert.Equal(0f, samples[0]);
        Assert.True(Math.Abs(samples[^1]) < 0.01f, "the release fades out to silence");
    }

    [Theory]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Noise)]
    public void EveryWaveStaysWithinItsGain(Wave wave)
    {
        var samples = Synth.Tone(Sine with { wave = wave }, "C5", 0.3);
        // The small excess over the gain of 0.5 leaves room for float rounding.
        Assert.InRange(Synth.Peak(samples), 0.3f, 0.5001f);
    }

    [Fact]
    public void ASequenceIsSilentInItsRestsAndSoundsWhereItsNotesAre()
    {
        var pluck = new Voice(Wave.Triangle, new Envelope(0.005, 0.1, 0f, 0.01));
        var seq = new Sequence(bpm: 120);
        // At 120 bpm a beat lasts 0.5 s. C5 stops at 0.25 s, the rest runs up to beat 2, and E5
        // starts at 1.0 s and ends on beat 3, the returned position.
        double end = seq.Melody(0, pluck, "C5:0.5 -:1.5 E5:1");
        Assert.Equal(3, end);
        var track = seq.Render(4);
        Assert.Equal(Synth.Samples(2.0), track.Length);
        Assert.True(Synth.Peak(track[..Synth.Samples(0.2)]) > 0.1f);
        Assert.Equal(0f, Synth.Peak(track[Synth.Samples(0.4)..Synth.Samples(1.0)]));
        Assert.True(Synth.Peak(track[Synth.Samples(1.0)..Synth.Samples(1.2)]) > 0.1f);
    }

    [Fact]
    public void ALoopedRenderFoldsTheTailOntoTheStart()
    {
        // At one beat per second the note sounds from 1.5 to 2.5 s and its release ends at 2.7 s.
        // A loop of 2 s must therefore carry the last 0.7 s over to its start, while the plain
        // render grows longer instead.
        var seq = new Sequence(bpm: 60).Note(1.5, 1, "A4", Sine);
        var looped = seq.Render(2, loop: true);
        Assert.Equal(Synth.Samples(2.0), looped.Length);
        Assert.True(Synth.Peak(looped[..Synth.Samples(0.4)]) > 0.1f, "the note rings on over the loop point");
        Assert.True(seq.Render(2).Length > looped.Length);
    }

    [Fact]
    public void NormalisingReachesThePeakAndLeavesSilenceAlone()
    {
        Assert.Equal(0.9f, Synth.Peak(Synth.Normalize(Synth.Tone(Sine, "E4", 0.2))), 3);
        // Silence has a peak of 0, so there is no factor that could raise it to 0.9.
        Assert.Equal(0f, Synth.Peak(Synth.Normalize(Synth.Silence(0.2))));
    }

    [Fact]
    public void TheLowPassTamesAHighToneButKeepsALowOne()
    {
        // With no attack, decay or release and a gain of 1, a peak below 1 after the filter is the
        // filter's doing.
        var flat = new Voice(Wave.Sine, new Envelope(0, 0, 1f, 0), gain: 1f);
        float high = Synth.Peak(Synth.LowPass(Synth.Tone(flat, 6000, 0.2), 500));
        float low = Synth.Peak(Synth.LowPass(Synth.Tone(flat, 100, 0.2), 500));
        Assert.True(high < 0.1f, $"high tone through the filter peaks at {high}");
        Assert.True(low > 0.9f, $"low tone through the filter peaks at {low}");
    }

    [Fact]
    public void AClipKnowsItsLengthBeforeItIsRendered()
    {
        int renders = 0;
        var clip = Synth.Clip("probe", 1.5, () => { renders++; return Synth.Silence(1.5); });
        // The length comes from the argument, since the counter shows that nothing has been
        // rendered yet. The second read of the samples below must reuse the first result.
        Assert.Equal(1.5, clip.length);
        Assert.Equal(0, renders);
        Assert.Equal(Synth.Samples(1.5), clip.Samples.Length);
        _ = clip.Samples;
        Assert.Equal(1, renders);
    }
}
