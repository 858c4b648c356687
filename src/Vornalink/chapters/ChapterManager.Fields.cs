using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Chapters;

public sealed partial class ChapterManager
{
    // ---- the screen's pieces, set by the scene builder ----

    public Image background = null!;
    /// <summary>The portrait of whoever speaks or acts in the scene.</summary>
    public Image speaker = null!;
    /// <summary>Hidden while a scene wants the picture to itself (a door opening in the dark).</summary>
    public GameObject textBox = null!;
    public GameObject nameBox = null!;
    public Label dialogueText = null!;
    /// <summary>Narration, item texts and the end-of-chapter line.</summary>
    public Label otherText = null!;
    public Label nameText = null!;
    /// <summary>The item to pick up; tapping it takes it.</summary>
    public GameObject item = null!;
    public Image itemImg = null!;
    /// <summary>The arrow that says a tap goes on.</summary>
    public GameObject next = null!;
    public GameObject userResponses = null!;
    public Label response1 = null!;
    public Label response2 = null!;
    public GameObject response2Obj = null!;
    /// <summary>One button per member, each named by the member's key.</summary>
    public GameObject chooseRouteObj = null!;
    public GameObject selectRouteAlertObj = null!;
    public Label routeAlertTitle = null!;
    public Label routeAlertDesc = null!;
    /// <summary>The picked member's photo on the confirm panel.</summary>
    public Image routeAlertPhoto = null!;

    public AudioSource knock = null!;
    public AudioSource defaultMusic = null!;
    public AudioSource ravikTheme = null!;
    public AudioSource characterMusic = null!;
    public AudioSource newItem = null!;
    public AudioSource doorOpen = null!;
    public AudioSource hit = null!;
    public AudioSource elevator = null!;
    public AudioSource ringtone = null!;
    public AudioSource beautifulMusic = null!;

    public SerializeData serializeData = null!;

    // ---- where the chapter stands ----

    public List<ChapterScene> chapterScenes = [];
    /// <summary>Index of the next scene to show.</summary>
    public int sceneNumber;
    public ChapterScene? currentScene;
    public AudioSource? currentMusic;
    public AudioSource? currentSound;
    /// <summary>The member picked on the route panel, waiting for the player to confirm.</summary>
    public string route = "";
    public bool typing;
    public bool endOfChapter;
    /// <summary>Answer 1 was taken, so the reply written for answer 2 is skipped.</summary>
    public bool justResponded1;

    /// <summary>The typewriter started last; a tap can stop only this one.</summary>
    private Routine? typewriter;
    /// <summary>The pause between two letters, one wait for every typewriter of the screen.</summary>
    private Wait letterWait = null!;
    /// <summary>The chapter's end has been acted on; a second tap before the next screen opens must not raise the level again.</summary>
    private bool leaving;

    /// <summary>The chapter is the current story event, not one played again from the Story screen.</summary>
    public bool FirstPlay => serializeData.storyLevel == chapter;
}
