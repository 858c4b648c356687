using Vornalink.Platform;

namespace Vornalink.Settings;

public sealed partial class SettingsManager
{
    public void OnChangeName()
    {
        changeName.SetActive(true);
        Engine.Ui.Focus(inputField);
    }

    public void OnCancelChangeName() => changeName.SetActive(false);

    public void OnInputEnter()
    {
        // Blanks count as a name; only an empty field is ignored, and without a word.
        if (inputField.text.Length == 0) return;
        // The unlock timer may have delivered a new event since this screen opened: start from
        // the record on file so that saving the name does not take the delivery back.
        serializeData.Load();
        serializeData.userName = inputField.text;
        serializeData.Save();
        placeholder.text = serializeData.userName;
        answerText.text = GetTranslatedMessage("Name successfully changed!");
        changeName.SetActive(false);
        answer.SetActive(true);
        StartRoutine(WaitToDeactivate());
    }

    /// <summary>
    /// The name-change message goes away by itself after a moment, whatever the player opened in
    /// the same panel since.
    /// </summary>
    public IEnumerator<object?> WaitToDeactivate()
    {
        yield return wait;
        answer.SetActive(false);
    }
}
