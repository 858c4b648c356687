using System.Globalization;
using Vornalink.Localisation;
using Vornalink.Music;
using Vornalink.Platform;

namespace Vornalink.Settings;

public sealed partial class SettingsManager
{
    /// <summary>The four System labels that follow a language change at once.</summary>
    public void UpdateTranslatedUI()
    {
        translationText.text = GetTranslatedMessage("<color=blue>Translation</color>");
        changeLanguageText.text = GetTranslatedMessage("change language");
        changeNameText.text = GetTranslatedMessage("change name");
        resetGameText.text = GetTranslatedMessage("reset game");
    }

    public void OnChangeLangauge() => languages.SetActive(true);

    /// <summary>A language button: its name, "-1" to "3", is the language it chooses.</summary>
    public void OnLangauge()
    {
        language = int.Parse(Engine.Ui.selected!.name, CultureInfo.InvariantCulture);
        if (language == UiLanguage.English)
        {
            OnConfirmLangauge();
            return;
        }
        // The warning speaks the language being chosen, before anything is stored.
        TranslationLookup.AttentionAlert(language).ShowIn(attentionTitle, attentionDesc, acceptText, declineText);
        attentionAlert.SetActive(true);
    }

    public void OnConfirmLangauge()
    {
        Engine.Preferences.SetInt("language", language);
        Engine.Preferences.SetInt("setLanguage", 1);
        UpdateTranslatedUI();
        languages.SetActive(false);
        attentionAlert.SetActive(false);
        Sounds.PlayClick(Engine);
    }

    /// <summary>Declining the warning stores nothing; the language list stays open for another choice.</summary>
    public void OnCancel() => attentionAlert.SetActive(false);
}
