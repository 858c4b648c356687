using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Settings;

/// <summary>
/// The settings screen's controller ("Settings"): three tabs (System, FAQ, Info). The System tab
/// changes the name and the interface language and resets the game; the FAQ tab answers seven
/// questions; the Info tab says who made the game and links to the maker's pages. Everything it
/// changes is stored at once.
/// </summary>
public sealed partial class SettingsManager : Component
{
    public SerializeData serializeData = null!;
    public Image infoHeart = null!;
    public Image faqHeart = null!;
    public Image systemHeart = null!;
    public Label infoText = null!;
    public Label faqText = null!;
    public Label systemText = null!;
    public Image currentImg = null!;
    public Label currentTxt = null!;
    public GameObject currentContent = null!;
    public Label answerText = null!;
    public GameObject answer = null!;
    public GameObject faqContent = null!;
    public GameObject infoContent = null!;
    public GameObject systemContent = null!;
    public InputField inputField = null!;
    public Label placeholder = null!;
    public GameObject reset = null!;
    public Label translationText = null!;
    public Label changeNameText = null!;
    public Label changeLanguageText = null!;
    public Label resetGameText = null!;
    public GameObject languages = null!;
    public GameObject attentionAlert = null!;
    public Label attentionTitle = null!;
    public Label attentionDesc = null!;
    public Label acceptText = null!;
    public Label declineText = null!;
    public GameObject changeName = null!;
    public Color32 white = new(255, 255, 255, 255);
    public Color32 black = new(0, 0, 0, 255);
    public int language;
    /// <summary>Seconds the name change's confirmation stays up.</summary>
    public const double NameChangedSeconds = 1.5;

    public readonly Wait wait = new(NameChangedSeconds);

    protected internal override void Start()
    {
        UpdateTranslatedUI();
        serializeData.Load();
        // The layout already shows FAQ as the selected tab; only the bookkeeping is set here.
        currentImg = faqHeart;
        currentTxt = faqText;
        currentContent = faqContent;
        placeholder.text = serializeData.userName;
    }

    /// <summary>First step of every tab button: the tab that was current looks unselected again.</summary>
    public void ResetCurrent()
    {
        currentTxt.color = black;
        currentImg.color = white;
        currentContent.SetActive(false);
    }

    public void OnInfo() => MakeCurrent(infoHeart, infoText, infoContent);
    public void OnFaq() => MakeCurrent(faqHeart, faqText, faqContent);
    public void OnSystem() => MakeCurrent(systemHeart, systemText, systemContent);

    /// <summary>Last step of every tab button: the new current tab is black with white text, its panel shown.</summary>
    public void SetCurrent()
    {
        currentImg.color = black;
        currentTxt.color = white;
        currentContent.SetActive(true);
    }

    private void MakeCurrent(Image image, Label text, GameObject content)
    {
        currentImg = image;
        currentTxt = text;
        currentContent = content;
    }
}
