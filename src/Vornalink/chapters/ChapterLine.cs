namespace Vornalink.Chapters;

/// <summary>
/// One scene as the chapter file writes it. The sound and the music stay names here; the chapter
/// player turns them into its own audio sources when it builds the scenes (<see cref="ChapterScripts.Build"/>).
/// </summary>
public sealed record ChapterLine(
    int type,
    string? text,
    string? soundName,
    string? musicName,
    string? item,
    string? speaker,
    string? background,
    string? response1,
    string? response2,
    bool companyPhone,
    bool chosingRoute);
