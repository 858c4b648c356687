using Vornalink.Platform;

namespace Vornalink.Music;

/// <summary>
/// The music list's controller ("Music"): Nuvo's six songs, each button named by its title. A
/// tap hands the title to the song player and opens it, without a click over the music.
/// </summary>
public sealed class MusicManager : Component
{
    /// <summary>The titles as the album lists them; each is also the song's clip and a possible ringtone.</summary>
    public static readonly string[] Songs = ["Home", "On", "Marrowlight", "Sablewind", "Rivenfall", "Kelvaro"];

    protected internal override void Start() => Sounds.ResumeMusic(Engine);

    public void OnSong()
    {
        SongManager.song = Engine.Ui.selected!.name;
        Engine.LoadScene("Song");
    }
}
