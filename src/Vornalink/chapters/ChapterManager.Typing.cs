using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Chapters;

public sealed partial class ChapterManager
{
    public static readonly Color32 NarrationColor = new(224, 224, 224, 255);
    public static readonly Color32 DialogueColor = new(255, 255, 255, 255);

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
        var reveal = Typewriter.Reveal(label, s, letterWait);
        while (reveal.MoveNext()) yield return reveal.Current;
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
