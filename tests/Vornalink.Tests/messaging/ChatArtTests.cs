/*
 * Checks that the pictures and sounds the chat uses are registered and usable, without starting a
 * game. Manifest fills a fresh registry from the art installers found in the game's assembly, and
 * both tests look names up in it. Picture names come mostly from the game's own tables, so a new
 * sticker, speaker or theme is covered without a change here.
 */
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Themes;

namespace Vornalink.Tests.Messaging;

/// <summary>Every picture and sound the chat and the list ask for by name is in the manifest and draws or plays.</summary>
public class ChatArtTests
{
    private static Resources Manifest()
    {
        var resources = new Resources(new DebugLog());
        // Any type from the game's assembly would do; Chat serves to find it.
        foreach (var install in Discovery.Art(typeof(Chat).Assembly)) install(resources);
        return resources;
    }

    public static TheoryData<string> Pictures()
    {
        var names = new TheoryData<string>();
        foreach (var sticker in ConversationFile.StickerNames) names.Add(sticker);
        // Speakers with "bias" in their name are left out, so no portrait is demanded for them.
        foreach (var speaker in ConversationFile.Speakers.Where(s => !s.Contains("bias"))) names.Add(speaker);
        foreach (var theme in ThemeColors.secondaryColors.Keys) names.Add(theme + "BG");
        foreach (var name in new[] { "chatBG", "fromProfileBG", "heartReaction", "sendArrow" }) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryPictureTheChatNamesIsDrawnByOurOwnCode(string name)
    {
        var sprite = Manifest().Sprite(name);
        Assert.NotNull(sprite);
        // Nothing is compared here; the drawing code has to run through without an exception.
        sprite!.Draw(new TintedPainter(new NullRenderer()), new RectF(0, 0, 300, 300));
    }

    [Theory]
    [InlineData("bubblePop")]
    [InlineData("heartChime")]
    [InlineData("optionsTap")]
    [InlineData("answerBlip")]
    [InlineData("newThread")]
    [InlineData("chatLoop")]
    [InlineData("routeTune")]
    public void EverySoundOfTheChatIsAudibleAndNeverClips(string name)
    {
        var resources = Manifest();
        Assert.True(resources.HasClip(name));
        var samples = resources.Clip(name).Samples;
        // The tolerance of one sample allows for rounding between length and count.
        Assert.Equal(Synth.Samples(resources.Clip(name).length), samples.Length, 1.0);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f));
        // The peak must pass 0.2, which rules out a silent or very faint clip.
        Assert.True(Synth.Peak(samples) > 0.2f);
    }
}
