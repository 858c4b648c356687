using Vornalink.Platform;

namespace Vornalink.Story;

public sealed partial class ChapterManager
{
    public static readonly Color32 NarrationColor = new(224, 224, 224, 255);
    public static readonly Color32 DialogueColor = new(255, 255, 255, 255);

    private const string HiddenStart = "<color=#0000>";
    private const string HiddenEnd = "</color>";

    /// <summary>Types <paramref name="s"/> out into <paramref name="label"/>, one letter every <see cref="LetterSeconds"/>.</summary>
    public void TypeText(string s, Label label)
    {
        // Only the newest line may write into the text box: an older typewriter still running
        // (an item taken while its text was typing) would scramble the line that follows.
        typewriter?.Stop();
        typewriter = StartRoutine(Typing(s, label));
    }

    private IEnumerator<object?> Typing(string s, Label label)
    {
        typing = true;
        // The letters still to come are laid out already, invisible, so the line never moves.
        label.text = HiddenStart + s + HiddenEnd;
        for (var i = 0; i < s.Length - 1; i++)
        {
            label.text = s[..(i + 1)] + HiddenStart + s[(i + 1)..] + HiddenEnd;
            yield return letterWait;
        }
        label.text = s;
        typing = false;
        if (currentScene?.sceneType != SceneType.Item) next.SetActive(true);
    }

    /// <summary>Shows the line being typed in full at once.</summary>
    public void FinishTyping()
    {
        if (endOfChapter)
        {
            otherText.text = GetTranslatedMessage(EndOfChapterText);
            otherText.color = NarrationColor;
        }
        else if (currentScene?.sceneType != SceneType.Dialogue)
        {
            otherText.text = GetDialogueText();
            otherText.color = NarrationColor;
        }
        else
        {
            dialogueText.text = GetDialogueText();
            dialogueText.color = DialogueColor;
        }
        typewriter?.Stop();
        typing = false;
    }
}
