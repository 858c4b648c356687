using System.Text.RegularExpressions;

namespace Vornalink.Save;

public enum ThreadLineKind { End, Sticker, Member, Player, Unknown }

/// <summary>A stored thread line read back: its kind, speaker and text (or sticker name).</summary>
public readonly record struct ThreadLineParts(ThreadLineKind Kind, string Speaker, string Text);

/// <summary>
/// The stored form of one thread line: "***" speaker "***" text for a member, the same with a
/// sticker name and "sticker" for a sticker, "***user" and the text for the player, and
/// "***end***" at a conversation's end. Texts stay raw: untranslated, placeholders kept.
/// </summary>
public static partial class ThreadLine
{
    public const string End = "***end***";
    public const string UserPrefix = "***user";

    public static string Member(string speaker, string text) => "***" + speaker + "***" + text;
    public static string Sticker(string speaker, string stickerName) => "***" + speaker + "***" + stickerName + "sticker";
    public static string Player(string text) => UserPrefix + text;

    [GeneratedRegex(@"\*\*\*[a-zA-Z]+\*\*\*")]
    private static partial Regex SpeakerMarker();

    /// <summary>The first speaker marker in the line (letters only), without its asterisks; null when none.</summary>
    public static string? SpeakerOf(string line)
    {
        var m = SpeakerMarker().Match(line);
        return m.Success ? m.Value[3..^3] : null;
    }

    /// <summary>
    /// Reads a stored line the way the chat screen restores it, first rule that fits: the end line;
    /// anything holding "sticker" (a sticker line); a line with a speaker marker (a member line);
    /// a line starting with "***user" (the player's line); anything else is unknown and skipped.
    /// </summary>
    public static ThreadLineParts Read(string line)
    {
        if (line == End) return new(ThreadLineKind.End, "", "");
        var speaker = SpeakerOf(line);
        if (line.Contains("sticker", StringComparison.Ordinal))
        {
            if (speaker == null) return new(ThreadLineKind.Unknown, "", line);
            var rest = line.Length > speaker.Length + 6 ? line[(speaker.Length + 6)..] : "";
            return new(ThreadLineKind.Sticker, speaker, rest.Replace("sticker", ""));
        }
        if (speaker != null)
            return new(ThreadLineKind.Member, speaker, line.Length > speaker.Length + 6 ? line[(speaker.Length + 6)..] : "");
        if (line.StartsWith(UserPrefix, StringComparison.Ordinal))
            return new(ThreadLineKind.Player, "", line.Replace(UserPrefix, ""));
        return new(ThreadLineKind.Unknown, "", line);
    }
}
