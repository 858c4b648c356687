/*
 * Checks that DrawList writes drawing calls down as primitives that can be compared from frame to
 * frame. Frame builds a sample picture, a test alters a second one, and DrawList.Common tells how
 * many primitives match at the start and at the end; what lies between is the change. The other
 * tests look at the clip kept with a primitive and at calls that leave none.
 */
using Vornalink.Platform;

namespace Vornalink.Desktop.Tests;

public class DrawListTests
{
    /// <summary>
    /// Frames share this one instance, so a sprite is never by itself a difference between two of
    /// them.
    /// </summary>
    private static readonly Sprite Photo = new("photo", (p, r) => p.FillCircle(r.Center, r.W / 2, Color32.White));

    // A chat-like frame: the wallpaper, a clipped list of bubbles with their text, a bar on top.
    private static List<Prim> Frame(int rows = 6)
    {
        // A new DrawList per call gives independent frames, which lets Replace edit one in place
        // without touching the other.
        var list = new DrawList(new ApproximateTextMeasurer());
        list.BeginFrame(default);
        list.FillRect(new RectF(0, 0, 1080, 1920), new Color32(200, 210, 240));
        list.PushClip(new RectF(0, 300, 1080, 1400));
        for (var k = 0; k < rows; k++)
        {
            list.DrawSprite(Photo, new RectF(20, 300 + k * 200, 112, 112), Color32.White);
            list.FillRoundedRect(new RectF(150, 300 + k * 200, 600, 120), 38, new Color32(60, 60, 60));
            list.DrawText("line " + k, new Vec2(180, 320 + k * 200), 40, FontStyle.Regular, Color32.White);
        }
        list.PopClip();
        list.FillRect(new RectF(0, 0, 1080, 300), new Color32(40, 30, 70));
        return list.Take([]);
    }

    /// <summary>
    /// Six rows make 1 + 6 * 3 + 1 = 20 primitives. A seventh makes 23: 19 match at the start and
    /// the bar at the end, leaving 3 new and 0 old. The clip touches 18, since the wallpaper and
    /// the bar lie outside it.
    /// </summary>
    public static TheoryData<string, int, int> Changes => new()
    {
        // change, primitives that differ in the new frame, in the old one
        { "nothing", 0, 0 },
        { "a text", 1, 1 },
        { "a row added", 3, 0 },
        { "the bar's colour", 1, 1 },
        { "the clip", 18, 18 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyWhatChangedBetweenTwoFramesIsFoundDifferent(string change, int differNow, int differBefore)
    {
        var before = Frame();
        var now = change switch
        {
            // The wallpaper, then three primitives a row: row 3's text is the thirteenth.
            "a text" => Replace(Frame(), 12, p => p with { Text = "line three" }),
            "a row added" => Frame(rows: 7),
            "the bar's colour" => Replace(Frame(), 19, p => p with { Color = new Color32(90, 30, 70) }),
            "the clip" => Frame().Select(p => p.Clip == null ? p : p with { Clip = new RectF(0, 310, 1080, 1400) }).ToList(),
            _ => Frame(),
        };

        // The two counts must not overlap: for identical frames they have to add up to 20, not 40,
        // or the differences below would turn negative.
        var (same, sameAtEnd) = DrawList.Common(now, before);
        Assert.Equal(differNow, now.Count - same - sameAtEnd);
        Assert.Equal(differBefore, before.Count - same - sameAtEnd);
    }

    [Fact]
    public void APrimitiveKeepsTheClipItWasDrawnIn()
    {
        var frame = Frame();
        Assert.Null(frame[0].Clip);
        Assert.Equal(new RectF(0, 300, 1080, 1400), frame[1].Clip);
        Assert.Null(frame[^1].Clip);
    }

    [Fact]
    public void ASpriteIsWrittenDownAsOneThingAndWhatIsNotSeenIsNotWrittenAtAll()
    {
        var list = new DrawList(new ApproximateTextMeasurer());
        list.DrawSprite(Photo, new RectF(0, 0, 100, 100), Color32.White);
        // This call and the next two have nothing to show: a clear colour, an empty text and a
        // width of zero. Only the sprite before them may remain.
        list.FillRect(new RectF(0, 0, 10, 10), Color32.Clear);
        list.DrawText("", new Vec2(0, 0), 40, FontStyle.Regular, Color32.White);
        list.FillRoundedRect(new RectF(0, 0, 0, 40), 10, Color32.White);

        var p = Assert.Single(list.Prims);
        Assert.Equal(PrimKind.Sprite, p.Kind);
        Assert.Same(Photo, p.Sprite);
    }

    private static List<Prim> Replace(List<Prim> frame, int index, Func<Prim, Prim> change)
    {
        frame[index] = change(frame[index]);
        return frame;
    }
}
