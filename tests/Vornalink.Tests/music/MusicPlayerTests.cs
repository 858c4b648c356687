/*
 * Plays through the music list and the song screen in a headless game: opening a song, setting it
 * as the ringtone, and leaving again. MusicList opens the list from home on a prepared save, and
 * Song goes one step further to the song's own screen. Two audio sources matter here, the lasting
 * background music and the song screen's own, and they take turns. The tests tell them apart by
 * tag and by component, count starts in game.Played, and read the save back from disk to check
 * what was stored.
 */
using System.Text.RegularExpressions;
using Vornalink.Calls;
using Vornalink.Music;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;
using Vornalink.Save;

namespace Vornalink.Tests.Music;

public class MusicPlayerTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
    /// <summary>
    /// This is the order of the buttons in the list. The lyrics have a different order, checked
    /// separately below.
    /// </summary>
    private static readonly string[] Titles = ["Home", "On", "Marrowlight", "Sablewind", "Rivenfall", "Kelvaro"];
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Songs => new(Titles);

    /// <summary>Starts mid-season with this ringtone and opens the music list from home.</summary>
    private HeadlessGame MusicList(string ringtone = "Home", Action<Data>? edit = null)
    {
        var save = Saves.AtLevel(5, Start.AddMinutes(30));
        save.ringtone = ringtone;
        // Runs last, so a test's edits override the level, times and ringtone set before it.
        edit?.Invoke(save);
        return Saves.OpenFromHome(folder.Path, save, Start, "OnMusic", "Music");
    }

    private HeadlessGame Song(string title, string ringtone = "Home", Action<Data>? edit = null)
    {
        var game = MusicList(ringtone, edit);
        Assert.True(game.Tap(title));
        game.Frames();
        Assert.Equal("Song", game.Scene);
        return game;
    }

    private static AudioSource MusicSource(HeadlessGame game) => game.Engine.FindWithTag("Music")!.GetComponent<AudioSource>()!;
    /// <summary>
    /// Looks in the current scene, so it finds the player only while the song screen is open.
    /// </summary>
    private static SongManager Player(HeadlessGame game) => game.Engine.FindWithTag("Canvas")!.GetComponent<SongManager>()!;
    private static int Clicks(HeadlessGame game) => game.Played.Count(c => c == "click");

    [Fact]
    public void TheListHasABackButtonAndOneButtonPerSongNamedByItsTitle()
    {
        using var game = MusicList();
        Assert.Equal(["OnGoBack", .. Titles], game.Buttons);
        Assert.True(MusicSource(game).isPlaying);
        foreach (var title in Titles) Assert.Contains(title + "Cover", game.Sprites);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void ASongButtonOpensThatSongWithoutAClick(string title)
    {
        using var game = MusicList();
        // Counted before the tap because getting to the list has already made clicks of its own;
        // only the difference matters.
        var clicks = Clicks(game);
        Assert.True(game.Tap(title));
        game.Frames();

        Assert.Equal("Song", game.Scene);
        Assert.Equal(title, SongManager.song);
        Assert.Equal(clicks, Clicks(game));
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Rivenfall")]
    public void OpeningTheSongThatIsTheRingtonePlaysItWithItsWordsAndNoSetRingtoneButton(string title)
    {
        using var game = Song(title, ringtone: title);

        // The last entry in the log is the song, so nothing else started after it when the screen
        // opened.
        Assert.Equal(title, game.Played[^1]);
        Assert.True(Player(game).songAudioSource.isPlaying);
        Assert.Contains(title, game.Texts);
        Assert.Contains(Player(game).lyrics[title], game.Texts);
        Assert.DoesNotContain("SetRingtone", game.Buttons);
        Assert.Contains("current ringtone", game.Texts);
        Assert.Contains(title + "Cover", game.Sprites);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void AfterTheFirstRunOnlyHomeOpensWithoutTheSetRingtoneButton(string title)
    {
        // No save is written first, so the game creates its own, with "Home" as the ringtone.
        using var game = new HeadlessGame(folder.Path, Start);
        game.Boot();
        game.Frames(2);
        Assert.Equal("Enter Name", game.Scene);
        Assert.Equal("Home", game.ReadSave()!.ringtone);
        // Loads the list directly, which skips the name screen that a first run would otherwise
        // stop at.
        game.Engine.LoadScene("Music");
        game.Frames();
        Assert.True(game.Tap(title));
        game.Frames();

        Assert.Equal(title != "Home", game.Buttons.Contains("SetRingtone"));
    }

    [Fact]
    public void SettingARingtoneHidesTheButtonSavesAndTheNextStoryCallRingsWithIt()
    {
        using var game = Song("Sablewind");
        var clicks = Clicks(game);
        Assert.True(game.Tap("SetRingtone"));

        Assert.DoesNotContain("SetRingtone", game.Buttons);
        // Setting the ringtone clicks once, unlike opening a song.
        Assert.Equal(clicks + 1, Clicks(game));
        Assert.Equal("Sablewind", game.ReadSave()!.ringtone);

        // What the chat screen does when a story call follows the finished conversation.
        OnCallManager.convoId = 0;
        // The incoming call screen takes its caller and mode from these static fields, so they
        // have to be set before the scene loads.
        OnCallManager.incoming = true;
        IncomingCallManager.member = PhoneCallData.names[0];
        IncomingCallManager.incoming = true;
        game.Engine.LoadScene("Incoming Call");
        game.Frames();
        Assert.Equal("Incoming Call", game.Scene);
        // Shows that the call uses the ringtone chosen a moment ago, without a restart of the
        // game.
        Assert.Equal("Sablewind", game.Played[^1]);
    }

    [Fact]
    public void TheSongScreenSilencesTheBackgroundMusic()
    {
        using var game = Song("On");
        Assert.False(MusicSource(game).isPlaying);
        game.Wait(TimeSpan.FromSeconds(45), frameSeconds: 0.5);
        Assert.True(Player(game).songAudioSource.isPlaying, "the song loops while its screen is open");
        Assert.False(MusicSource(game).isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingTheSongReturnsToTheListWhereTheMusicPlaysAgain(bool byBackKey)
    {
        using var game = Song("Marrowlight");
        // Kept from before leaving, because Player could no longer find it from the music list.
        var song = Player(game).songAudioSource;
        var starts = game.Played.Count(c => c == "bgMusic");

        if (byBackKey) game.Back();
        else Assert.True(game.Tap("OnGoBack"));
        game.Frames();

        Assert.Equal("Music", game.Scene);
        Assert.False(song.isPlaying);
        Assert.True(MusicSource(game).isPlaying);
        // One more start than before: the song screen stops the background piece, so it begins
        // again on return instead of playing on as it does across other screens.
        Assert.Equal(starts + 1, game.Played.Count(c => c == "bgMusic"));
        game.Back();
        Assert.Equal("Home", game.Scene);
    }

    [Fact]
    public void SettingARingtoneKeepsTheMessagesDeliveredWhileTheSongPlayed()
    {
        using var game = Song("Kelvaro", edit: save =>
        {
            save.storyLevel = 9;
            // The chat falls due one minute after the start, and the 62-second wait below passes
            // that moment with the song screen still open.
            save.eventUnlocked = Start.AddMinutes(1);
            save.storyAlertShown = false;
        });
        game.Wait(TimeSpan.FromSeconds(62), frameSeconds: 0.25);
        Assert.True(game.ReadSave()!.messageThreads.ContainsKey(8), "the timer delivered level 9's chat");
        // The delivery brings up a prompt over the song screen, and it is dismissed before the
        // ringtone is set.
        Assert.True(game.Tap("OnNo"));
        Assert.True(game.Tap("SetRingtone"));

        // Read again after the tap. If setting the ringtone wrote back a copy of the save loaded
        // before the delivery, chat 8 would be missing here.
        var save = game.ReadSave()!;
        Assert.Equal("Kelvaro", save.ringtone);
        Assert.Contains(8, save.messageThreads.Keys);
        Assert.Contains(8, save.unopened);
    }

    [Fact]
    public void EverySongHasTwoLinesOfItsWordsBetweenNotesInTheAlbumsOwnOrder()
    {
        using var game = Song("Home");
        var lyrics = Player(game).lyrics;

        Assert.Equal(["Marrowlight", "Home", "On", "Sablewind", "Rivenfall", "Kelvaro"], lyrics.Keys);
        // Requires exactly two non-empty lines, with a note and a blank before the first and a
        // blank and a note after the second. Notes inside the words are not allowed.
        Assert.All(lyrics.Values, excerpt => Assert.Matches(new Regex("^♪ [^\n♪]+\n[^\n♪]+ ♪$"), excerpt));
        // Six different texts for six songs, so no excerpt is used twice.
        Assert.Equal(6, lyrics.Values.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void EverySongHasACoverAndABackdropThatDrawAtAnySize(string title)
    {
        using var game = new HeadlessGame(folder.Path, Start);
        // Nothing is compared with an expected picture: the test passes if each sprite exists and
        // draws at a large and a small size without throwing.
        var painter = new TintedPainter(new NullRenderer());
        foreach (var name in new[] { title + "Cover", title + "Backdrop" })
        {
            var sprite = game.Engine.Resources.Sprite(name);
            Assert.True(sprite != null, name);
            sprite.Draw(painter, new RectF(0, 0, 780, 780));
            sprite.Draw(painter, new RectF(0, 0, 132, 132));
        }
        Assert.True(game.Engine.Resources.HasClip(title));
    }
}
