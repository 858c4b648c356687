using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Shared;

namespace Vornalink.Calls;

/// <summary>
/// The members' voices on the phone: every clip the calls play, registered by its name. A clip
/// lasts as long as its line takes to say and murmurs in its member's own voice; it is rendered
/// only when it is first played.
/// </summary>
[Art]
public static class VoiceArt
{
    public const double SecondsPerCharacter = 0.07;
    public const double ShortestClip = 1.0;

    // Listed when the first call clip is looked up: a start need not read the call scripts.
    public static void Install(Resources resources) => resources.AddClipsLater(Clips);

    private static IEnumerable<AudioClip> Clips()
    {
        foreach (var (clip, line) in ClipLines())
        {
            var voice = Roster.Member(MemberOf(clip)).voice!;
            var seconds = Length(line);
            var name = clip;
            yield return Synth.Clip(name, seconds, () => VoiceMurmur.Render(voice, line, seconds, VoiceMurmur.Seed(name)));
        }
    }

    /// <summary>The member whose clip this is: "kestin1" is Kestin's.</summary>
    public static string MemberOf(string clip)
    {
        var stem = clip.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        return stem.Length == 0 ? "" : char.ToUpperInvariant(stem[0]) + stem[1..];
    }

    /// <summary>How long a clip that says <paramref name="line"/> lasts.</summary>
    public static double Length(string line) => Math.Max(ShortestClip, line.Length * SecondsPerCharacter);

    /// <summary>
    /// Every clip of every call with the line it says. A clip that more than one call plays is
    /// timed to the line it first says in call order: the story calls every player hears come
    /// before the route call and the profile calls.
    /// </summary>
    public static IReadOnlyDictionary<string, string> ClipLines()
    {
        var lines = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var id in PhoneCallData.convos.Keys.Order())
        {
            var clips = PhoneCallData.convos[id];
            var spoken = PhoneCallData.subtitles[id].Where((line, k) => !IsPromptLine(PhoneCallData.subtitles[id], k)).ToList();
            for (var k = 0; k < clips.Length && k < spoken.Count; k++)
                lines.TryAdd(clips[k], spoken[k]);
        }
        return lines;
    }

    // A prompt is two lines: the one with the marker and the option after it.
    private static bool IsPromptLine(string[] lines, int k) =>
        CallScriptParser.IsPrompt(lines[k]) || (k > 0 && CallScriptParser.IsPrompt(lines[k - 1]));
}
