using System.Globalization;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Profile;
using Vornalink.Save;
using Vornalink.Themes;

namespace Vornalink.Home;

/// <summary>
/// The home screen's controller ("Home"): the hearts, the pulse that says the current story
/// event can be played, and a button to every other screen and to each member's profile.
/// </summary>
public sealed class HomeManager : Component
{
    public SerializeData serialzieData = null!;
    public GameObject circleAnim = null!;
    public Label hearts = null!;

    protected internal override void Start()
    {
        Sounds.ResumeMusic(Engine);
        serialzieData.Load();
        if (serialzieData.theme != "Default" && ThemeColors.primaryColors.TryGetValue(serialzieData.theme, out var color))
            circleAnim.GetComponent<Image>()!.color = color;
        hearts.text = serialzieData.hearts.ToString(CultureInfo.InvariantCulture);
        // The pulse shows while an event is open or due, announced or not; never during a wait
        // and never once the season is over. It is decided once, as the screen opens.
        if (Engine.Clock.Now > serialzieData.eventUnlocked && serialzieData.storyLevel != 30)
            circleAnim.SetActive(true);
    }

    public void OnMusic() => Open("Music");
    public void OnTheme() => Open("Theme");
    public void OnStory() => Open("Story");
    public void OnEmail() => Open("Email");
    public void OnSettings() => Open("Settings");
    public void OnMessages() => Open("Messages");

    /// <summary>A member's photo: the pressed button's name is the member whose profile opens.</summary>
    public void OnMember()
    {
        Sounds.PlayClick(Engine);
        ProfileManager.member = Engine.Ui.selected!.name;
        Engine.LoadScene("Profile");
    }

    private void Open(string scene)
    {
        Sounds.PlayClick(Engine);
        Engine.LoadScene(scene);
    }
}
