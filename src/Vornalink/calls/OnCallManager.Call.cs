using System.Globalization;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Calls;

public sealed partial class OnCallManager
{
    /// <summary>Shown once the caller has said everything.</summary>
    public const string ClosingText = "[Hang up to return]";

    public string member = "";
    public SerializeData serializeData = null!;
    public Label text = null!;
    public Label onThePhone = null!;
    public Image img = null!;
    public GameObject nextObj = null!;
    public AudioClip? currentAudio;
    public AudioSource audioSource = null!;
    public string[] convo = [];
    public string[] subtitles = [];
    public Label response1 = null!;
    public Label response2 = null!;
    public GameObject responses = null!;
    public Label timer = null!;
    /// <summary>Seconds between two ticks of the call's timer.</summary>
    public const double TimerTick = 1;

    public Wait wait = null!;

    /// <summary>Where the call has got to: the next line (i) and the next clip (j).</summary>
    public CallSteps steps = new([], []);

    public int i => steps.i;
    public int j => steps.j;

    protected internal override void Awake() => wait = new Wait(TimerTick);

    protected internal override void Start()
    {
        language = Engine.Preferences.GetInt("language");
        serializeData.Load();
        convo = PhoneCallData.convos[convoId];
        subtitles = PhoneCallData.subtitles[convoId];
        member = PhoneCallData.names[convoId];
        steps = new CallSteps(convo, subtitles);
        onThePhone.text = "On the phone: " + member;
        img.SetSprite(member + "IC");
        StartRoutine(Timer(0, 0));
        // Every call opens with the caller speaking, so the first line plays at once.
        OnNext();
    }

    public void OnNext()
    {
        var step = steps.Next();
        switch (step.kind)
        {
            case CallStepKind.Prompt:
                SetResponses();
                break;
            case CallStepKind.Spoken:
                audioSource.Stop();
                Engine.Log.Write(step.clip);
                currentAudio = Engine.Resources.Clip(step.clip);
                text.text = Fill(step.line);
                audioSource.PlayOneShot(currentAudio);
                break;
            default:
                nextObj.SetActive(false);
                text.text = GetTranslatedMessage(ClosingText);
                break;
        }
    }

    /// <summary>Opens the prompt the last step reached.</summary>
    public void SetResponses()
    {
        response1.text = Fill(steps.current.option1);
        response2.text = Fill(steps.current.option2);
        audioSource.Stop();
        responses.SetActive(true);
        // Mend: a tap on next while the options are open would read option 2 out as a line of
        // the caller's, so next stays disabled until the player has answered.
        SetNextEnabled(false);
    }

    /// <summary>Both options lead on the same way; the call does not remember which was picked.</summary>
    public void OnResponse()
    {
        steps.Answer();
        responses.SetActive(false);
        SetNextEnabled(true);
        OnNext();
    }

    /// <summary>Hang up: back to the list after a story call, back to the profile after a dialled one.</summary>
    public void ReturnHome() => Engine.LoadScene(incoming ? "Messages" : "Profile");

    /// <summary>The call clock: shows mm:ss, then ticks on a second later; it runs until the screen closes.</summary>
    public IEnumerator<object?> Timer(int minutes, int seconds)
    {
        timer.text = TwoDigits(minutes) + ":" + TwoDigits(seconds);
        seconds++;
        if (seconds == 60)
        {
            minutes++;
            seconds = 0;
        }
        yield return wait;
        StartRoutine(Timer(minutes, seconds));
    }

    private string Fill(string line) => GetTranslatedMessage(line).Replace("y/n", serializeData.ShownName, StringComparison.Ordinal);

    private void SetNextEnabled(bool enabled)
    {
        var button = nextObj.GetComponent<Button>();
        if (button != null) button.interactable = enabled;
    }

    private static string TwoDigits(int value) =>
        (value <= 9 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);
}
