using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Progression;

/// <summary>
/// The unlock timer. While an event waits it checks once a second whether its moment has
/// passed; then it delivers the event, marks it announced and puts the new-content pop-up over
/// whatever screen is open. It lives on a kept object tagged "AlertManager", the only one.
/// </summary>
public sealed class AlertManager : Component
{
    public const string Tag = "AlertManager";

    public SerializeData serializeData = null!;
    public GameObject? canvas;
    public List<int> chapters = null!;
    public List<int> messages = null!;
    public GameObject? instAlert;
    /// <summary>Seconds between two looks at the clock while an event waits.</summary>
    public const double CheckSeconds = 1;
    /// <summary>Seconds between a waiting event coming due and its pop-up, unless the screen asks for it at once.</summary>
    public const double AnnounceDelay = 0.2;

    public Wait wait = null!;
    public Wait shortWait = null!;
    public AudioSource sound = null!;

    /// <summary>The kind of the last pop-up: "Story", "Messages" or "Email".</summary>
    public static string type = "";
    public static readonly Dictionary<string, Color32> buttonColors = new()
    {
        ["Messages"] = new(246, 189, 95),
        ["Story"] = new(224, 139, 245),
        ["Email"] = new(246, 181, 86),
    };
    /// <summary>The timer routine started last.</summary>
    public static Routine? timer;

    protected internal override void Awake()
    {
        if (Engine.FindAllWithTag(Tag).Count > 1)
        {
            Engine.Destroy(gameObject);
            return;
        }
        Engine.DontDestroyOnLoad(gameObject);
        chapters = [1, 4, 8, 10, 11, 12, 21, 24, 25, 26, 29];
        messages = [2, 3, 5, 7, 9, 12, 14, 15, 16, 17, 18, 19, 20, 22, 23, 27, 28];
        wait = new Wait(AnnounceDelay);
        shortWait = new Wait(CheckSeconds);
    }

    protected internal override void Start()
    {
        serializeData.Load();
        if (!serializeData.storyAlertShown)
        {
            timer = StartRoutine(Timer(serializeData, true));
        }
    }

    public void StartTimer(SerializeData data, bool skipWait)
    {
        data.Load();
        if (data.storyAlertShown) return;
        timer = StartRoutine(Timer(data, skipWait));
    }

    public void StopTimer()
    {
        timer?.Stop();
    }

    public IEnumerator<object?> Timer(SerializeData data, bool skipWait)
    {
        // The moment itself counts as passed: an event opened early for hearts sets it to now,
        // and the game's clock does not move within a frame the way a phone's wall clock does.
        if (data.eventUnlocked > Engine.Clock.Now)
        {
            yield return shortWait;
            timer = StartRoutine(Timer(data, skipWait));
            yield break;
        }
        if (!skipWait) yield return wait;
        sound.Play();
        data.Load();
        StorylineManager.UpdateStory(data);
        data.storyAlertShown = true;
        data.Save();
        var level = data.storyLevel;
        type = chapters.Contains(level) ? "Story" : messages.Contains(level) ? "Messages" : "Email";
        var (title, button) = type switch
        {
            "Story" => ("A new chapter has opened\nin Story", "Go to Story"),
            "Messages" => ("You have a new message", "Go to Messages"),
            _ => ("You have a new email", "Go to Email"),
        };
        InstanitiateAlert(GetTranslatedMessage(title), GetTranslatedMessage(button), type);
    }

    public void InstanitiateAlert(string title, string buttonDesc, string alertType)
    {
        if (canvas == null || canvas.destroyed) canvas = Engine.FindWithTag("Canvas");
        if (canvas == null) return;
        var alert = Engine.Resources.Instantiate("Alert", canvas);
        if (alert == null) return;
        alert.GetChild(1).GetComponent<Image>()!.SetSprite(alertType == "Story" ? "Chapter" : alertType);
        alert.GetChild(3).GetComponent<Label>()!.text = title;
        var goText = alert.GetChild(5).GetComponentInChildren<Label>()!;
        goText.text = buttonDesc;
        alert.GetChild(4).GetComponent<Label>()!.text = GetTranslatedMessage("later");
        alert.GetChild(5).GetComponentInChildren<Image>()!.color = buttonColors[alertType];
        // The go button's orange and lilac are light: white on them washes out, so its words
        // take the ink that reads on them.
        goText.color = Palette.InkOn(buttonColors[alertType]);
        alert.GetChild(5).name = alertType;
        alert.GetChild(1).GetChild(0).SetActive(alertType != "Story");
        instAlert = alert;
        Engine.Ui.Layout();
    }

    /// <summary>The same as <see cref="InstanitiateAlert"/>.</summary>
    public void ShowAlert(string title, string buttonDesc, string alertType) => InstanitiateAlert(title, buttonDesc, alertType);

    public void OnYes() => Engine.LoadScene(type);

    public void DeactivateAlert() => instAlert?.SetActive(false);

    public static string GetTranslatedMessage(string message) => Vornalink.Localisation.TranslationLookup.TranslateNow(message);
}
