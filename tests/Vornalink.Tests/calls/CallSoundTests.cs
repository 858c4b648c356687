/*
 * Checks the voice clips and songs behind the phone calls without playing them. A single resource
 * table is filled once by the three art installers, and the tests read clip names, lengths and raw
 * samples from it. Two helpers turn samples into numbers: Loudness gives one value per time
 * window, Pitch gives one frequency for a whole clip. The voice test relies on both, the song test
 * on Loudness alone.
 */
using Vornalink.Calls;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Shared;

namespace Vornalink.Tests.Calls;

public class CallSoundTests
{
    /// <summary>
    /// Static, so the clips are installed once for the class although xUnit makes a new instance
    /// for each case.
    /// </summary>
    private static readonly Resources Manifest = Installed();

    private static Resources Installed()
    {
        var resources = new Resources(new DebugLog());
        VoiceArt.Install(resources);
        SongArt.Install(resources);
        CallArt.Install(resources);
        return resources;
    }

    /// <summary>
    /// Numbers start at 1 and the missing ones drop out: "ravik" with last 21 and missing 19 gives
    /// 20 names.
    /// </summary>
    private static IEnumerable<string> Numbered(string stem, int last, params int[] missing) =>
        Enumerable.Range(1, last).Except(missing).Select(k => stem + k);

    [Fact]
    public void EveryClipTheCallsPlayIsAVoiceClipOfItsOwn()
    {
        var expected = Numbered("kestin", 11)
            .Concat(Numbered("ebbe", 13))
            .Concat(Numbered("ravik", 21, 19))
            .Concat(new[] { 3, 4, 7, 11, 13, 14, 15, 16, 17, 18, 19, 20, 21, 24, 25 }.Select(k => "tavio" + k))
            .Concat(Numbered("zorel", 8))
            .Concat(Numbered("pavro", 10))
            .Concat(Numbered("lumir", 13, 6, 8))
            .Order(StringComparer.Ordinal);

        // Both sides are sorted ordinally, so the order of the calls plays no part and kestin10
        // stands before kestin2 in both. The count is 11 + 13 + 20 + 15 + 8 + 10 + 11 = 88.
        var played = PhoneCallData.convos.Values.SelectMany(c => c).Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.Equal(88, played.Count);
        Assert.Equal(expected, played);
        Assert.All(played, clip => Assert.True(Manifest.HasClip(clip), clip));
    }

    // clip, the line it first says, seconds
    [Theory]
    [InlineData("kestin1", "Hello? Is this y/n?", 1.33)]
    [InlineData("kestin11", "Bye!", 1.0)]
    [InlineData("tavio14", "Sorry, sorry, I was in the middle of a stretch. Wait, is this y/n?", 4.62)]
    public void AVoiceClipLastsAsLongAsItsLineTakesToSay(string clip, string line, double seconds)
    {
        Assert.Equal(line, VoiceArt.ClipLines()[clip]);
        Assert.Equal(seconds, Manifest.Clip(clip).length, tolerance: 0.005);
    }

    public static TheoryData<string, string> OneClipEach => new()
    {
        { "Kestin", "kestin2" }, { "Ebbe", "ebbe2" }, { "Ravik", "ravik1" }, { "Tavio", "tavio14" },
        { "Zorel", "zorel2" }, { "Pavro", "pavro1" }, { "Lumir", "lumir2" },
    };

    [Theory]
    [MemberData(nameof(OneClipEach))]
    public void AVoiceClipMurmursAtItsMembersPitchInSyllablesAndPauses(string member, string clip)
    {
        var samples = Manifest.Clip(clip).Samples;
        var windows = Loudness(samples, 0.05);
        var loudest = windows.Max();

        Assert.Equal(Manifest.Clip(clip).length * AudioClip.SampleRate, samples.Length, tolerance: 1);
        Assert.InRange(Synth.Peak(samples), 0.5f, 1f);
        var pitch = Roster.Member(member).voice!.pitch;
        Assert.InRange(Pitch(samples), pitch * 0.9, pitch * 1.25);
        // Someone talking: mostly voice, with gaps between the words.
        Assert.InRange(windows.Count(w => w > loudest * 0.25) / (double)windows.Count, 0.35, 0.9);
        // At 0.05 seconds a window, two quiet ones add up to a tenth of a second of pause.
        Assert.True(windows.Count(w => w < loudest * 0.08) >= 2, "no pauses");
    }

    [Fact]
    public void TheSixSongsAreLoopsOfTheirOwnBetweenTwentyAndFortySeconds()
    {
        var lengths = MusicManager.Songs.Select(t => Manifest.Clip(t).length).ToList();

        Assert.Equal(["Home", "On", "Marrowlight", "Sablewind", "Rivenfall", "Kelvaro"], MusicManager.Songs);
        Assert.All(lengths, seconds => Assert.InRange(seconds, 20, 40));
        Assert.Equal(6, lengths.Distinct().Count());
        var home = Manifest.Clip(SongArt.Home).Samples;
        Assert.Equal(SongArt.Length(SongArt.Home) * AudioClip.SampleRate, home.Length, tolerance: 1);
        Assert.InRange(Loudness(home, 1).Min(), 0.02, 1);
    }

    /// <summary>
    /// Root mean square of back-to-back windows. A rest shorter than one window is left out, so
    /// very short samples give an empty list, on which Max and Min throw.
    /// </summary>
    private static List<double> Loudness(float[] samples, double seconds)
    {
        var width = (int)(seconds * AudioClip.SampleRate);
        var windows = new List<double>();
        for (var start = 0; start + width <= samples.Length; start += width)
            windows.Add(Math.Sqrt(samples.Skip(start).Take(width).Sum(s => (double)s * s) / width));
        return windows;
    }

    // The median of the strongest repetition period over the loud stretches of the clip.
    private static double Pitch(float[] samples)
    {
        var rate = AudioClip.SampleRate;
        // A frame lasts 40 ms, enough for two periods of the lowest pitch searched: 70 Hz takes
        // about 14.3 ms a period.
        var frame = rate / 25;
        var energies = new List<(int start, double energy)>();
        for (var start = 0; start + frame < samples.Length; start += frame / 2)
            energies.Add((start, samples.Skip(start).Take(frame).Sum(s => (double)s * s)));
        // Frames under 30 percent of the strongest energy get no vote, which keeps pauses out of
        // the median.
        var loud = energies.Max(e => e.energy) * 0.3;
        var estimates = new List<double>();
        foreach (var (start, energy) in energies.Where(e => e.energy >= loud))
        {
            var (best, bestLag) = (0.0, 0);
            for (var lag = rate / 300; lag <= rate / 70; lag++)
            {
                double c = 0;
                // A longer lag sums fewer products, so a multiple of the true period tends to
                // score lower than the period itself.
                for (var k = 0; k + lag < frame; k++) c += samples[start + k] * samples[start + k + lag];
                if (c > best) (best, bestLag) = (c, lag);
            }
            if (bestLag > 0) estimates.Add(rate / (double)bestLag);
        }
        estimates.Sort();
        return estimates[estimates.Count / 2];
    }
}
