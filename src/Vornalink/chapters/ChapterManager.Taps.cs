namespace Vornalink.Chapters;

public sealed partial class ChapterManager
{
    /// <summary>The tap anywhere on the picture: completes a line being typed, else goes on.</summary>
    public void NextScene()
    {
        if (typing)
        {
            FinishTyping();
            if (currentScene?.sceneType != SceneType.Item) next.SetActive(true);
            return;
        }
        if (endOfChapter)
        {
            if (FirstPlay) UpdateStory();
            else LeaveTo("Story");
            return;
        }
        // An item is taken by tapping it; going past it would leave it on screen, and past the
        // company phone it would end the first chapter without finishing the setup.
        if (item.activeSelfFlag) return;

        currentSound?.Stop();
        textBox.SetActive(true);
        // Hidden before the next scene rather than after it, so a line short enough to stand
        // at once keeps the arrow its typewriter has just shown.
        next.SetActive(false);
        UpdateScene();
    }

    public void OnResponse1()
    {
        justResponded1 = true;
        sceneNumber++;
        userResponses.SetActive(false);
        UpdateScene();
    }

    public void OnResponse2()
    {
        sceneNumber += 2;
        userResponses.SetActive(false);
        UpdateScene();
    }

    /// <summary>Taking the item: the company phone ends the first chapter, any other item shows the next scene at once.</summary>
    public void OnItem()
    {
        if (currentScene?.companyPhone == true)
        {
            if (FirstPlay) PrepareGame();
            else LeaveTo("Story");
            return;
        }
        currentSound?.Stop();
        item.SetActive(false);
        UpdateScene();
    }
}
