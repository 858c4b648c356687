using Vornalink.Platform;

namespace Vornalink.Music;

/// <summary>The song player's controller ("Song").</summary>
[HandOver]
public sealed partial class SongManager : Component
{
    /// <summary>The title to play, set by the music list.</summary>
    public static string? song;

    public static void ResetHandOver() => song = null;
}
