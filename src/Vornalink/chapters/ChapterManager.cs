using Vornalink.Platform;

namespace Vornalink.Chapters;

/// <summary>The chapter player's controller ("Chapter").</summary>
[HandOver]
public sealed partial class ChapterManager : Component
{
    /// <summary>The chapter to play, set by the screen that opens "Chapter".</summary>
    public static int chapter;

    public static void ResetHandOver() => chapter = 0;
}
