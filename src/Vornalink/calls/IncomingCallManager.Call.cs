using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Calls;

public sealed partial class IncomingCallManager
{
    /// <summary>How long a dialled call rings on the other end before he picks up.</summary>
    public const double DialSeconds = 4.2;

    public Label memberName = null!;
    public Image img = null!;
    public SerializeData serializeData = null!;
    public GameObject answerDecline = null!;
    public GameObject decline = null!;
    public AudioSource ringtone = null!;
    public AudioSource calling = null!;

    private Routine? dialling;

    protected internal override void Start()
    {
        // A call silences the background music; the screens after the call start it again.
        Engine.FindWithTag("Music")?.GetComponent<AudioSource>()?.Stop();
        serializeData.Load();
        if (incoming)
        {
            ringtone.clip = Engine.Resources.Clip(serializeData.ringtone);
            ringtone.Play();
        }
        else
        {
            answerDecline.SetActive(false);
            decline.SetActive(true);
            calling.Play();
            dialling = StartRoutine(Calling());
        }
        memberName.text = member ?? "";
        img.SetSprite(member + "IC");
    }

    public void OnAnswer() => Engine.LoadScene("On Phone");

    /// <summary>
    /// Declining a story call drops it for good (the level was raised before it rang); hanging
    /// up a dialled call stops it from connecting in the same frame.
    /// </summary>
    public void OnDecline()
    {
        dialling?.Stop();
        Engine.LoadScene(incoming ? "Messages" : "Profile");
    }

    /// <summary>The other end rings a while, then picks up.</summary>
    public IEnumerator<object?> Calling()
    {
        yield return new Wait(DialSeconds);
        Engine.LoadScene("On Phone");
    }
}
