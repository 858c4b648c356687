/*
 * Checks the triangles MusicArt builds for a crescent moon, the part of one disc left uncovered by
 * a shadow disc. The expected area comes from the exact circle formula and is compared with the
 * summed triangle areas. Area alone says nothing about position, so each triangle's middle is
 * tested against both circles as well.
 */
using Vornalink.Music;
using Vornalink.Platform;

namespace Vornalink.Tests.Music;

public class MusicArtTests
{
    /// <summary>
    /// Half the absolute cross product of two edges, so the order of the corners does not matter.
    /// </summary>
    private static float Area((Vec2 a, Vec2 b, Vec2 c) t) =>
        Math.Abs((t.b.X - t.a.X) * (t.c.Y - t.a.Y) - (t.c.X - t.a.X) * (t.b.Y - t.a.Y)) / 2;

    private static bool Inside(Vec2 p, Vec2 center, float radius) =>
        (p.X - center.X) * (p.X - center.X) + (p.Y - center.Y) * (p.Y - center.Y) < radius * radius;

    // The lit part: the moon's disc less the lens it shares with the shadow.
    private static double CrescentArea(float radius, float shadowRadius, float distance)
    {
        // Holds only when the circles cross, with the distance between |r1 - r2| and r1 + r2;
        // outside that range Acos gets an argument beyond 1 and returns NaN. For radii of 100 and
        // a distance of 30, the lens is about 25,438 and the crescent 31,416 - 25,438, or about
        // 5,977.
        double r1 = radius, r2 = shadowRadius, d = distance;
        var lens = r1 * r1 * Math.Acos((d * d + r1 * r1 - r2 * r2) / (2 * d * r1))
            + r2 * r2 * Math.Acos((d * d + r2 * r2 - r1 * r1) / (2 * d * r2))
            - 0.5 * Math.Sqrt((-d + r1 + r2) * (d + r1 - r2) * (d - r1 + r2) * (d + r1 + r2));
        return Math.PI * r1 * r1 - lens;
    }

    // moon radius, shadow radius, where the shadow's centre lies from the moon's
    [Theory]
    [InlineData(187f, 164f, 78f, -47f)]
    [InlineData(100f, 100f, 30f, 0f)]
    [InlineData(100f, 90f, -40f, 70f)]
    public void TheCrescentCoversTheLitPartOfTheMoonAndNothingOfItsDarkSide(float radius, float shadowRadius, float dx, float dy)
    {
        var center = new Vec2(400, 300);
        var shadow = new Vec2(center.X + dx, center.Y + dy);

        var triangles = MusicArt.CrescentTriangles(center, radius, shadow, shadowRadius, segments: 200).ToList();

        var expected = CrescentArea(radius, shadowRadius, MathF.Sqrt(dx * dx + dy * dy));
        // Straight edges only approximate the arcs, hence the tolerance of one percent.
        Assert.Equal(expected, triangles.Sum(Area), expected * 0.01);
        Assert.All(triangles, t =>
        {
            var middle = new Vec2((t.a.X + t.b.X + t.c.X) / 3, (t.a.Y + t.b.Y + t.c.Y) / 3);
            // The half unit of slack on each circle allows for middles that fall slightly across
            // an arc because the edges are straight.
            Assert.True(Inside(middle, center, radius + 0.5f) && !Inside(middle, shadow, shadowRadius - 0.5f), $"a triangle at {middle} lies off the crescent");
        });
    }
}
