using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Music;

/// <summary>
/// The song player: plays the chosen song over a silenced background music, with its title and
/// two lines of its words, and makes it the ringtone of the story calls. Back, by button or key,
/// returns to the music list.
/// </summary>
public sealed partial class SongManager
{
    public Dictionary<string, string> lyrics = new();
    public AudioSource songAudioSource = null!;
    public Label songTitle = null!;
    public Label lyricsText = null!;
    public GameObject setRingtone = null!;
    public SerializeData serializeData = null!;

    protected internal override void Awake()
    {
        lyrics = new Dictionary<string, string>
        {
            ["Marrowlight"] = Excerpt("Hold the night a little longer", "neoui bichi kkeojiji anke"),
            ["Home"] = Excerpt("Every road I take leads back to you", "neoraneun jibeuro doraga"),
            ["On"] = Excerpt("Turn it on, we don't stop tonight", "bultaoreuneun i sungan"),
            ["Sablewind"] = Excerpt("Cold wind keeps calling out your name", "baram soge neol ilheo"),
            ["Rivenfall"] = Excerpt("Even if the whole sky breaks apart", "nan neol nochi anha"),
            ["Kelvaro"] = Excerpt("Kelvaro, kelvaro, move it left and right", "meomchul su eopseo oneulbam"),
        };
    }

    private static string Excerpt(string first, string second) => "♪ " + first + "\n" + second + " ♪";

    protected internal override void Start()
    {
        Sounds.StopMusicSource(Engine);
        serializeData.Load();
        if (serializeData.ringtone == song) setRingtone.SetActive(false);
        songAudioSource.clip = Engine.Resources.Clip(song);
        songAudioSource.Play();
        songTitle.text = song ?? "";
        lyricsText.text = lyrics.GetValueOrDefault(song ?? "", "");
    }

    protected internal override void Update()
    {
        if (Engine.Input.backPressed) OnGoBack();
    }

    public void SetRingtone()
    {
        Sounds.PlayClick(Engine);
        // The unlock timer may have saved new messages meanwhile; set the ringtone on top of them.
        serializeData.Load();
        serializeData.ringtone = song!;
        serializeData.Save();
        setRingtone.SetActive(false);
    }

    public void OnGoBack() => Engine.LoadScene("Music");
}
