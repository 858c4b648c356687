using Vornalink.Calls;
using Vornalink.Platform.Headless;
using Vornalink.Profile;

namespace Vornalink.Tests;

/// <summary>
/// Starts the game mid-season and opens "Incoming Call" the way the chat screen and the
/// profile screen do: the four hand-over values first, then the scene.
/// </summary>
public static class CallScreens
{
    public static readonly DateTime At = new(2026, 5, 2, 20, 15, 0, DateTimeKind.Local);

    public static HeadlessGame Ring(string folder, int convoId, bool incoming, string ringtone = "Home",
        int language = -1, Action<HeadlessGame>? beforeTheCall = null)
    {
        var save = Saves.AtLevel(8, At);
        save.ringtone = ringtone;
        Saves.Write(folder, save);
        var game = new HeadlessGame(folder, At);
        game.Engine.Preferences.SetInt("language", language);
        game.Engine.Preferences.SetInt("setLanguage", 1);
        game.Boot();
        game.Frames(2);
        beforeTheCall?.Invoke(game);
        OnCallManager.convoId = convoId;
        OnCallManager.incoming = incoming;
        IncomingCallManager.member = PhoneCallData.names[convoId];
        IncomingCallManager.incoming = incoming;
        // A dialled call is placed from that member's profile, which hanging up returns to.
        if (!incoming) ProfileManager.member = IncomingCallManager.member;
        game.Engine.LoadScene("Incoming Call");
        game.Frames();
        return game;
    }

    /// <summary>Rings the call and answers it (a story call) or lets it connect (a dialled one).</summary>
    public static HeadlessGame Call(string folder, int convoId, bool incoming = true, int language = -1)
    {
        var game = Ring(folder, convoId, incoming, language: language);
        if (incoming) Assert.True(game.Tap("OnAnswer"));
        else game.Wait(TimeSpan.FromSeconds(IncomingCallManager.DialSeconds + 0.1));
        Assert.Equal("On Phone", game.Scene);
        return game;
    }

    public static T Find<T>(this HeadlessGame game) where T : class =>
        game.Engine.Roots.Select(r => r.GetComponentInChildren<T>()).First(c => c != null)!;

    public static void Seconds(this HeadlessGame game, double seconds, double frame = 1.0 / 60) =>
        game.Wait(TimeSpan.FromSeconds(seconds), frame);
}
