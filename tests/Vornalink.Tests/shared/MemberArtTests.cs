/*
 * Checks the drawn people by recording what their sprites paint and measuring the recorded points
 * against the frame they were given. Photos must stay inside a circle, and chapter portraits must
 * stand on the bottom edge of their rectangle. The members are also compared pair by pair on their
 * colours, clothes and hair. The sprites come from one shared set of resources that MemberArt
 * fills once, and the frame sizes are the screens' own constants, so changing a screen's size puts
 * the art to the test again.
 */
using Vornalink.Calls;
using Vornalink.Chapters;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Profile;
using Vornalink.Shared;

namespace Vornalink.Tests.Shared;

/// <summary>Every person is one figure, framed for a round photo or standing in a chapter, and the seven read apart.</summary>
public class MemberArtTests
{
    /// <summary>
    /// Filled once and shared by the tests, which only read sprites from it.
    /// </summary>
    private static readonly Resources Manifest = Installed();

    private static Resources Installed()
    {
        var resources = new Resources(new DebugLog());
        MemberArt.Install(resources);
        return resources;
    }

    /// <summary>
    /// Pairs each person with three sprite suffixes, so Ravik gives Ravik, Ravikprofile and
    /// RavikIC.
    /// </summary>
    public static TheoryData<string, string> Photos()
    {
        var data = new TheoryData<string, string>();
        foreach (var person in Roster.People)
            foreach (var suffix in new[] { "", "profile", "IC" })
                data.Add(person.key, suffix);
        return data;
    }

    [Theory]
    [MemberData(nameof(Photos))]
    public void APhotoStaysInsideItsCircleAtEverySize(string key, string suffix)
    {
        foreach (var size in new[] { MessagesScene.GroupPhotoSize, ChatRows.PhotoSize, OnPhoneScene.PhotoSize, ProfileScene.PhotoSize })
        {
            // The frame lies away from the origin and is not symmetrical, so a drawing that
            // ignored the frame's position would be caught.
            var frame = new RectF(40, 60, size, size);
            var recorded = new RecordingPainter();
            Manifest.Sprite(key + suffix)!.Draw(recorded, frame);

            // Also guards the next step, since Max throws on an empty sequence.
            Assert.NotEmpty(recorded.Calls);
            // Gives how far the farthest point lies beyond the radius; inside the circle the value
            // is negative. At size 100 the centre is (90, 110), and a point at (140, 110) gives 50
            // - 50 = 0, just on the edge.
            var outside = recorded.Points.Select(v => Distance(v, frame.Center) - size / 2).Max();
            Assert.True(outside <= 0.01, $"{key + suffix} at {size}: a shape reaches {outside:0.00} past the photo's edge");
        }
    }

    /// <summary>
    /// People without a look are left out, as they have no figure to stand in a chapter.
    /// </summary>
    public static TheoryData<string> People => new(Roster.People.Where(p => p.look != null).Select(p => p.key));

    [Theory]
    [MemberData(nameof(People))]
    public void AChapterPortraitStandsOnTheBottomOfItsFrameAndStaysInsideIt(string key)
    {
        var frames = new[]
        {
            new RectF(140, 400, ChapterScreen.SpeakerWidth, ChapterScreen.SpeakerHeight),
            new RectF(20, 20, ChapterScreen.RouteCardPhotoWidth, ChapterScreen.RouteCardPhotoHeight),
            new RectF(0, 0, ChapterScreen.RouteAlertPhotoSize, ChapterScreen.RouteAlertPhotoSize),
        };
        foreach (var frame in frames)
        {
            var recorded = new RecordingPainter();
            Manifest.Sprite(key + "VN")!.Draw(recorded, frame);

            var (left, right) = (recorded.Points.Min(v => v.X), recorded.Points.Max(v => v.X));
            var (top, bottom) = (recorded.Points.Min(v => v.Y), recorded.Points.Max(v => v.Y));
            Assert.True(left >= frame.X - 0.01 && right <= frame.Right + 0.01 && top >= frame.Y - 0.01,
                $"{key} in {frame}: the figure spans {left:0}..{right:0} x {top:0}..{bottom:0}");
            // The other three sides may have room to spare, but the bottom has to meet the frame
            // within 0.01, or the figure would float. Y grows downwards, so the largest Y is the
            // lowest point.
            Assert.Equal(frame.Bottom, bottom, 0.01);
        }
    }

    [Fact]
    public void NoTwoMembersShareTheirPhotosColoursOrTheirHair()
    {
        // Below this distance two colours look alike in a photo the size of a chat row's.
        const double Alike = 35;
        var members = Roster.Members;
        // Skipping the first i + 1 members pairs each with the later ones only, so no pair comes
        // up twice; seven members make 21 pairs.
        foreach (var (a, b) in members.SelectMany((a, i) => members.Skip(i + 1).Select(b => (a, b))))
        {
            var (la, lb) = (a.look!, b.look!);
            Assert.True(ColourDistance(a.colors.photoBackground, b.colors.photoBackground) >= Alike, $"{a.key} and {b.key} have discs alike");
            Assert.True(ColourDistance(la.clothes.jacket, lb.clothes.jacket) >= Alike || la.clothes.cut != lb.clothes.cut,
                $"{a.key} and {b.key} dress alike");
            // The fringe must differ in every pair, whatever the colours. For clothes and hair
            // colour, either of two differences is enough.
            Assert.True(la.hair.fringe != lb.hair.fringe, $"{a.key} and {b.key} wear their hair alike");
            Assert.True(ColourDistance(la.hair.color, lb.hair.color) >= Alike || Math.Abs(la.hair.length - lb.hair.length) >= 1,
                $"{a.key} and {b.key} have hair of one colour and length");
        }
    }

    [Fact]
    public void ANameTheRosterDoesNotKnowStillDrawsAFigure()
    {
        var recorded = new RecordingPainter();
        MemberArt.DrawPortrait(recorded, new RectF(0, 0, 800, 1100), "Nobody");
        MemberArt.DrawPhoto(recorded, new RectF(0, 0, 112, 112), "Nobody");
        Assert.Contains("FillTriangle", recorded.Calls);
    }

    private static double Distance(Vec2 a, Vec2 b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// Straight-line distance in RGB. A difference of 20 in each channel gives the square root of
    /// 1200, about 34.6, which is just under the limit of 35 and counts as alike.
    /// </summary>
    private static double ColourDistance(Color32 a, Color32 b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
