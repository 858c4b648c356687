using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Chapters;

public sealed partial class ChapterManager
{
    /// <summary>Seconds between two letters of a typed line.</summary>
    public const double LetterSeconds = 0.0135;

    protected internal override void Awake() => letterWait = new Wait(LetterSeconds);

    protected internal override void Start()
    {
        language = Engine.Preferences.GetInt("language");
        // The chapter brings its own music; the app's background piece would play over it.
        Sounds.Music(Engine)?.StopMusic();
        serializeData.Load();
        next.SetActive(false);
        chapterScenes = GetChapterScenes();
        UpdateScene();
    }

    /// <summary>A fresh list of the scenes of the chapter to play, its sounds pointing at this screen's audio sources.</summary>
    public List<ChapterScene> GetChapterScenes() => ChapterScripts.Build(chapter, AudioSourceNamed);

    private AudioSource? AudioSourceNamed(string name) => name switch
    {
        nameof(knock) => knock,
        nameof(defaultMusic) => defaultMusic,
        nameof(ravikTheme) => ravikTheme,
        nameof(characterMusic) => characterMusic,
        nameof(newItem) => newItem,
        nameof(doorOpen) => doorOpen,
        nameof(hit) => hit,
        nameof(elevator) => elevator,
        nameof(ringtone) => ringtone,
        nameof(beautifulMusic) => beautifulMusic,
        _ => null,
    };
}
