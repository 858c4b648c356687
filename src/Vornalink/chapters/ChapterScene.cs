using Vornalink.Platform.Audio;

namespace Vornalink.Chapters;

/// <summary>
/// One scene of a chapter: a line of dialogue, a line of narration, a choice, an item to pick up
/// or a pause with the text box hidden. The chapter player reads these fields directly.
/// </summary>
public sealed class ChapterScene
{
    /// <summary>Started when the scene is shown; stopped by the next tap or when an item is taken.</summary>
    public AudioSource? sound;

    /// <summary>Replaces the chapter music that is playing.</summary>
    public AudioSource? music;

    /// <summary>0 dialogue, 1 narration, 2 choice, 3 item, 4 hidden text box.</summary>
    public int sceneType;

    /// <summary>The English line, which is also its translation key; may hold "y/n" and "route-bias".</summary>
    public string? text;

    /// <summary>Sprite of the item an item scene shows.</summary>
    public string? item;

    /// <summary>Sprite of a new background; none keeps the one on screen.</summary>
    public string? background;

    /// <summary>Who speaks; the portrait is this name + "VN".</summary>
    public string? speaker;

    public string? response1;

    /// <summary>None for a choice with a single answer.</summary>
    public string? response2;

    /// <summary>The company phone that closes chapter 1; taking it finishes the chapter.</summary>
    public bool companyPhone;

    /// <summary>The partner choice of the camp-out, where the player picks her route member.</summary>
    public bool chosingRoute;

    public ChapterScene(int sceneType, string? text, AudioSource? sound, AudioSource? music, string? item,
        string? speaker, string? background, string? response1, string? response2, bool companyPhone,
        bool choosingRoute)
    {
        this.sceneType = sceneType;
        this.text = text;
        this.sound = sound;
        this.music = music;
        this.item = item;
        this.speaker = speaker;
        this.background = background;
        this.response1 = response1;
        this.response2 = response2;
        this.companyPhone = companyPhone;
        chosingRoute = choosingRoute;
    }
}
