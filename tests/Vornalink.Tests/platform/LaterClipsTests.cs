/*
 * Checks that clips registered through a function are listed only when a clip is first looked up,
 * and only once. Each case makes a different member of Resources do that first lookup.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Tests.Platform;

public class LaterClipsTests
{
    [Theory]
    [InlineData("played")]
    [InlineData("asked for")]
    [InlineData("listed")]
    public void ClipsListedLaterAreThereTheFirstTimeAnyClipIsLookedUpAndAreListedOnce(string lookup)
    {
        var resources = new Resources(new DebugLog());
        var listings = 0;
        // The later list holds a "ring" of 9 s as well, so the length tells which of the two is in
        // use.
        resources.AddClip(new AudioClip("ring", 1, () => new float[10]));
        resources.AddClipsLater(() =>
        {
            listings++;
            return [new AudioClip("voice1", 2, () => new float[20]), new AudioClip("ring", 9, () => new float[90])];
        });
        Assert.Equal(0, listings);

        switch (lookup)
        {
            case "played": Assert.Equal(2, resources.Clip("voice1").length); break;
            case "asked for": Assert.True(resources.HasClip("voice1")); break;
            case "listed": Assert.Contains("voice1", resources.ClipNames); break;
        }
        Assert.True(resources.HasClip("voice1"));
        // Looking for a name that does not exist must not run the listing a second time.
        Assert.False(resources.HasClip("nothing"));
        Assert.Equal(1, listings);
        // A clip given by name before keeps its place.
        Assert.Equal(1, resources.Clip("ring").length);
    }
}
