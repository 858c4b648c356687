/*
 * Plays through connected calls on the phone screen of a headless game: subtitles, clips, answer
 * prompts, translation, layout, clock and hanging up. CallScreens.Call opens the call, after which
 * the tests advance it by tapping OnNext, or OnResponse while a prompt is open. Tap reports
 * whether the button could be pressed, and several loops use that result to choose the button or
 * to stop. The player is called Mira here, so "y/n" in the scripts appears as that name.
 */
using Vornalink.Calls;
using Vornalink.Localisation;
using Vornalink.Platform;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;

namespace Vornalink.Tests.Calls;

public class OnCallTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static string Subtitle(HeadlessGame game) => game.Find<OnCallManager>().text.text;

    [Theory]
    [InlineData("Yes, it's Mira")]
    [InlineData("Hi, this is Mira")]
    public void EitherAnswerToKestinsFirstQuestionLeadsToTheSameNextLine(string answer)
    {
        using var game = CallScreens.Call(folder.Path, 0);
        var call = game.Find<OnCallManager>();

        Assert.Contains("On the phone: Kestin", game.Texts);
        Assert.Contains("KestinIC", game.Sprites);
        Assert.Equal("Hello? Is this Mira?", Subtitle(game));
        // The last log line and the last clip played both name the clip, so the log can stand in
        // for the audio in the longer tests.
        Assert.Equal(("kestin1", "kestin1"), (game.Log[^1], game.Played[^1]));
        Assert.True(call.audioSource.isPlaying);

        Assert.True(game.Tap("OnNext"));
        Assert.Contains("Yes, it's Mira", game.Texts);
        Assert.Contains("Hi, this is Mira", game.Texts);
        // An open prompt also cuts off the clip that was still playing.
        Assert.False(call.audioSource.isPlaying);
        // Mended: next is disabled while the options are open.
        Assert.False(game.Tap("OnNext"));

        Assert.True(game.TapText(answer));
        Assert.Equal("Ah hi Mira, It's Kestin", Subtitle(game));
        Assert.Equal("kestin3", game.Log[^1]);
        Assert.DoesNotContain("OnResponse", game.Buttons);
        Assert.Contains("OnNext", game.Buttons);
    }

    // call, story call or profile call, "language" preference
    public static TheoryData<int, bool, int> EveryCall => new()
    {
        { 0, true, -1 }, { 1, true, -1 }, { 2, true, -1 }, { 3, true, -1 }, { 4, true, -1 }, { 5, true, -1 },
        { 6, true, -1 }, { 7, true, -1 }, { 8, true, -1 }, { 9, true, -1 }, { 10, false, -1 }, { 11, false, -1 },
        { 12, false, -1 }, { 13, false, -1 },
        // None of Pavro's lines is a key of the translation table: his call stays English in Spanish
        // too, and only the closing note is Spanish.
        { 14, false, 3 },
        { 15, false, -1 }, { 16, false, -1 },
    };

    [Theory]
    [MemberData(nameof(EveryCall))]
    public void ACallPlaysEachClipWithTheLineOfItsPositionAndThenAsksToHangUp(int convoId, bool incoming, int language)
    {
        using var game = CallScreens.Call(folder.Path, convoId, incoming, language);
        var lines = PhoneCallData.subtitles[convoId];
        // A prompt takes up two entries, the one the parser recognises and the one after it, and
        // neither is spoken. If entry 1 is a prompt, entries 1 and 2 drop out and entry 3 is the
        // next spoken line.
        var spoken = lines.Where((line, k) => !CallScriptParser.IsPrompt(line) && (k == 0 || !CallScriptParser.IsPrompt(lines[k - 1])));
        // Lines beyond the number of clips are cut, because a call ends with its last clip even
        // when a line is left over, as in call 14.
        var expected = spoken.Take(PhoneCallData.convos[convoId].Length).Select(l => l.Replace("y/n", "Mira")).ToList();

        var closing = TranslationLookup.Translate(OnCallManager.ClosingText, language, 1);

        // The first line is on screen before any tap, so it is recorded ahead of the loop.
        var shown = new List<string> { Subtitle(game) };
        var logged = new List<string> { game.Log[^1] };
        // OnNext is refused while a prompt is open, and only then does the second half tap an
        // answer. The loop also ends by itself when neither button can be pressed.
        while (game.Tap("OnNext") || game.Tap("OnResponse"))
        {
            // Checked before recording, since the closing note appears in the subtitle box but
            // belongs to no clip.
            if (Subtitle(game) == closing) break;
            // The tap opened a prompt and nothing new was spoken. Recording here would add an
            // entry with no clip of its own.
            if (game.Buttons.Contains("OnResponse")) continue;
            shown.Add(Subtitle(game));
            logged.Add(game.Log[^1]);
        }

        Assert.Equal(PhoneCallData.convos[convoId], logged);
        Assert.Equal(expected, shown);
        Assert.Contains(closing, game.Texts);
        Assert.Equal(["ReturnHome"], game.Buttons);
    }

    [Fact]
    public void TheFirstOptionOfTaviosDetectivePromptKeepsItsLeadingBlank()
    {
        using var game = CallScreens.Call(folder.Path, 11, incoming: false);
        var call = game.Find<OnCallManager>();

        while (call.i < 13) Assert.True(game.Tap("OnNext") || game.Tap("OnResponse"));

        // The blank belongs to the stored option. Trimming it would change the text that is shown
        // and looked up.
        Assert.Equal(" OK", call.response1.text);
        Assert.Equal("Maybe", call.response2.text);
        Assert.Contains(" OK", game.Texts);
    }

    [Fact]
    public void InSpanishEbbesGoodbyeOptionIsTranslatedButHisOwnLastWordStaysEnglish()
    {
        using var game = CallScreens.Call(folder.Path, 16, incoming: false, language: UiLanguage.Spanish);
        var call = game.Find<OnCallManager>();

        while (call.i < 20) Assert.True(game.Tap("OnNext") || game.Tap("OnResponse"));
        // "Later" is a goodbye of its own, not the pop-up's "later".
        Assert.Equal("Hasta luego", call.response2.text);
        // Only one of the two options changes with the language: this one stays as written.
        Assert.Equal("Bye Ebbe", call.response1.text);

        Assert.True(game.Tap("OnResponse"));
        Assert.Equal("Later!", Subtitle(game));
    }

    [Fact]
    public void HangUpAndNextStandAlikeEitherSideOfTheMiddleAndTheSubtitleBoxHugsItsLine()
    {
        using var game = CallScreens.Call(folder.Path, 13, incoming: false);
        var canvas = game.Engine.FindWithTag("Canvas")!;
        // Looks the object up afresh at each call, so the last check sees where the hang-up button
        // stands after the call has ended.
        RectF At(string name) => canvas.Find(name)!.rect.world;
        var middle = UiToolkit.CanvasWidth / 2;

        var (hangUp, next) = (At("ReturnHome"), At("OnNext"));
        Assert.Equal((hangUp.W, hangUp.H, hangUp.Y), (next.W, next.H, next.Y));
        Assert.Equal(middle - hangUp.Center.X, next.Center.X - middle, 1f);
        // The gap between the buttons has to be at least one button wide.
        Assert.True(next.X - hangUp.Right >= hangUp.W, "the two buttons crowd each other");

        // "Hello, this is Kestin speaking" takes one line: the box is one line and its margins tall.
        var box = At("Subtitles");
        var text = canvas.Find("Subtitles")!.GetComponentInChildren<Label>()!;
        // At least the bare font size, at most one spaced line with 40 above and 40 below. A box
        // sized for two lines would go over.
        Assert.InRange(box.H, text.fontSize, text.fontSize * text.lineSpacing + 2 * 40);

        while (game.Tap("OnNext") || game.Tap("OnResponse")) { }
        Assert.Equal(OnCallManager.ClosingText, Subtitle(game));
        // With OnNext gone, the hang-up button moves from its side of the middle to the centre.
        Assert.Equal(middle, At("ReturnHome").Center.X, 1f);
    }

    // seconds into the call, clock
    [Theory]
    [InlineData(0.5, "00:00")]
    [InlineData(1.5, "00:01")]
    [InlineData(9.5, "00:09")]
    [InlineData(10.5, "00:10")]
    [InlineData(59.5, "00:59")]
    [InlineData(60.5, "01:00")]
    [InlineData(599.5, "09:59")]
    [InlineData(600.5, "10:00")]
    [InlineData(6000.5, "100:00")]
    public void TheCallClockCountsMinutesAndSecondsWithoutAnUpperBound(double seconds, string clock)
    {
        using var game = CallScreens.Call(folder.Path, 1);

        // Half-second frames keep the long cases cheap: 6000.5 seconds take 12001 frames. The odd
        // half second in the data keeps the check away from the moment the clock turns.
        game.Seconds(seconds, frame: 0.5);

        Assert.Equal(clock, game.Find<OnCallManager>().timer.text);
    }

    // story call or profile call, taps before hanging up (1 leaves a prompt open), screen it returns to
    [Theory]
    [InlineData(0, true, 0, "Messages")]
    [InlineData(0, true, 1, "Messages")]
    [InlineData(15, false, 1, "Profile")]
    [InlineData(15, false, 40, "Profile")]
    public void HangingUpReturnsToTheScreenTheCallCameFromAndLeavesTheSaveAsItWas(int convoId, bool incoming, int taps, string screen)
    {
        using var game = CallScreens.Call(folder.Path, convoId, incoming);
        // Read once the call is open, so what the setup wrote counts as the starting state and
        // only changes made during the call or by hanging up would show.
        var before = File.ReadAllBytes(folder.File("vornalink3.dat"));

        // With 0 taps the call is left on its first line. A tap that finds neither button is
        // refused and changes nothing, so a count larger than the call needs does no harm.
        for (var k = 0; k < taps; k++)
            if (!game.Tap("OnNext")) game.Tap("OnResponse");
        // Lets the call run on for a while, so that something saved over time would also show up
        // in the comparison.
        game.Seconds(2);
        Assert.True(game.Tap("ReturnHome"));

        Assert.Equal(screen, game.Scene);
        Assert.Equal(before, File.ReadAllBytes(folder.File("vornalink3.dat")));
    }
}
