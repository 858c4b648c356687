/*
 * Checks that the pictures and sounds named by the chapter scripts exist in the resources of a
 * running headless game and can be used. The constructor starts a chapter game in a temporary
 * folder, and the tests ask its engine for sprites and clips. Sprite names are collected from the
 * script lines themselves, while the sound names come from a fixed table.
 */
using Vornalink.Chapters;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Headless;
using Vornalink.Platform.Ui;

namespace Vornalink.Tests.Chapters;

/// <summary>Every picture and sound the chapters ask for is ours and in the manifest.</summary>
public class ChapterArtTests : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly HeadlessGame game;

    public ChapterArtTests() => game = new HeadlessGame(folder.Path, ChapterGame.Start);

    /// <summary>
    /// The game goes first because it was started on the folder that is removed next.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    private static IEnumerable<ChapterLine> AllScenes => ChapterScripts.Chapters.SelectMany(ChapterScripts.Lines);

    [Fact]
    public void EveryBackgroundItemAndPortraitOfTheChaptersIsDrawn()
    {
        // Scenes that set no background, item or speaker give null, which OfType removes.
        // "route-bias" has no portrait of its own: it stands for the chosen member, so the sprites
        // of the possible members are added instead, both plain and with "VN".
        var wanted = AllScenes.Select(s => s.background)
            .Concat(AllScenes.Select(s => s.item))
            .Concat(AllScenes.Select(s => s.speaker).OfType<string>().Where(s => s != "route-bias").Select(s => s + "VN"))
            .Concat(ChapterScreen.RouteMembers.SelectMany(m => new[] { m, m + "VN" }))
            .OfType<string>().Distinct();
        var missing = wanted.Where(name => !game.Engine.Resources.HasSprite(name)).ToList();
        Assert.True(missing.Count == 0, "not drawn: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryBackgroundDrawsWithoutFailingIntoAnyRectangle()
    {
        var renderer = new NullRenderer();
        var painter = new TintedPainter(renderer);
        foreach (var name in ChapterBackgrounds.Places.Keys)
        {
            var sprite = game.Engine.Resources.Sprite(name)!;
            sprite.Draw(painter, UiToolkit.CanvasRect);
            // A small, wide rectangle away from the origin, to catch drawing that only works at
            // the size of the canvas.
            sprite.Draw(painter, new RectF(10, 10, 300, 120));
        }
        Assert.Equal(17, ChapterBackgrounds.Places.Count);
    }

    public static TheoryData<string, bool> Sources => new()
    {
        { "knock", false }, { "newItem", false }, { "doorOpen", false }, { "hit", false }, { "elevator", false }, { "ringtone", false },
        { "defaultMusic", true }, { "ravikTheme", true }, { "characterMusic", true }, { "beautifulMusic", true },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void EachChapterSoundIsSynthesisedAsLongAsItSaysAndAudible(string source, bool music)
    {
        var clip = game.Engine.Resources.Clip(ChapterSounds.ClipName(source));
        Assert.True(game.Engine.Resources.HasClip(clip.name));
        var samples = clip.Samples;
        Assert.Equal(Synth.Samples(clip.length), samples.Length);
        Assert.InRange(Synth.Peak(samples), 0.3f, 1f);
        Assert.DoesNotContain(samples, float.IsNaN);
        // Music has to last from 15 to 60 seconds, a sound effect from half a second to six.
        Assert.InRange(clip.length, music ? 15 : 0.5, music ? 60 : 6);
    }
}
