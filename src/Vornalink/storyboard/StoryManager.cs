using System.Globalization;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Progression;
using Vornalink.Save;

namespace Vornalink.Storyboard;

/// <summary>
/// The season board ("Story"): one card per story event, showing which are finished, whether the
/// current one is open or still waiting (with its countdown), and which are still locked. From it
/// the player replays a finished event, starts the open one, or opens the waiting one at once
/// for hearts.
/// </summary>
public sealed partial class StoryManager : Component
{
    // Children of an event card, by index.
    public const int FinishedMark = 0;
    public const int CountdownLabel = 1;
    public const int OpenMark = 3;
    public const int StartButton = 5;
    public const int LockCover = 6;
    public const int CurrentMark = 7;

    public SerializeData serializeData = null!;
    /// <summary>The 29 event cards in order: index i is event i + 1.</summary>
    public List<GameObject> events = [];
    public GameObject alert = null!;
    public Label title = null!;
    public Image image = null!;
    public GameObject lockedAlert = null!;
    public Label lockedText = null!;
    public Label heartsText1 = null!;
    public Label heartsText2 = null!;
    public Label yourHearts = null!;
    public GameObject seasonComplete = null!;
    public ScrollView board = null!;
    public List<int> chapters = null!;
    public List<int> emails = null!;
    public string currentEventType = "";
    public int eventNum;
    public Routine? countdown;

    /// <summary>Seconds between two steps of a countdown.</summary>
    public const double CountdownStep = 1;

    // One wait for every step of every countdown.
    private Wait wait = null!;

    protected internal override void Awake()
    {
        chapters = [1, 4, 8, 10, 11, 12, 21, 24, 25, 26, 29];
        emails = [6, 13];
        wait = new Wait(CountdownStep);
    }

    protected internal override void Start()
    {
        Sounds.ResumeMusic(Engine);
        serializeData.Load();
        ShowHearts();
        SetEvents();
        ScrollToCurrent();
    }

    private void ShowHearts()
    {
        var hearts = serializeData.hearts.ToString(CultureInfo.InvariantCulture);
        heartsText1.text = hearts;
        heartsText2.text = hearts;
        yourHearts.text = GetTranslatedMessage("your hearts: ") + "<color=red>" + hearts + "</color>";
    }

    public void SetEvents()
    {
        var level = serializeData.storyLevel;
        for (var i = 0; i < level; i++)
        {
            if (i == 29) continue;
            var card = events[i];
            card.GetChild(LockCover).SetActive(false);
            // The layout lays every card out locked; an event the player has reached takes taps.
            card.GetComponent<Button>()!.interactable = true;
            if (i + 1 == level)
            {
                card.GetChild(CurrentMark).SetActive(true);
                if (Engine.Clock.Now > serializeData.eventUnlocked)
                {
                    card.GetChild(StartButton).SetActive(true);
                }
                else
                {
                    var total = SecondsLeft();
                    card.GetChild(OpenMark).SetActive(false);
                    card.GetChild(CountdownLabel).SetActive(true);
                    countdown = StartRoutine(Countdown(CountdownText(card), total - 60 * (total / 60), total / 60));
                }
            }
            else
            {
                card.GetChild(FinishedMark).SetActive(true);
            }
        }
        if (level == StoryLevels.LastLevel) seasonComplete.SetActive(true);
    }

    private static Label CountdownText(GameObject card) => card.GetChild(CountdownLabel).GetComponentInChildren<Label>()!;

    /// <summary>Whole seconds until the current event opens; negative once it has.</summary>
    private int SecondsLeft() => (int)(serializeData.eventUnlocked - Engine.Clock.Now).TotalSeconds;

    /// <summary>
    /// Shows the time left and, a second later, hands over to a fresh step that reads the clock
    /// again: the display follows the clock, so a closed lid or a paid unlock never leaves it behind.
    /// </summary>
    public IEnumerator<object?> Countdown(Label text, int seconds, int minutes)
    {
        if (minutes > 0 || seconds > 0)
        {
            text.text = TwoDigits(minutes) + ":" + TwoDigits(seconds);
            yield return wait;
            var total = SecondsLeft();
            countdown = StartRoutine(Countdown(text, total % 60, total / 60));
            yield break;
        }
        UnlockEvent();
    }

    private static string TwoDigits(int n) => (n <= 9 ? "0" : "") + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the current event open. The save is not touched: the unlock timer delivers the
    /// event itself.
    /// </summary>
    public void UnlockEvent()
    {
        var card = events[serializeData.storyLevel - 1];
        card.GetChild(CountdownLabel).SetActive(false);
        card.GetChild(OpenMark).SetActive(true);
        card.GetChild(StartButton).SetActive(true);
    }

    /// <summary>Room kept below the current event when the board opens at its top.</summary>
    private const float ShowBelow = 40;

    /// <summary>
    /// The board opens on the current event. While it fits on the first screen the board stays at
    /// its top, with the note card whole; further on the event comes to the middle of the screen,
    /// but never leaves the note card half under the top bar: then the card scrolls out whole.
    /// </summary>
    private void ScrollToCurrent()
    {
        var level = serializeData.storyLevel;
        if (level < 1 || level > events.Count) return;
        Engine.Ui.Layout();
        var view = board.gameObject.rect.world;
        var card = events[level - 1].rect.world;
        if (card.Bottom + ShowBelow <= view.Bottom) return;
        var offset = card.Y + card.H / 2 - (view.Y + view.H / 2);
        var header = board.Content!.Find("Header")!.rect.world;
        var pastHeader = header.Bottom - view.Y;
        if (offset < pastHeader) offset = pastHeader;
        board.ScrollBy(offset);
    }
}
