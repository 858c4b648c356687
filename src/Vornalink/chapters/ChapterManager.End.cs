using Vornalink.Platform;
using Vornalink.Progression;

namespace Vornalink.Chapters;

public sealed partial class ChapterManager
{
    /// <summary>The company phone taken for the first time: the first run is over and the first chat arrives at once.</summary>
    public void PrepareGame()
    {
        if (leaving) return;
        leaving = true;
        serializeData.setupComplete = true;
        serializeData.storyLevel++;
        serializeData.Save();
        StorylineManager.UpdateStory(serializeData);
        Engine.LoadScene("Messages");
    }

    /// <summary>The end of a chapter played for the first time: the next event is due, unless the season is over.</summary>
    public void UpdateStory()
    {
        if (leaving) return;
        leaving = true;
        serializeData.storyLevel++;
        serializeData.Save();
        if (serializeData.storyLevel != 30)
        {
            TimeManager.UpdateEventTime(serializeData);
            serializeData.Load();
            StoryServices.Timer(Engine)?.StartTimer(serializeData, false);
        }
        Engine.LoadScene("Story");
    }

    private void LeaveTo(string scene)
    {
        leaving = true;
        Engine.LoadScene(scene);
    }
}
