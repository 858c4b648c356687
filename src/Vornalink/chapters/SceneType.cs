/*
 * Names the whole numbers that mark a scene's kind, as constants usable in switch labels.
 */
namespace Vornalink.Chapters;

/// <summary>The values of <see cref="ChapterScene.sceneType"/>.</summary>
public static class SceneType
{
    public const int Dialogue = 0;
    public const int Narration = 1;
    public const int Choice = 2;
    public const int Item = 3;
    public const int HiddenTextBox = 4;
}
