using System.Globalization;
using Vornalink.Localisation;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;
using Vornalink.Shared;

namespace Vornalink.Onboarding;

/// <summary>
/// The name screen's controller ("Enter Name"): the player picks the interface language (every
/// language but English asks first through the attention alert, in that language), is greeted
/// by a typed-out line and enters a name; then chapter 1 plays.
/// </summary>
public sealed class EnterName : Component
{
    public SerializeData serializeData = null!;
    public InputField inputField = null!;
    public GameObject selectLanguage = null!;
    public int language = UiLanguage.English;
    public Label header = null!;
    public Label whatsYourName = null!;
    public GameObject attentionAlert = null!;
    public Label attentionTitle = null!;
    public Label attentionDesc = null!;
    public Label acceptText = null!;
    public Label declineText = null!;
    /// <summary>Seconds between two letters of the greeting as it types itself out.</summary>
    public const double LetterSeconds = 0.07;

    public readonly Wait wait = new(LetterSeconds);

    private Routine? greeting;

    protected internal override void Start()
    {
        Sounds.StopMusicSource(Engine);
        serializeData.Load();
    }

    /// <summary>A language button: its name, "-1" to "3", is the language it chooses.</summary>
    public void OnLanguage()
    {
        language = int.Parse(Engine.Ui.selected!.name, CultureInfo.InvariantCulture);
        if (language == UiLanguage.English)
        {
            OnConfirmLanguage();
            return;
        }
        TranslationLookup.AttentionAlert(language).ShowIn(attentionTitle, attentionDesc, acceptText, declineText);
        attentionAlert.SetActive(true);
    }

    public void OnConfirmLanguage()
    {
        Engine.Preferences.SetInt("language", language);
        Engine.Preferences.SetInt("setLanguage", 1);
        selectLanguage.SetActive(false);
        attentionAlert.SetActive(false);
        whatsYourName.text = GetTranslatedMessage("What's your name?");
        Sounds.PlayClick(Engine);
        StopRoutine(greeting);
        greeting = StartRoutine(TypeText(GetTranslatedMessage("hi vexa~ welcome to Vornalink 3 <3"), header));
        Engine.Ui.Focus(inputField);
    }

    public void OnCancel() => attentionAlert.SetActive(false);

    public void OnInputEnter()
    {
        // Blanks count as a name; only an empty field is ignored.
        if (inputField.text.Length == 0) return;
        ShowLoading();
        Sounds.PlayClick(Engine);
        serializeData.userName = inputField.text;
        serializeData.Save();
        Engine.LoadScene("Chapter");
    }

    /// <summary>
    /// Looks texts up in the language just confirmed on this screen; "setLanguage" was written
    /// as 1 in the same step, so it is not read.
    /// </summary>
    public string GetTranslatedMessage(string message) => TranslationLookup.Translate(message, language, 1);

    public IEnumerator<object?> TypeText(string s, Label text) => Typewriter.Reveal(text, s, wait);

    public void ShowLoading() => LoadingOverlay.Show(Engine);
}
