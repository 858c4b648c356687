namespace Vornalink.Chapters;

public sealed partial class ChapterManager
{
    public const string EndOfChapterText = "End of chapter";

    /// <summary>Shows the scene at <see cref="sceneNumber"/>, or the end-of-chapter line after the last one.</summary>
    public void UpdateScene()
    {
        if (sceneNumber >= chapterScenes.Count)
        {
            SetNonDialogueScene(GetTranslatedMessage(EndOfChapterText));
            endOfChapter = true;
            return;
        }

        var scene = chapterScenes[sceneNumber];
        currentScene = scene;
        if (scene.background != null) background.SetSprite(scene.background);
        if (scene.music != null)
        {
            currentMusic?.Stop();
            currentMusic = scene.music;
            currentMusic.Play();
        }
        if (scene.sound != null)
        {
            scene.sound.Play();
            currentSound = scene.sound;
        }

        switch (scene.sceneType)
        {
            case SceneType.Dialogue:
                SetDialogueScene();
                sceneNumber++;
                break;
            case SceneType.Narration:
                SetNonDialogueScene(GetDialogueText());
                sceneNumber++;
                break;
            case SceneType.Choice:
                // The scene number stays on the choice: the answer decides which reply comes next.
                SetResponses();
                break;
            case SceneType.Item:
                SetNonDialogueScene(GetDialogueText());
                SetItem();
                sceneNumber++;
                break;
            case SceneType.HiddenTextBox:
                sceneNumber++;
                textBox.SetActive(false);
                break;
        }

        if (justResponded1)
        {
            // The reply to answer 1 is on screen; the one written for answer 2 is not for this player.
            justResponded1 = false;
            sceneNumber++;
        }
    }

    public void SetDialogueScene()
    {
        var name = GetSpeakerName();
        nameBox.SetActive(true);
        speaker.SetSprite(name + "VN");
        speaker.gameObject.SetActive(true);
        // A name is a name in every language, "Unknown" included.
        nameText.text = name;
        otherText.gameObject.SetActive(false);
        dialogueText.gameObject.SetActive(true);
        TypeText(GetDialogueText(), dialogueText);
    }

    public void SetNonDialogueScene(string text)
    {
        nameBox.SetActive(false);
        // Someone acting in a narration is shown, though nobody speaks.
        if (currentScene?.speaker != null)
        {
            speaker.SetSprite(GetSpeakerName() + "VN");
            speaker.gameObject.SetActive(true);
        }
        else speaker.gameObject.SetActive(false);
        dialogueText.gameObject.SetActive(false);
        otherText.gameObject.SetActive(true);
        TypeText(text, otherText);
    }

    public void SetResponses()
    {
        var scene = currentScene!;
        if (scene.chosingRoute)
        {
            chooseRouteObj.SetActive(true);
            return;
        }
        userResponses.SetActive(true);
        response1.text = FillAnswer(scene.response1 ?? "");
        if (scene.response2 == null)
        {
            response2Obj.SetActive(false);
            return;
        }
        response2.text = FillAnswer(scene.response2);
        response2Obj.SetActive(true);
    }

    // An answer may name the route member in any chapter, so it is filled from the saved route
    // everywhere. The name goes in last: a name with "route-bias" in it stays the player's name.
    private string FillAnswer(string answer) =>
        GetTranslatedMessage(answer).Replace("route-bias", serializeData.route).Replace("y/n", serializeData.ShownName);

    public void SetItem()
    {
        itemImg.SetSprite(currentScene!.item);
        item.SetActive(true);
    }

    /// <summary>Who speaks: from the camp-out's partner choice on, "route-bias" is the member the player chose.</summary>
    public string GetSpeakerName()
    {
        var name = currentScene?.speaker ?? "";
        return name == "route-bias" && chapter > 24 ? serializeData.route : name;
    }

    /// <summary>The scene's line in the screen's language, with the route member and the player's name filled in.</summary>
    public string GetDialogueText()
    {
        var text = GetTranslatedMessage(currentScene?.text ?? "");
        if (chapter >= 25) text = text.Replace("route-bias", serializeData.route);
        return text.Replace("y/n", serializeData.ShownName);
    }
}
