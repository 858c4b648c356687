/*
 * Covers the screen shown while a call rings or is being dialled, up to the moment it is answered,
 * connects or is declined. Each test starts a headless game in its own temporary folder through
 * CallScreens.Ring, moves the game clock with Seconds and presses buttons by name with Tap. What
 * happened is then read from the current scene, the visible texts and sprites, the clips played
 * and the log. The game is disposed at the end of the test method, before xUnit disposes the
 * folder.
 */
using Vornalink.Calls;
using Vornalink.Music;
using Vornalink.Platform.Audio;

namespace Vornalink.Tests.Calls;

public class IncomingCallTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Ringtones => new(MusicManager.Songs);

    [Theory]
    [MemberData(nameof(Ringtones))]
    public void AStoryCallRingsWithTheSavedRingtoneUntilItIsAnswered(string ringtone)
    {
        using var game = CallScreens.Ring(folder.Path, 0, incoming: true, ringtone);

        Assert.Equal(ringtone, game.Played[^1]);
        Assert.Contains("Kestin", game.Texts);
        Assert.Contains("KestinIC", game.Sprites);
        Assert.Equal(["OnDecline", "OnAnswer"], game.Buttons);

        // A ringing call has no time limit: the song keeps looping.
        game.Seconds(SongArt.Length(ringtone) + 5, frame: 0.5);
        // The wait is five seconds longer than the song, so a source that played only once would
        // have stopped by now.
        Assert.True(game.Find<IncomingCallManager>().ringtone.isPlaying);
        Assert.Equal("Incoming Call", game.Scene);
    }

    [Fact]
    public void ARingtoneWithoutASongRingsTheFirstRunSongAndTheCallStillAnswers()
    {
        using var game = CallScreens.Ring(folder.Path, 1, incoming: true, ringtone: "Old Demo");

        Assert.Equal("Home", game.Played[^1]);
        Assert.DoesNotContain(game.Log, l => l.Contains("no audio clip"));
        // The unknown ringtone is replaced before anything looks for its clip, hence a log line
        // about the change and none about a missing clip.
        Assert.Contains(game.Log, l => l.Contains("ringtone 'Old Demo' is now 'Home'"));
        Assert.Contains("Ebbe", game.Texts);
        Assert.True(game.Tap("OnAnswer"));
        Assert.Equal("On Phone", game.Scene);
    }

    // call, ringing or dialled, "language" preference
    [Theory]
    [InlineData(0, true, -1)]
    [InlineData(2, true, 3)]
    [InlineData(11, false, -1)]
    [InlineData(16, false, 1)]
    public void TheStatusLineTypesItselfOutOverAndOverAndTheNameStaysAsStored(int convoId, bool incoming, int language)
    {
        using var game = CallScreens.Ring(folder.Path, convoId, incoming, language: language);
        var status = game.Find<Typing>().text;
        var caption = incoming ? "Incoming Call..." : "Calling...";

        Assert.Contains(PhoneCallData.names[convoId], game.Texts);
        // Starting 0.05 seconds in puts each check in the middle of a 0.1 second typing step, away
        // from the moment the text changes.
        game.Seconds(0.05);
        for (var shown = 1; shown <= caption.Length; shown++)
        {
            Assert.Equal(caption[..shown], status.text);
            game.Seconds(0.1);
        }
        // After the full caption the text restarts at one letter with no empty step between.
        // "Calling..." has 10 characters, so this check falls at 1.05 seconds.
        Assert.Equal(caption[..1], status.text);
        game.Seconds(0.1);
        Assert.Equal(caption[..2], status.text);
    }

    [Fact]
    public void AProfileCallDialsForFourPointTwoSecondsAndThenConnectsByItself()
    {
        using var game = CallScreens.Ring(folder.Path, 14, incoming: false);

        Assert.Equal(CallArt.DialTone, game.Played[^1]);
        Assert.Equal(["OnDecline"], game.Buttons);
        Assert.Contains("PavroIC", game.Sprites);

        game.Seconds(4.1);
        Assert.Equal("Incoming Call", game.Scene);
        // 4.1 + 0.15 = 4.25 seconds, just past the 4.2 at which the call connects.
        game.Seconds(0.15);
        Assert.Equal("On Phone", game.Scene);
        Assert.Equal("pavro6", game.Log[^1]);
    }

    [Theory]
    [InlineData(true, "Messages")]
    [InlineData(false, "Profile")]
    public void DecliningReturnsToTheListForAStoryCallAndToTheProfileForADialledOne(bool incoming, string screen)
    {
        using var game = CallScreens.Ring(folder.Path, incoming ? 0 : 13, incoming);

        // Still 0.1 seconds short of the automatic connection, so a dialled call is declined with
        // that connection pending.
        game.Seconds(4.1, frame: 0.05);
        Assert.True(game.Tap("OnDecline"));
        Assert.Equal(screen, game.Scene);

        // Waits well past 4.2 seconds: a connection left pending would now change the scene or
        // play one of Kestin's clips.
        game.Seconds(5, frame: 0.05);
        Assert.Equal(screen, game.Scene);
        Assert.DoesNotContain(game.Played, clip => clip.StartsWith("kestin", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCallScreensSilenceTheBackgroundMusicAndLeaveItSilent()
    {
        AudioSource music = null!;
        using var game = CallScreens.Ring(folder.Path, 0, incoming: true, beforeTheCall: g =>
        {
            // The source is captured before the call opens, so the later checks look at the same
            // one. Ring has to run this callback before it returns, or music would still be null.
            music = g.Engine.FindWithTag("Music")!.GetComponent<AudioSource>()!;
            Assert.True(music.isPlaying);
        });

        Assert.False(music.isPlaying);
        Assert.True(game.Tap("OnAnswer"));
        game.Seconds(3);
        Assert.Equal("On Phone", game.Scene);
        Assert.False(music.isPlaying);
    }
}
