using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Music;

/// <summary>
/// The two sounds that run across all screens, the background music and the click, and the
/// ways screens reach them: each call finds the kept object by its tag at that moment.
/// </summary>
public static class Sounds
{
    public const string MusicTag = "Music";
    public const string ClickTag = "OnSelect";

    /// <summary>Creates both kept objects; "Home" asks for them on every visit, and only the first of each stays.</summary>
    public static void Create()
    {
        Kept<MusicClass>("Music", MusicTag, "bgMusic", loop: true, volume: 0.45f);
        Kept<SoundClass>("OnSelect", ClickTag, "click", loop: false, volume: 0.8f);
    }

    private static void Kept<T>(string name, string tag, string clip, bool loop, float volume) where T : Component, new()
    {
        var go = new GameObject(name) { tag = tag };
        var source = go.AddComponent<AudioSource>();
        source.clip = go.Engine.Resources.Clip(clip);
        source.loop = loop;
        source.volume = volume;
        go.AddComponent<T>();
    }

    public static MusicClass? Music(Engine engine) => engine.FindWithTag(MusicTag)?.GetComponent<MusicClass>();

    public static SoundClass? Click(Engine engine) => engine.FindWithTag(ClickTag)?.GetComponent<SoundClass>();

    /// <summary>The click of a frame button.</summary>
    public static void PlayClick(Engine engine) => Click(engine)?.PlayMusic();

    /// <summary>Starts the background music unless it is playing (the screens that bring it back).</summary>
    public static void ResumeMusic(Engine engine)
    {
        var music = Music(engine);
        if (music != null && !music.IsPlaying()) music.PlayMusic();
    }

    /// <summary>Silences the music straight on its audio source (the name screen, the song player, a ringing call).</summary>
    public static void StopMusicSource(Engine engine) =>
        engine.FindWithTag(MusicTag)?.GetComponent<AudioSource>()?.Stop();
}
